/*
 * Loads the shipped game content and checks it as data: list sizes, item order, hero skill links,
 * sprite names and localized texts. Most tests take their own copy from GameContent.LoadFresh,
 * while one also holds GameContent.Shared to see that a second load leaves its texts intact. The
 * selected locale is static state shared by the tests, so a test that reads texts sets the locale
 * first, and the one that switches languages puts Vietnamese back at the end.
 */
using Vexgrove.Engine.Localization;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Tests.Content;

public class ShippedContentTests
{
    [Fact]
    public void The_shipped_content_loads_and_validates()
    {
        var c = GameContent.LoadFresh();

        Assert.Equal(30, c.Heroes.ListHeroSO.Count);
        Assert.Equal(30, c.HeroSprites.SpriteHeroes.Count);
        Assert.Equal(55, c.StoryMaps.ListInfoMap.Count);
        Assert.Equal(8, c.Items.ItemEquidArray.Count);
        Assert.Equal(ItemNumbers.DaCuongHoa, c.Items.FoodItems[0].ID);
        Assert.Equal(10, c.SkillSlots.Six_Skill_Offline_Classz.Count);
        foreach (var group in c.Items.ItemEquidArray)
        {
            Assert.True(group.FULLListTrangbi.Count >= 27);
            // Each piece of equipment must carry 15 parameters, even those it has no use for, so
            // code may rely on the list's length.
            Assert.All(group.FULLListTrangbi, i => Assert.Equal(15, i.DefaultParametersList.Count));
            // lower tiers first: the drop walks favour earlier entries
            var tiers = group.FULLListTrangbi.Select(i => i.ID % 1000).ToList();
            // The last three digits of the ID serve as the tier, so 1001 counts as 1. Comparing
            // with the sorted copy allows equal tiers but fails on any step down.
            Assert.Equal(tiers.Order(), tiers);
        }
        // Only the first eight keys are compared, but their order counts: moving a parameter
        // within the list breaks this even if the set of keys stays the same.
        var keys = c.Items.FindEquipment(1001)!.DefaultParametersList.Select(p => p.itemParameter.Key).Take(8);
        Assert.Equal(["satthuong", "phongthu", "mau", "mana", "tocdodichuyen", "manaspeed", "tocdohoimau", "crit"], keys);
        // Follows every skill a hero's stats name into the skill table, so a renamed or removed
        // skill fails here.
        Assert.All(c.Heroes.ListHeroSO, h => Assert.All(h.ListHeroSO.ChisoHero.Skills(), s => Assert.NotNull(c.Skills.Find(s))));
    }

    [Fact]
    public void Records_of_the_shared_content_keep_their_texts_after_another_load()
    {
        var shared = GameContent.Shared;
        LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese;
        // Read before the second load, so that the later comparison would show whether LoadFresh
        // had emptied or replaced the texts behind the shared records.
        var name = shared.Items.Find(1001)!.Name.GetLocalizedString();
        GameContent.LoadFresh();
        Assert.Equal("Kiếm Gỗ", name);
        Assert.Equal(name, shared.Items.Find(1001)!.Name.GetLocalizedString());
        Assert.Equal("Kiếm Sĩ Làng", shared.Heroes.ListHeroSO[0].ListHeroSO.Name.GetLocalizedString());
    }

    [Fact]
    public void Every_sprite_the_content_names_is_in_the_sprite_list()
    {
        var c = GameContent.LoadFresh();
        var listed = c.Sprites.ToHashSet();
        var named = c.Items.All.Select(i => i.ItemImage)
            .Concat(c.Heroes.ListHeroSO.Select(h => h.ListHeroSO.ItemImage))
            .Concat(c.HeroSprites.SpriteHeroes)
            .Concat(c.Skills.FullSkillSO.Select(s => s.ItemImage))
            .Concat(c.OfflineSkills.FullSkillSO.Concat(c.Cards.FullSkillSO).Select(s => s.ThuoctinhSKILL.ItemImage))
            .Concat(c.Monsters.ZombleArray.Concat(c.Monsters.ZombleBOSSArray).Concat(c.Monsters.BOSSArray).Concat(c.Monsters.ChimArray).Select(m => m.Sprite))
            .Concat(c.Monsters.Templates.Values.Select(m => m.Sprite))
            .Concat(c.StoryMaps.ListInfoMap.Concat(c.ChallengeMaps.ListInfoMap).Concat(c.EventMaps.ListInfoMap).Select(m => m.HinhAnhMap));
        // Names are filtered against the listed set and made distinct, so a failure shows each
        // missing sprite once, however many records use it.
        Assert.Empty(named.Where(n => !listed.Contains(n)).Distinct());
    }

    [Fact]
    public void Texts_follow_the_selected_language_and_fillers_keep_their_arguments()
    {
        var c = GameContent.LoadFresh();
        var t = c.Textbosung;
        try
        {
            LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese;
            Assert.Equal("Tiêu diệt 5 trùm", t.LayTextNhiemVuTieuDietBotThu(5));
            Assert.Equal("Tiêu diệt 12 trùm", t.LayTextNhiemVuTieuDietBotThu(12));
            // the last arguments stay on the entry
            Assert.Equal("Tiêu diệt 12 trùm", t.NhiemVuTieuDietBoss.GetLocalizedString());
            Assert.Equal("Cường hóa Vũ khí lên cấp 10", t.LayTextNhiemVuCuongHoa(t._TextBoVuKhi.VuKhi, 10));
            LocalizationSettings.SelectedLocale = LocalizationSettings.English;
            // The weapon word is itself a localized entry passed as an argument, so it has to
            // change language together with the sentence around it.
            Assert.Equal("Enhance your Weapon to level 10", t.LayTextNhiemVuCuongHoa(t._TextBoVuKhi.VuKhi, 10));
            Assert.Equal("Sell Rex (3 stars) for 40 pet food?", t.LayTextXacNhanBanPet("Rex", 3, 40));
            // The survival stage names its map by the map's own caption, which already says "Map".
            Assert.Equal("Clear survival Map 2 - Chapter 1", t.LayTextNhiemVuVuotSinhTon(t.LayTextmancanh(2, 1)));
            // The modes' locks name the map that opens them (its number as the map picker shows it).
            Assert.Equal(("Clear Map 20 to unlock challenges.", 20), (t.vuotquasinhtonbangxephang.GetLocalizedString(), Vexgrove.Game.Modes.ManagerThachDauCS.Required));
            Assert.Equal(("Clear Map 5 to unlock the boss gauntlet.", 5), (t.vuotquasinhtonbangsoloboss.GetLocalizedString(), Vexgrove.Game.Menu.SelectMapCSEVENT.Required));
            // Text and constant differ by one here: the text names the map to clear, 15, and the
            // constant is the first level let in, 16.
            Assert.Equal(("Clear Map 15 to unlock the defence.", 16), (t.vuotquamansinhton.GetLocalizedString(), Vexgrove.Game.Online.ThuThanhMenuManager.FirstLevelAllowed));
            LocalizationSettings.SelectedLocale = LocalizationSettings.Indonesian;
            Assert.Equal("Sisa 2 nyawa", t.LayTextSoMangConLai(2));
        }
        finally
        {
            // Runs even when an assertion above fails, so a broken text cannot leave English or
            // Indonesian selected for the tests that follow.
            LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese;
        }
    }
}
