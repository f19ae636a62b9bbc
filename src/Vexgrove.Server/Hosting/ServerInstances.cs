using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Hosting;

/// <summary>
/// Every running server writes a heartbeat row into its database. A server that starts while another
/// one beats on the same database, with the room service not clustered on either side, warns in one
/// line: players on the two would see different rooms and chat without knowing it. A row also names
/// its host and process: a row of this host whose process is gone was left by a server that was
/// killed, so it is removed rather than taken for a live one (an honest restart stays quiet).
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
        var host = Environment.MachineName;
        var rows = await db.Read(s => s.Rows("SELECT id, clustered, host, pid, pid_started FROM server_instances WHERE beat >= @since",
            ("since", now - (long)Alive.TotalSeconds)));
        var others = new List<DbRow>();
        foreach (var r in rows)
        {
            if (r.Text("host") == host && !Running(r.Long("pid"), r.Long("pid_started")))
                await db.Write(s => s.Execute("DELETE FROM server_instances WHERE id = @id", ("id", r.Text("id"))));
            else others.Add(r);
        }
        bool split = rooms && others.Any(r => r.Long("clustered") == 0 || !clustered);
        if (split)
            log.LogWarning("another server is running on this database without --cluster: players on the two see different rooms and chat (start every server with --cluster postgres:...)");
        var me = new ServerInstances(db, clock) { SplitWarned = split };
        long selfStarted;
        using (var self = Process.GetCurrentProcess())
        {
            try { selfStarted = StartedAt(self); }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException) { selfStarted = 0; }
        }
        await db.Write(s => s.Execute(
            "INSERT INTO server_instances (id, started, beat, clustered, host, pid, pid_started) VALUES (@id, @t, @t, @c, @h, @p, @ps)",
            ("id", me._id), ("t", now), ("c", clustered ? 1 : 0), ("h", host), ("p", (long)Environment.ProcessId), ("ps", selfStarted)));
        return me;
    }

    /// <summary>
    /// Whether the process of that id on this host is the one that started at that moment (ids are
    /// reused). Only a process that is gone, or is another one under the id, counts as not running: a
    /// start time that cannot be read leaves the mark a live one.
    /// </summary>
    internal static bool Running(long pid, long started)
    {
        if (pid <= 0 || pid > int.MaxValue) return false;
        Process p;
        try { p = Process.GetProcessById((int)pid); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException) { return false; }
        using (p)
        {
            try { return !p.HasExited && (started == 0 || StartedAt(p) == started); }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException) { return true; }
        }
    }

    /// <summary>A process's start in whole Unix seconds.</summary>
    internal static long StartedAt(Process p) => new DateTimeOffset(p.StartTime.ToUniversalTime()).ToUnixTimeSeconds();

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
        new("hosting-instances-002", """
            ALTER TABLE server_instances ADD COLUMN host TEXT NOT NULL DEFAULT '';
            ALTER TABLE server_instances ADD COLUMN pid BIGINT NOT NULL DEFAULT 0;
            ALTER TABLE server_instances ADD COLUMN pid_started BIGINT NOT NULL DEFAULT 0
            """),
    ];

    public override void MapEndpoints(EndpointRegistry endpoints) { }
}
