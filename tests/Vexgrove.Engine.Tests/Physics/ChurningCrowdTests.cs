using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using static Vexgrove.Engine.Tests.Physics.PhysicsFixture;

namespace Vexgrove.Engine.Tests.Physics;

/// <summary>
/// A run's crowd: chasers steered at a walking hero, zones they pass through and fast shots crossing
/// them, so hundreds of contacts begin and end every step (pooled contacts, lists kept without
/// searches, holes closed late). Every contact stays listed on both sides, each zone's Enters minus
/// Exits is what it touches, and from the churned layout the grid finds what all pairs find.
/// </summary>
public class ChurningCrowdTests
{
    private sealed class Tally : Behaviour
    {
        public int Enters, Exits;
        protected override void OnTriggerEnter2D(Collider2D other) => Enters++;
        protected override void OnTriggerExit2D(Collider2D other) => Exits++;
    }

    private readonly record struct Thing(string Name, Vector2 At, Vector2 Velocity, float Radius, bool Trigger, RigidbodyType2D Type, bool Zone);

    private static List<string> Snapshot(bool checkBothSides)
    {
        var touching = new List<Collider2D>();
        var back = new List<Collider2D>();
        var found = new List<string>();
        foreach (var c in Physics2D.OverlapCircleAll(Vector2.Zero, 1000f))
        {
            c.GetContacts(touching);
            foreach (var o in touching)
            {
                found.Add($"{c.name}-{o.name}");
                if (!checkBothSides) continue;
                o.GetContacts(back);
                Assert.True(back.Contains(c), $"{c.name} lists {o.name}, but not the other way round");
            }
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    private static List<Thing> Churn()
    {
        Host();
        Physics2D.autoSimulation = false;
        GameRandom.InitState(11);
        var chasers = new List<Rigidbody2D>();
        for (int i = 0; i < 400; i++)
        {
            var rb = Body("m" + i, GameRandom.insideUnitCircle * 12f, 0.35f).GetComponent<Rigidbody2D>()!;
            rb.linearDrag = 4f;
            chasers.Add(rb);
        }
        var zones = new List<Tally>();
        for (int i = 0; i < 30; i++) zones.Add(Zone("z" + i, GameRandom.insideUnitCircle * 12f).AddComponent<Tally>());
        var shots = new List<Rigidbody2D>();
        for (int i = 0; i < 40; i++)
        {
            var rb = Body("s" + i, GameRandom.insideUnitCircle * 12f, 0.15f, trigger: true, type: RigidbodyType2D.Kinematic).GetComponent<Rigidbody2D>()!;
            rb.velocity = VectorMath.Normalized(GameRandom.insideUnitCircle) * 12f;
            shots.Add(rb);
        }
        int exits = 0;
        for (int step = 1; step <= 120; step++)
        {
            var hero = new Vector2(MathF.Cos(step * 0.02f), MathF.Sin(step * 0.02f)) * 4f;
            foreach (var rb in chasers) if (rb != null) rb.velocity = VectorMath.Normalized(hero - rb.position) * 3f;
            foreach (var rb in shots)
                if (rb.position.LengthSquared() > 200f) rb.position = -rb.position * 0.9f;
            if (step % 40 == 0)
            {
                // Leaving mid-crowd ends a chaser's contacts at once, telling both sides.
                EngineObject.Destroy(chasers[step].gameObject);
                GameLoop.Step(0f);
            }
            Physics2D.Simulate(0.02f);
            if (step % 30 == 0)
            {
                Snapshot(checkBothSides: true);
                foreach (var z in zones)
                {
                    var inside = new List<Collider2D>();
                    z.GetComponent<CircleCollider2D>()!.GetContacts(inside);
                    Assert.True(z.Enters - z.Exits == inside.Count, $"{z.name}: {z.Enters} enters, {z.Exits} exits, {inside.Count} inside");
                }
            }
        }
        exits = zones.Sum(z => z.Exits);
        Assert.True(exits > 100, $"expected churn through the zones, {exits} exits");
        Assert.True(PhysicsWorld.Current.LiveContacts > 300, $"expected a packed crowd, {PhysicsWorld.Current.LiveContacts} contacts");

        var layout = new List<Thing>();
        foreach (var c in Physics2D.OverlapCircleAll(Vector2.Zero, 1000f))
        {
            var rb = c.attachedRigidbody;
            layout.Add(new Thing(c.name, new Vector2(c.transform.position.X, c.transform.position.Y), rb?.velocity ?? Vector2.Zero, ((CircleCollider2D)c).radius,
                c.isTrigger, rb?.bodyType ?? RigidbodyType2D.Static, rb is null));
        }
        return layout;
    }

    [Fact]
    public void A_churning_crowd_keeps_its_contacts_straight_and_the_grid_finds_what_all_pairs_find_in_it()
    {
        var layout = Churn();
        var lists = new List<string>[2];
        for (int mode = 0; mode < 2; mode++)
        {
            Host();
            Physics2D.autoSimulation = false;
            Physics2D.broadphase = mode == 0 ? Physics2DBroadphase.Grid : Physics2DBroadphase.AllPairs;
            foreach (var t in layout)
            {
                var go = t.Zone ? Zone(t.Name, t.At, t.Radius, t.Trigger) : Body(t.Name, t.At, t.Radius, t.Trigger, t.Type);
                if (go.GetComponent<Rigidbody2D>() is { } rb) rb.velocity = t.Velocity;
            }
            Physics2D.Simulate(0.02f);
            lists[mode] = Snapshot(checkBothSides: false);
            Assert.True(lists[mode].Count > 600, $"expected a packed crowd, found {lists[mode].Count} contacts");
        }
        Physics2D.ResetSettings();
        Assert.Equal(lists[1], lists[0]);
    }
}
