using System.Numerics;

namespace Vexgrove.Engine.Physics;

/// <summary>A closed polygon of local points (camera bounds, zones). Concave polygons report overlaps
/// exactly but only push circles out; convex ones push every shape.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    };

    /// <summary>A copy of the local points.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set => SetPath(value);
    }

    public int pointCount => _points.Length;

    public void SetPath(IReadOnlyList<Vector2> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Count < 3) throw new ArgumentException($"{name}: a polygon needs at least 3 points, got {path.Count}");
        float area2 = 0f;
        for (int i = 0; i < path.Count; i++)
        {
            var a = path[i];
            var b = path[(i + 1) % path.Count];
            if (!float.IsFinite(a.X) || !float.IsFinite(a.Y))
                throw new ArgumentException($"{name}: polygon point {i} must be finite, got ({a.X}, {a.Y})");
            area2 += a.X * b.Y - b.X * a.Y;
        }
        if (MathF.Abs(area2) < 1e-9f) throw new ArgumentException($"{name}: the polygon has no area");
        _points = path.ToArray();
    }

    /// <summary>The polygon's points in world space, as they stand now.</summary>
    public Vector2[] GetWorldPoints()
    {
        UpdateWorldShape();
        return WVerts[..WCount];
    }

    internal override void UpdateWorldShape()
    {
        IsCircle = false;
        if (WVerts.Length != _points.Length) WVerts = new Vector2[_points.Length];
        WCount = _points.Length;
        var o = offset;
        var f = new Frame(transform);
        for (int i = 0; i < _points.Length; i++) WVerts[i] = f.Apply(o + _points[i]);
        Narrowphase.FinishPolygon(this);
    }
}
