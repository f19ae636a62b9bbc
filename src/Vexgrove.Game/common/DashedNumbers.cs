// The '-' separated integer records of the server's replies and the stored claim texts. A reader
// takes the positions one by one and stops at the first missing or non-integer one, so a caller can
// keep what it stored before the fault, as the game does with a malformed record.
using System.Globalization;

namespace Vexgrove.Game.Common;

public static class DashedNumbers
{
    /// <summary>
    /// Reads up to <paramref name="count"/> positions of <paramref name="text"/>; the result holds the
    /// valid leading positions (fewer than asked when the text is short or a position is not an
    /// integer). Leading zeros and a sign are accepted ("01" reads 1); <paramref name="styles"/> may
    /// accept more (blanks around a number).
    /// </summary>
    public static List<int> ReadPrefix(string text, int count, NumberStyles styles = NumberStyles.AllowLeadingSign)
    {
        var parts = (text ?? "").Split('-');
        var values = new List<int>(count);
        for (var i = 0; i < count && i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], styles, CultureInfo.InvariantCulture, out var v)) break;
            values.Add(v);
        }
        return values;
    }

    /// <summary>Exactly the first <paramref name="count"/> positions, or false when one is missing or not an integer.</summary>
    public static bool TryRead(string text, int count, out int[] values)
    {
        var prefix = ReadPrefix(text, count);
        values = [.. prefix];
        return prefix.Count == count;
    }

    /// <summary>Integers in plain decimal joined by '-'.</summary>
    public static string Join(IEnumerable<int> values) =>
        string.Join('-', values.Select(v => v.ToString(CultureInfo.InvariantCulture)));
}
