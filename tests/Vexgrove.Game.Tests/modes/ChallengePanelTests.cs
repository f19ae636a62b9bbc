/*
 * Drives the menu's challenge panel and event card by mouse against a server started for each
 * test, then checks what both ends hold: toasts, sprites, bag counts, database rows and the
 * request log. xUnit awaits InitializeAsync before a test and DisposeAsync after it. A test that
 * uses the menu calls EnterMenu first, because that sets the host Press works on; the two table
 * checks at the end need no host. Static switches outlive a test, so DisposeAsync resets them,
 * while the tests that change the server address put it back themselves.
 */
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Modes;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Menu;
using Vexgrove.Game.Tests.Profile;
using Vexgrove.Server.Modes;

namespace Vexgrove.Game.Tests.Modes;

/// <summary>
/// The challenge panel in the menu against the real server, through the mouse: the gates, the info
/// view and its run, and the chests.
/// </summary>
public sealed class ChallengePanelTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no two tests share a server or
    /// its database.
    /// </summary>
    private readonly StartupServer _s = new();
    /// <summary>
    /// Null until EnterMenu has run, so Press must not be called before it.
    /// </summary>
    private HeadlessHost _host = null!;

    public Task InitializeAsync()
    {
        // ThachDauCS is used through static members, so its session state would otherwise carry
        // over from the test before.
        ThachDauCS.ResetSession();
        return _s.InitializeAsync();
    }

    public async Task DisposeAsync()
    {
        // The two run tests set these statics; left on, they would change the fights of whatever
        // test comes next.
        DevOptions.AutoKill = null;
        DevOptions.Invulnerable = false;
        Reachability.Override = null;
        Time.timeScale = 1f;
        await _s.DisposeAsync();
    }

    /// <summary>
    /// Oldest first, so [^1] is the latest toast. EnterMenu clears the report, so a test sees only
    /// what was said after the menu was ready.
    /// </summary>
    private List<string> Toasts() => _s.Lines("toast").Select(t => t.GetProperty("text").GetString()!).ToList();

    private static string Scene => SceneManager.GetActiveScene().name;

    private void Press(string name) => UiPress.Press(_host, name);

    private static bool Shown(string name) => UiPress.Shown(name) is not null;

    // Enters server 1 twice (a new account's first visit plays map 0 by itself), past story map 20
    // and with the given combat power.
    private void EnterMenu(float power, int levelMap = 21)
    {
        // The first launch is left as soon as the run scene shows. The second one goes to the same
        // server and replaces _host, so later presses act on the menu's host.
        var (host, _, choice) = _s.Launch();
        _host = host;
        StartupServer.Enter(choice, 1);
        _host.StepUntil(() => Scene == "SampleScene", 3000, "the first run of a new account");
        var (again, _, choice2) = _s.Launch();
        _host = again;
        StartupServer.Enter(choice2, 1);
        _host.StepUntil(() => Scene == MenuGameScene.Name, 3000, "the menu");
        _host.StepUntil(() => _s.Requests("capnhatonline.php").Count > 0, 600, "the heartbeat");
        PlayerPrefs.SetInt("Level_Map1", levelMap);
        // The hub's combat-power display stores the real power every second: without it the power set here stays.
        foreach (var display in EngineObject.FindObjectsOfType<ManagerLucChienCS>()) EngineObject.Destroy(display);
        // Steps once between the Destroy calls and the write, so that the displays are gone before
        // the power is set.
        _host.Step();
        PlayerPrefs.SetFloat("LucChien1", power);
        // Cleared last, so that the counts and exact lists in the tests start from an empty
        // report.
        _s.Report.Clear();
    }

    /// <summary>
    /// Filters by map only, not by player, so it equals one account's claims just as long as the
    /// test has a single account.
    /// </summary>
    private long ServerClaims(int map) =>
        (long)_s.Server.Host.Db.Write(s => s.Scalar("SELECT COUNT(*) FROM modes_challenge_claims WHERE map = @m", ("m", (long)map))).GetAwaiter().GetResult()!;

    /// <summary>
    /// The text holds two values to a map, won and then claimed, each followed by a dash.
    /// "0-0-0-0-1-0-" therefore reads as map 2 won and not yet claimed.
    /// </summary>
    private string ServerFlags() =>
        (string)_s.Server.Host.Db.Write(s => s.Scalar("SELECT challenge FROM profile_players WHERE server = 1")).GetAwaiter().GetResult()!;

    /// <summary>
    /// Stones are item 9999 and masks item 9991, the same ids the server's chest table uses.
    /// </summary>
    private static int Stones() => PlayerAssets.Shared.Bag.CountUnstarred(9999);

    private static string Chest(int k) => UiPress.Shown("ThachDauChest" + k)!.GetComponent<Image>()!.sprite!;

    [Fact]
    public void The_panel_opens_past_story_map_20_and_a_tile_opens_only_above_300_power_per_map_number()
    {
        EnterMenu(power: 600, levelMap: 20);
        Press("ChallengeButton");
        Assert.False(Shown("ThachDau"));
        Assert.Equal(["vuotquasinhtonbangxephang"], Toasts());

        // The menu is not reloaded here: the gate reads the stored level at the press, so 20
        // refuses and 21 lets the next press through.
        PlayerPrefs.SetInt("Level_Map1", 21);
        Press("ChallengeButton");
        Assert.True(Shown("ThachDau"));
        // 600 is exactly 300 x 2: map 2 stays locked and shows what it needs; map 1 is open.
        Assert.True(Shown("ThachDauTile2"));
        var lockText = UiPress.Shown("ThachDauTile2")!.transform.Find("TextShow")!;
        Assert.True(lockText.gameObject.activeInHierarchy);
        Assert.Contains("600", lockText.Find("Text")!.GetComponent<Text>()!.text);
        Assert.Equal(ButtonThachDauCS.Locked, UiPress.Shown("ThachDauTile2")!.transform.Find("MapImage")!.GetComponent<Image>()!.color);
        Assert.False(UiPress.Shown("ThachDauTile1")!.transform.Find("TextShow")!.gameObject.activeSelf);
        Press("ThachDauTile2");
        Assert.False(Shown("ThachDauView"));
        Press("ThachDauTile1");
        Assert.True(Shown("ThachDauView"));
        // The title counts from 1 while tiles count from 0, so tile 1 reads "Challenge 2". Its
        // 100000 is row 1 of the reward table.
        Assert.Equal("Challenge 2", UiPress.Shown("TenMan")!.GetComponent<Text>()!.text);
        Assert.Equal("100000", UiPress.Shown("SoLuongGiai")!.GetComponent<Text>()!.text);
        Assert.Equal("icon_chest_locked", Chest(1));
    }

    [Fact]
    public void A_won_challenge_sets_the_server_flag_and_its_chest_then_grants_once_through_the_server()
    {
        // A power of 1000 is above the 600 that map 2 asks for, so its tile opens.
        EnterMenu(power: 1000);
        Press("ChallengeButton");
        Press("ThachDauChest2");
        Assert.Equal(["chuahoanthanhthuthach"], Toasts());

        Press("ThachDauTile2");
        // Set only once the view is open and before Play, so the run fights itself to a win within
        // the 90 seconds (60 steps each) allowed below.
        DevOptions.AutoKill = 0.5f;
        DevOptions.Invulnerable = true;
        Press("ThachDauPlay");
        _host.StepUntil(() => Scene == "SampleScene", 600, "the challenge run");
        // A challenge loads level 300 plus its map number, here 300 + 2.
        Assert.Equal(302, TaoQuai.Level_Load);
        Assert.Empty(_s.Requests(ManagerNangLuongCS.ChargeEndpoint));
        _host.StepUntil(() => _s.Lines("end_panel").Count > 0, 60 * 90, "the end of the challenge");
        Assert.Equal("win", _s.Lines("challenge")[^1].GetProperty("result").GetString());
        // The win reaches the server by a post of its own, so the flag can be read only after that
        // post is logged.
        _host.StepUntil(() => _s.Requests(ThachDauCS.Endpoint).Count == 1, 600, "the win post");
        Assert.StartsWith("0-0-0-0-1-0-", ServerFlags());

        Press("Nhan");
        _host.StepUntil(() => Scene == MenuGameScene.Name, 600, "back in the menu");
        // The run's loot is in the menu's bag now and may fill it: room for the chest's stones.
        var bag = PlayerAssets.Shared.Bag.inventoryItems;
        for (var i = 0; i < bag.Count; i++) bag[i] = Vexgrove.Game.Inventory.InventoryItem.GetEmptyItem();
        // Counted after the bag is emptied, so the difference below comes from the chest alone.
        int before = Stones();
        Press("ChallengeButton");
        Press("ThachDauChest2");
        // The stones come after the server's answer, some steps after the press, so the count has
        // to wait for the chest line.
        _host.StepUntil(() => _s.Lines("chest").Count == 1, 600, "the chest");
        Assert.Equal(before + 250000, Stones());
        Assert.Equal(1, ServerClaims(2));
        Assert.Equal(new ItemThachDau(1, 1), ThachDauCS.DaNhanAiThachDau(2));
        Assert.Equal("icon_chest", Chest(2));
        Assert.True(Shown("CanvasThuongThachDau"));
        Press("RewardClose");

        Press("ThachDauChest2");
        Assert.Equal("bandanhanphanthuongnay", Toasts()[^1]);
        Assert.Equal(before + 250000, Stones());
        // The second press added no claim post: the device refused it from its own claimed flag,
        // without asking the server.
        Assert.Single(_s.Requests(ThachDauCS.Endpoint), r => r.Contains("Chienthang=False"));
    }

    [Fact]
    public void A_win_whose_post_failed_is_sent_before_the_claim_and_a_claim_whose_OK_was_lost_still_grants_once()
    {
        EnterMenu(power: 1000);
        var url = ServerUrl.Base;
        // Nothing of the test listens at this address, so the post fails and the win stays pending
        // on the device until the claim.
        ServerUrl.Base = "http://127.0.0.1:9/";
        ThachDauCS.GuiChienThang(0);
        _host.StepUntil(() => ThachDauCS.WinUpload(0).IsPending, 60 * 15, "the failed win post");
        ServerUrl.Base = url;
        // The server has not heard of the win; the claim sends the win first and then gets "OK".
        Assert.StartsWith("0-0-", ServerFlags());
        Press("ChallengeButton");
        Press("ThachDauChest0");
        _host.StepUntil(() => _s.Lines("chest").Count == 1, 600, "the chest");
        // Failed posts are logged under the same endpoint, so they are filtered out. The order
        // True, False then shows the win arriving before the claim.
        var posts = _s.Requests(ThachDauCS.Endpoint).Where(r => r.Contains("\"outcome\":\"ok\"")).Select(InventoryFields).ToList();
        Assert.Equal(["True", "False"], posts.Select(p => p["Chienthang"]));
        Assert.Equal(30000, _s.Lines("chest")[0].GetProperty("qty").GetInt32());
        Press("RewardClose");

        // Map 3 won and claimed on the server, the device's claim sent but its answer lost: "Trung" grants once.
        _s.Sql("UPDATE profile_players SET challenge = @c WHERE server = 1", ("c", "1-1-0-0-0-0-1-1-" + string.Join('-', Enumerable.Repeat("0", 32)))).GetAwaiter().GetResult();
        // Slot 6 is map 3's won flag (2 x 3). Slot 7 stays 0, so the device still takes the chest
        // as unclaimed while the server has both set.
        ThachDauCS.SetThachDau_Man(6, 1);
        // Marks the claim as sent but unanswered. That lets "Trung" count as this device's own
        // claim, and the key must be gone once the chest is granted.
        PlayerPrefs.SetInt(ServerKeys.Key(ButtonThachDauCS.SentKey(3)), 1);
        int masks = PlayerAssets.Shared.Bag.CountUnstarred(9991);
        Press("Close");
        Press("ChallengeButton");
        Press("ThachDauChest3");
        _host.StepUntil(() => _s.Lines("chest").Count == 2, 600, "the chest whose answer was lost");
        Assert.Equal(masks + 200, PlayerAssets.Shared.Bag.CountUnstarred(9991));
        Assert.False(PlayerPrefs.HasKey(ServerKeys.Key(ButtonThachDauCS.SentKey(3))));
    }

    private static Dictionary<string, string> InventoryFields(string line) => Inventory.InventoryServer.Fields(line);

    [Fact]
    public void Without_a_connection_a_claim_and_play_do_nothing_but_the_notice()
    {
        EnterMenu(power: 1000);
        // Slot 2 is map 1's won flag. With it set, the claim gets past the won check and only the
        // missing connection can stop it.
        ThachDauCS.SetThachDau_Man(2, 1);
        Press("ChallengeButton");
        Reachability.Override = NetworkReachability.NotReachable;
        Press("ThachDauChest1");
        Assert.Equal(["Chuaketnoiinternet"], Toasts());
        Press("ThachDauTile1");
        Press("ThachDauPlay");
        // Half a second of steps, so that a run or post started by mistake would show up in the
        // checks below.
        _host.Step(30);
        Assert.Equal(MenuGameScene.Name, Scene);
        Assert.Empty(_s.Requests(ThachDauCS.Endpoint));
        Assert.Equal(new ItemThachDau(1, 0), ThachDauCS.DaNhanAiThachDau(1));
    }

    [Fact]
    public void A_stored_won_value_other_than_1_is_not_won()
    {
        EnterMenu(power: 1000);
        // Slot 4 is map 2's won flag. Only 1 counts as won, so a 2 keeps the chest locked and no
        // claim is sent.
        ThachDauCS.SetThachDau_Man(4, 2);
        Press("ChallengeButton");
        Assert.Equal("icon_chest_locked", Chest(2));
        Press("ThachDauChest2");
        Assert.Equal(["chuahoanthanhthuthach"], Toasts());
        Assert.Empty(_s.Requests(ThachDauCS.Endpoint));
    }

    [Fact]
    public void The_event_card_starts_the_solo_chain_which_is_won_with_its_stage_records_1_to_6()
    {
        // Story level 6 is enough for the event card, though the challenge panel opens only past
        // 20.
        EnterMenu(power: 1000, levelMap: 6);
        Press("EventButton");
        Press("EventCard0");
        DevOptions.AutoKill = 0.5f;
        DevOptions.Invulnerable = true;
        Press("EventPlay");
        _host.StepUntil(() => Scene == "SampleScene", 600, "the event run");
        Assert.Equal(400, TaoQuai.Level_Load);
        _host.StepUntil(() => _s.Lines("end_panel").Count > 0, 60 * 120, "the end of the chain");
        Assert.Equal("win", _s.Lines("end_panel")[0].GetProperty("result").GetString());
        // Seven lines: record 0 at the start of the chain, then one for each stage. The last
        // value, 6, is also what stays stored.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], _s.Lines("solo_stage").Select(s => s.GetProperty("record").GetInt32()));
        Assert.Equal(6, PlayerPrefs.GetInt("LuuTru_TruyenThuyet_ThuTuSoloBoss1", 0));
        Assert.Empty(_s.Requests(ThachDauCS.Endpoint));
    }

    [Fact]
    public void With_the_server_down_the_event_play_is_sent_10_times_in_all_then_Play_can_be_pressed_again()
    {
        EnterMenu(power: 1000, levelMap: 6);
        Press("EventButton");
        Press("EventCard0");
        // Taken before Play is pressed, so that its danhan flag can be read after the last
        // failure; false lets Play be pressed again.
        var picker = EngineObject.FindObjectOfType<SelectMapCSEVENT>()!;
        var url = ServerUrl.Base;
        ServerUrl.Base = "http://127.0.0.1:9/";
        try
        {
            Press("EventPlay");
            _host.StepUntil(() => Toasts().Contains("Vuilongthaotaclai"), 60 * 60, "the last failed send");
        }
        finally
        {
            // In a finally block because the address is static: a wait that runs out would
            // otherwise leave the next test without a server.
            ServerUrl.Base = url;
        }
        // Ten counts the first send too, so nine are repeats.
        Assert.Equal(10, _s.Requests(SelectMapCSEVENT.Endpoint).Count);
        Assert.All(_s.Requests(SelectMapCSEVENT.Endpoint), r => Assert.Contains("\"outcome\":\"fail\"", r));
        Assert.False(picker.danhan);
        Assert.Equal(MenuGameScene.Name, Scene);
    }

    // map k: masks or stones, amount; both ends grant the same chest
    [Theory]
    [InlineData(0, false, 30000)]
    [InlineData(1, false, 100000)]
    [InlineData(2, false, 250000)]
    [InlineData(3, true, 200)]
    [InlineData(4, false, 400000)]
    [InlineData(5, false, 650000)]
    [InlineData(6, false, 800000)]
    [InlineData(7, true, 300)]
    [InlineData(8, true, 800)]
    [InlineData(9, true, 1500)]
    [InlineData(10, true, 2000)]
    [InlineData(11, true, 2500)]
    public void Each_chest_grants_its_row_of_the_table_as_the_server_books_it(int k, bool masks, int amount)
    {
        // Compares three tables that must change together: the client's (masks or stones, amount),
        // the server's (item id, amount) and the amount in the game content. Row 3 is (true, 200)
        // here and (9991, 200) on the server.
        Assert.Equal((masks, amount), ButtonThachDauCS.Rewards[k]);
        Assert.Equal((masks ? 9991 : 9999, amount), ChallengeModule.Chests[k]);
        Assert.Equal(amount, GameContent.Shared.ChallengeInfo.ListInfoMap[k].PhanThuong);
    }

    [Fact]
    public void Map_12_has_no_chest()
    {
        // Twelve rows are indexes 0 to 11, so a map 12 has no row at either end.
        Assert.Equal(12, ButtonThachDauCS.Rewards.Count);
        Assert.Equal(12, ChallengeModule.Chests.Count);
    }
}
