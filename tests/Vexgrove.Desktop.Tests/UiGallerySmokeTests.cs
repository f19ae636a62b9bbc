/*
 * Runs the game on its UiGallery scene for 30 frames through GameProcess and judges the screenshot
 * by colour counts, not by a reference picture. The exit code and error output are checked first,
 * then sampled pixels must show many colours, enough gold and almost no magenta.
 */
using Raylib_cs;

namespace Vexgrove.Desktop.Tests;

public class UiGallerySmokeTests
{
    [Fact]
    public void The_ui_gallery_draws_its_panels_text_and_icons()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "the window test needs a display: run scripts/test (it starts Xvfb) or xvfb-run");
        var dir = GameProcess.TempDir();
        var shot = Path.Combine(dir, "gallery.png");
        var (code, _, err) = GameProcess.Run(TimeSpan.FromSeconds(90), "--data-dir", dir, "--scene", "UiGallery", "--frames", "30", "--screenshot", shot);
        Assert.True(code == 0, err);
        // The newline put in front of the output lets an error on its very first line match too.
        Assert.DoesNotContain("\nerror: ", "\n" + err);   // the game's own errors (the audio library may complain about no sound card)
        var img = Raylib.LoadImage(shot);
        try
        {
            int gold = 0, magenta = 0, colours = 0, samples = 0;
            var seen = new HashSet<int>();
            unsafe
            {
                var px = Raylib.LoadImageColors(img);
                // A step of 13 does not divide a width such as 720, so the sampled columns shift
                // from row to row.
                for (int i = 0; i < img.Width * img.Height; i += 13)
                {
                    var c = px[i];
                    samples++;
                    if (seen.Add(c.R << 16 | c.G << 8 | c.B)) colours++;
                    // the header and panel trim are gold (#E8C56B); the missing-sprite placeholder is magenta
                    if (Math.Abs(c.R - 0xE8) < 40 && Math.Abs(c.G - 0xC5) < 40 && Math.Abs(c.B - 0x6B) < 50) gold++;
                    if (c.R > 230 && c.G < 40 && c.B > 230) magenta++;
                }
                Raylib.UnloadImageColors(px);
            }
            Assert.True(colours > 500, $"only {colours} colours: the screen looks flat");
            // Integer division sets the bound: 70893 samples need at least 709 gold ones.
            Assert.True(gold > samples / 100, $"little gold trim ({gold} of {samples} samples)");
            Assert.True(magenta < samples / 1000, $"{magenta} magenta samples: a sprite is missing");
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }
}
