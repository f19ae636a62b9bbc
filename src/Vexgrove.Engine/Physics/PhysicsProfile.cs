// What the physics step did since the figures were cleared, for the benchmarks: time per phase, contacts
// begun and ended, and the size of the current world. Reading them allocates nothing.
namespace Vexgrove.Engine.Physics;

public static class PhysicsProfile
{
    /// <summary>Stopwatch ticks per phase: integrate, pairs, solve, callbacks, shapes.</summary>
    public static ReadOnlySpan<long> PhaseTicks => PhysicsWorld.PhaseTicks;

    public static long Begun => PhysicsWorld.Begun;
    public static long Ended => PhysicsWorld.Ended;

    public static int Colliders => PhysicsWorld.Current.Colliders.Count;
    public static int Bodies => PhysicsWorld.Current.Bodies.Count;
    public static int LiveContacts => PhysicsWorld.Current.LiveContacts;
    public static int PairsTested => PhysicsWorld.Current.PairsTested;

    public static void Clear()
    {
        Array.Clear(PhysicsWorld.PhaseTicks);
        PhysicsWorld.Begun = PhysicsWorld.Ended = 0;
    }
}
