// A 2D shape on a game object. It takes part in the physics step while it is enabled, its object is
// active and its body (the nearest Rigidbody2D up the hierarchy, if any) is simulated. Contacts:
// - pairs sharing one body never touch; pairs where neither side has a body never touch; solid pairs
//   need a dynamic body on one side, trigger pairs any body; the layer matrix can exclude a pair;
// - Enter once when an overlap begins, Stay once per fixed step while it lasts, Exit once when it ends;
// - leaving the step (disabled, object deactivated, body no longer simulated) ends every contact at once
//   with Exit to both sides; a collider whose object is being destroyed tells only its partners;
// - joining the step (enabled, activated) reports Enter at the next step for whatever already overlaps;
// - shape changes (radius, size, offset, points, isTrigger) take effect at the next step.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Physics;

public abstract class Collider2D : Component
{
    private bool _enabled = true;
    private bool _isTrigger;
    private Vector2 _offset;

    // Physics state; reset on clone.
    internal bool InSimulation;
    internal Rigidbody2D? Body;
    internal List<ContactLink> Contacts = new(4);
    internal int HandlerMask; // which contact callbacks the object's behaviours have, as of this step
    internal int HandlerVersion = -1; // the object's components version HandlerMask was worked out at
    internal long Order;

    // World shape, refreshed by UpdateWorldShape.
    internal bool IsCircle;
    internal Vector2 WCenter;
    internal float WRadius;
    internal Vector2[] WVerts = Array.Empty<Vector2>();
    internal int WCount;
    internal bool WConvex = true;
    internal Vector2 AabbMin, AabbMax;
    internal bool WValid;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Refresh();
        }
    }

    public bool isTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    public Vector2 offset
    {
        get => _offset;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentException($"{name}: collider offset must be finite, got ({value.X}, {value.Y})");
            _offset = value;
        }
    }

    /// <summary>The body this collider moves with: the nearest Rigidbody2D on this object or above.</summary>
    public Rigidbody2D? attachedRigidbody => InSimulation ? Body : Owner?.GetComponentInParent<Rigidbody2D>();

    /// <summary>True while this collider touches the other one (as of the last step).</summary>
    public bool IsTouching(Collider2D other)
    {
        foreach (var c in Contacts)
            if (c.Contact.Alive && ReferenceEquals(c.Other, other)) return true;
        return false;
    }

    /// <summary>The colliders touching this one as of the last step, in the order the contacts began.</summary>
    public int GetContacts(List<Collider2D> results)
    {
        results.Clear();
        if (Contacts.Count == 0) return 0;
        var links = Contacts.ToArray();
        Array.Sort(links, PhysicsWorld.ByBegin);
        foreach (var c in links)
            if (c.Contact.Alive) results.Add(c.Other);
        return results.Count;
    }

    public bool OverlapPoint(Vector2 point)
    {
        UpdateWorldShape();
        return WValid && Narrowphase.ContainsPoint(this, point);
    }

    /// <summary>Axis-aligned world bounds of the shape as it stands now.</summary>
    public (Vector2 min, Vector2 max) bounds
    {
        get { UpdateWorldShape(); return (AabbMin, AabbMax); }
    }

    internal abstract void UpdateWorldShape();

    /// <summary>The object's placement, read once per shape update (the same mapping as Transform.TransformPoint).</summary>
    internal readonly struct Frame
    {
        public readonly Vector2 Position, Scale;
        public readonly float Cos, Sin;

        public Frame(Core.Transform t)
        {
            var p = t.position;
            var s = t.lossyScale;
            float deg = t.rotationZ;
            Position = new Vector2(p.X, p.Y);
            Scale = new Vector2(s.X, s.Y);
            if (deg == 0f) { Cos = 1f; Sin = 0f; return; }
            float r = deg * MathF.PI / 180f;
            Cos = MathF.Cos(r);
            Sin = MathF.Sin(r);
        }

        public Vector2 Apply(Vector2 local)
        {
            float x = local.X * Scale.X, y = local.Y * Scale.Y;
            return new Vector2(Position.X + Cos * x - Sin * y, Position.Y + Sin * x + Cos * y);
        }
    }

    internal bool Simulatable
    {
        get
        {
            if (!_enabled || IsDestroyed || Owner is null || !Owner.activeInHierarchy) return false;
            var body = Owner.GetComponentInParent<Rigidbody2D>();
            return body is null || body.InSimulationState;
        }
    }

    /// <summary>Joins or leaves the step as the collider's state now says.</summary>
    internal void Refresh()
    {
        bool want = Simulatable;
        if (want)
        {
            Body = Owner!.GetComponentInParent<Rigidbody2D>();
            if (!InSimulation) PhysicsWorld.Current.Add(this);
        }
        else if (InSimulation)
        {
            PhysicsWorld.Current.Remove(this);
        }
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        // While an object is being destroyed it still reads as active, so trust the notice.
        if (active) Refresh();
        else if (InSimulation) PhysicsWorld.Current.Remove(this);
    }

    internal override void OnRemoved()
    {
        if (InSimulation) PhysicsWorld.Current.Remove(this);
    }

    internal override void OnCloned()
    {
        InSimulation = false;
        Body = null;
        Contacts = new List<ContactLink>(4);
        HandlerMask = 0;
        HandlerVersion = -1;
        WVerts = Array.Empty<Vector2>();
        WValid = false;
    }

    /// <summary>True while this collider's object (or one above it) is on its way out.</summary>
    internal bool Doomed
    {
        get
        {
            if (IsDestroyed || DestroyPending) return true;
            for (var t = Owner?.transform; t is not null; t = t.ParentField)
                if (t.gameObject.IsDestroyed || t.gameObject.DestroyPending) return true;
            return false;
        }
    }

    protected static void CheckPositive(string owner, string what, float v)
    {
        if (!float.IsFinite(v) || v <= 0f)
            throw new ArgumentException($"{owner}: {what} must be positive and finite, got {v}");
    }
}
