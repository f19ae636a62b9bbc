using System.Globalization;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Inventory;

/// <summary>
/// The enhancement level and elixir count of the eight equipment slots of an account, in the order
/// of the enhancement reply (hat, necklace, armour, weapon, amulet, shoes, ring, gloves; the eight
/// levels, then the eight elixir counts). A slot never enhanced is level 1 with 0 elixirs.
/// </summary>
public static class EnhancementLevels
{
    public const int Slots = 8;

    public const string Default = "1|1|1|1|1|1|1|1|0|0|0|0|0|0|0|0";

    public static Task<string> Read(Database db, int server, string device) => db.Read(s => Text(s, server, device));

    /// <summary>The 16 stored values of an account (the default while it has none), inside the caller's transaction.</summary>
    public static async Task<int[]> Values(DbSession session, int server, string device) =>
        (await Text(session, server, device)).Split('|').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();

    private static async Task<string> Text(DbSession session, int server, string device) =>
        await session.Scalar("SELECT levels FROM inventory_enhancement WHERE server = @s AND device = @d",
            ("s", server), ("d", device)) as string ?? Default;

    /// <summary>Replaces the 16 values of an account inside the caller's transaction.</summary>
    public static Task Store(DbSession session, int server, string device, IReadOnlyList<int> levels, IReadOnlyList<int> elixirs, long now)
    {
        if (levels.Count != Slots || elixirs.Count != Slots)
            throw new ArgumentException("eight levels and eight elixir counts");
        if (levels.Any(l => l < 1) || elixirs.Any(e => e < 0))
            throw new ArgumentOutOfRangeException(nameof(levels), "levels are 1 or more and elixir counts 0 or more");
        var text = string.Join('|', levels.Concat(elixirs).Select(v => v.ToString(CultureInfo.InvariantCulture)));
        return session.Execute(
            """
            INSERT INTO inventory_enhancement (server, device, levels, updated_at) VALUES (@s, @d, @l, @t)
            ON CONFLICT (server, device) DO UPDATE SET levels = excluded.levels, updated_at = excluded.updated_at
            """,
            ("s", server), ("d", device), ("l", text), ("t", now));
    }
}
