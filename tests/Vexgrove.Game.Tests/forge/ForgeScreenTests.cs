/*
 * Drives the menu's forge, breakthrough, exchange and dice screens by simulated input or direct
 * handler calls, and checks device and embedded server against each other. ForgeServer prepares
 * both ends: a test fills slots with Put and Wear, calls Agree to store the same state on device
 * and server, and then opens the menu. Stepping the host lets requests, locks and animations run.
 * Results are read from the screens, PlayerPrefs, server tables and the fixture's log lines, where
 * "forge", "notice", "request" and "dice" entries tell what happened.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;
using static Vexgrove.Game.Tests.Common.MenuScreen;

namespace Vexgrove.Game.Tests.Forge;

/// <summary>
/// The embedded server with the game's catalogue and an account for this device; the device's bag,
/// worn set, gold, diamonds and inner power are set on both ends alike before the menu opens.
/// </summary>
public sealed class ForgeServer(IDrawSource? draws = null) : GameServerFixture("forge", null, false)
{
    /// <summary>
    /// Hands the test's draw source to the server, so a scripted source fixes the server's rolls.
    /// </summary>
    protected override IDrawSource? Draws => draws;

    private static string Device => SystemInfo.deviceUniqueIdentifier;

    protected override void BeforeStart()
    {
        // These are static and outlive a test; without the reset, a bag, a pending upload or forge
        // client state could carry over from the test before.
        PlayerAssets.ResetShared();
        BagUpload.Pending.ResetSession();
        ForgeClient.Reset();
    }

    protected override async Task AfterStart()
    {
        var grant = await new AccountStore(Server.Host.Db, TimeProvider.System).CreateOrGet(Device, 1, "");
        PlayerPrefs.SetString("idtoken1", grant.Token!);
        // Agree sets gold and inner power with an UPDATE, which would change nothing if this
        // profile row did not exist yet.
        await Server.Host.Db.Write(s => PlayerRecords.Ensure(s, 1, Device, 1));
        GameScenes.RegisterAll();
    }

    protected override void AfterReset() => PlayerAssets.ResetShared();

    /// <summary>
    /// Changes the device's shared bag in memory. The server learns of it through Agree, so Put and
    /// Wear have to come first.
    /// </summary>
    public void Put(int slot, string text) => PlayerAssets.Shared.Bag.inventoryItems[slot] = Slot(text);

    public void Wear(int wornIndex, string text) => PlayerAssets.Shared.Worn.inventoryItems[wornIndex] = Slot(text);

    private static InventoryItem Slot(string text)
    {
        // The text holds five numbers, starting with item number, quantity and stars. An unknown
        // item number throws here, so a mistyped setup fails at once rather than leaving an empty
        // slot.
        var p = text.Split('|').Select(int.Parse).ToArray();
        var item = GameContent.Shared.Items.Find(p[0]) ?? throw new ArgumentException("no item " + p[0]);
        return InventoryItem.GetItem(item, p[1], p[2], p[3], p[4]) with { itemState = ItemCatalogue.CopyParameters(item) };
    }

    /// <summary>Both ends hold the device's bag, worn set and these balances.</summary>
    public async Task Agree(int gold = 0, int diamonds = 0, int innerPower = 0, int innerPoints = 0)
    {
        PlayerPrefs.SetInt("Vang1", gold);
        PlayerPrefs.SetInt("Ruby1", diamonds);
        PlayerPrefs.SetInt("NoiLuc1", innerPower);
        PlayerPrefs.SetInt("DiemNoiLuc1", innerPoints);
        var a = PlayerAssets.Shared;
        // The server keeps bag and worn set in one text, so both lists are joined here the way the
        // server stores them.
        var slots = StoredBag.Join(a.Bag.inventoryItems.Select(i => ItemString.Write(i)).ToList(), a.Worn.inventoryItems.Select(i => ItemString.Write(i)).ToList());
        Iventory_controllerokCS.Shared.StoreSlots(a.Bag, a.Worn);
        await Server.Host.Db.Write(async s =>
        {
            await s.Execute("INSERT INTO inventory_bags (server, device, slots, counts, uploads, updated_at) VALUES (1, @d, @x, '', 1, 0)", ("d", Device), ("x", slots));
            await s.Execute("UPDATE profile_players SET gold = @g, inner_power = @p, inner_points = @q WHERE device = @d",
                ("g", gold), ("p", innerPower), ("q", innerPoints), ("d", Device));
            // Diamonds are kept apart from the profile row, so they need a write of their own.
            await DiamondBalances.Store(s, 1, Device, diamonds, 0);
        });
    }

    /// <summary>
    /// Appends the WHERE clause itself, so the query passed in must end before one.
    /// </summary>
    public async Task<object?> Scalar(string sql) =>
        await Server.Host.Db.Read(s => s.Scalar(sql + " WHERE server = 1 AND device = @d", ("d", Device)));

    /// <summary>
    /// One entry per slot, in the server's order: 40 bag slots, the 8 worn ones, then the rest of
    /// the bag.
    /// </summary>
    public async Task<string[]> ServerBag() => ((string)(await Scalar("SELECT slots FROM inventory_bags"))!).Split('-');
}

/// <summary>The forge's screens on the menu, pressed through the pointer, against the embedded server.</summary>
public sealed class ForgeScreenTests : IAsyncLifetime
{
    /// <summary>
    /// A roll of 99 misses any star-up chance below it, so a success here has to come from
    /// accumulated points.
    /// </summary>
    private readonly ForgeServer _s = new(new ScriptedDrawSource(99));
    private HeadlessHost _host = null!;

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    private void OpenMenu() => _host = MenuHost();

    /// <summary>The text of that name under the forge window <paramref name="window"/>.</summary>
    private static Text TextNamed(string name, string window = "SmithyWindow") =>
        EngineObject.FindObjectsOfType<Text>(includeInactive: true).Single(t => t.name == name && Under(t.transform, window));

    private static bool Under(Transform t, string window)
    {
        // Walks up from the object itself to the root. The check is needed because Single would
        // throw if a label name occurred in more than one window.
        for (var p = t; p != null; p = p.parent) if (p.name == window) return true;
        return false;
    }

    private void Click(string name)
    {
        var rt = (RectTransform)Named(name).transform;
        Pointer.Tap(_host, rt);
    }

    /// <summary>
    /// The default outlasts the half-second lock between star-ups and gives a request time to be
    /// answered.
    /// </summary>
    private void Settle(float seconds = 0.6f) => _host.StepSeconds(seconds);

    private List<string> Notices() => _s.Lines("notice").Select(e => e.GetProperty("text").GetString()!).ToList();

    private List<JsonElement> Posts(string endpoint) =>
        _s.Lines("request").Where(e => e.GetProperty("endpoint").GetString() == endpoint).ToList();

    private static UIData Hub => EngineObject.FindObjectOfType<UIData>()!;

    private async Task AssertBagsAgree()
    {
        var server = await _s.ServerBag();
        var bag = Hub.inventoryData.inventoryItems.Select(i => ItemString.Write(i)).ToList();
        var worn = Hub.inventoryDataTrangbi.inventoryItems.Select(i => ItemString.Write(i)).ToList();
        // The worn set sits in the middle of the server's list, so the bag is compared in two
        // pieces: slots 0 to 39, and slots from 40 on, which start at 48 on the server.
        Assert.Equal(bag.Take(40), server.Take(40));
        Assert.Equal(worn, server.Skip(40).Take(8));
        Assert.Equal(bag.Skip(40), server.Skip(48));
    }

    [Fact]
    public async Task A_fresh_weapon_enhanced_with_exactly_its_cost_leaves_nothing_and_both_ends_agree()
    {
        _s.Wear(5, "1001|1|0|0|0");       // the wooden sword: 30 damage
        _s.Put(0, "9999|2|0|0|0");
        // Together with the two stones this is the exact price at level 1, so both stocks must end
        // at zero.
        await _s.Agree(gold: 167);
        OpenMenu();
        Click("Smithy");
        Click("Tiemren_Vukhi");

        Assert.EndsWith(" +1", TextNamed("Ten").text);
        Assert.Contains("+30<color=orange> (+0)</color>", TextNamed("Mota_bentrai").text);
        // The right side previews the next level: 30 x 0.11 = 3.3, cut to 3.
        Assert.Contains("+30<color=orange> (+3)</color>", TextNamed("Mota_benphai").text);
        Assert.Equal("2/2  <sprite name=\"stone\"> 167/167   <sprite name=\"Coin\">", TextNamed("Chiphi").text);

        Click("EnhanceButton");
        Settle();
        Assert.Equal(0, Hub._Gold_Ruby.Vang());
        Assert.Equal(0, Hub.inventoryData.CountUnstarred(ItemNumbers.DaCuongHoa));
        Assert.Equal(2, PlayerPrefs.GetInt("cuonghoa_vukhi1"));
        // The mirror key is written along with the live one once the rise has gone through.
        Assert.Equal(2, PlayerPrefs.GetInt("CHVuKhi1"));
        Assert.Contains("cuonghoathanhcong", Notices());
        var post = Posts("Updatecuonghoa.php").Single().GetProperty("fields").GetString()!;
        // The whole set is sent as level|elixirs pairs, not just the changed slot. The log may
        // hold each & as an escape, which is undone before comparing.
        Assert.Contains("&Non=1|0&DayChuyen=1|0&Ao=1|0&VuKhi=2|0&Bua=1|0&Giay=1|0&Nhan=1|0&BaoTay=1|0", post.Replace("\\u0026", "&"));
        Assert.Equal("+2", Tile("Vukhi"));

        // Eight levels followed by eight elixir counts, in store slot order; the weapon is the
        // fourth of each.
        Assert.Equal("1|1|1|2|1|1|1|1|0|0|0|0|0|0|0|0", await _s.Scalar("SELECT levels FROM inventory_enhancement"));
        Assert.Equal(0L, Convert.ToInt64(await _s.Scalar("SELECT gold FROM profile_players"), CultureInfo.InvariantCulture));
        await AssertBagsAgree();
        Assert.Equal("ok", _s.Lines("forge").Single().GetProperty("result").GetString());
    }

    private static string Tile(string name) => Named("Tiemren_" + name).transform.Find("Level")!.GetComponent<Text>()!.text;

    [Fact]
    public async Task Short_of_stones_and_gold_only_the_stone_notice_shows_and_nothing_is_asked()
    {
        _s.Wear(5, "1001|1|0|0|0");
        _s.Put(0, "9999|1|0|0|0");
        await _s.Agree(gold: 10);
        OpenMenu();
        Click("Smithy");
        Click("Tiemren_Vukhi");
        Click("EnhanceButton");
        Settle();
        // One stone of 2 and 10 gold of 167: both fall short, but the stone check comes first and
        // ends the attempt before anything is sent.
        Assert.Equal(["khongdudacuonghoa"], Notices());
        Assert.Empty(Posts("Updatecuonghoa.php"));
        Assert.Equal(1, PlayerPrefs.GetInt("cuonghoa_vukhi1", 1));
        Assert.Equal(10, Hub._Gold_Ruby.Vang());
    }

    [Fact]
    public async Task A_rise_the_server_refuses_changes_nothing_on_the_device()
    {
        _s.Wear(5, "1001|1|0|0|0");
        _s.Put(0, "9999|2|0|0|0");
        await _s.Agree(gold: 167);
        // The server's copy holds fewer stones than the device believes.
        await _s.Server.Host.Db.Write(s => s.Execute("UPDATE inventory_bags SET slots = @x", ("x", StoredBag.Empty)));
        OpenMenu();
        Click("Smithy");
        Click("Tiemren_Vukhi");
        Click("EnhanceButton");
        Settle();
        Assert.Equal(["Vuilongthaotaclai"], Notices());
        // The price leaves the device after the server has agreed, not when the button is pressed,
        // so a refusal needs no refund.
        Assert.Equal(167, Hub._Gold_Ruby.Vang());
        Assert.Equal(2, Hub.inventoryData.CountUnstarred(ItemNumbers.DaCuongHoa));
        Assert.Equal(1, PlayerPrefs.GetInt("cuonghoa_vukhi1", 1));
        Assert.Equal("+1", Tile("Vukhi"));
    }

    /// <summary>Opens the bag, clicks the worn weapon and presses its action with that label.</summary>
    private void WornAction(string label)
    {
        // The worn weapon's actions appear in a shared panel, so the button is picked by its
        // visible label among the active ones. A missing label throws, which makes the test fail
        // here and not at a later assertion.
        Click("Bag");
        ClickAt(Vexgrove.Game.Tests.Scenes.ScreenFixture.CentreOf(Vexgrove.Game.Tests.Scenes.ScreenFixture.Find("WornVukhi")));
        var panel = Vexgrove.Game.Tests.Scenes.ScreenFixture.Find("ItemActions").transform;
        for (var i = 0; i < panel.childCount; i++)
        {
            var b = panel.GetChild(i).gameObject;
            if (b.activeSelf && b.GetComponentInChildren<Text>()?.text == label)
            {
                ClickAt(Vexgrove.Game.Tests.Scenes.ScreenFixture.CentreOf(b));
                return;
            }
        }
        throw new Xunit.Sdk.XunitException("no action " + label);
    }

    private void ClickAt(Vector2 at)
    {
        // Press and release need a step each; if both were set within one frame, the menu would
        // not see a click.
        InputState.SetMouse(at, left: true);
        _host.Step();
        InputState.SetMouse(at, left: false);
        _host.Step();
    }

    /// <summary>
    /// Labels are looked up in the game's own texts, so the tests do not depend on the language the
    /// menu starts in.
    /// </summary>
    private static Vexgrove.Game.Menu.Textbosung Texts => GameContent.Shared.Textbosung;

    /// <summary>
    /// Results come in log order, so [^1] is the outcome of the latest press.
    /// </summary>
    private List<string> Results(string action) =>
        _s.Lines("forge").Where(e => e.GetProperty("action").GetString() == action).Select(e => e.GetProperty("result").GetString()!).ToList();

    [Fact]
    public async Task Nine_failed_star_ups_fill_the_pity_bar_and_the_tenth_succeeds_on_both_ends()
    {
        _s.Wear(5, "1010|1|2|0|0");        // tier 10 at 2 stars: 10 % a try; the server rolls 99 every time
        // Each try takes one of these stones, whether it works or not: 12 - 10 = 2 remain at the
        // end.
        _s.Put(0, "9998|12|0|0|0");
        // One spare per try, used up by failures too.
        for (var i = 1; i <= 10; i++) _s.Put(i, "1010|1|0|0|0");
        _s.Put(11, "1010|1|1|0|0");          // a starred copy is no spare
        await _s.Agree();
        OpenMenu();
        WornAction(Texts.tangsao.GetLocalizedString());
        Assert.Equal("10%", TextNamed("TiLeThanhCong", "StarUpWindow").text.Split(' ')[^1]);

        for (var i = 1; i <= 10; i++)
        {
            Click("StarUpButton");
            Settle();
            // The tenth try is left out because success sets the bar back to 0.
            if (i < 10) Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{i * 10}%"), TextNamed("Diem", "StarUpWindow").text);
        }
        Assert.Equal([.. Enumerable.Repeat("False", 9), "True"], Results("starup"));
        Assert.Equal("0%", TextNamed("Diem", "StarUpWindow").text);
        var worn = Hub.inventoryDataTrangbi.GetItemAt(5);
        // Stars go from 2 to 3 and the collected points are cleared in the same step.
        Assert.Equal((3, 0), (worn.Level_sao, worn.DiemTich));
        Assert.Equal(2, Hub.inventoryData.CountUnstarred(ItemNumbers.DaTangSao));
        Assert.Equal(0, Hub.inventoryData.CountUnstarred(1010));
        // The starred copy is still there, so spares were taken from unstarred ones alone.
        Assert.Equal(1, Hub.inventoryData.inventoryItems.Count(i => i.item?.ID == 1010));
        // The stat component has to see the new star as well, or the hero's totals would keep the
        // bonus of two stars.
        Assert.Equal(3, EngineObject.FindObjectOfType<AgenWeapon>()!.View(5).CapSao);
        // This counter goes up with each attempt, not with each star gained.
        Assert.Equal(10, PlayerPrefs.GetInt("LuuTru_TruyenThuyet_SoLanTangSao1"));
        Settle();
        await AssertBagsAgree();

        // Two presses within half a second: the second only asks to wait.
        Click("StarUpButton");
        // No spare is left by now, yet the press before still starts the wait that this one runs
        // into.
        Click("StarUpButton");
        Assert.Equal("locked", Results("starup")[^1]);
        Assert.Contains("thulaisau1giay", Notices());
    }

    [Fact]
    public async Task Infusing_all_uses_the_smaller_stock_and_the_press_lock_holds_a_second_and_a_half()
    {
        _s.Wear(5, "1001|1|0|0|0");
        // Infusing takes one herb and one elixir per point, so 5 herbs and 3 elixirs allow 3
        // infusions and leave 2 herbs.
        _s.Put(0, "9993|5|0|0|0");
        _s.Put(1, "9995|3|0|0|0");
        await _s.Agree();
        OpenMenu();
        WornAction(Texts.boiduong.GetLocalizedString());
        Click("ElixirAll");
        // Long enough for the answer but shorter than the lock, so that the next press is refused.
        Settle(1.0f);
        Assert.Equal(["ok"], Results("elixir_all"));
        Assert.Equal(3, PlayerPrefs.GetInt("cuonghoa_vukhiThanDuoc1"));
        Assert.Equal(2, Hub.inventoryData.CountUnstarred(ItemNumbers.ThaoMoc));
        Assert.Equal(0, Hub.inventoryData.CountUnstarred(ItemNumbers.ThanDuocST));
        Assert.Equal(0, PlayerPrefs.GetInt("LuuTru_TruyenThuyet_SoThanDuocDaTang1"));     // "all" leaves the legendary counter
        var post = Posts("Updatecuonghoa.php").Single().GetProperty("fields").GetString()!.Replace("\\u0026", "&");
        Assert.DoesNotContain("NgonNgu", post);
        Assert.Contains("VuKhi=1|3", post);
        // The weapon's elixir count is the twelfth value: eight levels, then the fourth elixir
        // entry.
        Assert.Equal("1|1|1|1|1|1|1|1|0|0|0|3|0|0|0|0", await _s.Scalar("SELECT levels FROM inventory_enhancement"));
        Assert.StartsWith("3 ", TextNamed("SoSao", "ElixirWindow").text);

        // The press at 1.0 s after the first is refused; one at 1.6 s is taken (and finds no elixir left).
        Click("ElixirOne");
        Assert.Equal("locked", Results("elixir")[^1]);
        Settle(0.6f);
        // The refused press 0.6 s earlier did not restart the lock, or this one would be locked
        // too.
        Click("ElixirOne");
        Assert.Equal("khongdutrangbitangsao", Results("elixir")[^1]);
        Settle();
        await AssertBagsAgree();
    }
}

/// <summary>The breakthrough screen and its breakdown, pressed through the pointer, against the embedded server.</summary>
public sealed class BreakthroughScreenTests : IAsyncLifetime
{
    private readonly ForgeServer _s = new();
    private Vexgrove.Game.Tests.Scenes.ScreenFixture _ui = null!;

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    private static ManagerDotPhaCS Screen => EngineObject.FindObjectOfType<ManagerDotPhaCS>()!;

    /// <summary>
    /// Cells are named row_key, so a value is found by its table row and stat key.
    /// </summary>
    private static string Cell(string row, string key) => Vexgrove.Game.Tests.Scenes.ScreenFixture.TextOf(row + "_" + key);

    /// <summary>
    /// Follows the order of BangThuocTinh.Keys, which is the order the expected arrays have to use.
    /// </summary>
    private static string[] RowOf(string row) => BangThuocTinh.Keys.Select(k => Cell(row, k)).ToArray();

    private List<string> Results() => _s.Lines("forge").Select(e => e.GetProperty("result").GetString()!).ToList();

    private async Task Open(int power, int points)
    {
        // Both ends must hold the balances before the menu opens and shows them.
        await _s.Agree(innerPower: power, innerPoints: points);
        _ui = new Vexgrove.Game.Tests.Scenes.ScreenFixture().Open(MenuGameScene.Name);
        _ui.Click("Breakthrough");
    }

    /// <summary>
    /// Joins power and points as "power/points", so one comparison covers both server values.
    /// </summary>
    private async Task<string> Stored() => (string)(await _s.Scalar("SELECT CAST(inner_power AS TEXT) || '/' || CAST(inner_points AS TEXT) FROM profile_players"))!;

    [Fact]
    public async Task One_power_at_level_0_buys_level_1_and_the_next_costs_4()
    {
        await Open(power: 1, points: 0);
        Assert.Equal("   1/1 <sprite name=\"NoiLuc\">", Vexgrove.Game.Tests.Scenes.ScreenFixture.TextOf("Text_TienDoDotPha"));
        Assert.Equal(["+0", "+0", "+0", "+0", "+0", "+0", "+0", "+0"], RowOf("BangDotPha"));
        _ui.Click("BreakthroughButton");
        _ui.Host.StepSeconds(0.5f);
        Assert.Equal(["ok"], Results());
        // Spent power turns into points one for one: 1 power and 0 points become 0 and 1.
        Assert.Equal((0, 1), (PlayerPrefs.GetInt("NoiLuc1"), PlayerPrefs.GetInt("DiemNoiLuc1")));
        Assert.Equal("1", Vexgrove.Game.Tests.Scenes.ScreenFixture.TextOf("Text_LevelDotPha"));
        Assert.Equal("   0/4 <sprite name=\"NoiLuc\">", Vexgrove.Game.Tests.Scenes.ScreenFixture.TextOf("Text_TienDoDotPha"));
        Assert.Equal(0f, Screen.TienDo);
        Assert.Equal(["+20", "+5", "+5", "+5", "+0", "+3", "+3", "+0"], RowOf("BangDotPha"));
        Assert.Equal("0/1", await Stored());
        // The keys starting with DB receive the same pair after a success.
        Assert.Equal((0, 1), (PlayerPrefs.GetInt("DBNoiLuc1"), PlayerPrefs.GetInt("DBDiemNoiLuc1")));
    }

    [Fact]
    public async Task Surplus_points_still_buy_exactly_one_level_and_a_second_press_within_the_second_is_ignored()
    {
        await Open(power: 40, points: 3);      // level 1, two points past it
        _ui.Click("BreakthroughButton");
        _ui.Click("BreakthroughButton");
        _ui.Host.StepSeconds(0.5f);
        Assert.Equal(["ok"], Results());
        // The full price of 4 is charged although 2 more points would reach level 2: 40 - 4 = 36
        // and 3 + 4 = 7. A second accepted press would have taken 7 more.
        Assert.Equal((36, 7), (PlayerPrefs.GetInt("NoiLuc1"), PlayerPrefs.GetInt("DiemNoiLuc1")));
        Assert.Equal("2", Vexgrove.Game.Tests.Scenes.ScreenFixture.TextOf("Text_LevelDotPha"));
        Assert.Equal("36/7", await Stored());
    }

    [Fact]
    public async Task Too_little_power_shows_the_notice_and_changes_nothing()
    {
        // 11 is the last point total of level 2. The price stays 7 even though a single point
        // would reach level 3, so 3 power is too little.
        await Open(power: 3, points: 11);      // level 2 costs 7
        _ui.Click("BreakthroughButton");
        _ui.Host.StepSeconds(0.5f);
        Assert.Equal(["khongdungocsucmanh"], Results());
        Assert.Equal((3, 11), (PlayerPrefs.GetInt("NoiLuc1"), PlayerPrefs.GetInt("DiemNoiLuc1")));
        Assert.Equal("3/11", await Stored());
    }

    [Fact]
    public async Task Ten_on_hand_against_a_cost_of_4_sets_the_slider_to_250()
    {
        await Open(power: 10, points: 1);
        Assert.Equal(250f, Screen.TienDo);
        // TienDo keeps the raw 10 / 4 x 100 = 250, while the slider stops at its maximum of 100.
        Assert.Equal(100f, Screen._Slider.value);
    }

    [Fact]
    public async Task Level_10_rows_and_the_worn_items_split_by_source()
    {
        // A weapon with 100 damage worn at enhancement 2 with one star: +11 enhancement, +50 stars.
        _s.Wear(5, "1001|1|1|0|0");
        PlayerPrefs.SetInt("cuonghoa_vukhi1", 2);
        // 145 points are exactly the start of level 10, the sum of the first ten steps.
        await Open(power: 0, points: 145);
        Assert.Equal(["+209", "+52", "+52", "+52", "+0", "+31", "+31", "+0"], RowOf("BangDotPha"));
        Assert.Equal("+3", Cell("BangCuongHoa", "satthuong"));      // 30 damage: trunc(30 x 0.11)
        Assert.Equal("+15", Cell("BangTangSao", "satthuong"));      // trunc(30 x 0.5)
        Assert.Equal("+0", Cell("BangBoiDuong", "satthuong"));
        // The hero's own damage is read from the screen, without its plus sign, so the test does
        // not depend on that base number.
        var hero = float.Parse(Cell("BangNhanVat", "satthuong")[1..], CultureInfo.InvariantCulture);
        // The total joins the sources: hero, 3 from enhancement, 15 from stars, the weapon's own
        // 30 and 52 from breakthrough. G7 hides float noise in the last digits.
        Assert.Equal((hero + 3 + 15 + 30 + 52).ToString("G7", CultureInfo.InvariantCulture), Cell("TongThuocTinh", "satthuong"));
    }
}

/// <summary>The item exchange on the menu, pressed through the pointer, against the embedded server.</summary>
public sealed class ExchangeScreenTests : IAsyncLifetime
{
    private readonly ForgeServer _s = new();
    private Vexgrove.Game.Tests.Scenes.ScreenFixture _ui = null!;

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    /// <summary>
    /// Looks among inactive objects too, so the exchange is found even while its window is closed.
    /// </summary>
    private static QuyDoiItemCS Exchange => EngineObject.FindObjectOfType<QuyDoiItemCS>(includeInactive: true)!;

    private static UIData Hub => EngineObject.FindObjectOfType<UIData>()!;

    private List<string> Results() => _s.Lines("forge").Select(e => e.GetProperty("result").GetString()!).ToList();

    private void Put(int slot, string text)
    {
        var p = text.Split('|').Select(int.Parse).ToArray();
        var item = GameContent.Shared.Items.Find(p[0])!;
        // Writes into the bag of the opened menu, so it can be used only after Open;
        // ForgeServer.Put serves for the time before.
        Hub.inventoryData.inventoryItems[slot] = InventoryItem.GetItem(item, p[1], p[2], p[3], p[4]);
    }

    private async Task Open(int diamonds = 0, params string[] bag)
    {
        // The texts fill the bag from slot 0, before Agree copies it to the server.
        for (var i = 0; i < bag.Length; i++) _s.Put(i, bag[i]);
        await _s.Agree(diamonds: diamonds);
        _ui = new Vexgrove.Game.Tests.Scenes.ScreenFixture().Open(MenuGameScene.Name);
        _ui.Click("Exchange");
    }

    private void Settle(float seconds = 0.6f) => _ui.Host.StepSeconds(seconds);

    [Fact]
    public async Task Five_of_twelve_materials_buy_500_diamonds_with_a_log_line_and_both_ends_agree()
    {
        await Open(diamonds: 0, "9992|12|0|0|0");
        Assert.Equal("12/5", Vexgrove.Game.Tests.Scenes.ScreenFixture.Find("QuyDoi1").transform.Find("Price")!.GetComponent<Text>()!.text);
        _ui.Click("QuyDoi1");
        Settle(1f);
        Assert.Equal(["ok"], Results());
        Assert.Equal(500, Hub._Gold_Ruby.Ruby());
        Assert.Equal(7, Hub.inventoryData.CountUnstarred(ItemNumbers.NguyenLieu));
        var log = await _s.Server.Host.Db.Read(s => s.Row("SELECT kind, after_balance, now_balance, content FROM inventory_exchange_log"));
        // Going by the values, after_balance is the material count before the exchange and
        // now_balance the count after it: 12, then 7.
        Assert.Equal((1L, 12L, 7L, QuyDoiItemCS.DiamondLogText), (log!.Long("kind"), log.Long("after_balance"), log.Long("now_balance"), log.Text("content")));
        Assert.Equal(500L, Convert.ToInt64(await _s.Scalar("SELECT diamonds FROM profile_diamonds"), CultureInfo.InvariantCulture));
        Assert.Equal("9992|7|0|0|0", (await _s.ServerBag())[0]);
        Assert.Equal("7/5", Vexgrove.Game.Tests.Scenes.ScreenFixture.Find("QuyDoi1").transform.Find("Price")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public async Task Starred_materials_never_pay_and_a_full_bag_refuses_an_item_but_not_diamonds()
    {
        await Open();
        Put(0, "9992|4|0|0|0");
        // Ten starred pieces beside four plain ones: a count that ignored stars would see 14 and
        // pay out.
        Put(1, "9992|10|1|0|0");
        Exchange.XuLyNut(1);
        Assert.Equal(["khongdutrangbitangsao"], Results());
        Settle();

        Put(0, "9992|12|0|0|0");
        // Fills the remaining slots. Paying 5 of the 12 materials leaves 7 in slot 0, so the price
        // itself frees no room for an item.
        for (var i = 1; i < Hub.inventoryData.Size; i++) Put(i, "1001|1|0|0|0");
        Exchange.XuLyNut(2);
        Assert.Equal("tuidaday", Results()[^1]);
        // Diamonds go to the balance and need no slot, so the same full bag does not matter.
        Exchange.XuLyNut(1);
        Assert.Equal("ok", Results()[^1]);
        Assert.Equal(500, Hub._Gold_Ruby.Ruby());
    }

    [Fact]
    public async Task Masks_for_a_limited_item_and_the_item_with_49999_diamonds_back_into_masks()
    {
        // Both amounts are exact prices: 1499 masks for the sword, and 49999 diamonds plus the
        // sword for the way back.
        await Open(diamonds: 49999, "9991|1499|0|0|0");
        _ui.Click("GioiHan0");                 // entry 3, the top-tier sword: no copy needed
        Settle();
        Assert.Equal(1, Hub.inventoryData.CountUnstarred(1027));
        Assert.Equal(0, Hub.inventoryData.CountUnstarred(ItemNumbers.MatNa));
        Assert.Equal(["ok"], Results());

        _ui.Click("LayMatNa0");
        Settle();
        Assert.Equal(0, Hub._Gold_Ruby.Ruby());
        Assert.Equal(1499, Hub.inventoryData.CountUnstarred(ItemNumbers.MatNa));
        Assert.Equal(0, Hub.inventoryData.CountUnstarred(1027));
        Assert.Equal(["ok", "ok"], Results());
        var kinds = await _s.Server.Host.Db.Read(s => s.Rows("SELECT kind, after_balance, now_balance FROM inventory_exchange_log"));
        // Both directions are logged as kind 2 with the stock of what was handed in: masks from
        // 1499 to 0, then the sword from 1 to 0.
        Assert.Equal([(2L, 1499L, 0L), (2L, 1L, 0L)], kinds.Select(r => (r.Long("kind"), r.Long("after_balance"), r.Long("now_balance"))).ToList());
        Settle();
        Assert.Equal(0L, Convert.ToInt64(await _s.Scalar("SELECT diamonds FROM profile_diamonds"), CultureInfo.InvariantCulture));

        // With 49998 diamonds the way back is refused.
        Hub._Gold_Ruby.ThemKimCuong(49998);
        // Gives the sword again, so that diamonds, one short of the price, are the only thing
        // missing.
        Put(5, "1027|1|0|0|0");
        Exchange.XuLyNutGioiHanLayMatNa(0);
        Assert.Equal("Khongdukimcuong", Results()[^1]);
    }

    [Fact]
    public async Task From_value_8_a_limited_item_asks_for_an_owned_copy_except_32()
    {
        await Open(0, "9991|5000|0|0|0");
        // The button value runs three behind the offer index: value 31 is offer 34, just as value
        // 0 is entry 3.
        Assert.Equal(QuyDoiItemCS.Offers[34], Exchange._UIlistItem[34]!.ID);
        // There are masks enough for all three purchases in this test, so the refusal comes from
        // the missing copy.
        Exchange.XuLyNutGioiHan(31);
        Assert.Equal(["dieukientrangbi"], Results());
        Put(10, QuyDoiItemCS.Offers[34].ToString(CultureInfo.InvariantCulture) + "|1|3|0|0");  // a copy with stars counts
        Exchange.XuLyNutGioiHan(31);
        Assert.Equal("ok", Results()[^1]);
        Settle();
        Exchange.XuLyNutGioiHan(32);
        Assert.Equal("ok", Results()[^1]);
        Settle();
        // 7 is the last value below the limit, so no owned copy is asked for.
        Exchange.XuLyNutGioiHan(7);
        Assert.Equal("ok", Results()[^1]);
    }

    /// <summary>
    /// Holding exactly the price counts as enough; the label turns red below it.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, true)]
    public async Task A_count_label_short_of_its_price_is_red(int held, bool white)
    {
        await Open(0, $"9992|{held}|0|0|0");
        var label = Vexgrove.Game.Tests.Scenes.ScreenFixture.Find("QuyDoi1").transform.Find("Price")!.GetComponent<Text>()!;
        Assert.Equal($"{held}/5", label.text);
        Assert.Equal(white ? QuyDoiItemCS.Enough : QuyDoiItemCS.Short, label.color);
    }

    [Fact]
    public async Task Descriptions_of_numbers_up_to_7999_end_with_the_limited_line()
    {
        await Open();
        var line = "<color=orange>" + GameContent.Shared.Textbosung.hanggioihan.GetLocalizedString() + "</color>";
        Assert.EndsWith(line, Exchange.PrepareDescription(7999));
        // The limit is on the number alone: 7999 still gets the line and 8000 does not, so 1027
        // and 8027 differ in the same way.
        Assert.DoesNotContain(line, Exchange.PrepareDescription(8000));
        Assert.EndsWith(line, Exchange.PrepareDescription(1027));
        Assert.DoesNotContain(line, Exchange.PrepareDescription(8027));
        Assert.StartsWith(GameContent.Shared.Items.Find(1027)!.Name.GetLocalizedString() + "\n", Exchange.PrepareDescription(1027));
    }

    [Fact]
    public async Task The_limited_items_names_follow_a_language_switch()
    {
        // The chosen locale is static. It is reset before the test and again in the finally block,
        // so that a failed assertion does not leave another language to later tests.
        LocalizationSettings.ResetForTests();
        try
        {
            PlayerPrefs.SetInt("Ngonngu1", 2);    // the menu starts in Vietnamese
            await Open();
            Settle();
            // Looks the label up at each call, so the second check reads the text as it stands
            // after the switch.
            Text Name(int k) => Vexgrove.Game.Tests.Scenes.ScreenFixture.Find("Limited" + k).transform.Find("Name")!.gameObject.GetComponent<Text>()!;
            Assert.Equal(("Kiếm Vĩnh Hằng", "Giáp Vĩnh Hằng"), (Name(0).text, Name(1).text));
            // The window stays open, so the names have to react to the switch itself and not to a
            // new opening.
            LocalizationSettings.SelectedLocale = LocalizationSettings.English;
            Assert.Equal(("Eternal Sword", "Eternal Armour"), (Name(0).text, Name(1).text));
        }
        finally { LocalizationSettings.ResetForTests(); }
    }
}

/// <summary>The dice board on the menu, pressed through the pointer, against the embedded server (rolls held at 0).</summary>
public sealed class DiceScreenTests : IAsyncLifetime
{
    /// <summary>
    /// A constant draw of 0 makes the roll land on face 1, which fixes the cell and the prize.
    /// </summary>
    private readonly ForgeServer _s = new(new ScriptedDrawSource(0));
    private Vexgrove.Game.Tests.Scenes.ScreenFixture _ui = null!;

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    private static UIData Hub => EngineObject.FindObjectOfType<UIData>()!;

    [Fact]
    public async Task A_bought_die_rolls_walks_the_token_and_its_prize_lands_in_both_bags()
    {
        // Exactly the price of one die, so the balance must end at 0.
        await _s.Agree(diamonds: 100000);
        _ui = new Vexgrove.Game.Tests.Scenes.ScreenFixture().Open(MenuGameScene.Name);
        _ui.Click("Dice");
        // The board is usable once its stored text can be parsed and the roll button shows;
        // reading it earlier could give null.
        _ui.StepUntil(() => Vexgrove.Game.Pets.DiceBoard.Parse(PlayerPrefs.GetString("ChuoiXucXac1", "")) is not null && GameObject.Find("RollDice") is { } b && b.activeInHierarchy, "the board");
        _ui.Click("BuyDie");
        _ui.Host.StepSeconds(0.5f);
        Assert.Equal(0, Hub._Gold_Ruby.Ruby());
        Assert.Equal(1, Hub.inventoryData.CountUnstarred(Vexgrove.Game.Pets.DiceBoard.Die));
        var shown = EngineObject.FindObjectOfType<Vexgrove.Game.Pets.ManagerXucXacCS>()!.Thuong.gameObject;
        Assert.True(shown.activeInHierarchy);
        // The reward for the purchase is closed before the roll button is pressed.
        _ui.Click(shown);                     // a click on the reward closes it
        Assert.False(shown.activeInHierarchy);

        // Taken before the roll, so the expected prize comes from the board the player saw.
        var board = Vexgrove.Game.Pets.DiceBoard.Parse(PlayerPrefs.GetString("ChuoiXucXac1", ""))!;
        _ui.Click("RollDice");
        // Long enough for the server's answer and the token's walk, since the arrival is checked
        // next.
        _ui.Host.StepSeconds(2.5f);
        var roll = _s.Lines("dice").Single(e => e.GetProperty("action").GetString() == "roll");
        Assert.Equal(1, roll.GetProperty("face").GetInt32());       // draw 0: the first of the next six cells
        Assert.Equal(1, roll.GetProperty("cell").GetInt32());
        Assert.Single(_s.Lines("dice"), e => e.GetProperty("action").GetString() == "arrive");
        // A board cell holds an index into Rewards, not an item number.
        var (item, quantity, _, _) = Vexgrove.Game.Pets.DiceBoard.Rewards[board[1]];
        Assert.Equal(item, roll.GetProperty("item").GetInt32());
        Assert.Equal(0, Hub.inventoryData.CountUnstarred(Vexgrove.Game.Pets.DiceBoard.Die));
        Assert.Equal(quantity, Hub.inventoryData.CountUnstarred(item));
        Assert.Equal(1, PlayerPrefs.GetInt("ViTriHienTai1"));
        Assert.Equal(1, PlayerPrefs.GetInt("TongLuotQuay1"));
        var token = (RectTransform)GameObject.Find("Token")!.transform;
        var cell = (RectTransform)GameObject.Find("Cell1")!.transform;
        // The token is moved by animation, so its place is compared to one decimal.
        Assert.Equal(cell.anchoredPosition.X, token.anchoredPosition.X, 1);
        _ui.Host.StepSeconds(0.5f);
        var server = await _s.ServerBag();
        var bag = Hub.inventoryData.inventoryItems.Select(i => ItemString.Write(i)).ToList();
        // Compares the first 40 slots, the part of the bag that both lists hold at the same
        // positions.
        Assert.Equal(bag.Take(40), server.Take(40));
    }

    [Fact]
    public async Task The_roll_total_reads_in_the_language_chosen_since_the_last_opening()
    {
        LocalizationSettings.ResetForTests();
        try
        {
            // The stored total and language have to be set before the menu opens.
            PlayerPrefs.SetInt("TongLuotQuay1", 12);
            PlayerPrefs.SetInt("Ngonngu1", 2);    // the menu starts in Vietnamese
            await _s.Agree();
            _ui = new Vexgrove.Game.Tests.Scenes.ScreenFixture().Open(MenuGameScene.Name);
            _ui.Host.StepSeconds(0.5f);
            _ui.Click("Dice");
            _ui.Host.StepSeconds(0.5f);
            var total = Vexgrove.Game.Tests.Scenes.ScreenFixture.Find("SoLuotText").GetComponent<Text>()!;
            Assert.Equal("Tổng lượt: 12", total.text);
            _ui.Press(KeyCode.Escape);
            _ui.Host.StepSeconds(0.5f);
            Assert.False(total.gameObject.activeInHierarchy);
            // The language changes while the board is closed, so the label must be built anew at
            // the next opening; a text kept from the first one would still be Vietnamese.
            LocalizationSettings.SelectedLocale = LocalizationSettings.English;
            _ui.Click("Dice");
            _ui.Host.StepSeconds(0.5f);
            Assert.True(total.gameObject.activeInHierarchy);
            Assert.Equal("Rolls: 12", total.text);
        }
        finally { LocalizationSettings.ResetForTests(); }
    }
}
