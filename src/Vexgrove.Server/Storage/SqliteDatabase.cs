/*
 * Keeps the server's data in one SQLite file, with separate paths for reads and writes. Read rents
 * a connection, runs the delegate on it and gives it back, while Write only queues a WriteItem and
 * returns its task. The background WriteLoop drains the queue into batches, RunBatch executes each
 * batch in one transaction, and Finish then settles the callers' tasks. The idle bag, its counter
 * and the disposed flag are shared between threads; the writer's connection belongs to the loop
 * alone.
 */
using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Vexgrove.Server.Storage;

/// <summary>
/// SQLite in WAL mode. Readers use a small pool of open connections with their statements prepared
/// and never wait for writers. Writes go to one writer connection in arrival order: each write
/// transaction runs inside a savepoint of a shared transaction that holds the writes waiting at that
/// moment (group commit), so one commit - and, for durable work, one full sync - serves them all.
/// A write that throws is rolled back to its savepoint alone; a write's task completes only after
/// the commit that holds it. synchronous is NORMAL, FULL for a batch that holds durable work.
/// </summary>
internal sealed class SqliteDatabase : Database
{
    private const int MaxIdleConnections = 64;
    private const int MaxBatch = 256;

    private readonly string _connectionString;
    private readonly ConcurrentBag<PooledConnection> _idle = new();
    private readonly Channel<WriteItem> _writes = Channel.CreateUnbounded<WriteItem>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _writer;
    /// <summary>
    /// Return raises this before adding to the bag and Rent lowers it after taking, so while the
    /// database is open it is never below the real number of idle connections and the bag cannot
    /// outgrow its limit.
    /// </summary>
    private int _idleCount;
    private bool _disposed;

    public SqliteDatabase(string file)
    {
        var full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // The driver's own pooling is off because this class pools connections itself; disposing
        // one then really closes it.
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = full,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = false,
        }.ToString();
        var first = Open();
        first.Pragma("PRAGMA journal_mode=WAL");
        Return(first);
        _writer = Task.Run(WriteLoop);
    }

    public override DbKind Kind => DbKind.Sqlite;

    public override async Task<T> Read<T>(Func<DbSession, Task<T>> work, CancellationToken ct = default)
    {
        var pooled = Rent();
        try
        {
            return await work(new DbSession(sql => pooled.Command(sql, null))).ConfigureAwait(false);
        }
        finally
        {
            // Also reached when the delegate throws: a connection that is still open goes back for
            // reuse, any other is dropped.
            if (pooled.Connection.State == System.Data.ConnectionState.Open)
                Return(pooled);
            else
                pooled.Dispose();
        }
    }

    public override Task<T> Write<T>(Func<DbSession, Task<T>> work, bool durable = false, CancellationToken ct = default)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var item = new WriteItem<T>(work, durable, ct);
        // The queue is unbounded, so this fails only once DisposeAsync has completed it, which
        // covers a dispose that slips in after the check above.
        if (!_writes.Writer.TryWrite(item))
            throw new ObjectDisposedException(nameof(SqliteDatabase));
        return item.Task;
    }

    public override Task<IReadOnlyList<string>> TableNames() => Read<IReadOnlyList<string>>(async s =>
        (await s.Rows("SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%' ORDER BY name").ConfigureAwait(false))
            .Select(r => r.Text(0)).ToList());

    public override Task<IReadOnlyList<string>> ColumnNames(string table) => Read<IReadOnlyList<string>>(async s =>
        (await s.Rows("SELECT name FROM pragma_table_info(@t)", ("t", table)).ConfigureAwait(false))
            .Select(r => r.Text(0).ToLowerInvariant()).ToList());

    /// <summary>
    /// SQLite accepts AUTOINCREMENT only on a column typed exactly INTEGER PRIMARY KEY, so {id}
    /// cannot become BIGINT here: "id {id}" turns into "id INTEGER PRIMARY KEY AUTOINCREMENT".
    /// </summary>
    protected override string Dialect(string sql) => sql
        .Replace("{id}", "INTEGER PRIMARY KEY AUTOINCREMENT", StringComparison.Ordinal)
        .Replace("{bytes}", "BLOB", StringComparison.Ordinal)
        .Replace("{real}", "REAL", StringComparison.Ordinal);

    public override async ValueTask DisposeAsync()
    {
        if (_disposed)
            return;
        // The order matters: the flag refuses new work and makes returning readers close their
        // connections, completing the queue lets the loop finish the writes already accepted, and
        // only then are the idle connections closed.
        _disposed = true;
        _writes.Writer.TryComplete();
        await _writer.ConfigureAwait(false);
        while (_idle.TryTake(out var c))
            c.Dispose();
    }

    private async Task WriteLoop()
    {
        PooledConnection? conn = null;
        var batch = new List<WriteItem>(MaxBatch);
        var reader = _writes.Reader;
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            batch.Clear();
            // Takes what is already waiting and never holds out for a full batch: 300 queued
            // writes run as 256 and then 44.
            while (batch.Count < MaxBatch && reader.TryRead(out var item))
            {
                // Cancellation is looked at only here; once a write has joined a batch it runs
                // regardless of its token.
                if (item.Cancelled)
                    item.Skip();
                else
                    batch.Add(item);
            }
            if (batch.Count == 0)
                continue;
            try
            {
                // Opened on first use, and again after a failed batch, whose connection is thrown
                // away because its state is no longer known.
                conn ??= Open();
                await RunBatch(conn, batch).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                // The batch as a whole failed (commit, I/O): none of it is stored, all of it reports the fault.
                foreach (var item in batch)
                    item.Error ??= e;
                conn?.Dispose();
                conn = null;
            }
            foreach (var item in batch)
                item.Finish();
        }
        conn?.Dispose();
    }

    private static async Task RunBatch(PooledConnection conn, List<WriteItem> batch)
    {
        // One durable write raises the level for the whole batch. SQLite refuses to change
        // synchronous inside a transaction, so this comes before BEGIN, and the reset below comes
        // after the transaction has been disposed.
        var durable = batch.Exists(i => i.Durable);
        if (durable)
            conn.Pragma("PRAGMA synchronous=FULL");
        try
        {
            // Not deferred means the write lock is taken at the start, so waiting for another
            // process's lock happens before any delegate has run.
            using var tx = conn.Connection.BeginTransaction(deferred: false);
            var session = new DbSession(sql => conn.Command(sql, tx));
            foreach (var item in batch)
            {
                // One savepoint name is enough because the writes run one after another and each
                // releases it before the next begins.
                conn.Command("SAVEPOINT w", tx).ExecuteNonQuery();
                try
                {
                    await item.Run(session).ConfigureAwait(false);
                    conn.Command("RELEASE w", tx).ExecuteNonQuery();
                }
                catch (Exception e)
                {
                    item.Error = e;
                    // If SQLite already ended the transaction, this throws and fails the batch.
                    conn.Command("ROLLBACK TO w", tx).ExecuteNonQuery();
                    // ROLLBACK TO undoes the changes but leaves the savepoint open, so it still
                    // has to be released.
                    conn.Command("RELEASE w", tx).ExecuteNonQuery();
                }
            }
            tx.Commit();
        }
        catch
        {
            // Results computed before the failure describe data that was never stored, so they are
            // dropped.
            foreach (var item in batch)
                item.ClearResult();
            throw;
        }
        finally
        {
            if (durable && conn.Connection.State == System.Data.ConnectionState.Open)
                conn.Pragma("PRAGMA synchronous=NORMAL");
        }
    }

    private PooledConnection Rent()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_idle.TryTake(out var pooled))
        {
            Interlocked.Decrement(ref _idleCount);
            return pooled;
        }
        return Open();
    }

    private PooledConnection Open()
    {
        var conn = new SqliteConnection(_connectionString);
        conn.Open();
        var fresh = new PooledConnection(conn);
        fresh.Pragma("PRAGMA synchronous=NORMAL");
        fresh.Pragma("PRAGMA busy_timeout=5000");
        fresh.Pragma("PRAGMA foreign_keys=ON");
        return fresh;
    }

    private void Return(PooledConnection pooled)
    {
        // Counts first and compares afterwards: with 64 idle, the next return sees 65, takes its
        // count back and closes the connection.
        if (_disposed || Interlocked.Increment(ref _idleCount) > MaxIdleConnections)
        {
            Interlocked.Decrement(ref _idleCount);
            pooled.Dispose();
            return;
        }
        _idle.Add(pooled);
    }

    /// <summary>
    /// The base without a type parameter lets one queue and one batch hold writes with different
    /// result types.
    /// </summary>
    private abstract class WriteItem(bool durable, CancellationToken ct)
    {
        public bool Durable { get; } = durable;

        public bool Cancelled => ct.IsCancellationRequested;

        public Exception? Error { get; set; }

        public abstract Task Run(DbSession session);

        public abstract void ClearResult();

        public abstract void Finish();

        /// <summary>Cancelled before it ran: nothing was written.</summary>
        public abstract void Skip();

        protected CancellationToken Token => ct;
    }

    private sealed class WriteItem<T>(Func<DbSession, Task<T>> work, bool durable, CancellationToken ct) : WriteItem(durable, ct)
    {
        /// <summary>
        /// Without this option a caller's continuation could run inside Finish on the writer loop
        /// and hold up every write behind it.
        /// </summary>
        private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? _result;

        public Task<T> Task => _done.Task;

        public override async Task Run(DbSession session) => _result = await work(session).ConfigureAwait(false);

        public override void ClearResult() => _result = default;

        public override void Finish()
        {
            if (Error is { } e)
                _done.TrySetException(e);
            else
                _done.TrySetResult(_result!);
        }

        public override void Skip() => _done.TrySetCanceled(Token);
    }

    private sealed class PooledConnection(SqliteConnection connection) : IDisposable
    {
        /// <summary>
        /// Caches one command per SQL text for the life of the connection; DbSession.Prepare
        /// replaces its parameters on each use, so a reader on a text must be finished before the
        /// same text runs again.
        /// </summary>
        private readonly Dictionary<string, SqliteCommand> _commands = new(StringComparer.Ordinal);

        public SqliteConnection Connection { get; } = connection;

        public SqliteCommand Command(string sql, SqliteTransaction? tx)
        {
            if (!_commands.TryGetValue(sql, out var cmd))
            {
                cmd = Connection.CreateCommand();
                cmd.CommandText = sql;
                // SQL texts are constants of the code, so this stays small.
                _commands[sql] = cmd;
            }
            // Set on each call because a cached command still points at the transaction of its
            // previous use; reads pass null.
            cmd.Transaction = tx;
            return cmd;
        }

        public void Pragma(string sql)
        {
            using var cmd = Connection.CreateCommand();
            cmd.CommandText = sql;
            cmd.ExecuteNonQuery();
        }

        public void Dispose()
        {
            foreach (var c in _commands.Values)
                c.Dispose();
            _commands.Clear();
            Connection.Dispose();
        }
    }
}
