// `-- physics [bodies=2000] [zones=200] [steps=300]`: the physics step with a crowd of dynamic circles
// pushed towards one point every step (so they pack and touch) plus static trigger zones with a contact
// counter on them. Times Physics2D.Simulate only (the pushes are game code), median of the steps after
// a warm-up that packs the crowd; then the same scene with the all-pairs broadphase; then 4x the bodies.
using System.Diagnostics;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Bench;

public static class PhysicsBench
{
    private sealed class ZoneCounter : Behaviour
    {
        public static long Contacts;
        protected override void OnTriggerEnter2D(Collider2D other) => Contacts++;
        protected override void OnTriggerStay2D(Collider2D other) => Contacts++;
    }

    private static string Phases = "";
    private static float Force = 20f, ZoneRadius = 1.5f, Cell = 2f;

    public static int Run(string[] args)
    {
        int bodies = args.Length > 0 ? int.Parse(args[0]) : 2000;
        int zones = args.Length > 1 ? int.Parse(args[1]) : 200;
        int steps = args.Length > 2 ? int.Parse(args[2]) : 300;
        Force = args.Length > 3 ? float.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : Force;
        ZoneRadius = args.Length > 4 ? float.Parse(args[4], System.Globalization.CultureInfo.InvariantCulture) : ZoneRadius;
        Cell = args.Length > 5 ? float.Parse(args[5], System.Globalization.CultureInfo.InvariantCulture) : Cell;
        Log.Quiet = true;

        var grid = Measure(bodies, zones, steps, allPairsSteps: Math.Max(10, steps / 15), out var allPairs, out var info);
        var big = Measure(bodies * 4, zones * 4, steps / 2, allPairsSteps: 0, out _, out var bigInfo);

        Console.WriteLine($"physics step, median of timed steps (1 core, {Environment.ProcessorCount} on the machine)");
        Console.WriteLine("| scene | broadphase | median ms | p90 ms | contacts | pairs tested |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- |");
        Console.WriteLine($"| {bodies} bodies + {zones} zones | grid | {grid.median:0.000} | {grid.p90:0.000} | {info.contacts} | {info.pairs} |");
        Console.WriteLine($"| {bodies} bodies + {zones} zones | all pairs | {allPairs.median:0.000} | {allPairs.p90:0.000} | | |");
        Console.WriteLine($"| {bodies * 4} bodies + {zones * 4} zones | grid | {big.median:0.000} | {big.p90:0.000} | {bigInfo.contacts} | {bigInfo.pairs} |");
        Console.WriteLine($"grid is {allPairs.median / grid.median:0.0}x faster than all pairs; 4x the bodies costs {big.median / grid.median:0.00}x");
        return 0;
    }

    private static (double median, double p90) Measure(int bodies, int zones, int steps, int allPairsSteps,
        out (double median, double p90) allPairs, out (int contacts, int pairs) info)
    {
        new HeadlessHost(11);
        Physics2D.autoSimulation = false;
        Physics2D.broadphase = Physics2DBroadphase.Grid;
        Physics2D.gridCellSize = Cell;
        float spread = MathF.Sqrt(bodies) * 0.45f;
        var rbs = new Rigidbody2D[bodies];
        for (int i = 0; i < bodies; i++)
        {
            var go = new GameObject("m");
            go.transform.position = new Vector3(GameRandom.insideUnitCircle * spread, 0);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.linearDrag = 4f;
            go.AddComponent<CircleCollider2D>().radius = 0.35f;
            rbs[i] = rb;
        }
        for (int i = 0; i < zones; i++)
        {
            var z = new GameObject("zone");
            z.transform.position = new Vector3(GameRandom.insideUnitCircle * spread, 0);
            var c = z.AddComponent<CircleCollider2D>();
            c.radius = ZoneRadius;
            c.isTrigger = true;
            z.AddComponent<ZoneCounter>();
        }
        void Push()
        {
            foreach (var rb in rbs)
            {
                var p = rb.position;
                if (p.LengthSquared() > 1e-6f) rb.AddForce(-Vector2.Normalize(p) * Force);
            }
        }
        for (int i = 0; i < 150; i++) { Push(); Physics2D.Simulate(0.02f); }

        Array.Clear(PhysicsWorld.PhaseTicks);
        var result = Time(steps, Push);
        Phases = string.Join(" / ", PhysicsWorld.PhaseTicks.Select(t => (t * 1000.0 / Stopwatch.Frequency / steps).ToString("0.000")));
        int contacts = 0;
        var touching = new List<Collider2D>();
        foreach (var rb in rbs) contacts += rb.GetComponent<CircleCollider2D>()!.GetContacts(touching);
        int solid = 0;
        foreach (var rb in rbs) foreach (var o in (rb.GetComponent<CircleCollider2D>()!.GetContacts(touching) > 0 ? touching : touching)) if (!o.isTrigger) solid++;
        Console.WriteLine($"{bodies}: body-body contacts {solid / 2}; ms per step in integrate / pairs / solve / callbacks / shapes: {Phases}");
        info = (contacts / 2, PhysicsWorld.Current.PairsTested);
        allPairs = (0, 0);
        if (allPairsSteps > 0)
        {
            Physics2D.broadphase = Physics2DBroadphase.AllPairs;
            allPairs = Time(allPairsSteps, Push);
            Physics2D.broadphase = Physics2DBroadphase.Grid;
        }
        Physics2D.autoSimulation = true;
        return result;
    }

    private static (double median, double p90) Time(int steps, Action push)
    {
        var ms = new double[steps];
        var sw = new Stopwatch();
        for (int i = 0; i < steps; i++)
        {
            push();
            sw.Restart();
            Physics2D.Simulate(0.02f);
            sw.Stop();
            ms[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(ms);
        return (ms[steps / 2], ms[(int)(steps * 0.9)]);
    }
}
