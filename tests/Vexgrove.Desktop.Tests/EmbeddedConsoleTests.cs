/*
 * Runs the game headless with its server embedded and checks what reaches the console. Two tests
 * expect complete silence, and one only that no framework warnings or errors show. Because a
 * silent run could also be one that did nothing, the tests look for server.db or for events in the
 * report as well.
 */
using System.Text.RegularExpressions;

namespace Vexgrove.Desktop.Tests;

public partial class EmbeddedConsoleTests
{
    [Fact]
    public void The_embedded_server_keeps_framework_notes_off_the_games_console()
    {
        var dir = GameProcess.TempDir();
        var (code, stdout, stderr) = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "120", "--data-dir", dir);
        Assert.Equal(0, code);
        // The silo and the web host are up by the first frame; what they log at start is on the console by then.
        Assert.True(File.Exists(Path.Combine(dir, "server.db")));
        Assert.DoesNotMatch(FrameworkLine(), stdout + stderr);
    }

    [Fact]
    public void A_first_start_through_the_start_up_prints_nothing()
    {
        var dir = GameProcess.TempDir();
        var report = Path.Combine(dir, "r.jsonl");
        var (code, stdout, stderr) = GameProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--choose-server", "1", "--frames", "1200", "--data-dir", dir, "--report", report);
        Assert.Equal(0, code);
        // Reaching the menu shows that the start-up ran through, which gives the empty output
        // below its meaning.
        Assert.Contains("\"name\":\"MenuGame\"", File.ReadAllText(report));
        Assert.Equal("", stdout + stderr);
    }

    [Fact]
    public void A_run_straight_from_the_command_line_on_a_fresh_folder_makes_the_account_before_it_posts()
    {
        var dir = GameProcess.TempDir();
        var report = Path.Combine(dir, "r.jsonl");
        var (code, stdout, stderr) = GameProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--seed", "5", "--map", "3", "--frames", "12000", "--press", "Nhan", "--data-dir", dir, "--report", report);
        Assert.Equal(0, code);
        Assert.Equal("", stdout + stderr);
        var requests = File.ReadAllLines(report).Where(l => l.Contains("\"ev\":\"request\"")).ToList();
        // Report lines are in the order they were written, so this is the run's first request. The
        // match also fixes the order of the JSON properties.
        Assert.StartsWith("{\"ev\":\"request\",\"endpoint\":\"Gettype.php\",\"outcome\":\"ok\"", requests[0]);
        Assert.Contains(requests, l => l.Contains("capnhatexp.php"));
        // Assert.All passes on an empty list; the two checks above rule that out.
        Assert.All(requests, l => Assert.Contains("\"outcome\":\"ok\"", l));
    }

    // The server's console lines: "warn: Category[event id] text".
    [GeneratedRegex(@"(?m)^(warn|fail|crit): (Orleans|Microsoft|System)")]
    private static partial Regex FrameworkLine();
}
