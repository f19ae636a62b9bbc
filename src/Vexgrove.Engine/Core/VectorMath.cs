// Vector helpers the game's movement, aiming and effects rely on, on System.Numerics vectors.
// - Normalized: the unit vector, or zero when the length is 1e-5 or less (never NaN), so a force or a
//   move built from a vanishing direction is simply no force.
// - Angle: unsigned, degrees 0..180; 0 when the product of the two lengths is below 1e-15.
//   SignedAngle (2D): the same angle, negative when `to` lies clockwise of `from`.
// - Lerp clamps t to 0..1 (LerpUnclamped does not); QuadraticBezier clamps too and is
//   lerp(lerp(a, b, t), lerp(b, c, t), t).
// - Slerp turns the direction by the angle between the two vectors and lerps the length; opposite
//   directions turn counter-clockwise in the xy plane (the plane this game lives in).
// - ClampMagnitude scales a longer vector down to the given length and leaves a shorter one alone.
// - RotateAroundZ turns a point about a centre, counter-clockwise for positive degrees (y up).
using System.Numerics;

namespace Vexgrove.Engine.Core;

public static class VectorMath
{
    public const float NormalizeEpsilon = 1e-5f;
    public const float AngleEpsilon = 1e-15f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;

    public static Vector2 Normalized(Vector2 v)
    {
        float len = v.Length();
        return len > NormalizeEpsilon ? v / len : Vector2.Zero;
    }

    public static Vector3 Normalized(Vector3 v)
    {
        float len = v.Length();
        return len > NormalizeEpsilon ? v / len : Vector3.Zero;
    }

    public static float Angle(Vector2 from, Vector2 to) => Angle(new Vector3(from, 0), new Vector3(to, 0));

    public static float Angle(Vector3 from, Vector3 to)
    {
        // In double: the product of two small float lengths underflows the 1e-15 test in float.
        double denominator = Math.Sqrt((double)from.LengthSquared() * to.LengthSquared());
        if (denominator < AngleEpsilon) return 0f;
        double cos = Math.Clamp(Vector3.Dot(from, to) / denominator, -1.0, 1.0);
        return (float)(Math.Acos(cos) * (180.0 / Math.PI));
    }

    /// <summary>Counter-clockwise positive, clockwise negative (y up); 180 for opposite vectors.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float a = Angle(from, to);
        return from.X * to.Y - from.Y * to.X < 0f ? -a : a;
    }

    /// <summary>The angle from `from` to `to`, negative when the turn runs clockwise seen down `axis`.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float a = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -a : a;
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static float InverseLerp(float a, float b, float value)
        => a == b ? 0f : Math.Clamp((value - a) / (b - a), 0f, 1f);

    public static Vector2 QuadraticBezier(Vector2 a, Vector2 b, Vector2 c, float t)
        => Lerp(Lerp(a, b, t), Lerp(b, c, t), t);

    public static Vector3 QuadraticBezier(Vector3 a, Vector3 b, Vector3 c, float t)
        => Lerp(Lerp(a, b, t), Lerp(b, c, t), t);

    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        float sq = v.LengthSquared();
        return sq > maxLength * maxLength ? v * (maxLength / MathF.Sqrt(sq)) : v;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        float sq = v.LengthSquared();
        return sq > maxLength * maxLength ? v * (maxLength / MathF.Sqrt(sq)) : v;
    }

    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float la = a.Length(), lb = b.Length();
        if (la <= NormalizeEpsilon || lb <= NormalizeEpsilon) return LerpUnclamped(a, b, t);
        var ua = a / la;
        var ub = b / lb;
        float cos = Math.Clamp(Vector3.Dot(ua, ub), -1f, 1f);
        float theta = MathF.Acos(cos);
        float length = la + (lb - la) * t;
        if (theta < 1e-6f) return Normalized(LerpUnclamped(ua, ub, t)) * length;
        var perpendicular = ub - ua * cos;
        if (perpendicular.LengthSquared() < 1e-12f)
        {
            // Opposite directions: any turn works; take the one in the xy plane, counter-clockwise.
            perpendicular = Vector3.Cross(Vector3.UnitZ, ua);
            if (perpendicular.LengthSquared() < 1e-12f) perpendicular = Vector3.Cross(ua, Vector3.UnitX);
        }
        perpendicular = Vector3.Normalize(perpendicular);
        float angle = theta * t;
        return (ua * MathF.Cos(angle) + perpendicular * MathF.Sin(angle)) * length;
    }

    public static Vector2 Slerp(Vector2 a, Vector2 b, float t)
    {
        var r = Slerp(new Vector3(a, 0), new Vector3(b, 0), t);
        return new Vector2(r.X, r.Y);
    }

    /// <summary>`point` turned about `centre` by `degrees` in the xy plane (counter-clockwise when positive); z kept.</summary>
    public static Vector3 RotateAroundZ(Vector3 point, Vector3 centre, float degrees)
    {
        float r = degrees * Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        float dx = point.X - centre.X, dy = point.Y - centre.Y;
        return new Vector3(centre.X + c * dx - s * dy, centre.Y + s * dx + c * dy, point.Z);
    }
}
