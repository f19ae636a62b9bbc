// Auction purchases on the game server over loopback: N clients (default 64), each a buyer with a bag
// copy full of merchant coins, buying from a pool of listings of 16 sellers, four clients on each
// listing at a time, measured in one run beside the bench module's row endpoint. Each purchase is one
// durable transaction (listing open -> sold, coins out of the buyer's copy, two mails); of the four
// clients on a listing one wins and three hear "DaHoanThanh". Afterwards every sold listing has one
// buyer and its item and coins are in the mails, and every buyer's coins agree: nothing made or lost.
// `-- auction [seconds=5] [connections=64] [db=sqlite|postgres:CONNSTRING]`. Bounded in time and count.
using System.Globalization;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Bench;

public static class AuctionBench
{
    private const int StartCoins = 1_000_000_000;
    private const int Sellers = 16;
    private const int Listings = 40_000;
    private const int Price = 50;
    private const int PerListing = 4;

    public static int Run(string[] args)
    {
        var (seconds, connections, db) = ServerBench.Arguments(args, PerListing);
        return RunAsync(seconds, connections, db).GetAwaiter().GetResult();
    }

    private static string Bag(string first) => string.Join('-', new[] { first }.Concat(Enumerable.Repeat("0|0|0|0|0", 127)));

    private static async Task<int> RunAsync(double seconds, int connections, DbSpec? db)
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-bench-auction-").FullName;
        try
        {
            await using var server = await EmbeddedGameServer.StartAsync(dir, db, [new ServerBench.BenchModule()],
                new Dictionary<string, string> { ["profile.auction"] = "1" }, consoleLog: true);
            var clients = ServerBench.Clients(server, connections);
            var tokens = new string[connections];
            var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            for (var i = 0; i < connections; i++)
                tokens[i] = (await ServerBench.Post(clients[i], "b_signin.php", ServerBench.Device(i), "")).Body;
            await server.Host.Db.Write(async s =>
            {
                for (var i = 0; i < connections; i++)
                {
                    var device = ServerBench.Device(i);
                    await PlayerRecords.Ensure(s, 1, device, now);
                    await s.Execute("UPDATE profile_players SET online_time = 200000 WHERE server = 1 AND device = @d", ("d", device));
                    await s.Execute("INSERT INTO inventory_bags (server, device, slots, counts, uploads, updated_at) VALUES (1, @d, @b, '', 0, @t)",
                        ("d", device), ("b", Bag("9988|" + StartCoins.ToString(CultureInfo.InvariantCulture) + "|0|0|0")), ("t", now));
                }
                for (var l = 0; l < Listings; l++)
                    await s.Execute("INSERT INTO social_auction (server, seller, seller_name, item, price, created_at) VALUES (1, @d, 'Seller', 1016, @p, @t)",
                        ("d", "bench-seller-" + (l % Sellers).ToString(CultureInfo.InvariantCulture)), ("p", Price), ("t", now));
            }, durable: true);
            var first = Convert.ToInt64(await server.Host.Db.Read(s => s.Scalar("SELECT MIN(id) FROM social_auction")), CultureInfo.InvariantCulture);

            // Client i's k-th purchase goes for listing k * (connections / 4) + i / 4: four clients on each, in step.
            var next = new int[connections];
            var groups = connections / PerListing;
            (string, string)[] Buy(int i)
            {
                var k = next[i]++;
                var id = first + (k * (long)groups + i / PerListing) % Listings;
                return [("IDThu", id.ToString(CultureInfo.InvariantCulture)), ("GiaTien", "1"), ("TenSanPham", "x")];
            }
            static bool Answer(string body) => body is "MuaThanhCong" or "DaHoanThanh";

            Console.WriteLine($"auction bench: {connections} clients, {PerListing} per listing, {seconds:0.#} s per endpoint, {(db is null ? "sqlite" : db.ToString())}, {Environment.ProcessorCount} cores (client and server in one process)");
            ServerBench.TableHead();
            await ServerBench.Load(clients, tokens, "b_row.php", 0.5);
            var row = await ServerBench.Load(clients, tokens, "b_row.php", seconds);
            ServerBench.TableRow("b_row.php", row);
            var buys = await ServerBench.Load(clients, tokens, "guiketnoinutmuadaugia.php", seconds, Buy, Answer);
            ServerBench.TableRow("guiketnoinutmuadaugia.php (4 per listing)", buys);
            Console.WriteLine($"buys / row = {buys.Rps / row.Rps:P0} (aim: at least 20 %)");

            // Nothing made or lost: each sold listing has one buyer, one item mail to it and one coin mail
            // to its seller; each buyer's coins fell by the price of what it bought.
            var (sold, itemMails, coinMails, coinsMailed) = await server.Host.Db.Read(async s =>
            {
                long N(object? v) => Convert.ToInt64(v, CultureInfo.InvariantCulture);
                return (N(await s.Scalar("SELECT COUNT(*) FROM social_auction WHERE state = 1")),
                    N(await s.Scalar("SELECT COUNT(*) FROM mail_letters WHERE attachments = '1.1016-1'")),
                    N(await s.Scalar("SELECT COUNT(*) FROM mail_letters WHERE attachments = @a", ("a", "1.9988-" + Price.ToString(CultureInfo.InvariantCulture)))),
                    N(await s.Scalar("SELECT COUNT(*) FROM mail_letters WHERE device LIKE 'bench-seller-%'")));
            });
            var off = 0;
            for (var i = 0; i < connections; i++)
            {
                var device = ServerBench.Device(i);
                var (slots, bought) = await server.Host.Db.Read(async s => (
                    (string)(await s.Scalar("SELECT slots FROM inventory_bags WHERE server = 1 AND device = @d", ("d", device)))!,
                    Convert.ToInt64(await s.Scalar("SELECT COUNT(*) FROM social_auction WHERE state = 1 AND buyer = @d", ("d", device)), CultureInfo.InvariantCulture)));
                var coins = long.Parse(slots.Split('-')[0].Split('|')[1], CultureInfo.InvariantCulture);
                if (coins != StartCoins - Price * bought) off++;
            }
            Console.WriteLine($"listings sold: {sold}; item mails: {itemMails}; coin mails: {coinMails} ({coinsMailed} to sellers); buyers whose coins disagree: {off}");
            foreach (var c in clients) c.Dispose();
            var whole = sold == itemMails && sold == coinMails && sold == coinsMailed && off == 0;
            return row.Errors > 0 || buys.Errors > 0 || !whole ? 1 : 0;
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }
}
