using Microsoft.Extensions.Logging;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Realtime;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Hosting;

/// <summary>
/// The game server inside the game's own process: a free port on 127.0.0.1, the SQLite database in
/// the data folder (or the given database). <see cref="BaseUrl"/> ends in '/', so an endpoint's URL
/// is BaseUrl + "playroot/" + name. It shares the game's console: the hosting frameworks log only
/// errors there (<see cref="ServerOptions.FrameworkLogLevel"/>), the server's own warnings stay.
/// </summary>
public sealed class EmbeddedGameServer : IAsyncDisposable, IDisposable
{
    private readonly GameServerHost _host;

    private EmbeddedGameServer(GameServerHost host, string baseUrl)
    {
        _host = host;
        BaseUrl = baseUrl;
    }

    public string BaseUrl { get; }

    /// <summary>The room service's WebSocket address (ws://127.0.0.1:PORT/realtime); the chat is at /chat.</summary>
    public string RealtimeUrl => "ws" + BaseUrl["http".Length..] + "realtime";

    public string ChatUrl => "ws" + BaseUrl["http".Length..] + "chat";

    public GameServerHost Host => _host;

    public static async Task<EmbeddedGameServer> StartAsync(string dataDir, DbSpec? db = null,
        IEnumerable<ServerModule>? extraModules = null, IReadOnlyDictionary<string, string>? settings = null,
        TimeProvider? clock = null, bool consoleLog = true, CancellationToken ct = default, RealtimeOptions? realtime = null, Vexgrove.Game.Shop.IDrawSource? draws = null)
    {
        var options = new ServerOptions
        {
            Urls = ["http://127.0.0.1:0"],
            DataDir = dataDir,
            Db = db,
            ExtraModules = extraModules?.ToList() ?? [],
            Settings = settings is null ? new(StringComparer.Ordinal) : new(settings, StringComparer.Ordinal),
            Clock = clock ?? TimeProvider.System,
            Draws = draws ?? Vexgrove.Game.Shop.SystemDrawSource.Shared,
            ConsoleLog = consoleLog,
            FrameworkLogLevel = LogLevel.Error,
            Realtime = realtime,
        };
        GameServerHost host;
        for (int attempt = 1; ; attempt++)
        {
            // A free port is picked before the silo binds it; another program started at the same
            // moment may take it in between. Then another free port is tried.
            bool picked = realtime is not null && realtime.SiloPort == 0;
            try
            {
                host = await GameServerHost.Start(options, ct);
                break;
            }
            catch (Exception e) when (picked && attempt < PortTries && IsAddressInUse(e))
            {
                realtime!.SiloPort = 0;
            }
        }
        var address = host.Addresses.FirstOrDefault() ?? throw new InvalidOperationException("the server bound no address");
        return new EmbeddedGameServer(host, address.TrimEnd('/') + "/");
    }

    /// <summary>Starts tried when the picked port is taken before the silo binds it.</summary>
    public const int PortTries = 5;

    private static bool IsAddressInUse(Exception e)
    {
        for (Exception? x = e; x is not null; x = x.InnerException)
        {
            if (x is System.Net.Sockets.SocketException { SocketErrorCode: System.Net.Sockets.SocketError.AddressAlreadyInUse }) return true;
            if (x is AggregateException a && a.InnerExceptions.Any(IsAddressInUse)) return true;
            if (x.GetType().Name == "AddressInUseException") return true;
        }
        return false;
    }

    /// <summary>Blocking start for callers without an async context (the desktop's start-up).</summary>
    public static EmbeddedGameServer Start(string dataDir, DbSpec? db = null) =>
        StartAsync(dataDir, db, realtime: new RealtimeOptions()).GetAwaiter().GetResult();

    public ValueTask DisposeAsync() => _host.DisposeAsync();

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
