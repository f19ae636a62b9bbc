// Position, z rotation (degrees) and scale of a game object, relative to its parent. World values are
// computed through the parent chain: world = parent.position + R(parent z) * (parent scale * local).
// Turns are about z only (a 2D engine): Rotate adds to the z rotation; an axis counts by the sign of
// its z part, so (0, 0, 1) turns counter-clockwise on screen and (0, 0, -1) clockwise; x and y turns
// have no meaning here and are ignored.
using System.Numerics;

namespace Vexgrove.Engine.Core;

public class Transform : Component
{
    private Transform? _parent;
    internal Transform? ParentField
    {
        get => _parent;
        set
        {
            if (ReferenceEquals(_parent, value)) return;
            _parent?.UiContentsChanged();
            _parent = value;
            LayoutEpoch++;
            value?.UiContentsChanged();
        }
    }
    /// <summary>Moves on with every change of parent and every write to an element's anchors or size
    /// (UI sizes computed at an older value are computed again).</summary>
    internal static int LayoutEpoch;
    internal List<Transform> Children = new();
    /// <summary>What the UI's walks need to know of this subtree (which kinds of parts it holds, active
    /// or not); 0 = not known. Cleared here and up the parents whenever it may change.</summary>
    internal int UiSubtreeFlags;
    /// <summary>The layout epoch at which this subtree was last laid out whole (-1: since then an
    /// element in it was shown or hidden, or its parts changed).</summary>
    internal int ArrangedEpoch = -1;
    /// <summary>The draw items this subtree gave last time, and whether they still stand.</summary>
    internal UI.UiDrawCache? UiDrawCache;
    internal bool UiDrawKept;
    private Vector3 _localPosition;
    private float _localRotationZ;
    private Vector3 _localScale = Vector3.One;

    /// <summary>This element's parts (or its children) changed: the subtree facts of it and of every
    /// parent are found again.</summary>
    internal void UiContentsChanged()
    {
        for (var t = this; t is not null; t = t._parent)
        {
            t.ArrangedEpoch = -1;
            t.UiSubtreeFlags = 0;
            t.UiDrawKept = false;
        }
    }

    /// <summary>Something this element draws with changed (an alpha, a greying, an offset, a part
    /// switched on or off, its place among its siblings): it and every parent collect their items again.</summary>
    internal void UiDrawChanged()
    {
        for (var t = this; t is not null; t = t._parent) t.UiDrawKept = false;
    }

    /// <summary>A copy starts with nothing known of its subtree.</summary>
    internal void ForgetUiFacts()
    {
        UiSubtreeFlags = 0;
        ArrangedEpoch = -1;
        UiDrawCache = null;
        UiDrawKept = false;
    }

    /// <summary>This element was shown or hidden: every parent lays its subtree out again.</summary>
    internal void UiActiveChanged()
    {
        for (var t = this; t is not null; t = t._parent)
        {
            t.ArrangedEpoch = -1;
            t.UiDrawKept = false;
        }
    }

    public Vector3 localPosition
    {
        get => _localPosition;
        set { CheckFinite(value.X, value.Y, value.Z); _localPosition = value; }
    }

    public Vector3 localScale { get => _localScale; set => _localScale = value; }

    public float localRotationZ { get => _localRotationZ; set => _localRotationZ = value; }

    public Vector3 localEulerAngles
    {
        get => new(0, 0, _localRotationZ);
        set => _localRotationZ = value.Z;
    }

    public float rotationZ
    {
        get => ParentField is null ? _localRotationZ : ParentField.rotationZ + _localRotationZ;
        set => _localRotationZ = ParentField is null ? value : value - ParentField.rotationZ;
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, Normalize(rotationZ));
        set => rotationZ = value.Z;
    }

    public Vector3 lossyScale
    {
        get => ParentField is null ? _localScale : ParentField.lossyScale * _localScale;
    }

    public Vector3 position
    {
        get => ParentField is null ? _localPosition : ParentField.WorldPose().TransformPoint(_localPosition);
        set
        {
            CheckFinite(value.X, value.Y, value.Z);
            _localPosition = ParentField is null ? value : ParentField.InverseTransformPoint(value);
        }
    }

    public Vector3 right
    {
        get { float r = rotationZ * MathF.PI / 180f; return new Vector3(MathF.Cos(r), MathF.Sin(r), 0); }
    }

    public Vector3 up
    {
        get { float r = rotationZ * MathF.PI / 180f; return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0); }
    }

    public Transform? parent
    {
        get => ParentField;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get { var t = this; while (t.ParentField is not null) t = t.ParentField; return t; }
    }

    public int childCount => Children.Count;

    public Transform GetChild(int index) => Children[index];

    public Vector3 TransformPoint(Vector3 local) => WorldPose().TransformPoint(local);

    public Vector3 InverseTransformPoint(Vector3 world) => WorldPose().InverseTransformPoint(world);

    /// <summary>This element's pose, built from the root down: one step a parent (the getters above,
    /// each climbing on its own, took a climb per parent per step).</summary>
    internal Pose WorldPose() => ParentField is null ? new Pose(_localPosition, _localScale, _localRotationZ) : ParentField.WorldPose().Child(this);

    /// <summary>Where an element stands in the world: position, scale and z turn, as the getters above
    /// compute them through the parents. A walk down a tree can carry a parent's pose to its children
    /// (<see cref="Child"/>) instead of climbing to the root for each; the numbers are the same.</summary>
    internal readonly struct Pose(Vector3 position, Vector3 scale, float rotationZ)
    {
        public readonly Vector3 Position = position;
        public readonly Vector3 Scale = scale;
        public readonly float RotationZ = rotationZ;

        public Pose Child(Transform child) => new(TransformPoint(child._localPosition), Scale * child._localScale, RotationZ + child._localRotationZ);

        public Vector3 TransformPoint(Vector3 local)
        {
            var s = Scale;
            float rz = RotationZ;
            float c = 1f, sn = 0f; // most parents stand unrotated: no trigonometry for them (same result)
            if (rz != 0f) { float r = rz * MathF.PI / 180f; c = MathF.Cos(r); sn = MathF.Sin(r); }
            float x = local.X * s.X, y = local.Y * s.Y;
            var p = Position;
            return new Vector3(p.X + c * x - sn * y, p.Y + sn * x + c * y, p.Z + local.Z * s.Z);
        }

        public Vector3 InverseTransformPoint(Vector3 world)
        {
            var s = Scale;
            float rz = RotationZ;
            float c = 1f, sn = 0f; // as in TransformPoint: no trigonometry for an unrotated element
            if (rz != 0f) { float r = -rz * MathF.PI / 180f; c = MathF.Cos(r); sn = MathF.Sin(r); }
            var p = Position;
            float dx = world.X - p.X, dy = world.Y - p.Y;
            float x = c * dx - sn * dy, y = sn * dx + c * dy;
            return new Vector3(s.X == 0 ? 0 : x / s.X, s.Y == 0 ? 0 : y / s.Y, s.Z == 0 ? 0 : (world.Z - p.Z) / s.Z);
        }
    }

    public void Translate(Vector3 delta) => position += delta;

    public void Translate(float x, float y, float z = 0) => position += new Vector3(x, y, z);

    public void Rotate(float xAngle, float yAngle, float zAngle) => _localRotationZ += zAngle;

    public void Rotate(Vector3 eulers) => _localRotationZ += eulers.Z;

    public void Rotate(Vector3 axis, float angle) => _localRotationZ += TurnAboutZ(axis, angle);

    /// <summary>Turns the object about the world point `point`: its position moves on the circle and its rotation follows.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        float turn = TurnAboutZ(axis, angle);
        if (turn == 0f) return;
        position = VectorMath.RotateAroundZ(position, point, turn);
        rotationZ += turn;
    }

    private static float TurnAboutZ(Vector3 axis, float angle) => axis.Z > 0f ? angle : axis.Z < 0f ? -angle : 0f;

    public void SetPositionAndRotation(Vector3 pos, float rotZ)
    {
        position = pos;
        rotationZ = rotZ;
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public virtual void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (ReferenceEquals(newParent, ParentField)) return;
        for (var t = newParent; t is not null; t = t.ParentField)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException($"{name}: cannot parent to its own child");
        var wp = position;
        float wr = rotationZ;
        var ws = lossyScale;
        ParentField?.Children.Remove(this);
        ParentField = newParent;
        newParent?.Children.Add(this);
        if (worldPositionStays)
        {
            position = wp;
            rotationZ = wr;
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(ps.X == 0 ? 0 : ws.X / ps.X, ps.Y == 0 ? 0 : ws.Y / ps.Y, ps.Z == 0 ? 0 : ws.Z / ps.Z);
        }
        HierarchyVersion++;
        gameObject.OnParentChanged();
    }

    /// <summary>Bumped on every parent change (and sorting-group change), so caches of "what is above me" know when to look again.</summary>
    internal static int HierarchyVersion;

    public int GetSiblingIndex() => ParentField?.Children.IndexOf(this) ?? World.Current.RootIndexOf(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (ParentField is null) return;
        var list = ParentField.Children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        ParentField.UiDrawChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.ParentField)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>A descendant by name or by "a/b/c" path; inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.Children)
                if (c.gameObject.name == part && !c.IsDestroyed) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public void DetachChildren()
    {
        foreach (var c in Children.ToArray()) c.SetParent(null, true);
    }

    internal virtual void CopyFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotationZ = other._localRotationZ;
        _localScale = other._localScale;
    }

    private void CheckFinite(float x, float y, float z)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y) || !float.IsFinite(z))
            throw new ArgumentException($"{Owner?.name ?? "transform"}: position must be finite, got ({x}, {y}, {z})");
    }

    private static float Normalize(float deg)
    {
        deg %= 360f;
        return deg < 0 ? deg + 360f : deg;
    }
}
