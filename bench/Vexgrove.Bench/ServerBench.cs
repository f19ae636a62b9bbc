// Load on the game server over loopback: N connections (default 64), each a client that posts one
// request after another for a fixed time, against three endpoints of this benchmark's own module:
//   plain  - answers "OK", touches no storage;
//   row    - checks the account token, then reads and writes the account's row in one transaction;
//   durable- the same with the full sync of currency and item transactions.
// `-- server [seconds=5] [connections=64] [db=sqlite|postgres:CONNSTRING]`. Bounded in time and count.
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Storage;

namespace Vexgrove.Bench;

/// <summary>
/// Run starts an embedded server with BenchModule added, signs in one account per client and puts
/// each endpoint through Load. The argument, client, table, Load and Post helpers are internal so
/// that other server benches can share them.
/// </summary>
public static class ServerBench
{
    /// <summary>
    /// Limits one Load call, shared by all its clients, so a warm-up and a timed run each have
    /// their own allowance.
    /// </summary>
    private const int MaxRequestsPerRun = 2_000_000;

    public static int Run(string[] args)
    {
        var (seconds, connections, db) = ServerBench.Arguments(args);
        return RunAsync(seconds, connections, db).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(double seconds, int connections, DbSpec? db)
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-bench-").FullName;
        try
        {
            // Declared inside the try, so the server is shut down before the finally block deletes
            // its folder.
            await using var server = await EmbeddedGameServer.StartAsync(dir, db, [new BenchModule()], consoleLog: true);
            var clients = Clients(server, connections);
            var tokens = new string[connections];
            for (var i = 0; i < connections; i++)
            {
                // Signing in needs no token, and the whole reply body is the token. The index ties
                // together the client, its device name and its token, and Load relies on that.
                var reply = await Post(clients[i], "b_signin.php", Device(i), "");
                tokens[i] = reply.Body;
            }
            Console.WriteLine($"server bench: {connections} connections, {seconds:0.#} s per endpoint, {(db is null ? "sqlite" : db.ToString())}, {Environment.ProcessorCount} cores (client and server in one process)");
            TableHead();
            var results = new Dictionary<string, Result>();
            // The first three come from BenchModule and differ by one kind of work each, so their
            // rates can be compared; the last is an endpoint of the server itself.
            foreach (var endpoint in new[] { "b_plain.php", "b_row.php", "b_durable.php", "capnhatsovang.php" })
            {
                // The game's own gold upload: token check, the balance judged against the account's ledger, stored.
                var extra = endpoint == "capnhatsovang.php" ? GoldField : null;
                await Load(clients, tokens, endpoint, 0.5, extra); // warm-up
                var r = await Load(clients, tokens, endpoint, seconds, extra);
                results[endpoint] = r;
                TableRow(endpoint, r);
            }
            Console.WriteLine($"row / plain = {results["b_row.php"].Rps / results["b_plain.php"].Rps:P0}");
            foreach (var c in clients)
                c.Dispose();
            // Only the timed runs count towards the exit code; errors during a warm-up are dropped
            // with its result.
            return results.Values.Any(r => r.Errors > 0) ? 1 : 0;
        }
        finally
        {
            // Pooled SQLite connections keep the database file open after use, and on Windows an
            // open file would make the delete fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Load calls this with the client's index; here every client sends the same field.
    /// </summary>
    private static readonly Func<int, (string, string)[]> GoldField = _ => [("vanghientai", "0")];

    /// <summary>
    /// The arguments every server bench takes: seconds (0.5..60, default 5), connections (default 64,
    /// within <paramref name="group"/>..512 and a whole number of groups), database.
    /// </summary>
    internal static (double Seconds, int Connections, DbSpec? Db) Arguments(string[] args, int group = 1)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        var connections = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 64;
        var db = args.Length > 2 && args[2] != "sqlite" ? DbSpec.Parse(args[2]) : null;
        // Integer division rounds down to whole groups: 66 connections in groups of 4 become 66 /
        // 4 * 4 = 64. The group must not exceed 512, since Clamp throws when the lower bound is
        // above the upper.
        return (Math.Clamp(seconds, 0.5, 60), Math.Clamp(connections, group, 512) / group * group, db);
    }

    /// <summary>One client per simulated player, each on its own keep-alive connection to the server.</summary>
    internal static HttpClient[] Clients(Vexgrove.Server.Hosting.EmbeddedGameServer server, int n) =>
        Enumerable.Range(0, n).Select(_ => new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1 }) { BaseAddress = new Uri(server.BaseUrl) }).ToArray();

    /// <summary>The head of the results table every server bench prints.</summary>
    internal static void TableHead()
    {
        Console.WriteLine("| endpoint | requests/s | p50 ms | p99 ms | max ms | errors |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- |");
    }

    /// <summary>One endpoint's line of the results table.</summary>
    internal static void TableRow(string endpoint, Result r) =>
        Console.WriteLine($"| {endpoint} | {r.Rps:0} | {r.P50:0.00} | {r.P99:0.00} | {r.Max:0.00} | {r.Errors} |");

    /// <summary>
    /// The same index always gives the same name, such as bench-device-000007 for 7, so Load finds
    /// the accounts that RunAsync signed in.
    /// </summary>
    internal static string Device(int i) => "bench-device-" + i.ToString("D6", CultureInfo.InvariantCulture);

    /// <summary>
    /// Each client waits for its reply before it posts again, so at most one request per client is
    /// under way and a slower server also receives fewer requests. The optional ok check judges the
    /// body of a reply, and devices replaces the default names; both tokens and devices need an
    /// entry for each client.
    /// </summary>
    internal static async Task<Result> Load(HttpClient[] clients, string[] tokens, string endpoint, double seconds, Func<int, (string, string)[]>? extra = null, Func<string, bool>? ok = null, string[]? devices = null)
    {
        var stopAt = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        // One variable captured by all the client tasks, so it has to be decremented atomically.
        // Requests are allowed while the result is 0 or more, which makes exactly
        // MaxRequestsPerRun of them.
        var budget = MaxRequestsPerRun;
        var started = Stopwatch.GetTimestamp();
        var tasks = clients.Select(async (client, i) =>
        {
            var latencies = new List<long>(64 * 1024);
            var errors = 0;
            // The deadline is checked only before a request. One already under way is finished and
            // counted, and elapsed is taken after all clients are done, so the rate covers that
            // extra time.
            while (Stopwatch.GetTimestamp() < stopAt && Interlocked.Decrement(ref budget) >= 0)
            {
                var t0 = Stopwatch.GetTimestamp();
                var (status, body) = await Post(client, endpoint, devices?[i] ?? Device(i), tokens[i], extra?.Invoke(i));
                // Failed replies are timed too, so they count in the rate and percentiles as well
                // as in errors.
                latencies.Add(Stopwatch.GetTimestamp() - t0);
                if (status != HttpStatusCode.OK || (ok is not null && !ok(body)))
                    errors++;
            }
            return (latencies, errors);
        }).ToArray();
        var done = await Task.WhenAll(tasks);
        var elapsed = (Stopwatch.GetTimestamp() - started) / (double)Stopwatch.Frequency;
        var all = done.SelectMany(d => d.latencies).OrderBy(x => x).ToArray();
        double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
        // Reads positions in the sorted latencies: 1,000 of them give index 500 for the median,
        // 990 for p99 and 999 for the maximum. At least one request must have been made.
        return new Result(
            all.Length / elapsed,
            Ms(all[all.Length / 2]),
            Ms(all[Math.Min(all.Length - 1, (int)(all.Length * 0.99))]),
            Ms(all[^1]),
            done.Sum(d => d.errors));
    }

    /// <summary>
    /// Every request carries the same five fields, whether its endpoint reads them or not; "add" is
    /// the amount AddGold adds. Extra fields go after them.
    /// </summary>
    internal static async Task<(HttpStatusCode Status, string Body)> Post(HttpClient client, string endpoint, string device, string token, (string, string)[]? extra = null)
    {
        var fields = new List<KeyValuePair<string, string>>
        {
            new("madinhdanh", device), new("idtaikhoan", token), new("Sever", "1"), new("NgonNgu", "2"), new("add", "1"),
        };
        foreach (var (n, v) in extra ?? []) fields.Add(new(n, v));
        using var content = new FormUrlEncodedContent(fields);
        using var reply = await client.PostAsync("playroot/" + endpoint, content);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    internal readonly record struct Result(double Rps, double P50, double P99, double Max, int Errors);

    internal sealed class BenchModule : ServerModule
    {
        /// <summary>
        /// The primary key on server and device is what the ON CONFLICT clause in AddGold needs;
        /// without it the statement would be rejected.
        /// </summary>
        public override IEnumerable<Migration> Migrations =>
        [
            new("bench-001", "CREATE TABLE bench_rows (server BIGINT NOT NULL, device TEXT NOT NULL, gold BIGINT NOT NULL, PRIMARY KEY (server, device))"),
        ];

        public override void MapEndpoints(EndpointRegistry endpoints)
        {
            // Returns the bare token as the body, because RunAsync stores the body unparsed.
            endpoints.Add("b_signin.php", async req => (await req.Accounts.CreateOrGet(req.Device, req.Server, "")).Token ?? "");
            endpoints.Add("b_plain.php", _ => Task.FromResult("OK"));
            endpoints.Add("b_row.php", req => AddGold(req, durable: false));
            endpoints.Add("b_durable.php", req => AddGold(req, durable: true));
        }

        private static async Task<string> AddGold(EndpointRequest req, bool durable)
        {
            var account = await req.RequireAccount();
            var add = req.Form.Count("add", 1000);
            // The read and the write share one transaction, so the new value is based on the row
            // as that transaction saw it. The durable flag is the only difference between the row
            // and durable endpoints.
            var gold = await req.Db.Write(async s =>
            {
                var row = await s.Row("SELECT gold FROM bench_rows WHERE server = @s AND device = @d", ("s", account.Server), ("d", account.Device));
                // An account's first request finds no row and starts from 0, so with "add" at 1 it
                // stores 1 and the next request stores 2.
                var value = (row?.Long(0) ?? 0) + add;
                await s.Execute(
                    "INSERT INTO bench_rows (server, device, gold) VALUES (@s, @d, @g) ON CONFLICT (server, device) DO UPDATE SET gold = excluded.gold",
                    ("s", account.Server), ("d", account.Device), ("g", value));
                return value;
            }, durable);
            return gold.ToString(CultureInfo.InvariantCulture);
        }
    }
}
