// A sprite (by art-kit name) or, without one, a plain rectangle in the image's colour.
// Filled images draw only fillAmount (0..1, clamped) of themselves: a horizontal or vertical bar from
// the fill origin, or a radial sweep (clockwise unless fillClockwise is false). Preserve aspect fits the
// sprite's own proportions inside the rectangle, centred.
using System.Numerics;

namespace Vexgrove.Engine.UI;

public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public string? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: see FillMethod.</summary>
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
    public bool preserveAspect { get; set; }
    /// <summary>Scales the nine-slice borders (2 = twice as thick).</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;
    /// <summary>Without a sprite: corner radius of the drawn rectangle, in own units (0 = square).</summary>
    public float cornerRadius { get; set; }

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public override Vector2 PreferredSize => UiUtil.TrySpriteSize(sprite, out var s) ? s : Vector2.Zero;

    /// <summary>Sets the rectangle to the sprite's own size, when the art kit knows it.</summary>
    public void SetNativeSize()
    {
        if (UiUtil.TrySpriteSize(sprite, out var s)) rectTransform.sizeDelta = s;
    }

    /// <summary>The rectangle actually covered, in own space (preserve aspect applied).</summary>
    public Rect DrawRect()
    {
        var r = rectTransform.rect;
        if (!preserveAspect || !UiUtil.TrySpriteSize(sprite, out var size)) return r;
        float spriteAspect = size.X / size.Y;
        float rectAspect = r.height <= 0 ? spriteAspect : r.width / r.height;
        var piv = rectTransform.pivot;
        if (spriteAspect > rectAspect)
        {
            float h = r.width / spriteAspect;
            return new Rect(r.x, r.y + (r.height - h) * piv.Y, r.width, h);
        }
        float w = r.height * spriteAspect;
        return new Rect(r.x + (r.width - w) * piv.X, r.y, w, r.height);
    }

    /// <summary>
    /// For a filled image: the covered part as a triangle fan in normalised coordinates of the draw
    /// rectangle (0..1 each way, y up); the first point is the fan's centre. Empty when nothing shows.
    /// Horizontal and vertical fills give four points (a rectangle).
    /// </summary>
    public IReadOnlyList<Vector2> FillPolygon() => ImageFill.Polygon(fillMethod, fillOrigin, _fillAmount, fillClockwise);

    public override bool IsHit(Vector2 localPoint) => DrawRect().Contains(localPoint);
}
