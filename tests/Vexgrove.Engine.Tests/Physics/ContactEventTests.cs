using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using static Vexgrove.Engine.Tests.Physics.PhysicsFixture;

namespace Vexgrove.Engine.Tests.Physics;

public class ContactEventTests
{
    [Fact]
    public void Body_walking_through_a_trigger_gets_enter_stays_and_one_exit_on_both_sides()
    {
        var host = Host();
        var zone = Zone("zone", Vector2.Zero, 1f);
        var walker = Body("walker", new Vector2(-3.05f, 0), 0.5f);
        walker.GetComponent<Rigidbody2D>()!.velocity = new Vector2(5, 0); // 0.1 per step
        var zr = Rec(zone);
        var wr = Rec(walker);

        Steps(host, 60);

        // Overlap while |x| <= 1.5: x runs -2.95, -2.85, ... so x = -1.45 .. 1.45 is 30 steps inside.
        Assert.Equal("TE TS*29 TX", zr.Summary());
        Assert.Equal("TE TS*29 TX", wr.Summary());
        Assert.All(zr.Events, e => Assert.EndsWith(":walker", e));
        Assert.All(wr.DeltaTimes, dt => Assert.Equal(Time.fixedDeltaTime, dt));
    }

    [Theory]
    [InlineData("collider")]
    [InlineData("object")]
    public void Switching_a_trigger_on_reports_enter_for_what_already_stands_inside(string how)
    {
        var host = Host();
        var zone = Zone("zone", Vector2.Zero, 2f);
        var zc = zone.GetComponent<CircleCollider2D>()!;
        if (how == "collider") zc.enabled = false; else zone.SetActive(false);
        var hero = Body("hero", new Vector2(0.5f, 0));
        var hr = Rec(hero);
        Steps(host, 5);
        Assert.Empty(hr.Events);

        if (how == "collider") zc.enabled = true; else zone.SetActive(true);
        Steps(host, 1);
        Assert.Equal(new[] { "TE:zone" }, hr.Events);
        Steps(host, 2);
        Assert.Equal("TE TS*2", hr.Summary());
    }

    [Theory]
    [InlineData("collider")]
    [InlineData("object")]
    [InlineData("body")]
    public void Leaving_the_step_sends_exit_to_both_sides_at_once_and_coming_back_enters_again(string how)
    {
        var host = Host();
        var zone = Zone("zone", Vector2.Zero, 2f);
        var hero = Body("hero", Vector2.Zero);
        var zr = Rec(zone);
        var hr = Rec(hero);
        Steps(host, 3);
        Assert.Equal("TE TS*2", zr.Summary());

        void Set(bool on)
        {
            switch (how)
            {
                case "collider": hero.GetComponent<CircleCollider2D>()!.enabled = on; break;
                case "object": hero.SetActive(on); break;
                default: hero.GetComponent<Rigidbody2D>()!.simulated = on; break;
            }
        }

        Set(false);
        Assert.Equal("TE TS*2 TX", zr.Summary()); // at once, not at the next step
        Assert.Equal("TE TS*2 TX", hr.Summary());
        Steps(host, 3);
        Assert.Equal("TE TS*2 TX", zr.Summary());

        Set(true);
        Steps(host, 2);
        Assert.Equal("TE TS*2 TX TE TS", zr.Summary());
    }

    [Fact]
    public void Switching_off_and_on_within_one_frame_counts_as_a_new_entry()
    {
        var host = Host();
        var zone = Zone("zone", Vector2.Zero, 2f);
        var hero = Body("hero", Vector2.Zero);
        var hr = Rec(hero);
        Steps(host, 2);
        var zc = zone.GetComponent<CircleCollider2D>()!;
        zc.enabled = false;
        zc.enabled = true;
        Steps(host, 1);
        Assert.Equal("TE TS TX TE", hr.Summary());
    }

    [Theory]
    [InlineData("object")]
    [InlineData("collider")]
    public void Destroyed_collider_tells_its_partners_but_not_itself(string what)
    {
        var host = Host();
        var zone = Zone("zone", Vector2.Zero, 2f);
        var hero = Body("hero", Vector2.Zero);
        var zr = Rec(zone);
        var hr = Rec(hero);
        Steps(host, 2);

        if (what == "object") EngineObject.Destroy(hero);
        else EngineObject.Destroy(hero.GetComponent<CircleCollider2D>());
        host.Step();

        Assert.Matches("^TE TS(\\*\\d+)? TX$", zr.Summary());
        Assert.Matches("^TE TS(\\*\\d+)?$", hr.Summary());
        var before = zr.Summary();
        Steps(host, 2);
        Assert.Equal(before, zr.Summary());
    }

    [Fact]
    public void Child_objects_of_a_destroyed_object_do_not_hear_their_own_exit()
    {
        var host = Host();
        var zone = Zone("zone", Vector2.Zero, 2f);
        var hero = Body("hero", Vector2.Zero);
        var child = new GameObject("pickup", hero.transform);
        var cc = child.AddComponent<CircleCollider2D>();
        cc.isTrigger = true;
        var zr = Rec(zone);
        var chr = Rec(child);
        Steps(host, 1);
        Assert.Equal(new[] { "TE:hero", "TE:pickup" }, zr.Events.OrderBy(e => e).ToArray());

        EngineObject.Destroy(hero);
        host.Step();
        Assert.Equal(2, zr.Events.Count(e => e.StartsWith("TX")));
        Assert.DoesNotContain(chr.Events, e => e.StartsWith("TX"));
    }

    [Fact]
    public void Stay_comes_once_per_fixed_step_at_half_time_scale_with_the_fixed_step_as_delta()
    {
        var host = Host();
        var zone = Zone("zone", Vector2.Zero, 2f);
        Body("hero", Vector2.Zero);
        var zr = Rec(zone);
        Time.timeScale = 0.5f;
        int steps = 0;
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            steps += GameLoop.FixedStepsLastFrame;
        }

        Assert.Equal(50, steps); // 2 s of frames at half speed = 1 s of game time = 50 steps
        Assert.Equal($"TE TS*{steps - 1}", zr.Summary());
        Assert.All(zr.DeltaTimes, dt => Assert.Equal(0.02f, dt));
    }

    [Fact]
    public void Shape_and_kind_changes_take_effect_at_the_next_step()
    {
        var host = Host();
        var zone = Zone("zone", Vector2.Zero, 1f);
        var hero = Body("hero", new Vector2(2f, 0), 0.5f);
        var hr = Rec(hero);
        Steps(host, 2);
        Assert.Empty(hr.Events);

        var zc = zone.GetComponent<CircleCollider2D>()!;
        zc.radius = 2f;
        Assert.Empty(hr.Events);
        Steps(host, 1);
        Assert.Equal("TE", hr.Summary());

        zc.isTrigger = false; // now a solid wall: the trigger contact ends, a collision begins
        Steps(host, 1);
        Assert.Equal("TE TX CE", hr.Summary());

        zc.offset = new Vector2(-10, 0);
        Steps(host, 1);
        Assert.Equal("TE TX CE CX", hr.Summary());
    }

    [Fact]
    public void Colliders_of_one_body_never_touch_each_other_and_static_pairs_never_meet()
    {
        var host = Host();
        var monster = Body("monster", Vector2.Zero);
        var box = new GameObject("hitbox", monster.transform);
        box.AddComponent<BoxCollider2D>().isTrigger = true;
        var z1 = Zone("z1", Vector2.Zero);
        var z2 = Zone("z2", Vector2.Zero);
        var mr = Rec(monster);
        var br = Rec(box);
        var z2r = Rec(z2);
        Steps(host, 2);

        Assert.DoesNotContain(mr.Events, e => e.EndsWith(":hitbox"));
        Assert.DoesNotContain(br.Events, e => e.EndsWith(":monster"));
        Assert.DoesNotContain(z2r.Events, e => e.EndsWith(":z1"));
        Assert.Contains("TE:z1", br.Events);
    }

    [Fact]
    public void Ignored_layer_pairs_do_not_touch()
    {
        var host = Host();
        var zone = Zone("zone", Vector2.Zero, 2f);
        zone.layer = 8;
        var hero = Body("hero", Vector2.Zero);
        hero.layer = 9;
        var hr = Rec(hero);
        Physics2D.IgnoreLayerCollision(8, 9);
        try
        {
            Steps(host, 2);
            Assert.Empty(hr.Events);
            Physics2D.IgnoreLayerCollision(8, 9, false);
            Steps(host, 1);
            Assert.Equal("TE", hr.Summary());
        }
        finally { Physics2D.ResetLayerCollisions(); }
    }

    [Fact]
    public void A_clone_of_a_template_takes_part_and_the_template_never_does()
    {
        var host = Host();
        var template = GameObject.CreateTemplate("gem");
        template.AddComponent<Rigidbody2D>();
        template.AddComponent<CircleCollider2D>().isTrigger = true;
        template.AddComponent<ContactRecorder>();
        var zone = Zone("zone", Vector2.Zero, 2f);
        var zr = Rec(zone);
        Steps(host, 1);
        Assert.Empty(zr.Events);

        var copy = EngineObject.Instantiate(template, new Vector3(0.5f, 0, 0), 0f);
        Steps(host, 1);
        Assert.Equal(new[] { "TE:gem(Clone)" }, zr.Events);
        Assert.Equal(new[] { "TE:zone" }, copy.GetComponent<ContactRecorder>()!.Events);
        Assert.Empty(template.GetComponent<ContactRecorder>()!.Events);
    }

    [Fact]
    public void A_callback_that_switches_its_own_collider_off_ends_the_contact_once()
    {
        var host = Host();
        var zone = Zone("unlock", Vector2.Zero, 2f);
        var hero = Body("hero", Vector2.Zero);
        var zr = Rec(zone);
        var hr = Rec(hero);
        zr.OnEvent = (r, kind, other) => { if (kind == "TE") r.GetComponent<CircleCollider2D>()!.enabled = false; };
        Steps(host, 3);

        Assert.Equal("TE TX", zr.Summary());
        Assert.Empty(hr.Events); // switched off before the hero heard of it: no Enter, so no Exit owed
    }

    [Fact]
    public void Errors_in_a_callback_are_reported_and_the_other_side_still_hears()
    {
        var host = new HeadlessHost(1, rethrowErrors: false);
        Physics2D.ResetSettings();
        var zone = Zone("zone", Vector2.Zero, 2f);
        var hero = Body("hero", Vector2.Zero);
        Rec(zone).OnEvent = (_, _, _) => throw new InvalidOperationException("boom");
        var hr = Rec(hero);
        Steps(host, 1);
        Assert.Equal("TE", hr.Summary());
        Assert.Contains(Log.Errors, e => e.Contains("OnTriggerEnter2D") && e.Contains("boom"));
    }
}
