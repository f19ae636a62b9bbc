/*
 * Sets a limit, drives real sockets past it, and checks both the refusal and that the rest of the
 * service still works. Each test starts its own server in a temporary folder, so tightened
 * settings or a written ban cannot reach another test. Clients then connect through WireClient or
 * ChatPeer, or through a bare ClientWebSocket where the client must stop reading. WireClient.Next
 * discards the messages it skips, so the order of the awaits matters: a reply passed over while
 * waiting for another type cannot be read later. Sync serves as the barrier that proves the room
 * has handled a client's earlier sends.
 */
using System.Net.WebSockets;
using Vexgrove.Realtime.Grains;
using Vexgrove.Realtime.Transport;
using Vexgrove.Realtime.Wire;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Realtime;

namespace Vexgrove.Realtime.Tests;

/// <summary>
/// The service's limits against a real server started with the smallest settings that show each one:
/// caps on connections, the hello deadline, byte budgets of a slow reader and of a room's buffered
/// calls, property sizes, paged room lists, message rates and chat bans.
/// </summary>
public sealed class ServiceLimitTests
{
    /// <summary>
    /// Owns one server and its data folder for the length of a test. Instances come from Start,
    /// which fills Server and Accounts before handing the object out; that is why both can be
    /// declared non-null.
    /// </summary>
    private sealed class LimitedServer : IAsyncDisposable
    {
        private readonly string _dir = Directory.CreateTempSubdirectory("vexgrove-limits-").FullName;
        public EmbeddedGameServer Server { get; private set; } = null!;
        public AccountStore Accounts { get; private set; } = null!;
        public Uri RealtimeUri => new(Server.RealtimeUrl);
        public Uri ChatUri => new(Server.ChatUrl);

        /// <summary>
        /// The callback changes a default RealtimeOptions before the server starts, so a test names
        /// just the limits it needs and passes an empty callback to keep the defaults.
        /// </summary>
        public static async Task<LimitedServer> Start(Action<RealtimeOptions> limits)
        {
            var s = new LimitedServer();
            var options = new RealtimeOptions();
            limits(options);
            s.Server = await EmbeddedGameServer.StartAsync(s._dir, consoleLog: false, realtime: options);
            // Needs the started server, because the store works directly on that server's
            // database; accounts are thus made without a request over the network.
            s.Accounts = new AccountStore(s.Server.Host.Db, TimeProvider.System);
            return s;
        }

        public async Task<TestAccount> NewAccount()
        {
            var device = "dev-" + Guid.NewGuid().ToString("N");
            var grant = await Accounts.CreateOrGet(device, 1, "");
            // The device id is a fresh GUID, so the account is new and its grant is expected to
            // carry a token.
            return new TestAccount(device, 1, grant.Token!, grant.Account.PlayerId);
        }

        public async Task<WireClient> Player() => await WireClient.Connect(RealtimeUri, await NewAccount());

        public async ValueTask DisposeAsync()
        {
            // The server goes first because it uses the folder; a folder that still cannot be
            // deleted must not fail the test.
            await Server.DisposeAsync();
            try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public async Task One_address_past_its_cap_is_refused_at_the_door_and_the_others_keep_playing()
    {
        await using var server = await LimitedServer.Start(o => o.MaxConnectionsPerAddress = 3);
        await using var a = await server.Player();
        await using var b = await WireClient.Open(server.RealtimeUri);
        await using var c = await WireClient.Open(server.RealtimeUri);
        // a, b and c fill the cap of 3, and b and c never said hello, so bare connections count
        // too. The refusal shows up as a failed connect, whatever its exception type.
        await Assert.ThrowsAnyAsync<Exception>(() => WireClient.Open(server.RealtimeUri));
        await a.Create(ServiceFixture.RoomName("cap"));
        await a.Sync(); // the admitted player still plays
        await b.DisposeAsync();
        // Gives the server time to notice that b has gone before d asks for the place.
        await Task.Delay(300);
        await using var d = await WireClient.Open(server.RealtimeUri); // a freed place is taken again
    }

    [Fact]
    public async Task A_connection_without_a_hello_is_closed_after_the_deadline_with_its_code()
    {
        await using var server = await LimitedServer.Start(o => o.HelloTimeout = TimeSpan.FromSeconds(1));
        await using var silent = await WireClient.Open(server.RealtimeUri);
        await using var player = await server.Player();
        // WhenAny returns whichever task ends first, so a connection that stays open fails the
        // next assertion after 10 s instead of hanging the test.
        var closed = await Task.WhenAny(silent.Closed, Task.Delay(TimeSpan.FromSeconds(10)));
        Assert.Same(silent.Closed, closed);
        Assert.Equal(CloseCodes.NoHello, silent.CloseCode);
        // Waits longer than the 1 s deadline, so the player's own deadline has surely passed too
        // when its connection is checked.
        await Task.Delay(1500);
        Assert.False(player.Closed.IsCompleted, "a player who said hello stays");
    }

    [Fact]
    public async Task A_member_that_never_reads_is_cut_off_at_its_byte_budget_and_the_room_plays_on()
    {
        await using var server = await LimitedServer.Start(o => o.MaxQueuedBytes = 256 * 1024);
        var name = ServiceFixture.RoomName("slow");
        await using var a = await server.Player();
        await a.Create(name);
        // The slow member: a bare socket that joins and then never reads again.
        using var slow = new ClientWebSocket();
        await slow.ConnectAsync(server.RealtimeUri, CancellationToken.None);
        var account = await server.NewAccount();
        await slow.SendAsync(WireFrame.Encode<IClientMessage>(new Hello { Account = account.Proof, NickName = "slow", AppVersion = "1" }), WebSocketMessageType.Binary, true, default);
        await slow.SendAsync(WireFrame.Encode<IClientMessage>(new JoinRoom { RoomName = name }), WebSocketMessageType.Binary, true, default);
        // The flood may start only once the slow member is in the room, and its actor number is
        // needed to recognise its departure.
        var entered = await a.Next<PlayerEntered>();
        var blob = new byte[30_000];
        // Started before the flood so the loop can stop as soon as the departure arrives. Until it
        // completes it is the sole reader of a's inbox; a second Next or Sync alongside it would
        // take messages from it.
        var left = a.Next<PlayerLeft>(p => p.ActorNumber == entered.Player.ActorNumber, TimeSpan.FromSeconds(60));
        // Nine blobs (270,000 bytes) already exceed the 262,144-byte budget, but network buffers
        // absorb data first, so the loop allows far more and ends early on success.
        for (int i = 0; i < 3000 && !left.IsCompleted; i++)
        {
            a.Send(new RaiseEvent { Code = 5, Data = blob, Receivers = ReceiverGroup.Others });
            if (i % 50 == 49) await Task.Delay(60); // within the sender's own rate
        }
        await left; // the room hears that the slow member is gone
        await a.Sync();
    }

    [Fact]
    public async Task A_room_keeps_a_senders_buffered_calls_only_up_to_its_share_and_tells_it_so()
    {
        await using var server = await LimitedServer.Start(_ => { });
        var name = ServiceFixture.RoomName("cache");
        await using var a = await server.Player();
        await a.Create(name);
        const int hero = 1 * ViewIds.Range + 1;
        a.Send(new InstantiateObject { ViewId = hero, Template = "Hero" });
        var args = new byte[30_000];
        // Estimates how many calls fit, counting 30,000 payload bytes plus 50 for the rest; a
        // share of 3,005,000 bytes would give 100. Ten more are sent to be sure of passing it.
        int kept = (int)(RoomGrain.CacheShareBytes / 30_050);
        for (int i = 0; i < kept + 10; i++)
        {
            a.Send(new CallRpc { ViewId = hero, Method = "Big", Target = RpcTarget.AllBuffered, Args = [args] });
            if (i % 50 == 49) await Task.Delay(500);
        }
        var refused = await a.Next<OperationFailed>(f => f.Code == ServiceError.TooMuch);
        // A rate refusal carries the same TooMuch code, so the text is what shows that the buffer
        // share was the limit hit.
        Assert.Contains("late joiners", refused.Message);
        // Ensures the room has handled all the calls before the late member joins and receives the
        // kept ones.
        await a.Sync();
        await using var late = await server.Player();
        await late.Join(name);
        var replayed = (await late.Drain(TimeSpan.FromSeconds(1))).Count(m => m is RpcCalled { Method: "Big" });
        // The range allows for the estimated overhead per call, while its top stays well below the
        // kept + 10 calls sent.
        Assert.InRange(replayed, kept - 5, kept + 1);
    }

    [Fact]
    public async Task Oversized_properties_are_refused_and_a_joiner_still_gets_in()
    {
        await using var server = await LimitedServer.Start(_ => { });
        var name = ServiceFixture.RoomName("props");
        await using var a = await server.Player();
        await a.Create(name);
        var big = new string('x', 40_000);
        a.Send(new SetRoomProperties { Properties = new PropertyTable { ["a"] = big } });
        Assert.Equal(ServiceError.TooMuch, (await a.Next<OperationFailed>()).Code);
        a.Send(new SetPlayerProperties { Properties = new PropertyTable { ["b"] = big } });
        Assert.Equal(ServiceError.TooMuch, (await a.Next<OperationFailed>()).Code);
        await using var b = await server.Player();
        Assert.Equal(name, (await b.Join(name)).RoomName);
        await using var c = await server.Player();
        // Sent by hand because Join waits for JoinedRoom, which a refused request does not bring.
        c.Send(new JoinRoom { RoomName = name, PlayerProperties = new PropertyTable { ["c"] = big } });
        Assert.Equal(ServiceError.TooMuch, (await c.Next<OperationFailed>()).Code);
    }

    [Fact]
    public async Task A_lobby_list_too_long_for_one_frame_comes_in_pages_that_add_up_to_every_room()
    {
        await using var server = await LimitedServer.Start(_ => { });
        var hosts = new List<WireClient>();
        const int rooms = 12;
        for (int i = 0; i < rooms; i++)
        {
            var h = await server.Player();
            hosts.Add(h);
            // Listing the key "m" puts its 12,000 characters into the lobby entry, so 12 rooms add
            // up to 144,000 characters, too much for one frame.
            await h.Create(ServiceFixture.RoomName("list" + i), props: new PropertyTable { ["m"] = new string('m', 12_000) }, listed: ["m"], lobby: "paged");
        }
        await using var viewer = await server.Player();
        viewer.Send(new JoinLobby { Lobby = "paged" });
        var seen = new HashSet<string>();
        int pages = 0;
        // Counts distinct names, so a room reported twice does not end the loop early; a missing
        // room makes Next time out.
        while (seen.Count < rooms)
        {
            var list = await viewer.Next<RoomList>();
            pages++;
            foreach (var r in list.Rooms) seen.Add(r.Name);
        }
        Assert.True(pages >= 3, $"{pages} pages");
        foreach (var h in hosts) await h.DisposeAsync();
    }

    [Fact]
    public async Task A_sender_past_its_rate_is_refused_and_then_closed_if_it_keeps_on()
    {
        await using var server = await LimitedServer.Start(o => { o.MessagesPerSecond = 5; o.MessageBurst = 5; o.RefusalsToClose = 20; });
        await using var a = await server.Player();
        await a.Create(ServiceFixture.RoomName("rate"));
        // Sent without a pause: even if the burst of 5 passes, about 35 are left, well over the 20
        // refusals that close the connection.
        for (int i = 0; i < 40; i++) a.Send(new RaiseEvent { Code = 1, Data = i, Receivers = ReceiverGroup.Others });
        Assert.Equal(ServiceError.TooMuch, (await a.Next<OperationFailed>()).Code);
        var closed = await Task.WhenAny(a.Closed, Task.Delay(TimeSpan.FromSeconds(10)));
        Assert.Same(a.Closed, closed);
        Assert.Equal(CloseCodes.RateLimited, a.CloseCode);
    }

    [Fact]
    public async Task A_chat_banned_account_reads_but_cannot_publish()
    {
        await using var server = await LimitedServer.Start(_ => { });
        var banned = await server.NewAccount();
        var reader = await server.NewAccount();
        await server.Server.Host.Db.Write(async s =>
        {
            // The UPDATE below changes nothing if the player has no row, so the row is ensured
            // first, for server 1, where NewAccount puts its accounts.
            await PlayerRecords.Ensure(s, 1, banned.Device, 0);
            await s.Execute("UPDATE profile_players SET chat_banned = 1 WHERE server = 1 AND device = @d", ("d", banned.Device));
        });
        await using var b = await ChatPeer.Connect(server.ChatUri, banned);
        await using var r = await ChatPeer.Connect(server.ChatUri, reader);
        b.Send(new ChatSubscribe { Channels = ["world"] });
        await b.Next<ChatSubscribed>();
        r.Send(new ChatSubscribe { Channels = ["world"] });
        await r.Next<ChatSubscribed>();
        b.Send(new ChatPublish { Channel = "world", Message = "spam" });
        Assert.Equal(ServiceError.ChatBanned, (await b.Next<ChatFailed>()).Code);
        // Published after the refusal and with both subscribed, so b receiving it proves that a
        // banned account still reads; had "spam" gone out, it would have come first.
        r.Send(new ChatPublish { Channel = "world", Message = "hello" });
        var got = await b.Next<ChatLines>();
        Assert.Contains("hello", got.Messages);
        Assert.DoesNotContain("spam", got.Messages);
    }

    [Fact]
    public async Task A_second_server_on_the_same_database_without_a_cluster_warns_at_start()
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-split-").FullName;
        try
        {
            // Both servers live inside the try block, so they are disposed before the finally
            // block deletes the folder they share.
            await using var first = await EmbeddedGameServer.StartAsync(dir, consoleLog: false, realtime: new RealtimeOptions());
            // Checked before the second start: a server alone on its database must not warn.
            Assert.False(first.Host.WarnedOfSplitRooms);
            await using var second = await EmbeddedGameServer.StartAsync(dir, consoleLog: false, realtime: new RealtimeOptions());
            Assert.True(second.Host.WarnedOfSplitRooms);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
