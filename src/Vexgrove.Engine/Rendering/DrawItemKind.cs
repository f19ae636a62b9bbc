/*
 * Selects which DrawItem fields RenderQueue fills, such as Text or Points.
 */
namespace Vexgrove.Engine.Rendering;

public enum DrawItemKind
{
    Sprite,
    Shape,
    Text,
}
