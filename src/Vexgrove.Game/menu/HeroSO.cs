using Vexgrove.Engine.Localization;

namespace Vexgrove.Game.Menu;

/// <summary>One hero's definition. The game reads heroes by catalogue position, not by <see cref="ID"/>.</summary>
public abstract class HeroSO
{
    public int ID;
    public LocalizedString Name = new("");
    public string Description = "";
    /// <summary>Sprite name of the portrait.</summary>
    public string ItemImage = "";
    public HeroParameter ChisoHero;
}
