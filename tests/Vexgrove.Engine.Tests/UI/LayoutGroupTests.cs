/*
 * Checks where the layout groups put their children and how a fitter sizes the container. Each
 * test places a container in a canvas 1280 high, adds children, and steps the host once so the
 * layout runs before anything is measured. World y points up while rows and stacks run down, so
 * the expected tops are written as 1280 minus the distances passed on the way.
 */
using System.Numerics;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// GetWorldCorners starts at the bottom left and goes clockwise, so index 1 is the top left.
    /// </summary>
    private static Vector2 TopLeft(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return new Vector2(c[1].X, c[1].Y);
    }

    [Fact]
    public void Grid_fills_rows_and_a_fitter_grows_the_content_to_the_rows()
    {
        var f = new UiFixture();
        var content = UiFactory.Rect("Content", f.Root);
        // The height starts at 0, so the height checked later can come only from the fitter.
        content.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(330, 0));
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 10);
        grid.padding = new RectOffset(5, 5, 5, 5);
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 7).Select(i => UiFactory.Rect("c" + i, content)).ToList();
        f.Host.Step();
        // 3 columns fit in 330 - 10; 7 cells make 3 rows
        Assert.Equal(5 + 3 * 100 + 2 * 10 + 5, content.rect.height, 3);
        Assert.Equal(new Vector2(5, 1280 - 5), TopLeft(cells[0]));
        Assert.Equal(new Vector2(5 + 220, 1280 - 5), TopLeft(cells[2]));
        // The seventh cell opens the third row: two steps of 100 + 10 below the first, at y 1055.
        Assert.Equal(new Vector2(5, 1280 - 5 - 220), TopLeft(cells[6]));
    }

    [Fact]
    public void Vertical_group_stacks_children_with_spacing_and_skips_inactive_ones()
    {
        var f = new UiFixture();
        var list = UiFactory.Rect("List", f.Root);
        list.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(200, 500));
        var v = list.gameObject.AddComponent<VerticalLayoutGroup>();
        v.spacing = 8;
        v.padding = new RectOffset(0, 0, 10, 0);
        v.childControlWidth = true;
        v.childForceExpandWidth = true;
        var a = UiFactory.Rect("a", list); a.sizeDelta = new Vector2(50, 40);
        // Turned off before the layout runs; if it still counted, "b" would sit lower by at least
        // one more spacing of 8.
        var hidden = UiFactory.Rect("h", list); hidden.gameObject.SetActive(false);
        var b = UiFactory.Rect("b", list); b.sizeDelta = new Vector2(50, 60);
        f.Host.Step();
        Assert.Equal(new Vector2(0, 1280 - 10), TopLeft(a));
        Assert.Equal(new Vector2(0, 1280 - 10 - 40 - 8), TopLeft(b));
        // The group controls and expands the width, so 50 becomes 200. Height is not controlled,
        // so "b" keeps its 60.
        Assert.Equal(200, a.rect.width, 3);
        Assert.Equal(60, b.rect.height, 3);
    }

    [Fact]
    public void Horizontal_group_centres_children_that_keep_their_size()
    {
        var f = new UiFixture();
        var row = UiFactory.Rect("Row", f.Root);
        row.Place(new Vector2(0, 0), new Vector2(0, 0), Vector2.Zero, new Vector2(300, 100));
        var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 10;
        h.childAlignment = TextAnchor.MiddleCenter;
        var a = UiFactory.Rect("a", row); a.sizeDelta = new Vector2(50, 20);
        var b = UiFactory.Rect("b", row); b.sizeDelta = new Vector2(70, 40);
        f.Host.Step();
        // block 130 wide centred in 300: starts at 85
        Assert.Equal(new Vector2(85, 60), TopLeft(a));
        // x is 85 + 50 + 10. Each child is centred on its own in the height of 100, so the one 40
        // high has its top at 70 and the one 20 high at 60.
        Assert.Equal(new Vector2(145, 70), TopLeft(b));
    }
}
