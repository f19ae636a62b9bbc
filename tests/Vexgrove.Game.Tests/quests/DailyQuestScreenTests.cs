/*
 * Plays the quest window as a player would, with taps on the menu scene, and compares three views
 * of each claim: the screen, the values on the device and the record on the server. A test first
 * shapes the day, in the database through Sql and on the device through Set, and then calls
 * OpenMenu, which creates the host that the pointer helpers need. After a claim it waits for the
 * server's quest line and then steps the host further so that the client can handle the reply.
 * Device keys and database rows are for server 1.
 */
using System.Globalization;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Game.Tests.Shop;
using static Vexgrove.Game.Tests.Common.MenuScreen;

namespace Vexgrove.Game.Tests.Daily;

/// <summary>The quest window on the menu, pressed through the pointer, against the embedded server.</summary>
public sealed class DailyQuestScreenTests : IAsyncLifetime
{
    private readonly ShopServer _s = new();
    /// <summary>
    /// Stays null until OpenMenu runs, so Click and Escape can be used only after it.
    /// </summary>
    private HeadlessHost _host = null!;

    public async Task InitializeAsync() => await _s.InitializeAsync();

    public async Task DisposeAsync() => await _s.DisposeAsync();

    private void OpenMenu() => _host = MenuHost();

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a lookup cannot quietly return
    /// the wrong object. Inactive objects are included because many checks are about hidden ones.
    /// </summary>
    private static GameObject Object(string name) =>
        EngineObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(t => t.name == name).gameObject;

    private void Click(string name) => Pointer.Tap(_host, (RectTransform)Named(name).transform);

    private static UIData Hub => EngineObject.FindObjectOfType<UIData>()!;

    /// <summary>
    /// The percent labels share one name across the rows, so the parent's name, Quest plus the
    /// kind, picks the right one.
    /// </summary>
    private static string Percent(int kind) =>
        EngineObject.FindObjectsOfType<Text>(includeInactive: true).Single(t => t.name == "TienDoPhanTram" && t.transform.parent!.name == "Quest" + kind).text;

    /// <summary>
    /// The appended 1 is the server suffix, so the word is given without it.
    /// </summary>
    private static void Set(string word, int v) => PlayerPrefs.SetInt(word + "1", v);

    private void Escape() => Pointer.Key(_host, KeyCode.Escape);

    [Fact]
    public async Task A_new_account_claims_the_login_and_wheel_quests_and_the_dots_go_off()
    {
        // The day so far: 20 spins (on the device and on the server), 899 s of team play, 14 s of survival, 20 chests; 3 tickets, 40 inner power.
        await _s.Sql("UPDATE profile_players SET spin_tickets = 3, inner_power = 40, counts_day = @day WHERE device = @d",
            ("d", SystemInfo.deviceUniqueIdentifier), ("day", _s.Today));
        await _s.Sql("INSERT INTO quest_days (server, device, day, spins, chests) VALUES (1, @d, @day, 20, 20)",
            ("d", SystemInfo.deviceUniqueIdentifier), ("day", _s.Today));
        Set("SoLuongVongQuay", 20);
        Set("SoLuongRuongBacMo", 20);
        Set("ThoiGianThamGiaDauTruong", 899);
        Set("ThoiGianThamGiaSinhTon", 14);
        Set("VeQuay", 3);
        Set("NoiLuc", 40);
        OpenMenu();
        _host.StepSeconds(1.2f);
        Assert.True(Object("ChamThanNhiemVu").activeSelf);
        Assert.True(Object("RedHangNgay").activeSelf);

        Click("MenuQuests");
        Assert.True(Named("QuestPanelClose").gameObject.activeInHierarchy);
        Assert.True(Object("PannelHangNgay").activeSelf);
        Assert.False(Object(QuestScreens.LegendaryContainer).activeSelf);
        // Rows in table order.
        var rows = EngineObject.FindObjectsOfType<ItemNhiemVuCS>().OrderByDescending(r => ((RectTransform)r.transform).anchoredPosition.Y).Select(r => r.name);
        // Rows are sorted by height, from top to bottom, because the order in which objects are
        // found says nothing about their place on screen.
        Assert.Equal(["Quest3", "Quest1", "Quest2", "Quest4", "Quest5"], rows);
        // The percents follow from the seeded counts: 899 of 1800 seconds is 49.9, 14 of 300 is
        // 4.7 and 20 of 30 chests is 66.7. The login needs one and the wheel 20, so both are full.
        Assert.Equal(("100%", "49.9%", "4.7%", "66.7%", "100%"), (Percent(3), Percent(1), Percent(2), Percent(4), Percent(5)));
        Assert.True(Shown("QuestClaim5") && !Shown("QuestGo5"));
        Assert.True(Shown("QuestGo1") && !Shown("QuestClaim1"));
        Assert.Equal(" <sprite name=\"ticket\">3", Object("SoVeHienTai").GetComponent<Text>()!.text);

        // Two presses on the wheel quest's claim: one claim goes out.
        Click("QuestClaim5");
        Pointer.Tap(_host, (RectTransform)Named("QuestClaim5").transform);
        _host.StepUntil(() => _s.Lines("quest").Count > 0 && !Shown("QuestClaim5"), 600, "the wheel quest's claim");
        Assert.True(EngineObject.FindObjectOfType<ManagerNhiemVu>()!.Flying > 0);
        var line = Assert.Single(_s.Lines("quest"));
        Assert.Equal(("ok", 5), (line.GetProperty("result").GetString(), line.GetProperty("kind").GetInt32()));
        var post = _s.Lines("request").Single(r => r.GetProperty("endpoint").GetString() == ManagerNhiemVu.Endpoint);
        // The request carries the state as it will be after the claim, with the wheel in the fifth
        // place, and the experience after the grant, 0 + 30,000.
        Assert.Contains("&noidung=0-0-0-0-1&exphientai=30000", post.GetProperty("fields").GetString());
        var wallet = Hub._Gold_Ruby;
        // The wheel quest pays 5 tickets and 20 inner power on top of the seeded 3 and 40.
        Assert.Equal((8, 60, 1), (wallet.VeQuay(), wallet.NoiLuc(), wallet.NhiemVuQuay20Lan()));
        Assert.Equal(100, Hub._PlayerokCS.GetDBExpVeThang());
        Assert.Equal("0-0-0-0-0-1-0-0", LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        // Level 8 begins at 26,600 experience and level 9 at 33,750, so 30,000 lies within level
        // 8.
        Assert.Equal((30000f, 8f), (Hub.RealInfoPlayer.Exp_Player, Hub.RealInfoPlayer.Level_Player));
        Assert.Equal("Lv.8", Object("TextLevelCharacter").GetComponent<Text>()!.text);
        // Level 8 grows hero 0's 1,200 health by 1 % eight times at once, not at the next start.
        Assert.Equal(1299f, Hub.RealInfoPlayer.HP_Player);
        // This gives the flying rewards time to land: Flying was above 0 right after the claim and
        // must be back at 0 below.
        _host.StepSeconds(1.5f);
        Assert.False(Object("ChamThanNhiemVu").activeSelf);
        Assert.False(Object("RedHangNgay").activeSelf);
        Assert.Equal(0, EngineObject.FindObjectOfType<ManagerNhiemVu>()!.Flying);
        Assert.Equal(" <sprite name=\"ticket\">8", Object("SoVeHienTai").GetComponent<Text>()!.text);
        // The syncs that followed carried the server's values, and the server took them.
        var syncs = _s.Lines("request").Where(r => r.GetProperty("endpoint").GetString() is "capnhatsove.php" or "capnhatnoilucvadiemnoiluc.php").ToList();
        Assert.Equal(2, syncs.Count);
        Assert.All(syncs, s => Assert.Equal(200, s.GetProperty("status").GetInt32()));
        Assert.Contains("&VeQuay=8&NoiDungData=0-0-0-0-0-1-0-0", syncs.Single(s => s.GetProperty("endpoint").GetString() == "capnhatsove.php").GetProperty("fields").GetString());
        Assert.Contains("&NoiLuc=60&DiemNoiLuc=0", syncs.Single(s => s.GetProperty("endpoint").GetString() == "capnhatnoilucvadiemnoiluc.php").GetProperty("fields").GetString());
        Assert.Equal("8/60/100/0-0-0-0-1", await Record());

        // The login quest: no dot for it, its claim pays too.
        Click("QuestClaim3");
        // The first claim's line is still in the log, so the wait is for a second one.
        _host.StepUntil(() => _s.Lines("quest").Count > 1, 600, "the login quest's claim");
        _host.StepSeconds(0.2f);
        Assert.Equal("ok", _s.Lines("quest")[1].GetProperty("result").GetString());
        // The login quest adds 1 ticket, 20 inner power and 100 pass experience to the 8/60/100
        // recorded before, and sets the third flag.
        Assert.Equal("9/80/200/0-0-1-0-1", await Record());
        Assert.Equal("0-0-1-0-1", Hub._PlayerokCS.GetNhiemvu_hangngay());
        Assert.False(Object("ThongBaoHoanThanh").activeSelf);

        Escape();
        Assert.False(Named("QuestPanelClose").gameObject.activeInHierarchy);
        Assert.True(Named("MenuQuests").gameObject.activeInHierarchy);
        // Reopened: the two claimed quests have no row.
        Click("MenuQuests");
        Assert.Equal(["Quest1", "Quest2", "Quest4"], EngineObject.FindObjectsOfType<ItemNhiemVuCS>().Select(r => r.name).Order());
    }

    [Fact]
    public async Task A_claim_the_server_refuses_grants_nothing_and_the_row_can_be_pressed_again()
    {
        // The device counts 30 chests, the server saw none: the server's count decides.
        Set("SoLuongRuongBacMo", 30);
        Set("VeQuay", 3);
        OpenMenu();
        Click("MenuQuests");
        Click("QuestClaim4");
        _host.StepUntil(() => _s.Lines("quest").Count > 0, 600, "the refused claim");
        _host.StepSeconds(0.2f);
        Assert.Equal("Vuilongthaotaclai", _s.Lines("quest")[0].GetProperty("result").GetString());
        Assert.True(Shown("QuestClaim4"));
        Assert.Equal((3, 0), (Hub._Gold_Ruby.VeQuay(), Hub._Gold_Ruby.NhiemVuMo10RuongBac()));
        Assert.Equal("0-0-0-0-0-0-0-0", LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        // A refused claim must not be followed by a ticket sync, since nothing changed on the
        // device.
        Assert.DoesNotContain(_s.Lines("request"), r => r.GetProperty("endpoint").GetString() == "capnhatsove.php");
        Assert.Equal("0/0/0/0-0-0-0-0", await Record());
        // Pressed again once the server has seen the chests.
        await _s.Sql("INSERT INTO quest_days (server, device, day, chests) VALUES (1, @d, @day, 30) ON CONFLICT (server, device) DO UPDATE SET day = excluded.day, chests = 30", ("d", SystemInfo.deviceUniqueIdentifier), ("day", _s.Today));
        Click("QuestClaim4");
        _host.StepUntil(() => _s.Lines("quest").Count > 1, 600, "the second claim");
        Assert.Equal("ok", _s.Lines("quest")[1].GetProperty("result").GetString());
        // The server adds the reward to its own record: its 0 tickets become 5, although the
        // device had counted 3 before the claim.
        Assert.Equal("5/10/100/0-0-0-1-0", await Record());

        // The tabs: the legendary list shows, the daily one hides, and back.
        Click("TabTruyenThuyet");
        Assert.True(Object(QuestScreens.LegendaryContainer).activeSelf);
        Assert.False(Object("PannelHangNgay").activeSelf);
        Click("TabHangNgay");
        Assert.True(Object("PannelHangNgay").activeSelf);
    }

    [Fact]
    public void The_go_buttons_close_the_window_and_open_where_the_count_grows_and_all_five_claimed_show_the_mark()
    {
        OpenMenu();
        var menu = EngineObject.FindObjectOfType<Vexgrove.Game.Menu.MenuController>()!;
        Click("MenuQuests");
        // Each go button leads to where its count grows: survival opens the map choice, the wheel
        // quest the wheel and the chest quest the shop.
        Click("QuestGo2");
        Assert.False(Named("QuestPanelClose").gameObject.activeInHierarchy);
        Assert.True(menu.SelectMap!.activeSelf);
        menu.CloseSelectMap();
        Click("MenuQuests");
        Click("QuestGo5");
        Assert.False(Named("QuestPanelClose").gameObject.activeInHierarchy);
        Assert.True(Named("WheelPanelClose").gameObject.activeInHierarchy);
        Named("WheelPanelClose").onClick.Invoke();
        Click("MenuQuests");
        Click("QuestGo4");
        Assert.True(Named("ShopPanelClose").gameObject.activeInHierarchy);
        Named("ShopPanelClose").onClick.Invoke();
        Assert.False(Object("ThongBaoHoanThanh").activeSelf);

        // With all five claimed flags set on the device, reopening the window must build no rows
        // and show the completion mark, which was hidden while quests were open.
        foreach (var w in new[] { "NhiemVuDangNhap", "NhiemVuDauTruong", "NhiemVuSinhTon", "NhiemVuMo10RuongBac", "NhiemVuQuay20Lan" }) Set(w, 1);
        Click("MenuQuests");
        _host.Step();
        Assert.Empty(EngineObject.FindObjectsOfType<ItemNhiemVuCS>());
        Assert.True(Object("ThongBaoHoanThanh").activeInHierarchy);
    }

    /// <summary>
    /// Reads the account as the server stored it, joined as tickets/inner power/pass
    /// experience/quest state, so that a claim is checked apart from what the client shows.
    /// </summary>
    private async Task<string> Record()
    {
        var v = await _s.Server.Host.Db.Read(s => s.Scalar(
            "SELECT spin_tickets || '/' || inner_power || '/' || pass_experience || '/' || daily_quest FROM profile_players WHERE device = @d",
            ("d", SystemInfo.deviceUniqueIdentifier)));
        return Convert.ToString(v, CultureInfo.InvariantCulture)!;
    }
}
