using System.Globalization;
using Vexgrove.Engine.Localization;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Inventory;

/// <summary>
/// What selling gives. A single sale pays stones by t = (number - 1) mod 1000 (masks too from t 16 on);
/// a piece whose tier T = number mod 1000 is above 22 pays masks only, by its stars. The quick sales
/// pay by T alone; the sort orders by T, larger first.
/// </summary>
public static class SalePrices
{
    /// <summary>One row of the single-sale table: stones, masks and the sell button's label.</summary>
    public readonly record struct Sale(int Stones, int Masks, string Label);

    /// <summary>The single-sale price of a piece (item number, stars) and its button label.</summary>
    public static Sale Single(int number, int stars, Textbosung texts)
    {
        if (ItemSO.Tier(number) > 22)
        {
            var masks = SoDaBanHoanTraTheoSao(stars, ItemSO.Tier(number));
            var label = string.Format(CultureInfo.InvariantCulture, " {0} {1} <sprite name=\"Matna\">", texts.racpro.GetLocalizedString(), masks);
            return new Sale(0, masks, label);
        }
        var (stones, m, entry) = StoneRow(ItemSO.ColorTier(number), texts);
        return new Sale(stones, m, entry.GetLocalizedString());
    }

    /// <summary>Stones, masks and label entry by t = (number - 1) mod 1000 (t 999 and above pay the top row).</summary>
    public static (int Stones, int Masks, LocalizedString Label) StoneRow(int t, Textbosung x) => t switch
    {
        <= 4 => (1, 0, x.rac),
        <= 9 => (10, 0, x.racmot),
        <= 14 => (99, 0, x.rachai),
        15 => (499, 0, x.racba),
        16 => (1499, 1, x.racbon),
        17 => (2999, 2, x.racnam),
        18 => (4444, 3, x.racsau),
        19 => (6666, 4, x.racbay),
        _ => (9999, 5, x.ractam),
    };

    /// <summary>The masks of a piece above tier 22, from its stars and its tier T.</summary>
    public static int SoDaBanHoanTraTheoSao(int stars, int T)
    {
        var high = T >= 25;
        var masks = stars switch
        {
            1 => 2900,
            2 => 4300,
            3 => high ? 5800 : 7200,
            4 => high ? 10300 : 14600,
            5 => high ? 22300 : 29500,
            _ => 1450,
        };
        if (T == 25) masks += 1435;
        if (T == 27) masks += 4305;
        return masks;
    }

    /// <summary>The stones a quick sale pays for an item of tier T, or 0 when the button does not take it.</summary>
    public static int QuickSale(int T, bool blue) => T switch
    {
        <= 5 => 1,
        <= 10 => 10,
        <= 15 when blue => 99,
        _ => 0,
    };
}
