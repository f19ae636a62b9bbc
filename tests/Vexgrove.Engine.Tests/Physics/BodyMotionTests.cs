using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using static Vexgrove.Engine.Tests.Physics.PhysicsFixture;

namespace Vexgrove.Engine.Tests.Physics;

public class BodyMotionTests
{
    // One push at the start, then the body coasts: v1 = F / m * (dt if a force) / (1 + drag * dt), and every
    // later step keeps r = 1 / (1 + drag * dt) of the speed, so after n steps x = v1 * dt * (1 - r^n) / (1 - r).
    [Theory]
    [InlineData(ForceMode2D.Force, 1000f, 1f, 0f, 10)]
    [InlineData(ForceMode2D.Force, 1000f, 4f, 2f, 25)]
    [InlineData(ForceMode2D.Force, 40000f, 100f, 10f, 50)]
    [InlineData(ForceMode2D.Impulse, 10f, 2f, 0f, 10)]
    [InlineData(ForceMode2D.Impulse, 10f, 2f, 5f, 30)]
    public void A_single_push_moves_a_body_by_the_expected_distance(ForceMode2D mode, float force, float mass, float drag, int steps)
    {
        var host = Host();
        var go = Body("gem", Vector2.Zero);
        var rb = go.GetComponent<Rigidbody2D>()!;
        rb.mass = mass;
        rb.linearDrag = drag;
        Physics2D.autoSimulation = false;
        float dt = 0.02f;

        rb.AddForce(new Vector2(force, 0), mode);
        for (int i = 0; i < steps; i++) Physics2D.Simulate(dt);

        float r = 1f / (1f + drag * dt);
        float v1 = force / mass * (mode == ForceMode2D.Force ? dt : 1f) * r;
        double expected = drag == 0 ? v1 * dt * steps : v1 * dt * (1 - Math.Pow(r, steps)) / (1 - r);
        Assert.Equal(expected, go.transform.position.X, 3);
        Assert.Equal(0f, go.transform.position.Y);
        host.Step();
    }

    [Fact]
    public void A_force_acts_for_one_step_only_and_an_impulse_changes_velocity_at_once()
    {
        Host();
        var rb = Body("b", Vector2.Zero).GetComponent<Rigidbody2D>()!;
        Physics2D.autoSimulation = false;
        rb.AddForce(new Vector2(0, 2), ForceMode2D.Impulse);
        Assert.Equal(new Vector2(0, 2), rb.velocity);
        rb.AddForce(new Vector2(50, 0));
        Physics2D.Simulate(0.02f);
        Assert.Equal(1f, rb.velocity.X, 5);
        Physics2D.Simulate(0.02f);
        Assert.Equal(1f, rb.velocity.X, 5);
    }

    [Fact]
    public void Kinematic_and_static_bodies_ignore_forces_and_move_position_places_the_body()
    {
        var host = Host();
        var k = Body("k", Vector2.Zero, type: RigidbodyType2D.Kinematic).GetComponent<Rigidbody2D>()!;
        var s = Body("s", new Vector2(5, 0), type: RigidbodyType2D.Static).GetComponent<Rigidbody2D>()!;
        k.AddForce(new Vector2(1000, 0));
        s.velocity = new Vector2(1, 0);
        k.MovePosition(new Vector2(3, 4));
        Steps(host, 1);
        Assert.Equal(new Vector2(3, 4), k.position);
        Assert.Equal(new Vector2(5, 0), s.position);
        k.velocity = new Vector2(10, 0);
        Steps(host, 1);
        Assert.Equal(3.2f, k.position.X, 4);
    }

    [Fact]
    public void Solid_bodies_are_pushed_apart_by_mass_and_report_collisions_with_the_other_collider()
    {
        var host = Host();
        var light = Body("light", new Vector2(-0.3f, 0));
        var heavy = Body("heavy", new Vector2(0.3f, 0));
        heavy.GetComponent<Rigidbody2D>()!.mass = 9f;
        var lr = Rec(light);
        var hr = Rec(heavy);
        Collision2D? seen = null;
        lr.OnEvent = (_, kind, _) => { };
        Steps(host, 20);

        float gap = heavy.transform.position.X - light.transform.position.X;
        Assert.True(gap > 0.98f, $"still overlapping, centres {gap} apart");
        Assert.True(MathF.Abs(light.transform.position.X + 0.3f) > 8 * MathF.Abs(heavy.transform.position.X - 0.3f),
            "the light body should do most of the moving");
        Assert.StartsWith("CE:heavy", lr.Events[0]);
        Assert.StartsWith("CE:light", hr.Events[0]);
        Assert.Null(seen);
    }

    [Fact]
    public void A_static_wall_stops_a_dynamic_body_and_the_normal_points_away_from_the_wall()
    {
        var host = Host();
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(2, 0, 0);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(1, 10);
        var ball = Body("ball", Vector2.Zero);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        var probe = ball.AddComponent<CollisionProbe>();
        for (int i = 0; i < 60; i++)
        {
            rb.velocity = new Vector2(10, 0);
            Steps(host, 1);
        }
        Assert.InRange(ball.transform.position.X, 0.9f, 1.1f); // pushed on every step, it rests near the face
        Assert.NotNull(probe.First);
        Assert.Equal("wall", probe.First!.gameObject.name);
        Assert.True(probe.First.GetContact(0).normal.X < -0.99f, $"normal {probe.First.GetContact(0).normal}");
    }

    private sealed class CollisionProbe : Behaviour
    {
        public Collision2D? First;
        protected override void OnCollisionEnter2D(Collision2D collision) => First ??= collision;
    }

    // Cell 1.5 is the dense grid; 0.3 leaves most bodies wider than two cells; the far outpost spreads the
    // world too thin for a dense grid, so the hashed one takes over.
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(0.3f, false)]
    [InlineData(1.5f, true)]
    public void Grid_and_all_pairs_find_the_same_contacts_in_a_packed_crowd(float cell, bool outpost)
    {
        var lists = new List<string>[2];
        for (int mode = 0; mode < 2; mode++)
        {
            Host();
            Physics2D.broadphase = mode == 0 ? Physics2DBroadphase.Grid : Physics2DBroadphase.AllPairs;
            Physics2D.gridCellSize = cell;
            Physics2D.autoSimulation = false;
            GameRandom.InitState(7);
            for (int i = 0; i < 300; i++)
                Body("m" + i, GameRandom.insideUnitCircle * 8f, GameRandom.Range(0.2f, 0.9f));
            Zone("big", new Vector2(3, 3), 9f); // more cells than the grid keeps per shape
            var box = new GameObject("box");
            box.transform.rotationZ = 30;
            box.AddComponent<BoxCollider2D>().size = new Vector2(3, 1);
            // Moving shapes bigger than a cell, touching each other, the crowd and a zone.
            Body("ogre1", new Vector2(-4, -4), 2f);
            Body("ogre2", new Vector2(-1.5f, -4), 1.5f, type: RigidbodyType2D.Kinematic);
            Zone("pool", new Vector2(-4, -6), 2f);
            for (int i = 0; i < 20; i++)
            {
                var crate = new GameObject("crate" + i);
                crate.transform.position = new Vector3(GameRandom.insideUnitCircle * 8f, 0);
                crate.AddComponent<Rigidbody2D>();
                crate.AddComponent<BoxCollider2D>().size = new Vector2(GameRandom.Range(0.3f, 1.2f), GameRandom.Range(0.3f, 1.2f));
                crate.transform.rotationZ = GameRandom.Range(0f, 90f);
            }
            if (outpost)
            {
                Body("scout1", new Vector2(90000, 90000));
                Body("scout2", new Vector2(90000.5f, 90000));
            }
            Physics2D.Simulate(0.02f);

            var touching = new List<Collider2D>();
            var found = new List<string>();
            foreach (var c in Physics2D.OverlapCircleAll(Vector2.Zero, 200000f))
            {
                c.GetContacts(touching);
                foreach (var o in touching) found.Add($"{c.name}-{o.name}");
            }
            found.Sort(StringComparer.Ordinal);
            lists[mode] = found;
            Assert.True(found.Count > 600, $"expected a packed crowd, found {found.Count} contacts");
        }
        Physics2D.ResetSettings();
        Assert.Equal(lists[1], lists[0]);
    }

    [Fact]
    public void A_crowd_pushed_to_one_point_does_not_collapse_into_it()
    {
        var host = Host();
        var bodies = new List<Rigidbody2D>();
        for (int i = 0; i < 100; i++)
        {
            var rb = Body("m" + i, GameRandom.insideUnitCircle * 10f, 0.4f).GetComponent<Rigidbody2D>()!;
            rb.linearDrag = 5f;
            bodies.Add(rb);
        }
        for (int s = 0; s < 200; s++)
        {
            foreach (var b in bodies)
                if (b.position.LengthSquared() > 0.0001f) b.AddForce(-Vector2.Normalize(b.position) * 30f);
            Steps(host, 1);
        }
        int close = 0;
        for (int i = 0; i < bodies.Count; i++)
            for (int j = i + 1; j < bodies.Count; j++)
                if (Vector2.Distance(bodies[i].position, bodies[j].position) < 0.5f) close++;
        Assert.True(close < 10, $"{close} pairs overlap by more than 0.3");
    }
}
