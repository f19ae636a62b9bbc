namespace Vexgrove.Game.Inventory;

/// <summary>
/// The bag sets of the run scenes: the menu's bag and worn slots (<see cref="Real_inventoryData"/>,
/// <see cref="Real_trangbi"/>) and the run's own copies (<see cref="Tamp_inventoryData"/>,
/// <see cref="Tamp_trangbi"/>), which a run rebuilds from storage and points back at the real ones
/// when it ends.
/// </summary>
public sealed class UIweapon
{
    public InventorycodeSO Real_inventoryData;
    public InventorycodeSO Real_trangbi;
    public InventorycodeSO Tamp_inventoryData = new(Iventory_controllerokCS.BagSize);
    public InventorycodeSO Tamp_trangbi = new(Iventory_controllerokCS.WornCount);

    public UIweapon(InventorycodeSO bag, InventorycodeSO worn)
    {
        Real_inventoryData = bag;
        Real_trangbi = worn;
    }
}
