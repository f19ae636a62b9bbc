/*
 * Starts the real game server, in the test process and as a separate process, and checks how it
 * takes its ports, its data folder and its options. The embedded tests start a server on a
 * temporary folder and then query its HTTP address or its database; the standalone test reads the
 * child's output until the listening line appears and then sends a request. One test swaps the
 * static port picker and another leaves rows in server_instances between two starts, so cleanup
 * and the order of starts matter here.
 */
using System.Net;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Tests.Hosting;

public class HostingTests
{
    [Fact]
    public async Task The_embedded_server_listens_on_a_free_loopback_port_with_its_database_in_the_data_folder()
    {
        await using var a = await TestServer.Start("sqlite");
        // Both servers run at the same time, so the ports compared below can only differ if each
        // server took its own.
        await using var b = await TestServer.Start("sqlite");
        var ua = new Uri(a.Server.BaseUrl);
        Assert.Equal("127.0.0.1", ua.Host);
        Assert.NotEqual(ua.Port, new Uri(b.Server.BaseUrl).Port);
        Assert.EndsWith("/", a.Server.BaseUrl);
        Assert.True(File.Exists(Path.Combine(a.DataDir, ServerOptions.DatabaseFileName)));
        // SQLite reports the journal mode as text. A result that isn't a string becomes null and
        // fails the comparison, instead of throwing on the cast.
        Assert.Equal("wal", (await a.Database.Read(s => s.Scalar("PRAGMA journal_mode")) as string)?.ToLowerInvariant());
    }

    [Fact]
    public async Task A_silo_port_taken_between_its_pick_and_its_bind_is_replaced_by_another()
    {
        // Another program holds the port the first pick hands out, as when two games start at once.
        using var holder = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port. The listener keeps it until the test ends, so
        // a bind to the same port fails.
        holder.Start();
        int taken = ((IPEndPoint)holder.LocalEndpoint).Port;
        var picks = new List<int>();
        var real = Vexgrove.Server.Realtime.RealtimeOptions.PickFreePort;
        // The picker is a static member shared by the whole process, so the real one is kept in a
        // local and put back in the finally block.
        Vexgrove.Server.Realtime.RealtimeOptions.PickFreePort = () =>
        {
            // The first call sees an empty list and returns the held port; later calls see at
            // least one entry and ask the real picker.
            var p = picks.Count == 0 ? taken : real();
            picks.Add(p);
            return p;
        };
        try
        {
            var dir = Directory.CreateTempSubdirectory("vexgrove-ports-").FullName;
            var options = new Vexgrove.Server.Realtime.RealtimeOptions();
            // The test keeps its own reference to the options, because the port the silo ended up
            // with is read from them after the start.
            await using var server = await EmbeddedGameServer.StartAsync(dir, DbSpec.Sqlite(Path.Combine(dir, "s.db")), consoleLog: false, realtime: options);
            Assert.Equal(taken, picks[0]);
            Assert.True(picks.Count >= 2, "no second port was tried");
            Assert.NotEqual(taken, options.SiloPort);
            using var http = new HttpClient();
            // Any HTTP status passes. The check is that the server answers after the retry; a
            // refused connection would throw.
            Assert.True((await http.GetAsync(server.BaseUrl + "playroot/nothing.php")).StatusCode != 0);
        }
        finally
        {
            // Without this, servers started later in the process would still call the lambda,
            // which adds to this test's list.
            Vexgrove.Server.Realtime.RealtimeOptions.PickFreePort = real;
        }
    }

    [Fact]
    public async Task A_mark_left_by_a_killed_server_of_this_host_is_cleared_quietly_and_a_live_processs_mark_still_warns()
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-marks-").FullName;
        // Two real processes give the marks genuine ids and start times; 60 seconds is meant to
        // outlast the test.
        using var killed = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("sleep", "60"))!;
        using var alive = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("sleep", "60"))!;
        try
        {
            // Starts a server on the shared folder, adds a row that names the given process, and
            // stops the server on return. The next start on that folder then finds the row.
            async Task Mark(System.Diagnostics.Process p)
            {
                // A stopped server removes its own mark; the one written meanwhile stays.
                await using var first = await EmbeddedGameServer.StartAsync(dir, consoleLog: false, realtime: new Vexgrove.Server.Realtime.RealtimeOptions());
                // The beat is the current time, so age alone can't show the mark to be stale. What
                // differs between the two cases is whether the process with this pid and start
                // time still runs.
                await first.Host.Db.Write(s => s.Execute(
                    "INSERT INTO server_instances (id, started, beat, clustered, host, pid, pid_started) VALUES (@id, @t, @t, 0, @h, @p, @ps)",
                    ("id", "mark" + p.Id), ("t", DateTimeOffset.UtcNow.ToUnixTimeSeconds()), ("h", Environment.MachineName),
                    ("p", (long)p.Id), ("ps", ServerInstances.StartedAt(p))));
            }

            // A game killed a moment ago: its mark is fresh, its process gone.
            await Mark(killed);
            killed.Kill();
            // Kill only requests the end. Waiting makes sure the process is gone before the
            // restart looks at its mark.
            killed.WaitForExit();
            await using (var restart = await EmbeddedGameServer.StartAsync(dir, consoleLog: false, realtime: new Vexgrove.Server.Realtime.RealtimeOptions()))
            {
                Assert.False(restart.Host.WarnedOfSplitRooms, "the killed server's mark was taken for a live one");
                // The row must be deleted too, not just passed over without a warning.
                Assert.Equal(0L, Convert.ToInt64(await restart.Host.Db.Read(s => s.Scalar("SELECT COUNT(*) FROM server_instances WHERE id = @id", ("id", "mark" + killed.Id)))));
            }

            // A process of this host that still runs keeps its mark a live one.
            await Mark(alive);
            // Same steps as before except for the kill, so the warning here comes from the process
            // still running.
            await using var second = await EmbeddedGameServer.StartAsync(dir, consoleLog: false, realtime: new Vexgrove.Server.Realtime.RealtimeOptions());
            Assert.True(second.Host.WarnedOfSplitRooms);
        }
        finally
        {
            if (!killed.HasExited) killed.Kill();
            alive.Kill();
            // A file still in use must not turn a passed test into a failed one, so a folder that
            // can't be deleted is left behind.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_command_line_names_addresses_database_and_settings()
    {
        var o = ServerOptions.Parse(["--urls", "http://127.0.0.1:9000", "--db", "postgres:Host=127.0.0.1", "--set", "servers=5", "--data-dir", "/tmp/d"]);
        Assert.Equal(["http://127.0.0.1:9000"], o.Urls);
        Assert.Equal(DbSpec.Postgres("Host=127.0.0.1"), o.ResolvedDb);
        Assert.Equal(5, new ServerSettings(o.Settings).Int("servers", 3));
        // With no --db, the database is the SQLite file server.db inside the data folder.
        Assert.Equal(DbSpec.Sqlite(Path.Combine("/tmp/d", "server.db")), ServerOptions.Parse(["--data-dir", "/tmp/d"]).ResolvedDb);
        Assert.Equal([ServerOptions.DefaultUrl], ServerOptions.Parse([]).Urls);
        Assert.Throws<FormatException>(() => ServerOptions.Parse(["--bogus"]));
        // A known option with its value missing is refused just like an unknown one.
        Assert.Throws<FormatException>(() => ServerOptions.Parse(["--urls"]));
    }

    [Fact]
    public async Task Standalone_server_process_serves_until_stopped()
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-standalone-").FullName;
        var exe = Path.Combine(AppContext.BaseDirectory, "vexgrove-server.dll");
        var port = FreePort();
        // DOTNET_HOST_PATH, when set, names the dotnet host to use; otherwise dotnet is looked up
        // on the PATH.
        using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { exe, "--urls", $"http://127.0.0.1:{port}", "--data-dir", dir },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            // The framework may log a warning first (a loaded machine trips Orleans' watchdog); the
            // listening line is the one that matters.
            string? line;
            var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
            // Each read gets what is left of the one 30-second limit, so a stream of other lines
            // can't extend it. A null line means the output ended, and the assertion below then
            // fails.
            do line = await p.StandardOutput.ReadLineAsync().WaitAsync(until - DateTime.UtcNow);
            while (line is not null && !line.Contains($"127.0.0.1:{port}"));
            Assert.NotNull(line);
            using var http = new HttpClient();
            using var reply = await http.PostAsync($"http://127.0.0.1:{port}/playroot/none.php", new StringContent(""));
            // A 404 for an unknown endpoint is enough to show that requests reach the server and
            // are answered.
            Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
            Assert.True(File.Exists(Path.Combine(dir, "server.db")));
        }
        finally
        {
            // The process must have ended before its data folder is deleted, so the kill is
            // followed by a wait.
            p.Kill(entireProcessTree: true);
            await p.WaitForExitAsync();
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Binds to port 0, reads the port the system chose, and releases it on return so that the
    /// child process can bind it.
    /// </summary>
    private static int FreePort()
    {
        using var l = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        l.Start();
        return ((IPEndPoint)l.LocalEndpoint).Port;
    }
}
