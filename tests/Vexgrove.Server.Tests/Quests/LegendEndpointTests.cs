using System.Globalization;
using System.Net;
using Vexgrove.Game.Inventory;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;

namespace Vexgrove.Server.Tests.Quests;

/// <summary>The legendary stage claims, the counter upload and the login fields 30 and 31, against the real server.</summary>
public class LegendEndpointTests
{
    private const string Device = "device-legend-0001";
    private static readonly string Zeros22 = string.Join('-', Enumerable.Repeat("0", 22));

    private sealed class Legend(TestServer server, string token) : PlayerSession(server, Device, token)
    {
        public static async Task<Legend> Start(string kind)
        {
            var (server, token) = await SignIn(TestServer.Start(kind), Device);
            return new Legend(server, token);
        }

        /// <summary>A claim: the stored stages with <paramref name="changes"/> applied, sent as the device would.</summary>
        public Task<string> Claim(params (int Line, int Value)[] changes)
        {
            var v = new int[22];
            foreach (var (line, value) in changes) v[line] = value;
            return Post("capnhatnhiemvutruyenthuyet.php", ("noidung", string.Join('-', v)));
        }

        public async Task<int> Stones() => ((await Scalar("SELECT slots FROM inventory_bags")) as string ?? StoredBag.Empty).Split('-')
            .Where(e => e.StartsWith("9999|", StringComparison.Ordinal)).Sum(e => int.Parse(e.Split('|')[1], CultureInfo.InvariantCulture));

        /// <summary>What a refused claim must leave as it was.</summary>
        public async Task<(string, long, int, long, long)> State() =>
            (await Text("legend_list"), await Long("SELECT inner_power FROM profile_players"), await Stones(),
             await Long("SELECT COUNT(*) FROM mail_letters"), await Long("SELECT COUNT(*) FROM shop_ledger"));

        /// <summary>The account's level, as runs raise it (a new account is at 0, the level of no experience).</summary>
        public Task Level(int level) => Sql("UPDATE profile_players SET level = @l WHERE device = @d", ("l", level), ("d", Device));

        public Task Ledger(string op, int rows) => Server.Database.Write(async s =>
        {
            for (var i = 0; i < rows; i++)
                await s.Execute("INSERT INTO shop_ledger (server, device, at, op, detail, gold, diamonds) VALUES (1, @d, 0, @o, '', 0, 0)", ("d", Device), ("o", op));
        });
    }

    public static TheoryData<string> Kinds => TestServer.Kinds;

    [Theory, MemberData(nameof(Kinds))]
    public async Task A_level_stage_pays_once_and_a_repeat_a_skip_or_a_stage_beyond_the_progress_changes_nothing(string kind)
    {
        await using var l = await Legend.Start(kind);
        // A new account is at level 0: the first target (T 1) is not met yet.
        Assert.Equal("Vuilongthaotaclai", await l.Claim((0, 1)));
        Assert.Equal(0, await l.Long("SELECT inner_power FROM profile_players"));
        // Level 1 meets it. The answer carries the record's inner power and points.
        await l.Level(1);
        Assert.Equal("OK|10|0", await l.Claim((0, 1)));
        Assert.Equal("1-" + string.Join('-', Enumerable.Repeat("0", 21)), await l.Text("legend_list"));
        Assert.Equal(10, await l.Long("SELECT inner_power FROM profile_players"));
        Assert.Equal(1000, await l.Stones());
        var paid = await l.State();

        Assert.Equal("Vuilongthaotaclai", await l.Claim((0, 1)));             // the same stage again: nothing raised
        Assert.Equal("Vuilongthaotaclai", await l.Claim((0, 2)));             // T 2 while the level is 1
        Assert.Equal("Vuilongthaotaclai", await l.Claim((0, 3)));             // two steps at once
        Assert.Equal("Vuilongthaotaclai", await l.Claim((0, 1), (1, 1), (11, 1), (12, 1), (13, 1), (14, 1), (15, 1), (16, 1), (17, 1), (18, 1)));   // two lines
        Assert.Equal("Vuilongthaotaclai", await l.Claim());                   // a line lowered
        Assert.Equal(paid, await l.State());

        // The record's figures, not the reward alone: power granted elsewhere and the points are in the answer.
        await l.Sql("UPDATE profile_players SET level = 2, inner_power = 15, inner_points = 4 WHERE device = @d", ("d", Device));
        Assert.Equal("OK|25|4", await l.Claim((0, 2)));
        Assert.Equal(2000, await l.Stones());
        Assert.Equal(25, await l.Long("SELECT inner_power FROM profile_players"));
        Assert.Equal(2L, await l.Long("SELECT COUNT(*) FROM shop_ledger WHERE op = 'quest.legend'"));
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task Line_11_carries_lines_12_to_18_and_a_finished_line_is_refused(string kind)
    {
        await using var l = await Legend.Start(kind);
        // The weapon slot of a fresh account is at level 1 (the enhancement record's default).
        Assert.Equal("Vuilongthaotaclai", await l.Claim((11, 1)));   // 12..18 not carried
        Assert.Equal("OK|80|0", await l.Claim((11, 1), (12, 1), (13, 1), (14, 1), (15, 1), (16, 1), (17, 1), (18, 1)));
        Assert.Equal("0-0-0-0-0-0-0-0-0-0-0-1-1-1-1-1-1-1-1-0-0-0", await l.Text("legend_list"));
        Assert.Equal(8000, await l.Stones());
        Assert.Equal(80, await l.Long("SELECT inner_power FROM profile_players"));

        // The solo-boss line ends after stage 6: with 7 reached and 6 paid, nothing more is paid.
        await l.Post("capnhatluutrutruyenthuyet.php", ("noidung", "0-7-0-0-0-0-0-0"));
        await l.Sql("UPDATE profile_players SET legend_list = @t WHERE device = @d", ("t", "0-0-0-6-" + string.Join('-', Enumerable.Repeat("0", 18))), ("d", Device));
        var before = await l.State();
        Assert.Equal("Vuilongthaotaclai", await l.Claim((3, 7)));
        Assert.Equal(before, await l.State());
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task Progress_comes_from_the_servers_own_counts_before_any_upload(string kind)
    {
        await using var l = await Legend.Start(kind);
        // The device says 60 spins, the server has seen 49: refused; the 50th spin makes it.
        await l.Post("capnhatluutrutruyenthuyet.php", ("noidung", "0-0-0-0-60-0-0-0"));
        await l.Ledger("spin-ticket", 40);
        await l.Ledger("spin-free", 9);
        Assert.Equal("Vuilongthaotaclai", await l.Claim((6, 50)));
        await l.Ledger("spin-free", 1);
        Assert.StartsWith("OK|", await l.Claim((6, 50)));

        // Equipment chests: one fifteen-chest counts 15, the basic and the free chest none.
        await l.Ledger("MoruongVang", 90);
        await l.Ledger("XemadsVang", 10);
        await l.Ledger("MoruongVangKimCuongPREMIUM_10LAN", 6);
        await l.Ledger("MoruongVangPREMIUM", 9);
        Assert.Equal("Vuilongthaotaclai", await l.Claim((6, 50), (4, 100)));
        await l.Ledger("MoruongVangKimCuongPREMIUM", 1);
        Assert.StartsWith("OK|", await l.Claim((6, 50), (4, 100)));

        // Kills are known only from uploads, which never fall; 9,995 of 10,000 is enough (99.95 %).
        await l.Post("capnhatluutrutruyenthuyet.php", ("noidung", "9995-0-0-0-0-0-0-0"));
        await l.Post("capnhatexp.php", ("exphientai", "0"), ("vitrix", "0"), ("vitriy", "0"), ("Leveluser", "1"), ("NoiDungData", "12-0-0-0-0-0-0-0"));
        Assert.Equal("9995-0-0-0-60-0-0-0", await l.Text("legend_counters"));
        Assert.StartsWith("OK|", await l.Claim((6, 50), (4, 100), (2, 10_000)));
        Assert.Equal(1000 + 500 + 1000, await l.Stones());
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task Stones_that_find_no_room_are_mailed_and_the_inner_power_sync_that_follows_is_taken(string kind)
    {
        await using var l = await Legend.Start(kind);
        var bag = Enumerable.Range(0, 120).Select(_ => "1001|1|0|0|0").ToList();
        await l.Sql("INSERT INTO inventory_bags (server, device, slots, counts, uploads, updated_at) VALUES (1, @d, @s, '', 1, 0)",
            ("d", Device), ("s", StoredBag.Join(bag, Enumerable.Repeat(ItemString.Empty, 8).ToList())));
        await l.Level(1);
        Assert.Equal("OK|10|0", await l.Claim((0, 1)));
        Assert.Equal(0, await l.Stones());
        Assert.Equal("1.9999-1000", Convert.ToString(await l.Scalar("SELECT attachments FROM mail_letters"), CultureInfo.InvariantCulture));

        // The device's sync repeats what the server holds: taken. A made-up inner power is still refused.
        Assert.Equal("OK", await l.Post("capnhatnoilucvadiemnoiluc.php", ("NoiLuc", "10"), ("DiemNoiLuc", "0")));
        var (status, _) = await l.Send("capnhatnoilucvadiemnoiluc.php", ("NoiLuc", "500"), ("DiemNoiLuc", "0"));
        Assert.Equal(HttpStatusCode.Conflict, status);
        Assert.Equal(10, await l.Long("SELECT inner_power FROM profile_players"));
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task Two_claims_of_one_stage_at_once_pay_it_once(string kind)
    {
        await using var l = await Legend.Start(kind);
        await l.Level(1);
        var answers = await Task.WhenAll(l.Claim((0, 1)), l.Claim((0, 1)));
        Assert.Equal(["OK|10|0", "Vuilongthaotaclai"], answers.Order(StringComparer.Ordinal));
        Assert.Equal(1000, await l.Stones());
        Assert.Equal(10, await l.Long("SELECT inner_power FROM profile_players"));
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task The_login_reply_carries_22_stage_values_and_the_stored_counters(string kind)
    {
        await using var l = await Legend.Start(kind);
        var first = (await l.Post("getdata.php")).Split('|');
        Assert.Equal(Zeros22, first[30]);
        Assert.Equal("0-0-0-0-0-0-0-0", first[31]);

        // A record stored before the last three lines existed: 19 values, read with lines 19..21 at 0.
        await l.Sql("UPDATE profile_players SET legend_list = @t WHERE device = @d", ("t", string.Join('-', Enumerable.Range(1, 19))), ("d", Device));
        await l.Post("capnhatluutrutruyenthuyet.php", ("noidung", "5-2-3-4-6-1-0-9"));
        var again = (await l.Post("getdata.php")).Split('|');
        Assert.Equal(string.Join('-', Enumerable.Range(1, 19)) + "-0-0-0", again[30]);
        Assert.Equal("5-2-3-4-6-1-0-9", again[31]);

        // A lower upload (an older device state) lowers nothing; a malformed one is refused.
        await l.Post("capnhatluutrutruyenthuyet.php", ("noidung", "1-1-9-1-1-1-1-1"));
        Assert.Equal("5-2-9-4-6-1-1-9", await l.Text("legend_counters"));
        Assert.Equal(HttpStatusCode.BadRequest, (await l.Send("capnhatluutrutruyenthuyet.php", ("noidung", "1-1-1"))).Item1);
        Assert.Equal(HttpStatusCode.BadRequest, (await l.Send("capnhatnhiemvutruyenthuyet.php", ("noidung", "1-x"))).Item1);
        Assert.Equal(HttpStatusCode.Forbidden, (await l.Server.Post("capnhatnhiemvutruyenthuyet.php", TestServer.Account(Device, "wrong", ("noidung", Zeros22)))).Status);
    }
}
