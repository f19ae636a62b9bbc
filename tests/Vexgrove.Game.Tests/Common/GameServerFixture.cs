using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Profile;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Realtime;

namespace Vexgrove.Game.Tests.Common;

/// <summary>
/// The real game server on a loopback port with a temporary database, a fresh device (its own data
/// folder, so its own device id), an in-memory preferences store and the report captured; with
/// <c>realtime</c> the server also runs its room and chat service. Subclasses set up and reset the
/// game state their tests rely on.
/// </summary>
public abstract class GameServerFixture(string name, IReadOnlyDictionary<string, string>? settings, bool realtime) : IAsyncLifetime
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vexgrove-" + name + "-").FullName;
    private EmbeddedGameServer? _server;

    protected bool Realtime => realtime;

    public List<string> Report { get; } = [];

    public EmbeddedGameServer Server => _server!;

    public async Task InitializeAsync()
    {
        DataFolder.Path = Path.Combine(_dir, "device");
        PlayerPrefs.UseMemory();
        Log.Quiet = true;
        DiamondUpload.Pending.ResetSession();
        BeforeStart();
        _server = await EmbeddedGameServer.StartAsync(Path.Combine(_dir, "server"), consoleLog: false, settings: settings, clock: Clock, draws: Draws,
            realtime: realtime ? new RealtimeOptions() : null);
        ServerUrl.Base = _server.BaseUrl;
        await AfterStart();
        Vexgrove.Engine.Core.Report.Captured = Report;
    }

    public async Task DisposeAsync()
    {
        Vexgrove.Engine.Core.Report.Captured = null;
        BeforeStop();
        GameLoop.Reset();
        ServerUrl.Base = null;
        Log.Quiet = false;
        AfterReset();
        PlayerPrefs.UseMemory();
        if (_server is not null) await _server.DisposeAsync();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>The server's clock (default: the system's).</summary>
    protected virtual TimeProvider? Clock => null;

    /// <summary>The server's random source of the shop's draws (default: the system's).</summary>
    protected virtual Vexgrove.Game.Shop.IDrawSource? Draws => null;

    /// <summary>Game state to set before the server starts.</summary>
    protected virtual void BeforeStart() { }

    /// <summary>What needs the running server (its address, accounts).</summary>
    protected virtual Task AfterStart() => Task.CompletedTask;

    /// <summary>What to end while the world still stands (connections).</summary>
    protected virtual void BeforeStop() { }

    /// <summary>Shared game state to put back after the world is reset.</summary>
    protected virtual void AfterReset() { }

    /// <summary>An address where nothing listens: every post fails with a transport error.</summary>
    public static string DeadUrl()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    /// <summary>The report's lines of one event (`ev`), parsed, in the order they were written.</summary>
    public List<JsonElement> Lines(string ev) =>
        Report.Select(l => JsonDocument.Parse(l).RootElement).Where(e => e.GetProperty("ev").GetString() == ev).ToList();

    /// <summary>The request lines of the report for one endpoint.</summary>
    public List<string> Requests(string endpoint) => Report.Where(l => l.StartsWith("{\"ev\":\"request\",\"endpoint\":\"" + endpoint + "\"")).ToList();
}
