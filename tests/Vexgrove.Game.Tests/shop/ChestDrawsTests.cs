/*
 * Pins the draw rules of chests, the wheel and the hero prize by feeding scripted numbers in place
 * of random ones. A walk goes through the items in order, rolls for each eligible one and stops at
 * the first whose chance is at least the roll; the chance grows by a fixed step per roll. An
 * item's tier is its ID modulo 1000.
 */
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Tests.Shop;

public class ChestDrawsTests
{
    private static List<EquippableItemSO> Items(params int[] numbers) => numbers.Select(n => new EquippableItemSO { ID = n }).ToList();

    [Fact]
    public void Premium_chances_run_as_single_precision_sums()
    {
        // Each chance is the one before plus the step, rounded to float every time. The drift
        // matters: the 7th comes out as 51.999996, so a roll of 52 loses there.
        var c = ChestDraws.Chances(ChestDraws.PremiumStep, 16);
        Assert.Equal(
            [20f, 25.333334f, 30.666668f, 36f, 41.333332f, 46.666664f, 51.999996f, 57.33333f, 62.66666f, 67.99999f,
             73.33333f, 78.666664f, 84f, 89.333336f, 94.66667f, 100.00001f], c);
        Assert.Equal([20f, 24f, 28f], ChestDraws.Chances(ChestDraws.BasicStep, 3));
    }

    [Theory]
    [InlineData(new[] { 99, 99, 99, 99, 99, 99, 52 }, 0)]      // 51.999996 < 52: the 7th roll loses, the list ends
    [InlineData(new[] { 99, 99, 99, 99, 99, 99, 51 }, 1012)]   // a last 51 wins item 7 (1012)
    [InlineData(new[] { 20 }, 1006)]                            // chance 20 >= 20
    [InlineData(new[] { 21, 25 }, 1007)]                        // 25.333334 >= 25
    [InlineData(new[] { 21, 26 }, 1008)]                        // 26 misses, the next roll (0) wins
    public void Premium_walk_over_seven_tier_6_items(int[] rolls, int prize)
    {
        var list = Items(1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008, 1009, 1010, 1011, 1012);
        var tierSix = list.Where(i => i.ID % 1000 >= 6).Take(7).ToList();
        // The added 0 would win at any chance, so the first case, which expects no prize, also
        // proves that the walk ends after its seventh roll.
        var rng = new ScriptedDrawSource([.. rolls, 0]);
        var won = ChestDraws.Walk(prize == 1008 ? list : [.. list.Take(5), .. tierSix], ChestDraws.PremiumStep, skipLowTiers: true, rng);
        // A null result, meaning that nothing was won, is compared as 0.
        Assert.Equal(prize, won?.ID ?? 0);
    }

    [Fact]
    public void Tiers_below_6_are_passed_over_by_the_premium_walk_without_a_draw()
    {
        var rng = new ScriptedDrawSource(0);
        Assert.Null(ChestDraws.Walk(Items(1001, 1002, 1003, 1004, 1005), ChestDraws.PremiumStep, skipLowTiers: true, rng));
        // No number was taken, so skipped items neither use up a roll nor raise the chance for
        // later ones.
        Assert.Equal(0, rng.Taken);
        // The basic walk rolls them.
        Assert.Equal(1001, ChestDraws.Walk(Items(1001, 1002), ChestDraws.BasicStep, skipLowTiers: false, rng)!.ID);
    }

    [Fact]
    public void The_wheel_walk_draws_the_17th_eligible_item_for_certain()
    {
        var list = Items([.. Enumerable.Range(1, 27).Select(t => 5000 + t)]);
        // A 99 loses until the chance reaches at least 99, so the 16 eligible items before 5022
        // must all miss.
        var rng = new ScriptedDrawSource(99);
        Assert.Equal(5022, ChestDraws.Walk(list, ChestDraws.WheelStep, skipLowTiers: true, rng)!.ID);   // tiers 6..22: the 17th
    }

    /// <summary>
    /// Heroes are counted from 0, so with 30 of them the draw may give 3 to 29.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(29, 29)]
    [InlineData(0, 3)]     // below the range: the first drawable hero
    public void The_hero_draw_never_gives_the_first_three(int scripted, int hero) =>
        Assert.Equal(hero, ChestDraws.Hero(30, new ScriptedDrawSource(scripted)));

    /// <summary>
    /// The weights add up to 4 and the draw runs in millionths, so piece 0 owns the first quarter,
    /// 0 to 249,999. The boundary 250,000 already belongs to piece 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(249_999, 0)]
    [InlineData(250_000, 2)]   // piece 1 has weight 0: the walk passes it
    [InlineData(999_999, 2)]
    public void Wheel_pieces_are_drawn_by_cumulative_weight(int x, int piece) =>
        Assert.Equal(piece, ChestDraws.WheelPiece([1f, 0f, 3f], new ScriptedDrawSource(x)));

    /// <summary>
    /// Zero means no stones. The colour flag decides as well as the tier: tier 13 gives 99 as
    /// purple but nothing as blue.
    /// </summary>
    [Theory]
    [InlineData(8, true, false, 10, 10)]
    [InlineData(13, false, true, 99, 99)]
    [InlineData(13, true, false, 0, 0)]
    [InlineData(5, true, false, 10, 1)]     // a card turns tier 5 into one stone; a one-draw premium prize is never tier 5
    [InlineData(16, true, true, 0, 0)]
    public void Dismantling(int tier, bool blue, bool purple, int premium, int card)
    {
        Assert.Equal(premium, ChestDraws.PremiumStones(tier, blue, purple));
        Assert.Equal(card, ChestDraws.CardStones(tier, blue, purple));
    }
}
