/*
 * Pairs a float value with a stat modifier, which starts as the shared health instance.
 */
namespace Vexgrove.Game.Inventory;

public sealed class ModifierData
{
    public CharacterStatModifer statModifier = CharacterStatHealthModifierSO.Instance;
    public float value;
}
