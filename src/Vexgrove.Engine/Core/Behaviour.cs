// A component with a life cycle. Order per object: Awake (once, when first active), OnEnable,
// Start (once, before the first Update or FixedUpdate of this behaviour), then Update / FixedUpdate /
// LateUpdate each frame while active and enabled; OnDisable when disabled or deactivated; OnDestroy at
// the end of the frame in which it was destroyed.
// Routines started here stop when the object is handed to Destroy or deactivated and never resume; disabling
// the behaviour alone does not stop them. Invokes survive deactivation and stop on destroy.
using System.Collections;
using System.Reflection;

namespace Vexgrove.Engine.Core;

public abstract class Behaviour : Component
{
    private bool _enabled = true;

    protected Behaviour() : base(behaviour: true) { }
    internal bool Awoken;
    internal bool Started;
    internal bool Enabled_Called; // OnEnable has run and OnDisable has not
    internal bool StartQueued;
    internal List<Coroutine>? Routines;
    internal List<InvokeEntry>? Invokes;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Owner?.TransformField.UiDrawChanged();
            World.Current.OnBehaviourEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && Owner is { activeInHierarchy: true } && !IsDestroyed;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // Contacts, sent by the physics step to every behaviour of the collider's object (disabled ones
    // too, so a behaviour can switch itself on in answer); inside a step deltaTime is the fixed step.
    protected virtual void OnTriggerEnter2D(Physics.Collider2D other) { }
    protected virtual void OnTriggerStay2D(Physics.Collider2D other) { }
    protected virtual void OnTriggerExit2D(Physics.Collider2D other) { }
    protected virtual void OnCollisionEnter2D(Physics.Collision2D collision) { }
    protected virtual void OnCollisionStay2D(Physics.Collision2D collision) { }
    protected virtual void OnCollisionExit2D(Physics.Collision2D collision) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallTrigger(int ev, Physics.Collider2D other)
    {
        if (ev == 0) OnTriggerEnter2D(other); else if (ev == 1) OnTriggerStay2D(other); else OnTriggerExit2D(other);
    }
    internal void CallCollision(int ev, Physics.Collision2D c)
    {
        if (ev == 0) OnCollisionEnter2D(c); else if (ev == 1) OnCollisionStay2D(c); else OnCollisionExit2D(c);
    }

    internal bool HasUpdate, HasFixedUpdate, HasLateUpdate;
    internal int ContactHandlers = -1; // which contact callbacks this type overrides; -1 until asked

    internal override void OnCloned()
    {
        Awoken = Started = Enabled_Called = StartQueued = false;
        Routines = null;
        Invokes = null;
    }

    // ---- routines ----

    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (Owner is null || !Owner.activeInHierarchy || IsDestroyed || Owner.IsDestroyed)
        {
            Log.Warning($"Routine not started: {name} is inactive or destroyed");
            return new Coroutine(this, routine) { Finished = true };
        }
        var co = new Coroutine(this, routine);
        (Routines ??= new List<Coroutine>()).Add(co);
        World.Current.Scheduler.Begin(co);
        return co;
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null) return;
        routine.Stop();
        Routines?.Remove(routine);
    }

    public void StopCoroutine(IEnumerator routine)
    {
        if (Routines is null) return;
        for (int i = Routines.Count - 1; i >= 0; i--)
            if (ReferenceEquals(Routines[i].Root, routine)) { Routines[i].Stop(); Routines.RemoveAt(i); }
    }

    public void StopAllCoroutines()
    {
        if (Routines is null) return;
        foreach (var r in Routines) r.Stop();
        Routines.Clear();
    }

    internal void RoutineFinished(Coroutine co) => Routines?.Remove(co);

    // ---- invokes ----

    public void Invoke(string methodName, float time) => AddInvoke(methodName, ResolveMethod(methodName), time, -1f);
    public void Invoke(Action action, float time) => AddInvoke(action.Method.Name, action, time, -1f);
    public void InvokeRepeating(string methodName, float time, float repeatRate) => AddInvoke(methodName, ResolveMethod(methodName), time, Math.Max(0.0001f, repeatRate));
    public void InvokeRepeating(Action action, float time, float repeatRate) => AddInvoke(action.Method.Name, action, time, Math.Max(0.0001f, repeatRate));

    public void CancelInvoke()
    {
        if (Invokes is null) return;
        foreach (var i in Invokes) i.Cancelled = true;
        Invokes.Clear();
    }

    public void CancelInvoke(string methodName)
    {
        if (Invokes is null) return;
        for (int i = Invokes.Count - 1; i >= 0; i--)
            if (Invokes[i].Name == methodName) { Invokes[i].Cancelled = true; Invokes.RemoveAt(i); }
    }

    public bool IsInvoking() => Invokes is { Count: > 0 };
    public bool IsInvoking(string methodName) => Invokes?.Exists(i => i.Name == methodName) == true;

    private void AddInvoke(string name, Action? action, float delay, float rate)
    {
        if (action is null) { Log.Error($"Invoke: {GetType().Name} has no method {name}"); return; }
        var entry = new InvokeEntry(this, name, action, Time.time + Math.Max(0f, delay), rate, Time.frameCount);
        (Invokes ??= new List<InvokeEntry>()).Add(entry);
        World.Current.Scheduler.AddInvoke(entry);
    }

    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = new();

    private Action? ResolveMethod(string methodName)
    {
        var key = (GetType(), methodName);
        if (!MethodCache.TryGetValue(key, out var mi))
        {
            for (var t = GetType(); t is not null && mi is null; t = t.BaseType)
                mi = t.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            MethodCache[key] = mi;
        }
        if (mi is null) return null;
        if (mi.ReturnType == typeof(IEnumerator))
            return () => StartCoroutine((IEnumerator)mi.Invoke(this, null)!);
        return (Action)Delegate.CreateDelegate(typeof(Action), this, mi);
    }

    /// <summary>Calls a parameterless method by name (animation events, messages). Returns false if there is none.</summary>
    public bool SendMessageLocal(string methodName)
    {
        var a = ResolveMethod(methodName);
        if (a is null) return false;
        a();
        return true;
    }
}

internal sealed class InvokeEntry(Behaviour owner, string name, Action action, float due, float rate, int frame)
{
    public readonly Behaviour Owner = owner;
    public readonly string Name = name;
    public readonly Action Action = action;
    public float Due = due;
    public readonly float Rate = rate;
    public int FrameAdded = frame;
    public bool Cancelled;
}
