using System.Reflection;
using Vexgrove.Engine.Core;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Engine.Realtime;

/// <summary>
/// The network identity of an object: its view id, its owner (an actor number, or 0 for a room object
/// that the current master client controls) and the data it was instantiated with. Objects made by
/// <see cref="RealtimeClient.Instantiate"/> get one from the client; an object placed in a scene sets
/// <see cref="ViewID"/> to a fixed id below <see cref="ViewIds.Range"/> (scene views are room views).
/// <see cref="RPC"/> runs a <see cref="NetworkCallAttribute"/> method on every behaviour of this object,
/// here and on the other clients. A scene view may have the id 0; a view whose id was never set or
/// assigned is not on the network.
/// </summary>
public sealed class NetworkView : Behaviour
{
    private static readonly Dictionary<int, NetworkView> Views = new();
    private static readonly Dictionary<(Type, string), MethodInfo[]> MethodCache = new();
    internal static (int viewId, int owner, int creator, object?[]? data)? Pending;

    private int _viewId;
    private bool _assigned;
    private bool _registered;

    /// <summary>Set before the object is enabled for a scene view; assigned by the client for spawned objects.</summary>
    public int ViewID
    {
        get => _viewId;
        set
        {
            Unregister();
            _viewId = value;
            _assigned = true;
            if (isActiveAndEnabled || _awoken) Register();
        }
    }

    public int OwnerActorNr { get; internal set; }
    public int CreatorActorNr { get; internal set; }
    public object?[]? InstantiationData { get; internal set; }

    /// <summary>True when this view was spawned through the room service (destroyed by it too).</summary>
    public bool IsNetworkSpawned { get; internal set; }

    public bool IsRoomView => OwnerActorNr == 0;

    /// <summary>A view placed in a scene with a fixed id (not spawned through the room service).</summary>
    public bool IsSceneView => _assigned && !IsNetworkSpawned && ViewIds.IsSceneView(_viewId);

    /// <summary>The owning player; for a room view, the current master client.</summary>
    public new Player? Owner => RealtimeClient.CurrentRoom?.GetPlayer(IsRoomView ? RealtimeClient.CurrentRoom.MasterClientId : OwnerActorNr);

    /// <summary>Whether this client controls the object: its owner, or the master for room views; always offline.</summary>
    public bool IsMine => !RealtimeClient.InRoom
        || (IsRoomView ? RealtimeClient.IsMasterClient : OwnerActorNr == RealtimeClient.LocalActorNumber);

    private bool _awoken;

    public static NetworkView? Find(int viewId) => Views.TryGetValue(viewId, out var v) && v ? v : null;

    internal static IReadOnlyCollection<NetworkView> All => Views.Values;

    protected override void Awake()
    {
        _awoken = true;
        if (Pending is { } p)
        {
            Pending = null;
            Assign(p.viewId, p.owner, p.creator, p.data);
        }
        else if (_assigned)
        {
            Register();
        }
    }

    protected override void OnDestroy() => Unregister();

    internal void Assign(int viewId, int owner, int creator, object?[]? data)
    {
        Unregister();
        _viewId = viewId;
        _assigned = true;
        OwnerActorNr = owner;
        CreatorActorNr = creator;
        InstantiationData = data;
        IsNetworkSpawned = true;
        Register();
    }

    /// <summary>Runs <paramref name="methodName"/> on this object for the target players.</summary>
    public void RPC(string methodName, RpcTarget target, params object?[] parameters)
    {
        if (!RealtimeClient.InRoom)
        {
            if (target != RpcTarget.Others && target != RpcTarget.OthersBuffered) Invoke(methodName, parameters, RealtimeClient.LocalActorNumber);
            return;
        }
        var runHere = target is RpcTarget.All or RpcTarget.AllBuffered
                      || (target == RpcTarget.MasterClient && RealtimeClient.IsMasterClient);
        if (!_assigned)
        {
            Log.Warning($"Remote call '{methodName}' on {name}, whose view has no id: it runs here only");
        }
        else if (target != RpcTarget.MasterClient || !RealtimeClient.IsMasterClient)
        {
            RealtimeClient.Send(new CallRpc { ViewId = _viewId, Method = methodName, Target = target, Args = parameters });
        }
        if (runHere) Receive(methodName, parameters, RealtimeClient.LocalActorNumber);
    }

    /// <summary>
    /// A call that arrived (or runs here): checked against the owner, then run. A player's view takes
    /// its owner's calls and the calls it opened to any player; a room view takes the calls its master
    /// made (<paramref name="fromMaster"/>: also those of a master who has left since, replayed to a
    /// late joiner) and its open calls.
    /// </summary>
    internal void Receive(string methodName, object?[]? args, int sender, bool fromMaster = false)
    {
        if (!IsRoomView)
        {
            if (sender != OwnerActorNr && !AnyPlayerMayCall(methodName))
            {
                Log.Warning($"Remote call '{methodName}' on view {_viewId} from actor {sender}, who does not own it: dropped");
                return;
            }
        }
        else if (!fromMaster && sender != RealtimeClient.CurrentRoom?.MasterClientId && !AnyPlayerMayCall(methodName))
        {
            Log.Warning($"Remote call '{methodName}' on room view {_viewId} from actor {sender}, who is not the master: dropped");
            return;
        }
        Invoke(methodName, args ?? [], sender);
    }

    /// <summary>The calls of a template's behaviours that any player may send (told to the room as the object is made).</summary>
    internal static string[] OpenCallsOf(GameObject template) =>
        template.GetComponents<Behaviour>()
            .SelectMany(b => b.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(m => m.GetCustomAttribute<NetworkCallAttribute>() is { AnyPlayer: true })
            .Select(m => m.Name).Distinct(StringComparer.Ordinal).ToArray();

    private bool AnyPlayerMayCall(string methodName) =>
        gameObject.GetComponents<Behaviour>().Any(b => Methods(b.GetType(), methodName)
            .Any(m => m.GetCustomAttribute<NetworkCallAttribute>()!.AnyPlayer));

    private void Invoke(string methodName, object?[] args, int sender)
    {
        var found = false;
        foreach (var behaviour in gameObject.GetComponents<Behaviour>())
        {
            foreach (var method in Methods(behaviour.GetType(), methodName))
            {
                if (!TryBind(method, args, sender, out var bound)) continue;
                found = true;
                try
                {
                    method.Invoke(behaviour, bound);
                }
                catch (TargetInvocationException e)
                {
                    Log.Error($"Remote call '{methodName}' on view {_viewId} failed: {e.InnerException}");
                }
                break;
            }
        }
        if (!found) Log.Warning($"Remote call '{methodName}' with {args.Length} arguments has no [NetworkCall] method on view {_viewId}");
    }

    private static MethodInfo[] Methods(Type type, string name)
    {
        lock (MethodCache)
        {
            if (!MethodCache.TryGetValue((type, name), out var methods))
            {
                methods = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                    .Where(m => m.Name == name && m.GetCustomAttribute<NetworkCallAttribute>() is not null).ToArray();
                MethodCache[(type, name)] = methods;
            }
            return methods;
        }
    }

    private bool TryBind(MethodInfo method, object?[] args, int sender, out object?[] bound)
    {
        var ps = method.GetParameters();
        var withInfo = ps.Length > 0 && ps[^1].ParameterType == typeof(NetworkMessageInfo);
        var count = withInfo ? ps.Length - 1 : ps.Length;
        bound = new object?[ps.Length];
        if (count != args.Length) return false;
        for (var i = 0; i < count; i++)
        {
            if (!TryConvert(args[i], ps[i].ParameterType, out bound[i])) return false;
        }
        if (withInfo) bound[^1] = new NetworkMessageInfo(RealtimeClient.CurrentRoom?.GetPlayer(sender), sender, this);
        return true;
    }

    private static bool TryConvert(object? value, Type type, out object? result)
    {
        result = value;
        if (value is null) return !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;
        if (type.IsInstanceOfType(value)) return true;
        try
        {
            if (value is IConvertible && (type.IsPrimitive || type == typeof(decimal)))
            {
                result = Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }
            if (value is System.Numerics.Vector2 v2 && type == typeof(System.Numerics.Vector3)) { result = new System.Numerics.Vector3(v2, 0); return true; }
            if (value is System.Numerics.Vector3 v3 && type == typeof(System.Numerics.Vector2)) { result = new System.Numerics.Vector2(v3.X, v3.Y); return true; }
        }
        catch (Exception e) when (e is InvalidCastException or OverflowException or FormatException) { }
        return false;
    }

    private void Register()
    {
        if (!_assigned) return;
        if (Views.TryGetValue(_viewId, out var other) && other && other != this)
        {
            Log.Warning($"View id {_viewId} is used twice ({other.name} and {name}); the newer one wins");
        }
        Views[_viewId] = this;
        _registered = true;
    }

    private void Unregister()
    {
        if (!_registered) return;
        if (Views.TryGetValue(_viewId, out var v) && ReferenceEquals(v, this)) Views.Remove(_viewId);
        _registered = false;
    }

    /// <summary>Takes the view out of the id table now (its object goes at the end of the frame).</summary>
    internal void Forget() => Unregister();

    internal static void ResetAll()
    {
        Views.Clear();
        Pending = null;
    }
}
