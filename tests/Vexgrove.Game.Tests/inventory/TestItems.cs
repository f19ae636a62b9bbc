/*
 * Supplies the fixed items, bags and catalogue that the inventory tests share. Food and Equipment
 * build the items, and Build puts the same objects into the catalogue, so a test can compare a
 * restored item by reference. Static fields are set in the order they are written, so the items
 * must stay above Catalogue, and Damage above the equipment.
 */
using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Tests.Inventory;

/// <summary>A small catalogue: the materials, one test stack item and a few pieces of equipment.</summary>
internal static class TestItems
{
    public static readonly ItemParameterSO Damage = new() { Key = "satthuong" };

    public static readonly EdibleItemSO Stone = Food(ItemNumbers.DaCuongHoa, 99);
    public static readonly EdibleItemSO BanTay = Food(ItemNumbers.BanTay, 99);
    public static readonly EdibleItemSO Mask = Food(ItemNumbers.MatNa, 99);
    public static readonly EdibleItemSO Potion = Food(5001, 99);
    public static readonly EdibleItemSO BigStack = Food(5002, 200);
    /// <summary>
    /// Not stackable, so one egg takes a whole slot, unlike the other Food items here.
    /// </summary>
    public static readonly EdibleItemSO Egg = Food(9951, 1, stackable: false);

    public static readonly EquippableItemSO Sword = Equipment(1001, ItemClasses.VuKhi);
    public static readonly EquippableItemSO Sword2 = Equipment(1016, ItemClasses.VuKhi);
    public static readonly EquippableItemSO Hat = Equipment(4003, ItemClasses.non);
    /// <summary>
    /// 20000 is the highest number the string tests accept; 20001 reads as empty.
    /// </summary>
    public static readonly EquippableItemSO Armour = Equipment(20000, ItemClasses.Ao);

    public static readonly ItemCatalogue Catalogue = Build();

    public static InventorycodeSO Bag() => new(Iventory_controllerokCS.BagSize);

    public static InventorycodeSO Worn() => new(Iventory_controllerokCS.WornCount);

    public static InventorycodeSO Bag(int size) => new(size);

    private static EdibleItemSO Food(int id, int max, bool stackable = true) =>
        new() { ID = id, IsStackable = stackable, MaxStackSize = max };

    private static EquippableItemSO Equipment(int id, string cls)
    {
        var e = new EquippableItemSO { ID = id, IsStackable = false, MaxStackSize = 1, Class = cls };
        e.DefaultParametersList.Add(new ItemParameter(Damage, 10));
        return e;
    }

    private static ItemCatalogue Build()
    {
        var groups = new List<FULLTrangbi>();
        foreach (var cls in ItemClasses.All)
        {
            var g = new FULLTrangbi();
            // Pieces go into the group of their own class. A class with none of the four still
            // gets an empty group, which keeps the groups in the order of ItemClasses.All.
            foreach (var e in new[] { Sword, Sword2, Hat, Armour }) if (e.Class == cls) g.FULLListTrangbi.Add(e);
            groups.Add(g);
        }
        return new ItemCatalogue([Damage], groups, [Stone, BanTay, Mask, Potion, BigStack, Egg]);
    }
}
