// A plain shape in world units: circles and rings (size.X is the diameter), ellipses and rectangles
// (size), lines (from the object to lineEnd, local), filled convex polygons (points, local). Thickness
// is in world units. Used for shadows, glows, debug views and the placeholders of missing art.
using System.Numerics;

namespace Vexgrove.Engine.Rendering;

public sealed class ShapeRenderer : Renderer
{
    public ShapeKind shape { get; set; } = ShapeKind.Circle;
    public Vector2 size { get; set; } = Vector2.One;
    public float thickness { get; set; } = 0.05f;
    public Vector2 lineEnd { get; set; } = Vector2.UnitX;
    public Vector2[] points { get; set; } = Array.Empty<Vector2>();

    internal override void Emit(RenderQueue queue, in RenderQueue.SortKey key)
    {
        if (color.a <= 0f) return;
        var t = transform;
        var p3 = t.position;
        var s = t.lossyScale;
        var at = new Vector2(p3.X, p3.Y);
        var sz = size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        float thick = thickness * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        switch (shape)
        {
            case ShapeKind.Line:
            {
                var e = t.TransformPoint(new Vector3(lineEnd, 0));
                queue.AddShape(key, shape, at, new Vector2(e.X, e.Y) - at, 0f, thick, color, null);
                break;
            }
            case ShapeKind.Polygon:
            {
                var w = new Vector2[points.Length];
                for (int i = 0; i < w.Length; i++) { var q = t.TransformPoint(new Vector3(points[i], 0)); w[i] = new Vector2(q.X, q.Y); }
                queue.AddShape(key, shape, at, Vector2.Zero, 0f, thick, color, w);
                break;
            }
            default:
                queue.AddShape(key, shape, at, sz, t.rotationZ, thick, color, null);
                break;
        }
    }
}
