// The hub of every scene: it holds the player's two stat blocks and references to the other shared
// data assets, and it owns the stat formulas (StatRules) that build the blocks. The base block is the
// selected hero's values raised by hero level and grown by player level; the effective block adds the
// worn equipment, inner power and the deployed pet, except in equal-stat skill rooms where a fixed
// block replaces most of it.
//
// The references are set by the scene builder (usually from PlayerAssets.Shared); the hub never
// creates the assets, and their values outlive the scene.
using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Pets;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Run;

public sealed class UIData : Behaviour
{
    /// <summary>Fixed stat block used in equal-stat skill rooms instead of the computed one.</summary>
    public InfoPlayercodeSO _ChiSoKyNang = null!;
    public DataPetUse _DataPetUse = null!;
    public Gold_Ruby _Gold_Ruby = null!;
    /// <summary>Base block.</summary>
    public InfoPlayercodeSO InfoPlayer = null!;
    /// <summary>Totals of the worn equipment.</summary>
    public WeaponPlayerInfo InfoWeapon = null!;
    /// <summary>Effective block.</summary>
    public InfoPlayercodeSO RealInfoPlayer = null!;
    public HeroesListCodeSO ListHeroes = null!;
    public CapHeroesSO _CapHeroesSO = null!;
    /// <summary>The bag (120 slots).</summary>
    public InventorycodeSO inventoryData = null!;
    /// <summary>The worn set (8 slots in worn order).</summary>
    public InventorycodeSO inventoryDataTrangbi = null!;
    public PlayerokCS _PlayerokCS = null!;
    public Iventory_controllerokCS _Iventory_controllerokCS = null!;
    public Cuong_HoaokCS _Cuong_HoaokCS = null!;
    public List_HeroesokCS _List_HeroesokCS = null!;

    /// <summary>Last inner-power level computed.</summary>
    public float lvcuoicung_dotpha;
    /// <summary>Last hero level computed.</summary>
    public float lvcuoicung;
    /// <summary>Last hero-level progress percentage computed.</summary>
    public float phamtrancuoicung;

    /// <summary>Points every reference at the process's shared assets.</summary>
    public UIData UseSharedAssets(PlayerAssets assets)
    {
        _ChiSoKyNang = assets.ChiSoKyNang;
        _DataPetUse = assets.DataPetUse;
        _Gold_Ruby = assets.Gold_Ruby;
        InfoPlayer = assets.InfoPlayer;
        InfoWeapon = assets.InfoWeapon;
        RealInfoPlayer = assets.RealInfoPlayer;
        ListHeroes = assets.ListHeroes;
        _CapHeroesSO = assets.CapHeroesSO;
        inventoryData = assets.Bag;
        inventoryDataTrangbi = assets.Worn;
        _PlayerokCS = assets.PlayerokCS;
        _Iventory_controllerokCS = assets.Iventory_controllerokCS;
        _Cuong_HoaokCS = assets.Cuong_HoaokCS;
        _List_HeroesokCS = assets.List_HeroesokCS;
        return this;
    }

    /// <summary>Makes the effective block a copy of the base block (start-up, once the player's data is in).</summary>
    public void Capnhatlandau() => RealInfoPlayer.CopyFrom(InfoPlayer);

    /// <summary>
    /// Rebuilds the base block from the selected hero (its catalogue values, raised by its hero level,
    /// grown by the player's level), then the effective block with health and mana full.
    /// </summary>
    public void CapnhatInfoBasic()
    {
        var hero = RealInfoPlayer.Select_Heroes;
        var h = _CapHeroesSO.DanhSachLHeroes.FindIndex(hero);
        var lh = (int)LaythongtinLvHeroes(h);
        var p = ListHeroes.ListHeroSO[hero].ListHeroSO.ChisoHero;

        FillBaseBlock(InfoPlayer, hero, lh, p);
        Capnhatdulieulandau();
    }

    /// <summary>
    /// Fills a base block from a hero's catalogue values: raised by its hero level, then grown by the
    /// player's level the block holds; health and mana full.
    /// </summary>
    public void FillBaseBlock(InfoPlayercodeSO b, int hero, int heroLevel, in HeroParameter p)
    {
        b.HP_Player = LayThongTinTheLoai(heroLevel, 4, p.Max_health);
        b.Damage_Player = LayThongTinTheLoai(heroLevel, 0, p.Dame_basic);
        b.HealthSpeed_Player = LayThongTinTheLoai(heroLevel, 2, p.Tocdohoimau);
        b.Speed_Player = p.Tocdodichuyen;
        b.Crit_Player = p.Tilecrit;
        b.Armor_Player = LayThongTinTheLoai(heroLevel, 1, p.Phongthu);
        b.MP_Player = LayThongTinTheLoai(heroLevel, 5, p.Max_mana);
        b.ManaSpeed_Player = LayThongTinTheLoai(heroLevel, 3, p.Tocdomana);
        b.Skill1 = p.Skill1;
        b.Skill2 = p.Skill2;
        b.Skill3 = p.Skill3;
        b.Skill4 = p.Skill4;
        b.Select_Heroes = hero;

        var level = b.Level_Player;
        b.HP_Player = maulaytheolv(b.HP_Player, level);
        b.Curren_HP_Player = b.HP_Player;
        b.MP_Player = maulaytheomana(b.MP_Player, level);
        b.Curren_MP_Player = b.MP_Player;
        b.Damage_Player = dametheolv(b.Damage_Player, level);
        b.HealthSpeed_Player = healthSpeed(b.HealthSpeed_Player, level);
        b.Armor_Player = giaptheolv(b.Armor_Player, level);
        b.ManaSpeed_Player = Manaspeed(b.ManaSpeed_Player, level);
    }

    /// <summary>Rebuilds the effective block and fills current health and mana.</summary>
    public void Capnhatdulieulandau() => BuildEffective(refill: true);

    /// <summary>Rebuilds the effective block, leaving current health and mana as they are (even above a lowered maximum).</summary>
    public void Capnhatdulieu() => BuildEffective(refill: false);

    private void BuildEffective(bool refill)
    {
        var info = InfoPlayer;
        var real = RealInfoPlayer;
        var w = InfoWeapon;

        float points = _Gold_Ruby.DiemNoiLuc();
        var n = LaythongtinLvDiemNoiLuc(points);
        var healthBonus = StatRules.InnerPowerBonus(2000f, n);
        var manaBonus = StatRules.InnerPowerBonus(500f, n);
        var damageBonus = StatRules.InnerPowerBonus(500f, n);
        var armourBonus = StatRules.InnerPowerBonus(500f, n);
        var healthRegenBonus = StatRules.InnerPowerBonus(300f, n);
        var manaRegenBonus = StatRules.InnerPowerBonus(300f, n);

        real.HP_Player = info.HP_Player + w.Health + healthBonus + _DataPetUse.GetPet_Mau();
        real.MP_Player = info.MP_Player + w.Mana + manaBonus;
        if (refill)
        {
            real.Curren_HP_Player = info.HP_Player + w.Health + healthBonus + _DataPetUse.GetPet_Mau();
            real.Curren_MP_Player = info.MP_Player + w.Mana + manaBonus;
        }
        real.Damage_Player = info.Damage_Player + w.Damage + damageBonus + _DataPetUse.GetPet_SatThuong();
        real.Speed_Player = info.Speed_Player + w.Speed;
        real.Armor_Player = info.Armor_Player + w.Armor + armourBonus + _DataPetUse.GetPet_Giap();
        real.Crit_Player = info.Crit_Player + w.Crit;
        real.ManaSpeed_Player = info.ManaSpeed_Player + w.ManaSpeed + manaRegenBonus;
        real.HealthSpeed_Player = info.HealthSpeed_Player + w.HealthSpeed + healthRegenBonus;

        if (RoomState.IsEqualStatRoom)
        {
            var k = _ChiSoKyNang;
            real.HP_Player = k.HP_Player;
            real.Curren_HP_Player = k.Curren_HP_Player;
            real.HealthSpeed_Player = k.HealthSpeed_Player;
            real.Damage_Player = k.Damage_Player;
            real.Speed_Player = k.Speed_Player;
            real.Crit_Player = k.Crit_Player;
            real.Armor_Player = k.Armor_Player;
            real.Curren_MP_Player = k.Curren_MP_Player;
            real.MP_Player = k.MP_Player;
        }
    }

    /// <summary>Growth of maximum health by the player's level.</summary>
    public float maulaytheolv(float bien_mautheolv, float Level_hientais) => StatRules.GrowByLevel(bien_mautheolv, Level_hientais);

    /// <summary>Growth of maximum mana by the player's level.</summary>
    public float maulaytheomana(float bien_mautheolv, float Level_hientais) => StatRules.GrowByLevel(bien_mautheolv, Level_hientais);

    /// <summary>Growth of damage by the player's level.</summary>
    public float dametheolv(float bien_mautheolv, float Level_hientais) => StatRules.GrowByLevel(bien_mautheolv, Level_hientais);

    /// <summary>Growth of health regeneration by the player's level.</summary>
    public float healthSpeed(float bien_mautheolv, float Level_hientais) => StatRules.GrowByLevel(bien_mautheolv, Level_hientais);

    /// <summary>Growth of armour by the player's level.</summary>
    public float giaptheolv(float bien_mautheolv, float Level_hientais) => StatRules.GrowByLevel(bien_mautheolv, Level_hientais);

    /// <summary>Growth of mana regeneration by the player's level.</summary>
    public float Manaspeed(float bien_mautheolv, float Level_hientais) => StatRules.GrowByLevel(bien_mautheolv, Level_hientais);

    /// <summary>Hero level from the hero's experience; past the last step, the level computed last.</summary>
    public float LaythongtinLvHeroes(float exphienco)
    {
        if (StatRules.HeroLevel(exphienco) is { } level) lvcuoicung = level;
        return lvcuoicung;
    }

    /// <summary>Inner-power level from the points; past the last step, the level computed last.</summary>
    public float LaythongtinLvDiemNoiLuc(float exphienco)
    {
        if (StatRules.InnerPowerLevel(exphienco) is { } level) lvcuoicung_dotpha = level;
        return lvcuoicung_dotpha;
    }

    /// <summary>Progress within the current hero level in percent; past the last step, the value computed last.</summary>
    public float DiscountlvphantramHeroes(float exphienco)
    {
        if (StatRules.HeroLevelPercent(exphienco) is { } percent) phamtrancuoicung = percent;
        return phamtrancuoicung;
    }

    /// <summary>Hero-level bonus of one stat kind (0 damage, 1 armour, 2 health regen, 3 mana regen, 4 health, 5 mana).</summary>
    public float LayThongTinTheLoai(int Level, int Theloai, float giatri) => StatRules.HeroLevelBonus(Level, Theloai, giatri);
}
