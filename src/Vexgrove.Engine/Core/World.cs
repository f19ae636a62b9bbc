// The live objects of the running game and their life cycle. One world at a time (GameLoop.Reset makes
// a fresh one); everything runs on the main thread.
namespace Vexgrove.Engine.Core;

/// <summary>
/// Callbacks run game code that may add, disable or destroy objects midway. Loops that make
/// callbacks over components or children therefore walk copies, and a flag such as Awoken is set
/// before the call it stands for, so a nested call does not repeat it.
/// </summary>
internal sealed class World
{
    public static World Current { get; private set; } = new();

    /// <summary>
    /// Ascending by Sequence: Register appends with a growing number, and removal goes by that same
    /// key.
    /// </summary>
    public readonly List<GameObject> Objects = new();
    private readonly Dictionary<string, List<GameObject>> _byTag = new();
    public readonly List<Behaviour> Behaviours = new();
    // Only the behaviours that have the phase's method, so a phase walks no one it would skip.
    private readonly List<Behaviour> _fixedUpdaters = new(), _updaters = new(), _lateUpdaters = new();
    /// <summary>
    /// Behaviours waiting for Start; StartQueued keeps one from being listed twice.
    /// </summary>
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<EngineObject> _pendingDestroy = new();
    /// <summary>
    /// Due times are on the Time.time clock, so a timeScale of 0 holds them back.
    /// </summary>
    private readonly List<(EngineObject obj, float due)> _delayedDestroy = new();
    private readonly List<GameObject> _deferredAwake = new();
    public readonly RoutineScheduler Scheduler = new();
    private long _sequence;
    private bool _behavioursDirty;
    /// <summary>
    /// Number of scene builds or clones in progress, nested ones counted; above 0, activation
    /// callbacks wait in _deferredAwake.
    /// </summary>
    public int BuildDepth;
    public static bool RethrowErrors;

    /// <summary>
    /// Only swaps the instance: the old world's objects get no OnDisable or OnDestroy, and static
    /// state such as RethrowErrors carries over.
    /// </summary>
    public static void Reset() => Current = new World();

    // ---- registration ----

    public void Register(GameObject go)
    {
        go.Sequence = ++_sequence;
        go.Registered = true;
        Objects.Add(go);
        AddTag(go, go.tag);
        go.ActiveInHierarchyCache = go.ComputeActive();
        if (BuildDepth > 0) _deferredAwake.Add(go);
    }

    /// <summary>
    /// Takes the object and its whole subtree out of the running game without OnDisable or
    /// OnDestroy. The behaviours leave the phase lists at once, so no update reaches them.
    /// </summary>
    public void MakeTemplate(GameObject go)
    {
        go.IsTemplate = true;
        go.ActiveInHierarchyCache = false;
        if (go.Registered)
        {
            go.Registered = false;
            Objects.RemoveOrdered(go, SequenceOf);
            RemoveTag(go, go.tag);
            foreach (var c in go.ComponentList)
                if (c is Behaviour b) RemoveBehaviour(b);
        }
        foreach (var ch in go.transform.Children) MakeTemplate(ch.gameObject);
    }

    /// <summary>
    /// Position among the parentless objects in registration order; -1 when the object has a parent
    /// or is not registered.
    /// </summary>
    public int RootIndexOf(GameObject go)
    {
        int i = 0;
        foreach (var o in Objects)
        {
            if (o.transform.ParentField is not null) continue;
            if (ReferenceEquals(o, go)) return i;
            i++;
        }
        return -1;
    }

    /// <summary>
    /// Hands out the live list, in registration order, so a caller that retags or destroys while
    /// walking it must copy it first.
    /// </summary>
    public IReadOnlyList<GameObject> Tagged(string tag)
        => _byTag.TryGetValue(tag, out var l) ? l : Array.Empty<GameObject>();

    public void Retag(GameObject go, string oldTag, string newTag)
    {
        if (!go.Registered) return;
        RemoveTag(go, oldTag);
        AddTag(go, newTag);
    }

    private void AddTag(GameObject go, string tag)
    {
        if (!_byTag.TryGetValue(tag, out var l)) _byTag[tag] = l = new List<GameObject>();
        // Binary search for the first entry with a higher Sequence, since a retagged object may be
        // older than those already listed. With 3, 7, 9 and a new 5: mid 1 holds 7, so hi = 1; mid
        // 0 holds 3, so lo = 1; 5 goes in between 3 and 7.
        int lo = 0, hi = l.Count;
        while (lo < hi) { int mid = (lo + hi) / 2; if (l[mid].Sequence < go.Sequence) lo = mid + 1; else hi = mid; }
        l.Insert(lo, go);
    }

    private void RemoveTag(GameObject go, string tag)
    {
        if (_byTag.TryGetValue(tag, out var l)) l.RemoveOrdered(go, SequenceOf);
    }

    private static readonly Func<GameObject, long> SequenceOf = o => o.Sequence;

    private void AddBehaviour(Behaviour b)
    {
        Behaviours.Add(b);
        if (b.HasFixedUpdate) _fixedUpdaters.Add(b);
        if (b.HasUpdate) _updaters.Add(b);
        if (b.HasLateUpdate) _lateUpdaters.Add(b);
    }

    private void RemoveBehaviour(Behaviour b)
    {
        Behaviours.Remove(b);
        _fixedUpdaters.Remove(b);
        _updaters.Remove(b);
        _lateUpdaters.Remove(b);
    }

    private static readonly Predicate<Behaviour> IsGone = b => b.IsDestroyed;

    private void RemoveDestroyedBehaviours()
    {
        Behaviours.RemoveAll(IsGone);
        _fixedUpdaters.RemoveAll(IsGone);
        _updaters.RemoveAll(IsGone);
        _lateUpdaters.RemoveAll(IsGone);
    }

    // ---- life cycle ----

    public void OnComponentAdded(GameObject go, Component c)
    {
        if (c is Behaviour b)
        {
            var t = b.GetType();
            // These flags must be set before AddBehaviour, which picks the phase lists by them.
            b.HasUpdate = Overrides(t, "Update");
            b.HasFixedUpdate = Overrides(t, "FixedUpdate");
            b.HasLateUpdate = Overrides(t, "LateUpdate");
            if (go.Registered) AddBehaviour(b);
            if (go.Registered && go.activeInHierarchy && !IsDeferred(go)) Activate(b);
        }
        else if (go.activeInHierarchy && !IsDeferred(go))
        {
            Guard(() => c.OnHierarchyActiveChanged(true), c, "enable");
        }
    }

    /// <summary>
    /// Not a plain test: during a build it also queues the object for FlushDeferred. Callers put it
    /// last in their conditions so that objects ruled out earlier are not queued.
    /// </summary>
    private bool IsDeferred(GameObject go)
    {
        if (BuildDepth == 0) return false;
        if (!_deferredAwake.Contains(go)) _deferredAwake.Add(go);
        return true;
    }

    private static readonly Dictionary<(Type, string), bool> OverrideCache = new();

    /// <summary>
    /// True when the type has a parameterless method of this name declared somewhere other than
    /// Behaviour itself. The reflection result is cached per type and name, as this is asked three
    /// times for each behaviour added.
    /// </summary>
    private static bool Overrides(Type t, string method)
    {
        if (OverrideCache.TryGetValue((t, method), out var r)) return r;
        var mi = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, null, Type.EmptyTypes, null);
        r = mi is not null && mi.DeclaringType != typeof(Behaviour);
        OverrideCache[(t, method)] = r;
        return r;
    }

    /// <summary>Awake (first time), then OnEnable if enabled; Start is queued.</summary>
    private void Activate(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (!b.Awoken)
        {
            b.Awoken = true;
            Guard(b.CallAwake, b, "Awake");
            // Awake may have destroyed this behaviour or switched its object off; then OnEnable
            // and Start must not follow. Awoken stays set, so a later activation goes straight to
            // OnEnable.
            if (b.IsDestroyed || b.Owner is null || !b.Owner.activeInHierarchy) return;
        }
        if (b.enabled && !b.Enabled_Called)
        {
            b.Enabled_Called = true;
            Guard(b.CallOnEnable, b, "OnEnable");
        }
        // enabled is read again because OnEnable may have cleared it. Start itself waits for
        // RunPendingStarts.
        if (b.enabled && !b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _pendingStart.Add(b);
        }
    }

    /// <summary>
    /// OnDisable answers only an OnEnable that was made, so a behaviour that never got that far
    /// hears nothing.
    /// </summary>
    private void Deactivate(Behaviour b)
    {
        if (b.Enabled_Called)
        {
            b.Enabled_Called = false;
            Guard(b.CallOnDisable, b, "OnDisable");
        }
    }

    public void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.Owner is null || !b.Owner.Registered || !b.Owner.activeInHierarchy || IsDeferred(b.Owner)) return;
        if (b.enabled) Activate(b); else Deactivate(b);
    }

    /// <summary>
    /// Brings the cached active state up to date and, on a change, tells the components first and
    /// then the children. An unchanged state ends the walk here.
    /// </summary>
    public void RefreshActive(GameObject go)
    {
        if (!go.Registered) return;
        bool now = go.ComputeActive();
        if (now == go.ActiveInHierarchyCache)
        {
            // Children may still differ only if this object's own state changed; nothing to do.
            return;
        }
        go.ActiveInHierarchyCache = now;
        go.transform.UiActiveChanged();
        // During a build only the caches of the subtree are updated; the activation callbacks come
        // with FlushDeferred.
        if (IsDeferred(go))
        {
            foreach (var ch in go.transform.Children) RefreshActive(ch.gameObject);
            return;
        }
        if (now)
        {
            foreach (var c in go.ComponentList.ToArray())
            {
                if (c is Behaviour b) Activate(b);
                else Guard(() => c.OnHierarchyActiveChanged(true), c, "enable");
                // A callback switched the object off again; that nested call has already dealt
                // with the components, so the rest and the children must not be activated.
                if (!go.ActiveInHierarchyCache) return;
            }
        }
        else
        {
            foreach (var c in go.ComponentList.ToArray())
            {
                if (c is Behaviour b) { b.StopAllCoroutines(); Deactivate(b); }
                else Guard(() => c.OnHierarchyActiveChanged(false), c, "disable");
            }
        }
        foreach (var ch in go.transform.Children.ToArray()) RefreshActive(ch.gameObject);
    }

    /// <summary>Runs Awake/OnEnable for objects built while a scene build or clone was in progress.</summary>
    public void FlushDeferred()
    {
        if (BuildDepth > 0) return;
        // Copied and cleared first, because an Awake may start a build of its own, which fills and
        // flushes the list again.
        var list = _deferredAwake.ToArray();
        _deferredAwake.Clear();
        foreach (var go in list) ActivateTree(go);
    }

    /// <summary>
    /// Activates an object and then its children. An object can be reached both through its parent
    /// and by its own queue entry; the flags in Activate keep Awake, OnEnable and the queued Start
    /// from being repeated.
    /// </summary>
    public void ActivateTree(GameObject go)
    {
        if (go.IsDestroyed || !go.Registered) return;
        var active = go.ComputeActive();
        if (active != go.ActiveInHierarchyCache)
        {
            go.ActiveInHierarchyCache = active;
            go.transform.UiActiveChanged();
        }
        if (!go.ActiveInHierarchyCache) return;
        foreach (var c in go.ComponentList.ToArray())
        {
            if (c is Behaviour b) Activate(b);
            else Guard(() => c.OnHierarchyActiveChanged(true), c, "enable");
        }
        // A child still queued by a build in progress is left to that build's own flush.
        foreach (var ch in go.transform.Children.ToArray())
            if (!_deferredAwake.Contains(ch.gameObject)) ActivateTree(ch.gameObject);
    }

    public void BeginDeferred() => BuildDepth++;

    /// <summary>
    /// Pairs with BeginDeferred and belongs in a finally block, or activation stays held back for
    /// good. Going from depth 2 to 1 runs nothing; from 1 to 0 flushes the queue.
    /// </summary>
    public void EndDeferred()
    {
        BuildDepth--;
        FlushDeferred();
    }

    public void RunPendingStarts()
    {
        // Count is read anew each turn, so behaviours queued by a Start get theirs in this same
        // pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            // Cleared before the checks: one that is inactive now is dropped from the list, and
            // Activate must be able to queue it again later.
            b.StartQueued = false;
            if (b.Started || b.IsDestroyed || !b.isActiveAndEnabled) continue;
            b.Started = true;
            Guard(b.CallStart, b, "Start");
        }
        _pendingStart.Clear();
    }

    public void RunFixedUpdate()
    {
        RunPendingStarts();
        // The count is fixed up front, so behaviours added during the pass wait for the next one.
        // Those switched off or destroyed by an earlier call are still listed and are skipped by
        // the test below.
        int n = _fixedUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _fixedUpdaters[i];
            if (!b.HasFixedUpdate || !b.Started || !b.enabled || b.IsDestroyed || b.Owner is not { ActiveInHierarchyCache: true, IsDestroyed: false }) continue;
            // Caught in place instead of through Guard, which would need a delegate for every
            // call.
            try { b.CallFixedUpdate(); }
            catch (Exception ex) { ReportError(ex, b, "FixedUpdate"); }
        }
    }

    public void RunUpdate()
    {
        RunPendingStarts();
        // As in RunFixedUpdate, additions made during the pass wait; a behaviour whose Start has
        // not run is skipped.
        int n = _updaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _updaters[i];
            if (!b.HasUpdate || !b.Started || !b.enabled || b.IsDestroyed || b.Owner is not { ActiveInHierarchyCache: true, IsDestroyed: false }) continue;
            try { b.CallUpdate(); }
            catch (Exception ex) { ReportError(ex, b, "Update"); }
        }
    }

    public void RunLateUpdate()
    {
        RunPendingStarts();
        int n = _lateUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _lateUpdaters[i];
            if (!b.HasLateUpdate || !b.Started || !b.enabled || b.IsDestroyed || b.Owner is not { ActiveInHierarchyCache: true, IsDestroyed: false }) continue;
            try { b.CallLateUpdate(); }
            catch (Exception ex) { ReportError(ex, b, "LateUpdate"); }
        }
    }

    // ---- destroy ----

    public void ScheduleDestroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (obj is Transform) throw new InvalidOperationException("A transform cannot be destroyed; destroy its game object");
        // Not marked pending, so an earlier destroy can still overtake it. At time 10 a delay of
        // 2.5 gives due 12.5, and the object keeps running until the first ProcessDestroys at or
        // after that.
        if (delay > 0f) { _delayedDestroy.Add((obj, Time.time + delay)); return; }
        if (obj.DestroyPending) return;
        obj.DestroyPending = true;
        _pendingDestroy.Add(obj);
        if (obj is GameObject go) StopRoutinesOfTree(go);
        else if (obj is Behaviour b) b.StopAllCoroutines();
    }

    private static void StopRoutinesOfTree(GameObject go)
    {
        foreach (var c in go.ComponentList)
            if (c is Behaviour b) b.StopAllCoroutines();
        foreach (var ch in go.transform.Children) StopRoutinesOfTree(ch.gameObject);
    }

    public void ProcessDestroys()
    {
        if (_delayedDestroy.Count > 0)
        {
            float now = Time.time;
            // Backwards, so RemoveAt does not shift entries still to be visited.
            for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
            {
                if (_delayedDestroy[i].due > now) continue;
                var o = _delayedDestroy[i].obj;
                _delayedDestroy.RemoveAt(i);
                ScheduleDestroy(o, 0f);
            }
        }
        // An OnDestroy may schedule more destroys; they land in the emptied list and are handled
        // in another round, within this same call.
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var o in batch)
            {
                if (o.IsDestroyed) continue;
                if (o is GameObject go) DestroyNow(go);
                else if (o is Component c) DestroyComponentNow(c);
            }
        }
        // One sweep of the phase lists after all rounds, instead of a search through each list for
        // every destroyed behaviour.
        if (_behavioursDirty)
        {
            RemoveDestroyedBehaviours();
            _behavioursDirty = false;
        }
    }

    /// <summary>
    /// Unlinks only the top object from its parent, then takes down the tree below it at once,
    /// without waiting for ProcessDestroys.
    /// </summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.transform.ParentField?.Children.Remove(go.transform);
        go.transform.ParentField = null;
        DestroyTree(go);
    }

    private void DestroyTree(GameObject go)
    {
        // Read once before the callbacks, which could change it.
        bool wasActive = go.activeInHierarchy;
        // Marks the whole tree as going, so colliders leaving now tell only their partners.
        go.DestroyPending = true;
        foreach (var c in go.ComponentList.ToArray())
        {
            if (c is Behaviour b)
            {
                b.StopAllCoroutines();
                b.CancelInvoke();
                if (wasActive) Deactivate(b);
                // A behaviour whose Awake never ran gets no OnDestroy.
                if (b.Awoken) Guard(b.CallOnDestroy, b, "OnDestroy");
            }
            else
            {
                if (wasActive) Guard(() => c.OnHierarchyActiveChanged(false), c, "disable");
                Guard(c.OnRemoved, c, "remove");
            }
        }
        // Children go after their parent's callbacks, so OnDestroy of a parent still finds them in
        // place. The parent's own components are marked destroyed only once the children are done.
        foreach (var ch in go.transform.Children.ToArray()) DestroyTree(ch.gameObject);
        foreach (var c in go.ComponentList) c.IsDestroyed = true;
        go.IsDestroyed = true;
        go.ActiveInHierarchyCache = false;
        if (go.Registered)
        {
            go.Registered = false;
            Objects.RemoveOrdered(go, SequenceOf);
            RemoveTag(go, go.tag);
        }
        _behavioursDirty = true;
    }

    /// <summary>
    /// Removes a single component while its object lives on; the object is told through
    /// ComponentsChanged only if the component was really in its list.
    /// </summary>
    private void DestroyComponentNow(Component c)
    {
        var go = c.Owner;
        if (c is Behaviour b)
        {
            b.StopAllCoroutines();
            b.CancelInvoke();
            if (go is { activeInHierarchy: true }) Deactivate(b);
            if (b.Awoken) Guard(b.CallOnDestroy, b, "OnDestroy");
            _behavioursDirty = true;
        }
        else
        {
            if (go is { activeInHierarchy: true }) Guard(() => c.OnHierarchyActiveChanged(false), c, "disable");
            Guard(c.OnRemoved, c, "remove");
        }
        c.IsDestroyed = true;
        if (go is not null && go.ComponentList.Remove(c)) go.ComponentsChanged();
    }

    /// <summary>Destroys every object that is not kept across scene loads, at once.</summary>
    public void UnloadScene()
    {
        // Only roots are tested, as DestroyNow takes the children along: Persistent on a root
        // keeps its whole tree, while on a child it does not count.
        foreach (var go in Objects.ToArray())
            if (!go.IsDestroyed && go.transform.ParentField is null && !go.Persistent) DestroyNow(go);
        // Requests for objects that were kept stay queued; only those for destroyed ones are
        // dropped.
        _pendingDestroy.RemoveAll(o => o.IsDestroyed);
        _delayedDestroy.RemoveAll(d => d.obj.IsDestroyed);
        RemoveDestroyedBehaviours();
        _pendingStart.RemoveAll(b => b.IsDestroyed);
    }

    // ---- errors ----

    public void Guard(Action a, EngineObject? who, string where)
    {
        try { a(); }
        catch (Exception ex) { ReportError(ex, who, where); }
    }

    /// <summary>
    /// Logs the failure and lets the frame go on, unless RethrowErrors is set; then the exception
    /// leaves wrapped, with the first one as its inner exception.
    /// </summary>
    public void ReportError(Exception ex, EngineObject? who, string where)
    {
        Log.Error($"{where} of {who?.GetType().Name} on '{who?.name}': {ex.GetType().Name}: {ex.Message}");
        if (RethrowErrors) throw new GameCodeException($"{where} of {who?.GetType().Name} on '{who?.name}' failed", ex);
    }
}

/// <summary>Thrown out of the frame loop (tests only) when game code failed.</summary>
public sealed class GameCodeException(string message, Exception inner) : Exception(message, inner);
