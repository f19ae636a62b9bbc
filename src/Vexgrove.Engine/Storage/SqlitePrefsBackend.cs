// One SQLite file in WAL mode. Each Put/Delete is its own committed transaction, written to the WAL
// before the call returns, so a crash of the game right after a set loses nothing. synchronous is
// NORMAL: the WAL is synced at checkpoints rather than at every set, which keeps a slider that writes
// every frame cheap; a power cut may lose the last moments but never corrupts the file.
using Microsoft.Data.Sqlite;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Storage;

public sealed class SqlitePrefsBackend : IPrefsBackend
{
    private readonly SqliteConnection _conn;
    private readonly SqliteCommand _put;
    private readonly SqliteParameter _putKey, _putType, _putValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;

    public SqlitePrefsBackend(string file)
    {
        var full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        _conn = OpenOrReplace(full);

        _put = _conn.CreateCommand();
        _put.CommandText = "INSERT INTO prefs (key, type, value) VALUES ($k, $t, $v) ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        _putKey = _put.Parameters.Add("$k", SqliteType.Text);
        _putType = _put.Parameters.Add("$t", SqliteType.Integer);
        _putValue = _put.Parameters.Add("$v", SqliteType.Blob);
        _put.Prepare();

        _delete = _conn.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $k";
        _deleteKey = _delete.Parameters.Add("$k", SqliteType.Text);
        _delete.Prepare();
    }

    public string File => _conn.DataSource;

    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll()
    {
        var list = new List<KeyValuePair<string, PrefValue>>();
        using var cmd = _conn.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM prefs";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            var key = r.GetString(0);
            var type = (PrefType)r.GetInt32(1);
            PrefValue? value = type switch
            {
                PrefType.Int or PrefType.Bool => new PrefValue(type, r.GetInt64(2), 0, null),
                PrefType.Float => new PrefValue(type, 0, r.GetDouble(2), null),
                PrefType.String => new PrefValue(type, 0, 0, r.IsDBNull(2) ? "" : r.GetString(2)),
                _ => null,
            };
            if (value is { } v)
                list.Add(new(key, v));
        }
        return list;
    }

    public void Put(string key, PrefValue value)
    {
        _putKey.Value = key;
        _putType.Value = (int)value.Type;
        _putValue.SqliteType = value.Type switch
        {
            PrefType.Float => SqliteType.Real,
            PrefType.String => SqliteType.Text,
            _ => SqliteType.Integer,
        };
        _putValue.Value = value.Type switch
        {
            PrefType.Float => value.Real,
            PrefType.String => value.Text ?? "",
            _ => value.Number,
        };
        _put.ExecuteNonQuery();
    }

    public void Delete(string key)
    {
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    public void DeleteAll()
    {
        using var cmd = _conn.CreateCommand();
        cmd.CommandText = "DELETE FROM prefs";
        cmd.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _put.Dispose();
        _delete.Dispose();
        _conn.Dispose();
    }

    // A file that is not a readable preferences database (cut short, overwritten) is kept aside and a
    // fresh one started: the game must start, and the server holds the player's data as well.
    private static SqliteConnection OpenOrReplace(string file)
    {
        try
        {
            return Open(file);
        }
        catch (SqliteException e)
        {
            var aside = file + ".broken-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            Log.Error($"preferences file unreadable ({e.SqliteErrorCode}); kept as {Path.GetFileName(aside)}, starting afresh");
            SqliteConnection.ClearAllPools();
            foreach (var suffix in new[] { "", "-wal", "-shm" })
            {
                if (System.IO.File.Exists(file + suffix))
                    System.IO.File.Move(file + suffix, aside + suffix);
            }
            return Open(file);
        }
    }

    private static SqliteConnection Open(string file)
    {
        var conn = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            conn.Open();
            using var cmd = conn.CreateCommand();
            cmd.CommandText =
                "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA busy_timeout=2000;" +
                "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, type INTEGER NOT NULL, value) WITHOUT ROWID;" +
                "SELECT count(*) FROM prefs;";
            cmd.ExecuteNonQuery();
            return conn;
        }
        catch
        {
            conn.Dispose();
            throw;
        }
    }
}
