using System.Globalization;
using Vexgrove.Game.Inventory;
using Vexgrove.Server.Endpoints;

namespace Vexgrove.Server.Inventory;

/// <summary>
/// The server's reading of one uploaded item string. The game always writes all five fields, so the
/// server takes exactly "number|quantity|stars|lock|points" of plain decimal digits: no sign, no
/// space. The number is 0 (an empty slot, then every field is 0) or an item of the catalogue (a worn
/// slot only takes equipment); the lock flag is 0 or 1. Anything else refuses the whole upload, so the
/// copy the server keeps is always one the game reads back slot for slot.
/// </summary>
public static class BagSlotText
{
    public const int MaxField = int.MaxValue;

    /// <summary>The canonical text of a valid slot string, or a 400 refusal.</summary>
    public static string Check(string text, ItemCatalogue catalogue, bool worn)
    {
        Span<int> v = stackalloc int[5];
        var parts = text.Split('|');
        if (parts.Length != 5) throw EndpointRefusal.BadRequest();
        for (var i = 0; i < 5; i++)
            if (!TryDigits(parts[i], out v[i])) throw EndpointRefusal.BadRequest();
        var (number, quantity, stars, locked, points) = (v[0], v[1], v[2], v[3], v[4]);
        if (locked > 1) throw EndpointRefusal.BadRequest();
        if (number == 0)
        {
            if (quantity != 0 || stars != 0 || locked != 0 || points != 0) throw EndpointRefusal.BadRequest();
            return ItemString.Empty;
        }
        var item = worn ? catalogue.FindEquipment(number) : catalogue.Find(number);
        if (item is null) throw EndpointRefusal.BadRequest();
        return string.Create(CultureInfo.InvariantCulture, $"{number}|{quantity}|{stars}|{locked}|{points}");
    }

    private static bool TryDigits(string s, out int value)
    {
        value = 0;
        if (s.Length == 0 || s.Length > 10) return false;
        foreach (var c in s) if (c < '0' || c > '9') return false;
        return int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}
