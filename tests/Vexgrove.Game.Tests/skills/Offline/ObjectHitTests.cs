/*
 * Skill objects are spawned by id onto a fixture hero's world, and their hits, heals and lifetimes
 * are checked after a few host steps. Most tests go through Place, which spawns by the manager and
 * then sets the level, and Zombie, which makes targets that record their hits in a list. The knife
 * test instantiates its template directly and wires the hero in by hand. Contacts come out only
 * when the host steps, so positions and levels are set first and results read afterwards. Damage
 * has a random spread, so the tests check ranges, and heals are worked out from the damage
 * recorded.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Skills.Offline;

namespace Vexgrove.Game.Tests.Skills.Offline;

/// <summary>The skill objects' hits: limits, level factors, heals and pulses, on targets that keep what they take.</summary>
public sealed class ObjectHitTests
{
    /// <summary>
    /// The body is kinematic, so gravity and forces do not carry the target out of the object under
    /// test.
    /// </summary>
    private static ZombieTarget Zombie(Vector2 at, string tag = "Zombie")
    {
        var z = Targets.Make<ZombieTarget>(tag, at);
        z.gameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        return z;
    }

    /// <summary>
    /// The level is written after the spawn and over the whole hierarchy, replacing whatever the
    /// spawn gave. Callers must step the host only after this returns, or the first contacts would
    /// use the wrong level.
    /// </summary>
    private static GameObject Place(OfflineFixture f, int id, Vector3 at, int level)
    {
        var o = f.Manager.Spawn(id, OfflineSkillTemplates.NameOf(id), at, 0f)!;
        foreach (var s in o.GetComponentsInChildren<OfflineSkillObject>()) s.Level_Skill = level;
        return o;
    }

    /// <summary>
    /// Filters the hero's whole event log afresh on each call, so the result is a snapshot and its
    /// count covers the entire test.
    /// </summary>
    private static List<float> Heals(OfflineFixture f) => f.H.Events.Where(e => e.ev == "characterHealed").Select(e => e.amount).ToList();

    [Theory]
    [InlineData(2, 5, 5)]   // a shot ends at its fifth monster
    [InlineData(8, 9, 9)]   // a boomerang at its ninth
    public void A_shot_and_a_boomerang_stop_at_their_hit_limit(int id, int limit, int expected)
    {
        using var f = new OfflineFixture([id]);
        var at = new Vector3(10f, 0f, 0f);
        // Three targets more than the limit overlap the object at once, so a missing limit would
        // show up as extra hits.
        var targets = Enumerable.Range(0, limit + 3).Select(_ => Zombie(new Vector2(at.X + 0.2f, at.Y))).ToList();
        var o = Place(f, id, at, 1);
        // A flying boomerang would leave the targets, so its mover is switched off; an object
        // without that component skips this line.
        if (o.GetComponent<Move_Boom>() is { } m) m.enabled = false;
        f.Host.Step(3);
        // The limit counts hits over all targets together, hence the sum and not a count per
        // target.
        Assert.Equal(expected, targets.Sum(t => t.Hits.Count));
        // An engine object converts to false once destroyed, so this checks that the last allowed
        // hit also removed the object.
        Assert.False(o);
        // Each is pushed 500 away from the object.
        Assert.All(targets.SelectMany(t => t.Hits), h => Assert.Equal(new Vector2(500f, 0f), h.Knock));
    }

    [Fact]
    public void A_gold_orb_below_level_5_never_heals_and_at_level_5_readies_on_the_first_touch_and_heals_at_the_second()
    {
        // Each level gets its own fixture, disposed at the end of the pass, also when the level 4
        // pass leaves by continue.
        foreach (var level in new[] { 4, 5 })
        {
            using var f = new OfflineFixture([6]);
            var orb = Place(f, 6, new Vector3(30f, 0f, 0f), level);
            orb.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
            var o = orb.GetComponent<Enter_QuacaugoldCS>()!;
            f.Host.Step(3);
            // The orb starts 30 units away and is moved onto the hero, so the moment of the first
            // touch is under the test's control.
            orb.transform.position = f.H.Position;
            f.Host.Step(2);
            f.Host.StepSeconds(0.6f);
            Assert.Empty(Heals(f));
            Assert.Equal(level == 5 ? new Color(0, 1, 0, 1) : Color.white, o.AnhSkill!.color);
            // Moving away and back makes a new touch; the 0.6 s of resting on the hero above
            // brought no heal.
            orb.transform.position = new Vector3(30f, 0f, 0f);
            f.Host.Step(2);
            orb.transform.position = f.H.Position;
            f.Host.Step(2);
            if (level == 4) { Assert.Empty(Heals(f)); continue; }
            // Half the truncated hit: 100 x 0.3 spread 18..30, times 6 (level 5): 108..180, halved 54..90.
            var heal = Assert.Single(Heals(f));
            Assert.InRange(heal, 54f, 90f);
            orb.transform.position = new Vector3(30f, 0f, 0f);
            f.Host.Step(2);
            orb.transform.position = f.H.Position;
            f.Host.StepSeconds(0.7f);
            // The log still holds the one earlier heal, so a third touch held for 0.7 s added
            // none.
            Assert.Single(Heals(f));
        }
    }

    [Fact]
    public void The_ring_at_level_5_strikes_ten_fold_and_heals_a_twenty_fifth_of_each_hit()
    {
        using var f = new OfflineFixture([11]);
        var z = Zombie(new Vector2(1f, 0f));
        var ring = Place(f, 11, f.H.Position, 5);
        // With the animator off, no clip can alter the ring during the two steps, and exactly one
        // hit is expected.
        ring.GetComponent<Engine.Animation.Animator>()!.enabled = false;
        f.Host.Step(2);
        var hit = Assert.Single(z.Hits);
        // 100 x 0.2 spread 12..20, times level + 5 = 10.
        Assert.InRange(hit.Damage, 120f, 200f);
        // The cast binds before the division, so the fraction is dropped twice: 149.9 becomes 149,
        // and 149 / 25 gives 5.
        Assert.Equal((int)hit.Damage / 25, Assert.Single(Heals(f)));
    }

    [Fact]
    public void A_zone_at_level_5_strikes_six_fold_and_heals_a_thirty_fifth_and_below_5_five_fold_without_heals()
    {
        using var f = new OfflineFixture([4]);
        var z = Zombie(new Vector2(20f, 0f));
        var zone = Place(f, 4, new Vector3(20f, 0f, 0f), 5);
        f.Host.Step(3);
        var hit = z.Hits[0];
        // 100 x 0.15 spread 9..15, times 6.
        Assert.InRange(hit.Damage, 54f, 90f);
        // Integer division again: a hit of 69.9 heals 1 and a hit of 70 heals 2.
        Assert.Equal((int)hit.Damage / 35, Heals(f)[0]);

        // Heals accumulate over the test, so the count is taken before the level 1 zone is placed
        // and must not grow after it.
        int heals = Heals(f).Count;
        var z2 = Zombie(new Vector2(-20f, 0f));
        Place(f, 4, new Vector3(-20f, 0f, 0f), 1);
        f.Host.Step(3);
        // The same spread of 9..15, times 5 at level 1, gives 45..75.
        Assert.InRange(z2.Hits[0].Damage, 45f, 75f);
        Assert.Equal(heals, Heals(f).Count);
    }

    [Fact]
    public void Two_monsters_in_a_zone_at_a_pulse_the_first_is_struck_twice_the_second_once()
    {
        using var f = new OfflineFixture([4]);
        var a = Zombie(new Vector2(20f, 0f));
        var zone = Place(f, 4, new Vector3(20f, 0f, 0f), 1);
        var b = Zombie(new Vector2(20.2f, 0f));
        f.Host.Step(3);
        // An entry strikes everything listed so far: the first monster's entry hits it alone, the
        // second's hits both, which makes 2 and 1.
        Assert.Equal(2, a.Hits.Count);
        Assert.Single(b.Hits);
        // Every half second the area closes and opens: both enter again, in the order they first did.
        f.Host.StepSeconds(0.6f);
        Assert.InRange(a.Hits.Count, 3, 5);
        Assert.True(b.Hits.Count >= 2);
    }

    [Fact]
    public void A_zone_that_lists_a_dying_monster_twice_pays_its_kill_once()
    {
        using var f = new OfflineFixture([4]);
        Game.Director.TaoQuai.Level_Load = 0;
        var m = EngineObject.Instantiate(Game.Monsters.MonsterTemplates.Get("ZombleArray", 0)!, new Vector3(60f, 0f, 0f), 0f);
        f.Host.Step();
        var d = m.GetComponent<Game.Monsters.Dameable_Zombie>()!;
        // One point of health means that any level 1 zone hit, 45 at the least, is deadly.
        d.Health = 1f;
        var kills = 0;
        Game.Run.CharacterEvent.taovienexp += (_, _, _) => kills++;
        var zone = Place(f, 4, new Vector3(80f, 0f, 0f), 1).GetComponent<Stay_Dame_Skill>()!;
        // The monster stands 20 units from the zone and is listed by hand, twice, so one strike
        // reaches it two times.
        zone.detectedObj.Add(m.GetComponent<Collider2D>()!);
        zone.detectedObj.Add(m.GetComponent<Collider2D>()!);
        // Another monster walks in: the entry strikes every monster listed, the dying one twice in the frame.
        Zombie(new Vector2(80f, 0f));
        f.Host.Step(3);
        Assert.Equal(1, kills);
    }

    [Fact]
    public void A_survival_knifes_first_five_hits_sound_the_sixth_breaks_it_and_a_bounty_hit_breaks_it_at_once()
    {
        using var f = new OfflineFixture([3]);
        var knife = EngineObject.Instantiate(Templates.Get(OfflineSkillTemplates.Knife)!, new Vector3(40f, 0f, 0f), 0f);
        var hit = knife.GetComponent<DaoXoayDameCS>()!;
        // The knife did not come through the manager, so its hero and collider are set here,
        // before the first step.
        hit.Player = f.H.Hero;
        hit.PlayerColider = f.H.Collider;
        var events = new List<string>();
        // Both events write to one list, so the test checks their order as well as their number.
        hit.VaChamThuong += () => events.Add("sound");
        hit.DaTrung += _ => events.Add("break");
        f.Host.Step();
        for (int i = 0; i < 6; i++)
        {
            // A new monster appears on the knife each pass while the earlier ones stay, so each
            // pass adds one fresh entry.
            Zombie(new Vector2(40f, 0f));
            f.Host.Step(2);
        }
        Assert.Equal(["sound", "sound", "sound", "sound", "sound", "break"], events);

        var second = EngineObject.Instantiate(Templates.Get(OfflineSkillTemplates.Knife)!, new Vector3(-40f, 0f, 0f), 0f).GetComponent<DaoXoayDameCS>()!;
        second.PlayerColider = f.H.Collider;
        var more = new List<string>();
        second.DaTrung += _ => more.Add("break");
        second.VaChamThuong += () => more.Add("sound");
        f.Host.Step();
        var bounty = Zombie(new Vector2(-40f, 0f), "Zombie_TruyNa");
        f.Host.Step(2);
        Assert.Equal(["break"], more);
        // The hit that breaks the knife still reaches the bounty target.
        Assert.Single(bounty.Hits);
    }
}
