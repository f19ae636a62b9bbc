namespace Vexgrove.Engine.Rendering;

/// <summary>
/// One named picture in the texture atlas: its pixel rectangle, its pivot (0..1 of the rectangle,
/// y down from the top) and, for stretchable art, the nine-slice border in pixels.
/// </summary>
public readonly record struct AtlasSprite(
    string Name, int X, int Y, int Width, int Height, float PivotX, float PivotY,
    int BorderLeft = 0, int BorderTop = 0, int BorderRight = 0, int BorderBottom = 0)
{
    public bool HasBorder => BorderLeft > 0 || BorderTop > 0 || BorderRight > 0 || BorderBottom > 0;

    /// <summary>Width over height, for preserve-aspect layouts and inline text icons.</summary>
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
