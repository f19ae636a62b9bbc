namespace Vexgrove.Game.Inventory;

/// <summary>One equipment group of the catalogue, in catalogue order (lower tiers first).</summary>
public sealed class FULLTrangbi
{
    public List<EquippableItemSO> FULLListTrangbi { get; set; } = [];
}
