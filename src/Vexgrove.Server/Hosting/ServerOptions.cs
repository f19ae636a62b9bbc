using Microsoft.Extensions.Logging;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Realtime;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Hosting;

/// <summary>How one game server process runs; <see cref="Parse"/> reads the command line of vexgrove-server.</summary>
public sealed class ServerOptions
{
    public const string DefaultUrl = "http://127.0.0.1:8080";
    public const string DatabaseFileName = "server.db";

    /// <summary>Listen addresses; "http://127.0.0.1:0" picks a free port.</summary>
    public List<string> Urls { get; init; } = [DefaultUrl];

    /// <summary>The data folder (the SQLite file lives there unless <see cref="Db"/> says otherwise).</summary>
    public string DataDir { get; init; } = DefaultDataDir();

    public DbSpec? Db { get; init; }

    public Dictionary<string, string> Settings { get; init; } = new(StringComparer.Ordinal);

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The random source of the shop's draws (tests script it, as they set the clock).</summary>
    public Vexgrove.Game.Shop.IDrawSource Draws { get; init; } = Vexgrove.Game.Shop.SystemDrawSource.Shared;

    /// <summary>Modules beyond those of this assembly (test harnesses, benchmarks).</summary>
    public List<ServerModule> ExtraModules { get; init; } = [];

    /// <summary>Server log lines (warnings and faults) on the console.</summary>
    public bool ConsoleLog { get; init; } = true;

    /// <summary>
    /// The least level logged for the hosting frameworks (ASP.NET Core, Orleans); the server's own
    /// lines keep Warning. The embedded server raises it to Error: their start-up notes and advice
    /// (garbage collector mode and the like) are for operators, not for the console of a game.
    /// </summary>
    public LogLevel FrameworkLogLevel { get; init; } = LogLevel.Warning;

    /// <summary>The room and chat service (silo and WebSocket gateway); null runs the server without it.</summary>
    public RealtimeOptions? Realtime { get; init; }

    public DbSpec ResolvedDb => Db ?? DbSpec.Sqlite(Path.Combine(DataDir, DatabaseFileName));

    public static string DefaultDataDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "vexgrove");

    public const string Usage =
        """
        vexgrove-server [options]
          --urls URL[;URL]       listen here (default http://127.0.0.1:8080)
          --db sqlite:FILE       keep the data in this SQLite file (default DATA/server.db)
          --db postgres:CONN     keep the data in PostgreSQL (an Npgsql connection string)
          --data-dir DIR         the data folder (default ~/.local/share/vexgrove)
          --set NAME=VALUE       a server setting (may be repeated)
          --cluster postgres:CONN  the room service clusters with other servers through PostgreSQL
          --cluster dev:PORT     join the localhost cluster whose first silo listens on 127.0.0.1:PORT
          --silo-port N          port of this server's silo (default: a free one)
          --no-realtime          run without the room and chat service
          --help                 this text
        """;

    public static ServerOptions Parse(IReadOnlyList<string> args)
    {
        List<string>? urls = null;
        string? dataDir = null;
        DbSpec? db = null;
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        RealtimeOptions? realtime = new();
        for (var i = 0; i < args.Count; i++)
        {
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException(args[i] + " needs a value");
            switch (args[i])
            {
                case "--urls":
                    urls = Value().Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
                    break;
                case "--db":
                    db = DbSpec.Parse(Value());
                    break;
                case "--data-dir":
                    dataDir = Value();
                    break;
                case "--set":
                    var pair = Value();
                    var eq = pair.IndexOf('=');
                    if (eq <= 0)
                        throw new FormatException("--set needs NAME=VALUE");
                    settings[pair[..eq]] = pair[(eq + 1)..];
                    break;
                case "--cluster":
                    var cluster = Value();
                    try
                    {
                        (realtime ??= new()).ParseCluster(cluster);
                    }
                    catch (ArgumentException e)
                    {
                        throw new FormatException(e.Message);
                    }
                    break;
                case "--silo-port":
                    (realtime ??= new()).SiloPort = int.TryParse(Value(), out var port) ? port : throw new FormatException("--silo-port needs a number");
                    break;
                case "--no-realtime":
                    realtime = null;
                    break;
                default:
                    throw new FormatException("unknown option " + args[i]);
            }
        }
        return new ServerOptions
        {
            Urls = urls ?? [DefaultUrl],
            DataDir = dataDir ?? DefaultDataDir(),
            Db = db,
            Settings = settings,
            Realtime = realtime,
        };
    }
}
