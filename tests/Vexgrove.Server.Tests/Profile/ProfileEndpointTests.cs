/*
 * Tests the start-up requests of an account over HTTP: the tuning request that creates it, the
 * download of its record, the server choice and the device and error reports. Most tests first
 * post Gettype.php with an empty token, take the token from field 4 of the reply and send it with
 * each later request through Full. Until a request has used that token, an empty one gets a
 * replacement; afterwards only the holder is served. Replies are bar-separated and read by
 * position. One test starts the embedded server directly to give it settings, and the last checks
 * the day calendar without a server.
 */
using System.Net;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Tests.Profile;

public class ProfileEndpointTests
{
    private const string Device = "device-profile-00001";
    private const string Other = "device-profile-00002";

    /// <summary>
    /// An empty token makes this a first request; a filled one asks for the tuning of an existing
    /// account.
    /// </summary>
    private static (string, string)[] Tuning(string device, string token, int server = 1) =>
        [("madinhdanh", device), ("idtaikhoan", token), ("Sever", server.ToString())];

    /// <summary>
    /// The form of the requests that follow the tuning, with the language field added and the
    /// endpoint's own fields appended through extra.
    /// </summary>
    private static (string, string)[] Full(string device, string token, int server = 1, params (string, string)[] extra) =>
        [("madinhdanh", device), ("idtaikhoan", token), ("Sever", server.ToString()), ("NgonNgu", "2"), .. extra];

    /// <summary>
    /// Fields have no names in the replies, so a field inserted into one shifts every index after
    /// it in these tests.
    /// </summary>
    private static string[] Fields(string body) => body.Split('|');

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task The_first_tuning_request_makes_the_account_and_only_its_token_gets_it_again(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var (status, body) = await t.Post("Gettype.php", Tuning(Device, ""));
        Assert.Equal(HttpStatusCode.OK, status);
        var f = Fields(body);
        // Checked before any index is used, so a changed layout fails here and not as a puzzling
        // mismatch further down.
        Assert.Equal(TuningReply.FieldCount, f.Length);
        // Field 4 is the token and field 5 another value of the account, which stays the same even
        // when the token is replaced.
        var token = f[4];
        Assert.Equal(43, token.Length);
        Assert.Equal(16, f[5].Length);
        Assert.Equal("99006", f[6]);
        // No clock is passed to this server, so the expected day number is worked out from the
        // real time in the default zone.
        Assert.Equal(new ServerDay(ProfileSettings.DefaultZone).Number(DateTimeOffset.UtcNow).ToString(), f[1]);
        Assert.Equal("", f[26]);
        Assert.Equal(("1000", "1000", "0"), (f[27], f[40], f[37]));

        // Once a request has used the token, a request without it, or with a wrong one, is refused and no
        // token leaves the server.
        Assert.Equal(HttpStatusCode.OK, (await t.Post("getdata.php", Full(Device, token))).Status);
        // The third wrong token differs from the real one in its last character only: a final A
        // becomes B, and anything else becomes A. It keeps the right length, so only a full
        // comparison can refuse it.
        foreach (var wrong in new[] { "", "x", token[..^1] + (token[^1] == 'A' ? 'B' : 'A') })
        {
            var refused = await t.Post("Gettype.php", Tuning(Device, wrong));
            Assert.Equal(HttpStatusCode.Forbidden, refused.Status);
            Assert.DoesNotContain(token, refused.Body);
        }

        // Asking with the right token returns that same token; it is not replaced on each tuning
        // request.
        var again = Fields((await t.Post("Gettype.php", Tuning(Device, token))).Body);
        Assert.Equal((token, f[5]), (again[4], again[5]));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_lost_first_tuning_reply_is_answered_with_a_fresh_token_for_the_same_account(string kind)
    {
        await using var t = await TestServer.Start(kind);
        // No other request follows this one, so the token counts as unused and the server may
        // still replace it.
        var lost = Fields((await t.Post("Gettype.php", Tuning(Device, ""))).Body);

        // The device never saw that reply: it asks again with no token, or with a token it made up.
        var again = Fields((await t.Post("Gettype.php", Tuning(Device, ""))).Body);
        // A new token with an unchanged field 5 shows that the account was kept and not created
        // twice.
        Assert.NotEqual(lost[4], again[4]);
        Assert.Equal(lost[5], again[5]);
        // The replacement ends the lost token at once, so two tokens are never valid side by side
        // here. The download on the next line is what marks the new one as used.
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("getdata.php", Full(Device, lost[4]))).Status);
        Assert.Equal(HttpStatusCode.OK, (await t.Post("getdata.php", Full(Device, again[4]))).Status);

        // Used now: its holder keeps it.
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("Gettype.php", Tuning(Device, ""))).Status);
        Assert.Equal(again[4], Fields((await t.Post("Gettype.php", Tuning(Device, again[4]))).Body)[4]);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Each_server_has_its_own_account_and_token(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var one = Fields((await t.Post("Gettype.php", Tuning(Device, ""))).Body);
        var two = Fields((await t.Post("Gettype.php", Tuning(Device, "", 2))).Body);
        Assert.NotEqual(one[4], two[4]);
        Assert.NotEqual(one[5], two[5]);
        // The token is genuine but was issued on server 1, so server 2 refuses it for the same
        // device.
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("getdata.php", Full(Device, one[4], 2))).Status);
        Assert.Equal(HttpStatusCode.OK, (await t.Post("getdata.php", Full(Device, two[4], 2))).Status);
        // Server 4 is outside the three that exist by default, hence 400 and no new account.
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("Gettype.php", Tuning(Device, "", 4))).Status);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_new_account_downloads_its_starting_record_once_as_new(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = Fields((await t.Post("Gettype.php", Tuning(Device, ""))).Body)[4];

        var first = Fields((await t.Post("getdata.php", Full(Device, token))).Body);
        Assert.Equal(PlayerStateReply.FieldCount, first.Length);
        // Field 12 is the new-account flag, which the rest of this test follows: it stays 1
        // through repeated downloads and turns 0 after the next request of the chain.
        Assert.Equal("1", first[12]);
        Assert.Equal(token, first[14]);
        // Level 0 at no experience, as the level curve has it (level 1 takes 350).
        Assert.Equal(("0", "0", "0", "0", "0"), (first[2], first[3], first[4], first[5], first[6]));
        Assert.Equal(NewAccount.CheckIn, first[17]);
        Assert.Equal(NewAccount.VideoFree, first[18]);
        Assert.Equal(NewAccount.DailyQuest, first[20]);
        Assert.Equal(NewAccount.PassText, first[26]);
        Assert.Equal(NewAccount.LegendList, first[30]);
        Assert.Equal(NewAccount.LegendCounters, first[31]);
        Assert.Equal("-1", first[32]);

        // A repeat of the download (its reply was lost) and the reports sent beside the chain leave the
        // account new; the next request of the chain shows that the reply arrived.
        Assert.Equal("1", Fields((await t.Post("getdata.php", Full(Device, token))).Body)[12]);
        // Neither of these two reports proves that the download arrived, so the flag must still be
        // 1 in the getdata.php reply after them.
        await t.Post("readram.php", Full(Device, token, 1, ("soram", "39 -- 8000")));
        await t.Post("loidangnhap.php", Full(Device, token));
        Assert.Equal("1", Fields((await t.Post("getdata.php", Full(Device, token))).Body)[12]);
        // This is the request that does prove it, and the next download therefore answers 0.
        Assert.Equal(HttpStatusCode.OK, (await t.Post("infoinventory.php", Full(Device, token))).Status);
        var second = Fields((await t.Post("getdata.php", Full(Device, token))).Body);
        Assert.Equal("0", second[12]);

        // The diamond balance is the one last uploaded.
        await t.Post("capnhatsokimcuong.php", Full(Device, token, 1, ("kimcuonghientai", "345")));
        // Field 6 was 0 in the first download, so 345 can only come from the upload.
        Assert.Equal("345", Fields((await t.Post("getdata.php", Full(Device, token))).Body)[6]);
    }

    /// <summary>
    /// The cases in turn: eight parts, ten parts, a letter, a bar inside a part, and an empty part.
    /// The bar matters because the record is sent back inside a bar-separated reply, where it would
    /// split into two fields.
    /// </summary>
    [Theory]
    [InlineData("1-1-0-0-0-0-0-3")]
    [InlineData("1-1-0-0-0-0-0-3-4-5")]
    [InlineData("1-1-0-0-0-0-0-3-x")]
    [InlineData("1-1-0-0-0-0-0-3-4|9")]
    [InlineData("1-1-0-0-0-0-0--4")]
    public async Task A_check_in_record_that_is_not_nine_integers_is_refused(string noidung)
    {
        await using var t = await TestServer.Start("sqlite");
        var token = Fields((await t.Post("Gettype.php", Tuning(Device, ""))).Body)[4];
        var reply = await t.Post("capnhatquadiemdanh.php", Full(Device, token, 1, ("noidung", noidung)));
        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        // The refused text must not have been stored, so the download still has the starting
        // record.
        Assert.Equal(NewAccount.CheckIn, Fields((await t.Post("getdata.php", Full(Device, token))).Body)[17]);
        // The same bad record with no token gives 403 and not 400: the account is checked before
        // the content.
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("capnhatquadiemdanh.php", Full(Device, "", 1, ("noidung", noidung)))).Status);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task The_server_choice_remembers_the_last_server_per_device(string kind)
    {
        await using var t = await TestServer.Start(kind);
        Assert.Equal((HttpStatusCode.OK, "3"), await t.Post("kiemtrasosever.php", ("madinhdanh", Device)));
        // A device with no saved choice is told server 1. These requests carry no token, so the
        // choice works before any account exists.
        Assert.Equal((HttpStatusCode.OK, "1"), await t.Post("kiemtraseverchoiganday.php", ("madinhdanh", Device)));
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("luuserver_last.php", ("madinhdanh", Device), ("Maso_get", "2")));
        Assert.Equal((HttpStatusCode.OK, "2"), await t.Post("kiemtraseverchoiganday.php", ("madinhdanh", Device)));
        Assert.Equal((HttpStatusCode.OK, "1"), await t.Post("kiemtraseverchoiganday.php", ("madinhdanh", Other)));
        // 0 and 4 lie just outside the range of 1 to 3; the others are no number at all.
        foreach (var bad in new[] { "0", "4", "x", "" })
            Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("luuserver_last.php", ("madinhdanh", Device), ("Maso_get", bad))).Status);
        // Four refused saves later, the earlier choice of 2 is still there.
        Assert.Equal((HttpStatusCode.OK, "2"), await t.Post("kiemtraseverchoiganday.php", ("madinhdanh", Device)));
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("kiemtraseverchoiganday.php", ("madinhdanh", ""))).Status);
    }

    [Fact]
    public async Task Settings_choose_the_server_count_the_client_version_and_a_quit_on_login_error()
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-profile-settings-").FullName;
        try
        {
            // Server and client are declared inside the try, so both are disposed before the
            // finally block deletes the directory that holds the open database file.
            await using var server = await EmbeddedGameServer.StartAsync(dir, DbSpec.Sqlite(Path.Combine(dir, "s.db")), consoleLog: false,
                settings: new Dictionary<string, string>
                {
                    [ProfileSettings.ServerCount] = "5",
                    [ProfileSettings.MinClientVersion] = "99006.5",
                    [ProfileSettings.QuitOnLoginError] = "1",
                    ["profile.damage_weight"] = "3",
                    ["profile.pass_free"] = "bad|line",
                });
            using var client = new HttpClient { BaseAddress = new Uri(server.BaseUrl) };
            // Returns the body without looking at the status, so the assertions on the text have
            // to catch a failure.
            async Task<string> Post(string endpoint, params (string, string)[] fields)
            {
                using var reply = await client.PostAsync("playroot/" + endpoint,
                    new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2))));
                return await reply.Content.ReadAsStringAsync();
            }
            Assert.Equal("5", await Post("kiemtrasosever.php", ("madinhdanh", Device)));
            // Server 5 is accepted only because the count was raised; with the default of three it
            // would be refused.
            var f = Fields(await Post("Gettype.php", Tuning(Device, "", 5)));
            // A configured pass line with a bar in it would break the reply's fields, so
            // "bad|line" is passed over and field 15 holds the default line. The version and the
            // damage weight come through as set.
            Assert.Equal(("99006.5", "3", ProfileSettings.DefaultPassLines[0]), (f[6], f[35], f[15]));
            // The quit setting changes this answer to "OK"; without it the same report is answered
            // "Complete".
            Assert.Equal("OK", await Post("loidangnhap.php", Full(Device, f[4], 5)));
        }
        finally
        {
            // A directory that can't be deleted is left behind, so that cleanup never hides the
            // test's own result.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task The_device_report_needs_the_account_the_login_error_report_does_not_and_never_says_OK_by_default(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = Fields((await t.Post("Gettype.php", Tuning(Device, ""))).Body)[4];
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("readram.php", Full(Device, token, 1, ("soram", "39 -- 8000"))));
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("readram.php", Full(Device, token, 1, ("soram", new string('9', 65))))).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("readram.php", Full(Device, "nope", 1, ("soram", "1 -- 1")))).Status);
        for (var i = 0; i < 3; i++)
            Assert.Equal((HttpStatusCode.OK, "Complete"), await t.Post("loidangnhap.php", Full(Device, token)));
        // From a device the server cannot verify (the error panel of a refused start-up): answered, and
        // counted apart, never under the account that the device id names.
        Assert.Equal((HttpStatusCode.OK, "Complete"), await t.Post("loidangnhap.php", Full(Device, "")));
        Assert.Equal((HttpStatusCode.OK, "Complete"), await t.Post("loidangnhap.php", Full(Other, "")));
        // Four reports named this device, but only the three with its token count here.
        var errors = await t.Database.Read(s => s.Scalar("SELECT login_errors FROM profile_device_reports WHERE device = @d", ("d", Device)));
        Assert.Equal(3L, Convert.ToInt64(errors));
        var unverified = await t.Database.Read(s => s.Scalar("SELECT sum(login_errors) FROM profile_unverified_login_errors"));
        // One unverified report from each device makes 2; summing works however the rows are
        // split.
        Assert.Equal(2L, Convert.ToInt64(unverified));
        // An unverified report is accepted, but it must still name a device.
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("loidangnhap.php", Full("", ""))).Status);
    }

    /// <summary>
    /// The default zone is seven hours ahead of UTC, so its midnight falls at 17:00Z. One second
    /// earlier is still 9 March, day 19791; at 17:00:00 it is 10 March, day 19792. The epoch itself
    /// is 07:00 on 1 January there, which gives day 0.
    /// </summary>
    [Theory]
    [InlineData("2024-03-09T16:59:59Z", 19791, 9)]
    [InlineData("2024-03-09T17:00:00Z", 19792, 10)]
    [InlineData("1970-01-01T00:00:00Z", 0, 1)]
    public void The_day_number_advances_at_midnight_of_the_server_zone(string utc, int day, int dayOfMonth)
    {
        var calendar = new ServerDay(ProfileSettings.DefaultZone);
        var now = DateTimeOffset.Parse(utc, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((day, dayOfMonth), (calendar.Number(now), calendar.DayOfMonth(now)));
    }
}
