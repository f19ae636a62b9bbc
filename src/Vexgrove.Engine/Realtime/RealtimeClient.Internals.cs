/*
 * Carries the client's operations out to the room service and its messages back in. OnFrame
 * decodes each frame and queues it with the generation of its connection; Pump, posted to the main
 * thread, drains the queue into Dispatch, which updates the shared state and then runs the
 * callbacks through Call. Requests that await an answer are recorded by Begin and taken out by
 * Complete, by Expire or when the connection ends. Raising _generation makes the work of an
 * earlier connection stale, and _paused leaves messages queued while a scene loads. New connection
 * code must keep both checks.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Realtime.Transport;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Engine.Realtime;

// The client's plumbing: operations in flight, the incoming queue and its pump, and the dispatch of
// each service message to the room model and the callbacks.
public static partial class RealtimeClient
{
    private static bool Ready(string what)
    {
        if (IsConnectedAndReady) return true;
        Log.Warning($"Cannot {what}: not connected to the room service");
        return false;
    }

    /// <summary>
    /// Refuses while an Enter operation is still unanswered as well as inside a room, so two
    /// entries cannot be in flight together and Complete(Op.Enter) has one candidate.
    /// </summary>
    private static bool CanEnter(string what)
    {
        if (!Ready(what)) return false;
        if (InRoom || HasPending(Op.Enter))
        {
            Log.Warning($"Cannot {what}: already in a room or entering one");
            return false;
        }
        return true;
    }

    private static bool SendCreate(string? roomName, RoomOptions? options, TypedLobby? lobby, bool joinOrCreate)
    {
        if (!CanEnter(joinOrCreate ? "join or create a room" : "create a room")) return false;
        options ??= new RoomOptions();
        // The caller's lobby wins, then the lobby this client is in, then the default one.
        lobby ??= _lobby ?? TypedLobby.Default;
        // From here until the answer, the deadline or the end of the connection, CanEnter turns
        // other entries away. The joinOrCreate flag is kept with the operation because OnFailed
        // needs it to pick the callback.
        Begin(Op.Enter, joinOrCreate);
        Send(new CreateRoom
        {
            RoomName = roomName, MaxPlayers = options.MaxPlayers, IsOpen = options.IsOpen, IsVisible = options.IsVisible,
            CustomProperties = options.CustomRoomProperties.Clone(), ListedKeys = options.CustomRoomPropertiesForLobby,
            Lobby = lobby.Name, LobbyType = lobby.Type, Password = options.Password,
            PasswordExemptUserIds = options.PasswordExemptUserIds, PlayerProperties = _localProperties.Clone(),
            JoinOrCreate = joinOrCreate,
        });
        return true;
    }

    /// <summary>
    /// Outside a room this is a plain local instantiation with no view id and no message. Inside
    /// one, the service is told first and the object is then built here by Spawn without waiting
    /// for an answer. Returns null when the template is unknown or the ids are used up.
    /// </summary>
    private static GameObject? SpawnOwn(string templateName, Vector3 position, float rotationZ, byte group, object?[]? data, bool roomObject)
    {
        if (!InRoom)
        {
            var template = Templates.Get(templateName);
            if (template is null) { Log.Error($"No template named '{templateName}'"); return null; }
            return EngineObject.Instantiate(template, position, rotationZ);
        }
        // Looked up before an id is taken, so an unknown name uses up no serial and sends nothing
        // to the room.
        var known = Templates.Get(templateName);
        if (known is null) { Log.Error($"No template named '{templateName}'"); return null; }
        // Each actor has a block of ids that starts at its number times Range. The serial is
        // raised before use, so actor 3's fifth object gets 3 * Range + 5, and the last serial
        // allowed is Range - 1; one more would run into actor 4's block.
        if (++_viewSerial >= ViewIds.Range) { Log.Error("This player has used up its network view ids in this room"); return null; }
        var viewId = LocalActorNumber * ViewIds.Range + _viewSerial;
        // Owner 0 makes it a room view, controlled by the current master; the creator passed to
        // Spawn below is still this actor.
        var owner = roomObject ? 0 : LocalActorNumber;
        // The service hears of the object before anything the new object's own start-up may send about it.
        Send(new InstantiateObject
        {
            ViewId = viewId, Template = templateName, X = position.X, Y = position.Y, Z = position.Z,
            RotationZ = rotationZ, Group = group, Data = data, RoomObject = roomObject,
            OpenCalls = NetworkView.OpenCallsOf(known),
        });
        return Spawn(templateName, position, rotationZ, viewId, owner, LocalActorNumber, data);
    }

    /// <summary>
    /// Builds the object for both local and remote spawns. The identity is handed over through
    /// NetworkView.Pending, which the view's Awake takes and clears, so the view is registered
    /// during instantiation and not after it.
    /// </summary>
    private static GameObject? Spawn(string templateName, Vector3 position, float rotationZ, int viewId, int owner, int creator, object?[]? data)
    {
        var template = Templates.Get(templateName);
        if (template is null)
        {
            Log.Error($"No template named '{templateName}' for network view {viewId}");
            return null;
        }
        NetworkView.Pending = (viewId, owner, creator, data);
        GameObject go;
        try
        {
            go = EngineObject.Instantiate(template, position, rotationZ);
        }
        finally
        {
            // Cleared even when instantiation throws or the template has no view; a leftover value
            // would give this id to the next view that wakes.
            NetworkView.Pending = null;
        }
        var view = go.GetComponent<NetworkView>() ?? go.AddComponent<NetworkView>();
        // Covers a view just added above, or one that did not take Pending in Awake. When Awake
        // has already assigned this id, the test avoids a second Assign.
        if (view.ViewID != viewId || !view.IsNetworkSpawned) view.Assign(viewId, owner, creator, data);
        return go;
    }

    private static void LeaveRoomLocally()
    {
        // Iterates over a copy, because Forget removes entries from the table behind All. Views
        // that were not spawned through the network stay registered.
        foreach (var view in NetworkView.All.ToList())
        {
            if (!view.IsNetworkSpawned) continue;
            // The id is freed at once, while the object itself goes at the end of the frame. A
            // view whose object is already destroyed still has to leave the table.
            view.Forget();
            if (view) EngineObject.Destroy(view.gameObject);
        }
        CurrentRoom = null;
        LocalPlayer = new Player(-1, _nickName, UserId, _localProperties.Clone(), isLocal: true);
    }

    /// <summary>
    /// Loads a scene with the incoming queue held, so messages that follow are handled once the
    /// scene is there. An unknown scene returns before the hold, since no load would follow to
    /// release it. A further scene during a hold keeps that hold and starts just the load.
    /// </summary>
    private static void LoadSceneHeld(string sceneName)
    {
        if (!SceneManager.Exists(sceneName))
        {
            Log.Error($"No scene named '{sceneName}' to load for the room");
            return;
        }
        if (!_paused)
        {
            _paused = true;
            SceneManager.sceneLoaded += OnHeldSceneLoaded;
        }
        SceneManager.LoadScene(sceneName);
    }

    private static void OnHeldSceneLoaded(Scene scene)
    {
        SceneManager.sceneLoaded -= OnHeldSceneLoaded;
        _paused = false;
        // Pumps that ran during the hold left the queue untouched, so a new one must be posted or
        // the messages would wait for the next frame to arrive.
        SchedulePump();
    }

    // ---- operations in flight ----

    private static void Begin(Op kind, bool joinOrCreate = false)
    {
        // The epoch is stored with the operation and given back to EndWork by whichever of
        // Complete, Expire or FailAllPending removes it.
        var epoch = MainThread.BeginWork();
        lock (PendingGate)
        {
            PendingOps.Add(new Pending(kind, DateTime.UtcNow + OperationTimeout, joinOrCreate, epoch));
            // One timer serves all operations. It ticks every 250 ms, so a deadline is noticed up
            // to about that much late.
            _deadlineTimer ??= new Timer(_ => CheckDeadlines(), null, 250, 250);
        }
    }

    /// <summary>
    /// Takes out the oldest pending operation of this kind, or returns null when there is none, for
    /// example because it has expired. The list is changed under the lock and EndWork is called
    /// after it is released.
    /// </summary>
    private static Pending? Complete(Op kind)
    {
        Pending? found;
        lock (PendingGate)
        {
            found = PendingOps.FirstOrDefault(p => p.Kind == kind);
            if (found is null) return null;
            PendingOps.Remove(found);
        }
        MainThread.EndWork(found.WorkEpoch);
        return found;
    }

    private static bool HasPending(Op kind)
    {
        lock (PendingGate) return PendingOps.Any(p => p.Kind == kind);
    }

    /// <summary>
    /// Ends the work of every pending operation without a callback for each; ConnectionEnded
    /// reports the loss to the targets instead.
    /// </summary>
    private static void FailAllPending()
    {
        Pending[] all;
        lock (PendingGate)
        {
            all = PendingOps.ToArray();
            PendingOps.Clear();
        }
        foreach (var p in all) MainThread.EndWork(p.WorkEpoch);
    }

    /// <summary>
    /// Runs on a timer thread, so it just picks the late operations and leaves the rest to the main
    /// thread. They stay in the list meanwhile, and a later tick may post the same one again.
    /// </summary>
    private static void CheckDeadlines()
    {
        List<Pending> late;
        lock (PendingGate) late = PendingOps.Where(p => p.Deadline < DateTime.UtcNow).ToList();
        foreach (var p in late) MainThread.Post(() => Expire(p));
    }

    private static void Expire(Pending p)
    {
        lock (PendingGate)
        {
            // Removal decides the race: if an answer, the end of the connection or an earlier post
            // took the operation out first, nothing more happens here.
            if (!PendingOps.Remove(p)) return;
        }
        MainThread.EndWork(p.WorkEpoch);
        const short timeout = (short)ServiceError.Timeout;
        Log.Warning($"The room service did not answer in time ({p.Kind})");
        // Kinds without a case, such as Lobby, get no more than the warning above.
        switch (p.Kind)
        {
            case Op.Connect:
                Disconnect();
                break;
            case Op.Enter:
                Call(t => t.OnJoinRoomFailed(timeout, "The room service did not answer in time."));
                break;
            case Op.Leave:
                Call(t => t.OnLeftRoom());
                break;
        }
    }

    // ---- connection ----

    private static void OnSocketOpen(int generation, FrameSocket socket)
    {
        // The connection was given up or replaced while this socket was opening, so it is closed
        // and never becomes the current one.
        if (generation != _generation)
        {
            _ = socket.Close();
            return;
        }
        _socket = socket;
        socket.Start();
        var account = RealtimeSettings.CurrentAccount();
        _sentToken = !string.IsNullOrEmpty(account.Token);
        Send(new Hello { AppVersion = RealtimeSettings.AppVersion, NickName = _nickName, Account = account });
    }

    private static void OnConnectFailed(int generation, string why)
    {
        if (generation != _generation) return;
        Log.Warning($"Cannot reach the room service at {RealtimeSettings.RealtimeUri}: {why}");
        ConnectionEnded(DisconnectCause.ExceptionOnConnect);
    }

    // The last hello carried an account token.
    private static bool _sentToken;

    private static void OnSocketClosed(int generation, string? why, int? closeCode)
    {
        if (generation != _generation) return;
        // Raised before anything else, so frames of this socket that are still queued, and a
        // second close report for it, fail the generation check.
        _generation++;
        _socket = null;
        if (closeCode == CloseCodes.AccountRefused)
        {
            // Said once until the next welcome: a caller that waits for the account tries again quietly.
            // Without a token there is no account yet (a first start): the normal path, not a warning.
            if (!_refusalLogged && _sentToken) Log.Warning("The room service refused this device's account (no account on this server yet, or another token)");
            _refusalLogged = true;
            ConnectionEnded(DisconnectCause.InvalidAuthentication);
            return;
        }
        if (why is not null) Log.Warning($"Room service connection ended: {why}");
        ConnectionEnded(why is null ? DisconnectCause.DisconnectByServerLogic : DisconnectCause.ConnectionLost);
    }

    private static void ConnectionEnded(DisconnectCause cause)
    {
        // Read before the lines below clear the room and the pending list. An unanswered leave
        // counts too, because its OnLeftRoom has not been called yet.
        var wasInRoom = InRoom || HasPending(Op.Leave);
        if (InRoom) LeaveRoomLocally();
        _lobby = null;
        _welcomed = false;
        _paused = false;
        while (Incoming.TryDequeue(out _)) { }
        FailAllPending();
        // Posted so that the targets run after the state is fully reset, with OnLeftRoom ahead of
        // OnDisconnected.
        MainThread.Post(() =>
        {
            if (wasInRoom) Call(t => t.OnLeftRoom());
            Call(t => t.OnDisconnected(cause));
        });
    }

    // ---- incoming ----

    private static void OnFrame(int generation, byte[] frame)
    {
        if (!WireFrame.TryDecode<IServerMessage>(frame, out var message, out var error))
        {
            MainThread.Post(() =>
            {
                // Checked when the posted action runs, since another connection may have taken
                // over by then and must not be dropped for an old frame.
                if (generation != _generation) return;
                Log.Error($"Unreadable message from the room service ({error}); disconnecting");
                Disconnect();
            });
            return;
        }
        Incoming.Enqueue((generation, message!));
        SchedulePump();
    }

    /// <summary>
    /// Posts at most one pump at a time: ten frames that arrive before it runs cause one post, and
    /// that pump drains all ten.
    /// </summary>
    private static void SchedulePump()
    {
        if (Interlocked.Exchange(ref _pumpPosted, 1) == 0) MainThread.Post(Pump);
    }

    private static void Pump()
    {
        // Cleared before draining. A frame queued just after the last TryDequeue then posts a new
        // pump; if the flag were cleared after the loop, that frame could be left waiting.
        Volatile.Write(ref _pumpPosted, 0);
        // The pause is tested before each message, so a message that starts a scene load stops the
        // loop right after itself and the later ones keep their order.
        while (!_paused && Incoming.TryDequeue(out var item))
        {
            if (item.generation != _generation) continue;
            try
            {
                Dispatch(item.message);
            }
            catch (Exception e)
            {
                Log.Error($"Handling {item.message.GetType().Name} from the room service failed: {e}");
            }
        }
    }

    /// <summary>
    /// State is changed before the callbacks run, so game code that reads the client from a
    /// callback sees the new situation.
    /// </summary>
    private static void Dispatch(IServerMessage message)
    {
        switch (message)
        {
            case Welcome m:
                _welcomed = true;
                _refusalLogged = false;
                UserId = m.UserId;
                // A player's user id cannot be changed, so a new Player is made to carry the one
                // just received; actor number -1 stands for being outside a room.
                if (!InRoom) LocalPlayer = new Player(-1, _nickName, UserId, _localProperties.Clone(), isLocal: true);
                Complete(Op.Connect);
                Call(t => t.OnConnected());
                Call(t => t.OnConnectedToMaster());
                break;
            case JoinedLobby m:
                _lobby = new TypedLobby(m.Lobby, m.LobbyType);
                Complete(Op.Lobby);
                Call(t => t.OnJoinedLobby());
                break;
            case LeftLobby:
                Call(t => t.OnLeftLobby());
                break;
            case RoomList m:
            {
                if (!InLobby) break;
                var rooms = m.Rooms.Select(r => new RoomInfo(r)).ToList();
                Call(t => t.OnRoomListUpdate(rooms));
                break;
            }
            case JoinedRoom m:
                OnJoinedRoom(m);
                break;
            case OperationFailed m:
                OnFailed(m);
                break;
            case LeftRoom:
                Complete(Op.Leave);
                Call(t => t.OnLeftRoom());
                Call(t => t.OnConnectedToMaster());
                break;
            default:
                // Room messages still queued after this client has left find no current room and
                // are dropped.
                if (CurrentRoom is { } room) DispatchInRoom(room, message);
                break;
        }
    }

    /// <summary>
    /// Fills the room with its players before it becomes CurrentRoom, so the callbacks see it
    /// complete. The local player keeps this client's nickname instead of the one in the message.
    /// </summary>
    private static void OnJoinedRoom(JoinedRoom m)
    {
        Complete(Op.Enter);
        var room = new Room(m);
        foreach (var p in m.Players)
        {
            var local = p.ActorNumber == m.LocalActor;
            room.AddPlayer(new Player(p.ActorNumber, local ? _nickName : p.NickName, p.UserId, p.Properties, local) { IsInactive = p.IsInactive });
        }
        CurrentRoom = room;
        LocalPlayer = room.GetPlayer(m.LocalActor)!;
        _lobby = null;
        // Ids are built from the actor number given for this room, so the serial starts again.
        _viewSerial = 0;
        if (m.Created) Call(t => t.OnCreatedRoom());
        Call(t => t.OnJoinedRoom());
        // The room is compared again because a callback above may have left it, and then its scene
        // must not be loaded.
        if (AutomaticallySyncScene && m.Scene is { } scene && CurrentRoom == room && SceneManager.GetActiveScene().name != scene)
        {
            LoadSceneHeld(scene);
        }
    }

    private static void OnFailed(OperationFailed m)
    {
        var code = (short)m.Code;
        // Operations 3, 4 and 5 all finish the pending Enter and differ in the callback. For 3 the
        // stored flag chooses: a join-or-create reports a failed join, a plain create a failed
        // creation.
        switch (m.Operation)
        {
            case 1:
                Complete(Op.Lobby);
                Log.Warning($"Joining the lobby failed: {m.Message}");
                break;
            case 3:
                var p = Complete(Op.Enter);
                if (p?.JoinOrCreate == true) Call(t => t.OnJoinRoomFailed(code, m.Message));
                else Call(t => t.OnCreateRoomFailed(code, m.Message));
                break;
            case 4:
                Complete(Op.Enter);
                Call(t => t.OnJoinRoomFailed(code, m.Message));
                break;
            case 5:
                Complete(Op.Enter);
                Call(t => t.OnJoinRandomFailed(code, m.Message));
                break;
            case 6:
                Complete(Op.Leave);
                break;
            default:
                Log.Warning($"The room service refused operation {m.Operation}: {m.Message}");
                break;
        }
    }

    private static void DispatchInRoom(Room room, IServerMessage message)
    {
        switch (message)
        {
            case PlayerEntered m:
            {
                var p = new Player(m.Player.ActorNumber, m.Player.NickName, m.Player.UserId, m.Player.Properties, isLocal: false);
                room.AddPlayer(p);
                Call(t => t.OnPlayerEnteredRoom(p));
                break;
            }
            case PlayerLeft m:
                if (room.RemovePlayer(m.ActorNumber) is { } left)
                {
                    left.IsInactive = m.IsInactive;
                    Call(t => t.OnPlayerLeftRoom(left));
                }
                break;
            case MasterChanged m:
                room.MasterClientId = m.ActorNumber;
                // The new master id is stored even when no such player is known here; the callback
                // needs the player and is skipped without one.
                if (room.GetPlayer(m.ActorNumber) is { } master) Call(t => t.OnMasterClientSwitched(master));
                break;
            case RoomPropertiesChanged m:
                // A null part means unchanged. A message with just IsOpen = false sets that flag,
                // leaves the rest alone and calls nobody, as the callback is for properties.
                if (m.Properties is { } changed) room.CustomProperties.Merge(changed);
                if (m.ListedKeys is { } listed) room.PropertiesListedInLobby = listed;
                if (m.IsOpen is { } open) room.IsOpenValue = open;
                if (m.IsVisible is { } visible) room.IsVisibleValue = visible;
                if (m.Properties is { } props) Call(t => t.OnRoomPropertiesUpdate(props));
                break;
            case PlayerPropertiesChanged m:
                if (room.GetPlayer(m.ActorNumber) is not { } target) break;
                if (m.Properties is { } playerChanges) target.CustomProperties.Merge(playerChanges);
                if (m.NickName is { } nick) target.NickName = nick;
                // A change of nickname alone still reaches the callback, with an empty table.
                var changes = m.Properties ?? new PropertyTable();
                Call(t => t.OnPlayerPropertiesUpdate(target, changes));
                break;
            case EventRaised m:
            {
                var data = new EventData(m.Code, m.Data, m.Sender);
                Call(t => t.OnEvent(data));
                break;
            }
            case ObjectInstantiated m:
                // An id that is already registered is left alone, so a repeated message makes no
                // second copy.
                if (NetworkView.Find(m.ViewId) is null)
                    Spawn(m.Template, new Vector3(m.X, m.Y, m.Z), m.RotationZ, m.ViewId, m.Owner, m.Creator, m.Data);
                break;
            case ObjectDestroyed m:
                if (NetworkView.Find(m.ViewId) is { } gone)
                {
                    // Frees the id now, so a later message in the same pump no longer finds the
                    // dying object.
                    gone.Forget();
                    EngineObject.Destroy(gone.gameObject);
                }
                break;
            case RpcCalled m:
                // A call for an unknown view is dropped silently; for a known one, Receive decides
                // whether the sender may make it.
                NetworkView.Find(m.ViewId)?.Receive(m.Method, m.Args, m.Sender, m.FromMaster);
                break;
            case SceneLoaded m:
                if (AutomaticallySyncScene) LoadSceneHeld(m.Scene);
                break;
        }
    }

    private static void Call(Action<IRealtimeCallbacks> callback)
    {
        // Works on a copy because a callback may enable or disable behaviours, which changes
        // Targets. Destroyed engine objects are skipped, and an exception in one target does not
        // keep the others from hearing the message.
        foreach (var target in Targets.ToArray())
        {
            if (target is EngineObject o && !o) continue;
            try
            {
                callback(target);
            }
            catch (Exception e)
            {
                Log.Error($"Room service callback on {target.GetType().Name} failed: {e}");
            }
        }
    }

    /// <summary>
    /// Drops connection, room and targets without running any callback. The generation is raised
    /// before the socket is closed, so its close report is ignored and not announced as a
    /// disconnect. The nickname is kept for the next connection.
    /// </summary>
    private static void ResetForNewWorld()
    {
        var socket = _socket;
        _socket = null;
        _generation++;
        if (socket is not null) _ = socket.Close();
        _welcomed = false;
        _paused = false;
        _lobby = null;
        CurrentRoom = null;
        _localProperties = new PropertyTable();
        UserId = "";
        _refusalLogged = false;
        LocalPlayer = new Player(-1, _nickName, "", null, isLocal: true);
        while (Incoming.TryDequeue(out _)) { }
        // The main-thread queue was emptied with the world, a pump posted before it included.
        Volatile.Write(ref _pumpPosted, 0);
        lock (PendingGate) PendingOps.Clear();
        Targets.Clear();
        NetworkView.ResetAll();
        AutomaticallySyncScene = false;
    }
}
