/*
 * Checks the slot rules of InventorycodeSO: where added items go, what is returned when they do
 * not fit, which slots the removals touch, and when the change event fires. Each test makes a
 * small bag, places its starting items with Put, calls the method under test and compares
 * quantities and marks slot by slot. Put writes to the list directly, so the start position causes
 * no stacking and no event.
 */
using Vexgrove.Game.Inventory;
using static Vexgrove.Game.Tests.Inventory.TestItems;

namespace Vexgrove.Game.Tests.Inventory;

public class InventorycodeSOTests
{
    private static void Put(InventorycodeSO inv, int slot, ItemSO item, int quantity, int stars = 0, int locked = 0, int points = 0) =>
        inv.inventoryItems[slot] = InventoryItem.GetItem(item, quantity, stars, locked, points);

    /// <summary>
    /// Leaves occupied slots alone; a test that wants one special stack in a full bag replaces a
    /// filler afterwards.
    /// </summary>
    private static void Fill(InventorycodeSO inv, ItemSO filler)
    {
        for (var i = 0; i < inv.Size; i++) if (inv.GetItemAt(i).IsEmpty) Put(inv, i, filler, 1);
    }

    /// <summary>
    /// Gives the quantities in the order the slots are asked for, with a dash for an empty one, so
    /// the expected text follows the argument order and not the bag's.
    /// </summary>
    private static string Slots(InventorycodeSO inv, params int[] slots) =>
        string.Join(" ", slots.Select(s => inv.GetItemAt(s).IsEmpty ? "-" : inv.GetItemAt(s).quantity.ToString()));

    [Fact]
    public void Stacking_tops_up_then_opens_new_stacks_in_the_lowest_free_slots()
    {
        var bag = Bag(6);
        Put(bag, 2, Sword, 1);
        Put(bag, 3, Sword, 1);
        Put(bag, 5, Sword, 1);
        Put(bag, 4, Potion, 90);
        var events = 0;
        bag.OnInventoryUpdated += _ => events++;

        var left = bag.AddItem(Potion, 150, 0, 0, 0);

        Assert.Equal(0, left);
        // The stack in slot 4 takes 9 to reach 99. The other 141 open a stack of 99 in slot 0 and
        // one of 42 in slot 1.
        Assert.Equal("99 42 1 1 99 1", Slots(bag, 0, 1, 2, 3, 4, 5));
        Assert.True(events >= 1);
    }

    [Fact]
    public void Non_stackable_units_take_one_slot_each_and_the_rest_is_returned()
    {
        var bag = Bag(5);
        Put(bag, 1, Hat, 1);
        Put(bag, 3, Hat, 1);
        var events = 0;
        bag.OnInventoryUpdated += _ => events++;

        var left = bag.AddItem(Sword, 5, 2, 1, 7);

        // Three slots are free for 5 swords, so 2 are returned to the caller.
        Assert.Equal(2, left);
        foreach (var s in new[] { 0, 2, 4 })
        {
            var slot = bag.GetItemAt(s);
            Assert.Same(Sword, slot.item);
            Assert.Equal((1, 2, 1, 7), (slot.quantity, slot.Level_sao, slot.TrangThaiKhoa, slot.DiemTich));
            Assert.Single(slot.itemState);
            // Each slot needs its own copy of the default stats, or changing one sword would
            // change the item's defaults.
            Assert.NotSame(Sword.DefaultParametersList, slot.itemState);
        }
        Assert.Equal(1, events);
    }

    [Fact]
    public void A_full_bag_fills_its_stack_and_returns_the_rest()
    {
        var bag = Bag(4);
        Fill(bag, Sword);
        Put(bag, 2, Potion, 97);

        // The stack takes 2 of the 5 to reach 99, and 3 come back.
        Assert.Equal(3, bag.AddItem(Potion, 5, 0, 0, 0));
        Assert.Equal(99, bag.GetItemAt(2).quantity);
    }

    [Fact]
    public void Locked_and_starred_stacks_are_topped_up_and_keep_their_marks_new_stacks_take_the_call_s()
    {
        var bag = Bag(4);
        Put(bag, 0, Potion, 98, stars: 2);
        Put(bag, 1, Potion, 98, locked: 1, points: 5);

        // One unit goes to each existing stack, despite their stars and lock. The third opens slot
        // 2, the only one to get this call's lock and 9 points.
        bag.AddItem(Potion, 3, 0, 1, 9);

        Assert.Equal((99, 2, 0), (bag.GetItemAt(0).quantity, bag.GetItemAt(0).Level_sao, bag.GetItemAt(0).TrangThaiKhoa));
        Assert.Equal((99, 1, 5), (bag.GetItemAt(1).quantity, bag.GetItemAt(1).TrangThaiKhoa, bag.GetItemAt(1).DiemTich));
        var fresh = bag.GetItemAt(2);
        Assert.Equal((1, 0, 1, 9), (fresh.quantity, fresh.Level_sao, fresh.TrangThaiKhoa, fresh.DiemTich));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_zero_or_negative_quantity_changes_no_slot(int quantity)
    {
        var bag = Bag(3);
        Put(bag, 1, Potion, 10);
        Assert.Equal(0, bag.AddItem(Potion, quantity, 0, 0, 0));
        Assert.Equal("- 10 -", Slots(bag, 0, 1, 2));
        // Stone has no stack in the bag, so this covers the path that would open a new one.
        Assert.Equal(0, bag.AddItem(Stone, quantity, 0, 0, 0));
        Assert.Equal("- 10 -", Slots(bag, 0, 1, 2));
    }

    [Fact]
    public void Slot_bound_add_uses_the_given_slot_and_stats_or_falls_back_to_the_lowest_free_slot()
    {
        var bag = Bag(6);
        var own = new List<ItemParameter> { new(Damage, 55) };

        bag.AddItem(Sword, 1, 3, own, 4, 1, 0);
        Assert.Same(Sword, bag.GetItemAt(4).item);
        Assert.Equal(55, bag.GetItemAt(4).itemState[0].value);
        Assert.NotSame(own, bag.GetItemAt(4).itemState);

        // Slot 4 is now taken. The sword goes to slot 0 and has a stat of 10, so the given list
        // with 55 is not used on this path.
        bag.AddItem(Sword2, 1, 0, own, 4, 0, 0);
        Assert.Same(Sword2, bag.GetItemAt(0).item);
        Assert.Equal(10, bag.GetItemAt(0).itemState[0].value);
    }

    [Fact]
    public void Rebuilding_slot_by_slot_merges_a_stack_into_an_earlier_one_with_room()
    {
        var stored = Bag(8);
        Put(stored, 2, BigStack, 50);
        Put(stored, 5, BigStack, 30);
        var live = Bag(8);

        // The slot index is a wish, not a guarantee: the 30 from slot 5 join the 50 already in
        // slot 2, and slot 5 stays empty.
        for (var i = 0; i < 8; i++) Assert.Equal(0, live.AddItem(stored.GetItemAt(i), i));

        Assert.Equal("- 80 - -", Slots(live, 1, 2, 3, 5));
    }

    [Fact]
    public void Load_add_keeps_units_beyond_the_stack_size_in_further_free_slots()
    {
        var live = Bag(4);
        Put(live, 0, Sword, 1);

        // Slot 2 is asked for and takes 99; the other 151 fill slot 1 with 99 and slot 3 with 52,
        // all with the same stars, lock and points.
        var left = live.AddItembandau(Potion, 250, 1, 2, 1, 3);

        Assert.Equal(0, left);
        Assert.Equal("1 99 99 52", Slots(live, 0, 2, 1, 3));
        Assert.All(new[] { 1, 2, 3 }, s => Assert.Equal((1, 1, 3), (live.GetItemAt(s).Level_sao, live.GetItemAt(s).TrangThaiKhoa, live.GetItemAt(s).DiemTich)));
    }

    [Fact]
    public void Load_add_into_a_taken_slot_moves_the_piece_to_a_free_slot_and_only_a_full_bag_leaves_units_over()
    {
        var live = Bag(3);
        Put(live, 1, Hat, 1);
        Assert.Equal(0, live.AddItembandau(Sword, 1, 0, 1, 0, 0));
        Assert.Same(Sword, live.GetItemAt(0).item);

        Assert.Equal(0, live.AddItembandau(Potion, 99, 0, 1, 0, 0));
        Assert.Equal(99, live.GetItemAt(2).quantity);
        // The three slots are now taken and none holds stones, so all 40 are returned.
        Assert.Equal(40, live.AddItembandau(Stone, 40, 0, 0, 0, 0));
    }

    [Fact]
    public void RemoveTrangBi_takes_from_unstarred_slots_only()
    {
        var bag = Bag(10);
        Put(bag, 0, Sword, 1, stars: 2);
        Put(bag, 3, Sword, 1);
        Put(bag, 7, Sword, 1, locked: 1);
        Put(bag, 9, Sword, 1);

        bag.RemoveTrangBi(Sword.ID, 3);

        // The star protects slot 0, but the lock on slot 7 does not.
        Assert.Equal("1 - - -", Slots(bag, 0, 3, 7, 9));
    }

    [Fact]
    public void RemoveDaCuongHoa_empties_the_first_stacks_and_cuts_the_next()
    {
        var bag = Bag(8);
        Put(bag, 1, Stone, 4, stars: 1);
        Put(bag, 6, Stone, 20, locked: 1);

        // Takes 4 from slot 1 and the missing 6 from slot 6, leaving 14. Neither the star nor the
        // lock holds a stack back here.
        bag.RemoveDaCuongHoa(10);

        Assert.Equal("- 14", Slots(bag, 1, 6));
    }

    [Fact]
    public void RemoveItem_empties_at_or_below_zero_and_leaves_an_empty_slot_silent()
    {
        var bag = Bag(3);
        Put(bag, 0, Potion, 5);
        Put(bag, 1, Potion, 5);
        var events = 0;
        bag.OnInventoryUpdated += _ => events++;

        bag.RemoveItem(0, 5);
        bag.RemoveItem(1, 2);
        Assert.Equal(2, events);
        // Slot 2 is empty, so nothing changes and no event may follow.
        bag.RemoveItem(2, 1);
        Assert.Equal(2, events);
        Assert.Equal("- 3 -", Slots(bag, 0, 1, 2));
    }

    /// <summary>
    /// Despite its name, the method returns true when there is room: 16 free slots are more than
    /// 15, while exactly 15 are not enough.
    /// </summary>
    [Theory]
    [InlineData(16, true)]
    [InlineData(15, false)]
    public void IsInventoryFull_soluong_asks_for_more_free_slots_than_given(int free, bool expected)
    {
        var bag = Bag();
        for (var i = free; i < bag.Size; i++) Put(bag, i, Sword, 1);
        Assert.Equal(expected, bag.IsInventoryFull_soluong(15));
        Assert.False(bag.IsInventoryFull());
    }

    [Fact]
    public void Lock_stars_points_and_swap_change_the_right_slots()
    {
        var bag = Bag(4);
        Put(bag, 1, Sword, 1);
        Put(bag, 2, Sword, 1);
        Dictionary<int, InventoryItem>? last = null;
        bag.OnInventoryUpdated += m => last = m;

        // Locking an empty slot changes nothing and raises no event.
        bag.ThayDoiTrangThaiOKhoa(0, true);
        Assert.Null(last);
        bag.ThayDoiTrangThaiOKhoa(2, true);
        bag.TangSaoTrangBi(Sword.ID);
        bag.SetDiemTrangBi(Sword.ID, 40);
        bag.SwapItems(1, 3);

        // The star and points went to the sword in slot 1 and moved with it to slot 3 in the swap,
        // while the lock stayed in slot 2.
        Assert.Equal((1, 40), (bag.GetItemAt(3).Level_sao, bag.GetItemAt(3).DiemTich));
        Assert.Equal(1, bag.GetItemAt(2).TrangThaiKhoa);
        // The event's map lists occupied slots only, so the emptied slot 1 is missing from it.
        Assert.Equal([2, 3], last!.Keys.Order());
    }

    [Fact]
    public void The_change_event_of_an_empty_inventory_carries_an_empty_map()
    {
        var bag = Bag(5);
        Dictionary<int, InventoryItem>? seen = null;
        bag.OnInventoryUpdated += m => seen = m;
        bag.InformAboutChange();
        Assert.NotNull(seen);
        Assert.Empty(seen);
    }

    [Fact]
    public void Slot_values_never_share_a_stat_list_and_negative_numbers_are_clamped()
    {
        var a = InventoryItem.GetItem(Sword, -4, -1, 7, -9);
        // Negative quantity, stars and points become 0, and a lock value of 7 becomes 1.
        Assert.Equal((0, 0, 1, 0), (a.quantity, a.Level_sao, a.TrangThaiKhoa, a.DiemTich));
        var b = a.ChangeQuantity(3);
        b.itemState.Add(new ItemParameter(Damage, 1));
        // ChangeQuantity returns a new value with its own list, so the stat added to b must not
        // appear in a.
        Assert.Empty(a.itemState);
        Assert.Equal(0, a.ChangeLevel(-2).Level_sao);
        Assert.Equal(0, a.BatOKhoa().TatOKhoa().TrangThaiKhoa);
    }
}
