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
        var host = await GameServerHost.Start(options, ct);
        var address = host.Addresses.FirstOrDefault() ?? throw new InvalidOperationException("the server bound no address");
        return new EmbeddedGameServer(host, address.TrimEnd('/') + "/");
    }

    /// <summary>Blocking start for callers without an async context (the desktop's start-up).</summary>
    public static EmbeddedGameServer Start(string dataDir, DbSpec? db = null) =>
        StartAsync(dataDir, db, realtime: new RealtimeOptions()).GetAwaiter().GetResult();

    public ValueTask DisposeAsync() => _host.DisposeAsync();

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
