/*
 * Checks how UIData turns a hero's catalogue row into two stat blocks: the base block (row, hero
 * level, player level) and the effective block, which adds equipment, inner power and pet. Each
 * test builds its own StatFixture, sets equipment, preferences or room, and calls Select, which
 * stores the choice and rebuilds both blocks. Inputs must therefore be in place before Select, or
 * be followed by another rebuild call on the hub. Expected numbers follow from the fixture's two
 * heroes and the rules tested in StatRulesTests.
 */
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Tests.Run;

public class UIDataTests
{
    [Fact]
    public void Hero_with_no_experience_at_player_level_0_gets_only_the_level_1_damage_and_armour()
    {
        using var f = new StatFixture();
        // Experience 0 is hero level 1, which gives +4 damage and +4 armour: 96 becomes 100 and 46
        // becomes 50. Player level 0 adds no growth, so the other stats equal the row.
        f.Select(0);
        var b = f.Base;
        Assert.Equal([1000f, 500f, 100f, 50f, 6f, 5f, 10f, 5f],
            [b.HP_Player, b.MP_Player, b.Damage_Player, b.Armor_Player, b.HealthSpeed_Player, b.ManaSpeed_Player, b.Speed_Player, b.Crit_Player]);
        Assert.Equal([3f, 7f, 11f, 40f], [b.Skill1, b.Skill2, b.Skill3, b.Skill4]);
        Assert.Equal(1f, f.Hub.lvcuoicung);
        // No equipment, inner power or pet: the effective block is the base block, full.
        var r = f.Real;
        Assert.Equal([1000f, 1000f, 500f, 500f, 100f, 50f], [r.HP_Player, r.Curren_HP_Player, r.MP_Player, r.Curren_MP_Player, r.Damage_Player, r.Armor_Player]);
    }

    [Fact]
    public void Hero_level_10_and_player_level_10_raise_then_grow_every_stat_but_speed_and_crit()
    {
        using var f = new StatFixture();
        // Hero level 10 begins at 10 * 9 / 2 = 45 experience, so 45 is the lowest value that
        // reaches it.
        f.Select(1, heroExperience: 45f, playerLevel: 10f);
        var b = f.Base;
        // hero level 10 adds +600 health, +200 mana, +40 damage, +36 armour, +28 and +20 regeneration;
        // player level 10 then compounds 1 % ten times and rounds.
        Assert.Equal(StatRules.GrowByLevel(2600f, 10f), b.HP_Player);
        Assert.Equal(StatRules.GrowByLevel(1000f, 10f), b.MP_Player);
        Assert.Equal(StatRules.GrowByLevel(190f, 10f), b.Damage_Player);
        Assert.Equal(StatRules.GrowByLevel(136f, 10f), b.Armor_Player);
        Assert.Equal(StatRules.GrowByLevel(48f, 10f), b.HealthSpeed_Player);
        Assert.Equal(StatRules.GrowByLevel(32f, 10f), b.ManaSpeed_Player);
        // A literal beside the computed expectations: 2600 grown ten times by 1 % is about
        // 2872.02. It would catch an error in GrowByLevel that both sides of the checks above
        // share.
        Assert.Equal(2872f, b.HP_Player);
        Assert.Equal([6f, 8f], [b.Speed_Player, b.Crit_Player]);
        Assert.Equal(b.HP_Player, b.Curren_HP_Player);
        Assert.Equal(1, b.Select_Heroes);
        Assert.Equal(10f, b.Level_Player);
    }

    [Fact]
    public void Effective_block_adds_equipment_inner_power_and_pet_in_their_places()
    {
        using var f = new StatFixture();
        // The weapon's values differ from one another, so a bonus added to the wrong stat changes
        // a sum below.
        var w = f.Assets.InfoWeapon;
        (w.Health, w.Mana, w.Damage, w.Armor, w.Speed, w.Crit, w.ManaSpeed, w.HealthSpeed) = (100f, 50f, 10f, 20f, 1f, 2f, 3f, 4f);
        PlayerPrefs.SetInt(ServerKeys.Key("DiemNoiLuc{0}"), 4); // inner-power level 1: 20, 5, 5, 5, 3, 3
        PlayerPrefs.SetFloat(ServerKeys.Key("Pet_Ma{0}"), 7f);
        PlayerPrefs.SetFloat(ServerKeys.Key("Pet_SatThuong{0}"), 8f);
        PlayerPrefs.SetFloat(ServerKeys.Key("Pet_Giap{0}"), 9f);
        f.Select(0);

        var r = f.Real;
        // The sums read base + weapon + inner power + pet. The pet adds to health, damage and
        // armour, while speed and crit take the weapon's bonus alone.
        Assert.Equal(1000f + 100f + 20f + 7f, r.HP_Player);
        Assert.Equal(r.HP_Player, r.Curren_HP_Player);
        Assert.Equal(500f + 50f + 5f, r.MP_Player);
        Assert.Equal(r.MP_Player, r.Curren_MP_Player);
        Assert.Equal(100f + 10f + 5f + 8f, r.Damage_Player);
        Assert.Equal(10f + 1f, r.Speed_Player);
        Assert.Equal(50f + 20f + 5f + 9f, r.Armor_Player);
        Assert.Equal(5f + 2f, r.Crit_Player);
        Assert.Equal(5f + 3f + 3f, r.ManaSpeed_Player);
        Assert.Equal(6f + 4f + 3f, r.HealthSpeed_Player);
        Assert.Equal(1f, f.Hub.lvcuoicung_dotpha);

        // Five points is the first value of inner-power level 2. Health must become 1147, with 40
        // in place of the former 20: the rebuild starts from the base block and does not add to
        // the previous result.
        PlayerPrefs.SetInt(ServerKeys.Key("DiemNoiLuc{0}"), 5); // level 2: 40, 10, 10, 10, 6, 6
        f.Hub.Capnhatdulieu();
        Assert.Equal(1000f + 100f + 40f + 7f, r.HP_Player);
        Assert.Equal(2f, f.Hub.lvcuoicung_dotpha);
    }

    [Fact]
    public void Recompute_after_an_equipment_change_keeps_current_health_even_above_the_new_maximum()
    {
        using var f = new StatFixture();
        f.Assets.InfoWeapon.Health = 500f;
        f.Select(0);
        Assert.Equal(1500f, f.Real.Curren_HP_Player);
        // 1400 lies below the old maximum of 1500 but above the coming 1000, so a rebuild that
        // clamped or refilled current health would be caught.
        f.Real.Curren_HP_Player = 1400f;
        f.Real.Curren_MP_Player = 20f;

        f.Assets.InfoWeapon.Health = 0f;
        f.Hub.Capnhatdulieu();
        Assert.Equal(1000f, f.Real.HP_Player);
        Assert.Equal(1400f, f.Real.Curren_HP_Player);
        Assert.Equal(20f, f.Real.Curren_MP_Player);

        // Unlike Capnhatdulieu, this call refills: current health and mana are set to the new
        // maximums.
        f.Hub.Capnhatdulieulandau();
        Assert.Equal(1000f, f.Real.Curren_HP_Player);
        Assert.Equal(500f, f.Real.Curren_MP_Player);
    }

    [Fact]
    public void Effective_block_leaves_experience_level_skills_and_hero_alone()
    {
        using var f = new StatFixture();
        f.Select(0);
        // Values the fixture would not produce itself; hero 0 has Skill2 = 7, so a rebuild that
        // copied the skills would replace the 99.
        f.Real.Exp_Player = 77f;
        f.Real.Level_Player = 9f;
        f.Real.Skill2 = 99f;
        f.Hub.Capnhatdulieu();
        Assert.Equal([77f, 9f, 99f], [f.Real.Exp_Player, f.Real.Level_Player, f.Real.Skill2]);
        Assert.Equal(0, f.Real.Select_Heroes);
    }

    [Fact]
    public void First_copy_takes_every_field_of_the_base_block()
    {
        using var f = new StatFixture();
        // The eleventh argument is the selected hero; the arguments after it are experience, level
        // and the four skills. Current health 3 exceeds maximum health 1 on purpose of the check:
        // the copy must carry values over as they are, without refilling or clamping.
        f.Base.SetInfo(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 1, 11, 12, 13, 14, 15, 16);
        f.Base.X_Player = 1f;
        f.Base.Y_Player = 1f;
        f.Hub.Capnhatlandau();
        var r = f.Real;
        Assert.Equal([1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f, 1f, 1f, 11f, 12f, 13f, 14f, 15f, 16f],
            [r.HP_Player, r.MP_Player, r.Curren_HP_Player, r.Curren_MP_Player, r.Damage_Player, r.Armor_Player, r.Speed_Player,
             r.Crit_Player, r.ManaSpeed_Player, r.HealthSpeed_Player, r.X_Player, r.Y_Player, r.Exp_Player, r.Level_Player,
             r.Skill1, r.Skill2, r.Skill3, r.Skill4]);
        Assert.Equal(1, r.Select_Heroes);
    }

    [Fact]
    public void Equal_stat_room_takes_the_fixed_block_but_mana_regeneration_follows_equipment()
    {
        using var f = new StatFixture();
        // Bonuses large enough to show: if equipment leaked into the fixed block, health and
        // damage would differ from ChiSoKyNang.
        f.Assets.InfoWeapon.Health = 900f;
        f.Assets.InfoWeapon.Damage = 300f;
        f.Assets.InfoWeapon.ManaSpeed = 7f;
        PlayerPrefs.SetInt(ServerKeys.Key("DiemNoiLuc{0}"), 4);
        // The room has to be current before Select, because the rebuild reads the C1 property to
        // choose between the fixed and the computed block.
        RoomState.Current = new FakeRoom(true, true, ("C1", "GapBotKyNang"));
        f.Select(0);

        var k = f.Assets.ChiSoKyNang;
        var r = f.Real;
        Assert.Equal([k.HP_Player, k.Curren_HP_Player, k.HealthSpeed_Player, k.Damage_Player, k.Speed_Player, k.Crit_Player, k.Armor_Player, k.Curren_MP_Player, k.MP_Player],
            [r.HP_Player, r.Curren_HP_Player, r.HealthSpeed_Player, r.Damage_Player, r.Speed_Player, r.Crit_Player, r.Armor_Player, r.Curren_MP_Player, r.MP_Player]);
        // The one stat still computed here: 5 from the hero, 7 from the weapon and 3 from
        // inner-power level 1 make 15.
        Assert.Equal(5f + 7f + 3f, r.ManaSpeed_Player);
    }

    /// <summary>
    /// Each row breaks one condition for the fixed block: the connection, being in a room, the
    /// presence of C1, or its exact value. The last row differs in letter case alone, so the
    /// comparison is case-sensitive.
    /// </summary>
    public static TheoryData<string, FakeRoom> NotEqualStatRooms => new()
    {
        { "offline", new FakeRoom(false, false) },
        { "connected, not in a room", new FakeRoom(true, false, ("C1", "GapBotKyNang")) },
        { "room without C1", new FakeRoom(true, true, ("Type", "DauTruong")) },
        { "room with another C1", new FakeRoom(true, true, ("C1", "gapbotkynang")) },
    };

    [Theory]
    [MemberData(nameof(NotEqualStatRooms))]
    public void Other_rooms_keep_the_computed_block(string what, FakeRoom room)
    {
        using var f = new StatFixture();
        RoomState.Current = room;
        f.Select(0);
        Assert.True(f.Real.HP_Player == 1000f && f.Real.Damage_Player == 100f, what);
    }

    [Fact]
    public void Walks_past_the_last_step_return_the_value_computed_last()
    {
        using var f = new StatFixture();
        // The order of calls is the point. 1e9 lies past the end of the walk, so the hub returns
        // its remembered result: 0 while nothing has been computed, then 3 once 4 experience has
        // given level 3. The percentage, (4 - 3) / 3 = 33 %, and the inner-power level are
        // remembered in the same way.
        Assert.Equal(0f, f.Hub.LaythongtinLvHeroes(1e9f));
        Assert.Equal(3f, f.Hub.LaythongtinLvHeroes(4f));
        Assert.Equal(3f, f.Hub.LaythongtinLvHeroes(1e9f));
        Assert.Equal(33f, f.Hub.DiscountlvphantramHeroes(4f));
        Assert.Equal(33f, f.Hub.DiscountlvphantramHeroes(1e9f));
        Assert.Equal(2f, f.Hub.LaythongtinLvDiemNoiLuc(5f));
        Assert.Equal(2f, f.Hub.LaythongtinLvDiemNoiLuc(1e9f));
    }

    [Fact]
    public void Hero_outside_the_experience_table_reads_experience_0()
    {
        using var f = new StatFixture();
        // The fixture supplies heroes 0 and 1, so the loop fills indices 2 to 30 and the catalogue
        // has a row for hero 30.
        for (var i = 2; i < 31; i++) f.AddHero(new() { Max_health = 10f, Dame_basic = 1f });
        f.Select(30);
        Assert.Equal(5f, f.Base.Damage_Player); // hero level 1: +4
    }
}
