using Vexgrove.Realtime.Transport;
using Vexgrove.Realtime.Wire;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Hosting;

namespace Vexgrove.Game.Tests.Run;

/// <summary>
/// The other player of a room, speaking the room service's wire protocol under an account of its own
/// (the engine's world is one per process, so the second player is not a second game). It keeps every
/// message it gets, so a test can step its own game until the peer has seen something.
/// </summary>
public sealed class RoomPeer : IDisposable
{
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);   // generous: the machine may be loaded

    private readonly FrameSocket _socket;
    private readonly List<IServerMessage> _seen = [];

    private RoomPeer(FrameSocket socket, string token)
    {
        _socket = socket;
        Token = token;
    }

    /// <summary>The public player id the service welcomed the peer under.</summary>
    public string PlayerId { get; private set; } = "";

    /// <summary>The peer's account token (it must never reach the other player).</summary>
    public string Token { get; }

    public int Actor { get; private set; }

    /// <summary>The view id of the peer's first networked object in the room.</summary>
    public int FirstViewId => Actor * ViewIds.Range + 1;

    /// <summary>Every frame received, undecoded.</summary>
    public List<byte[]> RawFrames { get; } = [];

    /// <summary>A new account on <paramref name="server"/> and a connection under it.</summary>
    public static RoomPeer Connect(EmbeddedGameServer server, string nick)
    {
        var device = "peer-" + Guid.NewGuid().ToString("N");
        var grant = new AccountStore(server.Host.Db, TimeProvider.System).CreateOrGet(device, 1, "").GetAwaiter().GetResult();
        var socket = FrameSocket.Connect(new Uri(server.RealtimeUrl), Wait).GetAwaiter().GetResult();
        var peer = new RoomPeer(socket, grant.Token!);
        socket.Received = frame =>
        {
            lock (peer._seen)
            {
                peer.RawFrames.Add(frame);
                if (WireFrame.TryDecode<IServerMessage>(frame, out var m, out _)) peer._seen.Add(m!);
            }
        };
        socket.Start();
        peer.Send(new Hello { AppVersion = "1", NickName = nick, Account = new AccountProof { Device = device, Server = 1, Token = grant.Token! } });
        peer.PlayerId = peer.WaitFor<Welcome>().UserId;
        return peer;
    }

    public void Send(IClientMessage message) => _socket.Send(WireFrame.Encode(message));

    /// <summary>The messages of one kind seen so far, in order.</summary>
    public List<T> Seen<T>(Func<T, bool>? match = null) where T : IServerMessage
    {
        lock (_seen) return _seen.OfType<T>().Where(m => match is null || match(m)).ToList();
    }

    public bool Has<T>(Func<T, bool>? match = null) where T : IServerMessage => Seen(match).Count > 0;

    /// <summary>Blocks (boundedly) until a message comes that needs nothing from the game's frames.</summary>
    public T WaitFor<T>(Func<T, bool>? match = null) where T : IServerMessage
    {
        var until = DateTime.UtcNow + Wait;
        while (DateTime.UtcNow < until)
        {
            if (Seen(match) is [var first, ..]) return first;
            Thread.Sleep(2);
        }
        throw new TimeoutException($"the peer saw no {typeof(T).Name} within {Wait.TotalSeconds} s");
    }

    public void Create(string room, PropertyTable props)
    {
        Send(new CreateRoom { RoomName = room, MaxPlayers = 4, CustomProperties = props });
        Actor = WaitFor<JoinedRoom>().LocalActor;
    }

    public void Join(string room)
    {
        Send(new JoinRoom { RoomName = room });
        Actor = WaitFor<JoinedRoom>().LocalActor;
    }

    /// <summary>The peer's own hero, from the same template the game spawns its hero from.</summary>
    public void SpawnHero(float x, float y) =>
        Send(new InstantiateObject { ViewId = FirstViewId, Template = "Player", X = x, Y = y });

    public void Call(int viewId, string method, params object?[] args) =>
        Send(new CallRpc { ViewId = viewId, Method = method, Target = RpcTarget.All, Args = args });

    public void Dispose() => _socket.DisposeAsync().AsTask().Wait();
}
