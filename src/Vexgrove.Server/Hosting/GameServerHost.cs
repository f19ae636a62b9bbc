using System.Reflection;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Realtime;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Hosting;

/// <summary>
/// One running game server: Kestrel, the database (migrated before the first request is taken) and
/// the endpoints of every <see cref="ServerModule"/>. Used by vexgrove-server and, in-process, by
/// <see cref="EmbeddedGameServer"/>.
/// </summary>
public sealed class GameServerHost : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly Database _db;
    private int _disposed;

    private ServerInstances? _instance;

    /// <summary>True when this server started beside another on its database without a shared room service (it said so in its log).</summary>
    public bool WarnedOfSplitRooms => _instance?.SplitWarned ?? false;

    private GameServerHost(WebApplication app, Database db, EndpointRegistry endpoints)
    {
        _app = app;
        _db = db;
        Endpoints = endpoints;
    }

    public Database Db => _db;

    public EndpointRegistry Endpoints { get; }

    /// <summary>The addresses actually bound (with the real port when 0 was asked for).</summary>
    public IReadOnlyList<string> Addresses =>
        _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.ToList() ?? [];

    private static readonly string[] FrameworkCategories = ["Microsoft", "Orleans", "System"];

    public static async Task<GameServerHost> Start(ServerOptions options, CancellationToken ct = default)
    {
        var modules = DiscoverModules().Concat(options.ExtraModules)
            .OrderBy(m => m.Order).ThenBy(m => m.GetType().FullName, StringComparer.Ordinal).ToList();

        var db = Database.Open(options.ResolvedDb);
        try
        {
            await db.Migrate(modules.SelectMany(m => m.Migrations));
            var endpoints = new EndpointRegistry();
            foreach (var m in modules)
                m.MapEndpoints(endpoints);

            var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
            {
                ApplicationName = "vexgrove-server",
                ContentRootPath = AppContext.BaseDirectory,
            });
            options.Realtime?.Apply(options.Settings);
            builder.WebHost.UseKestrelCore().ConfigureKestrel(k =>
            {
                k.AddServerHeader = false;
                // A flood of connections is refused at the door rather than held until memory runs out.
                k.Limits.MaxConcurrentConnections = Setting(options, "server.max_connections", 12_000);
                if (options.Realtime is { } rt) k.Limits.MaxConcurrentUpgradedConnections = rt.MaxConnections;
                k.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
                // The dispatcher enforces the 1 MB limit itself so that it can answer 400.
                k.Limits.MaxRequestBodySize = null;
            });
            builder.WebHost.UseUrls([.. options.Urls]);
            builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();
            builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = ShutdownTimeout);
            builder.Logging.ClearProviders();
            if (options.ConsoleLog)
                builder.Logging.AddSimpleConsole(o => o.SingleLine = true);
            builder.Logging.SetMinimumLevel(LogLevel.Warning);
            foreach (var framework in FrameworkCategories)
                builder.Logging.AddFilter(framework, options.FrameworkLogLevel);
            // Calls still in flight when the silo stops are cancelled and logged as errors; in a game
            // that closes with the room service connected this is the normal ending, not a fault.
            if (options.FrameworkLogLevel >= LogLevel.Error)
                builder.Logging.AddFilter("Orleans.Runtime.GrainCallCancellationManager", LogLevel.None);

            var accounts = new AccountStore(db, options.Clock) { Confirmations = endpoints.Confirmations };
            builder.Services.AddSingleton(accounts);
            if (options.Realtime is { } realtime)
                builder.AddRealtime(realtime);

            var app = builder.Build();
            if (options.Realtime is not null)
                app.MapRealtime();
            var services = new ServerServices(db, accounts, new ServerSettings(options.Settings), options.Clock, options.Draws);
            var dispatcher = new PlayrootDispatcher(endpoints, services, app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Vexgrove.Server"));
            app.Run(dispatcher.Handle);
            await app.StartAsync(ct);
            var instance = await ServerInstances.Announce(db, options.Clock, options.Realtime is not null,
                options.Realtime is { Clustering: not RealtimeOptions.Mode.Embedded },
                app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Vexgrove.Server"));
            return new GameServerHost(app, db, endpoints) { _instance = instance };
        }
        catch
        {
            await db.DisposeAsync();
            throw;
        }
    }

    private static long Setting(ServerOptions options, string key, long fallback) =>
        options.Settings.TryGetValue(key, out var v) && long.TryParse(v, System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;

    /// <summary>
    /// How long stopping may take: open connections and the silo get this long to finish in order,
    /// then what is left is cut off (the silo leaves its cluster ungracefully, and the other silos
    /// notice it gone within seconds).
    /// </summary>
    public static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(5);

    public Task WaitForShutdown(CancellationToken ct = default) => _app.WaitForShutdownAsync(ct);

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
            return;
        try
        {
            using var limit = new CancellationTokenSource(ShutdownTimeout);
            await _app.StopAsync(limit.Token);
        }
        finally
        {
            if (_instance is not null) await _instance.DisposeAsync();
            await _app.DisposeAsync();
            await _db.DisposeAsync();
        }
    }

    private static IEnumerable<ServerModule> DiscoverModules() =>
        typeof(ServerModule).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(ServerModule)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (ServerModule)Activator.CreateInstance(t)!);
}
