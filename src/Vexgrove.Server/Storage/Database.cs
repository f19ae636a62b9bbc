namespace Vexgrove.Server.Storage;

/// <summary>
/// The server's one data-access layer. Endpoints never see a connection: they pass a delegate that
/// gets a <see cref="DbSession"/>.
///
/// - <see cref="Read{T}"/>: plain reads, no transaction, never waits for writers.
/// - <see cref="Write{T}"/>: one transaction, committed when the delegate returns, rolled back when
///   it throws; the returned task completes after the commit. Writers see each other serially: on
///   SQLite they run one after another on the one writer connection (several share a commit); on
///   PostgreSQL they run SERIALIZABLE and a transaction that loses a conflict is run again, so the
///   delegate may run more than once and must have no effect outside the session until it returns.
///   Inside the delegate use only its session: no other Read or Write (a nested Write waits for
///   itself), and nothing slow that is not the database (it holds up the writes behind it).
/// - durable: true for every transaction that moves currency or items: on SQLite the commit is
///   synced to disk before the reply (full sync); other writes are synced at checkpoints, which keeps
///   the file consistent after a power cut but may lose the last moments. PostgreSQL syncs every
///   commit anyway.
///
/// The schema is a list of <see cref="Migration"/>s applied at start (see <see cref="Migrate"/>).
/// </summary>
public abstract class Database : IAsyncDisposable
{
    public abstract DbKind Kind { get; }

    public static Database Open(DbSpec spec) => spec.Kind switch
    {
        DbKind.Sqlite => new SqliteDatabase(spec.Target),
        DbKind.Postgres => new PostgresDatabase(spec.Target),
        _ => throw new ArgumentOutOfRangeException(nameof(spec)),
    };

    public abstract Task<T> Read<T>(Func<DbSession, Task<T>> work, CancellationToken ct = default);

    public abstract Task<T> Write<T>(Func<DbSession, Task<T>> work, bool durable = false, CancellationToken ct = default);

    public Task Write(Func<DbSession, Task> work, bool durable = false, CancellationToken ct = default) =>
        Write<bool>(async s => { await work(s).ConfigureAwait(false); return true; }, durable, ct);

    /// <summary>
    /// Applies, in list order, every migration whose id is not yet in schema_migrations, all in one
    /// transaction; several processes starting on one database apply each step once.
    /// </summary>
    public async Task<IReadOnlyList<string>> Migrate(IEnumerable<Migration> migrations)
    {
        var list = migrations.ToList();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var m in list)
        {
            if (!seen.Add(m.Id))
                throw new InvalidOperationException("two migrations named " + m.Id);
        }
        return await Write<IReadOnlyList<string>>(async s =>
        {
            await LockForMigration(s).ConfigureAwait(false);
            await s.Execute("CREATE TABLE IF NOT EXISTS schema_migrations (id TEXT PRIMARY KEY, applied_at BIGINT NOT NULL)").ConfigureAwait(false);
            var done = new HashSet<string>(StringComparer.Ordinal);
            foreach (var row in await s.Rows("SELECT id FROM schema_migrations").ConfigureAwait(false))
                done.Add(row.Text(0));
            var applied = new List<string>();
            foreach (var m in list)
            {
                if (done.Contains(m.Id))
                    continue;
                await s.Execute(Dialect(m.Sql)).ConfigureAwait(false);
                await s.Execute("INSERT INTO schema_migrations (id, applied_at) VALUES (@id, @at)",
                    ("id", m.Id), ("at", DateTimeOffset.UtcNow.ToUnixTimeSeconds())).ConfigureAwait(false);
                applied.Add(m.Id);
            }
            return applied;
        }, durable: true).ConfigureAwait(false);
    }

    /// <summary>The names of the tables of the schema (for checks and tests).</summary>
    public abstract Task<IReadOnlyList<string>> TableNames();

    /// <summary>The column names of one table, lower case.</summary>
    public abstract Task<IReadOnlyList<string>> ColumnNames(string table);

    protected abstract string Dialect(string sql);

    protected virtual Task LockForMigration(DbSession session) => Task.CompletedTask;

    public abstract ValueTask DisposeAsync();
}
