/*
 * Checks the vector helpers in VectorMath and the transform operations built on the same geometry,
 * in degrees with counter-clockwise positive about +z. The theories list inputs with hand-computed
 * results and compare through Near, often running the 2D and 3D overloads on the same numbers so
 * that they cannot drift apart. Degenerate input such as zero vectors, opposite directions and t
 * outside 0..1 has its own cases. Tests that need GameObjects create a HeadlessHost first.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Engine.Tests.Core;

public class VectorMathTests
{
    /// <summary>
    /// The tolerance is absolute, 1e-4. A NaN fails too, since any comparison with NaN is false.
    /// </summary>
    private static void Near(float expected, float actual, string what)
        => Assert.True(MathF.Abs(expected - actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");

    // x, y, expected x, expected y
    [Theory]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(-2e-5f, 0f, -1f, 0f)]   // just above the threshold still normalises
    [InlineData(5e-6f, 5e-6f, 0f, 0f)]  // length 7.07e-6: zero, not NaN
    [InlineData(0f, 0f, 0f, 0f)]
    public void Normalized_is_zero_for_a_vanishing_vector(float x, float y, float ex, float ey)
    {
        // Below a small length the result is zero instead of a division by almost nothing; the
        // cases place that limit between 7.07e-6 and 2e-5.
        var n = VectorMath.Normalized(new Vector2(x, y));
        Near(ex, n.X, "x");
        Near(ey, n.Y, "y");
        var n3 = VectorMath.Normalized(new Vector3(x, y, 0));
        Near(ex, n3.X, "3D x");
        Near(ey, n3.Y, "3D y");
    }

    [Fact]
    public void A_force_along_a_zero_direction_is_no_force()
    {
        new HeadlessHost();
        var body = new GameObject("b").AddComponent<Rigidbody2D>();
        // The zero direction must stay zero after scaling; a NaN here would spread into the body's
        // velocity and position.
        body.AddForce(VectorMath.Normalized(Vector2.Zero) * 500f, ForceMode2D.Impulse);
        body.MovePosition(body.position + VectorMath.Normalized(Vector2.Zero));
        Assert.Equal(Vector2.Zero, body.velocity);
    }

    // from, to, unsigned, signed
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, 90f, -90f)]
    [InlineData(1f, 0f, -1f, -1f, 135f, -135f)]
    [InlineData(0f, 1f, 1f, 0f, 90f, -90f)]
    [InlineData(1f, 0f, -3f, 0f, 180f, 180f)]
    [InlineData(2f, 2f, 1f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 0f)]              // a zero vector: 0, not NaN
    [InlineData(1e-8f, 0f, 0f, 1e-8f, 0f, 0f)]         // product of lengths 1e-16 is below 1e-15
    [InlineData(1e-6f, 0f, 0f, 1e-6f, 90f, 90f)]       // product 1e-12 is above it
    public void Angles_in_degrees(float fx, float fy, float tx, float ty, float unsigned, float signed)
    {
        Near(unsigned, VectorMath.Angle(new Vector2(fx, fy), new Vector2(tx, ty)), "Angle");
        // The sign is that of the cross product fx * ty - fy * tx. From (1, 0) to (-1, -1) it is
        // -1, so 135 becomes -135. For opposite vectors it is 0, and the result is +180.
        Near(signed, VectorMath.SignedAngle(new Vector2(fx, fy), new Vector2(tx, ty)), "SignedAngle");
    }

    [Fact]
    public void Signed_angle_about_an_axis_follows_the_axis()
    {
        // X cross -Y is (0, 0, -1), which points against +z and along -z, hence the opposite
        // signs.
        Near(-90f, VectorMath.SignedAngle(Vector3.UnitX, -Vector3.UnitY, Vector3.UnitZ), "about +z");
        Near(90f, VectorMath.SignedAngle(Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ), "about -z");
    }

    // a, b, t, expected
    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 1.5f, 10f)]
    [InlineData(0f, 10f, -0.5f, 0f)]
    [InlineData(4f, -4f, 0.75f, -2f)]
    public void Lerp_clamps_t(float a, float b, float t, float expected)
    {
        Near(expected, VectorMath.Lerp(a, b, t), "float");
        // The other components are equal in both vectors, so only X shows the effect of t. For 4
        // to -4 at 0.75: 4 + 0.75 * -8 = -2.
        Near(expected, VectorMath.Lerp(new Vector2(a, 1), new Vector2(b, 1), t).X, "Vector2");
        Near(expected, VectorMath.Lerp(new Vector3(a, 1, 2), new Vector3(b, 1, 2), t).X, "Vector3");
    }

    // a, b, t, expected x, expected y
    [Theory]
    [InlineData(1f, 0f, 0f, 2f, 0.5f, 1.06066f, 1.06066f)]     // half way round at length 1.5
    [InlineData(1f, 0f, 0f, 2f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 2f, 1.5f, 0f, 2f)]                 // t clamped
    [InlineData(1f, 0f, -1f, 0f, 0.5f, 0f, 1f)]                // opposite: counter-clockwise in the plane
    [InlineData(2f, 0f, 4f, 0f, 0.5f, 3f, 0f)]                 // same direction: length only
    [InlineData(0f, 0f, 0f, 4f, 0.25f, 0f, 1f)]                // from zero: a straight lerp
    public void Slerp_turns_the_direction_and_lerps_the_length(float ax, float ay, float bx, float by, float t, float ex, float ey)
    {
        // In the first case the direction turns 45 of 90 degrees and the length goes from 1 to
        // 1.5, so both coordinates are 1.5 * 0.70711 = 1.06066. Opposite vectors define no plane
        // of their own, so the z check below makes sure the turn stays in the xy plane.
        var r = VectorMath.Slerp(new Vector3(ax, ay, 0), new Vector3(bx, by, 0), t);
        Near(ex, r.X, "x");
        Near(ey, r.Y, "y");
        Near(0f, r.Z, "z");
    }

    [Theory]
    [InlineData(3f, 4f, 2.5f, 1.5f, 2f)]
    [InlineData(3f, 4f, 5f, 3f, 4f)]
    [InlineData(3f, 4f, 10f, 3f, 4f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void ClampMagnitude_shortens_only_longer_vectors(float x, float y, float max, float ex, float ey)
    {
        // (3, 4) has length 5, so a limit of 2.5 scales it by 0.5 to (1.5, 2). A length equal to
        // the limit is left alone, and a zero vector stays zero.
        var r = VectorMath.ClampMagnitude(new Vector2(x, y), max);
        Near(ex, r.X, "x");
        Near(ey, r.Y, "y");
        var r3 = VectorMath.ClampMagnitude(new Vector3(x, y, 0), max);
        Near(ex, r3.X, "3D x");
        Near(ey, r3.Y, "3D y");
    }

    // a, b, c, t, expected
    [Theory]
    [InlineData(0f, 0f, 2f, 4f, 4f, 0f, 0.25f, 1f, 1.5f)]
    [InlineData(0f, 0f, 2f, 4f, 4f, 0f, 0.5f, 2f, 2f)]
    [InlineData(0f, 0f, 10f, 0f, 0f, 0f, 0.5f, 5f, 0f)]        // out and back: the midpoint at half time
    [InlineData(0f, 0f, 10f, 0f, 0f, 0f, 0.9f, 1.8f, 0f)]      // A + 2t(1 - t)(B - A)
    [InlineData(0f, 0f, 2f, 4f, 4f, 0f, 3f, 4f, 0f)]           // t clamped to the end point
    [InlineData(0f, 0f, 2f, 4f, 4f, 0f, -1f, 0f, 0f)]
    public void QuadraticBezier_points(float ax, float ay, float bx, float by, float cx, float cy, float t, float ex, float ey)
    {
        // The curve is (1 - t)^2 A + 2t(1 - t) B + t^2 C. In the first case at t = 0.25, x = 0.375
        // * 2 + 0.0625 * 4 = 1 and y = 0.375 * 4 = 1.5.
        var r = VectorMath.QuadraticBezier(new Vector3(ax, ay, 0), new Vector3(bx, by, 0), new Vector3(cx, cy, 0), t);
        Near(ex, r.X, "x");
        Near(ey, r.Y, "y");
        var r2 = VectorMath.QuadraticBezier(new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy), t);
        Near(ex, r2.X, "2D x");
        Near(ey, r2.Y, "2D y");
    }

    // object at (px, py), centre, axis z sign, degrees, expected position, expected z rotation (0..360)
    [Theory]
    [InlineData(10f, 0f, 0f, 0f, -1f, 90f, 0f, -10f, 270f)]     // (0, 0, -1): clockwise on screen
    [InlineData(10f, 0f, 0f, 0f, 1f, 90f, 0f, 10f, 90f)]
    [InlineData(25f, 5f, 5f, 5f, -1f, 90f, 5f, -15f, 270f)]    // a spawn point 20 right of the hero, a quarter turn
    [InlineData(25f, 5f, 5f, 5f, -1f, 180f, -15f, 5f, 180f)]
    [InlineData(7f, 0f, 0f, 0f, -1f, 45f, 4.94975f, -4.94975f, 315f)]
    [InlineData(10f, 0f, 0f, 0f, 0f, 90f, 10f, 0f, 0f)]         // an axis without z: no turn
    public void RotateAround_moves_the_object_on_the_circle_and_turns_it(
        float px, float py, float cx, float cy, float axisZ, float degrees, float ex, float ey, float erot)
    {
        new HeadlessHost();
        var t = new GameObject("marker").transform;
        t.position = new Vector3(px, py, 0);
        // Only the offset from the centre turns: (25, 5) around (5, 5) has offset (20, 0), which a
        // quarter turn clockwise makes (0, -20), giving (5, -15).
        t.RotateAround(new Vector3(cx, cy, 0), new Vector3(0, 0, axisZ), degrees);
        Near(ex, t.position.X, "x");
        Near(ey, t.position.Y, "y");
        // The object turns by the same angle as its position, and eulerAngles reports it within
        // 0..360, so -90 reads as 270.
        Near(erot, t.eulerAngles.Z, "rotation");
    }

    [Fact]
    public void RotateAround_under_a_parent_uses_world_positions()
    {
        new HeadlessHost();
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(100, 0, 0);
        parent.rotationZ = 90f;
        var child = new GameObject("child", parent).transform;
        // Position and rotationZ are world values, so the parent's own offset and 90 degree turn
        // must not show in the results.
        child.position = new Vector3(110, 0, 0);
        child.rotationZ = 30f;
        // The world offset (10, 0) turns clockwise to (0, -10), and the rotation goes from 30 to
        // -60, read as 300.
        child.RotateAround(new Vector3(100, 0, 0), new Vector3(0, 0, -1), 90f);
        Near(100f, child.position.X, "x");
        Near(-10f, child.position.Y, "y");
        Near(300f, child.eulerAngles.Z, "rotation");
    }

    // Root at (100, 200) doubled and turned 90; a child 10 along its x, turned 90 more; a grandchild
    // at (5, 5): the child stands at (100, 220), the grandchild at (100, 220) + R180 (10, 10).
    [Fact]
    public void Three_levels_of_turn_and_scale_place_a_point_and_bring_it_back()
    {
        new HeadlessHost();
        var root = new GameObject("root").transform;
        root.position = new Vector3(100, 200, 0);
        root.localScale = new Vector3(2, 2, 1);
        root.localRotationZ = 90f;
        var mid = new GameObject("mid", root).transform;
        mid.localPosition = new Vector3(10, 0, 0);
        mid.localRotationZ = 90f;
        var leaf = new GameObject("leaf", mid).transform;
        leaf.localPosition = new Vector3(5, 5, 0);
        Near(100f, mid.position.X, "mid x");
        Near(220f, mid.position.Y, "mid y");
        Near(90f, leaf.position.X, "leaf x");
        Near(210f, leaf.position.Y, "leaf y");
        // Undoes the root's steps in reverse order: (90, 210) - (100, 200) = (-10, 10), turned
        // back by 90 gives (10, 10), and halving gives (5, 5).
        var back = root.InverseTransformPoint(leaf.position);
        Near(5f, back.X, "back in root x");
        Near(5f, back.Y, "back in root y");
        // Setting a world position rewrites the local one through both ancestors: the offset from
        // mid is (0, 20), turned back by 180 it is (0, -20), and halved (0, -10).
        leaf.position = new Vector3(100, 240, 0);
        Near(0f, leaf.localPosition.X, "local x");
        Near(-10f, leaf.localPosition.Y, "local y");
    }

    [Fact]
    public void Rotate_adds_to_the_z_rotation_only()
    {
        new HeadlessHost();
        var t = new GameObject("r").transform;
        t.position = new Vector3(3, 4, 0);
        t.Rotate(0, 0, 30f);
        t.Rotate(new Vector3(0, 0, -1), 50f);
        // This overload takes angles per axis, and the 180 about x must be ignored. In total 30 -
        // 50 + 5 = -15, which reads as 345.
        t.Rotate(new Vector3(180f, 0, 5f));
        Near(345f, t.eulerAngles.Z, "rotation");
        Assert.Equal(new Vector3(3, 4, 0), t.position);
    }

    [Fact]
    public void RotateAroundZ_keeps_z()
    {
        // The centre has z 0 and the point z 7, so the result shows that z is taken from the point
        // and not from the centre.
        var p = VectorMath.RotateAroundZ(new Vector3(2, 0, 7), Vector3.Zero, 90f);
        Near(0f, p.X, "x");
        Near(2f, p.Y, "y");
        Near(7f, p.Z, "z");
    }
}
