using System.Numerics;

namespace Vexgrove.Engine.Rendering;

/// <summary>
/// One thing to draw, already in screen pixels with y DOWN (as window libraries count): Position is the
/// sprite's pivot / the shape's centre / the text's anchor; Size is the box in pixels (for a line, the
/// vector to its end); Rotation is in degrees clockwise on screen. Points (polygons) are in screen pixels.
/// </summary>
public readonly record struct DrawItem(
    DrawItemKind Kind,
    string? Sprite,
    Vector2 Position,
    Vector2 Size,
    float Rotation,
    Color Color,
    bool FlipX,
    bool FlipY,
    ShapeKind Shape,
    float Thickness,
    Vector2[]? Points,
    string? Text,
    float FontSize,
    TextAlignment Alignment,
    Color Outline,
    bool Bold);
