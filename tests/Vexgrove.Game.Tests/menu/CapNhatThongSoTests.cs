/*
 * Checks the stats panel that turns hero data into display texts and a combat power. Each test
 * builds a StatFixture, hangs a panel on its assets and hub, and then either calls CapnhatFULLtext
 * directly or lets the host step a frame. Results are read back from panel.Shown, from the
 * fixture's Base and Real blocks and from PlayerPrefs, where the power is kept under a key ending
 * in the server number.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Menu;

public class CapNhatThongSoTests
{
    /// <summary>
    /// Gives the panel a real Text for TongLusChien because the power is computed and stored only
    /// when that field is set.
    /// </summary>
    private static CapNhatThongSo Panel(StatFixture f)
    {
        var panel = new GameObject("stats").AddComponent<CapNhatThongSo>();
        panel.ListHeroes = f.Assets.ListHeroes;
        panel.UIdata = f.Hub;
        panel.TongLusChien = panel.gameObject.AddComponent<Text>();
        return panel;
    }

    [Fact]
    public void Combat_power_of_the_worked_example_is_shown_and_stored_per_server()
    {
        using var f = new StatFixture();
        // Hero 0 at hero level 1 and player level 0: damage 100, armour 50, health 1000, mana 500,
        // regenerations 6 and 5, speed 10, crit 5. S = 433, P = 86.
        var panel = Panel(f);
        // The power follows from S / 5 with the fraction dropped: 433 / 5 = 86.6, shown as 86.
        panel.CapnhatFULLtext();
        Assert.Equal(86f, panel.LastCombatPower);
        Assert.Equal(86f, PlayerPrefs.GetFloat("LucChien1"));
        Assert.Equal(86f, PlayerPrefs.GetFloat("LuuTru_TruyenThuyet_LucChien1"));
        var t = panel.Shown;
        Assert.Equal("<sprite name=\"powerstrong\">86", t.TongLusChien);
        Assert.Equal(t.TongLusChien, panel.TongLusChien!.text);
        Assert.Equal("<sprite name=Health>1000", t.somau);
        Assert.Equal("<sprite name=Mana>500", t.mana);
        Assert.Equal(["100", "10", "50 (-3%)", "5%", "5", "6"], [t.damage, t.speed, t.giap, t.tilecrit, t.mana_speed, t.health_speed]);

        // The server number has to change first, since ServerKeys.Key builds the key from the
        // current server. The 3 then counts for server 2 only: its power is 106, while server 1
        // keeps 86.
        PlayerPrefs.SetInt(ServerKeys.Sever, 2);
        PlayerPrefs.SetInt(ServerKeys.Key("HeSoSatThuong{0}"), 3);
        panel.CapnhatFULLtext();
        Assert.Equal(106f, PlayerPrefs.GetFloat("LucChien2"));
        Assert.Equal(86f, PlayerPrefs.GetFloat("LucChien1"));
    }

    // armour the hero shows, reduction shown
    [Theory]
    [InlineData(0f, "0 (-0%)")]
    [InlineData(200f, "200 (-10%)")]
    [InlineData(600f, "600 (-25%)")]
    [InlineData(1800f, "1800 (-50%)")]
    public void Armour_text_shows_the_damage_reduction(float armour, string text)
    {
        using var f = new StatFixture();
        // The rows fit armour / (armour + 1800): 200 / 2000 is 10%, 600 / 2400 is 25% and 1800 /
        // 3600 is 50%.
        f.Assets.InfoWeapon.Armor = armour - 50f; // hero 0 has 50 of its own
        var panel = Panel(f);
        panel.CapnhatFULLtext();
        Assert.Equal(text, panel.Shown.giap);
    }

    [Fact]
    public void Recompute_uses_the_effective_blocks_player_level_and_keeps_current_health()
    {
        using var f = new StatFixture();
        f.Select(0);
        f.Real.Curren_HP_Player = 10f;
        f.Real.Level_Player = 1f;
        // Hero level 10 starts at 1 + 2 + ... + 9 = 45 experience. The 1600 and 136 expected below
        // are the level 10 values before GrowByLevel applies player level 1.
        f.Assets.CapHeroesSO.DanhSachLHeroes.SetData(0, 45f); // hero level 10
        var panel = Panel(f);
        panel.CapnhatFULLtext();
        Assert.Equal(10f, panel.lvcuoicung);
        Assert.Equal(StatRules.GrowByLevel(1600f, 1f), f.Base.HP_Player);
        Assert.Equal(StatRules.GrowByLevel(136f, 1f), f.Base.Damage_Player);
        Assert.Equal(10f, f.Base.Speed_Player);
        Assert.Equal(f.Base.HP_Player, f.Real.HP_Player);
        // Only the maximum is rewritten; refilling current health here would heal a wounded hero
        // on each recompute.
        Assert.Equal(10f, f.Real.Curren_HP_Player);
    }

    [Fact]
    public void Panel_without_power_stores_no_combat_power()
    {
        using var f = new StatFixture();
        var panel = Panel(f);
        panel.TongLusChien = null;
        panel.CapnhatFULLtext();
        Assert.False(PlayerPrefs.HasKey("LucChien1"));
        Assert.Equal("", panel.Shown.TongLusChien);
    }

    [Fact]
    public void Panel_recomputes_by_itself_at_the_end_of_the_frame_it_is_enabled()
    {
        using var f = new StatFixture();
        var panel = Panel(f);
        Assert.False(PlayerPrefs.HasKey("LucChien1"));
        f.Host.Step();
        Assert.Equal(86f, PlayerPrefs.GetFloat("LucChien1"));

        // Deleting the key first proves that the second enable stores the power again, not that
        // the old value survived.
        PlayerPrefs.DeleteKey("LucChien1");
        panel.gameObject.SetActive(false);
        f.Host.Step();
        panel.gameObject.SetActive(true);
        f.Host.Step();
        Assert.Equal(86f, PlayerPrefs.GetFloat("LucChien1"));
    }
}
