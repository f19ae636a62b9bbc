/*
 * Checks the static count of work in flight that MainThread keeps and HeadlessHost waits on.
 * BeginWork returns a number that EndWork needs back; a new host resets the count and makes
 * earlier numbers stale.
 */
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Tests.Core;

public class MainThreadTests
{
    [Fact]
    public void Work_begun_before_a_reset_cannot_end_newer_work()
    {
        new HeadlessHost();
        int old = MainThread.BeginWork();
        new HeadlessHost();                 // a new world: the old request is forgotten
        int current = MainThread.BeginWork();
        MainThread.EndWork(old);            // its late reply arrives
        Assert.Equal(1, MainThread.InFlight);
        MainThread.EndWork(current);
        Assert.Equal(0, MainThread.InFlight);
        MainThread.EndWork(current);        // ending twice never goes below zero
        Assert.Equal(0, MainThread.InFlight);
    }

    [Fact]
    public void The_headless_host_holds_the_clock_while_work_is_in_flight()
    {
        var host = new HeadlessHost { NetworkWait = TimeSpan.FromSeconds(5) };
        int epoch = MainThread.BeginWork();
        // Ends the work from a pool thread after 200 ms, far inside the 5 s limit, so the wait
        // ends by completion and not by timeout. The 150 ms bound below leaves room for timer
        // inaccuracy.
        _ = Task.Run(async () => { await Task.Delay(200); MainThread.EndWork(epoch); });
        var clock = System.Diagnostics.Stopwatch.StartNew();
        host.Step();
        Assert.Equal(0, MainThread.InFlight);
        Assert.True(clock.ElapsedMilliseconds >= 150, "the frame did not wait for the work");
    }
}
