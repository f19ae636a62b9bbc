using System.Globalization;

namespace Vexgrove.Server.Shop;

/// <summary>The daily-flags record: five free-tier flags and the day's free wheel spins, joined by '-'.</summary>
public sealed record DailyFlags(int[] Tiers, int Spins)
{
    public string Text => string.Join('-', Tiers.Select(t => t.ToString(CultureInfo.InvariantCulture))) + "-" + Spins.ToString(CultureInfo.InvariantCulture);

    public static DailyFlags? TryParse(string text)
    {
        var p = text.Split('-');
        if (p.Length != 6) return null;
        var v = new int[6];
        for (var i = 0; i < 6; i++)
            if (p[i].Length is 0 or > 9 || !int.TryParse(p[i], NumberStyles.None, CultureInfo.InvariantCulture, out v[i])) return null;
        if (v.Take(5).Any(f => f > 1)) return null;
        return new DailyFlags(v[..5], v[5]);
    }

    /// <summary>The stored record; an unreadable one reads as a fresh day's.</summary>
    public static DailyFlags Parse(string text) => TryParse(text) ?? new DailyFlags(new int[5], 0);

    /// <summary>Tiers 1..k claimed, the rest not.</summary>
    public static int[] Prefix(int k) => Enumerable.Range(1, 5).Select(i => i <= k ? 1 : 0).ToArray();
}
