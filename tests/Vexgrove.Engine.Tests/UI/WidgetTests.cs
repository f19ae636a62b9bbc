/*
 * Plays pointer, touch and key input against toggles, dropdowns, scroll views, buttons, input
 * fields and lists in a headless world. Mouse and Click of UiFixture feed UiInput directly and
 * step a frame for each pointer state. Tests of the game input path assign InputStateBridge.Poll
 * after building the fixture, because its constructor sets UiInput.Poll to null, and then write to
 * InputState and step by hand. Results are read from widget state, click counters or EventLog,
 * whose static Lines list is cleared before the input starts.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void Toggles_in_a_group_leave_exactly_one_on()
    {
        var f = new UiFixture();
        var group = f.Root.gameObject.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        for (int i = 0; i < 3; i++)
        {
            // The boxes are centred at x = 100, 250 and 400 and are 100 wide, so a click at (250,
            // 200) falls on the second.
            var box = f.Box("T" + i, new Vector2(100 + 150 * i, 200), new Vector2(100, 100));
            var check = UiFactory.Image("Check", box.transform);
            var t = box.gameObject.AddComponent<Toggle>();
            t.graphic = check;
            t.group = group;
            toggles.Add(t);
        }
        toggles[0].isOn = true;
        f.Host.Step();
        f.Click(250, 200);
        Assert.Equal([false, true, false], toggles.Select(t => t.isOn));
        // Turning a toggle off deactivates the object of its graphic, so the check mark is tested
        // as well as the flag.
        Assert.False(toggles[0].graphic!.gameObject.activeSelf);
        // the one that is on stays on when clicked again
        f.Click(250, 200);
        Assert.True(toggles[1].isOn);
        // Once switching off is allowed, clicking the toggle that is on turns it off and the group
        // may have none on.
        group.allowSwitchOff = true;
        f.Click(250, 200);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void Dropdown_opens_over_everything_and_a_tap_on_an_option_chooses_it()
    {
        var f = new UiFixture();
        var box = f.Box("Lang", new Vector2(360, 900), new Vector2(300, 60));
        var dd = box.gameObject.AddComponent<Dropdown>();
        var caption = UiFactory.Text("Label", box.transform, "");
        dd.captionText = caption;
        dd.AddOptions(["English", "Bahasa Indonesia", "Tiếng Việt"]);
        // Starts at -1, which is no option index, so the later value of 2 can only come from the
        // listener.
        int chosen = -1;
        dd.onValueChanged.AddListener(v => chosen = v);
        f.Host.Step();
        Assert.Equal("English", caption.text);
        f.Click(360, 900);
        Assert.True(dd.isExpanded);
        // Gives the opened list a frame before an option is clicked.
        f.Host.Step();
        // items are 56 high below the box (bottom at 870, 4 gap, 6 padding): the third starts 122 lower
        f.Click(360, 870 - 4 - 6 - 56 * 2 - 28);
        Assert.Equal(2, chosen);
        Assert.Equal("Tiếng Việt", caption.text);
        Assert.False(dd.isExpanded);
        // the blocker closes without choosing
        f.Click(360, 900);
        f.Host.Step();
        f.Click(60, 60);
        Assert.False(dd.isExpanded);
        // The value is still that of the earlier choice: closing through the blocker changes
        // nothing.
        Assert.Equal(2, dd.value);
    }

    [Fact]
    public void Scroll_view_drags_its_content_clamps_at_the_ends_and_buttons_inside_do_not_click_after_a_drag()
    {
        var f = new UiFixture();
        var view = f.Box("View", new Vector2(360, 640), new Vector2(300, 400));
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiFactory.Rect("Content", view.transform);
        // Content hangs from the view's top edge at y = 840. It is 1000 high in a view of 400, so
        // it can scroll 1000 - 400 = 600 at most.
        content.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(300, 1000));
        int clicks = 0;
        var b = UiFactory.Button("B", content, "x");
        b.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(200, 80));
        b.onClick.AddListener(() => clicks++);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.inertia = false;
        f.Host.Step();
        // The normalized position is 1 at the top and 0 at the bottom, while
        // content.anchoredPosition.Y grows from 0 to 600.
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        // press on the button and drag upwards by 300
        f.Mouse(360, 750, left: true);
        for (int y = 770; y <= 1050; y += 20) f.Mouse(360, y, left: true);
        f.Mouse(360, 1050);
        Assert.Equal(0, clicks);
        // The move to 770 starts the drag and the content follows from there, so the 300 the
        // pointer travels moves it by 280.
        Assert.Equal(1050 - 770, content.anchoredPosition.Y, 1);  // the drag counts from where it began, past the threshold
        // dragging far past the end stops at the bottom
        f.Mouse(360, 500, left: true);
        // From 280 the content would travel far past 600 in this drag, so the clamp has to stop it
        // at the end.
        for (int y = 520; y <= 1300; y += 40) f.Mouse(360, y, left: true);
        f.Mouse(360, 1300);
        Assert.Equal(600, content.anchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        scroll.verticalNormalizedPosition = 1;
        Assert.Equal(0, content.anchoredPosition.Y, 1);
        // Back at the top, the button's centre is at 840 - 50 = 790. A press without a drag still
        // clicks, so the earlier zero was due to the drag.
        f.Click(360, 790);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_game_input_state_drives_the_ui_by_default()
    {
        var f = new UiFixture();
        UiInput.Poll = InputStateBridge.Poll;
        var b = UiFactory.Button("B", f.Root, "OK");
        b.rectTransform.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(200, 200), new Vector2(160, 60));
        int clicks = 0, secondary = 0;
        b.onClick.AddListener(() => clicks++);
        var box = f.Box("R", new Vector2(500, 200), new Vector2(100, 100));
        box.gameObject.AddComponent<EventLog>();
        EventLog.Lines.Clear();
        InputState.SetMouse(new Vector2(200, 200), left: true);
        // Press and release are written to InputState in separate frames, and the bridge passes
        // each on to the UI during the step.
        f.Host.Step();
        InputState.SetMouse(new Vector2(200, 200), left: false);
        f.Host.Step();
        Assert.Equal(1, clicks);
        InputState.SetMouse(new Vector2(500, 200), false, right: true);
        f.Host.Step();
        InputState.SetMouse(new Vector2(500, 200), false, right: false);
        f.Host.Step();
        secondary = EventLog.Lines.Count(l => l == "R:click:Right");
        Assert.Equal(1, secondary);
        // A right click must be logged with its button name only; a plain "R:click" line would
        // mean it was also taken for a left click.
        Assert.DoesNotContain("R:click", EventLog.Lines);
        // a finger on its own
        InputState.SetTouch(4, new Vector2(200, 200), true);
        f.Host.Step();
        InputState.SetTouch(4, new Vector2(200, 200), false);
        f.Host.Step();
        Assert.Equal(2, clicks);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("finger")]
    public void A_press_and_release_between_two_frames_is_a_click_seen_in_order(string by)
    {
        var f = new UiFixture();
        UiInput.Poll = InputStateBridge.Poll;
        var b = UiFactory.Button("B", f.Root, "OK");
        b.rectTransform.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(200, 200), new Vector2(160, 60));
        b.gameObject.AddComponent<EventLog>();
        EventLog.Lines.Clear();
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        // Writes both press and release before any frame runs. If just the latest state were kept,
        // the release would hide the press and no click would come; the press and release must
        // reach the UI on successive frames.
        void Tap(Vector2 at)
        {
            if (by == "mouse") { InputState.SetMouse(at, left: true); InputState.SetMouse(at, left: false); }
            else { InputState.SetTouch(3, at, true); InputState.SetTouch(3, at, false); }
        }
        Tap(new Vector2(200, 200));
        f.Host.Step();
        Assert.Equal(0, clicks); // pressed on this frame...
        f.Host.Step();
        Assert.Equal(1, clicks); // ...released and clicked on the next
        // Other kinds of log lines are dropped, so the check covers only the order of press,
        // release and click.
        var order = EventLog.Lines.Where(l => l.Contains(":down") || l.Contains(":up") || l.Contains(":click")).ToList();
        Assert.Equal(["B:down", "B:up", "B:click"], order);
        // A second quick tap right after is a second click.
        Tap(new Vector2(200, 200));
        // Each tap needs two frames, one for the press and one for the release, hence Step(2).
        f.Host.Step(2);
        Assert.Equal(2, clicks);
        // A tap outside presses nothing.
        Tap(new Vector2(600, 600));
        f.Host.Step(2);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Typed_text_reaches_a_focused_field_through_the_input_state()
    {
        var f = new UiFixture();
        UiInput.Poll = InputStateBridge.Poll;
        var box = f.Box("Input", new Vector2(360, 640), new Vector2(400, 60));
        var field = box.gameObject.AddComponent<InputField>();
        field.textComponent = UiFactory.Text("Text", box.transform, "");
        // The field is focused and given a frame before the text arrives, since typing is meant
        // for the focused field.
        field.ActivateInputField();
        f.Host.Step();
        InputState.TypeText("Đà Nẵng");
        f.Host.Step();
        // Goes in a frame after the text, so it deletes the last letter already in the field.
        InputState.PressKey(KeyCode.Backspace);
        f.Host.Step();
        Assert.Equal("Đà Nẵn", field.text);
    }

    [Fact]
    public void An_elastic_view_pulled_past_its_top_springs_back_in_unscaled_time()
    {
        var f = new UiFixture();
        var view = f.Box("View", new Vector2(360, 640), new Vector2(300, 400));
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiFactory.Rect("Content", view.transform);
        content.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(300, 1000));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        f.Host.Step();
        // Scaled time stands still from here on, so the spring can only bring the content back if
        // it runs on unscaled time.
        Vexgrove.Engine.Core.Time.timeScale = 0;
        f.Mouse(360, 700, left: true);
        for (int y = 680; y >= 500; y -= 20) f.Mouse(360, y, left: true);
        Assert.True(content.anchoredPosition.Y < -50, "pulled down past the top, at half the finger's speed");
        // The drag counts from 680 down to 500, so content following the finger one for one would
        // reach -180. Staying above -170 shows that it resists.
        Assert.True(content.anchoredPosition.Y > -170);
        f.Mouse(360, 500);
        // The spring begins after the release above, and half a second must bring the content back
        // to its top within rounding.
        f.Host.StepSeconds(0.5f);
        Assert.Equal(0, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_fitter_sizes_a_label_to_its_text_and_a_vertical_list_follows()
    {
        var f = new UiFixture();
        var list = UiFactory.Rect("List", f.Root);
        list.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(90, 600));
        var v = list.gameObject.AddComponent<VerticalLayoutGroup>();
        // Lets the group set the children's heights, so the 10 given to each label below is
        // replaced by what its text needs at a width of 90.
        v.childControlHeight = true;
        var a = UiFactory.Text("A", list, "aaaa bbbb cccc", 20, TextAnchor.UpperLeft);
        a.rectTransform.sizeDelta = new Vector2(90, 10);
        var b = UiFactory.Text("B", list, "x", 20, TextAnchor.UpperLeft);
        b.rectTransform.sizeDelta = new Vector2(90, 10);
        f.Host.Step();
        // two wrapped lines of 25 each, then one line
        Assert.Equal(50, a.rectTransform.rect.height, 2);
        Assert.Equal(25, b.rectTransform.rect.height, 2);
        var c = new Vector3[4];
        b.rectTransform.GetWorldCorners(c);
        // Index 1 is a top corner. The list starts at the canvas top, 1280, and the first label
        // takes 50, so the second begins at 1230.
        Assert.Equal(1280 - 50, c[1].Y, 2);
    }
}
