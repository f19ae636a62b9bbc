// What a solid contact callback receives. "collider" is always the other side, as game code expects
// when it asks what it ran into ("collision.collider.CompareTag(...)"). The physics step hands out the
// same few objects again and again (a crowd begins a thousand contacts a step), so one is valid only
// during the callback it was given to: copy what you need to keep.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Physics;

public sealed class Collision2D
{
    private ContactPoint2D _contact;

    internal Collision2D() { collider = otherCollider = null!; }

    internal Collision2D(Collider2D self, Collider2D other, ContactPoint2D contact) : this() => Set(self, other, contact);

    internal Collision2D Set(Collider2D self, Collider2D other, ContactPoint2D contact)
    {
        otherCollider = self;
        collider = other;
        _contact = contact;
        var va = self.Body?.velocity ?? Vector2.Zero;
        var vb = other.Body?.velocity ?? Vector2.Zero;
        relativeVelocity = vb - va;
        return this;
    }

    /// <summary>The other collider.</summary>
    public Collider2D collider { get; private set; }
    /// <summary>This object's own collider.</summary>
    public Collider2D otherCollider { get; private set; }
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Vector2 relativeVelocity { get; private set; }
    public int contactCount => 1;
    public ContactPoint2D GetContact(int index) => index == 0 ? _contact : throw new ArgumentOutOfRangeException(nameof(index));
    public ContactPoint2D[] contacts => new[] { _contact };
}
