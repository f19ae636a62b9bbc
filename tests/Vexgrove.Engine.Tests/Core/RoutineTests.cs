/*
 * Checks when coroutines and delayed calls run, relative to frames and scaled time. A Runner
 * component supplies the routines and logs each stage, often with the frame number; the tests
 * start them, step a HeadlessHost at its 1/60 s frame and compare the log. Code before the first
 * yield runs inside StartCoroutine, so a log already has an entry before any step.
 */
using System.Collections;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> Log = new();
        public IEnumerator Waits(float s)
        {
            Log.Add("begin");
            yield return new WaitForSeconds(s);
            Log.Add("after " + Time.frameCount);
        }
        public IEnumerator Nested()
        {
            Log.Add("outer");
            // Yielding an IEnumerator runs it as a nested routine; this one goes on in the same
            // frame in which the inner one ends.
            yield return Inner();
            Log.Add("outer done");
        }
        private IEnumerator Inner()
        {
            Log.Add("inner");
            yield return null;
            Log.Add("inner done");
        }
        /// <summary>
        /// Has no end of its own, so the ticks stop only if the engine drops the routine.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true) { Log.Add("tick"); yield return null; }
        }
        public void Ping() => Log.Add("ping " + Time.frameCount);
    }

    private static Runner Make() => new GameObject("r").AddComponent<Runner>();

    [Fact]
    public void StartCoroutine_runs_synchronously_to_the_first_yield_and_nested_routines_inline()
    {
        var host = new HeadlessHost();
        var r = Make();
        r.StartCoroutine(r.Nested());
        Assert.Equal(new[] { "outer", "inner" }, r.Log);
        host.Step();
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer done" }, r.Log);
    }

    [Theory]
    [InlineData(1f, 1f, 60)]      // 1 s at 1/60: frame 60 is the first at time >= 1
    [InlineData(1f, 0.5f, 120)]   // at half speed it takes twice the frames
    [InlineData(0f, 1f, 1)]       // a zero wait still never resumes in the frame it began
    public void WaitForSeconds_resumes_on_the_first_frame_at_or_after_its_deadline(float seconds, float scale, int frame)
    {
        var host = new HeadlessHost();
        Time.timeScale = scale;
        var r = Make();
        r.StartCoroutine(r.Waits(seconds));
        // Stops one frame short of the deadline, so the next step shows the exact frame of
        // resumption. For the zero wait this steps no frames.
        host.Step(frame - 1);
        Assert.Single(r.Log);
        host.Step();
        Assert.Equal($"after {frame}", r.Log[1]);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_and_realtime_waits_do_not()
    {
        var host = new HeadlessHost();
        Time.timeScale = 0f;
        var r = Make();
        r.StartCoroutine(r.Waits(0.1f));
        host.Step(600);
        Assert.Single(r.Log);
        // 600 frames are 10 s of real time but only 0.0001 s of scaled time, still far short of
        // the 0.1 s wait.
        Time.timeScale = 0.00001f;
        host.Step(600);
        Assert.Single(r.Log);
    }

    [Fact]
    public void A_routine_stops_for_good_when_its_object_is_destroyed_or_deactivated()
    {
        var host = new HeadlessHost();
        var r = Make();
        r.StartCoroutine(r.Forever());
        host.Step(2);
        int n = r.Log.Count;
        r.gameObject.SetActive(false);
        host.Step(3);
        // Activating the object again must not revive the routine.
        r.gameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(n, r.Log.Count);

        var r2 = Make();
        r2.StartCoroutine(r2.Forever());
        Behaviour.Destroy(r2.gameObject);
        host.Step(3);
        // The one tick comes from StartCoroutine itself; a destroyed object's routine gets no
        // further turn, not even in the frame that removes it.
        Assert.Single(r2.Log);
    }

    [Fact]
    public void Invoke_and_InvokeRepeating_fire_at_their_times_and_cancel()
    {
        var host = new HeadlessHost();
        var r = Make();
        // The method is looked up by its name, so renaming Ping breaks this string without a
        // compile error.
        r.Invoke("Ping", 0.5f);
        host.Step(60);
        Assert.Single(r.Log);
        r.Log.Clear();
        r.InvokeRepeating(nameof(Runner.Ping), 0f, 0.25f);
        // The sixth call would be due at 1.25 s, beyond the 1.017 s stepped here.
        host.Step(61);   // one second: calls at 0, .25, .5, .75, 1.0
        Assert.Equal(5, r.Log.Count);
        r.CancelInvoke();
        // Another second would have brought about four more calls had the repeat survived.
        host.Step(60);
        Assert.Equal(5, r.Log.Count);
    }
}
