using System.Net;
using Vexgrove.Game.Shop;
using Vexgrove.Server.Inventory;

namespace Vexgrove.Server.Tests.Forge;

public class ForgeEndpointTests
{
    private const string Device = "device-forge-0001";
    private const string Empty = "0|0|0|0|0";
    private static readonly (HttpStatusCode, string) Refused = (HttpStatusCode.Conflict, "Refused");

    private sealed class Player(TestServer t, string token)
    {
        public TestServer T => t;

        public (string, string)[] With(params (string, string)[] fields) => TestServer.Account(Device, token, fields);

        public Task<(HttpStatusCode, string)> Post(string endpoint, params (string, string)[] fields) => t.Post(endpoint, With(fields));

        /// <summary>A bag upload: the given bag slots and worn slots, the rest empty.</summary>
        public Task<(HttpStatusCode, string)> Upload(Dictionary<int, string> bag, Dictionary<int, string>? worn = null)
        {
            var fields = new List<(string, string)>();
            foreach (var name in InventoryModule.CountFields) fields.Add((name, "0"));
            for (var i = 0; i < 120; i++) fields.Add(($"vitrio{i}", bag.GetValueOrDefault(i, Empty)));
            for (var i = 0; i < 8; i++) fields.Add(($"vitrio{i}_item", worn?.GetValueOrDefault(i, Empty) ?? Empty));
            return Post("capnhattrangbi.php", [.. fields]);
        }

        public Task<string[]> Copy() => BagCopy.Of(t, Device);

        public async Task<string> Levels() => (await Post("getcuonghoa.php")).Item2;

        public async Task<long> Gold() => Convert.ToInt64(await t.Database.Read(s => s.Scalar("SELECT gold FROM profile_players WHERE device = @d", ("d", Device))));

        public async Task<long> Ledger(string op) => Convert.ToInt64(await t.Database.Read(s => s.Scalar("SELECT COUNT(*) FROM shop_ledger WHERE op = @o", ("o", op))));
    }

    private static async Task<Player> Start(TestServer t)
    {
        var p = new Player(t, await t.SignIn(Device, 1));
        return p;
    }

    private static (string, string)[] Slots(int weaponLevel, int weaponElixirs = 0) =>
    [
        ("Non", "1|0"), ("DayChuyen", "1|0"), ("Ao", "1|0"), ("VuKhi", $"{weaponLevel}|{weaponElixirs}"),
        ("Bua", "1|0"), ("Giay", "1|0"), ("Nhan", "1|0"), ("BaoTay", "1|0"),
    ];

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task An_enhancement_is_paid_from_the_copies_once_and_by_one_level(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var p = await Start(t);
        Assert.Equal((HttpStatusCode.OK, "OK"), await p.Upload(new() { [0] = "9999|1|0|0|0", [9] = "9999|4|1|0|0" }));
        Assert.Equal((HttpStatusCode.OK, "OK"), await p.Post("capnhatsovang.php", ("vanghientai", "800")));

        // Level 1 -> 2: 2 stones (any stars, lowest slot first) and 167 gold.
        Assert.Equal((HttpStatusCode.OK, "OK|633|0"), await p.Post("Updatecuonghoa.php", Slots(2)));
        Assert.Equal("1|1|1|2|1|1|1|1|0|0|0|0|0|0|0|0", await p.Levels());
        var copy = await p.Copy();
        Assert.Equal(Empty, copy[0]);
        Assert.Equal("9999|3|1|0|0", copy[9]);
        Assert.Equal(633, await p.Gold());

        // The same post again, a jump of two levels, two slots at once, a level that falls: refused.
        Assert.Equal(Refused, await p.Post("Updatecuonghoa.php", Slots(2)));
        Assert.Equal(Refused, await p.Post("Updatecuonghoa.php", Slots(4)));
        Assert.Equal(Refused, await p.Post("Updatecuonghoa.php", [.. Slots(3).Where(f => f.Item1 != "Non"), ("Non", "2|0")]));
        Assert.Equal(Refused, await p.Post("Updatecuonghoa.php", Slots(1)));
        Assert.Equal(HttpStatusCode.BadRequest, (await p.Post("Updatecuonghoa.php", Slots(-3))).Item1);

        // Level 2 -> 3 costs 4 stones and 640 gold: 3 stones and 633 gold do not pay it.
        Assert.Equal(Refused, await p.Post("Updatecuonghoa.php", Slots(3)));
        Assert.Equal("1|1|1|2|1|1|1|1|0|0|0|0|0|0|0|0", await p.Levels());
        Assert.Equal("9999|3|1|0|0", (await p.Copy())[9]);
        Assert.Equal(633, await p.Gold());
        Assert.Equal(1, await p.Ledger("forge.enhance"));

        Assert.Equal((HttpStatusCode.Forbidden, "Denied"), await t.Post("Updatecuonghoa.php",
            [("madinhdanh", Device), ("idtaikhoan", "wrong"), ("Sever", "1"), .. Slots(3)]));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Elixirs_cost_herbs_and_the_slots_own_elixir_unstarred(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var p = await Start(t);
        // 5 herbs, 3 attack elixirs, and a starred attack elixir that never pays.
        Assert.Equal((HttpStatusCode.OK, "OK"), await p.Upload(new() { [2] = "9993|5|0|0|0", [3] = "9995|3|0|0|0", [4] = "9995|7|2|0|0" }));

        Assert.Equal(Refused, await p.Post("Updatecuonghoa.php", Slots(1, 4)));
        Assert.Equal((HttpStatusCode.OK, "OK|0|0"), await p.Post("Updatecuonghoa.php", Slots(1, 3)));
        Assert.Equal("1|1|1|1|1|1|1|1|0|0|0|3|0|0|0|0", await p.Levels());
        var copy = await p.Copy();
        Assert.Equal("9993|2|0|0|0", copy[2]);
        Assert.Equal(Empty, copy[3]);
        Assert.Equal("9995|7|2|0|0", copy[4]);
        // The weapon takes attack elixirs only: the armour's elixir is not there.
        Assert.Equal(Refused, await p.Post("Updatecuonghoa.php", [.. Slots(1, 3).Where(f => f.Item1 != "Ao"), ("Ao", "1|1")]));
    }

    private static async Task<Player> StarUpFixture(TestServer t, int stars, int stones)
    {
        var p = await Start(t);
        Assert.Equal((HttpStatusCode.OK, "OK"), await p.Upload(
            new() { [0] = $"9998|{stones}|0|0|0", [1] = "1010|10|0|0|0", [2] = "1010|1|1|0|0" },
            new() { [5] = $"1010|1|{stars}|0|0" }));
        return p;
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Failed_star_ups_fill_the_pity_bar_until_the_tenth_succeeds(string kind)
    {
        var draws = new ScriptedDrawSource(99);
        await using var t = await TestServer.Start(kind, draws: draws);
        var p = await StarUpFixture(t, stars: 2, stones: 12);

        // A 2-star tier-10 item has a 10 % chance; rolls of 99 fail, adding 10 points each.
        for (var i = 1; i <= 9; i++)
        {
            // The device's word is not read: it claims success every time.
            Assert.Equal((HttpStatusCode.OK, "False"), await p.Post("oktangsao.php", ("Maso", "1010"), ("ThanhCong", "True")));
            Assert.Equal($"1010|1|2|0|{i * 10}", (await p.Copy())[45]);
        }
        Assert.Equal((HttpStatusCode.OK, "True"), await p.Post("oktangsao.php", ("Maso", "1010"), ("ThanhCong", "False")));
        var copy = await p.Copy();
        Assert.Equal("1010|1|3|0|0", copy[45]);
        Assert.Equal("9998|2|0|0|0", copy[0]);     // ten stones
        Assert.Equal(Empty, copy[1]);              // ten unstarred spares
        Assert.Equal("1010|1|1|0|0", copy[2]);     // the starred copy is no spare
        Assert.Equal(10, await p.Ledger("forge.starup"));

        // No spare left: refused, nothing spent.
        Assert.Equal(Refused, await p.Post("oktangsao.php", ("Maso", "1010"), ("ThanhCong", "True")));
        Assert.Equal("9998|2|0|0|0", (await p.Copy())[0]);
        // A piece not worn is refused.
        Assert.Equal(Refused, await p.Post("oktangsao.php", ("Maso", "1011"), ("ThanhCong", "True")));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_five_star_piece_takes_no_attempt(string kind)
    {
        await using var t = await TestServer.Start(kind, draws: new ScriptedDrawSource(1));
        var p = await StarUpFixture(t, stars: 5, stones: 3);
        Assert.Equal(Refused, await p.Post("oktangsao.php", ("Maso", "1010"), ("ThanhCong", "True")));
        Assert.Equal("9998|3|0|0|0", (await p.Copy())[0]);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task An_upload_may_carry_granted_stars_but_no_others(string kind)
    {
        await using var t = await TestServer.Start(kind, draws: new ScriptedDrawSource(1));
        var p = await StarUpFixture(t, stars: 0, stones: 3);
        Assert.Equal((HttpStatusCode.OK, "True"), await p.Post("oktangsao.php", ("Maso", "1010"), ("ThanhCong", "True")));

        // The device's bag after the star-up uploads; one more star on the worn piece, or stars on a bag copy, do not.
        var bag = new Dictionary<int, string> { [0] = "9998|2|0|0|0", [1] = "1010|9|0|0|0", [2] = "1010|1|1|0|0" };
        Assert.Equal(HttpStatusCode.BadRequest, (await p.Upload(bag, new() { [5] = "1010|1|2|0|0" })).Item1);
        Assert.Equal(HttpStatusCode.BadRequest, (await p.Upload(new(bag) { [1] = "1010|9|1|0|0" }, new() { [5] = "1010|1|1|0|0" })).Item1);
        Assert.Equal(HttpStatusCode.BadRequest, (await p.Upload(bag, new() { [5] = "1010|1|1|0|30" })).Item1);
        Assert.Equal("1010|1|1|0|0", (await p.Copy())[45]);
        Assert.Equal((HttpStatusCode.OK, "OK"), await p.Upload(bag, new() { [5] = "1010|1|1|0|0" }));

        // A late upload from before the star-up still lands, and the granted star uploads after it.
        Assert.Equal((HttpStatusCode.OK, "OK"), await p.Upload(new() { [1] = "1010|10|0|0|0", [2] = "1010|1|1|0|0" }, new() { [5] = "1010|1|0|0|0" }));
        Assert.Equal((HttpStatusCode.OK, "OK"), await p.Upload(bag, new() { [5] = "1010|1|1|0|0" }));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_breakthrough_raises_the_points_by_exactly_one_step_and_spends_that_much_inner_power(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var p = await Start(t);
        async Task<string> Stored() => (string)(await t.Database.Read(s => s.Scalar(
            "SELECT CAST(inner_power AS TEXT) || '/' || CAST(inner_points AS TEXT) FROM profile_players WHERE device = @d", ("d", Device))))!;
        // The inner power the server granted (quests, legendary stages).
        await t.Database.Write(async s =>
        {
            await Vexgrove.Server.Profile.PlayerRecords.Ensure(s, 1, Device, 0);
            await s.Execute("UPDATE profile_players SET inner_power = 10 WHERE device = @d", ("d", Device));
        });

        // 0 points (level 0): the step is 1.
        Assert.Equal((HttpStatusCode.OK, "OK"), await p.Post("capnhatnoilucvadiemnoiluc.php", ("NoiLuc", "9"), ("DiemNoiLuc", "1")));
        Assert.Equal("9/1", await Stored());
        // The same post again repeats what is stored (as the sync after a quest's grant does): taken, nothing changes.
        Assert.Equal((HttpStatusCode.OK, "OK"), await p.Post("capnhatnoilucvadiemnoiluc.php", ("NoiLuc", "9"), ("DiemNoiLuc", "1")));
        // The same points with another inner power, a step of the wrong size, a step that keeps (or raises) the inner
        // power or spends more than it should, one the inner power cannot pay, a negative inner power: refused.
        Assert.Equal(Refused, await p.Post("capnhatnoilucvadiemnoiluc.php", ("NoiLuc", "7"), ("DiemNoiLuc", "1")));
        Assert.Equal(Refused, await p.Post("capnhatnoilucvadiemnoiluc.php", ("NoiLuc", "5"), ("DiemNoiLuc", "12")));
        Assert.Equal(Refused, await p.Post("capnhatnoilucvadiemnoiluc.php", ("NoiLuc", "9"), ("DiemNoiLuc", "5")));
        Assert.Equal(Refused, await p.Post("capnhatnoilucvadiemnoiluc.php", ("NoiLuc", "50"), ("DiemNoiLuc", "5")));
        Assert.Equal(Refused, await p.Post("capnhatnoilucvadiemnoiluc.php", ("NoiLuc", "4"), ("DiemNoiLuc", "5")));
        Assert.Equal(HttpStatusCode.BadRequest, (await p.Post("capnhatnoilucvadiemnoiluc.php", ("NoiLuc", "-1"), ("DiemNoiLuc", "5"))).Item1);
        Assert.Equal("9/1", await Stored());
        // Level 1: the step is 4.
        Assert.Equal((HttpStatusCode.OK, "OK"), await p.Post("capnhatnoilucvadiemnoiluc.php", ("NoiLuc", "5"), ("DiemNoiLuc", "5")));
        Assert.Equal("5/5", await Stored());
        // Level 2 costs 7: 5 cannot pay it.
        await t.Database.Write(s => s.Execute("UPDATE profile_players SET inner_power = 5 WHERE device = @d", ("d", Device)));
        Assert.Equal(HttpStatusCode.BadRequest, (await p.Post("capnhatnoilucvadiemnoiluc.php", ("NoiLuc", "-2"), ("DiemNoiLuc", "12"))).Item1);
        Assert.Equal("5/5", await Stored());
    }
}
