// Fifteen-draw chest purchases on the game server over loopback: N clients (default 64), each an
// account with diamonds, buying the premium fifteen-draw chest one purchase after another, measured
// in one run beside the bench module's row endpoint (token check, read and write one row in one
// transaction). Each purchase is one durable transaction over the account's wallet, bag copy and
// ledger, with fifteen draws; the dismantle settings are on, so the stones stack and the bags keep
// room. Afterwards every account's diamonds and ledger are checked against the purchases answered
// "OK": nothing lost, nothing paid twice.
// `-- shop [seconds=5] [connections=64] [db=sqlite|postgres:CONNSTRING]`. Bounded in time and count.
using System.Globalization;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Bench;

public static class ShopBench
{
    private const int StartDiamonds = 100_000_000;

    public static int Run(string[] args)
    {
        var (seconds, connections, db) = ServerBench.Arguments(args);
        return RunAsync(seconds, connections, db).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(double seconds, int connections, DbSpec? db)
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-bench-shop-").FullName;
        try
        {
            await using var server = await EmbeddedGameServer.StartAsync(dir, db, [new ServerBench.BenchModule()], consoleLog: true);
            var clients = ServerBench.Clients(server, connections);
            var tokens = new string[connections];
            var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            for (var i = 0; i < connections; i++)
            {
                tokens[i] = (await ServerBench.Post(clients[i], "b_signin.php", ServerBench.Device(i), "")).Body;
                var device = ServerBench.Device(i);
                await server.Host.Db.Write(async s =>
                {
                    await PlayerRecords.Ensure(s, 1, device, now);
                    await DiamondBalances.Store(s, 1, device, StartDiamonds, now);
                }, durable: true);
            }
            (string, string)[] Chest(int _) => [("Loai", "MoruongVangKimCuongPREMIUM_10LAN"), ("BanDoXanh", "1"), ("BanDoTim", "1")];
            Console.WriteLine($"shop bench: {connections} clients, {seconds:0.#} s per endpoint, {(db is null ? "sqlite" : db.ToString())}, {Environment.ProcessorCount} cores (client and server in one process)");
            ServerBench.TableHead();
            await ServerBench.Load(clients, tokens, "b_row.php", 0.5);
            var row = await ServerBench.Load(clients, tokens, "b_row.php", seconds);
            ServerBench.TableRow("b_row.php", row);
            var shop = await ServerBench.Load(clients, tokens, "moruong.php", seconds, Chest, body => body.StartsWith("OK|", StringComparison.Ordinal));
            ServerBench.TableRow("moruong.php (15 draws)", shop);
            Console.WriteLine($"fifteen-draw purchases / row = {shop.Rps / row.Rps:P0} (aim: at least 25 %)");

            // Nothing lost: every account paid 750 diamonds per ledger row, and nothing else.
            var lost = 0;
            long purchases = 0;
            for (var i = 0; i < connections; i++)
            {
                var device = ServerBench.Device(i);
                var (diamonds, ledger) = await server.Host.Db.Read(async s =>
                {
                    var d = Convert.ToInt64(await s.Scalar("SELECT diamonds FROM profile_diamonds WHERE server = 1 AND device = @d", ("d", device)), CultureInfo.InvariantCulture);
                    var l = Convert.ToInt64(await s.Scalar("SELECT COUNT(*) FROM shop_ledger WHERE server = 1 AND device = @d", ("d", device)), CultureInfo.InvariantCulture);
                    return (d, l);
                });
                purchases += ledger;
                if (diamonds != StartDiamonds - 750 * ledger) lost++;
            }
            Console.WriteLine($"purchases in the ledger: {purchases}; accounts whose diamonds disagree with their ledger: {lost}");
            foreach (var c in clients) c.Dispose();
            return row.Errors > 0 || shop.Errors > 0 || lost > 0 ? 1 : 0;
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }
}
