/*
 * Decides whether ShapeRenderer emits an end vector, points or a scaled size.
 */
namespace Vexgrove.Engine.Rendering;

public enum ShapeKind
{
    Circle,
    Ring,
    Rectangle,
    RectangleOutline,
    Line,
    Polygon,
    Ellipse,
}
