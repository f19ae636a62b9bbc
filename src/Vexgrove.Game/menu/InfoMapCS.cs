using Vexgrove.Engine.Localization;

namespace Vexgrove.Game.Menu;

/// <summary>One map of the map list: its captions, locked description, run number and cover.</summary>
public sealed class InfoMapCS
{
    public LocalizedString NameMap = new("");
    public int Level;
    public int Canh;
    public LocalizedString DescriptionMap = new("");
    /// <summary>The map number the run uses (TaoQuai.Level_Load).</summary>
    public int LevelMap;
    /// <summary>Sprite name of the cover picture.</summary>
    public string HinhAnhMap = "";
    /// <summary>Ground family the run's tiles are drawn in ("grass", "desert", "snow", ...).</summary>
    public string Terrain = "grass";
}
