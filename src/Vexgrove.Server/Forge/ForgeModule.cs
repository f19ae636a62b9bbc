using System.Globalization;
using System.Net;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Shop;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Forge;

/// <summary>
/// The forge's decisions. Levels, elixir counts, stars, points and breakthrough points change only
/// here; each decision runs in one durable transaction over the server's own copies (the bag copy and
/// gold of <see cref="ShopBook"/>, the enhancement levels, the player record) and appends a ledger row.
/// A refusal (409 "Refused") changes nothing.
///
/// - "Updatecuonghoa.php" (`Non` .. `BaoTay`, each "level|elixirs"): no value falls, at most one level
///   rises and by 1, elixir counts by any n. A level rise costs the stones and gold of the old level, n
///   elixirs cost n herbs (9993) and n of the slot's elixir; all are taken from the copies or nothing
///   is. Answers "OK|gold|diamonds".
/// - "oktangsao.php" (`Maso`; `ThanhCong` is the device's word and is not read): the first worn piece
///   of that number in the copy, below 5 stars; one star stone (9998) and one spare (an unstarred copy,
///   9989 from tier 23) are taken; the server rolls 1..99 against the chance, with the pity rule, and
///   writes stars and points. Answers "True" or "False".
/// - "capnhatnoilucvadiemnoiluc.php" (`NoiLuc`, `DiemNoiLuc`): the points rise by exactly one step of
///   the stored points (1 + 3L) and the stored inner power falls by that step (it cannot go below 0);
///   both are stored. A repeat of the stored values answers "OK" and changes nothing. Answers "OK".
///   The stored values sent back unchanged (the sync after a quest's grant) also answer "OK".
///
/// The stars and points each item number has been granted are kept in forge_stars; the bag upload
/// refuses stars or points above them (<see cref="CheckUpload"/>).
/// </summary>
public sealed class ForgeModule : ServerModule
{
    public static readonly IReadOnlyList<string> SlotFields = ["Non", "DayChuyen", "Ao", "VuKhi", "Bua", "Giay", "Nhan", "BaoTay"];

    public override int Order => 120;

    public override IEnumerable<Migration> Migrations =>
    [
        new("forge-001",
            """
            CREATE TABLE forge_stars (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                item BIGINT NOT NULL,
                stars BIGINT NOT NULL,
                points BIGINT NOT NULL,
                PRIMARY KEY (server, device, item))
            """),
    ];

    public static EndpointRefusal Refused() => new(HttpStatusCode.Conflict, "Refused");

    private static ItemCatalogue Catalogue => InventoryModule.Catalogue();

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("Updatecuonghoa.php", Enhance);
        endpoints.Add("oktangsao.php", StarUp);
        endpoints.Add("capnhatnoilucvadiemnoiluc.php", Breakthrough);
    }

    private static long Now(EndpointRequest req) => req.Clock.GetUtcNow().ToUnixTimeSeconds();

    private static async Task<string> Enhance(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var levels = new int[8];
        var elixirs = new int[8];
        for (var i = 0; i < 8; i++) (levels[i], elixirs[i]) = Pair(req.Form.Text(SlotFields[i]));
        var now = Now(req);
        return await req.Db.Write(async s =>
        {
            var old = await EnhancementLevels.Values(s, account.Server, account.Device);
            var book = await ShopBook.Open(s, account.Server, account.Device, now, 0, Catalogue);
            long stones = 0, gold = 0;
            var rises = 0;
            var herbs = 0L;
            var elixirNeed = new Dictionary<int, long>();
            for (var i = 0; i < 8; i++)
            {
                var (l0, e0) = (old[i], old[8 + i]);
                if (levels[i] < l0 || levels[i] > l0 + 1 || elixirs[i] < e0) throw Refused();
                if (levels[i] == l0 + 1)
                {
                    rises++;
                    stones = ForgeRules.StoneCost(l0);
                    gold = ForgeRules.GoldCost(l0);
                }
                long n = elixirs[i] - e0;
                if (n == 0) continue;
                herbs += n;
                var kind = ForgeRules.ElixirOfStoreSlot(i);
                elixirNeed[kind] = elixirNeed.GetValueOrDefault(kind) + n;
            }
            if (rises > 1 || (rises == 0 && herbs == 0)) throw Refused();
            if (Count(book.Bag, ItemNumbers.DaCuongHoa, unstarredOnly: false) < stones || book.Gold < gold) throw Refused();
            if (book.Bag.CountUnstarred(ItemNumbers.ThaoMoc) < herbs) throw Refused();
            foreach (var (kind, n) in elixirNeed)
                if (book.Bag.CountUnstarred(kind) < n) throw Refused();

            if (stones > 0) book.Bag.RemoveDaCuongHoa((int)stones);
            book.Gold -= (int)gold;
            if (herbs > 0) book.Bag.RemoveTrangBi(ItemNumbers.ThaoMoc, (int)herbs);
            foreach (var (kind, n) in elixirNeed) book.Bag.RemoveTrangBi(kind, (int)n);
            book.BagChanged();
            book.Note("forge.enhance", string.Join('|', levels.Concat(elixirs)) + ";stones=" + ShopBook.I(stones) + ";gold=" + ShopBook.I(gold) + ";herbs=" + ShopBook.I(herbs));
            await book.Save(now);
            await EnhancementLevels.Store(s, account.Server, account.Device, levels, elixirs, now);
            return "OK|" + book.Balances;
        }, durable: true);
    }

    private static async Task<string> StarUp(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var number = req.Form.Int("Maso", 1);
        var now = Now(req);
        return await req.Db.Write(async s =>
        {
            var book = await ShopBook.Open(s, account.Server, account.Device, now, 0, Catalogue);
            var slot = Array.FindIndex(book.Worn, w => BagSlot.TryParse(w, out var f) && !f.IsEmpty && f.Number == number);
            if (slot < 0) throw Refused();
            BagSlot.TryParse(book.Worn[slot], out var worn);
            var (stars, points) = (worn.Stars, worn.Points);
            if (stars >= ForgeRules.MaxStars) throw Refused();
            var spare = ForgeRules.SpareOf(number);
            if (book.Bag.CountUnstarred(ItemNumbers.DaTangSao) < 1 || book.Bag.CountUnstarred(spare) < 1) throw Refused();
            var chance = ForgeRules.LayTiLe(stars, number);
            var roll = req.Draws.Range(1, 100);
            var (success, kept) = ForgeRules.Attempt(roll, chance, points);
            book.Bag.RemoveTrangBi(ItemNumbers.DaTangSao, 1);
            book.Bag.RemoveTrangBi(spare, 1);
            var newStars = success ? stars + 1 : stars;
            book.Worn[slot] = (worn with { Stars = newStars, Points = kept }).Text;
            book.BagChanged();
            book.Note("forge.starup", string.Create(CultureInfo.InvariantCulture,
                $"{number};roll={roll};chance={chance};stars={newStars};points={kept};{(success ? "True" : "False")}"));
            await book.Save(now);
            await Grant(s, account.Server, account.Device, number, book);
            return success ? "True" : "False";
        }, durable: true);
    }

    private static async Task<string> Breakthrough(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var power = req.Form.Count("NoiLuc");
        var points = req.Form.Count("DiemNoiLuc");
        var now = Now(req);
        await req.Db.Write(async s =>
        {
            await PlayerRecords.Ensure(s, account.Server, account.Device, now);
            var row = await s.Row("SELECT inner_points, inner_power FROM profile_players WHERE server = @s AND device = @d",
                ("s", account.Server), ("d", account.Device));
            var stored = row!.Long(0);
            // The sync after a grant the server made itself (a quest's inner power) only repeats what it holds.
            if (points == stored && power == row.Long(1)) return;
            var level = ForgeRules.BreakthroughLevel(stored, ForgeRules.TopBreakthroughLevel);
            var cost = ForgeRules.BreakthroughCost(level);
            // A step spends its cost of the inner power the server holds (what quests and stages granted): no more, no less.
            if (points != stored + cost || power != row.Long(1) - cost) throw Refused();
            await s.Execute("UPDATE profile_players SET inner_power = @p, inner_points = @q WHERE server = @s AND device = @d",
                ("p", power), ("q", points), ("s", account.Server), ("d", account.Device));
            await s.Execute("INSERT INTO shop_ledger (server, device, at, op, detail, gold, diamonds) VALUES (@s, @d, @t, @o, @x, 0, 0)",
                ("s", account.Server), ("d", account.Device), ("t", now), ("o", "forge.breakthrough"),
                ("x", string.Create(CultureInfo.InvariantCulture, $"power={power};points={points};level={level + 1}")));
        }, durable: true);
        return "OK";
    }

    /// <summary>Records the stars and points item <paramref name="number"/> now holds in the copy, never lowering what was granted.</summary>
    private static async Task Grant(DbSession s, int server, string device, int number, ShopBook book)
    {
        var (stars, points) = book.BagNow().Forged(number);
        await s.Execute(
            """
            INSERT INTO forge_stars (server, device, item, stars, points) VALUES (@s, @d, @i, @st, @p)
            ON CONFLICT (server, device, item) DO UPDATE SET
                stars = CASE WHEN excluded.stars > forge_stars.stars THEN excluded.stars ELSE forge_stars.stars END,
                points = CASE WHEN excluded.points > forge_stars.points THEN excluded.points ELSE forge_stars.points END
            """, ("s", server), ("d", device), ("i", number), ("st", stars), ("p", points));
    }

    /// <summary>
    /// Refuses (400) a bag upload (the 128 stored strings) in which an item number holds more stars or
    /// points than the server's copy holds or the forge has granted it; inside the upload's transaction.
    /// The granted figures never fall, so an older upload arriving late cannot lock the device out.
    /// </summary>
    public static async Task CheckUpload(DbSession s, int server, string device, StoredBag upload, StoredBag? copy)
    {
        var numbers = new HashSet<int>();
        for (var i = 0; i < StoredBag.Entries; i++)
            if (upload[i] is { IsEmpty: false } f && (f.Stars > 0 || f.Points > 0)) numbers.Add(f.Number);
        if (numbers.Count == 0) return;
        // The first upload of an account is its baseline: nothing forged here can be checked against yet.
        if (copy is null) return;
        var granted = new Dictionary<long, (long, long)>();
        foreach (var r in await s.Rows("SELECT item, stars, points FROM forge_stars WHERE server = @s AND device = @d", ("s", server), ("d", device)))
            granted[r.Long("item")] = (r.Long("stars"), r.Long("points"));
        foreach (var n in numbers)
        {
            var (us, up) = upload.Forged(n);
            var (cs, cp) = copy.Forged(n);
            var (gs, gp) = granted.GetValueOrDefault(n);
            if (us > Math.Max(cs, gs) || up > Math.Max(cp, gp)) throw EndpointRefusal.BadRequest();
        }
    }

    private static long Count(InventorycodeSO bag, int number, bool unstarredOnly)
    {
        long n = 0;
        foreach (var slot in bag.inventoryItems)
            if (slot.item is { } it && it.ID == number && (!unstarredOnly || slot.Level_sao == 0)) n += slot.quantity;
        return n;
    }

    /// <summary>"level|elixirs" of plain digits, level 1 or more.</summary>
    private static (int, int) Pair(string text)
    {
        var p = text.Split('|');
        if (p.Length != 2
            || !int.TryParse(p[0], NumberStyles.None, CultureInfo.InvariantCulture, out var l)
            || !int.TryParse(p[1], NumberStyles.None, CultureInfo.InvariantCulture, out var e)
            || l < 1)
            throw EndpointRefusal.BadRequest();
        return (l, e);
    }
}
