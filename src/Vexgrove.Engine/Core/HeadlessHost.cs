// Runs the game without a window: fixed 1/60 s frames as fast as possible. Before a frame, while outside
// work (a server request) is in flight and nothing has come back, it waits up to 10 s, so game time
// never races ahead of the network and a seeded run repeats.
namespace Vexgrove.Engine.Core;

public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;
    public TimeSpan NetworkWait { get; set; } = TimeSpan.FromSeconds(10);

    public HeadlessHost(int seed = 1, bool rethrowErrors = true)
    {
        GameLoop.Reset();
        GameRandom.InitState(seed);
        GameLoop.RethrowErrors = rethrowErrors;
        Log.ClearErrors();
    }

    public void LoadScene(string name)
    {
        SceneManager.LoadNow(name);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (MainThread.InFlight > 0 && !MainThread.HasPending) MainThread.WaitForWork(NetworkWait);
            GameLoop.Step(FrameTime);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Steps until the condition holds; fails with the message after maxFrames.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step();
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Not reached within {maxFrames} frames: {what}");
    }
}
