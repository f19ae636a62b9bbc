/*
 * Checks the dice board's rules without a scene: its text form, the weighted choice of a target
 * cell and the milestones by total. Scripted draw sources fix the random number, so each weighted
 * choice has one expected cell. The board has 32 cells, 0 to 31, and its text is one reward index
 * per cell, each closed by a bar.
 */
using Vexgrove.Game.Pets;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Tests.Pets;

public class DiceBoardTests
{
    [Fact]
    public void A_drawn_board_has_32_valid_indices_each_followed_by_a_bar()
    {
        var text = DiceBoard.Draw(new SystemDrawSource());
        Assert.Equal(32, text.Count(c => c == '|'));
        Assert.EndsWith("|", text);
        var board = DiceBoard.Parse(text)!;
        Assert.All(board, i => Assert.InRange(i, 0, DiceBoard.Rewards.Count - 1));
    }

    /// <summary>
    /// Parse answers null for a malformed text instead of throwing or returning a partial board, so
    /// callers have a single case to test.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1|2|3|")]                                   // short
    [InlineData("x|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|")]
    [InlineData("99|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|")]   // no such reward
    [InlineData("1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1")]     // no final bar
    public void A_broken_board_text_is_no_board(string text) => Assert.Null(DiceBoard.Parse(text));

    /// <summary>
    /// Unnamed cells keep weight 1, so a test lists just the cells whose weight matters.
    /// </summary>
    private static int[] Weights(params (int cell, int weight)[] set)
    {
        var w = Enumerable.Repeat(1, 32).ToArray();
        foreach (var (c, v) in set) w[c] = v;
        return w;
    }

    [Fact]
    public void The_target_is_drawn_among_the_next_six_cells_by_weight()
    {
        // The weights sum to 3 + 5 + 2 = 10, so draws run from 0 to 9.
        var w = Weights((1, 3), (2, 0), (3, 5), (4, 0), (5, 0), (6, 2));
        // Draws 0..2 land on cell 1, 3..7 on cell 3, 8..9 on cell 6; weight 0 is never taken.
        Assert.Equal(1, DiceBoard.TargetByWeights(w, 0, new ScriptedDrawSource(0)));
        Assert.Equal(1, DiceBoard.TargetByWeights(w, 0, new ScriptedDrawSource(2)));
        Assert.Equal(3, DiceBoard.TargetByWeights(w, 0, new ScriptedDrawSource(3)));
        Assert.Equal(3, DiceBoard.TargetByWeights(w, 0, new ScriptedDrawSource(7)));
        Assert.Equal(6, DiceBoard.TargetByWeights(w, 0, new ScriptedDrawSource(8)));
        Assert.Equal(6, DiceBoard.TargetByWeights(w, 0, new ScriptedDrawSource(9)));
    }

    [Fact]
    public void Near_the_end_only_the_cells_left_count_and_six_zero_weights_move_one_cell()
    {
        var w = Weights();
        // From cell 29 two cells remain, 30 and 31 with weight 1 each, so the possible draws are 0
        // and 1.
        for (var draw = 0; draw < 2; draw++) Assert.InRange(DiceBoard.TargetByWeights(w, 29, new ScriptedDrawSource(draw)), 30, 31);
        Assert.Equal(31, DiceBoard.TargetByWeights(w, 30, new ScriptedDrawSource(0)));
        Assert.Equal(31, DiceBoard.TargetByWeights(Weights((31, 0)), 30, new ScriptedDrawSource(0)));
        // With a weight sum of zero there is nothing to draw from, so the target is the next cell,
        // 10 + 1 = 11, and the scripted 3 has no effect.
        Assert.Equal(11, DiceBoard.TargetByWeights(Weights((11, 0), (12, 0), (13, 0), (14, 0), (15, 0), (16, 0)), 10, new ScriptedDrawSource(3)));
    }

    /// <summary>
    /// The marks count the milestones reached: 189 is one short of the tenth, and totals above 190
    /// stay at 10.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(189, 9)]
    [InlineData(190, 10)]
    [InlineData(250, 10)]
    public void Milestone_marks_by_total(int total, int marks) => Assert.Equal(marks, DiceBoard.Marks(total));

    /// <summary>
    /// The result is the chest's index from 0, or -1 for no chest. The tested milestones fit steps
    /// of 20 from 10: (190 - 10) / 20 = 9.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(30, 1)]
    [InlineData(190, 9)]
    [InlineData(20, -1)]
    [InlineData(31, -1)]
    [InlineData(200, -1)]
    public void Only_exact_milestone_totals_pay(int total, int chest) => Assert.Equal(chest, DiceBoard.MilestoneAt(total));
}
