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
}
