using System.Globalization;
using Vexgrove.Game.Inventory;

namespace Vexgrove.Server.Inventory;

/// <summary>
/// The server's copy of a bag: the 128 item strings in the order of the bag download (bag slots
/// 0..39, worn slots 0..7, bag slots 40..119) joined by '-'. Every string is canonical (checked by
/// <see cref="BagSlotText"/>), so no string holds a '-' of its own.
/// </summary>
public static class StoredBag
{
    public const int Entries = 128;

    public static readonly string Empty = string.Join('-', Enumerable.Repeat(ItemString.Empty, Entries));

    /// <summary>Whether entry <paramref name="i"/> of the stored order is a bag slot (not one of the worn slots at 40..47).</summary>
    public static bool IsBagEntry(int i) => i is < 40 or >= 48;

    /// <summary>The five numbers of a stored item string (number, quantity, stars, lock, points), or null.</summary>
    public static long[]? Fields(string entry)
    {
        var p = entry.Split('|');
        if (p.Length != 5) return null;
        var f = new long[5];
        for (var i = 0; i < 5; i++)
            if (!long.TryParse(p[i], NumberStyles.None, CultureInfo.InvariantCulture, out f[i])) return null;
        return f;
    }

    /// <summary>The download entries of an upload: bag strings 0..119 and worn strings 0..7.</summary>
    public static string Join(IReadOnlyList<string> bag, IReadOnlyList<string> worn)
    {
        var entries = new List<string>(Entries);
        for (var i = 0; i < 40; i++) entries.Add(bag[i]);
        entries.AddRange(worn);
        for (var i = 40; i < 120; i++) entries.Add(bag[i]);
        return string.Join('-', entries);
    }
}
