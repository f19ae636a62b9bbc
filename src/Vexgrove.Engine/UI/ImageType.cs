namespace Vexgrove.Engine.UI;

public enum ImageType
{
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch (panels, buttons).</summary>
    Sliced,
    /// <summary>The centre repeats at the sprite's size.</summary>
    Tiled,
    /// <summary>Only the part given by fillAmount is drawn.</summary>
    Filled,
}
