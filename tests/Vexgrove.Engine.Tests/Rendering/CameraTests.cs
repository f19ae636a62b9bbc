/*
 * Checks how the camera converts between world and screen, how the confiner holds the view inside
 * a polygon, and how a shake ends. Each test that needs a camera creates a HeadlessHost and then
 * calls MainCamera; those that depend on pixels or aspect ratio also set the Screen size.
 * Following, confining and shaking take effect when the host steps, so the tests read the view
 * only after a step, while Confiner.Clamp is also called directly without a scene.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The tag is what lets Camera.main find this camera. It stands at z = -10, so points on the z
    /// = 0 plane are 10 units away from it.
    /// </summary>
    private static Camera MainCamera(float size = 11.7f)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        return cam;
    }

    [Fact]
    public void World_and_screen_points_convert_both_ways_in_pixels_with_y_up()
    {
        new HeadlessHost(1);
        Screen.width = 720;
        Screen.height = 1280;
        var cam = MainCamera(10f); // 64 pixels per unit
        cam.transform.position = new Vector3(5, 5, -10);
        Assert.Equal(new Vector3(360, 640, 10), cam.WorldToScreenPoint(new Vector3(5, 5, 0)));
        // One unit right and two down from the camera: 360 + 64 = 424 and 640 - 2 * 64 = 512. The
        // third number is the distance from the camera, and ScreenToWorldPoint needs it to get
        // back to the same plane.
        Assert.Equal(new Vector3(424, 512, 10), cam.WorldToScreenPoint(new Vector3(6, 3, 0)));
        var back = cam.ScreenToWorldPoint(new Vector3(424, 512, 10));
        Assert.Equal(6f, back.X, 4);
        Assert.Equal(3f, back.Y, 4);
        Assert.Same(cam, Camera.main);
    }

    /// <summary>
    /// The shapes are convex with their corners listed counter-clockwise. Inside depends on both,
    /// so a new shape must keep to them.
    /// </summary>
    public static TheoryData<string, Vector2[]> Bounds => new()
    {
        { "rectangle", new[] { new Vector2(-30, -40), new Vector2(30, -40), new Vector2(30, 40), new Vector2(-30, 40) } },
        { "hexagon", Enumerable.Range(0, 6).Select(i => new Vector2(40 * MathF.Cos(i * MathF.PI / 3), 40 * MathF.Sin(i * MathF.PI / 3))).ToArray() },
        { "diamond", new[] { new Vector2(0, -50), new Vector2(35, 0), new Vector2(0, 50), new Vector2(-35, 0) } },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void The_confiner_keeps_the_whole_view_inside_the_polygon_wherever_the_hero_goes(string shape, Vector2[] polygon)
    {
        var host = new HeadlessHost(1);
        Screen.width = 720;
        Screen.height = 1280;
        var cam = MainCamera();
        var hero = new GameObject("hero");
        var vcam = new GameObject("PlayerCamera", hero.transform);
        var follow = vcam.AddComponent<CameraFollow2D>();
        follow.orthographicSize = 11.7f;
        var bounds = new GameObject("bounds").AddComponent<PolygonCollider2D>();
        bounds.isTrigger = true;
        bounds.points = polygon;
        vcam.AddComponent<CameraConfiner2D>().SetBoundingShape(bounds);

        // At 720 by 1280 and size 11.7 this is about 6.58 by 11.7 units.
        var half = cam.halfExtents;
        // Most targets are far outside the shapes. (28, -37) lies inside the rectangle, but a view
        // centred there would reach x = 34.58, past the edge at 30.
        foreach (var to in new[] { new Vector2(0, 0), new Vector2(100, 3), new Vector2(-80, -90), new Vector2(5, 60), new Vector2(28, -37) })
        {
            hero.transform.position = new Vector3(to, 0);
            host.Step();
            var c = cam.viewCenter;
            // In a convex polygon, four corners inside mean that the whole view is inside.
            foreach (var corner in new[] { c + half, c - half, c + new Vector2(half.X, -half.Y), c + new Vector2(-half.X, half.Y) })
                Assert.True(Inside(polygon, corner, 1e-3f), $"{shape}: view corner {corner} outside with hero at {to}");
        }
        hero.transform.position = Vector3.Zero;
        host.Step();
        Assert.Equal(Vector2.Zero, cam.viewCenter); // free to follow where the view fits
        Assert.Equal(11.7f, cam.orthographicSize);
    }

    /// <summary>
    /// Tests p against each edge in turn. With counter-clockwise corners, (e.Y, -e.X) points
    /// outwards: the bottom edge (60, 0) gives (0, -60), which is down. A distance above eps along
    /// that normal puts p outside, and eps absorbs float rounding.
    /// </summary>
    private static bool Inside(Vector2[] poly, Vector2 p, float eps)
    {
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            var e = b - a;
            var n = Vector2.Normalize(new Vector2(e.Y, -e.X));
            if (Vector2.Dot(n, p - a) > eps) return false;
        }
        return true;
    }

    [Fact]
    public void A_view_larger_than_the_bounds_centres_on_them()
    {
        // The view is 40 wide and the bounds only 10, so x goes to the middle, 5. The height of 20
        // fits into 100, so the wanted y of 50 stays as it is.
        var c = Confiner.Clamp(new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 100), new Vector2(0, 100) }, new Vector2(50, 50), new Vector2(20, 10));
        Assert.Equal(5f, c.X, 3);
        Assert.Equal(50f, c.Y, 3);
    }

    [Fact]
    public void Shake_moves_the_view_then_settles_back()
    {
        var host = new HeadlessHost(1);
        var cam = MainCamera();
        cam.Shake(0.5f, 0.2f);
        host.Step();
        Assert.True(cam.isShaking);
        // The lower limit proves that the view moved at all, and the upper one is the strength
        // passed to Shake. The 0.3 seconds stepped next outlast the 0.2 of the shake, after which
        // the centre must be exactly zero again.
        Assert.InRange(cam.viewCenter.Length(), 0.01f, 0.5f);
        host.StepSeconds(0.3f);
        Assert.False(cam.isShaking);
        Assert.Equal(Vector2.Zero, cam.viewCenter);
    }
}
