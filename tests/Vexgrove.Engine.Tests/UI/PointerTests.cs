/*
 * Feeds mouse and finger states to the UI and checks which object gets which pointer event, and in
 * what order. Most sequences are read from EventLog.Lines, which is shared and static, so it is
 * cleared before each logged scenario and sometimes again midway to drop the events of the setup.
 * A Mouse call that names no button means that none is held, so a press followed by such a call is
 * a release. Buttons are checked through click counters, layering through overlapping boxes, and
 * world objects through raycasters that come after the UI.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Box A is 100 by 100 centred on (200, 200), so it covers 150 to 250 on both axes.
    /// </summary>
    private static (UiFixture f, Image a) OneBox()
    {
        EventLog.Lines.Clear();
        var f = new UiFixture();
        var a = f.Box("A", new Vector2(200, 200), new Vector2(100, 100));
        a.gameObject.AddComponent<EventLog>();
        return (f, a);
    }

    [Fact]
    public void Tap_gives_down_up_click_and_no_drag()
    {
        var (f, _) = OneBox();
        f.Mouse(200, 200, left: true);
        // The pointer shifts by (3, 2) as it lets go, which is too little to start a drag, so it
        // still counts as a click.
        f.Mouse(203, 202);
        Assert.Equal(["A:enter", "A:down", "A:up", "A:click"], EventLog.Lines);
    }

    [Fact]
    public void Drag_gives_no_click_and_releases_in_the_order_up_drop_end()
    {
        EventLog.Lines.Clear();
        var f = new UiFixture();
        f.Box("A", new Vector2(200, 200), new Vector2(100, 100)).gameObject.AddComponent<EventLog>();
        f.Box("B", new Vector2(500, 200), new Vector2(100, 100)).gameObject.AddComponent<EventLog>();
        f.Mouse(200, 200, left: true);
        f.Mouse(260, 200, left: true);
        f.Mouse(500, 210, left: true);
        // Drops the press and drag events so that only the release is compared.
        EventLog.Lines.Clear();
        f.Mouse(500, 210);
        // The drop comes before the end, so a drop handler runs while the dragged object has not
        // yet been told that its drag is over.
        Assert.Equal(["A:up", "B:drop", "A:end"], EventLog.Lines);
    }

    [Fact]
    public void Drag_begins_only_past_the_threshold_then_every_move_drags()
    {
        var (f, _) = OneBox();
        f.Mouse(200, 200, left: true);
        // 5 units from the press is still within the threshold; the next move, 15 units away, is
        // past it.
        f.Mouse(205, 200, left: true);
        Assert.DoesNotContain("A:begin", EventLog.Lines);
        f.Mouse(215, 200, left: true);
        f.Mouse(216, 200, left: true);
        // The move that begins the drag also gives the first drag event, so two moves past the
        // threshold log one begin and two drags.
        Assert.Equal(["A:enter", "A:down", "A:begin", "A:drag", "A:drag"], EventLog.Lines);
    }

    [Fact]
    public void Pointer_up_goes_to_the_pressed_element_even_when_released_outside()
    {
        EventLog.Lines.Clear();
        var f = new UiFixture();
        var a = f.Box("A", new Vector2(200, 200), new Vector2(100, 100));
        a.gameObject.AddComponent<EventLog>();
        var b = f.Box("B", new Vector2(500, 200), new Vector2(100, 100));
        var clicks = 0;
        var button = b.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks++);
        f.Mouse(200, 200, left: true);
        // Released over B, which was never pressed. A still gets its up, but neither box clicks,
        // because a click needs press and release on the same element.
        UiInput.SetMouse(new Vector2(500, 200), false);
        f.Host.Step();
        Assert.Contains("A:up", EventLog.Lines);
        Assert.DoesNotContain("A:click", EventLog.Lines);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Secondary_button_clicks_as_secondary_and_does_not_press_buttons()
    {
        var (f, a) = OneBox();
        int clicks = 0;
        a.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        f.Mouse(200, 200, right: true);
        f.Mouse(200, 200);
        Assert.Contains("A:click:Right", EventLog.Lines);
        Assert.Equal(0, clicks);
        // The same button does count a left click, which shows that the zero above came from the
        // mouse button used and not from a dead listener.
        f.Click(200, 200);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_child_added_last_is_on_top_and_takes_the_press()
    {
        EventLog.Lines.Clear();
        var f = new UiFixture();
        f.Box("Under", new Vector2(200, 200), new Vector2(100, 100)).gameObject.AddComponent<EventLog>();
        f.Box("Over", new Vector2(220, 200), new Vector2(100, 100)).gameObject.AddComponent<EventLog>();
        // "Under" covers x 150 to 250 and "Over" 170 to 270, so 230 lies in both and only the
        // order decides.
        f.Mouse(230, 200, left: true);
        Assert.Contains("Over:down", EventLog.Lines);
        Assert.DoesNotContain("Under:down", EventLog.Lines);
        // Drawing and hit testing must agree: what is drawn later lies on top and takes the press.
        var order = UiTree.CollectDrawItems().Select(i => i.graphic.name).ToList();
        Assert.True(order.IndexOf("Under") < order.IndexOf("Over"));
        // moving the first to the end brings it on top
        GameObject.Find("Under")!.transform.SetAsLastSibling();
        // Lets the first press go, so that the next call is a new press and not a move of the held
        // one.
        f.Mouse(230, 200);
        EventLog.Lines.Clear();
        f.Mouse(230, 200, left: true);
        Assert.Contains("Under:down", EventLog.Lines);
    }

    [Fact]
    public void Events_bubble_to_the_first_handler_up_the_hierarchy()
    {
        EventLog.Lines.Clear();
        var f = new UiFixture();
        var parent = f.Box("Parent", new Vector2(200, 200), new Vector2(200, 200));
        parent.gameObject.AddComponent<EventLog>();
        // The child logs nothing itself; what hits it must climb to the parent, and the parent
        // gets each event once.
        var child = UiFactory.Image("Child", parent.transform);
        child.rectTransform.sizeDelta = new Vector2(50, 50);
        f.Click(200, 200);
        Assert.Equal(["Parent:enter", "Parent:down", "Parent:up", "Parent:click"], EventLog.Lines);
    }

    [Fact]
    public void Enter_and_exit_follow_the_mouse()
    {
        var (f, _) = OneBox();
        // Starts outside the box so that the entry comes from a real move. The step from 200 to
        // 210 stays inside and must not log a second enter.
        f.Mouse(0, 0);
        f.Mouse(200, 200);
        f.Mouse(210, 200);
        f.Mouse(600, 600);
        Assert.Equal(["A:enter", "A:exit"], EventLog.Lines);
    }

    [Fact]
    public void A_canvas_group_that_blocks_no_raycasts_lets_the_press_through_and_one_not_interactable_stops_buttons()
    {
        EventLog.Lines.Clear();
        var f = new UiFixture();
        f.Box("Under", new Vector2(200, 200), new Vector2(100, 100)).gameObject.AddComponent<EventLog>();
        var over = f.Box("Over", new Vector2(200, 200), new Vector2(100, 100));
        int clicks = 0;
        over.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        var group = over.gameObject.AddComponent<CanvasGroup>();
        // Not interactable, yet still solid: the button ignores the click, and "Under" does not
        // get it either.
        group.interactable = false;
        f.Click(200, 200);
        Assert.Equal(0, clicks);
        Assert.DoesNotContain("Under:down", EventLog.Lines);
        // Now the group is left out of hit testing, so the click reaches the box below.
        group.blocksRaycasts = false;
        f.Click(200, 200);
        Assert.Contains("Under:click", EventLog.Lines);
    }

    [Fact]
    public void A_mask_clips_hits_to_its_rectangle()
    {
        EventLog.Lines.Clear();
        var f = new UiFixture();
        var view = f.Box("View", new Vector2(200, 200), new Vector2(100, 100));
        // The view must not take hits itself, so that the mask alone decides what the inner box
        // gets.
        view.raycastTarget = false;
        view.gameObject.AddComponent<RectMask2D>();
        var inner = f.Box("Inner", new Vector2(0, 0), new Vector2(400, 400), view.transform);
        inner.gameObject.AddComponent<EventLog>();
        // Inside the inner box but outside the view, which ends at x 250, so the mask must reject
        // it.
        f.Click(300, 200);
        Assert.Empty(EventLog.Lines);
        f.Click(200, 200);
        Assert.Contains("Inner:click", EventLog.Lines);
    }

    [Fact]
    public void Fingers_press_and_lift_like_the_mouse_and_a_world_object_takes_a_tap_behind_the_ui()
    {
        EventLog.Lines.Clear();
        var f = new UiFixture();
        f.Box("Ui", new Vector2(200, 200), new Vector2(100, 100)).gameObject.AddComponent<EventLog>();
        var world = new GameObject("Frog");
        world.AddComponent<EventLog>();
        // A stand-alone raycaster that returns the object for any point right of x 500. The list
        // is static, so the finally block clears it even when an assertion fails; otherwise it
        // would go on taking taps in later tests.
        EventSystem.worldRaycasters.Add(p => p.X > 500 ? world : null);
        try
        {
            UiInput.SetTouch(0, new Vector2(600, 600));
            f.Host.Step();
            UiInput.EndTouch(0);
            f.Host.Step();
            // The second finger has id 3, so ids need not start at 0 or follow each other.
            UiInput.SetTouch(3, new Vector2(200, 200));
            f.Host.Step();
            UiInput.EndTouch(3);
            f.Host.Step();
            // A lifted finger is no longer anywhere, so each tap ends with an exit. A mouse stays
            // where it is after a click and logs none.
            Assert.Equal(["Frog:enter", "Frog:down", "Frog:up", "Frog:click", "Frog:exit", "Ui:enter", "Ui:down", "Ui:up", "Ui:click", "Ui:exit"], EventLog.Lines);
        }
        finally { EventSystem.worldRaycasters.Clear(); }
    }

    [Fact]
    public void Disabled_button_does_not_click_and_shows_faded_and_grey()
    {
        var f = new UiFixture();
        var b = UiFactory.Button("B", f.Root, "OK");
        b.rectTransform.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(200, 200), new Vector2(160, 60));
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        b.interactable = false;
        f.Click(200, 200);
        Assert.Equal(0, clicks);
        Assert.Equal(0.5f, b.rectTransform.visualAlpha);
        // The label must fade with its button although only the button was disabled, so the
        // inherited alpha is read from the draw item.
        var item = UiTree.CollectDrawItems().First(i => i.graphic.name == "Text");
        Assert.Equal(0.5f, item.alpha, 3);
        Assert.Equal(1f, item.grey);
        b.interactable = true;
        f.Mouse(200, 200, left: true);
        // A held button is drawn 2 units lower; the offset goes back to zero on release.
        Assert.Equal(new Vector2(0, -2), b.rectTransform.visualOffset);
        f.Mouse(200, 200);
        Assert.Equal(1, clicks);
        Assert.Equal(Vector2.Zero, b.rectTransform.visualOffset);
    }

    [Fact]
    public void A_cloned_button_calls_the_clone_s_own_component()
    {
        var f = new UiFixture();
        var template = GameObject.CreateTemplate("Row");
        template.AddComponent<RectTransform>().sizeDelta = new Vector2(100, 100);
        template.AddComponent<Image>();
        var counter = template.AddComponent<ClickCounter>();
        var button = template.AddComponent<Button>();
        // The listener is bound to the template's own counter. Instantiate must point it at the
        // matching component of the copy, or a click on the copy would count on the template.
        button.onClick.AddListener(counter.Count);

        var copy = EngineObject.Instantiate(template, f.Root);
        ((RectTransform)copy.transform).anchoredPosition = Vector2.Zero;
        f.Host.Step();
        // The centre of the canvas, where the copy lies with its anchored position at zero.
        f.Click(360, 640);
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.count);
        Assert.Equal(0, counter.count);
    }

    /// <summary>
    /// Counts in a component and not in a local variable, because the test is about which object
    /// the listener's target belongs to.
    /// </summary>
    internal sealed class ClickCounter : Behaviour
    {
        public int count;
        public void Count() => count++;
    }
}

/// <summary>
/// Checks that a tap reaches a 2D collider through the raycaster on the camera, and that UI lying
/// over the same point takes the tap first.
/// </summary>
public class WorldPointerTests
{
    [Fact]
    public void A_collider_in_the_world_takes_taps_through_the_camera_s_raycaster_but_not_through_the_ui()
    {
        EventLog.Lines.Clear();
        var f = new UiFixture();
        var cam = new GameObject("Main Camera");
        cam.tag = "MainCamera";
        cam.AddComponent<Vexgrove.Engine.Rendering.Camera>();
        cam.AddComponent<Physics2DRaycaster>();
        var frog = new GameObject("Frog");
        frog.transform.position = new Vector3(2, 3, 0);
        frog.AddComponent<Vexgrove.Engine.Physics.CircleCollider2D>().radius = 0.5f;
        frog.AddComponent<EventLog>();
        f.Host.Step(2);
        // The tap point comes from the camera itself, so the test does not rely on the view's size
        // or scale.
        var screen = cam.GetComponent<Vexgrove.Engine.Rendering.Camera>()!.WorldToScreenPoint(frog.transform.position);
        f.Click(screen.X, screen.Y);
        Assert.Equal(["Frog:enter", "Frog:down", "Frog:up", "Frog:click"], EventLog.Lines);
        // a panel over it takes the tap instead
        f.Box("Panel", new Vector2(screen.X, screen.Y), new Vector2(100, 100));
        EventLog.Lines.Clear();
        f.Click(screen.X, screen.Y);
        // The panel carries no log, so its own events leave no trace. The frog only learns that
        // the pointer has left it, and gets no down or click.
        Assert.Equal(["Frog:exit"], EventLog.Lines);
    }
}
