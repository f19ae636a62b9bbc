// Base of every object the world owns (game objects and their components).
// Contract: Destroy takes effect at the end of the frame; from then on the object compares equal to
// null (== null, implicit bool false), while calls made before then still run on it.
using System.Numerics;

namespace Vexgrove.Engine.Core;

public abstract class EngineObject
{
    private static int _nextId;
    /// <summary>
    /// The increment comes before the read, so the first object gets 1; the atomic step keeps two
    /// threads from drawing the same id.
    /// </summary>
    private int _instanceId = Interlocked.Increment(ref _nextId);

    public virtual string name { get; set; } = "";

    private bool _destroyed;

    internal bool IsDestroyed
    {
        get => _destroyed;
        set
        {
            if (_destroyed == value) return;
            _destroyed = value;
            // What an object's components are answers differently from now on (see GameObject.ComponentsVersion).
            if (this is Component { Owner: { } owner }) owner.ComponentsChanged();
        }
    }
    internal bool DestroyPending { get; set; }

    public int GetInstanceID() => _instanceId;

    /// <summary>
    /// No constructor runs, so the copy starts with the source's id, owner and destroy flags; the
    /// caller has to reset them.
    /// </summary>
    internal EngineObject ShallowCopy() => (EngineObject)MemberwiseClone();

    /// <summary>
    /// Changes the hash code as well, so call it before the copy enters a collection that hashes by
    /// GetHashCode.
    /// </summary>
    internal void AssignNewIdentity() => _instanceId = Interlocked.Increment(ref _nextId);

    public override int GetHashCode() => _instanceId;
    /// <summary>
    /// Ignores destruction, unlike ==, so a destroyed object can still be found and removed as a
    /// dictionary key.
    /// </summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    /// <summary>
    /// Two different destroyed objects are equal here, since both count as null. The tests "is
    /// null", "?." and "??" bypass this operator and see a destroyed object as present.
    /// </summary>
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override string ToString() => $"{name} ({GetType().Name})";

    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Instantiate(original, null, null, null);

    /// <summary>
    /// The position is set after parenting, through transform.position rather than localPosition,
    /// so it is not an offset from the parent.
    /// </summary>
    public static T Instantiate<T>(T original, Vector3 position, float rotationZ, Transform? parent = null) where T : EngineObject
        => Cloner.Instantiate(original, position, rotationZ, parent);

    public static T Instantiate<T>(T original, Transform parent) where T : EngineObject
        => Cloner.Instantiate(original, null, null, parent, worldStays: false);

    public static T Instantiate<T>(T original, Transform parent, bool instantiateInWorldSpace) where T : EngineObject
        => Cloner.Instantiate(original, null, null, parent, worldStays: instantiateInWorldSpace);

    public static void Destroy(EngineObject? obj) => World.Current.ScheduleDestroy(obj, 0f);

    public static void Destroy(EngineObject? obj, float delay) => World.Current.ScheduleDestroy(obj, delay);

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        // The flag goes on the top of the tree, so passing a child or one of its components marks
        // the root object.
        go.transform.root.gameObject.Persistent = true;
    }

    /// <summary>
    /// Returns the first match in the order of the world's object list, or null; T may be an
    /// interface.
    /// </summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in World.Current.Objects)
        {
            if (go.IsDestroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// Gathers matches per component, not per object: an object with two matching components adds
    /// two entries. Without a match the array is empty, not null.
    /// </summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in World.Current.Objects)
        {
            if (go.IsDestroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            foreach (var c in go.ComponentList)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list.ToArray();
    }
}
