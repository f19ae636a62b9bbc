using System.Numerics;

namespace Vexgrove.Engine.Physics;

/// <summary>Where two solid colliders touch. The normal points from the other collider towards the one
/// that receives the callback (the way it is pushed); separation is negative while they overlap.</summary>
public readonly record struct ContactPoint2D(Vector2 point, Vector2 normal, float separation);
