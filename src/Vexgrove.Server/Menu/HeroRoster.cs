using System.Globalization;
using Vexgrove.Game.Menu;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Menu;

/// <summary>
/// The server's hero roster of an account: thirty entries "owned|experience", stored joined by ','
/// in one row of `shop_heroes`. Only the server's own grants (chests, purchases) write it. An account
/// without a row owns hero 0, the hero every new player starts with.
/// </summary>
public static class HeroRoster
{
    public const int HeroCount = List_HeroesokCS.HeroCount;

    public static string[] Fresh()
    {
        var r = Enumerable.Repeat(List_HeroesokCS.EmptyEntry, HeroCount).ToArray();
        r[0] = "1|0";
        return r;
    }

    public static async Task<string[]> Read(DbSession s, int server, string device)
    {
        var roster = Fresh();
        var stored = await s.Scalar("SELECT roster FROM shop_heroes WHERE server = @s AND device = @d", ("s", server), ("d", device));
        if (stored is string text)
        {
            var parts = text.Split(',');
            for (var i = 0; i < HeroCount && i < parts.Length; i++) roster[i] = parts[i];
        }
        return roster;
    }

    public static Task Write(DbSession s, int server, string device, string[] roster) => s.Execute(
        """
        INSERT INTO shop_heroes (server, device, roster) VALUES (@s, @d, @r)
        ON CONFLICT (server, device) DO UPDATE SET roster = excluded.roster
        """, ("s", server), ("d", device), ("r", string.Join(',', roster)));

    public static bool Owned(string entry) => entry.StartsWith("1|", StringComparison.Ordinal);

    public static int Experience(string entry)
    {
        var p = entry.Split('|');
        return p.Length == 2 && int.TryParse(p[1], NumberStyles.None, CultureInfo.InvariantCulture, out var e) ? e : 0;
    }

    /// <summary>One more copy of a hero: an unowned hero becomes owned at experience 0, an owned one gains one.</summary>
    public static string Grant(string entry) =>
        Owned(entry) ? "1|" + (Experience(entry) + 1).ToString(CultureInfo.InvariantCulture) : "1|0";

    /// <summary>
    /// The roster reply: 61 fields joined by '-': the thirty owned flags, the selected hero, then the
    /// thirty experience values.
    /// </summary>
    public static string Reply(string[] roster, int selected)
    {
        var f = new List<string>(61);
        f.AddRange(roster.Select(e => Owned(e) ? "1" : "0"));
        f.Add(selected.ToString(CultureInfo.InvariantCulture));
        f.AddRange(roster.Select(e => Experience(e).ToString(CultureInfo.InvariantCulture)));
        return string.Join('-', f);
    }
}
