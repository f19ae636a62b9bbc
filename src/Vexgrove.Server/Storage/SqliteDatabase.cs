using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Vexgrove.Server.Storage;

/// <summary>
/// SQLite in WAL mode. Connections are kept open in a small pool with their statements prepared,
/// and writers take turns through one in-process gate, so they never meet SQLITE_BUSY and a reader
/// never waits. synchronous is NORMAL except inside durable transactions, which run FULL.
/// </summary>
internal sealed class SqliteDatabase : Database
{
    private const int MaxIdleConnections = 64;

    private readonly string _connectionString;
    private readonly ConcurrentBag<PooledConnection> _idle = new();
    private readonly SemaphoreSlim _writeGate = new(1, 1);
    private int _idleCount;
    private bool _disposed;

    public SqliteDatabase(string file)
    {
        var full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = full,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = false,
        }.ToString();
        var first = Rent();
        using (var cmd = first.Connection.CreateCommand())
        {
            cmd.CommandText = "PRAGMA journal_mode=WAL";
            cmd.ExecuteNonQuery();
        }
        Return(first);
    }

    public override DbKind Kind => DbKind.Sqlite;

    public override async Task<T> Read<T>(Func<DbSession, Task<T>> work, CancellationToken ct = default)
    {
        var pooled = Rent();
        var ok = false;
        try
        {
            var result = await work(new DbSession(sql => pooled.Command(sql, null))).ConfigureAwait(false);
            ok = true;
            return result;
        }
        finally
        {
            ReturnOrDrop(pooled, ok);
        }
    }

    public override async Task<T> Write<T>(Func<DbSession, Task<T>> work, bool durable = false, CancellationToken ct = default)
    {
        await _writeGate.WaitAsync(ct).ConfigureAwait(false);
        var pooled = Rent();
        var ok = false;
        try
        {
            if (durable)
                pooled.Pragma("PRAGMA synchronous=FULL");
            T result;
            using (var tx = pooled.Connection.BeginTransaction(deferred: false))
            {
                result = await work(new DbSession(sql => pooled.Command(sql, tx))).ConfigureAwait(false);
                tx.Commit();
            }
            if (durable)
                pooled.Pragma("PRAGMA synchronous=NORMAL");
            ok = true;
            return result;
        }
        finally
        {
            ReturnOrDrop(pooled, ok);
            _writeGate.Release();
        }
    }

    public override Task<IReadOnlyList<string>> TableNames() => Read<IReadOnlyList<string>>(async s =>
        (await s.Rows("SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%' ORDER BY name").ConfigureAwait(false))
            .Select(r => r.Text(0)).ToList());

    public override Task<IReadOnlyList<string>> ColumnNames(string table) => Read<IReadOnlyList<string>>(async s =>
        (await s.Rows("SELECT name FROM pragma_table_info(@t)", ("t", table)).ConfigureAwait(false))
            .Select(r => r.Text(0).ToLowerInvariant()).ToList());

    protected override string Dialect(string sql) => sql
        .Replace("{id}", "INTEGER PRIMARY KEY AUTOINCREMENT", StringComparison.Ordinal)
        .Replace("{bytes}", "BLOB", StringComparison.Ordinal)
        .Replace("{real}", "REAL", StringComparison.Ordinal);

    public override ValueTask DisposeAsync()
    {
        _disposed = true;
        while (_idle.TryTake(out var c))
            c.Dispose();
        SqliteConnection.ClearAllPools();
        return ValueTask.CompletedTask;
    }

    private PooledConnection Rent()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_idle.TryTake(out var pooled))
        {
            Interlocked.Decrement(ref _idleCount);
            return pooled;
        }
        var conn = new SqliteConnection(_connectionString);
        conn.Open();
        var fresh = new PooledConnection(conn);
        fresh.Pragma("PRAGMA synchronous=NORMAL");
        fresh.Pragma("PRAGMA busy_timeout=5000");
        fresh.Pragma("PRAGMA foreign_keys=ON");
        return fresh;
    }

    private void ReturnOrDrop(PooledConnection pooled, bool healthy)
    {
        if (healthy && pooled.Connection.State == System.Data.ConnectionState.Open)
            Return(pooled);
        else
            pooled.Dispose();
    }

    private void Return(PooledConnection pooled)
    {
        if (_disposed || Interlocked.Increment(ref _idleCount) > MaxIdleConnections)
        {
            Interlocked.Decrement(ref _idleCount);
            pooled.Dispose();
            return;
        }
        _idle.Add(pooled);
    }

    private sealed class PooledConnection(SqliteConnection connection) : IDisposable
    {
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
