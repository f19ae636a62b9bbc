/*
 * Adds a drawing look and a "Use" action to a hero definition; the class implements the action
 * interface nested inside itself, and PerformAction returns false without touching the character
 * or the item state.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Menu;

public sealed class UseHeroSO : HeroSO, UseHeroSO.IHerolistAction
{
    public interface IHerolistAction
    {
        string ActionName { get; }
        string actionSFX { get; set; }
        bool PerformAction(GameObject character, List<ItemParameter>? itemState);
    }

    public string actionSFX { get; set; } = "";

    /// <summary>Colours and silhouette the art kit draws the hero with.</summary>
    public CharacterLook Look { get; set; } = new();

    public string ActionName => "Use";

    public bool PerformAction(GameObject character, List<ItemParameter>? itemState) => false;
}
