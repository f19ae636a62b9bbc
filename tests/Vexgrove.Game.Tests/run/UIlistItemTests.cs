/*
 * Checks that Setdata fills the item list from the shared catalogue, in the order of its equipment
 * groups, each entry holding the catalogue's own item object and zero counters.
 */
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Tests.Run;

public class UIlistItemTests
{
    [Fact]
    public void Setdata_lists_every_equipment_item_in_group_order_with_zero_values()
    {
        var catalogue = GameContent.Shared.Items;
        var list = UIlistItem.FromCatalogue(catalogue);
        Assert.Empty(list.initialItems);
        list.Setdata();
        var expected = catalogue.ItemEquidArray.SelectMany(g => g.FULLListTrangbi).ToList();
        Assert.Equal(expected.Count, list.initialItems.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            var e = list.initialItems[i];
            Assert.Same(expected[i], e.item);
            Assert.True(e.quantity == 0 && e.Level_sao == 0 && e.TrangThaiKhoa == 0 && e.DiemTich == 0);
        }
        // A second call must rebuild the lists: if it appended, the count would be twice
        // expected.Count.
        list.Setdata();
        Assert.Equal(expected.Count, list.initialItems.Count);
        Assert.Equal(catalogue.FoodItems.Count, list.FoodArray.Count);
    }
}
