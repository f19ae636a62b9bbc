/*
 * Checks the upload of challenge results and the daily counter of event plays against a test
 * server. Challenge progress travels as 40 flags joined by hyphens, and the tests post such a
 * text, then read the stored one back from field 12 of the Gettype.php reply. They show that the
 * server decides which flag may change instead of adopting the posted text. The play counter is
 * tested on a hand-moved clock, because repeats and day changes depend on time.
 */
using System.Net;
using Vexgrove.Server.Modes;

namespace Vexgrove.Server.Tests.Modes;

public class ChallengeEndpointTests
{
    private const string Device = "device-modes-00001";

    /// <summary>
    /// Builds the 40 flags with the given zero-based slots set. A map owns two neighbouring slots,
    /// its win at 2 × map and its chest right after, so map 2 uses 4 and 5 and map 5 uses 10 and
    /// 11.
    /// </summary>
    private static string Flags(params int[] set) =>
        string.Join('-', Enumerable.Range(0, 40).Select(i => set.Contains(i) ? "1" : "0"));

    /// <summary>
    /// The win argument selects the action: True reports a won map, False claims the chest of that
    /// map.
    /// </summary>
    private static (string, string)[] Record(string token, int map, bool win, string chuoi) =>
        [("madinhdanh", Device), ("idtaikhoan", token), ("Sever", "1"), ("Chuoi", chuoi), ("Chienthang", win ? "True" : "False"), ("Masoman", map.ToString())];

    private static async Task<string> Tuning(TestServer t, string token = "")
    {
        var (status, body) = await t.Post("Gettype.php", ("madinhdanh", Device), ("idtaikhoan", token), ("Sever", "1"));
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Only_the_named_map_changes_and_a_chest_is_claimed_once_after_a_win(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = (await Tuning(t)).Split('|')[4];
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("capnhatlevelthachdau.php", Record("wrong", 2, true, Flags(4)))).Status);
        // Claiming the chest of map 2 before any win is a conflict and must leave no flag behind.
        Assert.Equal(HttpStatusCode.Conflict, (await t.Post("capnhatlevelthachdau.php", Record(token, 2, false, Flags(4, 5)))).Status);

        // A win of map 2 whose text also claims map 5 won and every chest taken: only slot 4 moves.
        Assert.Equal("OK", (await t.Post("capnhatlevelthachdau.php", Record(token, 2, true, Flags(Enumerable.Range(0, 40).ToArray())))).Body);
        Assert.Equal(Flags(4), (await Tuning(t, token)).Split('|')[12]);
        // The previous upload claimed map 5 as won, but that was not stored, so its chest is still
        // refused.
        Assert.Equal(HttpStatusCode.Conflict, (await t.Post("capnhatlevelthachdau.php", Record(token, 5, false, Flags(4, 10, 11)))).Status);

        Assert.Equal("OK", (await t.Post("capnhatlevelthachdau.php", Record(token, 2, false, Flags(4, 5)))).Body);
        Assert.Equal("Trung", (await t.Post("capnhatlevelthachdau.php", Record(token, 2, false, Flags(4, 5)))).Body);
        Assert.Equal(Flags(4, 5), (await Tuning(t, token)).Split('|')[12]);
        var booked = await t.Database.Read(s => s.Row("SELECT item, quantity FROM modes_challenge_claims WHERE device = @d AND map = 2", ("d", Device)));
        Assert.Equal((9999L, 250000L), (booked!.Long("item"), booked.Long("quantity")));

        // Covers both ends outside maps 0 to 19, a text with two flags instead of 40, and a text
        // with a letter among the flags.
        foreach (var bad in new[] { Record(token, 20, true, Flags()), Record(token, -1, true, Flags()), Record(token, 1, true, "0-0"), Record(token, 1, true, Flags().Replace("0-0-", "x-0-")) })
            Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("capnhatlevelthachdau.php", bad)).Status);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Event_plays_are_counted_per_server_day_and_a_quick_repeat_books_once(string kind)
    {
        var clock = new HandClock(new DateTimeOffset(2026, 3, 1, 3, 0, 0, TimeSpan.Zero));   // 10:00 in Ho Chi Minh City
        await using var t = await TestServer.Start(kind, clock: clock);
        var token = await t.SignIn(Device, 1);
        async Task<string> Count() => (await t.Post("countplaynew.php", ("madinhdanh", Device), ("idtaikhoan", token), ("Sever", "1"))).Body;

        Assert.Equal("0", await Count());
        Assert.Equal("0", await Count());   // a resend 0 s later: the same answer, no second booking
        // Each further step is just over a minute, so it counts as a new play. The reply reflects
        // plays booked before the call: the calls at 0, 61 and 122 seconds see 0, 1 and 2 plays
        // and answer 0, and the one at 183 seconds sees 3 and answers 1. Had the resend been
        // booked, the 1 would already appear at 122 seconds.
        clock.Now += TimeSpan.FromSeconds(61);
        Assert.Equal("0", await Count());
        clock.Now += TimeSpan.FromSeconds(61);
        Assert.Equal("0", await Count());
        clock.Now += TimeSpan.FromSeconds(61);
        Assert.Equal("1", await Count());   // three plays today
        clock.Now += TimeSpan.FromHours(14);   // past midnight in the server's zone
        Assert.Equal("0", await Count());
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("countplaynew.php", ("madinhdanh", Device), ("idtaikhoan", "x"), ("Sever", "1"))).Status);
    }
}
