/*
 * Starts the program with good and bad command lines and judges it from outside, by its exit code
 * and console text, through GameProcess.Run. A refused option has to end in exit code 2 with a
 * message, and --help in 0. Tests that need a writable data folder take a new one from TempDir, so
 * no run sees another's files.
 */
namespace Vexgrove.Desktop.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "zero")]
    [InlineData("--frames")]
    [InlineData("--scene", "NoSuchScene", "--headless")]
    [InlineData("--server", "not a url")]
    [InlineData("--press", ",")]
    [InlineData("--map", "999", "--headless", "--frames", "1")]
    [InlineData("--map", "55", "--headless", "--frames", "1")]
    [InlineData("--map", "312", "--headless", "--frames", "1")]
    public void Bad_options_give_a_one_line_error_and_exit_code_2(params string[] args)
    {
        var dir = GameProcess.TempDir();
        // The data folder goes after the case's own options, so the lone "--frames" is followed by
        // "--data-dir" where its number should be.
        var (code, _, err) = GameProcess.Run(TimeSpan.FromSeconds(60), args.Append("--data-dir").Append(dir).ToArray());
        Assert.Equal(2, code);
        // Without the Trim, the message's closing newline would give a second, empty element and
        // Single would fail.
        var lines = err.Trim().Split('\n');
        Assert.Single(lines);
        Assert.StartsWith("vexgrove: ", lines[0]);
        // .NET stack trace lines begin with this text.
        Assert.DoesNotContain("   at ", err);
    }

    [Fact]
    public void A_refused_map_names_the_maps_there_are()
    {
        var (code, _, err) = GameProcess.Run(TimeSpan.FromSeconds(60), "--map", "999", "--headless", "--frames", "1", "--data-dir", GameProcess.TempDir());
        Assert.Equal(2, code);
        Assert.Equal("vexgrove: --map: there is no map 999 (maps: story 0..54, challenge 300..311, event 400)", err.Trim());
    }

    [Fact]
    public void A_server_the_list_does_not_have_is_an_option_error()
    {
        var (code, stdout, err) = GameProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--choose-server", "9", "--frames", "1200", "--data-dir", GameProcess.TempDir());
        Assert.Equal(2, code);
        Assert.Equal("error: --choose-server: the server list has no server 9 (it lists 1 to 3)", err.Trim());
        Assert.Equal("", stdout);
    }

    [Fact]
    public void A_data_dir_that_cannot_be_written_is_refused()
    {
        // On Linux /proc belongs to the kernel, and not even root can make a folder there.
        var (code, _, err) = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "1", "--data-dir", "/proc/vexgrove-nope");
        Assert.Equal(2, code);
        Assert.Contains("--data-dir", err);
    }

    [Fact]
    public void Help_lists_every_development_option()
    {
        var (code, output, _) = GameProcess.Run(TimeSpan.FromSeconds(60), "--help");
        Assert.Equal(0, code);
        foreach (var opt in new[] { "--headless", "--frames", "--report", "--seed", "--map", "--choose-server", "--press", "--invulnerable", "--autoplay", "--scene", "--screenshot", "--data-dir", "--server" })
            Assert.Contains(opt, output);
    }
}
