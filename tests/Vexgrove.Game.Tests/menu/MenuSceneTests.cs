/*
 * Plays through the menu against a server with its own database. A test calls EnterMenu first,
 * which signs in twice and leaves the host in the menu, then presses controls by name and steps
 * frames until a scene, request, report line or panel appears. Values live in two places,
 * PlayerPrefs on the device and tables on the server, so tests that change energy or diamonds set
 * both. Results are read from PlayerPrefs, from the requests the server received and from the
 * lines the game reported.
 */
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Game.Tests.Profile;
using Vexgrove.Server.Menu;

namespace Vexgrove.Game.Tests.Menu;

/// <summary>
/// The menu against the real server: a device starts, enters server 1 and plays through the hub's
/// buttons, pressed with the mouse through the event system as a player presses them.
/// </summary>
public sealed class MenuSceneTests : IAsyncLifetime
{
    /// <summary>
    /// Two gift codes are set up, as code=kind:amount split by commas: 250 diamonds, and 5 stones
    /// of the item numbered 9999.
    /// </summary>
    private readonly StartupServer _s = new(new Dictionary<string, string>
    {
        [MenuModule.GiftCodes] = "VEX250=Complete:250,STONE5=DACH:5",
    });

    /// <summary>
    /// Set by EnterMenu and replaced at each launch, so the helpers below must not run before it.
    /// </summary>
    private HeadlessHost _host = null!;

    public Task InitializeAsync() => _s.InitializeAsync();

    /// <summary>
    /// The system language is static and the settings test changes it, so it is put back before the
    /// server goes down.
    /// </summary>
    public Task DisposeAsync()
    {
        Vexgrove.Engine.Device.Application.systemLanguage = Vexgrove.Engine.Device.SystemLanguage.Unknown;
        return _s.DisposeAsync();
    }

    private string Scene => SceneManager.GetActiveScene().name;

    /// <summary>
    /// Launches and enters server 1 twice: the new account's first visit plays map 0 by itself (no
    /// energy charge), the second visit stays in the menu with the energy read.
    /// </summary>
    private void EnterMenu()
    {
        var (host, _, choice) = _s.Launch();
        _host = host;
        StartupServer.Enter(choice, 1);
        _host.StepUntil(() => Scene == MenuGameScene.Name, 3000, "the menu");
        _host.StepUntil(() => Scene == "SampleScene", 60 * 8, "the first run of a new account");
        // The first run must not have cost energy: tests count the charge requests from here on.
        Assert.Empty(_s.Requests(ManagerNangLuongCS.ChargeEndpoint));
        Assert.Equal(0, TaoQuai.Level_Load);
        var (again, _, choice2) = _s.Launch();
        _host = again;
        StartupServer.Enter(choice2, 1);
        _host.StepUntil(() => Scene == MenuGameScene.Name, 3000, "the menu again");
        // Both are awaited so that no late energy answer or first heartbeat falls into the test
        // itself.
        _host.StepUntil(() => _s.Lines("energy").Count > 0 && _s.Requests("capnhatonline.php").Count > 0, 600, "the energy count and the heartbeat");
        // Drops the lines of the sign-in, so that a test using Single or Count sees what its own
        // presses caused.
        _s.Report.Clear();
    }

    /// <summary>
    /// Searches inactive objects too but takes the first one visible under that name, and throws
    /// when there is none. Shown below asks the same question without throwing.
    /// </summary>
    private static GameObject Named(string name) =>
        EngineObject.FindObjectsOfType<RectTransform>(true).First(r => r.name == name && r.gameObject.activeInHierarchy).gameObject;

    /// <summary>Presses and releases the mouse on the middle of a control, a frame each.</summary>
    private void Press(string name)
    {
        // Waits up to 600 frames for the control. The message is put together before the wait
        // starts, so the names it lists are those visible at that moment.
        _host.StepUntil(() => EngineObject.FindObjectsOfType<RectTransform>(true).Any(r => r.name == name && r.gameObject.activeInHierarchy), 600,
            name + " (shown: " + string.Join(",", EngineObject.FindObjectsOfType<RectTransform>(true).Where(r => r.gameObject.activeInHierarchy && r.parent?.name is "Content" or "SelectMap" or "Panel").Select(r => r.name).Take(30)) + ")");
        // One more frame passes before the place is read, as the control may have appeared in the
        // frame just run.
        _host.Step();
        var rt = (RectTransform)Named(name).transform;
        Pointer.Tap(_host, rt);
    }

    /// <summary>
    /// Press and release get a frame each, so the game has a frame in which it sees the key held
    /// down.
    /// </summary>
    private void Key(KeyCode key)
    {
        InputState.PressKey(key);
        _host.Step();
        InputState.ReleaseKey(key);
        _host.Step();
    }

    /// <summary>
    /// Sets the stored energy once no request is in flight: an energy read the server answered before
    /// the change would otherwise bring the old count back over the one set here.
    /// </summary>
    private void Charge(int energy)
    {
        _host.StepUntil(() => Vexgrove.Engine.Core.MainThread.InFlight == 0, 600, "the requests in flight");
        // The update has no WHERE and changes every row, which is enough as the test's server has
        // a single device. The device's own SoNangLuong1 is not touched; callers set it
        // themselves.
        _s.Sql("UPDATE menu_energy SET energy = @e", ("e", (long)energy)).GetAwaiter().GetResult();
    }

    private bool Shown(string name) => EngineObject.FindObjectsOfType<RectTransform>(true).Any(r => r.name == name && r.gameObject.activeInHierarchy);

    [Fact]
    public void The_chosen_map_cards_caption_stands_on_a_dark_band_inside_the_gold()
    {
        EnterMenu();
        Press("Maps");
        Press("MapCard0");
        var card = Named("MapCard0").transform;
        Assert.False(card.Find("Border")!.gameObject.activeSelf);      // chosen: the card shows its gold
        var band = card.Find("CaptionBand")!.gameObject.GetComponent<Image>()!;
        var caption = (RectTransform)card.Find("TextMan")!;
        Assert.True(band.gameObject.activeInHierarchy);
        Assert.Equal(UiStyle.Raised, band.color);
        // Siblings are drawn in order, so the lower index puts the band behind the caption and not
        // over it.
        Assert.True(band.transform.GetSiblingIndex() < caption.GetSiblingIndex());
        var (b, c, e) = (band.rectTransform.rect, caption.rect, ((RectTransform)card).rect);
        Assert.Equal((e.width - 12, 38f), (b.width, b.height));        // 6 of gold on either side
        Assert.True(c.height <= b.height);
    }

    [Fact]
    public void Picker_map_0_start_is_charged_runs_and_the_run_returns_to_the_menu()
    {
        EnterMenu();
        // The account starts with 720 energy; a start costs 50, which leaves the 670 checked
        // below.
        Assert.Equal("720", Named("Energy").transform.Find("Amount")!.GetComponent<Text>()!.text);
        Press("Maps");
        Assert.True(Shown("SelectMap"));
        // No map is named until a card is chosen: the hint stands alone.
        Assert.Equal("", Named("TextMan").GetComponent<Text>()!.text);
        Assert.True(Shown("Hint"));
        Press("MapCard0");
        // Map numbers count from 0 but are shown one higher, so card 0 is titled 1 while
        // Level_Load and the report hold 0.
        Assert.EndsWith("1", Named("TextMan").GetComponent<Text>()!.text);
        Press("BatDau");
        _host.StepUntil(() => Scene == "SampleScene", 600, "the run");
        Assert.Single(_s.Requests(ManagerNangLuongCS.ChargeEndpoint));
        Assert.Equal(670, PlayerPrefs.GetInt("SoNangLuong1"));
        Assert.Equal(0, TaoQuai.Level_Load);
        Assert.Equal(0, _s.Lines("menu_play").Single().GetProperty("map").GetInt32());
        Assert.Equal(670, _s.Lines("energy").Last().GetProperty("count").GetInt32());

        // Leaving the run brings the menu back.
        SceneManager.LoadScene(MenuGameScene.Name);
        _host.StepUntil(() => Scene == MenuGameScene.Name, 300, "the menu after the run");
    }

    [Fact]
    public void Energy_below_50_shows_the_notice_and_posts_nothing_and_a_paid_start_lets_the_next_pass()
    {
        EnterMenu();
        // The energy is one below the price of 50, on the server and on the device.
        Charge(49);
        PlayerPrefs.SetInt("SoNangLuong1", 49);
        Press("Play");
        // Thirty frames give a wrongly sent request or scene change time to show before their
        // absence is checked.
        _host.Step(30);
        Assert.Empty(_s.Requests(ManagerNangLuongCS.ChargeEndpoint));
        Assert.Contains(_s.Lines("toast"), t => t.GetProperty("text").GetString() == "khongdunangluong");
        Assert.Equal(MenuGameScene.Name, Scene);

        Charge(50);
        PlayerPrefs.SetInt("SoNangLuong1", 50);
        var energy = EngineObject.FindObjectOfType<ManagerNangLuongCS>()!;
        var runs = 0;
        // The counter is added before the menu's own handler is taken off, so a start is still
        // noticed though no run begins.
        energy.BatDauTranTieuNangLuong += () => runs++;
        // The run would leave the menu: keep it here to start twice in one visit.
        var menu = EngineObject.FindObjectOfType<MenuController>()!;
        energy.BatDauTranTieuNangLuong -= menu.PerformPlayMenu;
        Press("Play");
        _host.StepUntil(() => runs == 1, 600, "the paid start");
        Assert.Equal("0", Named("Energy").transform.Find("Amount")!.GetComponent<Text>()!.text);
        Assert.Equal("nhan5moi5phut", energy.MoTa(0));
        // With 0 energy left the second start still passes and no second request is sent: the
        // first payment covers it, as the changed description announces.
        Key(KeyCode.Return);
        _host.StepUntil(() => runs == 2, 60, "the second start of the visit");
        Assert.Single(_s.Requests(ManagerNangLuongCS.ChargeEndpoint));

        // A sweep is charged anyway, and the server refuses it at 0.
        Press("Maps");
        Press("MapCard0");
        Press("CanQuet");
        _host.Step(60);
        Assert.Empty(_s.Requests(ManagerNangLuongCS.ChargeEndpoint).Skip(1));   // 0 stored: refused on the device
        Charge(50);
        // The device checks its own count before asking the server, so both need the 50 again.
        PlayerPrefs.SetInt("SoNangLuong1", 50);
        _host.StepSeconds(3.2f);   // the 3 s lock
        Press("CanQuet");
        _host.StepUntil(() => _s.Lines("sweep").Count == 1, 600, "the sweep");
        Assert.Equal(2, _s.Requests(ManagerNangLuongCS.ChargeEndpoint).Count);
        var sweep = _s.Lines("sweep").Single();
        // Map 0 pays 9 diamonds and 51 stones, the same numbers as the sweep rule for map 0.
        Assert.Equal((0, 9, 51), (sweep.GetProperty("map").GetInt32(), sweep.GetProperty("diamonds").GetInt32(), sweep.GetProperty("stones").GetInt32()));
        _host.StepUntil(() => Shown("RewardClose"), 120, "the reward close button");
        Assert.Equal(9, PlayerPrefs.GetInt("Ruby1"));
        // The post carries the new total and not the gain; they are equal here because the account
        // had no diamonds.
        Assert.Contains(_s.Requests("capnhatsokimcuong.php"), l => l.Contains("kimcuonghientai=9"));
        // Bag uploads go one after another and a refused one is retried after a pause of game time
        // (2 s, then longer), so a loaded server may need a retry before this one is sent.
        _host.StepUntil(() => _s.Requests("capnhattrangbi.php").Count > 0, 60 * 60, "the bag upload of the stones");
    }

    [Fact]
    public void The_bag_opened_over_the_hub_takes_every_press_its_buttons_would_have()
    {
        EnterMenu();
        var layer = EngineObject.FindObjectsOfType<RectTransform>(true).Single(r => r.name == "HubButtons");
        // The buttons are collected before the bag opens, while they can be pressed; the two
        // checks below keep the loop from passing on an empty list.
        var buttons = layer.GetComponentsInChildren<Button>(true).Where(b => b.gameObject.activeInHierarchy).ToList();
        Assert.Contains(buttons, b => b.name == "Smithy");
        Assert.Contains(buttons, b => b.name == "CamNangButton");
        Vexgrove.Game.Inventory.InventoryController.Scene!.OpenInventory();
        _host.Step(30);
        foreach (var b in buttons)
        {
            // The centre of a button may hit nothing or something of the bag, but not the button
            // or a child of it.
            var hit = EventSystem.RaycastAll(Pointer.Centre((RectTransform)b.transform));
            Assert.False(hit != null && hit.transform.IsChildOf(b.transform), b.name + " is pressable over the open bag");
        }
    }

    [Fact]
    public void A_default_map_is_stored_one_up_and_played_by_the_play_button()
    {
        EnterMenu();
        // The 8 unlocks card 4 for this visit.
        PlayerPrefs.SetInt("Level_Map1", 8);
        // The cards read the unlocked count when they are built: build a new menu.
        SceneManager.LoadScene(MenuGameScene.Name);
        _host.Step(3);
        Press("Maps");
        Press("MapCard4");
        Press("ChonMacDinh");
        // Card 4 is stored as 5, and playing it takes the one off again: Level_Load ends as 4.
        Assert.Equal(5, PlayerPrefs.GetInt("Default_Map1"));
        Assert.False(Shown("SelectMap"));
        Press("Play");
        _host.StepUntil(() => Scene == "SampleScene", 600, "the run of the default map");
        Assert.Equal(4, TaoQuai.Level_Load);
    }

    [Fact]
    public void A_locked_card_shows_its_description_and_no_buttons_and_Esc_closes_the_picker()
    {
        EnterMenu();
        Press("Maps");
        // The new account has not unlocked this map, so the card can be looked at but offers
        // neither start nor sweep.
        Press("MapCard3");
        Assert.False(Shown("BatDau"));
        Assert.False(Shown("PannelCanQuet"));
        Assert.NotEqual("", Named("TextMotaMan").GetComponent<Text>()!.text);
        Key(KeyCode.Return);   // the open picker takes the key: no play
        Assert.Empty(_s.Requests(ManagerNangLuongCS.ChargeEndpoint));
        Key(KeyCode.Escape);
        Assert.False(Shown("SelectMap"));
        Assert.Equal(MenuGameScene.Name, Scene);
    }

    [Fact]
    public void The_settings_show_what_is_applied_and_store_it()
    {
        EnterMenu();
        // The stored values are spoiled or removed and the menu is then loaded again, because the
        // new scene works out what to apply. A frame rate of 0 must come back as 60, stored as
        // well as shown. DoHoa has no server number in its key, unlike the other two.
        PlayerPrefs.SetInt("FPS1", 0);
        PlayerPrefs.DeleteKey("Ngonngu1");
        Vexgrove.Engine.Device.Application.systemLanguage = Vexgrove.Engine.Device.SystemLanguage.Indonesian;
        PlayerPrefs.DeleteKey("DoHoa");
        SceneManager.LoadScene(MenuGameScene.Name);
        _host.Step(3);
        Press("SettingsButton");
        Assert.Equal(60, PlayerPrefs.GetInt("FPS1"));
        Assert.Equal(FPSManager.Selected, Named("Fps60").GetComponent<Image>()!.color);
        Assert.Equal(FPSManager.Selected, Named("DoHoaFull").GetComponent<Image>()!.color);
        Assert.Equal(1, Named("Language").GetComponent<Dropdown>()!.value);   // none stored: the system's
        Press("Fps30");
        Assert.Equal(30, PlayerPrefs.GetInt("FPS1"));
        Assert.Equal(FPSManager.Selected, Named("Fps30").GetComponent<Image>()!.color);
        Assert.Equal(FPSManager.Unselected, Named("Fps60").GetComponent<Image>()!.color);
        Press("TatRung");
        Assert.Equal(0, PlayerPrefs.GetInt("BatRung1"));
        // Switching vibration off brings up the button that switches it on again.
        Assert.True(Shown("BatRung"));
        Press("SettingsDone");
        Assert.False(Shown("CanvasSetting"));
    }

    [Fact]
    public void Gift_codes_grant_once_and_the_account_panel_shows_the_player_id_only()
    {
        EnterMenu();
        Press("AccountButton");
        var id = Named("Ma_account").GetComponent<Text>()!.text;
        Assert.Equal(PlayerPrefs.GetString("PlayerId1"), id);
        // idtoken1 is a different value from the player id and must not be what the panel shows.
        Assert.NotEqual(PlayerPrefs.GetString("idtoken1"), id);
        Press("CopyId");
        Assert.Equal(id, Vexgrove.Engine.Device.Clipboard.text);

        var account = EngineObject.FindObjectOfType<AccountManagerCS>()!;
        var before = PlayerPrefs.GetInt("Ruby1");
        account.Nhap_ma_giftcode!.text = "VEX250";
        Press("RedeemGift");
        _host.StepUntil(() => Shown("ResultOk"), 600, "the result box");
        Assert.Equal(before + 250, PlayerPrefs.GetInt("Ruby1"));
        // The new total must also reach the server, since the grant first shows in the device's
        // count.
        _host.StepUntil(() => _s.Requests("capnhatsokimcuong.php").Any(l => l.Contains("kimcuonghientai=" + (before + 250))), 600, "the diamond post");
        Assert.Equal("ThanhCongMaCode", account.Pannel.Shown);
        Assert.True(Shown("Close"), "the panel can be closed after a grant");
        Press("ResultOk");
        // A grant holds the lock: the next action waits.
        account.Nhap_ma_giftcode.text = "STONE5";
        Press("RedeemGift");
        // The second code is stopped on the device: the panel shows the waiting text and the
        // server has still seen one gift request.
        Assert.Equal("doisau5giay", account.Pannel.Shown);
        Assert.Single(_s.Requests(AccountManagerCS.GiftEndpoint));
        // Opens the lock by hand instead of waiting for it to run out.
        account.chophep = true;
        Press("ResultOk");
        // Stones are items in the bag, so they are counted there by their number, before and after
        // the grant.
        var stones = Vexgrove.Game.Inventory.BagUpload.sodatrangbiconlai(account.inventoryData, 9999);
        Press("RedeemGift");
        _host.StepUntil(() => account.Pannel.Shown == "ThanhCongMaCodeDACH", 600, "the stone grant");
        Assert.Equal(stones + 5, Vexgrove.Game.Inventory.BagUpload.sodatrangbiconlai(account.inventoryData, 9999));
        Press("ResultOk");
        account.chophep = true;
        account.Nhap_ma_giftcode.text = "VEX250";
        Press("RedeemGift");
        // VEX250 was granted above, so the server refuses it now. A refusal, unlike a grant,
        // leaves chophep true.
        _host.StepUntil(() => account.Pannel.Shown == "Chinhanmotlan", 600, "the second redemption");
        Assert.True(account.chophep, "a refused code can be retried at once");
    }

    [Fact]
    public void A_free_name_change_then_a_paid_one()
    {
        EnterMenu();
        var name = EngineObject.FindObjectOfType<EditNameCS>(true)!;
        Press("NameButton");
        // The first change is free, so the price shown starts with 0; after it MienPhiDoiTen1 is
        // false and the price is 200000.
        Assert.Contains("0 ", name.TextKimCuongYeuCau.text);
        name.NameInputField.text = "Kiếm_Sĩ";
        Press("ConfirmName");
        // The underscore is refused with a red message. The single request counted further down
        // shows that this name was not sent.
        Assert.Equal(Vexgrove.Engine.Rendering.Color.red, name.errorText.color);
        name.NameInputField.text = "Kiếm Sĩ Làng";
        Press("ConfirmName");
        _host.StepUntil(() => !Shown("CanvasEditName"), 600, "the accepted name");
        Assert.Equal("Kiếm Sĩ Làng", PlayerPrefs.GetString("Username1"));
        Assert.False(PlayerPrefs.GetBool("MienPhiDoiTen1", true));
        Assert.Equal("Kiếm Sĩ Làng", Named("Username").GetComponent<Text>()!.text);

        // One diamond short of the price: the toast appears and the request count stays at the one
        // from the free change.
        PlayerPrefs.SetInt("Ruby1", 199999);
        Press("NameButton");
        Assert.Contains("200000", name.TextKimCuongYeuCau.text);
        name.NameInputField.text = "Nam";
        Press("ConfirmName");
        _host.Step(10);
        Assert.Single(_s.Requests(EditNameCS.Endpoint));
        Assert.Contains(_s.Lines("toast"), t => t.GetProperty("text").GetString() == "Khongdukimcuong");

        PlayerPrefs.SetInt("Ruby1", 200000);
        // The server needs the same 200000, and its diamond row may not exist yet. The update
        // covers an existing row and the insert below adds one when the table is empty, so one of
        // the two takes effect.
        _s.Sql("UPDATE profile_diamonds SET diamonds = 200000").GetAwaiter().GetResult();
        _s.Sql("INSERT INTO profile_diamonds (server, device, diamonds, updated_at) SELECT 1, device, 200000, 0 FROM accounts WHERE NOT EXISTS (SELECT 1 FROM profile_diamonds)").GetAwaiter().GetResult();
        Press("ConfirmName");
        _host.StepUntil(() => PlayerPrefs.GetString("Username1") == "Nam", 600, "the paid name");
        // Exactly the price was there, so 200000 - 200000 leaves 0, and that 0 is posted too.
        Assert.Equal(0, PlayerPrefs.GetInt("Ruby1"));
        _host.StepUntil(() => _s.Requests("capnhatsokimcuong.php").Any(l => l.Contains("kimcuonghientai=0")), 600, "the diamond post of 0");
    }

    [Fact]
    public void The_offline_claim_pays_what_the_server_counted_once()
    {
        EnterMenu();
        // 100 minutes away at the next sign-in.
        _s.Sql("UPDATE profile_players SET last_seen = last_seen - 6000").GetAwaiter().GetResult();
        // Both times move back by 6000 s, which is 100 minutes, so that neither the last visit nor
        // the online record shortens the absence.
        _s.Sql("UPDATE run_online SET updated_at = updated_at - 6000").GetAwaiter().GetResult();
        var (host, _, choice) = _s.Launch();
        _host = host;
        StartupServer.Enter(choice, 1);
        _host.StepUntil(() => Scene == MenuGameScene.Name, 3000, "the menu");
        _host.Step(3);
        // The launch itself takes time, so the count may have reached 101. The minutes are read
        // again below and the expected pay is worked out from them.
        Assert.InRange(PlayerPrefs.GetInt("TimeOffTimeOff1"), 100, 101);
        Press("OfflineButton");
        var offline = EngineObject.FindObjectOfType<ManagerOfflineCS>(true)!;
        var minutes = PlayerPrefs.GetInt("TimeOffTimeOff1");
        Assert.Equal(ManagerOfflineCS.Duration(minutes), offline.thoigian_text.text);
        Assert.Equal(ManagerOfflineCS.laygiatri(minutes, 1).ToString(), offline.soruby.text);
        var diamonds = PlayerPrefs.GetInt("Ruby1");
        var expected = ManagerOfflineCS.laygiatri(minutes, 1);
        Press("ClaimOne");
        _host.StepUntil(() => Shown("RewardClose"), 600, "the rewards");
        Assert.Equal(diamonds + expected, PlayerPrefs.GetInt("Ruby1"));
        // The claim uses up the time, so the same minutes cannot be paid again.
        Assert.Equal(0, PlayerPrefs.GetInt("TimeOffTimeOff1"));
        Assert.Equal("0:0", offline.thoigian_text.text);
        // A forged amount is refused by the server.
        offline.nhan = false;
        // The counted time is already paid out, so an amount of 5 is more than the server owes,
        // and it answers with the toast awaited below.
        offline.StartCoroutine(offline.PostdataOffline(0, 5, 0));
        _host.StepUntil(() => _s.Lines("toast").Any(t => t.GetProperty("text").GetString() == "Vuilongthaotaclai"), 600, "the refusal");
    }

    [Fact]
    public void Event_maps_open_past_map_5_and_the_server_count_starts_or_refuses_them()
    {
        EnterMenu();
        // Level 5 is still too low for the event maps and 6 opens them; the press with 5 gives a
        // toast and no picker.
        PlayerPrefs.SetInt("Level_Map1", 5);
        Press("EventButton");
        Assert.False(Shown("SelectMapEVENT"));
        Assert.Contains(_s.Lines("toast"), t => t.GetProperty("text").GetString() == "vuotquasinhtonbangsoloboss");

        PlayerPrefs.SetInt("Level_Map1", 6);
        Press("EventButton");
        Press("EventCard0");
        var picker = EngineObject.FindObjectOfType<SelectMapCSEVENT>()!;
        // Three plays are booked today already: refused, and Play can be pressed again.
        _s.Sql("INSERT INTO modes_event_plays (server, device, day, plays, booked_at) SELECT 1, device, @day, 3, 0 FROM accounts",
            ("day", (long)new Vexgrove.Server.Profile.ServerDay(Vexgrove.Server.Profile.ProfileSettings.DefaultZone).Number(DateTimeOffset.UtcNow))).GetAwaiter().GetResult();
        Press("EventPlay");
        _host.StepUntil(() => _s.Lines("toast").Any(t => t.GetProperty("text").GetString() == "hetluotvuilongdoingaymai"), 600, "the refusal");
        // danhan is false again after the refusal, which is what lets the next press of EventPlay
        // through.
        Assert.False(picker.danhan);
        _s.Sql("UPDATE modes_event_plays SET plays = 0").GetAwaiter().GetResult();
        Press("EventPlay");
        _host.StepUntil(() => Scene == "SampleScene", 600, "the event run");
        // The first event card starts level 400, apart from the numbers of the normal maps, and
        // costs no energy.
        Assert.Equal(400, TaoQuai.Level_Load);
        Assert.Empty(_s.Requests(ManagerNangLuongCS.ChargeEndpoint));
    }
}
