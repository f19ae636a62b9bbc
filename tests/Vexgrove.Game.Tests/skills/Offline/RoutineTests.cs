/*
 * A skill is put in the hero's slot, its routine started, and the objects it spawns are checked
 * for number, level, colour, angle and timing. Holding does the setup and Watch records each spawn
 * with its time through a static event, so a Watch must exist before the host steps and be
 * disposed before the next case. Tests with two levels use a separate scope for each, so spawns do
 * not mix. Waits end just after an expected moment, because the routines advance only with the
 * host's frames.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Skills.Offline;

namespace Vexgrove.Game.Tests.Skills.Offline;

/// <summary>What each skill's routine places round a standing hero, level by level.</summary>
public sealed class RoutineTests
{
    /// <summary>
    /// Records every spawn while subscribed, in spawn order; the angle tests rely on that order
    /// when they compare neighbours.
    /// </summary>
    private sealed class Watch : IDisposable
    {
        public readonly List<(int id, GameObject o, float at)> Made = [];

        /// <summary>
        /// The lambda is not kept, so it could not be unsubscribed by itself; Dispose calls
        /// ClearSpawned on the manager instead.
        /// </summary>
        public Watch() => Manager_Select_Skill.Spawned += (id, o) => Made.Add((id, o, Time.time));

        public List<GameObject> Of(int id) => Made.Where(m => m.id == id).Select(m => m.o).ToList();

        public void Dispose() => Manager_Select_Skill.ClearSpawned();
    }

    /// <summary>
    /// The slot is filled before the routine is started, so the skill is already held at the wanted
    /// level. The caller owns the fixture and must dispose it.
    /// </summary>
    private static OfflineFixture Holding(int id, int level)
    {
        var f = new OfflineFixture([id]);
        f.Hold(id, level);
        f.Manager.TaoSkill_Select(id);
        return f;
    }

    /// <summary>
    /// Atan2 gives -180..180 degrees; adding 360 and taking the remainder brings that to 0..360, so
    /// -90 becomes 270.
    /// </summary>
    private static float AngleFromHero(GameObject o, Vector3 hero)
    {
        var d = o.transform.position - hero;
        return (MathF.Atan2(d.Y, d.X) * VectorMath.Rad2Deg + 360f) % 360f;
    }

    /// <summary>
    /// The shortest signed turn, positive counter-clockwise. From 350 to 10: -340 + 540 = 200, less
    /// 180 gives 20. An exact half turn comes out as -180, so callers expecting 180 take the
    /// absolute value.
    /// </summary>
    private static float Turn(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    [Fact]
    public void The_first_cycle_comes_0_5_s_after_the_pick()
    {
        using var w = new Watch();
        using var f = Holding(4, 1);
        // Nothing at 0.45 s and one object at 0.55 s bracket the 0.5 s delay.
        f.Host.StepSeconds(0.45f);
        Assert.Empty(w.Made);
        f.Host.StepSeconds(0.1f);
        Assert.Single(w.Of(4));
    }

    [Fact]
    public void Skill_2_at_level_4_fires_5_red_shots_of_2_2_s_and_at_level_5_15_shots_24_degrees_apart()
    {
        using (var w = new Watch())
        using (var f = Holding(2, 4))
        {
            f.Host.StepSeconds(1.1f);
            var shots = w.Of(2);
            Assert.Equal(5, shots.Count);
            Assert.All(shots, s => Assert.Equal(new Color(1, 0, 0, 1), s.GetComponent<SpriteRenderer>()!.color));
            // The shots carry the held level plus one: held at 4, they are at 5. The knives below
            // follow the same rule, with 2 at level 1 and 6 at level 5.
            Assert.All(shots, s => Assert.Equal(5, s.GetComponent<Enter_Collision_Skill>()!.Level_Skill));
            var last = w.Made.Last(m => m.id == 2);
            // The shots leave one after another, so the wait is measured from the last one's own
            // spawn time. Alive at 2.1 s and gone by 2.3 s brackets its life of 2.2 s.
            f.Host.StepSeconds(last.at + 2.1f - Time.time);
            Assert.True(last.o);
            f.Host.StepSeconds(0.2f);
            Assert.False(last.o);
        }
        using (var w = new Watch())
        using (var f = Holding(2, 5))
        {
            f.Host.StepSeconds(2.1f);
            var shots = w.Of(2);
            Assert.Equal(15, shots.Count);
            var angles = shots.Select(s => AngleFromHero(s, f.H.Position)).ToList();
            // Fifteen shots share a full circle, 360 / 15 = 24 degrees, and the minus sign means
            // they are laid clockwise.
            for (int i = 1; i < angles.Count; i++) Assert.Equal(-24f, Turn(angles[i - 1], angles[i]), 1);
        }
    }

    [Fact]
    public void Skill_3_at_level_1_places_2_knives_apart_at_level_2_and_at_level_5_two_rings_turning_opposite_ways()
    {
        using (var w = new Watch())
        using (var f = Holding(3, 1))
        {
            f.Host.StepSeconds(0.52f);
            var knives = w.Of(3);
            Assert.Equal(2, knives.Count);
            Assert.Equal(180f, MathF.Abs(Turn(AngleFromHero(knives[0], f.H.Position), AngleFromHero(knives[1], f.H.Position))), 1);
            Assert.All(knives, k => Assert.Equal(2, k.GetComponent<EnterDame_Delay>()!.Level_Skill));
            // The knives are children of the hero, so they move along with him.
            Assert.All(knives, k => Assert.Same(f.H.Hero.transform, k.transform.parent));
        }
        using (var w = new Watch())
        using (var f = Holding(3, 5))
        {
            f.Host.StepSeconds(0.51f);
            var knives = w.Of(3);
            Assert.Equal(12, knives.Count);
            // The rings are told apart by distance from the hero, 4 and 8 units, with a small
            // tolerance for rounding.
            var inner = knives.Where(k => MathF.Abs(Vector3.Distance(k.transform.position, f.H.Position) - 4f) < 0.05f).ToList();
            var outer = knives.Where(k => MathF.Abs(Vector3.Distance(k.transform.position, f.H.Position) - 8f) < 0.05f).ToList();
            Assert.Equal(6, inner.Count);
            Assert.Equal(6, outer.Count);
            Assert.All(knives, k => Assert.Equal(6, k.GetComponent<EnterDame_Delay>()!.Level_Skill));
            // The starting angles are stored before the next step, since the knives' positions
            // change as they turn.
            var a0 = inner.Select(k => AngleFromHero(k, f.H.Position)).ToList();
            var b0 = outer.Select(k => AngleFromHero(k, f.H.Position)).ToList();
            f.Host.StepSeconds(0.1f);
            // 0.1 s is five ticks of 7 degrees: clockwise (negative) inside, counter-clockwise outside.
            for (int i = 0; i < 6; i++)
            {
                // Five ticks make 35 degrees; the range allows one tick more or less, 28 to 42,
                // plus 0.1 for rounding.
                Assert.InRange(Turn(a0[i], AngleFromHero(inner[i], f.H.Position)), -42.1f, -27.9f);
                Assert.InRange(Turn(b0[i], AngleFromHero(outer[i], f.H.Position)), 27.9f, 42.1f);
            }
        }
    }

    [Fact]
    public void Skill_8_at_level_4_throws_4_boomerangs_of_the_template_level_and_at_level_5_twelve_red_ones()
    {
        using (var w = new Watch())
        using (var f = Holding(8, 4))
        {
            f.Host.StepSeconds(0.7f);
            var b = w.Of(8);
            Assert.Equal(4, b.Count);
            // Here the held level does not reach the object: at level 4 it still has 1, while the
            // level 5 case below expects 5.
            Assert.All(b, o => Assert.Equal(1, o.GetComponent<Enter_boom>()!.Level_Skill));
            Assert.All(b, o => Assert.Equal(Color.white, o.GetComponent<SpriteRenderer>()!.color));
        }
        using (var w = new Watch())
        using (var f = Holding(8, 5))
        {
            // 0.02 s apart: each wait ends on the first frame after it, two frames at 60 a second.
            f.Host.StepSeconds(1f);
            var b = w.Of(8);
            Assert.Equal(12, b.Count);
            Assert.All(b, o => Assert.Equal(5, o.GetComponent<Enter_boom>()!.Level_Skill));
            Assert.All(b, o => Assert.Equal(new Color(1, 0, 0, 1), o.GetComponent<SpriteRenderer>()!.color));
        }
    }

    [Fact]
    public void A_boomerang_flies_out_28_5_units_in_3_8_s_and_is_back_0_9_s_later()
    {
        using var w = new Watch();
        using var f = Holding(8, 1);
        f.Host.StepSeconds(0.52f);
        var boom = w.Of(8).Single();
        var mover = boom.GetComponent<Move_Boom>()!;
        // A value of -1 means "not seen yet", so each moment is stored once, on the first frame
        // that shows it.
        float start = Time.time, far = 0f, turned = -1f, home = -1f;
        // At 60 frames a second, 400 frames are about 6.7 s, beyond the expected 4.7 s flight, so
        // a boomerang that never returns fails the test instead of hanging it.
        for (int i = 0; i < 400 && home < 0f; i++)
        {
            f.Host.Step();
            far = MathF.Max(far, Vector3.Distance(boom.transform.position, f.H.Position));
            if (turned < 0f && mover.back) turned = Time.time - start;
            // The mover switches itself off on arrival, which is how the end of the flight is
            // recognised.
            if (home < 0f && !mover.enabled) home = Time.time - start;
        }
        Assert.Equal(28.5f, far, 0.5f);
        Assert.Equal(3.8f, turned, 0.05f);
        Assert.Equal(0.9f, home - turned, 0.05f);
        Assert.True(boom, "the hit box outlives its flight (skill 8's lifetime covers the way back)");
    }

    [Fact]
    public void Skill_9_at_level_5_gives_its_balls_level_10_factor_7_and_the_second_explosion()
    {
        using var w = new Watch();
        using var f = Holding(9, 5);
        f.Host.StepSeconds(0.52f);
        var carrier = w.Of(9).First();
        // The five balls are children of one spawned carrier, so they are found through it and not
        // through Watch.
        var balls = carrier.GetComponentsInChildren<CucSetCS>();
        Assert.Equal(5, balls.Length);
        Assert.All(balls, b => Assert.Equal(10, b.Level_Skill));
        Assert.Equal(7, OfflineSkillHit.LevelFactor(10));
        // The target is put right on the first ball, so that two steps are enough for a contact.
        var z = Targets.Make<ZombieTarget>("Zombie", new Vector2(balls[0].transform.position.X, balls[0].transform.position.Y));
        z.gameObject.AddComponent<Engine.Physics.Rigidbody2D>().bodyType = Engine.Physics.RigidbodyType2D.Kinematic;
        f.Host.Step(2);
        // Skill 9's factor 0.2 of damage 100, spread and times 7: 84..140.
        Assert.Contains(z.Hits, h => h.Damage is >= 84 and <= 140 && h.Knock is null);
        // One ball with this animator value is enough, as the target was placed on just one of
        // them.
        Assert.Contains(balls, b => b.Amin!.GetInteger("LoaiNo") == 2);
    }

    [Fact]
    public void A_carrier_of_level_5_drops_fighters_of_the_second_template()
    {
        using var w = new Watch();
        using var f = Holding(10, 5);
        f.Host.StepSeconds(1.2f);
        // Fighters are searched for in the scene by type; the prefix check on their names
        // tolerates a suffix after the template's name.
        var fighters = GameObject.FindObjectsOfType<TiHonCS>();
        Assert.NotEmpty(fighters);
        Assert.All(fighters, t => Assert.StartsWith(OfflineSkillTemplates.Fighter2, t.gameObject.name));
        Assert.All(fighters, t => Assert.Equal(5, t.Level_Skill));
    }

    [Fact]
    public void A_bandit_never_aims_from_45_to_134_or_from_255_to_314_degrees()
    {
        GameRandom.InitState(9);
        // Collects every angle drawn, so the test can show that the allowed arcs are reached right
        // up to their edges.
        var seen = new HashSet<int>();
        for (int i = 0; i < 20000; i++)
        {
            int a = KeCuopCS.AimAngle(GameRandom.Range(2, 4));
            // Brings negative angles into 0..359, so -45 is checked as 315.
            int cw = (a + 360) % 360;
            Assert.False(cw is >= 45 and <= 134 or >= 255 and <= 314, $"aimed at {cw}");
            seen.Add(cw);
        }
        // These four are the allowed angles next to the forbidden arcs; seeing them all proves the
        // gaps are no wider than stated.
        Assert.Contains(315, seen);
        Assert.Contains(44, seen);
        Assert.Contains(135, seen);
        Assert.Contains(254, seen);
    }
}
