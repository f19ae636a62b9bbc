/*
 * Runs the pet endpoints of a started test server over HTTP and checks both their replies and the
 * rows they leave behind. Eggs and food come from the server's copy of the bag: a test uploads bag
 * lines, posts a request, then reads the copy back to see what was used up. Hatch returns a pet as
 * slash-separated text, and its first part is the id that later deploy and sale requests name. The
 * deployed pet and the feeding pool are columns of the player's row, read through Column. Each
 * test starts and disposes its own server, and those that take a kind run once for each entry of
 * TestServer.Kinds.
 */
using System.Globalization;
using System.Net;
using Vexgrove.Game.Pets;
using Vexgrove.Game.Shop;
using Vexgrove.Server.Inventory;

namespace Vexgrove.Server.Tests.Pets;

public class PetEndpointTests
{
    private const string Device = "device-pets-0001";
    private const string Other = "device-pets-0002";
    /// <summary>
    /// What a bag line reads as once its last item is gone: the line is zeroed and not dropped, so
    /// the tests can still look at index 0. Eating all 5 of "9960|5|0|0|0" leaves this.
    /// </summary>
    private const string Empty = "0|0|0|0|0";
    /// <summary>
    /// Status and body are compared together, so a 409 with another body fails the assertion too.
    /// </summary>
    private static readonly (HttpStatusCode, string) Refused = (HttpStatusCode.Conflict, "Refused");
    private static readonly (HttpStatusCode, string) Ok = (HttpStatusCode.OK, "OK");

    private static (string, string)[] Header(string token, string device = Device) => TestServer.Account(device, token);

    /// <summary>
    /// Bound to Device; a request by the other account has to be built from Header with its fields
    /// spread in after it.
    /// </summary>
    private static (string, string)[] With(string token, params (string, string)[] more) => TestServer.Account(Device, token, more);

    private static Task Upload(TestServer t, string token, string device, params string[] bag) => BagCopy.Upload(t, Header(token, device), bag);

    private static Task<string[]> Copy(TestServer t, string device = Device) => BagCopy.Of(t, device);

    /// <summary>
    /// A column name can't be a SQL parameter, so it is spliced into the text; pass literals only.
    /// The row is picked by device alone, which is enough while the tests sign each device in on
    /// one server. Convert.ToInt64 evens out the integer types that different database drivers
    /// return.
    /// </summary>
    private static async Task<long> Column(TestServer t, string column, string device = Device) =>
        Convert.ToInt64(await t.Database.Read(s => s.Scalar($"SELECT {column} FROM profile_players WHERE device = @d", ("d", device))), CultureInfo.InvariantCulture);

    /// <summary>
    /// Hatches one egg for Device and returns the reply after its "OK|" prefix, in the form
    /// id/species/score/stars and then three stats. The matching egg must already be in the bag
    /// copy, or the status assertion fails. The three 99999 fields are claims the server has to
    /// ignore, which the first test proves by comparing the stats.
    /// </summary>
    private static async Task<string> Hatch(TestServer t, string token, int species, int stars)
    {
        var (status, body) = await t.Post("PET/motrungpet.php", With(token, ("MaSoPet", I(species)), ("DiemPet", "8"), ("SoSao", I(stars)),
            ("SatThuong", "99999"), ("Giap", "99999"), ("Mau", "99999")));
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.StartsWith("OK|", body);
        return body[3..];
    }

    private static string I(long v) => v.ToString(CultureInfo.InvariantCulture);

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task An_egg_hatches_by_the_servers_draws_and_leaves_the_copy(string kind)
    {
        // Scripted draws make the roll repeatable, so exact stats can be asserted below. Tests
        // that start the server without them look only at pet ids.
        await using var t = await TestServer.Start(kind, draws: new ScriptedDrawSource(PetRoll.DrawSteps));
        var token = await t.SignIn(Device, 1);
        Assert.Equal(Refused, await t.Post("PET/motrungpet.php", With(token, ("MaSoPet", "2"), ("SoSao", "5"))));   // no egg
        // Item 9965 is the egg for species 2 with 5 stars. Two of them let the test watch the
        // stack go from 2 to 1 to an emptied line.
        await Upload(t, token, Device, "9965|2|0|0|0");
        Assert.Equal(Refused, await t.Post("PET/motrungpet.php", With(token, ("MaSoPet", "2"), ("SoSao", "4"))));   // not this egg
        // The stars match the held egg but the species doesn't, so both parts have to agree.
        Assert.Equal(Refused, await t.Post("PET/motrungpet.php", With(token, ("MaSoPet", "0"), ("SoSao", "5"))));
        // Species 4 is answered 400 and not 409: the number itself is rejected, while the refused
        // pairs above use accepted numbers that match no held egg.
        Assert.Equal(HttpStatusCode.BadRequest, (await t.Post("PET/motrungpet.php", With(token, ("MaSoPet", "4"), ("SoSao", "5")))).Status);

        // Draws of 1.0: the 5-star dragon's ceilings 270 / 108 / 1081, score 8; the device's own numbers are not taken.
        var f = (await Hatch(t, token, 2, 5)).Split('/');
        Assert.Equal(["2", "8", "5", "270", "1081", "108"], f[1..]);
        Assert.Equal("9965|1|0|0|0", (await Copy(t))[0]);
        // The list reply is the pet count followed by the pets, each spelled exactly as its
        // hatching reply gave it.
        Assert.Equal((HttpStatusCode.OK, "1|" + string.Join('/', f)), await t.Post("PET/loadsopethienco.php", Header(token)));
        await Hatch(t, token, 2, 5);
        Assert.Equal(Empty, (await Copy(t))[0]);
        // With both eggs used, the same request that worked twice is refused again, so an egg
        // can't be hatched more often than it was held.
        Assert.Equal(Refused, await t.Post("PET/motrungpet.php", With(token, ("MaSoPet", "2"), ("SoSao", "5"))));
        var list = (await t.Post("PET/loadsopethienco.php", Header(token))).Body.Split('|');
        Assert.Equal("2", list[0]);
        // Index 0 holds the count, so the pets start at 1. The ids grow with each hatching, which
        // is why comparing them shows the order.
        Assert.True(long.Parse(list[1].Split('/')[0]) < long.Parse(list[2].Split('/')[0]), "the list is in hatching order");
        // Another account sees none of them.
        var other = await t.SignIn(Other, 1);
        Assert.Equal((HttpStatusCode.OK, "0"), await t.Post("PET/loadsopethienco.php", Header(other, Other)));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Only_the_callers_own_pet_or_none_is_deployed(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        var other = await t.SignIn(Other, 1);
        await Upload(t, token, Device, "9981|1|0|0|0");
        await Upload(t, other, Other, "9981|1|0|0|0");
        var mine = (await Hatch(t, token, 0, 1)).Split('/')[0];
        // Hatch posts for Device only, so the other account's egg is hatched with a request of its
        // own; [3..] drops "OK|".
        var theirs = (await t.Post("PET/motrungpet.php", [.. Header(other, Other), ("MaSoPet", "0"), ("SoSao", "1")])).Body[3..].Split('/')[0];

        Assert.Equal(Ok, await t.Post("PET/capnhatpetdangchon.php", With(token, ("PetDangChon", mine))));
        Assert.Equal(long.Parse(mine), await Column(t, "pet"));
        // This id belongs to a real pet, so the refusal comes from its ownership and not from a
        // missing row. The column is read again to show that the earlier choice survives.
        Assert.Equal(Refused, await t.Post("PET/capnhatpetdangchon.php", With(token, ("PetDangChon", theirs))));
        Assert.Equal(long.Parse(mine), await Column(t, "pet"));
        // -1 stands for no deployed pet; it is accepted without owning anything and stored as it
        // is.
        Assert.Equal(Ok, await t.Post("PET/capnhatpetdangchon.php", With(token, ("PetDangChon", "-1"))));
        Assert.Equal(-1, await Column(t, "pet"));
    }

    // pool before, food in the copy, Exp_pet asked -> accepted, food left
    [Theory]
    [MemberData(nameof(FeedRows))]
    public async Task A_feed_is_the_pool_plus_food_held_within_the_level(string kind, long pool, int food, long asked, bool ok, int left)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        await Upload(t, token, Device, $"9960|{food}|0|0|0");
        Assert.Equal(Ok, await t.Post("PET/capnhatpetdangchon.php", With(token, ("PetDangChon", "-1"))));   // the player record exists
        // An UPDATE that matches no row changes nothing and raises no error, so the request above
        // must come first to create the record.
        await t.Database.Write(s => s.Execute("UPDATE profile_players SET pet_experience = @e WHERE device = @d", ("e", pool), ("d", Device)));
        // Exp_pet is the total the pool should reach, not the amount to add. The food eaten is the
        // difference: from a pool of 10, asking for 15 eats 5.
        var reply = await t.Post("capnhatexppet.php", With(token, ("Exp_pet", I(asked))));
        Assert.Equal(ok ? (HttpStatusCode.OK, "OK|" + I(asked)) : Refused, reply);
        // A refused feed has to leave both sides alone: the pool here and the food on the next
        // line.
        Assert.Equal(ok ? asked : pool, await Column(t, "pet_experience"));
        Assert.Equal(left == 0 ? Empty : $"9960|{left}|0|0|0", (await Copy(t))[0]);
    }

    /// <summary>
    /// Crosses each database kind with the same cases. A feed passes when the asked total is above
    /// the pool, the difference is no more than the food held, and the total doesn't go past the
    /// current level's end.
    /// </summary>
    public static TheoryData<string, long, int, long, bool, int> FeedRows()
    {
        var rows = new TheoryData<string, long, int, long, bool, int>();
        foreach (string kind in TestServer.Kinds)
        {
            rows.Add(kind, 0, 25, 10, true, 15);    // level 1 costs 10: 10 eaten
            // There is food enough for 11, so the level's end at 10 is the only thing that can
            // refuse this.
            rows.Add(kind, 0, 25, 11, false, 25);   // past the level
            rows.Add(kind, 9, 25, 10, true, 24);    // one short of level 2
            // 16 - 10 = 6, one more than the 5 held.
            rows.Add(kind, 10, 5, 16, false, 5);    // beyond the food held
            rows.Add(kind, 10, 5, 15, true, 0);     // all of it
            rows.Add(kind, 10, 5, 10, false, 5);    // nothing eaten
            rows.Add(kind, 10, 5, 9, false, 5);     // a smaller pool
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_sale_deletes_the_callers_pet_undeploys_it_and_mails_its_food(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        var other = await t.SignIn(Other, 1);
        await Upload(t, token, Device, "9965|1|0|0|0", "9971|1|0|0|0");
        var dragon = (await Hatch(t, token, 2, 5)).Split('/')[0];
        var dog = (await Hatch(t, token, 1, 1)).Split('/')[0];
        Assert.Equal(Ok, await t.Post("PET/capnhatpetdangchon.php", With(token, ("PetDangChon", dragon))));

        // Another's sale of it is refused and changes nothing.
        Assert.Equal(Refused, await t.Post("PET/banpet.php", [.. Header(other, Other), ("IDPet", dragon), ("ThucAnThuDuoc", "5000")]));
        // The count is still 2, so the refused sale removed neither pet.
        Assert.StartsWith("2|", (await t.Post("PET/loadsopethienco.php", Header(token))).Body);

        // The food is the server's table, not the device's figure.
        Assert.Equal((HttpStatusCode.OK, "ThanhCong"), await t.Post("PET/banpet.php", With(token, ("IDPet", dragon), ("ThucAnThuDuoc", "999999"))));
        // The dragon was deployed, so selling it must also reset the column; otherwise the player
        // would point at a pet that no longer exists.
        Assert.Equal(-1, await Column(t, "pet"));
        var mails = await t.Database.Read(s => s.Rows("SELECT device, attachments FROM mail_letters"));
        // Exactly one letter, addressed to the seller: the refused sale by the other account sent
        // none. The attachment names item 9960, the food that feeding eats, and 5000 of it
        // whatever the request claimed.
        Assert.Equal([(Device, "1.9960-5000")], mails.Select(r => (r.Text("device"), r.Text("attachments"))));
        Assert.Equal(Refused, await t.Post("PET/banpet.php", With(token, ("IDPet", dragon))));
        // Cutting at the first slash leaves the count and the first pet's id, enough to show that
        // only the dog remains.
        Assert.Equal("1|" + dog, (await t.Post("PET/loadsopethienco.php", Header(token))).Body.Split('/')[0]);

        // Selling a pet that is not deployed leaves the deployed one alone.
        await Upload(t, token, Device, "9981|1|0|0|0");
        var frog = (await Hatch(t, token, 0, 1)).Split('/')[0];
        Assert.Equal(Ok, await t.Post("PET/capnhatpetdangchon.php", With(token, ("PetDangChon", frog))));
        Assert.Equal((HttpStatusCode.OK, "ThanhCong"), await t.Post("PET/banpet.php", With(token, ("IDPet", dog))));
        Assert.Equal(long.Parse(frog), await Column(t, "pet"));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Two_sales_of_one_pet_at_once_one_wins(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn(Device, 1);
        await Upload(t, token, Device, "9975|1|0|0|0");
        var dog = (await Hatch(t, token, 1, 5)).Split('/')[0];
        // Both requests are started before either is awaited, so they can overlap in the server.
        // The assertions don't care which of them wins.
        var both = await Task.WhenAll(t.Post("PET/banpet.php", With(token, ("IDPet", dog))), t.Post("PET/banpet.php", With(token, ("IDPet", dog))));
        Assert.Equal(1, both.Count(r => r == (HttpStatusCode.OK, "ThanhCong")));
        Assert.Equal(1, both.Count(r => r == Refused));
        // The replies alone wouldn't show a double payment; a single letter proves that the food
        // was paid once.
        Assert.Equal(["1.9960-500"], (await t.Database.Read(s => s.Rows("SELECT attachments FROM mail_letters"))).Select(r => r.Text("attachments")));
    }

    [Fact]
    public async Task A_wrong_token_is_refused_on_every_pet_endpoint()
    {
        await using var t = await TestServer.Start("sqlite");
        // The account has to exist, so that the token is wrong for a known device and not merely
        // unknown.
        await t.SignIn(Device, 1);
        // One form carries the fields of all these endpoints, so a 403 can't be confused with a
        // complaint about a missing field.
        foreach (var e in new[] { "PET/motrungpet.php", "PET/loadsopethienco.php", "PET/capnhatpetdangchon.php", "capnhatexppet.php", "PET/banpet.php" })
            Assert.Equal(HttpStatusCode.Forbidden, (await t.Post(e, With("not-the-token", ("MaSoPet", "0"), ("SoSao", "1"), ("PetDangChon", "-1"), ("Exp_pet", "1"), ("IDPet", "1")))).Status);
    }
}
