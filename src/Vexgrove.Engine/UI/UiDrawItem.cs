using System.Numerics;

namespace Vexgrove.Engine.UI;

/// <summary>
/// One graphic to draw, in order: its alpha from the canvas groups above, the screen rectangle it is
/// clipped to (pixels, y up; null = none), the drawing offset of pressed ancestors (world units) and
/// whether its canvas lives in the world (corners go through the world camera), and how grey it is drawn.
/// </summary>
public readonly record struct UiDrawItem(Graphic graphic, float alpha, Rect? clip, Vector2 offset, bool worldSpace, Canvas canvas, float grey = 0f);
