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

    // The server's console lines: "warn: Category[event id] text".
    [GeneratedRegex(@"(?m)^(warn|fail|crit): (Orleans|Microsoft|System)")]
    private static partial Regex FrameworkLine();
}
