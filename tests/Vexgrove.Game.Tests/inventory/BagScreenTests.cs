/*
 * Plays the bag screen from click to server: a test seeds slots through the BagServer, opens a
 * scene, clicks cells and action buttons, then compares the local bag, the stored strings and what
 * the server received. Seeding comes before the scene is opened. Uploads run in the background, so
 * server-side checks first wait until the expected requests have arrived and no main-thread work
 * is in flight. Bag, worn set and content are shared objects reached through static properties,
 * while the server and screen fixtures belong to one test.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Scenes;

namespace Vexgrove.Game.Tests.Inventory;

/// <summary>The bag screen of "MenuGame" and "SampleScene", played through pointer input against the real server.</summary>
public sealed class BagScreenTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts with its own
    /// server.
    /// </summary>
    private readonly BagServer _s = new();
    /// <summary>
    /// Stays null until the test opens a scene or creates the fixture itself; Press and
    /// WaitForUploads depend on it.
    /// </summary>
    private ScreenFixture _ui = null!;

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    /// <summary>
    /// Looked up on each read, so the helpers follow whatever PlayerAssets.Shared holds at that
    /// moment.
    /// </summary>
    private static InventorycodeSO Bag => PlayerAssets.Shared.Bag;
    private static InventorycodeSO Worn => PlayerAssets.Shared.Worn;
    private static Vexgrove.Game.Menu.Textbosung T => GameContent.Shared.Textbosung;
    /// <summary>
    /// Needs an open scene that has the controller; before that there is nothing to return.
    /// </summary>
    private static InventoryController Controller => InventoryController.Scene!;

    /// <summary>
    /// Gives a slot as five fields: item ID, quantity, stars, lock state and DiemTich.
    /// "1005|1|2|1|40" is one locked piece with two stars, and an empty slot reads "0|0|0|0|0".
    /// </summary>
    private static string At(int slot) => ItemString.Write(Bag.GetItemAt(slot));

    /// <summary>The menu with the bag open.</summary>
    private void OpenMenuBag()
    {
        _ui = new ScreenFixture().Open(MenuGameScene.Name);
        _ui.Click("Bag");
        Assert.True(ScreenFixture.Find("BagScreen").activeInHierarchy);
    }

    private static GameObject Cell(int i) => ScreenFixture.Find("Cell " + i);

    private static List<string> Actions() => ScreenFixture.ButtonLabels(ScreenFixture.Find("ItemActions"));

    private static List<string> LockActions() => ScreenFixture.ButtonLabels(ScreenFixture.Find("LockAction"));

    /// <summary>Presses the action button with that label.</summary>
    private void Press(string label, string panel = "ItemActions")
    {
        // Only active children count, and the label must match exactly, sprite tags and spaces
        // included. The first match is clicked; with none, the exception lists the labels on
        // offer.
        var parent = ScreenFixture.Find(panel).transform;
        for (var i = 0; i < parent.childCount; i++)
        {
            var b = parent.GetChild(i).gameObject;
            if (b.activeSelf && b.GetComponentInChildren<Text>()?.text == label) { _ui.Click(b); return; }
        }
        throw new Xunit.Sdk.XunitException($"no action \"{label}\" among [{string.Join(", ", ScreenFixture.ButtonLabels(parent.gameObject))}]");
    }

    private int Uploads => _s.Requests(BagUpload.Endpoint).Count;

    /// <summary>
    /// An arrived request is not enough, since the client may still be handling the answer. Waiting
    /// for idle as well lets the assertions see the settled state.
    /// </summary>
    private void WaitForUploads(int count) => _ui.StepUntil(() => Uploads >= count && MainThreadIdle(), "the bag uploads");

    private static bool MainThreadIdle() => Vexgrove.Engine.Core.MainThread.InFlight == 0;

    /// <summary>
    /// Indexes the last request, so it throws when nothing has been uploaded yet; call it after
    /// WaitForUploads.
    /// </summary>
    private Dictionary<string, string> LastUpload() => InventoryServer.Fields(_s.Requests(BagUpload.Endpoint)[^1]);

    [Fact]
    public void A_second_weapon_from_cell_17_sends_the_first_back_to_cell_17_and_the_stats_change_by_the_sums()
    {
        _s.Wear(5, "1005|1|2|1|40");
        _s.Put(17, "1016|1|0|0|0");
        OpenMenuBag();
        var real = PlayerAssets.Shared.RealInfoPlayer;
        var sums = PlayerAssets.Shared.InfoWeapon;
        var (damage, worn) = (real.Damage_Player, sums.Damage);
        Assert.True(worn > 0, "the worn weapon counts at the start");

        _ui.Click(Cell(17), right: true);
        // Equip, sell and lock: the new piece is not locked, so the sell button is there too.
        Assert.Equal(3, Actions().Count + LockActions().Count);
        Press(T.trangbivao.GetLocalizedString());

        Assert.Equal("1005|1|2|1|40", At(17));
        Assert.Equal(1016, Worn.GetItemAt(5).item!.ID);
        Assert.NotEqual(worn, sums.Damage);
        // The player's damage must move by exactly the change in the worn sums, compared to three
        // decimals. That catches an old weapon left in the total or a new one added twice.
        Assert.Equal(sums.Damage - worn, real.Damage_Player - damage, 3);
        WaitForUploads(1);
        var e = _s.ServerBag();
        // The server list holds the bag first and the worn set from index 40, so worn slot 5 is
        // entry 45.
        Assert.Equal(("1005|1|2|1|40", "1016|1|0|0|0"), (e[17], e[45]));
        // The key is the slot number plus one, followed by 1: slot 17 is stored under O181, slot 5
        // under O61.
        Assert.Equal("1005|1|2|1|40", PlayerPrefs.GetString("O181"));
    }

    [Fact]
    public void A_worn_set_restored_without_stat_lists_counts_each_pieces_catalogue_stats()
    {
        // the stored strings carry no stat lists: a restored worn piece has an empty one
        var helmet = _s.Items.Find(4010)!;
        // Written straight into the worn list without a stat list, so the sums below can only come
        // from the item's catalogue entry.
        Worn.inventoryItems[0] = InventoryItem.GetItem(helmet, 1, 0, 0, 0);
        OpenMenuBag();
        Assert.Equal(53f, PlayerAssets.Shared.InfoWeapon.Armor);
        Assert.Equal(418f, PlayerAssets.Shared.InfoWeapon.Health);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Equipment_offers_equip_and_the_lock_and_a_sell_only_while_free(int locked)
    {
        _s.Put(0, $"1016|1|0|{locked}|0");
        OpenMenuBag();
        _ui.Click(Cell(0));
        var expected = new List<string> { T.trangbivao.GetLocalizedString() };
        // The lock removes only the sell action; a locked piece can still be equipped.
        if (locked == 0) expected.Add(T.racba.GetLocalizedString());
        Assert.Equal(expected, Actions());
        // The icon shows the present state, not what a press would do: a locked piece carries the
        // "lock" sprite.
        Assert.Equal([locked == 1 ? "<sprite name=\"lock\">" : "<sprite name=\"unlock\">"], LockActions());
    }

    [Fact]
    public void Lock_then_sell_a_free_piece_through_its_panels()
    {
        _s.Put(0, "1016|1|0|0|0");
        _s.Put(1, "1017|1|0|0|0");
        OpenMenuBag();
        _ui.Click(Cell(0));
        // Pressing the "unlock" icon locks the piece, which the fourth field shows by turning from
        // 0 to 1.
        Press("<sprite name=\"unlock\">", "LockAction");
        Assert.Equal("1016|1|0|1|0", At(0));
        WaitForUploads(1);
        // Locking earns no stones, so the balances before and after the action are equal.
        Assert.Equal(LastUpload()["number_after_da"], LastUpload()["number_now_da"]);
        Assert.Equal("1016|1|0|1|0", _s.ServerBag()[0]);

        _ui.Click(Cell(1));
        Press(T.racbon.GetLocalizedString());
        // The sold piece's slot is freed before the proceeds are added: the 1499 stones land in
        // slot 1 itself and the 9991 item takes the next free slot, 2.
        Assert.Equal("9999|1499|0|0|0", At(1));
        Assert.Equal("9991|1|0|0|0", At(2));
        WaitForUploads(2);
        var f = LastUpload();
        // Despite its name, number_after_da carries the balance before the sale, 0, and
        // number_now_da the one after it, 1499. The matna pair works the same way, from 0 to 1.
        Assert.Equal(("0", "1499", "0", "1"), (f["number_after_da"], f["number_now_da"], f["number_after_matna"], f["number_now_matna"]));
        Assert.Equal(["1016|1|0|1|0", "9999|1499|0|0|0", "9991|1|0|0|0"], _s.ServerBag()[..3]);
        // Selling 1017 stays out of the exchange log, unlike the sale of 1023 in the next test.
        Assert.Empty(_s.Requests(InventoryController.LogEndpoint));
    }

    [Fact]
    public void Selling_a_piece_above_tier_22_writes_one_exchange_log_line()
    {
        _s.Put(0, "1023|1|3|0|0");
        OpenMenuBag();
        _ui.Click(Cell(0));
        // The price is part of the label, so this press also checks the 7200 offered for a
        // three-star piece.
        Press($" {T.racpro.GetLocalizedString()} 7200 <sprite name=\"Matna\">");
        Assert.Equal("9991|7200|0|0|0", At(0));
        _ui.StepUntil(() => _s.Requests(InventoryController.LogEndpoint).Count == 1 && MainThreadIdle(), "the log line");
        var line = InventoryServer.Fields(_s.Requests(InventoryController.LogEndpoint)[0]);
        Assert.Equal(("0", "0", "2"), (line["After_balance"], line["Now_balance"], line["Type_doi"]));
        // The text names the item, its stars and the amount received, so a change of wording in
        // the controller breaks this line.
        Assert.Equal("Bán " + GameContent.Shared.Items.Find(1023)!.Name.GetLocalizedString() + " 3 Sao Lấy 7200 Mặt Nạ", line["NoiDung"]);
    }

    /// <summary>
    /// White sells 1003 and 1007 and keeps 1012, 1001 and 1002. Blue sells 1012 as well, which
    /// leaves two pieces and 11 + 99 = 110 stones.
    /// </summary>
    [Theory]
    [InlineData("QuickSaleWhite", 11, 3)]   // T 3 and 7: 1 + 10
    [InlineData("QuickSaleBlue", 110, 2)]   // and T 12: + 99
    public void A_quick_sale_takes_free_unstarred_items_up_to_its_tier(string button, int stones, int kept)
    {
        _s.Put(0, "1003|1|0|0|0");
        _s.Put(1, "1007|1|0|0|0");
        _s.Put(2, "1012|1|0|0|0");
        // Above the white limit but within the blue one, so this piece separates the two cases.
        _s.Put(3, "1001|1|0|1|0");   // locked
        _s.Put(4, "1002|1|1|0|0");   // one star
        OpenMenuBag();
        _ui.Click(button);
        var filled = Bag.GetCurrentIventoryState();
        Assert.Equal(stones, Bag.CountUnstarred(ItemNumbers.DaCuongHoa));
        // The extra entry is the stack of stones, which fills one slot of its own.
        Assert.Equal(kept + 1, filled.Count);
        Assert.Equal(("1001|1|0|1|0", "1002|1|1|0|0"), (At(3), At(4)));
        WaitForUploads(1);
        // One upload carries the total of the whole sale, 11 or 110, rather than the yield of a
        // single piece.
        Assert.Equal(stones.ToString(), LastUpload()["number_now_da"]);
    }

    [Fact]
    public void Sorting_orders_by_tier_and_a_second_press_within_the_cooldown_does_nothing()
    {
        _s.Put(0, "1005|1|0|0|0");
        // Slot 1 is left empty on purpose: the sort has to close the gap as well as reorder.
        _s.Put(2, "1012|1|0|0|0");
        _s.Put(3, "9995|4|0|0|0");
        _s.Put(4, "2012|1|0|0|0");
        OpenMenuBag();
        // Selects a piece so that its action panel is open and the sort has something to reset.
        _ui.Click(Cell(0));
        _ui.Click("SortBag");
        // The 9995 stack leads, then tiers run downwards: both tier 12 pieces come before 1005,
        // and the empty slot moves behind them.
        Assert.Equal([9995, 1012, 2012, 1005, 0], Enumerable.Range(0, 5).Select(i => Bag.GetItemAt(i).item?.ID ?? 0));
        // Reached by path from the screen, because the panel is expected to be inactive and still
        // has to be found.
        Assert.False(ScreenFixture.Find("BagScreen").transform.Find("Panel/Left/Description/ItemActions")!.gameObject.activeSelf,
            "the sort resets the selection");
        WaitForUploads(1);
        Assert.Equal(LastUpload()["number_after_tc"], LastUpload()["number_now_tc"]);
        Assert.Equal(["9995|4|0|0|0", "1012|1|0|0|0", "2012|1|0|0|0", "1005|1|0|0|0"], _s.ServerBag()[..4]);

        // Moves the empty slot to the front. A sort that ran would bring 9995 back to slot 0, so
        // an empty slot 0 proves the second press was ignored.
        Bag.SwapItems(0, 4);
        _ui.Click("SortBag");
        Assert.Equal(0, Bag.GetItemAt(0).item?.ID ?? 0);
    }

    /// <summary>
    /// The limit is inclusive: at 1.0 second the sort is still refused, at exactly 1.5 it runs.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(1.5f, true)]
    public void An_equip_blocks_the_sort_for_one_and_a_half_seconds(float after, bool sorted)
    {
        _s.Put(0, "1016|1|0|0|0");
        _s.Put(1, "1005|1|0|0|0");
        _s.Put(2, "1012|1|0|0|0");
        OpenMenuBag();
        _ui.Click(Cell(0));
        Press(T.trangbivao.GetLocalizedString());   // slot 0 empties: 1016 is worn
        _ui.Host.StepSeconds(after);
        _ui.Click("SortBag");
        // Slot 0 stays empty while the sort is blocked; once it runs, 1012 moves there ahead of
        // 1005.
        Assert.Equal(sorted ? 1012 : 0, Bag.GetItemAt(0).item?.ID ?? 0);
    }

    [Fact]
    public void A_stale_sell_button_does_not_sell_what_the_sort_moved_into_its_slot()
    {
        _s.Put(0, "1005|1|0|0|0");
        _s.Put(1, "1016|1|0|0|0");
        OpenMenuBag();
        _ui.Click(Cell(0));
        // Keeps the button built for 1005 in slot 0, so that its handler can be called after the
        // slot holds another piece. The sell action is the last in the panel.
        var sell = ScreenFixture.Find("ItemActions").GetComponent<ItemActionPanel>()!.Buttons().Last();
        _ui.Click("SortBag");    // 1016 moves into slot 0
        // Calls the handler directly, because the sort has already hidden the panel and a pointer
        // click would not go through it.
        sell.onClick.Invoke();
        Assert.Equal(("1016|1|0|0|0", "1005|1|0|0|0"), (At(0), At(1)));
        // No stones were gained, so neither the moved piece nor the one first selected was sold.
        Assert.Equal(0, Bag.CountUnstarred(ItemNumbers.DaCuongHoa));
    }

    [Fact]
    public void Dragging_a_cell_onto_another_swaps_them_and_stores_but_posts_nothing()
    {
        _s.Put(0, "1016|1|2|1|5");
        _s.Put(5, "9999|30|0|0|0");
        OpenMenuBag();
        _ui.Drag(Cell(0), Cell(5));
        Assert.Equal(("9999|30|0|0|0", "1016|1|2|1|5"), (At(0), At(5)));
        Assert.Equal("1016|1|2|1|5", PlayerPrefs.GetString("O61"));
        // Gives a background upload time to show up before the test concludes that there is none.
        _ui.Host.Step(30);
        Assert.Equal(0, Uploads);
        Assert.False(ScreenFixture.Find("BagScreen").transform.Find("DraggedItem")!.gameObject.activeSelf, "the drag icon goes at the end");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Golden_hands_are_handed_in_only_when_the_server_takes_them(bool linked)
    {
        _s.Put(4, "9987|37|0|0|0");
        // Set in both cases, since the conversion button depends on this local flag. Only the
        // server's own link differs, so the refusal has to come from its answer.
        PlayerPrefs.SetInt(ServerKeys.Key("DaLienKet{0}"), 1);
        if (linked) await _s.Link();
        _ui = new ScreenFixture();
        // Uploads the bag once before the scene opens, so that the server knows about the 37
        // hands. This counts as the first upload, which is why the linked case waits for two and
        // the other expects exactly one.
        var seed = BagUpload.SaoLuuTrangBi(Bag, Worn, DongCuThe.Before(Bag).After(Bag));
        _ui.Host.StepUntil(() => seed.Finished, 600, "the first upload");
        _ui.Open(MenuGameScene.Name);
        _ui.Click("Bag");

        _ui.Click(Cell(4));
        Press(T.chuyendo.GetLocalizedString());
        _ui.StepUntil(() => _s.Requests(InventoryController.ConversionEndpoint).Count == 1 && MainThreadIdle(), "the conversion");
        // A few more frames let a wrong removal or an extra upload appear before the checks.
        _ui.Host.Step(5);
        // The whole stack is handed in with one request.
        Assert.Equal("37", InventoryServer.Fields(_s.Requests(InventoryController.ConversionEndpoint)[0])["SoLuong"]);
        if (linked)
        {
            WaitForUploads(2);
            var f = LastUpload();
            Assert.Equal(("37", "0"), (f["number_after_bantay"], f["number_now_bantay"]));
            // The slot is emptied and uploaded after the server accepts; a refusal leaves all 37
            // both here and in the server's copy.
            Assert.Equal("0|0|0|0|0", At(4));
            Assert.Equal("0|0|0|0|0", _s.ServerBag()[4]);
        }
        else
        {
            Assert.Equal("9987|37|0|0|0", At(4));
            Assert.Equal(1, Uploads);
            Assert.Equal("9987|37|0|0|0", _s.ServerBag()[4]);
        }
    }

    [Fact]
    public void Golden_hands_offer_no_conversion_while_the_account_is_not_linked()
    {
        _s.Put(4, "9987|37|0|0|0");
        OpenMenuBag();
        _ui.Click(Cell(4));
        // The same stack as in the conversion test, but without the DaLienKet flag: the panel
        // opens with no button at all.
        Assert.Empty(Actions());
    }

    [Fact]
    public void An_egg_raises_one_hatch_per_press_and_stays_until_the_server_hatched_it()
    {
        _s.Put(0, "9985|2|0|0|0");
        OpenMenuBag();
        var opened = new List<(int stars, int species)>();
        // Subscribed after the scene is open, because the controller is the scene's own, and
        // before the press that raises the event.
        Controller.MoPet += (stars, species) => opened.Add((stars, species));
        _ui.Click(Cell(0));
        Press(T.motrung.GetLocalizedString());
        // One press on a stack of two raises one event, with 5 stars and species 0.
        Assert.Equal([(5, 0)], opened);
        // The server's copy holds no egg here: it refuses, and the bag keeps both.
        _ui.Host.StepSeconds(0.5f);
        Assert.Equal("9985|2|0|0|0", At(0));
    }

    [Fact]
    public void A_worn_helmet_shows_its_title_and_bonuses_in_the_description()
    {
        _s.Wear(0, "4010|1|2|0|0");
        // Enhancement level and elixir count are stored per equipment slot, apart from the piece
        // itself, and must be set before the screen reads them.
        PlayerPrefs.SetInt(ServerKeys.Key("cuonghoa_non{0}"), 3);
        PlayerPrefs.SetInt(ServerKeys.Key("cuonghoa_nonThanDuoc{0}"), 10);
        OpenMenuBag();
        Assert.Equal("+3", ScreenFixture.Find("BagScreen").transform.Find("Panel/Left/Equipment/Level")!.gameObject.GetComponent<Text>()!.text);
        _ui.Click("Wornnon");
        var name = Worn.GetItemAt(0).item!.Name.GetLocalizedString();
        var title = ScreenFixture.Find("BagScreen").transform.Find("Panel/Left/Description/Title")!.gameObject.GetComponent<Text>()!.text;
        // Compared as a whole, so the spacing counts too: level 3 as "+3", one star sprite per
        // star, then the ten elixirs.
        Assert.Equal(name + " +3 \n <sprite name=\"star\"> <sprite name=\"star\">  <sprite name=\"minus\"> 10 <sprite name=\"ThanDuocGiap\">", title);
        // 53 armour: +12 from two enhancement steps, +66 from two stars, +2 from ten elixirs
        var description = ScreenFixture.Find("BagScreen").transform.Find("Panel/Left/Description/Description")!.gameObject.GetComponent<Text>()!.text;
        // Level 3 counts as two enhancement steps. The stars add a half and three quarters of 53,
        // together 66.25, shown as 66.
        Assert.True(description.Contains("+53<color=orange> (+12)</color><color=yellow> (+66)</color><color=green> (+2)</color>"), description);
    }

    [Fact]
    public void B_toggles_the_bag_and_Escape_closes_it()
    {
        _ui = new ScreenFixture().Open(MenuGameScene.Name);
        _ui.Press(KeyCode.B);
        Assert.True(ScreenFixture.Find("BagScreen").activeInHierarchy);
        _ui.Press(KeyCode.Escape);
        // GameObject.Find skips inactive objects, so null means the screen is closed, not
        // necessarily destroyed.
        Assert.Null(GameObject.Find("BagScreen"));
        _ui.Press(KeyCode.B);
        _ui.Click("BagClose");
        Assert.Null(GameObject.Find("BagScreen"));
        // Each change is reported once, whether it came from a key or the close button. The filter
        // compares raw text, so "ev" has to stay the first property of the line.
        Assert.Equal(["open", "close", "open", "close"], _s.Report.Where(l => l.StartsWith("{\"ev\":\"bag\"")).Select(l =>
            System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("action").GetString()!));
    }

    [Fact]
    public void The_bag_pauses_an_offline_run_while_it_is_open()
    {
        Vexgrove.Game.Director.TaoQuai.Level_Load = 0;
        _ui = new ScreenFixture().Open(RunScene.Name);
        _ui.Host.Step(10);
        // Checks the normal speed first; otherwise the value of 1 after closing would not show
        // that the pause was lifted.
        Assert.Equal(1f, Time.timeScale);
        _ui.Click("BagButton");
        Assert.Equal(InventoryController.PausedScale, Time.timeScale);
        _ui.Click("BagClose");
        Assert.Equal(1f, Time.timeScale);
    }
}
