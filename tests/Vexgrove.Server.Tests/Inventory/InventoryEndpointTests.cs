/*
 * Tests the bag upload and download, the enhancement levels and the diamond balance through the
 * server's HTTP endpoints. Most tests sign in, post a form made by the Header and Upload helpers,
 * and then read the state back through a download or straight from the database. A refused upload
 * is followed by a read, to show that nothing of it was stored. The upload and the download number
 * the slots differently, and several checks depend on that mapping.
 */
using System.Net;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;

namespace Vexgrove.Server.Tests.Inventory;

public class InventoryEndpointTests
{
    private const string Device = "device-inventory-0001";
    private const string Empty = "0|0|0|0|0";

    /// <summary>
    /// The order matters to the token test, which replaces the token at index 1 and the server at
    /// index 2.
    /// </summary>
    private static (string, string)[] Header(string token, int server = 1) =>
        [("madinhdanh", Device), ("idtaikhoan", token), ("Sever", server.ToString()), ("NgonNgu", "2")];

    /// <summary>A bag upload in the game's field order; `slots` overrides bag slots by number, `worn` worn slots.</summary>
    private static (string, string)[] Upload(string token, Dictionary<int, string>? slots = null, Dictionary<int, string>? worn = null,
        Dictionary<string, string>? counts = null)
    {
        // Slots and counts not named by the caller are sent as empty or zero, never left out, so
        // the form is complete unless a test removes a field.
        var fields = new List<(string, string)>(Header(token));
        foreach (var name in InventoryModule.CountFields) fields.Add((name, counts?.GetValueOrDefault(name) ?? "0"));
        for (var i = 0; i < 120; i++) fields.Add(($"vitrio{i}", slots?.GetValueOrDefault(i) ?? Empty));
        for (var i = 0; i < 8; i++) fields.Add(($"vitrio{i}_item", worn?.GetValueOrDefault(i) ?? Empty));
        return [.. fields];
    }

    /// <summary>
    /// Entries are joined by '-' and the numbers within one by '|', so a negative number in a slot
    /// would break the split.
    /// </summary>
    private static string[] Entries(string body) => body.Split('-');

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_new_account_has_128_empty_slots_levels_1_and_no_elixirs(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);

        var bag = await t.Post("infoinventory.php", Header(token));
        Assert.Equal(HttpStatusCode.OK, bag.Status);
        // 120 bag slots plus 8 worn slots.
        Assert.Equal(Enumerable.Repeat(Empty, 128), Entries(bag.Body));

        var levels = await t.Post("getcuonghoa.php", Header(token));
        // Eight levels, which start at 1, followed by eight values that start at 0.
        Assert.Equal((HttpStatusCode.OK, "1|1|1|1|1|1|1|1|0|0|0|0|0|0|0|0"), levels);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task The_last_upload_comes_back_in_download_order(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);

        // Stars and points come only from the forge: the first upload (the baseline) already holds these.
        await t.Post("capnhattrangbi.php", Upload(token, new() { [0] = "9999|5|0|0|0", [39] = "1001|1|2|1|40", [119] = "9987|7|1|0|0" },
            new() { [5] = "1002|1|5|1|12" }));
        // Compared with the baseline, this raises the stack in slot 0 from 5 to 25 and adds bag
        // slot 40 and worn slot 0. The starred items stay as they were.
        var reply = await t.Post("capnhattrangbi.php", Upload(token,
            new() { [0] = "9999|25|0|0|0", [39] = "1001|1|2|1|40", [40] = "9991|3|0|0|0", [119] = "9987|7|1|0|0" },
            new() { [0] = "4001|1|0|0|0", [5] = "1002|1|5|1|12" },
            new() { ["number_after_da"] = "5", ["number_now_da"] = "25" }));
        Assert.Equal((HttpStatusCode.OK, "OK"), reply);

        var e = Entries((await t.Post("infoinventory.php", Header(token))).Body);
        Assert.Equal(128, e.Length);
        // Bag slots 0 to 39 keep their number in the download.
        Assert.Equal(("9999|25|0|0|0", "1001|1|2|1|40"), (e[0], e[39]));
        // Worn slots follow at 40 + n, so worn slot 5 is at 45.
        Assert.Equal(("4001|1|0|0|0", "1002|1|5|1|12"), (e[40], e[45]));
        // Later bag slots move up by the 8 worn ones: 40 becomes 48 and 119 becomes 127.
        Assert.Equal(("9991|3|0|0|0", "9987|7|1|0|0"), (e[48], e[127]));
        // Four bag slots and two worn slots are filled, and 128 - 6 = 122.
        Assert.Equal(122, e.Count(x => x == Empty));

        var row = await t.Database.Read(s => s.Row("SELECT counts, uploads FROM inventory_bags"));
        // The row counts both uploads, but its contents are those of the last one.
        Assert.Equal(2, row!.Long("uploads"));
        // The stored counts are in a fixed order, with number_after_da first and number_now_da
        // eighth.
        Assert.StartsWith("5|0|0|0|0|0|0|25|", row.Text("counts"));
    }

    // A bag slot or worn slot string that the server refuses, with the reason.
    [Theory]
    [InlineData("bag", "9999|x|0|0|0")]
    [InlineData("bag", "9999|25")]
    [InlineData("bag", "9999|25|0|0|0|0")]
    [InlineData("bag", "9999|-5|0|0|0")]
    [InlineData("bag", "9999|5|-1|0|0")]
    [InlineData("bag", "9999|5|0|2|0")]
    [InlineData("bag", "9999|5|0|0|-40")]
    [InlineData("bag", "9999|+5|0|0|0")]
    [InlineData("bag", "7777|1|0|0|0")]
    [InlineData("bag", "20001|1|0|0|0")]
    [InlineData("bag", "-3|1|0|0|0")]
    [InlineData("bag", "0|4|0|0|0")]
    [InlineData("bag", "9999|99999999999|0|0|0")]
    [InlineData("bag", "")]
    [InlineData("worn", "9999|1|0|0|0")]
    public async Task An_upload_with_a_bad_slot_string_is_refused_and_changes_nothing(string where, string text)
    {
        await using var t = await TestServer.Start("sqlite");
        var token = await t.SignIn(Device, 1);
        // A valid upload first, so that there is a stored state the bad one could damage.
        await t.Post("capnhattrangbi.php", Upload(token, new() { [3] = "9999|8|0|0|0" }));

        // The bad bag form also raises slot 3 from 8 to 9, and the bad worn form sends slot 3
        // empty. Storing even part of either would show in slot 3.
        var bad = where == "bag" ? Upload(token, new() { [3] = "9999|9|0|0|0", [60] = text }) : Upload(token, worn: new() { [2] = text });
        Assert.Equal((HttpStatusCode.BadRequest, "BadRequest"), await t.Post("capnhattrangbi.php", bad));

        var e = Entries((await t.Post("infoinventory.php", Header(token))).Body);
        Assert.Equal("9999|8|0|0|0", e[3]);
    }

    [Theory]
    [InlineData("number_after_da", "-1")]
    [InlineData("number_now_bantay", "-20")]
    [InlineData("number_now_da", "abc")]
    [InlineData("number_after_matna", "4294967296")]
    public async Task Negative_or_unreadable_counts_are_refused(string field, string value)
    {
        await using var t = await TestServer.Start("sqlite");
        var token = await t.SignIn(Device, 1);
        // The form also carries a valid item in slot 0, which must not be stored when a count is
        // refused. The value 4294967296 is 2^32, too large for a 32-bit integer.
        var reply = await t.Post("capnhattrangbi.php", Upload(token, new() { [0] = "9999|1|0|0|0" }, counts: new() { [field] = value }));
        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.All(Entries((await t.Post("infoinventory.php", Header(token))).Body), x => Assert.Equal(Empty, x));
    }

    [Fact]
    public async Task A_form_missing_a_slot_field_is_refused()
    {
        await using var t = await TestServer.Start("sqlite");
        var token = await t.SignIn(Device, 1);
        // Drops the last worn slot. A missing field is refused and not read as an empty slot,
        // which would quietly delete an item.
        var fields = Upload(token).Where(f => f.Item1 != "vitrio7_item").ToArray();
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("capnhattrangbi.php", fields)).Status);
    }

    [Theory]
    [InlineData("infoinventory.php")]
    [InlineData("getcuonghoa.php")]
    [InlineData("capnhattrangbi.php")]
    [InlineData("capnhatsokimcuong.php")]
    public async Task Every_endpoint_checks_the_token_of_that_server(string endpoint)
    {
        await using var t = await TestServer.Start("sqlite");
        var one = await t.SignIn(Device, 1);
        await t.SignIn(Device, 2);
        // The bag upload and the diamond field together make one form that can be sent to each of
        // the four endpoints.
        var fields = Upload(one).Concat([("kimcuonghientai", "5")]).ToList();
        fields[2] = ("Sever", "2");
        // The device is signed in on both servers, but this token was issued for server 1 and must
        // not open the account on server 2.
        Assert.Equal((HttpStatusCode.Forbidden, "Denied"), await t.Post(endpoint, [.. fields]));
        fields[2] = ("Sever", "1");
        // The server is right again, so this refusal comes from the token field alone.
        fields[1] = ("idtaikhoan", "");
        Assert.Equal((HttpStatusCode.Forbidden, "Denied"), await t.Post(endpoint, [.. fields]));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task The_enhancement_reply_shows_what_the_forge_stored(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        // Writes the levels directly to storage, so the test checks the reading endpoint without
        // running the forge.
        await t.Database.Write(s => EnhancementLevels.Store(s, 1, Device, [1, 2, 3, 4, 5, 6, 7, 8], [0, 1, 0, 1, 0, 1, 0, 1], 0));
        Assert.Equal("1|2|3|4|5|6|7|8|0|1|0|1|0|1|0|1", (await t.Post("getcuonghoa.php", Header(token))).Body);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task The_diamond_upload_keeps_the_last_balance(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        // Null means no balance was ever uploaded, which is different from a stored balance of 0.
        Assert.Null(await DiamondBalances.Read(t.Database, 1, Device));

        Assert.Equal((HttpStatusCode.OK, "Complete"), await t.Post("capnhatsokimcuong.php", [.. Header(token), ("kimcuonghientai", "120")]));
        // The second upload replaces the 120 and doesn't add to it. It also leaves out NgonNgu,
        // which this endpoint accepts.
        Assert.Equal((HttpStatusCode.OK, "Complete"), await t.Post("capnhatsokimcuong.php",
            ("madinhdanh", Device), ("idtaikhoan", token), ("Sever", "1"), ("kimcuonghientai", "0")));
        // 0 and not null: an empty purse is stored as a value.
        Assert.Equal(0, await DiamondBalances.Read(t.Database, 1, Device));

        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("capnhatsokimcuong.php", [.. Header(token), ("kimcuonghientai", "-7")])).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("capnhatsokimcuong.php", Header(token))).Status);
        // Neither the negative nor the missing amount touched the stored balance.
        Assert.Equal(0, await DiamondBalances.Read(t.Database, 1, Device));
    }
}
