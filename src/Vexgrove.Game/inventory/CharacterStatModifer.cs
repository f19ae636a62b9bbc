using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Inventory;

/// <summary>What a consumable's use does to the character.</summary>
public abstract class CharacterStatModifer
{
    public abstract void AffectCharacter(GameObject character, float value);
}
