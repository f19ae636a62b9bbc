/*
 * Exercises the player auction on a test server: listing an item, browsing, buying, cancelling,
 * and the play time that opens it. Market starts the server, signs in traders A, B and C and gives
 * them their play time; its helpers write bags by SQL and count units in bags, mails and open
 * listings. A listed unit leaves the seller's bag at once and later arrives by mail, at the buyer
 * after a sale or back at the seller after a cancel, while the coins go to the seller by mail.
 * Tests therefore check those stores as well as the replies.
 */
using System.Globalization;
using System.Net;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Social;

namespace Vexgrove.Server.Tests.Social;

public class AuctionEndpointTests
{
    /// <summary>
    /// An empty slot in the stored form. The first four fields are item, quantity, stars and lock
    /// flag: "1016|1|2|0|0" is one unit with two stars, and "1016|1|0|1|0" is a locked one.
    /// </summary>
    private const string Empty = "0|0|0|0|0";

    /// <summary>The real server with the auction open and three traders who played long enough.</summary>
    private sealed class Market : IAsyncDisposable
    {
        public required TestServer Server;
        /// <summary>
        /// Session tokens by trader letter. Post looks them up here, so a letter that Open did not
        /// sign in throws.
        /// </summary>
        public readonly Dictionary<string, string> Tokens = new();

        /// <summary>
        /// The defaults describe a market where trading is allowed: the switch is on and the play
        /// time is exactly the required 100,000, since 99,999 is refused further down.
        /// </summary>
        public static async Task<Market> Open(string kind, string auction = "1", long onlineTime = 100_000)
        {
            var server = await TestServer.Start(kind, settings: new Dictionary<string, string> { ["profile.auction"] = auction });
            var m = new Market { Server = server };
            foreach (var who in new[] { "A", "B", "C" })
            {
                var device = Device(who);
                m.Tokens[who] = await server.SignIn(device, 1);
                await server.Database.Write(async s =>
                {
                    // The player row has to exist before the UPDATE, which would otherwise match
                    // nothing and leave the trader without play time.
                    await PlayerRecords.Ensure(s, 1, device, 0);
                    // Trader A's name contains a comma and a bar, the separators of the listing
                    // reply, so that a test can check how it is shown.
                    await s.Execute("UPDATE profile_players SET online_time = @t, name = @n WHERE server = 1 AND device = @d",
                        ("t", onlineTime), ("n", who == "A" ? "Bob,|x" : ""), ("d", device));
                });
            }
            return m;
        }

        public static string Device(string who) => "device-auction-" + who;

        /// <summary>
        /// Puts the four identity fields before the test's own ones and returns the status too, for
        /// tests that expect a refusal by status code.
        /// </summary>
        public async Task<(HttpStatusCode Status, string Body)> Post(string who, string endpoint, params (string, string)[] fields)
        {
            var all = new List<(string, string)> { ("madinhdanh", Device(who)), ("idtaikhoan", Tokens[who]), ("Sever", "1"), ("NgonNgu", "2") };
            all.AddRange(fields);
            return await Server.Post(endpoint, [.. all]);
        }

        /// <summary>
        /// Requires status 200. Refusals by the game's rules, such as "KhongDuXu", also arrive with
        /// 200 and are told apart by their text, while malformed sales get 400 and need Post.
        /// </summary>
        public async Task<string> Say(string who, string endpoint, params (string, string)[] fields)
        {
            var (status, body) = await Post(who, endpoint, fields);
            Assert.True(status == HttpStatusCode.OK, $"{endpoint}: {status} {body}");
            return body;
        }

        /// <summary>Gives a trader a bag copy: the given slot strings from slot 0 on.</summary>
        public Task Bag(string who, params string[] slots)
        {
            // Slots past the given ones are filled up with empty ones to 120. The upsert replaces
            // the whole bag, so a second call for the same trader does not add to the first.
            var bag = Enumerable.Range(0, 120).Select(i => i < slots.Length ? slots[i] : Empty).ToList();
            return Server.Database.Write(s => s.Execute(
                "INSERT INTO inventory_bags (server, device, slots, counts, uploads, updated_at) VALUES (1, @d, @s, '', 1, 0) " +
                "ON CONFLICT (server, device) DO UPDATE SET slots = excluded.slots",
                ("d", Device(who)), ("s", StoredBag.Join(bag, Enumerable.Repeat(Empty, 8).ToList()))));
        }

        /// <summary>Units of an item (stars given or any) in a trader's bag copy.</summary>
        public async Task<long> InBag(string who, int item, int? stars = null)
        {
            var text = await Server.Database.Read(s => s.Scalar("SELECT slots FROM inventory_bags WHERE server = 1 AND device = @d", ("d", Device(who)))) as string;
            // Field 0 is the item, 1 the quantity and 2 the stars. "9988|10|3|0|0" counts 10 units
            // when stars is null or 3, and none when it is 0. Locked units are counted as well.
            return (text ?? StoredBag.Empty).Split('-').Select(e => e.Split('|')).Where(f => f[0] == item.ToString(CultureInfo.InvariantCulture) && (stars is null || f[2] == stars.ToString()))
                .Sum(f => long.Parse(f[1], CultureInfo.InvariantCulture));
        }

        /// <summary>The quantity of an item in the account's mails (attachments "k.id-qty.id-qty").</summary>
        public async Task<long> Mailed(string who, int item)
        {
            var rows = await Server.Database.Read(s => s.Rows("SELECT attachments FROM mail_letters WHERE server = 1 AND device = @d", ("d", Device(who))));
            // The leading number of attachments is skipped, so "1.1016-1" adds 1 for item 1016. A
            // letter with nothing after that number adds nothing.
            return rows.SelectMany(r => r.Text(0).Split('.').Skip(1)).Select(a => a.Split('-'))
                .Where(a => a[0] == item.ToString(CultureInfo.InvariantCulture)).Sum(a => long.Parse(a[1], CultureInfo.InvariantCulture));
        }

        /// <summary>
        /// State 0 marks a listing that is neither sold nor cancelled.
        /// </summary>
        public async Task<long> OpenListings(int item) => Convert.ToInt64(await Server.Database.Read(s => s.Scalar(
            "SELECT count(*) FROM social_auction WHERE item = @i AND state = 0", ("i", item))), CultureInfo.InvariantCulture);

        /// <summary>
        /// The sale reply carries no id, so the id is read from the seller's own list: the first
        /// comma field of the first entry after the count. This is clear while the seller has a
        /// single open listing, so tests close one before they open the next.
        /// </summary>
        public async Task<string> Listing(string who, int item, int price)
        {
            Assert.Equal("BanThanhCong", await Say(who, "guithongtindaugia.php", ("IDSanPham", item.ToString(CultureInfo.InvariantCulture)), ("GiaTien", price.ToString(CultureInfo.InvariantCulture))));
            var own = (await Say(who, "loadinfodaugiatuido.php")).Split('|');
            return own[1].Split(',')[0];
        }

        public ValueTask DisposeAsync() => Server.DisposeAsync();
    }

    // item, price text as typed, status, reply (the bag holds one unstarred, unlocked unit of each item)
    [Theory]
    [InlineData(1016, "40", HttpStatusCode.OK, "BanThanhCong")]
    [InlineData(1016, "60", HttpStatusCode.OK, "BanThanhCong")]
    [InlineData(1016, "0050", HttpStatusCode.OK, "BanThanhCong")]
    [InlineData(2022, "8000", HttpStatusCode.OK, "BanThanhCong")]
    [InlineData(1016, "39", HttpStatusCode.BadRequest, "BadRequest")]
    [InlineData(1016, "61", HttpStatusCode.BadRequest, "BadRequest")]
    [InlineData(1016, " 50", HttpStatusCode.BadRequest, "BadRequest")]
    [InlineData(1016, "1234567890", HttpStatusCode.BadRequest, "BadRequest")]
    [InlineData(1015, "50", HttpStatusCode.BadRequest, "BadRequest")]
    [InlineData(1023, "7000", HttpStatusCode.BadRequest, "BadRequest")]
    [InlineData(1017, "150", HttpStatusCode.OK, "BanThatBai")]   // in range, but the bag holds none
    public async Task A_sale_needs_a_tier_16_to_22_item_a_price_in_its_range_and_a_unit_in_the_bag(int item, string price, HttpStatusCode status, string reply)
    {
        // The bag holds a unit of 1015 and 1023 too, so those two rows fail for their tier and not
        // for a missing unit. The rows for 1016 show a range of 40 to 60 with both ends allowed,
        // and a text where leading zeros pass but a space or ten digits do not.
        await using var m = await Market.Open("sqlite");
        await m.Bag("A", "1016|1|0|0|0", "2022|1|0|0|0", "1015|1|0|0|0", "1023|1|0|0|0");
        var got = await m.Post("A", "guithongtindaugia.php", ("IDSanPham", item.ToString(CultureInfo.InvariantCulture)), ("GiaTien", price));
        Assert.Equal((status, reply), got);
        // A sale takes the unit out, so 0 remain. A refusal leaves the one unit in place, except
        // for 1017, which was never in the bag.
        Assert.Equal(reply == "BanThanhCong" ? 0 : item is 1016 or 2022 or 1015 or 1023 ? 1 : 0, await m.InBag("A", item));
    }

    [Fact]
    public async Task Starred_and_locked_units_do_not_sell_and_the_listing_shows_a_clean_name()
    {
        await using var m = await Market.Open("sqlite");
        await m.Bag("A", "1016|1|2|0|0", "1016|1|0|1|0", "1016|2|0|0|0");
        var id = await m.Listing("A", 1016, 50);
        // Three units have no stars: the locked one and the stack of two. The sale takes one from
        // the stack, 2 remain, and subtracting the locked unit gives the 1 expected here.
        Assert.Equal(1, await m.InBag("A", 1016, stars: 0) - 1);   // one of the two free units left, the locked one stays
        Assert.Equal(1, await m.InBag("A", 1016, stars: 2));
        // The reply is a count followed by id, item, price and seller name for each listing.
        // "Bob,|x" has lost both separators, which would have split the entry in the wrong places.
        Assert.Equal($"1|{id},1016,50,Bobx", await m.Say("B", "loadinfodaugia.php", ("MaSoTrangBi", "1016")));
        Assert.Equal("0", await m.Say("B", "loadinfodaugia.php", ("MaSoTrangBi", "1017")));
        Assert.Equal("0", await m.Say("B", "loadinfodaugiatuido.php"));
    }

    /// <summary>
    /// Each row breaks one condition only: the first has the time but not the switch, the second
    /// has the switch and is one short of the time.
    /// </summary>
    [Theory]
    [InlineData("0", 100_000L)]
    [InlineData("1", 99_999L)]
    public async Task The_auction_refuses_while_switched_off_or_before_enough_play_time(string auction, long onlineTime)
    {
        await using var m = await Market.Open("sqlite", auction, onlineTime);
        await m.Bag("A", "1016|1|0|0|0");
        // Each endpoint gets the fields of all five, so a missing field cannot be what causes the
        // refusal.
        foreach (var endpoint in new[] { "guithongtindaugia.php", "loadinfodaugia.php", "loadinfodaugiatuido.php", "guiketnoinutmuadaugia.php", "huydaugia.php" })
            Assert.Equal(AuctionModule.NotEligible, await m.Say("A", endpoint, ("IDSanPham", "1016"), ("GiaTien", "50"), ("MaSoTrangBi", "1016"), ("IDThu", "1")));
        Assert.Equal(1, await m.InBag("A", 1016));
        // Uses the server's own Post to send a wrong token. That is refused with 403, not with the
        // not-eligible text, although the trader is not eligible either.
        Assert.Equal(HttpStatusCode.Forbidden, (await m.Server.Post("loadinfodaugia.php", ("madinhdanh", Market.Device("A")), ("idtaikhoan", "x"), ("Sever", "1"), ("MaSoTrangBi", "1016"))).Status);
    }

    [Fact]
    public async Task A_purchase_takes_the_stored_price_in_unstarred_coins_and_mails_the_item_and_the_coins()
    {
        await using var m = await Market.Open("sqlite");
        await m.Bag("A", "1016|1|0|0|0");
        // B's unstarred coins add up to exactly 50 over two stacks, with ten starred ones between
        // them. A correct payment has to join the stacks and skip the starred coins. C is one coin
        // short.
        await m.Bag("B", "9988|30|0|0|0", "9988|10|3|0|0", "9988|20|0|0|0");
        await m.Bag("C", "9988|49|0|0|0");
        var id = await m.Listing("A", 1016, 50);

        // The posts offer a price of 1 throughout, but the stored 50 counts: C is refused with 49
        // coins and B pays 50. A is refused first, as a seller cannot buy the own listing.
        Assert.Equal("KhongTheMua", await m.Say("A", "guiketnoinutmuadaugia.php", ("IDThu", id), ("GiaTien", "1"), ("TenSanPham", "x")));
        Assert.Equal("KhongDuXu", await m.Say("C", "guiketnoinutmuadaugia.php", ("IDThu", id), ("GiaTien", "1"), ("TenSanPham", "x")));
        Assert.Equal("MuaThanhCong", await m.Say("B", "guiketnoinutmuadaugia.php", ("IDThu", id), ("GiaTien", "1"), ("TenSanPham", "x")));
        Assert.Equal((0L, 10L), (await m.InBag("B", 9988, stars: 0), await m.InBag("B", 9988, stars: 3)));
        // The buyer's item and the full 50 coins for the seller arrive as mail attachments;
        // nothing is held back from the price.
        Assert.Equal((1L, 50L), (await m.Mailed("B", 1016), await m.Mailed("A", 9988)));
        // Once sold, the listing gives the same answer to a late buyer and to the seller who tries
        // to cancel.
        Assert.Equal("DaHoanThanh", await m.Say("C", "guiketnoinutmuadaugia.php", ("IDThu", id), ("GiaTien", "50"), ("TenSanPham", "x")));
        Assert.Equal("DaHoanThanh", await m.Say("A", "huydaugia.php", ("IDThu", id), ("GiaTien", "50"), ("TenSanPham", "x")));
        Assert.Equal("0", await m.Say("A", "loadinfodaugiatuido.php"));
    }

    [Fact]
    public async Task Only_the_seller_cancels_and_the_item_comes_back_by_mail()
    {
        await using var m = await Market.Open("sqlite");
        await m.Bag("A", "1016|1|0|0|0");
        await m.Bag("B", "9988|99|0|0|0");
        var id = await m.Listing("A", 1016, 50);
        // A stranger's attempt has to leave the listing open, which the seller's successful cancel
        // on the next line confirms.
        Assert.Equal("HuyThatBai", await m.Say("B", "huydaugia.php", ("IDThu", id), ("GiaTien", "50"), ("TenSanPham", "x")));
        Assert.Equal("HuyThanhCong", await m.Say("A", "huydaugia.php", ("IDThu", id), ("GiaTien", "50"), ("TenSanPham", "x")));
        Assert.Equal(1, await m.Mailed("A", 1016));
        // After a cancel, buyer and seller both get "DaHuy", distinct from the "DaHoanThanh" of a
        // sold listing. B's 99 coins below show that the failed purchase took nothing.
        Assert.Equal("DaHuy", await m.Say("B", "guiketnoinutmuadaugia.php", ("IDThu", id), ("GiaTien", "50"), ("TenSanPham", "x")));
        Assert.Equal("DaHuy", await m.Say("A", "huydaugia.php", ("IDThu", id), ("GiaTien", "50"), ("TenSanPham", "x")));
        Assert.Equal(99, await m.InBag("B", 9988));
    }

    // Rounds of two buyers of one listing, and of a buy against the seller's cancel: one winner each, and
    // nothing made or lost over bag copies, mails and open listings.
    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Concurrent_buys_and_cancels_have_one_winner_and_keep_every_total(string kind)
    {
        const int rounds = 6;
        await using var m = await Market.Open(kind);
        // Each round lists two units, so six rounds need 12. The buyers' 5000 coins are far above
        // the 600 that twelve sales would cost, so no purchase fails for want of coins.
        await m.Bag("A", Enumerable.Repeat("1016|1|0|0|0", rounds * 2).ToArray());
        await m.Bag("B", "9988|5000|0|0|0");
        await m.Bag("C", "9988|5000|0|0|0");
        // Adds up the places where a unit can be: the seller's bag, the three mailboxes and the
        // open listings. A unit lost or doubled in a race changes this sum, which starts at 12;
        // the coin sum starts at 10000.
        async Task<long> Items() => await m.InBag("A", 1016) + await m.Mailed("A", 1016) + await m.Mailed("B", 1016) + await m.Mailed("C", 1016) + await m.OpenListings(1016);
        async Task<long> Coins() => await m.InBag("B", 9988) + await m.InBag("C", 9988) + await m.Mailed("A", 9988);
        var (items, coins) = (await Items(), await Coins());

        for (var r = 0; r < rounds; r++)
        {
            var id = await m.Listing("A", 1016, 50);
            var buys = await Task.WhenAll(
                m.Say("B", "guiketnoinutmuadaugia.php", ("IDThu", id), ("GiaTien", "50"), ("TenSanPham", "")),
                m.Say("C", "guiketnoinutmuadaugia.php", ("IDThu", id), ("GiaTien", "50"), ("TenSanPham", "")));
            // Either buyer may win, so the replies are sorted before they are compared.
            Assert.Equal(["DaHoanThanh", "MuaThanhCong"], buys.Order());

            id = await m.Listing("A", 1016, 50);
            var race = await Task.WhenAll(
                m.Say("B", "guiketnoinutmuadaugia.php", ("IDThu", id), ("GiaTien", "50"), ("TenSanPham", "")),
                m.Say("A", "huydaugia.php", ("IDThu", id), ("GiaTien", "50"), ("TenSanPham", "")));
            // WhenAll keeps the order of its tasks, so the first reply is the buyer's and the
            // second the seller's. Only two pairs are consistent: sold, with the cancel too late,
            // or cancelled, with the purchase refused.
            Assert.True(race is ["MuaThanhCong", "DaHoanThanh"] or ["DaHuy", "HuyThanhCong"], string.Join(", ", race));
            // Checked in each round, so a failure points to the round that broke the totals.
            Assert.Equal((items, coins), (await Items(), await Coins()));
        }
    }

    /// <summary>
    /// The first heartbeat has no earlier one to count from and adds 0. The second comes 30 seconds
    /// later and adds 30, and the third, ten minutes later, is capped at 60, which makes the 90
    /// expected at the end.
    /// </summary>
    [Fact]
    public async Task Heartbeats_count_play_time_at_most_a_minute_each()
    {
        var clock = new Vexgrove.Server.Tests.Shop.ManualClock(new DateTimeOffset(2026, 12, 20, 5, 0, 0, TimeSpan.Zero));
        await using var t = await TestServer.Start("sqlite", clock: clock);
        var token = await t.SignIn("device-beat-0001", 1);
        await t.Database.Write(s => PlayerRecords.Ensure(s, 1, "device-beat-0001", 0));
        async Task Beat() => Assert.Equal(HttpStatusCode.OK, (await t.Post("capnhatonline.php", Run.RunEndpointTests.HeartbeatOf("device-beat-0001", token))).Status);
        await Beat();
        clock.Now += TimeSpan.FromSeconds(30);
        await Beat();
        clock.Now += TimeSpan.FromMinutes(10);
        await Beat();
        var time = await t.Database.Read(s => s.Scalar("SELECT online_time FROM profile_players WHERE device = 'device-beat-0001'"));
        Assert.Equal(90L, Convert.ToInt64(time, CultureInfo.InvariantCulture));
    }
}
