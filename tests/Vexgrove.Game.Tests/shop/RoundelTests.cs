/*
 * Tests the prize wheel in two ways: its geometry and weights are read straight after building,
 * and whole spins are played by stepping a headless host. The Wheel helper builds a wheel from
 * chances alone, and the constructor makes the host first, since building and spinning need one.
 * Rotations are in degrees, negative being clockwise, so piece i stands at minus i times the piece
 * angle and the disc must turn by plus that much to bring it under the pointer.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Tests.Shop;

/// <summary>The prize wheel: its angles, face sizes, weights, landing and one whole spin.</summary>
public class RoundelTests
{
    public RoundelTests()
    {
        _host = new HeadlessHost(7);
        Log.Quiet = true;
        // Errors are kept in a static list, so it is emptied here for the all-zero test to find
        // only its own message.
        Log.ClearErrors();
    }

    private readonly HeadlessHost _host;

    private static Roundel Wheel(params float[] chances)
    {
        var canvas = UiFactory.Canvas("Canvas");
        var pieces = chances.Select((c, i) => new WheelPiece { Icon = "Coin", Label = "L" + i, Amount = 10 * i, Chance = c }).ToList();
        var w = Roundel.Build("Roundel", canvas.transform, pieces, 580);
        // Called directly so that angles, faces and weights can be read without stepping a frame.
        w.StartUp();
        return w;
    }

    // pieces, pieceAngle, halfPieceAngle, padded
    [Theory]
    [InlineData(8, 45f, 22.5f, 16.875f)]
    [InlineData(7, 51f, 25.5f, 19.125f)]
    [InlineData(12, 30f, 15f, 11.25f)]
    public void Angles_take_360_div_n(int n, float piece, float half, float padded) =>
        Assert.Equal((piece, half, padded), Roundel.Angles(n));

    /// <summary>
    /// Sizes run in a straight line from the largest at 2 pieces to the smallest at 12 and stay
    /// there beyond. For 8 pieces the share is 6/10: 144 - 63 x 0.6 = 106.2 and 213 - 67 x 0.6 =
    /// 172.8.
    /// </summary>
    [Theory]
    [InlineData(2, 144f, 213f)]
    [InlineData(8, 106.2f, 172.8f)]
    [InlineData(12, 81f, 146f)]
    [InlineData(13, 81f, 146f)]
    public void Faces_shrink_from_the_fewest_to_the_most_pieces(int n, float w, float h)
    {
        var s = Roundel.FaceSize(n, new Vector2(81, 146), new Vector2(144, 213));
        Assert.Equal(w, s.X, 3);
        Assert.Equal(h, s.Y, 3);
    }

    [Fact]
    public void Faces_and_lines_stand_clockwise_from_the_pointer()
    {
        var w = Wheel(1, 1, 1, 1, 1, 1, 1, 1);
        Assert.Equal(-135f, w.List_piece[3].localRotationZ);
        // A line stands half a piece past its face: -(3 x 45 + 22.5) = -157.5.
        Assert.Equal(-157.5f, w.linesParent.GetChild(3).localRotationZ);
        var seven = Wheel(1, 1, 1, 1, 1, 1, 1);
        Assert.Equal(-51f * 6, seven.List_piece[6].localRotationZ);
        // From the last face back to the first: 360 - 6 x 51 = 54 degrees.
        Assert.Equal(54f, 360f + seven.List_piece[6].localRotationZ);
    }

    [Fact]
    public void The_wedges_run_line_to_line_and_cover_the_whole_disc()
    {
        // Seven pieces of 51 degrees leave 3: the first wedge runs from the last line (-331.5, turned
        // to 28.5) round to its own at -25.5, 54 degrees; the others 51 each.
        var seven = Wheel(1, 1, 1, 1, 1, 1, 1);
        var wedges = seven.wedgesParent;
        Assert.Equal(7, wedges.childCount);
        var first = wedges.GetChild(0).GetComponent<Image>()!;
        Assert.Equal(28.5f, wedges.GetChild(0).localRotationZ, 3);
        Assert.Equal(54f / 360f, first.fillAmount, 5);
        Assert.Equal(-25.5f, wedges.GetChild(1).localRotationZ, 3);
        Assert.Equal(51f / 360f, wedges.GetChild(1).GetComponent<Image>()!.fillAmount, 5);
        var total = 0f;
        for (var i = 0; i < 7; i++)
        {
            var img = wedges.GetChild(i).GetComponent<Image>()!;
            Assert.Equal(FillMethod.Radial360, img.fillMethod);
            total += img.fillAmount;
            // Each wedge's clockwise edge is its own line.
            var end = wedges.GetChild(i).localRotationZ - img.fillAmount * 360f;
            var line = seven.linesParent.GetChild(i).localRotationZ;
            // Wraps the difference into -180 to 180, so angles a full turn apart compare as equal.
            // The first wedge ends at 28.5 - 54 = -25.5, which is its own line.
            Assert.Equal(0f, ((end - line) % 360f + 540f) % 360f - 180f, 2);
        }
        // 54 + 6 x 51 = 360 degrees, so the disc has neither a gap nor an overlap.
        Assert.Equal(1f, total, 4);
        // Neighbours differ; an odd count ends on the third tint.
        Assert.Equal(Roundel.WedgeTints[2], wedges.GetChild(6).GetComponent<Image>()!.color);
        Assert.NotEqual(wedges.GetChild(0).GetComponent<Image>()!.color, wedges.GetChild(1).GetComponent<Image>()!.color);
    }

    /// <summary>
    /// Weights are running sums: 1, 1 + 0 = 1, 1 + 3 = 4. The draw is multiplied by the total 4 and
    /// takes the first piece whose weight reaches it, so 0.25 gives 1 and still lands on piece 0,
    /// while 0.2500001 passes it. Piece 1 shares its weight with piece 0 and is never first.
    /// </summary>
    [Fact]
    public void Chances_1_0_3_give_weights_1_1_4_and_piece_1_is_never_drawn()
    {
        var w = Wheel(1, 0, 3);
        Assert.Equal([1d, 1d, 4d], w.wheelPieces.Select(p => p._weight));
        Assert.Equal([0, 2], w.nonZeroChancesIndices);
        Assert.Equal(0, w.GetRandomPieceIndex(0));
        Assert.Equal(0, w.GetRandomPieceIndex(0.25));
        Assert.Equal(2, w.GetRandomPieceIndex(0.2500001));
        Assert.Equal(2, w.GetRandomPieceIndex(0.9999));
    }

    [Fact]
    public void All_zero_chances_log_the_error_and_land_on_piece_0()
    {
        var w = Wheel(0, 0, 0, 0);
        Assert.Contains("You can't set all pieces chance to zero", Log.Errors);
        WheelPiece? landed = null;
        w.onSpinEndEvent = p => landed = p;
        w.Spin();
        // The wheel still spins in full and reports its end, so the error does not leave a caller
        // waiting.
        _host.StepSeconds(8.2f);
        Assert.Same(w.wheelPieces[0], landed);
    }

    [Fact]
    public void A_thousand_seeded_landings_stop_within_the_padded_half_angle_of_their_piece()
    {
        var w = Wheel(1, 1, 1, 1, 1, 1, 1, 1);
        // A fixed seed makes the thousand random offsets the same on each run.
        GameRandom.InitState(2026);
        for (var k = 0; k < 1000; k++)
        {
            var index = k % 8;
            // The disc's final rotation: the landing angle plus 720 degrees for each unit of
            // spinDuration, with the sign turned.
            var stop = -(w.LandingAngle(index) + 720f * w.spinDuration);
            // The disc turned by stop brings the piece at pieceAngle x index (clockwise) under the pointer.
            var off = ((stop - 45f * index) % 360f + 540f) % 360f - 180f;
            // 16.875 is three quarters of the 22.5 degree half angle, so the pointer keeps clear
            // of the lines between pieces.
            Assert.True(MathF.Abs(off) <= 16.875f + 1e-3f, $"spin {k}: piece {index} stopped {off} degrees off its centre");
        }
    }

    [Fact]
    public void A_spin_runs_its_start_once_ignores_a_second_spin_and_ends_in_its_end_action()
    {
        // Only piece 2 has a chance, so the landing is certain without a seed.
        var w = Wheel(0, 0, 5, 0, 0, 0, 0, 0);
        int starts = 0, ends = 0;
        WheelPiece? landed = null;
        w.onSpinStartEvent = () => starts++;
        w.onSpinEndEvent = p => { ends++; landed = p; };
        w.Spin();
        Assert.True(w.IsSpinning);
        _host.StepSeconds(4f);
        // Comes in the middle of the spin and must change nothing: the start action is not run
        // again and the end still falls within 8.2 seconds of the first call.
        w.Spin();
        Assert.Equal(1, starts);
        Assert.True(w.IsSpinning);
        _host.StepSeconds(4.2f);
        Assert.False(w.IsSpinning);
        Assert.Equal((1, 1), (starts, ends));
        Assert.Same(w.wheelPieces[2], landed);
        // About 16 turns: ticks at most once per 45 degrees of travel, and many of them.
        Assert.InRange(w.Ticks, 40, 16 * 8 + 1);
        // Piece 2 is centred at 2 x 45 = 90 degrees; the rest wraps the distance from it into -180
        // to 180.
        var off = ((w.wheelCircle.localRotationZ - 90f) % 360f + 540f) % 360f - 180f;
        Assert.True(MathF.Abs(off) <= 16.875f, "stopped " + off + " off piece 2");
        // Both actions are dropped once a spin ends, so a caller must set them again before each
        // spin. The last spin below therefore runs without raising either count.
        Assert.Null(w.onSpinStartEvent);
        Assert.Null(w.onSpinEndEvent);
        w.Spin();
        _host.StepSeconds(8.2f);
        Assert.Equal((1, 1), (starts, ends));
    }
}
