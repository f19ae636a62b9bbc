/*
 * Starts two server processes as one cluster and lets a player on each meet in a shared room. The
 * test first settles the cluster arguments and the database, then makes both accounts through a
 * short-lived embedded server, and only then starts the processes, reading their addresses from
 * their output. Processes, directories and the schema name are recorded in fields as they come
 * into being, so DisposeAsync can clean up even when the test fails halfway.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Npgsql;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Storage;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Tests;

/// <summary>
/// Two vexgrove-server processes form one cluster: through PostgreSQL when VEXGROVE_TEST_PG names one
/// (each run in a schema of its own), otherwise through Orleans' localhost development clustering.
/// A player on each server meets the other in one room, which lives on one of the two silos. Both
/// servers keep their accounts in one database, as clustered servers do (the PostgreSQL schema, or
/// one SQLite file), so each checks the accounts the other made.
/// </summary>
public sealed partial class ClusterTests : IAsyncLifetime
{
    private readonly List<Process> _servers = new();
    private readonly List<string> _dirs = new();
    /// <summary>
    /// Set only when PostgreSQL is used; a null here tells DisposeAsync that there is no schema to
    /// drop.
    /// </summary>
    private string? _schema;
    private string? _pg;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The servers go first, because they still use the directories and the schema removed
        // below. Waiting for the exit matters, since Kill returns before the process is gone.
        foreach (var p in _servers)
        {
            try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            await p.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(10));
            p.Dispose();
        }
        // A directory that cannot be deleted is left behind and does not fail the test.
        foreach (var d in _dirs) try { Directory.Delete(d, true); } catch (IOException) { }
        if (_schema is not null)
        {
            await using var conn = new NpgsqlConnection(_pg);
            await conn.OpenAsync();
            // CASCADE is needed because the schema still holds the tables made during the run.
            await using var drop = new NpgsqlCommand($"DROP SCHEMA {_schema} CASCADE", conn);
            await drop.ExecuteNonQueryAsync();
        }
    }

    [Fact]
    public async Task Players_on_two_clustered_servers_meet_in_one_room()
    {
        _pg = Environment.GetEnvironmentVariable("VEXGROVE_TEST_PG");
        string[] clusterOf1, clusterOf2;
        DbSpec db;
        // An empty variable counts the same as a missing one and leads to the local setup.
        if (!string.IsNullOrEmpty(_pg))
        {
            // Identifiers cannot be passed as SQL parameters, so the name goes into the statement
            // text; the prefix and twelve lower-case hex digits are valid there without quotes.
            _schema = "rt_" + Guid.NewGuid().ToString("N")[..12];
            await using (var conn = new NpgsqlConnection(_pg))
            {
                await conn.OpenAsync();
                await using var create = new NpgsqlCommand($"CREATE SCHEMA {_schema}", conn);
                await create.ExecuteNonQueryAsync();
            }
            // With the search path in the connection string, unqualified table names resolve to
            // this run's schema for whoever connects with it.
            var cs = new NpgsqlConnectionStringBuilder(_pg) { SearchPath = _schema }.ConnectionString;
            clusterOf1 = clusterOf2 = ["--cluster", "postgres:" + cs];
            db = DbSpec.Postgres(cs);
        }
        else
        {
            var primary = FreePort();
            // Both servers name the same primary port, but only the first is told to use it as its
            // own silo port, which makes it the one the second looks for.
            clusterOf1 = ["--cluster", $"dev:{primary}", "--silo-port", primary.ToString()];
            clusterOf2 = ["--cluster", $"dev:{primary}"];
            var shared = Directory.CreateTempSubdirectory("vexgrove-cluster-db-").FullName;
            _dirs.Add(shared);
            db = DbSpec.Sqlite(Path.Combine(shared, "accounts.db"));
        }
        // Must finish before the servers start, since they are handed the same database.
        var (one, two) = await MakeAccounts(db);
        string[] dbArgs = ["--db", (db.Kind == DbKind.Sqlite ? "sqlite:" : "postgres:") + db.Target];
        var first = await StartServer([.. clusterOf1, .. dbArgs]);
        var second = await StartServer([.. clusterOf2, .. dbArgs]);

        var room = ServiceFixture.RoomName("cluster");
        await using var a = await WireClient.Connect(new Uri(first + "realtime"), one, "One");
        await using var b = await WireClient.Connect(new Uri(second + "realtime"), two, "Two");
        Assert.Equal((one.PlayerId, two.PlayerId), (a.UserId, b.UserId));
        await a.Create(room, max: 2, props: new PropertyTable { ["Type"] = "CongVien" });
        var joined = await JoinWhenClusterSeesRoom(b, room);
        Assert.Equal("One", Assert.Single(joined.Players, p => p.ActorNumber == 1).NickName);

        // ReceiverGroup.All includes the sender, so both players must get both events.
        a.Send(new RaiseEvent { Code = 1, Data = "from one", Receivers = ReceiverGroup.All });
        b.Send(new RaiseEvent { Code = 1, Data = "from two", Receivers = ReceiverGroup.All });
        foreach (var who in new[] { a, b })
        {
            var got = new[] { await who.Next<EventRaised>(e => e.Code == 1), await who.Next<EventRaised>(e => e.Code == 1) };
            // The two events may arrive in either order, so they are sorted by sender: the creator
            // is actor 1 and the joiner actor 2.
            Assert.Equal([("from one", 1), ("from two", 2)], got.Select(e => ((string)e.Data!, e.Sender)).OrderBy(x => x.Item2));
        }
    }

    // Made (and claimed) before the servers start, so the schema is in place and the servers only read.
    private async Task<(TestAccount, TestAccount)> MakeAccounts(DbSpec db)
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-cluster-setup-").FullName;
        _dirs.Add(dir);
        // Disposed when the method returns, so the embedded server has let go of the database
        // before the processes open it.
        await using var setup = await EmbeddedGameServer.StartAsync(dir, db, consoleLog: false);
        var accounts = new AccountStore(setup.Host.Db, TimeProvider.System);
        async Task<TestAccount> Make(string device)
        {
            var grant = await accounts.CreateOrGet(device, 1, "");
            Assert.NotNull(await accounts.Verify(device, 1, grant.Token!));
            return new TestAccount(device, 1, grant.Token!, grant.Account.PlayerId);
        }
        return (await Make("cluster-one-" + Guid.NewGuid().ToString("N")), await Make("cluster-two-" + Guid.NewGuid().ToString("N")));
    }

    // Right after start the second silo may not yet see the first in the membership table, and would
    // then place a second activation of the room; joining is retried (bounded) until the cluster agrees.
    private static async Task<JoinedRoom> JoinWhenClusterSeesRoom(WireClient b, string room)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            b.Send(new JoinRoom { RoomName = room });
            var reply = await Task.WhenAny(b.Next<JoinedRoom>(), Task.Delay(WireClient.Wait));
            // The pattern turns down both the delay and a Next that failed, so a timeout inside
            // WireClient leads to another try and does not end the test.
            if (reply is Task<JoinedRoom> { IsCompletedSuccessfully: true } ok) return ok.Result;
            // Checked only after a failed try, so the last try may run past the 30 seconds.
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("the second server never found the room");
            await Task.Delay(200);
        }
    }

    /// <summary>
    /// Returns the server's WebSocket base address with a trailing slash, ready for a path such as
    /// "realtime".
    /// </summary>
    private async Task<string> StartServer(string[] cluster)
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-cluster-").FullName;
        _dirs.Add(dir);
        var exe = Path.Combine(AppContext.BaseDirectory, "vexgrove-server.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Port 0 lets the system choose a free port, which is why the real address has to be read
        // from the output.
        foreach (var arg in new[] { exe, "--urls", "http://127.0.0.1:0", "--data-dir", dir }.Concat(cluster)) info.ArgumentList.Add(arg);
        var process = Process.Start(info)!;
        _servers.Add(process);
        // Keeps the waiting code from running inside the output handler that sets the result.
        var address = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && Listening().Match(line) is { Success: true } m) address.TrySetResult(m.Groups[1].Value);
        };
        // Redirected error output has to be read even though it is ignored; a full pipe would
        // block the server.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // An early exit ends the wait at once, so the full 30 seconds pass only for a server that
        // runs but stays silent.
        var started = await Task.WhenAny(address.Task, process.WaitForExitAsync(), Task.Delay(TimeSpan.FromSeconds(30)));
        if (started != address.Task) throw new InvalidOperationException("vexgrove-server did not start");
        return "ws" + address.Task.Result["http".Length..].TrimEnd('/') + "/";
    }

    private static int FreePort()
    {
        using var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        // The port is known only after Start; until then the endpoint still says 0.
        return ((IPEndPoint)l.LocalEndpoint).Port;
    }

    /// <summary>
    /// Has to match the line the server prints at start-up. If that wording changes, StartServer
    /// reports that the server did not start.
    /// </summary>
    [GeneratedRegex(@"vexgrove-server on (http://127\.0\.0\.1:\d+)")]
    private static partial Regex Listening();
}
