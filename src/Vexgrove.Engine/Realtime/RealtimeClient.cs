using Vexgrove.Engine.Net;
using System.Collections.Concurrent;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Realtime.Transport;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Engine.Realtime;

/// <summary>
/// The game's connection to the room service (one per process), over WebSocket to the server's
/// /realtime gateway. Operations return at once; what the service answers arrives as callbacks on the
/// main thread (<see cref="IRealtimeCallbacks"/>), posted through <see cref="MainThread"/> in the order
/// the service sent it. While an operation that expects an answer is out (connect, lobby, create, join,
/// leave), it counts as work in flight, so a headless run waits for the answer instead of racing on.
/// An answer that does not come within <see cref="OperationTimeout"/> fails the operation.
/// While a scene loads for the room, incoming messages wait, so objects spawned for the new scene are
/// not swept away by the load.
/// </summary>
public static partial class RealtimeClient
{
    private enum Op { Connect, Lobby, Enter, Leave }

    private sealed record Pending(Op Kind, DateTime Deadline, bool JoinOrCreate, int WorkEpoch);

    private static readonly List<IRealtimeCallbacks> Targets = new();
    private static readonly ConcurrentQueue<(int generation, IServerMessage message)> Incoming = new();
    private static readonly List<Pending> PendingOps = new();
    private static readonly object PendingGate = new();
    private static Timer? _deadlineTimer;
    private static FrameSocket? _socket;
    private static int _generation;
    private static int _pumpPosted;
    private static bool _paused;
    private static bool _welcomed;
    private static bool _refusalLogged;
    private static TypedLobby? _lobby;
    private static string _nickName = "";
    private static PropertyTable _localProperties = new();
    private static int _viewSerial;

    static RealtimeClient() => GameLoop.ResetHooks.Add(ResetForNewWorld);

    public static TimeSpan OperationTimeout { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>When on, the master's <see cref="LoadLevel"/> loads the scene for the whole room, late joiners included.</summary>
    public static bool AutomaticallySyncScene { get; set; }

    public static bool IsConnected => _socket is not null;
    public static bool IsConnectedAndReady => _socket is not null && _welcomed;
    public static bool InLobby => _lobby is not null;
    public static TypedLobby? CurrentLobby => _lobby;
    public static bool InRoom => CurrentRoom is not null;
    public static Room? CurrentRoom { get; private set; }

    /// <summary>
    /// This player's public player id as the service verified it at connect (the account's, never a
    /// name the client picked); "" until the first connection was welcomed.
    /// </summary>
    public static string UserId { get; private set; } = "";

    /// <summary>This client's player: the room's player record while in a room, a stand-in otherwise.</summary>
    public static Player LocalPlayer { get; private set; } = new(-1, "", "", null, isLocal: true);

    public static int LocalActorNumber => LocalPlayer.ActorNumber;
    public static bool IsMasterClient => CurrentRoom is { } r && r.MasterClientId == LocalPlayer.ActorNumber;
    public static Player? MasterClient => CurrentRoom?.GetPlayer(CurrentRoom.MasterClientId);
    public static Player[] PlayerList => CurrentRoom?.Players.Values.Where(p => !p.IsInactive).ToArray() ?? [];
    public static Player[] PlayerListOthers => PlayerList.Where(p => !p.IsLocal).ToArray();

    /// <summary>The name other players see; set it before or inside a room.</summary>
    public static string NickName
    {
        get => _nickName;
        set
        {
            _nickName = value ?? "";
            LocalPlayer.NickName = _nickName;
            if (IsConnectedAndReady) Send(new SetNickName { NickName = _nickName });
        }
    }

    public static void AddCallbackTarget(IRealtimeCallbacks target)
    {
        if (!Targets.Contains(target)) Targets.Add(target);
    }

    public static void RemoveCallbackTarget(IRealtimeCallbacks target) => Targets.Remove(target);

    /// <summary>
    /// Connects to <see cref="RealtimeSettings.RealtimeUri"/> with the account of the settings;
    /// OnConnectedToMaster follows, or OnDisconnected (InvalidAuthentication when the service refused the account).
    /// </summary>
    public static bool ConnectUsingSettings()
    {
        if (_socket is not null || HasPending(Op.Connect)) return false;
        var generation = ++_generation;
        var ready = ServerUrl.Ready;
        Begin(Op.Connect);
        _ = Task.Run(async () =>
        {
            try
            {
                await ready; // the embedded server may still be starting
                var socket = await FrameSocket.Connect(RealtimeSettings.RealtimeUri, OperationTimeout);
                socket.Received = frame => OnFrame(generation, frame);
                socket.Closed = why => MainThread.Post(() => OnSocketClosed(generation, why, socket.CloseCode));
                MainThread.Post(() => OnSocketOpen(generation, socket));
            }
            catch (Exception e)
            {
                MainThread.Post(() => OnConnectFailed(generation, e.Message));
            }
        });
        return true;
    }

    public static void Disconnect()
    {
        var socket = _socket;
        var hadConnection = socket is not null || HasPending(Op.Connect);
        _generation++;
        _socket = null;
        _welcomed = false;
        if (socket is not null) _ = socket.Close();
        if (!hadConnection) return;
        ConnectionEnded(DisconnectCause.DisconnectByClientLogic);
    }

    public static bool JoinLobby(TypedLobby? lobby = null)
    {
        if (!Ready("join a lobby") || InRoom) return false;
        lobby ??= TypedLobby.Default;
        Begin(Op.Lobby);
        Send(new JoinLobby { Lobby = lobby.Name, LobbyType = lobby.Type });
        return true;
    }

    public static bool LeaveLobby()
    {
        if (!InLobby) return false;
        _lobby = null;
        Send(new LeaveLobby());
        return true;
    }

    public static bool CreateRoom(string? roomName, RoomOptions? options = null, TypedLobby? lobby = null) =>
        SendCreate(roomName, options, lobby, joinOrCreate: false);

    public static bool JoinOrCreateRoom(string roomName, RoomOptions? options = null, TypedLobby? lobby = null) =>
        SendCreate(roomName, options, lobby, joinOrCreate: true);

    /// <summary>Joins a room by name; a room with a password needs it (the service checks it).</summary>
    public static bool JoinRoom(string roomName, string? password = null)
    {
        if (!CanEnter("join a room")) return false;
        Begin(Op.Enter);
        Send(new JoinRoom { RoomName = roomName, Password = password, PlayerProperties = _localProperties.Clone() });
        return true;
    }

    public static bool JoinRandomRoom() => JoinRandomRoom(null, 0, null, null);

    /// <summary>
    /// Joins the first open room with a free place in the lobby, in creation order, that matches: the
    /// expected properties exactly, or in an SQL lobby the filter over its listed keys.
    /// </summary>
    public static bool JoinRandomRoom(PropertyTable? expectedProperties, int expectedMaxPlayers, TypedLobby? lobby, string? sqlFilter)
    {
        if (!CanEnter("join a random room")) return false;
        lobby ??= _lobby ?? TypedLobby.Default;
        Begin(Op.Enter);
        Send(new JoinRandomRoom
        {
            Lobby = lobby.Name, LobbyType = lobby.Type, Filter = sqlFilter, ExpectedProperties = expectedProperties,
            ExpectedMaxPlayers = expectedMaxPlayers, PlayerProperties = _localProperties.Clone(),
        });
        return true;
    }

    /// <summary>Leaves the room; OnLeftRoom follows, then OnConnectedToMaster (the client is back in the service).</summary>
    public static bool LeaveRoom(bool becomeInactive = true)
    {
        if (!InRoom || !IsConnectedAndReady) return false;
        Begin(Op.Leave);
        Send(new LeaveRoom { AsInactive = becomeInactive });
        LeaveRoomLocally();
        return true;
    }

    public static bool SetMasterClient(Player player)
    {
        if (!IsMasterClient) return false;
        Send(new SetMasterClient { ActorNumber = player.ActorNumber });
        return true;
    }

    /// <summary>Sends an event with a code (0..199 for the game) to the chosen players; All includes the sender.</summary>
    public static bool RaiseEvent(byte eventCode, object? eventContent, RaiseEventOptions? options = null, bool reliable = true)
    {
        if (!InRoom) return false;
        Send(new RaiseEvent { Code = eventCode, Data = eventContent, Receivers = (options ?? RaiseEventOptions.Default).Receivers, Reliable = reliable });
        return true;
    }

    /// <summary>
    /// Creates a networked object from a template, owned by this player, here at once and on every
    /// client of the room (late joiners too). Outside a room it is a plain local object.
    /// </summary>
    public static GameObject? Instantiate(string templateName, Vector3 position, float rotationZ, byte group = 0, object?[]? data = null) =>
        SpawnOwn(templateName, position, rotationZ, group, data, roomObject: false);

    /// <summary>A networked object owned by the room: the current master controls it. Master only.</summary>
    public static GameObject? InstantiateRoomObject(string templateName, Vector3 position, float rotationZ, byte group = 0, object?[]? data = null)
    {
        if (InRoom && !IsMasterClient)
        {
            Log.Error($"Only the master client creates room objects ({templateName})");
            return null;
        }
        return SpawnOwn(templateName, position, rotationZ, group, data, roomObject: true);
    }

    /// <summary>
    /// Removes a networked object for everyone (its owner, or the master, may); others it only logs. A
    /// scene object is removed for the room by the master; another client's call leaves it.
    /// </summary>
    public static void Destroy(GameObject target)
    {
        var view = target.GetComponent<NetworkView>();
        if (view is not null && !view.IsNetworkSpawned && InRoom && view.IsSceneView)
        {
            // An object placed in the scene: the master takes it out for the whole room; any other
            // client's destroy does nothing, since the master's will come.
            if (!IsMasterClient) return;
            Send(new DestroyObject { ViewId = view.ViewID });
            view.Forget();
            EngineObject.Destroy(target);
            return;
        }
        if (view is null || !view.IsNetworkSpawned || !InRoom)
        {
            EngineObject.Destroy(target);
            return;
        }
        if (!view.IsMine && !IsMasterClient)
        {
            Log.Error($"Cannot remove {target.name} (view {view.ViewID}) for the room: this client neither owns it nor is the master");
            return;
        }
        Send(new DestroyObject { ViewId = view.ViewID });
        EngineObject.Destroy(target);
    }

    /// <summary>Loads a scene; the master with scene sync on loads it for the whole room.</summary>
    public static void LoadLevel(string sceneName)
    {
        if (InRoom && IsMasterClient && AutomaticallySyncScene) Send(new LoadScene { Scene = sceneName });
        if (InRoom) LoadSceneHeld(sceneName);
        else SceneManager.LoadScene(sceneName);
    }

    internal static void Send(IClientMessage message)
    {
        if (_socket is not { } socket) return;
        byte[] frame;
        try
        {
            frame = WireFrame.Encode(message);
        }
        catch (Exception e) when (e is MessagePack.MessagePackSerializationException or NotSupportedException)
        {
            Log.Error($"Cannot send {message.GetType().Name}: {e.InnerException?.Message ?? e.Message}");
            return;
        }
        if (frame.Length > WireFrame.MaxFrameBytes)
        {
            Log.Error($"{message.GetType().Name} of {frame.Length} bytes is over the service's limit; not sent");
            return;
        }
        socket.Send(frame);
    }

    internal static bool SendRoomChange(SetRoomProperties change)
    {
        if (!InRoom) return false;
        Send(change);
        return true;
    }

    internal static bool SetLocalPlayerProperties(Player player, PropertyTable changes)
    {
        if (!player.IsLocal)
        {
            Log.Warning($"Only the local player's properties can be set, not those of {player}");
            return false;
        }
        player.CustomProperties.Merge(changes);
        _localProperties.Merge(changes);
        if (InRoom) Send(new SetPlayerProperties { Properties = changes.Clone() });
        return true;
    }
}
