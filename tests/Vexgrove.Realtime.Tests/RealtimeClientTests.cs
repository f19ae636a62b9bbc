/*
 * Runs the static game client and the chat client against the test service, with a raw wire
 * connection as the other player where a room needs one. The constructor points the shared client
 * settings at the fixture's server and a new account, registers the template and scenes, and
 * creates a recorder object. Client callbacks become entries in the recorder's lists, and the
 * tests wait on those entries through the headless host, while wire peers are awaited by blocking
 * on their tasks. Settings and connection are static state, so Dispose disconnects and restores
 * the stored account before another test starts.
 */
using System.Numerics;
using Vexgrove.Engine.Chat;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Tests;

/// <summary>The game's client API against the real service, with a wire-level peer in the same room.</summary>
[Collection(ServiceCollection.Name)]
public sealed class RealtimeClientTests : IDisposable
{
    private readonly ServiceFixture _service;
    /// <summary>
    /// Built in a field initializer, so the host exists before the constructor body creates the
    /// first game object.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 7, rethrowErrors: false);
    private readonly Recorder _log;
    private readonly TestAccount _account;

    /// <summary>
    /// xUnit makes a new instance for each test, so this setup runs before each one. The account is
    /// fetched with Result because a constructor cannot await, and it must be in the settings
    /// before a test connects.
    /// </summary>
    public RealtimeClientTests(ServiceFixture service)
    {
        _service = service;
        RealtimeSettings.UseServer(service.Server.BaseUrl);
        _account = service.NewAccount().Result;
        RealtimeSettings.UseAccount(_account.Device, _account.Server, _account.Token);
        // The name is the link between both sides: a local Instantiate and a peer's
        // InstantiateObject message name "NetHero", and the copy made here carries a view to
        // address and a HeroCalls to record what ran.
        var template = GameObject.CreateTemplate("NetHero");
        template.AddComponent<NetworkView>();
        template.AddComponent<HeroCalls>();
        Templates.Register("NetHero", template);
        SceneManager.Register("RoomSceneA", 90, () => new GameObject("floor"));
        SceneManager.Register("RoomSceneB", 91, () => new GameObject("floor"));
        _log = new GameObject("recorder").AddComponent<Recorder>();
        // The tests still read the recorder after a room scene has loaded, so it must outlive the
        // scene change. Otherwise later callbacks such as "left:2" would have no receiver.
        EngineObject.DontDestroyOnLoad(_log.gameObject);
    }

    /// <summary>
    /// Runs after failed tests too, and after tests that have disconnected already or used chat
    /// alone, so Disconnect has to accept a client that is not connected.
    /// </summary>
    public void Dispose()
    {
        RealtimeClient.Disconnect();
        RealtimeSettings.UseStoredAccount();
    }

    /// <summary>
    /// Records which remote calls really ran on an object, with the sender's actor number. A
    /// refused call shows up as a missing entry, so the tests compare the whole list, not just its
    /// last item.
    /// </summary>
    public sealed class HeroCalls : Behaviour
    {
        public readonly List<(string call, int value, int sender)> Calls = new();

        /// <summary>
        /// The sender passes just the amount; the message info is filled in on the receiving side.
        /// Args [9] from actor 2 is recorded as ("Hit", 9, 2).
        /// </summary>
        [NetworkCall]
        private void Hit(int amount, NetworkMessageInfo info) => Calls.Add(("Hit", amount, info.SenderActor));

        /// <summary>
        /// AnyPlayer opens this call to players who neither own the view nor are master. The tests
        /// pair it with a closed call on the same view to show the difference.
        /// </summary>
        [NetworkCall(AnyPlayer = true)]
        private void DeafectedKill(NetworkMessageInfo info) => Calls.Add(("DeafectedKill", 0, info.SenderActor));

        [NetworkCall]
        private void MasterOnly(NetworkMessageInfo info) => Calls.Add(("MasterOnly", 0, info.SenderActor));

        /// <summary>
        /// Carries no NetworkCall attribute, so a peer that names it must get nothing run. An entry
        /// from it would mean that methods are found by name alone.
        /// </summary>
        private void NotCallable(int amount) => Calls.Add(("NotCallable", amount, 0));
    }

    /// <summary>
    /// Turns client callbacks into short strings, so that one list shows both what happened and in
    /// which order. Raised events and the latest room change are kept as objects because their
    /// contents are compared.
    /// </summary>
    public sealed class Recorder : RealtimeBehaviour
    {
        /// <summary>
        /// Entries are added and not cleared, so a wait for a repeated callback has to count them.
        /// Contains compares whole strings: "left" (we left) is not met by "left:2" (actor 2 left),
        /// nor "master" (connected) by "master:2" (new master).
        /// </summary>
        public readonly List<string> Seen = new();
        public readonly List<EventData> Events = new();
        /// <summary>
        /// Null until the first room change arrives, which lets a test wait for it; a later change
        /// replaces the earlier one.
        /// </summary>
        public PropertyTable? LastRoomChange;

        public override void OnConnectedToMaster() => Seen.Add("master");
        public override void OnJoinedLobby() => Seen.Add("lobby");
        public override void OnCreatedRoom() => Seen.Add("created");
        public override void OnJoinedRoom() => Seen.Add("joined");
        /// <summary>
        /// The cast makes the text hold the error's name in place of its number, as in
        /// "create-failed:RoomNameTaken".
        /// </summary>
        public override void OnCreateRoomFailed(short code, string message) => Seen.Add($"create-failed:{(ServiceError)code}");
        public override void OnJoinRoomFailed(short code, string message) => Seen.Add($"join-failed:{(ServiceError)code}");
        public override void OnJoinRandomFailed(short code, string message) => Seen.Add($"random-failed:{(ServiceError)code}");
        public override void OnLeftRoom() => Seen.Add("left");
        public override void OnDisconnected(DisconnectCause cause) => Seen.Add($"disconnected:{cause}");
        public override void OnPlayerEnteredRoom(Player p) => Seen.Add($"entered:{p.NickName}");
        public override void OnPlayerLeftRoom(Player p) => Seen.Add($"left:{p.ActorNumber}");
        public override void OnMasterClientSwitched(Player p) => Seen.Add($"master:{p.ActorNumber}");
        public override void OnRoomPropertiesUpdate(PropertyTable changed) { LastRoomChange = changed; Seen.Add("room-props"); }
        public override void OnPlayerPropertiesUpdate(Player p, PropertyTable changed) => Seen.Add($"player-props:{p.ActorNumber}");
        public override void OnEvent(EventData e) => Events.Add(e);
    }

    private void Until(Func<bool> condition, string what) => WireClient.StepUntil(_host, condition, what);

    /// <summary>
    /// Takes the client from disconnected to joined, waiting after each request, since the next one
    /// depends on the state the last one reaches. A true result means that the request was started;
    /// the callback or state shows that it succeeded. Scene syncing is switched on before the room
    /// exists.
    /// </summary>
    private void ConnectAndCreate(string room, RoomOptions options)
    {
        RealtimeClient.NickName = "Guild | Host";
        RealtimeClient.AutomaticallySyncScene = true;
        Assert.True(RealtimeClient.ConnectUsingSettings());
        Until(() => _log.Seen.Contains("master"), "connected");
        Assert.True(RealtimeClient.JoinLobby());
        Until(() => RealtimeClient.InLobby, "in the lobby");
        Assert.True(RealtimeClient.CreateRoom(room, options));
        Until(() => _log.Seen.Contains("joined"), "joined the room");
    }

    /// <summary>
    /// Follows one room from creation to disconnect. The steps build on each other: we are actor 1
    /// and master, the peer is actor 2, and the view ids and expected senders further down rest on
    /// those numbers.
    /// </summary>
    [Fact]
    public void The_client_runs_a_room_with_a_peer_on_the_main_thread()
    {
        var room = ServiceFixture.RoomName("client");
        ConnectAndCreate(room, new RoomOptions
        {
            MaxPlayers = 4,
            CustomRoomProperties = new PropertyTable { ["Type"] = "DauTruong", ["Map"] = 2 },
            CustomRoomPropertiesForLobby = ["Type"],
        });
        // Filters the log to these four entries, so the check is about their order and count and
        // other callbacks cannot disturb it.
        Assert.Equal(["master", "lobby", "created", "joined"], _log.Seen.Where(s => s is "master" or "lobby" or "created" or "joined"));
        Assert.True(RealtimeClient.IsMasterClient);
        Assert.False(RealtimeClient.InLobby);
        Assert.Equal((_account.PlayerId, _account.PlayerId), (RealtimeClient.UserId, RealtimeClient.LocalPlayer.UserId));
        Assert.Equal("DauTruong", RealtimeClient.CurrentRoom!.CustomProperties["Type"]);

        using var peer = PeerJoins(room);
        Until(() => _log.Seen.Contains("entered:Peer"), "the peer entered");
        Assert.Equal(peer.Wire.UserId, RealtimeClient.CurrentRoom.GetPlayer(2)!.UserId);

        // Properties both ways, with the changed keys only.
        RealtimeClient.CurrentRoom.SetCustomProperties(new PropertyTable { ["NeedBot"] = "trueOK" });
        Until(() => _log.LastRoomChange is not null, "room change echoed");
        // Type and Map were set when the room was created and must not appear here: the callback
        // carries the change, not the full table.
        Assert.Equal(["NeedBot"], _log.LastRoomChange!.Keys);
        Assert.Equal("trueOK", peer.Wire.Next<RoomPropertiesChanged>().Result.Properties!["NeedBot"]);
        peer.Wire.Send(new SetPlayerProperties { Properties = new PropertyTable { ["value"] = 12f } });
        Until(() => _log.Seen.Contains("player-props:2"), "peer properties");
        Assert.Equal(12f, RealtimeClient.CurrentRoom.GetPlayer(2)!.CustomProperties["value"]);

        // Raised events arrive with the sender the service stamped.
        peer.Wire.Send(new RaiseEvent { Code = 1, Data = "xin chao", Receivers = ReceiverGroup.All });
        Until(() => _log.Events.Count > 0, "event");
        Assert.Equal(new EventData(1, "xin chao", 2), _log.Events[0]);

        // Our networked object: the peer sees it and our buffered call; the call ran here at once.
        var hero = RealtimeClient.Instantiate("NetHero", new Vector3(3, 4, 0), 0, data: ["skin", 2])!;
        var view = hero.GetComponent<NetworkView>()!;
        // View ids are handed out in blocks by actor number: actor 1's first object gets 1 * Range
        // + 1, and actor 2's first gets 2 * Range + 1, as used for the peer below.
        Assert.Equal(ViewIds.Range + 1, view.ViewID);
        Assert.True(view.IsMine);
        view.RPC("Hit", RpcTarget.AllBuffered, 5);
        Assert.Equal([("Hit", 5, 1)], hero.GetComponent<HeroCalls>()!.Calls);
        // Blocks without stepping the host, so the spawn and the call must go out without waiting
        // for another frame.
        var seenByPeer = peer.Wire.Next<ObjectInstantiated>().Result;
        Assert.Equal(("NetHero", 1, 3f, "skin"), (seenByPeer.Template, seenByPeer.Owner, seenByPeer.X, seenByPeer.Data![0]));
        Assert.Equal(5, peer.Wire.Next<RpcCalled>().Result.Args![0]);

        // The peer's object: spawned here, owned by it; its calls run, forged ones do not.
        const int peerView = 2 * ViewIds.Range + 1;
        peer.Wire.Send(new InstantiateObject { ViewId = peerView, Template = "NetHero", X = 1, Data = [7] });
        peer.Wire.Send(new CallRpc { ViewId = peerView, Method = "Hit", Target = RpcTarget.All, Args = [9] });
        // Sent after the valid Hit, so the wait below may end before this message is handled. The
        // proof comes later, when the copy's list still holds just ("Hit", 9, 2) after a newer
        // message from the same peer has run.
        peer.Wire.Send(new CallRpc { ViewId = peerView, Method = "NotCallable", Target = RpcTarget.All, Args = [1] });
        Until(() => NetworkView.Find(peerView)?.GetComponent<HeroCalls>()?.Calls.Count > 0, "peer's call ran");
        var copy = NetworkView.Find(peerView)!;
        Assert.False(copy.IsMine);
        Assert.Equal(2, copy.OwnerActorNr);
        Assert.Equal([7], copy.InstantiationData!);

        // A room object of ours: anyone may take it away, but only the master may run its other calls.
        var drop = RealtimeClient.InstantiateRoomObject("NetHero", Vector3.Zero, 0)!;
        var dropView = drop.GetComponent<NetworkView>()!;
        Assert.True(dropView.IsRoomView);
        // A peer calls an object once it has seen it; calling sooner could reach the room before it.
        Assert.Equal(dropView.ViewID, peer.Wire.Next<ObjectInstantiated>().Result.ViewId);
        // The closed call goes first on purpose. Once DeafectedKill has run, MasterOnly has
        // already had its turn, so its absence from the list means it was refused and not merely
        // late.
        peer.Wire.Send(new CallRpc { ViewId = dropView.ViewID, Method = "MasterOnly", Target = RpcTarget.All, Args = [] });
        peer.Wire.Send(new CallRpc { ViewId = dropView.ViewID, Method = "DeafectedKill", Target = RpcTarget.All, Args = [] });
        Until(() => drop.GetComponent<HeroCalls>()!.Calls.Count > 0, "drop call");
        Assert.Equal([("DeafectedKill", 0, 2)], drop.GetComponent<HeroCalls>()!.Calls);
        Assert.Equal([("Hit", 9, 2)], copy.GetComponent<HeroCalls>()!.Calls);

        // Scene loading for the room: the master loads, the peer is told, and nothing is lost meanwhile.
        RealtimeClient.LoadLevel("RoomSceneA");
        Assert.Equal("RoomSceneA", peer.Wire.Next<SceneLoaded>().Result.Scene);
        Until(() => SceneManager.GetActiveScene().name == "RoomSceneA", "scene loaded");

        // The peer leaves: its object goes with it and we stay master.
        peer.Wire.Send(new LeaveRoom());
        Until(() => _log.Seen.Contains("left:2"), "peer left");
        // Gives the host one more frame after the callback, so the lookup is not made in the same
        // frame in which the peer's departure was reported.
        _host.Step();
        Assert.Null(NetworkView.Find(peerView));

        Assert.True(RealtimeClient.LeaveRoom());
        Until(() => _log.Seen.Contains("left"), "left the room");
        // The first "master" entry dates from the initial connect, so Contains would pass at once.
        // The second one shows that leaving a room brings the client back to the service, ready
        // for another request.
        Until(() => _log.Seen.Count(s => s == "master") == 2, "back on the service after leaving");
        RealtimeClient.Disconnect();
        Until(() => _log.Seen.Contains("disconnected:DisconnectByClientLogic"), "disconnected");
        Assert.False(RealtimeClient.IsConnected);
    }

    /// <summary>
    /// The peer prepares a locked room with a scene, an object and two buffered calls before the
    /// client connects. The client then meets three refusals on one connection and joins at last,
    /// so a refusal must leave it usable.
    /// </summary>
    [Fact]
    public void Failures_and_a_late_join_into_a_loaded_scene_arrive_as_callbacks()
    {
        var room = ServiceFixture.RoomName("late");
        using var peer = new Peer(WireClient.Connect(_service.RealtimeUri, _service.NewAccount().Result, "Peer").Result);
        var created = peer.Wire.Create(room, max: 2, props: new PropertyTable { ["Type"] = "ThuThanh" }, password: "pw").Result;
        peer.Wire.Send(new LoadScene { Scene = "RoomSceneB" });
        // The peer created this room and is therefore actor 1, so its first object takes Range +
        // 1, unlike in the test above, where the peer was actor 2.
        const int peerView = ViewIds.Range + 1;
        peer.Wire.Send(new InstantiateObject { ViewId = peerView, Template = "NetHero" });
        peer.Wire.Send(new CallRpc { ViewId = peerView, Method = "Hit", Target = RpcTarget.AllBuffered, Args = [1] });
        peer.Wire.Send(new CallRpc { ViewId = peerView, Method = "Hit", Target = RpcTarget.AllBuffered, Args = [2] });
        // Holds the test until the service has worked through the messages above; a join made
        // sooner could find the room half prepared.
        peer.Wire.Sync().Wait();
        Assert.True(created.Created);

        RealtimeClient.AutomaticallySyncScene = true;
        RealtimeClient.ConnectUsingSettings();
        Until(() => RealtimeClient.IsConnectedAndReady, "connected");
        RealtimeClient.JoinRoom(room, "wrong");
        Until(() => _log.Seen.Any(s => s.StartsWith("join-failed")), "wrong password");
        Assert.Contains("join-failed:WrongPassword", _log.Seen);
        RealtimeClient.CreateRoom(room, new RoomOptions { MaxPlayers = 2 });
        Until(() => _log.Seen.Any(s => s.StartsWith("create-failed")), "name taken");
        Assert.Contains("create-failed:RoomNameTaken", _log.Seen);
        // No room is created in this lobby, so the filter has nothing to match and the failure
        // callback must come.
        RealtimeClient.JoinRandomRoom(null, 0, TypedLobby.Sql(ServiceFixture.RoomName("empty")), "C0 = 1");
        Until(() => _log.Seen.Any(s => s.StartsWith("random-failed")), "no match");

        RealtimeClient.JoinRoom(room, "pw");
        // Needs the scene, the object and both calls to have arrived. An object spawned before
        // RoomSceneB finished loading could be lost with the old scene, so this also checks that
        // the replay waits for the load.
        Until(() => NetworkView.Find(peerView)?.GetComponent<HeroCalls>()?.Calls.Count == 2, "replayed calls");
        Assert.Equal("RoomSceneB", SceneManager.GetActiveScene().name);
        Assert.Equal([1, 2], NetworkView.Find(peerView)!.GetComponent<HeroCalls>()!.Calls.Select(c => c.value));
        Assert.False(RealtimeClient.IsMasterClient);

        peer.Wire.Send(new LeaveRoom());
        // We joined second, so the callback must name actor 2, our own number, once the creator
        // has gone.
        Until(() => _log.Seen.Contains("master:2"), "master switched to us");
        Assert.True(RealtimeClient.IsMasterClient);
    }

    /// <summary>
    /// Starting a connection succeeds even with a bad token; the refusal arrives later as a
    /// disconnect cause. The client must not report "master" on the way, and no main-thread work
    /// may be left pending.
    /// </summary>
    [Fact]
    public void A_refused_account_ends_the_connection_with_InvalidAuthentication()
    {
        RealtimeSettings.UseAccount(_account.Device, _account.Server, "not-" + _account.Token);
        Assert.True(RealtimeClient.ConnectUsingSettings());
        Until(() => _log.Seen.Contains("disconnected:InvalidAuthentication"), "the refusal");
        Assert.DoesNotContain("master", _log.Seen);
        Assert.False(RealtimeClient.IsConnected);
        Assert.Equal(0, MainThread.InFlight);
    }

    private sealed class ChatListener : IChatClientListener
    {
        public readonly List<string> Seen = new();
        public void DebugReturn(string level, string message) => Seen.Add($"{level}:{message}");
        public void OnConnected() => Seen.Add("connected");
        public void OnDisconnected() => Seen.Add("disconnected");
        /// <summary>
        /// Senders and messages are parallel arrays, paired here by index, so one callback with two
        /// messages yields two "line:sender:text" entries.
        /// </summary>
        public void OnGetMessages(string channelName, string[] senders, object[] messages) =>
            Seen.AddRange(senders.Zip(messages, (s, m) => $"line:{s}:{m}"));
    }

    /// <summary>
    /// The chat client is pumped by hand: the wait conditions call Service on each check, so that
    /// its progress and callbacks happen while the test waits.
    /// </summary>
    [Fact]
    public void The_chat_client_speaks_under_its_public_id_and_reports_a_refused_account()
    {
        var listener = new ChatListener();
        var chat = new ChatClient(listener);
        Assert.True(chat.Connect("vexgrove", "1"));
        Until(() => { chat.Service(); return chat.CanChat; }, "chat connected");
        Assert.Equal(_account.PlayerId, chat.UserId);
        var channel = ServiceFixture.RoomName("chat");
        chat.Subscribe([channel]);
        // Published without waiting for the subscription to be confirmed, so the line comes back
        // only if the two requests keep their order.
        chat.PublishMessage(channel, "xin chao");
        Until(() => { chat.Service(); return listener.Seen.Any(s => s.StartsWith("line:")); }, "own line back");
        Assert.Contains($"line:{_account.PlayerId}:xin chao", listener.Seen);
        chat.Disconnect();

        RealtimeSettings.UseAccount(_account.Device, _account.Server, "");
        // A separate listener keeps the first client's "connected" entry out of the check that the
        // refused client did not connect.
        var refusedListener = new ChatListener();
        var refused = new ChatClient(refusedListener);
        Assert.True(refused.Connect("vexgrove", "1"));
        Until(() => { refused.Service(); return refusedListener.Seen.Contains("disconnected"); }, "chat refusal");
        Assert.Contains(refusedListener.Seen, s => s.StartsWith("error:chat connection refused"));
        Assert.DoesNotContain("connected", refusedListener.Seen);
        Assert.Equal(ChatState.Disconnected, refused.State);
        Assert.Equal(0, MainThread.InFlight);
    }

    /// <summary>
    /// Join order fixes the actors: the first master is 1, Second is 2 and the game client is 3.
    /// After actor 1 leaves, the buffered calls must still reach actor 3 with 1 as their sender.
    /// </summary>
    [Fact]
    public void A_late_joiner_runs_the_buffered_scene_calls_of_a_master_who_left_and_anyone_reaches_open_calls()
    {
        // The peer is the master of a room that the game client joins late, after the master has left.
        var room = ServiceFixture.RoomName("replay");
        var master = WireClient.Connect(_service.RealtimeUri, _service.NewAccount().Result, "Master").Result;
        using var second = new Peer(WireClient.Connect(_service.RealtimeUri, _service.NewAccount().Result, "Second").Result);
        master.Create(room).Wait();
        second.Wire.Join(room).Wait();
        master.Send(new CallRpc { ViewId = 0, Method = "MasterOnly", Target = RpcTarget.AllBuffered, Args = [] });
        master.Send(new CallRpc { ViewId = 0, Method = "Hit", Target = RpcTarget.AllBuffered, Args = [4] });
        // Hit was sent last, so once Second has it, the service has taken both calls and the
        // master can leave without losing one.
        second.Wire.Next<RpcCalled>(x => x.Method == "Hit").Wait();
        master.Send(new LeaveRoom());
        second.Wire.Next<MasterChanged>().Wait();
        master.DisposeAsync().AsTask().Wait();

        // The scene's object with the fixed view id 0.
        var director = new GameObject("director");
        director.AddComponent<NetworkView>().ViewID = 0;
        var calls = director.AddComponent<HeroCalls>();
        Assert.True(RealtimeClient.ConnectUsingSettings());
        Until(() => _log.Seen.Contains("master"), "connected");
        Assert.True(RealtimeClient.JoinRoom(room));
        Until(() => calls.Calls.Count == 2, "the replayed calls of the master who left");
        Assert.Equal([("MasterOnly", 0, 1), ("Hit", 4, 1)], calls.Calls);

        // Our hero opens DeafectedKill to any player: the other player's call runs here, its Hit does not.
        var hero = RealtimeClient.Instantiate("NetHero", Vector3.Zero, 0)!;
        var view = hero.GetComponent<NetworkView>()!;
        second.Wire.Next<ObjectInstantiated>(o => o.ViewId == view.ViewID).Wait();
        // Second has been the room's master since actor 1 left, yet Hit must not run: on a
        // player's view, being master does not replace ownership.
        second.Wire.Send(new CallRpc { ViewId = view.ViewID, Method = "Hit", Target = RpcTarget.All, Args = [9] });
        second.Wire.Send(new CallRpc { ViewId = view.ViewID, Method = "DeafectedKill", Target = RpcTarget.All, Args = [] });
        Until(() => hero.GetComponent<HeroCalls>()!.Calls.Count > 0, "the open call");
        // Runs a few more frames before comparing, so that a wrongly accepted Hit would have time
        // to appear.
        _host.Step(5);
        Assert.Equal([("DeafectedKill", 0, 2)], hero.GetComponent<HeroCalls>()!.Calls);
    }

    /// <summary>
    /// Connects a second account and joins it as the room's second player. The asserts fix the
    /// numbering callers rely on, with the peer as actor 2 and the game client as actor 1 under its
    /// public id. The caller owns the returned peer and disposes it.
    /// </summary>
    private Peer PeerJoins(string room)
    {
        var wire = WireClient.Connect(_service.RealtimeUri, _service.NewAccount().Result, "Peer").Result;
        var joined = wire.Join(room).Result;
        Assert.Equal(2, joined.LocalActor);
        Assert.Equal(_account.PlayerId, joined.Players.Single(p => p.ActorNumber == 1).UserId);
        return new Peer(wire);
    }

    /// <summary>
    /// Lets the synchronous tests hold a wire client in a using declaration: its asynchronous
    /// disposal is waited for, so the connection is closed before the test returns.
    /// </summary>
    private sealed class Peer(WireClient wire) : IDisposable
    {
        public WireClient Wire { get; } = wire;
        public void Dispose() => Wire.DisposeAsync().AsTask().Wait();
    }
}
