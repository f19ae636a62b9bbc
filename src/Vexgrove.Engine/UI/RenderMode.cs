namespace Vexgrove.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over the world in screen pixels, scaled from the reference resolution.</summary>
    ScreenSpaceOverlay,
    /// <summary>Treated as an overlay (one camera for the whole game).</summary>
    ScreenSpaceCamera,
    /// <summary>A rectangle in the world, drawn and hit through the world camera.</summary>
    WorldSpace,
}
