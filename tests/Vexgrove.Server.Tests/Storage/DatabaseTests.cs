/*
 * Checks the storage layer through a running server, with most tests repeated for each database
 * kind that TestServer offers. Writes go in as HTTP requests to t_add.php, which adds to a
 * per-device counter and replies with the new total, and to t_fault.php, which fails. The results
 * are then read from the replies or straight from the tables. The last two tests need no server
 * and cover only the parsing of database names.
 */
using System.Net;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Tests.Storage;

public class DatabaseTests
{
    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Every_table_has_the_server_number_column(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var tables = await t.Database.TableNames();
        // Guards the loop below, which would pass without checking anything if the table list came
        // back empty.
        Assert.Contains("accounts", tables);
        // The host's own bookkeeping (migrations, running servers) belongs to no game server.
        foreach (var table in tables.Where(n => n is not ("schema_migrations" or "server_instances")))
            Assert.True((await t.Database.ColumnNames(table)).Contains("server"), table + " has no server column");
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_restart_keeps_the_data_and_applies_each_migration_once(string kind)
    {
        var first = await TestServer.Start(kind);
        var token = await first.SignIn("device-iiiiiiiiiiii", 1);
        await first.Post("t_add.php", ("madinhdanh", "device-iiiiiiiiiiii"), ("idtaikhoan", token), ("Sever", "1"), ("add", "7"));
        await first.StopServer();

        // The second server gets the first one's database and folder. Its total of 7 + 3 = 10
        // shows that the counter survived, and the accepted old token shows that the sign-in did
        // too.
        await using var second = await TestServer.Start(kind, reuse: first.Db, dataDir: first.DataDir);
        Assert.Equal((HttpStatusCode.OK, "10"), await second.Post("t_add.php", ("madinhdanh", "device-iiiiiiiiiiii"), ("idtaikhoan", token), ("Sever", "1"), ("add", "3")));
        var ids = await second.Database.Read(s => s.Rows("SELECT id FROM schema_migrations"));
        Assert.Equal(ids.Count, ids.Select(r => r.Text(0)).Distinct().Count());
        // An id that is already recorded must be skipped without running its SQL; this statement
        // would fail if it were executed.
        Assert.Empty(await second.Database.Migrate([new Migration("accounts-001", "SELECT broken")]));
        // Only the first instance remembers the PostgreSQL schema, so it has to be disposed too,
        // or the schema would stay behind. This disposes its server a second time after
        // StopServer.
        await first.DisposeAsync();
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Concurrent_read_modify_write_transactions_lose_no_update(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn("device-jjjjjjjjjjjj", 1);
        var replies = await Task.WhenAll(Enumerable.Range(0, 64).Select(_ =>
            t.Post("t_add.php", ("madinhdanh", "device-jjjjjjjjjjjj"), ("idtaikhoan", token), ("Sever", "1"), ("add", "1"))));
        Assert.All(replies, r => Assert.Equal(HttpStatusCode.OK, r.Status));
        // Each total from 1 to 64 must appear exactly once; two transactions that read the same
        // old value would both reply with the same number. Sorting by int.Parse matters because as
        // text "10" comes before "2".
        Assert.Equal(Enumerable.Range(1, 64).Select(i => i.ToString()), replies.Select(r => r.Body).OrderBy(int.Parse));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_failing_write_among_concurrent_ones_is_undone_alone(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn("device-kkkkkkkkkkkk", 1);
        var replies = await Task.WhenAll(Enumerable.Range(0, 64).Select(i =>
            t.Post(i % 2 == 0 ? "t_add.php" : "t_fault.php", ("madinhdanh", "device-kkkkkkkkkkkk"), ("idtaikhoan", token), ("Sever", "1"), ("add", "1"))));
        Assert.Equal(32, replies.Count(r => r.Status == HttpStatusCode.OK));
        Assert.Equal(32, replies.Count(r => r.Status == HttpStatusCode.InternalServerError && r.Body == "Fault"));
        // Even requests add 1 and odd ones fail, so the counter must be 32. A higher number means
        // a failed write was kept, a lower one that a failure took a successful neighbour with it.
        Assert.Equal(32L, Convert.ToInt64(await t.Database.Read(s => s.Scalar("SELECT n FROM harness_rows WHERE device = @d", ("d", "device-kkkkkkkkkkkk")))));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Parameters_carry_text_that_looks_like_sql_as_plain_text(string kind)
    {
        await using var t = await TestServer.Start(kind);
        const string device = "x'); DROP TABLE accounts; --";
        var token = await t.SignIn(device, 1);
        // The hostile-looking device name passes through sign-in, this write and the lookup below,
        // and the note must come back character for character.
        Assert.Equal((HttpStatusCode.OK, "1"), await t.Post("t_add.php", ("madinhdanh", device), ("idtaikhoan", token), ("Sever", "1"), ("add", "1"), ("note", "'; DELETE FROM harness_rows; --")));
        Assert.Equal("'; DELETE FROM harness_rows; --", (await t.Database.Read(s => s.Scalar("SELECT note FROM harness_rows WHERE device = @d", ("d", device)))) as string);
    }

    [Theory]
    [InlineData("sqlite:/tmp/x.db", DbKind.Sqlite, "/tmp/x.db")]
    [InlineData("postgres:Host=127.0.0.1;Port=5432", DbKind.Postgres, "Host=127.0.0.1;Port=5432")]
    public void A_database_is_named_by_kind_and_target(string text, DbKind kind, string target)
    {
        Assert.Equal(new DbSpec(kind, target), DbSpec.Parse(text));
        // For PostgreSQL the printed form must not reveal the connection string; the replacements
        // only strip the SQLite case's own text.
        Assert.DoesNotContain("Port", DbSpec.Parse(text).ToString().Replace("sqlite:", "").Replace("/tmp/x.db", ""));
    }

    /// <summary>
    /// The cases are an unknown kind, a known kind with an empty target, and a path with no kind in
    /// front.
    /// </summary>
    [Theory]
    [InlineData("mysql:x")]
    [InlineData("sqlite:")]
    [InlineData("/tmp/x.db")]
    public void An_unknown_database_kind_is_refused(string text) => Assert.Throws<FormatException>(() => DbSpec.Parse(text));
}
