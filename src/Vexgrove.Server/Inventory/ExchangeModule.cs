using System.Globalization;
using System.Net;
using Vexgrove.Game.Inventory;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Inventory;

/// <summary>
/// The two records the bag screen writes besides the bag upload.
///
/// - "chuyendoicoin.php" (`SoLuong`): hands in golden hands (item 9987). Only a linked account may,
///   and only units the server's own copy of the bag holds: unstarred 9987 stacks, taken from the
///   lowest slots first. The units leave the copy and a conversion row is written in one durable
///   transaction, answered "OK"; anything else is refused (409 "Refused") and changes nothing, so a
///   repeated or inflated request never counts twice.
/// - "taologdoi.php" (`After_balance`, `Now_balance`, `NoiDung`, `Type_doi`): one line of the exchange
///   log: type 1 or 2, balances 0 or more, a text of at most 200 characters without control
///   characters, stored with the time it arrived; answers "OK".
/// </summary>
public sealed class ExchangeModule : ServerModule
{
    public const int MaxLogText = 200;

    public override int Order => 110;

    public override IEnumerable<Migration> Migrations =>
    [
        new("exchange-001",
            """
            CREATE TABLE inventory_coin_conversions (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                amount BIGINT NOT NULL,
                created_at BIGINT NOT NULL);
            CREATE TABLE inventory_exchange_log (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                kind BIGINT NOT NULL,
                after_balance BIGINT NOT NULL,
                now_balance BIGINT NOT NULL,
                content TEXT NOT NULL,
                created_at BIGINT NOT NULL)
            """),
    ];

    public static EndpointRefusal Refused() => new(HttpStatusCode.Conflict, "Refused");

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("chuyendoicoin.php", async req =>
        {
            var account = await req.RequireAccount();
            var amount = req.Form.Int("SoLuong", 1);
            var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
            await req.Db.Write(async s =>
            {
                var record = await PlayerRecords.Read(s, account.Server, account.Device);
                if (record is null || record.Linked != 1) throw Refused();
                var bag = await StoredBag.Read(s, account.Server, account.Device);
                if (bag is null || !TakeGoldenHands(bag, amount)) throw Refused();
                await bag.Save(s, account.Server, account.Device, now);
                await s.Execute("INSERT INTO inventory_coin_conversions (server, device, amount, created_at) VALUES (@s, @d, @a, @t)",
                    ("s", account.Server), ("d", account.Device), ("a", amount), ("t", now));
            }, durable: true);
            return "OK";
        });

        endpoints.Add("taologdoi.php", async req =>
        {
            var account = await req.RequireAccount();
            var after = req.Form.Count("After_balance");
            var current = req.Form.Count("Now_balance");
            var text = req.Form.Text("NoiDung");
            var kind = req.Form.Int("Type_doi", 1, 2);
            if (text.Length > MaxLogText || text.Any(char.IsControl)) throw EndpointRefusal.BadRequest();
            var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
            await req.Db.Write(s => s.Execute(
                """
                INSERT INTO inventory_exchange_log (server, device, kind, after_balance, now_balance, content, created_at)
                VALUES (@s, @d, @k, @a, @n, @c, @t)
                """,
                ("s", account.Server), ("d", account.Device), ("k", kind), ("a", after), ("n", current), ("c", text), ("t", now)), durable: true);
            return "OK";
        });
    }

    /// <summary>
    /// Takes <paramref name="amount"/> unstarred golden hands out of the copy, lowest bag slots first;
    /// false (and the copy unchanged) when it holds fewer. Worn entries never hold them.
    /// </summary>
    public static bool TakeGoldenHands(StoredBag bag, int amount)
    {
        if (bag.Count(ItemNumbers.BanTay, unstarredOnly: true) < amount) return false;
        bag.Take(ItemNumbers.BanTay, amount, unstarredOnly: true);
        return true;
    }
}
