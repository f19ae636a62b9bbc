using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

/// <summary>
/// A piece of parsed rich text: either text in one style or one inline sprite. Size tags are kept as
/// a rule to apply to the text's base size: (absolute size, or the base when NaN) * sizeScale + sizeAdd.
/// </summary>
public sealed record RichSpan(string text, string? sprite, Color? color, bool bold, bool italic, float sizeAbsolute, float sizeScale, float sizeAdd)
{
    public static RichSpan Plain(string text) => new(text, null, null, false, false, float.NaN, 1f, 0f);

    public bool isSprite => sprite is not null;

    public float SizeFor(float baseSize) => (float.IsNaN(sizeAbsolute) ? baseSize : sizeAbsolute) * sizeScale + sizeAdd;

    public bool SameStyle(RichSpan o) => color == o.color && bold == o.bold && italic == o.italic
        && (float.IsNaN(sizeAbsolute) ? float.IsNaN(o.sizeAbsolute) : sizeAbsolute == o.sizeAbsolute)
        && sizeScale == o.sizeScale && sizeAdd == o.sizeAdd;
}
