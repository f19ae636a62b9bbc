/*
 * Pins down the shop's pure calculations: countdown texts, pass level and bar, claim flags, the
 * next free tier and the parsing of reward lines, with no server or scene.
 */
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Tests.Shop;

public class ShopTableTests
{
    /// <summary>
    /// Whole days are dropped: 187200 s is 52 hours, and 52 - 48 leaves 4.
    /// </summary>
    [Theory]
    [InlineData(14399, "3 : 59 : 59")]
    [InlineData(187200, "4 : 0 : 0")]     // two days and four hours ahead: the clock was set back
    [InlineData(1, "0 : 0 : 1")]
    public void The_free_chest_countdown(long ahead, string text) => Assert.Equal(text, ShopManager.Remaining(1_000_000 + ahead, 1_000_000));

    /// <summary>
    /// Parts are 24 - h, 60 - m and 60 - s with no borrowing, so 10:30:15 gives 14:30:45 and
    /// midnight gives 24:60:60.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "Reset 24:60:60")]
    [InlineData(23, 59, 59, "Reset 1:1:1")]
    [InlineData(10, 30, 15, "Reset 14:30:45")]
    public void The_daily_reset_line_counts_each_part_down_on_its_own(int h, int m, int sec, string text) =>
        Assert.Equal(text, AdsMienPhi.ResetText(new DateTime(2026, 12, 20, h, m, sec)));

    /// <summary>
    /// A level takes 250 experience and both results start at 1: 249 is level 1, bar 250, and 250
    /// is level 2, bar 1. The division rounds down, so -1 gives level 0 with bar 250.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(249, 1, 250)]
    [InlineData(250, 2, 1)]
    [InlineData(1000, 5, 1)]
    [InlineData(-1, 0, 250)]
    public void Pass_level_and_bar(int exp, int level, int bar)
    {
        Assert.Equal(level, ShopTables.PassLevel(exp));
        Assert.Equal(bar, ShopTables.PassBar(exp));
    }

    [Fact]
    public void A_pass_claim_rewrites_the_flags_as_28_entries_each_followed_by_a_dash()
    {
        var fresh = string.Join('-', Enumerable.Repeat("0", 28));
        Assert.Equal("0-0-0-1-" + string.Concat(Enumerable.Repeat("0-", 24)), ManagerTheThangCS.XuLySoLieuTextVeThang(fresh, 3));
        Assert.Equal(1, ManagerTheThangCS.Flag("0-0-0-1-", 3));
        Assert.Equal(0, ManagerTheThangCS.Flag("0-0-0-1-", 27));   // missing entries read 0
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, 1)]
    [InlineData(new[] { 0, 0, 1, 0, 0 }, 4)]   // a gap: the highest claimed decides
    [InlineData(new[] { 1, 1, 1, 1, 1 }, 6)]
    public void The_next_free_tier(int[] flags, int next) => Assert.Equal(next, ShopTables.NextTier(flags));

    /// <summary>
    /// An index past the end or an unreadable quantity gives item 0 and quantity 0, dropping the
    /// item number too.
    /// </summary>
    [Theory]
    [InlineData("0-0+9999-5+", 0, 0, 0)]
    [InlineData("0-0+9999-5+", 1, 9999, 5)]
    [InlineData("0-0+9999-5+", 2, 0, 0)]
    [InlineData("9999-x+", 0, 0, 0)]
    public void Pass_reward_entries(string line, int i, int item, int qty) => Assert.Equal((item, qty), ManagerTheThangCS.Entry(line, i));
}
