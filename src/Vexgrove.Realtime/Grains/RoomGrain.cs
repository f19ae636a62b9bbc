/*
 * Holds the whole state of one room in memory, from the Create that fills it to the Leave that
 * empties it. Client operations enter through Handle, which decodes the frame and picks an On...
 * method; that method checks the sender's right, changes the state and pushes the outcome to
 * members. Frames that later joiners need also go into a cache, which Join replays after the room
 * snapshot. Changes that the lobby shows end in PublishListing, under a rising version. Refusals
 * are either told to the sender (Tell) or only counted and logged (Drop).
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Logging;
using Orleans.Concurrency;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Grains;

/// <summary>
/// A room: players (actor numbers from 1, never reused), properties, listed keys, master client,
/// networked objects and the buffered calls late joiners replay. A grain runs one call at a time, so the
/// order in which it handles operations is the room's one order, and every player sees that order.
/// Rules it enforces, whoever the client is:
/// - a create under a taken name, a join of a full or closed room, and a wrong password are refused;
///   the password is kept as a hash and compared in constant time, and listings say only that there is one;
/// - every message it passes on carries the sender's actor number as the gateway bound it;
/// - a remote call on a player's view is passed on when its sender owns that view, or when the owner
///   named that call open to any player as it made the object (a hit that every copy reports);
/// - calls on room and scene views (scene ids are below the first block, 0 included) go to everyone,
///   marked with whether their sender was the master at the time, which a late joiner's replay keeps;
/// - the master's destroy of a scene object takes it out for the whole room, late joiners included;
/// - a view id must come from its sender's own block, and only the master makes room objects;
/// - when the master leaves, the remaining player with the lowest actor number becomes master;
/// - a player who leaves takes its objects, and their buffered calls, with it.
/// </summary>
public sealed class RoomGrain(ILogger<RoomGrain> log) : Grain, IRoomGrain
{
    /// <summary>
    /// Bounds the number of frames a joiner replays, which the byte budget alone would leave open
    /// for tiny ones: 8 MiB over 20,000 entries is about 419 bytes, so with smaller frames on
    /// average the count is reached first.
    /// </summary>
    private const int MaxCachedEntries = 20_000;

    // What one room may hold, in bytes, so no player's data can grow the server or shut a joiner out
    // (a joiner's snapshot must fit the client's frame): the buffered calls late joiners replay, and
    // each sender's share of them; the room's properties; each player's properties and all of them.
    public const long CacheBytes = 8L << 20, CacheShareBytes = 2L << 20;
    /// <summary>
    /// Sizes are those of the serialized tables. Eight players at the full 4 KiB use up the 32 KiB
    /// together, so a ninth is then refused however small its own table is.
    /// </summary>
    public const int RoomPropertyBytes = 16 * 1024, PlayerPropertyBytes = 4 * 1024, AllPlayerPropertyBytes = 32 * 1024;
    /// <summary>An event, a call or an object's data may take this much of a frame.</summary>
    public const int MessageBytes = 32 * 1024;

    /// <summary>
    /// Sum of the frame lengths in _cache, with _cacheBySender holding the same sum split by actor
    /// number. AddToCache, UncacheWhere and ClearCache keep the three in step; changing _cache
    /// anywhere else would make the budgets drift.
    /// </summary>
    private long _cacheBytes;
    private readonly Dictionary<int, long> _cacheBySender = new();
    private const int MaxProperties = 128;
    private const int MaxKeyLength = 64;
    private const int MaxNameLength = 100;

    /// <summary>
    /// Sorted by actor number, which Leave relies on to find the lowest remaining player as the
    /// first key.
    /// </summary>
    private readonly SortedDictionary<int, Member> _members = new();
    /// <summary>
    /// Objects made at run time, by view id, with owner 0 for room objects. Scene views have no
    /// entry here: they count as present until _destroyedSceneViews names them.
    /// </summary>
    private readonly Dictionary<int, ViewEntry> _views = new();
    /// <summary>
    /// Kept in the order the frames were added, so that a replay makes an object before it runs the
    /// calls on it.
    /// </summary>
    private readonly List<CacheEntry> _cache = new();
    /// <summary>
    /// A grain can be activated by a call for any name, so being active does not mean that the room
    /// was created; this flag does.
    /// </summary>
    private bool _exists;
    private int _nextActor = 1;
    /// <summary>
    /// While the room exists this must be a key of _members between calls, because OnRaiseEvent and
    /// OnRpc index _members with it unchecked. Create, Leave and OnSetMaster are the places that
    /// set it.
    /// </summary>
    private int _master;
    private int _maxPlayers;
    private bool _isOpen = true;
    private bool _isVisible = true;
    private PropertyTable _properties = new();
    private string[] _listedKeys = [];
    private string _lobby = "";
    private byte _lobbyType;
    private byte[]? _passwordHash;
    private HashSet<string> _exemptUserIds = new(StringComparer.Ordinal);
    private string? _scene;
    private long _listingVersion;
    private IGrainTimer? _livenessTimer;

    private string Name => this.GetPrimaryKeyString();

    private sealed class Member(Guid session, int token, ISessionObserver observer) : Subscriber(session, token, observer)
    {
        public required int Actor { get; init; }
        public required string UserId { get; init; }
        public required string NickName { get; set; }
        public required PropertyTable Properties { get; init; }
    }

    private const int MaxOpenCalls = 64;

    private readonly HashSet<int> _destroyedSceneViews = new();

    private sealed record ViewEntry(int Owner, int Creator, IReadOnlySet<string> OpenCalls);

    private sealed record CacheEntry(int ViewId, int Sender, Immutable<byte[]> Frame);

    public async Task<JoinResult> Create(JoinRequest request, RoomSpec spec, bool joinIfExists)
    {
        // The existing room keeps its own settings: with joinIfExists the caller goes through the
        // checks of Join and spec is ignored.
        if (_exists)
        {
            if (joinIfExists) return await Join(request);
            return Refuse(ServiceError.RoomNameTaken, $"A room named '{Name}' already exists.");
        }
        if (Name.Length is 0 or > MaxNameLength) return Refuse(ServiceError.InvalidRequest, "Room names are 1 to 100 characters.");
        // A null from DecodeTable means malformed bytes; absent bytes give an empty table and
        // pass.
        var props = DecodeTable(spec.Properties);
        if (props is null || !PropertiesFit(props)) return Refuse(ServiceError.InvalidRequest, "Room properties are malformed.");
        if (SizeOf(props) > RoomPropertyBytes) return Refuse(ServiceError.TooMuch, "Room properties are too large.");
        var player = DecodeTable(request.PlayerProperties);
        if (player is null || !PropertiesFit(player)) return Refuse(ServiceError.InvalidRequest, "Player properties are malformed.");

        // The checks above return before any field is set, so a refused create leaves the name
        // free for the next one.
        _exists = true;
        // 0 means no limit. A request for 300 becomes 255, and a negative one becomes 0, thus
        // unlimited.
        _maxPlayers = Math.Clamp(spec.MaxPlayers, 0, 255);
        _isOpen = spec.IsOpen;
        _isVisible = spec.IsVisible;
        _properties = WithoutNulls(props);
        _listedKeys = spec.ListedKeys.Where(k => k.Length <= MaxKeyLength).Distinct(StringComparer.Ordinal).ToArray();
        _lobby = spec.Lobby;
        _lobbyType = spec.LobbyType;
        _passwordHash = string.IsNullOrEmpty(spec.Password) ? null : Hash(spec.Password);
        _exemptUserIds = new HashSet<string>(spec.PasswordExemptUserIds, StringComparer.Ordinal);
        // Started here and not on activation, because the timer keeps the grain active: a grain
        // woken by a join to a missing room must be free to go.
        _livenessTimer = this.RegisterGrainTimer(CheckLiveness, Liveness.TimerOptions);

        var member = AddMember(request, player);
        // Set before SendJoined, which writes the master's number into the snapshot.
        _master = member.Actor;
        SendJoined(member, created: true);
        await PublishListing();
        return new JoinResult((short)ServiceError.Ok, "", member.Actor, true);
    }

    public async Task<JoinResult> Join(JoinRequest request)
    {
        if (!_exists)
        {
            // The call itself activated a grain for a name without a room, so it is let go again
            // at once.
            DeactivateOnIdle();
            return Refuse(ServiceError.RoomNotFound, $"No room named '{Name}'.");
        }
        if (_members.Values.Any(m => m.Session == request.Session)) return Refuse(ServiceError.AlreadyInRoom, "Already in this room.");
        if (!_isOpen) return Refuse(ServiceError.RoomClosed, "The room is closed.");
        if (_maxPlayers > 0 && _members.Count >= _maxPlayers) return Refuse(ServiceError.RoomFull, "The room is full.");
        // Users on the exempt list get in whatever password they send. For the others a missing
        // password is hashed as an empty one, so both sides of the comparison are SHA-256 hashes
        // of equal length.
        if (_passwordHash is not null && !_exemptUserIds.Contains(request.UserId)
            && !CryptographicOperations.FixedTimeEquals(_passwordHash, Hash(request.Password ?? "")))
        {
            return Refuse(ServiceError.WrongPassword, "Wrong password.");
        }
        var player = DecodeTable(request.PlayerProperties);
        if (player is null || !PropertiesFit(player)) return Refuse(ServiceError.InvalidRequest, "Player properties are malformed.");
        // The newcomer is not in _members yet, so there is no old table of its own to leave out of
        // the total.
        if (!PlayerPropertiesFit(player, null)) return Refuse(ServiceError.TooMuch, "Player properties are too large.");

        var member = AddMember(request, player);
        // The order matters: the snapshot opens the room for the newcomer, the cached frames then
        // rebuild its objects and calls, and only then do the others hear of it. The newcomer is
        // left out of PlayerEntered because the snapshot already lists it.
        SendJoined(member, created: false);
        foreach (var entry in _cache) member.Push(entry.Frame);
        Broadcast(new PlayerEntered { Player = DataOf(member) }, except: member.Actor);
        await PublishListing();
        return new JoinResult((short)ServiceError.Ok, "", member.Actor, false);
    }

    public async Task Leave(int actor, bool inactive)
    {
        // Removed first, so the broadcasts below reach only those who stay. A repeated leave for
        // the same actor, say from the gateway after the liveness check, ends here.
        if (!_members.Remove(actor)) return;
        // Copied to a list because RemoveView changes _views during the loop. Room objects have
        // owner 0 and so outlive the player who made them.
        foreach (var (viewId, _) in _views.Where(v => v.Value.Owner == actor).ToList()) RemoveView(viewId, broadcast: true);
        Broadcast(new PlayerLeft { ActorNumber = actor, IsInactive = inactive });
        if (_members.Count == 0)
        {
            // Takes the next version, since the lobby ignores a removal that is not newer than the
            // listing it holds.
            await GrainFactory.GetGrain<ILobbyGrain>(ILobbyGrain.KeyOf(_lobby, _lobbyType)).Remove(Name, ++_listingVersion);
            // A new Create may reach this same activation before it goes away, so whatever Create
            // does not set itself has to be cleared here. _listingVersion is left alone and keeps
            // rising.
            _exists = false;
            _views.Clear();
            ClearCache();
            _destroyedSceneViews.Clear();
            _nextActor = 1;
            _scene = null;
            _properties = new PropertyTable();
            _livenessTimer?.Dispose();
            DeactivateOnIdle();
            return;
        }
        if (_master == actor)
        {
            _master = _members.Keys.First();
            Broadcast(new MasterChanged { ActorNumber = _master });
        }
        await PublishListing();
    }

    public async Task Handle(int actor, byte[] frame)
    {
        // Frames from an actor who has already left, and frames that do not decode, are ignored
        // without an answer.
        if (!_members.TryGetValue(actor, out var sender)) return;
        if (!WireFrame.TryDecode<IClientMessage>(frame, out var message, out _)) return;
        // The "or" joins types inside the pattern, so the size limit applies to these three
        // message types and to no others. Property changes have limits of their own in their
        // handlers.
        if (frame.Length > MessageBytes && message is RaiseEvent or CallRpc or InstantiateObject)
        {
            Tell(sender, message, ServiceError.TooMuch, $"Messages are limited to {MessageBytes} bytes.");
            return;
        }
        switch (message)
        {
            case SetRoomProperties m: await OnSetRoomProperties(sender, m); break;
            case SetPlayerProperties m: OnSetPlayerProperties(sender, m); break;
            case SetNickName m: OnSetNickName(sender, m); break;
            case RaiseEvent m: OnRaiseEvent(sender, m); break;
            case InstantiateObject m: OnInstantiate(sender, m); break;
            case DestroyObject m: OnDestroy(sender, m); break;
            case CallRpc m: OnRpc(sender, m); break;
            case SetMasterClient m: OnSetMaster(sender, m); break;
            case LoadScene m: OnLoadScene(sender, m); break;
        }
    }

    private async Task OnSetRoomProperties(Member sender, SetRoomProperties m)
    {
        if (m.Properties is { } changes)
        {
            // Merged into a copy, so a change that breaks a limit leaves the room's table
            // untouched. The early returns also skip the listed keys and the open and visible
            // flags that came in the same message.
            var merged = _properties.Clone();
            merged.Merge(changes);
            if (!PropertiesFit(merged)) { Drop(sender, "room properties over the limit"); return; }
            if (SizeOf(merged) > RoomPropertyBytes) { Tell(sender, m, ServiceError.TooMuch, "Room properties are too large."); return; }
            _properties = merged;
        }
        if (m.ListedKeys is { } listed)
        {
            _listedKeys = listed.Where(k => k.Length <= MaxKeyLength).Distinct(StringComparer.Ordinal).ToArray();
        }
        if (m.IsOpen is { } open) _isOpen = open;
        if (m.IsVisible is { } visible) _isVisible = visible;
        // Goes to the sender as well, and carries only what was asked for: a part left null was
        // not changed.
        Broadcast(new RoomPropertiesChanged
        {
            Sender = sender.Actor, Properties = m.Properties, ListedKeys = m.ListedKeys ?? null,
            IsOpen = m.IsOpen, IsVisible = m.IsVisible,
        });
        await PublishListing();
    }

    private void OnSetPlayerProperties(Member sender, SetPlayerProperties m)
    {
        if (m.Properties is not { } changes) return;
        var merged = sender.Properties.Clone();
        merged.Merge(changes);
        if (!PropertiesFit(merged)) { Drop(sender, "player properties over the limit"); return; }
        // Passing the sender leaves its present table out of the total, so the merged one replaces
        // it instead of being counted on top.
        if (!PlayerPropertiesFit(merged, sender)) { Tell(sender, m, ServiceError.TooMuch, "Player properties are too large."); return; }
        // The member's table is refilled in place because the property is init-only.
        sender.Properties.Clear();
        foreach (var (k, v) in merged) sender.Properties[k] = v;
        Broadcast(new PlayerPropertiesChanged { ActorNumber = sender.Actor, Properties = changes });
    }

    private void OnSetNickName(Member sender, SetNickName m)
    {
        if (m.NickName.Length > MaxNameLength) { Drop(sender, "nick name too long"); return; }
        sender.NickName = m.NickName;
        Broadcast(new PlayerPropertiesChanged { ActorNumber = sender.Actor, NickName = m.NickName });
    }

    private void OnRaiseEvent(Member sender, RaiseEvent m)
    {
        var frame = Encode(new EventRaised { Sender = sender.Actor, Code = m.Code, Data = m.Data });
        switch (m.Receivers)
        {
            case ReceiverGroup.All: Broadcast(frame); break;
            // The master may be the sender, who then gets its own event back; the default case
            // below leaves the sender out.
            case ReceiverGroup.MasterClient: _members[_master].Push(frame); break;
            default: Broadcast(frame, except: sender.Actor); break;
        }
    }

    private void OnInstantiate(Member sender, InstantiateObject m)
    {
        // The id must lie in the block of the sender's actor number, and a multiple of
        // ViewIds.Range is refused even there. This keeps two clients from choosing the same id
        // without asking the room.
        if (ViewIds.ActorOf(m.ViewId) != sender.Actor || m.ViewId % ViewIds.Range == 0) { Drop(sender, $"view id {m.ViewId} is not from its block"); return; }
        if (_views.ContainsKey(m.ViewId)) { Drop(sender, $"view id {m.ViewId} is in use"); return; }
        if (m.RoomObject && sender.Actor != _master) { Drop(sender, "only the master client makes room objects"); return; }
        if (m.Template.Length is 0 or > 200) { Drop(sender, "bad template name"); return; }
        var owner = m.RoomObject ? 0 : sender.Actor;
        // Empty and overlong names are passed over without refusing the object. Take runs before
        // the set is built, so repeated names use up places among the 64.
        var open = (m.OpenCalls ?? []).Where(c => c.Length is > 0 and <= MaxNameLength).Take(MaxOpenCalls).ToHashSet(StringComparer.Ordinal);
        _views[m.ViewId] = new ViewEntry(owner, sender.Actor, open);
        var frame = Encode(new ObjectInstantiated
        {
            Creator = sender.Actor, Owner = owner, ViewId = m.ViewId, Template = m.Template,
            X = m.X, Y = m.Y, Z = m.Z, RotationZ = m.RotationZ, Group = m.Group, Data = m.Data,
        });
        // Cached as the object is made, ahead of any buffered call on it, since OnRpc needs the
        // entry in _views first.
        AddToCache(new CacheEntry(m.ViewId, sender.Actor, frame));
        Broadcast(frame, except: sender.Actor);
    }

    private void OnDestroy(Member sender, DestroyObject m)
    {
        if (ViewIds.IsSceneView(m.ViewId))
        {
            if (sender.Actor != _master) { Drop(sender, $"destroy of scene view {m.ViewId} by a client that is not the master"); return; }
            // Add returns false for a view already destroyed, so a repeated destroy is neither
            // cached nor sent twice.
            if (!_destroyedSceneViews.Add(m.ViewId)) return;
            // The view's buffered calls go first and the destroy notice takes their place. In the
            // other order the notice, which has the same view id, would be removed with them.
            UncacheWhere(e => e.ViewId == m.ViewId);
            var gone = Encode(new ObjectDestroyed { ViewId = m.ViewId });
            AddToCache(new CacheEntry(m.ViewId, sender.Actor, gone));
            Broadcast(gone, except: sender.Actor);
            return;
        }
        if (!_views.TryGetValue(m.ViewId, out var view)) return;
        // Actor numbers start at 1, so no player matches the owner 0 of a room object and only the
        // master can destroy it.
        if (view.Owner != sender.Actor && sender.Actor != _master) { Drop(sender, $"destroy of view {m.ViewId} it does not own"); return; }
        // Told not to broadcast, because RemoveView would include the sender, which the next line
        // leaves out.
        RemoveView(m.ViewId, broadcast: false);
        Broadcast(new ObjectDestroyed { ViewId = m.ViewId }, except: sender.Actor);
    }

    private void OnRpc(Member sender, CallRpc m)
    {
        if (m.Method.Length is 0 or > MaxNameLength) { Drop(sender, "bad method name"); return; }
        int owner;
        if (_views.TryGetValue(m.ViewId, out var view)) owner = view.Owner;
        else if (ViewIds.IsSceneView(m.ViewId) && !_destroyedSceneViews.Contains(m.ViewId)) owner = 0;
        else return; // the object is gone; its calls go with it
        // With a view owned by actor 2, a call from actor 3 passes only if its name is in the
        // view's OpenCalls. Owner 0 lets anyone call. A view that is null here has owner 0, so it
        // has passed before OpenCalls is looked at.
        if (owner != 0 && owner != sender.Actor && !(view?.OpenCalls.Contains(m.Method) ?? false))
        {
            Drop(sender, $"call '{m.Method}' on view {m.ViewId} owned by actor {owner}");
            return;
        }
        var frame = Encode(new RpcCalled
        {
            Sender = sender.Actor, ViewId = m.ViewId, Method = m.Method, Args = m.Args, FromMaster = sender.Actor == _master,
        });
        switch (m.Target)
        {
            case RpcTarget.MasterClient:
                // A master that targets itself gets nothing back, in line with the other targets,
                // which also leave out the caller.
                if (_master != sender.Actor) _members[_master].Push(frame);
                break;
            case RpcTarget.AllBuffered or RpcTarget.OthersBuffered:
                // The result is not used: a call that no longer fits the cache still reaches the
                // players present, and only late joiners miss it.
                AddToCache(new CacheEntry(m.ViewId, sender.Actor, frame));
                Broadcast(frame, except: sender.Actor);
                break;
            default:
                Broadcast(frame, except: sender.Actor);
                break;
        }
    }

    private void OnSetMaster(Member sender, SetMasterClient m)
    {
        if (sender.Actor != _master) { Drop(sender, "only the master client hands the master role on"); return; }
        // A player who has left cannot be named, which keeps _master a key of _members.
        if (!_members.ContainsKey(m.ActorNumber) || m.ActorNumber == _master) return;
        _master = m.ActorNumber;
        Broadcast(new MasterChanged { ActorNumber = _master });
    }

    private void OnLoadScene(Member sender, LoadScene m)
    {
        if (sender.Actor != _master) { Drop(sender, "only the master client loads a scene for the room"); return; }
        if (m.Scene.Length is 0 or > MaxNameLength) return;
        // Kept for those who join later; SendJoined puts it in their snapshot.
        _scene = m.Scene;
        Broadcast(new SceneLoaded { Scene = m.Scene }, except: sender.Actor);
    }

    /// <summary>
    /// Callers must have checked capacity and properties, for nothing is refused here. The member
    /// is in _members on return, so the snapshot and the player count that follow include it.
    /// </summary>
    private Member AddMember(JoinRequest request, PropertyTable props)
    {
        var member = new Member(request.Session, request.Token, request.Observer)
        {
            Actor = _nextActor++,
            UserId = request.UserId,
            NickName = request.NickName,
            Properties = WithoutNulls(props),
        };
        _members[member.Actor] = member;
        return member;
    }

    private void SendJoined(Member member, bool created) => member.Push(Encode(new JoinedRoom
    {
        RoomName = Name, Created = created, LocalActor = member.Actor, MasterActor = _master,
        MaxPlayers = _maxPlayers, IsOpen = _isOpen, IsVisible = _isVisible, Properties = _properties,
        ListedKeys = _listedKeys, HasPassword = _passwordHash is not null, Scene = _scene,
        Players = _members.Values.Select(DataOf).ToArray(), Lobby = _lobby, LobbyType = (LobbyType)_lobbyType,
    }));

    private static PlayerData DataOf(Member m) => new()
    {
        ActorNumber = m.Actor, NickName = m.NickName, UserId = m.UserId, Properties = m.Properties,
    };

    private void RemoveView(int viewId, bool broadcast)
    {
        _views.Remove(viewId);
        UncacheWhere(e => e.ViewId == viewId);
        if (broadcast) Broadcast(new ObjectDestroyed { ViewId = viewId });
    }

    /// <summary>Keeps a call for late joiners, within the room's byte budget and the sender's share of it;
    /// false (and the sender is told) when it does not fit, so the room's memory never grows past them.</summary>
    private bool AddToCache(CacheEntry entry)
    {
        // A frame may fill a limit exactly but not pass it: a sender holding 2,097,000 of its
        // 2,097,152 bytes can add 152 more, while 153 are refused. An unknown sender starts from
        // 0.
        long size = entry.Frame.Value.Length;
        _cacheBySender.TryGetValue(entry.Sender, out var mine);
        if (_cache.Count >= MaxCachedEntries || _cacheBytes + size > CacheBytes || mine + size > CacheShareBytes)
        {
            if (_members.TryGetValue(entry.Sender, out var sender))
                Tell(sender, null, ServiceError.TooMuch, "The room keeps no more of your calls for late joiners.");
            return false;
        }
        _cache.Add(entry);
        _cacheBytes += size;
        _cacheBySender[entry.Sender] = mine + size;
        return true;
    }

    /// <summary>
    /// Gives the bytes back to whoever sent each frame, not to whoever caused the removal. The sums
    /// are corrected before RemoveAll, while the entries can still be read.
    /// </summary>
    private void UncacheWhere(Predicate<CacheEntry> match)
    {
        foreach (var e in _cache)
        {
            if (!match(e)) continue;
            long size = e.Frame.Value.Length;
            _cacheBytes -= size;
            if (_cacheBySender.TryGetValue(e.Sender, out var mine)) _cacheBySender[e.Sender] = mine - size;
        }
        _cache.RemoveAll(match);
    }

    private void ClearCache()
    {
        _cache.Clear();
        _cacheBytes = 0;
        _cacheBySender.Clear();
    }

    private static int SizeOf(PropertyTable t) => NetValue.Serialize(t).Length;

    private bool PlayerPropertiesFit(PropertyTable table, Member? self)
    {
        int size = SizeOf(table);
        if (size > PlayerPropertyBytes) return false;
        long all = size;
        // Serializes each other member's table again on every call, so the total follows the
        // current tables and no running sum has to be kept.
        foreach (var m in _members.Values)
            if (!ReferenceEquals(m, self)) all += SizeOf(m.Properties);
        return all <= AllPlayerPropertyBytes;
    }

    /// <summary>Tells a sender one of its operations was refused (nothing is logged: a flood would fill the log).</summary>
    private void Tell(Member sender, IClientMessage? message, ServiceError code, string text) =>
        sender.Push(Encode(new OperationFailed { Operation = message is null ? (byte)255 : WireFrame.OperationOf(message), Code = code, Message = text }));

    /// <summary>
    /// Each listing takes the next version, even when nothing visible changed, so the lobby can
    /// tell which of two is newer. Listed keys that the room has no property for are left out.
    /// </summary>
    private Task PublishListing()
    {
        var listed = new PropertyTable();
        foreach (var key in _listedKeys)
        {
            if (_properties.TryGetValue(key, out var v)) listed[key] = v;
        }
        var listing = new RoomListing(Name, _members.Count, _maxPlayers, _isOpen, _isVisible, _passwordHash is not null,
            NetValue.Serialize(listed), ++_listingVersion);
        return GrainFactory.GetGrain<ILobbyGrain>(ILobbyGrain.KeyOf(_lobby, _lobbyType)).Update(listing);
    }

    private async Task CheckLiveness()
    {
        var dead = await Liveness.FindDead(_members.Values.ToList(), m => m.Observer);
        foreach (var m in dead)
        {
            log.LogInformation("Room {Room}: actor {Actor} stopped answering and leaves", Name, m.Actor);
            // Goes through the ordinary leave, one at a time, so objects, master and listing
            // follow. If master 1 and player 2 are both dead, the role passes to 2 and then to 3,
            // with a MasterChanged for each step.
            await Leave(m.Actor, inactive: false);
        }
    }

    private void Broadcast(IServerMessage message, int except = -1) => Broadcast(Encode(message), except);

    /// <summary>
    /// The default of -1 leaves nobody out, since actor numbers start at 1.
    /// </summary>
    private void Broadcast(Immutable<byte[]> frame, int except = -1)
    {
        foreach (var m in _members.Values)
        {
            if (m.Actor != except) m.Push(frame);
        }
    }

    /// <summary>
    /// By actor number: the minute of the latest drop and the total so far.
    /// </summary>
    private readonly Dictionary<int, (long minute, int count)> _drops = new();

    /// <summary>A refused message: counted per sender, with one warning a minute (the first of that minute).</summary>
    private void Drop(Member sender, string why)
    {
        long minute = Environment.TickCount64 / 60_000;
        // An actor without an entry gets the minute before, so its first drop is logged. Fifty
        // drops in one minute and one in the next give two warnings, with counts 1 and 51.
        var (at, count) = _drops.TryGetValue(sender.Actor, out var d) ? d : (minute - 1, 0);
        count++;
        _drops[sender.Actor] = (minute, count);
        if (at != minute)
            log.LogWarning("Room {Room}: dropped from actor {Actor}: {Why} ({Count} dropped so far)", Name, sender.Actor, why, count);
    }

    private static Immutable<byte[]> Encode(IServerMessage message) => new(WireFrame.Encode(message));

    /// <summary>
    /// Actor 0 belongs to no player, so a refused result cannot be taken for a place in the room.
    /// </summary>
    private static JoinResult Refuse(ServiceError code, string message) => new((short)code, message, 0, false);

    private static byte[] Hash(string password) => SHA256.HashData(Encoding.UTF8.GetBytes(password));

    /// <summary>
    /// Null is the answer for bytes that do not decode or decode to something other than a table.
    /// Absent, empty or encoded-null input gives an empty table, so callers can tell "none" from
    /// "malformed".
    /// </summary>
    private static PropertyTable? DecodeTable(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0) return new PropertyTable();
        try
        {
            return NetValue.Deserialize(bytes) switch { PropertyTable t => t, null => new PropertyTable(), _ => null };
        }
        catch (Exception e) when (e is MessagePack.MessagePackSerializationException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>
    /// Limits the number and length of keys only; the bytes that the values take are checked apart
    /// through SizeOf.
    /// </summary>
    private static bool PropertiesFit(PropertyTable t) => t.Count <= MaxProperties && t.Keys.All(k => k.Length <= MaxKeyLength);

    /// <summary>
    /// Builds a new table, so keys with a null value are not stored and later changes do not touch
    /// the decoded one.
    /// </summary>
    private static PropertyTable WithoutNulls(PropertyTable t)
    {
        var clean = new PropertyTable();
        foreach (var (k, v) in t)
        {
            if (v is not null) clean[k] = v;
        }
        return clean;
    }
}
