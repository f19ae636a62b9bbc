using System.Data.Common;

namespace Vexgrove.Server.Storage;

/// <summary>
/// One unit of work on one connection, handed to the delegate of <see cref="Database.Read{T}"/> or
/// <see cref="Database.Write{T}"/>; valid only inside that delegate.
///
/// Every value goes in as a named parameter: write "@name" in the SQL and pass ("name", value).
/// SQL text is always a constant of the code, never built from what a client sent.
/// One statement at a time: await each call before the next (a session is one connection).
/// </summary>
public sealed class DbSession
{
    private readonly Func<string, DbCommand> _command;

    internal DbSession(Func<string, DbCommand> command) => _command = command;

    public async Task<int> Execute(string sql, params (string Name, object? Value)[] args)
    {
        var cmd = Prepare(sql, args);
        return await cmd.ExecuteNonQueryAsync().ConfigureAwait(false);
    }

    /// <summary>The first column of the first row, or null when there is no row (or it is NULL).</summary>
    public async Task<object?> Scalar(string sql, params (string Name, object? Value)[] args)
    {
        var cmd = Prepare(sql, args);
        var v = await cmd.ExecuteScalarAsync().ConfigureAwait(false);
        return v is DBNull ? null : v;
    }

    public async Task<DbRow?> Row(string sql, params (string Name, object? Value)[] args)
    {
        var cmd = Prepare(sql, args);
        await using var reader = await cmd.ExecuteReaderAsync().ConfigureAwait(false);
        return await reader.ReadAsync().ConfigureAwait(false) ? Materialise(reader) : null;
    }

    public async Task<List<DbRow>> Rows(string sql, params (string Name, object? Value)[] args)
    {
        var cmd = Prepare(sql, args);
        var rows = new List<DbRow>();
        await using var reader = await cmd.ExecuteReaderAsync().ConfigureAwait(false);
        while (await reader.ReadAsync().ConfigureAwait(false))
            rows.Add(Materialise(reader));
        return rows;
    }

    private DbCommand Prepare(string sql, (string Name, object? Value)[] args)
    {
        var cmd = _command(sql);
        cmd.Parameters.Clear();
        foreach (var (name, value) in args)
        {
            var p = cmd.CreateParameter();
            p.ParameterName = name;
            p.Value = value ?? DBNull.Value;
            cmd.Parameters.Add(p);
        }
        return cmd;
    }

    private static DbRow Materialise(DbDataReader reader)
    {
        var n = reader.FieldCount;
        var names = new string[n];
        var values = new object?[n];
        for (var i = 0; i < n; i++)
        {
            names[i] = reader.GetName(i);
            values[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
        }
        return new DbRow(names, values);
    }
}
