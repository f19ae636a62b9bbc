/*
 * Checks how an image's fill amount is limited and which polygon ImageFill builds for a fill. The
 * polygons are in a unit square with y up, so (0, 0) is the bottom left and 0.3 means 30 percent.
 * Corner order is compared as well as position, and computed corners pass through Round first.
 */
using System.Numerics;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.UI;

public class ImageFillTests
{
    [Fact]
    public void Fill_amount_is_clamped()
    {
        var f = new UiFixture();
        var img = UiFactory.Image("I", f.Root);
        img.fillAmount = 2;
        Assert.Equal(1, img.fillAmount);
        img.fillAmount = -1;
        Assert.Equal(0, img.fillAmount);
        // NaN fails ordinary range comparisons, so it needs its own case; it must end as 0.
        img.fillAmount = float.NaN;
        Assert.Equal(0, img.fillAmount);
    }

    [Fact]
    public void Horizontal_and_vertical_fills_cover_the_fraction_from_their_origin()
    {
        Assert.Equal([new(0, 0), new(0, 1), new(0.3f, 1), new(0.3f, 0)], ImageFill.Polygon(FillMethod.Horizontal, 0, 0.3f, true));
        Assert.Equal([new(0.7f, 0), new(0.7f, 1), new(1, 1), new(1, 0)], ImageFill.Polygon(FillMethod.Horizontal, 1, 0.3f, true).Select(Round));
        Assert.Equal([new(0, 0), new(0, 0.5f), new(1, 0.5f), new(1, 0)], ImageFill.Polygon(FillMethod.Vertical, 0, 0.5f, true));
        // An amount of 0 gives no points at all, not a polygon of zero area.
        Assert.Empty(ImageFill.Polygon(FillMethod.Radial360, 0, 0, true));
    }

    [Fact]
    public void Radial_fill_sweeps_clockwise_from_the_bottom()
    {
        // a quarter, clockwise from the bottom: centre, bottom middle, bottom-left corner, left middle
        var q = ImageFill.Polygon(FillMethod.Radial360, 0, 0.25f, true).Select(Round).ToList();
        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 0), new(0, 0), new(0, 0.5f)], q);
        // the whole turn passes all four corners and closes where it began
        var full = ImageFill.Polygon(FillMethod.Radial360, 0, 1f, true).Select(Round).ToList();
        // Centre, bottom middle, four corners, then bottom middle again: 7 points.
        Assert.Equal(7, full.Count);
        // Index 0 is the centre, so the outline starts at index 1.
        Assert.Equal(full[1], full[^1]);
        // counter-clockwise goes the other way
        var ccw = ImageFill.Polygon(FillMethod.Radial360, 0, 0.25f, false).Select(Round).ToList();
        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 0), new(1, 0), new(1, 0.5f)], ccw);
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}
