using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Tests.Core;

public class TimeTests
{
    [Fact]
    public void An_hour_of_frames_adds_up_to_an_hour()
    {
        var host = new HeadlessHost();
        host.Step(60 * 3600);
        Assert.InRange(Time.time, 3599.99f, 3600.01f);
        Assert.InRange(Time.unscaledTime, 3599.99f, 3600.01f);
        Assert.InRange(Time.fixedTime, 3599.97f, 3600.01f);
    }

    private sealed class SlowStep : Behaviour
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void A_slow_frame_runs_at_most_the_step_cap_and_the_game_runs_slower_instead_of_spiralling()
    {
        var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<SlowStep>();
        GameLoop.Step(1f / 60);
        probe.Steps = 0;
        double before = Time.time;

        GameLoop.Step(0.3f); // a stalled frame: 15 steps' worth
        Assert.Equal(8, GameLoop.FixedStepsLastFrame);
        Assert.Equal(8, probe.Steps);
        Assert.InRange(Time.time - before, 0.15f, 0.181f); // game time follows the steps, not the wall clock

        GameLoop.Step(1f / 60); // the next frame is ordinary again: no backlog carried over
        Assert.InRange(GameLoop.FixedStepsLastFrame, 0, 1);
    }

    [Theory]
    [InlineData(1f / 60, 0)]  // 0 or 1 steps a frame: never cut
    [InlineData(0.1f, 5)]
    [InlineData(0.16f, 8)]    // exactly the cap
    public void Frames_within_the_cap_keep_their_full_time(float frame, int steps)
    {
        var host = new HeadlessHost();
        GameLoop.Step(frame);
        if (steps > 0) Assert.Equal(steps, GameLoop.FixedStepsLastFrame);
        Assert.InRange(Time.time, frame - 1e-5f, frame + 1e-5f);
    }
}
