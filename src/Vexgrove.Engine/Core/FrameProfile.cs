// Running totals of where frames go, for the benchmarks: physics steps and draw-list builds add their
// time here (two timestamp reads each, nothing allocated); a bench reads and clears them.
using System.Diagnostics;

namespace Vexgrove.Engine.Core;

public static class FrameProfile
{
    public static long PhysicsTicks, PhysicsSteps, DrawListTicks, DrawListBuilds, Contacts;

    public static void Clear() => PhysicsTicks = PhysicsSteps = DrawListTicks = DrawListBuilds = Contacts = 0;

    public static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
