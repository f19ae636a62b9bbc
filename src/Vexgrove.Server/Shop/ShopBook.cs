using System.Globalization;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Ledger;
using Vexgrove.Server.Menu;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Shop;

/// <summary>
/// The server's own copies of what the shop spends and grants, read and written inside one
/// transaction: gold (the gold sync's row), diamonds (the diamond upload's row), spin tickets and the
/// daily records (the player record), the bag (the last bag upload, under the bag's own rules) and
/// the hero roster (only what the server's grants made). <see cref="Save"/> writes back what changed
/// and one ledger row per decision.
/// </summary>
public sealed class ShopBook
{
    public const int HeroCount = List_HeroesokCS.HeroCount;

    private readonly DbSession _s;
    private readonly int _server;
    private readonly string _device;
    private bool _bagChanged, _heroesChanged;

    private ShopBook(DbSession s, int server, string device)
    {
        _s = s;
        _server = server;
        _device = device;
    }

    public DbSession Session => _s;
    public int ServerNumber => _server;
    public string Device => _device;

    /// <summary>The balances while the book is open, as wide numbers: sums never wrap, and <see cref="Save"/> stores them held to 0..int.MaxValue.</summary>
    public long Gold { get; set; }
    public long Diamonds { get; set; }
    private long _goldBefore, _diamondsBefore;
    public int Tickets { get; set; }
    public PlayerRecord Record { get; private set; } = new();
    public InventorycodeSO Bag { get; } = new(Iventory_controllerokCS.BagSize);
    public string[] Heroes { get; private set; } = HeroRoster.Fresh();
    private string[] _worn = Enumerable.Repeat(ItemString.Empty, Iventory_controllerokCS.WornCount).ToArray();
    private readonly List<(string Op, string Detail)> _ledger = [];

    public static async Task<ShopBook> Open(DbSession s, int server, string device, long now, long today, ItemCatalogue catalogue)
    {
        var b = new ShopBook(s, server, device);
        await PlayerRecords.Ensure(s, server, device, now);
        var r = await PlayerRecords.Read(s, server, device) ?? throw new InvalidOperationException("player record missing after insert");
        b.Record = PlayerRecords.Today(r, today);
        b.Tickets = r.SpinTickets;
        b.Gold = b._goldBefore = r.Gold;
        var diamonds = await s.Scalar("SELECT diamonds FROM profile_diamonds WHERE server = @s AND device = @d", ("s", server), ("d", device));
        b.Diamonds = b._diamondsBefore = diamonds is null ? 0 : Convert.ToInt32(diamonds, CultureInfo.InvariantCulture);
        b.ReadBag(await StoredBag.ReadOrBlank(s, server, device), catalogue);
        b.Heroes = await HeroRoster.Read(s, server, device);
        return b;
    }

    private void ReadBag(StoredBag copy, ItemCatalogue catalogue)
    {
        BagBefore = copy;
        for (var i = 0; i < Iventory_controllerokCS.BagSize; i++)
            if (ItemString.TryRead(copy[StoredBag.BagEntry(i)].Text, catalogue, worn: false, out var slot, out _)) Bag.inventoryItems[i] = slot;
        for (var i = 0; i < Iventory_controllerokCS.WornCount; i++) _worn[i] = copy[StoredBag.WornAt + i].Text;
    }

    /// <summary>The server's copy of the bag as it stood when the book was opened.</summary>
    public StoredBag BagBefore { get; private set; } = StoredBag.Blank();

    /// <summary>The bag copy as it stands now (bag and worn set), in stored order.</summary>
    public StoredBag BagNow()
    {
        var bag = Bag.inventoryItems.Select(slot => ItemString.Write(slot)).ToList();
        return StoredBag.Parse(StoredBag.Join(bag, _worn)) ?? throw new InvalidOperationException("bag copy unreadable");
    }

    /// <summary>Puts <paramref name="quantity"/> of an item into the bag copy under the bag's rules; returns what did not fit.</summary>
    public int Add(ItemSO item, int quantity)
    {
        _bagChanged = true;
        return Bag.AddItem(item, quantity, 0, 0, 0);
    }

    /// <summary>Whether the whole quantity would fit, without changing the bag.</summary>
    public bool Fits(ItemSO item, int quantity)
    {
        var trial = new InventorycodeSO(Bag.Size) { inventoryItems = [.. Bag.inventoryItems] };
        return trial.AddItem(item, quantity, 0, 0, 0) == 0;
    }

    /// <summary>Records a hero won: unowned becomes "1|0", owned gains a level.</summary>
    public void WinHero(int index)
    {
        _heroesChanged = true;
        Heroes[index] = HeroRoster.Grant(Heroes[index]);
    }

    /// <summary>The worn set's stored strings (worn order); whoever changes one calls <see cref="BagChanged"/>.</summary>
    public string[] Worn => _worn;

    /// <summary>Marks the bag copy (bag or worn set) as changed, so <see cref="Save"/> writes it.</summary>
    public void BagChanged() => _bagChanged = true;

    public bool HeroOwned(int index) => HeroRoster.Owned(Heroes[index]);

    public void Note(string op, string detail) => _ledger.Add((op, detail));

    public string Balances => I(Saturating.ToCount(Gold)) + "|" + I(Saturating.ToCount(Diamonds));

    public static string I(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes the balances, the bag, the roster and the shop's rows (inside the caller's transaction),
    /// and books in the account's ledger everything the decisions added to the server's figures.
    /// </summary>
    public async Task Save(long now)
    {
        var gold = Saturating.ToCount(Gold);
        var diamonds = Saturating.ToCount(Diamonds);
        await _s.Execute("UPDATE profile_players SET gold = @g WHERE server = @s AND device = @d",
            ("g", gold), ("s", _server), ("d", _device));
        await DiamondBalances.Store(_s, _server, _device, diamonds, now);
        var ledger = AccountLedger.Open(_s, _server, _device, now);
        var kind = _ledger.Count > 0 ? _ledger[0].Op : "shop";
        await ledger.Applied(kind, Holding.Gold, _goldBefore, gold - _goldBefore);
        await ledger.Applied(kind, Holding.Diamonds, _diamondsBefore, diamonds - _diamondsBefore);
        await _s.Execute("UPDATE profile_players SET spin_tickets = @v WHERE server = @s AND device = @d",
            ("v", Tickets), ("s", _server), ("d", _device));
        StoredBag? bag = null;
        if (_bagChanged)
        {
            bag = BagNow();
            await bag.Save(_s, _server, _device, now);
            var before = BagBefore.Totals();
            foreach (var (number, units) in bag.Totals())
                await ledger.Applied(kind, Holding.Item(number), before.GetValueOrDefault(number), units - before.GetValueOrDefault(number));
        }
        await ledger.Save();
        (_goldBefore, _diamondsBefore, BagBefore) = (gold, diamonds, bag ?? BagBefore);
        if (_heroesChanged) await HeroRoster.Write(_s, _server, _device, Heroes);
        foreach (var (op, detail) in _ledger)
            await _s.Execute("INSERT INTO shop_ledger (server, device, at, op, detail, gold, diamonds) VALUES (@s, @d, @t, @o, @x, @g, @m)",
                ("s", _server), ("d", _device), ("t", now), ("o", op), ("x", detail), ("g", gold), ("m", diamonds));
    }

    /// <summary>Writes the daily values of the record as of today (the fresh-day values when the stored day is older).</summary>
    public Task SaveDaily(long today, string videoFree, int adsToday) => _s.Execute(
        """
        UPDATE profile_players SET counts_day = @day, video_free = @vf, ads_today = @ads, event_plays = @ep,
            elixir_pickups = @el, material_pickups = @mp, daily_quest = @dq WHERE server = @s AND device = @d
        """,
        ("day", today), ("vf", videoFree), ("ads", adsToday), ("ep", Record.EventPlays), ("el", Record.ElixirPickups),
        ("mp", Record.MaterialPickups), ("dq", Record.DailyQuest), ("s", _server), ("d", _device));

    public Task SetColumn(string column, object value) => _s.Execute(
        // The column names come from this file's own constants, never from a request.
        "UPDATE profile_players SET " + column + " = @v WHERE server = @s AND device = @d", ("v", value), ("s", _server), ("d", _device));
}
