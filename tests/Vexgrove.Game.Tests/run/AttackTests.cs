/*
 * Checks how the hero attacks: cooldown timing, gun rays, blade hits, thrown weapon, automatic
 * fight and the choice between gun and blade. AttackRig builds a hero and wires an attack button
 * to it, and the tests drive that rig through key presses, direct blade contacts or stepped time.
 * The map number and stored choice given to the rig decide the weapon, with map 300 used for the
 * blade. Both are shared static or stored state, so the rig writes them before the button exists
 * and puts the map back when disposed. Frames run at 60 per second, which turns frame counts into
 * seconds.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Director;
using Vexgrove.Game.Monsters;
using Vexgrove.Game.Run;
using Vexgrove.Game.Skills;

namespace Vexgrove.Game.Tests.Run;

/// <summary>A hero with the attack button wired to its zones, on a story map (gun) unless a test says otherwise.</summary>
internal sealed class AttackRig : IDisposable
{
    public readonly HeroFixture F;
    public readonly BuffSpeedCS Button;
    public readonly Text Countdown;

    /// <summary>
    /// The default crit of 0 and damage of 100 keep damage ranges predictable: no critical hit can
    /// widen them, and percentages can be read directly as health points.
    /// </summary>
    public AttackRig(int map = 0, int choice = 1, float crit = 0f, float damage = 100f)
    {
        F = new HeroFixture();
        TaoQuai.Level_Load = map;
        PlayerPrefs.SetInt("LuaChonChem1", choice);
        F.Stats.Real.Crit_Player = crit;
        F.Stats.Real.Damage_Player = damage;
        var o = new GameObject("Attack");
        Countdown = new GameObject("Countdown").AddComponent<Text>();
        Button = o.AddComponent<BuffSpeedCS>();
        Button.demnguoc = Countdown;
        Button.Player = F.Hero;
        Button.anim = F.Hero.GetComponent<Engine.Animation.Animator>();
        Button.detectionattack = F.Hero.GetComponentInChildren<DirectionAttack>(true);
        Button._DirectionNemDao = F.Hero.GetComponentInChildren<DirectionNemDao>(true);
        F.Hero.GetComponent<Hit>()!.uidata = F.Stats.Hub;
        // Runs one frame only after all references are assigned, so the button's first update
        // finds its hero, zones and countdown text.
        F.Host.Step();
    }

    /// <summary>A plain monster of the first kind that neither moves nor hurts, with the health given (before the map's scaling).</summary>
    public Dameable_Zombie Monster(Vector3 at, float health = 10_000f, float speed = 0f)
    {
        var m = EngineObject.Instantiate(MonsterTemplates.Get("ZombleArray", 0)!, at, 0f);
        var c = m.GetComponent<Dameable_Zombie>()!;
        // Set after the instance is made but before its first frame, so that frame already works
        // with these values. Damage 0 and the default speed 0 keep the monster from disturbing a
        // measurement.
        c.Info_Quaiz = new Info_Quai { Name_Quai = "Quai", Health = health, Damage = 0f, speed_zom = speed, EXP = 1 };
        F.Host.Step();
        return c;
    }

    /// <summary>
    /// The key stays down after this call, so a test that wants one shot must call Release before
    /// stepping further. Each of the two calls costs one frame.
    /// </summary>
    public void Press()
    {
        InputState.SetKey(KeyCode.Space, true);
        F.Host.Step();
    }

    public void Release()
    {
        InputState.SetKey(KeyCode.Space, false);
        F.Host.Step();
    }

    public void Dispose()
    {
        // The map number is static and would otherwise carry over into the next test.
        TaoQuai.Level_Load = 0;
        F.Dispose();
    }
}

public sealed class AttackTests
{
    [Fact]
    public void A_cooldown_from_075_counts_06_to_01_and_frees_the_button_at_the_seventh_step()
    {
        using var r = new AttackRig();
        r.Button.setvonglap();
        var shown = new List<string>();
        // Each pass reads before it steps, so the first reading is at 0 s and the seventh after
        // six steps of 0.1 s. The button is therefore free 0.6 s after the start, not 0.75 s.
        for (int step = 1; step <= 7; step++)
        {
            shown.Add(r.Button.Ready ? "ready" : r.Countdown.text);
            r.F.Host.StepSeconds(0.1f);
        }
        Assert.Equal(["0.6", "0.5", "0.4", "0.3", "0.2", "0.1", "ready"], shown);
    }

    // knives in the run, cooldown length after a shot, seconds from the next shot to ready
    [Theory]
    [InlineData(2, 0.67f, 0.6f)]
    [InlineData(3, 0.63f, 0.5f)]
    [InlineData(6, 0.51f, 0.4f)]
    [InlineData(8, 0.43f, 0.3f)]
    [InlineData(11, 0.31f, 0.2f)]
    [InlineData(14, 0.2f, 0.1f)]
    [InlineData(30, 0.2f, 0.1f)]
    public void Each_shot_shortens_the_cooldown_by_the_knives(int knives, float length, float ready)
    {
        using var r = new AttackRig();
        // The expected lengths fit 0.75 less 0.04 for each knife, held at 0.2: 2 knives give 0.67,
        // 11 give 0.31, and 14 would give 0.19 but stay at 0.2.
        PlayerPrefs.SetInt("SoDaoSinhTon1", knives);
        r.Press();
        r.Release();
        Assert.Equal(length, r.Button.thoigianhoi, 3);
        // Lets the first cooldown run out, so the second press really fires and is timed with the
        // length the first shot left behind.
        r.F.Host.StepSeconds(1f);
        r.Press();
        r.Release();
        int frames = r.F.Host.StepUntil(() => r.Button.Ready, 120, "ready");
        // The 2 adds the frames spent in Press and Release before counting began. With 2 knives,
        // 0.6 s is 36 frames, of which about 34 are counted here.
        Assert.Equal(ready, (frames + 2) / 60f, 1);
    }

    [Fact]
    public void A_press_in_gun_mode_fires_one_red_ray_and_holding_repeats_at_the_cooldown()
    {
        using var r = new AttackRig();
        // Rays are collected on every frame because one may vanish before the end; the set counts
        // a ray that lives several frames once.
        var seen = new HashSet<tialuado>();
        InputState.SetKey(KeyCode.Space, true);
        // 126 frames at 60 per second are 2.1 s, long enough for a fourth shot at 1.8 s but not
        // for a fifth at 2.4 s.
        for (int frame = 0; frame < 126; frame++)
        {
            r.F.Host.Step();
            foreach (var ray in EngineObject.FindObjectsOfType<tialuado>()) seen.Add(ray);
            if (frame == 0) Assert.Single(seen);
        }
        r.Release();
        // ready again 0.6 s after each start: shots at 0, 0.6, 1.2 and 1.8 s of 2.1 s held
        Assert.Equal(4, seen.Count);
    }

    [Theory]
    [InlineData(98f, true)]
    [InlineData(0f, false)]
    public void The_blade_crits_always_at_98_and_never_at_0(float crit, bool always)
    {
        using var r = new AttackRig(map: 300, crit: crit);
        var hits = new List<bool>();
        // Plain hits are recorded as false and critical ones as true, so one list gives both the
        // number of events and their kind.
        CharacterEvent.characterDamaged += (_, _) => hits.Add(false);
        CharacterEvent.characterDamagedCrit += (_, _) => hits.Add(true);
        var m = r.Monster(r.F.Position + new Vector3(1f, 0f, 0f));
        var blade = r.F.Hero.GetComponent<Hit>()!;
        // Contact is called directly, so the result does not depend on swing timing or on the
        // physics finding an overlap.
        for (int i = 0; i < 40; i++) blade.Contact(m.GetComponent<Engine.Physics.Collider2D>()!);

        // the blade raises one event and the monster's own hit another, with the same flag
        Assert.Equal(80, hits.Count);
        Assert.All(hits, h => Assert.Equal(always, h));
    }

    [Fact]
    public void A_blade_hit_deals_a_fifth_of_a_60_to_100_percent_roll()
    {
        using var r = new AttackRig(map: 300, damage: 100f);
        var m = r.Monster(r.F.Position + new Vector3(1f, 0f, 0f));
        var blade = r.F.Hero.GetComponent<Hit>()!;
        // The damage is rolled at random, so one hit would prove little. With 100 damage the roll
        // is 60 to 100, and a fifth of that is 12 to 20.
        for (int i = 0; i < 50; i++)
        {
            float before = m.Health;
            blade.Contact(m.GetComponent<Engine.Physics.Collider2D>()!);
            Assert.InRange(before - m.Health, 12f, 20f);
        }
    }

    [Fact]
    public void A_blade_hits_a_bot_as_a_monster_never_as_a_bot_and_an_online_monster_only_by_its_owners_damage()
    {
        using var r = new AttackRig(map: 300, damage: 100f);
        var at = new Vector2(r.F.Position.X + 1f, r.F.Position.Y);
        var bot = Tests.Skills.Targets.Make<Tests.Skills.BotTarget>("Ao_Player", at);
        var online = Tests.Skills.Targets.Make<Tests.Skills.OnlineTarget>("Zombie_online", at);
        r.F.Host.Step();
        var blade = r.F.Hero.GetComponent<Hit>()!;
        for (int i = 0; i < 30; i++)
        {
            blade.Contact(bot.GetComponent<Engine.Physics.Collider2D>()!);
            blade.Contact(online.GetComponent<Engine.Physics.Collider2D>()!);
        }
        // Every contact counts, with no pause between hits on the same target. Each hit carries
        // the same fifth of the roll as on a monster, and a push of length 200.
        Assert.Equal(30, bot.Hits.Count);
        Assert.All(bot.Hits, h =>
        {
            Assert.InRange(h.Damage, 12f, 20f);
            Assert.False(h.Flag);
            Assert.Equal(200f, h.Knock!.Value.Length(), 2);
        });
        // Offline the blade has no owner announcing a damage: an online monster takes nothing.
        Assert.Empty(online.Hits);
    }

    [Fact]
    public void Automatic_fight_with_the_blade_swings_at_a_monster_in_reach_and_kills_it()
    {
        using var r = new AttackRig(map: 300);
        // A stored 1 switches automatic fight on, so no key is pressed in this test.
        PlayerPrefs.SetInt("AutoSelect1", 1);
        // 0.5 grows to 68 on a challenge map: about five swings; it walks back in after each push
        var m = r.Monster(r.F.Position + new Vector3(1f, 0f, 0f), health: 0.5f, speed: 1f);
        float health = m.Health;
        r.F.Host.StepSeconds(0.5f);
        Assert.True(m.Health < health, "a monster in reach should have been swung at");
        r.F.Host.StepSeconds(6f);
        // A dead monster may already have been removed, so a null comparison counts as a kill too.
        Assert.True(m == null || m.IsDead, "the monster in reach should have been cut down");
    }

    [Fact]
    public void Automatic_shots_aim_at_the_nearest_monster_of_the_aim_zone()
    {
        using var r = new AttackRig();
        PlayerPrefs.SetInt("AutoSelect1", 1);
        r.Monster(r.F.Position + new Vector3(0f, -8f, 0f));
        // At 5 units this one is nearer than the monster 8 units below. Since it lies straight to
        // the left, the aim must have a negative X and a Y of 0; aiming at the other would give a
        // negative Y.
        var near = r.Monster(r.F.Position + new Vector3(-5f, 0f, 0f));
        // Gives the aim zone a few frames to notice both monsters before the aim is read.
        r.F.Host.Step(3);
        var aim = r.Button.ReturnViTri();
        Assert.Equal(-0.028f, aim.X, 4);
        Assert.Equal(0f, aim.Y, 4);
        float health = near.Health;
        r.F.Host.StepSeconds(1.5f);
        Assert.True(near.Health < health, "the ray should have hit the nearest monster");
    }

    [Fact]
    public void A_blade_press_with_nothing_in_reach_throws_the_weapon_at_the_nearest_monster()
    {
        using var r = new AttackRig(map: 300);
        // Six units away is outside the blade's reach, which is what turns the press into a throw.
        var m = r.Monster(r.F.Position + new Vector3(6f, 0f, 0f));
        r.F.Host.Step(2);
        float health = m.Health;
        r.Press();
        Assert.Single(EngineObject.FindObjectsOfType<Xoaykiem>());
        r.F.Host.StepSeconds(0.5f);
        // 70..100 % of 0.3 x 100
        Assert.InRange(health - m.Health, 21f, 30f);
        // The thrown weapon must also be gone within the half second in which it hit.
        Assert.Empty(EngineObject.FindObjectsOfType<Xoaykiem>());
    }

    [Fact]
    public void The_auto_toggle_flips_the_stored_choice_and_autoplay_reads_it_as_on_without_storing()
    {
        using var f = new HeroFixture();
        var toggle = new GameObject("Auto").AddComponent<ButtonAutoCS>();
        toggle.Border = new GameObject("Border");
        f.Host.Step();
        Assert.False(ButtonAutoCS.AutoFight);
        toggle.Click();
        // One click has to change three things together: the flag in use, the stored value and the
        // border that shows it.
        Assert.Equal((true, 1, true), (ButtonAutoCS.AutoFight, PlayerPrefs.GetInt("AutoSelect1", 0), toggle.Border.activeSelf));
        toggle.Click();
        Assert.Equal((false, 0), (ButtonAutoCS.AutoFight, PlayerPrefs.GetInt("AutoSelect1", 0)));

        // The switch is static, hence the finally block that turns it off for later tests.
        Vexgrove.Game.Common.DevOptions.Autoplay = true;
        try
        {
            Assert.Equal(1, ButtonAutoCS.Get_DataSelect());
            // With autoplay on, reading gives 1 while the stored value is still 0 and writing 1 is
            // ignored, so a player's own choice survives an autoplay run.
            ButtonAutoCS.Set_DataSelect(1);
            Assert.Equal(0, PlayerPrefs.GetInt("AutoSelect1", 0));
        }
        finally
        {
            Vexgrove.Game.Common.DevOptions.Autoplay = false;
        }
    }

    // map, stored choice, melee
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 0, true)]
    [InlineData(54, 1, false)]
    [InlineData(300, 1, true)]
    [InlineData(400, 1, true)]
    public void The_gun_is_used_only_on_story_maps_with_the_gun_chosen(int map, int choice, bool melee)
    {
        // Maps 0 and 54 follow the stored choice, where 1 is the gun and 0 the blade. Maps 300 and
        // 400 give the blade even with the gun stored.
        using var r = new AttackRig(map, choice);
        Assert.Equal(melee, ChangeStatusChemCs.MeleeMode());
    }
}
