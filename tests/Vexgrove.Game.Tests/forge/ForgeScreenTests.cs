using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Input;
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

namespace Vexgrove.Game.Tests.Forge;

/// <summary>
/// The embedded server with the game's catalogue and an account for this device; the device's bag,
/// worn set, gold, diamonds and inner power are set on both ends alike before the menu opens.
/// </summary>
public sealed class ForgeServer(IDrawSource? draws = null) : GameServerFixture("forge", null, false)
{
    protected override IDrawSource? Draws => draws;

    private static string Device => SystemInfo.deviceUniqueIdentifier;

    protected override void BeforeStart()
    {
        PlayerAssets.ResetShared();
        BagUpload.Pending.ResetSession();
        ForgeClient.Reset();
    }

    protected override async Task AfterStart()
    {
        var grant = await new AccountStore(Server.Host.Db, TimeProvider.System).CreateOrGet(Device, 1, "");
        PlayerPrefs.SetString("idtoken1", grant.Token!);
        await Server.Host.Db.Write(s => PlayerRecords.Ensure(s, 1, Device, 1));
        GameScenes.RegisterAll();
    }

    protected override void AfterReset() => PlayerAssets.ResetShared();

    public void Put(int slot, string text) => PlayerAssets.Shared.Bag.inventoryItems[slot] = Slot(text);

    public void Wear(int wornIndex, string text) => PlayerAssets.Shared.Worn.inventoryItems[wornIndex] = Slot(text);

    private static InventoryItem Slot(string text)
    {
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
        var slots = StoredBag.Join(a.Bag.inventoryItems.Select(i => ItemString.Write(i)).ToList(), a.Worn.inventoryItems.Select(i => ItemString.Write(i)).ToList());
        Iventory_controllerokCS.Shared.StoreSlots(a.Bag, a.Worn);
        await Server.Host.Db.Write(async s =>
        {
            await s.Execute("INSERT INTO inventory_bags (server, device, slots, counts, uploads, updated_at) VALUES (1, @d, @x, '', 1, 0)", ("d", Device), ("x", slots));
            await s.Execute("UPDATE profile_players SET gold = @g, inner_power = @p, inner_points = @q WHERE device = @d",
                ("g", gold), ("p", innerPower), ("q", innerPoints), ("d", Device));
            await DiamondBalances.Store(s, 1, Device, diamonds, 0);
        });
    }

    public async Task<object?> Scalar(string sql) =>
        await Server.Host.Db.Read(s => s.Scalar(sql + " WHERE server = 1 AND device = @d", ("d", Device)));

    public async Task<string[]> ServerBag() => ((string)(await Scalar("SELECT slots FROM inventory_bags"))!).Split('-');
}

/// <summary>The forge's screens on the menu, pressed through the pointer, against the embedded server.</summary>
public sealed class ForgeScreenTests : IAsyncLifetime
{
    private readonly ForgeServer _s = new(new ScriptedDrawSource(99));
    private HeadlessHost _host = null!;

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    private void OpenMenu()
    {
        _host = new HeadlessHost(3, rethrowErrors: true);
        _host.LoadScene(MenuGameScene.Name);
        _host.Step(3);
    }

    private static Button Named(string name) =>
        EngineObject.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.name == name);

    /// <summary>The text of that name under the forge window <paramref name="window"/>.</summary>
    private static Text TextNamed(string name, string window = "SmithyWindow") =>
        EngineObject.FindObjectsOfType<Text>(includeInactive: true).Single(t => t.name == name && Under(t.transform, window));

    private static bool Under(Transform t, string window)
    {
        for (var p = t; p != null; p = p.parent) if (p.name == window) return true;
        return false;
    }

    private void Click(string name)
    {
        var rt = (RectTransform)Named(name).transform;
        Assert.True(rt.gameObject.activeInHierarchy, name + " is not on screen");
        var c = rt.rect.center;
        var at = rt.TransformPoint(new Vector3(c.X, c.Y, 0));
        InputState.SetMouse(new Vector2(at.X, at.Y), left: true);
        _host.Step();
        InputState.SetMouse(new Vector2(at.X, at.Y), left: false);
        _host.Step();
    }

    private void Settle(float seconds = 0.6f) => _host.StepSeconds(seconds);

    private List<JsonElement> Lines(string ev) =>
        _s.Report.Select(l => JsonDocument.Parse(l).RootElement).Where(e => e.GetProperty("ev").GetString() == ev).ToList();

    private List<string> Notices() => Lines("notice").Select(e => e.GetProperty("text").GetString()!).ToList();

    private List<JsonElement> Posts(string endpoint) =>
        Lines("request").Where(e => e.GetProperty("endpoint").GetString() == endpoint).ToList();

    private static UIData Hub => EngineObject.FindObjectOfType<UIData>()!;

    private async Task AssertBagsAgree()
    {
        var server = await _s.ServerBag();
        var bag = Hub.inventoryData.inventoryItems.Select(i => ItemString.Write(i)).ToList();
        var worn = Hub.inventoryDataTrangbi.inventoryItems.Select(i => ItemString.Write(i)).ToList();
        Assert.Equal(bag.Take(40), server.Take(40));
        Assert.Equal(worn, server.Skip(40).Take(8));
        Assert.Equal(bag.Skip(40), server.Skip(48));
    }

    [Fact]
    public async Task A_fresh_weapon_enhanced_with_exactly_its_cost_leaves_nothing_and_both_ends_agree()
    {
        _s.Wear(5, "1001|1|0|0|0");       // the wooden sword: 30 damage
        _s.Put(0, "9999|2|0|0|0");
        await _s.Agree(gold: 167);
        OpenMenu();
        Click("Smithy");
        Click("Tiemren_Vukhi");

        Assert.EndsWith(" +1", TextNamed("Ten").text);
        Assert.Contains("+30<color=orange> (+0)</color>", TextNamed("Mota_bentrai").text);
        Assert.Contains("+30<color=orange> (+3)</color>", TextNamed("Mota_benphai").text);
        Assert.Equal("2/2  <sprite name=\"stone\"> 167/167   <sprite name=\"Coin\">", TextNamed("Chiphi").text);

        Click("EnhanceButton");
        Settle();
        Assert.Equal(0, Hub._Gold_Ruby.Vang());
        Assert.Equal(0, Hub.inventoryData.CountUnstarred(ItemNumbers.DaCuongHoa));
        Assert.Equal(2, PlayerPrefs.GetInt("cuonghoa_vukhi1"));
        Assert.Equal(2, PlayerPrefs.GetInt("CHVuKhi1"));
        Assert.Contains("cuonghoathanhcong", Notices());
        var post = Posts("Updatecuonghoa.php").Single().GetProperty("fields").GetString()!;
        Assert.Contains("&Non=1|0&DayChuyen=1|0&Ao=1|0&VuKhi=2|0&Bua=1|0&Giay=1|0&Nhan=1|0&BaoTay=1|0", post.Replace("\\u0026", "&"));
        Assert.Equal("+2", Tile("Vukhi"));

        Assert.Equal("1|1|1|2|1|1|1|1|0|0|0|0|0|0|0|0", await _s.Scalar("SELECT levels FROM inventory_enhancement"));
        Assert.Equal(0L, Convert.ToInt64(await _s.Scalar("SELECT gold FROM profile_players"), CultureInfo.InvariantCulture));
        await AssertBagsAgree();
        Assert.Equal("ok", Lines("forge").Single().GetProperty("result").GetString());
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
        Assert.Equal(167, Hub._Gold_Ruby.Vang());
        Assert.Equal(2, Hub.inventoryData.CountUnstarred(ItemNumbers.DaCuongHoa));
        Assert.Equal(1, PlayerPrefs.GetInt("cuonghoa_vukhi1", 1));
        Assert.Equal("+1", Tile("Vukhi"));
    }
}
