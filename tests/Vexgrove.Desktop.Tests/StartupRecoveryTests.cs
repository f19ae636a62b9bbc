/*
 * Checks that an account outlives the loss of the preferences file. The program is started once to
 * create the account, a bag row is written straight into the server's database, the preferences
 * are deleted, and a second start on the same folder must sign in as the same player with that
 * bag. The device-id file and server.db are left in place between the starts.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Vexgrove.Desktop.Tests;

/// <summary>The program started again after its preferences file is gone: the device is still itself.</summary>
public class StartupRecoveryTests
{
    /// <summary>
    /// Single makes a run with no sign-in, or with more than one, fail here.
    /// </summary>
    private static JsonElement SignedIn(string report) =>
        File.ReadAllLines(report).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .Single(e => e.GetProperty("ev").GetString() == "signed_in");

    [Fact]
    public void A_start_after_deleting_the_preferences_file_reaches_the_menu_with_its_account_and_bag()
    {
        var dir = GameProcess.TempDir();
        string[] Start(string report) =>
            ["--headless", "--data-dir", dir, "--choose-server", "1", "--frames", "1200", "--report", report];
        var first = Path.Combine(dir, "r1.jsonl");
        var (code, _, stderr) = GameProcess.Run(TimeSpan.FromSeconds(120), Start(first));
        Assert.True(code == 0, stderr);
        var before = SignedIn(first);

        // The server keeps a bag for the account: five of material 9999 in the first slot.
        var device = File.ReadAllText(Path.Combine(dir, "device-id")).Trim();
        // A bag is 128 entries joined by '-', each of five fields split by '|'.
        var entries = Enumerable.Repeat("0|0|0|0|0", 128).ToArray();
        entries[0] = "9999|5|0|0|0";
        // Without pooling, disposing the connection really closes the file before the next start
        // opens it.
        using (var db = new SqliteConnection($"Data Source={Path.Combine(dir, "server.db")};Pooling=False"))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            cmd.CommandText = "INSERT INTO inventory_bags (server, device, slots, counts, uploads, updated_at) VALUES (1, $d, $s, '', 1, 0)";
            cmd.Parameters.AddWithValue("$d", device);
            cmd.Parameters.AddWithValue("$s", string.Join('-', entries));
            cmd.ExecuteNonQuery();
        }
        // The pattern also takes SQLite's side files, such as prefs.db-wal, which belong to the
        // deleted database.
        foreach (var f in Directory.GetFiles(dir, "prefs.db*")) File.Delete(f);

        var second = Path.Combine(dir, "r2.jsonl");
        (code, _, stderr) = GameProcess.Run(TimeSpan.FromSeconds(120), Start(second));
        Assert.True(code == 0, stderr);
        Assert.Contains(File.ReadAllLines(second), l => l.StartsWith("{\"ev\":\"scene\",\"name\":\"MenuGame\"", StringComparison.Ordinal));
        var after = SignedIn(second);
        Assert.Equal(before.GetProperty("player").GetString(), after.GetProperty("player").GetString());
        Assert.Equal(16, after.GetProperty("player").GetString()!.Length);
        Assert.False(after.GetProperty("new_account").GetBoolean());
        // Only the entry written above is filled, so one slot of the 128 counts.
        Assert.Equal(1, after.GetProperty("bag_slots").GetInt32());
        Assert.DoesNotContain(File.ReadAllLines(second), l => l.Contains("\"status\":403", StringComparison.Ordinal));
    }
}
