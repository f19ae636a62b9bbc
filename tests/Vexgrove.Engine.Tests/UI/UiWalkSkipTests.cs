/*
 * Checks hit testing, content fitting and layout on subtrees that an earlier frame had already
 * passed over. A test builds a tree with UiFixture, steps so the walks see it, edits it and looks
 * at HitAt, a position or a size. Two tests check hit geometry instead: one compares carried-down
 * poses with the transforms' own values, the other probes points around a turned rectangle.
 * Another reads Transform.LayoutEpoch, a static counter, so it samples the value once the tree has
 * settled and compares it after more frames.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.UI;

// The UI's walks pass over what a subtree cannot need: the hit test over subtrees with no raycast
// target, the fitting over subtrees with no fitter, and the layout over subtrees laid out already with
// nothing changed since. Each row lets a walk see a subtree first, then changes it and checks the next
// frame shows the change.
public class UiWalkSkipTests
{
    /// <summary>
    /// Takes canvas coordinates from the bottom-left and returns the object hit, or null when no
    /// raycast target lies there.
    /// </summary>
    private static GameObject? HitAt(float x, float y) => UiTree.Raycast(new Vector2(x, y));

    [Fact]
    public void A_subtree_that_gains_a_raycast_target_is_hit_in_the_next_frame()
    {
        var f = new UiFixture();
        var panel = UiFactory.Rect("Panel", f.Root);
        panel.Stretch();
        var deco = f.Box("Deco", new Vector2(300, 300), new Vector2(100, 100), panel);
        deco.raycastTarget = false;
        f.Host.Step();
        // Deco is drawn here but takes no raycasts, so this frame sees the whole panel subtree
        // without a target.
        Assert.Null(HitAt(300, 300));

        deco.raycastTarget = true;
        f.Host.Step();
        Assert.Same(deco.gameObject, HitAt(300, 300));

        // an image put on an element of a subtree seen without one
        deco.raycastTarget = false;
        f.Host.Step();
        Assert.Null(HitAt(300, 300));
        var plain = UiFactory.Rect("Plain", panel);
        plain.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(500, 500), new Vector2(80, 80));
        f.Host.Step();
        Assert.Null(HitAt(500, 500));
        // The image is hit without raycastTarget being set, and without a step: adding the
        // component alone must make the subtree count as having a target.
        plain.gameObject.AddComponent<Image>();
        Assert.Same(plain.gameObject, HitAt(500, 500));

        // a target moved in from elsewhere
        var quiet = UiFactory.Rect("Quiet", f.Root);
        // Quiet goes through a frame while empty, so it has been seen as holding no target before
        // one is moved into it.
        quiet.Stretch();
        f.Host.Step();
        var target = f.Box("Target", new Vector2(100, 900), new Vector2(60, 60), f.Root);
        f.Host.Step();
        Assert.Same(target.gameObject, HitAt(100, 900));
        // Passing true keeps the world placement, so the same point (100, 900) must still hit
        // after the move.
        target.transform.SetParent(quiet, true);
        target.transform.SetAsFirstSibling();
        EngineObject.Destroy(plain.GetComponent<Image>()!);
        f.Host.Step();
        Assert.Same(target.gameObject, HitAt(100, 900));
        // With its Image destroyed, Plain is a bare rect again and must no longer be hit, although
        // its place and size are unchanged.
        Assert.Null(HitAt(500, 500));
    }

    // The hit test carries each element's pose down from its parents instead of climbing to the root
    // for every target: the same numbers as the transform's own, to the bit.
    [Fact]
    public void Poses_carried_down_a_turned_scaled_tree_equal_the_transforms_own()
    {
        var f = new UiFixture();
        var a = UiFactory.Rect("A", f.Root);
        a.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(333.3f, 517.7f), new Vector2(300, 300));
        a.localRotationZ = 33.3f;
        a.localScale = new Vector3(1.7f, 0.9f, 1);
        var b = UiFactory.Rect("B", a);
        b.anchoredPosition = new Vector2(41.1f, -13.7f);
        b.localRotationZ = -71.9f;
        b.localScale = new Vector3(0.6f, 1.3f, 1);
        var c = UiFactory.Image("C", b);
        c.rectTransform.anchoredPosition = new Vector2(-7.3f, 19.9f);
        c.rectTransform.localRotationZ = 12.5f;
        f.Host.Step();
        // Child takes one step down from the parent's pose, so the chain has to name the ancestors
        // in order from the root. Skipping b, for example, would lose its turn and scale.
        var pose = f.Root.WorldPose().Child(a).Child(b).Child(c.transform);
        // Assert.Equal without a precision compares the floats exactly, so even a different order
        // of multiplications that rounds differently could fail here.
        Assert.Equal(c.transform.position, pose.Position);
        Assert.Equal(c.transform.lossyScale, pose.Scale);
        Assert.Equal(c.transform.rotationZ, pose.RotationZ);
        var world = new Vector3(351.2f, 560.3f, 0);
        Assert.Equal(c.transform.InverseTransformPoint(world), pose.InverseTransformPoint(world));
    }

    [Fact]
    public void A_turned_element_two_levels_down_is_hit_inside_its_turned_rectangle_only()
    {
        var f = new UiFixture();
        var outer = UiFactory.Rect("Outer", f.Root);
        outer.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(360, 640), new Vector2(200, 200));
        outer.localScale = new Vector3(2, 2, 1);
        var inner = UiFactory.Rect("Inner", outer);
        inner.localRotationZ = 90;
        var bar = UiFactory.Image("Bar", inner);
        bar.rectTransform.sizeDelta = new Vector2(100, 20); // turned: 20 wide, 100 tall, then doubled
        f.Host.Step();
        // The bar covers 40 by 200 around (360, 640): x from 340 to 380 and y from 540 to 740.
        // Both (360, 730) and (375, 550) fall inside.
        Assert.Same(bar.gameObject, HitAt(360, 640 + 90));
        Assert.Same(bar.gameObject, HitAt(360 + 15, 640 - 90));
        // Left unturned, the bar would reach 100 to either side and these two points would hit.
        // Turned, x = 450 and x = 385 both lie beyond the right edge at 380.
        Assert.Null(HitAt(360 + 90, 640));
        Assert.Null(HitAt(360 + 25, 640));
    }

    [Fact]
    public void A_fitter_added_or_moved_into_a_subtree_without_one_fits_in_the_next_frame()
    {
        var f = new UiFixture();
        var row = UiFactory.Rect("Row", f.Root);
        row.Stretch();
        var label = UiFactory.Text("Label", row, "12345");
        label.fontSize = 20;
        label.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(10, 10));
        f.Host.Step();
        // With no fitter on it the label keeps the width it was given, even though its text needs
        // more. This frame also lets the fitting walk see Row without a fitter.
        Assert.Equal(10f, label.rectTransform.sizeDelta.X, 3);

        var fit = label.gameObject.AddComponent<ContentSizeFitter>();
        fit.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        f.Host.Step();
        var fitted = label.rectTransform.sizeDelta.X;
        Assert.True(fitted > 10f, $"fitted width {fitted}");

        // moved under a subtree the fitting walk has passed over
        var other = UiFactory.Rect("Other", f.Root);
        other.Stretch();
        f.Host.Step();
        // The fitter moves along with the label, so Other gains one after a frame in which it had
        // none. The longer text then shows whether fitting really ran there.
        label.transform.SetParent(other, false);
        label.text = "1234567890";
        f.Host.Step();
        Assert.True(label.rectTransform.sizeDelta.X > fitted, $"width {label.rectTransform.sizeDelta.X} after more text, {fitted} before");
    }

    // A child anchored to its parent's top-right corner keeps its anchored position whatever the parent
    // does; each change comes after a frame that laid the subtree out.
    [Fact]
    public void Anchoring_follows_a_resize_a_new_pivot_and_a_child_shown_after_its_parent_changed()
    {
        var f = new UiFixture();
        var parent = UiFactory.Rect("Parent", f.Root);
        parent.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100));
        var corner = UiFactory.Rect("Corner", parent);
        corner.Place(Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(20, 20));
        f.Host.Step();
        f.Host.Step();
        // Parent's pivot is its bottom-left corner at (100, 100), so its top-right is (300, 200),
        // and the offset of -10 on each axis gives (290, 190).
        Assert.Equal(new Vector3(290, 190, 0), corner.position);

        parent.sizeDelta = new Vector2(300, 100);
        f.Host.Step();
        Assert.Equal(new Vector3(390, 190, 0), corner.position);
        Assert.Equal(new Vector2(-10, -10), corner.anchoredPosition);

        // The anchored position (100, 100) now places the parent's centre, not its corner. The
        // top-right becomes (100 + 150, 100 + 50) = (250, 150), and the child lands at (240, 140).
        parent.pivot = new Vector2(0.5f, 0.5f);
        f.Host.Step();
        Assert.Equal(new Vector3(240, 140, 0), corner.position);
        Assert.Equal(new Vector2(-10, -10), corner.anchoredPosition);

        // hidden while its parent grows, then shown
        corner.gameObject.SetActive(false);
        f.Host.Step();
        // Corner is inactive while this resize is laid out, so showing it must bring it up to date
        // by itself: 100 + 250 - 10 = 340, with y unchanged.
        parent.sizeDelta = new Vector2(500, 100);
        f.Host.Step();
        corner.gameObject.SetActive(true);
        f.Host.Step();
        Assert.Equal(new Vector3(340, 140, 0), corner.position);
    }

    [Fact]
    public void A_turning_pulsing_gliding_decoration_leaves_its_siblings_laid_out()
    {
        var f = new UiFixture();
        var panel = UiFactory.Rect("Panel", f.Root);
        panel.Stretch();
        var spinner = f.Box("Spinner", new Vector2(100, 100), new Vector2(50, 50), panel);
        f.Box("Still", new Vector2(300, 100), new Vector2(50, 50), panel);
        f.Host.Step();
        f.Host.Step();
        // Read after two frames so that the layout caused by building the tree is already counted;
        // later growth could then come only from the loop.
        var epoch = Transform.LayoutEpoch;
        for (var i = 0; i < 5; i++)
        {
            spinner.transform.Rotate(0, 0, 30);
            spinner.transform.localScale = new Vector3(0.97f, 0.97f, 1);
            // Turning, scaling and moving through the transform must not count as layout changes.
            // Five moves of (3, 1) from (100, 100) give (115, 105), which anchoredPosition has to
            // report even though the epoch stands still.
            spinner.transform.localPosition += new Vector3(3, 1, 0);
            f.Host.Step();
        }
        Assert.Equal(epoch, Transform.LayoutEpoch);
        Assert.Equal(epoch, panel.ArrangedEpoch);
        Assert.Equal(new Vector2(115, 105), spinner.rectTransform.anchoredPosition);
    }

    [Fact]
    public void A_layout_group_or_button_added_to_a_laid_out_subtree_does_its_work()
    {
        var f = new UiFixture();
        var list = UiFactory.Rect("List", f.Root);
        list.Place(Vector2.Zero, Vector2.Zero, new Vector2(0, 0), new Vector2(300, 300));
        var a = f.Box("A", new Vector2(50, 50), new Vector2(100, 40), list);
        var b = f.Box("B", new Vector2(50, 50), new Vector2(100, 40), list);
        f.Host.Step();
        f.Host.Step();
        // Both boxes were placed at the same point, so they overlap until a layout group stacks
        // them.
        Assert.Equal(a.rectTransform.localPosition, b.rectTransform.localPosition);

        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childForceExpandHeight = false;
        group.childControlHeight = false;
        f.Host.Step();
        // Only a difference in height is checked: the group has to separate the two, whatever
        // spacing it uses.
        Assert.NotEqual(a.rectTransform.localPosition.Y, b.rectTransform.localPosition.Y);

        // a button whose panel stops taking input shows it on the next frame
        var panel = UiFactory.Rect("Panel", f.Root);
        panel.Stretch();
        var c = f.Box("C", new Vector2(500, 500), new Vector2(100, 40), panel);
        f.Host.Step();
        f.Host.Step();
        c.gameObject.AddComponent<Button>();
        f.Host.Step();
        Assert.Equal(1f, c.rectTransform.visualAlpha);
        // The group goes on the parent, not on the button, so the button must pick up a change
        // made above it and dim to 0.5.
        panel.gameObject.AddComponent<CanvasGroup>().interactable = false;
        f.Host.Step();
        Assert.Equal(0.5f, c.rectTransform.visualAlpha);
    }
}
