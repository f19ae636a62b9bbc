// The hero stat panel: rebuilds the selected hero's base block from the catalogue, its hero level and
// the player's level, has the hub rebuild the effective block, shows the eight stats (armour with the
// share of monster damage it removes) and, when it has a power text, computes, shows and stores the
// combat power under "LucChien{0}", the value the rest of the game reads.
//
// It recomputes by itself at the end of the frame in which it is enabled (first start and every later
// activation); other screens call CapnhatFULLtext after changing what the stats depend on.
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Menu;

public sealed class CapNhatThongSo : Behaviour
{
    public HeroesListCodeSO ListHeroes = null!;
    public UIData UIdata = null!;
    /// <summary>Health and mana texts: written only when both are assigned.</summary>
    public Text? somau;
    public Text? mana;
    public Text? damage;
    public Text? speed;
    public Text? giap;
    public Text? tilecrit;
    public Text? mana_speed;
    public Text? health_speed;
    /// <summary>The combat power text; without it no combat power is computed or stored.</summary>
    public Text? TongLusChien;
    /// <summary>The armour reduction percentage last shown.</summary>
    public int phantramgiap;
    /// <summary>The hero level last computed.</summary>
    public float lvcuoicung;

    /// <summary>The combat power computed by the last recompute (when it shows one).</summary>
    public float LastCombatPower { get; private set; }

    /// <summary>The texts of the last recompute, as the panel's labels show them.</summary>
    public StatTexts Shown { get; private set; } = new();

    protected override void OnEnable() => StartCoroutine(RecomputeAtEndOfFrame());

    private IEnumerator RecomputeAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        CapnhatFULLtext();
    }

    /// <summary>The full recompute: base block of the selected hero, effective block, texts, combat power.</summary>
    public void CapnhatFULLtext()
    {
        var real = UIdata.RealInfoPlayer;
        var hero = real.Select_Heroes;
        var e = UIdata._CapHeroesSO.DanhSachLHeroes.FindIndex(hero);
        var level = (int)LaythongtinLvHeroes(e);
        var p = ListHeroes.ListHeroSO[hero].ListHeroSO.ChisoHero;

        var playerLevel = real.Level_Player;
        var b = UIdata.InfoPlayer;
        b.HP_Player = maulaytheolv(LayThongTinTheLoai(level, 4, p.Max_health), playerLevel);
        b.MP_Player = maulaytheomana(LayThongTinTheLoai(level, 5, p.Max_mana), playerLevel);
        b.Damage_Player = dametheolv(LayThongTinTheLoai(level, 0, p.Dame_basic), playerLevel);
        b.Armor_Player = giaptheolv(LayThongTinTheLoai(level, 1, p.Phongthu), playerLevel);
        b.HealthSpeed_Player = healthSpeed(LayThongTinTheLoai(level, 2, p.Tocdohoimau), playerLevel);
        b.ManaSpeed_Player = Manaspeed(LayThongTinTheLoai(level, 3, p.Tocdomana), playerLevel);
        b.Crit_Player = p.Tilecrit;
        b.Speed_Player = p.Tocdodichuyen;

        UIdata.Capnhatdulieu();
        ShowStats(real);

        if (TongLusChien == null) return;
        var power = StatRules.CombatPower(real, DamageFactor());
        LastCombatPower = power;
        Shown.TongLusChien = "<sprite name=\"powerstrong\">" + NumberText.Format(power);
        TongLusChien.text = Shown.TongLusChien;
        PlayerPrefs.SetFloat(ServerKeys.Key("LucChien{0}"), power);
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_LucChien(power);
    }

    private void ShowStats(InfoPlayercodeSO real)
    {
        phantramgiap = StatRules.ArmourReductionPercent(real.Armor_Player);
        Shown = new StatTexts
        {
            somau = "<sprite name=Health>" + NumberText.Format(real.HP_Player),
            mana = "<sprite name=Mana>" + NumberText.Format(real.MP_Player),
            damage = NumberText.Format(real.Damage_Player),
            speed = NumberText.Format(real.Speed_Player),
            giap = NumberText.Format(real.Armor_Player) + " (-" + phantramgiap + "%)",
            tilecrit = NumberText.Format(real.Crit_Player) + "%",
            mana_speed = NumberText.Format(real.ManaSpeed_Player),
            health_speed = NumberText.Format(real.HealthSpeed_Player),
        };
        if (somau != null && mana != null)
        {
            somau.text = Shown.somau;
            mana.text = Shown.mana;
        }
        SetText(damage, Shown.damage);
        SetText(speed, Shown.speed);
        SetText(giap, Shown.giap);
        SetText(tilecrit, Shown.tilecrit);
        SetText(mana_speed, Shown.mana_speed);
        SetText(health_speed, Shown.health_speed);
    }

    private static void SetText(Text? t, string value)
    {
        if (t != null) t.text = value;
    }

    /// <summary>The damage factor K of the combat power, "HeSoSatThuong{0}" (default 2).</summary>
    public static int DamageFactor() => PlayerPrefs.GetInt(ServerKeys.Key("HeSoSatThuong{0}"), 2);

    /// <summary>The stored combat power, "LucChien{0}" (default 0).</summary>
    public static float StoredCombatPower() => PlayerPrefs.GetFloat(ServerKeys.Key("LucChien{0}"), 0f);

    /// <summary>Hero level of an experience value; past the last step, the level computed last.</summary>
    public float LaythongtinLvHeroes(float exphienco)
    {
        if (StatRules.HeroLevel(exphienco) is { } level) lvcuoicung = level;
        return lvcuoicung;
    }

    public float LayThongTinTheLoai(int Level, int Theloai, float giatri) => StatRules.HeroLevelBonus(Level, Theloai, giatri);

    public float maulaytheolv(float value, float level) => StatRules.GrowByLevel(value, level);

    public float maulaytheomana(float value, float level) => StatRules.GrowByLevel(value, level);

    public float dametheolv(float value, float level) => StatRules.GrowByLevel(value, level);

    public float giaptheolv(float value, float level) => StatRules.GrowByLevel(value, level);

    public float healthSpeed(float value, float level) => StatRules.GrowByLevel(value, level);

    public float Manaspeed(float value, float level) => StatRules.GrowByLevel(value, level);
}
