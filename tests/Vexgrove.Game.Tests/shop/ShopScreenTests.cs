/*
 * Drives the menu's shop, free tier, check-in, pass, wheel and mail screens with pointer taps and
 * checks that the device and an embedded server end with the same result. ShopServer creates the
 * account and writes equal balances to the database and to PlayerPrefs, then registers the scenes.
 * A test seeds any further state it needs, calls OpenMenu, which sets the _host that Click, Settle
 * and Escape depend on, and steps frames until a log line or a control appears. It then compares
 * the Hub's wallets and bag with database columns, which Scalar reads for this device.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Profile;
using static Vexgrove.Game.Tests.Common.MenuScreen;

namespace Vexgrove.Game.Tests.Shop;

/// <summary>The embedded server with an account for this device, balances on both ends, and the menu's scenes.</summary>
public sealed class ShopServer(TimeProvider? clock = null, IDrawSource? draws = null) : GameServerFixture("shop", null, realtime: false)
{
    /// <summary>
    /// Both ends start from these amounts, so expected values are written as offsets: a 750 diamond
    /// purchase must leave 12000 - 750 = 11250 in each wallet.
    /// </summary>
    public const int Gold = 200000, Diamonds = 12000;

    protected override TimeProvider? Clock => clock;

    protected override IDrawSource? Draws => draws;

    /// <summary>
    /// Reads the clock that is also handed to the server, so seeded rows and Today stay on the
    /// server's day even when a test fixes the time.
    /// </summary>
    public DateTimeOffset Now => (clock ?? TimeProvider.System).GetUtcNow();

    protected override void BeforeStart() => PlayerAssets.ResetShared();

    protected override async Task AfterStart()
    {
        var grant = await new AccountStore(Server.Host.Db, TimeProvider.System).CreateOrGet(SystemInfo.deviceUniqueIdentifier, 1, "");
        PlayerPrefs.SetString("idtoken1", grant.Token!);
        var now = Now.ToUnixTimeSeconds();
        await Server.Host.Db.Write(async s =>
        {
            // Ensure runs before the UPDATE, which would match no row, and so change nothing, for
            // a player without a record.
            await PlayerRecords.Ensure(s, 1, SystemInfo.deviceUniqueIdentifier, now);
            await s.Execute("UPDATE profile_players SET gold = @g WHERE device = @d", ("g", Gold), ("d", SystemInfo.deviceUniqueIdentifier));
            await DiamondBalances.Store(s, 1, SystemInfo.deviceUniqueIdentifier, Diamonds, now);
        });
        PlayerPrefs.SetInt("Vang1", Gold);
        PlayerPrefs.SetInt("Ruby1", Diamonds);
        GameScenes.RegisterAll();
    }

    /// <summary>
    /// Appends the filter for server 1 and this device, so the query passed in must stop before any
    /// WHERE: "SELECT gold FROM profile_players" works, a query with its own condition does not.
    /// </summary>
    public Task<object?> Scalar(string sql) =>
        Server.Host.Db.Read(s => s.Scalar(sql + " WHERE server = 1 AND device = @d", ("d", SystemInfo.deviceUniqueIdentifier)));

    public Task Sql(string sql, params (string, object?)[] args) => Server.Host.Db.Write(s => s.Execute(sql, args));

    /// <summary>
    /// The day number in the server's default zone; tests put it in checkin and counts_day so that
    /// the seeded progress belongs to the current day.
    /// </summary>
    public long Today => new ServerDay(ProfileSettings.DefaultZone).Number(Now);
}

/// <summary>The shop's screens on the menu, pressed through the pointer, against the embedded server.</summary>
public sealed class ShopScreenTests : IAsyncLifetime
{
    private readonly ShopServer _s = new();
    private HeadlessHost _host = null!;

    public async Task InitializeAsync() => await _s.InitializeAsync();

    public async Task DisposeAsync() => await _s.DisposeAsync();

    private void OpenMenu() => _host = MenuHost();

    /// <summary>Presses and releases the mouse on the middle of a button, a frame each.</summary>
    private void Click(string name)
    {
        var rt = (RectTransform)Named(name).transform;
        Pointer.Tap(_host, rt);
    }

    private void Settle(float seconds = 0.5f) => _host.StepSeconds(seconds);

    private async Task<int> ServerDiamonds() => Convert.ToInt32(await _s.Scalar("SELECT diamonds FROM profile_diamonds"), CultureInfo.InvariantCulture);

    private async Task<int> ServerGold() => Convert.ToInt32(await _s.Scalar("SELECT gold FROM profile_players"), CultureInfo.InvariantCulture);

    /// <summary>
    /// Looked up afresh on each read, so it follows the scene that is loaded; it needs an open
    /// menu.
    /// </summary>
    private static UIData Hub => EngineObject.FindObjectOfType<UIData>()!;

    /// <summary>The device's bag as the server stores it (its 128 entries), and the device's own.</summary>
    private async Task AssertBagsAgree()
    {
        var server = ((await _s.Scalar("SELECT slots FROM inventory_bags")) as string)!.Split('-');
        var bag = Hub.inventoryData.inventoryItems.Select(i => Vexgrove.Game.Inventory.ItemString.Write(i)).ToList();
        Assert.Equal(bag.Take(40), server.Take(40));
        // From here the indexes differ by eight: the device's entry 40 is compared with the
        // server's entry 48, and the server's entries 40 to 47 are left out. With 128 entries on
        // the server, the device must therefore hold 120.
        Assert.Equal(bag.Skip(40), server.Skip(48));
    }

    [Fact]
    public async Task A_premium_fifteen_bought_on_the_screen_fills_both_bags_and_both_wallets_alike()
    {
        OpenMenu();
        Click("MenuShop");
        Click("MoruongVangKimCuongPREMIUM_10LAN");
        _host.StepUntil(() => Named("CanvasExit").gameObject.activeInHierarchy, 600, "the reveal's close button");
        Settle();
        // Counts only names with a digit right after Card, such as Card0; the length test comes
        // first so that index 4 exists.
        var cards = EngineObject.FindObjectsOfType<Image>().Count(i => i.name.Length > 4 && i.name.StartsWith("Card", StringComparison.Ordinal) && char.IsAsciiDigit(i.name[4]));
        Assert.Equal(15, cards);
        Assert.Equal(ShopServer.Diamonds - 750, Hub._Gold_Ruby.Ruby());
        Assert.Equal(ShopServer.Diamonds - 750, await ServerDiamonds());
        Assert.Equal(15, Hub.inventoryData.inventoryItems.Count(i => !i.IsEmpty));
        await AssertBagsAgree();
        var line = Assert.Single(_s.Lines("shop"));
        Assert.Equal(15, line.GetProperty("prizes").GetString()!.Split('.').Length);
        Click("CanvasExit");
        Assert.True(Named("ShopPanelClose").gameObject.activeInHierarchy);
        Escape();
        Assert.False(Named("ShopPanelClose").gameObject.activeInHierarchy);
        Assert.True(Named("MenuShop").gameObject.activeInHierarchy);
    }

    private void Escape() => Pointer.Key(_host, KeyCode.Escape);

    [Fact]
    public async Task The_hero_chest_and_both_free_chests_grant_on_the_server_and_show_their_prize()
    {
        OpenMenu();
        Click("MenuShop");
        Click("MoruongKimCuong");
        _host.StepUntil(() => Shown("HeroShowTake"), 600, "the hero show");
        // The prize text is one leading character followed by the hero's number, so the first
        // character is cut before parsing; the number then indexes the roster.
        var h = int.Parse(_s.Lines("shop")[0].GetProperty("prizes").GetString()![1..], CultureInfo.InvariantCulture);
        Assert.InRange(h, 3, 29);
        Assert.Equal("1|0", Hub._List_HeroesokCS.GetHero(h));
        Assert.Equal("1|0", ((string)(await _s.Scalar("SELECT roster FROM shop_heroes"))!).Split(',')[h]);
        Assert.Equal(ShopServer.Diamonds - 200, await ServerDiamonds());
        Click("HeroShowTake");

        // The free chests' next times are the server's clock at each claim plus four hours: bounded by the
        // wall clock read before the first claim and after the last, however slowly the steps between ran.
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        Click("XemadsVang");
        Settle(2.5f);   // the two-second wait, then the claim
        _host.StepUntil(() => Shown("ShowTake"), 600, "the equipment show");
        Click("ShowTake");
        Click("XemadsRuby");
        Settle(2.5f);
        _host.StepUntil(() => Shown("HeroShowTake"), 600, "the hero show");
        Click("HeroShowTake");
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        Assert.InRange(Convert.ToInt64(await _s.Scalar("SELECT gold_chest_at FROM profile_players"), CultureInfo.InvariantCulture), before + 14400, now + 14400);
        Assert.InRange(Convert.ToInt64(await _s.Scalar("SELECT diamond_chest_at FROM profile_players"), CultureInfo.InvariantCulture), before + 14400, now + 14400);
        // Taken: the next press is refused on the device, without a post.
        Click("XemadsVang");
        Assert.Equal("Vuilongthaotaclai", _s.Lines("notice")[^1].GetProperty("text").GetString());
        // One line for the hero chest and one for each free chest; a fourth would mean the refused
        // press had reached the server.
        Assert.Equal(3, _s.Lines("shop").Count);
        Assert.Equal(ShopServer.Diamonds - 200, Hub._Gold_Ruby.Ruby());
        await AssertBagsAgree();
    }

    [Fact]
    public async Task The_five_free_tiers_claimed_in_turn_pay_their_table_on_both_ends()
    {
        OpenMenu();
        Click("MenuFree");
        for (var tier = 1; tier <= 5; tier++)
        {
            // The tier after the current one must stay hidden until its turn: at tier 4 this looks
            // up Tier5. At tier 5 the remainder wraps to Tier1, a name that exists, and tier < 5
            // makes the check pass.
            Assert.False(Named("Tier" + (tier % 5 + 1)).gameObject.activeInHierarchy && tier < 5);
            Click("Tier" + tier);
            Settle(2.6f);
            _host.StepUntil(() => _s.Lines("claim").Count == tier, 600, "claim " + tier);
            Settle();
        }
        Assert.All(_s.Lines("claim"), l => Assert.Equal("ok", l.GetProperty("outcome").GetString()));
        Assert.Equal(ShopServer.Gold + 180000, Hub._Gold_Ruby.Vang());
        Assert.Equal(ShopServer.Gold + 180000, await ServerGold());
        Assert.Equal(ShopServer.Diamonds + 999, await ServerDiamonds());
        Assert.Equal(2449, Hub.inventoryData.CountUnstarred(9999));
        // Five tier flags, then the number of free spins used, still 0 here.
        Assert.Equal("1-1-1-1-1-0", await _s.Scalar("SELECT video_free FROM profile_players"));
        await AssertBagsAgree();
    }

    [Fact]
    public async Task Check_in_day_one_and_the_pass_s_first_free_reward()
    {
        // The fields are seven day flags, the days online and the day number; here one day online
        // and nothing claimed. The two preferences below hold the same count and day for the
        // device.
        await _s.Sql("UPDATE profile_players SET checkin = @c WHERE device = @d", ("c", $"0-0-0-0-0-0-0-1-{_s.Today}"), ("d", SystemInfo.deviceUniqueIdentifier));
        PlayerPrefs.SetInt("Songayonline1", 1);
        PlayerPrefs.SetInt("Ngayresetquaonline1", (int)_s.Today);
        PlayerPrefs.SetString("TextSSFree1", ShopFile.PassLine(GameContent.Shared.Shop.passFree));
        PlayerPrefs.SetInt("DATEPHP1", 1);
        OpenMenu();
        Click("MenuCheckIn");
        Click("Day1");
        _host.StepUntil(() => _s.Lines("claim").Count == 1, 600, "the check-in claim");
        Settle();
        Assert.Equal(300, Hub.inventoryData.CountUnstarred(9999));
        Assert.Equal($"1-0-0-0-0-0-0-1-{_s.Today}", await _s.Scalar("SELECT checkin FROM profile_players"));
        Click("Day1");   // claimed: nothing more
        Settle();
        Assert.Single(_s.Lines("claim"));

        Click("CheckInPanelClose");
        Click("MenuPass");
        Click("PassFree0");
        _host.StepUntil(() => _s.Lines("claim").Count == 2, 600, "the pass claim");
        Settle();
        Assert.Equal("ok", _s.Lines("claim")[1].GetProperty("outcome").GetString());
        // Reward 0 is set and the other 27 stay 0, each followed by a dash, so the text ends in
        // one.
        Assert.Equal("1-" + string.Concat(Enumerable.Repeat("0-", 27)), await _s.Scalar("SELECT pass_free FROM profile_players"));
        Assert.Equal("1-" + string.Concat(Enumerable.Repeat("0-", 27)), new Vexgrove.Game.Profile.PlayerokCS().Get_Text_Thang_Free());
        // The 300 from the check-in plus 50 from the pass reward.
        Assert.Equal(350, Hub.inventoryData.CountUnstarred(9999));
        await AssertBagsAgree();
    }

    [Fact]
    public async Task Five_free_spins_then_no_turn_left()
    {
        OpenMenu();
        Click("MenuWheel");
        for (var i = 1; i <= 5; i++)
        {
            Click("SpinFree");
            Settle(2.5f);
            // Waits for the server's line and for the wheel to stop, so the next press does not
            // land in a running spin.
            _host.StepUntil(() => _s.Lines("wheel").Count == i && !EngineObject.FindObjectOfType<Roundel>()!.IsSpinning, 900, "spin " + i);
            Settle();
        }
        Assert.Equal(5, Spin.Get_SoXem());
        Assert.Contains("5/5", Named("SpinFree").transform.Find("Text")!.gameObject.GetComponent<Text>()!.text);
        Assert.EndsWith("-5", (string)(await _s.Scalar("SELECT video_free FROM profile_players"))!);
        Click("SpinFree");
        Settle();
        Assert.Equal("hetluot", _s.Lines("notice")[^1].GetProperty("text").GetString());
        Assert.Equal(5, _s.Lines("wheel").Count);
        // The draws are not scripted here, so the prizes are unknown and the two ends are compared
        // with each other instead of with fixed amounts.
        Assert.Equal(await ServerGold(), Hub._Gold_Ruby.Vang());
        Assert.Equal(await ServerDiamonds(), Hub._Gold_Ruby.Ruby());
        // Entry 4 counts wheel spins; the refused sixth press must not raise it.
        Assert.Equal("0-0-0-0-5-0-0-0", await _s.Scalar("SELECT legend_counters FROM profile_players"));
        await AssertBagsAgree();
    }

    [Fact]
    public async Task A_mail_is_listed_with_its_icons_tapped_shown_and_closed_and_its_items_are_in_both_bags()
    {
        await _s.Server.Host.Db.Write(s => Vexgrove.Server.Mail.Mail.Send(s, 1, SystemInfo.deviceUniqueIdentifier, "Gift", "Thanks", [(9999, 500), (1015, 1)], 0));
        OpenMenu();
        // Inactive objects are included because the row is built before the mail panel is opened.
        _host.StepUntil(() => EngineObject.FindObjectsOfType<Button>(includeInactive: true).Any(b => b.name == "Mail1"), 600, "the mail row");
        Assert.True(EngineObject.FindObjectsOfType<Image>(includeInactive: true).Single(i => i.name == "ChamThan").gameObject.activeSelf);
        Click("MenuMail");
        var icons = Named("Mail1").GetComponentsInChildren<Image>(true).Where(i => i.name.StartsWith("Attachment", StringComparison.Ordinal)).ToList();
        // Icon order differs from sending order: 1015 was attached second but is shown first.
        Assert.Equal(["item_1015", "item_9999"], icons.Select(i => i.transform.Find("Icon")!.gameObject.GetComponent<Image>()!.sprite));
        Click("Mail1");
        _host.StepUntil(() => Named("MailRewardTake").gameObject.activeInHierarchy, 600, "the reward pop-up");
        Assert.Equal("ok", _s.Lines("mail")[0].GetProperty("result").GetString());
        // The items are already in the bag when the pop-up shows; pressing take only has to close
        // it.
        Assert.Equal(500, Hub.inventoryData.CountUnstarred(9999));
        Click("MailRewardTake");
        Assert.False(Named("MailRewardTake").gameObject.activeInHierarchy);
        _host.StepSeconds(0.5f);
        await AssertBagsAgree();
        // Read directly, since Scalar would add a second WHERE to this query.
        Assert.Equal(1L, Convert.ToInt64(await _s.Server.Host.Db.Read(s => s.Scalar("SELECT COUNT(*) FROM mail_letters WHERE claimed = 1")), CultureInfo.InvariantCulture));
    }
}
