// Shape tests. Normals point from A towards B (the way B must move to separate); separation is the
// gap between the shapes, negative while they overlap.
using System.Numerics;

namespace Vexgrove.Engine.Physics;

internal static class Narrowphase
{
    /// <summary>
    /// Expects WVerts and WCount to be filled with at least one vertex. The other polygon tests
    /// rely on what it leaves behind: counter-clockwise order, bounds, and the valid and convex
    /// flags.
    /// </summary>
    public static void FinishPolygon(Collider2D c)
    {
        var v = c.WVerts;
        int n = c.WCount;
        var min = v[0];
        var max = v[0];
        float area2 = 0f;
        for (int i = 0; i < n; i++)
        {
            min = Vector2.Min(min, v[i]);
            max = Vector2.Max(max, v[i]);
            var b = v[(i + 1) % n];
            // Shoelace sum: twice the signed area, positive for counter-clockwise points. A 1 by 1
            // box gives 2, or -2 when mirrored.
            area2 += v[i].X * b.Y - b.X * v[i].Y;
        }
        c.AabbMin = min;
        c.AabbMax = max;
        // A shape flattened to a line, such as by a zero scale on one axis, has no area and is
        // marked invalid.
        c.WValid = MathF.Abs(area2) > 1e-12f;
        // Must come before the convexity loop, which reads a right turn as a dent, and before any
        // use of (e.Y, -e.X) as the outward normal.
        if (area2 < 0) Array.Reverse(v, 0, n); // keep counter-clockwise, also under a mirrored scale
        bool convex = true;
        for (int i = 0; i < n && convex; i++)
        {
            var a = v[i];
            var b = v[(i + 1) % n];
            var d = v[(i + 2) % n];
            // The small tolerance lets collinear points and rounding pass as convex.
            if (Cross(b - a, d - b) < -1e-7f) convex = false;
        }
        c.WConvex = convex;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static bool ContainsPoint(Collider2D c, Vector2 p)
    {
        if (c.IsCircle) return Vector2.DistanceSquared(p, c.WCenter) <= c.WRadius * c.WRadius;
        // Cheap rejection by bounds before the walk over the edges.
        if (p.X < c.AabbMin.X || p.Y < c.AabbMin.Y || p.X > c.AabbMax.X || p.Y > c.AabbMax.Y) return false;
        return PointInPolygon(c.WVerts, c.WCount, p);
    }

    /// <summary>
    /// Even-odd rule: each edge crossed to the right of p flips the answer, so concave outlines
    /// work and winding does not matter.
    /// </summary>
    public static bool PointInPolygon(Vector2[] v, int n, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = v[i];
            var b = v[j];
            // The one-sided comparison counts a vertex shared by two edges consistently and skips
            // horizontal edges, so the division never sees b.Y equal to a.Y.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>Closest point on the polygon's outline and its distance.</summary>
    public static Vector2 ClosestOnOutline(Vector2[] v, int n, Vector2 p, out float distSq)
    {
        distSq = float.MaxValue;
        var best = v[0];
        for (int i = 0; i < n; i++)
        {
            var a = v[i];
            var b = v[(i + 1) % n];
            var ab = b - a;
            float len2 = ab.LengthSquared();
            // Clamping keeps the projection on the edge; a zero-length edge falls back to its
            // start point.
            float t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
            var q = a + ab * t;
            float d = Vector2.DistanceSquared(p, q);
            if (d < distSq) { distSq = d; best = q; }
        }
        return best;
    }

    /// <summary>Gap between a circle (centre, radius) as B and a shape as A.</summary>
    public static float CircleVsShape(Collider2D a, Vector2 center, float radius, out Vector2 normal, out Vector2 point)
    {
        if (a.IsCircle) return CircleCircle(a.WCenter, a.WRadius, center, radius, out normal, out point);
        return PolygonCircle(a, center, radius, out normal, out point);
    }

    public static float CircleCircle(Vector2 ca, float ra, Vector2 cb, float rb, out Vector2 normal, out Vector2 point)
    {
        var d = cb - ca;
        float len = d.Length();
        // Coinciding centres give no direction, so up is used instead of dividing by zero.
        normal = len > 1e-6f ? d / len : new Vector2(0, 1);
        point = ca + normal * ra;
        return len - ra - rb;
    }

    /// <summary>
    /// The nearest outline point gives the direction and the distance d; whether the centre is
    /// inside decides the sign. With r = 0.5, a centre 0.3 outside gives -0.2 and one 0.2 inside
    /// gives -0.7.
    /// </summary>
    private static float PolygonCircle(Collider2D a, Vector2 c, float r, out Vector2 normal, out Vector2 point)
    {
        var q = ClosestOnOutline(a.WVerts, a.WCount, c, out float d2);
        float d = MathF.Sqrt(d2);
        bool inside = PointInPolygon(a.WVerts, a.WCount, c);
        point = q;
        // With the centre on the outline, c - q is too short to normalise, so the edge's own
        // normal is taken.
        if (d < 1e-6f)
        {
            normal = EdgeNormalNear(a, q);
            return -r;
        }
        if (inside)
        {
            // From inside, the way out leads through the nearest outline point, and the whole
            // radius must follow: d + r.
            normal = (q - c) / d;
            return -(d + r);
        }
        normal = (c - q) / d;
        return d - r;
    }

    private static Vector2 EdgeNormalNear(Collider2D a, Vector2 q)
    {
        var v = a.WVerts;
        int n = a.WCount;
        float best = float.MaxValue;
        var normal = new Vector2(0, 1);
        for (int i = 0; i < n; i++)
        {
            var e0 = v[i];
            var e1 = v[(i + 1) % n];
            var ab = e1 - e0;
            float len2 = ab.LengthSquared();
            if (len2 <= 0) continue;
            float t = Math.Clamp(Vector2.Dot(q - e0, ab) / len2, 0f, 1f);
            float d = Vector2.DistanceSquared(q, e0 + ab * t);
            // Strictly less, so at a corner the earlier edge wins the tie.
            if (d < best)
            {
                best = d;
                var len = MathF.Sqrt(len2);
                normal = new Vector2(ab.Y / len, -ab.X / len); // outward for counter-clockwise points
            }
        }
        return normal;
    }

    /// <summary>Gap between two shapes. Solid separation is only meaningful when <paramref name="resolvable"/>.</summary>
    public static float Test(Collider2D a, Collider2D b, out Vector2 normal, out Vector2 point, out bool resolvable)
    {
        resolvable = true;
        if (b.IsCircle) return CircleVsShape(a, b.WCenter, b.WRadius, out normal, out point);
        if (a.IsCircle)
        {
            // The polygon takes the A role here, so the normal comes back pointing from b to a and
            // is flipped.
            float s = PolygonCircle(b, a.WCenter, a.WRadius, out var n, out point);
            normal = -n;
            return s;
        }
        if (a.WConvex && b.WConvex) return ConvexConvex(a, b, out normal, out point);
        // Concave pairs get only a yes or no: the returned -0.0001 or 1 is a sign, not a depth,
        // and the normal is zero.
        resolvable = false;
        normal = Vector2.Zero;
        point = (a.AabbMin + a.AabbMax) * 0.5f;
        return PolygonsOverlap(a, b, out point) ? -0.0001f : 1f;
    }

    /// <summary>
    /// Separating axis test over both shapes' edge normals; the larger gap is the axis of least
    /// overlap. Unit boxes centred 0.8 apart in x give -0.2 along x and -1 along y, so -0.2 is
    /// returned with an x normal.
    /// </summary>
    private static float ConvexConvex(Collider2D a, Collider2D b, out Vector2 normal, out Vector2 point)
    {
        float s1 = MaxSeparation(a, b, out var n1);
        float s2 = MaxSeparation(b, a, out var n2);
        if (s1 >= s2)
        {
            normal = n1;
            point = DeepestPoint(b, n1, true);
            return s1;
        }
        // n2 points from b to a, so it is negated for the result but used as it stands to find a's
        // deepest vertex.
        normal = -n2;
        point = DeepestPoint(a, n2, true);
        return s2;
    }

    /// <summary>Largest gap along the outward edge normals of p; the normal points from p towards q.</summary>
    private static float MaxSeparation(Collider2D p, Collider2D q, out Vector2 normal)
    {
        float best = float.MinValue;
        normal = new Vector2(0, 1);
        var pv = p.WVerts;
        var qv = q.WVerts;
        for (int i = 0; i < p.WCount; i++)
        {
            var e = pv[(i + 1) % p.WCount] - pv[i];
            float len = e.Length();
            if (len <= 0) continue;
            var n = new Vector2(e.Y / len, -e.X / len);
            float min = float.MaxValue;
            // The vertex of q lying furthest behind this edge sets the gap; a positive value means
            // the edge's line separates the shapes.
            for (int j = 0; j < q.WCount; j++) min = MathF.Min(min, Vector2.Dot(n, qv[j] - pv[i]));
            if (min > best) { best = min; normal = n; }
        }
        return best;
    }

    private static Vector2 DeepestPoint(Collider2D c, Vector2 n, bool against)
    {
        var v = c.WVerts;
        var best = v[0];
        float bd = float.MaxValue;
        for (int i = 0; i < c.WCount; i++)
        {
            // With against set, the vertex furthest opposite to n wins, which is the one reaching
            // deepest into the other shape.
            float d = Vector2.Dot(v[i], n) * (against ? 1 : -1);
            if (d < bd) { bd = d; best = v[i]; }
        }
        return best;
    }

    private static bool PolygonsOverlap(Collider2D a, Collider2D b, out Vector2 point)
    {
        for (int i = 0; i < a.WCount; i++)
        {
            var a0 = a.WVerts[i];
            var a1 = a.WVerts[(i + 1) % a.WCount];
            for (int j = 0; j < b.WCount; j++)
            {
                var b0 = b.WVerts[j];
                var b1 = b.WVerts[(j + 1) % b.WCount];
                // The point reported is the start of a's crossing edge, not the intersection
                // itself.
                if (SegmentsCross(a0, a1, b0, b1)) { point = a0; return true; }
            }
        }
        // With no edges crossing, either one polygon holds the other or they are apart, so testing
        // one vertex of each is enough.
        if (PointInPolygon(b.WVerts, b.WCount, a.WVerts[0])) { point = a.WVerts[0]; return true; }
        if (PointInPolygon(a.WVerts, a.WCount, b.WVerts[0])) { point = b.WVerts[0]; return true; }
        point = default;
        return false;
    }

    private static bool SegmentsCross(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        float d1 = Cross(q2 - q1, p1 - q1), d2 = Cross(q2 - q1, p2 - q1);
        float d3 = Cross(p2 - p1, q1 - p1), d4 = Cross(p2 - p1, q2 - p1);
        // Each segment's ends must lie on different sides of the other's line. Collinear segments
        // give zeros throughout and do not count as crossing.
        return ((d1 > 0) != (d2 > 0)) && ((d3 > 0) != (d4 > 0));
    }

    /// <summary>Where a ray first meets the shape; a ray that starts inside hits at once.</summary>
    public static bool Raycast(Collider2D c, Vector2 origin, Vector2 dir, float maxDist, out float t, out Vector2 normal)
    {
        // The start values are the answer for a ray beginning inside: distance 0, normal facing
        // back along the ray. Read t and normal only when the result is true, since a circle miss
        // can leave another t behind.
        t = 0;
        normal = -dir;
        if (ContainsPoint(c, origin)) return true;
        if (c.IsCircle)
        {
            var m = origin - c.WCenter;
            float bq = Vector2.Dot(m, dir);
            float cq = m.LengthSquared() - c.WRadius * c.WRadius;
            // Quadratic for the distance, with the squared term's factor left out, so dir must
            // have length 1. From (-3, 0) along (1, 0) to a unit circle at the origin: bq = -3, cq
            // = 8, disc = 1, t = 2.
            float disc = bq * bq - cq;
            if (disc < 0) return false;
            // The smaller root is the entry point; a negative one means the circle lies behind the
            // origin.
            t = -bq - MathF.Sqrt(disc);
            if (t < 0 || t > maxDist) return false;
            normal = Vector2.Normalize(origin + dir * t - c.WCenter);
            return true;
        }
        float best = float.MaxValue;
        for (int i = 0; i < c.WCount; i++)
        {
            var a = c.WVerts[i];
            var b = c.WVerts[(i + 1) % c.WCount];
            var e = b - a;
            float denom = Cross(dir, e);
            // A ray parallel to the edge has no single crossing, and dividing would blow up.
            if (MathF.Abs(denom) < 1e-9f) continue;
            var ao = a - origin;
            // Solves origin + dir * tt = a + e * u: tt is the distance along the ray, u the
            // fraction of the edge, which must be within 0..1.
            float tt = Cross(ao, e) / denom;
            float u = Cross(ao, dir) / denom;
            // Edges come in outline order, not ray order, so only a nearer hit replaces the best
            // one.
            if (tt < 0 || tt > maxDist || u < 0 || u > 1 || tt >= best) continue;
            best = tt;
            float len = e.Length();
            normal = new Vector2(e.Y / len, -e.X / len);
        }
        if (best == float.MaxValue) return false;
        t = best;
        return true;
    }
}
