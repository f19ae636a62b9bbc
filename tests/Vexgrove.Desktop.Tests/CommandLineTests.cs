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
    public void Bad_options_give_a_one_line_error_and_exit_code_2(params string[] args)
    {
        var dir = GameProcess.TempDir();
        var (code, _, err) = GameProcess.Run(TimeSpan.FromSeconds(60), args.Append("--data-dir").Append(dir).ToArray());
        Assert.Equal(2, code);
        var lines = err.Trim().Split('\n');
        Assert.Single(lines);
        Assert.StartsWith("vexgrove: ", lines[0]);
        Assert.DoesNotContain("   at ", err);
    }

    [Fact]
    public void A_data_dir_that_cannot_be_written_is_refused()
    {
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
