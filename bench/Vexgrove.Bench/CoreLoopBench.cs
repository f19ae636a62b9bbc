// Headless frames per second of a scene of 10,000 behaviours, each running Update and one routine that
// waits a frame at a time; also the bytes allocated per steady-state frame and the peak working set.
using System.Collections;
using System.Diagnostics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Bench;

public static class CoreLoopBench
{
    private sealed class Worker : Behaviour
    {
        public int Ticks, Resumes;
        public static bool NoRoutine;
        protected override void Start() { if (!NoRoutine) StartCoroutine(Loop()); }
        protected override void Update() => Ticks++;
        private IEnumerator Loop()
        {
            while (true) { Resumes++; yield return null; }
        }
    }

    public static int Run(string[] args)
    {
        int count = args.Length > 0 ? int.Parse(args[0]) : 10_000;
        int frames = args.Length > 1 ? int.Parse(args[1]) : 2_000;
        Worker.NoRoutine = args.Contains("--no-routine");
        var host = new HeadlessHost(1, rethrowErrors: true);
        for (int i = 0; i < count; i++) new GameObject("w" + i).AddComponent<Worker>();
        host.Step(200); // warm up
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        double fps = frames / sw.Elapsed.TotalSeconds;
        Console.WriteLine($"behaviours={count} frames={frames} fps={fps:F0} ms/frame={sw.Elapsed.TotalMilliseconds / frames:F3} alloc/frame={allocated / (double)frames:F0} B peak={Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MiB");
        return 0;
    }
}
