// Base of the controls a player operates. Interactable only when its own flag and every CanvasGroup
// above allow it. Shows its state: the target graphic tinted (brighter under the mouse, darker when
// pressed), the whole control pressOffset units lower while pressed, and faded and grey when not
// interactable.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum Transition { None, ColorTint }

    private bool _interactable = true;
    protected bool isPointerDown;
    private int _pointersInside;  // the mouse and a finger may both be over it
    protected bool isPointerInside => _pointersInside > 0;
    protected bool hasSelection;

    public bool interactable
    {
        get => _interactable;
        set { if (_interactable == value) return; _interactable = value; RefreshVisual(); }
    }

    public Graphic? targetGraphic { get; set; }
    public Transition transition { get; set; } = Transition.ColorTint;
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;
    /// <summary>How far the control sinks while pressed, in own units.</summary>
    public float pressOffset { get; set; } = 2f;
    /// <summary>Alpha of the whole control while not interactable.</summary>
    public float disabledAlpha { get; set; } = 0.5f;

    public RectTransform rectTransform => UiUtil.RectOf(gameObject);

    protected override void Awake()
    {
        UiSystem.Install();
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => RefreshVisual();

    protected override void OnDisable()
    {
        isPointerDown = hasSelection = false;
        _pointersInside = 0;
        RefreshVisual();
    }

    public virtual bool IsInteractable() => _interactable && UiUtil.GroupsAllow(transform, interact: true);

    public bool IsActive() => isActiveAndEnabled;

    public bool isPressed => isPointerDown && isPointerInside && IsInteractable();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        isPointerDown = true;
        RefreshVisual();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        isPointerDown = false;
        RefreshVisual();
    }

    public virtual void OnPointerEnter(PointerEventData eventData) { _pointersInside++; RefreshVisual(); }

    public virtual void OnPointerExit(PointerEventData eventData) { _pointersInside = Math.Max(0, _pointersInside - 1); RefreshVisual(); }

    public virtual void OnSelect(PointerEventData? eventData) { hasSelection = true; }

    public virtual void OnDeselect(PointerEventData? eventData) { hasSelection = false; }

    /// <summary>Makes this the selected control (focus).</summary>
    public virtual void Select() => EventSystem.current.SetSelectedGameObject(gameObject);

    internal void RefreshVisual()
    {
        if (Owner is null) return;
        var rt = transform as RectTransform;
        bool usable = IsInteractable();
        bool pressed = usable && isPointerDown && isPointerInside;
        if (rt is not null)
        {
            rt.visualOffset = pressed ? new Vector2(0, -pressOffset) : Vector2.Zero;
            rt.visualAlpha = usable ? 1f : disabledAlpha;
            rt.visualGrey = usable ? 0f : 1f;
        }
        if (transition != Transition.ColorTint || targetGraphic is null) return;
        var cb = colors;
        Color c = !usable ? cb.disabledColor : pressed ? cb.pressedColor : isPointerInside ? cb.highlightedColor : hasSelection ? cb.selectedColor : cb.normalColor;
        targetGraphic.tint = new Color(c.r * cb.colorMultiplier, c.g * cb.colorMultiplier, c.b * cb.colorMultiplier, c.a);
    }
}
