/*
 * Skill buttons are driven by direct calls, touches, keys or the auto fight flag, and judged by
 * the casts they report, the mana left and their own display. The constructor builds the HUD,
 * binds it to the hero and redirects the report into a list, which Casts parses back from JSON.
 * Auto fight and the report sink are static, so Dispose resets them before the next test. Input is
 * read when the host steps, so a press needs a step before its release. Aimed skills take their
 * targets from the hero's direction zone, which the tests fill by hand.
 */
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;
using Vexgrove.Game.Skills.Hud;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Skills;

/// <summary>
/// The run screen's skill buttons on a fixture hero (skills 3, 7, 11, 40; 1000 mana) with no camera,
/// so screen points are world points; the screen is the reference 720 x 1280 and the buttons sit
/// where the run screen puts them.
/// </summary>
public sealed class SkillButtonTests : IDisposable
{
    private readonly HeroFixture _f = new(maxMana: 1000f);
    private readonly SkillHud _hud;
    private readonly List<string> _report = [];

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before every one. The screen size
    /// comes before the HUD is built, and auto fight is off before the first step so nothing casts
    /// early.
    /// </summary>
    public SkillButtonTests()
    {
        Screen.width = 720;
        Screen.height = 1280;
        ButtonAutoCS.AutoFight = false;
        _hud = SkillHud.Build(RunHud.Build());
        _hud.Bind(_f.Hero);
        Report.Captured = _report;
        _f.Host.Step();
    }

    /// <summary>
    /// The static sink and flag would otherwise carry over into the next test.
    /// </summary>
    public void Dispose()
    {
        Report.Captured = null;
        ButtonAutoCS.AutoFight = false;
        _f.Dispose();
    }

    /// <summary>
    /// Parses the whole report on each call, so results cover the test so far. Casts of slot 5 are
    /// dropped, which lets the tests count the button casts alone.
    /// </summary>
    private List<JsonElement> Casts() => _report.Select(l => JsonDocument.Parse(l).RootElement)
        .Where(e => e.GetProperty("ev").GetString() == "cast" && e.GetProperty("slot").GetInt32() != 5).ToList();

    private static Vector2 ScreenOf(Behaviour b) => new(b.transform.position.X, b.transform.position.Y);

    /// <summary>
    /// Reads the value the hero sees but writes the current mana in the run stats; the cost checks
    /// rely on the two agreeing.
    /// </summary>
    private float Mana { get => _f.D.Mana; set => _f.Stats.Real.Curren_MP_Player = value; }

    [Fact]
    public void A_5_s_cooldown_counts_4_9_down_to_0_1_and_frees_the_button_on_the_50th_tick()
    {
        var b = _hud.Skill4;
        // The cooldown must be set before the cast, which starts the countdown.
        b.thoigianhoi = 5f;
        Mana = 1000f;
        b.setvonglap();
        Assert.Equal(1000f - b.manakill, Mana);
        var shown = new List<string> { b.demnguoc!.text };
        // The first tick is done at once: 1 of 50 gives a fill of 0.02, with 4.9 already shown.
        Assert.Equal(0.02f, b.hinhanh!.fillAmount, 3);
        Assert.False(b.manatieuhaotext!.gameObject.activeSelf);
        float start = Time.time;
        while (!b.Ready)
        {
            _f.Host.Step();
            // Only changes are stored, and only while the countdown is visible, so the list holds
            // each shown value once.
            if (b.demnguoc.gameObject.activeSelf && shown[^1] != b.demnguoc.text) shown.Add(b.demnguoc.text);
            // Stops the loop if the button never frees.
            Assert.True(Time.time - start < 6f);
        }
        // With the first tick at time zero, the 50th comes 49 waits of 0.1 s later, at 4.9 s and
        // not 5.
        Assert.Equal(4.9f, Time.time - start, 1);
        // The format drops a zero decimal, so 4.0 is expected as "4"; the invariant culture keeps
        // the decimal point.
        Assert.Equal(Enumerable.Range(1, 49).Reverse().Select(i => (i / 10f).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)).ToArray(), shown.ToArray());
        Assert.Equal(1f, b.hinhanh.fillAmount);
        Assert.True(b.manatieuhaotext.gameObject.activeSelf);
        Assert.False(b.demnguoc.gameObject.activeSelf);
    }

    /// <summary>
    /// The limit is strict: exactly 500 does not cast, and half a point more does.
    /// </summary>
    [Theory]
    [InlineData(500f, false)]
    [InlineData(500.5f, true)]
    public void In_auto_fight_the_tap_skill_casts_by_itself_only_above_500_mana(float mana, bool casts)
    {
        ButtonAutoCS.AutoFight = true;
        Mana = mana;
        _f.Host.Step(3);
        Assert.Equal(casts, Casts().Any(c => c.GetProperty("slot").GetInt32() == 40));
        // The mana falls by one cost, so three steps bring just one cast and no other skill spends
        // anything.
        Assert.Equal(casts ? mana - _hud.Skill4.manakill : mana, Mana);
    }

    [Theory]
    [InlineData("DauTruong")]
    [InlineData(null)]
    public void In_the_arena_or_a_room_without_a_type_the_tap_skill_never_casts_by_itself_but_the_aimed_ones_do(string? type)
    {
        // A null type builds a room without the property at all, which differs from a room holding
        // an empty one.
        RoomState.Current = type is null ? new FakeRoom(true, true) : new FakeRoom(true, true, ("Type", type));
        ButtonAutoCS.AutoFight = true;
        Mana = 1000f;
        var monster = Targets.Make<ZombieTarget>("Zombie", new Vector2(3f, 4f));
        // The target goes straight into the zone's list, so the test does not depend on a physics
        // contact.
        _f.Hero.GetComponentInChildren<Vexgrove.Game.Skills.DirectionSkill>()!.detectedObj.Add(monster.GetComponent<Engine.Physics.Collider2D>()!);
        _f.Host.Step(3);
        var slots = Casts().Select(c => c.GetProperty("slot").GetInt32()).ToList();
        Assert.DoesNotContain(40, slots);
        var aimed = Casts().First(c => c.GetProperty("slot").GetInt32() == 3);
        // The aimed cast lands on the target's own position.
        Assert.Equal((3f, 4f), (aimed.GetProperty("x").GetSingle(), aimed.GetProperty("y").GetSingle()));
    }

    [Fact]
    public void An_aimed_button_whose_zone_holds_only_removed_targets_does_not_cast()
    {
        Mana = 1000f;
        var zone = _f.Hero.GetComponentInChildren<Vexgrove.Game.Skills.DirectionSkill>()!;
        var gone = Targets.Make<ZombieTarget>("Zombie", new Vector2(40f, 40f));
        zone.detectedObj.Add(gone.GetComponent<Engine.Physics.Collider2D>()!);
        // The target is destroyed while listed, and the step lets that take effect before auto
        // fight goes on.
        EngineObject.Destroy(gone.gameObject);
        _f.Host.Step();
        ButtonAutoCS.AutoFight = true;
        _f.Host.Step(5);
        // Slot 40 is left out of the check, as the tap skill needs no target and may cast at this
        // mana.
        Assert.DoesNotContain(Casts(), c => c.GetProperty("slot").GetInt32() is 3 or 7 or 11);
        Assert.True(_hud.Skill1.Ready);
    }

    [Fact]
    public void A_drag_moves_the_marker_at_most_0_2_widths_from_the_hero_and_follows_the_finger_right_of_the_joystick()
    {
        Mana = 1000f;
        var b = _hud.Skill1;
        var at = ScreenOf(b);
        InputState.SetTouch(1, new Vector2(100f, 300f), true); // the joystick's finger, left
        _f.Host.Step();
        InputState.SetTouch(2, at, true);
        _f.Host.Step();
        Assert.True(b.round!.gameObject.activeSelf);
        InputState.SetTouch(2, at + new Vector2(400f, 0f), true);
        // Both fingers move in the same frame, so an aim that followed the wrong one would show at
        // once.
        InputState.SetTouch(1, new Vector2(60f, 200f), true);
        _f.Host.Step();
        // 400 px is beyond 0.08 widths (57.6 px): the aim stops 0.08 x 2.5 widths = 144 px right of the hero.
        var hero = _f.Hero.transform.position;
        Assert.Equal(144f, b.PointB.X - hero.X, 2);
        Assert.Equal(0f, b.PointB.Y - hero.Y, 2);
        // The handle is held at the 57.6 px edge too, although the finger is 400 px away.
        Assert.Equal(b.round.position.X + 57.6f, b.touch!.position.X, 2);
        // Lifting the finger is what casts, and the point used is the limited aim, not the
        // finger's place.
        InputState.SetTouch(2, at + new Vector2(400f, 0f), false);
        _f.Host.Step(2);
        var cast = Assert.Single(Casts());
        Assert.Equal(3, cast.GetProperty("slot").GetInt32());
        Assert.Equal(hero.X + 144f, cast.GetProperty("x").GetSingle(), 2);
        Assert.False(b.round.gameObject.activeSelf);
        Assert.False(b.Ready);
    }

    [Fact]
    public void With_exactly_the_cost_in_mana_the_cast_goes_through_and_without_it_the_button_only_greys()
    {
        var b = _hud.Skill2;
        // Having exactly the cost is enough and leaves zero, unlike the strict limit of the auto
        // cast.
        Mana = b.manakill;
        b.setvonglap(0, new Vector2(1f, 1f));
        Assert.Equal(0f, Mana);
        Assert.Single(Casts());
        // Waits out the cooldown first, so the refusal that follows can only come from the missing
        // mana.
        _f.Host.StepSeconds(b.thoigianhoi + 0.2f);
        b.setvonglap(0, new Vector2(1f, 1f));
        Assert.Single(Casts());
        Assert.False(b.Ready);
        Assert.True(b.manatieuhaotext!.gameObject.activeSelf); // no cooldown: ready again once the mana is back
        Mana = 1000f;
        // A moment after the refill is enough, which shows that no cooldown was started by the
        // refused cast.
        _f.Host.StepSeconds(0.05f);
        Assert.True(b.Ready);
    }

    [Fact]
    public void The_arrow_skill_in_auto_fight_casts_0_405_widths_toward_the_target_from_within_a_unit_of_the_hero()
    {
        ButtonAutoCS.AutoFight = true;
        Mana = 1000f;
        var zone = _f.Hero.GetComponentInChildren<Vexgrove.Game.Skills.DirectionSkill>()!;
        // The target is 20 units up, yet the cast is expected 0.405 x 720 = 291.6 up: the target
        // gives the direction and not the distance.
        zone.detectedObj.Add(Targets.Make<ZombieTarget>("Zombie", new Vector2(0f, 20f)).GetComponent<Engine.Physics.Collider2D>()!);
        _f.Host.Step(2);
        var cast = Casts().First(c => c.GetProperty("slot").GetInt32() == 11);
        var p = new Vector2(cast.GetProperty("x").GetSingle(), cast.GetProperty("y").GetSingle());
        var hero = _f.Hero.transform.position;
        Assert.InRange(Vector2.Distance(p, new Vector2(hero.X, hero.Y + 0.405f * 720f)), 0f, 1f);
    }

    [Fact]
    public void The_pet_button_frees_on_its_100th_step_and_does_nothing_without_a_pet()
    {
        var pet = _hud.Pet;
        // Without a pet the call must leave the button ready, so this comes before SetPet.
        pet.setvonglap();
        Assert.True(pet.Ready);
        pet.SetPet(Targets.Make<ZombieTarget>("Untagged", new Vector2(2f, 2f)).gameObject, 0f);
        // A cooldown of 0 passed to SetPet ends up as 10 s.
        Assert.Equal(10f, pet.thoigianhoi);
        pet.setvonglap();
        Assert.False(pet.Ready);
        // Still locked at 9.85 s and free by 9.95 s: the first of 100 steps is immediate, so the
        // last falls at 99 x 0.1 = 9.9 s.
        _f.Host.StepSeconds(9.85f);
        Assert.False(pet.Ready);
        _f.Host.StepSeconds(0.1f);
        Assert.True(pet.Ready);
    }

    [Fact]
    public void The_dash_casts_slot_12_at_the_feet_for_free_and_locks_for_5_s_and_keys_1_to_4_cast_at_the_mouse()
    {
        Mana = 1000f;
        InputState.PressKey(KeyCode.LeftShift);
        _f.Host.Step();
        InputState.ReleaseKey(KeyCode.LeftShift);
        var dash = Assert.Single(Casts());
        Assert.Equal(12, dash.GetProperty("slot").GetInt32());
        // The dash takes no mana.
        Assert.Equal(1000f, Mana);
        Assert.False(_hud.Dash.Ready);
        _f.Host.StepSeconds(5.05f);
        Assert.True(_hud.Dash.Ready);

        InputState.SetMouse(new Vector2(6f, 7f), false);
        foreach (var key in new[] { KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4 })
        {
            // Each key is held for one step and released before the next, so every press is seen
            // separately and the casts come in key order.
            InputState.PressKey(key);
            _f.Host.Step();
            InputState.ReleaseKey(key);
        }
        // Skips the dash, which is still the first cast in the report.
        var slots = Casts().Skip(1).Select(c => (c.GetProperty("slot").GetInt32(), c.GetProperty("x").GetSingle(), c.GetProperty("y").GetSingle())).ToArray();
        Assert.Equal(new[] { (3, 6f, 7f), (7, 6f, 7f), (11, 6f, 7f), (40, 6f, 7f) }, slots);
    }
}
