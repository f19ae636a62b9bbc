// One frame, in order: main-thread callbacks; fixed steps while the accumulator holds fixedDeltaTime
// (FixedUpdate, then each fixed-step hook such as physics, then routines waiting for the fixed step);
// Update; routines and invokes; after-update hooks; LateUpdate; late hooks; end-of-frame routines;
// destroys; scene loads; end-of-frame hooks. Drawing happens outside, after Step returns. A hook may add
// or remove hooks of any list (see HookList).
namespace Vexgrove.Engine.Core;

public static class GameLoop
{
    private static float _accumulator;

    /// <summary>Called in every fixed step after FixedUpdate (physics registers here).</summary>
    public static readonly HookList FixedStepHooks = new();
    /// <summary>Called after Update and routines (animation, UI input).</summary>
    public static readonly HookList AfterUpdateHooks = new();
    /// <summary>Called after LateUpdate (camera, UI layout).</summary>
    public static readonly HookList LateHooks = new();
    /// <summary>Called last in a frame, after destroys and scene loads (the net layer drops the posts of destroyed objects).</summary>
    public static readonly HookList EndOfFrameHooks = new();
    /// <summary>Called when the world is reset, for modules that keep their own state.</summary>
    public static readonly HookList ResetHooks = new();

    public static int FixedStepsLastFrame { get; private set; }

    /// <summary>A fresh world: no objects, time at zero, scale 1. Registered scenes and hooks stay.</summary>
    public static void Reset()
    {
        World.Reset();
        Time.Reset();
        MainThread.Reset();
        SceneManager.Reset();
        _accumulator = 0f;
        SceneBuiltThisStep = false;
        ResetHooks.Run(h => h());
    }

    public static void Step(float unscaledDelta)
    {
        var world = World.Current;
        if (unscaledDelta < 0 || float.IsNaN(unscaledDelta)) unscaledDelta = 0;
        float dt = Math.Min(unscaledDelta, Time.maximumDeltaTime) * Time.timeScale;
        Time.frameCount++;
        Time.FrameUnscaledDelta = unscaledDelta;
        Time.UnscaledTimeNow += unscaledDelta;

        float fdt = Time.fixedDeltaTime;
        dt = CapFixedSteps(dt, fdt);
        Time.FrameDelta = dt;

        MainThread.Drain();
        world.RunPendingStarts();

        _accumulator += dt;
        int steps = 0;
        while (_accumulator >= fdt - 1e-6f && fdt > 0)
        {
            _accumulator -= fdt;
            Time.FixedTimeNow += fdt;
            Time.InFixedStep = true;
            try
            {
                world.RunFixedUpdate();
                FixedStepHooks.Run(world, "fixed step");
                world.Scheduler.RunAfterFixedStep();
            }
            finally { Time.InFixedStep = false; }
            steps++;
        }
        FixedStepsLastFrame = steps;
        Time.ScaledTime += dt;

        world.RunUpdate();
        world.Scheduler.RunFrame();
        AfterUpdateHooks.Run(world, "after update");
        world.RunLateUpdate();
        LateHooks.Run(world, "late");
        world.Scheduler.RunEndOfFrame();
        world.ProcessDestroys();
        SceneBuiltThisStep = SceneManager.ProcessPending();
        EndOfFrameHooks.Run(null, "end of frame");
    }

    // A slow frame must not make the next one slower: past maximumFixedSteps the frame's game time is
    // shortened to what those steps cover, so the game runs slower for that frame instead of spiralling.
    private static float CapFixedSteps(float dt, float fdt)
    {
        if (!(fdt > 0)) return dt;
        int cap = Math.Max(1, Time.maximumFixedSteps);
        float room = cap * fdt + fdt * 0.5f - _accumulator;
        return dt > room ? Math.Max(0f, room) : dt;
    }

    /// <summary>True when this step ended by building a new scene: its objects have not started or laid
    /// themselves out yet, so a window does not show that frame (the last picture stays up one frame).</summary>
    public static bool SceneBuiltThisStep { get; private set; }

    public static int ObjectCount => World.Current.Objects.Count;
    public static int RoutineCount => World.Current.Scheduler.Count;

    /// <summary>The live objects in creation order (drawing walks these).</summary>
    public static IReadOnlyList<GameObject> Objects => World.Current.Objects;

    public static bool RethrowErrors
    {
        get => World.RethrowErrors;
        set => World.RethrowErrors = value;
    }
}
