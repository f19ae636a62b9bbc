/*
 * Pins the text form of an inventory slot, five fields parted by bars, in both directions. TryRead
 * takes a string, the shared test catalogue and a flag for a worn slot, and gives back a success
 * result, the slot and whether the number was accepted. The tests keep those answers apart, since
 * a string can read successfully and still yield an empty slot. Write is checked against literal
 * strings, so a changed field order or empty form shows up here.
 */
using Vexgrove.Game.Inventory;
using static Vexgrove.Game.Tests.Inventory.TestItems;

namespace Vexgrove.Game.Tests.Inventory;

public class ItemStringTests
{
    // text, worn slot?, expected: item number (0 = empty), quantity, stars, lock, points
    [Theory]
    [InlineData("9999|25|2|1|40|7", false, 9999, 25, 2, 1, 40)]
    [InlineData("9999|25|2|1|40", false, 9999, 25, 2, 1, 40)]
    [InlineData("9999|25|2|1", false, 9999, 25, 2, 1, 0)]
    [InlineData("9999|25|2", false, 9999, 25, 2, 0, 0)]
    [InlineData("9999|25", false, 9999, 25, 0, 0, 0)]
    [InlineData("9999|0|0|0|0", false, 9999, 0, 0, 0, 0)]
    [InlineData("20000|1|0|0|0", false, 20000, 1, 0, 0, 0)]
    [InlineData("20000|1|0|0|0", true, 20000, 1, 0, 0, 0)]
    [InlineData("1001|1|3|0|12", true, 1001, 1, 3, 0, 12)]
    [InlineData("20001|1|0|0|0", false, 0, 0, 0, 0, 0)]
    [InlineData("-3|1|0|0|0", false, 0, 0, 0, 0, 0)]
    [InlineData("0", false, 0, 0, 0, 0, 0)]
    [InlineData("0|0|0|0|0", false, 0, 0, 0, 0, 0)]
    [InlineData("7777|3|0|0|0", false, 0, 0, 0, 0, 0)]
    [InlineData("9999|25|0|0|0", true, 0, 0, 0, 0, 0)]
    [InlineData("5001|4|-2|1|-8", false, 5001, 4, 0, 1, 0)]
    public void Reads_a_slot_from_its_string(string text, bool worn, int number, int quantity, int stars, int locked, int points)
    {
        // The result is true even for rows that expect number 0: an unknown 7777, an out-of-range
        // 20001 or a stone (9999) in a worn slot reads as an empty slot, not as an error. Negative
        // stars and points become 0, and a sixth field is ignored.
        Assert.True(ItemString.TryRead(text, Catalogue, worn, out var slot, out _));
        Assert.Equal(number, slot.item?.ID ?? 0);
        Assert.Equal((quantity, stars, locked, points), (slot.quantity, slot.Level_sao, slot.TrangThaiKhoa, slot.DiemTich));
        Assert.Empty(slot.itemState);
    }

    [Theory]
    [InlineData("9999")]
    [InlineData("9999|")]
    [InlineData("9999|x|0|0|0")]
    [InlineData("9999|1|a")]
    [InlineData("9999|1|0|0|1.5")]
    [InlineData("abc|1|0|0|0")]
    [InlineData("")]
    public void Malformed_strings_are_reported(string text)
    {
        Assert.False(ItemString.TryRead(text, Catalogue, false, out var slot, out _));
        Assert.True(slot.IsEmpty);
    }

    [Theory]
    [InlineData("9999|25|2", true)]
    [InlineData("7777|3|0|0|0", true)]
    [InlineData("0|0|0|0|0", false)]
    [InlineData("20001|1|0|0|0", false)]
    public void Tells_whether_the_number_is_accepted(string text, bool accepted)
    {
        // Acceptance is separate from finding an item: 7777 is accepted although the catalogue
        // lacks it, while 0 and 20001 are not.
        ItemString.TryRead(text, Catalogue, false, out _, out var got);
        Assert.Equal(accepted, got);
    }

    [Fact]
    public void Writes_five_fields_and_the_empty_form()
    {
        Assert.Equal("9999|25|0|0|0", ItemString.Write(InventoryItem.GetItem(Stone, 25, 0, 0, 0)));
        Assert.Equal("1001|1|3|1|40", ItemString.Write(InventoryItem.GetItem(Sword, 1, 3, 1, 40)));
        // A quantity of 0 keeps the item number, unlike the empty slot below.
        Assert.Equal("1001|0|0|0|0", ItemString.Write(InventoryItem.GetItem(Sword, 0, 0, 0, 0)));
        Assert.Equal("0|0|0|0|0", ItemString.Write(InventoryItem.GetEmptyItem()));
        Assert.Equal("0|0|0|0|0", ItemString.Write(default));
    }

    [Fact]
    public void A_written_string_never_holds_a_minus_sign()
    {
        var slot = InventoryItem.GetItem(Potion, 10, 0, 0, 0).ChangeQuantity(-5).ChangeLevel(-1).ChangeDiemTich(-30);
        Assert.DoesNotContain('-', ItemString.Write(slot));
    }
}
