// Bounds a follow camera by a polygon: a PolygonCollider2D (its world points as they stand each frame)
// or a fixed list of world points. Concave shapes are bounded by their convex hull.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Engine.Rendering;

public sealed class CameraConfiner2D : Behaviour
{
    private Vector2[]? _points;

    /// <summary>The polygon whose world shape bounds the view.</summary>
    public PolygonCollider2D? boundingShape2D { get; set; }

    public void SetBoundingShape(PolygonCollider2D? shape)
    {
        boundingShape2D = shape;
        _points = null;
    }

    public void SetBoundingPoints(IReadOnlyList<Vector2> worldPoints)
    {
        if (worldPoints.Count < 3) throw new ArgumentException($"{name}: a confiner polygon needs at least 3 points, got {worldPoints.Count}");
        _points = worldPoints.ToArray();
        boundingShape2D = null;
    }

    /// <summary>The bounding polygon in world space, or null when none is set.</summary>
    public IReadOnlyList<Vector2>? Polygon => boundingShape2D ? boundingShape2D!.GetWorldPoints() : _points;

    public Vector2 Confine(Vector2 center, Vector2 halfExtents)
    {
        var poly = Polygon;
        return poly is null ? center : Confiner.Clamp(poly, center, halfExtents);
    }
}
