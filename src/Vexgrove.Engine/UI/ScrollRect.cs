// A scrolling view: dragging (or the mouse wheel) moves the content inside the viewport, which should
// clip it (a RectMask2D). Clamped stops at the edges; Elastic lets the content be pulled past an edge
// and springs it back on release; with inertia a released drag glides and slows down. Runs in
// unscaled time, so lists scroll in paused screens. Positions: 0 = bottom/left, 1 = top/right.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

/// <summary>
/// Shifts content's anchoredPosition in answer to pointer events, and from LateUpdate while no drag
/// runs. OnBeginDrag records where pointer and content are, OnDrag follows by differences and keeps
/// velocity current, and after OnEndDrag LateUpdate uses that velocity to glide, or springs the
/// content back. Offset alone knows the limits; the movement modes differ in what is done with its
/// result. Distances are measured in the viewport's local space but added to anchoredPosition, so
/// content's parent needs the viewport's scale and axes.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    /// <summary>
    /// While true, LateUpdate stays out, so neither glide nor spring pulls against the pointer.
    /// </summary>
    private bool _dragging;
    private Vector2 _lastLocal;
    private Vector2 _lastPosition;

    public RectTransform? content { get; set; }
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; }
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    public float decelerationRate { get; set; } = 0.135f;
    /// <summary>Content units moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 40f;
    public Vector2 velocity { get; set; }
    public UiEvent<Vector2> onValueChanged { get; private set; } = new();

    public RectTransform viewRect => viewport ?? UiUtil.RectOf(gameObject);

    public bool isDragging => _dragging;

    public void OnInitializePotentialDrag(PointerEventData e) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (e.button != PointerEventData.InputButton.Left || content is null) return;
        _dragging = true;
        _lastLocal = ToView(e.position);
        _lastPosition = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || content is null) return;
        var now = ToView(e.position);
        var delta = now - _lastLocal;
        // Advances even when the content is held at an edge, so in Clamped mode turning back moves
        // it at once, without first retracing the overshoot.
        _lastLocal = now;
        if (!horizontal) delta.X = 0;
        if (!vertical) delta.Y = 0;
        // Tests the whole step, so an axis that would still end outside is slowed on the way back
        // too: pulled 30 units out, a 10-unit return ends 20 out and moves the content 5.
        var offset = Offset(delta);
        if (movementType == MovementType.Elastic)
        {
            // pulled past an edge, the content follows at half the finger's speed
            if (offset.X != 0) delta.X *= 0.5f;
            if (offset.Y != 0) delta.Y *= 0.5f;
        }
        Move(delta);
        if (movementType == MovementType.Clamped) Move(Offset(Vector2.Zero));
        // Velocity comes from the distance really moved, after halving and clamping, so pushing on
        // against a clamped edge builds up no glide. Mixing old and new half and half evens out
        // jerky frames; the floor on dt prevents a division by zero.
        float dt = Math.Max(1e-4f, Time.unscaledDeltaTime);
        velocity = Vector2.Lerp(velocity, (content.anchoredPosition - _lastPosition) / dt, 0.5f);
        _lastPosition = content.anchoredPosition;
    }

    public void OnEndDrag(PointerEventData e)
    {
        _dragging = false;
        if (!inertia) velocity = Vector2.Zero;
    }

    public void OnScroll(PointerEventData e)
    {
        if (content is null) return;
        var d = e.scrollDelta;
        var delta = vertical ? new Vector2(0, -d.Y * scrollSensitivity) : new Vector2(d.Y * scrollSensitivity, 0);
        if (horizontal && vertical) delta = new Vector2(d.X * scrollSensitivity, -d.Y * scrollSensitivity);
        Move(delta);
        // The wheel has no elastic pull: in Elastic mode too, the content is put back inside at
        // once.
        if (movementType != MovementType.Unrestricted) Move(Offset(Vector2.Zero));
    }

    protected override void LateUpdate()
    {
        if (content is null || _dragging) return;
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0) return;
        var offset = Offset(Vector2.Zero);
        var step = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float off = axis == 0 ? offset.X : offset.Y;
            float v = axis == 0 ? velocity.X : velocity.Y;
            float s;
            if (movementType == MovementType.Elastic && off != 0)
            {
                // spring back: most of the way within the elasticity time
                float k = 1f - MathF.Exp(-dt * 4f / Math.Max(0.01f, elasticity));
                s = off * k;
                // The exponential alone would never quite arrive, so the last half unit goes in
                // one step.
                if (MathF.Abs(off - s) < 0.5f) s = off;
                v = 0;
            }
            else if (inertia)
            {
                // decelerationRate is the share of velocity left after one second: at 0.135, 400
                // units/s drops to 54. Below 1 unit/s the glide ends.
                v *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(v) < 1f) v = 0;
                s = v * dt;
            }
            else { s = 0; v = 0; }
            if (axis == 0) { step.X = s; velocity = velocity with { X = v }; } else { step.Y = s; velocity = velocity with { Y = v }; }
        }
        if (step == Vector2.Zero) return;
        Move(step);
        // Clamped has no spring: an overshoot is undone in the same frame, and the glide ends on
        // both axes.
        if (movementType == MovementType.Clamped) { var o = Offset(Vector2.Zero); if (o != Vector2.Zero) { Move(o); velocity = Vector2.Zero; } }
    }

    private void Move(Vector2 delta)
    {
        if (content is null || delta == Vector2.Zero) return;
        if (!horizontal) delta.X = 0;
        if (!vertical) delta.Y = 0;
        content.anchoredPosition += delta;
        onValueChanged.Invoke(normalizedPosition);
    }

    private Vector2 ToView(Vector2 screen)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, screen, null, out var l);
        return l;
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal opposites; min and max of the two keep the bounds ordered even
    /// when a negative scale flips the content. Callers must have checked content for null.
    /// </summary>
    private (Vector2 min, Vector2 max) ContentBounds()
    {
        var c = new Vector3[4];
        content!.GetWorldCorners(c);
        var v = viewRect;
        var a = v.InverseTransformPoint(c[0]);
        var b = v.InverseTransformPoint(c[2]);
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>The move that would bring the content (moved by delta) back inside the limits.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (content is null || movementType == MovementType.Unrestricted) return Vector2.Zero;
        var (cmin, cmax) = ContentBounds();
        cmin += delta;
        cmax += delta;
        var view = viewRect.rect;
        var off = Vector2.Zero;
        if (horizontal)
        {
            // Content no wider than the view is held at its left edge; wider content is only kept
            // from leaving a gap at either side.
            if (cmax.X - cmin.X <= view.width) off.X = view.xMin - cmin.X;
            else if (cmin.X > view.xMin) off.X = view.xMin - cmin.X;
            else if (cmax.X < view.xMax) off.X = view.xMax - cmax.X;
        }
        if (vertical)
        {
            // Content that fits is held at the top. With a view from -100 to 100 and content from
            // -350 to 150, a delta of -80 puts the content's top at 70, so off.Y is 30.
            if (cmax.Y - cmin.Y <= view.height) off.Y = view.yMax - cmax.Y;
            else if (cmax.Y < view.yMax) off.Y = view.yMax - cmax.Y;
            else if (cmin.Y > view.yMin) off.Y = view.yMin - cmin.Y;
        }
        return off;
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { horizontalNormalizedPosition = value.X; verticalNormalizedPosition = value.Y; }
    }

    public float verticalNormalizedPosition
    {
        get
        {
            if (content is null) return 0;
            var (cmin, cmax) = ContentBounds();
            var view = viewRect.rect;
            float range = (cmax.Y - cmin.Y) - view.height;
            // Content that fits reads as being at the top, where Offset holds it; the horizontal
            // getter answers 0, the left, for the same reason.
            if (range <= 0) return 1f;
            return Math.Clamp((view.yMin - cmin.Y) / range, 0f, 1f);
        }
        set
        {
            if (content is null) return;
            var (cmin, cmax) = ContentBounds();
            var view = viewRect.rect;
            float range = (cmax.Y - cmin.Y) - view.height;
            if (range <= 0) return;
            // The place for the content's bottom edge: with yMin -100, range 300 and value 0.5 it
            // is -250. The shift bypasses Move, so onValueChanged does not run.
            float target = view.yMin - Math.Clamp(value, 0f, 1f) * range;
            content.anchoredPosition += new Vector2(0, target - cmin.Y);
            velocity = Vector2.Zero;
        }
    }

    public float horizontalNormalizedPosition
    {
        get
        {
            if (content is null) return 0;
            var (cmin, cmax) = ContentBounds();
            var view = viewRect.rect;
            float range = (cmax.X - cmin.X) - view.width;
            if (range <= 0) return 0f;
            return Math.Clamp((view.xMin - cmin.X) / range, 0f, 1f);
        }
        set
        {
            if (content is null) return;
            var (cmin, cmax) = ContentBounds();
            var view = viewRect.rect;
            float range = (cmax.X - cmin.X) - view.width;
            if (range <= 0) return;
            float target = view.xMin - Math.Clamp(value, 0f, 1f) * range;
            content.anchoredPosition += new Vector2(target - cmin.X, 0);
            velocity = Vector2.Zero;
        }
    }

    public void StopMovement() => velocity = Vector2.Zero;
}
