using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Vexgrove.Server.Realtime;

/// <summary>
/// How the room and chat service's silo joins a cluster. Embedded (the default): one silo in this
/// process with localhost clustering. "postgres:CONNSTRING": ADO.NET clustering on PostgreSQL, so
/// several server processes form one cluster (the membership tables are created at start).
/// "dev:PORT": join the localhost cluster whose first silo listens on 127.0.0.1:PORT (tests, and a
/// second server on the same machine without PostgreSQL).
/// </summary>
public sealed class RealtimeOptions
{
    public enum Mode { Embedded, Postgres, Dev }

    public Mode Clustering { get; set; } = Mode.Embedded;
    public string? ConnectionString { get; set; }
    public int PrimarySiloPort { get; set; }

    /// <summary>Port for silo-to-silo traffic; 0 picks a free one.</summary>
    public int SiloPort { get; set; }

    /// <summary>Address other silos reach this one at. Loopback unless servers run on several hosts.</summary>
    public IPAddress SiloAddress { get; set; } = IPAddress.Loopback;

    public string ClusterId { get; set; } = "vexgrove";
    public string ServiceId { get; set; } = "vexgrove";

    /// <summary>Frames above this size close their connection.</summary>
    public int MaxFrameBytes { get; set; } = Vexgrove.Realtime.Wire.WireFrame.MaxFrameBytes;

    /// <summary>Frames a slow client may have waiting before it is disconnected.</summary>
    public int MaxQueuedFrames { get; set; } = 20_000;

    /// <summary>Bytes of frames a slow client may have waiting before it is disconnected ("realtime.queue_bytes").</summary>
    public long MaxQueuedBytes { get; set; } = 4L << 20;

    /// <summary>Open room and chat connections in all ("realtime.max_connections"); the process's descriptor limit lowers it.</summary>
    public int MaxConnections { get; set; } = 10_000;

    /// <summary>Open room and chat connections from one address ("realtime.max_per_address").</summary>
    public int MaxConnectionsPerAddress { get; set; } = 1_000;

    /// <summary>A connection that has not proved its account this long after opening is closed ("realtime.hello_seconds").</summary>
    public TimeSpan HelloTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Room messages a session may send per second, and the burst above it ("realtime.messages_per_second", "realtime.message_burst").</summary>
    public double MessagesPerSecond { get; set; } = 120;
    public double MessageBurst { get; set; } = 360;

    /// <summary>Chat lines a session may publish per second, and the burst ("realtime.chat_per_second", "realtime.chat_burst").</summary>
    public double ChatLinesPerSecond { get; set; } = 2;
    public double ChatBurst { get; set; } = 6;

    /// <summary>Refusals for rate in one minute after which the session is closed ("realtime.refusals_to_close").</summary>
    public int RefusalsToClose { get; set; } = 600;

    /// <summary>Takes the "realtime.*" start-up settings; unknown or malformed values keep the defaults.</summary>
    public void Apply(IReadOnlyDictionary<string, string> settings)
    {
        double D(string key, double d) => settings.TryGetValue(key, out var v) && double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && x > 0 ? x : d;
        MaxQueuedBytes = (long)D("realtime.queue_bytes", MaxQueuedBytes);
        MaxConnections = (int)D("realtime.max_connections", MaxConnections);
        MaxConnectionsPerAddress = (int)D("realtime.max_per_address", MaxConnectionsPerAddress);
        HelloTimeout = TimeSpan.FromSeconds(D("realtime.hello_seconds", HelloTimeout.TotalSeconds));
        MessagesPerSecond = D("realtime.messages_per_second", MessagesPerSecond);
        MessageBurst = D("realtime.message_burst", MessageBurst);
        ChatLinesPerSecond = D("realtime.chat_per_second", ChatLinesPerSecond);
        ChatBurst = D("realtime.chat_burst", ChatBurst);
        RefusalsToClose = (int)D("realtime.refusals_to_close", RefusalsToClose);
    }

    /// <summary>Reads --cluster and --silo-port; other arguments are left to the host.</summary>
    public static RealtimeOptions FromArgs(IReadOnlyList<string> args)
    {
        var options = new RealtimeOptions();
        for (var i = 0; i < args.Count - 1; i++)
        {
            switch (args[i])
            {
                case "--cluster":
                    options.ParseCluster(args[i + 1]);
                    break;
                case "--silo-port":
                    options.SiloPort = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
            }
        }
        return options;
    }

    public void ParseCluster(string value)
    {
        if (value.StartsWith("postgres:", StringComparison.Ordinal))
        {
            Clustering = Mode.Postgres;
            ConnectionString = value["postgres:".Length..];
        }
        else if (value.StartsWith("dev:", StringComparison.Ordinal))
        {
            Clustering = Mode.Dev;
            PrimarySiloPort = int.Parse(value["dev:".Length..], CultureInfo.InvariantCulture);
        }
        else if (value is "embedded" or "")
        {
            Clustering = Mode.Embedded;
        }
        else
        {
            throw new ArgumentException($"--cluster takes postgres:CONNSTRING, dev:PORT or embedded, not '{value}'");
        }
    }

    /// <summary>The silo port in use once the host is built (a free one when none was given).</summary>
    public int ResolveSiloPort()
    {
        if (SiloPort == 0) SiloPort = PickFreePort();
        return SiloPort;
    }

    /// <summary>Picks the free port of <see cref="ResolveSiloPort"/> (tests hand out a taken one).</summary>
    internal static Func<int> PickFreePort { get; set; } = FreeTcpPort;

    private static int FreeTcpPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
