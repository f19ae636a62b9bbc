// Dice-board rolls on the game server over loopback: N clients (default 64), each an account whose bag
// copy holds dice, rolling one after another, measured in one run beside the bench module's row
// endpoint. Each roll is one durable transaction over the bag copy (a die off, the prize in), the
// board, the player record and the ledger, with mail when the prize does not fit. Afterwards every
// account's dice are checked against its roll total: one die per roll, nothing lost, nothing twice.
// `-- dice [seconds=5] [connections=64] [db=sqlite|postgres:CONNSTRING]`. Bounded in time and count.
using System.Globalization;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Bench;

public static class DiceBench
{
    private const int Dice = 100000;

    public static int Run(string[] args)
    {
        var (seconds, connections, db) = ServerBench.Arguments(args);
        return RunAsync(seconds, connections, db).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(double seconds, int connections, DbSpec? db)
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-bench-dice-").FullName;
        try
        {
            await using var server = await EmbeddedGameServer.StartAsync(dir, db, [new ServerBench.BenchModule()], consoleLog: true);
            var clients = ServerBench.Clients(server, connections);
            var tokens = new string[connections];
            var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            var bag = Enumerable.Repeat("0|0|0|0|0", 120).ToArray();
            bag[0] = $"9986|{Dice}|0|0|0";
            var slots = StoredBag.Join(bag, Enumerable.Repeat("0|0|0|0|0", 8).ToArray());
            for (var i = 0; i < connections; i++)
            {
                tokens[i] = (await ServerBench.Post(clients[i], "b_signin.php", ServerBench.Device(i), "")).Body;
                var device = ServerBench.Device(i);
                await server.Host.Db.Write(async s =>
                {
                    await PlayerRecords.Ensure(s, 1, device, now);
                    await s.Execute("INSERT INTO inventory_bags (server, device, slots, counts, uploads, updated_at) VALUES (1, @d, @x, '', 1, @t)",
                        ("d", device), ("x", slots), ("t", now));
                }, durable: true);
            }
            Console.WriteLine($"dice bench: {connections} clients, {seconds:0.#} s per endpoint, {(db is null ? "sqlite" : db.ToString())}, {Environment.ProcessorCount} cores (client and server in one process)");
            ServerBench.TableHead();
            await ServerBench.Load(clients, tokens, "b_row.php", 0.5);
            var row = await ServerBench.Load(clients, tokens, "b_row.php", seconds);
            ServerBench.TableRow("b_row.php", row);
            var roll = await ServerBench.Load(clients, tokens, "PET/lacxucxac.php", seconds, null, body => body.StartsWith("OK|", StringComparison.Ordinal));
            ServerBench.TableRow("PET/lacxucxac.php", roll);
            Console.WriteLine($"rolls / row = {roll.Rps / row.Rps:P0} (aim: at least 25 %)");

            var off = 0;
            long total = 0;
            for (var i = 0; i < connections; i++)
            {
                var device = ServerBench.Device(i);
                var (left, rolls) = await server.Host.Db.Read(async s =>
                {
                    var copy = ((string)(await s.Scalar("SELECT slots FROM inventory_bags WHERE server = 1 AND device = @d", ("d", device)))!).Split('-');
                    var dice = copy.Where(e => e.StartsWith("9986|", StringComparison.Ordinal)).Sum(e => long.Parse(e.Split('|')[1], CultureInfo.InvariantCulture));
                    var n = Convert.ToInt64(await s.Scalar("SELECT dice_rolls FROM profile_players WHERE server = 1 AND device = @d", ("d", device)), CultureInfo.InvariantCulture);
                    return (dice, n);
                });
                total += rolls;
                // A die can also be a prize: the dice left are at least the dice less the rolls.
                if (left < Dice - rolls) off++;
            }
            Console.WriteLine($"rolls counted: {total}; accounts with fewer dice than their rolls allow: {off}");
            foreach (var c in clients) c.Dispose();
            return row.Errors > 0 || roll.Errors > 0 || off > 0 ? 1 : 0;
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }
}
