/*
 * Pins the rules that turn an item number into a frame colour or an egg species, and the equality
 * of item parameters. The rules are plain arithmetic and comparison, so no content is loaded.
 */
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Tests.Content;

public class ItemCatalogueTests
{
    // item number, expected frame colour: t = (number - 1) mod 1000 with the sign of the dividend
    public static TheoryData<int, string> TierColours => new()
    {
        { 1001, "grey" }, { 1005, "grey" }, { 1006, "cyan" }, { 1010, "cyan" }, { 1011, "yellow" }, { 1015, "yellow" },
        { 1016, "red" }, { 2016, "red" }, { 10001, "grey" }, { 10006, "cyan" }, { 1000, "red" }, { 0, "grey" }, { 1, "grey" }, { 16, "red" },
    };

    [Theory]
    [MemberData(nameof(TierColours))]
    public void Tier_colour_follows_number_minus_one(int number, string expected)
    {
        // For 1006, (1006 - 1) mod 1000 is 5, which is cyan; 1000 gives 999, red; 0 gives -1,
        // which still counts as grey.
        var colour = ItemSO.TierColor(number);
        // Comparing names makes a failure readable; a colour outside the four tiers prints its own
        // value.
        var name = colour == ItemSO.TierGrey ? "grey" : colour == ItemSO.TierCyan ? "cyan" : colour == ItemSO.TierYellow ? "yellow" : colour == ItemSO.TierRed ? "red" : colour.ToString();
        Assert.Equal(expected, name);
    }

    [Fact]
    public void Tier_colours_have_the_games_values()
    {
        Assert.Equal(new Color(145 / 255f, 145 / 255f, 145 / 255f, 1), ItemSO.TierGrey);
        Assert.Equal(new Color(0, 200 / 255f, 200 / 255f, 1), ItemSO.TierCyan);
        Assert.Equal(new Color(1, 1, 0, 1), ItemSO.TierYellow);
        Assert.Equal(new Color(1, 0, 0, 1), ItemSO.TierRed);
    }

    [Fact]
    public void Parameters_of_the_same_kind_are_equal_whatever_their_values()
    {
        var damage = new ItemParameterSO { Key = "satthuong" };
        var armour = new ItemParameterSO { Key = "phongthu" };
        Assert.Equal(new ItemParameter(damage, 10), new ItemParameter(damage, 999));
        Assert.True(new ItemParameter(damage, 10) == new ItemParameter(damage, 999));
        Assert.NotEqual(new ItemParameter(damage, 10), new ItemParameter(armour, 10));
        // A second stat kind with the same key is a different kind: equality is by the kind itself.
        Assert.NotEqual(new ItemParameter(damage, 10), new ItemParameter(new ItemParameterSO { Key = "satthuong" }, 10));
        var list = new List<ItemParameter> { new(armour, 1), new(damage, 2) };
        // IndexOf relies on Equals, so a parameter with value 0 finds the stored one with value 2.
        // Code that looks up a stat in a list by its kind depends on this.
        Assert.Equal(1, list.IndexOf(new ItemParameter(damage, 0)));
    }

    /// <summary>
    /// In these cases the tens digit picks the species, counting down from 3 for 995x to 0 for
    /// 998x, and last digits 1 and 5 are accepted while 0, 6 and 9 give -1.
    /// </summary>
    [Theory]
    [InlineData(9951, 3), InlineData(9955, 3), InlineData(9961, 2), InlineData(9975, 1), InlineData(9985, 0)]
    [InlineData(9956, -1), InlineData(9950, -1), InlineData(9960, -1), InlineData(9999, -1)]
    public void Egg_species_by_number(int number, int species)
    {
        Assert.Equal(species, ItemNumbers.EggSpecies(number));
        Assert.Equal(species >= 0, ItemNumbers.IsPetEgg(number));
        // The way back: 9975 is species 1 with last digit 5, and Egg(1, 5) must return 9975.
        if (species >= 0) Assert.Equal(number, ItemNumbers.Egg(species, number % 10));
    }
}
