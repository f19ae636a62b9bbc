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
public sealed class RoomRunTests : IAsyncLifetime
{
    private const string Nick = "Ta";
    private const string PeerNick = "Ban";
    private const int OurHero = 1;

    private readonly InventoryServer _s = new(realtime: true);
    private readonly string _room = "run-" + Guid.NewGuid().ToString("N")[..12];
    private HeadlessHost _host = null!;
    private RoomPeer _peer = null!;

    public async Task InitializeAsync()
    {
        await _s.InitializeAsync();
        PlayerAssets.ResetShared();
        CharacterEvent.ClearAllHandlers();
        InputState.Clear();
        RoomState.Reset();
        DevOptions.Invulnerable = false;
        DevOptions.Autoplay = false;
        Iventory_controllerokCS.Shared.Catalogue = GameContent.Shared.Items;
        GameScenes.RegisterAll();
        TaoQuai.Level_Load = 0;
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

    public async Task DisposeAsync()
    {
        InputState.Clear();
        Time.timeScale = 1f;
        RealtimeClient.Disconnect();
        _peer.Dispose();
        PlayerAssets.ResetShared();
        CharacterEvent.ClearAllHandlers();
        await _s.DisposeAsync();
    }

    private static TaoPlayer Controller => GameObject.FindWithTag("UIManager")!.GetComponent<TaoPlayer>()!;
    private static GameObject Hero => Controller.PlayerIns!;
    private static NetworkView HeroView => Hero.GetComponent<NetworkView>()!;

    /// <summary>Steps frames until the condition holds, for at most a few seconds of real time (the sockets are real).</summary>
    private void Until(Func<bool> condition, string what)
    {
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
        Assert.True(RealtimeClient.ConnectUsingSettings());
        Until(() => RealtimeClient.IsConnectedAndReady, "connected to the room service");
        if (weAreMaster)
        {
            Assert.True(RealtimeClient.CreateRoom(_room, new RoomOptions { MaxPlayers = 4, CustomRoomProperties = props }));
            Until(() => RealtimeClient.InRoom, "our room made");
            _peer.Join(_room);
            Until(() => RealtimeClient.PlayerList.Length == 2, "the peer in our room");
        }
        else
        {
            _peer.Create(_room, props);
            Assert.True(RealtimeClient.JoinRoom(_room));
            Until(() => RealtimeClient.InRoom, "in the peer's room");
        }
        Assert.Equal(weAreMaster, RealtimeClient.IsMasterClient);
        RealtimeClient.LoadLevel(scene);
        Until(() => GameObject.FindWithTag("UIManager")?.GetComponent<TaoPlayer>()?.PlayerIns != null, "our hero's spawn");
        // The stand-in wave director of the run scene would hurt the hero at random; these tests hurt it themselves.
        var waves = GameObject.FindWithTag("Taoquai")!.GetComponent<DummyWaveDirector>()!;
        waves.MaxAlive = 0;
    }

    private static object?[] StateOf(EventRaised e) => Assert.IsType<object?[]>(e.Data);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Entering_the_run_in_a_room_spawns_our_hero_over_the_network_where_the_master_or_the_joiner_stands(bool weAreMaster)
    {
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
        }
        Assert.True(HeroView.IsMine);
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
        Assert.Equal(11, state.Length);
        Assert.Equal(HeroView.ViewID.ToString(System.Globalization.CultureInfo.InvariantCulture), state[0]);
        Assert.Equal((80f, 5f, OurHero, OurHero), (state[1], state[2], state[4], state[6]));
        Assert.Equal(new Vector2(at.X, at.Y), state[5]);
    }

    private GameObject PeerCopy => NetworkView.Find(_peer.FirstViewId)!.gameObject;

    /// <summary>The peer's player-state event for its hero, in the layout every client sends.</summary>
    private void PeerState(int hero, bool left, Vector2 at) =>
        _peer.Send(new RaiseEvent
        {
            Code = Move.MoveUnitsToTargetPositionEventCode, Receivers = ReceiverGroup.All,
            Data = new object?[] { _peer.FirstViewId.ToString(System.Globalization.CultureInfo.InvariantCulture), 120f, 9f, left, hero, at, hero, 3456f, 0f, _peer.PlayerId, 1 },
        });

    [Fact]
    public void Only_our_hero_follows_our_input_and_the_other_players_copy_follows_its_owner()
    {
        EnterRun(weAreMaster: true, new PropertyTable { ["Type"] = "DauTruong", ["Map"] = 1 });
        _peer.SpawnHero(4f, 2f);
        Until(() => NetworkView.Find(_peer.FirstViewId) is not null, "the peer's hero here");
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
        Assert.Equal(Hero.transform.position.X, cam.X, 1);
        Assert.Equal(Hero.transform.position.Y, cam.Y, 1);

        // Our keys steer our hero only.
        var ours = Hero.transform.position;
        InputState.PressKey(KeyCode.D);
        _host.StepSeconds(0.5f);
        InputState.ReleaseKey(KeyCode.D);
        Assert.True(Hero.transform.position.X > ours.X + 4f, "our hero moved right");
        Assert.Equal(new Vector3(4f, 2f, 0f), copy.transform.position);

        // The owner's state: the sprite set, the facing and the owner's public id for the hits.
        PeerState(hero: 2, left: false, at: new Vector2(4f, 2f));
        var set = GameContent.Shared.HeroSprites.SpriteHeroes[2];
        Until(() => copy.GetComponent<SpriteLibrary>()!.Resolve("idle_0") == set + "_idle_0", "the peer's sprite set on its copy");
        _host.Step(2);
        Assert.False(copyMove.huonhdinhanvat!.flipX);
        var owner = copy.GetComponent<NetworkView>()!.Owner!;
        Assert.Equal((_peer.PlayerId, 1, 3456f), (owner.CustomProperties["Idtaikhoan"], owner.CustomProperties["HeSever"], owner.CustomProperties["LucChien"]));
        PeerState(hero: 2, left: true, at: new Vector2(4f, 2f));
        Until(() => copyMove.huonhdinhanvat.flipX, "the peer's new facing");
    }
}
