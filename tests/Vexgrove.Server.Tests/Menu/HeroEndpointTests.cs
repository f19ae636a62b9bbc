/*
 * Plays one account through buying and selecting heroes and checks the replies against the
 * database. Each test starts its own server through the nested Account session, sets the diamond
 * balance by the upload endpoint, and then buys or selects. A purchase touches the balance, the
 * roster and the ledger together, so the tests look at all three after a success and after a
 * refusal. Selection depends on an earlier purchase and is copied to the player record.
 */
using System.Globalization;
using System.Net;
using Vexgrove.Server.Profile;

namespace Vexgrove.Server.Tests.Menu;

/// <summary>The hero roster, selection and purchase endpoints, on the real server.</summary>
public class HeroEndpointTests
{
    private const string Device = "device-heroes-0001";

    /// <summary>
    /// Repeated here so that MemberData can find it by name without a MemberType.
    /// </summary>
    public static TheoryData<string> Kinds => TestServer.Kinds;

    private sealed class Account(TestServer server, string token) : PlayerSession(server, Device, token)
    {
        public static async Task<Account> Start(string kind)
        {
            var (server, token) = await SignIn(TestServer.Start(kind), Device);
            return new Account(server, token);
        }

        /// <summary>
        /// Sets the balance and doesn't add to it: each call overwrites whatever earlier purchases
        /// left.
        /// </summary>
        public Task Diamonds(int n) => Post("capnhatsokimcuong.php", ("kimcuonghientai", n.ToString(CultureInfo.InvariantCulture)));

        /// <summary>
        /// An account that never uploaded a balance has none stored and is read as 0.
        /// </summary>
        public async Task<int> DiamondsOnServer() => await DiamondBalances.Read(Server.Database, 1, Device) ?? 0;

        public async Task<string[]> Roster() => (await Post("LaysoluongHeroes.php")).Split('-');
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task A_new_account_owns_hero_0_and_buys_a_hero_with_exactly_200_diamonds(string kind)
    {
        await using var a = await Account.Start(kind);
        var roster = await a.Roster();
        // 30 owned flags at 0 to 29, the selected hero at 30, and 30 experience values from 31: 61
        // fields.
        Assert.Equal(61, roster.Length);
        Assert.Equal("1", roster[0]);
        Assert.All(roster[1..30], f => Assert.Equal("0", f));
        Assert.Equal("0", roster[30]);
        Assert.All(roster[31..], f => Assert.Equal("0", f));

        await a.Diamonds(200);
        Assert.Equal("Complete", await a.Post("trungthuongheroes.php", ("masohero", "Hero_7")));
        Assert.Equal(0, await a.DiamondsOnServer());
        roster = await a.Roster();
        // Hero 7 has its experience at 31 + 7 = 38. The first copy gives ownership and leaves the
        // experience at 0.
        Assert.Equal(("1", "0"), (roster[7], roster[31 + 7]));
        // The stored form differs from the reply: heroes are separated by commas, each as
        // owned|experience.
        Assert.Equal("1|0", ((string)(await a.Scalar("SELECT roster FROM shop_heroes"))!).Split(',')[7]);

        // A second copy raises the experience; hero 0 stays owned through the first stored roster.
        await a.Diamonds(450);
        Assert.Equal("Complete", await a.Post("trungthuongheroes.php", ("masohero", "Hero_7")));
        roster = await a.Roster();
        Assert.Equal(("1", "1", "1"), (roster[0], roster[7], roster[31 + 7]));
        // 450 - 200 = 250: the second copy costs the same as the first.
        Assert.Equal(250, await a.DiamondsOnServer());
        // One ledger row for each of the two purchases.
        Assert.Equal(2L, Convert.ToInt64(await a.Scalar("SELECT COUNT(*) FROM shop_ledger"), CultureInfo.InvariantCulture));
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task A_purchase_short_of_diamonds_or_naming_no_hero_changes_nothing(string kind)
    {
        await using var a = await Account.Start(kind);
        // One diamond short of the price.
        await a.Diamonds(199);
        Assert.Equal("Khongdukimcuong", await a.Post("trungthuongheroes.php", ("masohero", "Hero_3")));
        await a.Diamonds(5000);
        // The balance now covers a purchase, so these fail on the name alone. Valid numbers end at
        // 29, and a leading zero, another letter case or trailing text is refused.
        foreach (var bad in new[] { "Hero_30", "Hero_1;x", "Hero_-1", "Hero_01", "hero_1", "Hero_1 OR 1=1", "7", "" })
        {
            var (status, _) = await a.Send("trungthuongheroes.php", ("masohero", bad));
            Assert.True(status == HttpStatusCode.BadRequest, $"'{bad}' answered {status}");
        }
        Assert.Equal(5000, await a.DiamondsOnServer());
        // No roster row exists until a first purchase, so refusals leave the account as new.
        Assert.Null(await a.Scalar("SELECT roster FROM shop_heroes"));
        Assert.Equal(0L, Convert.ToInt64(await a.Scalar("SELECT COUNT(*) FROM shop_ledger"), CultureInfo.InvariantCulture));
        // Sent through the server itself because the session's own calls carry the valid token.
        var (denied, _) = await a.Server.Post("trungthuongheroes.php", ("madinhdanh", Device), ("idtaikhoan", "not-the-token"), ("Sever", "1"), ("masohero", "Hero_3"));
        Assert.Equal(HttpStatusCode.Forbidden, denied);
        Assert.Equal(5000, await a.DiamondsOnServer());
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task Only_an_owned_hero_can_be_selected_and_the_record_then_carries_it(string kind)
    {
        await using var a = await Account.Start(kind);
        // A new account owns just hero 0, so hero 5 exists but can't be selected yet.
        var (refused, _) = await a.Send("Select_Heroes.php", ("masohero", "5"));
        Assert.Equal(HttpStatusCode.BadRequest, refused);
        Assert.Equal(0L, Convert.ToInt64(await a.Scalar("SELECT hero FROM profile_players"), CultureInfo.InvariantCulture));
        Assert.Equal(HttpStatusCode.BadRequest, (await a.Send("Select_Heroes.php", ("masohero", "30"))).Status);

        // Pays for two copies at 200 each. The second brings the experience to 1, a value that can
        // be told apart from the default 0 in the player record.
        await a.Diamonds(400);
        await a.Post("trungthuongheroes.php", ("masohero", "Hero_5"));
        await a.Post("trungthuongheroes.php", ("masohero", "Hero_5"));
        Assert.Equal("OK", await a.Post("Select_Heroes.php", ("masohero", "5")));
        Assert.Equal(5L, Convert.ToInt64(await a.Scalar("SELECT hero FROM profile_players"), CultureInfo.InvariantCulture));
        Assert.Equal(1L, Convert.ToInt64(await a.Scalar("SELECT hero_experience FROM profile_players"), CultureInfo.InvariantCulture));
        // The roster reply shows the selection at index 30, between the owned flags and the
        // experience values.
        Assert.Equal("5", (await a.Roster())[30]);
    }
}
