/*
 * Checks how DongCuThe counts the tool items in a bag and names the counts for the wire. Before
 * reads a bag once and fills both sides with the same numbers; After returns a value that keeps
 * the earlier side and recounts the now side, so Before has to run ahead of the change.
 */
using Vexgrove.Game.Inventory;
using static Vexgrove.Game.Tests.Inventory.TestItems;

namespace Vexgrove.Game.Tests.Inventory;

public class DongCuTheTests
{
    [Fact]
    public void Counts_only_unstarred_bag_stacks_locked_ones_included()
    {
        var bag = Bag();
        var worn = Worn();
        bag.inventoryItems[3] = InventoryItem.GetItem(Stone, 99, 0, 0, 0);
        bag.inventoryItems[50] = InventoryItem.GetItem(Stone, 40, 0, 1, 0);
        bag.inventoryItems[7] = InventoryItem.GetItem(Stone, 60, 1, 0, 0);
        bag.inventoryItems[8] = InventoryItem.GetItem(BanTay, 2, 3, 0, 0);
        // The worn set is not passed to Before, so these 5 cannot count.
        worn.inventoryItems[2] = InventoryItem.GetItem(BanTay, 5, 0, 0, 0);

        var counts = DongCuThe.Before(bag);

        // 99 + 40 locked = 139; the 60 with a star are left out, as are the starred BanTay.
        Assert.Equal(139, counts.number_after_da);
        Assert.Equal(139, counts.number_now_da);
        Assert.Equal(0, counts.number_after_bantay);
        Assert.Equal(0, counts.number_after_matna);
    }

    [Fact]
    public void Before_fields_keep_the_earlier_counts_and_now_fields_the_later()
    {
        var bag = Bag();
        bag.AddItem(Stone, 5, 0, 0, 0);
        var counts = DongCuThe.Before(bag);
        bag.AddItem(Stone, 20, 0, 0, 0);
        bag.AddItem(Mask, 3, 0, 0, 0);
        counts = counts.After(bag);

        // The names mislead: number_after_ holds the count from before the change, here 5, and
        // number_now_ the later 25.
        Assert.Equal((5, 25), (counts.number_after_da, counts.number_now_da));
        Assert.Equal((0, 3), (counts.number_after_matna, counts.number_now_matna));
        Assert.Equal(
            ["number_after_da", "number_after_cc", "number_after_tc", "number_after_pt", "number_after_hp", "number_after_nnl", "number_after_matna",
             "number_now_da", "number_now_cc", "number_now_tc", "number_now_pt", "number_now_hp", "number_now_nnl", "number_now_matna",
             "number_after_dongxu", "number_after_bantay", "number_now_dongxu", "number_now_bantay"],
            counts.WireFields().Select(f => f.Name));
    }
}
