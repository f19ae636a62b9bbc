using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Run;

/// <summary>
/// The catalogue from which stored slot texts are rebuilt into items: one slot per non-equipment item
/// (<see cref="FoodArray"/>) and, once <see cref="Setdata"/> has run, one per equipment item
/// (<see cref="initialItems"/>). Every item number a stored slot names is in one of the two.
/// </summary>
public sealed class UIlistItem
{
    public List<InventoryItem> FoodArray = [];
    public List<InventoryItem> initialItems = [];
    public IReadOnlyList<FULLTrangbi> ItemEquidArray = [];

    /// <summary>The catalogue's equipment groups, and one empty-valued slot per other item.</summary>
    public static UIlistItem FromCatalogue(ItemCatalogue catalogue)
    {
        var list = new UIlistItem { ItemEquidArray = catalogue.ItemEquidArray };
        foreach (var item in catalogue.FoodItems) list.FoodArray.Add(InventoryItem.GetItem(item, 0, 0, 0, 0));
        return list;
    }

    /// <summary>Rebuilds <see cref="initialItems"/>: every equipment item of every group, in order, with all values 0.</summary>
    public void Setdata()
    {
        initialItems = [];
        foreach (var group in ItemEquidArray)
            foreach (var item in group.FULLListTrangbi)
                initialItems.Add(InventoryItem.GetItem(item, 0, 0, 0, 0));
    }
}
