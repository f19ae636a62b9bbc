using System.Globalization;

namespace Vexgrove.Game.Inventory;

/// <summary>
/// The one text form of a slot everywhere (stored keys, bag upload, bag download, backup, heartbeat):
/// item number, quantity, stars, lock flag and star-up points joined by '|'; "0|0|0|0|0" is empty.
///
/// Reading is lenient about the tail, because strings from the game server are stored as received:
/// missing stars, lock or points read as 0 and parts after the fifth are ignored. A number of 0 or
/// less or above 20000 is an empty slot, and so is a number the catalogue does not hold (for a worn
/// slot: a number that is not equipment). A string that is not made of decimal numbers where they are
/// read is malformed: the reader says so and its caller stops there.
/// </summary>
public static class ItemString
{
    public const string Empty = "0|0|0|0|0";

    public const int MaxNumber = 20000;

    public static string Write(in InventoryItem slot)
    {
        if (slot.item is null) return Empty;
        return string.Create(CultureInfo.InvariantCulture,
            $"{slot.item.ID}|{slot.quantity}|{slot.Level_sao}|{slot.TrangThaiKhoa}|{slot.DiemTich}");
    }

    /// <summary>
    /// Reads <paramref name="text"/> as a bag slot (any catalogue item) or a worn slot (equipment only).
    /// Returns false for a malformed string. <paramref name="acceptedNumber"/> tells whether the
    /// number is in the accepted range, which decides whether the text is kept as received.
    /// </summary>
    public static bool TryRead(string text, ItemCatalogue catalogue, bool worn, out InventoryItem slot, out bool acceptedNumber)
    {
        slot = InventoryItem.GetEmptyItem();
        acceptedNumber = false;
        var parts = text.Split('|');
        var bars = parts.Length - 1;
        var stars = 0;
        var locked = 0;
        var points = 0;
        if (bars >= 2 && !TryInt(parts[2], out stars)) return false;
        if (bars >= 3 && !TryInt(parts[3], out locked)) return false;
        if (bars >= 4 && !TryInt(parts[4], out points)) return false;
        if (!float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || float.IsNaN(number)) return false;
        if (number <= 0 || number > MaxNumber) return true;
        acceptedNumber = true;
        if (bars < 1 || !TryInt(parts[1], out var quantity)) return false;
        var id = (int)number;
        if (id != number) return true;
        ItemSO? def = worn ? catalogue.FindEquipment(id) : catalogue.Find(id);
        if (def is null) return true;
        slot = InventoryItem.GetItem(def, quantity, stars, locked, points);
        return true;
    }

    /// <summary>Number of '|' characters, as the download counts them.</summary>
    public static int demsoluong(string text)
    {
        var n = 0;
        foreach (var c in text) if (c == '|') n++;
        return n;
    }

    private static bool TryInt(string s, out int value) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
