/*
 * Holds the enabled animators, which enter and leave through their OnEnable and OnDisable, and
 * ticks them in the order they were added.
 */
namespace Vexgrove.Engine.Animation;

/// <summary>Runs every enabled animator once per frame, after Update and routines.</summary>
internal static class AnimationSystem
{
    private static readonly List<Animator?> Animators = new();
    private static bool _holes;

    public static void Add(Animator a)
    {
        if (a.Listed) return;
        a.Listed = true;
        Animators.Add(a);
    }

    public static void Remove(Animator a)
    {
        if (!a.Listed) return;
        a.Listed = false;
        int i = Animators.IndexOf(a);
        // Empties the slot instead of removing it, since an event fired in Tick may disable an
        // animator mid-pass: removing entry 1 while i is 1 would skip entry 2.
        if (i >= 0) { Animators[i] = null; _holes = true; }
    }

    public static void Update()
    {
        int n = Animators.Count; // animators enabled during this pass start next frame
        for (int i = 0; i < n; i++)
        {
            var a = Animators[i];
            if (a is null || !a.isActiveAndEnabled) continue;
            try { a.Tick(); }
            catch (Exception ex) { Core.World.Current.ReportError(ex, a, "Animator"); }
        }
        if (_holes)
        {
            Animators.RemoveAll(a => a is null);
            _holes = false;
        }
    }

    public static void Reset()
    {
        // Without clearing the flag, a later Add of the same animator would return early and it
        // would not tick.
        foreach (var a in Animators) if (a is not null) a.Listed = false;
        Animators.Clear();
        _holes = false;
    }
}
