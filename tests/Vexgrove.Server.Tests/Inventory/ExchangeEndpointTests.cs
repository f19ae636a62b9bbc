/*
 * Drives the endpoints that convert golden hands to coins and store exchange log lines, on each
 * database kind the test server offers. The conversion tests sign in, upload a bag, link the
 * player, and then compare the replies with the stored bag copy and the number of conversion rows.
 * The upload must come before a conversion, because units are taken from the server's copy of the
 * bag. The log test sends one good line among several bad ones and checks that one row is stored.
 */
using System.Net;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;

namespace Vexgrove.Server.Tests.Inventory;

public class ExchangeEndpointTests
{
    private const string Device = "device-exchange-0001";
    private const string Empty = "0|0|0|0|0";

    private static (string, string)[] Header(string token) => TestServer.Account(Device, token);

    private static (string, string)[] With(string token, params (string, string)[] fields) => TestServer.Account(Device, token, fields);

    /// <summary>Uploads a bag whose slots 3 and 50 hold golden hands (30 and 20) and slot 7 a starred stack of 9.</summary>
    private static async Task UploadHands(TestServer t, string token)
    {
        // The form is built in order: account fields, counts, 120 bag slots, then 8 worn slots.
        // That leaves 50 unstarred hands (30 + 20) and 9 starred ones.
        var fields = new List<(string, string)>(Header(token));
        foreach (var name in InventoryModule.CountFields) fields.Add((name, "0"));
        for (var i = 0; i < 120; i++)
            fields.Add(($"vitrio{i}", i switch { 3 => "9987|30|0|0|0", 50 => "9987|20|0|1|0", 7 => "9987|9|1|0|0", _ => Empty }));
        for (var i = 0; i < 8; i++) fields.Add(($"vitrio{i}_item", Empty));
        // Checked here so that a refused upload fails at once and not as a puzzling conversion
        // result later.
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("capnhattrangbi.php", [.. fields]));
    }

    private static Task Link(TestServer t) => t.Database.Write(async s =>
    {
        // The player row has to exist first: an UPDATE that matches no row changes nothing and
        // raises no error, and the account would stay unlinked.
        await PlayerRecords.Ensure(s, 1, Device, 1);
        await s.Execute("UPDATE profile_players SET linked = 1 WHERE device = @d", ("d", Device));
    });

    /// <summary>
    /// Slots come in download order: bag slots 0 to 39, the 8 worn slots, then bag slots 40 to 119.
    /// Bag slot 50 is therefore at 50 + 8 = 58.
    /// </summary>
    private static Task<string[]> StoredSlots(TestServer t) => BagCopy.Of(t, Device);

    /// <summary>
    /// Convert.ToInt64 accepts whichever integer type the database driver returns for COUNT.
    /// </summary>
    private static async Task<long> Conversions(TestServer t) =>
        Convert.ToInt64(await t.Database.Read(s => s.Scalar("SELECT COUNT(*) FROM inventory_coin_conversions")));

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_conversion_takes_the_units_from_the_copy_once(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        await UploadHands(t, token);
        await Link(t);

        // 37 is more than either stack needs to give alone: the first gives its 30 and the second
        // 7 of its 20, leaving 13.
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("chuyendoicoin.php", With(token, ("SoLuong", "37"))));
        var e = await StoredSlots(t);
        Assert.Equal(Empty, e[3]);                 // 30 from the lowest slot
        Assert.Equal("9987|13|0|1|0", e[58]);      // bag slot 50 (download position 58) gives the other 7
        Assert.Equal("9987|9|1|0|0", e[7]);        // a starred stack is not handed in
        Assert.Equal(1, await Conversions(t));

        // The same request again: the copy holds only 13 unstarred units now.
        Assert.Equal((HttpStatusCode.Conflict, "Refused"), await t.Post("chuyendoicoin.php", With(token, ("SoLuong", "37"))));
        // A request that can't be met in full takes nothing, not even the 13 units that are there.
        Assert.Equal("9987|13|0|1|0", (await StoredSlots(t))[58]);
        Assert.Equal(1, await Conversions(t));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_conversion_is_refused_unlinked_beyond_the_copy_or_with_a_wrong_token(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        await UploadHands(t, token);

        // 5 units are well within the copy, so the missing link is what causes this refusal.
        Assert.Equal((HttpStatusCode.Conflict, "Refused"), await t.Post("chuyendoicoin.php", With(token, ("SoLuong", "5"))));
        await Link(t);
        // One more than the 50 unstarred units. With the 9 starred ones counted there would be 59
        // and the request would pass, so this also shows that they are left out.
        Assert.Equal((HttpStatusCode.Conflict, "Refused"), await t.Post("chuyendoicoin.php", With(token, ("SoLuong", "51"))));
        // Zero is an invalid form value and gets 400, while a valid amount that can't be granted
        // gets 409.
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("chuyendoicoin.php", With(token, ("SoLuong", "0")))).Status);
        Assert.Equal((HttpStatusCode.Forbidden, "Denied"), await t.Post("chuyendoicoin.php", With(token + "x", ("SoLuong", "5"))));
        Assert.Equal("9987|30|0|0|0", (await StoredSlots(t))[3]);
        Assert.Equal(0, await Conversions(t));
        // Exactly the whole unstarred stock is accepted, which also shows that the refused
        // requests took nothing.
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("chuyendoicoin.php", With(token, ("SoLuong", "50"))));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_log_line_is_stored_and_bad_lines_are_refused(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        (string, string)[] Line(string type, string after, string now, string text) =>
            With(token, ("After_balance", after), ("Now_balance", now), ("NoiDung", text), ("Type_doi", type));

        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("taologdoi.php", Line("2", "0", "0", "Bán Kiếm 3 Sao Lấy 7200 Mặt Nạ")));
        // Each of these four lines breaks one thing: text too long, a line break in the text, an
        // unknown type, and a negative balance.
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("taologdoi.php", Line("2", "0", "0", new string('a', 10_000)))).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("taologdoi.php", Line("2", "0", "0", "a\nb"))).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("taologdoi.php", Line("3", "0", "0", "x"))).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("taologdoi.php", Line("1", "-1", "0", "x"))).Status);
        Assert.Equal((HttpStatusCode.Forbidden, "Denied"),
            await t.Post("taologdoi.php", With("wrong", ("After_balance", "0"), ("Now_balance", "0"), ("NoiDung", "x"), ("Type_doi", "2"))));

        var rows = await t.Database.Read(s => s.Rows("SELECT kind, content, created_at FROM inventory_exchange_log"));
        // Exactly one row proves that the refused lines left nothing behind.
        var row = Assert.Single(rows);
        Assert.Equal(2, row.Long("kind"));
        // The accented letters must come back unchanged from both the form decoding and the
        // database.
        Assert.Equal("Bán Kiếm 3 Sao Lấy 7200 Mặt Nạ", row.Text("content"));
        Assert.True(row.Long("created_at") > 0);
    }
}
