/*
 * Checks over HTTP that the `profile.new_accounts_per_minute` setting caps how many first-time
 * devices get an account, while a device that already has one is still answered.
 */
using System.Net;

namespace Vexgrove.Server.Tests.Profile;

public class NewAccountLimitTests
{
    /// <summary>
    /// The token is left empty, as in a first request. The repeat by limit-device-0 still passes
    /// because no request has used its token yet.
    /// </summary>
    private static (string, string)[] Tuning(string device) =>
        [("madinhdanh", device), ("idtaikhoan", ""), ("Sever", "1"), ("NgonNgu", "2"), ("phienban", "99006")];

    [Fact]
    public async Task One_address_makes_only_its_minutes_share_of_new_accounts_and_known_devices_still_sign_in()
    {
        await using var t = await TestServer.Start("sqlite", settings: new Dictionary<string, string> { ["profile.new_accounts_per_minute"] = "3" });
        for (int i = 0; i < 3; i++)
            Assert.Equal(HttpStatusCode.OK, (await t.Post("Gettype.php", Tuning("limit-device-" + i))).Status);
        var (status, body) = await t.Post("Gettype.php", Tuning("limit-device-3"));
        Assert.Equal(HttpStatusCode.TooManyRequests, status);
        Assert.Equal("Busy", body);
        // A device that already has its account is not a new account: it signs in as before.
        Assert.Equal(HttpStatusCode.OK, (await t.Post("Gettype.php", Tuning("limit-device-0"))).Status);
    }
}
