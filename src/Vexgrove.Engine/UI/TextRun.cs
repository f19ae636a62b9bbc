using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

/// <summary>
/// One laid-out piece of a text: a run of glyphs in one style, or an inline sprite. x and y are the
/// top-left corner measured from the text rectangle's top-left corner, y growing downwards. color is
/// the colour of a colour tag (tagged true), else white: the text's own colour multiplies it when
/// drawn, so fading a label needs no new layout.
/// </summary>
public readonly record struct TextRun(string text, string? sprite, float x, float y, float width, float height, float size, bool bold, bool italic, Color color, int line, bool tagged = false)
{
    /// <summary>The colour to draw with, for a text whose own colour is textColor.</summary>
    public Color ColorIn(Color textColor) => tagged ? color with { a = color.a * textColor.a } : textColor;
}
