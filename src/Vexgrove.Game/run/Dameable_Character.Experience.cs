// The hero's experience: gains raise the player level (kept in the stat block, carried from run to
// run) and the run's map level, 45 times faster and from 0 in every run. A level-up regrows the base
// block's six level-grown stats, rebuilds the effective block and refills health and mana.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Skills;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Run;

public sealed partial class Dameable_Character
{
    /// <summary>
    /// The label written at the cap in Expuser spells out 150, so a new cap needs that text changed
    /// too.
    /// </summary>
    public const int MaxPlayerLevel = 150;
    public const float MapExperienceRate = 45f;

    /// <summary>A new map level of this run was reached (the spinning-knife pickup hangs here).</summary>
    public static event Action<Dameable_Character, int>? MapLevelReached;

    public Slider? expbar;
    public Text? expbartext_level;
    public Text? expbartext_phantram;
    public Text? Level_Text_MAP;
    public Slider? Exp_bar_MAP;

    /// <summary>The knife pickup thrown at each new map level (none: no pickup is thrown).</summary>
    public GameObject? _SkillRotCSMoi;
    /// <summary>Where knife pickups start, as a fraction of the screen (top centre).</summary>
    public Vector2 _Diemdau = new(0.5f, 1f);
    /// <summary>Runs when the hero takes a knife pickup (the survival knives start on the first).</summary>
    public static Action? KichHoatDaoXoay;

    /// <summary>
    /// Level computed from the experience, while Level_user holds the stored level that a gain is
    /// compared with.
    /// </summary>
    public float Level_hientai;
    /// <summary>
    /// Highest map level announced so far in Exp_MAP, which announces only a level above it.
    /// </summary>
    public int Tamp_level;
    /// <summary>
    /// This and phamtrancuoicung keep the last level and percentage found, for player and map
    /// experience alike; a lookup that finds none returns them again.
    /// </summary>
    public float lvcuoicung;
    public float phamtrancuoicung;

    public float Expuser
    {
        get => Block.Exp_Player;
        set
        {
            if (Remote) return;
            var n = LaythongtinLv(value);
            // At the cap only the bar and texts change. The value is not stored and no level-up
            // runs, so the block keeps its last experience from below the cap.
            if (n >= MaxPlayerLevel)
            {
                if (expbar is not null) expbar.value = 100f;
                if (expbartext_level is not null) expbartext_level.text = "Lvl 150 MAX";
                if (expbartext_phantram is not null) expbartext_phantram.text = "100%";
                return;
            }
            Block.Exp_Player = value;
            var p = Discountlvphantram(value);
            if (expbartext_level is not null) expbartext_level.text = LevelText(n);
            if (expbartext_phantram is not null) expbartext_phantram.text = NumberText.Format(p) + "%";
            Level_hientai = n;
            if (expbar is not null) expbar.value = p;
            // Comes after the experience is stored, because LevelUp writes Level_user, whose
            // setter recomputes Level_hientai from the stored value. A gain across several levels
            // makes one call, with the final level.
            if (n > Level_user) LevelUp(n);
        }
    }

    public float Level_user
    {
        get => Block.Level_Player;
        set
        {
            if (Remote) return;
            Level_hientai = LaythongtinLv(Expuser);
            Block.Level_Player = value;
        }
    }

    public float Exp_MAP
    {
        get => _Exp_MAP;
        set
        {
            _Exp_MAP = value;
            // Without both widgets the experience is still stored, but no map level is counted; a
            // later write with both present catches up.
            if (Level_Text_MAP is null || Exp_bar_MAP is null) return;
            var m = LaythongtinLv(value);
            Level_Text_MAP.text = NumberText.Format(m);
            Exp_bar_MAP.minValue = 0f;
            Exp_bar_MAP.maxValue = 100f;
            Exp_bar_MAP.value = Discountlvphantram(value);
            // A jump from level 1 to 4 throws one knife and raises one event, with 4. ThemLV works
            // out the three steps gained from that number.
            if (m > Tamp_level)
            {
                Tamp_level = (int)m;
                Report.Write("map_level", ("level", Tamp_level));
                NemDao();
                MapLevelReached?.Invoke(this, Tamp_level);
            }
        }
    }

    /// <summary>
    /// A gain of 10 adds 10 to the player's experience and 450 to the map's. The player's goes
    /// first, so a level-up's stats and refill are in place before a map level is announced.
    /// Exp_MAP has no remote check of its own and relies on the one here.
    /// </summary>
    public void GetExp(float soexp, Collider2D collision)
    {
        if (Remote) return;
        Expuser = Expuser + soexp;
        Exp_MAP = Exp_MAP + MapExperienceRate * soexp;
    }

    /// <summary>The player level of an experience: step i costs 350 + 850 i.</summary>
    public float LaythongtinLv(float exphienco)
    {
        if (StatRules.PlayerLevel(exphienco) is { } level) lvcuoicung = level;
        return lvcuoicung;
    }

    /// <summary>Progress within the player level, in whole percent (halves to even).</summary>
    public float Discountlvphantram(float exphienco)
    {
        var x = exphienco;
        for (var i = 0; i < StatRules.WalkSteps; i++)
        {
            var cost = 350f + 850f * i;
            // An exact cost moves on to the next step at 0 %. For 450, step 0 takes 350 and leaves
            // 100 of step 1's 1200, which rounds to 8 %; 349 already rounds to 100 % of step 0.
            if (x - cost < 0f)
            {
                phamtrancuoicung = MathF.Round(x / cost * 100f);
                return phamtrancuoicung;
            }
            x -= cost;
        }
        return phamtrancuoicung;
    }

    /// <summary>Throws a knife pickup from the screen's edge to a random point near the hero.</summary>
    public SkillRotMoiCS? NemDao()
    {
        if (_SkillRotCSMoi == null) return null;
        var pickup = Instantiate(_SkillRotCSMoi, new Vector3(1f, 1f, 1f), 0f).GetComponent<SkillRotMoiCS>();
        if (pickup is null) return null;
        // KichHoatDaoXoay is read when the callback runs, so a handler assigned while the knife is
        // in flight still counts.
        pickup.AnVatPham.Add(() => KichHoatDaoXoay?.Invoke());
        var u = GameRandom.insideUnitCircle;
        var cam = Camera.main;
        // Without a main camera the knife starts at the hero.
        var start = cam is not null
            ? cam.ScreenToWorldPoint(new Vector3(_Diemdau.X * Screen.width, _Diemdau.Y * Screen.height, 0f))
            : transform.position;
        var h = transform.position;
        // The point in the unit circle is stretched to an ellipse reaching 22 units sideways and
        // 11 up or down.
        var end = new Vector3(h.X + 22f * u.X, h.Y + 11f * u.Y, 0f);
        StartCoroutine(KnifeFlight(pickup, new Vector3(start.X, start.Y, 0f), end, 6f));
        return pickup;
    }

    /// <summary>
    /// The flight accelerates, since b grows each frame and is added to t on top of the even step.
    /// T therefore sets the pace, not the duration: with T = 6 at a steady 60 frames a second, t
    /// passes 1 after 26 frames.
    /// </summary>
    private static IEnumerator KnifeFlight(SkillRotMoiCS pickup, Vector3 from, Vector3 to, float T)
    {
        pickup.Tat();
        float b = 0f, t = 0f;
        while (t < 1f)
        {
            b += Time.deltaTime / T;
            if (pickup != null) pickup.transform.position = VectorMath.Slerp(from, to, t);
            yield return null;
            t += Time.deltaTime / T + b;
        }
        if (pickup != null) pickup.Bat();
    }

    private static string LevelText(float level) => "Lvl " + NumberText.Format(level);

    private void LevelUp(float n)
    {
        // Stored first, as the growth formulas below read the level back from the block.
        Level_user = n;
        var hub = UIdata;
        var info = hub.InfoPlayer;
        var h = Ma_so_nhan_vat;
        var lh = (int)hub.LaythongtinLvHeroes(hub._CapHeroesSO.DanhSachLHeroes.FindIndex(h));
        var p = hub.ListHeroes.ListHeroSO[h].ListHeroSO.ChisoHero;
        var level = Block.Level_Player;
        // Each stat starts from the hero's own base value, is adjusted for the hero's level lh,
        // then grown by player level. Nothing builds on the previous result, so skipped levels
        // need no extra pass. The second argument selects the stat and must match its base value.
        info.HP_Player = hub.maulaytheolv(hub.LayThongTinTheLoai(lh, 4, p.Max_health), level);
        info.MP_Player = hub.maulaytheomana(hub.LayThongTinTheLoai(lh, 5, p.Max_mana), level);
        info.Damage_Player = hub.dametheolv(hub.LayThongTinTheLoai(lh, 0, p.Dame_basic), level);
        info.Armor_Player = hub.giaptheolv(hub.LayThongTinTheLoai(lh, 1, p.Phongthu), level);
        info.HealthSpeed_Player = hub.healthSpeed(hub.LayThongTinTheLoai(lh, 2, p.Tocdohoimau), level);
        info.ManaSpeed_Player = hub.Manaspeed(hub.LayThongTinTheLoai(lh, 3, p.Tocdomana), level);
        hub.Capnhatdulieu();
        // Must follow Capnhatdulieu, since MaxHealth and MaxMana read the effective block it
        // rebuilds. The Health setter ignores the write while battu is set.
        Health = MaxHealth;
        Mana = MaxMana;
        RefreshHealth();
        RefreshMana();
        Report.Write("levelup", ("level", n));
    }

    /// <summary>
    /// Redraws both bars from stored values without going through the setters, so it triggers no
    /// level-up, knife or event.
    /// </summary>
    private void RefreshExperience()
    {
        var x = Expuser;
        var n = LaythongtinLv(x);
        var p = Discountlvphantram(x);
        if (expbartext_level is not null) expbartext_level.text = LevelText(n);
        if (expbartext_phantram is not null) expbartext_phantram.text = NumberText.Format(p) + "%";
        if (expbar is not null)
        {
            // The Expuser setter writes only the bar's value and depends on this 0 to 100 range.
            expbar.minValue = 0f;
            expbar.maxValue = 100f;
            expbar.value = p;
        }
        if (Level_Text_MAP is not null && Exp_bar_MAP is not null)
        {
            Level_Text_MAP.text = NumberText.Format(LaythongtinLv(_Exp_MAP));
            Exp_bar_MAP.minValue = 0f;
            Exp_bar_MAP.maxValue = 100f;
            Exp_bar_MAP.value = Discountlvphantram(_Exp_MAP);
        }
    }
}
