/*
 * Checks the random draw, the damage roll and the levelling of a pick. The draw and the damage
 * roll are static calls made under a seeded GameRandom, so each run repeats the same numbers. The
 * later tests call Grant on the fixture's manager, which writes the level into the run's slots
 * and, for some skills, also creates objects such as the guard ring or the bandits.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;
using Vexgrove.Game.Skills.Offline;

namespace Vexgrove.Game.Tests.Skills.Offline;

/// <summary>The random distinct draw of the four choosers, the offline hit rule and the levelling of a pick.</summary>
public sealed class DrawAndGrantTests
{
    // full list size -> pool size (guard 7, five passes, nothing excluded)
    [Theory]
    [InlineData(12, 5)]
    [InlineData(7, 5)]
    [InlineData(6, 4)]
    [InlineData(5, 3)]
    [InlineData(4, 2)]
    [InlineData(3, 1)]
    [InlineData(2, 0)]
    [InlineData(0, 0)]
    public void The_run_pool_holds_that_many_distinct_skills(int full, int expected)
    {
        // The size must not depend on luck, so it is checked for twenty seeds.
        for (int seed = 0; seed < 20; seed++)
        {
            GameRandom.InitState(seed);
            var used = new List<int>();
            // The expected size is the smaller of 5 and the list size minus 2, and not below 0: a
            // list of 6 gives 4, a list of 2 gives none. The list named used starts empty and
            // gains one entry for each element drawn.
            var got = RandomDraw.GetRandomElements(Enumerable.Range(100, full).ToList(), 5, RandomDraw.PoolGuard, used);
            Assert.Equal(expected, got.Count);
            Assert.Equal(expected, got.Distinct().Count());
            Assert.Equal(expected, used.Count);
        }
    }

    [Fact]
    public void Cards_from_a_pool_of_five_with_three_excluded_draw_the_two_others()
    {
        for (int seed = 0; seed < 30; seed++)
        {
            GameRandom.InitState(seed);
            // These are positions, not values: 0, 2 and 4 rule out 10, 12 and 14. Three elements
            // are asked for, but only 11 and 13 can come.
            var used = new List<int> { 0, 2, 4 };
            var got = RandomDraw.GetRandomElements(new[] { 10, 11, 12, 13, 14 }, 3, RandomDraw.ChoiceGuard, used);
            Assert.Equal(new[] { 11, 13 }, got.Order().ToArray());
        }
        // With each position excluded the draw ends and returns an empty list.
        Assert.Empty(RandomDraw.GetRandomElements(new[] { 10, 11, 12 }, 3, RandomDraw.ChoiceGuard, [0, 1, 2]));
    }

    [Fact]
    public void A_chest_draws_the_one_free_skill_and_nothing_when_none_is_free()
    {
        for (int seed = 0; seed < 30; seed++)
        {
            GameRandom.InitState(seed);
            // Position 2 is the only free one, so the result is 12 for each seed.
            Assert.Equal([12], RandomDraw.GetRandomElements(new[] { 10, 11, 12, 13, 14 }, 1, RandomDraw.ChestGuard, [0, 1, 3, 4]));
        }
        Assert.Empty(RandomDraw.GetRandomElements(new[] { 10, 11, 12, 13, 14 }, 1, RandomDraw.ChestGuard, [0, 1, 2, 3, 4]));
        Assert.Empty(RandomDraw.GetRandomElements(Array.Empty<int>(), 1, RandomDraw.ChestGuard, []));
    }

    // level -> whole damage range with DamagePlayer 100 and Skill_Dame 1
    [Theory]
    [InlineData(1, 300, 500)]
    [InlineData(4, 300, 500)]
    [InlineData(5, 360, 600)]
    [InlineData(10, 420, 700)]
    public void The_offline_hit_spreads_down_to_60_percent_times_the_level_factor(int level, int min, int max)
    {
        // The minimum is 60 percent of the maximum: 500 gives 300, 600 gives 360 and 700 gives
        // 420. Level 4 still has the range of level 1; the maximum is 1.2 times as high at level 5
        // and 1.4 times at level 10.
        GameRandom.InitState(3);
        var rolls = Enumerable.Range(0, 4000).Select(_ => OfflineSkillHit.Damage(100f, 1f, level)).ToList();
        // Random rolls need not hit the exact ends, so 4000 of them must come within 3 of each.
        Assert.InRange(rolls.Min(), min, min + 3);
        Assert.InRange(rolls.Max(), max - 3, max);
    }

    [Fact]
    public void A_new_pick_fills_the_first_free_slot_a_held_one_gains_a_level_and_none_passes_5()
    {
        using var f = new OfflineFixture([2, 3, 4, 8, 11]);
        var pool = f.Manager.Offline_ListSkillSO;
        // Grant returns the level reached, or 0 when nothing was granted, as at the cap or for a
        // skill outside the pool.
        Assert.Equal(1, f.Manager.Grant(4, pool, "card"));
        Assert.Same(OfflineFixture.Entry(4).ThuoctinhSKILL, f.Slots.Six_Skill_Offline_Classz[0].Offline_SkillSO);
        Assert.Equal("oskill_4", f.Slots.Six_Skill_Offline_Classz[0].Owner_Skill);
        for (int l = 2; l <= 5; l++) Assert.Equal(l, f.Manager.Grant(4, pool, "card"));
        Assert.Equal(0, f.Manager.Grant(4, pool, "card"));
        Assert.Equal(5, f.LevelOf(4));
        // A skill the pool lacks takes no slot; the game runs at full speed after every pick.
        Time.timeScale = 0.00001f;
        Assert.Equal(0, f.Manager.Grant(9, pool, "card"));
        Assert.Equal(1f, Time.timeScale);
        // Five granted levels of skill 4 and two refused picks still occupy a single slot.
        Assert.Equal(1, f.Slots.Six_Skill_Offline_Classz.Count(s => !s.IsEmpty));
    }

    [Fact]
    public void The_third_pick_of_the_guard_ring_leaves_it_at_1_5625_times_its_size_and_level_3()
    {
        using var f = new OfflineFixture([2, 3, 4, 8, 11]);
        var pool = f.Manager.Offline_ListSkillSO;
        f.Manager.Grant(11, pool, "card");
        var ring = f.Manager.VongBaoVe!;
        // Measured after the first pick, so the factor covers the two later ones: 1.25 times 1.25
        // is 1.5625.
        var size = ring.transform.localScale.X;
        Assert.Same(f.H.Hero.transform, ring.transform.parent);
        f.Manager.Grant(11, pool, "card");
        f.Manager.Grant(11, pool, "card");
        Assert.Same(ring, f.Manager.VongBaoVe);
        Assert.Equal(1.5625f * size, ring.transform.localScale.X, 4);
        Assert.Equal(3, ring.GetComponent<BaoVeCS>()!.Level_Skill);
    }

    [Fact]
    public void Skill_7_picked_twice_brings_two_bandits_18_to_27_units_out_at_level_2()
    {
        using var f = new OfflineFixture([2, 3, 7, 8, 11]);
        var bandits = new List<Engine.Core.GameObject>();
        Manager_Select_Skill.Spawned += (id, o) => { if (id == 7) bandits.Add(o); };
        try
        {
            f.Manager.Grant(7, f.Manager.Offline_ListSkillSO, "card");
            f.Manager.Grant(7, f.Manager.Offline_ListSkillSO, "card");
        }
        finally { Manager_Select_Skill.ClearSpawned(); }
        // Spawned is a static event, so the handler is removed in the finally block even if a pick
        // throws; otherwise it would go on collecting in later tests.
        Assert.Equal(2, bandits.Count);
        Assert.NotSame(bandits[0], bandits[1]);
        foreach (var b in bandits)
            Assert.InRange(System.Numerics.Vector3.Distance(b.transform.position, f.H.Position), 17.99f, 27.01f);
        Assert.Equal(2, f.LevelOf(7));
    }
}
