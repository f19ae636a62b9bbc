using System.Globalization;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Shop;
using Vexgrove.Server.Shop;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Quests;

/// <summary>
/// The server's legendary records: the 22 stage values (profile_players.legend_list) and the eight
/// uploaded count counters (profile_players.legend_counters), and the progress of each line as the
/// server itself knows it.
/// </summary>
public static class LegendRecords
{
    public const int Stages = NhiemVuTruyenThuyetCS.Count;
    public const int Counters = 8;

    /// <summary>The ledger word of a daily quest reward granted; one row per claim.</summary>
    public const string DailyQuestOp = "quest.daily";

    /// <summary>The ledger word of a legendary stage paid.</summary>
    public const string StageOp = "quest.legend";

    /// <summary>
    /// The stored stage text as 22 values. Records written before the last three lines existed hold 19
    /// values: those read with lines 19..21 at 0. Anything unreadable reads as all zeros.
    /// </summary>
    public static int[] ReadStages(string text)
    {
        var length = text.Split('-').Length;
        var v = new int[Stages];
        if (length is 19 or Stages && DashedNumbers.TryRead(text, length, out var read)) read.CopyTo(v, 0);
        return v;
    }

    public static string Join(IEnumerable<long> values) => string.Join('-', values.Select(x => x.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The stage text of the login reply: always 22 values.</summary>
    public static string StageText(string stored) => Join(ReadStages(stored).Select(x => (long)x));

    /// <summary>The stored counters, eight values; missing or unreadable positions read 0.</summary>
    public static long[] ReadCounters(string text)
    {
        var v = new long[Counters];
        var p = text.Split('-');
        for (var i = 0; i < Counters && i < p.Length; i++)
            if (!long.TryParse(p[i], NumberStyles.None, CultureInfo.InvariantCulture, out v[i])) v[i] = 0;
        return v;
    }

    /// <summary>The counters with the one at <paramref name="index"/> raised by <paramref name="by"/> (a count the server itself made).</summary>
    public static string Raise(string text, int index, int by)
    {
        var v = ReadCounters(text);
        v[index] += by;
        return Join(v);
    }

    /// <summary>
    /// The counters after an upload: each position the greater of the stored and the sent value, so an
    /// upload never lowers a counter (an older device state arriving late, or a forged lower one, changes nothing).
    /// </summary>
    public static string Merge(string stored, string uploaded)
    {
        var a = ReadCounters(stored);
        var b = ReadCounters(uploaded);
        return Join(a.Zip(b, Math.Max));
    }

    /// <summary>Writes an upload of the counters into the record, never lowering one (inside the caller's transaction).</summary>
    public static async Task StoreCounters(DbSession s, int server, string device, string uploaded)
    {
        var stored = await s.Scalar("SELECT legend_counters FROM profile_players WHERE server = @s AND device = @d", ("s", server), ("d", device)) as string ?? "";
        await s.Execute("UPDATE profile_players SET legend_counters = @c WHERE server = @s AND device = @d",
            ("c", Merge(stored, uploaded)), ("s", server), ("d", device));
    }

    /// <summary>
    /// The progress of a line with a row, from what the server holds: its own counts (chests, spins,
    /// daily quests, chat lines, star-ups), what it stores (level, map, inner points, enhancement,
    /// elixirs, worn stars, the heartbeat's power), else the uploaded counters (kills, solo-boss order).
    /// </summary>
    public static async Task<double> Progress(DbSession s, ShopBook book, int line)
    {
        var (server, device) = (book.ServerNumber, book.Device);
        var r = book.Record;
        var counters = ReadCounters(r.LegendCounters);
        switch (line)
        {
            case 0: return r.Level;
            case 1: return r.LevelMap - 1;
            case 2: return counters[0];
            case 3: return counters[1];
            case 4: return await ChestDraws(s, server, device, c => c.Kind == ChestKind.Premium && !c.Free);
            case 5: return await ChestDraws(s, server, device, c => c.Kind == ChestKind.Hero);
            case 6: return await Ledger(s, server, device, "spin-free", "spin-ticket");
            case 7: return await Ledger(s, server, device, DailyQuestOp);
            case 8:
                return Convert.ToInt64(await s.Scalar("SELECT COUNT(*) FROM social_chat WHERE server = @s AND device = @d",
                    ("s", server), ("d", device)), CultureInfo.InvariantCulture);
            case 9: return LuuTru_NhiemVuTruyenThuyetCS.LaythongtinLvDiemNoiLuc(r.InnerPoints);
            case 10:
                return Convert.ToInt64(await s.Scalar("SELECT power FROM run_online WHERE server = @s AND device = @d",
                    ("s", server), ("d", device)) ?? 0L, CultureInfo.InvariantCulture);
            case 11: return (await Inventory.EnhancementLevels.Values(s, server, device))[WeaponSlot];
            case 19: return (await Inventory.EnhancementLevels.Values(s, server, device)).Skip(Inventory.EnhancementLevels.Slots).Sum();
            case 20: return await Ledger(s, server, device, "forge.starup");
            case 21: return book.Worn.Sum(WornStars);
            default: return 0;
        }
    }

    /// <summary>The weapon's place in the enhancement record (hat, necklace, armour, weapon, ...).</summary>
    public const int WeaponSlot = 3;

    private static int WornStars(string entry)
    {
        var p = entry.Split('|');
        return p.Length >= 3 && p[0] != "0" && int.TryParse(p[2], NumberStyles.None, CultureInfo.InvariantCulture, out var stars) ? stars : 0;
    }

    private static async Task<long> Ledger(DbSession s, int server, string device, params string[] ops)
    {
        long n = 0;
        foreach (var op in ops)
            n += Convert.ToInt64(await s.Scalar("SELECT COUNT(*) FROM shop_ledger WHERE server = @s AND device = @d AND op = @o",
                ("s", server), ("d", device), ("o", op)), CultureInfo.InvariantCulture);
        return n;
    }

    private static async Task<long> ChestDraws(DbSession s, int server, string device, Func<ChestOffer, bool> which)
    {
        long n = 0;
        foreach (var offer in ShopTables.Chests.Where(which))
            n += offer.Draws * await Ledger(s, server, device, offer.Operation);
        return n;
    }

    /// <summary>The stones item the stages pay.</summary>
    public static ItemSO Stone(ItemCatalogue catalogue) => catalogue.Find(ItemNumbers.DaCuongHoa)!;
}
