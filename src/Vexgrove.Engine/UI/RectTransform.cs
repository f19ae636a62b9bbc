// The transform of a UI element: a rectangle placed relative to its parent's rectangle.
// Contract:
// - The rectangle's size on an axis is parentSize * (anchorMax - anchorMin) + sizeDelta; its pivot sits
//   at the anchor reference point (the anchors' rectangle, interpolated by the pivot) plus
//   anchoredPosition. rect is expressed in the element's own space, relative to the pivot.
// - localPosition stays the single stored position (world code and tweens move UI elements through it);
//   anchoredPosition is derived from it. When the parent's rectangle changes (a window resize rescales
//   the canvas), the element is shifted so that its anchoredPosition is kept, as anchoring promises.
// - Setting anchors or the pivot keeps anchoredPosition and sizeDelta.
// - SetParent(p, false) keeps anchoredPosition relative to the new parent; SetParent(p, true) keeps
//   the world position (anchoredPosition follows).
// - On an overlay canvas world coordinates are screen pixels, origin at the bottom-left, y up.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

public sealed class RectTransform : Transform
{
    private Vector2 _aMin = new(0.5f, 0.5f), _aMax = new(0.5f, 0.5f), _size = new(100f, 100f);
    private Vector2 _piv = new(0.5f, 0.5f);
    // An element's size follows its anchors, its size delta and every ancestor's, and where its anchors
    // put it in the parent also follows the parent's pivot; each write to any of these (or a change of
    // parent anywhere) moves Transform.LayoutEpoch on, and a size computed at the current epoch is
    // reused, so the walks of a frame do not climb to the root for every element. At an unchanged
    // epoch anchoring has nothing to re-apply either.
    private Vector2 _pivot { get => _piv; set { if (_piv != value) { _piv = value; LayoutEpoch++; } } }
    private Vector2 _anchorMin { get => _aMin; set { if (_aMin != value) { _aMin = value; LayoutEpoch++; } } }
    private Vector2 _anchorMax { get => _aMax; set { if (_aMax != value) { _aMax = value; LayoutEpoch++; } } }
    private Vector2 _sizeDelta { get => _size; set { if (_size != value) { _size = value; LayoutEpoch++; } } }
    private int _sizeEpoch = -1;
    private int _syncEpoch = -1;
    private Vector2 _sizeNow;
    private Vector2 _cachedRef;
    private bool _refValid;
    private bool _fresh = true;

    private Vector2 _visualOffset;
    private float _visualAlpha = 1f, _visualGrey;

    /// <summary>Extra drawing offset in own units (pressed buttons sit lower); layout and hits ignore it.</summary>
    public Vector2 visualOffset
    {
        get => _visualOffset;
        set { if (_visualOffset != value) { _visualOffset = value; UiDrawChanged(); } }
    }

    /// <summary>Alpha multiplied into this subtree when drawn (disabled buttons fade).</summary>
    public float visualAlpha
    {
        get => _visualAlpha;
        set { if (_visualAlpha != value) { _visualAlpha = value; UiDrawChanged(); } }
    }

    /// <summary>0..1 greying of this subtree when drawn (disabled buttons).</summary>
    public float visualGrey
    {
        get => _visualGrey;
        set { if (_visualGrey != value) { _visualGrey = value; UiDrawChanged(); } }
    }

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set { var ap = anchoredPosition; _anchorMin = value; anchoredPosition = ap; }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set { var ap = anchoredPosition; _anchorMax = value; anchoredPosition = ap; }
    }

    public Vector2 pivot
    {
        get => _pivot;
        set { var ap = anchoredPosition; _pivot = value; anchoredPosition = ap; }
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentException($"{name}: size must be finite");
            var ap = anchoredPosition;
            _sizeDelta = value;
            anchoredPosition = ap;
        }
    }

    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            var lp = localPosition;
            return new Vector2(lp.X - _cachedRef.X, lp.Y - _cachedRef.Y);
        }
        set
        {
            var r = ComputeRef();
            _cachedRef = r;
            _refValid = true;
            _fresh = false;
            localPosition = new Vector3(r.X + value.X, r.Y + value.Y, localPosition.Z);
        }
    }

    public Vector3 anchoredPosition3D
    {
        get { var a = anchoredPosition; return new Vector3(a.X, a.Y, localPosition.Z); }
        set { anchoredPosition = new Vector2(value.X, value.Y); localPosition = localPosition with { Z = value.Z }; }
    }

    /// <summary>The rectangle in own space (relative to the pivot).</summary>
    public Rect rect
    {
        get
        {
            var s = Size();
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Lower-left corner relative to the anchors' lower-left corner.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - offsetMin;
            var ap = anchoredPosition;
            _sizeDelta -= delta;
            anchoredPosition = ap + delta * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner relative to the anchors' upper-right corner.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - offsetMax;
            var ap = anchoredPosition;
            _sizeDelta += delta;
            anchoredPosition = ap + delta * _pivot;
        }
    }

    public RectTransform? parentRect => ParentField as RectTransform;

    /// <summary>Sets both anchors at once (keeps anchoredPosition and sizeDelta).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        var ap = anchoredPosition;
        _anchorMin = min;
        _anchorMax = max;
        anchoredPosition = ap;
    }

    /// <summary>Fills the parent with the given insets (left, bottom, right, top) in own units.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>Places the element with one anchor point, pivot, position and size.</summary>
    public void Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivot;
        _sizeDelta = size;
        anchoredPosition = position;
    }

    public enum Axis { Horizontal, Vertical }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        int i = (int)axis;
        var sd = _sizeDelta;
        float span = i == 0 ? parentSize.X * (_anchorMax.X - _anchorMin.X) : parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        if (i == 0) sd.X = size - span; else sd.Y = size - span;
        sizeDelta = sd;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("needs an array of 4");
        var r = rect;
        var pose = WorldPose();
        corners[0] = pose.TransformPoint(new Vector3(r.xMin, r.yMin, 0));
        corners[1] = pose.TransformPoint(new Vector3(r.xMin, r.yMax, 0));
        corners[2] = pose.TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        corners[3] = pose.TransformPoint(new Vector3(r.xMax, r.yMin, 0));
    }

    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    public override void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (ReferenceEquals(newParent, ParentField)) return;
        if (worldPositionStays)
        {
            base.SetParent(newParent, true);
            _cachedRef = ComputeRef();
            _refValid = true;
            _fresh = false;
        }
        else
        {
            var ap = _fresh ? Vector2.Zero : anchoredPosition;
            base.SetParent(newParent, false);
            anchoredPosition = ap;
        }
    }

    /// <summary>Re-applies anchoring after the parent's rectangle changed (the layout pass calls it).</summary>
    public void Sync()
    {
        if (_syncEpoch == LayoutEpoch && !_fresh && _refValid) return;
        _syncEpoch = LayoutEpoch;
        var r = ComputeRef();
        if (_fresh)
        {
            _fresh = false;
            var lp0 = localPosition;
            if (lp0.X == 0 && lp0.Y == 0) localPosition = new Vector3(r.X, r.Y, lp0.Z);
            _cachedRef = r;
            _refValid = true;
            return;
        }
        if (!_refValid)
        {
            _cachedRef = r;
            _refValid = true;
            return;
        }
        if (r == _cachedRef) return;
        var lp = localPosition;
        localPosition = new Vector3(lp.X + r.X - _cachedRef.X, lp.Y + r.Y - _cachedRef.Y, lp.Z);
        _cachedRef = r;
    }

    internal override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        if (other is RectTransform o)
        {
            _anchorMin = o._anchorMin;
            _anchorMax = o._anchorMax;
            _pivot = o._pivot;
            _sizeDelta = o._sizeDelta;
            _cachedRef = o._cachedRef;
            _refValid = o._refValid;
            _fresh = o._fresh;
        }
        else
        {
            _fresh = true;
            _refValid = false;
        }
    }

    private Vector2 Size()
    {
        if (_sizeEpoch == LayoutEpoch) return _sizeNow;
        var p = ParentSize();
        _sizeNow = new Vector2(p.X * (_aMax.X - _aMin.X) + _size.X, p.Y * (_aMax.Y - _aMin.Y) + _size.Y);
        _sizeEpoch = LayoutEpoch;
        return _sizeNow;
    }

    private Vector2 ParentSize() => ParentField is RectTransform pr ? pr.Size() : Vector2.Zero;

    private Vector2 ComputeRef()
    {
        if (ParentField is not RectTransform pr) return Vector2.Zero;
        var pr_ = pr.rect;
        float ax = _anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X;
        float ay = _anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y;
        return new Vector2(pr_.xMin + pr_.width * ax, pr_.yMin + pr_.height * ay);
    }
}
