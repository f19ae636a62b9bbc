using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Physics;

/// <summary>The result of a ray query; false (collider null) when nothing was hit.</summary>
public readonly record struct RaycastHit2D(Collider2D? collider, Vector2 point, Vector2 normal, float distance, float fraction)
{
    public Transform? transform => collider?.transform;
    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
