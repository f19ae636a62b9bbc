/*
 * Plays through the daily quests on a server whose clock the test controls: claims, run
 * heartbeats, chest and wheel purchases, and the change of day. Each test starts a Quests session,
 * brings the day's counters up through requests or SQL, then claims by sending the five flags with
 * the new one set to 1. The server checks its own count for that quest, pays, and keeps the flag
 * until the next day. Moving Clock.Now is what makes time pass, so the order of beats and clock
 * steps decides how many seconds are counted.
 */
using System.Globalization;
using System.Net;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Tests.Run;
using Vexgrove.Server.Tests.Shop;

namespace Vexgrove.Server.Tests.Quests;

public class DailyQuestEndpointTests
{
    private const string Device = "device-quest-0001";

    // 12:00 on 20 December in the server's zone (UTC+7).
    private static readonly DateTimeOffset Noon = new(2026, 12, 20, 5, 0, 0, TimeSpan.Zero);

    // Midnight starting 21 December there.
    private static readonly DateTimeOffset Midnight = new(2026, 12, 20, 17, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// A player session that also holds the clock its server runs on; setting Clock.Now moves the
    /// server's time and, past midnight in its zone, its day.
    /// </summary>
    private sealed class Quests(TestServer server, string token, ManualClock clock) : PlayerSession(server, Device, token)
    {
        public ManualClock Clock => clock;

        public static async Task<Quests> Start(string kind, DateTimeOffset at)
        {
            // The clock is made first and handed to the server, so the player record's creation
            // time and the server's present agree.
            var clock = new ManualClock(at);
            var (server, token) = await SignIn(TestServer.Start(kind, clock: clock), Device, clock.Now.ToUnixTimeSeconds());
            return new Quests(server, token, clock);
        }

        /// <summary>
        /// Post insists on status 200, so a claim that is turned down on its merits shows in the
        /// returned text. Malformed flags are answered 400 and have to go through Send.
        /// </summary>
        public Task<string> Claim(string flags, string exp = "0") => Post("capnhatnhiemvu.php", ("noidung", flags), ("exphientai", exp));

        /// <summary>A run heartbeat with its `CheDo` (null: the menu's, which sends none).</summary>
        public async Task Beat(int? mode)
        {
            // Copied into a list so that the mode field can be added; without it the form is the
            // menu's beat.
            var form = RunEndpointTests.HeartbeatOf(Device, Token).ToList();
            if (mode is { } m) form.Add(("CheDo", m.ToString(CultureInfo.InvariantCulture)));
            var (status, body) = await Server.Post("capnhatonline.php", [.. form]);
            Assert.Equal((HttpStatusCode.OK, "OK"), (status, body));
        }

        /// <summary>Every value the claim could change, in one text.</summary>
        public async Task<string> Record() => (string)(await Server.Database.Read(s => s.Scalar(
            "SELECT spin_tickets || '/' || inner_power || '/' || pass_experience || '/' || CAST(experience AS BIGINT) || '/' || CAST(level AS BIGINT) || '/' || " +
            "legend_counters || '/' || daily_quest || '/' || (SELECT COUNT(*) FROM shop_ledger WHERE op = 'quest.daily') FROM profile_players WHERE device = @d",
            ("d", Device))))!;

        /// <summary>
        /// The day number that quest_days rows are stored under, worked out from the test clock so
        /// that inserted rows belong to the server's current day.
        /// </summary>
        public long Today => new ServerDay(ProfileSettings.DefaultZone).Number(Clock.Now);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task The_wheel_quest_pays_tickets_inner_power_pass_and_experience_once_a_day(string kind)
    {
        await using var q = await Quests.Start(kind, Noon);
        await q.Sql("UPDATE profile_players SET spin_tickets = 3, inner_power = 40, inner_points = 7, legend_counters = '1-2-3-4-5-6-7-8' WHERE device = @d", ("d", Device));
        // 19 spins is one short of the 20 the wheel quest asks for, so the first claim below is
        // turned down and the next one paid.
        await q.Sql("INSERT INTO quest_days (server, device, day, spins) VALUES (1, @d, @day, 19)", ("d", Device), ("day", q.Today));
        Assert.Equal("Vuilongthaotaclai", await q.Claim("0-0-0-0-1"));
        await q.Sql("UPDATE quest_days SET spins = 20");

        // The reply gives the new totals: 3 + 5 tickets, 40 + 20 inner power, 7 inner points
        // untouched, 30000 experience at level 8, 100 pass experience, then the flags.
        Assert.Equal("OK|8|60|7|30000|8|100|0-0-0-0-1", await q.Claim("0-0-0-0-1"));
        // The claim also moves the sixth legend counter from 6 to 7 and writes one ledger row, the
        // last number here.
        Assert.Equal("8/60/100/30000/8/1-2-3-4-5-7-7-8/0-0-0-0-1/1", await q.Record());

        // The same claim again (also with the flag sent back at 0) and a claim of two quests at once change nothing.
        Assert.Equal("bandanhanphanthuongnay", await q.Claim("0-0-0-0-1"));
        Assert.Equal("bandanhanphanthuongnay", await q.Claim("0-0-0-0-0"));
        // Against the stored 0-0-0-0-1 this sets two new flags, and a claim may add only one.
        Assert.Equal("Vuilongthaotaclai", await q.Claim("0-0-1-1-1"));
        Assert.Equal("8/60/100/30000/8/1-2-3-4-5-7-7-8/0-0-0-0-1/1", await q.Record());

        // The login quest needs no count; a flag sent back at 0 stays 1.
        Assert.Equal("OK|9|80|7|60000|11|200|0-0-1-0-1", await q.Claim("0-0-1-0-0"));

        // Malformed flags, another account's token.
        foreach (var bad in new[] { "0-0-1-0", "0-0-1-0-1-0", "0-0-2-0-1", "a-0-1-0-1", "" })
            Assert.Equal(HttpStatusCode.BadRequest, (await q.Send("capnhatnhiemvu.php", ("noidung", bad), ("exphientai", "0"))).Item1);
        var stranger = await q.Server.Post("capnhatnhiemvu.php", TestServer.Account(Device, "not-the-token", ("noidung", "1-0-1-0-1"), ("exphientai", "0")));
        Assert.NotEqual(HttpStatusCode.OK, stranger.Status);
        // The login quest added 1 ticket, 20 inner power, 100 pass experience and 30000
        // experience, and raised the sixth counter to 8. The ledger has two rows, one for each
        // paid claim and none for the refused ones.
        Assert.Equal("9/80/200/60000/11/1-2-3-4-5-8-7-8/0-0-1-0-1/2", await q.Record());
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_survival_claim_counts_only_the_run_seconds_the_server_saw_today(string kind)
    {
        await using var q = await Quests.Start(kind, Midnight.AddMinutes(-3));
        // Runs across midnight: only the minute after it counts for the new day.
        for (var i = 0; i < 4; i++)
        {
            // The beats fall at 23:57, 23:58, 23:59 and 00:00, and the loop leaves the clock at
            // 00:01.
            await q.Beat(1);
            q.Clock.Now = q.Clock.Now.AddMinutes(1);
        }
        Assert.Equal(Midnight.AddMinutes(1), q.Clock.Now);
        // An interval is counted when the next beat closes it, so this one credits 00:00 to 00:01
        // and gives the new day its first 60 seconds.
        await q.Beat(1);
        var before = await q.Record();
        Assert.Equal("Vuilongthaotaclai", await q.Claim("0-1-0-0-0"));
        Assert.Equal(before, await q.Record());

        // The menu's beats and a park room's count for nothing here; a gap longer than a minute counts one.
        q.Clock.Now = q.Clock.Now.AddMinutes(1);
        await q.Beat(null);
        q.Clock.Now = q.Clock.Now.AddMinutes(1);
        await q.Beat(1);
        q.Clock.Now = q.Clock.Now.AddMinutes(10);
        // Ten minutes passed between two run beats, but the gap is capped at 60 seconds, which
        // brings the day to 120.
        await q.Beat(1);
        q.Clock.Now = q.Clock.Now.AddMinutes(1);
        await q.Beat(2);
        q.Clock.Now = q.Clock.Now.AddMinutes(1);
        await q.Beat(2);
        Assert.Equal("Vuilongthaotaclai", await q.Claim("0-1-0-0-0"));
        Assert.Equal("Vuilongthaotaclai", await q.Claim("1-0-0-0-0"));

        // 60 + 60 so far; the run's end closes the run's last interval (160), then 60 + 60 + 20 make 300.
        await q.Beat(1);
        // 40 seconds after the last run beat, the experience report ends the run and closes that
        // interval: 120 + 40 = 160.
        q.Clock.Now = q.Clock.Now.AddSeconds(40);
        Assert.Equal((HttpStatusCode.OK, "OK"), await q.Send("capnhatexp.php", ("exphientai", "100"), ("vitrix", "0"), ("vitriy", "0"),
            ("Leveluser", "0"), ("NoiDungData", "0-0-0-0-0-0-0-0")));
        Assert.Equal("Vuilongthaotaclai", await q.Claim("0-1-0-0-0"));
        // Each beat credits the gap before it: 160 + 60 + 60 + 20 = 300. The run ended above, so
        // the first beat of the loop only opens a new interval.
        foreach (var gap in new[] { 60, 60, 20 })
        {
            await q.Beat(1);
            q.Clock.Now = q.Clock.Now.AddSeconds(gap);
        }
        // Without this last beat the final 20 seconds would stay uncounted and the total would
        // stop at 280.
        await q.Beat(1);
        Assert.Equal(300L, Convert.ToInt64(await q.Server.Database.Read(s => s.Scalar("SELECT survival_seconds FROM quest_days")), CultureInfo.InvariantCulture));
        // 300 seconds are enough where 160 were not. The 30100 is the 100 experience reported at
        // the run's end plus the 30000 paid.
        Assert.Equal("OK|2|10|0|30100|8|100|0-1-0-0-0", await q.Claim("0-1-0-0-0"));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Equipment_chests_and_wheel_spins_sold_today_are_counted_and_a_new_day_starts_from_zero(string kind)
    {
        await using var q = await Quests.Start(kind, Noon);
        // Gold and diamonds are uploaded first, because the chests below are paid from these
        // balances.
        Assert.Equal((HttpStatusCode.OK, "OK"), await q.Send("capnhatsovang.php", ("vanghientai", "200000")));
        Assert.Equal((HttpStatusCode.OK, "Complete"), await q.Send("capnhatsokimcuong.php", ("kimcuonghientai", "1000")));
        await q.Sql("UPDATE profile_players SET spin_tickets = 2 WHERE device = @d", ("d", Device));
        Assert.StartsWith("OK|", (await q.Send("moruong.php", ("Loai", "MoruongVang"))).Item2);
        Assert.StartsWith("OK|", (await q.Send("moruong.php", ("Loai", "MoruongVangPREMIUM_10lan"))).Item2);
        Assert.StartsWith("OK|", (await q.Send("moruong.php", ("Loai", "MoruongKimCuong"))).Item2);
        Assert.StartsWith("OK|", (await q.Send("quayvongquay.php", ("Loai", "VE"))).Item2);
        Assert.StartsWith("OK|", (await q.Send("quayvongquay.php", ("Loai", "FREE"))).Item2);
        // The query has no WHERE, so it relies on quest_days holding one row for the only account,
        // also after the day has changed.
        async Task<string> Counts() => (string)(await q.Server.Database.Read(s => s.Scalar("SELECT chests || '/' || spins FROM quest_days")))!;
        // 1 + 15 equipment chests; the hero chest is not one.
        Assert.Equal("16/2", await Counts());

        q.Clock.Now = q.Clock.Now.AddDays(1);
        Assert.StartsWith("OK|", (await q.Send("quayvongquay.php", ("Loai", "VE"))).Item2);
        // Only a spin was made today, yet the chest count is 0 as well: the first count of a new
        // day restarts the whole row.
        Assert.Equal("0/1", await Counts());
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task The_login_reply_carries_the_claims_experience_level_and_flags_and_a_new_day_clears_the_flags(string kind)
    {
        await using var q = await Quests.Start(kind, Noon);
        Assert.Equal((HttpStatusCode.OK, "OK"), await q.Send("capnhatexp.php", ("exphientai", "9650000"), ("vitrix", "0"), ("vitriy", "0"),
            ("Leveluser", "150"), ("NoiDungData", "0-0-0-0-0-0-0-0")));
        // Past level 150 the claim pays no experience and takes none away.
        Assert.Equal("OK|1|20|0|9650000|150|100|0-0-1-0-0", await q.Claim("0-0-1-0-0", "9600000"));
        var (status, body) = await q.Send("getdata.php");
        Assert.Equal(HttpStatusCode.OK, status);
        var f = body.Split('|');
        Assert.Equal(("9650000", "150", "0-0-1-0-0"), (f[2], f[3], f[20]));
        // The totals the claim replied with are found again at login: tickets in field 19, inner
        // power in 24 and pass experience in 29.
        Assert.Equal(("1", "20", "100"), (f[19], f[24], f[29]));

        q.Clock.Now = q.Clock.Now.AddDays(1);
        f = (await q.Send("getdata.php")).Item2.Split('|');
        // The download alone shows the flags cleared; no claim has been made yet on the new day.
        Assert.Equal("0-0-0-0-0", f[20]);
        // The quest that was claimed yesterday pays again, taking tickets from 1 to 2 and inner
        // power from 20 to 40.
        Assert.Equal("OK|2|40|0|9650000|150|200|0-0-1-0-0", await q.Claim("0-0-1-0-0"));
    }
}
