/*
 * Loads the real run scene in a headless host and works its HUD, boss bar, bag, leave dialog and
 * end panels with simulated taps. Set-up starts the server, loads the scene and waits for the
 * hero, since the lookup properties need the hero and UIManager to exist. Tests then tap controls,
 * step frames and read the result from the scene, the shared wallet or the requests and log lines
 * the server received. The wallet is held apart from the scene, so it can still be read once the
 * menu has replaced the run.
 */
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Game.Tests.Inventory;

namespace Vexgrove.Game.Tests.Run;

/// <summary>The HUD and the end panels in the real run scene, operated through the screen as a player does.</summary>
public sealed class RunHudSceneTests : IAsyncLifetime
{
    private readonly InventoryServer _s = new();
    private HeadlessHost _host = null!;

    public async Task InitializeAsync()
    {
        await _s.InitializeAsync();
        RunSceneState.Reset();
        PlayerPrefs.SetInt(ServerKeys.Key(UIManager.SettingKey), 1);
        _host = new HeadlessHost(7);
        _host.LoadScene(RunScene.Name);
        // The hero is not there as soon as the scene is loaded; a test that started earlier would
        // fail on its first Hero lookup.
        _host.StepUntil(() => GameObject.FindWithTag("Player") != null, 10, "the hero's spawn");
    }

    public async Task DisposeAsync()
    {
        RunSceneState.Clear();
        await _s.DisposeAsync();
    }

    private static GameObject Hero => GameObject.FindWithTag("Player")!;
    private static Dameable_Character D => Hero.GetComponent<Dameable_Character>()!;
    private static TaoPlayer Controller => GameObject.FindWithTag("UIManager")!.GetComponent<TaoPlayer>()!;
    private static EndGameCS Panel => Controller.Hud!.EndPanel;
    private static BacktoHome Leave => Controller.GetComponent<HeroHudLink>()!.Leave!;

    /// <summary>Presses and releases the mouse on the middle of a control, a frame each.</summary>
    private void Click(Component control)
    {
        var rt = (RectTransform)control.transform;
        Pointer.Tap(_host, rt);
    }

    /// <summary>
    /// Searches inactive children too, so a button can be found while its panel is hidden. Single
    /// throws if the name is missing or occurs twice, which keeps a tap from landing on the wrong
    /// button.
    /// </summary>
    private static Button ButtonNamed(Component under, string name) =>
        under.GetComponentsInChildren<Button>(true).Single(b => b.name == name);

    private void KillAndWaitForThePanel()
    {
        // The damage is far above the hero's health, so one hit kills; the hero's own collider
        // serves as the source.
        D.OnHit(1e7f, Vector2.Zero, Hero.GetComponent<Engine.Physics.Collider2D>()!);
        _host.StepUntil(() => Panel.isActiveAndEnabled, 60 * 10, "the end panel after the hero's death");
        _host.StepSeconds(0.3f); // the pop-in
    }

    [Fact]
    public void The_spawned_hero_carries_the_boss_bar_and_shows_the_offline_HUD()
    {
        var boss = Hero.GetComponent<HelthBOSS>();
        Assert.NotNull(boss);
        Assert.False(boss!.Pannel.activeSelf, "the boss bar starts hidden");
        boss.ToogPannel(true);
        boss.Setdata(50, 200, "50 / 200");
        // 50 of 200 gives 0.25, so the bar is filled from the two numbers and not from the text
        // passed with them.
        Assert.Equal(0.25f, boss.HealthbarBOSS.normalizedValue);

        var hud = Hero.GetComponent<ManagerCanvas>()!;
        Assert.True(hud.TIME!.activeInHierarchy && hud.CanvasEXP!.activeInHierarchy && hud.Touch!.activeInHierarchy);
        Assert.Equal(11.7f, hud.PlayerCamera!.GetComponent<Engine.Rendering.CameraFollow2D>()!.orthographicSize);
        var clock = Controller.Hud!.Clock;
        // The clock shows whole seconds; the extra 0.05 carries it past the change to 2 without
        // coming near 3.
        _host.StepSeconds(2.05f);
        Assert.Equal("00:02", clock.Times.text);
    }

    /// <summary>An object's rectangle on the screen, in pixels.</summary>
    private static (float x0, float y0, float x1, float y1) ScreenBox(GameObject go)
    {
        var c = new Vector3[4];
        ((RectTransform)go.transform).GetWorldCorners(c);
        // Corners 0 and 2 are diagonally opposite and are taken as the lowest and highest x and y,
        // which holds for a rectangle that is not rotated or mirrored.
        return (c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    [Fact]
    public void The_bag_opened_in_a_run_covers_the_attack_corner_the_auto_button_and_the_loot_row()
    {
        Click(ButtonNamed(Controller.Hud!.Canvas, "BagButton"));
        _host.Step(2);
        var bag = GameObject.Find("BagScreen")!;
        Assert.True(bag.activeInHierarchy);
        foreach (var name in new[] { "ButtonAttack", "KhungSwap", "ButtonAuto" })
        {
            var under = (RectTransform)GameObject.Find(name)!.transform;
            var hit = EventSystem.RaycastAll(Pointer.Centre(under));
            // The ray returns the control that would receive the tap. It has to belong to the bag:
            // hitting nothing fails as well, because the tap would then pass through to whatever
            // lies beneath.
            Assert.True(hit != null && hit.transform.IsChildOf(bag.transform), $"a tap on {name} under the open bag reached {hit?.name}");
        }
        var loot = GameObject.Find("CanvasLoot")!.transform;
        // Sibling order decides what is drawn on top only among children of one parent, so the
        // shared parent is checked before the indices are compared.
        Assert.Same(loot.parent, bag.transform.parent);
        Assert.True(bag.transform.GetSiblingIndex() > loot.GetSiblingIndex(), "the loot row is drawn over the bag");
    }

    [Fact]
    public void The_boss_bar_stands_clear_of_the_health_panel_the_loot_row_and_the_buttons_beside_it()
    {
        Hero.GetComponent<HelthBOSS>()!.ToogPannel(true);
        _host.Step(2);
        var bar = GameObject.Find("BossPanel")!;
        Assert.True(bar.activeInHierarchy);
        string[] neighbours = ["CanvasHealthMain", "CanvasLoot", "CanvasEXP", "TopCenter", "BacktoHome", "BagButton", "ListSkillMota"];
        // The plate and the skull are measured separately, so a failure names the part that is in
        // the way.
        foreach (var part in new[] { bar.transform.Find("Plate")!.gameObject, bar.transform.Find("Skull")!.gameObject })
        {
            var a = ScreenBox(part);
            foreach (var name in neighbours)
            {
                var b = ScreenBox(GameObject.Find(name)!);
                // Two boxes overlap only if they do so on both axes. The comparisons are strict,
                // so touching edges pass: a box ending at x = 100 and one starting at 100 do not
                // overlap.
                var overlap = a.x0 < b.x1 && b.x0 < a.x1 && a.y0 < b.y1 && b.y0 < a.y1;
                Assert.False(overlap, $"the boss bar's {part.name} {a} covers {name} {b}");
            }
        }
    }

    [Fact]
    public void The_test_monsters_hits_show_as_red_numbers_that_rise_and_fade_out()
    {
        var numbers = GameObject.Find("DamageNumbers")!.transform;
        // Nothing is spawned by the test; it waits until a monster in the scene hits the hero.
        _host.StepUntil(() => numbers.childCount > 0, 60 * 20, "a damage number on the hero");
        var n = numbers.GetChild(0).gameObject;
        var text = n.GetComponent<Text>()!;
        Assert.Equal(FloatingNumbers.Taken, text.color with { a = FloatingNumbers.Taken.a }, new ColorEq());
        var y = n.transform.position.Y;
        _host.StepSeconds(0.5f);
        Assert.True(n.transform.position.Y > y + 30, "it rises");
        // Halfway through its one second the number should be about half faded; the range leaves
        // room for frame timing.
        Assert.InRange(text.color.a, 0.3f, 0.7f);
        _host.StepSeconds(0.6f);
        // The variable still holds a reference, but an engine object converts to false once it is
        // destroyed, and that is what is tested after 1.1 seconds in all.
        Assert.False(n, "gone after its second");
    }

    [Fact]
    public void Diamonds_and_gold_that_land_after_the_end_panel_opened_show_on_it_as_claim_pays_them()
    {
        var wallet = PlayerAssets.Shared.Gold_Ruby;
        _host.StepSeconds(3.2f);
        KillAndWaitForThePanel();
        Assert.Equal("0", Panel.RubyText!.text);
        // The pickups still flying to the hero when the panel opens are counted by the run's tally.
        wallet.Ruby_Tamp += 10;
        wallet.Gold_Tamp += 25;
        // One frame is enough, and SetData is not called: the open panel has to pick up the
        // changed tallies by itself.
        _host.Step();
        Assert.Equal("10", Panel.RubyText.text);
        Assert.Equal("25", Panel.VangText!.text);
    }

    [Fact]
    public void The_panels_revive_button_serves_three_losses_and_collect_returns_to_the_menu_with_the_posts()
    {
        var wallet = PlayerAssets.Shared.Gold_Ruby;
        _host.StepSeconds(3.2f);
        var offers = new List<bool>();
        // Four deaths for three revives: the last pass finds no revive button and breaks, leaving
        // the panel open for the collect tap below.
        for (int i = 0; i < 4; i++)
        {
            KillAndWaitForThePanel();
            wallet.Gold_Tamp = 40;
            // Adds 10 on each of the four passes, the last included because the break comes later,
            // so the stored counter ends at 40. The tally above is set to 40 each time and does
            // not grow.
            wallet.ThemVangTrongTran(10);
            Panel.SetData();
            offers.Add(Panel.HoiSinh!.activeSelf);
            if (!Panel.HoiSinh.activeSelf) break;
            // Read before the tap, while the offer it describes is still the one on the panel.
            bool waits = Panel.ReviveWaits;
            Click(Panel.HoiSinh.GetComponent<Button>()!);
            // The second and third revive wait two seconds first (the advert's stand-in).
            if (waits) _host.StepSeconds(2.1f);
            Assert.False(Panel.isActiveAndEnabled, "the revive closes the panel");
            Assert.Equal(D.MaxHealth, D.Health);
            Assert.Equal(1f, Time.timeScale);
            _host.StepSeconds(3.2f);
        }
        Assert.Equal([true, true, true, false], offers);
        Assert.Equal(3, _s.Lines("hero_revive").Count);

        Click(ButtonNamed(Panel, "Nhan"));
        // The posts may arrive after the menu is up, so the wait covers both. Each count must be
        // exactly 1, so an address posted to twice does not satisfy it.
        _host.StepUntil(() => SceneManager.GetActiveScene().name == "MenuGame"
            && _s.Requests("capnhatexp.php").Count == 1 && _s.Requests("capnhatsovang.php").Count == 1
            && _s.Requests("capnhatsokimcuong.php").Count == 1, 60 * 10, "the menu and the three end-of-run posts");
        Assert.Equal(40, wallet.Vang()); // the smaller of the run's tally (40) and the stored counter (40)
        Assert.Equal(40, _s.Lines("run_end").Single().GetProperty("gold").GetInt32());
    }

    [Fact]
    public void Leaving_an_offline_run_through_the_dialog_credits_and_posts_nothing()
    {
        var wallet = PlayerAssets.Shared.Gold_Ruby;
        // Both the tallies and the stored counters are filled first; otherwise the zeros checked
        // at the end would prove nothing.
        wallet.Gold_Tamp = 50;
        wallet.ThemVangTrongTran(50);
        wallet.Ruby_Tamp = 5;
        wallet.ThemRubyTrongTran(5);

        Click(Leave.GetComponent<Button>()!);
        _host.StepSeconds(0.3f);
        Assert.True(Leave.Pannel.activeInHierarchy);
        Assert.Equal(GameContent.Shared.Textbosung.canhbaosinhton.GetLocalizedString(), Leave.TextCanhBao!.text);

        // Cancelling comes first: the dialog must close and the run must still be active ten
        // frames later, before the same dialog is used to leave.
        Click(ButtonNamed(Leave.Pannel.transform, "Huy"));
        Assert.False(Leave.Pannel.activeSelf);
        _host.Step(10);
        Assert.Equal(RunScene.Name, SceneManager.GetActiveScene().name);

        Click(Leave.GetComponent<Button>()!);
        _host.StepSeconds(0.3f);
        Click(ButtonNamed(Leave.Pannel.transform, "Thoat"));
        _host.StepUntil(() => SceneManager.GetActiveScene().name == "MenuGame", 10, "the menu");
        // Extra frames on the menu give a late post time to arrive before the test claims there
        // was none.
        _host.Step(30);

        Assert.Equal((0, 0), (wallet.Vang(), wallet.Ruby()));
        foreach (var ep in new[] { "capnhatsovang.php", "capnhatsokimcuong.php", "capnhatexp.php" })
            Assert.Empty(_s.Requests(ep));
        Assert.Equal("left", _s.Lines("run_end").Single().GetProperty("result").GetString());
    }

    /// <summary>
    /// Compares red, green and blue within a small tolerance and ignores alpha, since a damage
    /// number may already have begun to fade when it is read.
    /// </summary>
    private sealed class ColorEq : IEqualityComparer<Engine.Rendering.Color>
    {
        public bool Equals(Engine.Rendering.Color a, Engine.Rendering.Color b) =>
            MathF.Abs(a.r - b.r) < 1e-4f && MathF.Abs(a.g - b.g) < 1e-4f && MathF.Abs(a.b - b.b) < 1e-4f;

        /// <summary>
        /// Colours that count as equal must share a hash code, and rounding could split two near
        /// values, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Engine.Rendering.Color c) => 0;
    }

    [Fact]
    public void A_finger_on_the_leave_dialog_does_not_grab_the_joystick()
    {
        Click(Leave.GetComponent<Button>()!);
        _host.StepSeconds(0.3f);
        var cancel = (RectTransform)ButtonNamed(Leave.Pannel.transform, "Huy").transform;
        var at = Pointer.Centre(cancel);
        var start = Hero.transform.position;
        InputState.SetMouse(at, left: true);
        _host.Step();
        // The button stays down while the pointer moves 150 pixels left. What counts is where the
        // finger landed, so dragging off the cancel button must not hand it to the joystick.
        InputState.SetMouse(new Vector2(at.X - 150, at.Y), left: true);   // a drag that would steer
        _host.Step(10);
        Assert.False(Controller.Hud!.Joystick.Enter, "the joystick took a finger that landed on the dialog");
        InputState.SetMouse(new Vector2(at.X - 150, at.Y), left: false);
        _host.Step();
        // Checks the effect as well as the joystick's flag: the hero may not have moved by more
        // than a hundredth of a unit.
        Assert.True(Vector3.Distance(start, Hero.transform.position) < 0.01f, $"the hero moved from {start} to {Hero.transform.position}");
    }

    [Fact]
    public void A_finger_on_open_ground_still_takes_the_joystick()
    {
        // The counterpart of the test above: the same press and drag with no dialog open must take
        // the joystick, so a joystick that ignored all touches would fail here.
        InputState.SetMouse(new Vector2(150, 300), left: true);
        _host.Step();
        InputState.SetMouse(new Vector2(250, 300), left: true);
        _host.Step(5);
        Assert.True(Controller.Hud!.Joystick.Enter);
        // InputState is static, so the button is let go here and not left held down after the
        // test.
        InputState.SetMouse(new Vector2(250, 300), left: false);
        _host.Step();
    }
}
