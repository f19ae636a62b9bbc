// Plays a controller's states on an object, once per frame after Update (so parameters set in Update act
// in the same frame). A frame: advance the clip by deltaTime * speed, calling the events whose time was
// passed (each once per pass of the clip, however long the frame; events at 0 fire on entering a state);
// then take at most one transition (any-state ones first, then the state's own, in order), whose triggers
// are used up; then show the current frame on the sprite renderer. Triggers stay set until a transition
// uses them or ResetTrigger clears them. Events call a parameterless method of that name on every
// behaviour of the object that has one.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.Animation;

public sealed class Animator : Behaviour
{
    private struct Value
    {
        public AnimatorControllerParameterType Type;
        public float F;
        public int I;
        public bool B;
    }

    private AnimatorController? _controller;
    private Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    private AnimatorState? _state;
    private float _time;
    private bool _fresh;
    private int _entries;
    internal bool Listed;

    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _values = new Dictionary<string, Value>(StringComparer.Ordinal);
            _state = null;
            if (value is null) return;
            value.Validate();
            foreach (var p in value.parameters)
                _values[p.name] = new Value { Type = p.type, F = p.defaultFloat, I = p.defaultInt, B = p.defaultBool };
        }
    }

    public AnimatorController? controller { get => runtimeAnimatorController; set => runtimeAnimatorController = value; }

    public float speed { get; set; } = 1f;
    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>The renderer the frames go to: set it, or the object's own (else first child) SpriteRenderer is used.</summary>
    public SpriteRenderer? spriteRenderer { get; set; }

    public AnimatorControllerParameter[] parameters => _controller?.parameters.ToArray() ?? Array.Empty<AnimatorControllerParameter>();

    /// <summary>The sprite (after the skin) shown now.</summary>
    public string? currentSprite { get; private set; }

    // ---- parameters ----

    public void SetInteger(string name, int value) => Set(name, AnimatorControllerParameterType.Int, v => { v.I = value; v.F = value; return v; });
    public void SetFloat(string name, float value) => Set(name, AnimatorControllerParameterType.Float, v => { v.F = value; v.I = (int)value; return v; });
    public void SetBool(string name, bool value) => Set(name, AnimatorControllerParameterType.Bool, v => { v.B = value; return v; });
    public void SetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, v => { v.B = true; return v; });
    public void ResetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, v => { v.B = false; return v; });

    public int GetInteger(string name) => Get(name).I;
    public float GetFloat(string name) => Get(name).F;
    public bool GetBool(string name) => Get(name).B;

    /// <summary>True while a trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => Get(name).B;

    public bool HasParameter(string name) => _values.ContainsKey(name);

    private void Set(string name, AnimatorControllerParameterType type, Func<Value, Value> change)
    {
        if (!_values.TryGetValue(name, out var v))
        {
            Log.WarningOnce($"anim-param:{_controller?.name}:{name}", $"Animator on '{this.name}': parameter '{name}' does not exist in controller '{_controller?.name}'");
            return;
        }
        if (v.Type != type && !(IsNumber(v.Type) && IsNumber(type)))
        {
            Log.WarningOnce($"anim-type:{_controller?.name}:{name}", $"Animator on '{this.name}': parameter '{name}' is a {v.Type}, not a {type}");
            return;
        }
        _values[name] = change(v);
    }

    private static bool IsNumber(AnimatorControllerParameterType t) => t is AnimatorControllerParameterType.Int or AnimatorControllerParameterType.Float;

    private Value Get(string name) => _values.TryGetValue(name, out var v) ? v : default;

    // ---- state ----

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0)
    {
        EnsureState();
        if (_state?.clip is not { } clip) return new AnimatorStateInfo("", 0f, 0f, false);
        return new AnimatorStateInfo(_state.name, _time / clip.length, clip.length, clip.loop);
    }

    public bool HasState(int layer, string stateName) => _controller?.Find(stateName) is not null;

    /// <summary>Switches to a state at once (its events at 0 fire at the next animation update).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        var s = _controller?.Find(stateName);
        if (s is null)
        {
            Log.WarningOnce($"anim-state:{_controller?.name}:{stateName}", $"Animator on '{name}': no state '{stateName}' in controller '{_controller?.name}'");
            return;
        }
        Enter(s);
        _time = normalizedTime * (s.clip?.length ?? 0f);
        _fresh = normalizedTime <= 0f;
    }

    private void EnsureState()
    {
        if (_state is null && _controller is not null) Enter(_controller.Default);
    }

    private void Enter(AnimatorState s)
    {
        _state = s;
        _time = 0f;
        _fresh = true;
        _entries++;
    }

    protected override void OnEnable() => AnimationSystem.Add(this);
    protected override void OnDisable() => AnimationSystem.Remove(this);

    internal override void OnCloned()
    {
        base.OnCloned();
        _values = new Dictionary<string, Value>(_values, StringComparer.Ordinal);
        Listed = false;
    }

    /// <summary>One animation update (the animation system calls it after Update).</summary>
    internal void Tick()
    {
        if (_controller is null) return;
        EnsureState();
        float dt = (updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed;
        Advance(dt);
        if (!isActiveAndEnabled || _state is null) return;
        var next = PickTransition();
        if (next is not null)
        {
            Enter(next);
            Advance(0f);
        }
        ShowFrame();
    }

    private void Advance(float dt)
    {
        var state = _state;
        var clip = state?.clip;
        if (clip is null) return;
        float step = dt * state!.speed;
        if (step < 0f) step = 0f;
        float from = _time, to = _time + step;
        bool fresh = _fresh;
        _fresh = false;
        float len = clip.length;
        if (!clip.loop && to > len) to = len;
        _time = to;
        if (clip.events.Count == 0) return;
        int entries = _entries;
        if (!clip.loop)
        {
            if (!AnyDue(clip.events, from, to, fresh, 0f)) return;
            foreach (var e in clip.events.ToArray())
            {
                if ((fresh ? e.time >= from : e.time > from) && e.time <= to && !Fire(e, entries)) return;
            }
            return;
        }
        // Looping: event times repeat every len; take each pass between from and to once.
        int firstLoop = (int)MathF.Floor(from / len);
        int lastLoop = (int)MathF.Floor(to / len);
        if (lastLoop - firstLoop > 100) firstLoop = lastLoop - 100; // a frame of many passes fires a bounded number
        for (int k = firstLoop; k <= lastLoop; k++)
        {
            if (!AnyDue(clip.events, from, to, fresh, k * len)) continue;
            foreach (var e in clip.events.ToArray())
            {
                float t = e.time + k * len;
                bool after = fresh ? t >= from : t > from;
                if (after && t <= to && !Fire(e, entries)) return;
            }
        }
    }

    // Most frames fire no event: look before taking the copy that firing needs (a handler may change the list).
    private static bool AnyDue(List<AnimationEvent> events, float from, float to, bool fresh, float offset)
    {
        for (int i = 0; i < events.Count; i++)
        {
            float t = events[i].time + offset;
            if ((fresh ? t >= from : t > from) && t <= to) return true;
        }
        return false;
    }

    /// <summary>Calls the event; false when it changed the state or switched the animator off, so the old clip stops.</summary>
    private bool Fire(AnimationEvent e, int entries)
    {
        var go = Owner;
        if (go is null) return false;
        bool any = false;
        foreach (var c in go.ComponentList.ToArray())
        {
            if (c is not Behaviour b || b.IsDestroyed || ReferenceEquals(b, this)) continue;
            try
            {
                if (b.SendMessageLocal(e.functionName)) any = true;
            }
            catch (Exception ex)
            {
                World.Current.ReportError(ex, b, $"animation event {e.functionName}");
                any = true;
            }
        }
        if (!any) Log.WarningOnce($"anim-event:{_controller?.name}:{e.functionName}", $"animation event '{e.functionName}' on '{go.name}' has no receiver");
        return entries == _entries && isActiveAndEnabled;
    }

    private AnimatorState? PickTransition()
    {
        foreach (var t in _controller!.AnyState)
        {
            if (!t.canTransitionToSelf && t.to == _state!.name) continue;
            if (Holds(t)) return Take(t);
        }
        foreach (var t in _controller.From(_state!.name))
            if (Holds(t)) return Take(t);
        return null;
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.hasExitTime)
        {
            var len = _state!.clip?.length ?? 0f;
            if (len <= 0f || _time / len < t.exitTime - 1e-5f) return false;
        }
        foreach (var c in t.conditions)
        {
            var v = Get(c.parameter);
            bool ok = c.mode switch
            {
                AnimatorConditionMode.If => v.B,
                AnimatorConditionMode.IfNot => !v.B,
                AnimatorConditionMode.Greater => Number(v) > c.threshold,
                AnimatorConditionMode.Less => Number(v) < c.threshold,
                AnimatorConditionMode.Equals => Number(v) == c.threshold,
                AnimatorConditionMode.NotEqual => Number(v) != c.threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private static float Number(Value v) => v.Type == AnimatorControllerParameterType.Int ? v.I : v.F;

    private AnimatorState? Take(AnimatorTransition t)
    {
        foreach (var c in t.conditions)
            if (_values.TryGetValue(c.parameter, out var v) && v.Type == AnimatorControllerParameterType.Trigger)
            {
                v.B = false;
                _values[c.parameter] = v;
            }
        return _controller!.Find(t.to);
    }

    private void ShowFrame()
    {
        var clip = _state?.clip;
        if (clip is null) return;
        var key = clip.frames[clip.FrameAt(_time)];
        var library = GetComponent<SpriteLibrary>();
        var sprite = library is not null ? library.Resolve(key) : key;
        currentSprite = sprite;
        var r = spriteRenderer;
        if (r is null || r.IsDestroyed)
        {
            r = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>();
            spriteRenderer = r;
        }
        if (r is not null) r.sprite = sprite;
    }
}
