using System.Numerics;

namespace Vexgrove.Engine.Physics;

/// <summary>A circle; its world radius is radius times the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set { CheckPositive(name, "circle radius", value); _radius = value; }
    }

    internal override void UpdateWorldShape()
    {
        IsCircle = true;
        var f = new Frame(transform);
        WCenter = offset == Vector2.Zero ? f.Position : f.Apply(offset);
        WRadius = _radius * MathF.Max(MathF.Abs(f.Scale.X), MathF.Abs(f.Scale.Y));
        WValid = WRadius > 0f;
        AabbMin = WCenter - new Vector2(WRadius);
        AabbMax = WCenter + new Vector2(WRadius);
    }
}
