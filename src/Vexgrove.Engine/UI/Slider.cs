// A value between minValue and maxValue (clamped; rounded to whole numbers when wholeNumbers). The fill
// rectangle is stretched to the value's fraction (a filled Image gets it as its fillAmount), the handle
// placed at it. Changing min or max clamps the value again. Pressing or dragging sets the value from
// the pointer's place along the slider. onValueChanged runs on every change of the value.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

/// <summary>
/// Keeps one number within its limits and mirrors it in the anchors of the fill and handle
/// rectangles. Pointer events go through UpdateDrag, which turns the pointer's place into a
/// fraction and assigns normalizedValue; that and the value setter end in Set, which clamps,
/// stores, redraws and then notifies. Pressed state and tint come from Selectable.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    private float _min, _max = 1f, _value;
    private bool _whole;
    private Direction _direction;
    private RectTransform? _fillRect, _handleRect;

    public UiEvent<float> onValueChanged { get; private set; } = new();

    /// <summary>
    /// UpdateVisuals is called again because Set returns early when the value stays the same,
    /// though its fraction may not: 5 of 0 to 10 is 0.5, but 0.25 once the maximum is 20.
    /// </summary>
    public float minValue { get => _min; set { _min = value; Set(_value, true); UpdateVisuals(); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, true); UpdateVisuals(); } }
    public bool wholeNumbers { get => _whole; set { _whole = value; Set(_value, true); UpdateVisuals(); } }
    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    public RectTransform? fillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    public float value
    {
        get => _whole ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public float normalizedValue
    {
        // Equal ends would divide by zero, so they read as 0. A minimum above the maximum works:
        // from 10 to 0, the value 2.5 gives 0.75.
        get => MathF.Abs(_max - _min) < 1e-12f ? 0f : Math.Clamp((value - _min) / (_max - _min), 0f, 1f);
        set => this.value = _min + (_max - _min) * value;
    }

    private float Clamp(float v)
    {
        // NaN would pass through Math.Clamp and never equal the stored value, so it becomes the
        // minimum. The bounds are sorted because Math.Clamp throws when the lower one is greater.
        if (float.IsNaN(v)) v = _min;
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        return _whole ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        float nv = Clamp(v);
        if (nv == _value) return;
        // Stored and drawn before the event, so a listener that reads value or sets it again works
        // from the new state.
        _value = nv;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(nv);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Assigned directly, not through Set, so enabling the slider raises no event.
        _value = Clamp(_value);
        UpdateVisuals();
    }

    private bool Vertical => _direction is Direction.BottomToTop or Direction.TopToBottom;
    private bool Reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Vertical ? 1 : 0;
        if (_fillRect is not null)
        {
            var img = _fillRect.gameObject.GetComponent<Image>();
            if (img is not null && img.type == ImageType.Filled)
            {
                img.fillAmount = n;
            }
            else
            {
                Vector2 amin = Vector2.Zero, amax = Vector2.One;
                // Reversed directions keep the far end fixed and move the near one: RightToLeft at
                // 0.25 fills from 0.75 to 1.
                if (Reversed) { if (axis == 0) amin.X = 1 - n; else amin.Y = 1 - n; }
                else { if (axis == 0) amax.X = n; else amax.Y = n; }
                _fillRect.SetAnchors(amin, amax);
            }
        }
        if (_handleRect is not null)
        {
            float p = Reversed ? 1 - n : n;
            Vector2 amin = Vector2.Zero, amax = Vector2.One;
            if (axis == 0) { amin.X = amax.X = p; } else { amin.Y = amax.Y = p; }
            _handleRect.SetAnchors(amin, amax);
        }
    }

    /// <summary>
    /// The handle's anchors are fractions of its parent, so measuring the pointer in that same
    /// rectangle puts the handle under it.
    /// </summary>
    private RectTransform ClickRect() => (_handleRect?.parent as RectTransform) ?? (_fillRect?.parent as RectTransform) ?? rectTransform;

    private void UpdateDrag(PointerEventData e)
    {
        var area = ClickRect();
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.position, null, out var local)) return;
        var r = area.rect;
        // An area without size gives 0 instead of a division by zero. With xMin -100 and width
        // 200, local.X 50 gives 0.75, or 0.25 for RightToLeft.
        float t = Vertical ? (r.height <= 0 ? 0 : (local.Y - r.yMin) / r.height) : (r.width <= 0 ? 0 : (local.X - r.xMin) / r.width);
        t = Math.Clamp(t, 0f, 1f);
        normalizedValue = Reversed ? 1 - t : t;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        UpdateDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Checked on every step, so a slider disabled in mid-drag stops following the pointer.
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        UpdateDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;
}
