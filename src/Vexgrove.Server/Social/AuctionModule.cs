using System.Globalization;
using System.Text;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Social;

/// <summary>
/// The auction house: fixed-price listings of tier 16 to 22 equipment, paid in merchant coins (item
/// 9988), settled by the server over its own copy of each bag. Every trade is one durable transaction
/// that touches nothing outside the database, so a rerun (PostgreSQL's serialisation retry) is harmless.
///
/// - "guithongtindaugia.php" (`IDSanPham`, `GiaTien`: digits, at most 9): the item's tier in 16..22 and
///   the price in its tier's range; one unstarred, unlocked unit in the seller's bag copy leaves it as
///   the listing is stored. "BanThanhCong", or "BanThatBai" when the bag copy holds no such unit.
/// - "guiketnoinutmuadaugia.php" (`IDThu`; `GiaTien` and `TenSanPham` are read from the stored listing,
///   never from the form): an open listing of another seller on this server, and at least its price in
///   unstarred coins in the buyer's bag copy. The listing goes from open to sold by a conditional update,
///   so of two buyers one wins; the coins leave the buyer's copy, the item is mailed to the buyer and the
///   coins to the seller. "MuaThanhCong"; "DaHoanThanh" / "DaHuy" for a listing already sold / cancelled;
///   "KhongDuXu" without the coins; "KhongTheMua" for one's own or an unknown listing.
/// - "huydaugia.php" (`IDThu`): the seller's own open listing is cancelled and the item mailed back.
///   "HuyThanhCong"; "DaHoanThanh" / "DaHuy" as above; "HuyThatBai" for a listing not the sender's.
/// - "loadinfodaugia.php" (`MaSoTrangBi`) and "loadinfodaugiatuido.php": the open listings of an item
///   kind, or the sender's own, newest first, at most 100: "N|id,item,price,name|...".
///
/// Every endpoint needs the account, the server's auction switch ("profile.auction" = 1) and more than
/// 99,999 seconds of play counted by the server from heartbeats; otherwise "taikhoanchuadudieukien".
/// </summary>
public sealed class AuctionModule : ServerModule
{
    public const int Coin = 9988;
    public const int MaxListings = 100;
    public const int RequiredOnlineTime = 99_999;
    public const string NotEligible = "taikhoanchuadudieukien";
    public const string MailTitle = "DauGia";

    private const int Open = 0, Sold = 1, Cancelled = 2;

    /// <summary>Lowest and highest price by tier (item number mod 1000), both allowed.</summary>
    public static readonly IReadOnlyDictionary<int, (int Low, int High)> PriceRange = new Dictionary<int, (int, int)>
    {
        [16] = (40, 60), [17] = (130, 170), [18] = (400, 500), [19] = (800, 1000),
        [20] = (1600, 2000), [21] = (3000, 4000), [22] = (6000, 8000),
    };

    public override IEnumerable<Migration> Migrations =>
    [
        new("social-auction-001",
            """
            CREATE TABLE social_auction (
                id {id},
                server BIGINT NOT NULL,
                seller TEXT NOT NULL,
                seller_name TEXT NOT NULL,
                item BIGINT NOT NULL,
                price BIGINT NOT NULL,
                state BIGINT NOT NULL DEFAULT 0,
                buyer TEXT NOT NULL DEFAULT '',
                created_at BIGINT NOT NULL,
                closed_at BIGINT NOT NULL DEFAULT 0);
            CREATE INDEX social_auction_kind ON social_auction (server, item, state);
            CREATE INDEX social_auction_seller ON social_auction (server, seller, state)
            """),
    ];

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("guithongtindaugia.php", Sell);
        endpoints.Add("guiketnoinutmuadaugia.php", Buy);
        endpoints.Add("huydaugia.php", Cancel);
        endpoints.Add("loadinfodaugia.php", req => List(req, own: false));
        endpoints.Add("loadinfodaugiatuido.php", req => List(req, own: true));
    }

    /// <summary>The price text of a sale: 1 to 9 decimal digits (leading zeros allowed), else null.</summary>
    public static int? ParsePrice(string text) =>
        text.Length is > 0 and <= 9 && text.All(char.IsAsciiDigit) ? int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture) : null;

    /// <summary>A name as a listing shows it: no ',' or '|' (the reply's separators), no control characters.</summary>
    public static string CleanName(string name)
    {
        var b = new StringBuilder(name.Length);
        foreach (var c in name)
            if (c is not (',' or '|') && !char.IsControl(c)) b.Append(c);
        return b.ToString();
    }

    private static async Task<Account?> Eligible(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        if (ProfileSettings.Int(req.Settings, "profile.auction") != 1) return null;
        var time = await req.Db.Read(s => s.Scalar("SELECT online_time FROM profile_players WHERE server = @s AND device = @d",
            ("s", account.Server), ("d", account.Device)));
        return time is not null && Convert.ToInt64(time, CultureInfo.InvariantCulture) > RequiredOnlineTime ? account : null;
    }

    private static async Task<string> Sell(EndpointRequest req)
    {
        var account = await Eligible(req);
        if (account is null) return NotEligible;
        var item = req.Form.Int("IDSanPham", 1, 99_999);
        var price = ParsePrice(req.Form.Text("GiaTien")) ?? throw EndpointRefusal.BadRequest();
        if (!PriceRange.TryGetValue(item % 1000, out var range) || price < range.Low || price > range.High) throw EndpointRefusal.BadRequest();
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        return await req.Db.Write(async s =>
        {
            var bag = await StoredBag.Read(s, account.Server, account.Device);
            if (bag is null || !bag.TakeOne(item)) return "BanThatBai";
            await bag.Save(s, account.Server, account.Device, now);
            var name = await SellerName(s, account);
            await s.Execute(
                "INSERT INTO social_auction (server, seller, seller_name, item, price, created_at) VALUES (@s, @d, @n, @i, @p, @t)",
                ("s", account.Server), ("d", account.Device), ("n", name), ("i", item), ("p", price), ("t", now));
            return "BanThanhCong";
        }, durable: true);
    }

    private static async Task<string> Buy(EndpointRequest req)
    {
        var account = await Eligible(req);
        if (account is null) return NotEligible;
        var id = req.Form.Long("IDThu", 1);
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        return await req.Db.Write(async s =>
        {
            var listing = await s.Row("SELECT seller, item, price, state FROM social_auction WHERE id = @id AND server = @s",
                ("id", id), ("s", account.Server));
            if (listing is null || listing.Text("seller") == account.Device) return "KhongTheMua";
            if (StateWord(listing.Long("state")) is { } closed) return closed;
            var price = (int)listing.Long("price");
            var bag = await StoredBag.Read(s, account.Server, account.Device);
            if (bag is null || bag.Count(Coin, unstarredOnly: true) < price) return "KhongDuXu";
            var won = await s.Execute(
                "UPDATE social_auction SET state = @sold, buyer = @b, closed_at = @t WHERE id = @id AND state = @open",
                ("sold", Sold), ("b", account.Device), ("t", now), ("id", id), ("open", Open));
            if (won == 0)
            {
                var state = await s.Scalar("SELECT state FROM social_auction WHERE id = @id", ("id", id));
                return StateWord(Convert.ToInt64(state, CultureInfo.InvariantCulture)) ?? "DaHoanThanh";
            }
            bag.Take(Coin, price, unstarredOnly: true);
            await bag.Save(s, account.Server, account.Device, now);
            await Mail.Mail.Send(s, account.Server, account.Device, MailTitle, (int)listing.Long("item"), 1, now);
            await Mail.Mail.Send(s, account.Server, listing.Text("seller"), MailTitle, Coin, price, now);
            return "MuaThanhCong";
        }, durable: true);
    }

    private static async Task<string> Cancel(EndpointRequest req)
    {
        var account = await Eligible(req);
        if (account is null) return NotEligible;
        var id = req.Form.Long("IDThu", 1);
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        return await req.Db.Write(async s =>
        {
            var listing = await s.Row("SELECT seller, item, state FROM social_auction WHERE id = @id AND server = @s",
                ("id", id), ("s", account.Server));
            if (listing is null || listing.Text("seller") != account.Device) return "HuyThatBai";
            if (StateWord(listing.Long("state")) is { } closed) return closed;
            var done = await s.Execute(
                "UPDATE social_auction SET state = @c, closed_at = @t WHERE id = @id AND state = @open",
                ("c", Cancelled), ("t", now), ("id", id), ("open", Open));
            if (done == 0) return "DaHoanThanh";
            await Mail.Mail.Send(s, account.Server, account.Device, MailTitle, (int)listing.Long("item"), 1, now);
            return "HuyThanhCong";
        }, durable: true);
    }

    private static async Task<string> List(EndpointRequest req, bool own)
    {
        var account = await Eligible(req);
        if (account is null) return NotEligible;
        var rows = own
            ? await req.Db.Read(s => s.Rows(
                $"SELECT id, item, price, seller_name FROM social_auction WHERE server = @s AND seller = @d AND state = @open ORDER BY id DESC LIMIT {MaxListings}",
                ("s", account.Server), ("d", account.Device), ("open", Open)))
            : await req.Db.Read(s => s.Rows(
                $"SELECT id, item, price, seller_name FROM social_auction WHERE server = @s AND item = @i AND state = @open ORDER BY id DESC LIMIT {MaxListings}",
                ("s", account.Server), ("i", req.Form.Int("MaSoTrangBi", 0, 99_999)), ("open", Open)));
        var b = new StringBuilder(rows.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var r in rows)
        {
            b.Append('|').Append(r.Long("id").ToString(CultureInfo.InvariantCulture))
                .Append(',').Append(r.Long("item").ToString(CultureInfo.InvariantCulture))
                .Append(',').Append(r.Long("price").ToString(CultureInfo.InvariantCulture))
                .Append(',').Append(r.Text("seller_name"));
        }
        return b.ToString();
    }

    private static string? StateWord(long state) => state switch { Sold => "DaHoanThanh", Cancelled => "DaHuy", _ => null };

    // The name other players see: the record's name, or the start of the public player id (never the device id).
    private static async Task<string> SellerName(DbSession s, Account account)
    {
        var name = await s.Scalar("SELECT name FROM profile_players WHERE server = @s AND device = @d", ("s", account.Server), ("d", account.Device));
        var clean = CleanName(name as string ?? "");
        return clean.Length > 0 ? clean : account.PlayerId[..Math.Min(6, account.PlayerId.Length)];
    }
}
