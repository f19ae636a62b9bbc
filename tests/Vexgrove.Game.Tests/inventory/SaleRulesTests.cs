/*
 * Pins the number rules around item tiers: what a single or quick sale pays, how much stars add to
 * a stat, which numbers are eggs, and how frames, titles and descriptions show such values. Sale
 * tiers and frame colours ignore the thousands of the item number, so 1016 and 2016 share a
 * colour. The single-sale tests take their localised texts from T, while the frame and description
 * tests create their own GameObjects.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Tests.Inventory;

public class SaleRulesTests
{
    private static Vexgrove.Game.Menu.Textbosung T => GameContent.Shared.Textbosung;

    // item number, stars, stones, masks: t = (number - 1) mod 1000 prices stones; T = number mod 1000 above 22 pays masks by stars
    [Theory]
    [InlineData(10001, 0, 1, 0)]
    [InlineData(10006, 0, 10, 0)]
    [InlineData(10015, 0, 99, 0)]
    [InlineData(10016, 0, 499, 0)]
    [InlineData(10017, 0, 1499, 1)]
    [InlineData(10020, 0, 6666, 4)]
    [InlineData(10021, 0, 9999, 5)]
    [InlineData(10022, 5, 9999, 5)]      // T 22: still the stone table
    [InlineData(10023, 0, 0, 1450)]
    [InlineData(10023, 3, 0, 7200)]
    [InlineData(10024, 5, 0, 29500)]
    [InlineData(10025, 3, 0, 7235)]      // 5800 + 1435
    [InlineData(10026, 4, 0, 10300)]
    [InlineData(10027, 0, 0, 5755)]      // 1450 + 4305
    [InlineData(10023, 6, 0, 1450)]
    [InlineData(11000, 0, 9999, 5)]      // t = 999
    public void A_single_sale_pays_by_tier_and_above_tier_22_by_stars(int number, int stars, int stones, int masks)
    {
        // For 10016, t is 15 and the sale pays 499 stones; 10023 has T 23, so it pays masks
        // instead. 11000 gives t 999 but T 0, so it stays in the stone table. Six stars on 10023
        // pay the same 1450 as none.
        var sale = SalePrices.Single(number, stars, T);
        Assert.Equal((stones, masks), (sale.Stones, sale.Masks));
    }

    [Fact]
    public void The_sell_labels_name_the_tier_row_or_the_masks()
    {
        Assert.Equal(T.racba.GetLocalizedString(), SalePrices.Single(10016, 0, T).Label);
        Assert.Equal($" {T.racpro.GetLocalizedString()} 1450 <sprite name=\"Matna\">", SalePrices.Single(10023, 0, T).Label);
    }

    // T, white grant, blue grant
    [Theory]
    [InlineData(0, 1, 1)]      // a multiple of 1000
    [InlineData(3, 1, 1)]
    [InlineData(5, 1, 1)]
    [InlineData(6, 10, 10)]
    [InlineData(10, 10, 10)]
    [InlineData(11, 0, 99)]
    [InlineData(15, 0, 99)]
    [InlineData(16, 0, 0)]
    public void A_quick_sale_pays_by_tier_up_to_its_limit(int T, int white, int blue) =>
        Assert.Equal((white, blue), (SalePrices.QuickSale(T, blue: false), SalePrices.QuickSale(T, blue: true)));

    /// <summary>
    /// The result is the gain, not the new value: 10 with two stars grows to 22.5, less the
    /// original 10 is 12.5, cut to 12.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(10, 2, 12)]     // 10 -> 15 -> 22.5
    [InlineData(100, 2, 125)]
    [InlineData(7, 3, 16)]      // 7 -> 10.5 -> 15.75 -> 23.625
    public void The_star_bonus_compounds_half_per_star_and_cuts_to_whole(float value, int stars, int bonus) =>
        Assert.Equal(bonus, InventoryController.StarBonus(value, stars));

    // item number, has an egg button, species, stars
    [Theory]
    [InlineData(9985, true, 0, 5)]
    [InlineData(9981, true, 0, 1)]
    [InlineData(9971, true, 1, 1)]
    [InlineData(9963, true, 2, 3)]
    [InlineData(9951, true, 3, 1)]
    [InlineData(9956, false, -1, 0)]
    [InlineData(9950, false, -1, 0)]
    [InlineData(9986, false, -1, 0)]
    public void Eggs_are_9951_to_9985_ending_in_1_to_5(int id, bool egg, int species, int stars)
    {
        // The tens digit picks the species, from 8 for species 0 down to 5 for species 3, and the
        // last digit is the stars. 9956 lies in the range but ends in 6, so it is no egg and its
        // species is -1.
        Assert.Equal(egg, InventoryController.IsEgg(id));
        Assert.Equal(species, InventoryController.EggSpecies(id));
        if (egg) Assert.Equal(stars, id % 10);
    }

    [Theory]
    [InlineData(1005, 0)]
    [InlineData(1006, 1)]
    [InlineData(1011, 2)]
    [InlineData(1016, 3)]
    [InlineData(2016, 3)]
    [InlineData(0, 0)]
    public void Frames_take_the_tier_colour(int number, int tier)
    {
        var frame = new GameObject("Frame").AddComponent<Image>();
        // The colour changes in steps of five numbers: 1005 is still tier 0, 1006 begins tier 1,
        // 1011 tier 2 and 1016 tier 3.
        AgenWeapon.SetColor(number, frame);
        Assert.Equal(UiStyle.Tiers[tier].ToString(), frame.color.ToString());
    }

    [Fact]
    public void A_helmet_at_level_3_with_2_stars_and_10_elixirs_shows_its_title_and_bonuses()
    {
        Assert.Equal("Mũ +3 \n <sprite name=\"star\"> <sprite name=\"star\">  <sprite name=\"minus\"> 10 <sprite name=\"ThanDuocGiap\">",
            AgenWeapon.PrepareName("Mũ", 3, 2, 10, AgenWeapon.TitleKinds[WornSlot.Non]));
        // With a kind that has no such title, the stars and elixirs are left out.
        Assert.Equal("Mũ +3 \n", AgenWeapon.PrepareName("Mũ", 3, 2, 10, "other"));

        var agen = new GameObject("Hero").AddComponent<AgenWeapon>();
        var p = new ItemParameterSO { Key = "phongthu", Icoin = "<i>" };
        var helmet = new EquippableItemSO { ID = 4003, Class = "non" };
        // The parameter of 0 adds no line, which is why one stat line is expected from two
        // parameters. The yellow +125 is the star bonus: 100 grows to 150, then 225, a gain of
        // 125.
        var text = agen.PrepareDescriptionWeapon(helmet, [new ItemParameter(p, 100), new ItemParameter(p, 0)], 3, 2, 10);
        var lines = text.Split('\n');
        Assert.Equal(4, lines.Length);   // description, separator, one stat line, and the last line break
        Assert.Equal(" <i>+100<color=orange> (+23)</color><color=yellow> (+125)</color><color=green> (+4)</color> ", lines[2]);
    }

    [Fact]
    public void A_cell_writes_one_star_tag_per_star()
    {
        Assert.Equal("", UIIventoryItem.sosao(0));
        Assert.Equal(" <sprite name=\"star\"> <sprite name=\"star\"> <sprite name=\"star\">", UIIventoryItem.sosao(3));
    }
}
