/*
 * Checks exact prizes and posted fields on the shop's screens by fixing the server's clock and
 * scripting its draws. The constructor hands FixedClock and the ScriptedDrawSource to ShopServer,
 * which seeds the account and equal balances on both ends. A test prepares the database and
 * PlayerPrefs alike, pushes any draw it needs before the press, opens the menu and waits for a log
 * line or a pop-up. Sent then reads the fields of the latest request to an endpoint, which are
 * checked along with the Hub and the stored columns.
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
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Game.Tests.Inventory;
using static Vexgrove.Game.Tests.Common.MenuScreen;

namespace Vexgrove.Game.Tests.Shop;

/// <summary>A server clock fixed at noon on the 20th of this month, in the server's zone.</summary>
public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}

/// <summary>The shop's screens against a server whose draws the test scripts, on the 20th of the month.</summary>
public sealed class ShopScriptedScreenTests : IAsyncLifetime
{
    /// <summary>
    /// 05:00 UTC is noon at UTC+7. The 20th exists in every month, so the date is always valid.
    /// </summary>
    private static readonly DateTimeOffset Twentieth = new(DateTime.UtcNow.Year, DateTime.UtcNow.Month, 20, 5, 0, 0, TimeSpan.Zero);
    private readonly ScriptedDrawSource _draws = new();
    private readonly ShopServer _s;
    private HeadlessHost _host = null!;

    /// <summary>
    /// _s is built here and not in its initializer because a field initializer cannot use another
    /// instance field, _draws.
    /// </summary>
    public ShopScriptedScreenTests() => _s = new ShopServer(new FixedClock(Twentieth), _draws);

    public async Task InitializeAsync() => await _s.InitializeAsync();

    public async Task DisposeAsync() => await _s.DisposeAsync();

    private void OpenMenu() => _host = MenuHost();

    private void Click(string name)
    {
        var rt = (RectTransform)Named(name).transform;
        Pointer.Tap(_host, rt);
    }

    /// <summary>
    /// Takes the last request, so a caller must first wait until one has been made; with none the
    /// index throws.
    /// </summary>
    private Dictionary<string, string> Sent(string endpoint) => InventoryServer.Fields(_s.Requests(endpoint)[^1]);

    private static UIData Hub => EngineObject.FindObjectOfType<UIData>()!;

    private void WaitFor(Func<bool> what, string name) => _host.StepUntil(what, 900, name);

    [Fact]
    public async Task The_twenty_five_hero_chest_levels_hero_5_to_24_on_both_ends()
    {
        // Must be queued before the press: the server's next draw then picks hero 5.
        _draws.Push(5);
        OpenMenu();
        Click("MenuShop");
        Click("MoruongKimCuongNhanVatNhan10");
        WaitFor(() => Shown("HeroShowTake"), "the hero show");
        _host.StepSeconds(0.5f);
        // The chest gives 25 of the hero: the first unlocks it at level 0 and the other 24 raise
        // it to 24.
        Assert.Equal("1|24", Hub._List_HeroesokCS.GetHero(5));
        Assert.Equal("1|24", ((string)(await _s.Scalar("SELECT roster FROM shop_heroes"))!).Split(',')[5]);
        Assert.Equal("1|24", Sent("capnhathero.php")["vitrio5"]);
        Assert.Equal(ShopServer.Diamonds - 5000, Hub._Gold_Ruby.Ruby());
        Assert.Equal("0-0-0-25-0-0-0-0", LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
    }

    [Fact]
    public async Task Tier_4_after_a_gap_pays_75000_gold_and_750_stones_and_posts_without_the_language()
    {
        // Only tier 3 is claimed and three free spins are used; counts_day is today so that both
        // still count. bien31 and Spin1 below give the device the same state.
        await _s.Sql("UPDATE profile_players SET video_free = '0-0-1-0-0-3', counts_day = @day WHERE device = @d", ("day", _s.Today), ("d", SystemInfo.deviceUniqueIdentifier));
        PlayerPrefs.SetInt("bien31", 1);
        PlayerPrefs.SetInt("Spin1", 3);
        OpenMenu();
        Click("MenuFree");
        // The highest claimed tier decides, not the first gap: after 3 comes 4, and tier 1 is not
        // offered.
        Assert.True(Named("Tier4").gameObject.activeInHierarchy);
        Assert.False(Named("Tier1").gameObject.activeInHierarchy);
        Click("Tier4");
        _host.StepSeconds(2.6f);
        WaitFor(() => _s.Lines("claim").Count == 1, "the claim");
        _host.StepSeconds(0.5f);
        Assert.Equal(ShopServer.Gold + 75000, Hub._Gold_Ruby.Vang());
        Assert.Equal(750, Hub.inventoryData.CountUnstarred(9999));
        // Claiming 4 also sets the skipped flags 1 and 2, while the 3 spins at the end are kept.
        Assert.Equal("1-1-1-1-0-3", Sent("capnhatvideofree.php")["noidung"]);
        Assert.Equal("1-1-1-1-0-3", await _s.Scalar("SELECT video_free FROM profile_players"));
        Assert.False(Sent("capnhatsovang.php").ContainsKey("NgonNgu"));
        // The post carries the new total, 200000 + 75000 = 275000, not the gain.
        Assert.Equal((ShopServer.Gold + 75000).ToString(CultureInfo.InvariantCulture), Sent("capnhatsovang.php")["vanghientai"]);
        Assert.True(Named("Tier5").gameObject.activeInHierarchy);
    }

    [Fact]
    public async Task Check_in_with_three_days_online_day_3_then_day_4_refused_then_day_2()
    {
        var day = _s.Today;
        // Three days online open days 1 to 3 in any order, here 3 before 2.
        await _s.Sql("UPDATE profile_players SET checkin = @c WHERE device = @d", ("c", $"0-0-0-0-0-0-0-3-{day}"), ("d", SystemInfo.deviceUniqueIdentifier));
        PlayerPrefs.SetInt("Songayonline1", 3);
        PlayerPrefs.SetInt("Ngayresetquaonline1", (int)day);
        OpenMenu();
        Click("MenuCheckIn");
        Click("Day3");
        WaitFor(() => _s.Lines("claim").Count == 1, "day 3");
        _host.StepSeconds(0.5f);
        Assert.Equal(500, Hub.inventoryData.CountUnstarred(9999));
        Assert.Equal($"0-0-1-0-0-0-0-3-{day}", Sent("capnhatquadiemdanh.php")["noidung"]);
        Assert.False(Sent("capnhatquadiemdanh.php").ContainsKey("NgonNgu"));
        Click("Day4");   // not reached: silent, nothing posted
        _host.StepSeconds(0.5f);
        Assert.Single(_s.Lines("claim"));
        // Taken after day 3's items were uploaded; day 2 pays only diamonds, so this count must
        // not rise.
        var bagUploads = _s.Requests("capnhattrangbi.php").Count;
        Click("Day2");
        WaitFor(() => _s.Lines("claim").Count == 2, "day 2");
        _host.StepSeconds(0.5f);
        Assert.Equal(ShopServer.Diamonds + 490, Hub._Gold_Ruby.Ruby());
        Assert.Equal(ShopServer.Diamonds + 490, Convert.ToInt32(await _s.Scalar("SELECT diamonds FROM profile_diamonds"), CultureInfo.InvariantCulture));
        Assert.Equal(bagUploads, _s.Requests("capnhattrangbi.php").Count);
    }

    [Fact]
    public async Task A_ticket_spin_with_three_tickets_posts_two_and_the_raised_spin_counter()
    {
        await _s.Sql("UPDATE profile_players SET spin_tickets = 3 WHERE device = @d", ("d", SystemInfo.deviceUniqueIdentifier));
        PlayerPrefs.SetInt("VeQuay1", 3);
        _draws.Push(0);   // piece 0: gold
        OpenMenu();
        Click("MenuWheel");
        Click("SpinTicket");
        WaitFor(() => _s.Lines("wheel").Count == 1 && !EngineObject.FindObjectOfType<Roundel>()!.IsSpinning, "the spin");
        _host.StepSeconds(0.5f);
        Assert.Equal("2", Sent("capnhatsove.php")["VeQuay"]);
        // Entry 4 is the spin counter, raised from 0 to 1 by the same post as the tickets.
        Assert.Equal("0-0-0-0-1-0-0-0", Sent("capnhatsove.php")["NoiDungData"]);
        Assert.Equal("2", Convert.ToString(await _s.Scalar("SELECT spin_tickets FROM profile_players"), CultureInfo.InvariantCulture));
        Assert.Equal(ShopServer.Gold + 20000, Hub._Gold_Ruby.Vang());
    }

    [Fact]
    public async Task Pass_free_day_4_claimed_once_and_a_second_press_within_two_seconds_is_silent()
    {
        // 1000 experience is level 5 at 250 a level, enough for the fourth reward, index 3.
        await _s.Sql("UPDATE profile_players SET pass_experience = 1000 WHERE device = @d", ("d", SystemInfo.deviceUniqueIdentifier));
        PlayerPrefs.SetInt("ExpVeThang1", 1000);
        PlayerPrefs.SetInt("DATEPHP1", 20);
        PlayerPrefs.SetString("TextSSFree1", ShopFile.PassLine(GameContent.Shared.Shop.passFree));
        PlayerPrefs.SetString("TextSSVip1", ShopFile.PassLine(GameContent.Shared.Shop.passVip));
        OpenMenu();
        Click("MenuPass");
        Click("PassFree3");
        Click("PassVip1");   // within the 2 s lock: nothing, no notice
        WaitFor(() => _s.Lines("claim").Count == 1, "the claim");
        _host.StepSeconds(0.5f);
        var sent = Sent("capnhatvethang.php");
        Assert.Equal(("3", "FREE"), (sent["STT"], sent["TheLoai"]));
        // A claim rewrites its line with a dash after each of the 28 entries; the untouched VIP
        // line below keeps 28 zeros joined without a final dash.
        Assert.Equal("0-0-0-1-" + string.Concat(Enumerable.Repeat("0-", 24)), sent["VeFree"]);
        Assert.Equal(string.Join('-', Enumerable.Repeat("0", 28)), sent["VeVip"]);
        Assert.False(sent.ContainsKey("NgonNgu"));
        Assert.Empty(_s.Lines("notice"));
        Assert.Equal(2, Hub.inventoryData.CountUnstarred(9998));
        Assert.Equal("0-0-0-1-" + string.Concat(Enumerable.Repeat("0-", 24)), await _s.Scalar("SELECT pass_free FROM profile_players"));
    }
}
