/*
 * Checks that preferences written through PrefsStore read back with the same value and type, in
 * memory and in a SQLite file. The file tests write through one store and read through a second
 * one on the same path, which covers reopening, a killed process and an unreadable file. xUnit
 * creates a new instance for each test, so each has its own temporary folder, which Dispose
 * removes. Several tests change process-wide state such as Log.Quiet, Console.Error or the store
 * behind PlayerPrefs.
 */
using System.Diagnostics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;

namespace Vexgrove.Engine.Tests.Storage;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vexgrove-prefs-").FullName;

    /// <summary>
    /// Inside this class the name hides System.IO.File, which is why the unreadable-file test
    /// writes that type out in full.
    /// </summary>
    private string File => Path.Combine(_dir, "prefs.db");

    public void Dispose()
    {
        // Pooled SQLite connections can keep the database file open after a store is disposed, and
        // on Windows an open file cannot be deleted. The pools must be emptied before the folder
        // goes.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_dir, recursive: true);
    }

    public static TheoryData<string> Backends => new() { "file", "memory" };

    private PrefsStore Open(string backend) => backend == "file" ? PrefsStore.OpenFile(File) : PrefsStore.InMemory();

    [Theory]
    [MemberData(nameof(Backends))]
    public void Each_type_reads_back_what_was_written_and_absent_keys_read_the_callers_default(string backend)
    {
        using var s = Open(backend);
        Assert.Equal(7, s.GetInt("Vang1", 7));
        Assert.Equal(-1, s.GetInt("Sever", -1));
        Assert.Equal("", s.GetString("idtoken1"));
        Assert.Equal(0.5f, s.GetFloat("Verok1", 0.5f));
        Assert.True(s.GetBool("MienPhiDoiTen1", true));

        // Values that a careless conversion would damage: the lowest int, a float with no exact
        // binary form, and text with an accent, a quote, a separator and a line break.
        s.SetInt("Vang1", int.MinValue);
        s.SetFloat("Verok1", 0.1f);
        s.SetString("Username1", "Hùng \"|-\n");
        s.SetBool("MienPhiDoiTen1", false);
        Assert.Equal(int.MinValue, s.GetInt("Vang1", 7));
        Assert.Equal(0.1f, s.GetFloat("Verok1"));
        Assert.Equal("Hùng \"|-\n", s.GetString("Username1"));
        Assert.False(s.GetBool("MienPhiDoiTen1", true));
        Assert.True(s.HasKey("Vang1"));
        s.DeleteKey("Vang1");
        Assert.False(s.HasKey("Vang1"));
        // A different default from the 7 used before shows that, after the delete, the value comes
        // from this very call.
        Assert.Equal(3, s.GetInt("Vang1", 3));
    }

    [Fact]
    public void Values_survive_reopening_the_file_exactly()
    {
        // The block disposes the first store before the second opens, so what is read below has
        // come from the file.
        using (var s = PrefsStore.OpenFile(File))
        {
            s.SetInt("Vang3", 123456789);
            s.SetFloat("Verok3", 1f / 3f);
            s.SetString("idtoken3", "abc");
            s.SetBool("DatDoHoa", true);
            s.SetInt("Gone", 1);
            s.DeleteKey("Gone");
            // A key holds one value of one type: the later string replaces both the number and its
            // type.
            s.SetInt("Retyped", 5);
            s.SetString("Retyped", "now text");
        }
        using var again = PrefsStore.OpenFile(File);
        Assert.Equal(123456789, again.GetInt("Vang3"));
        Assert.Equal(1f / 3f, again.GetFloat("Verok3"));
        Assert.Equal("abc", again.GetString("idtoken3"));
        Assert.True(again.GetBool("DatDoHoa"));
        Assert.False(again.HasKey("Gone"));
        Assert.Equal("now text", again.GetString("Retyped"));
        Assert.Equal(PrefType.String, again.TypeOf("Retyped"));
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public void DeleteAll_removes_every_key_including_Sever(string backend)
    {
        using (var s = Open(backend))
        {
            s.SetInt("Sever", 2);
            s.SetInt("Vang2", 10);
            s.SetString("idtoken2", "t");
            s.DeleteAll();
            Assert.Equal(-1, s.GetInt("Sever", -1));
            Assert.Equal(0, s.Count);
        }
        // Only the file outlives its store, so only there can reopening show whether the delete
        // was saved as well.
        if (backend == "file")
        {
            using var again = PrefsStore.OpenFile(File);
            Assert.Equal(-1, again.GetInt("Sever", -1));
            Assert.Equal(0, again.Count);
        }
    }

    [Fact]
    public void Reading_with_another_type_gives_the_default_and_warns_once()
    {
        Log.ClearErrors();
        using var s = PrefsStore.InMemory();
        s.SetInt("Vang1", 5);
        var err = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        var quiet = Log.Quiet;
        // Warnings must reach the console to be counted, so Quiet is off while Console.Error is
        // captured. Both are global, and the finally block puts them back even if an assertion
        // fails.
        Log.Quiet = false;
        try
        {
            Assert.Equal(2.5f, s.GetFloat("Vang1", 2.5f));
            Assert.Equal("d", s.GetString("Vang1", "d"));
            Assert.True(s.GetBool("Vang1", true));
        }
        finally
        {
            Console.SetError(err);
            Log.Quiet = quiet;
        }
        Assert.Equal(5, s.GetInt("Vang1"));
        // Three reads with the wrong type have happened by now, yet just one line may mention the
        // key. The stored 5 is untouched by them.
        Assert.Single(captured.ToString().Split('\n'), l => l.Contains("Vang1"));
    }

    [Fact]
    public void A_set_that_changes_nothing_writes_nothing()
    {
        var backend = new MemoryPrefsBackend();
        using var s = new PrefsStore(backend);
        for (var frame = 0; frame < 100; frame++)
            s.SetFloat("AmThanh", 0.8f);
        s.SetInt("AmThanh", 0);
        s.DeleteKey("Absent");
        // The first SetFloat is one write and its 99 repeats add none. Setting the same key as an
        // int changes its type and is the second, while deleting an absent key adds nothing.
        Assert.Equal(2, backend.Writes);
    }

    [Fact]
    public void A_value_set_in_a_process_that_is_then_killed_is_there_when_the_store_is_reopened()
    {
        // The test assembly itself is started as the child program, with the database path as its
        // last argument.
        var assembly = typeof(ChildProcessEntry).Assembly.Location;
        using var child = Process.Start(new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { assembly, "prefs-child", File },
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        try
        {
            var ready = child.StandardOutput.ReadLineAsync();
            // The kill must come after the child has reported ready, or its values might not be
            // written yet. The time limit turns a hanging child into a failure.
            Assert.True(ready.Wait(TimeSpan.FromSeconds(30)), "the child did not report ready");
            Assert.Equal("ready", ready.Result);
        }
        finally
        {
            // Killing gives the child no chance to close its store, so the values read below must
            // have reached the file while it was still running.
            child.Kill(entireProcessTree: true);
            child.WaitForExit(10_000);
        }
        Assert.True(child.HasExited);

        using var s = PrefsStore.OpenFile(File);
        Assert.Equal(12, s.GetInt("Sever"));
        Assert.Equal("child-value", s.GetString("idtoken_12"));
        Assert.Equal(0.75f, s.GetFloat("Volume"));
        Assert.True(s.GetBool("DatDoHoa"));
        Assert.Equal(499, s.GetInt("Slider"));
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_a_fresh_store_starts()
    {
        System.IO.File.WriteAllText(File, "this is not a database, just some bytes that were left here");
        Log.ClearErrors();
        var quiet = Log.Quiet;
        Log.Quiet = true;
        try
        {
            using var s = PrefsStore.OpenFile(File);
            s.SetInt("Sever", 1);
            Assert.Equal(1, s.GetInt("Sever"));
        }
        finally
        {
            Log.Quiet = quiet;
        }
        // The bad file is kept under a new name starting with prefs.db.broken-. SQLite's -wal and
        // -shm companions may match the pattern too and are not counted.
        Assert.Single(Directory.GetFiles(_dir, "prefs.db.broken-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        // The error is recorded even though Quiet was on. Clearing the list before the test keeps
        // errors from other tests out of the count.
        Assert.Single(Log.Errors);
        Log.ClearErrors();
    }

    [Fact]
    public void The_static_facade_uses_the_current_store()
    {
        PlayerPrefs.UseMemory();
        PlayerPrefs.SetInt("Sever", 3);
        PlayerPrefs.SetString("idtoken3", "x");
        PlayerPrefs.Save();
        Assert.Equal(3, PlayerPrefs.GetInt("Sever", 1));
        Assert.True(PlayerPrefs.HasKey("idtoken3"));
        PlayerPrefs.OpenFile(File);
        Assert.False(PlayerPrefs.HasKey("Sever"));
        PlayerPrefs.SetBool("DatDoHoa", true);
        // Moves the facade off the file before another store reads it, and before Dispose deletes
        // the folder.
        PlayerPrefs.UseMemory();
        using var s = PrefsStore.OpenFile(File);
        Assert.True(s.GetBool("DatDoHoa"));
    }
}
