/*
 * Drives the menu endpoints of a running test server over HTTP and checks both the replies and the
 * rows they leave behind. A test that needs a server starts its own, obtains a token through
 * SignIn or a Gettype.php request, and passes it with the device id in later posts. Rules that
 * depend on time run on a HandClock that moves only when the test advances it. Theories fed by
 * TestServer.Kinds repeat the scenario for each listed kind of server, while a few pure rules of
 * MenuModule are called directly. The second class follows one account as it moves from an old
 * device to a new one.
 */
using System.Net;
using Vexgrove.Server.Menu;

namespace Vexgrove.Server.Tests.Menu;

public class MenuEndpointTests
{
    private const string Device = "device-menu-00001";
    private const string Other = "device-menu-00002";

    private static (string, string)[] Full(string device, string token, params (string, string)[] extra) => TestServer.Account(device, token, extra);

    /// <summary>
    /// Returns field 4 of the reply, which is the session token. A device unknown to the server may
    /// send an empty token; a later call passes the token it already holds to sign in again.
    /// </summary>
    private static async Task<string> Tuning(TestServer t, string device, string token = "")
    {
        var (status, body) = await t.Post("Gettype.php", ("madinhdanh", device), ("idtaikhoan", token), ("Sever", "1"));
        Assert.Equal(HttpStatusCode.OK, status);
        return body.Split('|')[4];
    }

    /// <summary>
    /// Expects status 200 even when the game refuses, because refusals such as Err, KhongDu or
    /// 49|NO travel in the body. Requests refused by status code must therefore go through t.Post
    /// directly.
    /// </summary>
    private static async Task<string> Ok(TestServer t, string endpoint, params (string, string)[] fields)
    {
        var (status, body) = await t.Post(endpoint, fields);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    /// <summary>
    /// Yields null when no balance row exists, so a missing balance cannot pass for 0. The
    /// conversion accepts whichever integer type the database driver returns.
    /// </summary>
    private static async Task<long?> Diamonds(TestServer t, string device) =>
        await t.Database.Read(async s => await s.Scalar("SELECT diamonds FROM profile_diamonds WHERE server = 1 AND device = @d", ("d", device))) is { } v
            ? Convert.ToInt64(v) : null;

    [Theory]
    [InlineData("Laysonangluong.php")]
    [InlineData("BatDauTieuNangLuong.php")]
    [InlineData("gettimenow.php")]
    [InlineData("nhangiftcode.php")]
    [InlineData("editname.php")]
    [InlineData("nhanthuongoffline.php")]
    [InlineData("hoanchi.php")]
    public async Task Every_menu_endpoint_refuses_a_wrong_token(string endpoint)
    {
        await using var t = await TestServer.Start("sqlite");
        var token = await t.SignIn(Device, 1);
        // Changes only the last character of a real token, so length and prefix still match: a
        // final A becomes B, and anything else becomes A, which guarantees a difference. The same
        // superset of form fields goes to all seven endpoints, so that the 403 is about the token
        // and not about a missing field.
        var (status, _) = await t.Post(endpoint, Full(Device, token[..^1] + (token[^1] == 'A' ? 'B' : 'A'),
            ("noidung", "X"), ("TenNhanVat", "Nam"), ("sovang", "0"), ("sokimcuong", "0"), ("soruby", "0")));
        Assert.Equal(HttpStatusCode.Forbidden, status);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Energy_starts_full_and_refills_five_for_every_full_five_minutes_up_to_720(string kind)
    {
        var clock = new HandClock(new DateTimeOffset(2026, 3, 1, 8, 0, 0, TimeSpan.Zero));
        await using var t = await TestServer.Start(kind, clock: clock);
        var token = await t.SignIn(Device, 1);
        Assert.Equal("720", await Ok(t, "Laysonangluong.php", Full(Device, token)));
        // A charge costs 50, so 720 becomes 670. It also starts the refill period: 299 seconds
        // later nothing has been added, and at 300 seconds the value is 675.
        Assert.Equal("670|OK", await Ok(t, "BatDauTieuNangLuong.php", Full(Device, token)));
        clock.Now += TimeSpan.FromSeconds(299);
        Assert.Equal("670", await Ok(t, "Laysonangluong.php", Full(Device, token)));
        clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal("675", await Ok(t, "Laysonangluong.php", Full(Device, token)));
        clock.Now += TimeSpan.FromSeconds(299);       // the second period counts from the first one's end
        Assert.Equal("675", await Ok(t, "Laysonangluong.php", Full(Device, token)));
        clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal("680", await Ok(t, "Laysonangluong.php", Full(Device, token)));
        // Five hours hold 60 periods worth 300 energy; 680 + 300 would be 980, so this step proves
        // the cap at 720.
        clock.Now += TimeSpan.FromHours(5);
        Assert.Equal("720", await Ok(t, "Laysonangluong.php", Full(Device, token)));

        // 49 is one below the price. The reply must repeat the unchanged amount with NO, and since
        // the clock stands still no refill can lift it to 50 in between.
        await t.Database.Write(s => s.Execute("UPDATE menu_energy SET energy = 49 WHERE device = @d", ("d", Device)));
        Assert.Equal("49|NO", await Ok(t, "BatDauTieuNangLuong.php", Full(Device, token)));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Two_charges_at_once_on_60_take_50_once(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        // The first read creates the energy row; without it the UPDATE below would match nothing
        // and the charges would start from 720.
        await Ok(t, "Laysonangluong.php", Full(Device, token));
        await t.Database.Write(s => s.Execute("UPDATE menu_energy SET energy = 60 WHERE device = @d", ("d", Device)));
        // Both requests are started before either is awaited. The winner takes 60 down to 10, and
        // the loser must see 10 and refuse; if both read 60, two OK replies would fail the test.
        // Which one wins is open, so the replies are sorted before the comparison.
        var replies = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => Ok(t, "BatDauTieuNangLuong.php", Full(Device, token))));
        Assert.Equal(["10|NO", "10|OK"], replies.Order());
    }

    /// <summary>
    /// The reply is hour modulo 12, minute, second and am or pm, then the chosen hour, then the
    /// same four fields again. For 21:05:00 with chosen hour 20, 21 modulo 12 gives 9 in the
    /// afternoon. The other rows pin the edges: noon, midnight and the last second of the morning.
    /// </summary>
    [Theory]
    [InlineData(21, 5, 0, "9|5|0|pm|20|9|5|0|pm")]
    [InlineData(12, 0, 9, "0|0|9|pm|20|0|0|9|pm")]    // noon is hour 0 of the afternoon
    [InlineData(0, 30, 0, "0|30|0|am|20|0|30|0|am")]
    [InlineData(11, 59, 59, "11|59|59|am|20|11|59|59|am")]
    public void The_clock_reply_is_the_12_hour_clock_twice_around_the_chosen_hour(int h, int m, int s, string expected) =>
        Assert.Equal(expected, MenuModule.ClockReply(new DateTime(2026, 3, 1, h, m, s), 20));

    [Fact]
    public async Task The_clock_is_the_server_zone_time()
    {
        var clock = new HandClock(new DateTimeOffset(2026, 3, 1, 14, 5, 0, TimeSpan.Zero));   // 21:05 in Ho Chi Minh City
        // The configured hour must come back as the fifth field. The clock holds 14:05 UTC, so a
        // reply built from UTC would start with 2 instead of 9.
        await using var t = await TestServer.Start("sqlite", clock: clock, settings: new Dictionary<string, string> { [MenuModule.ChosenHour] = "19" });
        var token = await t.SignIn(Device, 1);
        Assert.Equal("9|5|0|pm|19|9|5|0|pm", await Ok(t, "gettimenow.php", Full(Device, token)));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_gift_code_grants_the_server_amount_once_per_account(string kind)
    {
        // Entries are separated by commas and read code=kind:amount. The blanks after the commas
        // must not become part of the code, or STONE5 would not be found below. The entry with a
        // negative amount must not become a usable code.
        var settings = new Dictionary<string, string> { [MenuModule.GiftCodes] = "VEX250=Complete:250, STONE5=DACH:5, bad=Complete:-1" };
        await using var t = await TestServer.Start(kind, settings: settings);
        var token = await t.SignIn(Device, 1);
        var other = await t.SignIn(Other, 1);
        // Sets a known balance first, so the grant shows up as 100 + 250 = 350 and not merely as
        // some balance.
        await Ok(t, "capnhatsokimcuong.php", Full(Device, token, ("kimcuonghientai", "100")));

        Assert.Equal("Complete|250", await Ok(t, "nhangiftcode.php", Full(Device, token, ("noidung", "VEX250"), ("Newver", "OK"))));
        Assert.Equal(350, await Diamonds(t, Device));
        // A repeat answers Trung and leaves the balance at 350. The other account can still use
        // the same code, which shows that the claim is recorded per account and not per code.
        Assert.Equal("Trung", await Ok(t, "nhangiftcode.php", Full(Device, token, ("noidung", "VEX250"), ("Newver", "OK"))));
        Assert.Equal(350, await Diamonds(t, Device));
        Assert.Equal("Complete|250", await Ok(t, "nhangiftcode.php", Full(Other, other, ("noidung", "VEX250"), ("Newver", "OK"))));
        Assert.Equal("DACH|5", await Ok(t, "nhangiftcode.php", Full(Device, token, ("noidung", "STONE5"), ("Newver", "OK"))));
        // Codes are matched exactly: lower case and a trailing blank both fail. The rejected
        // setting entry and an empty input get the same Err as an unknown code.
        foreach (var wrong in new[] { "vex250", "bad", "", "VEX250 " })
            Assert.Equal("Err", await Ok(t, "nhangiftcode.php", Full(Device, token, ("noidung", wrong), ("Newver", "OK"))));
    }

    /// <summary>
    /// With an empty setting the parser returns no codes, so a server without configured codes has
    /// none to redeem.
    /// </summary>
    [Fact]
    public async Task No_gift_code_is_built_in() =>
        Assert.Empty(MenuModule.ParseCodes(""));

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_name_is_free_once_then_costs_200000_diamonds_and_is_unique_in_any_case(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await Tuning(t, Device);   // the tuning request makes the player record
        var other = await Tuning(t, Other);

        Assert.Equal("OK", await Ok(t, "editname.php", Full(Device, token, ("TenNhanVat", "Kiếm Sĩ Làng"))));
        // The two spellings differ only in case, including accented letters. A comparison that
        // folds ASCII alone, as SQLite's built-in lower() does, would miss this duplicate.
        Assert.Equal("Trung", await Ok(t, "editname.php", Full(Other, other, ("TenNhanVat", "KIẾM SĨ LÀNG"))));
        // The free rename was used up by the first name, so from here on the price applies. With
        // 199999 diamonds the change is still refused, and with exactly 200000 it succeeds and
        // leaves 0.
        Assert.Equal("KhongDu", await Ok(t, "editname.php", Full(Device, token, ("TenNhanVat", "Nam"))));
        await Ok(t, "capnhatsokimcuong.php", Full(Device, token, ("kimcuonghientai", "199999")));
        Assert.Equal("KhongDu", await Ok(t, "editname.php", Full(Device, token, ("TenNhanVat", "Nam"))));
        await Ok(t, "capnhatsokimcuong.php", Full(Device, token, ("kimcuonghientai", "200000")));
        Assert.Equal("OK", await Ok(t, "editname.php", Full(Device, token, ("TenNhanVat", "Nam"))));
        Assert.Equal(0, await Diamonds(t, Device));
        // Field 26 of the tuning reply carries the character name, so this reads the stored name
        // back the way a client would receive it.
        Assert.Equal("Nam", (await t.Post("Gettype.php", ("madinhdanh", Device), ("idtaikhoan", token), ("Sever", "1"))).Body.Split('|')[26]);
        // the old name is free again
        Assert.Equal("OK", await Ok(t, "editname.php", Full(Other, other, ("TenNhanVat", "kiếm sĩ làng"))));
    }

    /// <summary>
    /// Fifteen characters are the longest allowed name and sixteen are too many. Empty names,
    /// underscores, hyphens and tabs are refused, while blanks and accented letters pass.
    /// </summary>
    [Theory]
    [InlineData("123456789012345", true)]
    [InlineData("1234567890123456", false)]
    [InlineData("", false)]
    [InlineData("a_b", false)]
    [InlineData("a-b", false)]
    [InlineData("a\tb", false)]
    [InlineData("Trần Văn Á", true)]
    public async Task The_server_checks_the_name_rules_too(string name, bool allowed)
    {
        Assert.Equal(allowed, MenuModule.NameAllowed(name));
        // Allowed names end here with the rule itself checked. Refused ones go on to the endpoint,
        // to prove that it applies the same rule and answers 400 instead of one of its game
        // replies.
        if (allowed) return;
        await using var t = await TestServer.Start("sqlite");
        var token = await Tuning(t, Device);
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("editname.php", Full(Device, token, ("TenNhanVat", name)))).Status);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Offline_earnings_are_recomputed_and_paid_once(string kind)
    {
        var clock = new HandClock(new DateTimeOffset(2026, 3, 1, 8, 0, 0, TimeSpan.Zero));
        await using var t = await TestServer.Start(kind, clock: clock);
        var token = await Tuning(t, Device);
        clock.Now += TimeSpan.FromMinutes(100);
        // The held token is passed so that this counts as the same account returning. The 100
        // minutes between the two sign-ins are what the claims below are measured against.
        await Tuning(t, Device, token);   // signs in again 100 minutes later: a new account's map count (1), 100 minutes
        (string, string)[] Claim(int gold, int diamonds, int stones) =>
            Full(Device, token, ("sovang", gold.ToString()), ("sokimcuong", diamonds.ToString()), ("soruby", stones.ToString()));

        // The server's own result is 0 gold, 16 diamonds and 101 stones. Each of the first three
        // claims is off by one in a single field and gets MayChu; the exact claim still succeeds
        // afterwards, so a refused claim does not use up the earnings.
        Assert.Equal("MayChu", await Ok(t, "nhanthuongoffline.php", Claim(0, 17, 101)));
        Assert.Equal("MayChu", await Ok(t, "nhanthuongoffline.php", Claim(0, 16, 102)));
        Assert.Equal("MayChu", await Ok(t, "nhanthuongoffline.php", Claim(1, 16, 101)));
        Assert.Equal("OK", await Ok(t, "nhanthuongoffline.php", Claim(0, 16, 101)));
        Assert.Equal(16, await Diamonds(t, Device));
        // After payment nothing is left, so repeating the paid amounts is refused while a claim of
        // three zeros matches and gets OK.
        Assert.Equal("MayChu", await Ok(t, "nhanthuongoffline.php", Claim(0, 16, 101)));
        Assert.Equal("OK", await Ok(t, "nhanthuongoffline.php", Claim(0, 0, 0)));
    }

    /// <summary>
    /// The columns are minutes, rate and level. At level 0 the result is about 15 percent of
    /// minutes times rate, for example 92 of 600 or 55 of 360. At levels 55 and 80 it is the whole
    /// product, 100 × 1 = 100 and 100 × 6 = 600.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 0, 15)]
    [InlineData(100, 6, 0, 92)]
    [InlineData(60, 6, 0, 55)]
    [InlineData(100, 1, 55, 100)]
    [InlineData(100, 6, 80, 600)]
    public void Offline_amounts_follow_the_game_formula(long minutes, int rate, long level, int expected) =>
        Assert.Equal(expected, MenuModule.OfflineAmount(minutes, rate, level));

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_backup_is_checked_and_the_last_three_are_kept(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        var fields = Full(Device, token).ToList();
        // Builds a complete upload: 120 bag slots, 8 item slots, 8 worn pieces and the two
        // balances. The order matters because a slot is replaced by index further down.
        for (var i = 0; i < 120; i++) fields.Add(("vitrio" + i, "0|0|0|0|0"));
        for (var i = 0; i < 8; i++) fields.Add(("vitrio" + i + "_item", "0|0|0|0|0"));
        foreach (var n in new[] { "Non", "DayChuyen", "Ao", "VuKhi", "Bua", "Giay", "Nhan", "BaoTay" }) fields.Add((n, "1|0"));
        fields.Add(("kimcuonghientai", "5"));
        fields.Add(("vanghientai", "7"));
        // Four accepted uploads leave three rows, so the fourth must have pushed one out.
        for (var i = 0; i < 4; i++) Assert.Equal("Complete", await Ok(t, "hoanchi.php", [.. fields]));
        var kept = await t.Database.Read(s => s.Scalar("SELECT COUNT(*) FROM menu_backups WHERE device = @d", ("d", Device)));
        Assert.Equal(3L, Convert.ToInt64(kept));

        // The account fields take indexes 0 to 3, so index 4 is vitrio0; adding a field to
        // TestServer.Account would shift it. The new value has four parts instead of five and must
        // make the whole backup fail with 400.
        fields[4] = ("vitrio0", "0|0|0|0");
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("hoanchi.php", [.. fields])).Status);
    }
}

/// <summary>
/// Covers the move from start to end: the old device requests a code, the new device enters it, and
/// the next start of the new device without a token receives the account under a fresh token.
/// </summary>
public class AccountTransferTests
{
    private const string Old = "device-move-old-001";
    private const string New = "device-move-new-002";

    private static (string, string)[] Full(string device, string token, params (string, string)[] extra) => TestServer.Account(device, token, extra);

    /// <summary>
    /// Returns the whole reply split into fields, since these tests compare more than the token:
    /// field 4 is the token, field 26 the name, and field 5 must stay the same when the account
    /// moves.
    /// </summary>
    private static async Task<string[]> Tuning(TestServer t, string device, string token = "")
    {
        var (status, body) = await t.Post("Gettype.php", ("madinhdanh", device), ("idtaikhoan", token), ("Sever", "1"));
        Assert.Equal(HttpStatusCode.OK, status);
        return body.Split('|');
    }

    private static async Task<string> Post(TestServer t, string endpoint, params (string, string)[] fields)
    {
        var (status, body) = await t.Post(endpoint, fields);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_code_moves_the_account_and_its_new_token_goes_to_the_new_device_once(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var old = await Tuning(t, Old);
        var oldToken = old[4];
        Assert.Equal("OK", await Post(t, "editname.php", Full(Old, oldToken, ("TenNhanVat", "Alpha"))));
        // The new device already has an account of its own, so the move has to replace an existing
        // session and not just fill an empty place.
        var mine = (await Tuning(t, New))[4];
        var code = await Post(t, "machuyenthietbi.php", Full(Old, oldToken));
        Assert.Equal(AccountTransfer.CodeLength, code.Length);
        Assert.All(code, c => Assert.Contains(c, AccountTransfer.Alphabet));

        // Entering the code on the device that issued it answers Trung and does not consume it, as
        // the next request still completes. That request sends the code in lower case to show that
        // case is ignored.
        Assert.Equal("Trung", await Post(t, "doithietbi.php", Full(Old, oldToken, ("idtaikhoannhap", code))));
        Assert.Equal("Complete", await Post(t, "doithietbi.php", Full(New, mine, ("idtaikhoannhap", code.ToLowerInvariant()))));

        // Both old tokens are dead now; the next start without a token gets the moved account once.
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("getdata.php", Full(Old, oldToken))).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("getdata.php", Full(New, mine))).Status);
        // Sends no token, which is how the moved account is collected. Field 5 and the name must
        // match the old account, while the token must be a new one.
        var moved = await Tuning(t, New);
        Assert.Equal((old[5], "Alpha"), (moved[5], moved[26]));
        Assert.NotEqual(oldToken, moved[4]);
        Assert.Equal(HttpStatusCode.OK, (await t.Post("getdata.php", Full(New, moved[4]))).Status);
        // The handover happens once: a second start without a token is refused although the device
        // id is right.
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("Gettype.php", ("madinhdanh", New), ("idtaikhoan", ""), ("Sever", "1"))).Status);
        // The code is used up.
        Assert.Equal("Err", await Post(t, "doithietbi.php", Full(New, moved[4], ("idtaikhoannhap", code))));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_playing_old_device_an_expired_code_and_a_sixth_try_are_refused(string kind)
    {
        var clock = new HandClock(new DateTimeOffset(2026, 3, 1, 8, 0, 0, TimeSpan.Zero));
        await using var t = await TestServer.Start(kind, clock: clock);
        var oldToken = (await Tuning(t, Old))[4];
        var mine = (await Tuning(t, New))[4];
        var code = await Post(t, "machuyenthietbi.php", Full(Old, oldToken));
        var now = clock.Now.ToUnixTimeSeconds();
        // Writes the online row by hand with a last beat 119 seconds old. That still counts as
        // playing, so a valid code is answered with Offline.
        await t.Database.Write(s => s.Execute(
            """
            INSERT INTO run_online (server, device, name, hero, stats, version, pet, pet_level, worn, enhancement, power, beats, updated_at)
            VALUES (1, @d, 'a', 0, '', 1500, 0, 1, '', '', 0, 1, @t)
            """, ("d", Old), ("t", now - 119)));
        Assert.Equal("Offline", await Post(t, "doithietbi.php", Full(New, mine, ("idtaikhoannhap", code))));
        clock.Now += TimeSpan.FromMinutes(16);   // the old device left long ago, but the code expired (the Offline try is out of the window too)
        // Tries in the new window start here: the expired code is the first, followed by two wrong
        // codes. Issuing a fresh code from the old device does not count, so the two wrong ones
        // after it are the fourth and fifth.
        Assert.Equal("Err", await Post(t, "doithietbi.php", Full(New, mine, ("idtaikhoannhap", code))));
        Assert.Equal("Err", await Post(t, "doithietbi.php", Full(New, mine, ("idtaikhoannhap", "ABCDEFGHJK"))));
        Assert.Equal("Err", await Post(t, "doithietbi.php", Full(New, mine, ("idtaikhoannhap", "x"))));
        var fresh = await Post(t, "machuyenthietbi.php", Full(Old, oldToken));
        Assert.Equal("Err", await Post(t, "doithietbi.php", Full(New, mine, ("idtaikhoannhap", "ABCDEFGHJK"))));
        Assert.Equal("Err", await Post(t, "doithietbi.php", Full(New, mine, ("idtaikhoannhap", "ABCDEFGHJM"))));   // the fifth
        // Even the right code is refused once five tries are used, and it is not consumed by that.
        // Ten minutes later the tries have left the window, while the code is still young enough
        // to work.
        Assert.Equal("MayChu", await Post(t, "doithietbi.php", Full(New, mine, ("idtaikhoannhap", fresh))));   // the sixth try in 10 minutes
        clock.Now += TimeSpan.FromMinutes(10);
        Assert.Equal("Complete", await Post(t, "doithietbi.php", Full(New, mine, ("idtaikhoannhap", fresh))));
    }
}
