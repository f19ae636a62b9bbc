/*
 * Turns a fill method, origin and amount into the outline of the visible part of a unit square.
 * Bars are returned directly as four corners. Radial fills become a start angle and a signed sweep
 * in degrees, negative for clockwise, which FanFrom turns into points, using Boundary for the two
 * ends. No state is kept between calls.
 */
using System.Numerics;

namespace Vexgrove.Engine.UI;

/// <summary>The covered part of a filled image, in normalised coordinates (see Image.FillPolygon).</summary>
public static class ImageFill
{
    public static IReadOnlyList<Vector2> Polygon(FillMethod method, int origin, float amount, bool clockwise)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return Array.Empty<Vector2>();
        // The remainder of a negative number is negative in C#, so 4 is added and the remainder
        // taken again: -1 becomes 3. This keeps the table lookups below in range.
        origin = ((origin % 4) + 4) % 4;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float x0 = origin == 1 ? 1 - amount : 0, x1 = origin == 1 ? 1 : amount;
                return [new(x0, 0), new(x0, 1), new(x1, 1), new(x1, 0)];
            }
            case FillMethod.Vertical:
            {
                float y0 = origin == 1 ? 1 - amount : 0, y1 = origin == 1 ? 1 : amount;
                return [new(0, y0), new(0, y1), new(1, y1), new(1, y0)];
            }
            case FillMethod.Radial90:
            {
                // The pivot is a corner, and the matching entry in lows is the angle where the
                // quarter turn inside the square begins.
                Vector2[] centres = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
                float[] lows = [0, -90, 180, 90];
                return Fan(centres[origin], lows[origin], 90f, amount, clockwise);
            }
            case FillMethod.Radial180:
            {
                Vector2[] centres = [new(0.5f, 0), new(0, 0.5f), new(0.5f, 1), new(1, 0.5f)];
                float[] lows = [0, -90, 180, 90];
                return Fan(centres[origin], lows[origin], 180f, amount, clockwise);
            }
            default:
            {
                float[] starts = [-90, 0, 90, 180];
                float s = starts[origin];
                // Origin 0, amount 0.25, clockwise: start -90, sweep -90, giving the centre, (0.5,
                // 0), the corner (0, 0) and (0, 0.5).
                return FanFrom(new Vector2(0.5f, 0.5f), s, clockwise ? -360f * amount : 360f * amount);
            }
        }
    }

    // A sweep over [low, low + span]: clockwise runs from the high end down.
    private static Vector2[] Fan(Vector2 c, float low, float span, float amount, bool clockwise)
        => clockwise ? FanFrom(c, low + span, -span * amount) : FanFrom(c, low, span * amount);

    /// <summary>
    /// Square corners strictly inside the sweep must become points, or the outline would cut across
    /// them. They are sorted by distance travelled from the start, which gives the right order in
    /// both directions.
    /// </summary>
    private static Vector2[] FanFrom(Vector2 c, float start, float sweep)
    {
        var pts = new List<(float progress, Vector2 p)>();
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        foreach (var k in corners)
        {
            var d = k - c;
            // A corner that is the pivot itself has no direction and is already the first point.
            if (d.LengthSquared() < 1e-8f) continue;
            float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            // bring a into the open interval between start and start + sweep
            float rel = (a - start) * MathF.Sign(sweep);
            rel %= 360f;
            if (rel < 0) rel += 360f;
            // Corners at either end are left out because Boundary adds those points; otherwise
            // they would appear twice.
            if (rel > 1e-3f && rel < MathF.Abs(sweep) - 1e-3f) pts.Add((rel, k));
        }
        pts.Sort((x, y) => x.progress.CompareTo(y.progress));
        var result = new List<Vector2>(pts.Count + 3) { c, Boundary(c, start) };
        foreach (var (_, p) in pts) result.Add(p);
        result.Add(Boundary(c, start + sweep));
        return result.ToArray();
    }

    /// <summary>
    /// Follows a ray from c to the nearest side of the square that it faces. Tiny cosines and sines
    /// are set to 0 first, so a ray along an edge is not stopped at once by rounding.
    /// </summary>
    private static Vector2 Boundary(Vector2 c, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float dx = MathF.Cos(r), dy = MathF.Sin(r);
        if (MathF.Abs(dx) < 1e-6f) dx = 0;
        if (MathF.Abs(dy) < 1e-6f) dy = 0;
        float t = float.MaxValue;
        if (dx > 0) t = MathF.Min(t, (1 - c.X) / dx);
        else if (dx < 0) t = MathF.Min(t, -c.X / dx);
        if (dy > 0) t = MathF.Min(t, (1 - c.Y) / dy);
        else if (dy < 0) t = MathF.Min(t, -c.Y / dy);
        if (t == float.MaxValue) t = 0;
        var p = c + new Vector2(dx, dy) * t;
        return new Vector2(Math.Clamp(p.X, 0, 1), Math.Clamp(p.Y, 0, 1));
    }
}
