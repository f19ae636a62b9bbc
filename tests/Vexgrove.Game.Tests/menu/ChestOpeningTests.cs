/*
 * Drives the chest opening from the bare movement up to the full hero reveal, plus the rarity
 * colours and the upgrade flash. ChestRise is stepped by hand with fixed time slices, while
 * UIOpenCharacter and HieuUngNangCapCS run on the headless host, whose steps advance their timers.
 * Toasts are not looked up on screen but counted in the lines that Report.Captured collects, so
 * the constructor installs that list and Dispose takes it away again.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Tests.Menu;

/// <summary>The chest openings: the rise, the rarity tint, the duplicate toast and the flash.</summary>
public sealed class ChestOpeningTests : IDisposable
{
    /// <summary>
    /// Report.Captured is static, so leaving the list in place would let later tests write into it.
    /// </summary>
    public void Dispose() => Report.Captured = null;

    private readonly HeadlessHost _host = new(3);
    private readonly List<string> _report = [];

    public ChestOpeningTests()
    {
        Log.Quiet = true;
        Report.Captured = _report;
    }

    [Fact]
    public void On_a_1200_pixel_screen_the_chest_climbs_then_flies_to_its_two_stops()
    {
        // At scale 1 the chest starts 120 pixels below the middle of the screen (480), slows
        // nothing until 30 below it (570), and ends 240 above it (840).
        var r = new ChestRise(720, 1200);
        Assert.Equal(1f, r.Scale);
        Assert.Equal(400f / 3f, r.Speed, 3);
        Assert.Equal(new Vector2(360, 600 - 120), r.Start);
        Assert.Equal(new Vector2(360, 600 - 30), r.Vitrib);
        Assert.Equal(new Vector2(360, 600 + 240), r.Vitric);
        r.Step(0.3f);
        Assert.Equal(480f + 40f, r.Position.Y, 3);
        var frames = 1;
        // The 0.3 s step above counts as the first frame, so the elapsed time is 0.3 + (frames -
        // 1) / 60.
        while (r.trung == 0) { r.Step(1 / 60f); frames++; }
        // 90 pixels at 400/3 a second: about 27/40 s.
        Assert.InRange(frames / 60f + 0.3f - 1 / 60f, 0.66f, 0.70f);
        var y = r.Position.Y;
        r.Step(0.01f);
        // Past the first stop the chest moves at 11 times the climbing speed, about 1467 pixels a
        // second.
        Assert.Equal(y + 11f * 400f / 3f * 0.01f, r.Position.Y, 2);
        while (r.trung == 1) r.Step(1 / 60f);
        Assert.Equal(r.Vitric, r.Position);
        Assert.True(r.Step(1 / 60f));
        Assert.Equal(3, r.trung);
    }

    [Fact]
    public void Below_1200_pixels_the_scale_is_a_fraction_not_zero() => Assert.Equal(0.6f, new ChestRise(400, 720).Scale, 5);

    // item, colour
    [Theory]
    [InlineData(1, "grey")]
    [InlineData(1005, "grey")]
    [InlineData(0, "grey")]
    [InlineData(6, "cyan")]
    [InlineData(11, "yellow")]
    [InlineData(16, "red")]
    [InlineData(1016, "red")]
    public void Item_cards_take_the_rarity_of_id_minus_1(int id, string colour)
    {
        // The rows fit bands of five on id - 1: 5 / 5 = 1 is cyan, 10 / 5 = 2 yellow, 15 / 5 = 3
        // red. A thousand added to the id changes nothing (1016 matches 16), and id 0 stays grey.
        var expected = colour switch
        {
            "grey" => new Color(145f / 255f, 145f / 255f, 145f / 255f, 1f),
            "cyan" => new Color(0f, 200f / 255f, 200f / 255f, 1f),
            "yellow" => new Color(1f, 1f, 0f, 1f),
            _ => new Color(1f, 0f, 0f, 1f),
        };
        Assert.Equal(expected, SetDataRewardItem.RarityColor(id));
    }

    private UIOpenCharacter Hero()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var v = UIOpenCharacter.Build(canvas.transform);
        ShopClient.ToastParent = canvas.transform;
        return v;
    }

    private int Toasts() => _report.Count(l => l.Contains("bandasohuunhanvattrung"));

    [Fact]
    public void A_duplicate_flag_set_after_the_start_toasts_at_the_reveal_and_one_set_before_does_not()
    {
        // Khoitao resets the duplicate flag, so a caller has to set trungnhanvat after it and
        // before the card appears.
        var v = Hero();
        v.trungnhanvat = true;
        v.Khoitao();
        v.UpdateDate("hero_3_idle_0", "Hero", new HeroParameter());
        _host.StepUntil(() => v.Card != null, 300, "the card");
        Assert.Equal(0, Toasts());

        v.Khoitao();
        v.trungnhanvat = true;
        Assert.NotNull(v.ruongs);
        _host.StepUntil(() => v.Card != null, 300, "the card");
        Assert.Equal(1, Toasts());
        Assert.Null(v.ruongs);
    }

    [Fact]
    public void The_reveal_waits_while_offline_and_a_tap_on_the_card_ends_the_show()
    {
        var v = Hero();
        var ended = 0;
        v.Tatchucnang += () => ended++;
        // The override is static and is cleared in the finally block, so a failed assertion can't
        // leave later tests offline.
        Vexgrove.Engine.Net.Reachability.Override = Vexgrove.Engine.Net.NetworkReachability.NotReachable;
        try
        {
            v.Khoitao();
            _host.StepSeconds(2f);
            Assert.Null(v.Card);
            Assert.NotNull(v.ruongs);
            // The chest has finished its flight and rests at the last stop; only the reveal is
            // held back.
            Assert.Equal(v.Rise!.Vitric, v.Rise.Position);
        }
        finally { Vexgrove.Engine.Net.Reachability.Override = null; }
        _host.StepSeconds(0.1f + 0.06f + 0.1f);
        Assert.NotNull(v.Card);
        v.Card!.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(1, ended);
        Assert.Null(v.Card);
    }

    [Fact]
    public void The_upgrade_flash_hides_itself_after_40_steps_of_three_hundredths()
    {
        var go = new GameObject("Flash");
        // Kept inactive until ABC is filled, so the effect doesn't start without its flashes.
        go.SetActive(false);
        var f = go.AddComponent<HieuUngNangCapCS>();
        f.ABC = [new GameObject("a"), new GameObject("b")];
        go.SetActive(true);
        // 40 steps of 0.03 s make 1.2 s: still visible at 1.15 s, hidden by 1.25 s.
        _host.StepSeconds(1.15f);
        Assert.True(go.activeSelf);
        _host.StepSeconds(0.1f);
        Assert.False(go.activeSelf);
        f.ABC[0].SetActive(true);
        f.ABC[1].SetActive(true);
        go.SetActive(true);
        _host.Step();
        // Shown again: it starts over with every flash hidden, then one shown.
        Assert.True(f.ABC.Count(o => o.activeSelf) <= 1);
        _host.StepSeconds(1.25f);
        Assert.False(go.activeSelf);
    }
}
