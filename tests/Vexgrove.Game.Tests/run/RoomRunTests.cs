/*
 * Steps the game frame by frame against a local server and compares two views of the same room:
 * the game's own objects and the messages the peer has recorded. Setup fixes the hero's stats and
 * connects the peer, then a test calls EnterRun, and only after that can Controller, Hero and
 * HeroView be used. Until waits for things that need game frames, while the peer's WaitFor blocks
 * without stepping the game. To show that a message was dropped, a test sends a valid one after it
 * and waits for that one's effect, which relies on delivery in order.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Skills;
using Vexgrove.Game.Tests.Inventory;
using Vexgrove.Realtime.Wire;
using Vexgrove.Server.Accounts;

namespace Vexgrove.Game.Tests.Run;

/// <summary>
/// The run scene inside a room of the real room service on loopback: this process's game is one
/// player (the device's own account), a wire-level peer under an account of its own is the other.
/// </summary>
public sealed partial class RoomRunTests : IAsyncLifetime
{
    private const string Nick = "Ta";
    private const string PeerNick = "Ban";
    private const int OurHero = 1;

    private readonly InventoryServer _s = new(realtime: true);
    /// <summary>
    /// Twelve hex digits of a new GUID keep the room names of different tests apart.
    /// </summary>
    private readonly string _room = "run-" + Guid.NewGuid().ToString("N")[..12];
    private HeadlessHost _host = null!;
    private RoomPeer _peer = null!;

    /// <summary>
    /// The server must be up before the peer can connect to it, and the stats must be set before
    /// the run scene spawns the hero. Damage 80, crit 5, health 1000 and hero 1 are the values the
    /// tests later look for in the messages at the peer.
    /// </summary>
    public async Task InitializeAsync()
    {
        await _s.InitializeAsync();
        RunSceneState.Reset();
        var r = PlayerAssets.Shared.RealInfoPlayer;
        r.HP_Player = r.Curren_HP_Player = 1000f;
        r.MP_Player = r.Curren_MP_Player = 500f;
        r.Damage_Player = 80f;
        r.Crit_Player = 5f;
        r.Speed_Player = 0f;
        r.Select_Heroes = OurHero;
        _host = new HeadlessHost(7);
        RealtimeClient.NickName = Nick;
        _peer = RoomPeer.Connect(_s.Server, PeerNick);
    }

    /// <summary>
    /// Both connections are closed before the server they use is stopped.
    /// </summary>
    public async Task DisposeAsync()
    {
        RealtimeClient.Disconnect();
        _peer.Dispose();
        RunSceneState.Clear();
        await _s.DisposeAsync();
    }

    /// <summary>
    /// Looked up again on each use, because loading a scene replaces the objects. Before the run
    /// scene is loaded there is no tagged object and the lookup throws.
    /// </summary>
    private static TaoPlayer Controller => GameObject.FindWithTag("UIManager")!.GetComponent<TaoPlayer>()!;
    private static GameObject Hero => Controller.PlayerIns!;
    private static NetworkView HeroView => Hero.GetComponent<NetworkView>()!;

    /// <summary>Steps frames until the condition holds, for at most a few seconds of real time (the sockets are real).</summary>
    private void Until(Func<bool> condition, string what)
    {
        // The limit is RoomPeer.Wait of real time, not game time, so a slow machine gets fewer
        // frames rather than a different limit. The condition is tested again after the step so
        // that the 1 ms sleep, which leaves time to the socket threads, is skipped once it holds.
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > RoomPeer.Wait) throw new TimeoutException("not reached: " + what);
            _host.Step();
            if (!condition()) Thread.Sleep(1);
        }
    }

    /// <summary>Connects, makes or joins the room with the peer in it, and enters the run scene as the lobby does.</summary>
    private void EnterRun(bool weAreMaster, PropertyTable props, string scene = RunScene.Name)
    {
        // Each request only starts something whose result is seen after more frames, so every one
        // is followed by an Until before the next step depends on it.
        Assert.True(RealtimeClient.ConnectUsingSettings());
        Until(() => RealtimeClient.IsConnectedAndReady, "connected to the room service");
        if (weAreMaster)
        {
            Assert.True(RealtimeClient.CreateRoom(_room, new RoomOptions { MaxPlayers = 4, CustomRoomProperties = props }));
            Until(() => RealtimeClient.InRoom, "our room made");
            // Join blocks without stepping our game and sets the peer's actor number, which
            // FirstViewId needs. Our own player list is waited for separately, since it changes
            // only as our frames run.
            _peer.Join(_room);
            Until(() => RealtimeClient.PlayerList.Length == 2, "the peer in our room");
        }
        else
        {
            // The peer creates the room here so that it becomes the master and our game the
            // joiner.
            _peer.Create(_room, props);
            Assert.True(RealtimeClient.JoinRoom(_room));
            Until(() => RealtimeClient.InRoom, "in the peer's room");
        }
        Assert.Equal(weAreMaster, RealtimeClient.IsMasterClient);
        RealtimeClient.LoadLevel(scene);
        Until(() => GameObject.FindWithTag("UIManager")?.GetComponent<TaoPlayer>()?.PlayerIns != null, "our hero's spawn");
        // The director's waves would hurt the hero at random; these tests hurt it themselves.
        GameObject.FindWithTag("Taoquai")!.GetComponent<TaoQuai>()!.StopWaves();
    }

    /// <summary>
    /// Event data arrives untyped; a payload of another type fails the test here instead of giving
    /// a confusing cast error later.
    /// </summary>
    private static object?[] StateOf(EventRaised e) => Assert.IsType<object?[]>(e.Data);

    /// <summary>
    /// The master is expected at a random x from -10 to 10 with y -5, the joiner at x from -10 to
    /// -6 with y 0. Because x is random, the later checks compare with the position read from the
    /// hero, not with a constant.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Entering_the_run_in_a_room_spawns_our_hero_over_the_network_where_the_master_or_the_joiner_stands(bool weAreMaster)
    {
        var wallet = PlayerAssets.Shared.Gold_Ruby;
        // Values other than zero make the joiner's reset of the temporary gold and rubies visible.
        wallet.Gold_Tamp = 7;
        wallet.Ruby_Tamp = 2;
        EnterRun(weAreMaster, new PropertyTable { ["Type"] = "DauTruong", ["Map"] = 2 });
        var at = Hero.transform.position;
        if (weAreMaster)
        {
            Assert.InRange(at.X, -10f, 10f);
            Assert.Equal(-5f, at.Y);
        }
        else
        {
            Assert.InRange(at.X, -10f, -6f);
            Assert.Equal(0f, at.Y);
            Assert.Equal((0, 0), (wallet.Gold_Tamp, wallet.Ruby_Tamp));
        }
        Assert.True(HeroView.IsMine);
        // View ids are ranges per actor, and the hero is the first object our actor makes, so it
        // gets the first id of the range.
        Assert.Equal(RealtimeClient.LocalActorNumber * ViewIds.Range + 1, HeroView.ViewID);
        Assert.Equal([Hero], Controller.ListPlayerOnline);
        Assert.Equal(2, Controller.random);
        var set = GameContent.Shared.HeroSprites.SpriteHeroes[OurHero];
        Assert.Equal(set + "_idle_0", Hero.GetComponent<SpriteLibrary>()!.Resolve("idle_0"));
        Assert.Equal(Nick, Hero.GetComponent<Move>()!.PlayerNameText!.text);

        // The other player is told of the hero where it stands, and of its state with the sprite set.
        var spawned = _peer.WaitFor<ObjectInstantiated>(o => o.ViewId == HeroView.ViewID);
        Assert.Equal(("Player", RealtimeClient.LocalActorNumber, at.X, at.Y), (spawned.Template, spawned.Owner, spawned.X, spawned.Y));
        Until(() => _peer.Has<EventRaised>(e => e.Code == Move.MoveUnitsToTargetPositionEventCode), "our state event at the peer");
        var state = StateOf(_peer.Seen<EventRaised>(e => e.Code == 0)[0]);
        // The positions in this array are the contract between clients: 0 is the view id as text,
        // 1 damage, 2 crit, 3 facing left, 4 and 6 the hero index, 5 the position, 7 the value
        // stored as LucChien, 9 the public player id and 10 the server number. PeerState must be
        // changed together with it.
        Assert.Equal(11, state.Length);
        Assert.Equal(HeroView.ViewID.ToString(System.Globalization.CultureInfo.InvariantCulture), state[0]);
        Assert.Equal((80f, 5f, OurHero, OurHero), (state[1], state[2], state[4], state[6]));
        Assert.Equal(new Vector2(at.X, at.Y), state[5]);
    }

    /// <summary>
    /// Which of the two blades opens depends on the facing, so a check for any swing has to look at
    /// both.
    /// </summary>
    private static bool Open(Hit blade) => blade.LuoiDaoTrai!.activeSelf || blade.LuoiDaoPhai!.activeSelf;

    /// <summary>
    /// Throws while the copy does not exist yet, so tests first wait until NetworkView.Find returns
    /// it.
    /// </summary>
    private GameObject PeerCopy => NetworkView.Find(_peer.FirstViewId)!.gameObject;

    /// <summary>The peer's player-state event for its hero, in the layout every client sends.</summary>
    private void PeerState(int hero, bool left, Vector2 at) =>
        _peer.Send(new RaiseEvent
        {
            Code = Move.MoveUnitsToTargetPositionEventCode, Receivers = ReceiverGroup.All,
            Data = new object?[] { _peer.FirstViewId.ToString(System.Globalization.CultureInfo.InvariantCulture), 120f, 9f, left, hero, at, hero, 3456f, 0f, _peer.PlayerId, 1 },
        });

    /// <summary>
    /// Covers ownership from both ends: input, camera and facing belong to our hero, while the copy
    /// changes only through messages from the peer, and a player who joins late still learns where
    /// our hero stands.
    /// </summary>
    [Fact]
    public void Only_our_hero_follows_our_input_and_the_other_players_copy_follows_its_owner()
    {
        EnterRun(weAreMaster: true, new PropertyTable { ["Type"] = "DauTruong", ["Map"] = 1 });
        _peer.SpawnHero(4f, 2f);
        Until(() => NetworkView.Find(_peer.FirstViewId) is not null, "the peer's hero here");
        // A few frames let the copy's components run before its name and colour are read.
        _host.Step(3);
        var copy = PeerCopy;
        var copyMove = copy.GetComponent<Move>()!;
        Assert.False(copy.GetComponent<NetworkView>()!.IsMine);
        Assert.Equal(new Vector3(4f, 2f, 0f), copy.transform.position);
        Assert.Equal(PeerNick, copyMove.PlayerNameText!.text);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), copyMove.PlayerNameText.color);

        // The camera stays on our hero although the copy came later.
        _host.Step(10);
        var cam = Camera.main!.transform.position;
        // Compared to one decimal place, as the camera need not sit on the hero exactly.
        Assert.Equal(Hero.transform.position.X, cam.X, 1);
        Assert.Equal(Hero.transform.position.Y, cam.Y, 1);

        // Our keys steer our hero only.
        var ours = Hero.transform.position;
        InputState.PressKey(KeyCode.D);
        // Half a second of the held key has to move our hero by more than 4 units, while the copy
        // must stay exactly at (4, 2).
        _host.StepSeconds(0.5f);
        InputState.ReleaseKey(KeyCode.D);
        Assert.True(Hero.transform.position.X > ours.X + 4f, "our hero moved right");
        Assert.Equal(new Vector3(4f, 2f, 0f), copy.transform.position);
        // An unflipped sprite means facing right, which the state event reports as false at index
        // 3.
        Assert.False(Hero.GetComponent<Move>()!.huonhdinhanvat!.flipX);
        Until(() => _peer.Has<EventRaised>(e => e.Code == 0 && e.Sender == RealtimeClient.LocalActorNumber && StateOf(e)[3] is false),
            "our turn to the right announced");

        // The owner's state: the sprite set, the facing and the owner's public id for the hits.
        PeerState(hero: 2, left: false, at: new Vector2(4f, 2f));
        // Hero 2 differs from the hero 1 our game uses, so this sprite set can only have come from
        // the peer's event.
        var set = GameContent.Shared.HeroSprites.SpriteHeroes[2];
        Until(() => copy.GetComponent<SpriteLibrary>()!.Resolve("idle_0") == set + "_idle_0", "the peer's sprite set on its copy");
        _host.Step(2);
        Assert.False(copyMove.huonhdinhanvat!.flipX);
        var owner = copy.GetComponent<NetworkView>()!.Owner!;
        // These come from indexes 9, 10 and 7 of the peer's event and are stored on the room
        // player who owns the copy.
        Assert.Equal((_peer.PlayerId, 1, 3456f), (owner.CustomProperties["Idtaikhoan"], owner.CustomProperties["HeSever"], owner.CustomProperties["LucChien"]));
        // An unflipped sprite could also be the untouched starting state, so a second event with
        // the opposite facing shows that the copy really follows.
        PeerState(hero: 2, left: true, at: new Vector2(4f, 2f));
        Until(() => copyMove.huonhdinhanvat.flipX, "the peer's new facing");

        // The copy goes where its owner says it stands, and the peer hears where ours went.
        _peer.Send(new CallRpc { ViewId = _peer.FirstViewId, Method = NetworkTransformView.SyncCall, Target = RpcTarget.Others, Args = [new Vector3(7f, -3f, 0f)] });
        Until(() => Vector3.Distance(copy.transform.position, new Vector3(7f, -3f, 0f)) < 0.01f, "the copy at its owner's position");
        var moved = Hero.transform.position;
        Until(() => _peer.Has<RpcCalled>(c => c.ViewId == HeroView.ViewID && c.Method == NetworkTransformView.SyncCall
            && c.Args is [Vector3 p] && Vector3.Distance(p, moved) < 0.01f), "our hero's position at the peer");

        // A player who joins now gets our hero where it was made, then where it stands, although it stands still.
        using var late = RoomPeer.Connect(_s.Server, "Muon");
        // WaitFor does not step our game, so the spawn has to reach the late player without a
        // frame of ours. The position check uses Until because our game may have to run to send
        // it.
        late.Join(_room);
        Assert.Equal(HeroView.ViewID, late.WaitFor<ObjectInstantiated>(o => o.Owner == RealtimeClient.LocalActorNumber).ViewId);
        Until(() => late.Has<RpcCalled>(c => c.ViewId == HeroView.ViewID && c.Args is [Vector3 p] && Vector3.Distance(p, moved) < 0.01f),
            "our hero's position at the late player");
    }

    /// <summary>
    /// Each part pairs a call that must work with one that must not. The second kind leaves no sign
    /// of its own, so the test waits for a later valid call and then checks that nothing changed.
    /// </summary>
    [Fact]
    public void Our_hero_calls_the_room_as_its_owner_and_calls_and_state_from_a_player_who_does_not_own_a_hero_are_dropped()
    {
        var casts = new List<(TaoKill caster, int slot, Vector2 at)>();
        void OnCast(TaoKill k, int slot, GameObject obj) => casts.Add((k, slot, new Vector2(obj.transform.position.X, obj.transform.position.Y)));
        // Subscribed before the run is entered, because the slot-5 skill is cast as the hero
        // starts.
        TaoKill.Spawned += OnCast;
        try
        {
            EnterRun(weAreMaster: false, new PropertyTable { ["Type"] = "DauTruong", ["Map"] = 4 });
            var ourId = HeroView.ViewID;
            var at = Hero.transform.position;

            // The slot-5 skill at start: cast here, its object spawned for the whole room, no call to re-cast it.
            var slotFive = SkillTemplates.Names[5];
            Until(() => _peer.Has<ObjectInstantiated>(o => o.Template == slotFive && o.Owner == RealtimeClient.LocalActorNumber), "our slot-5 object at the peer");
            // The cast point lies one unit below the hero's position.
            Assert.Contains(casts, c => c.caster == Hero.GetComponent<TaoKill>() && c.slot == 5 && c.at == new Vector2(at.X, at.Y - 1f));
            Assert.False(_peer.Has<RpcCalled>(c => c.ViewId == ourId && c.Method == nameof(TaoKill.Hamvongxoay)));

            // The swing's hooks open and close our blade here and on the peer.
            var move = Hero.GetComponent<Move>()!;
            var blade = Hero.GetComponent<Hit>()!;
            // The side follows the facing and not the name of the hook: with the sprite flipped,
            // Right_attack1 opens LuoiDaoTrai.
            move.huonhdinhanvat!.flipX = true;
            move.Right_attack1();
            Assert.True(blade.LuoiDaoTrai!.activeSelf);
            Assert.False(blade.LuoiDaoPhai!.activeSelf);
            move.ketthuctancong();
            Assert.False(blade.LuoiDaoTrai.activeSelf);
            // StopAttack is sent last, so once the peer has it, a second AttackRight would have
            // been seen too and the single match below is conclusive.
            Until(() => _peer.Has<RpcCalled>(c => c.ViewId == ourId && c.Method == nameof(Hit.StopAttack)), "our blade's calls at the peer");
            Assert.Single(_peer.Seen<RpcCalled>(c => c.ViewId == ourId && c.Method == nameof(Hit.AttackRight)));

            // The peer's hero: its owner's calls play on its copy here.
            _peer.SpawnHero(3f, 3f);
            _peer.Call(_peer.FirstViewId, nameof(TaoKill.Hamvongxoay), 5, new Vector2(3f, 2f));
            _peer.Call(_peer.FirstViewId, nameof(Hit.AttackRight));
            // The swing was sent after the cast call. When the blade is open the cast call has
            // been handled, so finding no cast below means it was ignored and not merely late.
            Until(() => NetworkView.Find(_peer.FirstViewId)?.GetComponent<Hit>() is { } h && Open(h), "the peer's swing on its copy");
            var copy = PeerCopy;
            // The peer's cast call on its own hero casts nothing here: its own spawn brings its object.
            Assert.DoesNotContain(casts, c => c.caster == copy.GetComponent<TaoKill>());

            // Our client does not call for the peer's copy: no blade opens on it, no cast, nothing sent.
            var copyMove = copy.GetComponent<Move>()!;
            int castsBefore = casts.Count;
            // Closes the blade the peer's swing left open; otherwise the check after the two hooks
            // could not tell an old swing from a new one.
            copy.GetComponent<Hit>()!.StopAttack();
            copyMove.Right_attack1();
            copyMove.LaunchProjectile();
            Assert.False(Open(copy.GetComponent<Hit>()!));
            Assert.Equal(castsBefore, casts.Count);

            // The peer calls for our hero as if it owned it: the calls are dropped, ours stays as it was.
            castsBefore = casts.Count;
            // The position and the cast count are taken right before the forged calls, so only
            // their effect could make a difference.
            var before = Hero.transform.position;
            _peer.Call(ourId, nameof(Hit.AttackRight));
            _peer.Call(ourId, nameof(TaoKill.Hamvongxoay), 7, new Vector2(0f, 0f));
            _peer.Send(new CallRpc { ViewId = ourId, Method = NetworkTransformView.SyncCall, Target = RpcTarget.Others, Args = [new Vector3(50f, 50f, 0f)] });
            // This call is valid, since the peer owns the view. It was sent after the three forged
            // ones, and its open blade shows that they have been handled.
            _peer.Call(_peer.FirstViewId, nameof(Hit.AttackRight));
            Until(() => Open(copy.GetComponent<Hit>()!), "the peer's call sent after the forged ones");
            // Extra frames give a wrongly accepted call time to show, for example as a move
            // towards (50, 50).
            _host.Step(5);
            Assert.False(Open(blade));
            Assert.Equal(castsBefore, casts.Count);
            Assert.Equal(before, Hero.transform.position);

            // A state event about our hero from the peer is not our hero's state.
            var table = RealtimeClient.LocalPlayer.CustomProperties;
            // Our properties are filled in when our own state event comes back. Without this wait
            // the comparison at the end could run before there is anything to compare.
            Until(() => table.ContainsKey("Idtaikhoan"), "our own state applied to our hero");
            _peer.Send(new RaiseEvent
            {
                Code = Move.MoveUnitsToTargetPositionEventCode, Receivers = ReceiverGroup.All,
                Data = new object?[] { ourId.ToString(System.Globalization.CultureInfo.InvariantCulture), 9999f, 100f, true, 0, new Vector2(50f, 50f), 0, 0f, 0f, _peer.PlayerId, 1 },
            });
            // Marks the end of the forged event: once the copy shows hero 2, the event sent before
            // it has been handled.
            PeerState(hero: 2, left: true, at: new Vector2(3f, 3f));
            var set2 = GameContent.Shared.HeroSprites.SpriteHeroes[2];
            Until(() => copy.GetComponent<SpriteLibrary>()!.Resolve("idle_0") == set2 + "_idle_0", "the peer's own state after the forged one");
            // The forged event carried hero 0 and damage 9999, so hero 1's sprites and damage 80
            // show that it was not applied.
            Assert.Equal(GameContent.Shared.HeroSprites.SpriteHeroes[OurHero] + "_idle_0", Hero.GetComponent<SpriteLibrary>()!.Resolve("idle_0"));
            Assert.Equal((RealtimeClient.UserId, 80f), (table["Idtaikhoan"], table["Dame"]));
        }
        finally
        {
            // The event is static and would keep calling this test's handler in later tests.
            TaoKill.Spawned -= OnCast;
        }
    }

    /// <summary>
    /// Follows health in both directions, from our hero to the peer and from the peer to its copy,
    /// and then checks which identity leaves the device.
    /// </summary>
    [Fact]
    public void Health_and_state_go_to_the_room_under_the_public_id_and_the_copy_shows_its_owners_health()
    {
        var numbers = new List<(GameObject at, string kind, float amount)>();
        CharacterEvent.characterDamaged += (at, a) => numbers.Add((at, "damaged", a));
        CharacterEvent.characterHealed += (at, a) => numbers.Add((at, "healed", a));
        EnterRun(weAreMaster: true, new PropertyTable { ["Type"] = "DauTruong", ["Map"] = 5 });
        _peer.SpawnHero(2f, 2f);
        Until(() => NetworkView.Find(_peer.FirstViewId) is not null, "the peer's hero here");
        var copy = PeerCopy;
        var copyMove = copy.GetComponent<Move>()!;

        // A hit on our hero after its start's invulnerability: the room gets name, maximum and health.
        _host.StepSeconds(Dameable_Character.InvulnerableSeconds + 0.1f);
        var d = Hero.GetComponent<Dameable_Character>()!;
        // A hit of 100 on 1000 health leaves 900. The hero's own collider only fills the
        // parameter.
        d.OnHit(100f, Vector2.Zero, Hero.GetComponent<Engine.Physics.Collider2D>()!);
        Assert.Equal(900f, d.Health);
        // Only changes that contain "value" count, because the state event also sets player
        // properties and those carry no health.
        Until(() => _peer.Has<PlayerPropertiesChanged>(p => p.ActorNumber == RealtimeClient.LocalActorNumber && p.Properties?.ContainsKey("value") == true), "our health at the peer");
        var published = _peer.Seen<PlayerPropertiesChanged>(p => p.ActorNumber == RealtimeClient.LocalActorNumber && p.Properties?.ContainsKey("value") == true)[0].Properties!;
        Assert.Equal((Nick, 1000f, 900f), (published["Username"], published["maxValue"], published["value"]));
        var ownMove = Hero.GetComponent<Move>()!;
        // Our hero also reads its health back from the room, so this waits for the round trip, not
        // for the hit.
        Until(() => ownMove.somaunhanvat == 900f, "our own health echoed to our hero");
        Assert.Equal(Nick, ownMove.usernamenhanvat);

        // The copy's numbers follow its owner's health: the first value shows as a heal, a drop as damage, 0 hides it.
        void PeerHealth(float value) => _peer.Send(new SetPlayerProperties
        {
            Properties = new PropertyTable { ["Username"] = PeerNick, ["maxValue"] = 1000f, ["value"] = value },
        });
        // Each value is waited for before the next is sent, so the steps show separately: 0 to
        // 1000 is a heal of 1000, and 1000 to 700 is damage of 300.
        PeerHealth(1000f);
        Until(() => numbers.Any(n => n.at == copy && n.kind == "healed"), "the copy's first health");
        PeerHealth(700f);
        Until(() => numbers.Any(n => n.at == copy && n.kind == "damaged"), "the copy's damage");
        Assert.Equal([(copy, "healed", 1000f), (copy, "damaged", 300f)], numbers.Where(n => n.at == copy));
        // The peer's health must change its copy only; our hero keeps the 900 from its own hit.
        Assert.Equal(900f, d.Health);
        PeerHealth(0f);
        Until(() => !copy.activeSelf, "the copy hidden at 0");
        // The flag is cleared on the hidden copy alone, while our hero's stays set.
        Assert.False(copyMove.blala);
        Assert.True(ownMove.blala);

        // The state every second carries the account's public id; the token never leaves the device.
        var token = PlayerPrefs.GetString("idtoken1", "");
        // The expected public id is read from the server's database, so it does not depend on what
        // the client believes its id to be.
        var account = new AccountStore(_s.Server.Host.Db, TimeProvider.System).Find(Engine.Device.SystemInfo.deviceUniqueIdentifier, 1).GetAwaiter().GetResult()!;
        Until(() => _peer.Seen<EventRaised>(e => e.Code == 0 && e.Sender == RealtimeClient.LocalActorNumber).Count >= 3, "three seconds of our state");
        Assert.All(_peer.Seen<EventRaised>(e => e.Code == 0 && e.Sender == RealtimeClient.LocalActorNumber),
            e => Assert.Equal((account.PlayerId, 1), (StateOf(e)[9], StateOf(e)[10])));
        Assert.NotEmpty(token);
        // The search runs over raw bytes, so a token inside a frame the peer could not decode
        // would be found as well.
        var secret = Encoding.UTF8.GetBytes(token);
        lock (_peer.RawFrames) Assert.DoesNotContain(_peer.RawFrames, f => f.AsSpan().IndexOf(secret) >= 0);
    }

    /// <summary>
    /// The peer's copy carries the same Move component as our hero, so without an ownership check
    /// it would post and notify a second time.
    /// </summary>
    [Fact]
    public void Only_our_own_hero_posts_the_heartbeat_and_shows_the_no_internet_notice()
    {
        EnterRun(weAreMaster: true, new PropertyTable { ["Type"] = "DauTruong", ["Map"] = 1 });
        // Our own heartbeat is waited for before the copy appears, so a second request could be
        // put down to the copy.
        Until(() => _s.Requests(Move.HeartbeatEndpoint).Count == 1, "our heartbeat");
        _peer.SpawnHero(2f, 2f);
        Until(() => NetworkView.Find(_peer.FirstViewId) is not null, "the peer's hero here");
        // Toasts already reported are subtracted below, leaving those shown while the network is
        // reported as down.
        var toasts = _s.Report.Count(l => l.StartsWith("{\"ev\":\"toast\""));
        Engine.Net.Reachability.Override = Engine.Net.NetworkReachability.NotReachable;
        try
        {
            _host.StepSeconds(2.5f);
        }
        finally
        {
            // The override is static and would make later tests look offline if it stayed set.
            Engine.Net.Reachability.Override = null;
        }
        _host.Step(30);
        Assert.Single(_s.Requests(Move.HeartbeatEndpoint));
        // Two or three toasts in 2.5 seconds fit one hero showing them; a copy doing the same
        // would push the count above that.
        Assert.InRange(_s.Report.Count(l => l.StartsWith("{\"ev\":\"toast\"")) - toasts, 2, 3);
    }

    [Fact]
    public void Leaving_the_room_returns_to_the_menu_and_the_other_player_sees_our_hero_go()
    {
        EnterRun(weAreMaster: false, new PropertyTable { ["Type"] = "DauTruong", ["Map"] = 3 });
        _peer.SpawnHero(2f, 2f);
        Until(() => NetworkView.Find(_peer.FirstViewId) is not null, "the peer's hero here");
        // Read before leaving, because the hero and its view are gone once the menu is loaded.
        var ourId = HeroView.ViewID;
        var bags = PlayerAssets.Shared.UIweapon;
        Controller.BackMenuFormOnline();
        Until(() => SceneManager.GetActiveScene().name == TaoPlayer.MenuScene, "the menu after leaving");
        Assert.False(RealtimeClient.IsConnected);
        // The same list instances are required, not just equal contents: the temporary bag and
        // equipment must point at the real ones again after the run.
        Assert.Same(bags.Real_inventoryData.inventoryItems, bags.Tamp_inventoryData.inventoryItems);
        Assert.Same(bags.Real_trangbi.inventoryItems, bags.Tamp_trangbi.inventoryItems);
        var left = _peer.WaitFor<PlayerLeft>();
        // The service reports our hero's removal once and leaves the peer's own hero alone, since
        // only the objects of the leaving player go.
        Assert.Single(_peer.Seen<ObjectDestroyed>(o => o.ViewId == ourId));
        Assert.Empty(_peer.Seen<ObjectDestroyed>(o => o.ViewId == _peer.FirstViewId));
        Assert.NotEqual(_peer.Actor, left.ActorNumber);
        // Neither our hero nor the peer's copy may survive the change to the menu.
        Assert.Empty(EngineObject.FindObjectsOfType<Move>());
    }

    private const string MapsScene = "RoomRunMaps";

    /// <summary>A square of side 100 + 10 m around the origin: the camera bounds of map m (7 for the defence).</summary>
    private static Vector2[] Bounds(int m)
    {
        // Map 1 reaches from -55 to 55 and the defence, 7, from -85 to 85. As no two sizes are
        // equal, a polygon tells which map it belongs to.
        float h = 50f + 5f * m;
        return [new(-h, -h), new(h, -h), new(h, h), new(-h, h)];
    }

    /// <summary>The run scene with the six map objects and their camera bounds that a room's run scene has.</summary>
    private static void BuildWithMaps()
    {
        // The scene is built first, because it creates the tagged object whose arrays are filled
        // here. Index 0 holds map 1, so names and bounds use i + 1.
        RunScene.Build();
        var c = GameObject.FindWithTag("UIManager")!.GetComponent<TaoPlayer>()!;
        for (int i = 0; i < 6; i++)
        {
            c.MapObjects[i] = new GameObject("Map" + (i + 1));
            c.MapPoliGons[i] = Bounds(i + 1);
        }
        c.PoliGonThuThanh = Bounds(7);
    }

    /// <summary>
    /// The values are room type, room map, the BatRung1 setting, the map object shown and the
    /// bounds used, with 0 for none. Maps 0 and 9 lie outside 1 to 6 and fall back to 6. ThuThanh
    /// shows map 2 but confines the camera by bounds 7, and a setting of 0 turns the confiner off.
    /// </summary>
    [Theory]
    [InlineData("DauTruong", 3, 1, 3, 3)]
    [InlineData("DauTruong", 0, 1, 6, 6)]
    [InlineData("DauTruong", 9, 1, 6, 6)]
    [InlineData("ThuThanh", 2, 1, 2, 7)]
    [InlineData("DauTruong", 5, 0, 5, 0)]
    public void The_rooms_map_picks_the_map_object_and_the_heros_camera_bounds(string type, int map, int bounds, int shown, int confinedBy)
    {
        // The scene has to be registered under its own name, and the setting stored, before
        // EnterRun loads it.
        SceneManager.Register(MapsScene, -1, BuildWithMaps);
        PlayerPrefs.SetInt("BatRung1", bounds);
        EnterRun(weAreMaster: true, new PropertyTable { ["Type"] = type, ["Map"] = map }, MapsScene);
        var c = Controller;
        // The controller keeps the room's number as it came, so map 9 stays 9 here although object
        // 6 is shown.
        Assert.Equal(map, c.random);
        // Compares all six objects at once, so a second active map fails as well as a missing one.
        Assert.Equal(Enumerable.Range(1, 6).Select(i => i == shown), c.MapObjects.Select(o => o!.activeSelf));
        var confiner = Hero.GetComponentInChildren<CameraConfiner2D>(true)!;
        Assert.Equal(confinedBy != 0, confiner.enabled);
        if (confinedBy != 0) Assert.Equal(Bounds(confinedBy), confiner.Polygon);
    }

    /// <summary>
    /// Walks through the life of networked skill objects: creation, facing, removal on request and
    /// what is left for a player who joins afterwards. The later parts reuse the hero, the peer's
    /// copy and the list of spawned objects from the earlier ones.
    /// </summary>
    [Fact]
    public void Skill_objects_in_a_room_one_per_cast_facing_only_from_the_owner_and_removal_open_to_every_player()
    {
        var mine = new List<(int slot, GameObject obj)>();
        // Casts by the peer's copy are left out, so the list holds our hero's objects in the order
        // they were made.
        void OnSpawn(TaoKill k, int slot, GameObject obj) { if (k == Hero.GetComponent<TaoKill>()) mine.Add((slot, obj)); }
        TaoKill.Spawned += OnSpawn;
        try
        {
            EnterRun(weAreMaster: false, new PropertyTable { ["Type"] = "DauTruong", ["Map"] = 4 });
            var us = RealtimeClient.LocalActorNumber;
            var slotFive = SkillTemplates.Names[5];
            Until(() => _peer.Has<ObjectInstantiated>(o => o.Template == slotFive && o.Owner == us), "our slot-5 object at the peer");

            // The peer's own cast call on its hero makes no object here: one cast, one object room-wide.
            _peer.SpawnHero(3f, 3f);
            Until(() => NetworkView.Find(_peer.FirstViewId) != null, "the peer's hero here");
            _peer.Call(_peer.FirstViewId, nameof(TaoKill.Hamvongxoay), 5, new Vector2(3f, 2f));
            _peer.Call(_peer.FirstViewId, nameof(Hit.AttackRight));
            Until(() => Open(PeerCopy.GetComponent<Hit>()!), "the peer's calls after its cast");
            Assert.Single(_peer.Seen<ObjectInstantiated>(o => o.Template == slotFive && o.Owner == us));
            // (3, 2) is the point the peer named in its cast call, so an object there would mean
            // our game had repeated the cast.
            Assert.DoesNotContain(mine, m => m.slot == 5 && m.obj.transform.position == new Vector3(3f, 2f, 0f));

            // Facing left, our slot 29 sends "SetHuong" false to all, buffered; the peer's own "SetHuong" and cast on our views are dropped.
            var move = Hero.GetComponent<Move>()!;
            move.huonhdinhanvat!.flipX = true;
            var p = Hero.transform.position;
            Hero.GetComponent<TaoKill>()!.Hamvongxoay(29, new Vector2(p.X + 2f, p.Y));
            // Spawned is raised before Hamvongxoay returns, so the newest entry for the slot is
            // the object just made.
            var kick = mine.Last(m => m.slot == 29).obj;
            var kickView = kick.GetComponent<NetworkView>()!.ViewID;
            Until(() => _peer.Has<RpcCalled>(c => c.ViewId == kickView && c.Method == "SetHuong"), "our facing at the peer");
            Assert.Equal([false], _peer.Seen<RpcCalled>(c => c.ViewId == kickView && c.Method == "SetHuong")[0].Args!);
            int spawned = mine.Count;
            _peer.Call(kickView, "SetHuong", true);
            _peer.Call(HeroView.ViewID, nameof(TaoKill.Hamvongxoay), 7, new Vector2(0f, 0f));
            // The blade is still open from the peer's earlier AttackRight, so its closing shows
            // that the two calls sent before this one have been handled.
            _peer.Call(_peer.FirstViewId, nameof(Hit.StopAttack));
            Until(() => !Open(PeerCopy.GetComponent<Hit>()!), "the peer's call sent after the forged ones");
            _host.Step(3);
            // The skill object may already have ended during the frames in between, and then there
            // is no sprite left to check.
            Assert.True(!kick || !kick.GetComponent<Engine.Rendering.SpriteRenderer>()!.flipX);
            Assert.Equal(spawned, mine.Count);

            // The peer asks for our claw zone's removal: open to any player, the zone goes once for the room.
            var zoneAt = Hero.transform.position;
            Hero.GetComponent<TaoKill>()!.Hamvongxoay(1, new Vector2(zoneAt.X + 1f, zoneAt.Y));
            var zone = mine.Last(m => m.slot == 1).obj;
            var zoneView = zone.GetComponent<NetworkView>()!.ViewID;
            // The peer has to know the zone before it asks for its removal.
            Until(() => _peer.Has<ObjectInstantiated>(o => o.ViewId == zoneView), "our zone at the peer");
            _peer.Call(zoneView, nameof(Vexgrove.Game.Skills.Effects.SkillEffect.DeafectedKill));
            Until(() => !zone, "the zone removed on the peer's call");
            Until(() => _peer.Has<ObjectDestroyed>(d => d.ViewId == zoneView), "the zone's removal at the peer");
            // A repeated request for a view that is already gone must not produce a second removal
            // message.
            _peer.Call(zoneView, nameof(Vexgrove.Game.Skills.Effects.SkillEffect.DeafectedKill));
            _host.Step(10);
            Assert.Single(_peer.Seen<ObjectDestroyed>(d => d.ViewId == zoneView));

            // A fireball asks for its removal, buffered; its network destroy takes that call with it, so a late joiner gets neither.
            Hero.GetComponent<TaoKill>()!.Hamvongxoay(2, new Vector2(zoneAt.X - 2f, zoneAt.Y));
            var ball = mine.Last(m => m.slot == 2).obj;
            var ballView = ball.GetComponent<NetworkView>()!.ViewID;
            // Nobody asks from outside here: the fireball ends by itself while the frames run.
            Until(() => !ball, "the fireball's end");
            Until(() => _peer.Has<ObjectDestroyed>(d => d.ViewId == ballView), "the fireball's removal at the peer");
            // The peer did receive the call, so its absence at the late player below means it was
            // cleared from the room's buffer and not that it was never sent.
            Assert.Contains(_peer.Seen<RpcCalled>(), c => c.ViewId == ballView && c.Method == "DeafectedKill");
            using var late = RoomPeer.Connect(_s.Server, "Muon");
            late.Join(_room);
            // Our hero's spawn shows that the room's existing objects are reaching the late
            // player; without it the two empty results below would prove nothing.
            late.WaitFor<ObjectInstantiated>(o => o.Owner == us && o.Template == HeroTemplate.Name);
            _host.Step(10);
            Assert.DoesNotContain(late.Seen<ObjectInstantiated>(), o => o.ViewId == ballView || o.ViewId == zoneView);
            Assert.DoesNotContain(late.Seen<RpcCalled>(), c => c.ViewId == ballView || c.ViewId == zoneView);
        }
        finally
        {
            // Like the other handlers on this static event, it must be removed even when an
            // assertion fails.
            TaoKill.Spawned -= OnSpawn;
        }
    }
}
