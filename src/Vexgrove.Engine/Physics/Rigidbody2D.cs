// A body that the physics step moves. Its position is its object's transform (moving the transform moves
// the body). Each step, for a dynamic body: velocity += (gravity * gravityScale + forces / mass) * dt,
// then velocity *= 1 / (1 + linearDrag * dt), then position += velocity * dt. Kinematic bodies move by
// their velocity only; static ones not at all. MovePosition places the body at the next step instead.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Physics;

/// <summary>
/// Holds the motion state that the physics step reads and decides when the body belongs to the
/// physics world. Most setters only check and store a value for the step to use, while position and
/// rotation write the transform at once. RefreshColliders enters the body in the world or takes it
/// out when simulated or the hierarchy's active state changes, then refreshes the colliders;
/// OnRemoved does the final exit. InBodies is tested before each AddBody and RemoveBody call, so it
/// must agree with the world's own record.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private bool _simulated = true;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _gravityScale = 1f;
    internal Vector2 Velocity;
    internal int SolveSlot;
    internal Vector2 Force;
    /// <summary>
    /// Null means no move is pending; a second MovePosition call before the step replaces the first
    /// target.
    /// </summary>
    internal Vector2? MoveTarget;
    internal bool InBodies;

    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set => _bodyType = value;
    }

    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        // False selects Dynamic even when the body was Static.
        set => _bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Off: the body and its colliders leave the step (their contacts end).</summary>
    public bool simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            RefreshColliders();
        }
    }

    public float mass
    {
        get => _mass;
        // Zero is refused because InverseMass and impulses divide by the mass; NaN fails the
        // comparison too.
        set { Check(value > 0f && float.IsFinite(value), "mass must be positive and finite", value); _mass = value; }
    }

    public float linearDrag
    {
        get => _drag;
        // A drag of 0 or more keeps the step's damping factor at 1 or below: drag 2 with dt 0.02
        // gives 1 / 1.04, about 0.96.
        set { Check(value >= 0f && float.IsFinite(value), "linear drag must be 0 or more", value); _drag = value; }
    }

    public float drag { get => linearDrag; set => linearDrag = value; }

    public float angularDrag
    {
        get => _angularDrag;
        set { Check(value >= 0f && float.IsFinite(value), "angular drag must be 0 or more", value); _angularDrag = value; }
    }

    public float gravityScale
    {
        get => _gravityScale;
        set { Check(float.IsFinite(value), "gravity scale must be finite", value); _gravityScale = value; }
    }

    public bool freezeRotation { get; set; } = true;

    public Vector2 velocity
    {
        get => Velocity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentException($"{name}: velocity must be finite, got ({value.X}, {value.Y})");
            Velocity = value;
        }
    }

    public Vector2 position
    {
        get { var p = transform.position; return new Vector2(p.X, p.Y); }
        // Keeps the transform's Z, so moving in the plane leaves depth alone.
        set => transform.position = new Vector3(value, transform.position.Z);
    }

    public float rotation
    {
        get => transform.rotationZ;
        set => transform.rotationZ = value;
    }

    /// <summary>
    /// Mass 4 gives 0.25; kinematic and static bodies give 0, which acts as infinite mass.
    /// </summary>
    internal float InverseMass => _bodyType == RigidbodyType2D.Dynamic ? 1f / _mass : 0f;

    internal bool InSimulationState => _simulated && !IsDestroyed && Owner is { activeInHierarchy: true };

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y))
            throw new ArgumentException($"{name}: force must be finite, got ({force.X}, {force.Y})");
        // Comes after the finite check, so a bad force throws for every body type.
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        // An impulse changes velocity immediately: (6, 0) on mass 2 adds (3, 0). Other forces add
        // up in Force.
        if (mode == ForceMode2D.Impulse) Velocity += force / _mass;
        else Force += force;
    }

    public void MovePosition(Vector2 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y))
            throw new ArgumentException($"{name}: MovePosition target must be finite, got ({target.X}, {target.Y})");
        MoveTarget = target;
    }

    public bool IsTouching(Collider2D other)
    {
        foreach (var c in GetAttachedColliders())
            if (c.IsTouching(other)) return true;
        return false;
    }

    public Collider2D[] GetAttachedColliders()
    {
        var list = new List<Collider2D>();
        // Colliders below this object may be attached to a different body, so each is matched by
        // reference.
        foreach (var c in gameObject.GetComponentsInChildren<Collider2D>(true))
            if (ReferenceEquals(c.attachedRigidbody, this)) list.Add(c);
        return list.ToArray();
    }

    private void Check(bool ok, string what, float v)
    {
        if (!ok) throw new ArgumentException($"{name}: {what}, got {v}");
    }

    private void RefreshColliders(bool? active = null)
    {
        var go = Owner;
        if (go is null || go.IsDestroyed) return;
        // A false argument forces removal whatever the owner reports; true or null still needs
        // InSimulationState to hold.
        bool want = InSimulationState && active != false;
        if (want && !InBodies) PhysicsWorld.Current.AddBody(this);
        else if (!want && InBodies) PhysicsWorld.Current.RemoveBody(this);
        foreach (var c in go.GetComponentsInChildren<Collider2D>(true)) c.Refresh();
    }

    internal override void OnHierarchyActiveChanged(bool active) => RefreshColliders(active);

    internal override void OnRemoved()
    {
        if (InBodies) PhysicsWorld.Current.RemoveBody(this);
        // Set before the colliders refresh, so InSimulationState already reads false for them.
        IsDestroyed = true;
        var go = Owner;
        if (go is null) return;
        foreach (var c in go.GetComponentsInChildren<Collider2D>(true)) c.Refresh();
    }

    internal override void OnCloned()
    {
        // The clone has not been added itself; a copied true would make RefreshColliders skip
        // AddBody. Velocity is not reset here.
        InBodies = false;
        Force = Vector2.Zero;
        MoveTarget = null;
    }
}
