// Game time. One frame: fixed steps while the accumulator holds fixedDeltaTime (inside them deltaTime
// is fixedDeltaTime and time is the fixed clock), then Update, routines, LateUpdate, destroys, scene
// loads. timeScale 0 stops scaled time and fixed steps; unscaled time always runs.
namespace Vexgrove.Engine.Core;

public static class Time
{
    // The clocks add up in double: summed in float, an hour of 1/60 s frames lost seconds.
    internal static float FrameDelta, FrameUnscaledDelta;
    internal static double ScaledTime, UnscaledTimeNow, FixedTimeNow;
    internal static bool InFixedStep;
    private static float _timeScale = 1f;

    public static float deltaTime => InFixedStep ? fixedDeltaTime : FrameDelta;
    public static float unscaledDeltaTime => FrameUnscaledDelta;
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static float maximumDeltaTime { get; set; } = 1f / 3f;
    /// <summary>Fixed steps a frame may run at most; a longer frame's game time is cut to what they cover.</summary>
    public static int maximumFixedSteps { get; set; } = 8;
    public static float time => (float)(InFixedStep ? FixedTimeNow : ScaledTime);
    public static float fixedTime => (float)FixedTimeNow;
    public static float unscaledTime => (float)UnscaledTimeNow;
    public static float realtimeSinceStartup => (float)UnscaledTimeNow;
    public static int frameCount { get; internal set; }
    public static bool inFixedTimeStep => InFixedStep;

    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(timeScale)) : value;
    }

    internal static void Reset()
    {
        FrameDelta = FrameUnscaledDelta = 0f;
        ScaledTime = UnscaledTimeNow = FixedTimeNow = 0d;
        InFixedStep = false;
        _timeScale = 1f;
        fixedDeltaTime = 0.02f;
        maximumFixedSteps = 8;
        frameCount = 0;
    }
}
