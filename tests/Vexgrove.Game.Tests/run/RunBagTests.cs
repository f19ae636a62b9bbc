/*
 * Checks two parts of a run without loading its scene: how TaoPlayer turns stored slot strings
 * into bag and worn slots, and how the ground blocks follow the hero. The bag tests write strings
 * to PlayerPrefs, call RebuildRunBag and read the slots back, or parse a single string with
 * SlotOf. The ground tests lay blocks around the origin, move the hero and call Recentre, then
 * check the block paths and sizes.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Tests.Inventory;

namespace Vexgrove.Game.Tests.Run;

public sealed class RunBagTests : IDisposable
{
    private readonly HeadlessHost _host = new(1);
    private readonly TaoPlayer _c;
    private readonly Iventory_controllerokCS _store = new(TestItems.Catalogue);

    public RunBagTests()
    {
        // Preferences are switched to memory before any slot is written, so the tests work on
        // their own storage.
        PlayerPrefs.UseMemory();
        _c = new GameObject("UIManager").AddComponent<TaoPlayer>();
        // The controller is disabled and given its catalogue, bags and store by hand, so the tests
        // decide when the bag is built.
        _c.enabled = false;
        _c.uilistitem = UIlistItem.FromCatalogue(TestItems.Catalogue);
        _c.uilistitem.Setdata();
        _c.UIweapon = new UIweapon(TestItems.Bag(), TestItems.Worn());
        _c.Storage = _store;
    }

    public void Dispose() => PlayerPrefs.UseMemory();

    [Fact]
    public void Unknown_and_out_of_range_numbers_keep_empty_slots_so_every_slot_stays_in_place()
    {
        PlayerPrefs.SetString(Iventory_controllerokCS.BagKey(0), "0|0|0|0|0");
        PlayerPrefs.SetString(Iventory_controllerokCS.BagKey(1), "7777|3|0|0|0");
        PlayerPrefs.SetString(Iventory_controllerokCS.BagKey(2), "5001|12|0|0|0");
        PlayerPrefs.SetString(Iventory_controllerokCS.BagKey(3), "30000|1|0|0|0");
        // The fields are number, quantity, stars, lock state and star-up points, so this slot
        // reads back as item 1001 with 3 stars, lock 1 and 25 points.
        PlayerPrefs.SetString(Iventory_controllerokCS.BagKey(40), "1001|1|3|1|25");
        // Index 119 is the last of the 120 bag slots, and its string stops after the quantity, so
        // stars and lock read 0.
        PlayerPrefs.SetString(Iventory_controllerokCS.BagKey(119), "9999|7");
        PlayerPrefs.SetString(Iventory_controllerokCS.WornKey(0), "4003|1|2|0|0");
        // The same item number is accepted in bag slot 2 above; it is refused here only because
        // worn slots take equipment.
        PlayerPrefs.SetString(Iventory_controllerokCS.WornKey(1), "5001|1|0|0|0");

        _c.RebuildRunBag();
        var bag = _c.UIweapon.Tamp_inventoryData.inventoryItems;
        var worn = _c.UIweapon.Tamp_trangbi.inventoryItems;

        // The counts stay full although several strings give no item: a bad entry leaves a gap,
        // and slot 40 is still found at index 40.
        Assert.Equal(120, bag.Count);
        Assert.Equal(8, worn.Count);
        Assert.True(bag[0].IsEmpty);
        Assert.True(bag[1].IsEmpty, "an unknown number leaves its slot empty");
        Assert.Equal((5001, 12), (bag[2].item!.ID, bag[2].quantity));
        Assert.True(bag[3].IsEmpty);
        Assert.Equal((1001, 3, 1, 25), (bag[40].item!.ID, bag[40].Level_sao, bag[40].TrangThaiKhoa, bag[40].DiemTich));
        Assert.Equal((9999, 7, 0, 0), (bag[119].item!.ID, bag[119].quantity, bag[119].Level_sao, bag[119].TrangThaiKhoa));
        Assert.Equal(4003, worn[0].item!.ID);
        Assert.True(worn[1].IsEmpty, "a worn slot takes equipment only");
    }

    // slot string, stars, lock state, star-up points: fields past the string's end read 0
    [Theory]
    [InlineData("1001|1|3|1|25", 3, 1, 25)]
    [InlineData("1001|1|3|1", 3, 1, 0)]     // four fields: stars and lock
    [InlineData("1001|1|3", 3, 0, 0)]       // three fields: stars only
    [InlineData("1001|1", 0, 0, 0)]
    [InlineData("1001", 0, 0, 0)]
    public void Short_slot_strings_read_the_fields_they_have(string text, int stars, int locked, int points)
    {
        var slot = _c.SlotOf(text, bagSlot: true);
        Assert.Equal(1001, slot.item!.ID);
        // A string without a bar has no quantity field, so "1001" gives the item with quantity 0,
        // not 1.
        Assert.Equal(text.Contains('|') ? 1 : 0, slot.quantity);
        Assert.Equal((stars, locked, points), (slot.Level_sao, slot.TrangThaiKhoa, slot.DiemTich));
    }

    [Theory]
    [InlineData("0|0|0|0|0", 4)]
    [InlineData("1001|1", 1)]
    [InlineData("1001", 0)]
    public void demsoluong_counts_the_bars(string text, int bars) => Assert.Equal(bars, TaoPlayer.demsoluong(text));
}

public sealed class GroundTileTests : IDisposable
{
    private readonly HeroFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Move Laid()
    {
        var block = TileBlocks.Load("ResourcesMap/GridMap4")!;
        // The order of BlockOffsets fixes the index of each block in Map; the test below relies on
        // index 4 being the centre and index 0 the upper left.
        foreach (var offset in Move.BlockOffsets) _f.M.Map.Add(EngineObject.Instantiate(block, new Vector3(offset, 0f), 0f));
        return _f.M;
    }

    // hero position, the centre block after the test
    [Theory]
    [InlineData(35f, 0f, 0f, 0f)]
    [InlineData(35.5f, 0f, 70f, 0f)]
    [InlineData(0f, 26f, 0f, 0f)]
    [InlineData(0f, 26.5f, 0f, 45f)]
    [InlineData(0f, -20f, 0f, 0f)]
    [InlineData(0f, -20.5f, 0f, -45f)]
    [InlineData(36f, 27f, 70f, 45f)]
    public void The_grid_recentres_on_the_block_the_hero_stands_in(float x, float y, float cx, float cy)
    {
        var m = Laid();
        _f.Hero.transform.position = new Vector3(x, y, 0f);
        // Sideways the centre holds at 35, half a block, and has moved by 70 at 35.5. Vertically
        // the limits are uneven: it holds at 26 and at -20, and has moved by 45 at 26.5 and at
        // -20.5.
        m.Recentre();
        Assert.Equal(new Vector3(cx, cy, 0f), m.Map[4].transform.position);
        // The neighbours must move along with the centre: for a hero at (36, 27) the centre is
        // (70, 45) and this block is at (0, 90).
        Assert.Equal(new Vector3(cx - 70f, cy + 45f, 0f), m.Map[0].transform.position);
    }

    // map number, block
    [Theory]
    [InlineData(0, "ResourcesMap/GridMap4")]
    [InlineData(17, "ResourcesMap/GridMap1")]
    [InlineData(400, "ResourcesMap/GridMap9")]
    [InlineData(310, "ResourcesMap/GridMap6")]
    [InlineData(312, null)]
    public void Each_map_number_has_its_block(int map, string? block) => Assert.Equal(block, TileBlocks.PathOf(map));

    [Fact]
    public void Every_block_loads_as_70_by_45_tiles_of_its_terrain()
    {
        for (int i = 1; i <= 11; i++)
        {
            var b = TileBlocks.Load("ResourcesMap/GridMap" + i)!;
            var g = b.GetComponent<Engine.Rendering.TilemapRenderer>()!;
            // The same 70 and 45 that separate neighbouring blocks in the recentring test; a block
            // of another size would not match that spacing.
            Assert.Equal((70, 45), (g.width, g.height));
            Assert.StartsWith("ground_", g.palette[0]);
        }
    }
}
