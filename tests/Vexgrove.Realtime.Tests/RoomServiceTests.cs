/*
 * Checks the room service's rules at message level, with two or more wire clients and no game
 * engine. Each test opens its own players and rooms, sends messages and reads what the other
 * players receive. Actor numbers follow join order from 1, and the creator starts as master, so
 * the awaited Create and Join calls decide the numbers expected later. To show that something was
 * refused, a test first waits for a later message or a Sync, then checks that the unwanted message
 * is missing.
 */
using System.Numerics;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Tests;

[Collection(ServiceCollection.Name)]
public sealed class RoomServiceTests(ServiceFixture service)
{
    private Task<WireClient> Player(string nick = "") => service.Player(nick);

    /// <summary>
    /// The initial properties mix string, int, bool and float, so the test also shows that values
    /// keep their types across the service, both in the join answer and in later changes.
    /// </summary>
    [Fact]
    public async Task Two_players_see_each_others_properties_and_nick_names()
    {
        var name = ServiceFixture.RoomName("props");
        await using var a = await Player("Alice");
        await using var b = await Player("Guild | Bob");
        var created = await a.Create(name, props: new PropertyTable { ["Type"] = "DauTruong", ["Map"] = 3, ["ToDoi"] = true },
            player: new PropertyTable { ["maxValue"] = 100f });
        Assert.True(created.Created);
        Assert.Equal(1, created.LocalActor);
        Assert.Equal(1, created.MasterActor);

        var joined = await b.Join(name, player: new PropertyTable { ["value"] = 50f });
        Assert.Equal(2, joined.LocalActor);
        Assert.Equal("DauTruong", joined.Properties!["Type"]);
        Assert.Equal(3, joined.Properties["Map"]);
        Assert.Equal(true, joined.Properties["ToDoi"]);
        // The joiner learns about players already present from its join answer, while those
        // players learn about the joiner from PlayerEntered. Both paths must carry nickname and
        // properties.
        var alice = Assert.Single(joined.Players, p => p.ActorNumber == 1);
        Assert.Equal("Alice", alice.NickName);
        Assert.Equal(100f, alice.Properties!["maxValue"]);

        var entered = await a.Next<PlayerEntered>();
        Assert.Equal("Guild | Bob", entered.Player.NickName);
        Assert.Equal(b.UserId, entered.Player.UserId);
        Assert.Equal(50f, entered.Player.Properties!["value"]);

        b.Send(new SetPlayerProperties { Properties = new PropertyTable { ["value"] = 20f, ["Username"] = "Bob" } });
        var change = await a.Next<PlayerPropertiesChanged>();
        Assert.Equal(2, change.ActorNumber);
        Assert.Equal(20f, change.Properties!["value"]);

        // A null value removes the key. The receiver must still be told, so the change has to
        // contain "Map" with null; leaving the key out would look as if nothing had happened to
        // it.
        a.Send(new SetRoomProperties { Properties = new PropertyTable { ["NeedBot"] = "falseOK", ["Map"] = null } });
        var roomChange = await b.Next<RoomPropertiesChanged>();
        Assert.Equal(1, roomChange.Sender);
        Assert.Equal("falseOK", roomChange.Properties!["NeedBot"]);
        Assert.True(roomChange.Properties.ContainsKey("Map") && roomChange.Properties["Map"] is null, "a removed key is reported as null");
    }

    [Fact]
    public async Task Raised_events_carry_the_senders_actor_and_reach_the_chosen_receivers()
    {
        var name = ServiceFixture.RoomName("events");
        await using var a = await Player();
        await using var b = await Player();
        await a.Create(name);
        await b.Join(name);
        await a.Next<PlayerEntered>();

        // One array with strings, floats, ints, a bool and a vector, some repeated: the receiver
        // must get the same order and types, since position is all that tells the elements apart.
        object?[] state = ["100001", 12.5f, 3f, true, 2, new Vector2(1, 2), 2, 4000f, 0f, "pid", 1];
        b.Send(new RaiseEvent { Code = 0, Data = state, Receivers = ReceiverGroup.All });
        // ReceiverGroup.All includes the sender, so b is checked for its own event as well as a.
        foreach (var who in new[] { a, b })
        {
            var ev = await who.Next<EventRaised>();
            Assert.Equal(2, ev.Sender);
            Assert.Equal(0, ev.Code);
            Assert.Equal(state, (object?[])ev.Data!);
        }

        a.Send(new RaiseEvent { Code = 1, Data = "hello", Receivers = ReceiverGroup.Others });
        Assert.Equal("hello", (await b.Next<EventRaised>(e => e.Code == 1)).Data);
        // B already has the event at this point, so the service has dealt with it and a copy
        // wrongly sent back to a would show up in the drain.
        Assert.DoesNotContain(await a.Drain(), m => m is EventRaised { Code: 1 });
    }

    /// <summary>
    /// Of the calls sent, hero steps 1 to 3 (AllBuffered) and 4 (OthersBuffered) are kept. NotKept
    /// was sent to All without buffering, and the drop's buffered call disappears when the drop is
    /// destroyed, so the replay is one spawn and four steps.
    /// </summary>
    [Fact]
    public async Task A_late_joiner_gets_objects_and_buffered_calls_in_order_but_not_those_of_destroyed_objects()
    {
        var name = ServiceFixture.RoomName("buffer");
        await using var a = await Player();
        await a.Create(name);
        // Both ids come from the block of actor 1, the creator; the service refuses ids from
        // another player's block.
        const int hero = 1 * ViewIds.Range + 1;
        const int drop = 1 * ViewIds.Range + 2;
        a.Send(new InstantiateObject { ViewId = hero, Template = "Hero", X = 1, Y = 2 });
        a.Send(new InstantiateObject { ViewId = drop, Template = "Drop", RoomObject = true });
        for (var i = 1; i <= 3; i++) a.Send(new CallRpc { ViewId = hero, Method = "Step", Target = RpcTarget.AllBuffered, Args = [i] });
        a.Send(new CallRpc { ViewId = hero, Method = "NotKept", Target = RpcTarget.All, Args = [] });
        a.Send(new CallRpc { ViewId = drop, Method = "DeafectedKill", Target = RpcTarget.AllBuffered, Args = [] });
        a.Send(new DestroyObject { ViewId = drop });
        a.Send(new CallRpc { ViewId = hero, Method = "Step", Target = RpcTarget.OthersBuffered, Args = [4] });
        // Ensures that the service has handled the whole sequence before the late player joins;
        // otherwise part of it could arrive live and not as a replay.
        await a.Sync();

        await using var late = await Player();
        await late.Join(name);
        var replay = (await late.Drain()).Where(m => m is ObjectInstantiated or RpcCalled).ToList();
        // The spawn must come first, because a call that arrives before its object would have
        // nothing to run on.
        var spawned = Assert.IsType<ObjectInstantiated>(replay[0]);
        Assert.Equal((hero, 1, "Hero", 1f, 2f), (spawned.ViewId, spawned.Owner, spawned.Template, spawned.X, spawned.Y));
        // Cast throws on a second ObjectInstantiated, so a replayed drop would fail here as well.
        var calls = replay.Skip(1).Cast<RpcCalled>().ToList();
        Assert.Equal([1, 2, 3, 4], calls.Select(c => (int)c.Args![0]!));
        Assert.All(calls, c => Assert.Equal((hero, 1, "Step"), (c.ViewId, c.Sender, c.Method)));
        Assert.Equal(1, replay.Count(m => m is ObjectInstantiated));
    }

    /// <summary>
    /// B watches the whole sequence: a hands master to 3, c leaves and 1 takes over, a leaves and 2
    /// takes over. Had b's own request for 2 been accepted, its next MasterChanged would name 2 and
    /// not 1.
    /// </summary>
    [Fact]
    public async Task The_master_switches_when_the_master_leaves_and_can_be_handed_on()
    {
        var name = ServiceFixture.RoomName("master");
        await using var a = await Player();
        await using var b = await Player();
        await using var c = await Player();
        await a.Create(name);
        await b.Join(name);
        await c.Join(name);

        a.Send(new SetMasterClient { ActorNumber = 3 });
        Assert.Equal(3, (await b.Next<MasterChanged>()).ActorNumber);
        b.Send(new SetMasterClient { ActorNumber = 2 });   // not the master: refused
        c.Send(new LeaveRoom());
        await c.Next<LeftRoom>();
        // The remaining player with the lowest actor number takes over.
        Assert.Equal(1, (await b.Next<MasterChanged>()).ActorNumber);
        a.Send(new LeaveRoom());
        // The predicate skips c's earlier departure, which may still be waiting unread in b's
        // messages.
        Assert.Equal(1, (await b.Next<PlayerLeft>(p => p.ActorNumber == 1)).ActorNumber);
        Assert.Equal(2, (await b.Next<MasterChanged>()).ActorNumber);
    }

    /// <summary>
    /// The two decoys miss the filter by one condition each: 1002 lies just above the range with
    /// the right C1, and 1000 lies inside it with the wrong C1. The creators stay connected to the
    /// end, since a room without players would vanish.
    /// </summary>
    [Fact]
    public async Task A_random_join_with_a_filter_finds_the_matching_room_and_no_other()
    {
        var lobby = ServiceFixture.RoomName("RankOK");
        // These keys are published to the lobby, where the filter can see them; the conditions
        // below use C0 and C1.
        string[] listed = ["Map", "Type", "C0", "C1", "NeedBot"];
        PropertyTable Recipe(object c0, string c1) => new() { ["Map"] = 2, ["Type"] = "DauTruong", ["C0"] = c0, ["C1"] = c1, ["NeedBot"] = "falseOK" };
        await using var tooHigh = await Player();
        await using var otherKind = await Player();
        await using var wanted = await Player();
        await tooHigh.Create(ServiceFixture.RoomName("hi"), 2, Recipe(1002, "RankOK"), listed, lobby, LobbyType.SqlLobby);
        await otherKind.Create(ServiceFixture.RoomName("kind"), 2, Recipe(1000, "GapBotSucManh"), listed, lobby, LobbyType.SqlLobby);
        var target = ServiceFixture.RoomName("match");
        await wanted.Create(target, 2, Recipe(1000, "RankOK"), listed, lobby, LobbyType.SqlLobby);

        const string filter = "C0 BETWEEN 999 AND 1001 AND C1 = 'RankOK'";
        await using var searcher = await Player();
        searcher.Send(new JoinRandomRoom { Lobby = lobby, LobbyType = LobbyType.SqlLobby, Filter = filter });
        Assert.Equal(target, (await searcher.Next<JoinedRoom>()).RoomName);

        // The target holds two players at most, its creator and the first searcher. It is full
        // now, so the same filter that just matched must find nothing.
        await using var second = await Player();
        second.Send(new JoinRandomRoom { Lobby = lobby, LobbyType = LobbyType.SqlLobby, Filter = filter });
        Assert.Equal(ServiceError.NoMatchFound, (await second.Next<OperationFailed>()).Code);

        // The BETWEEN has no upper bound. Broken filter text must be told apart from a valid
        // filter without a match, so a different error code is expected.
        second.Send(new JoinRandomRoom { Lobby = lobby, LobbyType = LobbyType.SqlLobby, Filter = "C0 BETWEEN 1 AND" });
        Assert.Equal(ServiceError.InvalidFilter, (await second.Next<OperationFailed>()).Code);
    }

    [Fact]
    public async Task Full_rooms_taken_names_and_wrong_passwords_are_refused()
    {
        var name = ServiceFixture.RoomName("rules");
        await using var a = await Player();
        await using var b = await Player();
        await using var c = await Player();
        var created = await a.Create(name, max: 2, password: "s3cret");
        Assert.True(created.HasPassword);

        b.Send(new CreateRoom { RoomName = name, MaxPlayers = 2 });
        Assert.Equal(ServiceError.RoomNameTaken, (await b.Next<OperationFailed>()).Code);
        // Differs from the real password in the case of one letter, so the comparison has to be
        // case-sensitive; leaving the password out gives the same error.
        Assert.Equal(ServiceError.WrongPassword, (await b.JoinRefused(name, "S3cret")).Code);
        Assert.Equal(ServiceError.WrongPassword, (await b.JoinRefused(name)).Code);
        await b.Join(name, "s3cret");
        // The password is right this time, which leaves the player limit as the reason: a and b
        // already fill the two places.
        Assert.Equal(ServiceError.RoomFull, (await c.JoinRefused(name, "s3cret")).Code);
        Assert.Equal(ServiceError.RoomNotFound, (await c.JoinRefused(ServiceFixture.RoomName("none"))).Code);
    }

    [Fact]
    public async Task The_lobby_lists_only_listed_keys_and_that_a_room_has_a_password()
    {
        var lobbyName = ServiceFixture.RoomName("lobby");
        await using var watcher = await Player();
        watcher.Send(new JoinLobby { Lobby = lobbyName });
        await watcher.Next<JoinedLobby>();
        // Takes the list sent on entering the lobby out of the way, so later reads concern
        // changes.
        await watcher.Next<RoomList>();

        var name = ServiceFixture.RoomName("locked");
        await using var host = await Player();
        // Map is set but not listed, so it must stay hidden from the lobby. PassPass is an
        // ordinary listed property holding "*"; the real password travels separately and may show
        // up just as the HasPassword flag.
        await host.Create(name, max: 10, props: new PropertyTable { ["PassPass"] = "*", ["Type"] = "DauTruong", ["Map"] = 4 },
            listed: ["PassPass", "Type"], lobby: lobbyName, password: "hunter2");
        var listed = (await watcher.Next<RoomList>(l => l.Rooms.Any(r => r.Name == name))).Rooms.Single(r => r.Name == name);
        Assert.True(listed.HasPassword);
        Assert.Equal(["PassPass", "Type"], listed.Properties!.Keys.Order());
        Assert.DoesNotContain(listed.Properties.Values, v => v as string == "hunter2");

        host.Send(new LeaveRoom());
        // The host was alone, so its leaving removes the room. Single also requires that the
        // update holds this one room and nothing else.
        var removed = (await watcher.Next<RoomList>(l => l.Rooms.Any(r => r.Name == name && r.Removed))).Rooms.Single();
        Assert.True(removed.Removed);
    }

    [Fact]
    public async Task Calls_a_player_view_opened_to_any_player_reach_everyone_and_its_other_calls_stay_its_owners()
    {
        var name = ServiceFixture.RoomName("open");
        await using var a = await Player();
        await using var b = await Player();
        await using var c = await Player();
        await a.Create(name);
        await b.Join(name);
        await c.Join(name);
        const int heroOfA = ViewIds.Range + 1;
        // OpenCalls names the methods that other players may call on this view; what is not named,
        // here SetHealth, stays with the owner.
        a.Send(new InstantiateObject { ViewId = heroOfA, Template = "Hero", OpenCalls = ["HamTonThuong", "DeafectedKill"] });
        await b.Next<ObjectInstantiated>();
        await c.Next<ObjectInstantiated>();

        // B's copy of A reports a hit and a kill (every copy sends them); B may not set A's health.
        b.Send(new CallRpc { ViewId = heroOfA, Method = "HamTonThuong", Target = RpcTarget.Others, Args = [35] });
        b.Send(new CallRpc { ViewId = heroOfA, Method = "SetHealth", Target = RpcTarget.Others, Args = [1] });
        b.Send(new CallRpc { ViewId = heroOfA, Method = "DeafectedKill", Target = RpcTarget.AllBuffered, Args = [] });
        // Once b's Sync is done, the service has handled the three calls, so a missing SetHealth
        // in the drains means it was dropped and not still on its way.
        await b.Sync();
        foreach (var receiver in new[] { a, c })
        {
            var calls = (await receiver.Drain()).OfType<RpcCalled>().ToList();
            Assert.Equal(["HamTonThuong", "DeafectedKill"], calls.Select(x => x.Method));
            // The sender is b, actor 2, and the master flag is false because a is still master;
            // opening a call does not change whose call it is.
            Assert.All(calls, x => Assert.Equal((2, heroOfA, false), (x.Sender, x.ViewId, x.FromMaster)));
        }
    }

    /// <summary>
    /// Scene views have low ids outside the players' blocks and need no spawn message. Calls on
    /// them are passed on from any player with a flag for the master's, while destroying them is
    /// the master's right.
    /// </summary>
    [Fact]
    public async Task Scene_views_from_id_0_carry_calls_a_late_joiner_replays_and_the_masters_destroy_holds_for_the_room()
    {
        var name = ServiceFixture.RoomName("scene");
        await using var a = await Player();
        await using var b = await Player();
        await a.Create(name);
        await b.Join(name);

        // Calls on the scene views 0 and 5, marked with whether the master sent them.
        a.Send(new CallRpc { ViewId = 0, Method = "KhoiTaoDoRoi", Target = RpcTarget.AllBuffered, Args = [] });
        a.Send(new CallRpc { ViewId = 5, Method = "HoiSinhToanBo", Target = RpcTarget.AllBuffered, Args = [] });
        var first = await b.Next<RpcCalled>();
        Assert.Equal((0, "KhoiTaoDoRoi", 1, true), (first.ViewId, first.Method, first.Sender, first.FromMaster));
        await b.Next<RpcCalled>(x => x.ViewId == 5);
        // B is not master, but its call is still delivered; FromMaster false leaves it to the
        // receiver to decide. It is sent to Others and not buffered, so it must be absent from the
        // replay later.
        b.Send(new CallRpc { ViewId = 0, Method = "KhoiTaoDoRoi", Target = RpcTarget.Others, Args = [] });
        var fromB = await a.Next<RpcCalled>();
        Assert.Equal((0, 2, false), (fromB.ViewId, fromB.Sender, fromB.FromMaster));

        // The master takes scene object 5 away for the room; B's try on view 0 does nothing.
        b.Send(new DestroyObject { ViewId = 0 });
        a.Send(new DestroyObject { ViewId = 5 });
        Assert.Equal(5, (await b.Next<ObjectDestroyed>()).ViewId);
        // View 5 is gone for the room, so this call must be dropped. The Sync after it makes sure
        // the service has seen it before b's messages are searched.
        a.Send(new CallRpc { ViewId = 5, Method = "HoiSinhToanBo", Target = RpcTarget.All, Args = [] });
        await a.Sync();
        Assert.DoesNotContain(await b.Drain(), m => m is RpcCalled { ViewId: 5 } or ObjectDestroyed { ViewId: 0 });

        // The master leaves; a late joiner still gets its buffered call, marked as the master's, and the destroy.
        a.Send(new LeaveRoom());
        await b.Next<MasterChanged>();
        await using var late = await Player();
        await late.Join(name);
        var replay = (await late.Drain()).Where(m => m is RpcCalled or ObjectDestroyed).ToList();
        var call = Assert.IsType<RpcCalled>(Assert.Single(replay, m => m is RpcCalled));
        // The flag records the sender's role when the call was made: it stays true although actor
        // 1 has left and b is master. The single entry also shows that view 5's buffered call went
        // with its destroy.
        Assert.Equal((0, "KhoiTaoDoRoi", 1, true), (call.ViewId, call.Method, call.Sender, call.FromMaster));
        Assert.Equal(5, Assert.IsType<ObjectDestroyed>(Assert.Single(replay, m => m is ObjectDestroyed)).ViewId);
    }

    [Fact]
    public async Task Calls_on_another_players_view_are_dropped_and_bad_view_ids_refused()
    {
        var name = ServiceFixture.RoomName("owner");
        await using var a = await Player();
        await using var b = await Player();
        await a.Create(name);
        await b.Join(name);
        const int heroOfA = ViewIds.Range + 1;
        a.Send(new InstantiateObject { ViewId = heroOfA, Template = "Hero" });
        await b.Next<ObjectInstantiated>();

        // A's hero was spawned without OpenCalls, so calls on it are closed to b.
        b.Send(new CallRpc { ViewId = heroOfA, Method = "KhoiTaoDoRoi", Target = RpcTarget.All, Args = [] });
        b.Send(new InstantiateObject { ViewId = heroOfA + 5, Template = "Forged" });       // from A's block
        b.Send(new InstantiateObject { ViewId = 2 * ViewIds.Range + 1, Template = "Drop", RoomObject = true }); // not master
        b.Send(new DestroyObject { ViewId = heroOfA });
        // Acts as an end marker: b sent it last, so when a has it, the four refused messages
        // before it have been handled. It also shows that refusing them did not cost b its
        // connection.
        b.Send(new RaiseEvent { Code = 9, Receivers = ReceiverGroup.Others });
        var seen = await a.Drain();
        Assert.DoesNotContain(seen, m => m is RpcCalled or ObjectInstantiated or ObjectDestroyed);
        Assert.Equal(2, Assert.Single(seen.OfType<EventRaised>()).Sender);
    }

    [Fact]
    public async Task A_malformed_or_oversized_frame_disconnects_only_its_sender()
    {
        var name = ServiceFixture.RoomName("bad");
        await using var a = await Player();
        await using var b = await Player();
        await using var bad = await Player();
        await using var big = await Player();
        await a.Create(name);
        await b.Join(name);
        await bad.Join(name);
        await big.Join(name);

        bad.SendRaw([WireFrame.Version, 0xC1, 0xFF, 0x00]);
        // Ten bytes over the frame limit, so size alone is enough to refuse it.
        big.SendRaw(new byte[WireFrame.MaxFrameBytes + 10]);
        await bad.Closed.WaitAsync(WireClient.Wait);
        await big.Closed.WaitAsync(WireClient.Wait);

        // The two connections close independently and either may be reported first, so the actor
        // numbers are sorted before comparing: bad joined third and big fourth.
        var gone = new[] { (await a.Next<PlayerLeft>()).ActorNumber, (await a.Next<PlayerLeft>()).ActorNumber };
        Assert.Equal([3, 4], gone.Order());
        // Shows that the room still works for the remaining two players after both bad frames.
        a.Send(new RaiseEvent { Code = 5, Data = 1, Receivers = ReceiverGroup.Others });
        Assert.Equal(1, (await b.Next<EventRaised>(e => e.Code == 5)).Sender);
    }
}
