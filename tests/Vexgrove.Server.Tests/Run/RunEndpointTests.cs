/*
 * Checks what a device posts around a run: gold, experience with position and counters, story
 * progress and the online heartbeat. Header, Exp and Heartbeat build well-formed forms, and a test
 * replaces one field to see it refused. Tests sign in first, because the token from that reply
 * goes into each later form, then compare the status with the stored row or with the getdata
 * reply. Storage and download tests run on each database kind, while the field-by-field refusals
 * use sqlite only.
 */
using System.Net;
using Vexgrove.Server.Run;

namespace Vexgrove.Server.Tests.Run;

public class RunEndpointTests
{
    private const string Device = "device-run-0001";
    private const string Empty = "0|0|0|0|0";

    /// <summary>
    /// Returns a list rather than an array so that a test can append its own field, and later
    /// replace it through the last index.
    /// </summary>
    private static List<(string, string)> Header(string token) => [.. TestServer.Account(Device, token)];

    /// <summary>
    /// The defaults are all acceptable values, including a negative, fractional position, so a test
    /// names only the arguments it cares about.
    /// </summary>
    private static (string, string)[] Exp(string token, string exp = "4500", string x = "-7.25", string y = "0",
        string level = "3", string counters = "12-0-1-0-4-2-0-0")
    {
        var f = Header(token);
        f.AddRange([("exphientai", exp), ("vitrix", x), ("vitriy", y), ("Leveluser", level), ("NoiDungData", counters)]);
        return [.. f];
    }

    /// <summary>A well-formed heartbeat of another device.</summary>
    public static (string, string)[] HeartbeatOf(string device, string token) =>
        Heartbeat(token).Select(p => p.Item1 == "madinhdanh" ? (p.Item1, device) : p).ToArray();

    /// <summary>
    /// Builds a complete heartbeat in which over replaces values by field name. A key that matches
    /// none of the names added here is silently ignored and leaves the form valid, so a new test
    /// row must spell its field exactly.
    /// </summary>
    private static (string, string)[] Heartbeat(string token, Dictionary<string, string>? over = null)
    {
        var f = Header(token);
        void Add(string n, string v) => f.Add((n, over?.GetValueOrDefault(n) ?? v));
        Add("Name", "abc123");
        Add("HP_Player", "1000");
        Add("MP_Player", "500");
        Add("Select_Heroes", "0");
        Add("Damage_Player", "96.5");
        Add("Speed_Player", "10");
        Add("HealthSpeed_Player", "6");
        Add("Armor_Player", "46");
        Add("Crit_Player", "5");
        Add("ManaSpeed_Player", "5");
        Add("Version", "1500");
        Add("Pet", "0");
        Add("LevelPet", "1");
        for (var i = 0; i < 8; i++) Add("DanhMuc" + i, Empty);
        // The names come from RunModule, so the form follows that list; the heartbeat test expects
        // eight of these values stored.
        foreach (var n in RunModule.EnhancementFields) Add(n, "1|0");
        Add("LucChien", "321");
        return [.. f];
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task The_story_progress_keeps_the_highest_level_posted_and_refuses_malformed_values(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        // Convert.ToInt64 accepts whichever integer type the database in use returns for the
        // column.
        async Task<long> Stored() => Convert.ToInt64(await t.Database.Read(s => s.Scalar("SELECT level_map FROM profile_players")));
        (string, string)[] Level(string v) => [.. Header(token), ("levelhientai", v)];

        // A gold post leaves the story progress at its starting value of 1.
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("capnhatsovang.php", [.. Header(token), ("vanghientai", "5")]));
        Assert.Equal(1L, await Stored());
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("capnhatlevelmap.php", Level("3")));
        Assert.Equal(3L, await Stored());
        // A lower level is answered OK but not stored: after 3, posting 2 still leaves 3.
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("capnhatlevelmap.php", Level("2")));
        Assert.Equal(3L, await Stored());
        // 0 and 57 lie just outside the accepted range, whose top, 56, is posted afterwards. The
        // others are empty, negative, fractional or not a number.
        foreach (var bad in new[] { "abc", "", "57", "0", "-4", "3.5" })
            Assert.NotEqual(HttpStatusCode.OK, (await t.Post("capnhatlevelmap.php", Level(bad))).Item1);
        Assert.Equal(3L, await Stored());
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("capnhatlevelmap.php", Level("56")));
        Assert.Equal(56L, await Stored());
        Assert.NotEqual(HttpStatusCode.OK, (await t.Post("capnhatlevelmap.php", [.. Header("wrong-token"), ("levelhientai", "9")])).Item1);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Gold_and_experience_are_kept_per_account_and_replaced_by_the_next_post(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);

        var gold = Header(token);
        gold.Add(("vanghientai", "120"));
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("capnhatsovang.php", [.. gold]));
        // Gold is replaced, not kept at its highest like the story level: 95 after 120 must be
        // stored as 95.
        gold[^1] = ("vanghientai", "95");
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("capnhatsovang.php", [.. gold]));
        Assert.Equal(95L, Convert.ToInt64(await t.Database.Read(s => s.Scalar("SELECT gold FROM profile_players"))));

        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("capnhatexp.php", Exp(token)));
        var row = await t.Database.Read(s => s.Row("SELECT experience, level, legend_counters FROM profile_players"));
        Assert.Equal(4500d, row!.Double("experience"));
        Assert.Equal(3d, row.Double("level"));
        Assert.Equal("12-0-1-0-4-2-0-0", row.Text("legend_counters"));
        // The position sits in its own table, run_positions, though it arrives in the same post as
        // the experience.
        Assert.Equal(-7.25d, Convert.ToDouble(await t.Database.Read(s => s.Scalar("SELECT pos_x FROM run_positions"))));
    }

    // What an upload stores, the player-state download answers: (field of the getdata reply, expected text).
    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Uploaded_gold_experience_level_and_counters_come_back_in_the_download(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.Post("Gettype.php", ("madinhdanh", Device), ("idtaikhoan", ""), ("Sever", "1"));
        // This test signs in through the raw endpoint, whose reply is split at '|'; the token is
        // its fifth part.
        var tok = token.Body.Split('|')[4];
        var gold = Header(tok);
        gold.Add(("vanghientai", "1234"));
        await t.Post("capnhatsovang.php", [.. gold]);
        // These values differ from Exp's defaults and from each other, so a mix-up of reply fields
        // would show.
        await t.Post("capnhatexp.php", Exp(tok, exp: "98765.5", level: "42", counters: "3-1-4-1-5-9-2-6"));

        var (status, body) = await t.Post("getdata.php", [.. Header(tok)]);
        Assert.Equal(HttpStatusCode.OK, status);
        var f = body.Split('|');
        // The indexes are positions in the '|'-separated reply, so inserting a field before one of
        // them breaks these checks.
        Assert.Equal("98765.5", f[2]);
        Assert.Equal("42", f[3]);
        Assert.Equal("1234", f[5]);
        Assert.Equal("3-1-4-1-5-9-2-6", f[31]);
    }

    // Each row breaks one field of the end-of-run posts; the server refuses and keeps what it had.
    [Theory]
    [InlineData("capnhatsovang.php", "vanghientai", "-1")]
    [InlineData("capnhatsovang.php", "vanghientai", "12.5")]
    [InlineData("capnhatsovang.php", "vanghientai", "")]
    [InlineData("capnhatexp.php", "exphientai", "-3")]
    [InlineData("capnhatexp.php", "exphientai", "NaN")]
    [InlineData("capnhatexp.php", "vitrix", "1e999")]
    [InlineData("capnhatexp.php", "Leveluser", "151")]
    [InlineData("capnhatexp.php", "NoiDungData", "1-2-3")]
    [InlineData("capnhatexp.php", "NoiDungData", "1-2-3-4-5-6-7--8")]
    [InlineData("capnhatexp.php", "NoiDungData", "1-2-3-4-5-6-7-x")]
    public async Task A_bad_field_is_refused_and_changes_nothing(string endpoint, string field, string value)
    {
        await using var t = await TestServer.Start("sqlite");
        var token = await t.SignIn(Device, 1);
        var good = Header(token);
        good.Add(("vanghientai", "50"));
        await t.Post("capnhatsovang.php", [.. good]);
        // Experience 100 is stored first, while the form sent later carries Exp's default of 4500.
        // A refused post that still wrote its valid fields would therefore show up as 4500.
        await t.Post("capnhatexp.php", Exp(token, exp: "100"));

        var form = endpoint == "capnhatsovang.php" ? [.. good] : Exp(token);
        // Only the named field changes, so the refusal has a single cause. "NaN" and "1e999" can
        // parse as doubles, to not-a-number and infinity, so parsing alone would not stop them.
        // "1-2-3-4-5-6-7--8" splits at '-' into nine parts, one of them empty, instead of eight.
        form = form.Select(p => p.Item1 == field ? (p.Item1, value) : p).ToArray();
        var (status, _) = await t.Post(endpoint, form);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(50L, Convert.ToInt64(await t.Database.Read(s => s.Scalar("SELECT gold FROM profile_players"))));
        Assert.Equal(100d, Convert.ToDouble(await t.Database.Read(s => s.Scalar("SELECT experience FROM profile_players"))));
    }

    [Fact]
    public async Task A_wrong_token_is_denied()
    {
        await using var t = await TestServer.Start("sqlite");
        // The account must exist, so that the wrong token is what gets denied; both forms are
        // otherwise well formed.
        await t.SignIn(Device, 1);
        var form = Header("not-the-token");
        form.Add(("vanghientai", "10"));
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("capnhatsovang.php", [.. form])).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("capnhatonline.php", Heartbeat("not-the-token"))).Status);
    }

    [Theory]
    [InlineData(null, null, HttpStatusCode.OK)]
    [InlineData("Name", "a-name-of-16-chr", HttpStatusCode.BadRequest)]
    [InlineData("Armor_Player", "-1", HttpStatusCode.BadRequest)]
    [InlineData("DanhMuc3", "7777|1|0|0|0", HttpStatusCode.BadRequest)]
    [InlineData("DanhMuc3", "0|0|0|0", HttpStatusCode.BadRequest)]
    [InlineData("CuongHoaAo", "3", HttpStatusCode.BadRequest)]
    [InlineData("CuongHoaAo", "3|x", HttpStatusCode.BadRequest)]
    [InlineData("LucChien", "12.5", HttpStatusCode.BadRequest)]
    [InlineData("Pet", "-1", HttpStatusCode.OK)]             // no pet deployed
    [InlineData("Pet", "-2", HttpStatusCode.BadRequest)]
    public async Task The_heartbeat_is_kept_when_every_field_checks_out(string? field, string? value, HttpStatusCode expected)
    {
        await using var t = await TestServer.Start("sqlite");
        var token = await t.SignIn(Device, 1);
        var over = field is null ? null : new Dictionary<string, string> { [field] = value! };

        // A valid heartbeat goes first, so a row with beats = 1 exists before the tested one. An
        // accepted second post raises it to 2, and a refused one must leave it at 1.
        Assert.Equal(HttpStatusCode.OK, (await t.Post("capnhatonline.php", Heartbeat(token))).Status);
        var (status, body) = await t.Post("capnhatonline.php", Heartbeat(token, over));

        Assert.Equal(expected, status);
        var row = await t.Database.Read(s => s.Row("SELECT beats, power, enhancement, stats FROM run_online"));
        Assert.Equal(expected == HttpStatusCode.OK ? 2 : 1, row!.Long("beats"));
        // The checks below describe an accepted heartbeat, so refused rows end here.
        if (expected != HttpStatusCode.OK) return;
        Assert.Equal("OK", body);
        Assert.Equal(321, row.Long("power"));
        // The eight "1|0" fields are stored as one text joined by '-', in the form "1|0-1|0-...".
        Assert.Equal(string.Join("-", Enumerable.Repeat("1|0", 8)), row.Text("enhancement"));
        // The stats text begins with HP, MP and damage as posted; only this prefix is fixed here.
        Assert.StartsWith("1000|500|96.5|", row.Text("stats"));
    }
}
