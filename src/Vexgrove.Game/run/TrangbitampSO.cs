using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Run;

/// <summary>A list of equippable items kept with the run's data; nothing reads it.</summary>
public sealed class TrangbitampSO
{
    public List<EquippableItemSO> inventoryItems = [];
}
