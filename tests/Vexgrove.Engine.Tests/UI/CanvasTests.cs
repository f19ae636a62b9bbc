/*
 * Checks how the canvas scales to the window and where anchored, stretched, rotated and copied
 * elements end up. UiFixture supplies the host, the canvas and its root; tests place elements
 * under the root and compare their world corners, in screen pixels with y up, with hand-worked
 * values. Sizes and offsets are in canvas units, so expected pixels are units times scaleFactor. A
 * window resize is picked up when the host steps.
 */
using System.Numerics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.UI;

public class CanvasTests
{
    // window size -> scale factor (match 0.5: geometric mean of the width and height ratios)
    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(1440, 2560, 2f)]
    [InlineData(360, 640, 0.5f)]
    [InlineData(1280, 1400, 1.39443f)]
    public void Canvas_scales_the_reference_resolution_to_the_window(int w, int h, float scale)
    {
        var f = new UiFixture(w, h);
        // For the last row, sqrt(1280/720 * 1400/1280) = sqrt(1.9444) = 1.39443. The canvas then
        // measures about 918 by 1004 units, so dividing the window by the scale gives its size.
        Assert.Equal(scale, f.Canvas.scaleFactor, 4);
        var rect = f.Canvas.rectTransform.rect;
        Assert.Equal(w / scale, rect.width, 2);
        Assert.Equal(h / scale, rect.height, 2);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1440, 2560)]
    [InlineData(1280, 1400)]
    public void Anchored_elements_keep_their_corner_and_stretched_ones_fill_at_any_window_size(int w, int h)
    {
        // Built at the reference size and resized afterwards, so the checks cover a new layout of
        // existing elements and not just their creation.
        var f = new UiFixture(720, 1280);
        var topRight = UiFactory.Rect("badge", f.Root);
        // The arguments are anchor, pivot, anchored position and size. With anchor and pivot both
        // at the top right, the element's corner sits 10 units in from the canvas corner.
        topRight.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-10, -10), new Vector2(100, 50));
        var fill = UiFactory.Rect("fill", f.Root);
        fill.Stretch(20, 30, 20, 30);

        Screen.width = w;
        Screen.height = h;
        f.Host.Step();

        float s = f.Canvas.scaleFactor;
        // Filled from the lower left clockwise: 0 is lower left, 1 upper left, 2 upper right.
        var corners = new Vector3[4];
        topRight.GetWorldCorners(corners);
        Assert.Equal(w - 10 * s, corners[2].X, 2);
        Assert.Equal(h - 10 * s, corners[2].Y, 2);
        // The left edge is the 10 unit margin plus the width of 100 away from the right side, and
        // the lower edge 10 + 50 = 60 from the top.
        Assert.Equal(w - 110 * s, corners[0].X, 2);
        Assert.Equal(h - 60 * s, corners[0].Y, 2);
        Assert.Equal(-10, topRight.anchoredPosition.X, 3);
        Assert.Equal(-10, topRight.anchoredPosition.Y, 3);

        fill.GetWorldCorners(corners);
        Assert.Equal(20 * s, corners[0].X, 2);
        Assert.Equal(30 * s, corners[0].Y, 2);
        Assert.Equal(w - 20 * s, corners[2].X, 2);
        Assert.Equal(h - 30 * s, corners[2].Y, 2);
    }

    [Fact]
    public void Screen_point_converts_to_the_local_point_of_a_nested_rotated_element()
    {
        var f = new UiFixture(1440, 2560);
        var panel = UiFactory.Rect("panel", f.Root);
        panel.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(100, 0), new Vector2(200, 200));
        panel.localRotationZ = 90;
        var inner = UiFactory.Rect("inner", panel);
        // It has no rotation of its own, so its axes are the panel's, already turned by 90
        // degrees.
        inner.Place(new Vector2(0, 0), new Vector2(0, 0), Vector2.Zero, new Vector2(50, 50));
        f.Host.Step();
        // the panel's centre is at screen (720 + 200, 1280); its local +x points up the screen
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, new Vector2(920, 1280 + 2 * 30), null, out var local));
        // 60 pixels at scale 2 are 30 units, and upwards on the screen is the panel's own +x after
        // the turn.
        Assert.Equal(30, local.X, 3);
        Assert.Equal(0, local.Y, 3);
        // inner's pivot sits at the panel's lower-left corner (-100, -100)
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(inner, new Vector2(920, 1280), null, out var l2));
        Assert.Equal(100, l2.X, 3);
        Assert.Equal(100, l2.Y, 3);
    }

    [Fact]
    public void Anchors_and_pivot_changes_keep_the_anchored_position()
    {
        var f = new UiFixture();
        var rt = UiFactory.Rect("x", f.Root);
        // The position is set before the anchors and pivot. Changing those moves the element on
        // the screen, but the offset of (5, 7) must stay as set.
        rt.anchoredPosition = new Vector2(5, 7);
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(0, 0);
        rt.pivot = new Vector2(0, 1);
        Assert.Equal(new Vector2(5, 7), rt.anchoredPosition);
        // pivot (0,1) at anchor (0,0) + (5,7): the element's top-left is 5 right and 7 up from the canvas's lower-left
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        Assert.Equal(new Vector3(5, 7, 0), c[1]);
    }

    [Fact]
    public void Instantiated_ui_keeps_its_anchored_position_under_the_new_parent()
    {
        var f = new UiFixture();
        var template = Vexgrove.Engine.Core.GameObject.CreateTemplate("cell");
        var rt = template.AddComponent<RectTransform>();
        rt.Place(new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-40, 40), new Vector2(60, 60));
        var parentA = UiFactory.Rect("a", f.Root);
        parentA.Place(new Vector2(0, 0), new Vector2(0, 0), Vector2.Zero, new Vector2(300, 200));
        var copy = Vexgrove.Engine.Core.EngineObject.Instantiate(template, parentA);
        // The cast also checks that the copy has a RectTransform as its transform, as the template
        // does.
        var crt = (RectTransform)copy.transform;
        Assert.Equal(new Vector2(-40, 40), crt.anchoredPosition);
        var c = new Vector3[4];
        crt.GetWorldCorners(c);
        // The anchor is the parent's lower right corner at x = 300. The pivot lies 40 to its left,
        // at 260, and half the width of 60 takes the left edge to 230; the lower edge is 40 - 30 =
        // 10.
        Assert.Equal(300 - 40 - 30, c[0].X, 3);
        Assert.Equal(40 - 30, c[0].Y, 3);
    }
}
