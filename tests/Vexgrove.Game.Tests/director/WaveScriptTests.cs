/*
 * Drives the wave scripts one tick at a time without a scene and compares the spawn calls they
 * make, as text and in order. Recorder stands in for the director: it writes down each call and
 * holds the alive count that a script's caps are tested against. At makes a new Recorder for each
 * tick, so ticks don't influence one another and a test can ask for any map, second and count. The
 * last tests take the spawn notation and the clock arithmetic by themselves.
 */
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;

namespace Vexgrove.Game.Tests.Director;

/// <summary>The wave interpreter against the shipped scripts, with a spawner whose alive count the test sets.</summary>
public sealed class WaveScriptTests
{
    /// <summary>Records calls; plain monsters (TaoLinh) raise the alive count as the director's list would.</summary>
    private sealed class Recorder : IWaveSpawner
    {
        /// <summary>
        /// Set by a test before the tick and then raised by Spawn, so later rows of the same tick
        /// see the monsters that earlier rows placed.
        /// </summary>
        public int AliveCount { get; set; }
        public readonly List<string> Calls = [];

        public void Spawn(SpawnFn fn, int a, int b, int c, bool flag)
        {
            // Only the arguments that matter for a kind are written: three for TaoNhomV0, three
            // and the flag for the archer and mage rings, and otherwise the first alone. The flag
            // is spelled out because C# would print "True".
            Calls.Add(fn switch
            {
                SpawnFn.TaoNhomV0 => $"{fn}({a},{b},{c})",
                SpawnFn.TaoNhomCung or SpawnFn.TaoNhomPhapSu => $"{fn}({a},{b},{c},{(flag ? "true" : "false")})",
                _ => $"{fn}({a})",
            });
            // Bosses, rings and other kinds leave the count alone, so a cap in these tests reacts
            // to plain monsters only.
            if (fn == SpawnFn.TaoLinh) AliveCount++;
        }
    }

    private static WaveScript Map(int n) => GameContent.Shared.Waves[n];

    /// <summary>
    /// Gives the calls of a single tick and drops its result; a test that needs to know whether the
    /// boss is due calls Tick itself.
    /// </summary>
    private static List<string> At(int map, int clock, int alive)
    {
        var r = new Recorder { AliveCount = alive };
        Map(map).Tick(clock, r);
        return r.Calls;
    }

    private static string[] Times(string call, int n) => Enumerable.Repeat(call, n).ToArray();

    [Fact]
    public void Map_0_rings_come_in_pairs_of_24_at_10_s_and_of_48_at_20_s_and_the_clock_0_rings_place_nothing()
    {
        // The script still calls the ring at clock 0, with 0 as its first argument; it is the
        // spawner that turns the step into a number of members.
        Assert.Equal([.. Times("TaoLinh(0)", 4), "TaoNhomV0(0,0,120)", "TaoNhomV0(0,0,120)"], At(0, 0, 0));
        Assert.Equal([.. Times("TaoLinh(0)", 4), "TaoNhomV0(1,0,120)", "TaoNhomV0(1,0,120)"], At(0, 10, 0));
        Assert.Equal([.. Times("TaoLinh(0)", 4), "TaoNhomV0(2,0,120)", "TaoNhomV0(2,0,120)"], At(0, 20, 0));
        // At 11 the clock is no multiple of 10, so the rings stay away and just the band's four
        // monsters come.
        Assert.Equal(Times("TaoLinh(0)", 4), At(0, 11, 0));
    }

    [Theory]
    [InlineData(30, -2)]
    [InlineData(40, -1)]
    [InlineData(50, 0)]
    [InlineData(60, 1)]
    public void Map_0_band_30_to_70_calls_its_rings_every_10_s_with_a_count_that_reaches_1_only_at_60_s(int clock, int count)
    {
        var calls = At(0, clock, 0);
        // The first argument is (clock - 50) / 10, so 40 gives -1 and 60 gives 1. Negative values
        // are passed on as they are.
        Assert.Equal([.. Times("TaoLinh(1)", 4), $"TaoNhomV0({count},0,150)", $"TaoNhomV0({count},0,150)"], calls);
    }

    [Fact]
    public void The_band_changes_exactly_at_its_first_second()
    {
        // The cap differs by band: below 80 before 30 s and at most 74 after it. The pairs 79 and
        // 80, and 74 and 75, sit on either side of each limit.
        Assert.Equal(Times("TaoLinh(0)", 4), At(0, 29, 79));
        Assert.Empty(At(0, 29, 80));
        Assert.Equal(Times("TaoLinh(1)", 4), At(0, 31, 74));
        Assert.Equal(Times("TaoLinh(1)", 4)[..4].Concat(["TaoNhomV0(-2,0,150)", "TaoNhomV0(-2,0,150)"]), At(0, 30, 74));
        // With 75 alive the four monsters are held back but the rings still come, since the cap
        // doesn't cover them.
        Assert.Equal(["TaoNhomV0(-2,0,150)", "TaoNhomV0(-2,0,150)"], At(0, 30, 75));
    }

    [Fact]
    public void Map_0_from_100_to_159_s_spawns_eight_plain_monsters_every_tick_with_no_cap()
    {
        for (int clock = 100; clock < 160; clock++)
        {
            // 5000 alive would stop any capped row. The mini-boss at 120 is filtered out so that
            // it doesn't stand before the first pair.
            var calls = At(0, clock, 5000).Where(c => !c.StartsWith("TaoLinhBOSS", StringComparison.Ordinal)).ToList();
            Assert.Equal(8, calls.Count(c => c is "TaoLinh(0)" or "TaoLinh(1)"));
            Assert.Equal(["TaoLinh(0)", "TaoLinh(1)"], calls.Take(2));
        }
        Assert.Equal([.. Enumerable.Repeat(new[] { "TaoLinh(0)", "TaoLinh(1)" }, 4).SelectMany(x => x),
            "TaoLinh(2)", "TaoLinh(2)", "TaoLinhBOOM(1)", "TaoLinh(2)", "TaoLinh(2)", "TaoLinhBOOM(1)"], At(0, 102, 5000));
    }

    [Fact]
    public void Map_0_mini_bosses_come_at_55_and_120_s_before_the_band_and_the_boss_tick_is_160()
    {
        Assert.Equal("TaoLinhBOSS(0)", At(0, 55, 0)[0]);
        // 55 is no multiple of 10, so nothing but the band's four monsters follows the mini-boss.
        Assert.Equal(Times("TaoLinh(1)", 4), At(0, 55, 0)[1..]);
        Assert.Equal("TaoLinhBOSS(1)", At(0, 120, 0)[0]);
        Assert.DoesNotContain(At(0, 54, 0), c => c.StartsWith("TaoLinhBOSS", StringComparison.Ordinal));
        var r = new Recorder();
        Assert.False(Map(0).Tick(159, r));
        // The calls of tick 159 have to go first, or the check that the boss tick spawns nothing
        // would find them.
        r.Calls.Clear();
        Assert.True(Map(0).Tick(160, r));
        Assert.Empty(r.Calls);
        Assert.Equal(160, Map(0).Maxtime);
    }

    [Fact]
    public void One_test_per_band_map_9_at_80_s_with_74_counted_fires_every_later_row_and_with_75_none()
    {
        // The two TaoLinh raise the count from 74 to 76, yet the rows after them still fire, so
        // the cap is tested once for the band and not again for each row.
        Assert.Equal(["TaoLinh(17)", "TaoLinh(17)", "TaoLinhCung(14)", "TaoLinhCung(13)", "TaoLinhNinja(45)", "TaoDanChim(0)"], At(9, 80, 74));
        Assert.Empty(At(9, 80, 75));
    }

    [Fact]
    public void Rows_above_the_first_capped_row_count_toward_its_test()
    {
        // map 3 at 146 s: six TaoLinh(3) without a test, then the archer under <= 84
        Assert.Equal(Times("TaoLinh(3)", 6).Append("TaoLinhCung(8)"), At(3, 146, 78));
        // The six monsters come first and count: 78 + 6 = 84 still lets the archer in, 80 + 6 = 86
        // does not.
        Assert.Equal(Times("TaoLinh(3)", 6), At(3, 146, 80));
        // map 39 at 5 s: the ring's test sees the TaoLinh(24) spawned before it
        Assert.Equal(["TaoLinh(24)"], At(39, 5, 69));
        // One monster comes before the ring, which therefore sees 69 here and fires, but 70 in the
        // case above and stays away.
        Assert.Equal(["TaoLinh(24)", "TaoNhomV0(0,6,150)"], At(39, 5, 68));
    }

    [Fact]
    public void Map_9_starts_its_archer_ring_at_12_s_only_whatever_the_count()
    {
        Assert.Contains("TaoNhomCung(1,12,250,true)", At(9, 12, 500));
        Assert.DoesNotContain("TaoNhomCung(1,12,250,true)", At(9, 11, 0));
        Assert.DoesNotContain("TaoNhomCung(1,12,250,true)", At(9, 13, 0));
    }

    [Fact]
    public void A_band_without_spawns_places_nothing_and_the_last_second_before_the_boss_still_fires()
    {
        Assert.Empty(At(36, 95, 0));
        Assert.Contains("TaoLinh(53)", At(54, 239, 0));
        Assert.Empty(At(54, 161, 80));
        // The opening bracket in the prefix keeps kinds such as TaoLinhCung out of the count.
        Assert.Equal(11, At(54, 161, 79).Count(c => c.StartsWith("TaoLinh(", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("TaoLinh(0) x4", "TaoLinh(0)|TaoLinh(0)|TaoLinh(0)|TaoLinh(0)")]
    [InlineData("(TaoLinh(2) x2, TaoLinhBOOM(1)) x2", "TaoLinh(2)|TaoLinh(2)|TaoLinhBOOM(1)|TaoLinh(2)|TaoLinh(2)|TaoLinhBOOM(1)")]
    [InlineData("TaoNhomV0((clock-50)/10, 0, 150)", "TaoNhomV0(1,0,150)")]
    [InlineData("TaoNhomV0(clock/10, 6, 150)", "TaoNhomV0(6,6,150)")]
    [InlineData("TaoNhomPhapSu(1, 47, 250, false)", "TaoNhomPhapSu(1,47,250,false)")]
    [InlineData("", "")]
    public void The_spawn_notation_reads_repeats_groups_and_ring_counts(string text, string expected)
    {
        var r = new Recorder();
        // All arguments are worked out at clock 65, so (65 - 50) / 10 gives 1 and 65 / 10 gives 6;
        // plain numbers ignore the clock.
        foreach (var c in WaveScript.ParseSpawns(text)) r.Spawn(c.Fn, c.A.At(65), c.B.At(65), c.C.At(65), c.Flag);
        Assert.Equal(expected, string.Join("|", r.Calls));
    }

    /// <summary>
    /// One fault per row: a missing bracket, an unknown spawn name, a divisor of 5 where the
    /// accepted forms use 10, and a flag that is neither true nor false. Each must throw and not be
    /// skipped silently.
    /// </summary>
    [Theory]
    [InlineData("TaoLinh(0")]
    [InlineData("TaoLnh(0)")]
    [InlineData("TaoNhomV0((clock-50)/5, 0, 150)")]
    [InlineData("TaoNhomCung(1, 12, 250, maybe)")]
    public void Faulty_spawn_text_is_refused(string text) =>
        Assert.Throws<FormatException>(() => WaveScript.ParseSpawns(text));

    [Fact]
    public void Every_story_map_has_a_script_that_covers_its_time_and_the_truncation_goes_toward_zero()
    {
        for (int m = 0; m < 55; m++) Assert.Empty(Map(m).Problems());
        // The second value is taken off the clock before the division by 10. At 39 that is -11 /
        // 10, which gives -1, and at 45 it is -5 / 10, which gives 0; rounding down would give -2
        // and -1 and shift the rings.
        Assert.Equal(-1, new SpawnArg(0, 50).At(39));
        Assert.Equal(0, new SpawnArg(0, 50).At(45));
        Assert.Equal(0, new SpawnArg(0, 50).At(59));
        Assert.Equal(240, Map(40).Maxtime);
        Assert.Equal(220, Map(4).Maxtime);
    }
}
