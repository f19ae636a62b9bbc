namespace Vexgrove.Game.Common;

/// <summary>
/// How the art kit draws a character: body, outline and accent colours ("#RRGGBB"), the silhouette
/// family ("round", "slim_bow", "robed", "ninja", "bomb", "bird", "knight", "beast", ...) and the size
/// in world units (the height of the body).
/// </summary>
public sealed class CharacterLook
{
    public List<string> Palette { get; set; } = [];
    public string Silhouette { get; set; } = "round";
    public float Size { get; set; } = 1f;
    /// <summary>Optional mark drawn on top: "crown", "aura", "horns", "eye", ...</summary>
    public string Mark { get; set; } = "";
}
