using Vexgrove.Server.Inventory;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Social;

/// <summary>
/// The server's copy of one bag (<see cref="StoredBag"/>: 128 "item|quantity|stars|lock|points"
/// entries, the worn slots at 40..47) for the trades that take from it inside their transaction.
/// Only bag slots are taken from, never worn ones.
/// </summary>
internal sealed class BagCopy
{
    private const string Empty = "0|0|0|0|0";

    private readonly int _server;
    private readonly string _device;
    private readonly string[] _entries;

    private BagCopy(int server, string device, string[] entries) => (_server, _device, _entries) = (server, device, entries);

    public static async Task<BagCopy?> Read(DbSession s, int server, string device)
    {
        var text = await s.Scalar("SELECT slots FROM inventory_bags WHERE server = @s AND device = @d", ("s", server), ("d", device)) as string;
        if (text is null) return null;
        var entries = text.Split('-');
        return entries.Length == StoredBag.Entries ? new BagCopy(server, device, entries) : null;
    }

    private bool TryFields(int i, out long[] f)
    {
        f = StoredBag.Fields(_entries[i])!;
        return f is not null;
    }

    private void SetQuantity(int i, long[] f, long quantity) =>
        _entries[i] = quantity <= 0 ? Empty : string.Join('|', f[0], quantity, f[2], f[3], f[4]);

    /// <summary>Takes one unit of <paramref name="item"/> from an unstarred, unlocked bag slot; false when there is none.</summary>
    public bool TakeOne(int item)
    {
        for (var i = 0; i < _entries.Length; i++)
        {
            if (!StoredBag.IsBagEntry(i) || !TryFields(i, out var f)) continue;
            if (f[0] != item || f[1] < 1 || f[2] != 0 || f[3] != 0) continue;
            SetQuantity(i, f, f[1] - 1);
            return true;
        }
        return false;
    }

    /// <summary>The units of <paramref name="item"/> in unstarred bag slots.</summary>
    public long Unstarred(int item)
    {
        long n = 0;
        for (var i = 0; i < _entries.Length; i++)
            if (StoredBag.IsBagEntry(i) && TryFields(i, out var f) && f[0] == item && f[2] == 0) n += f[1];
        return n;
    }

    /// <summary>Takes <paramref name="count"/> units from unstarred bag slots of the item, first slots first (the caller checked there are enough).</summary>
    public void TakeUnstarred(int item, long count)
    {
        for (var i = 0; i < _entries.Length && count > 0; i++)
        {
            if (!StoredBag.IsBagEntry(i) || !TryFields(i, out var f) || f[0] != item || f[2] != 0) continue;
            var take = Math.Min(count, f[1]);
            SetQuantity(i, f, f[1] - take);
            count -= take;
        }
    }

    public Task Save(DbSession s, long now) => s.Execute(
        "UPDATE inventory_bags SET slots = @slots, updated_at = @t WHERE server = @s AND device = @d",
        ("slots", string.Join('-', _entries)), ("t", now), ("s", _server), ("d", _device));
}
