/*
 * Measures how a separate server process relays room events under a steady load. RunAsync first
 * makes the accounts in a temporary data folder, then starts the server on that folder, connects
 * the clients room by room, and only then lets one sender task per client raise events. Receive
 * callbacks count deliveries per sender and collect latencies while the shared measuring flag is
 * 1. After the senders stop and a short drain, the counts are compared with what was sent, and the
 * process exit code tells whether they match. MakeAccounts, StartServer and ProcessRss are
 * internal, so other benchmarks in the assembly can use them as well.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Vexgrove.Realtime.Transport;
using Vexgrove.Realtime.Wire;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Hosting;

namespace Vexgrove.Bench;

/// <summary>
/// `rooms [seconds=60] [rooms=100] [players=4] [rate=10]`: a vexgrove-server process on a free loopback
/// port and rooms x players WebSocket clients in this process; every client raises a reliable state
/// event (the hero's 11-item layout) to the others of its room rate times a second. Reports lost
/// deliveries, delivery latency (send to receive, one clock) and the server process's CPU and memory.
/// The clients' accounts are made in the server's database before it starts, so every client connects
/// as a real player does. Traffic goes to 127.0.0.1 only; the run stops by itself.
/// </summary>
public static partial class RoomLoadBench
{
    public static int Run(string[] args)
    {
        // The arguments are not range-checked here. The rate must lie between 1 and 1000, because
        // the start delay in RunAsync takes a remainder by the period in whole milliseconds, which
        // must not be 0.
        int Arg(int i, int fallback) => args.Length > i ? int.Parse(args[i], CultureInfo.InvariantCulture) : fallback;
        var seconds = Arg(0, 60);
        var rooms = Arg(1, 100);
        var players = Arg(2, 4);
        var rate = Arg(3, 10);
        return RunAsync(seconds, rooms, players, rate).GetAwaiter().GetResult();
    }

    private sealed class Client
    {
        public required FrameSocket Socket;
        public required int Index;
        /// <summary>
        /// Written only by this client's own sender task and read after all senders have ended, so
        /// it needs no lock.
        /// </summary>
        public int Sent;
        /// <summary>
        /// Events received, indexed by the sender's actor number. The final count reads the slot of
        /// each actor directly, so actor numbers in a room must stay within 0 to 7.
        /// </summary>
        public readonly int[] ReceivedFrom = new int[8];
        /// <summary>
        /// Completed from the socket's receive callback. Running continuations asynchronously keeps
        /// the code that awaits it from running inside that callback and holding up further frames.
        /// </summary>
        public TaskCompletionSource Joined = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public int Actor;
    }

    private static async Task<int> RunAsync(int seconds, int rooms, int players, int rate)
    {
        var dataDir = Directory.CreateTempSubdirectory("vexgrove-roomload-").FullName;
        // Must finish before StartServer: the embedded server that makes the accounts uses the
        // same data folder and is shut down when this call returns.
        var accounts = await MakeAccounts(dataDir, rooms * players);
        using var server = StartServer(dataDir, out var baseUrl);
        try
        {
            var uri = new Uri("ws" + baseUrl["http".Length..] + "realtime");
            if (uri.Host != "127.0.0.1") throw new InvalidOperationException("loopback only");
            // Callbacks may run on several threads at once, so each thread adds to its own list
            // without a lock. Tracking all values is what lets the lists be merged at the end.
            var perThread = new ThreadLocal<List<long>>(() => new List<long>(), trackAllValues: true);
            var clients = new List<Client>();
            var measuring = 0;

            Console.WriteLine($"connecting {rooms * players} clients to {uri} ...");
            var setup = Stopwatch.StartNew();
            for (var r = 0; r < rooms; r++)
            {
                for (var p = 0; p < players; p++)
                {
                    var client = new Client { Socket = await FrameSocket.Connect(uri, TimeSpan.FromSeconds(10)), Index = clients.Count };
                    var c = client;
                    c.Socket.Received = frame =>
                    {
                        if (!WireFrame.TryDecode<IServerMessage>(frame, out var m, out _)) return;
                        switch (m)
                        {
                            case JoinedRoom j:
                                c.Actor = j.LocalActor;
                                c.Joined.TrySetResult();
                                break;
                            // The pattern must fit the array the senders build below: code 0, 11
                            // items, and the send time as a long at index 9. If that layout
                            // changes, change both, or every delivery counts as lost.
                            case EventRaised { Code: 0, Data: object?[] items } e when items.Length == 11:
                                Interlocked.Increment(ref c.ReceivedFrom[Math.Clamp(e.Sender, 0, 7)]);
                                // Deliveries are counted whatever the flag says; only latency
                                // samples depend on it. Sender and receiver share this process's
                                // clock, so the two timestamps can be subtracted.
                                if (Volatile.Read(ref measuring) == 1 && items[9] is long sentAt)
                                    perThread.Value!.Add(Stopwatch.GetTimestamp() - sentAt);
                                break;
                        }
                    };
                    c.Socket.Start();
                    c.Socket.Send(WireFrame.Encode<IClientMessage>(new Hello { Account = accounts[c.Index], NickName = $"B{c.Index}" }));
                    var room = $"load-{r}";
                    c.Socket.Send(WireFrame.Encode<IClientMessage>(p == 0
                        ? new CreateRoom { RoomName = room, MaxPlayers = players }
                        : new JoinRoom { RoomName = room }));
                    // The room must exist before the others ask to join it, so the creator's join
                    // is awaited first. The rest are awaited together after the loops.
                    if (p == 0) await c.Joined.Task.WaitAsync(TimeSpan.FromSeconds(10));
                    clients.Add(c);
                }
            }
            await Task.WhenAll(clients.Select(c => c.Joined.Task)).WaitAsync(TimeSpan.FromSeconds(30));
            Console.WriteLine($"{clients.Count} clients in {rooms} rooms after {setup.Elapsed.TotalSeconds:F1} s");

            var cpuBefore = ProcessCpu(server);
            var wall = Stopwatch.StartNew();
            long peakRss = 0;
            Volatile.Write(ref measuring, 1);
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
            var period = TimeSpan.FromSeconds(1.0 / rate);
            var senders = clients.Select(c => Task.Run(async () =>
            {
                // Spreads the senders over one period so they do not all fire at once. At rate 10
                // the period is 100 ms, and clients 1, 2 and 3 start after 97, 94 and 91 ms.
                await Task.Delay(TimeSpan.FromMilliseconds(c.Index * 997 % (int)period.TotalMilliseconds));
                using var timer = new PeriodicTimer(period);
                try
                {
                    // When the time is up the wait throws OperationCanceledException, which is
                    // caught below as the normal end of a sender.
                    while (await timer.WaitForNextTickAsync(stop.Token))
                    {
                        var seq = ++c.Sent;
                        object?[] state = [$"{c.Actor * ViewIds.Range + 1}", 1234.5f, 12.5f, seq % 2 == 0, 3,
                            new System.Numerics.Vector2(seq * 0.1f, 2f), 3, 45000f, 0f, Stopwatch.GetTimestamp(), 1];
                        c.Socket.Send(WireFrame.Encode<IClientMessage>(new RaiseEvent { Code = 0, Data = state, Receivers = ReceiverGroup.Others }));
                    }
                }
                catch (OperationCanceledException) { }
            })).ToList();
            while (!stop.IsCancellationRequested)
            {
                // Memory is sampled twice a second, so a shorter peak can be missed.
                peakRss = Math.Max(peakRss, ProcessRss(server));
                await Task.Delay(500);
            }
            await Task.WhenAll(senders);
            // Time and processor use are both taken before the drain below, or its two idle
            // seconds would lower the average.
            var sendingTime = wall.Elapsed.TotalSeconds;
            var cpuUsed = ProcessCpu(server) - cpuBefore;
            await Task.Delay(2000); // what is still on its way
            Volatile.Write(ref measuring, 0);

            long sent = clients.Sum(c => (long)c.Sent);
            long expected = 0, received = 0;
            for (var r = 0; r < rooms; r++)
            {
                // Clients were added room by room, so each room is one run of the list, and every
                // sender's events are expected once at each other member. Four players with 600
                // events each make 4 x 3 x 600 = 7,200 deliveries per room, or 720,000 in 100
                // rooms.
                var members = clients.Skip(r * players).Take(players).ToList();
                foreach (var receiver in members)
                {
                    foreach (var sender in members.Where(s => s != receiver))
                    {
                        expected += sender.Sent;
                        received += receiver.ReceivedFrom[sender.Actor];
                    }
                }
            }
            var all = perThread.Values.SelectMany(v => v).Order().ToArray();
            // Picks from the sorted samples: with 1,000 of them p99 is index 990, and q = 1 would
            // be one past the end, so it is held to the last. No samples give NaN.
            double Ms(double q) => all.Length == 0 ? double.NaN : all[(int)Math.Min(all.Length - 1, q * all.Length)] * 1000.0 / Stopwatch.Frequency;
            Console.WriteLine($"sent {sent:N0} events in {sendingTime:F1} s ({sent / sendingTime:N0}/s); deliveries expected {expected:N0}, received {received:N0}, lost {expected - received:N0}");
            Console.WriteLine($"delivery ms: p50 {Ms(0.50):F2}, p99 {Ms(0.99):F2}, p99.9 {Ms(0.999):F2}, max {Ms(1.0):F2} ({all.Length:N0} samples)");
            Console.WriteLine($"server process: {cpuUsed / sendingTime:F2} cores on average, peak RSS {peakRss / (1024 * 1024)} MiB");
            foreach (var c in clients) _ = c.Socket.Close();
            return expected == received ? 0 : 1;
        }
        finally
        {
            // Kill throws InvalidOperationException if the server has already exited, which is
            // fine here. The process must be gone before the folder is deleted, as it holds files
            // open there.
            try { server.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            server.WaitForExit(10_000);
            try { Directory.Delete(dataDir, true); } catch (IOException) { }
        }
    }

    internal static async Task<AccountProof[]> MakeAccounts(string dataDir, int count)
    {
        await using var setup = await EmbeddedGameServer.StartAsync(dataDir, consoleLog: false);
        var store = new AccountStore(setup.Host.Db, TimeProvider.System);
        // WhenAll keeps the order of the range, so the proof at index i belongs to the client with
        // Index i.
        return await Task.WhenAll(Enumerable.Range(0, count).Select(async i =>
        {
            var device = $"bench-{i}";
            var grant = await store.CreateOrGet(device, 1, "");
            return new AccountProof { Device = device, Server = 1, Token = grant.Token! };
        }));
    }

    /// <summary>
    /// Blocks until the server prints its address or 30 seconds pass. Port 0 lets the system pick a
    /// free port, so the address can only be learned from the output. The caller owns the process
    /// and must end it.
    /// </summary>
    internal static Process StartServer(string dataDir, out string baseUrl, params string[] extra)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "vexgrove-server.dll"), "--urls", "http://127.0.0.1:0", "--data-dir", dataDir }.Concat(extra))
            info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        var started = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, e) =>
        {
            // The event delivers lines without their line break, hence the added 1. Both output
            // handlers can run at the same time, hence the interlocked add.
            if (e.Data is { } line) Interlocked.Add(ref OutputBytes, line.Length + 1);
            if (e.Data is { } l && Listening().Match(l) is { Success: true } m) started.TrySetResult(m.Groups[1].Value);
        };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line) Interlocked.Add(ref OutputBytes, line.Length + 1); };
        // Both streams must be read for as long as the server runs: a full pipe would block it on
        // its next log line.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!started.Task.Wait(TimeSpan.FromSeconds(30))) throw new InvalidOperationException("vexgrove-server did not start");
        baseUrl = started.Task.Result.TrimEnd('/') + "/";
        return process;
    }

    private static double ProcessCpu(Process p)
    {
        // Process caches its figures, so without a refresh a second reading would repeat the
        // first.
        p.Refresh();
        return p.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>Bytes the started server has written to its console (its log), for the abuse benchmark.</summary>
    internal static long OutputBytes;

    internal static long ProcessRss(Process p)
    {
        p.Refresh();
        return p.WorkingSet64;
    }

    /// <summary>
    /// Group 1 is the address. The text must match the line the server prints on start, or
    /// StartServer waits out its 30 seconds and throws.
    /// </summary>
    [GeneratedRegex(@"vexgrove-server on (http://127\.0\.0\.1:\d+)")]
    private static partial Regex Listening();
}
