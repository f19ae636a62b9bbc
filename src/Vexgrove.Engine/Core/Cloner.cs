// Instantiate: copies an object with its children and components. Component fields are copied as they
// are, except: references to objects or components inside the copied hierarchy point at their copies;
// lists and arrays are copied (so clones never share them); delegates bound to copied components are
// rebound to the copies; ICloneRemappable values remap themselves. Other class instances are shared,
// as data assets are. The clone's Awake and OnEnable run before Instantiate returns.
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Vexgrove.Engine.Core;

/// <summary>
/// Works in two passes: CopyTree builds the new hierarchy and records each source with its copy in
/// a map, then RemapFields redirects references through that map. One pass would not do, because a
/// field may point at an object copied later than its holder.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Instantiate<T>(T original, Vector3? position, float? rotationZ, Transform? parent, bool worldStays = true) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException("Cannot instantiate a destroyed object");
        // A component brings its whole game object along; its own copy is looked up in the map
        // afterwards and returned.
        var srcGo = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException($"Cannot instantiate {original.GetType().Name}");
        var world = World.Current;
        // One map serves every clone (a clone made while another is being copied gets its own).
        var map = _map is { Count: 0 } reused ? reused : new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // Taken out while in use, so a nested Instantiate does not write into this map. Keys
        // compare by reference because delegate targets, which are looked up too, may define their
        // own Equals.
        _map = null;
        bool intoTemplate = parent is not null && parent.gameObject.IsTemplate;
        world.BeginDeferred();
        GameObject copy = null!;
        EngineObject? result;
        try
        {
            copy = CopyTree(srcGo, map, intoTemplate);
            copy.name = srcGo.name + "(Clone)";
            foreach (var kv in map)
                if (kv.Value is Component c && c is not Transform) RemapFields(c, map);
            // Parenting comes first, so the position and rotation below are applied under the
            // final parent.
            if (parent is not null) copy.transform.SetParent(parent, worldStays);
            if (position.HasValue) copy.transform.position = position.Value;
            if (rotationZ.HasValue) copy.transform.rotationZ = rotationZ.Value;
            else if (parent is null) copy.transform.rotationZ = srcGo.transform.rotationZ;
            // The source's local position is relative to a parent the clone lacks, so the world
            // position is used: local (1, 0) under an unrotated, unscaled parent at (10, 0) gives
            // a root clone at (11, 0).
            if (parent is null && !position.HasValue) copy.transform.localPosition = srcGo.transform.position;
        }
        finally
        {
            // Must precede the clearing of the map, which is the link from a source component to
            // its copy.
            result = original is GameObject ? copy : map.TryGetValue(original, out var found) ? (EngineObject)found : null;
            // A big tree's map is let go: clearing it would cost its size on every later clone.
            if (map.Count <= 256)
            {
                // An object takes one entry, its transform one and its other components one each,
                // so 64 objects with two extra components make 256 entries and the map is still
                // kept.
                map.Clear();
                _map = map;
            }
            world.EndDeferred();
        }
        return (T)result!;
    }

    [ThreadStatic] private static Dictionary<object, object>? _map;

    private static GameObject CopyTree(GameObject src, Dictionary<object, object> map, bool template)
    {
        var go = GameObject.CreateBare(src.name, template);
        go.ComponentList.EnsureCapacity(src.ComponentList.Count);
        go.layer = src.layer;
        go.tag = src.tag;
        // Copies the object's own switch only; a source that is inactive just because of its
        // parent gives a copy that is itself switched on.
        if (!src.activeSelf) go.SetActive(false);
        map[src] = go;
        var srcT = src.transform;
        if (srcT.GetType() != typeof(Transform))
        {
            var t = (Transform)srcT.ShallowCopy();
            // The shallow copy still holds the source's list; adding the copied children to that
            // one would change the source.
            t.Children = new List<Transform>();
            t.ParentField = null;
            t.ForgetUiFacts();
            t.IsDestroyed = false;
            t.DestroyPending = false;
            t.AssignNewIdentity();
            ReplaceTransform(go, t);
            RemapFieldsLater.Add(t);
        }
        else
        {
            go.transform.CopyFrom(srcT);
        }
        map[srcT] = go.transform;
        // Slot 0 is the transform, dealt with above.
        for (int i = 1; i < src.ComponentList.Count; i++)
        {
            var c = src.ComponentList[i];
            if (c.IsDestroyed) continue;
            var cc = (Component)c.ShallowCopy();
            cc.IsDestroyed = false;
            // A source handed to Destroy can still be cloned before the frame ends; the copy must
            // not inherit the mark.
            cc.DestroyPending = false;
            cc.AssignNewIdentity();
            // Lets the copy drop state taken over from the source: a Behaviour forgets its
            // routines and invokes and counts as not yet awoken or started.
            cc.OnCloned();
            cc.Owner = null;
            map[c] = cc;
            go.AttachComponent(cc);
        }
        foreach (var ch in srcT.Children)
        {
            if (ch.IsDestroyed) continue;
            var chCopy = CopyTree(ch.gameObject, map, template);
            // The link is stored on both sides by hand, ParentField here and Children next; the
            // two must agree.
            chCopy.transform.ParentField = go.transform;
            go.transform.Children.Add(chCopy.transform);
        }
        foreach (var t in RemapFieldsLater) RemapFields(t, map);
        RemapFieldsLater.Clear();
        return go;
    }

    [ThreadStatic] private static List<Transform>? _later;
    private static List<Transform> RemapFieldsLater => _later ??= new List<Transform>();

    private static void ReplaceTransform(GameObject go, Transform t)
    {
        // A transform is reachable through the component list and through TransformField, so both
        // are switched together with its owner.
        t.Owner = go;
        go.ComponentList[0] = t;
        go.TransformField = t;
        go.ComponentsChanged();
    }

    private static void RemapFields(Component c, Dictionary<object, object> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v is null) continue;
            var nv = Remap(v, map, f.FieldType);
            if (!ReferenceEquals(nv, v)) f.SetValue(c, nv);
        }
    }

    private static object Remap(object v, Dictionary<object, object> map, Type declared)
    {
        switch (v)
        {
            case EngineObject eo:
                // A reference out of the copied hierarchy is not in the map and stays as it is, so
                // the clone shares that target with the source.
                return map.TryGetValue(eo, out var m) ? m : v;
            case string:
                return v;
            case Delegate d:
                return RemapDelegate(d, map) ?? v;
            case ICloneRemappable r:
                return r.CloneRemapped(o => map.TryGetValue(o, out var mm) ? mm : o);
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                var et = arr.GetType().GetElementType()!;
                // Value elements are complete after Clone. Reference elements are remapped one by
                // one: [inner child, outside object, null] becomes [child's copy, same outside
                // object, null].
                if (!et.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                    {
                        var e = copy.GetValue(i);
                        if (e is not null) copy.SetValue(Remap(e, map, et), i);
                    }
                return copy;
            }
            // Matches List<T> itself only. Dictionaries, sets and classes derived from List<T>
            // reach the default case and stay shared between source and clone, unless they are
            // ICloneRemappable.
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var (make, et) = ListMaker(v.GetType());
                var copy = make(list.Count);
                for (int i = 0; i < list.Count; i++)
                {
                    var e = list[i];
                    copy.Add(e is null || et.IsValueType ? e : Remap(e, map, et));
                }
                return copy;
            }
            default:
                return v;
        }
    }

    private static readonly Dictionary<Type, (Func<int, IList> Make, Type Element)> ListMakers = new();

    // A List<T> of the given capacity, made without reflection after the first time per type.
    private static (Func<int, IList> Make, Type Element) ListMaker(Type listType)
    {
        lock (ListMakers)
        {
            if (ListMakers.TryGetValue(listType, out var m)) return m;
            var ctor = listType.GetConstructor([typeof(int)])!;
            var n = System.Linq.Expressions.Expression.Parameter(typeof(int));
            // Compiles n => (IList)new List<T>(n) for this element type.
            var make = System.Linq.Expressions.Expression.Lambda<Func<int, IList>>(
                System.Linq.Expressions.Expression.Convert(System.Linq.Expressions.Expression.New(ctor, n), typeof(IList)), n).Compile();
            m = (make, listType.GetGenericArguments()[0]);
            ListMakers[listType] = m;
            return m;
        }
    }

    /// <summary>
    /// Rebinds subscribers one at a time, keeping their order: an event heard by one component
    /// inside the tree and one outside ends up calling the inner one's copy and the same outer one.
    /// A lambda that captured locals is bound to its closure object, which is not in the map, so it
    /// is kept unchanged.
    /// </summary>
    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var p = part;
            if (part.Target is not null && map.TryGetValue(part.Target, out var nt))
                p = Delegate.CreateDelegate(part.GetType(), nt, part.Method);
            result = Delegate.Combine(result, p);
        }
        return result;
    }

    private static FieldInfo[] Fields(Type t)
    {
        if (FieldCache.TryGetValue(t, out var fs)) return fs;
        var list = new List<FieldInfo>();
        // Climbs the base types because reflection does not report a base class's private fields
        // on the derived type. Stopping at Component keeps identity, owner and destroy state out
        // of remapping.
        for (var ty = t; ty is not null && ty != typeof(Component) && ty != typeof(EngineObject); ty = ty.BaseType)
        {
            foreach (var f in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields of reference type stay in, or a readonly list would be shared
                // with the clone.
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                // The shallow copy has already duplicated plain values. Generic structs are let
                // through, which matters only for one that is ICloneRemappable.
                if (f.FieldType.IsValueType && !f.FieldType.IsGenericType) continue;
                // CopyTree wires a transform's own links and OnCloned resets a behaviour's lists,
                // so neither class's own fields are remapped; fields of their subclasses are.
                if (ty == typeof(Transform) || ty == typeof(Behaviour)) continue;
                list.Add(f);
            }
        }
        fs = list.ToArray();
        FieldCache[t] = fs;
        return fs;
    }
}
