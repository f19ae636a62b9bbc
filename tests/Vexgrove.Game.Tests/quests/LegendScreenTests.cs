/*
 * Plays the legendary quest list in a headless host by pointer presses, then compares the screen,
 * the device's store and the server's database. LuuTru_NhiemVuTruyenThuyetCS holds the progress
 * counters and NhiemVuTruyenThuyetCS the stage values already claimed; a row compares one with the
 * other. A test first seeds the device and, where needed, the server, then calls OpenMenu, which
 * creates the host that Tap and ScrollTo use. A claim is answered over the network, so tests step
 * frames until the server's "quest" log shows it before they read results.
 */
using System.Globalization;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Game.Tests.Shop;
using static Vexgrove.Game.Tests.Common.MenuScreen;

namespace Vexgrove.Game.Tests.QuestLines;

/// <summary>The legendary list on the menu, pressed through the pointer, against the embedded server.</summary>
public sealed class LegendScreenTests : IAsyncLifetime
{
    private readonly ShopServer _s = new();
    /// <summary>
    /// Null until OpenMenu runs, so a test must call that before any press or step.
    /// </summary>
    private HeadlessHost _host = null!;

    public async Task InitializeAsync() => await _s.InitializeAsync();

    public async Task DisposeAsync() => await _s.DisposeAsync();

    /// <summary>
    /// Looked up again on each use, so it finds the objects of the menu that OpenMenu has just
    /// built.
    /// </summary>
    private static UIData Hub => EngineObject.FindObjectOfType<UIData>()!;

    /// <summary>
    /// Inactive objects are included because the panel is also read while the quest window is
    /// closed.
    /// </summary>
    private static ManagerNhiemVuTruyenThuyetCS Panel => EngineObject.FindObjectOfType<ManagerNhiemVuTruyenThuyetCS>(includeInactive: true)!;

    private static GameObject LegendDot => Panel.ChamThanTruyenThuyet;

    private void Tap(string name) => Press(_host, name);

    /// <summary>Scrolls the list until the named button can be pressed.</summary>
    private void ScrollTo(string name)
    {
        // Walks the scroll position from 1 (top) towards 0 in steps of 0.05, with a frame after
        // each so that the layout follows. If no position matches it simply returns, and the press
        // that comes next has to show the problem.
        var rt = (RectTransform)Named(name).transform;
        var scroll = Panel.contentPanel.parent!.GetComponent<ScrollRect>()!;
        for (var p = 1f; p >= 0f; p -= 0.05f)
        {
            scroll.verticalNormalizedPosition = p;
            _host.Step();
            // The ray through the button's centre must hit the button or one of its children; a
            // button that is clipped or covered does not count as reachable.
            if (EventSystem.RaycastAll(Pointer.Centre(rt)) is { } hit && hit.transform.IsChildOf(rt)) return;
        }
    }

    /// <summary>
    /// Texts in the order they were logged, so a test can compare the whole history. Toasts are
    /// logged under a separate name and do not appear here.
    /// </summary>
    private List<string> Notices() => _s.Lines("notice").Select(e => e.GetProperty("text").GetString()!).ToList();

    /// <summary>
    /// Call it after seeding, since the menu and its rows are built from the stored values. Passing
    /// false leaves the quest window closed, for checks on the menu alone.
    /// </summary>
    private void OpenMenu(bool window = true)
    {
        _host = MenuHost();
        if (!window) return;
        QuestWindow.Open(_host);
        _host.Step(2);
    }

    private static List<int> RowOrder() => Panel.Rows.Select(r => r.LoaiNhiemVu).ToList();

    /// <summary>
    /// Follows one accepted claim through each place it touches: rows, dots, flying icons, device
    /// store, bag, database and the inner-power sync.
    /// </summary>
    [Fact]
    public async Task An_account_at_level_1_claims_its_first_level_stage_and_the_dots_go_off()
    {
        // The sign-in sets the level counter from the reply's level: 1 once the first level-up came.
        await _s.Sql("UPDATE profile_players SET level = 1");
        // Seeds the device to match the server's level. The device's counter decides what the row
        // shows, while the server answers the claim from its own record.
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CapNhanVat(1);
        OpenMenu(window: false);
        // The dots are lit while the window is still closed: the menu entry's and the legendary tab's.
        _host.StepSeconds(1.1f);
        Assert.True(Panel.ChamThanNhiemVu!.activeInHierarchy);
        Assert.True(LegendDot.activeSelf);
        QuestWindow.Open(_host);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 19, 20, 21], RowOrder());
        var row = Panel.Rows[0];
        Assert.Equal("1/1", row.TienDoPhanTram.text);
        Assert.Equal("1,000", row.SoVeNhanDuoc.text);
        Assert.True(row.NhanThuong.gameObject.activeSelf);
        Assert.False(row.DiDen.gameObject.activeSelf);
        // Taken before the claim, so the later checks measure the reward of 10 as a difference.
        var power = Hub._Gold_Ruby.NoiLuc();

        Tap("LegendClaim0");
        _host.StepUntil(() => _s.Lines("quest").Count == 1, 600, "the claim's answer");
        var q = _s.Lines("quest")[0];
        Assert.Equal(("ok", 0, 1, "stones=1000;inner=10"),
            (q.GetProperty("result").GetString(), q.GetProperty("line").GetInt32(), q.GetProperty("target").GetInt32(), q.GetProperty("reward").GetString()));
        // The fly-in: copies of both icons on their way.
        _host.Step();
        Assert.Contains(EngineObject.FindObjectsOfType<Image>(), i => i.name == "FlyStoneFly");
        Assert.Contains(EngineObject.FindObjectsOfType<Image>(), i => i.name == "FlyInnerPowerFly");
        Assert.Equal(1, NhiemVuTruyenThuyetCS.Get_TruyenThuyet_CapNhanVat());
        Assert.Equal(1000, Hub.inventoryData.CountUnstarred(9999));
        Assert.Equal(power + 10, Hub._Gold_Ruby.NoiLuc());
        // The row now shows the next stage: claimed value 1 plus a step of 1 gives level 2.
        Assert.Equal("Đạt cấp 2", Panel.Rows.Single(r => r.LoaiNhiemVu == 0).NoiDungNhiemVu.text);

        _host.StepSeconds(1.5f);
        // Level 1 is short of the new target 2 and no other line is met, so nothing is left to
        // light a dot.
        Assert.False(LegendDot.activeSelf);
        Assert.False(Panel.ChamThanNhiemVu!.activeSelf);
        // One claimed line followed by 21 zeros makes the 22 fields of the stage list.
        Assert.Equal("1-" + string.Join('-', Enumerable.Repeat("0", 21)), Convert.ToString(await _s.Scalar("SELECT legend_list FROM profile_players"), CultureInfo.InvariantCulture));
        Assert.Equal(power + 10, Convert.ToInt32(await _s.Scalar("SELECT inner_power FROM profile_players"), CultureInfo.InvariantCulture));
        // Slots are joined by '-' and the parts of a slot by '|', so the entry starting "9999|"
        // shows the 1000 stones in its second part.
        var serverBag = ((await _s.Scalar("SELECT slots FROM inventory_bags")) as string)!.Split('-');
        Assert.Equal("9999|1000|0|0|0", serverBag.Single(e => e.StartsWith("9999|", StringComparison.Ordinal)));
        // The inner-power sync after the claim repeated the server's values and was taken. The line is read
        // as fields: its text also holds the device id, whose random hex digits may spell any status.
        var sync = Assert.Single(_s.Requests(Vexgrove.Game.Forge.ForgeClient.BreakthroughEndpoint));
        Assert.Equal(200, JsonDocument.Parse(sync).RootElement.GetProperty("status").GetInt32());
        var fields = Vexgrove.Game.Tests.Inventory.InventoryServer.Fields(sync);
        Assert.Equal((power + 10).ToString(CultureInfo.InvariantCulture), fields["NoiLuc"]);
        Assert.Equal("0", fields["DiemNoiLuc"]);
    }

    /// <summary>
    /// Server 25 plus reward 10 gives 35. A device that added the reward to its own 0 would show
    /// 10, so the expected 35 proves that it takes the server's total.
    /// </summary>
    [Fact]
    public async Task A_device_whose_inner_power_fell_behind_takes_the_servers_figure_from_the_claim_and_its_sync_is_taken()
    {
        // The server holds 25 the device never heard of (a start restored from an older record, a grant whose answer was lost).
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CapNhanVat(1);
        await _s.Sql("UPDATE profile_players SET level = 1, inner_power = 25");
        OpenMenu();
        Assert.Equal(0, Hub._Gold_Ruby.NoiLuc());
        Tap("LegendClaim0");
        // Waits for the sync and not for the claim's log line, because the sync is sent after the
        // claim and is checked below.
        _host.StepUntil(() => _s.Requests(Vexgrove.Game.Forge.ForgeClient.BreakthroughEndpoint).Count == 1, 600, "the inner-power sync");
        Assert.Equal(35, Convert.ToInt32(await _s.Scalar("SELECT inner_power FROM profile_players"), CultureInfo.InvariantCulture));
        Assert.Equal(35, Hub._Gold_Ruby.NoiLuc());
        // The figure is held in several places; the wallet, the player record and the panel's
        // label must agree after the claim.
        Assert.Equal(35, Hub._PlayerokCS.GetDBNoiLuc());
        Assert.Equal(" <sprite name=\"NoiLuc\">35", Panel.SoNgocSucManhHienTai.text);
        var sync = _s.Requests(Vexgrove.Game.Forge.ForgeClient.BreakthroughEndpoint)[0];
        Assert.Equal(200, JsonDocument.Parse(sync).RootElement.GetProperty("status").GetInt32());
        Assert.Equal("35", Vexgrove.Game.Tests.Inventory.InventoryServer.Fields(sync)["NoiLuc"]);
    }

    /// <summary>
    /// Sorting and the dot need the full target, while the claim button accepts a percentage
    /// rounded to one decimal. 9995 of 10000 is 99.95 %, which rounds to 100.0 and shows the button
    /// only; 9994 gives 99.9 and does not.
    /// </summary>
    [Fact]
    public void Met_lines_stand_first_in_reverse_order_and_9995_kills_show_the_claim_without_a_dot()
    {
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_SoQuaiTieuDiet(10_000);
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_SoLanQuayVQMM(50);
        OpenMenu();
        Assert.Equal([6, 2, 0, 1, 3, 4, 5, 7, 8, 9, 10, 11, 19, 20, 21], RowOrder());

        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_SoQuaiTieuDiet(9995);
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_SoLanQuayVQMM(0);
        // Rows are not rebuilt by the setters, so OpenMission has to run after each change before
        // the rows are read.
        Panel.OpenMission();
        _host.StepSeconds(1.1f);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 19, 20, 21], RowOrder());
        var kills = Panel.Rows.Single(r => r.LoaiNhiemVu == 2);
        Assert.True(kills.NhanThuong.gameObject.activeSelf);
        Assert.Equal("9995/10000", kills.TienDoPhanTram.text);
        Assert.False(LegendDot.activeSelf);
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_SoQuaiTieuDiet(9994);
        Panel.OpenMission();
        Assert.False(Panel.Rows.Single(r => r.LoaiNhiemVu == 2).NhanThuong.gameObject.activeSelf);

        // Finished lines have no row: line 3 at 6 and line 0 at 149.
        NhiemVuTruyenThuyetCS.Set_TruyenThuyet_ThuTuSoloBoss(6);
        NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CapNhanVat(149);
        Panel.OpenMission();
        Assert.Equal([1, 2, 4, 5, 6, 7, 8, 9, 10, 11, 19, 20, 21], RowOrder());
    }

    [Fact]
    public async Task A_full_bag_or_the_claim_lock_refuses_with_a_notice_and_sends_nothing()
    {
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CapNhanVat(5);
        await _s.Sql("UPDATE profile_players SET level = 5");
        OpenMenu();
        var bag = Hub.inventoryData;
        var filler = Vexgrove.Game.Inventory.Iventory_controllerokCS.Shared.Catalogue.Find(1001)!;
        // A copy of the slot list, needed to put the same items back once the full-bag case is
        // done.
        var saved = bag.inventoryItems.ToList();
        // Each slot gets an item other than the stones, so the reward has nowhere to go.
        for (var i = 0; i < bag.inventoryItems.Count; i++) bag.inventoryItems[i] = Vexgrove.Game.Inventory.InventoryItem.GetItem(filler, 1, 0, 0, 0);
        Tap("LegendClaim0");
        _host.Step(5);
        Assert.Equal(["tuidaday"], Notices());
        // An empty log shows that the device refused by itself, before any claim reached the
        // server.
        Assert.Empty(_s.Lines("quest"));
        Assert.Equal(0, NhiemVuTruyenThuyetCS.Get_TruyenThuyet_CapNhanVat());
        // Restored slot by slot in the same list, since the game goes on using that list.
        for (var i = 0; i < saved.Count; i++) bag.inventoryItems[i] = saved[i];

        Tap("LegendClaim0");
        _host.StepUntil(() => _s.Lines("quest").Count == 1, 600, "the first claim");
        // Long enough for the row to be rebuilt but still inside the lock of 0.5 s, which shows
        // that the lock outlives the row it was started from.
        _host.StepSeconds(0.2f);
        Tap("LegendClaim0");   // the rebuilt row, within 0.5 s of the claim
        _host.Step(3);
        Assert.Equal(["tuidaday", "doisau5giay"], Notices());
        Assert.Single(_s.Lines("quest"));
        // With the 0.2 s above, this puts more than 0.5 s between the first claim and the next
        // press.
        _host.StepSeconds(0.5f);
        Tap("LegendClaim0");
        _host.StepUntil(() => _s.Lines("quest").Count == 2, 600, "the second claim");
        Assert.Equal("ok", _s.Lines("quest")[1].GetProperty("result").GetString());
        Assert.Equal(2, NhiemVuTruyenThuyetCS.Get_TruyenThuyet_CapNhanVat());
        Assert.Equal("2-" + string.Join('-', Enumerable.Repeat("0", 21)), Convert.ToString(await _s.Scalar("SELECT legend_list FROM profile_players"), CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Unlike the full bag, this refusal comes from the server: the claim is sent and logged, and
    /// its result text becomes the notice.
    /// </summary>
    [Fact]
    public void A_stage_the_server_has_not_seen_is_refused_and_changes_nothing_on_the_device()
    {
        // The device counts 50 spins the server never granted.
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_SoLanQuayVQMM(50);
        OpenMenu();
        var power = Hub._Gold_Ruby.NoiLuc();
        Tap("LegendClaim6");
        _host.StepUntil(() => _s.Lines("quest").Count == 1, 600, "the refusal");
        Assert.Equal("Vuilongthaotaclai", _s.Lines("quest")[0].GetProperty("result").GetString());
        Assert.Equal(["Vuilongthaotaclai"], Notices());
        // The claimed value would be 50 after an accepted claim; 0 shows that the device waits for
        // the answer before it moves the stage.
        Assert.Equal(0, NhiemVuTruyenThuyetCS.Get_TruyenThuyet_SoLanQuayVQMM());
        Assert.Equal(0, Hub.inventoryData.CountUnstarred(9999));
        Assert.Equal(power, Hub._Gold_Ruby.NoiLuc());
        // The row is still there and can be pressed again.
        Assert.True(Panel.Rows.Single(r => r.LoaiNhiemVu == 6).chophep);
    }

    /// <summary>
    /// The server judges a claim by its own counters, so the device must upload its kills and have
    /// the answer before it sends the claim. The test blocks that upload and checks that the claim
    /// stays back.
    /// </summary>
    [Fact]
    public async Task Kills_counted_on_the_device_reach_the_server_before_their_claim()
    {
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_SoQuaiTieuDiet(10_004);
        OpenMenu();
        // The menu's posts must be finished first, or they would be counted in the pending figure
        // below.
        _host.StepUntil(() => FormPost.PendingCount == 0, 600, "the menu's own posts");
        // The server's writes are held, so the counter upload cannot be answered: the claim is not sent
        // meanwhile, however long that lasts (longer than a request otherwise waits for others to settle).
        var holding = new TaskCompletionSource();
        // Two signals: holding reports that the blocking write has begun, release lets it end.
        var release = new TaskCompletionSource();
        var held = _s.Server.Host.Db.Write(async _ => { holding.SetResult(); await release.Task; });
        // Without this wait the upload could reach the database before the block is in place.
        await holding.Task;
        int pending;
        try
        {
            // Frames go on without waiting for the held answer, as on a device.
            _host.NetworkWait = TimeSpan.Zero;
            Tap("LegendClaim2");
            _host.Step(700);
            // Read while the write is still held; after the release the number would depend on
            // timing.
            pending = FormPost.PendingCount;
        }
        finally
        {
            // In a finally block, so a failed press or step still ends the held write and restores
            // the network wait for the steps that follow.
            _host.NetworkWait = TimeSpan.FromSeconds(10);
            release.SetResult();
            await held;
        }
        // Just the counter upload is open. A value of 2 would mean the claim had been sent beside
        // it.
        Assert.Equal(1, pending);
        _host.StepUntil(() => _s.Lines("quest").Count == 1, 600, "the claim's answer");
        Assert.Equal("ok", _s.Lines("quest")[0].GetProperty("result").GetString());
        Assert.Equal("10004-0-0-0-0-0-0-0", Convert.ToString(await _s.Scalar("SELECT legend_counters FROM profile_players"), CultureInfo.InvariantCulture));
        // A claim moves the stage by its step of 10,000 and leaves the counter at 10,004, so the
        // row goes on to 10004/20000.
        Assert.Equal(10_000, NhiemVuTruyenThuyetCS.Get_TruyenThuyet_SoQuaiTieuDiet());
        Assert.Equal("10004/20000", Panel.Rows.Single(r => r.LoaiNhiemVu == 2).TienDoPhanTram.text);
    }

    [Fact]
    public async Task A_weapon_stage_claimed_at_4_sends_5_in_fields_11_to_18()
    {
        var at4 = "0-0-0-0-0-0-0-0-0-0-0-4-4-4-4-4-4-4-4-0-0-0";
        NhiemVuTruyenThuyetCS.SetthongtinNhiemVuTruyenThuyetCS(at4);
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaVuKhi(5);
        await _s.Sql("UPDATE profile_players SET legend_list = @l", ("l", at4));
        // Gives the server an enhancement level of 5, matching the device's counter, so that it
        // accepts the stage with target 5.
        await _s.Sql("INSERT INTO inventory_enhancement (server, device, levels, updated_at) VALUES (1, @d, '1|1|1|5|1|1|1|1|0|0|0|0|0|0|0|0', 0)",
            ("d", SystemInfo.deviceUniqueIdentifier));
        OpenMenu();
        Assert.Equal(8000, Panel.Rows.Single(r => r.LoaiNhiemVu == 11).PhanThuongDa);
        Tap("LegendClaim11");
        _host.StepUntil(() => _s.Lines("quest").Count == 1, 600, "the claim's answer");
        var at5 = "0-0-0-0-0-0-0-0-0-0-0-5-5-5-5-5-5-5-5-0-0-0";
        Assert.Equal(at5, NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        Assert.Equal(at5, Convert.ToString(await _s.Scalar("SELECT legend_list FROM profile_players"), CultureInfo.InvariantCulture));
        Assert.Equal(8000, Hub.inventoryData.CountUnstarred(9999));
    }

    [Fact]
    public void The_go_buttons_close_the_list_and_open_their_screen()
    {
        OpenMenu();
        // Row 8 lies further down the list and has to be scrolled into view before a press can hit
        // it.
        ScrollTo("LegendGo8");
        Tap("LegendGo8");
        Assert.False(Panel.PanelShow.activeInHierarchy);
        Assert.Empty(Notices());
        QuestWindow.Open(_host);
        Tap("LegendGo4");
        Assert.True(Named("ShopPanelClose").gameObject.activeInHierarchy);
        Tap("ShopPanelClose");

        // The event maps refuse with their own toast while five maps or fewer are open.
        QuestWindow.Open(_host);
        Tap("LegendGo3");
        Assert.False(Panel.PanelShow.activeInHierarchy);
        Assert.Equal("vuotquasinhtonbangsoloboss", _s.Lines("toast").Last().GetProperty("text").GetString());

        // Line 7 leads to the daily tab of the same window.
        QuestWindow.Open(_host);
        ScrollTo("LegendGo7");
        Tap("LegendGo7");
        Assert.True(Panel.PanelShow.activeInHierarchy);
        Assert.True(EngineObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.name == "PannelHangNgay").gameObject.activeInHierarchy);
        // The window stays open, so the hidden legendary content is what proves the change of tab.
        Assert.False(Panel.contentPanel.gameObject.activeInHierarchy);
    }
}

/// <summary>Opens the quest window from the menu and shows its legendary tab, through the pointer.</summary>
internal static class QuestWindow
{
    /// <summary>
    /// The tab is pressed explicitly, so callers do not depend on which tab the window shows first.
    /// The menu must be open and its quest entry reachable.
    /// </summary>
    public static void Open(HeadlessHost host)
    {
        Press(host, "MenuQuests");
        Press(host, "TabTruyenThuyet");
    }
}
