using System.Globalization;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Tests;

/// <summary>
/// Endpoints that exist only in the tests, to drive the server's shared machinery (form readers,
/// account check, faults, transactions) the way a subsystem's endpoint would.
/// </summary>
public sealed class HarnessModule : ServerModule
{
    public override IEnumerable<Migration> Migrations =>
    [
        new("harness-001", "CREATE TABLE harness_rows (server BIGINT NOT NULL, device TEXT NOT NULL, n BIGINT NOT NULL, note TEXT NOT NULL, PRIMARY KEY (server, device))"),
    ];

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        // Hands out the token the way the start-up's first request will.
        endpoints.Add("t_signin.php", async req =>
        {
            var grant = await req.Accounts.CreateOrGet(req.Device, req.Server, req.Form.TextOr("idtaikhoan", ""));
            return grant.Token is null ? "Taken" : (grant.Created ? "New|" : "Old|") + grant.Token;
        });

        endpoints.Add("t_whoami.php", async req => (await req.RequireAccount()).PlayerId);

        endpoints.Add("t_numbers.php", req =>
        {
            var count = req.Form.Count("count", 1000);
            var delta = req.Form.Int("delta", -50, 50);
            var f = req.Form.Float("f", 0f, 1f);
            return Task.FromResult(string.Create(CultureInfo.InvariantCulture, $"{count}|{delta}|{f}"));
        });

        // Reads and writes the caller's row in one transaction: the shape of every currency endpoint.
        endpoints.Add("t_add.php", async req =>
        {
            var account = await req.RequireAccount();
            var add = req.Form.Count("add", 1_000_000);
            var note = req.Form.TextOr("note", "");
            var n = await req.Db.Write(async s =>
            {
                var row = await s.Row("SELECT n FROM harness_rows WHERE server = @s AND device = @d", ("s", account.Server), ("d", account.Device));
                var value = (row?.Long(0) ?? 0) + add;
                await s.Execute(
                    "INSERT INTO harness_rows (server, device, n, note) VALUES (@s, @d, @n, @note) ON CONFLICT (server, device) DO UPDATE SET n = excluded.n, note = excluded.note",
                    ("s", account.Server), ("d", account.Device), ("n", value), ("note", note));
                return value;
            }, durable: true);
            return n.ToString(CultureInfo.InvariantCulture);
        });

        // Fails after writing, so the test can see that the write is rolled back and the client gets no detail.
        endpoints.Add("t_fault.php", async req =>
        {
            var account = await req.RequireAccount();
            await req.Db.Write(async s =>
            {
                await s.Execute("INSERT INTO harness_rows (server, device, n, note) VALUES (@s, @d, 1, 'fault') ON CONFLICT (server, device) DO UPDATE SET n = harness_rows.n + 1000",
                    ("s", account.Server), ("d", account.Device));
                throw new InvalidOperationException("broken invariant at " + Environment.StackTrace);
            });
            return "unreachable";
        });

        endpoints.Add("t_plain.php", _ => Task.FromResult("OK"));
    }
}
