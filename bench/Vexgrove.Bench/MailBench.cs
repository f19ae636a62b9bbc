// Mail claims on the game server over loopback: N clients (default 64), two on each account, claiming
// the account's mails (one enhancement stone each) one after another, both clients of an account on
// the same mail at the same time, measured in one run beside the bench module's row endpoint. Each
// claim is one durable transaction over the mail and the account's bag copy; of the two one gets the
// stone and the other "Err". Afterwards each account's stones equal its claimed mails, and the
// answered claims equal the claimed mails: no item given twice.
// `-- mail [seconds=5] [connections=64] [db=sqlite|postgres:CONNSTRING]`. Bounded in time and count.
using System.Globalization;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Bench;

public static class MailBench
{
    private const int MailsPerAccount = 6_000;
    private const int PerAccount = 2;
    private const string Attachment = "1.9999-1";

    public static int Run(string[] args)
    {
        var (seconds, connections, db) = ServerBench.Arguments(args, PerAccount);
        return RunAsync(seconds, connections, db).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(double seconds, int connections, DbSpec? db)
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-bench-mail-").FullName;
        try
        {
            await using var server = await EmbeddedGameServer.StartAsync(dir, db, [new ServerBench.BenchModule()], consoleLog: true);
            var accounts = connections / PerAccount;
            var clients = ServerBench.Clients(server, connections);
            // Client i speaks for account i / 2 (the bench module's sign-in hands the same token to both).
            var tokens = new string[connections];
            var devices = Enumerable.Range(0, connections).Select(i => ServerBench.Device(i / PerAccount)).ToArray();
            for (var a = 0; a < accounts; a++)
                tokens[a * PerAccount] = tokens[a * PerAccount + 1] = (await ServerBench.Post(clients[a * PerAccount], "b_signin.php", devices[a * PerAccount], "")).Body;
            var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            var ids = new long[accounts][];
            await server.Host.Db.Write(async s =>
            {
                for (var a = 0; a < accounts; a++)
                {
                    var device = ServerBench.Device(a);
                    await PlayerRecords.Ensure(s, 1, device, now);
                    await DiamondBalances.Store(s, 1, device, 0, now);
                    await s.Execute("INSERT INTO inventory_bags (server, device, slots, counts, uploads, updated_at) VALUES (1, @d, @b, '', 0, @t)",
                        ("d", device), ("b", string.Join('-', Enumerable.Repeat("0|0|0|0|0", 128))), ("t", now));
                    for (var m = 0; m < MailsPerAccount; m++)
                        await s.Execute("INSERT INTO mail_letters (server, device, sent_at, title, body, attachments) VALUES (1, @d, @t, 'Bench', '', @a)",
                            ("d", device), ("t", now), ("a", Attachment));
                }
            }, durable: true);
            for (var a = 0; a < accounts; a++)
            {
                var device = ServerBench.Device(a);
                ids[a] = (await server.Host.Db.Read(s => s.Rows("SELECT id FROM mail_letters WHERE device = @d ORDER BY id", ("d", device)))).Select(r => r.Long("id")).ToArray();
            }

            // Client i's k-th claim is mail k of its account, which the other client of the account claims too.
            var next = new int[connections];
            (string, string)[] Claim(int i) => [("Maso", ids[i / PerAccount][next[i]++ % MailsPerAccount].ToString(CultureInfo.InvariantCulture))];
            long given = 0;
            bool Answer(string body)
            {
                if (body == Attachment) { Interlocked.Increment(ref given); return true; }
                return body == "Err";
            }

            Console.WriteLine($"mail bench: {connections} clients, {PerAccount} per account, {seconds:0.#} s per endpoint, {(db is null ? "sqlite" : db.ToString())}, {Environment.ProcessorCount} cores (client and server in one process)");
            ServerBench.TableHead();
            await ServerBench.Load(clients, tokens, "b_row.php", 0.5, devices: devices);
            var row = await ServerBench.Load(clients, tokens, "b_row.php", seconds, devices: devices);
            ServerBench.TableRow("b_row.php", row);
            var claims = await ServerBench.Load(clients, tokens, "clicknhanthu.php", seconds, Claim, Answer, devices);
            ServerBench.TableRow("clicknhanthu.php (2 per mail)", claims);
            Console.WriteLine($"claims / row = {claims.Rps / row.Rps:P0} (aim: at least 25 %); mails given: {given / seconds:0}/s");

            long claimed = 0;
            var off = 0;
            for (var a = 0; a < accounts; a++)
            {
                var device = ServerBench.Device(a);
                var (mails, slots) = await server.Host.Db.Read(async s => (
                    Convert.ToInt64(await s.Scalar("SELECT COUNT(*) FROM mail_letters WHERE device = @d AND claimed = 1", ("d", device)), CultureInfo.InvariantCulture),
                    (string)(await s.Scalar("SELECT slots FROM inventory_bags WHERE server = 1 AND device = @d", ("d", device)))!));
                var stones = slots.Split('-').Select(e => e.Split('|')).Where(f => f[0] == "9999").Sum(f => long.Parse(f[1], CultureInfo.InvariantCulture));
                claimed += mails;
                if (stones != mails) off++;
            }
            Console.WriteLine($"mails claimed: {claimed}; claims answered with the items: {given}; accounts whose stones disagree: {off}");
            foreach (var c in clients) c.Dispose();
            return row.Errors > 0 || claims.Errors > 0 || off > 0 || claimed != given ? 1 : 0;
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }
}
