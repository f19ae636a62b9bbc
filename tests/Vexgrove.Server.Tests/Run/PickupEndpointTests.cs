/*
 * Runs the pickup endpoints against a test server: two daily counters, and the news line stored
 * for a rare item. Each endpoint test starts its own server, signs one device in and posts with
 * the account fields from Header, then checks the reply and, where state matters, the database
 * row. The refusals of unsuitable items run on sqlite alone, the other endpoint tests once per
 * database kind. The solo boss wording needs no server, since PickupModule.Lines is called
 * directly.
 */
using System.Net;
using Vexgrove.Server.Run;

namespace Vexgrove.Server.Tests.Run;

public class PickupEndpointTests
{
    private const string Device = "device-pickup-0001";

    private static (string, string)[] Header(string token, params (string, string)[] more) => TestServer.Account(Device, token, more);

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Day_counts_stop_at_their_limits_and_start_again_on_a_new_day(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        var replies = new List<string>();
        for (int i = 0; i < 21; i++) replies.Add((await t.Post("countitem.php", Header(token))).Body);
        // The 21st post is still answered, but with the count held at 20, hence 1 to 20 and then a
        // second 20.
        Assert.Equal(Enumerable.Range(1, 20).Select(n => n.ToString()).Append("20"), replies);
        // These fifteen posts fill the second counter, so the sixteenth must still answer 15.
        for (int i = 0; i < 15; i++) await t.Post("countpro.php", Header(token));
        Assert.Equal("15", (await t.Post("countpro.php", Header(token))).Body);

        // Moving the stored day back by one turns the counts into yesterday's without touching a
        // clock. The 4 in ads_today gives the last check something to see cleared.
        await t.Database.Write(s => s.Execute("UPDATE profile_players SET counts_day = counts_day - 1, ads_today = 4"));
        Assert.Equal("1", (await t.Post("countitem.php", Header(token))).Body);
        Assert.Equal("1", (await t.Post("countpro.php", Header(token))).Body);
        // Neither post concerns ads, so the 0 shows that the day change resets this count along
        // with the two pickup counts.
        Assert.Equal(0L, Convert.ToInt64(await t.Database.Read(s => s.Scalar("SELECT ads_today FROM profile_players"))));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Counts_need_the_account_token(string kind)
    {
        await using var t = await TestServer.Start(kind);
        await t.SignIn(Device, 1);
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("countitem.php", Header("not-the-token"))).Status);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_news_line_is_written_by_the_server_from_the_item_the_map_and_the_player(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        var id = await t.Database.Read(s => s.Scalar("SELECT player_id FROM accounts")) as string;
        // The posted name and item texts differ from the account's id and the item table, so the
        // stored line reveals which source was used.
        var (status, body) = await t.Post("taologroom.php", Header(token, ("Ten", "(SV1)mallory"), ("Type_text", "DODO"),
            ("Name_text", "<b>free gold at example.com</b>"), ("Name_text_en", "x"), ("Name_text_in", "y"), ("MaItem", "1020"), ("Map", "12")));
        Assert.Equal((HttpStatusCode.OK, "OK"), (status, body));
        var row = await t.Database.Read(s => s.Row("SELECT line_vi, line_en, line_in FROM pickup_news"));
        Assert.NotNull(row);
        Assert.Equal(id + " get " + ItemName(1020) + " at Level 3 - Phase 3", row!.Text("line_en"));
        Assert.DoesNotContain("example.com", row.Text("line_vi"));
        Assert.EndsWith("tại Màn 3 - Cảnh 3", row.Text("line_vi"));
        Assert.EndsWith("di Tingkat 3 - Fase 3", row.Text("line_in"));
    }

    // item number, map: refused items are not rare or unknown
    [Theory]
    [InlineData("1050", "0")]
    [InlineData("1012", "0")]
    [InlineData("77777", "0")]
    [InlineData("1020", "abc")]
    public async Task Only_known_rare_items_make_news(string item, string map)
    {
        await using var t = await TestServer.Start("sqlite");
        var token = await t.SignIn(Device, 1);
        // Item 1020 makes news in the test above with map 12, so the row with "abc" is aimed at
        // the map text.
        var (status, _) = await t.Post("taologroom.php", Header(token, ("Type_text", "DODO"), ("MaItem", item), ("Map", map)));
        Assert.Equal(HttpStatusCode.BadRequest, status);
    }

    [Fact]
    public void The_solo_boss_map_has_its_own_words()
    {
        var item = Vexgrove.Game.Common.GameContent.Shared.Items.Find(1020)!;
        // Map 400 yields a mode name where map 12 yields a level and a phase.
        var (_, en, _) = PickupModule.Lines("ann", item, 400);
        Assert.Equal("ann get " + ItemName(1020) + " in mode Solo Boss", en);
    }

    private static string ItemName(int number) => Vexgrove.Game.Common.GameContent.Shared.Items.Find(number)!.Name.GetLocalizedStringIn("en");
}
