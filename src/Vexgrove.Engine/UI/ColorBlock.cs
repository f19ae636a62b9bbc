/*
 * Holds one tint per selectable state, plus a multiplier, as an immutable value.
 */
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

/// <summary>The tints of a selectable's target graphic per state.</summary>
public readonly record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color selectedColor, Color disabledColor, float colorMultiplier = 1f)
{
    /// <summary>
    /// Highlight brightens by 6 percent and press darkens to 82 percent; the white tints leave a
    /// graphic's own colour unchanged.
    /// </summary>
    public static ColorBlock defaultColorBlock { get; } = new(
        Color.white,
        new Color(1.06f, 1.06f, 1.06f),
        new Color(0.82f, 0.82f, 0.82f),
        Color.white,
        Color.white);
}
