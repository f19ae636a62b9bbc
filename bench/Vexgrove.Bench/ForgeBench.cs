// Star-up attempts on the game server over loopback: N clients (default 64), each an account whose bag
// copy holds star stones and special stones and whose worn set holds eight tier-23 pieces at two stars,
// trying one star-up after another, measured in one run beside the bench module's row endpoint. Each
// attempt is one durable transaction that reads and rewrites the whole bag copy, the ledger and the
// granted stars. The server's rolls are held at 99, so every piece climbs by the pity rule in exactly
// 72 attempts; the clients move to the next piece then. Afterwards every account's stones are checked
// against its ledger: one star stone per attempt answered, nothing lost, nothing spent twice.
// `-- forge [seconds=5] [connections=64] [db=sqlite|postgres:CONNSTRING]`. Bounded in time and count.
using System.Globalization;
using Vexgrove.Game.Shop;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Bench;

public static class ForgeBench
{
    private const int Stones = 5000;
    private const int AttemptsPerPiece = 72;
    private static readonly int[] Pieces = [4023, 3023, 2023, 5023, 6023, 1023, 7023, 8023];

    public static int Run(string[] args)
    {
        var (seconds, connections, db) = ServerBench.Arguments(args);
        return RunAsync(seconds, connections, db).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(double seconds, int connections, DbSpec? db)
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-bench-forge-").FullName;
        try
        {
            await using var server = await EmbeddedGameServer.StartAsync(dir, db, [new ServerBench.BenchModule()], consoleLog: true, draws: new ScriptedDrawSource(99));
            var clients = ServerBench.Clients(server, connections);
            var tokens = new string[connections];
            var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            const string empty = "0|0|0|0|0";
            var bag = Enumerable.Repeat(empty, 120).ToArray();
            bag[0] = $"9998|{Stones}|0|0|0";
            bag[1] = $"9989|{Stones}|0|0|0";
            var slots = StoredBag.Join(bag, Pieces.Select(p => $"{p}|1|2|0|0").ToArray());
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
            var attempts = new int[connections];
            (string, string)[] StarUp(int i)
            {
                var piece = Pieces[attempts[i]++ / AttemptsPerPiece % Pieces.Length];
                return [("Maso", piece.ToString(CultureInfo.InvariantCulture)), ("ThanhCong", "False")];
            }
            Console.WriteLine($"forge bench: {connections} clients, {seconds:0.#} s per endpoint, {(db is null ? "sqlite" : db.ToString())}, {Environment.ProcessorCount} cores (client and server in one process)");
            ServerBench.TableHead();
            await ServerBench.Load(clients, tokens, "b_row.php", 0.5);
            var row = await ServerBench.Load(clients, tokens, "b_row.php", seconds);
            ServerBench.TableRow("b_row.php", row);
            var star = await ServerBench.Load(clients, tokens, "oktangsao.php", seconds, StarUp, body => body is "True" or "False");
            ServerBench.TableRow("oktangsao.php", star);
            Console.WriteLine($"star-ups / row = {star.Rps / row.Rps:P0} (aim: at least 25 %)");

            var off = 0;
            long total = 0;
            for (var i = 0; i < connections; i++)
            {
                var device = ServerBench.Device(i);
                var (left, ledger) = await server.Host.Db.Read(async s =>
                {
                    var copy = ((string)(await s.Scalar("SELECT slots FROM inventory_bags WHERE server = 1 AND device = @d", ("d", device)))!).Split('-');
                    var l = Convert.ToInt64(await s.Scalar("SELECT COUNT(*) FROM shop_ledger WHERE server = 1 AND device = @d AND op = 'forge.starup'", ("d", device)), CultureInfo.InvariantCulture);
                    return (long.Parse(copy[0].Split('|')[1], CultureInfo.InvariantCulture), l);
                });
                total += ledger;
                if (left != Stones - ledger) off++;
            }
            Console.WriteLine($"attempts in the ledger: {total}; accounts whose stones disagree with their ledger: {off}");
            foreach (var c in clients) c.Dispose();
            return row.Errors > 0 || star.Errors > 0 || off > 0 ? 1 : 0;
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }
}
