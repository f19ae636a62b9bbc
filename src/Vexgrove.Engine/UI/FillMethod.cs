namespace Vexgrove.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A quarter turn around a corner (fillOrigin 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right).</summary>
    Radial90,
    /// <summary>A half turn around an edge's middle (fillOrigin 0 bottom, 1 left, 2 top, 3 right).</summary>
    Radial180,
    /// <summary>A full turn around the centre, starting at fillOrigin 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
