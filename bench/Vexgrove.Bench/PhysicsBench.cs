// `-- physics [bodies=2000] [zones=200] [steps=300] [push=5] [zoneRadius=1] [cell=1.4]`: the physics step
// with a crowd of dynamic circles (radius 0.35, drag 4) pushed towards one point every step, so they pack
// and touch, plus static trigger zones with a contact counter on them (so their callbacks run). Times
// Physics2D.Simulate only (the pushes are game code): the median of the steps after a warm-up that packs
// the crowd; then the same scene with the all-pairs broadphase; then 4x the bodies and zones.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Bench;

/// <summary>
/// Run sets the static settings from the arguments and calls Measure once per scene; Measure builds
/// the scene, warms it up and hands it to Time, which does the only timing. The settings must be
/// stored before the first Measure call, because Measure and its Push read them directly from the
/// fields.
/// </summary>
public static class PhysicsBench
{
    private sealed class ZoneCounter : Behaviour
    {
        /// <summary>
        /// Gives the trigger callbacks some work that can be seen from outside them. The contact
        /// figures in the table come from GetContacts in Measure, not from this counter.
        /// </summary>
        public static long Contacts;
        protected override void OnTriggerEnter2D(Collider2D other) => Contacts++;
        protected override void OnTriggerStay2D(Collider2D other) => Contacts++;
    }

    private static float _push = 5f, _zoneRadius = 1f, _cell = 1.4f;

    public static int Run(string[] args)
    {
        int Int(int i, int d) => args.Length > i ? int.Parse(args[i], CultureInfo.InvariantCulture) : d;
        float Float(int i, float d) => args.Length > i ? float.Parse(args[i], CultureInfo.InvariantCulture) : d;
        int bodies = Int(0, 2000), zones = Int(1, 200), steps = Int(2, 300);
        _push = Float(3, 5f);
        _zoneRadius = Float(4, 1f);
        _cell = Float(5, 1.4f);
        Log.Quiet = true;

        // All-pairs steps are slow, so they get a fifteenth of the steps but at least 10: 300
        // gives 20. The big scene gets half the steps, and its allPairsSteps of 0 makes Measure
        // skip that run and leave zeros in allPairs, so no such row is printed for it.
        var small = Measure(bodies, zones, steps, allPairsSteps: Math.Max(10, steps / 15));
        var big = Measure(bodies * 4, zones * 4, steps / 2, allPairsSteps: 0);

        Console.WriteLine($"machine: a dependent float add takes {CalibrateNs():0.00} ns (a 3.5 GHz desktop core: about 1.1 ns)");
        Console.WriteLine("| scene | broadphase | median ms | p90 ms | contacts | solid contacts | ms in integrate / pairs / solve / callbacks / shapes |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- |");
        Row(bodies, zones, "grid", small.grid, small);
        Row(bodies, zones, "all pairs", small.allPairs, small);
        Row(bodies * 4, zones * 4, "grid", big.grid, big);
        // For four times the bodies at the same density, a cost linear in the count would print
        // about 4x and a quadratic one about 16x.
        Console.WriteLine($"grid {small.allPairs.median / small.grid.median:0.0}x faster than all pairs; 4x the bodies costs {big.grid.median / small.grid.median:0.00}x");
        return 0;
    }

    private static void Row(int bodies, int zones, string kind, (double median, double p90) t, Result r)
        => Console.WriteLine($"| {bodies} bodies + {zones} zones | {kind} | {t.median:0.000} | {t.p90:0.000} | {r.contacts} | {r.solid} | {(kind == "grid" ? r.phases : "")} |");

    private sealed record Result((double median, double p90) grid, (double median, double p90) allPairs, int contacts, int solid, string phases);

    private static Result Measure(int bodies, int zones, int steps, int allPairsSteps)
    {
        new HeadlessHost(11);
        Physics2D.autoSimulation = false;
        Physics2D.broadphase = Physics2DBroadphase.Grid;
        Physics2D.gridCellSize = _cell;
        // The radius grows with the square root of the count, so the area per body stays the same
        // in both scenes: 2000 bodies give about 20.1 and 8000 give about 40.2. Without this the
        // 4x scene would also differ in crowding.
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
            c.radius = _zoneRadius;
            c.isTrigger = true;
            z.AddComponent<ZoneCounter>();
        }
        void Push()
        {
            foreach (var rb in rbs)
            {
                var p = rb.position;
                // Bodies within 0.001 of the centre get no push, since normalizing a zero vector
                // gives NaN, which would spread through the simulation.
                if (p.LengthSquared() > 1e-6f) rb.AddForce(-Vector2.Normalize(p) * _push);
            }
        }
        // 150 untimed steps of 0.02 are 3 simulated seconds.
        for (int i = 0; i < 150; i++) { Push(); Physics2D.Simulate(0.02f); }

        // Drops the ticks of the warm-up. The phase text must also be built before the all-pairs
        // run below, or that run's ticks would be mixed into the grid's figures.
        Array.Clear(PhysicsWorld.PhaseTicks);
        var grid = Time(steps, Push);
        var phases = string.Join(" / ", PhysicsWorld.PhaseTicks.Select(t => (t * 1000.0 / Stopwatch.Frequency / steps).ToString("0.000", CultureInfo.InvariantCulture)));
        int contacts = 0, solid = 0;
        var touching = new List<Collider2D>();
        foreach (var rb in rbs)
        {
            contacts += rb.GetComponent<CircleCollider2D>()!.GetContacts(touching);
            solid += touching.Count(o => !o.isTrigger);
        }
        // A pair of bodies is counted from both sides, but a zone only from the body's side, as
        // zones are not in rbs; so only the solid part is halved. Two touching bodies inside one
        // zone give contacts 4 and solid 2, which becomes (4 - 2) + 1 = 3 contacts, 1 of them
        // solid.
        contacts = (contacts - solid) + solid / 2;
        solid /= 2;
        var allPairs = (0.0, 0.0);
        if (allPairsSteps > 0)
        {
            Physics2D.broadphase = Physics2DBroadphase.AllPairs;
            // Carries on from the crowd the grid run left behind, so it too starts packed.
            allPairs = Time(allPairsSteps, Push);
            Physics2D.broadphase = Physics2DBroadphase.Grid;
        }
        Physics2D.ResetSettings();
        return new Result(grid, allPairs, contacts, solid, phases);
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
        // The array is sorted, so these are positions in it: 300 steps read ms[150] and ms[270].
        // At least one sample is needed, and as the big scene runs steps / 2, Run needs steps of 2
        // or more.
        return (ms[steps / 2], ms[(int)(steps * 0.9)]);
    }

    /// <summary>Nanoseconds per dependent float add, so figures from different machines can be compared.</summary>
    private static double CalibrateNs()
    {
        var a = new float[1 << 20];
        for (int i = 0; i < a.Length; i++) a[i] = i * 0.5f;
        double best = double.MaxValue;
        for (int r = 0; r < 5; r++)
        {
            var sw = Stopwatch.StartNew();
            // Each add needs the sum before it, so the processor cannot overlap them and the loop
            // measures latency. A round is 20 x 1,048,576 adds, so 21 ms comes out as about 1.0
            // ns; the best of five rounds is the one least disturbed by other work.
            float s = 0;
            for (int k = 0; k < 20; k++)
                for (int i = 0; i < a.Length; i++) s += a[i];
            sw.Stop();
            // Uses the sum, so that the compiler cannot drop the loop as dead code.
            if (s == 42f) Console.Write("");
            best = Math.Min(best, sw.Elapsed.TotalMilliseconds * 1e6 / (20.0 * a.Length));
        }
        return best;
    }
}
