/*
 * Drives the auction window end to end against an embedded server with two accounts: A plays
 * through the menu scene and the pointer, B only through form posts. AuctionServer prepares both
 * accounts, their online time and B's bag before the test runs, and offers direct reads of the
 * database. The test then follows one story in which each stage builds on the coins, swords and
 * letters left by the last, so its steps cannot be reordered. Log lines, the window's texts, the
 * bag and the mail show whether a stage went through.
 */
using System.Globalization;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Social;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Profile;

namespace Vexgrove.Game.Tests.Social;

/// <summary>The embedded server with the auction house switched on, this device's account (A) and a second one (B).</summary>
public sealed class AuctionServer() : GameServerFixture("auction", new Dictionary<string, string> { ["profile.auction"] = "1" }, realtime: false)
{
    public const string Other = "device-auction-b";
    // Empty until AfterStart has run; AsOther sends it with each post.
    public string OtherToken = "";

    protected override void BeforeStart() => PlayerAssets.ResetShared();

    protected override async Task AfterStart()
    {
        var a = await new AccountStore(Server.Host.Db, TimeProvider.System).CreateOrGet(SystemInfo.deviceUniqueIdentifier, 1, "");
        // A's token is stored in the preferences for the game to use, while B's stays in a field
        // because no game client runs for B.
        PlayerPrefs.SetString("idtoken1", a.Token!);
        OtherToken = (await new AccountStore(Server.Host.Db, TimeProvider.System).CreateOrGet(Other, 1, "")).Token!;
        await Server.Host.Db.Write(async s =>
        {
            foreach (var d in new[] { SystemInfo.deviceUniqueIdentifier, Other })
            {
                // Ensure has to come first: the update below changes only a row that exists.
                await PlayerRecords.Ensure(s, 1, d, 0);
                await s.Execute("UPDATE profile_players SET online_time = 200000 WHERE device = @d", ("d", d));
            }
            // This name is looked for later as the seller on B's listing.
            await s.Execute("UPDATE profile_players SET name = 'Bea' WHERE device = @d", ("d", Other));
            // B's bag copy: two swords and 100 merchant coins.
            var slots = Enumerable.Repeat("0|0|0|0|0", 128).ToArray();
            (slots[0], slots[1], slots[2]) = ("1016|1|0|0|0", "1016|1|0|0|0", "9988|100|0|0|0");
            // The bag is 128 slots joined by dashes, each with five fields that begin with an item
            // number and a count. 9988|100|0|0|0 is 100 coins, and 0|0|0|0|0 fills the unused
            // slots.
            await s.Execute("INSERT INTO inventory_bags (server, device, slots, counts, uploads, updated_at) VALUES (1, @d, @s, '', 0, 0)", ("d", Other), ("s", string.Join('-', slots)));
        });
        GameScenes.RegisterAll();
    }

    /// <summary>A form post of B.</summary>
    public async Task<string> AsOther(string endpoint, params (string, string)[] fields)
    {
        using var http = new HttpClient();
        // These first four fields go with every post of B, and the call's own fields follow them.
        // The reply's body is returned whatever the status, so callers compare its text.
        var form = new FormUrlEncodedContent([new("madinhdanh", Other), new("idtaikhoan", OtherToken), new("Sever", "1"), new("NgonNgu", "2"),
            .. fields.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2))]);
        var r = await http.PostAsync(Server.BaseUrl + "playroot/" + endpoint, form);
        return await r.Content.ReadAsStringAsync();
    }

    public Task<object?> Scalar(string sql, params (string, object?)[] args) => Server.Host.Db.Read(s => s.Scalar(sql, args));
}

/// <summary>The auction window on the menu, pressed through the pointer: A lists and cancels, B buys, A buys from B.</summary>
public sealed class AuctionScreenTests : IAsyncLifetime
{
    private readonly AuctionServer _s = new();
    /// <summary>
    /// Set at the start of the test, not in InitializeAsync, so the helpers that step or tap work
    /// only after that.
    /// </summary>
    private HeadlessHost _host = null!;

    public async Task InitializeAsync() => await _s.InitializeAsync();

    public async Task DisposeAsync() => await _s.DisposeAsync();

    /// <summary>
    /// Inactive objects are searched too and then filtered by activeInHierarchy. Single throws
    /// unless exactly one visible match is left, so a duplicate name is caught and not tapped by
    /// chance.
    /// </summary>
    private static RectTransform Find(string name) =>
        (RectTransform)EngineObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(b => b.name == name && b.gameObject.activeInHierarchy).transform;

    // A page or row shows once its tab's press or its fetch has gone through, which may take frames on a busy machine.
    private void Tap(string name)
    {
        // The wait must precede Find, which would throw while the object is not yet showing.
        Until(() => EngineObject.FindObjectsOfType<RectTransform>(includeInactive: true).Any(b => b.name == name && b.gameObject.activeInHierarchy), name + " on screen");
        Pointer.TapWhenPressable(_host, Find(name));
    }

    private static UIData Hub => EngineObject.FindObjectOfType<UIData>()!;

    /// <summary>Bag uploads the server has answered.</summary>
    private int Uploads() => _s.Lines("request").Count(l => l.GetProperty("endpoint").GetString() == BagUpload.Endpoint && l.GetProperty("outcome").GetString() == "ok");

    private string LastNotice() => _s.Lines("notice").Last().GetProperty("text").GetString()!;

    private void Until(Func<bool> done, string what) => _host.StepUntil(done, 600, what);

    /// <summary>
    /// Letters come in the order of their ids, joined by spaces: 1.9988-50 1.1016-1 is a letter
    /// with 50 coins, then one with a sword.
    /// </summary>
    private async Task<string> MailOf(string device) =>
        string.Join(" ", (await _s.Server.Host.Db.Read(s => s.Rows("SELECT attachments FROM mail_letters WHERE device = @d ORDER BY id", ("d", device)))).Select(r => r.Text("attachments")));

    private async Task AssertBagsAgree()
    {
        var server = ((string)(await _s.Scalar("SELECT slots FROM inventory_bags WHERE device = @d", ("d", SystemInfo.deviceUniqueIdentifier)))!).Split('-');
        var bag = Hub.inventoryData.inventoryItems.Select(i => ItemString.Write(i)).ToList();
        // The first 40 slots match one to one. From there the server's copy runs 8 ahead, so bag
        // slot 40 is compared with server slot 48, and server slots 40 to 47 are not compared.
        Assert.Equal(bag.Take(40), server.Take(40));
        Assert.Equal(bag.Skip(40), server.Skip(48));
    }

    [Fact]
    public async Task A_lists_two_swords_and_cancels_one_B_buys_the_other_and_A_buys_from_B_after_the_servers_yes()
    {
        PlayerPrefs.SetInt("BatDauGia1", 1);
        // One short of the 100,000 set further down, with which the window opens.
        PlayerPrefs.SetInt("ThoiGianOnlineThat1", 99_999);
        PlayerPrefs.SetInt("Ngonngu1", 2);   // the list's texts are read in Vietnamese
        _host = new HeadlessHost(3, rethrowErrors: true);
        _host.LoadScene(MenuGameScene.Name);
        _host.Step(3);
        var catalogue = Iventory_controllerokCS.Shared.Catalogue;
        var bag = Hub.inventoryData;
        var sword = catalogue.FindEquipment(1016)!;
        bag.AddItem(sword, 1, 0, 0, 0);
        bag.AddItem(sword, 1, 0, 0, 0);
        bag.AddItem(sword, 1, 1, 0, 0);   // starred: not for sale
        bag.AddItem(sword, 1, 0, 1, 0);   // locked: not for sale
        bag.AddItem(catalogue.Find(9988)!, 100, 0, 0, 0);
        BagUpload.SaoLuu(Hub, DongCuThe.Before(bag));
        // Uploads are counted from the start of the test: 1 here, 2 and 3 after the two sales, 4
        // after the purchase. An extra upload anywhere would upset the later waits.
        Until(() => Uploads() == 1, "the bag upload");
        _host.StepSeconds(0.3f);

        // Online time 99,999: only the notice.
        Tap("MenuAuction");
        Assert.Equal("taikhoanchuadudieukien", LastNotice());
        Assert.False(EngineObject.FindObjectOfType<ManagerSwapInfoMuaBanDauGiaCS>(includeInactive: true)!.PannelTong.activeSelf);
        PlayerPrefs.SetInt("ThoiGianOnlineThat1", 100_000);
        Tap("MenuAuction");
        var window = EngineObject.FindObjectOfType<ManagerSwapInfoMuaBanDauGiaCS>()!;
        Assert.True(window.PannelTong.activeSelf);
        Assert.Equal("<sprite name=\"XuDauGia\"> 100", window._ManagerDauGiaCS.SoDongXuConLai.text);
        var emptyLine = window._ManagerDauGiaCS.ChuaCoVatPham1;
        Assert.Equal(("Chọn một loại trang bị bên trái.", true), (emptyLine.GetComponent<Text>()!.text, emptyLine.activeSelf));

        // Sell tab: two tiles (the starred and the locked sword give none); 39 is corrected to 40, "0050" lists 50.
        Tap("AuctionSellTab");
        var seller = window._ManagerDauGiaTuiDoCS;
        Assert.Equal(2, seller.listOfUIItems.Count);
        Tap("SellTile0");
        seller.GiaBan.text = "39";
        Tap("SellPanelButton");
        Assert.Equal(("giabanthapnhat", "40"), (LastNotice(), seller.GiaBan.text));
        // A price with a leading blank is refused, and no sale reaches the log.
        seller.GiaBan.text = " 50";
        Tap("SellPanelButton");
        Assert.DoesNotContain(_s.Lines("auction"), l => l.TryGetProperty("sell", out _));
        seller.GiaBan.text = "0050";
        Tap("SellPanelButton");
        Until(() => _s.Lines("auction").Any(l => l.TryGetProperty("sell", out _)), "the first listing");
        Assert.Equal("BanThanhCong", _s.Lines("auction").Last(l => l.TryGetProperty("sell", out _)).GetProperty("result").GetString());
        Until(() => Uploads() == 2, "the upload after the sale");
        // Two plain swords less the one sold. The starred and the locked one do not count.
        Assert.Equal(1, seller.SellableCount(1016));
        _host.StepSeconds(1.6f);
        Tap("SellTile0");
        seller.GiaBan.text = "60";
        Tap("SellPanelButton");
        // Both are awaited, as the sale's log line and the answer to the bag upload are separate
        // events.
        Until(() => _s.Lines("auction").Count(l => l.TryGetProperty("sell", out _)) == 2 && Uploads() == 3, "the second listing");
        Until(() => window._ManagerDauGiaCS.DanhSachItemHienCoBenTuiDo.Count == 2, "two own listings");
        // The starred and the locked sword were not sold, but they give no tile.
        Assert.Equal(0, seller.listOfUIItems.Count);
        await AssertBagsAgree();

        // B buys the listing at 50 (the newer one, at 60, is shown first); A cancels the one at 60.
        var listings = (await _s.AsOther("loadinfodaugia.php", ("MaSoTrangBi", "1016"))).Split('|');
        // The reply is split at bars and its first part is skipped. Within a listing, field 0 is
        // the id that the purchase needs and field 2 the price.
        var fifty = listings.Skip(1).Single(l => l.Split(',')[2] == "50").Split(',')[0];
        // B sends a price of 1, yet the seller's letter below holds 50: the server goes by the
        // listing, not by the posted amount.
        Assert.Equal("MuaThanhCong", await _s.AsOther("guiketnoinutmuadaugia.php", ("IDThu", fifty), ("GiaTien", "1"), ("TenSanPham", "x")));
        Assert.Equal("1.1016-1", await MailOf(AuctionServer.Other));
        Assert.Equal("1.9988-50", await MailOf(SystemInfo.deviceUniqueIdentifier));
        _host.StepSeconds(1.6f);
        // With the other one sold, the listing at 60 is the only one left and so has index 0.
        Tap("OwnListing0");
        Assert.Equal("60  <sprite name=\"XuDauGia\">", window._ManagerDauGiaCS.DanhSachItemHienCoBenTuiDo[0].Gia.text);
        Tap("CancelPanelButton");
        Until(() => _s.Lines("auction").Any(l => l.TryGetProperty("cancel", out _)), "the cancel");
        Assert.Equal("HuyThanhCong", _s.Lines("auction").Last(l => l.TryGetProperty("cancel", out _)).GetProperty("result").GetString());
        Until(() => window._ManagerDauGiaCS.ChuaCoVatPham2.activeSelf, "no own listing left");
        // The cancelled sword comes back as a second letter, after the one with the coins.
        Assert.Equal("1.9988-50 1.1016-1", await MailOf(SystemInfo.deviceUniqueIdentifier));

        // B lists a sword at 45 and one at 60; A buys the one at 45 and cannot pay the other: 55 coins are left.
        Assert.Equal("BanThanhCong", await _s.AsOther("guithongtindaugia.php", ("IDSanPham", "1016"), ("GiaTien", "45")));
        _host.StepSeconds(1.6f);
        Tap("AuctionBuyTab");
        Tap("AuctionGroup0");
        Tap("AuctionKind1016");
        Until(() => window._ManagerDauGiaCS.DanhSachItemHienCo.Count == 1, "B's listing");
        var row = window._ManagerDauGiaCS.DanhSachItemHienCo[0];
        Assert.Equal(("Bea", ItemSO.TierRed), (row.TenNguoiBan.text, row.Khung.color));
        _host.StepSeconds(1.6f);
        Tap("Listing0");
        Tap("BuyPanelButton");
        Until(() => _s.Lines("auction").Any(l => l.TryGetProperty("buy", out _)), "the purchase");
        Assert.Equal("MuaThanhCong", _s.Lines("auction").Last(l => l.TryGetProperty("buy", out _)).GetProperty("result").GetString());
        Until(() => Uploads() == 4, "the upload after the purchase");
        // 100 coins less 45. The 50 earned from B are still in a letter and do not count, or this
        // would be 105.
        Assert.Equal(55, bag.CountUnstarred(9988));
        Assert.Equal("<sprite name=\"XuDauGia\"> 55", window._ManagerDauGiaCS.SoDongXuConLai.text);
        await AssertBagsAgree();
        Assert.Equal("1.9988-50 1.1016-1 1.1016-1", await MailOf(SystemInfo.deviceUniqueIdentifier));
        // B's letters hold the sword bought earlier and now the 45 coins paid by A.
        Assert.Equal("1.1016-1 1.9988-45", await MailOf(AuctionServer.Other));

        Assert.Equal("BanThanhCong", await _s.AsOther("guithongtindaugia.php", ("IDSanPham", "1016"), ("GiaTien", "60")));
        _host.StepSeconds(1.6f);
        Tap("AuctionKind1016");
        Until(() => window._ManagerDauGiaCS.DanhSachItemHienCo.Count == 1, "B's second listing");
        _host.StepSeconds(1.6f);
        Tap("Listing0");
        Tap("BuyPanelButton");
        // 60 is more than the 55 left, so the purchase ends with a notice and the coins stay as
        // they are.
        Assert.Equal("khongduxudaugia", LastNotice());
        Assert.Equal(55, bag.CountUnstarred(9988));
        // Only the purchase at 45 has A as its buyer: the one B made is not counted, and the
        // refused one has added none.
        Assert.Equal(1L, Convert.ToInt64(await _s.Scalar("SELECT COUNT(*) FROM social_auction WHERE state = 1 AND buyer = @d", ("d", SystemInfo.deviceUniqueIdentifier)), CultureInfo.InvariantCulture));

        // A kind nobody sells says so, no longer "pick a kind".
        _host.StepSeconds(1.6f);
        Tap("AuctionKind1017");
        // Waiting for the log line of kind 1017 keeps the text below from being read before the
        // list was asked for.
        Until(() => _s.Lines("auction").Any(l => l.TryGetProperty("list", out var k) && k.GetInt32() == 1017), "the empty list");
        Assert.Equal(("Chưa có ai đăng bán món này.", true), (emptyLine.GetComponent<Text>()!.text, emptyLine.activeSelf));
    }
}
