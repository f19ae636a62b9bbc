/*
 * Checks that tweens reach their targets, respect time scale and delay, and end properly when
 * killed or when their target is destroyed. A test creates a HeadlessHost, starts tweens and then
 * steps the host, which is what moves simulated time forward. Callbacks record values and
 * completions for the assertions, while the easing curves are tested directly without a host.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Tween;

namespace Vexgrove.Engine.Tests.Tween;

public class TweenTests
{
    /// <summary>
    /// The targets lie about 16, 10 and 278 turns away, the last within 0.7 seconds.
    /// </summary>
    [Theory]
    [InlineData(8f, -(17.3f + 720 * 8))]
    [InlineData(3f, 3600.25f)]
    [InlineData(0.7f, -1e5f)]
    public void A_rotation_through_many_turns_lands_exactly_on_its_target(float seconds, float target)
    {
        var host = new HeadlessHost();
        var disc = new GameObject("disc");
        disc.transform.localRotationZ = 12.5f;
        var angles = new List<float>();
        bool done = false;
        // InOutQuart never overshoots, which the one-direction check at the end needs; an ease
        // such as OutBack would turn back near the target.
        Tweens.RotateZ(disc.transform, target, seconds).SetEase(Ease.InOutQuart).OnUpdate(angles.Add).OnComplete(() => done = true);
        host.StepSeconds(seconds + 0.1f);
        Assert.True(done);
        // Compared without tolerance. Near -100000 neighbouring floats are about 0.008 apart, so
        // adding up small steps would miss the target.
        Assert.Equal(target, disc.transform.localRotationZ);
        Assert.Equal(target, angles[^1]);
        // it went the long way: every turn in between was passed, monotonically
        for (int i = 1; i < angles.Count; i++)
            Assert.True(target < 12.5f ? angles[i] <= angles[i - 1] : angles[i] >= angles[i - 1]);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutElastic)]
    public void Easings_start_at_zero_and_end_at_one(Ease ease)
    {
        // The ends are compared exactly because a tween that finishes on a value other than 1
        // would stop beside its target. The wide range at the midpoint leaves room for curves that
        // swing past 0 or 1.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.InRange(Easing.Evaluate(ease, 0.5f), -0.5f, 1.5f);
    }

    [Fact]
    public void OutBack_overshoots_and_InOutQuad_is_half_way_at_half_time()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutQuad, 0.5f), 5);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutQuart, 0.5f), 5);
    }

    [Fact]
    public void Unscaled_tweens_run_while_time_is_stopped_and_scaled_ones_wait()
    {
        var host = new HeadlessHost();
        float scaled = 0, unscaled = 0;
        Tweens.Value(0, 10, 0.5f, v => scaled = v);
        Tweens.Value(0, 10, 0.5f, v => unscaled = v).SetUnscaledTime();
        Time.timeScale = 0;
        // Twice the tweens' length, so the unscaled one finishes while the scaled one has not
        // moved at all. The same stretch after resuming lets the scaled one finish.
        host.StepSeconds(1);
        Assert.Equal(0f, scaled);
        Assert.Equal(10f, unscaled);
        Time.timeScale = 1;
        host.StepSeconds(1);
        Assert.Equal(10f, scaled);
    }

    [Fact]
    public void A_tween_dies_with_its_target_and_delay_holds_it_back()
    {
        var host = new HeadlessHost();
        var go = new GameObject("x");
        bool completed = false;
        Tweens.Scale(go.transform, new System.Numerics.Vector3(2, 2, 1), 1f).OnComplete(() => completed = true);
        host.StepSeconds(0.5f);
        // Destroyed halfway through. The tween must disappear from the active count without
        // calling OnComplete, since it never reached its end.
        EngineObject.Destroy(go);
        host.StepSeconds(1f);
        Assert.False(completed);
        Assert.Equal(0, Tweens.activeCount);

        var go2 = new GameObject("y");
        Tweens.MoveLocal(go2.transform, new System.Numerics.Vector3(100, 0, 0), 0.5f).SetDelay(0.5f);
        // Still inside the 0.5 second delay, so nothing may have moved. The next step brings the
        // total to 1.45 seconds, past delay plus duration at 1.0.
        host.StepSeconds(0.45f);
        Assert.Equal(0f, go2.transform.localPosition.X);
        host.StepSeconds(1f);
        Assert.Equal(100f, go2.transform.localPosition.X);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end()
    {
        var host = new HeadlessHost();
        var go = new GameObject("x");
        int completions = 0;
        Tweens.MoveLocal(go.transform, new System.Numerics.Vector3(5, 6, 0), 10f).OnComplete(() => completions++);
        host.Step(3);
        Assert.True(Tweens.IsTweening(go));
        // Kill is given the GameObject although the tween was started on its transform, and it
        // returns how many tweens it ended. Completing sets the final position at once and calls
        // OnComplete; the three steps below show that it is not called a second time.
        Assert.Equal(1, Tweens.Kill(go, complete: true));
        Assert.Equal(new System.Numerics.Vector3(5, 6, 0), go.transform.localPosition);
        host.Step(3);
        Assert.Equal(1, completions);
        Assert.False(Tweens.IsTweening(go));
    }
}
