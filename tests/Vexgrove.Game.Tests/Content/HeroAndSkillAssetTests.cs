/*
 * Covers three data holders: the 30-value level table of a hero, the list of ten skill slots used
 * in a run, and the skill list searched by id. The tests build the objects directly, without
 * loading content, and concentrate on edges: indexes outside the table, slots that must not share
 * state, and ids that are repeated or absent.
 */
using Vexgrove.Game.Menu;
using Vexgrove.Game.Skills;

namespace Vexgrove.Game.Tests.Content;

public class HeroAndSkillAssetTests
{
    [Theory]
    [InlineData(30), InlineData(-1), InlineData(int.MaxValue), InlineData(int.MinValue)]
    public void Level_table_outside_0_to_29_reads_0_and_ignores_writes(int index)
    {
        var table = new CapHeroesSO.CapHeroesSOPro();
        // Distinct, non-zero values make a stray write of 5 visible in whichever entry it lands.
        for (var i = 0; i < 30; i++) table.SetData(i, 100 + i);
        table.SetData(index, 5);
        Assert.Equal(0f, table.FindIndex(index));
        for (var i = 0; i < 30; i++) Assert.Equal(100 + i, table.FindIndex(i));
    }

    [Fact]
    public void Level_table_fields_are_the_indexed_values()
    {
        var table = new CapHeroesSO.CapHeroesSOPro();
        table.SetData(0, 1.5f);
        table.SetData(29, 42);
        // Written through the field and read back by index below; the lines above go the other
        // way, so both must reach the same storage.
        table.Levelhero_7 = 7;
        Assert.Equal(1.5f, table.Levelhero_0);
        Assert.Equal(42f, table.Levelhero_29);
        Assert.Equal(7f, table.FindIndex(7));
    }

    [Fact]
    public void KKK_on_a_listed_slot_fills_that_slot_and_no_other()
    {
        var slots = new Six_Skill_Offline();
        slots.Initialize();
        var record = new Offline_SkillSO { ID_Skill = 7 };

        slots.Six_Skill_Offline_Classz[2].KKK(record, 3, "oskill_7");

        var filled = slots.Six_Skill_Offline_Classz[2];
        Assert.Same(record, filled.Offline_SkillSO);
        Assert.Equal(3, filled.Level_Skill);
        Assert.Equal("oskill_7", filled.Owner_Skill);
        Assert.False(filled.IsEmpty);
        // One of ten slots is filled, so nine must stay empty. Slots sharing one object would all
        // fill together.
        Assert.Equal(9, slots.Six_Skill_Offline_Classz.Count(s => s.IsEmpty));
        Assert.NotSame(slots.Six_Skill_Offline_Classz[0], slots.Six_Skill_Offline_Classz[1]);
    }

    [Fact]
    public void Initialize_gives_ten_free_slots_even_after_a_run()
    {
        var slots = new Six_Skill_Offline();
        slots.Initialize();
        slots.Six_Skill_Offline_Classz[3].KKK(new Offline_SkillSO { ID_Skill = 2 }, 4, "oskill_2");
        // An eleventh slot on top of a filled one: Initialize has to drop the extra as well as
        // empty the rest.
        slots.Six_Skill_Offline_Classz.Add(Six_Skill_Offline_Class.GetEmptyItem());

        slots.Initialize();

        Assert.Equal(10, slots.Six_Skill_Offline_Classz.Count);
        Assert.All(slots.Six_Skill_Offline_Classz, s =>
        {
            Assert.Null(s.Offline_SkillSO);
            Assert.Null(s.Owner_Skill);
            Assert.Equal(0, s.Level_Skill);
        });
    }

    [Fact]
    public void GetIndex_finds_the_first_entry_with_the_id_or_minus_one()
    {
        var list = new Offline_ListSkillSO();
        foreach (var id in new[] { 4, 7, 4, 9 })
            list.FullSkillSO.Add(new InfoFULLSKILL { ThuoctinhSKILL = new Offline_SkillSO { ID_Skill = id } });
        // Id 4 stands at positions 0 and 2, and the first wins.
        Assert.Equal(0, list.GetIndex(4));
        Assert.Equal(3, list.GetIndex(9));
        Assert.Equal(-1, list.GetIndex(5));
    }
}
