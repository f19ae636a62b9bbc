/*
 * Compares successive results of UiTree.CollectDrawItems around edits to alpha, grey, order,
 * visibility, masks, offsets and cloning. Panel() builds a panel with two child images and
 * collects once, so a test starts from a tree whose draw items have already been produced. The
 * tests then edit and call Item or Names, each of which collects afresh, with no Host.Step after
 * the edit: the list has to notice the change by itself.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.UI;

// A subtree gives the draw items of its last walk again while nothing it draws with has changed; each
// row collects once, changes something inside a panel, and checks the next list shows it.
public class UiDrawCacheTests
{
    /// <summary>
    /// Single throws when no item or more than one has the name, so this also checks that the
    /// graphic is listed exactly once.
    /// </summary>
    private static UiDrawItem Item(string name) => UiTree.CollectDrawItems().Single(i => i.graphic.name == name);

    private static List<string> Names() => UiTree.CollectDrawItems().Select(i => i.graphic.name).ToList();

    /// <summary>
    /// Child centres count from the panel's bottom-left corner. The order check matters beyond its
    /// result: it performs the first collection that the later edits are compared with.
    /// </summary>
    private static (UiFixture f, Image panel, Image a, Image b) Panel()
    {
        var f = new UiFixture();
        var panel = f.Box("Panel", new Vector2(300, 300), new Vector2(200, 200));
        var a = f.Box("A", new Vector2(50, 50), new Vector2(40, 40), panel.transform);
        var b = f.Box("B", new Vector2(150, 150), new Vector2(40, 40), panel.transform);
        f.Host.Step();
        Assert.Equal(["Panel", "A", "B"], Names());
        return (f, panel, a, b);
    }

    [Fact]
    public void Group_alpha_its_reset_and_an_elements_own_alpha_and_grey_show_in_the_next_list()
    {
        var (_, panel, a, b) = Panel();
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        Assert.Equal(1f, Item("A").alpha, 3);
        group.alpha = 0.5f;
        Assert.Equal(0.5f, Item("A").alpha, 3);

        var inner = b.gameObject.AddComponent<CanvasGroup>();
        inner.alpha = 0.8f;
        // Nested groups multiply, 0.5 * 0.8 = 0.4. Ignoring the parent groups below leaves just
        // the inner 0.8.
        Assert.Equal(0.4f, Item("B").alpha, 3);
        inner.ignoreParentGroups = true;
        Assert.Equal(0.8f, Item("B").alpha, 3);

        a.rectTransform.visualAlpha = 0.5f;
        // The element's own alpha multiplies with the group's: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, Item("A").alpha, 3);
        a.rectTransform.visualGrey = 1f;
        Assert.Equal(1f, Item("A").grey, 3);
        Assert.Equal(0f, Item("B").grey, 3);

        // a group faded out takes its whole subtree off the list; back in, it returns
        group.alpha = 0f;
        // B goes too, although its own group ignores parent groups: at alpha 0 nothing below the
        // outer group is listed.
        Assert.Empty(Names());
        group.alpha = 1f;
        Assert.Equal(["Panel", "A", "B"], Names());
    }

    [Fact]
    public void Hiding_disabling_reordering_and_a_mask_graphic_show_in_the_next_list()
    {
        var (_, panel, a, b) = Panel();
        a.gameObject.SetActive(false);
        Assert.Equal(["Panel", "B"], Names());
        a.gameObject.SetActive(true);
        Assert.Equal(["Panel", "A", "B"], Names());

        b.enabled = false;
        Assert.Equal(["Panel", "A"], Names());
        b.enabled = true;
        Assert.Equal(["Panel", "A", "B"], Names());

        // Siblings are listed in child order after their parent, so moving B first swaps it with A
        // while Panel stays in front.
        b.transform.SetAsFirstSibling();
        Assert.Equal(["Panel", "B", "A"], Names());

        // a mask (walked every time, its clip follows it) that hides its own graphic, then switched off
        var mask = panel.gameObject.AddComponent<Mask>();
        Assert.Equal(["Panel", "B", "A"], Names());
        // Only the mask's own graphic leaves the list, its children stay. With the mask disabled
        // the flag no longer hides Panel.
        mask.showMaskGraphic = false;
        Assert.Equal(["B", "A"], Names());
        mask.enabled = false;
        Assert.Equal(["Panel", "B", "A"], Names());
    }

    [Fact]
    public void A_clip_follows_its_mask_and_a_pressed_offset_its_turn_while_nothing_else_changes()
    {
        var (f, panel, a, _) = Panel();
        var clipper = f.Box("Clipper", new Vector2(500, 500), new Vector2(100, 100));
        var inside = f.Box("Inside", new Vector2(50, 50), new Vector2(300, 300), clipper.transform);
        clipper.gameObject.AddComponent<RectMask2D>();
        // Clipper is 100 wide around x = 500, so its left edge is 450. Moving it by 20 must give
        // 470, though Inside itself was not edited.
        Assert.Equal(450f, Item("Inside").clip!.Value.xMin, 2);
        clipper.transform.localPosition += new Vector3(20, 0, 0);
        Assert.Equal(470f, Item("Inside").clip!.Value.xMin, 2);
        _ = inside;

        a.rectTransform.visualOffset = new Vector2(0, -4);
        Assert.Equal(new Vector2(0, -4), Item("A").offset);
        panel.transform.localRotationZ = 90;
        // The offset turns with the panel: a quarter turn takes (x, y) to (-y, x), so (0, -4)
        // becomes (4, 0).
        var turned = Item("A").offset;
        Assert.Equal(4f, turned.X, 3);
        Assert.Equal(0f, turned.Y, 3);
        a.rectTransform.visualOffset = Vector2.Zero;
        Assert.Equal(Vector2.Zero, Item("A").offset);
    }

    [Fact]
    public void A_copy_of_a_listed_panel_lists_its_own_graphics_and_the_original_keeps_its()
    {
        var (f, panel, a, _) = Panel();
        var copy = EngineObject.Instantiate(panel.gameObject, f.Root);
        copy.name = "PanelCopy";
        // The copied child starts with the name "A" as well; without the rename the Single lookups
        // for "A" would find two items and throw.
        copy.transform.Find("A")!.name = "CopyA";
        var items = UiTree.CollectDrawItems();
        Assert.Same(a, items.Single(i => i.graphic.name == "A").graphic);
        Assert.Same(copy.transform.Find("CopyA")!.GetComponent<Image>(), items.Single(i => i.graphic.name == "CopyA").graphic);
        copy.AddComponent<CanvasGroup>().alpha = 0.5f;
        // The group sits on the copy alone, so the original A must keep alpha 1 while CopyA fades
        // to 0.5.
        Assert.Equal(1f, Item("A").alpha, 3);
        Assert.Equal(0.5f, Item("CopyA").alpha, 3);
    }
}
