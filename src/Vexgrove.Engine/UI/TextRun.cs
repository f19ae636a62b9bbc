using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

/// <summary>
/// One laid-out piece of a text: a run of glyphs in one style, or an inline sprite. x and y are the
/// top-left corner measured from the text rectangle's top-left corner, y growing downwards.
/// </summary>
public readonly record struct TextRun(string text, string? sprite, float x, float y, float width, float height, float size, bool bold, bool italic, Color color, int line);
