using Microsoft.Extensions.Logging;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Hosting;

/// <summary>
/// Every running server writes a heartbeat row into its database. A server that starts while another
/// one beats on the same database, with the room service not clustered on either side, warns in one
/// line: players on the two would see different rooms and chat without knowing it.
/// </summary>
internal sealed class ServerInstances : IAsyncDisposable
{
    private static readonly TimeSpan Beat = TimeSpan.FromSeconds(15), Alive = TimeSpan.FromSeconds(45);

    private readonly Database _db;
    private readonly TimeProvider _clock;
    private readonly string _id = Guid.NewGuid().ToString("N");
    private readonly ITimer _timer;

    /// <summary>Whether this start found another server on the database that does not share its rooms.</summary>
    public bool SplitWarned { get; private init; }

    private ServerInstances(Database db, TimeProvider clock)
    {
        _db = db;
        _clock = clock;
        _timer = TimeProvider.System.CreateTimer(_ => _ = Touch(), null, Beat, Beat);
    }

    public static async Task<ServerInstances> Announce(Database db, TimeProvider clock, bool rooms, bool clustered, ILogger log)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var others = await db.Read(s => s.Rows("SELECT clustered FROM server_instances WHERE beat >= @since",
            ("since", now - (long)Alive.TotalSeconds)));
        bool split = rooms && others.Any(r => r.Long("clustered") == 0 || !clustered);
        if (split)
            log.LogWarning("another server is running on this database without --cluster: players on the two see different rooms and chat (start every server with --cluster postgres:...)");
        var me = new ServerInstances(db, clock) { SplitWarned = split };
        await db.Write(s => s.Execute("INSERT INTO server_instances (id, started, beat, clustered) VALUES (@id, @t, @t, @c)",
            ("id", me._id), ("t", now), ("c", clustered ? 1 : 0)));
        return me;
    }

    private async Task Touch()
    {
        try
        {
            var now = _clock.GetUtcNow().ToUnixTimeSeconds();
            await _db.Write(s => s.Execute("UPDATE server_instances SET beat = @t WHERE id = @id", ("t", now), ("id", _id)));
        }
        catch (Exception) { } // a missed beat only ages the row
    }

    public async ValueTask DisposeAsync()
    {
        await _timer.DisposeAsync();
        try { await _db.Write(s => s.Execute("DELETE FROM server_instances WHERE id = @id", ("id", _id))); }
        catch (Exception) { }
    }
}

/// <summary>The heartbeat table of <see cref="ServerInstances"/>.</summary>
public sealed class ServerInstancesModule : ServerModule
{
    public override int Order => 0;

    public override IEnumerable<Migration> Migrations =>
    [
        new("hosting-instances-001", "CREATE TABLE server_instances (id TEXT NOT NULL PRIMARY KEY, started BIGINT NOT NULL, beat BIGINT NOT NULL, clustered BIGINT NOT NULL)"),
    ];

    public override void MapEndpoints(EndpointRegistry endpoints) { }
}
