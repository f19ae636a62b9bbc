/*
 * Drives the reward displays without a screen: SetItem_info tiles, Setphanthuong slots and the
 * toast for a full bag. A tile's Getdata call sets its look and, depending on the call, changes
 * the bag or wallet at once and sends the new state to the server. Bag and wallet checks can
 * therefore follow the call directly, but an upload is waited for by stepping _host until _s has
 * recorded the request. The shared assets and the bag-full hook are static, so the tile tests put
 * them back afterwards.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using static Vexgrove.Game.Tests.Inventory.TestItems;

namespace Vexgrove.Game.Tests.Inventory;

public sealed class SetItem_infoTests : IAsyncLifetime
{
    private readonly InventoryServer _s = new();
    private HeadlessHost _host = null!;
    private UIData _hub = null!;

    public async Task InitializeAsync()
    {
        await _s.InitializeAsync();
        _host = new HeadlessHost();
        // The shared assets are reset before the hub picks them up, so a bag filled by an earlier
        // test does not carry over.
        PlayerAssets.ResetShared();
        _hub = new GameObject("UIData").AddComponent<UIData>().UseSharedAssets(PlayerAssets.Shared);
    }

    public async Task DisposeAsync()
    {
        PlayerAssets.ResetShared();
        await _s.DisposeAsync();
    }

    private SetItem_info Tile() => EngineObject.Instantiate(SetItem_info.MakeTemplate(_hub, Stone));

    private static EquippableItemSO Piece(int id) => new() { ID = id, Class = ItemClasses.VuKhi };

    // tier of the drawn piece, BanDoXanh, BanDoTim -> stones given (0: the piece itself)
    [Theory]
    [InlineData(5, 1, 0, 1)]
    [InlineData(6, 1, 0, 10)]
    [InlineData(10, 1, 0, 10)]
    [InlineData(11, 1, 0, 0)]
    [InlineData(11, 1, 1, 99)]
    [InlineData(15, 0, 1, 99)]
    [InlineData(16, 1, 1, 0)]
    [InlineData(5, 0, 0, 0)]
    public void Chest_drops_are_salvaged_into_stones_by_the_settings(int tier, int xanh, int tim, int stones)
    {
        PlayerPrefs.SetInt("BanDoXanh1", xanh);
        PlayerPrefs.SetInt("BanDoTim1", tim);
        // The tier is the number modulo 1000, so tier 6 becomes item 3006. In these rows BanDoXanh
        // turns tiers 5 to 10 into stones and BanDoTim tiers 11 and 15; with BanDoXanh alone, tier
        // 11 stays a piece. Tier 16 stays one with both on.
        var piece = Piece(3000 + tier);
        var tile = Tile();

        tile.Getdata_trangbi_child_monhan10(piece, piece.ID);

        var slot = _hub.inventoryData.GetItemAt(0);
        if (stones == 0) Assert.Equal((piece, 1), (slot.item, slot.quantity));
        else Assert.Equal((Stone.ID, stones), (slot.item!.ID, slot.quantity));
        // The tile keeps the colour of the drawn piece even when the bag received stones.
        Assert.Equal(ItemSO.TierColor(piece.ID), tile.ColorBG.color);
        Assert.Equal("", tile.Soluong.text);
        Assert.Empty(_s.Requests("capnhattrangbi.php"));
    }

    [Fact]
    public void A_stone_reward_counts_only_unstarred_stones_and_uploads_the_bag()
    {
        // The 25 stones join this starred stack, making 55 with its 2 stars kept. The unstarred
        // count sees just the 10 locked ones in slot 7, which is why it is 10 both before and
        // after.
        _hub.inventoryData.inventoryItems[2] = InventoryItem.GetItem(Stone, 30, 2, 0, 0);
        _hub.inventoryData.inventoryItems[7] = InventoryItem.GetItem(Stone, 10, 0, 1, 0);
        var tile = Tile();

        // The last argument picks the background, red for 2, and does not set stars: the overflow
        // test also passes 2 and gets an entry with 0 stars.
        tile.Getdata_DaCuongHoa(Stone, 25, 2);

        Assert.Equal("25", tile.Soluong.text);
        Assert.Equal(SetItem_info.Red, tile.ColorBG.color);
        Assert.Equal(new Vector3(0.9f), tile.Anhnen.transform.localScale);
        Assert.Equal(Stone.ItemImage, tile.Anhnen.sprite);
        _host.StepUntil(() => _s.Requests("capnhattrangbi.php").Count == 1, 600, "the bag upload of the tile");
        var f = InventoryServer.Fields(_s.Requests("capnhattrangbi.php")[0]);
        Assert.Equal(("10", "10"), (f["number_after_da"], f["number_now_da"]));
        Assert.Equal("9999|55|2|0|0", _s.ServerBag()[2]);
    }

    [Fact]
    public void Mausac_1_gives_a_yellow_background()
    {
        var tile = Tile();
        tile.Getdata_trangbi(Sword, 1, 1);
        Assert.Equal(SetItem_info.Yellow, tile.ColorBG.color);
        Assert.Same(Sword, _hub.inventoryData.GetItemAt(0).item);
    }

    [Fact]
    public void Gold_0_shows_0_credits_nothing_and_still_syncs_the_balance()
    {
        PlayerPrefs.SetInt("Vang1", 500);
        var tile = Tile();
        // Nothing is added, yet DBVang1 is written at once and the upload still carries the full
        // 500.
        tile.Getdata_vang(0);
        Assert.Equal("0", tile.Soluong.text);
        Assert.Equal(new Vector3(0.6f), tile.Anhnen.transform.localScale);
        Assert.Equal(500, PlayerPrefs.GetInt("Vang1"));
        Assert.Equal(500, PlayerPrefs.GetInt("DBVang1"));
        _host.StepUntil(() => _s.Requests("capnhatsovang.php").Count == 1, 600, "the gold sync");
        Assert.Equal("500", InventoryServer.Fields(_s.Requests("capnhatsovang.php")[0])["vanghientai"]);
    }

    [Fact]
    public void Diamonds_credit_the_wallet_and_upload_the_new_balance()
    {
        PlayerPrefs.SetInt("Ruby1", 40);
        Tile().Getdata_ruby(60);
        Assert.Equal(100, PlayerPrefs.GetInt("Ruby1"));
        Assert.Equal(100, PlayerPrefs.GetInt("DBKimCuong1"));
        _host.StepUntil(() => _s.Requests("capnhatsokimcuong.php").Count == 1, 600, "the diamond upload");
    }

    [Fact]
    public void The_pop_in_grows_to_0_7_in_0_2_seconds()
    {
        var tile = Tile();
        tile.Getdata_trangbi_child_monhan10_Test(Sword, Sword.ID);
        Assert.True(tile.transform.localScale.X < 0.7f);
        // Half of the 0.2 seconds leaves the scale in between, with a wide range so the exact
        // curve does not matter. The next step passes the end, 0.25 seconds in total, and the
        // scale must rest at 0.7.
        _host.StepSeconds(0.1f);
        Assert.InRange(tile.transform.localScale.X, 0.2f, 0.6f);
        _host.StepSeconds(0.15f);
        Assert.Equal(new Vector3(0.7f), tile.transform.localScale);
        // This variant shows the item without putting it into the bag.
        Assert.True(_hub.inventoryData.GetItemAt(0).IsEmpty);
    }

    [Fact]
    public void A_reward_into_a_full_bag_waits_in_the_overflow_list_with_the_notice()
    {
        // A sword does not stack, so 120 of them leave no room for the stones.
        for (var i = 0; i < 120; i++) _hub.inventoryData.inventoryItems[i] = InventoryItem.GetItem(Sword, 1, 0, 0, 0);
        var notices = 0;
        InventoryGrant.BagFullNotice = () => notices++;
        try
        {
            var tile = Tile();
            Assert.True(tile.checkbalo());
            tile.Getdata_DaCuongHoa(Stone, 40, 2);
        }
        finally
        {
            // The hook is static; left set, it would go on counting into this test's variable.
            InventoryGrant.BagFullNotice = null;
        }
        Assert.Equal(1, notices);
        Assert.Equal(["9999|40|0|0|0"], BagOverflow.Entries);
    }
}

public sealed class SetphanthuongTests
{
    [Fact]
    public void A_currency_slot_is_small_and_grey_a_click_hides_it_and_showing_it_again_clears_it()
    {
        _ = new HeadlessHost();
        var root = new GameObject("slot");
        root.AddComponent<Vexgrove.Engine.UI.RectTransform>();
        var slot = root.AddComponent<Setphanthuong>();
        slot.Anhchinh = Vexgrove.Engine.UI.UiFactory.Image("Anhchinh", root.transform);
        slot.Khung = Vexgrove.Engine.UI.UiFactory.Image("Khung", root.transform);
        slot.Soluong = Vexgrove.Engine.UI.UiFactory.Text("Soluong", root.transform, "");

        slot.Setdata("Diamond", 300, false, 1);
        Assert.Equal(new Vector3(0.6f), slot.Anhchinh.transform.localScale);
        Assert.Equal(ItemSO.TierGrey, slot.Khung.color);
        Assert.Equal("300", slot.Soluong.text);
        // With the flag true the picture is full size, and 1016 sets the frame to the red tier.
        slot.Setdata("Soup", 2, true, 1016);
        Assert.Equal((new Vector3(1f), ItemSO.TierRed), (slot.Anhchinh.transform.localScale, slot.Khung.color));

        Vexgrove.Engine.UI.ExecuteEvents.Execute<Vexgrove.Engine.UI.IPointerClickHandler>(root, h => h.OnPointerClick(null!));
        Assert.False(root.activeSelf);
        root.SetActive(true);
        Assert.Equal(("", new Vexgrove.Engine.Rendering.Color(1, 1, 1, 1)), (slot.Soluong.text, slot.Khung.color));
    }
}

public sealed class BagFullNoticeTests
{
    [Fact]
    public void A_grant_into_a_full_bag_shows_the_bag_full_toast_of_the_scene_s_notice_box()
    {
        _ = new HeadlessHost();
        PlayerPrefs.UseMemory();
        var canvas = Vexgrove.Engine.UI.UiFactory.Canvas("Canvas");
        // This test sets no BagFullNotice hook itself, so the toast has to arrive through this box
        // in the scene.
        var box = new GameObject("ThongBao").AddComponent<Vexgrove.Game.Menu.ThongBaoTongCS>();
        box.Feed = Vexgrove.Engine.UI.UiFactory.Rect("Feed", canvas.transform);
        box.TextThongBao = Vexgrove.Game.Menu.ToastTemplate.Shared;
        box._Textbosung = Vexgrove.Game.Common.GameContent.Shared.Textbosung;
        // Two swords fill both slots, so a potion has nowhere to go. A grant of 0 leaves nothing
        // over and raises no toast; a grant of 3 returns 3, the amount that did not fit.
        var bag = Bag(2);
        bag.AddItem(Sword, 2, 0, 0, 0);

        Assert.Equal(0, InventoryGrant.AddItem(bag, Potion, 0, 0, 0, 0));
        Assert.Equal(0, box.Feed.childCount);
        Assert.Equal(3, InventoryGrant.AddItem(bag, Potion, 3, 0, 0, 0));

        Assert.Equal(1, box.Feed.childCount);
        var toast = box.Feed.GetChild(0).GetComponent<Vexgrove.Game.Menu.StringThongBao>();
        Assert.NotNull(toast);
    }
}
