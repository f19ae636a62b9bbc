using System.Net;
using Vexgrove.Server.Inventory;

namespace Vexgrove.Server.Tests.Run;

/// <summary>Elixirs and the exchange material an upload brings above the server's copy are held to the room pickups' daily limits.</summary>
public class PickupLimitTests
{
    private const string Device = "device-pickup-limit1";
    private const string Empty = "0|0|0|0|0";

    private static (string, string)[] Header(string token) => TestServer.Account(Device, token);

    /// <summary>A bag upload: `slots` sets bag slots by number, the rest are empty.</summary>
    private static (string, string)[] Upload(string token, Dictionary<int, string> slots)
    {
        var fields = new List<(string, string)>(Header(token));
        foreach (var name in InventoryModule.CountFields) fields.Add((name, "0"));
        for (var i = 0; i < 120; i++) fields.Add(($"vitrio{i}", slots.GetValueOrDefault(i) ?? Empty));
        for (var i = 0; i < 8; i++) fields.Add(($"vitrio{i}_item", Empty));
        return [.. fields];
    }

    private static async Task Send(TestServer t, string token, Dictionary<int, string> slots) =>
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("capnhattrangbi.php", Upload(token, slots)));

    /// <summary>The stored bag slots 0..119 (the download holds the worn set at 40..47).</summary>
    private static async Task<string[]> Bag(TestServer t, string token)
    {
        var e = (await t.Post("infoinventory.php", Header(token))).Body.Split('-');
        return [.. e[..40], .. e[48..]];
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Pickups_up_to_the_limits_are_stored_and_what_goes_past_them_is_taken_out_alone(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        // The baseline: what the account already holds counts for nothing.
        await Send(t, token, new() { [0] = "9995|40|0|0|0", [1] = "9992|30|0|0|0", [2] = "1012|1|0|0|0" });

        // 12 elixirs of two kinds and 9 materials picked up: all kept.
        await Send(t, token, new() { [0] = "9995|47|0|0|0", [1] = "9992|39|0|0|0", [2] = "1012|1|0|0|0", [3] = "9994|5|0|0|0" });
        Assert.Equal(["9995|47|0|0|0", "9992|39|0|0|0", "1012|1|0|0|0", "9994|5|0|0|0"], (await Bag(t, token))[..4]);

        // 8 more elixirs (20 today), 6 more materials (15 today): still all kept, exactly at the limits.
        await Send(t, token, new() { [0] = "9995|47|0|0|0", [1] = "9992|45|0|0|0", [2] = "1012|1|0|0|0", [3] = "9994|5|0|0|0", [4] = "9996|8|0|0|0" });
        Assert.Equal(["9995|47|0|0|0", "9992|45|0|0|0", "1012|1|0|0|0", "9994|5|0|0|0", "9996|8|0|0|0"], (await Bag(t, token))[..5]);

        // One more of each kind, with an equipment piece, stones and masks from the same run: the
        // elixir and the material are taken out, nothing else.
        await Send(t, token, new()
        {
            [0] = "9995|47|0|0|0", [1] = "9992|46|0|0|0", [2] = "1012|1|0|0|0", [3] = "9994|5|0|0|0", [4] = "9996|8|0|0|0",
            [5] = "9997|1|0|0|0", [6] = "2015|1|0|0|0", [7] = "9999|500|0|0|0", [80] = "9991|12|0|0|0",
        });
        var bag = await Bag(t, token);
        Assert.Equal(["9995|47|0|0|0", "9992|45|0|0|0", "1012|1|0|0|0", "9994|5|0|0|0", "9996|8|0|0|0", Empty, "2015|1|0|0|0", "9999|500|0|0|0"], bag[..8]);
        Assert.Equal("9991|12|0|0|0", bag[80]);
        var row = await t.Database.Read(s => s.Row("SELECT elixirs, materials FROM pickup_uploads"));
        Assert.Equal((20L, 15L), (row!.Long("elixirs"), row.Long("materials")));

        // The device still holds the capped units, so its next upload brings them again: still taken out.
        await Send(t, token, new() { [0] = "9995|47|0|0|0", [1] = "9992|46|0|0|0", [5] = "9997|1|0|0|0" });
        Assert.Equal(["9995|47|0|0|0", "9992|45|0|0|0", Empty, Empty, Empty, Empty], (await Bag(t, token))[..6]);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task One_upload_past_the_limit_keeps_the_first_kinds_and_the_first_stacks(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        await Send(t, token, new() { [0] = "1012|1|0|0|0" });
        // 30 elixirs at once (9994 first in the limit's order, then 9995, 9996, 9997) and 18 materials in two stacks.
        await Send(t, token, new()
        {
            [0] = "1012|1|0|0|0", [1] = "9997|6|0|0|0", [2] = "9995|10|0|0|0", [3] = "9994|4|0|0|0", [4] = "9995|10|0|0|0",
            [10] = "9992|10|0|0|0", [100] = "9992|8|0|0|0",
        });
        var bag = await Bag(t, token);
        // 4 of 9994, then 16 of the 20 of 9995 (the last stack loses 4), no 9997.
        Assert.Equal(["1012|1|0|0|0", Empty, "9995|10|0|0|0", "9994|4|0|0|0", "9995|6|0|0|0"], bag[..5]);
        Assert.Equal(("9992|10|0|0|0", "9992|5|0|0|0"), (bag[10], bag[100]));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Server_grants_and_spent_units_are_not_pickups(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        await Send(t, token, new() { [0] = "9995|3|0|0|0" });
        // A mail of 30 elixirs claimed: the server's copy takes them in as the device does.
        await t.Database.Write(s => Vexgrove.Server.Mail.Mail.Send(s, 1, Device, "Gift", "", [(9995, 30)], 0));
        Assert.Equal("1.9995-30", (await t.Post("clicknhanthu.php", [.. Header(token), ("Maso", "1")])).Body);
        // The device's upload after the claim and 20 pickups: everything kept.
        await Send(t, token, new() { [0] = "9995|33|0|0|0", [1] = "9994|20|0|0|0" });
        Assert.Equal(["9995|33|0|0|0", "9994|20|0|0|0"], (await Bag(t, token))[..2]);

        // Spending lowers the copy; what is picked up later is measured from there, and today's 20 are used up.
        await Send(t, token, new() { [0] = "9995|13|0|0|0", [1] = "9994|20|0|0|0" });
        await Send(t, token, new() { [0] = "9995|15|0|0|0", [1] = "9994|20|0|0|0" });
        Assert.Equal("9995|13|0|0|0", (await Bag(t, token))[0]);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task The_limits_start_again_at_midnight_of_the_servers_zone(string kind)
    {
        // 23:58 in Ho Chi Minh City (UTC+7) is 16:58 UTC; its midnight comes two minutes later, on the same UTC day.
        var clock = new HandClock(new DateTimeOffset(2026, 3, 1, 16, 58, 0, TimeSpan.Zero));
        await using var t = await TestServer.Start(kind, clock: clock,
            settings: new Dictionary<string, string> { [Vexgrove.Server.Profile.ProfileSettings.Zone] = "Asia/Ho_Chi_Minh" });
        var token = await t.SignIn(Device, 1);
        await Send(t, token, new() { [0] = "1012|1|0|0|0" });
        await Send(t, token, new() { [0] = "1012|1|0|0|0", [1] = "9996|25|0|0|0", [2] = "9992|20|0|0|0" });
        Assert.Equal(["1012|1|0|0|0", "9996|20|0|0|0", "9992|15|0|0|0"], (await Bag(t, token))[..3]);

        clock.Now = clock.Now.AddMinutes(1);   // 23:59 there, still the old day: nothing more
        await Send(t, token, new() { [0] = "1012|1|0|0|0", [1] = "9996|25|0|0|0", [2] = "9992|20|0|0|0" });
        Assert.Equal(["9996|20|0|0|0", "9992|15|0|0|0"], (await Bag(t, token))[1..3]);

        clock.Now = clock.Now.AddMinutes(1);   // 00:01 of 2 March there
        await Send(t, token, new() { [0] = "1012|1|0|0|0", [1] = "9996|45|0|0|0", [2] = "9992|35|0|0|0" });
        Assert.Equal(["9996|40|0|0|0", "9992|30|0|0|0"], (await Bag(t, token))[1..3]);
    }
}
