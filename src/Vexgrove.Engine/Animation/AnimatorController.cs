// The states, transitions and parameters of one kind of character, as data (built in code or loaded from
// content). Several animators share one controller; each keeps its own parameter values and state.
namespace Vexgrove.Engine.Animation;

/// <summary>
/// The builder methods append to the public lists and return the controller, so calls can be
/// chained. The first internal lookup runs Compile, which validates the lists and indexes them;
/// later lookups reuse those tables. Only the builder methods mark the tables stale, so finish
/// direct edits to the lists before the first lookup.
/// </summary>
public sealed class AnimatorController
{
    public string name { get; set; } = "";
    public List<AnimatorControllerParameter> parameters { get; set; } = new();
    public List<AnimatorState> states { get; set; } = new();
    public List<AnimatorTransition> transitions { get; set; } = new();
    /// <summary>The state entered first; the first state when unset.</summary>
    public string? defaultState { get; set; }

    /// <summary>
    /// Doubles as the compiled flag: null means that all three lookup tables must be rebuilt before
    /// use.
    /// </summary>
    private Dictionary<string, AnimatorState>? _byName;
    private Dictionary<string, AnimatorTransition[]>? _from;
    private AnimatorTransition[] _any = Array.Empty<AnimatorTransition>();

    public AnimatorController() { }
    public AnimatorController(string name) => this.name = name;

    public AnimatorController Parameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        // One float fills all three default forms: 2.7 gives defaultFloat 2.7, defaultInt 2 (the
        // cast drops the fraction) and defaultBool true.
        parameters.Add(new AnimatorControllerParameter
        {
            name = name, type = type, defaultFloat = defaultValue, defaultInt = (int)defaultValue, defaultBool = defaultValue != 0f,
        });
        // Parameters are not indexed, but clearing the flag makes the next lookup check the
        // conditions against the new list.
        _byName = null;
        return this;
    }

    public AnimatorController Int(string name, int defaultValue = 0) => Parameter(name, AnimatorControllerParameterType.Int, defaultValue);
    public AnimatorController Float(string name, float defaultValue = 0f) => Parameter(name, AnimatorControllerParameterType.Float, defaultValue);
    public AnimatorController Bool(string name, bool defaultValue = false) => Parameter(name, AnimatorControllerParameterType.Bool, defaultValue ? 1 : 0);
    public AnimatorController Trigger(string name) => Parameter(name, AnimatorControllerParameterType.Trigger);

    public AnimatorController State(string name, AnimationClip clip, float speed = 1f)
    {
        states.Add(new AnimatorState { name = name, clip = clip, speed = speed });
        _byName = null;
        return this;
    }

    public AnimatorController Transition(string from, string to, params AnimatorCondition[] conditions)
        => AddTransition(new AnimatorTransition { from = from, to = to, conditions = conditions.ToList() });

    /// <summary>Leaves "from" for "to" once its clip has played exitTime through (and the conditions hold).</summary>
    public AnimatorController ExitTransition(string from, string to, float exitTime = 1f, params AnimatorCondition[] conditions)
        => AddTransition(new AnimatorTransition { from = from, to = to, hasExitTime = true, exitTime = exitTime, conditions = conditions.ToList() });

    /// <summary>
    /// The null "from" is what makes Compile file this transition under AnyState instead of under a
    /// state.
    /// </summary>
    public AnimatorController AnyTransition(string to, params AnimatorCondition[] conditions)
        => AddTransition(new AnimatorTransition { from = null, to = to, conditions = conditions.ToList() });

    public AnimatorController AddTransition(AnimatorTransition t)
    {
        transitions.Add(t);
        _byName = null;
        return this;
    }

    /// <summary>Throws naming the controller and the faulty field when states, clips or transitions do not fit together.</summary>
    public void Validate()
    {
        // Default relies on this check when it falls back to states[0].
        if (states.Count == 0) throw new ArgumentException($"controller '{name}': no states");
        var names = new HashSet<string>();
        foreach (var s in states)
        {
            if (string.IsNullOrEmpty(s.name)) throw new ArgumentException($"controller '{name}': a state has no name");
            if (!names.Add(s.name)) throw new ArgumentException($"controller '{name}': state '{s.name}' appears twice");
            if (s.clip is null) throw new ArgumentException($"controller '{name}': state '{s.name}' has no clip");
            s.clip.Validate();
        }
        if (defaultState is not null && !names.Contains(defaultState)) throw new ArgumentException($"controller '{name}': defaultState '{defaultState}' is not a state");
        // A repeated parameter name also fails here, with ToDictionary's own ArgumentException,
        // which does not mention the controller.
        var pars = parameters.ToDictionary(p => p.name, p => p.type);
        foreach (var t in transitions)
        {
            if (t.from is not null && !names.Contains(t.from)) throw new ArgumentException($"controller '{name}': transition from unknown state '{t.from}'");
            if (!names.Contains(t.to)) throw new ArgumentException($"controller '{name}': transition to unknown state '{t.to}'");
            foreach (var c in t.conditions)
            {
                if (!pars.TryGetValue(c.parameter, out var type)) throw new ArgumentException($"controller '{name}': condition on unknown parameter '{c.parameter}'");
                bool flag = c.mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot;
                bool flagType = type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
                // Both flags must agree: Greater on a Bool parameter gives false against true and
                // throws, as does If on a Float; If on a Trigger passes.
                if (flag != flagType) throw new ArgumentException($"controller '{name}': condition {c.mode} does not fit the {type} parameter '{c.parameter}'");
            }
        }
    }

    /// <summary>
    /// Returns null for an unknown state name, but throws if the controller does not validate.
    /// </summary>
    internal AnimatorState? Find(string state)
    {
        Compile();
        return _byName!.TryGetValue(state, out var s) ? s : null;
    }

    internal AnimatorState Default
    {
        get
        {
            Compile();
            // defaultState is read on each call, so a name set after compiling still counts; if it
            // matches no state, the first one is used.
            return (defaultState is not null ? Find(defaultState) : null) ?? states[0];
        }
    }

    internal AnimatorTransition[] AnyState { get { Compile(); return _any; } }

    /// <summary>
    /// Gives the transitions leaving this state in the order they were added, or an empty array
    /// when there are none. Those from any state are not included; they come from AnyState. The
    /// array is the cached one, so callers must not change it.
    /// </summary>
    internal AnimatorTransition[] From(string state)
    {
        Compile();
        return _from!.TryGetValue(state, out var t) ? t : Array.Empty<AnimatorTransition>();
    }

    private void Compile()
    {
        if (_byName is not null) return;
        // Validating first guarantees unique, non-empty state names, so the ToDictionary below
        // cannot fail on them. If it throws, _byName stays null and the next lookup validates
        // again.
        Validate();
        _byName = states.ToDictionary(s => s.name);
        // GroupBy keeps list order within each group, so the order of adding survives for each
        // state.
        _from = transitions.Where(t => t.from is not null).GroupBy(t => t.from!).ToDictionary(g => g.Key, g => g.ToArray());
        _any = transitions.Where(t => t.from is null).ToArray();
    }
}
