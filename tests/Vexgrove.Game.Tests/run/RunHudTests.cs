/*
 * Checks the in-run HUD on a headless host that is stepped by hand, so each timing is a count of
 * simulated frames and not of real time. HudFixture supplies the host, the canvas and the
 * damage-number manager; the tests raise events or call components directly, step the host, then
 * read texts, sliders and active flags. Shared state such as RoomState.Current, the damage setting
 * and Time.timeScale has to be set before the code that reads it runs. The classes cover floating
 * numbers, the run clock, the boss bar, the parts shown to each kind of viewer, and some small
 * components.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Tests.Run;

public sealed class DamageNumberTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// fixture, and Dispose tears it down before shared state can reach the next case.
    /// </summary>
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_monster_hit_shows_its_amount_at_the_monster_then_rises_fades_and_goes_after_a_second()
    {
        HudFixture.SettingShowsDamage(true);
        _f.NumberManager();
        var monster = HudFixture.At(1, 2);

        CharacterEvent.RaisecharacterDamaged(monster, 12.5f);

        var n = Assert.Single(_f.Numbers());
        var text = n.GetComponent<Text>()!;
        Assert.Equal("12.5", text.text);
        Assert.Equal(new Vector3(488, 896, 0), n.transform.position);
        Assert.True(text.fontStyle == FontStyle.Bold && text.outlineWidth > 0, "HUD numbers are bold with an outline");

        // Half of the one-second life: 75 units a second gives a rise of 37.5, and alpha falls
        // from 1 to about 0.5. The ranges leave room for a frame more or less.
        _f.Host.StepSeconds(0.5f);
        Assert.InRange(n.transform.position.Y, 896 + 36, 896 + 39); // 75 units a second
        Assert.Equal(488, n.transform.position.X);
        Assert.InRange(text.color.a, 0.45f, 0.55f);
        Assert.InRange(text.outlineColor.a, 0.45f, 0.55f);

        // 0.5 + 0.55 = 1.05 seconds, just past the end of the life. A destroyed engine object
        // converts to false, which is what the next check relies on.
        _f.Host.StepSeconds(0.55f);
        Assert.False(n, "the number removes itself once its second is up");
        Assert.Empty(_f.Numbers());
    }

    [Theory]
    [InlineData(nameof(CharacterEvent.characterDamaged), "damageText", "7")]
    [InlineData(nameof(CharacterEvent.characterDamagedCrit), "damageCrit", "<sprite name=\"explosion\">7")]
    [InlineData(nameof(CharacterEvent.ZombieDamaged), "damageZombie", "7")]
    [InlineData(nameof(CharacterEvent.ZombieDamagedCrit), "damageZombieCrit", "<sprite name=\"explosion\">7")]
    [InlineData(nameof(CharacterEvent.characterHealed), "healthText", "7")]
    public void Each_event_uses_its_own_template_and_text(string ev, string templateField, string expected)
    {
        HudFixture.SettingShowsDamage(true);
        var m = _f.NumberManager();
        // The template is read from the manager by field name, so the "(Clone)" name below proves
        // which template the event used, even where two events show the same text.
        var template = (GameObject)typeof(UIManager).GetField(templateField)!.GetValue(m)!;

        Raise(ev, HudFixture.At(0, 0), 7f);

        var n = Assert.Single(_f.Numbers());
        Assert.Equal(template.name + "(Clone)", n.gameObject.name);
        Assert.Equal(expected, n.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Without_the_setting_offline_damage_numbers_stay_hidden_but_heals_show()
    {
        // The damage setting is left untouched here. The four damage events must produce nothing,
        // while the heal that follows does not depend on the setting.
        _f.NumberManager();
        var hero = HudFixture.At(0, 0);
        CharacterEvent.RaisecharacterDamaged(hero, 5);
        CharacterEvent.RaisecharacterDamagedCrit(hero, 5);
        CharacterEvent.RaiseZombieDamaged(hero, 5);
        CharacterEvent.RaiseZombieDamagedCrit(hero, 5);
        Assert.Empty(_f.Numbers());

        CharacterEvent.RaisecharacterHealed(hero, 40);
        Assert.Equal("40", Assert.Single(_f.Numbers()).GetComponent<Text>()!.text);
    }

    // connected, in room, room Type (null = none), setting, numbers shown
    [Theory]
    [InlineData(true, true, "ThuThanh", false, false)]
    [InlineData(true, true, "ThuThanh", true, true)]
    [InlineData(true, true, "DauTruong", false, true)]
    [InlineData(true, true, "CongVien", false, true)]
    [InlineData(true, false, "DauTruong", false, false)]
    [InlineData(true, true, null, false, false)]
    [InlineData(false, false, null, true, true)]
    public void Rooms_other_than_the_defence_mode_always_show_damage(bool connected, bool inRoom, string? type, bool setting, bool shown)
    {
        // A null type builds a room without a "Type" property. The override needs a connection, a
        // room and a type other than "ThuThanh"; when one is missing, the setting decides. That is
        // why "DauTruong" shows numbers inside a room but not while merely connected.
        RoomState.Current = type is null ? new FakeRoom(connected, inRoom) : new FakeRoom(connected, inRoom, ("Type", type));
        HudFixture.SettingShowsDamage(setting);
        _f.NumberManager();

        CharacterEvent.RaisecharacterDamaged(HudFixture.At(0, 0), 3);

        Assert.Equal(shown ? 1 : 0, _f.Numbers().Length);
    }

    [Fact]
    public void Disabling_and_enabling_again_keeps_one_number_per_event()
    {
        HudFixture.SettingShowsDamage(true);
        var m = _f.NumberManager();
        // Disabling must detach the manager from the events. If it stayed attached, a number would
        // appear here; if enabling attached it a second time, the last event would give two
        // numbers and Assert.Single would fail.
        m.enabled = false;
        CharacterEvent.RaisecharacterDamaged(HudFixture.At(0, 0), 1);
        Assert.Empty(_f.Numbers());

        m.enabled = true;
        CharacterEvent.RaisecharacterDamaged(HudFixture.At(0, 0), 1);
        Assert.Single(_f.Numbers());
    }

    [Fact]
    public void A_number_with_no_fade_time_goes_in_its_first_frame()
    {
        var template = FloatingNumbers.Make("Quick", Color.white, 30);
        // Set on the template before it is copied, so the instance already has a zero fade time
        // when its first frame runs. This is the edge case where no time exists to fade over.
        template.GetComponent<SatThuongText>()!.timeToFade = 0f;
        var n = EngineObject.Instantiate(template, Vector3.Zero, 0f, _f.Canvas.transform);

        _f.Host.Step();

        Assert.False(n);
    }

    /// <summary>
    /// Maps the event names in the theory rows to their raise methods. The default branch stands
    /// for characterHealed, so a new event name needs its own case or it would be raised as a heal.
    /// </summary>
    private static void Raise(string ev, GameObject at, float amount)
    {
        switch (ev)
        {
            case nameof(CharacterEvent.characterDamaged): CharacterEvent.RaisecharacterDamaged(at, amount); break;
            case nameof(CharacterEvent.characterDamagedCrit): CharacterEvent.RaisecharacterDamagedCrit(at, amount); break;
            case nameof(CharacterEvent.ZombieDamaged): CharacterEvent.RaiseZombieDamaged(at, amount); break;
            case nameof(CharacterEvent.ZombieDamagedCrit): CharacterEvent.RaiseZombieDamagedCrit(at, amount); break;
            default: CharacterEvent.RaisecharacterHealed(at, amount); break;
        }
    }
}

public sealed class RunClockTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    private CountTimeGame Clock()
    {
        var go = new GameObject("TIME");
        // The clock writes its text while being enabled, before any frame has run, so Times must
        // already be assigned when the object is activated.
        go.SetActive(false); // wired before it is enabled, as a scene builds it
        var clock = go.AddComponent<CountTimeGame>();
        clock.Times = UiFactory.Text("Times", _f.Canvas.transform, "");
        go.SetActive(true);
        return clock;
    }

    /// <summary>
    /// Minutes wrap at the hour and hours are dropped: 3725 seconds is 1 h 2 min 5 s and shows as
    /// 02:05.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(9f, "00:09")]
    [InlineData(65f, "01:05")]
    [InlineData(3599f, "59:59")]
    [InlineData(3600f, "00:00")]
    [InlineData(3725f, "02:05")]
    public void Shows_minutes_and_seconds_with_two_digits_each(float seconds, string shown)
        => Assert.Equal(shown, CountTimeGame.Format(seconds));

    [Fact]
    public void Starts_at_00_00_at_once_and_shows_01_05_after_65_seconds()
    {
        var clock = Clock();
        Assert.Equal("00:00", clock.Times.text);

        // The host runs 60 steps a second, so 3899 steps is one frame short of 65 seconds, and the
        // single step after it must turn the display to 01:05.
        _f.Host.Step(65 * 60 - 1);
        Assert.Equal("01:04", clock.Times.text);
        _f.Host.Step();
        Assert.Equal("01:05", clock.Times.text);
    }

    [Fact]
    public void A_disabled_clock_stands_still_and_resumes_where_it_stopped()
    {
        var clock = Clock();
        // Stopping halfway between two seconds keeps the expected text clear of frame rounding at
        // a boundary.
        _f.Host.StepSeconds(10.5f);
        Assert.Equal("00:10", clock.Times.text);

        clock.enabled = false;
        _f.Host.StepSeconds(30f);
        Assert.Equal("00:10", clock.Times.text);

        // Enabling shows the next second at once, without a step: 00:10 becomes 00:11. The 4.5
        // seconds after that hold four full seconds, so the clock ends at 00:15.
        clock.enabled = true;
        Assert.Equal("00:11", clock.Times.text);
        _f.Host.StepSeconds(4.5f);
        Assert.Equal("00:15", clock.Times.text);
    }

    [Fact]
    public void The_clock_runs_in_game_time()
    {
        var clock = Clock();
        // At half speed 10.5 stepped seconds are 5.25 seconds of game time, hence 00:05.
        Time.timeScale = 0.5f;
        _f.Host.StepSeconds(10.5f);
        Assert.Equal("00:05", clock.Times.text);
    }
}

public sealed class BossBarTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Builds the bar and assigns its references after AddComponent. The tests then step the host
    /// once, so that the component's start-up runs with the references in place. Passing false
    /// leaves Value_text null, a case the component has to accept.
    /// </summary>
    private HelthBOSS Bar(bool withText = true)
    {
        var panel = UiFactory.Rect("BossPanel", _f.Canvas.transform).gameObject;
        var slider = UiFactory.Rect("Bar", panel.transform).gameObject.AddComponent<Slider>();
        var bar = new GameObject("Hero").AddComponent<HelthBOSS>();
        bar.Pannel = panel;
        bar.HealthbarBOSS = slider;
        bar.Value_text = withText ? UiFactory.Text("Value", panel.transform, "old") : null;
        return bar;
    }

    [Fact]
    public void Starts_hidden_and_empty()
    {
        var bar = Bar();
        // Values unlike the expected ones, so the checks pass only if start-up really resets the
        // slider to a maximum of 1 and a value of 0.
        bar.HealthbarBOSS.maxValue = 500;
        bar.HealthbarBOSS.value = 300;
        _f.Host.Step();

        Assert.False(bar.Pannel.activeSelf);
        Assert.Equal(1f, bar.HealthbarBOSS.maxValue);
        Assert.Equal(0f, bar.HealthbarBOSS.value);
        Assert.Equal("", bar.Value_text!.text);
    }

    [Fact]
    public void Setdata_fills_a_quarter_and_hiding_keeps_the_value()
    {
        var bar = Bar();
        _f.Host.Step();
        bar.ToogPannel(true);
        Assert.True(bar.Pannel.activeSelf);

        bar.Setdata(50, 200, "50 / 200");
        Assert.Equal(0.25f, bar.HealthbarBOSS.normalizedValue);
        Assert.Equal("50 / 200", bar.Value_text!.text);

        bar.ToogPannel(false);
        Assert.False(bar.Pannel.activeSelf);
        Assert.Equal(50f, bar.HealthbarBOSS.value);
    }

    [Fact]
    public void A_health_above_the_old_maximum_is_kept_because_the_maximum_is_set_first()
    {
        var bar = Bar(withText: false);
        _f.Host.Step();
        // Start-up leaves the maximum at 1, so writing the value first would clamp 90000 down to
        // 1. The second call goes over its own maximum and is clamped from 130000 to 120000.
        bar.Setdata(90000, 120000, "ignored");
        Assert.Equal(90000f, bar.HealthbarBOSS.value);
        bar.Setdata(130000, 120000, "");
        Assert.Equal(120000f, bar.HealthbarBOSS.value);
    }
}

public sealed class HudPartsTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Names of ManagerCanvas fields, looked up by reflection. The order is tied to the column
    /// strings below: character i of a column belongs to Parts[i], so a part that is added or moved
    /// here must change each column too.
    /// </summary>
    private static readonly string[] Parts =
    [
        "PlayerCamera", "ListItem", "CanvasBalo", "Touch", "Round", "TaoKill", "TaoEXP", "CanvasButton", "Hit", "DirectionAcctack",
        "CanvasHealth", "CanvasHealthMain", "CanvasFeed", "CanvasEXP", "TIME", "PickUP", "ButtonAutoSkill", "KhungChat",
    ];

    // viewer; then each part of Parts in order: shown '+', hidden '-', left as the template had it '='
    [Theory]
    [InlineData(ManagerCanvas.Viewer.Offline, "++++++++++" + "=" + "++++++" + "-")]
    [InlineData(ManagerCanvas.Viewer.OwnInRoom, "++++++++++" + "=" + "++--+-+")]
    [InlineData(ManagerCanvas.Viewer.OtherPlayer, "-----=--==" + "+" + "=---+--")]
    public void Each_viewer_sees_its_column_of_the_table(ManagerCanvas.Viewer viewer, string column)
    {
        Assert.Equal(Parts.Length, column.Length);
        // Both start states are needed to tell '=' apart from '+' and '-'. CanvasHealth is '='
        // offline, so it must end on in the first pass and off in the second, while a '+' part
        // ends on in both.
        foreach (bool startOn in new[] { true, false })
        {
            var hero = new GameObject("Hero");
            var mc = hero.AddComponent<ManagerCanvas>();
            var objects = Parts.Select(p => new GameObject(p)).ToArray();
            foreach (var o in objects) o.SetActive(startOn);
            // A name without a matching public field makes GetField return null and the test
            // throw, so a renamed field cannot go unnoticed.
            for (int i = 0; i < Parts.Length; i++) typeof(ManagerCanvas).GetField(Parts[i])!.SetValue(mc, objects[i]);

            mc.Apply(viewer);

            for (int i = 0; i < Parts.Length; i++)
            {
                bool expected = column[i] switch { '+' => true, '-' => false, _ => startOn };
                Assert.True(expected == objects[i].activeSelf, $"{Parts[i]} for {viewer} (template {(startOn ? "on" : "off")})");
            }
        }
    }

    [Theory]
    [InlineData(false, false, ManagerCanvas.Viewer.Offline)]
    [InlineData(true, false, ManagerCanvas.Viewer.OwnInRoom)]
    [InlineData(true, true, ManagerCanvas.Viewer.OtherPlayer)]
    public void The_viewer_comes_from_the_connection_and_the_owner(bool connected, bool others, ManagerCanvas.Viewer expected)
    {
        // One flag drives both connection and room, so a connected viewer here is also in a room.
        // Adding the hero to Others makes BelongsToOtherPlayer true for it, which turns OwnInRoom
        // into OtherPlayer.
        var room = new FakeRoom(connected, connected);
        RoomState.Current = room;
        var hero = new GameObject("Hero");
        if (others) room.Others.Add(hero);
        Assert.Equal(expected, hero.AddComponent<ManagerCanvas>().CurrentViewer());
    }

    [Fact]
    public void The_follow_camera_gets_size_11_7_for_every_viewer()
    {
        foreach (var viewer in Enum.GetValues<ManagerCanvas.Viewer>())
        {
            var cam = new GameObject("PlayerCamera");
            var follow = cam.AddComponent<CameraFollow2D>();
            var mc = new GameObject("Hero").AddComponent<ManagerCanvas>();
            // The other parts stay null, so Apply must skip parts that are not assigned. The size
            // is expected for OtherPlayer as well, although Apply switches the camera off for that
            // viewer.
            mc.PlayerCamera = cam;
            mc.Apply(viewer);
            Assert.Equal(11.7f, follow.orthographicSize);
        }
    }
}

public sealed class SmallHudComponentTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_slot_click_names_the_slot_to_its_listeners()
    {
        var slot = UiFactory.Image("Slot", _f.Canvas.transform).gameObject.AddComponent<UIVukhi>();
        slot.tenvatthe = "Vukhi";
        slot.OnPointerClick(new PointerEventData()); // nobody listens: nothing happens
        var heard = new List<string>();
        // Subscribing after the first click shows that the earlier click is not kept for later
        // listeners: one entry is heard, not two.
        slot.Danhanvaovukhi += heard.Add;
        slot.OnPointerClick(new PointerEventData());
        Assert.Equal(["Vukhi"], heard);
    }

    [Fact]
    public void Effect_leftovers_go_after_six_seconds_and_animation_ends_remove_theirs()
    {
        var leftover = new GameObject("Leftover");
        leftover.AddComponent<Destroy_on_seconds>();
        // 5.9 seconds is just before the six-second limit, and the further 0.2 brings the total to
        // 6.1, just after it.
        _f.Host.StepSeconds(5.9f);
        Assert.True(leftover);
        _f.Host.StepSeconds(0.2f);
        Assert.False(leftover);

        var die = new GameObject("Die").AddComponent<DestroyAnimationDie>();
        var fx = new GameObject("Fx").AddComponent<TaoCanhCS>();
        die.DestroyGameOB();
        fx.DestroyS();
        // The step comes before the checks, so the removal may be completed during the frame and
        // need not be immediate.
        _f.Host.Step();
        Assert.False(die.gameObject);
        Assert.False(fx.gameObject);
    }
}
