// `-- crowd [sizes=1000,2000,4000,8000] [steps=300]`: the physics step in a scene shaped like a run:
// chasers (dynamic circles, radius 0.35) that set their velocity toward a hero walking a slow circle, 200
// static trigger zones, and 300 projectiles (small kinematic triggers flying straight across the crowd and
// coming back round). Times Physics2D.Simulate alone after a warm-up that lets the crowd close in, and
// counts contacts per step, contacts begun and ended per step and garbage collections, so the cost per
// body and per contact can be told apart as the crowd grows.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Bench;

/// <summary>
/// For each crowd size, Run has Measure build a fresh scene, warm it up and time it, then prints
/// one table row from the returned Result. The phase breakdown travels apart from that Result, in
/// the static Phases string, which has to be printed before the next Measure overwrites it.
/// Steering moves the crowd between physics steps but stays outside the stopwatch. The contact and
/// phase counters are statics of PhysicsWorld, so measurements run strictly one after another.
/// </summary>
public static class CrowdBench
{
    /// <summary>
    /// Gives the zones enter and exit handlers to run, each only a single increment, so the
    /// handlers themselves add little to the measured step.
    /// </summary>
    private sealed class Zone : Behaviour
    {
        public static long Calls;
        protected override void OnTriggerEnter2D(Collider2D other) => Calls++;
        protected override void OnTriggerExit2D(Collider2D other) => Calls++;
    }

    public static int Run(string[] args)
    {
        // Sizes are taken from the first argument before --run is stripped, so the flag goes after
        // them: "1000,4000 --run 500" leaves 500 as args[1], the step count.
        var sizes = args.Length > 0 ? args[0].Split(',').Select(int.Parse).ToArray() : new[] { 1000, 2000, 4000, 8000 };
        bool run = args.Contains("--run");
        args = args.Where(a => a != "--run").ToArray();
        int steps = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300;
        Log.Quiet = true;
        Console.WriteLine("| chasers | median ms/step | p90 ms | us per chaser | contacts/step | begun/step | ended/step | ns per contact | gen0/gen1/gen2 per 600 steps | ms in integrate / pairs / solve / callbacks / shapes |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- | --- | --- | --- |");
        double? perBody1000 = null;
        foreach (int n in sizes)
        {
            var r = Measure(n, steps);
            // Milliseconds per step to microseconds per chaser: 2 ms with 4,000 chasers is 0.5.
            double perBody = r.median * 1000.0 / n;
            if (n == 1000) perBody1000 = perBody;
            Console.WriteLine($"| {n} | {r.median:0.000} | {r.p90:0.000} | {perBody:0.000} | {r.contacts:0} | {r.begun:0} | {r.ended:0} | {r.median * 1e6 / Math.Max(1, r.contacts):0} | {r.gc} | {Phases} |");
            if (run)
            {
                var g = RunCrowd.Measure(n, steps);
                string ph = string.Join(" / ", g.Phases.Select(x => (x * 1000.0 / Stopwatch.Frequency / g.Steps).ToString("0.000", CultureInfo.InvariantCulture)));
                Console.WriteLine($"| {n} run scene ({g.Colliders} colliders) | {g.Median:0.000} | {g.P90:0.000} | {g.Median * 1000.0 / n:0.000} | {g.Contacts:0} | {g.Begun:0} | {g.Ended:0} | {g.Median * 1e6 / Math.Max(1, g.Contacts):0} | {g.Gc} | {ph} |");
            }
        }
        if (perBody1000 is { } b && sizes.Contains(4000))
            Console.WriteLine($"cost per chaser at 4,000 / at 1,000: see the table (aim 1.3 or less)");
        return 0;
    }

    private static string Phases = "";

    /// <summary>
    /// Times are in milliseconds per step; contacts, begun and ended are averages per step.
    /// </summary>
    private sealed record Result(double median, double p90, double contacts, double begun, double ended, string gc);

    private static Result Measure(int n, int steps)
    {
        new HeadlessHost(5);
        Physics2D.autoSimulation = false;
        var rng = new Random(3);
        // The radius grows with the root of n, so the starting density is the same at each size:
        // about 15.8 for 1,000 chasers and 31.6 for 4,000.
        float spread = MathF.Sqrt(n) * 0.5f;
        // The square root spreads points evenly over the disc; a plain uniform distance would
        // bunch them at the centre.
        Vector2 Spot(float r) { double a = rng.NextDouble() * Math.PI * 2, d = Math.Sqrt(rng.NextDouble()) * r; return new((float)(Math.Cos(a) * d), (float)(Math.Sin(a) * d)); }
        var chasers = new Rigidbody2D[n];
        for (int i = 0; i < n; i++)
        {
            var go = new GameObject("m");
            go.transform.position = new Vector3(Spot(spread), 0);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.linearDrag = 4f;
            rb.gravityScale = 0f;
            go.AddComponent<CircleCollider2D>().radius = 0.35f;
            chasers[i] = rb;
        }
        for (int i = 0; i < 200; i++)
        {
            var z = new GameObject("zone");
            z.transform.position = new Vector3(Spot(spread), 0);
            var c = z.AddComponent<CircleCollider2D>();
            c.radius = 1f;
            c.isTrigger = true;
            z.AddComponent<Zone>();
        }
        var shots = new Rigidbody2D[300];
        for (int i = 0; i < shots.Length; i++)
        {
            var s = new GameObject("shot");
            s.transform.position = new Vector3(Spot(spread), 0);
            var rb = s.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
            double a = rng.NextDouble() * Math.PI * 2;
            rb.velocity = new Vector2((float)Math.Cos(a), (float)Math.Sin(a)) * 12f;
            var c = s.AddComponent<CircleCollider2D>();
            c.radius = 0.15f;
            c.isTrigger = true;
            shots[i] = rb;
        }
        float t = 0;
        void Steer()
        {
            t += 0.02f;
            // The hero circles at 6 * 0.3 = 1.8 units per second, slower than the 3 the chasers
            // are set to.
            var hero = new Vector2(MathF.Cos(t * 0.3f), MathF.Sin(t * 0.3f)) * 6f;
            foreach (var rb in chasers)
            {
                var d = hero - rb.position;
                float len = d.Length();
                // The length check avoids dividing by zero when a chaser sits on the hero.
                rb.velocity = len > 1e-4f ? d / len * 3f : Vector2.Zero;
            }
            foreach (var rb in shots)
                if (rb.position.LengthSquared() > spread * spread * 1.2f) rb.position = -rb.position * 0.95f;
        }
        for (int i = 0; i < 400; i++) { Steer(); Physics2D.Simulate(0.02f); }

        var ms = new double[steps];
        long contacts = 0;
        // Cleared after the warm-up, so the averages cover just the timed steps.
        PhysicsWorld.Begun = PhysicsWorld.Ended = 0;
        Array.Clear(PhysicsWorld.PhaseTicks);
        int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
        var sw = new Stopwatch();
        for (int i = 0; i < steps; i++)
        {
            Steer();
            sw.Restart();
            Physics2D.Simulate(0.02f);
            sw.Stop();
            ms[i] = sw.Elapsed.TotalMilliseconds;
            contacts += PhysicsWorld.Current.LiveContacts;
        }
        // Scales collections to 600 steps: 4 seen in 300 steps print as 8.
        double per600 = 600.0 / steps;
        string gc = $"{(GC.CollectionCount(0) - g0) * per600:0}/{(GC.CollectionCount(1) - g1) * per600:0}/{(GC.CollectionCount(2) - g2) * per600:0}";
        double begun = PhysicsWorld.Begun / (double)steps, ended = PhysicsWorld.Ended / (double)steps;
        // Sorting lets the percentiles be read by index, 150 and 270 for 300 steps; steps must be
        // at least 1.
        Array.Sort(ms);
        Phases = string.Join(" / ", PhysicsWorld.PhaseTicks.Select(x => (x * 1000.0 / Stopwatch.Frequency / steps).ToString("0.000", CultureInfo.InvariantCulture)));
        Physics2D.ResetSettings();
        return new Result(ms[steps / 2], ms[(int)(steps * 0.9)], contacts / (double)steps, begun, ended, gc);
    }
}
