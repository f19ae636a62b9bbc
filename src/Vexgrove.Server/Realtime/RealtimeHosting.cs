using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Orleans.Configuration;
using Vexgrove.Server.Accounts;

namespace Vexgrove.Server.Realtime;

/// <summary>
/// Puts the room and chat service into a server host: <see cref="AddRealtime"/> hosts an Orleans silo
/// in the process (clustered as <see cref="RealtimeOptions"/> says), <see cref="MapRealtime"/> opens
/// the WebSocket gateway at /realtime (rooms) and /chat. The gateway checks every connection's account
/// with the host's <see cref="AccountStore"/> (the same accounts as the HTTP endpoints), which the host
/// registers as a service.
/// </summary>
public static class RealtimeHosting
{
    public static WebApplicationBuilder AddRealtime(this WebApplicationBuilder builder, RealtimeOptions options)
    {
        var siloPort = options.ResolveSiloPort();
        if (options.Clustering == RealtimeOptions.Mode.Postgres)
        {
            // Before the silo starts: it reads its stored queries at once.
            PostgresClusterSchema.Ensure(options.ConnectionString!).GetAwaiter().GetResult();
        }
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(new ConnectionLimits(options));
        builder.UseOrleans(silo =>
        {
            switch (options.Clustering)
            {
                case RealtimeOptions.Mode.Embedded:
                    silo.UseLocalhostClustering(siloPort, 0, null, options.ServiceId, options.ClusterId);
                    break;
                case RealtimeOptions.Mode.Dev:
                    silo.UseLocalhostClustering(siloPort, 0, new IPEndPoint(IPAddress.Loopback, options.PrimarySiloPort),
                        options.ServiceId, options.ClusterId);
                    break;
                case RealtimeOptions.Mode.Postgres:
                    silo.UseAdoNetClustering(o =>
                    {
                        o.Invariant = "Npgsql";
                        o.ConnectionString = options.ConnectionString;
                    });
                    silo.Configure<ClusterOptions>(o =>
                    {
                        o.ClusterId = options.ClusterId;
                        o.ServiceId = options.ServiceId;
                    });
                    silo.ConfigureEndpoints(options.SiloAddress, siloPort, 0, listenOnAnyHostAddress: false);
                    break;
            }
            // A dead server should leave the cluster quickly so its rooms can be made again elsewhere.
            silo.Configure<ClusterMembershipOptions>(o =>
            {
                o.ProbeTimeout = TimeSpan.FromSeconds(2);
                o.NumMissedProbesLimit = 2;
                o.IAmAliveTablePublishTimeout = TimeSpan.FromSeconds(10);
            });
        });
        return builder;
    }

    public static WebApplication MapRealtime(this WebApplication app)
    {
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.FromSeconds(15) });
        // Plain branches, not endpoint routing: the host may be built without routing services.
        app.Map("/realtime", branch => branch.Run(context => Accept(context, chat: false)));
        app.Map("/chat", branch => branch.Run(context => Accept(context, chat: true)));
        return app;
    }

    private static async Task Accept(HttpContext context, bool chat)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        var services = context.RequestServices;
        var options = services.GetRequiredService<RealtimeOptions>();
        var limits = services.GetRequiredService<ConnectionLimits>();
        var address = context.Connection.RemoteIpAddress ?? IPAddress.None;
        if (!limits.TryAdmit(address))
        {
            // Refused before the upgrade: the client sees 503 and nothing is held for it.
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }
        try { await Serve(context, chat, services, options); }
        finally { limits.Release(address); }
    }

    private static async Task Serve(HttpContext context, bool chat, IServiceProvider services, RealtimeOptions options)
    {
        var grains = services.GetRequiredService<IGrainFactory>();
        var accounts = new AccountGate(services.GetRequiredService<AccountStore>());
        var log = services.GetRequiredService<ILoggerFactory>().CreateLogger(chat ? "Vexgrove.Chat" : "Vexgrove.Realtime");
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var connection = new SocketConnection(socket, options);
        // A stopping server ends its sessions first (they leave their rooms while the silo still runs),
        // so that neither waits for the other and the stop stays short.
        using var stopping = services.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping
            .Register(connection.StopByServer);
        if (chat) await new ChatSession(grains, accounts, log, connection, options).Run();
        else await new RealtimeSession(grains, accounts, log, connection, options).Run();
    }
}
