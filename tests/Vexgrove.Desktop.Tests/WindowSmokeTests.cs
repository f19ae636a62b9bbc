/*
 * Runs the game for 120 frames through GameProcess and checks the screenshot it leaves behind. The
 * size must match exactly, and sampled pixels are tallied by colour so that a blank or nearly flat
 * picture fails.
 */
using Raylib_cs;

namespace Vexgrove.Desktop.Tests;

public class WindowSmokeTests
{
    [Fact]
    public void The_window_renders_frames_and_saves_a_screenshot_that_is_not_blank()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "the window test needs a display: run scripts/test (it starts Xvfb) or xvfb-run");
        var dir = GameProcess.TempDir();
        var shot = Path.Combine(dir, "shot.png");
        var (code, _, err) = GameProcess.Run(TimeSpan.FromSeconds(90), "--data-dir", dir, "--frames", "120", "--screenshot", shot);
        Assert.True(code == 0, err);
        Assert.True(File.Exists(shot), "no screenshot written");
        var img = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(720, img.Width);
            Assert.Equal(1280, img.Height);
            var counts = new Dictionary<int, int>();
            int samples = 0;
            unsafe
            {
                var colors = Raylib.LoadImageColors(img);
                for (int i = 0; i < img.Width * img.Height; i += 97)
                {
                    var c = colors[i];
                    // Packs red, green and blue into one integer key; alpha is left out, so it
                    // cannot make two equal colours count as different.
                    int key = c.R << 16 | c.G << 8 | c.B;
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                    samples++;
                }
                Raylib.UnloadImageColors(colors);
            }
            int top = counts.Values.Max();
            // At 720 by 1280 there are 9502 samples, so the commonest colour may fill at most 9311
            // of them.
            Assert.True(counts.Count >= 2 && top < samples * 0.98, $"the screenshot is nearly one flat colour ({counts.Count} colours, the commonest in {top} of {samples} samples)");
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }
}
