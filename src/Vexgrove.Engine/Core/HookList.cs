// A list of the frame loop's hooks that a hook may change while the list runs: a hook added while the
// list runs is first called on its next run (the next frame), and a hook removed while the list runs
// is not called again, not even later in the same run.
using System.Collections;

namespace Vexgrove.Engine.Core;

public sealed class HookList : IEnumerable<Action>
{
    private readonly List<Action> _hooks = new();
    // Bumped on every change, so a run in progress knows to check that its next hook is still there.
    private int _version;
    private Action[] _snapshot = [];
    private int _snapshotVersion = -1;

    public int Count => _hooks.Count;

    public void Add(Action hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        _hooks.Add(hook);
        _version++;
    }

    /// <summary>Removes the first registration of <paramref name="hook"/>; true when there was one.</summary>
    public bool Remove(Action hook)
    {
        if (!_hooks.Remove(hook)) return false;
        _version++;
        return true;
    }

    public bool Contains(Action hook) => _hooks.Contains(hook);

    public void Clear()
    {
        _hooks.Clear();
        _version++;
    }

    /// <summary>Calls every hook once, in the order they were added, through <paramref name="call"/>.</summary>
    public void Run(Action<Action> call) => Run(new Through(call));

    /// <summary>Calls every hook once through <paramref name="world"/>'s guard (the world current at each call
    /// when null); an error is reported under <paramref name="where"/> and the run goes on. Allocates
    /// nothing, so the frame loop can call it every frame.</summary>
    internal void Run(World? world, string where) => Run(new Guarded(world, where));

    private interface ICaller { void Call(Action hook); }

    private readonly struct Through(Action<Action> call) : ICaller
    {
        public void Call(Action hook) => call(hook);
    }

    private readonly struct Guarded(World? world, string where) : ICaller
    {
        public void Call(Action hook) => (world ?? World.Current).Guard(hook, null, where);
    }

    private void Run<T>(T caller) where T : struct, ICaller
    {
        if (_hooks.Count == 0) return;
        if (_snapshotVersion != _version)
        {
            _snapshot = _hooks.ToArray();
            _snapshotVersion = _version;
        }
        var snapshot = _snapshot;
        int version = _version;
        for (int i = 0; i < snapshot.Length; i++)
        {
            var h = snapshot[i];
            if (_version != version && !StillListed(snapshot, i)) continue;
            caller.Call(h);
        }
    }

    // A removal during the run: the hook at snapshot[i] still runs only while as many registrations of
    // it remain in the list as the snapshot holds from i on (so one of two equal registrations removed
    // drops one call, not both).
    private bool StillListed(Action[] snapshot, int i)
    {
        var h = snapshot[i];
        int ahead = 0;
        for (int j = i; j < snapshot.Length; j++) if (snapshot[j] == h) ahead++;
        int listed = 0;
        foreach (var x in _hooks) if (x == h) listed++;
        return listed >= ahead;
    }

    public IEnumerator<Action> GetEnumerator() => ((IEnumerable<Action>)_hooks.ToArray()).GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
