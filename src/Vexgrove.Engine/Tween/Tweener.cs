// One running tween. It waits its delay, then each frame moves its value along the ease from the start
// to the end over its duration, calls OnUpdate, and on the frame it reaches the end sets the end value
// exactly (never start + (end - start) * 1 with rounding), calls OnUpdate once more and OnComplete.
// It runs in scaled time unless SetUnscaledTime; it dies quietly when its target object is destroyed.
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Tween;

public sealed class Tweener
{
    internal EngineObject? target;
    internal bool hasTarget;
    internal Action<float, bool>? apply;
    internal Func<float>? valueNow;
    private Action<float>? _onUpdate;
    private Action? _onComplete;

    public float duration { get; internal set; }
    public float delay { get; private set; }
    public Ease ease { get; private set; } = Ease.Linear;
    public bool unscaledTime { get; private set; }
    public float elapsed { get; private set; }
    public bool isActive { get; internal set; } = true;
    public bool isComplete { get; private set; }

    /// <summary>0..1, before easing.</summary>
    public float progress => duration <= 0 ? (isComplete ? 1f : 0f) : Math.Clamp(elapsed / duration, 0f, 1f);

    public Tweener SetEase(Ease value) { ease = value; return this; }
    public Tweener SetDelay(float seconds) { delay = Math.Max(0f, seconds); return this; }
    public Tweener SetUnscaledTime(bool value = true) { unscaledTime = value; return this; }
    public Tweener SetIgnoreTimeScale(bool value = true) => SetUnscaledTime(value);

    /// <summary>Called after each step with the tween's current value (for transform tweens: the angle, or the progress).</summary>
    public Tweener OnUpdate(Action<float> action) { _onUpdate += action; return this; }
    public Tweener OnComplete(Action action) { _onComplete += action; return this; }

    /// <summary>Stops the tween; with complete, first jumps to the end and runs the completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive) return;
        if (complete) Finish();
        isActive = false;
    }

    /// <summary>Jumps to the end now.</summary>
    public void Complete() => Kill(complete: true);

    internal void Step(float dt)
    {
        if (!isActive) return;
        if (hasTarget && (target is null || !target)) { isActive = false; return; }
        if (delay > 0)
        {
            delay -= dt;
            if (delay > 0) return;
            dt = -delay;
            delay = 0;
        }
        elapsed += dt;
        if (duration <= 0 || elapsed >= duration)
        {
            Finish();
            isActive = false;
            return;
        }
        float e = Easing.Evaluate(ease, elapsed / duration);
        Guard(() => apply?.Invoke(e, false));
        Notify();
    }

    private void Finish()
    {
        if (isComplete) return;
        isComplete = true;
        elapsed = duration;
        if (hasTarget && (target is null || !target)) return;
        Guard(() => apply?.Invoke(1f, true));
        Notify();
        var done = _onComplete;
        if (done is not null) Guard(done);
    }

    private void Notify()
    {
        var u = _onUpdate;
        if (u is null) return;
        float v = valueNow?.Invoke() ?? progress;
        Guard(() => u(v));
    }

    private static void Guard(Action a)
    {
        try { a(); }
        catch (Exception ex) when (!GameLoop.RethrowErrors)
        {
            Log.Error($"tween callback: {ex.GetType().Name}: {ex.Message}");
        }
    }
}
