/*
 * Covers the widgets that compute, show or react to the stored combat power: the once-a-second
 * display, the objects gated by a required power, the 2000 lock with its caption, and the aura
 * around a character. Most tests put a value under the server's LucChien key or alter the
 * fixture's stats, step the host so the components run, and then read active flags, texts or
 * animator parameters. The display is the one that writes the power; the gates, the lock and the
 * local aura read it from PlayerPrefs. A remote player's aura gets its power through a call
 * instead.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Menu;

public class CombatPowerWidgetsTests
{
    /// <summary>Steps until the display has made its next check.</summary>
    private static void NextCheck(StatFixture f, ManagerLucChienCS d)
    {
        // Dem goes up by one with each check, so the value is taken before stepping and any higher
        // one means a check has run. The limit of 70 steps makes a stopped display fail instead of
        // hanging the test.
        var dem = d.Dem;
        f.Host.StepUntil(() => d.Dem > dem, 70, "the next one-second check");
    }

    private static ManagerLucChienCS Display(StatFixture f)
    {
        var go = new GameObject("LucChien");
        var d = go.AddComponent<ManagerLucChienCS>();
        d._Textbosung = GameContent.Shared.Textbosung;
        d.UIdata = f.Hub;
        d.LucChien = UiFactory.Text("caption", go.transform, "");
        d.LucChienDieuChinh = UiFactory.Text("change", go.transform, "");
        d.TongLusChien = UiFactory.Text("value", go.transform, "");
        d.PannelShow = new GameObject("panel");
        // Hidden from the start, so finding the panel active later can only mean that a change was
        // animated.
        d.PannelShow.SetActive(false);
        d.KhungLucChien = new GameObject("frame");
        d.TextDiemCong = new GameObject("plus");
        d.DiemA = new GameObject("A").transform;
        d.DiemB = new GameObject("B").transform;
        // The 100 units between A and B let the slide test read positions as percentages of the
        // way.
        d.DiemB.position = new Vector3(100f, 0f, 0f);
        return d;
    }

    [Fact]
    public void Display_checks_every_second_and_animates_changes_only_from_the_third_check()
    {
        using var f = new StatFixture();
        f.Select(0); // combat power 86
        var d = Display(f);
        f.Host.Step();
        Assert.Equal(1, d.Dem);
        Assert.Equal(86f, d.ChiSoMoi);
        Assert.Equal(86f, PlayerPrefs.GetFloat("LucChien1"));
        Assert.Equal("<sprite name=\"powerstrong\">86", d.TongLusChien.text);
        Assert.Equal("<sprite name=\"powerstrong\">" + GameContent.Shared.Textbosung.lucchien.GetLocalizedString() + ": 86", d.LucChien.text);
        Assert.False(d.PannelShow.activeSelf, "the jump from 0 is not shown");

        // Damage weighs 2 in S and S is divided by 5, so 30 damage adds 60 / 5 = 12: the power
        // goes from 86 to 98, then to 110 with the next raise.
        f.Real.Damage_Player += 30f; // +60 to S, +12 to the power
        NextCheck(f, d);
        Assert.Equal(2, d.Dem);
        Assert.False(d.PannelShow.activeSelf, "the second check does not animate");

        f.Real.Damage_Player += 30f;
        NextCheck(f, d);
        Assert.Equal(3, d.Dem);
        Assert.Equal("+12", d.LucChienDieuChinh.text);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), d.LucChienDieuChinh.color);
        Assert.True(d.PannelShow.activeSelf);
        // The plus text lags behind the panel, so right after the check only the panel is visible.
        Assert.False(d.TextDiemCong.activeSelf);

        f.Real.Damage_Player -= 30f;
        NextCheck(f, d);
        Assert.Equal("-12", d.LucChienDieuChinh.text);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), d.LucChienDieuChinh.color);
        // The new animation hides the plus text again, even though the previous one may have shown
        // it already.
        Assert.False(d.TextDiemCong.activeSelf);
        f.Host.StepSeconds(0.35f); // the change text shows 0.3 s into the animation
        Assert.True(d.TextDiemCong.activeSelf);

        f.Host.StepSeconds(2f); // unchanged: nothing new starts, and the last one ends
        Assert.False(d.PannelShow.activeSelf);
        Assert.Equal("-12", d.LucChienDieuChinh.text);
    }

    [Fact]
    public void Display_stops_when_hidden_and_does_not_restart()
    {
        using var f = new StatFixture();
        f.Select(0);
        var d = Display(f);
        f.Host.Step();
        // Hiding ends the repeating check for good: Dem stays at 1 even after two more visible
        // seconds.
        d.gameObject.SetActive(false);
        f.Host.StepSeconds(2f);
        d.gameObject.SetActive(true);
        f.Host.StepSeconds(2f);
        Assert.Equal(1, d.Dem);
    }

    [Fact]
    public void Slide_moves_between_the_points_and_stops_short_of_the_end()
    {
        using var f = new StatFixture();
        var d = Display(f);
        var obj = new GameObject("slider");
        d.Dichuyen(obj, d.DiemA, d.DiemB, 0.1f);
        // The object is placed on A within the call itself, before any step.
        Assert.Equal(Vector3.Zero, obj.transform.position);
        var xs = new List<float>();
        // Records each position to show that the slide never turns back. The range below excludes
        // 100, as the object is left just before B and code that needs it exactly there must place
        // it itself.
        for (var i = 0; i < 8; i++) { f.Host.Step(); xs.Add(obj.transform.position.X); }
        Assert.True(xs.Zip(xs.Skip(1)).All(p => p.Second >= p.First), "moves one way");
        Assert.InRange(xs[^1], 80f, 99.99f); // no last placement at t = 1
    }

    [Theory]
    [InlineData(499f, false)]
    [InlineData(500f, true)]
    [InlineData(501f, true)]
    public void Power_gated_object_shows_from_its_requirement_on(float stored, bool shown)
    {
        using var f = new StatFixture();
        // Stored before the component exists, so its first look at the power already finds the
        // value. The requirement is inclusive: 500 is enough for 500.
        PlayerPrefs.SetFloat(ServerKeys.Key("LucChien{0}"), stored);
        var gate = new GameObject("gate").AddComponent<AnHienTheooLucChienCS>();
        gate.LucChienYeuCau = 500;
        f.Host.Step(2);
        Assert.Equal(shown, gate.gameObject.activeSelf);
    }

    [Fact]
    public void Lock_overlay_stays_at_2000_and_hides_within_a_second_above()
    {
        using var f = new StatFixture();
        // This limit is exclusive, unlike the gate above: 2000 itself keeps the lock and 2000.5
        // removes it.
        PlayerPrefs.SetFloat(ServerKeys.Key("LucChien{0}"), 2000f);
        var overlay = new GameObject("lock").AddComponent<MoKhoaKichHoatSettingCS>();
        f.Host.StepSeconds(3f);
        Assert.True(overlay.gameObject.activeSelf);
        PlayerPrefs.SetFloat(ServerKeys.Key("LucChien{0}"), 2000.5f);
        // The overlay polls the power, so it may take up to a second to notice; the extra 0.05 s
        // covers the last check.
        f.Host.StepSeconds(1.05f);
        Assert.False(overlay.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("vi-VN")]
    [InlineData("en")]
    [InlineData("id-ID")]
    public void Lock_caption_names_2000(string locale)
    {
        using var f = new StatFixture();
        _ = GameContent.Shared; // the texts
        LocalizationSettings.SelectedLocale = locale;
        try
        {
            var go = new GameObject("caption");
            var text = go.AddComponent<Text>();
            // Deactivated before the caption is added so that NoiDung is assigned by the time it
            // is enabled and writes its text.
            go.SetActive(false);
            var caption = go.AddComponent<MoKhoaLucChien2kCS>();
            caption.NoiDung = text;
            go.SetActive(true);
            Assert.Contains("2000", text.text);
        }
        finally { LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese; }
    }
}

/// <summary>
/// Covers the aura's tiers and where its power comes from. Above 1000 the tiers seen go by whole
/// thousands (1200 gives 1, 4500 gives 4, 5200 gives 5), then 10000 gives 6 and anything tested
/// above it 7.
/// </summary>
public class AuraTests
{
    [Fact]
    public void The_run_hero_carries_the_aura_and_shows_the_glow_of_its_tier()
    {
        using var f = new StatFixture();
        PlayerPrefs.SetFloat(ServerKeys.Key("LucChien{0}"), 5200f);
        var hero = Vexgrove.Engine.Core.EngineObject.Instantiate(Vexgrove.Game.Run.HeroTemplate.Shared, System.Numerics.Vector3.Zero, 0f);
        // Both components need the fixture's hub before the first step, since the clone comes from
        // a shared template that knows nothing of this test.
        hero.GetComponent<Vexgrove.Game.Run.Move>()!.uidata = f.Hub;
        hero.GetComponent<Vexgrove.Game.Run.Dameable_Character>()!.UIdata = f.Hub;
        f.Host.Step(3);
        var aura = hero.GetComponent<XuLyHieuUngCS>()!;
        Assert.Equal(5, aura._Anmin.GetInteger("Type"));
        Assert.True(aura.HieuUng_Gameobj.activeInHierarchy);
        Assert.Equal("glow_fire", aura.HieuUng_Gameobj.GetComponent<Vexgrove.Engine.Rendering.SpriteRenderer>()!.sprite);
    }

    /// <summary>
    /// Builds a minimal character: one animator state and the Type parameter. No state depends on
    /// the tier, so the tests read the parameter itself rather than a sprite.
    /// </summary>
    private static XuLyHieuUngCS Aura(GameObject character)
    {
        var aura = character.AddComponent<XuLyHieuUngCS>();
        aura._Anmin = character.AddComponent<Vexgrove.Engine.Animation.Animator>();
        aura._Anmin.runtimeAnimatorController = new Vexgrove.Engine.Animation.AnimatorController("aura").Int("Type")
            .State("glow", new Vexgrove.Engine.Animation.AnimationClip { name = "glow", frames = ["aura_1"] });
        aura.HieuUng_Gameobj = new GameObject("glow");
        return aura;
    }

    // stored power, animator tier (0 = left as it was), aura shown
    [Theory]
    [InlineData(0f, 0, false)]
    [InlineData(1000f, 0, false)]
    [InlineData(1000.5f, 1, true)]
    [InlineData(10000f, 6, true)]
    [InlineData(10001f, 7, true)]
    public void Local_character_takes_its_tier_from_the_stored_power(float stored, int tier, bool shown)
    {
        using var f = new StatFixture();
        PlayerPrefs.SetFloat(ServerKeys.Key("LucChien{0}"), stored);
        var aura = Aura(new GameObject("hero"));
        // Nothing is read from the store when the component is added; the tier appears only once
        // the host steps.
        Assert.Equal(0, aura._Anmin.GetInteger("Type"));
        f.Host.Step(2);
        Assert.Equal(stored, aura.lucchien);
        Assert.Equal(tier, aura._Anmin.GetInteger("Type"));
        Assert.Equal(shown, aura.HieuUng_Gameobj.activeSelf);
    }

    [Fact]
    public void Another_players_character_follows_the_power_of_their_state_event_only()
    {
        using var f = new StatFixture();
        PlayerPrefs.SetFloat(ServerKeys.Key("LucChien{0}"), 9000f);
        var remote = new GameObject("remote");
        var room = new FakeRoom(true, true);
        // Listing the object among the room's others is what marks it as remote, and it has to
        // happen before the aura first runs.
        room.Others.Add(remote);
        RoomState.Current = room;
        var aura = Aura(remote);
        f.Host.Step(2);
        Assert.Equal(0, aura._Anmin.GetInteger("Type")); // the local stored power is not its power
        aura.XuLyHoatAnhPhu(4500f);
        Assert.Equal(4, aura._Anmin.GetInteger("Type"));
        aura.XuLyHoatAnhPhu(900f);
        // Falling to 1000 or below hides the glow but leaves Type at its last tier, so Type alone
        // doesn't tell whether an aura is visible.
        Assert.False(aura.HieuUng_Gameobj.activeSelf);
        Assert.Equal(4, aura._Anmin.GetInteger("Type"));
        // The power rises again: the aura comes back.
        aura.XuLyHoatAnhPhu(1200f);
        Assert.True(aura.HieuUng_Gameobj.activeSelf);
        Assert.Equal(1, aura._Anmin.GetInteger("Type"));

        // This character is not among the others, so the call is ignored. It is never stepped,
        // which keeps the stored 9000 from setting Type and hiding that result.
        var local = Aura(new GameObject("local"));
        local.XuLyHoatAnhPhu(4500f);
        Assert.Equal(0, local._Anmin.GetInteger("Type"));
    }
}
