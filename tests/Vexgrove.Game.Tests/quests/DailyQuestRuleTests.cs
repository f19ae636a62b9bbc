/*
 * Checks the rules of the daily quests as plain functions, without a scene or a server: the
 * percent on a row, the level reached by an amount of experience, the reward of a claim and the
 * text that holds the claimed flags.
 */
using Vexgrove.Game.Quests;

namespace Vexgrove.Game.Tests.Daily;

public sealed class DailyQuestRuleTests
{
    /// <summary>
    /// A row is ready once the count reaches the target, and the percent stops at 100. So 1799 of
    /// 1800, which is 99.94, shows 99.9% and cannot be claimed, while 2500 of 1800 shows 100%.
    /// </summary>
    [Theory]
    [InlineData(899, 1800, "49.9%", false)]
    [InlineData(1799, 1800, "99.9%", false)]
    [InlineData(1800, 1800, "100%", true)]
    [InlineData(2500, 1800, "100%", true)]
    [InlineData(20, 30, "66.7%", false)]
    [InlineData(30, 30, "100%", true)]
    [InlineData(1, 30, "3.3%", false)]
    [InlineData(150, 300, "50%", false)]
    [InlineData(0, 20, "0%", false)]
    [InlineData(1, 1, "100%", true)]
    public void A_rows_percent_is_rounded_to_tenths_and_only_100_shows_the_claim(int count, int target, string text, bool ready)
    {
        Assert.Equal(text, DailyQuests.PercentText(count, target));
        Assert.Equal(ready, DailyQuests.Ready(count, target));
    }

    /// <summary>
    /// The first level costs 350 experience and each further one 850 more than the last: 350, then
    /// 1200, then 2050, which gives the totals 350, 1550 and 3600. Level 150 is reached at
    /// 9,551,250.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(349f, 0)]
    [InlineData(350f, 1)]
    [InlineData(1549f, 1)]
    [InlineData(1550f, 2)]
    [InlineData(3600f, 3)]
    [InlineData(9_551_249f, 149)]
    [InlineData(9_551_250f, 150)]
    [InlineData(9_679_100f, 151)]
    public void The_player_level_counts_the_whole_steps_paid(float experience, int level) =>
        Assert.Equal(level, DailyQuests.Level(experience));

    /// <summary>
    /// Level 151 begins at 9,679,100. From 9,650,000 a grant would reach 9,680,000 and pass it, so
    /// nothing is paid, while 9,560,000 still gets its full 30,000.
    /// </summary>
    [Theory]
    [InlineData(0f, 30_000f, 8)]
    [InlineData(9_500_000f, 9_530_000f, 149)]
    [InlineData(9_530_000f, 9_560_000f, 150)]
    [InlineData(9_560_000f, 9_590_000f, 150)]
    // A grant that would pass level 150 pays nothing and never takes experience away (the old rule set 9,600,000).
    [InlineData(9_650_000f, 9_650_000f, 150)]
    [InlineData(9_660_000f, 9_660_000f, 150)]
    [InlineData(12_000_000f, 12_000_000f, 150)]
    public void A_claim_grants_30000_experience_within_level_150(float before, float after, int level)
    {
        var (e, l) = DailyQuests.Grant(before);
        Assert.Equal(after, e);
        Assert.Equal(level, l);
    }

    [Fact]
    public void The_quest_state_text_holds_team_survival_login_chests_wheel_in_that_order()
    {
        // The table gives the order of the rows on screen, the slot gives the place in the state
        // text. Kind 3 comes first in the table but has slot 2, the third place.
        Assert.Equal([2, 0, 1, 3, 4], DailyQuests.Table.Select(q => q.Slot));
        Assert.Equal([3, 1, 2, 4, 5], DailyQuests.Table.Select(q => q.Kind));
        var flags = new int[5];
        flags[DailyQuests.OfKind(DailyQuests.Spins).Slot] = 1;
        Assert.Equal("0-0-0-0-1", DailyQuests.StateText(flags));
        Assert.Equal([1, 0, 1, 0, 0], DailyQuests.ParseState("1-0-1-0-0")!);
        // A state text must have exactly five parts, each 0 or 1. Anything else gives null, not a
        // partly filled array.
        Assert.Null(DailyQuests.ParseState("1-0-1-0"));
        Assert.Null(DailyQuests.ParseState("1-0-2-0-0"));
        Assert.Null(DailyQuests.ParseState("1-0-1-0-0-0"));
    }
}
