using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Inventory;

/// <summary>The one modifier kind of the game. It changes nothing: consumables work by item number.</summary>
public sealed class CharacterStatHealthModifierSO : CharacterStatModifer
{
    public static readonly CharacterStatHealthModifierSO Instance = new();

    public override void AffectCharacter(GameObject character, float value)
    {
    }
}
