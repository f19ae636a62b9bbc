using System.Globalization;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Inventory;

/// <summary>One stored item string "number|quantity|stars|lock|points", read once into numbers.</summary>
public readonly record struct BagSlot(int Number, long Quantity, int Stars, int Locked, int Points)
{
    public static readonly BagSlot None = default;

    public bool IsEmpty => Number == 0 || Quantity <= 0;

    /// <summary>The canonical text (every field 0 for an empty slot).</summary>
    public string Text => IsEmpty
        ? ItemString.Empty
        : string.Create(CultureInfo.InvariantCulture, $"{Number}|{Quantity}|{Stars}|{Locked}|{Points}");

    /// <summary>Reads a stored string of five plain decimal fields; false for anything else.</summary>
    public static bool TryParse(string text, out BagSlot slot)
    {
        slot = None;
        Span<long> v = stackalloc long[5];
        var field = 0;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '|') continue;
            if (field == 5 || !long.TryParse(text.AsSpan(start, i - start), NumberStyles.None, CultureInfo.InvariantCulture, out v[field]))
                return false;
            field++;
            start = i + 1;
        }
        if (field != 5 || v[0] > int.MaxValue || v[2] > int.MaxValue || v[3] > int.MaxValue || v[4] > int.MaxValue) return false;
        slot = new BagSlot((int)v[0], v[1], (int)v[2], (int)v[3], (int)v[4]);
        return true;
    }

    public BagSlot WithQuantity(long quantity) => quantity <= 0 ? None : this with { Quantity = quantity };
}

/// <summary>
/// The server's copy of one account's bag, the only code that reads or writes `inventory_bags`: the
/// 128 item strings in the order of the bag download (bag slots 0..39, worn slots 0..7, bag slots
/// 40..119) joined by '-', parsed once into <see cref="BagSlot"/>s. Every module that counts, takes
/// or puts items in the copy does it through one of these and <see cref="Save"/>s it inside its own
/// transaction. Counting and taking go over bag slots only (never the worn set) unless a method says
/// otherwise; quantities never go past <see cref="int.MaxValue"/>.
/// </summary>
public sealed class StoredBag
{
    public const int Entries = 128;
    public const int WornAt = 40;
    public const int WornCount = 8;

    /// <summary>The text of a bag with every slot empty (what an account that never uploaded downloads).</summary>
    public static readonly string Empty = string.Join('-', Enumerable.Repeat(ItemString.Empty, Entries));

    private readonly BagSlot[] _slots;

    private StoredBag(BagSlot[] slots) => _slots = slots;

    /// <summary>A copy with every slot empty.</summary>
    public static StoredBag Blank() => new(new BagSlot[Entries]);

    /// <summary>Reads stored text; a text that is not 128 readable strings reads as null.</summary>
    public static StoredBag? Parse(string text)
    {
        var parts = text.Split('-');
        if (parts.Length != Entries) return null;
        var slots = new BagSlot[Entries];
        for (var i = 0; i < Entries; i++)
            if (!BagSlot.TryParse(parts[i], out slots[i])) return null;
        return new StoredBag(slots);
    }

    /// <summary>The account's copy inside the caller's transaction; null while it has none.</summary>
    public static async Task<StoredBag?> Read(DbSession s, int server, string device) =>
        await ReadText(s, server, device) is { } text ? Parse(text) : null;

    /// <summary>The account's copy, or an empty one while it has none.</summary>
    public static async Task<StoredBag> ReadOrBlank(DbSession s, int server, string device) =>
        await Read(s, server, device) ?? Blank();

    /// <summary>The stored text as the bag download answers it (<see cref="Empty"/> while there is none).</summary>
    public static async Task<string> Download(Database db, int server, string device) =>
        await db.Read(s => ReadText(s, server, device)) ?? Empty;

    private static async Task<string?> ReadText(DbSession s, int server, string device) =>
        await s.Scalar("SELECT slots FROM inventory_bags WHERE server = @s AND device = @d", ("s", server), ("d", device)) as string;

    /// <summary>Whether entry <paramref name="i"/> of the stored order is a bag slot (not one of the worn slots at 40..47).</summary>
    public static bool IsBagEntry(int i) => i is < WornAt or >= WornAt + WornCount;

    /// <summary>The stored entry of bag slot <paramref name="slot"/> (0..119).</summary>
    public static int BagEntry(int slot) => slot < WornAt ? slot : slot + WornCount;

    /// <summary>The five numbers of a stored item string (number, quantity, stars, lock, points), or null.</summary>
    public static long[]? Fields(string entry) =>
        BagSlot.TryParse(entry, out var s) ? [s.Number, s.Quantity, s.Stars, s.Locked, s.Points] : null;

    /// <summary>The download entries of an upload: bag strings 0..119 and worn strings 0..7.</summary>
    public static string Join(IReadOnlyList<string> bag, IReadOnlyList<string> worn)
    {
        var entries = new List<string>(Entries);
        for (var i = 0; i < WornAt; i++) entries.Add(bag[i]);
        entries.AddRange(worn);
        for (var i = WornAt; i < 120; i++) entries.Add(bag[i]);
        return string.Join('-', entries);
    }

    /// <summary>Entry <paramref name="i"/> of the stored order.</summary>
    public BagSlot this[int i]
    {
        get => _slots[i];
        set => _slots[i] = value.IsEmpty ? BagSlot.None : value;
    }

    /// <summary>The units of <paramref name="number"/> in bag slots (unstarred ones only when asked); worn slots too when <paramref name="withWorn"/>.</summary>
    public long Count(int number, bool unstarredOnly = false, bool withWorn = false)
    {
        long n = 0;
        for (var i = 0; i < Entries; i++)
        {
            var s = _slots[i];
            if (s.Number != number || (!withWorn && !IsBagEntry(i)) || (unstarredOnly && s.Stars != 0)) continue;
            n = Saturating.Add(n, s.Quantity);
        }
        return n;
    }

    /// <summary>The units of every item number over all 128 entries (worn ones included).</summary>
    public Dictionary<int, long> Totals()
    {
        var totals = new Dictionary<int, long>();
        foreach (var s in _slots)
            if (!s.IsEmpty) totals[s.Number] = Saturating.Add(totals.GetValueOrDefault(s.Number), s.Quantity);
        return totals;
    }

    /// <summary>The stars and star-up points of an item number over all 128 entries.</summary>
    public (long Stars, long Points) Forged(int number)
    {
        long stars = 0, points = 0;
        foreach (var s in _slots)
            if (!s.IsEmpty && s.Number == number) { stars += s.Stars; points += s.Points; }
        return (stars, points);
    }

    /// <summary>Takes one unit of <paramref name="number"/> from an unstarred, unlocked bag slot; false when there is none.</summary>
    public bool TakeOne(int number)
    {
        for (var i = 0; i < Entries; i++)
        {
            var s = _slots[i];
            if (!IsBagEntry(i) || s.Number != number || s.Quantity < 1 || s.Stars != 0 || s.Locked != 0) continue;
            _slots[i] = s.WithQuantity(s.Quantity - 1);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Takes up to <paramref name="count"/> units of <paramref name="number"/> from bag slots (unstarred
    /// ones only when asked), first slots first or last slots first; returns the units taken.
    /// </summary>
    public long Take(int number, long count, bool unstarredOnly = true, bool fromEnd = false)
    {
        long taken = 0;
        for (var k = 0; k < Entries && taken < count; k++)
        {
            var i = fromEnd ? Entries - 1 - k : k;
            var s = _slots[i];
            if (!IsBagEntry(i) || s.IsEmpty || s.Number != number || (unstarredOnly && s.Stars != 0)) continue;
            var take = Math.Min(count - taken, s.Quantity);
            _slots[i] = s.WithQuantity(s.Quantity - take);
            taken += take;
        }
        return taken;
    }

    /// <summary>
    /// Puts <paramref name="quantity"/> unstarred units of <paramref name="number"/> into the bag: onto its
    /// first unstarred, unlocked stack, else into the first empty bag slot (a stack saturates at
    /// <see cref="int.MaxValue"/>). Returns the units that found no room.
    /// </summary>
    public long Put(int number, long quantity)
    {
        if (quantity <= 0 || number == 0) return 0;
        for (var k = 0; k < 2 && quantity > 0; k++)
            for (var i = 0; i < Entries && quantity > 0; i++)
            {
                if (!IsBagEntry(i)) continue;
                var s = _slots[i];
                var onStack = k == 0 && s.Number == number && s.Stars == 0 && s.Locked == 0 && !s.IsEmpty;
                var intoEmpty = k == 1 && s.IsEmpty;
                if (!onStack && !intoEmpty) continue;
                var room = int.MaxValue - (intoEmpty ? 0 : s.Quantity);
                var put = Math.Min(room, quantity);
                if (put <= 0) continue;
                _slots[i] = intoEmpty ? new BagSlot(number, put, 0, 0, 0) : s.WithQuantity(s.Quantity + put);
                quantity -= put;
            }
        return quantity;
    }

    /// <summary>The 128 canonical strings joined as stored.</summary>
    public string Text => string.Join('-', _slots.Select(s => s.Text));

    public StoredBag Copy() => new((BagSlot[])_slots.Clone());

    /// <summary>Writes the copy inside the caller's transaction (the upload's counts stay as they are).</summary>
    public Task Save(DbSession s, int server, string device, long now) => s.Execute(
        """
        INSERT INTO inventory_bags (server, device, slots, counts, uploads, updated_at) VALUES (@s, @d, @slots, '', 0, @t)
        ON CONFLICT (server, device) DO UPDATE SET slots = excluded.slots, updated_at = excluded.updated_at
        """,
        ("s", server), ("d", device), ("slots", Text), ("t", now));

    /// <summary>Writes the copy as a bag upload stores it: with the upload's material counts, one upload more.</summary>
    public Task SaveUpload(DbSession s, int server, string device, string counts, long now) => s.Execute(
        """
        INSERT INTO inventory_bags (server, device, slots, counts, uploads, updated_at) VALUES (@s, @d, @slots, @counts, 1, @t)
        ON CONFLICT (server, device) DO UPDATE SET slots = excluded.slots, counts = excluded.counts,
            uploads = inventory_bags.uploads + 1, updated_at = excluded.updated_at
        """,
        ("s", server), ("d", device), ("slots", Text), ("counts", counts), ("t", now));
}
