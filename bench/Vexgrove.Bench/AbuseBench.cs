// `-- abuse [connections=18000]`: the room and chat service under abuse, against a vexgrove-server process
// on a free loopback port, in one run: a connection flood (with the p99 of a form post meanwhile),
// three room members that never read while 30 KB events pour in, a flood of buffered calls, oversized
// properties and a lobby of 1,500 rooms, a connection that never says hello, and a chat-banned
// account. Prints the server's memory at each step and what the service refused. Loopback only;
// bounded in time and count. The client needs an open-file limit above the connection count.
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using Vexgrove.Realtime.Transport;
using Vexgrove.Realtime.Wire;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Profile;

namespace Vexgrove.Bench;

/// <summary>
/// Runs numbered steps one after another against a single server child process and prints a line
/// for each, so every step starts from the memory and rooms the earlier ones left behind. An
/// embedded server first prepares the database in the same folder and is disposed before the child
/// process opens it. Steps 2, 3 and 4a share one room and one host connection, whose callback is
/// swapped to count a different refusal each time. Most clients are Peer objects, which turn socket
/// callbacks into tasks; the slow members are bare sockets. The finally block ends the server
/// before it deletes the folder.
/// </summary>
public static class AbuseBench
{
    /// <summary>
    /// Returns 0 once all steps have run, whatever the figures say: they are printed, not judged. A
    /// step that throws ends the run with that exception, after the cleanup.
    /// </summary>
    public static int Run(string[] args)
    {
        var flood = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 18_000;
        return RunAsync(flood).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Integer division drops the fraction, so a change of less than 1 MiB may not show.
    /// </summary>
    private static long Mb(Process p) => RoomLoadBench.ProcessRss(p) / (1024 * 1024);

    private static async Task<int> RunAsync(int flood)
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-abuse-").FullName;
        const int lobbyRooms = 1500;
        // Each step takes its own accounts: 0 hosts the room, 1 to 3 never read, 4 views the
        // lobby, 5 joins late, 6 to 1505 each host a lobby room, and the last of the 1,520 is the
        // banned one. Raising lobbyRooms moves the end of the lobby range and the list size
        // together.
        var accounts = await RoomLoadBench.MakeAccounts(dir, lobbyRooms + 20);
        // The last account is chat-banned on the server's own record.
        await using (var setup = await EmbeddedGameServer.StartAsync(dir, consoleLog: false))
        {
            var banned = accounts[^1];
            await setup.Host.Db.Write(async s =>
            {
                // The row has to exist first, because an UPDATE that matches no row changes
                // nothing and raises no error.
                await PlayerRecords.Ensure(s, 1, banned.Device, 0);
                await s.Execute("UPDATE profile_players SET chat_banned = 1 WHERE server = 1 AND device = @d", ("d", banned.Device));
            });
        }
        // The lobby step needs more than the default per-address cap: every client here is 127.0.0.1.
        using var server = RoomLoadBench.StartServer(dir, out var baseUrl, "--set", "realtime.max_per_address=4000");
        // Cutting off "http" leaves "://host:port/", so the "ws" prefix gives a WebSocket address,
        // and an https base would become wss. The path is appended bare, which relies on baseUrl
        // ending in a slash.
        var ws = new Uri("ws" + baseUrl["http".Length..] + "realtime");
        var chat = new Uri("ws" + baseUrl["http".Length..] + "chat");
        using var http = new HttpClient { BaseAddress = new Uri(baseUrl) };
        try
        {
            await Task.Delay(1000);
            var start = Mb(server);
            Console.WriteLine($"server at start: {start} MiB");

            // 1. A flood of connections that never say hello, with form posts meanwhile.
            var posts = new List<double>();
            using var flooding = new CancellationTokenSource();
            // One post at a time with a 20 ms pause, so a slow server lowers the number of samples
            // as well as raising their times. The token is checked only between posts.
            var poster = Task.Run(async () =>
            {
                while (!flooding.IsCancellationRequested)
                {
                    var t = Stopwatch.StartNew();
                    // A failed post is swallowed but its time is still recorded, so failures count
                    // towards the p99 too.
                    try { await http.PostAsync("playroot/kiemtrasosever.php", new FormUrlEncodedContent([new("Sever", "1")])); } catch (HttpRequestException) { }
                    lock (posts) posts.Add(t.Elapsed.TotalMilliseconds);
                    await Task.Delay(20);
                }
            });
            var sockets = new List<ClientWebSocket>();
            int refused = 0;
            // Each batch of 500 must finish before the next starts, while the admitted sockets
            // stay open and pile up. A flood of 1,200 runs as 500, 500 and 200.
            for (int i = 0; i < flood; i += 500)
            {
                // The query is lazy: the connects start only when WhenAll enumerates it, and it
                // must be enumerated just once.
                var batch = Enumerable.Range(0, Math.Min(500, flood - i)).Select(async _ =>
                {
                    var s = new ClientWebSocket();
                    // The connects finish on several threads, hence the lock on the list and the
                    // interlocked counter. Any exception counts as a refusal, including one raised
                    // by this client's own limits.
                    try { await s.ConnectAsync(ws, CancellationToken.None); lock (sockets) sockets.Add(s); }
                    catch (Exception) { Interlocked.Increment(ref refused); s.Dispose(); }
                });
                await Task.WhenAll(batch);
            }
            // Read while the admitted sockets are still open; after the aborts below it would no
            // longer show the load.
            var peakFlood = Mb(server);
            flooding.Cancel();
            // The poster must have ended before the list is sorted and indexed, or it could still
            // be adding to it.
            await poster;
            // Abort drops the connection without a closing handshake, so thousands of sockets go
            // without waiting for replies.
            foreach (var s in sockets) s.Abort();
            foreach (var s in sockets) s.Dispose();
            posts.Sort();
            var alive = (await http.PostAsync("playroot/kiemtrasosever.php", new FormUrlEncodedContent([new("Sever", "1")]))).IsSuccessStatusCode;
            // The index rounds down: 250 sorted posts give 247, the 248th smallest time.
            Console.WriteLine($"1. flood of {flood} connections: {sockets.Count} admitted, {refused} refused at the door; server alive {alive}, peak {peakFlood} MiB; form post p99 during the flood {posts[(int)(posts.Count * 0.99)]:F1} ms ({posts.Count} posts)");

            // 2. Three members that never read, while another pours 30 KB events into the room.
            await Task.Delay(2000);
            var before = Mb(server);
            // The host must be in the room before the members ask to join it by name.
            var hostClient = await Join(ws, accounts[0], "abuse-slow", create: true);
            var slow = new List<ClientWebSocket>();
            for (int i = 1; i <= 3; i++) slow.Add(await BareMember(ws, accounts[i], "abuse-slow"));
            var blob = new byte[30_000];
            long peak = 0;
            for (int i = 0; i < 4000; i++)
            {
                // The 4,000 events come to 120 MB of payload for each receiver, which is what
                // would queue up for a member that does not read.
                hostClient.Send(WireFrame.Encode<IClientMessage>(new RaiseEvent { Code = 5, Data = blob, Receivers = ReceiverGroup.Others }));
                // Pauses after every 100 events, about 3 MB, and samples memory there: 40 samples,
                // so the peak is the highest of these and not a continuous maximum.
                if (i % 100 == 99) { await Task.Delay(900); peak = Math.Max(peak, Mb(server)); }
            }
            await Task.Delay(3000);
            GC.Collect();
            Console.WriteLine($"2. three non-reading members: server {before} MiB before, peak {peak} MiB, {Mb(server)} MiB after they were cut off");
            foreach (var s in slow) s.Dispose();

            // 3. A flood of buffered calls on one object.
            var cacheBefore = Mb(server);
            const int hero = 1 * ViewIds.Range + 1;
            // Sent before the calls, since they name this same view id.
            hostClient.Send(WireFrame.Encode<IClientMessage>(new InstantiateObject { ViewId = hero, Template = "Hero" }));
            int tooMuch = 0;
            // Runs on the socket's callback while the loop below is sending, so the count is
            // interlocked. Only TooMuch failures are counted; other failures go unreported.
            hostClient.Received = f => { if (WireFrame.TryDecode<IServerMessage>(f, out var m, out _) && m is OperationFailed { Code: ServiceError.TooMuch }) Interlocked.Increment(ref tooMuch); };
            for (int i = 0; i < 2000; i++)
            {
                hostClient.Send(WireFrame.Encode<IClientMessage>(new CallRpc { ViewId = hero, Method = "Big", Target = RpcTarget.AllBuffered, Args = [blob] }));
                if (i % 100 == 99) await Task.Delay(900);
            }
            // Gives late refusals time to arrive before the callback is replaced in step 4, where
            // they would be counted as refused properties.
            await Task.Delay(1000);
            Console.WriteLine($"3. 2,000 buffered 30 KB calls: {tooMuch} refused past the sender's share; server {cacheBefore} -> {Mb(server)} MiB");

            // 4. Oversized properties, then a joiner; and a lobby of 1,500 rooms.
            int propRefused = 0;
            hostClient.Received = f => { if (WireFrame.TryDecode<IServerMessage>(f, out var m, out _) && m is OperationFailed { Code: ServiceError.TooMuch }) Interlocked.Increment(ref propRefused); };
            var big = new string('x', 40_000);
            // The two values go under different keys, so the second is not sent as a replacement
            // for the first.
            hostClient.Send(WireFrame.Encode<IClientMessage>(new SetRoomProperties { Properties = new PropertyTable { ["a"] = big } }));
            hostClient.Send(WireFrame.Encode<IClientMessage>(new SetRoomProperties { Properties = new PropertyTable { ["b"] = big } }));
            // Join waits for the JoinedRoom frame, so a joiner that is not let in ends the run
            // here with a TimeoutException after 20 s.
            var joiner = await Join(ws, accounts[5], "abuse-slow", create: false);
            await Task.Delay(500);
            Console.WriteLine($"4a. two 40 KB room properties: {propRefused} refused; a new joiner joined: {joiner.JoinedTask.IsCompletedSuccessfully}");
            var hosts = new List<Peer>();
            // Only every hundredth join is awaited (i = 99, 199, up to 1499), which paces the
            // creation without a round trip for each room. The others return as soon as their
            // frames are handed over.
            for (int i = 0; i < lobbyRooms; i++) hosts.Add(await Join(ws, accounts[6 + i], $"lobby-{i}", create: true, lobby: "crowded", wait: i % 100 == 99));
            var viewer = await Peer.Open(ws);
            int listed = 0, pages = 0;
            // Set before the lobby is requested, so no page is missed. Rooms are summed over the
            // pages, so one listed twice counts twice.
            viewer.Received = f =>
            {
                if (WireFrame.TryDecode<IServerMessage>(f, out var m, out _) && m is RoomList l) { Interlocked.Add(ref listed, l.Rooms.Length); Interlocked.Increment(ref pages); }
            };
            viewer.Send(WireFrame.Encode<IClientMessage>(new Hello { Account = accounts[4], NickName = "viewer" }));
            viewer.Send(WireFrame.Encode<IClientMessage>(new JoinLobby { Lobby = "crowded" }));
            // Polls for at most 100 times 100 ms, about 10 s, and then prints whatever has
            // arrived.
            for (int i = 0; i < 100 && Volatile.Read(ref listed) < lobbyRooms; i++) await Task.Delay(100);
            Console.WriteLine($"4b. a lobby of {lobbyRooms} rooms: a new viewer listed {listed} rooms in {pages} pages; server {Mb(server)} MiB");
            foreach (var h in hosts) await h.Socket.Close();

            // 5. A connection that never says hello.
            var silent = await Peer.Open(ws);
            var clock = Stopwatch.StartNew();
            // Timed from the completed connect. If the server has not closed it within 20 s the
            // result is NaN, which is printed as such.
            var closedIn = await Task.WhenAny(silent.ClosedTask, Task.Delay(TimeSpan.FromSeconds(20))) == silent.ClosedTask ? clock.Elapsed.TotalSeconds : double.NaN;
            Console.WriteLine($"5. a hello-less connection was closed after {closedIn:F1} s (code {silent.Socket.CloseCode})");

            // 6. A chat-banned account publishes.
            var bannedPeer = await Peer.Open(chat);
            var chatFailed = new TaskCompletionSource<ServiceError>();
            // The first ChatFailed wins, whichever request it answers, so a refused hello would be
            // printed as the answer too.
            bannedPeer.Received = f => { if (WireFrame.TryDecode<IChatServerMessage>(f, out var m, out _) && m is ChatFailed cf) chatFailed.TrySetResult(cf.Code); };
            bannedPeer.Send(WireFrame.Encode<IChatClientMessage>(new ChatHello { AppId = "vexgrove", AppVersion = "1", Account = accounts[^1] }));
            bannedPeer.Send(WireFrame.Encode<IChatClientMessage>(new ChatPublish { Channel = "world", Message = "spam" }));
            var answer = await Task.WhenAny(chatFailed.Task, Task.Delay(5000)) == chatFailed.Task ? chatFailed.Task.Result.ToString() : "nothing";
            Console.WriteLine($"6. a chat-banned account's publish: {answer}");
            Console.WriteLine($"server log written during the run: {Interlocked.Read(ref RoomLoadBench.OutputBytes) / 1024} KiB; server at the end {Mb(server)} MiB");
            return 0;
        }
        finally
        {
            try { server.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            // Waits for the process to end, because files it still holds open could block the
            // deletion below.
            server.WaitForExit(10_000);
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// A reading client: decodes incoming frames to notice the join, then hands every raw frame to
    /// the current Received callback, which a step may replace at any time.
    /// </summary>
    private sealed class Peer
    {
        public required FrameSocket Socket;
        public Action<byte[]>? Received;
        /// <summary>
        /// Continuations run asynchronously so that code awaiting the join does not run inside the
        /// socket's receive callback and hold up later frames.
        /// </summary>
        public readonly TaskCompletionSource Joined = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public readonly TaskCompletionSource Closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public Task JoinedTask => Joined.Task;
        public Task ClosedTask => Closed.Task;

        public static async Task<Peer> Open(Uri uri)
        {
            var p = new Peer { Socket = await FrameSocket.Connect(uri, TimeSpan.FromSeconds(10)) };
            // Both callbacks are attached before Start, so a frame or a close that comes at once
            // is not lost.
            p.Socket.Received = f =>
            {
                if (WireFrame.TryDecode<IServerMessage>(f, out var m, out _) && m is JoinedRoom) p.Joined.TrySetResult();
                // Passed on even when it did not decode as IServerMessage, which lets the chat
                // step use the same class with its own message type.
                p.Received?.Invoke(f);
            };
            p.Socket.Closed = _ => p.Closed.TrySetResult();
            p.Socket.Start();
            return p;
        }

        public void Send(byte[] frame) => Socket.Send(frame);
    }

    /// <summary>
    /// Sends the hello and the room request back to back, relying on the socket keeping their
    /// order. The limit of 8 players leaves room for the host, three slow members and the late
    /// joiner.
    /// </summary>
    private static async Task<Peer> Join(Uri ws, AccountProof account, string room, bool create, string lobby = "", bool wait = true)
    {
        var p = await Peer.Open(ws);
        p.Send(WireFrame.Encode<IClientMessage>(new Hello { Account = account, NickName = "a" }));
        p.Send(WireFrame.Encode<IClientMessage>(create
            ? new CreateRoom { RoomName = room, MaxPlayers = 8, Lobby = lobby }
            : new JoinRoom { RoomName = room }));
        if (wait) await p.Joined.Task.WaitAsync(TimeSpan.FromSeconds(20));
        return p;
    }

    /// <summary>A member that joins and then never reads a frame again.</summary>
    private static async Task<ClientWebSocket> BareMember(Uri ws, AccountProof account, string room)
    {
        // Nothing here calls ReceiveAsync, so incoming data backs up in the transport. The method
        // returns after the sends, without knowing whether the join was accepted.
        var s = new ClientWebSocket();
        await s.ConnectAsync(ws, CancellationToken.None);
        await s.SendAsync(WireFrame.Encode<IClientMessage>(new Hello { Account = account, NickName = "slow" }), WebSocketMessageType.Binary, true, default);
        await s.SendAsync(WireFrame.Encode<IClientMessage>(new JoinRoom { RoomName = room }), WebSocketMessageType.Binary, true, default);
        return s;
    }
}
