/*
 * Changes a UI tree after a walk has already read it, then reads the outcome from
 * CollectDrawItems, a rect, a click or visualAlpha. Each test builds its own UiFixture and runs at
 * least one frame on the first state of the tree before editing it. Several edits are read back
 * with no step between, while destroying a component or resizing the window is followed by
 * Host.Step before the check.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.UI;

// The UI's walks keep each element's components and sizes between frames; these rows change an element
// after a walk has seen it and check the next walk sees the change.
public class UiCacheTests
{
    /// <summary>
    /// Walks the tree again on each call, so calls on either side of an edit compare the list
    /// before and after it.
    /// </summary>
    private static List<string> Drawn() => UiTree.CollectDrawItems().Select(i => i.graphic.name).ToList();

    /// <summary>
    /// An element with only a rect yields no draw item, so "Plain" enters and leaves the list
    /// through its Image alone.
    /// </summary>
    [Fact]
    public void A_graphic_added_destroyed_or_disabled_after_a_walk_shows_in_the_next_one()
    {
        var f = new UiFixture();
        var plain = UiFactory.Rect("Plain", f.Root);
        f.Host.Step();
        Assert.DoesNotContain("Plain", Drawn());

        var img = plain.gameObject.AddComponent<Image>();
        // No frame runs between AddComponent and this walk, so the new image has to show without
        // waiting for a step.
        Assert.Contains("Plain", Drawn());

        img.enabled = false;
        Assert.DoesNotContain("Plain", Drawn());
        img.enabled = true;

        EngineObject.Destroy(img);
        // Destroy is followed by a frame before the check, whereas disabling above was checked at
        // once.
        f.Host.Step();
        Assert.DoesNotContain("Plain", Drawn());

        // a second graphic put on afterwards is the one drawn
        var again = plain.gameObject.AddComponent<Image>();
        var item = Assert.Single(UiTree.CollectDrawItems(), i => i.graphic.name == "Plain");
        // Compares the instance, not just the name: an item still holding the destroyed image
        // would match "Plain" but fail here.
        Assert.Same(again, item.graphic);
    }

    [Fact]
    public void A_group_and_a_mask_added_later_fade_and_clip_the_subtree_and_removing_the_group_undoes_it()
    {
        var f = new UiFixture();
        var panel = f.Box("Panel", new Vector2(200, 200), new Vector2(100, 100));
        // Child's centre sits on Panel's bottom-left corner and it is 400 wide, so it overhangs
        // the 100-wide Panel and has something to be clipped.
        var child = f.Box("Child", new Vector2(0, 0), new Vector2(400, 400), panel.transform);
        f.Host.Step();
        Assert.Equal(1f, UiTree.CollectDrawItems().First(i => i.graphic.name == "Child").alpha, 3);
        Assert.Null(UiTree.CollectDrawItems().First(i => i.graphic.name == "Child").clip);

        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.25f;
        panel.gameObject.AddComponent<RectMask2D>();
        var item = UiTree.CollectDrawItems().First(i => i.graphic.name == "Child");
        Assert.Equal(0.25f, item.alpha, 3);
        var clip = Assert.NotNull(item.clip);
        // Panel is 100 wide around x = 200, so the mask runs from 200 - 50 = 150 to 200 + 50 =
        // 250.
        Assert.Equal(150f, clip.xMin, 2);
        Assert.Equal(250f, clip.xMax, 2);

        EngineObject.Destroy(group);
        f.Host.Step();
        Assert.Equal(1f, UiTree.CollectDrawItems().First(i => i.graphic.name == "Child").alpha, 3);
    }

    [Fact]
    public void A_button_put_on_an_image_after_a_walk_is_hit_and_refreshed()
    {
        var f = new UiFixture();
        var img = f.Box("Late", new Vector2(300, 300), new Vector2(120, 60));
        // Puts the pointer over the image and runs a frame, so the element is walked while it
        // still has no Button.
        f.Mouse(300, 300);
        int clicks = 0;
        var b = img.gameObject.AddComponent<Button>();
        b.onClick.AddListener(() => clicks++);
        f.Click(300, 300);
        Assert.Equal(1, clicks);
        b.interactable = false;
        f.Host.Step();
        Assert.Equal(0.5f, b.rectTransform.visualAlpha);
    }

    // A stretched grandchild's width follows every change above it, each after a walk has measured it.
    [Fact]
    public void Sizes_follow_a_parents_resize_new_anchors_offsets_and_a_new_parent()
    {
        var f = new UiFixture();
        var outer = UiFactory.Rect("Outer", f.Root);
        outer.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 200));
        var inner = UiFactory.Rect("Inner", outer);
        inner.Stretch(10, 10, 10, 10);
        var leaf = UiFactory.Rect("Leaf", inner);
        leaf.Stretch();
        f.Host.Step();
        // Inner loses 10 on each side, 400 - 20 = 380 and 200 - 20 = 180, and leaf fills inner, so
        // its size depends on two levels above it.
        Assert.Equal(380f, leaf.rect.width, 3);
        Assert.Equal(180f, leaf.rect.height, 3);

        outer.sizeDelta = new Vector2(600, 300);
        Assert.Equal(580f, leaf.rect.width, 3);
        Assert.Equal(280f, leaf.rect.height, 3);

        // Raising the left offset from 10 to 110 takes 100 more off the width: 580 - 100 = 480.
        inner.offsetMin = new Vector2(110, 10);
        Assert.Equal(480f, leaf.rect.width, 3);

        // Leaf now spans the left half of inner: 480 * 0.5 = 240. Its height anchors stay as they
        // were.
        leaf.anchorMax = new Vector2(0.5f, 1f);
        Assert.Equal(240f, leaf.rect.width, 3);

        var other = UiFactory.Rect("Other", f.Root);
        other.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 50));
        // Passing false keeps the anchors and offsets instead of the world placement, so leaf
        // becomes half of 100 wide and the whole 50 high.
        leaf.SetParent(other, false);
        Assert.Equal(50f, leaf.rect.width, 3);
        Assert.Equal(50f, leaf.rect.height, 3);
        f.Host.Step();
        Assert.Equal(50f, leaf.rect.width, 3);

        // the window's size reaches the root canvas and everything stretched under it
        var full = UiFactory.Rect("Full", f.Root);
        full.Stretch();
        f.Host.Step();
        Assert.Equal(720f, full.rect.width, 2);
        Vexgrove.Engine.Rendering.Screen.width = 1440;
        Vexgrove.Engine.Rendering.Screen.height = 1280;
        f.Host.Step();
        // Measured against the canvas's own rect, since canvas units need not equal screen pixels.
        // The next check rules out canvas and child both staying at 720.
        Assert.Equal(f.Canvas.rectTransform.rect.width, full.rect.width, 2);
        Assert.NotEqual(720f, full.rect.width, 2);
    }

    [Fact]
    public void A_clone_measures_its_own_parent_and_keeps_its_own_parts()
    {
        var f = new UiFixture();
        var small = UiFactory.Rect("Small", f.Root);
        small.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        var big = UiFactory.Rect("Big", f.Root);
        big.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(500, 100));
        var card = UiFactory.Image("Card", small);
        card.rectTransform.Stretch();
        f.Host.Step();
        Assert.Equal(100f, card.rectTransform.rect.width, 3);

        // Card has been measured at 100 wide by now, so a copy that kept that size would fail the
        // 500 check under Big.
        var copy = EngineObject.Instantiate(card.gameObject, big);
        copy.name = "Copy";
        f.Host.Step();
        Assert.Equal(500f, copy.GetComponent<RectTransform>()!.rect.width, 3);
        Assert.Equal(100f, card.rectTransform.rect.width, 3);
        var items = UiTree.CollectDrawItems();
        Assert.Same(copy.GetComponent<Image>(), items.Single(i => i.graphic.name == "Copy").graphic);
        Assert.Same(card, items.Single(i => i.graphic.name == "Card").graphic);
    }
}
