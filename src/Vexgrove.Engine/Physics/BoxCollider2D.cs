/*
 * Builds the world polygon of a box: UpdateWorldShape takes the four corners around the offset,
 * maps them through the object's Frame, and Narrowphase.FinishPolygon derives bounds, winding and
 * validity. Callers run it before reading the shape.
 */
using System.Numerics;

namespace Vexgrove.Engine.Physics;

/// <summary>A rectangle centred on the offset, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 size
    {
        get => _size;
        set
        {
            CheckPositive(name, "box width", value.X);
            CheckPositive(name, "box height", value.Y);
            _size = value;
        }
    }

    internal override void UpdateWorldShape()
    {
        IsCircle = false;
        WConvex = true;
        if (WVerts.Length != 4) WVerts = new Vector2[4];
        WCount = 4;
        var h = _size * 0.5f;
        var o = offset;
        var f = new Frame(transform);
        WVerts[0] = f.Apply(o + new Vector2(-h.X, -h.Y));
        WVerts[1] = f.Apply(o + new Vector2(h.X, -h.Y));
        WVerts[2] = f.Apply(o + new Vector2(h.X, h.Y));
        WVerts[3] = f.Apply(o + new Vector2(-h.X, h.Y));
        // Must follow the corner writes: a mirrored scale reverses their order, which this puts
        // right.
        Narrowphase.FinishPolygon(this);
    }
}
