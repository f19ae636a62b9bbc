/*
 * Checks the ranking endpoints by feeding them players and comparing the replies field by field.
 * Players sign in and send heartbeats built by Beat, which is how their values reach the boards;
 * the arena test then overwrites names, points, heroes and pets directly in the database. Form
 * builds the ranking requests, and PlayerId looks up the id that the boards show in place of the
 * device name.
 */
using System.Globalization;
using System.Net;

namespace Vexgrove.Server.Tests.Social;

public class LeaderboardEndpointTests
{
    /// <summary>
    /// The server number is a parameter here because a player may ask for the board of a server
    /// other than the one they signed in on.
    /// </summary>
    private static (string, string)[] Form(string device, string token, int server, params (string, string)[] extra) =>
        [("madinhdanh", device), ("idtaikhoan", token), ("Sever", server.ToString(CultureInfo.InvariantCulture)), ("NgonNgu", "2"), .. extra];

    /// <summary>
    /// Starts from the complete heartbeat of the run tests and swaps in the values given, keeping
    /// the field order. A name that the heartbeat lacks is ignored without an error, so a misspelt
    /// override leaves the default in place. When nothing matches, FirstOrDefault yields a tuple of
    /// nulls, which the Item1 check turns back into the original field.
    /// </summary>
    private static (string, string)[] Beat(string device, string token, params (string, string)[] over)
    {
        var f = Tests.Run.RunEndpointTests.HeartbeatOf(device, token);
        return f.Select(p => over.FirstOrDefault(o => o.Item1 == p.Item1) is { Item1: not null } o ? o : p).ToArray();
    }

    private static Task<string> PlayerId(TestServer t, string device, int server) =>
        t.Database.Read(async s => (string)(await s.Scalar("SELECT player_id FROM accounts WHERE server = @s AND device = @d", ("s", server), ("d", device)))!);

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_board_ranks_the_heartbeats_values_with_each_players_build_and_any_server_may_be_looked_at(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var a = await t.SignIn("device-board-a", 1);
        var b = await t.SignIn("device-board-b", 1);
        var c = await t.SignIn("device-board-c", 2);
        // A: weapon 1016 with 3 stars at +7 (elixir 4); gloves 1011 with 1 star; the shoes' and gloves'
        // enhancement fields carry each other's names.
        Assert.Equal(HttpStatusCode.OK, (await t.Post("capnhatonline.php", Beat("device-board-a", a,
            ("Name", "Ann,|x"), ("DanhMuc5", "1016|1|3|0|0"), ("DanhMuc3", "1011|1|1|0|0"), ("CuongHoaVuKhi", "7|4"),
            ("CuongHoaBaoTay", "2|1"), ("CuongHoaGiay", "9|3"), ("Pet", "2"), ("LevelPet", "20")))).Status);
        // The empty name makes the board fall back to the first six characters of the player id,
        // and 200.9 must be shown cut down to 200, not rounded.
        Assert.Equal(HttpStatusCode.OK, (await t.Post("capnhatonline.php", Beat("device-board-b", b, ("Name", ""), ("Damage_Player", "200.9"), ("LucChien", "100")))).Status);
        var idA = await PlayerId(t, "device-board-a", 1);
        var idB = await PlayerId(t, "device-board-b", 1);

        // Damage (3): B first, A second; 48 empty ranks after them. C plays on server 2 and looks at server 1.
        var (status, body) = await t.Post("GetDataTOPmoi.php", Form("device-board-c", c, 1, ("TheLoai", "3")));
        Assert.Equal(HttpStatusCode.OK, status);
        var f = body.Split('|');
        Assert.Equal(51, f.Length);
        Assert.StartsWith(idB + "," + idB[..6] + ",200,", f[1], StringComparison.Ordinal);
        // A row has 46 fields: id, name without its separators, and value (3); eight pairs of item
        // and enhancement level (16); a single 0; eight star counts (8); eight elixir values (8);
        // eight stats (8); pet and pet level (2). The weapon is the fourth slot, hence 1016,7 with
        // 3 stars and elixir 4. The gloves are the eighth and take 9 and 3 from CuongHoaGiay,
        // while the 2 and 1 of CuongHoaBaoTay land in the sixth slot.
        Assert.Equal(
            idA + ",Annx,96," + "0,1,0,1,0,1,1016,7,0,1,0,2,0,1,1011,9," + "0," + "0,0,0,3,0,0,0,1," + "0,0,0,4,0,1,0,3,"
            + "1000,500,96,46,10,5,6,5," + "2,20", f[2]);
        Assert.Equal(46, f[2].Split(',').Length);
        Assert.All(f.Skip(3), r => Assert.Equal("", r));
        Assert.DoesNotContain("device-board", body, StringComparison.Ordinal);

        // Power (9): A (321) above B (100).
        var power = (await t.Post("GetDataTOPmoi.php", Form("device-board-b", b, 1, ("TheLoai", "9")))).Body.Split('|');
        // The order is the reverse of the damage board's, which shows that TheLoai selects the
        // value to sort by.
        Assert.Equal(new[] { idA, idB }, power.Skip(1).Take(2).Select(r => r.Split(',')[0]));
        Assert.Equal("321", power[1].Split(',')[2]);
        // Server 2's board has nobody who beat there.
        Assert.All((await t.Post("GetDataTOPmoi.php", Form("device-board-a", a, 2, ("TheLoai", "9")))).Body.Split('|').Skip(1), r => Assert.Equal("", r));

        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("GetDataTOPmoi.php", Form("device-board-c", "wrong", 1, ("TheLoai", "3")))).Status);
        // A valid token is refused as well when it is sent with a device it was not issued to.
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("GetDataTOPmoi.php", Form("device-board-z", c, 1, ("TheLoai", "3")))).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("GetDataTOPmoi.php", Form("device-board-c", c, 1, ("TheLoai", "10")))).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("GetDataTOPmoi.php", Form("device-board-c", c, 1, ("TheLoai", "0")))).Status);
    }

    [Fact]
    public async Task The_masters_list_the_arena_ratings_with_the_players_own_points_last_and_the_podium_the_best_three()
    {
        await using var t = await TestServer.Start("sqlite");
        var tokens = new List<string>();
        for (var i = 0; i < 4; i++) tokens.Add(await t.SignIn("device-master-" + i, 1));
        for (var i = 0; i < 4; i++)
            Assert.Equal(HttpStatusCode.OK, (await t.Post("capnhatonline.php", Beat("device-master-" + i, tokens[i], ("Name", "P" + i), ("LevelPet", "35")))).Status);
        await t.Database.Write(async s =>
        {
            string[] names = ["Ann", "Bob", "", "Dee"];
            int[] points = [1200, 1340, 900, 1100];
            int[] pets = [-1, 2, 0, 3];
            for (var i = 0; i < 4; i++)
            {
                // The row has to exist first, since an UPDATE that matches nothing would change
                // nothing and raise no error.
                await Vexgrove.Server.Profile.PlayerRecords.Ensure(s, 1, "device-master-" + i, i);
                // Skill points are 2000 minus rank points, so the two lists must come out in
                // opposite orders: Bob has 1340 and 660, the nameless player 900 and 1100. A list
                // sorted by the wrong column would show at once.
                await s.Execute("UPDATE profile_players SET name = @n, rank_points = @p, skill_rank_points = @k, hero = @h, pet = @pet WHERE device = @d",
                    ("n", names[i]), ("p", points[i]), ("k", 2000 - points[i]), ("h", i + 4), ("pet", pets[i]), ("d", "device-master-" + i));
            }
        });
        var quiet = await PlayerId(t, "device-master-2", 1);
        // The reply holds the count, the rows from best to worst, and last the asking player's own
        // points: 1100 for Dee here, 800 for Ann in the skill list below.
        Assert.Equal("4|Bob,1340|Ann,1200|Dee,1100|" + quiet[..6] + ",900|1100",
            (await t.Post("Loadrankcaothu.php", Form("device-master-3", tokens[3], 1))).Body);
        Assert.Equal("4|" + quiet[..6] + ",1100|Dee,900|Ann,800|Bob,660|800",
            (await t.Post("loadrankcaothukynang.php", Form("device-master-0", tokens[0], 1))).Body);
        // Each podium entry is name, hero, pet and pet level. The level 35 comes from the
        // heartbeats, the other three from the UPDATE; Ann's pet of -1 is passed on unchanged.
        Assert.Equal("3|Bob|5|2|35|Ann|4|-1|35|Dee|7|3|35",
            (await t.Post("getnametop3moi.php", Form("device-master-0", tokens[0], 1))).Body);
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("Loadrankcaothu.php", Form("device-master-0", tokens[1], 1))).Status);
    }
}
