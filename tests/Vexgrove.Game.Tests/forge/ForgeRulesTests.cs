/*
 * Checks the pure arithmetic of ForgeRules: enhancement prices, star-up chances and accumulated
 * failures, the spare and elixir an item needs, and breakthrough levels. The rules take plain
 * numbers and return results without storage or a screen, so the tests are tables of inputs with
 * the edges of each range.
 */
using Vexgrove.Game.Forge;

namespace Vexgrove.Game.Tests.Forge;

public class ForgeRulesTests
{
    /// <summary>
    /// Rows with three numbers give level, gold and stones; rows with two give level and stones.
    /// The tenth is cut down: 1226121 x 1.1 = 1348733.1 becomes 1348733.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 2)]
    [InlineData(1, 167, 2)]
    [InlineData(2, 640, 4)]
    [InlineData(3, 1921, 9)]
    [InlineData(4, 21)]
    [InlineData(5, 47)]
    [InlineData(6, 105)]
    [InlineData(7, 236)]
    [InlineData(8, 531)]
    [InlineData(18, 1226121)]
    [InlineData(19, 1348733)]      // from level 19 on, a tenth more than the level before
    [InlineData(20, 1483606)]
    public void Enhancement_costs_by_level(int level, long goldOrStones, long stones = -1)
    {
        // The default of -1 marks a short row, whose second number is then the stone cost.
        if (stones < 0)
        {
            Assert.Equal(goldOrStones, ForgeRules.StoneCost(level));
            return;
        }
        Assert.Equal(goldOrStones, ForgeRules.GoldCost(level));
        Assert.Equal(stones, ForgeRules.StoneCost(level));
    }

    [Fact]
    public void Costs_past_the_32_bit_range_are_kept_in_64_bits_and_never_fit_a_balance()
    {
        Assert.Equal(2129928580, ForgeRules.GoldCost(316));
        // The first gold cost above int.MaxValue (2147483647); a 32-bit result would wrap to a
        // negative price that any balance could pay.
        Assert.Equal(2150213636, ForgeRules.GoldCost(317));
        Assert.Equal(2075684197, ForgeRules.StoneCost(96));
        Assert.Equal(2283252629, ForgeRules.StoneCost(97));
        Assert.True(ForgeRules.StoneCost(int.MaxValue) > int.MaxValue);
        Assert.True(ForgeRules.GoldCost(int.MaxValue) > int.MaxValue);
        // This variant stops at int.MaxValue instead of wrapping.
        Assert.Equal(int.MaxValue, ForgeRules.vangyeucaucuonghoa(5000));
    }

    /// <summary>
    /// The chance depends on ranges of item numbers, so the rows sit on both sides of the edges
    /// 1015/1016, 1022/1023 and 1024/1025.
    /// </summary>
    [Theory]
    [InlineData(1005, new[] { 100, 25, 10, 3, 1, 0 })]
    [InlineData(1015, new[] { 100, 25, 10, 3, 1, 0 })]
    [InlineData(1016, new[] { 20, 5, 2, 1, 1, 0 })]
    [InlineData(1022, new[] { 20, 5, 2, 1, 1, 0 })]
    [InlineData(1023, new[] { 200, 50, 20, 6, 2, 0 })]
    [InlineData(1024, new[] { 200, 50, 20, 6, 2, 0 })]
    [InlineData(1025, new[] { 400, 100, 40, 12, 4, 0 })]
    [InlineData(8027, new[] { 400, 100, 40, 12, 4, 0 })]
    public void Star_up_chance_by_stars_and_tier(int number, int[] byStars)
    {
        // The array index is the star count; at 5 stars the chance is 0 in all ranges.
        for (var stars = 0; stars <= 5; stars++) Assert.Equal(byStars[stars], ForgeRules.LayTiLe(stars, number));
    }

    [Fact]
    public void Failures_add_their_chance_and_the_attempt_that_reaches_100_succeeds()
    {
        var points = 0;
        for (var i = 1; i <= 9; i++)
        {
            // The arguments are roll, chance and points so far. A roll of 99 misses a chance of 10
            // and adds 10 points; with 90 points the tenth miss reaches 100, which counts as a
            // success and resets the points.
            var (ok, p) = ForgeRules.Attempt(99, 10, points);
            Assert.False(ok);
            Assert.Equal(i * 10, p);
            points = p;
        }
        Assert.Equal((true, 0), ForgeRules.Attempt(99, 10, points));
        Assert.Equal((true, 0), ForgeRules.Attempt(10, 10, 0));     // at the chance
        Assert.Equal((false, 11), ForgeRules.Attempt(11, 10, 1));   // just above
        Assert.Equal((false, 0), ForgeRules.Attempt(1, 0, 0));      // 5 stars: nothing ever succeeds
    }

    [Theory]
    [InlineData(1010, 1010)]
    [InlineData(1022, 1022)]
    [InlineData(1023, 9989)]
    [InlineData(8027, 9989)]
    public void The_spare_is_a_copy_until_tier_23(int number, int spare) => Assert.Equal(spare, ForgeRules.SpareOf(number));

    /// <summary>
    /// The words are capitalised differently from the classes WornSlot.OfClass takes, such as "Non"
    /// here and "non" there.
    /// </summary>
    [Theory]
    [InlineData("VuKhi", 9995)]
    [InlineData("Ao", 9997)]
    [InlineData("Non", 9997)]
    [InlineData("BuaHoMenh", 9996)]
    [InlineData("DayChuyen", 9994)]
    [InlineData("BaoTay", 9994)]
    [InlineData("Giay", 9994)]
    [InlineData("Nhan", 9994)]
    public void Each_slot_takes_its_own_elixir(string word, int elixir) => Assert.Equal(elixir, ForgeRules.ElixirOf(word));

    /// <summary>
    /// The step from level j costs 3j + 1, so level 2 starts at 1 + 4 = 5 points and level 3 at 5 +
    /// 7 = 12; 11 points are still level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 4)]
    [InlineData(4, 1, 4)]
    [InlineData(5, 2, 7)]
    [InlineData(7, 2, 7)]
    [InlineData(11, 2, 7)]
    [InlineData(12, 3, 10)]
    [InlineData(145, 10, 31)]
    public void Breakthrough_level_and_the_next_step(int points, int level, int cost)
    {
        Assert.Equal(level, ForgeRules.BreakthroughLevel(points, 0));
        Assert.Equal(cost, ForgeRules.BreakthroughCost(level));
    }

    [Fact]
    public void Past_the_last_step_the_level_stays_where_it_was()
    {
        var all = 0L;
        // Sums all 999 steps, 1496502 points. One point less is level 998; from the full sum on,
        // the second argument comes back unchanged, so the caller passes the level it holds.
        for (var j = 0; j < 999; j++) all += 3 * j + 1;
        Assert.Equal(998, ForgeRules.BreakthroughLevel(all - 1, 0));
        Assert.Equal(998, ForgeRules.BreakthroughLevel(all, ForgeRules.TopBreakthroughLevel));
        Assert.Equal(7, ForgeRules.BreakthroughLevel(all + 5000, 7));
    }
}
