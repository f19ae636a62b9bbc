// Keeps a camera's view box inside a polygon. For each edge of the (convex hull of the) polygon, the view
// centre c must satisfy n . c + |n.x| * halfWidth + |n.y| * halfHeight <= n . a (n the outward normal, a a
// point of the edge); those half-planes cut out the region the centre may take, and a centre outside it
// moves to the nearest point of that region. A view larger than the polygon centres on it on that axis.
using System.Numerics;

namespace Vexgrove.Engine.Rendering;

public static class Confiner
{
    public static Vector2 Clamp(IReadOnlyList<Vector2> polygon, Vector2 center, Vector2 halfExtents)
    {
        if (polygon.Count < 3) return center;
        var hull = ConvexHull(polygon);
        if (hull.Count < 3) return center;
        var region = AllowedRegion(hull, halfExtents);
        if (region.Count == 0)
        {
            // The view does not fit: fit what can be fitted, centre the rest.
            var (min, max) = Bounds(hull);
            var mid = (min + max) * 0.5f;
            var fitX = AllowedRegion(hull, new Vector2(halfExtents.X, 0));
            var fitY = AllowedRegion(hull, new Vector2(0, halfExtents.Y));
            if (max.X - min.X < 2 * halfExtents.X) center.X = mid.X;
            else if (fitX.Count > 0) center = Nearest(fitX, new Vector2(center.X, mid.Y)) with { Y = center.Y };
            if (max.Y - min.Y < 2 * halfExtents.Y) center.Y = mid.Y;
            else if (fitY.Count > 0) center = center with { Y = Nearest(fitY, new Vector2(mid.X, center.Y)).Y };
            return center;
        }
        return Nearest(region, center);
    }

    private static List<Vector2> AllowedRegion(List<Vector2> hull, Vector2 half)
    {
        var (min, max) = Bounds(hull);
        var region = new List<Vector2> { min, new(max.X, min.Y), max, new(min.X, max.Y) };
        for (int i = 0; i < hull.Count && region.Count > 0; i++)
        {
            var a = hull[i];
            var b = hull[(i + 1) % hull.Count];
            var e = b - a;
            float len = e.Length();
            if (len < 1e-9f) continue;
            var n = new Vector2(e.Y / len, -e.X / len);
            float limit = Vector2.Dot(n, a) - (MathF.Abs(n.X) * half.X + MathF.Abs(n.Y) * half.Y);
            region = ClipHalfPlane(region, n, limit);
        }
        return region;
    }

    private static List<Vector2> ClipHalfPlane(List<Vector2> poly, Vector2 n, float limit)
    {
        var output = new List<Vector2>(poly.Count + 1);
        for (int i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Count];
            float dp = Vector2.Dot(n, p) - limit, dq = Vector2.Dot(n, q) - limit;
            if (dp <= 0) output.Add(p);
            if ((dp < 0 && dq > 0) || (dp > 0 && dq < 0)) output.Add(p + (q - p) * (dp / (dp - dq)));
        }
        return output;
    }

    private static Vector2 Nearest(List<Vector2> region, Vector2 p)
    {
        if (region.Count == 1) return region[0];
        if (region.Count >= 3 && Inside(region, p)) return p;
        var best = region[0];
        float bd = float.MaxValue;
        for (int i = 0; i < region.Count; i++)
        {
            var a = region[i];
            var b = region[(i + 1) % region.Count];
            var ab = b - a;
            float l2 = ab.LengthSquared();
            float t = l2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / l2, 0f, 1f) : 0f;
            var q = a + ab * t;
            float d = Vector2.DistanceSquared(p, q);
            if (d < bd) { bd = d; best = q; }
        }
        return best;
    }

    private static bool Inside(List<Vector2> convexCcw, Vector2 p)
    {
        for (int i = 0; i < convexCcw.Count; i++)
        {
            var a = convexCcw[i];
            var b = convexCcw[(i + 1) % convexCcw.Count];
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) < -1e-6f) return false;
        }
        return true;
    }

    private static (Vector2 min, Vector2 max) Bounds(List<Vector2> pts)
    {
        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return (min, max);
    }

    /// <summary>Counter-clockwise convex hull (monotone chain).</summary>
    public static List<Vector2> ConvexHull(IReadOnlyList<Vector2> points)
    {
        var pts = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        if (pts.Count < 3) return pts;
        var hull = new Vector2[pts.Count * 2];
        int k = 0;
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        for (int i = 0; i < pts.Count; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0) k--;
            hull[k++] = pts[i];
        }
        for (int i = pts.Count - 2, t = k + 1; i >= 0; i--)
        {
            while (k >= t && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0) k--;
            hull[k++] = pts[i];
        }
        return hull.Take(k - 1).ToList();
    }
}
