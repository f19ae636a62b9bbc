/*
 * Checks the overlap and ray queries of Physics2D against one small fixed scene. Each test first
 * creates the host, then calls Scene to fill the world, and then compares names, distances or
 * normals with values worked out from the positions set there. Moving or resizing an object in
 * Scene therefore changes the expected numbers in the tests.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using static Vexgrove.Engine.Tests.Physics.PhysicsFixture;

namespace Vexgrove.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Seen from the origin, the zombies' near edges lie at distance 1.5, the hero's at 3.0, and
    /// the crate covers x 5 to 7 and y -1 to 1. zombieB is the one object put on layer 8, which the
    /// mask rows rely on.
    /// </summary>
    private static void Scene()
    {
        var a = Zone("zombieA", new Vector2(2, 0), 0.5f, trigger: false);
        a.tag = "Zombie";
        var b = Zone("zombieB", new Vector2(-2, 0), 0.5f);
        b.tag = "Zombie";
        b.layer = 8;
        var hero = Body("hero", new Vector2(0, 3.5f), 0.5f);
        hero.tag = "Player";
        var crate = new GameObject("crate");
        crate.transform.position = new Vector3(6, 0, 0);
        crate.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
    }

    /// <summary>
    /// The radii sit just either side of an edge: 2.6 stops short of the hero at 3.0 and 3.1
    /// reaches it. For the crate, whose left face is at x = 5, a circle at 4.6 extends to 5.1 and
    /// one at 4.4 only to 4.9.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2.6f, -1, null, "zombieA,zombieB")]
    [InlineData(0f, 0f, 2.6f, -1, "Player", "")]
    [InlineData(0f, 0f, 3.1f, -1, "Player", "hero")]
    [InlineData(0f, 0f, 2.6f, 1 << 8, null, "zombieB")]
    [InlineData(0f, 0f, 2.6f, ~(1 << 8), "Zombie", "zombieA")]
    [InlineData(4.6f, 0f, 0.5f, -1, null, "crate")]
    [InlineData(4.4f, 0f, 0.5f, -1, null, "")]
    public void OverlapCircleAll_filters_by_layer_and_tag(float x, float y, float r, int mask, string? tag, string expected)
    {
        Host();
        Scene();
        // Sorted by name, so the test does not depend on the order in which the query returns its
        // hits.
        var names = Physics2D.OverlapCircleAll(new Vector2(x, y), r, mask, tag).Select(c => c.name).OrderBy(n => n);
        Assert.Equal(expected, string.Join(",", names));
    }

    [Fact]
    public void Queries_see_objects_where_they_stand_now_not_at_the_last_step()
    {
        var host = Host();
        Scene();
        host.Step();
        var hero = GameObject.Find("hero")!;
        // No step follows the move, so the query has to read the transform itself. A position
        // remembered from the last step would fail both checks below.
        hero.transform.position = new Vector3(10, 10, 0);
        Assert.Equal("hero", Physics2D.OverlapPoint(new Vector2(10.2f, 10))?.name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 3.5f)));
    }

    [Fact]
    public void Raycast_finds_the_nearest_circle_or_box_and_respects_tag_and_distance()
    {
        Host();
        Scene();
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(1, 0));
        Assert.True(hit);
        Assert.Equal("zombieA", hit.collider!.name);
        Assert.Equal(1.5f, hit.distance, 4);
        // The normal points out of the surface, back towards the start of the ray.
        Assert.Equal(new Vector2(-1, 0), hit.normal);

        var box = Physics2D.Raycast(new Vector2(3, 0), new Vector2(1, 0));
        Assert.Equal("crate", box.collider!.name);
        // The ray starts beyond zombieA's right edge at 2.5, so the first surface is the crate's
        // left face: 5 - 3 = 2.
        Assert.Equal(2f, box.distance, 4);

        // A limit of 1.4 ends just before zombieA's edge at 1.5.
        Assert.False(Physics2D.Raycast(Vector2.Zero, new Vector2(1, 0), 1.4f));
        Assert.Equal("crate", Physics2D.Raycast(new Vector2(10, 0), new Vector2(-1, 0), 100, Physics2D.AllLayers).collider!.name);
        // Hits come nearest first. The crate is also within 20 units on this line, but the tag
        // filter drops it.
        var all = Physics2D.RaycastAll(new Vector2(-5, 0), new Vector2(1, 0), 20, Physics2D.AllLayers, "Zombie");
        Assert.Equal(new[] { "zombieB", "zombieA" }, all.Select(h => h.collider!.name));
        // A ray that starts inside a collider hits it at distance 0.
        Assert.Equal(0f, Physics2D.Raycast(new Vector2(2, 0), new Vector2(0, 1)).distance);
    }

    [Fact]
    public void Disabled_colliders_are_not_found()
    {
        Host();
        Scene();
        GameObject.Find("crate")!.GetComponent<BoxCollider2D>()!.enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(6, 0)));
    }
}
