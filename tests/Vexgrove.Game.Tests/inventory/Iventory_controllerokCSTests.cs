/*
 * Checks how the bag and the worn slots are saved as strings in PlayerPrefs and read back. Store
 * wraps the shared test catalogue in an Iventory_controllerokCS; the tests write through its
 * setters or StoreSlots, then look at the raw keys or call a getter or RestoreSlots. The bag has
 * 120 slots, handled as a left 40 and a right 80, beside 8 worn slots. Keys depend on the `Sever`
 * preference, so a test sets it before using the store.
 */
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Inventory;
using static Vexgrove.Game.Tests.Inventory.TestItems;

namespace Vexgrove.Game.Tests.Inventory;

public class Iventory_controllerokCSTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before every one; the tests count on
    /// starting without slots or a `Sever` value left by another.
    /// </summary>
    public Iventory_controllerokCSTests() => PlayerPrefs.UseMemory();

    private static Iventory_controllerokCS Store() => new(Catalogue);

    [Fact]
    public void Nothing_stored_reads_as_empty_strings()
    {
        var store = Store();
        Assert.Equal(Enumerable.Repeat("0|0|0|0|0", 40), store.Get40Left());
        Assert.Equal(Enumerable.Repeat("0|0|0|0|0", 80), store.Get40Right());
        Assert.Equal(Enumerable.Repeat("0|0|0|0|0", 8), store.Get8Item());
        Assert.Same(store.valuesRight, store.valuesRight);
    }

    // server, slot kind ("bag" n / "worn" n), key
    [Theory]
    [InlineData(3, "bag", 0, "O13")]
    [InlineData(3, "bag", 39, "O403")]
    [InlineData(3, "bag", 40, "O413")]
    [InlineData(3, "bag", 119, "O1203")]
    [InlineData(3, "worn", 5, "TBVukhi3")]
    [InlineData(3, "worn", 0, "TBNon3")]
    [InlineData(3, "worn", 7, "TBBuahomenh3")]
    [InlineData(1, "bag", 10, "O111")]
    [InlineData(11, "bag", 0, "O1_11")]
    public void Keys_carry_the_slot_number_from_one_and_the_server(int server, string kind, int slot, string key)
    {
        // The key is the prefix, the slot number plus one, then the server: slot 39 on server 3
        // gives O403. For server 11 an underscore is put in; without it slot 0 would give O111,
        // the key of slot 10 on server 1.
        PlayerPrefs.SetInt("Sever", server);
        Assert.Equal(key, kind == "bag" ? Iventory_controllerokCS.BagKey(slot) : Iventory_controllerokCS.WornKey(slot));
    }

    [Fact]
    public void Server_3_writes_its_own_keys_and_leaves_server_1_untouched()
    {
        // A server 1 value is planted before the switch to server 3, so the check of O11 near the
        // end can tell whether it was overwritten.
        PlayerPrefs.SetString("O11", "9999|1|0|0|0");
        PlayerPrefs.SetInt("Sever", 3);
        var store = Store();
        var left = Enumerable.Range(0, 40).Select(i => $"9999|{i + 1}|0|0|0").ToList();
        // Here i runs from 40 to 119, so the quantity matches the slot number in the key: O413
        // holds 41 and O1203 holds 120.
        var right = Enumerable.Range(40, 80).Select(i => $"5001|{i + 1}|0|0|0").ToList();
        var worn = Enumerable.Range(0, 8).Select(i => i == 5 ? "1001|1|2|1|30" : "0|0|0|0|0").ToList();

        store.Set40Left(left);
        store.Set40Right(right);
        store.SetTrangBi(worn);

        Assert.Equal("9999|1|0|0|0", PlayerPrefs.GetString("O13"));
        Assert.Equal("9999|40|0|0|0", PlayerPrefs.GetString("O403"));
        Assert.Equal("5001|41|0|0|0", PlayerPrefs.GetString("O413"));
        Assert.Equal("5001|120|0|0|0", PlayerPrefs.GetString("O1203"));
        Assert.Equal("1001|1|2|1|30", PlayerPrefs.GetString("TBVukhi3"));
        Assert.Equal("1001|1|2|1|30", store.GetTBVukhi());
        Assert.Equal("5001|41|0|0|0", store.Get40Right()[0]);
        Assert.Equal("9999|1|0|0|0", PlayerPrefs.GetString("O11"));
        Assert.False(PlayerPrefs.HasKey("O401"));
        Assert.False(PlayerPrefs.HasKey("TBVukhi1"));
    }

    [Fact]
    public void Storing_and_restoring_gives_every_slot_back()
    {
        var bag = Bag();
        var worn = Worn();
        // Slots 0, 39, 40 and 119 are the first and last of the two bag halves, where an index off
        // by one would show.
        bag.inventoryItems[0] = InventoryItem.GetItem(Stone, 25, 0, 0, 0);
        bag.inventoryItems[39] = InventoryItem.GetItem(Potion, 7, 1, 1, 3);
        bag.inventoryItems[40] = InventoryItem.GetItem(Sword, 1, 4, 1, 40);
        bag.inventoryItems[119] = InventoryItem.GetItem(Egg, 1, 0, 0, 0);
        worn.inventoryItems[0] = InventoryItem.GetItem(Hat, 1, 2, 0, 5);
        worn.inventoryItems[5] = InventoryItem.GetItem(Sword2, 1, 0, 1, 0);
        var store = Store();

        store.StoreSlots(bag, worn);
        var bag2 = new InventorycodeSO();
        var worn2 = new InventorycodeSO();
        Assert.True(store.RestoreSlots(bag2, worn2));

        Assert.Equal(120, bag2.inventoryItems.Count);
        Assert.Equal(8, worn2.inventoryItems.Count);
        for (var i = 0; i < 120; i++) Assert.Equal(ItemString.Write(bag.GetItemAt(i)), ItemString.Write(bag2.GetItemAt(i)));
        for (var i = 0; i < 8; i++) Assert.Equal(ItemString.Write(worn.GetItemAt(i)), ItemString.Write(worn2.GetItemAt(i)));
        Assert.Same(Sword, bag2.GetItemAt(40).item);
    }

    [Fact]
    public void An_unknown_number_empties_only_its_own_slot_and_stones_never_restore_as_worn()
    {
        var store = Store();
        store.SetO(4, "9999|3|0|0|0");
        store.SetO(5, "7777|1|0|0|0");
        store.SetO(6, "5001|2|0|0|0");
        store.SetTBAo("9999|25|0|0|0");
        store.SetTBGiay("4003|1|0|0|0");

        var bag = new InventorycodeSO();
        var worn = new InventorycodeSO();
        Assert.True(store.RestoreSlots(bag, worn));

        Assert.Equal(3, bag.GetItemAt(4).quantity);
        Assert.True(bag.GetItemAt(5).IsEmpty);
        Assert.Equal(2, bag.GetItemAt(6).quantity);
        // The stone in worn slot 2 is dropped, while the hat, a piece of equipment, is kept in
        // slot 4.
        Assert.True(worn.GetItemAt(2).IsEmpty);
        Assert.Same(Hat, worn.GetItemAt(4).item);
    }

    [Fact]
    public void A_malformed_string_stops_the_restore_but_the_sizes_hold()
    {
        var store = Store();
        store.SetO(2, "9999|3|0|0|0");
        // With no quantity field this string is malformed. Slots are restored in order, bag first,
        // so slot 2 is kept while slot 20 and the worn hat come back empty.
        store.SetO(10, "9999");
        store.SetO(20, "9999|3|0|0|0");
        store.SetTBNon("4003|1|0|0|0");

        var bag = new InventorycodeSO();
        var worn = new InventorycodeSO();
        Assert.False(store.RestoreSlots(bag, worn));

        Assert.Equal(3, bag.GetItemAt(2).quantity);
        Assert.True(bag.GetItemAt(20).IsEmpty);
        Assert.True(worn.GetItemAt(0).IsEmpty);
        Assert.Equal((120, 8), (bag.inventoryItems.Count, worn.inventoryItems.Count));
    }
}
