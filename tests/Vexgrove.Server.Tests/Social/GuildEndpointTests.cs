/*
 * Checks founding and listing guilds over HTTP against a real server on SQLite. Founder starts the
 * server, signs one device in and sets its diamonds through the balance endpoint; the test that
 * called it then owns the returned server and disposes it. The tests post names to taobang.php and
 * judge the outcome by the reply, the stored balance or the list from loadbanghoi.php.
 */
using System.Globalization;
using System.Net;

namespace Vexgrove.Server.Tests.Social;

public class GuildEndpointTests
{
    private static (string, string)[] Form(string device, string token, params (string, string)[] extra) => TestServer.Account(device, token, extra);

    private static async Task<(TestServer t, string token)> Founder(string device, int diamonds)
    {
        var t = await TestServer.Start("sqlite");
        var token = await t.SignIn(device, 1);
        Assert.Equal("Complete", (await t.Post("capnhatsokimcuong.php", Form(device, token, ("kimcuonghientai", diamonds.ToString(CultureInfo.InvariantCulture))))).Body);
        return (t, token);
    }

    // name, status, reply
    [Theory]
    [InlineData("Rong Lua Vang 1", HttpStatusCode.OK, "OK")]        // 15 units
    [InlineData("Rồng Lửa", HttpStatusCode.OK, "OK")]
    [InlineData("Rong Lua Vang 16", HttpStatusCode.BadRequest, "BadRequest")]
    [InlineData("Rong-Lua", HttpStatusCode.BadRequest, "BadRequest")]
    [InlineData("Rong_Lua", HttpStatusCode.BadRequest, "BadRequest")]
    [InlineData("Rong\tLua", HttpStatusCode.BadRequest, "BadRequest")]
    [InlineData("", HttpStatusCode.BadRequest, "BadRequest")]
    public async Task A_guild_name_is_1_to_15_units_without_the_refused_characters(string name, HttpStatusCode status, string reply)
    {
        var (t, token) = await Founder("device-guild-0001", 100_000);
        await using var _ = t;
        Assert.Equal((status, reply), await t.Post("taobang.php", Form("device-guild-0001", token, ("TenBang", name))));
        var diamonds = await t.Database.Read(s => s.Scalar("SELECT diamonds FROM profile_diamonds"));
        // The starting balance is exactly one price, so a founded guild leaves 100,000 - 100,000 =
        // 0 and a refused name must leave the full 100,000. The query needs no WHERE because
        // Founder's account is the only one in this database.
        Assert.Equal(reply == "OK" ? 0L : 100_000L, Convert.ToInt64(diamonds, CultureInfo.InvariantCulture));
    }

    [Fact]
    public async Task Names_are_unique_in_any_case_the_price_comes_from_the_servers_balance_and_the_list_shows_them()
    {
        var (t, token) = await Founder("device-guild-0002", 250_000);
        await using var _ = t;
        var other = await t.SignIn("device-guild-0003", 1);
        Assert.Equal("OK", (await t.Post("taobang.php", Form("device-guild-0002", token, ("TenBang", "Rong Lua")))).Body);
        // 250,000 pays for two guilds: 150,000 is left after Rong Lua and 50,000 after Ca Map, too
        // little for Ba Ba. Had this refused duplicate been charged, Ca Map would already fail.
        Assert.Equal("TenBiTrung", (await t.Post("taobang.php", Form("device-guild-0002", token, ("TenBang", "RONG lua")))).Body);
        Assert.Equal("KhongDuKimCuong", (await t.Post("taobang.php", Form("device-guild-0003", other, ("TenBang", "Ca Map")))).Body);
        Assert.Equal("OK", (await t.Post("taobang.php", Form("device-guild-0002", token, ("TenBang", "Ca Map")))).Body);
        Assert.Equal("KhongDuKimCuong", (await t.Post("taobang.php", Form("device-guild-0002", token, ("TenBang", "Ba Ba")))).Body);
        // The reply is the count, then number-name entries split by '|'. Refused attempts add no
        // entry and use up no number.
        Assert.Equal("2|1-Rong Lua|2-Ca Map", (await t.Post("loadbanghoi.php", Form("device-guild-0003", other))).Body);
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("loadbanghoi.php", Form("device-guild-0003", "nope"))).Status);
    }
}
