/*
 * Plays the dice game through its HTTP endpoints and checks the bag copy, the stored board, the
 * roll counter and the mail. A test signs in, uploads a bag that holds the dice, often plants a
 * board and position directly in the database, and then rolls. Fixed draws make the landing cell
 * predictable where the exact prize matters. Rolls spend a die from the server's copy of the bag,
 * so the upload has to come before the roll.
 */
using System.Globalization;
using System.Net;
using Vexgrove.Game.Pets;
using Vexgrove.Game.Shop;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;

namespace Vexgrove.Server.Tests.Pets;

public class DiceEndpointTests
{
    private const string Device = "device-dice-0001";
    private const string Empty = "0|0|0|0|0";
    /// <summary>
    /// Status and body are compared together, so another conflict or an error page does not pass
    /// for the expected refusal.
    /// </summary>
    private static readonly (HttpStatusCode, string) Refused = (HttpStatusCode.Conflict, "Refused");

    private static (string, string)[] Header(string token) => TestServer.Account(Device, token);

    private static Task Upload(TestServer t, string token, params string[] bag) => BagCopy.Upload(t, Header(token), bag);

    private static Task<string[]> Copy(TestServer t) => BagCopy.Of(t, Device);

    /// <summary>A board whose every cell carries reward 0 (50 enhancement stones), at <paramref name="position"/>.</summary>
    private static Task SetBoard(TestServer t, int position, string? board = null) => t.Database.Write(s => s.Execute(
        """
        INSERT INTO pets_dice (server, device, board, position) VALUES (1, @d, @b, @p)
        ON CONFLICT (server, device) DO UPDATE SET board = excluded.board, position = excluded.position
        """, ("d", Device), ("b", board ?? string.Concat(Enumerable.Repeat("0|", 32))), ("p", position)));

    /// <summary>
    /// Counts letters without filtering by device, which is enough while a test has a server of its
    /// own with a single player.
    /// </summary>
    private static async Task<long> Mails(TestServer t) => Convert.ToInt64(await t.Database.Read(s => s.Scalar("SELECT COUNT(*) FROM mail_letters")));

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_roll_takes_a_die_from_the_copy_and_pays_the_cell_it_lands_on(string kind)
    {
        await using var t = await TestServer.Start(kind, draws: new ScriptedDrawSource(0));
        var token = await t.SignIn(Device, 1);
        Assert.Equal(Refused, await t.Post("PET/lacxucxac.php", Header(token)));     // no die
        await Upload(t, token, "9986|1|1|0|0");                                          // a starred die does not roll
        Assert.Equal(Refused, await t.Post("PET/lacxucxac.php", Header(token)));
        await Upload(t, token, "9986|1|0|0|0");
        // Replaces whatever board exists, so that the cell the roll reaches is known to pay 50
        // stones.
        await SetBoard(t, 4);

        var (status, body) = await t.Post("PET/lacxucxac.php", Header(token));
        Assert.Equal(HttpStatusCode.OK, status);
        var f = body.Split('|');
        // Draw 0 lands on the first of the next six cells: face 1, cell 5, 50 stones, none mailed, total 1, position 5.
        Assert.Equal(["OK", "1", "5", "9999", "50", "0", "1", "5"], f[..8]);
        // The single die is used up and the stones end up in the first slot, so the roll must
        // remove the die and add the prize in the same stored bag.
        var copy = await Copy(t);
        Assert.Equal("9999|50|0|0|0", copy[0]);
        Assert.Equal("5/" + string.Concat(Enumerable.Repeat("0|", 32)), (await t.Post("PET/loadtextxuxxac.php", Header(token))).Body);
        Assert.Equal((HttpStatusCode.OK, "1"), await t.Post("PET/demquayxucxac.php", Header(token)));
        Assert.Equal((HttpStatusCode.OK, "1"), await t.Post("PET/demquayxucxac.php", Header(token)));   // counting is the roll's
        // The die is gone: the same roll again is refused.
        Assert.Equal(Refused, await t.Post("PET/lacxucxac.php", Header(token)));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Two_rolls_on_one_die_at_once_one_wins(string kind)
    {
        // Fixed draws: the roll pays 50 stones; a random board could pay a die, and a second roll would rightly win.
        await using var t = await TestServer.Start(kind, draws: new ScriptedDrawSource(0));
        var token = await t.SignIn(Device, 1);
        // One die for two rolls: the loser must find it gone and be refused.
        await Upload(t, token, "9986|1|0|0|0");
        var both = await Task.WhenAll(t.Post("PET/lacxucxac.php", Header(token)), t.Post("PET/lacxucxac.php", Header(token)));
        // The second count matters as well: without it a server error in the losing request would
        // go unnoticed.
        Assert.Equal(1, both.Count(r => r.Status == HttpStatusCode.OK));
        Assert.Equal(1, both.Count(r => r == Refused));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task From_cell_30_the_roll_pays_cell_31_and_a_new_board_starts_at_0(string kind)
    {
        await using var t = await TestServer.Start(kind, draws: new ScriptedDrawSource(0));
        var token = await t.SignIn(Device, 1);
        // Two dice are uploaded so that one remains after the roll.
        await Upload(t, token, "9986|2|0|0|0");
        // Cells run from 0 to 31, so from 30 the draw of 0 reaches the last one. The prize is
        // still reported for cell 31, while the position in field 7 is already 0.
        await SetBoard(t, 30);
        var f = (await t.Post("PET/lacxucxac.php", Header(token))).Body.Split('|');
        Assert.Equal(["OK", "1", "31"], f[..3]);
        Assert.Equal("0", f[7]);
        // The new board follows from field 8 on. It uses the same separator as the reply, so its
        // pieces are joined again before parsing.
        Assert.NotNull(DiceBoard.Parse(string.Join('|', f[8..])));
        Assert.StartsWith("0/", (await t.Post("PET/loadtextxuxxac.php", Header(token))).Body);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_broken_stored_board_or_position_is_drawn_anew(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        var first = (await t.Post("PET/loadtextxuxxac.php", Header(token))).Body;
        Assert.StartsWith("0/", first);
        // Skips the leading 0/ so that only the board text is parsed.
        Assert.NotNull(DiceBoard.Parse(first[2..]));
        Assert.Equal(first, (await t.Post("PET/loadtextxuxxac.php", Header(token))).Body);    // kept
        // The board is valid here but position 40 lies beyond its 32 cells. The next case is the
        // reverse, a possible position 7 with a board of only three cells. Either fault alone must
        // lead to a new board at 0.
        await SetBoard(t, 40);
        Assert.StartsWith("0/", (await t.Post("PET/loadtextxuxxac.php", Header(token))).Body);
        await SetBoard(t, 7, "1|2|3|");
        var fresh = (await t.Post("PET/loadtextxuxxac.php", Header(token))).Body;
        Assert.StartsWith("0/", fresh);
        Assert.NotNull(DiceBoard.Parse(fresh[2..]));
        // The device's copy is not taken.
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("PET/capnhattextvavitri.php", [.. Header(token), ("ChuoiHienTai", "0|"), ("ViTriHienTai", "30")]));
        // The device reported its own board and position and was told OK, yet the stored board is
        // unchanged.
        Assert.Equal(fresh, (await t.Post("PET/loadtextxuxxac.php", Header(token))).Body);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task The_tenth_roll_mails_the_first_chest_and_a_full_bag_mails_the_prize(string kind)
    {
        await using var t = await TestServer.Start(kind, draws: new ScriptedDrawSource(0));
        var token = await t.SignIn(Device, 1);
        // A full bag: the dice and 119 swords; the stones the roll pays cannot fit.
        await Upload(t, token, ["9986|5|0|0|0", .. Enumerable.Repeat("1001|1|0|0|0", 119)]);
        await SetBoard(t, 0);
        await t.Database.Write(async s =>
        {
            // The player row has to exist first, since the UPDATE would otherwise change nothing
            // and the counter would not start at 8.
            await PlayerRecords.Ensure(s, 1, Device, 1);
            await s.Execute("UPDATE profile_players SET dice_rolls = 8 WHERE device = @d", ("d", Device));
        });
        var f = (await t.Post("PET/lacxucxac.php", Header(token))).Body.Split('|');
        // Four dice remain in their slot, so the roll frees no space and the whole prize goes to
        // mail.
        Assert.Equal(("50", "9"), (f[5], f[6]));          // all 50 stones mailed; total 9, no chest yet
        Assert.Equal(1, await Mails(t));
        f = (await t.Post("PET/lacxucxac.php", Header(token))).Body.Split('|');
        Assert.Equal("10", f[6]);
        // One letter from the ninth roll, plus the prize and the chest of the tenth, makes three.
        Assert.Equal(3, await Mails(t));                 // the prize again, and the first chest
        var (chestItem, chestQuantity) = DiceBoard.MilestoneItems[0];
        var attachments = await t.Database.Read(s => s.Rows("SELECT attachments FROM mail_letters"));
        // The chest is looked up by its attachment text, because the letters that carry prizes lie
        // in the same table.
        Assert.Contains(attachments, r => r.Text("attachments") == $"1.{chestItem}-{chestQuantity}");
        f = (await t.Post("PET/lacxucxac.php", Header(token))).Body.Split('|');
        Assert.Equal(4, await Mails(t));                 // 11: the prize only
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_die_costs_exactly_100000_diamonds(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        await Upload(t, token);
        // Stores the balance directly, so the test can stand one diamond below the price and then
        // exactly on it.
        async Task Diamonds(int n) => await t.Database.Write(s => DiamondBalances.Store(s, 1, Device, n, 1));
        await Diamonds(99999);
        Assert.Equal(Refused, await t.Post("PET/muaxucxac.php", Header(token)));
        await Diamonds(100000);
        Assert.Equal((HttpStatusCode.OK, "OK|0|0"), await t.Post("PET/muaxucxac.php", Header(token)));
        Assert.Equal("9986|1|0|0|0", (await Copy(t))[0]);
        // The first purchase left a balance of 0, so a second one must be refused.
        Assert.Equal(Refused, await t.Post("PET/muaxucxac.php", Header(token)));
        Assert.Equal((HttpStatusCode.Forbidden, "Denied"), await t.Post("PET/muaxucxac.php", [("madinhdanh", Device), ("idtaikhoan", "x"), ("Sever", "1")]));
    }
}
