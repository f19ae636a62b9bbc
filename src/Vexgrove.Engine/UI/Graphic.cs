// Base of everything a canvas draws. A graphic draws its rectangle in its colour, multiplied by the tint
// its Selectable applies and by the alpha of the CanvasGroups above it. Graphics with raycastTarget
// are what pointers hit; the hit goes to the first handler up the hierarchy.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

public abstract class Graphic : Behaviour
{
    private Color _color = Color.white;

    public Color color { get => _color; set => _color = value; }
    private bool _raycastTarget = true;

    public bool raycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget == value) return;
            _raycastTarget = value;
            Owner?.transform.UiContentsChanged();
        }
    }

    /// <summary>Multiplied into the colour when drawn (state tints of buttons).</summary>
    public Color tint { get; set; } = Color.white;
    /// <summary>0 = own colours, 1 = grey (disabled buttons).</summary>
    public float desaturation { get; set; }

    public RectTransform rectTransform => UiUtil.RectOf(gameObject);

    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>The colour the draw pass uses before group alpha.</summary>
    public Color drawColor
    {
        get
        {
            var c = _color * tint;
            return desaturation > 0 ? UiUtil.Desaturate(c, desaturation) : c;
        }
    }

    protected override void Awake()
    {
        UiSystem.Install();
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
    }

    /// <summary>Whether a point in own space counts as a hit (the rectangle unless overridden).</summary>
    public virtual bool IsHit(Vector2 localPoint) => rectTransform.rect.Contains(localPoint);

    /// <summary>Sets the tint at once (state changes are instant; motion belongs to tweens).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha) => tint = useAlpha ? target : target with { a = tint.a };

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) => tint = tint with { a = alpha };

    public virtual void SetAllDirty() { }

    public virtual Vector2 PreferredSize => Vector2.Zero;
}
