/*
 * Drives a running test server through its shop, mail, check-in, wheel and pass endpoints and
 * compares both the reply text and the stored rows. A test opens a Shop session, which signs in
 * one device on a server that shares the session's manual clock and scripted draws. It then sets
 * the wallet through posts, seeds bags and counters by SQL, pushes the draws a request will take,
 * and posts. Draws have to be pushed before the post that uses them, and time moves only when the
 * test sets the clock. Two tests also swap the static item catalogue and put it back in a finally
 * block.
 */
using System.Globalization;
using System.Net;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Shop;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;

namespace Vexgrove.Server.Tests.Shop;

/// <summary>A clock the test moves by hand.</summary>
public sealed class ManualClock(DateTimeOffset now) : TimeProvider
{
    /// <summary>
    /// The server holds this same object, so an assignment here changes the time it reads on its
    /// next call, without a restart.
    /// </summary>
    public DateTimeOffset Now { get; set; } = now;

    /// <summary>
    /// Only the wall clock is manual. Timestamps and timers of the base TimeProvider still run on
    /// real time, so moving Now does not fire a timer.
    /// </summary>
    public override DateTimeOffset GetUtcNow() => Now;
}

public class ShopEndpointTests
{
    // 12:00 on 20 December in the server's zone (UTC+7).
    private static readonly DateTimeOffset Noon = new(2026, 12, 20, 5, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// The one account that plays on each server. Several queries below read a table with no WHERE
    /// clause and depend on this being the only account with a row there.
    /// </summary>
    private const string Device = "device-shop-0001";

    /// <summary>
    /// A signed-in player together with the two controls the server was started with. Clock and
    /// Draws are the server's own instances, so changes made through them reach it between two
    /// posts.
    /// </summary>
    private sealed class Shop(TestServer server, string token, ManualClock clock, ScriptedDrawSource draws) : PlayerSession(server, Device, token)
    {
        public ManualClock Clock => clock;

        public ScriptedDrawSource Draws => draws;

        /// <summary>
        /// Each call starts a separate server with its own clock and draw queue, so balances, bags
        /// and leftover draws do not carry over between tests. Settings are handed on as given,
        /// null included.
        /// </summary>
        public static async Task<Shop> Start(string kind, Dictionary<string, string>? settings = null)
        {
            var clock = new ManualClock(Noon);
            var draws = new ScriptedDrawSource();
            // The sign-in time is taken from the manual clock rather than the machine's, which
            // keeps it in step with the time the server reads.
            var (server, token) = await SignIn(TestServer.Start(kind, clock: clock, draws: draws, settings: settings), Device, clock.Now.ToUnixTimeSeconds());
            return new Shop(server, token, clock, draws);
        }

        /// <summary>
        /// Computed at each read, so it follows the clock: after AddSeconds(1) it is one higher,
        /// which the free chest test relies on.
        /// </summary>
        public long Unix => Clock.Now.ToUnixTimeSeconds();

        /// <summary>
        /// The day number in the server's zone, the form stored in counts_day and in the check-in
        /// text. The clock starts at local noon, far from midnight, so adding seconds stays on the
        /// day and AddDays(1) moves to the next one.
        /// </summary>
        public long Today => new ServerDay(ProfileSettings.DefaultZone).Number(Clock.Now);

        /// <summary>
        /// Sets both balances to the given totals; it does not add to them. After Wallet(5, 999),
        /// Wallet(5, 1000) leaves 1000 diamonds. The two endpoints confirm with different words,
        /// "OK" and "Complete", and each is checked so that a failed set-up stops the test here.
        /// </summary>
        public async Task Wallet(int gold, int diamonds)
        {
            Assert.Equal("OK", await Post("capnhatsovang.php", ("vanghientai", gold.ToString(CultureInfo.InvariantCulture))));
            Assert.Equal("Complete", await Post("capnhatsokimcuong.php", ("kimcuonghientai", diamonds.ToString(CultureInfo.InvariantCulture))));
        }

        /// <summary>The bag copy: entries of the stored text (bag 0..39, worn 0..7, bag 40..119).</summary>
        public async Task<string[]> Bag() => ((await Scalar("SELECT slots FROM inventory_bags")) as string ?? StoredBag.Empty).Split('-');

        /// <summary>
        /// Adds the second field of each entry whose first field is the item, over bag and worn
        /// slots alike. The bar in the prefix keeps item 1001 from matching an id such as 10010.
        /// For example, "9999|500|0|0|0" adds 500 for item 9999, and an account with no bag row is
        /// read as an empty bag.
        /// </summary>
        public async Task<int> Count(int item) => (await Bag()).Where(e => e.StartsWith(item + "|", StringComparison.Ordinal)).Sum(e => int.Parse(e.Split('|')[1], CultureInfo.InvariantCulture));

        /// <summary>Stores a bag with the first <paramref name="filled"/> slots taken by single pieces of item 1001.</summary>
        public Task FillBag(int filled)
        {
            // The slots from index filled on stay empty, so FillBag(105) leaves 15 free and
            // FillBag(120) leaves none.
            var bag = Enumerable.Range(0, 120).Select(i => i < filled ? "1001|1|0|0|0" : ItemString.Empty).ToList();
            var worn = Enumerable.Repeat(ItemString.Empty, 8).ToList();
            // An upsert, because a bag row may or may not exist yet: a purchase earlier in the
            // test can have made one. On conflict only the slots are replaced, so prizes granted
            // before this call are gone from the bag.
            return Sql("INSERT INTO inventory_bags (server, device, slots, counts, uploads, updated_at) VALUES (1, @d, @s, '', 1, 0) " +
                       "ON CONFLICT (server, device) DO UPDATE SET slots = excluded.slots", ("d", Device), ("s", StoredBag.Join(bag, worn)));
        }
    }

    /// <summary>
    /// Repeated here because MemberData without a MemberType looks the name up on the test class
    /// itself.
    /// </summary>
    public static TheoryData<string> Kinds => TestServer.Kinds;

    /// <summary>
    /// The chest costs 200 diamonds, so 250 pay for one purchase and leave 50. Both requests are in
    /// flight at once and either may win, so the replies are searched and not compared by position.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task Two_concurrent_purchases_with_money_for_one_sell_one(string kind)
    {
        await using var shop = await Shop.Start(kind);
        await shop.Wallet(0, 250);
        shop.Draws.Push(5);   // the hero of whichever purchase goes through
        var replies = await Task.WhenAll(
            shop.Post("moruong.php", ("Loai", "MoruongKimCuong")),
            shop.Post("moruong.php", ("Loai", "MoruongKimCuong")));
        Assert.Equal(1, replies.Count(r => r.StartsWith("OK|", StringComparison.Ordinal)));
        Assert.Contains("Khongdukimcuong", replies);
        Assert.Equal("OK|0|50|H5", replies.Single(r => r.StartsWith("OK|", StringComparison.Ordinal)));
        // The replies alone would not show a double charge. The stored balance and the single
        // ledger row prove that one sale was written.
        Assert.Equal(50L, Convert.ToInt64(await shop.Scalar("SELECT diamonds FROM profile_diamonds"), CultureInfo.InvariantCulture));
        Assert.Equal(1L, Convert.ToInt64(await shop.Scalar("SELECT COUNT(*) FROM shop_ledger"), CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The fifteen-prize chest costs 750 diamonds: 1000 less 750 leaves the 250 in the reply,
    /// followed by the prize ids joined with dots. The second half checks that a bag without enough
    /// room refuses the whole purchase instead of granting a part of it.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task Premium_fifteen_grants_every_prize_into_the_bag_copy_and_takes_the_price(string kind)
    {
        await using var shop = await Shop.Start(kind);
        await shop.Wallet(0, 1000);
        // Each draw: group 0, then 0 wins the first item of tier 6 or more (1006).
        for (var i = 0; i < 15; i++) shop.Draws.Push(0, 0);
        Assert.Equal("OK|0|250|" + string.Join('.', Enumerable.Repeat("1006", 15)), await shop.Post("moruong.php", ("Loai", "MoruongVangKimCuongPREMIUM_10LAN")));
        Assert.Equal(15, await shop.Count(1006));

        await shop.FillBag(105);   // 15 empty slots: not enough for fifteen prizes
        // The first purchase left 250, less than the price. Filling the wallet again makes the bag
        // the only possible ground for the refusal.
        await shop.Wallet(0, 1000);
        Assert.Equal("Tuidaday", await shop.Post("moruong.php", ("Loai", "MoruongVangKimCuongPREMIUM_10LAN")));
        Assert.Equal(1000L, Convert.ToInt64(await shop.Scalar("SELECT diamonds FROM profile_diamonds"), CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Covers the two ways a one-draw prize can fail to fit, as an item and as stones, and checks
    /// that the gold is still whole after both.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task A_one_draw_chest_that_draws_nothing_or_does_not_fit_charges_nothing(string kind)
    {
        await using var shop = await Shop.Start(kind);
        await shop.Wallet(10000, 0);
        await shop.FillBag(120);
        shop.Draws.Push(0, 0);
        Assert.Equal("Tuidaday", await shop.Post("moruong.php", ("Loai", "MoruongVangPREMIUM")));
        // Dismantled into stones with a full bag of equipment: the stones find no slot either.
        shop.Draws.Push(0, 0);
        Assert.Equal("Tuidaday", await shop.Post("moruong.php", ("Loai", "MoruongVangPREMIUM"), ("BanDoXanh", "1")));
        Assert.Equal(10000L, Convert.ToInt64(await shop.Scalar("SELECT gold FROM profile_players"), CultureInfo.InvariantCulture));
        // The bag is still full and the gold is short for this chest. The reply names the gold, so
        // the money check comes before the one for room.
        Assert.Equal("Khongduvang", await shop.Post("moruong.php", ("Loai", "MoruongVangPREMIUM_10lan")));
    }

    /// <summary>Eight groups of tiers 1 to 5 and then seven items of tier 6 and more, and the stone.</summary>
    private static ItemCatalogue SevenOfTierSix(int lowest = 1)
    {
        // The second argument of Range is a count, so the ids end at 12 whatever lowest is. With
        // lowest 1 it is 12, which gives 1001 to 1012 in the first group, and the last seven, 1006
        // to 1012, are of tier 6 or more. A higher lowest drops ids from the bottom.
        var groups = Enumerable.Range(1, 8).Select(g => new FULLTrangbi
        {
            FULLListTrangbi = [.. Enumerable.Range(lowest, 13 - lowest).Select(t => new EquippableItemSO { ID = g * 1000 + t, MaxStackSize = 1 })],
        }).ToList();
        return new ItemCatalogue(Vexgrove.Game.Common.GameContent.Shared.Items.Parameters, groups,
            [new EdibleItemSO { ID = 9999, IsStackable = true, MaxStackSize = 999999 }]);
    }

    /// <summary>
    /// A premium chest draws a group and then rolls once for each item of tier 6 or more until one
    /// wins. When all seven miss there is no prize, and the reply is the full-bag one although the
    /// bag has room.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task Seven_tier_6_items_missed_in_a_row_leave_the_chest_unsold_and_a_last_51_wins_the_seventh(string kind)
    {
        // A static hook shared by the whole process, set before the server starts. The finally
        // block restores it even when an assertion fails; otherwise later tests would draw from
        // this small catalogue.
        InventoryModule.Catalogue = () => SevenOfTierSix();
        try
        {
            await using var shop = await Shop.Start(kind);
            await shop.Wallet(0, 1000);
            // The 0 picks the first group and the seven rolls go to 1006 up to 1012 in turn. A 52
            // misses on the last item, while the 51 pushed further down wins it, so this pair pins
            // the edge of the chance.
            shop.Draws.Push(0, 99, 99, 99, 99, 99, 99, 52);
            Assert.Equal("Tuidaday", await shop.Post("moruong.php", ("Loai", "MoruongVangKimCuongPREMIUM")));
            Assert.Equal(1000L, Convert.ToInt64(await shop.Scalar("SELECT diamonds FROM profile_diamonds"), CultureInfo.InvariantCulture));
            Assert.Equal(0L, Convert.ToInt64(await shop.Scalar("SELECT COUNT(*) FROM shop_ledger"), CultureInfo.InvariantCulture));
            shop.Draws.Push(0, 99, 99, 99, 99, 99, 99, 51);
            // The same seven rolls with a winning last one: the prize is 1012, the seventh
            // candidate, and the price of 50 takes 1000 diamonds down to 950. That starting sum
            // also shows that the unsold attempt cost nothing.
            Assert.Equal("OK|0|950|1012", await shop.Post("moruong.php", ("Loai", "MoruongVangKimCuongPREMIUM")));
        }
        finally
        {
            InventoryModule.Catalogue = InventoryModule.GameCatalogue;
        }
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task A_group_of_tier_5_and_below_never_gives_a_premium_prize(string kind)
    {
        // Eight groups with ids ending in 1 to 5 only, so a premium draw finds no candidate in any
        // of them. The hook is restored in the finally block below.
        InventoryModule.Catalogue = () => new ItemCatalogue(Vexgrove.Game.Common.GameContent.Shared.Items.Parameters,
            [.. Enumerable.Range(1, 8).Select(g => new FULLTrangbi { FULLListTrangbi = [.. Enumerable.Range(1, 5).Select(t => new EquippableItemSO { ID = g * 1000 + t, MaxStackSize = 1 })] })],
            [new EdibleItemSO { ID = 9999, IsStackable = true, MaxStackSize = 999999 }]);
        try
        {
            await using var shop = await Shop.Start(kind);
            await shop.Wallet(0, 1000);
            shop.Draws.Push(3);
            Assert.Equal("Tuidaday", await shop.Post("moruong.php", ("Loai", "MoruongVangKimCuongPREMIUM")));
            Assert.Equal(1, shop.Draws.Taken);   // the group only: no item was rolled
            // Draw 3 is a zero-based index and means the fourth group, and 0 takes its first item,
            // hence 4001. The price of 10 is taken from an untouched 1000, so the refused premium
            // purchase was free.
            shop.Draws.Push(3, 0);
            Assert.Equal("OK|0|990|4001", await shop.Post("moruong.php", ("Loai", "MoruongVangKimCuong")));   // the basic chest rolls them
        }
        finally
        {
            InventoryModule.Catalogue = InventoryModule.GameCatalogue;
        }
    }

    /// <summary>
    /// The roster is a comma-separated list with one "owned|level" pair for each hero, and draw 5
    /// selects the pair at index 5, named H5 in the reply. Each purchase costs 5000 diamonds, so
    /// 10000 pay for exactly two.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task The_twenty_five_hero_chest_levels_an_unowned_hero_to_24_and_an_owned_one_by_25(string kind)
    {
        await using var shop = await Shop.Start(kind);
        await shop.Wallet(0, 10000);
        shop.Draws.Push(5);
        Assert.Equal("OK|0|5000|H5", await shop.Post("moruong.php", ("Loai", "MoruongKimCuongNhanVatNhan10")));
        Assert.Equal("1|24", ((string)(await shop.Scalar("SELECT roster FROM shop_heroes"))!).Split(',')[5]);

        // Replaces the level 24 left by the first purchase with a known 7, so that the second one
        // shows a plain addition: 7 + 25 = 32.
        var roster = Enumerable.Repeat("0|0", 30).ToArray();
        roster[5] = "1|7";
        await shop.Sql("UPDATE shop_heroes SET roster = @r WHERE device = @d", ("r", string.Join(',', roster)), ("d", Device));
        shop.Draws.Push(5);
        Assert.Equal("OK|0|0|H5", await shop.Post("moruong.php", ("Loai", "MoruongKimCuongNhanVatNhan10")));
        Assert.Equal("1|32", ((string)(await shop.Scalar("SELECT roster FROM shop_heroes"))!).Split(',')[5]);
        // The device's roster post changes nothing on the server.
        Assert.Equal("OK", await shop.Post("capnhathero.php", [.. Enumerable.Range(0, 30).Select(i => ("vitrio" + i, "1|99"))]));
        Assert.Equal("1|32", ((string)(await shop.Scalar("SELECT roster FROM shop_heroes"))!).Split(',')[5]);
    }

    /// <summary>
    /// The stored time is the last second in which the chest is still refused: it opens when the
    /// clock is past that value, not when it is equal to it.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task A_free_chest_in_its_last_second_is_refused_and_one_second_later_granted(string kind)
    {
        await using var shop = await Shop.Start(kind);
        await shop.Sql("UPDATE profile_players SET gold_chest_at = @t WHERE device = @d", ("t", shop.Unix), ("d", Device));
        Assert.Equal("Vuilongthaotaclai", await shop.Post("moruong.php", ("Loai", "XemadsVang")));
        Assert.Equal(0L, Convert.ToInt64(await shop.Scalar("SELECT COUNT(*) FROM shop_ledger"), CultureInfo.InvariantCulture));
        shop.Clock.Now = shop.Clock.Now.AddSeconds(1);
        // Group index 2 is the third group and roll 0 wins its first item of tier 6, hence 3006.
        // The draws are pushed only now, because the refused post above has no prize to draw.
        shop.Draws.Push(2, 0);
        Assert.Equal("OK|0|0|3006", await shop.Post("moruong.php", ("Loai", "XemadsVang")));
        // The next free time counts from the moment of the claim: 14400 seconds, four hours, after
        // the moved clock. It does not count from the old stored time.
        Assert.Equal(shop.Unix + 14400, Convert.ToInt64(await shop.Scalar("SELECT gold_chest_at FROM profile_players"), CultureInfo.InvariantCulture));
        // The device cannot move its own free time.
        Assert.Equal("OK", await shop.Post("capnhatDataVersion.php", ("timevang", "0"), ("timeruby", "0")));
        Assert.Equal("Vuilongthaotaclai", await shop.Post("moruong.php", ("Loai", "XemadsVang")));
    }

    /// <summary>
    /// Offer 1 turns 1000 diamonds into 100000 gold. One diamond short is refused; with exactly
    /// 1000 the gold goes from 5 to 100005 and no diamonds are left.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task The_exchange_needs_the_diamonds_it_takes(string kind)
    {
        await using var shop = await Shop.Start(kind);
        await shop.Wallet(5, 999);
        Assert.Equal("Khongdukimcuong", await shop.Post("doivang.php", ("Loai", "1")));
        await shop.Wallet(5, 1000);
        Assert.Equal("OK|100005|0", await shop.Post("doivang.php", ("Loai", "1")));
    }

    /// <summary>
    /// The text holds five claim flags and then a count. With the third flag stored, a post that
    /// sets both the fourth and the fifth is refused, while one that stops at the fourth is paid:
    /// 100 gold becomes 75100, and 750 stones enter the bag.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task A_free_tier_claim_is_the_next_tier_only_and_a_replay_is_refused(string kind)
    {
        await using var shop = await Shop.Start(kind);
        await shop.Wallet(100, 7);
        await shop.Sql("UPDATE profile_players SET video_free = '0-0-1-0-0-3', counts_day = @day WHERE device = @d", ("day", shop.Today), ("d", Device));
        Assert.Equal("Vuilongthaotaclai", await shop.Post("capnhatvideofree.php", ("noidung", "1-1-1-1-1-3")));
        Assert.Equal("OK|75100|7", await shop.Post("capnhatvideofree.php", ("noidung", "1-1-1-1-0-3")));
        Assert.Equal("1-1-1-1-0-3", await shop.Text("video_free"));
        Assert.Equal(750, await shop.Count(9999));
        // The same post again: nothing claimed twice.
        Assert.Equal("OK|75100|7", await shop.Post("capnhatvideofree.php", ("noidung", "1-1-1-1-0-3")));
        Assert.Equal(750, await shop.Count(9999));
        // With the fourth flag stored, the fifth is now the next tier. It pays 999 diamonds, 7 to
        // 1006, and leaves the gold alone.
        Assert.Equal("OK|75100|1006", await shop.Post("capnhatvideofree.php", ("noidung", "1-1-1-1-1-3")));
    }

    /// <summary>
    /// The text is seven day flags, the number of days reached, and the day number of the last
    /// count. A claim posts the whole text with one more flag set, and the server compares it with
    /// the stored one.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task Check_in_claims_reached_days_once_and_day_7_waits_for_room(string kind)
    {
        await using var shop = await Shop.Start(kind);
        await shop.Wallet(0, 10);
        await shop.Sql("UPDATE profile_players SET checkin = @c WHERE device = @d", ("c", $"0-0-0-0-0-0-0-3-{shop.Today}"), ("d", Device));
        Assert.Equal("OK|0|10", await shop.Post("capnhatquadiemdanh.php", ("noidung", $"0-0-1-0-0-0-0-3-{shop.Today}")));
        Assert.Equal(500, await shop.Count(9999));
        // A repeated claim is refused here, unlike the free tiers, where the same post is answered
        // with unchanged totals.
        Assert.Equal("Vuilongthaotaclai", await shop.Post("capnhatquadiemdanh.php", ("noidung", $"0-0-1-0-0-0-0-3-{shop.Today}")));
        // Three days are reached, so the flag of day 4 is too early.
        Assert.Equal("Vuilongthaotaclai", await shop.Post("capnhatquadiemdanh.php", ("noidung", $"0-0-1-1-0-0-0-3-{shop.Today}")));
        // Days may be claimed late and out of order: day 2 after day 3. It pays 490 diamonds, 10
        // to 500, and no stones.
        Assert.Equal("OK|0|500", await shop.Post("capnhatquadiemdanh.php", ("noidung", $"0-1-1-0-0-0-0-3-{shop.Today}")));
        Assert.Equal(500, await shop.Count(9999));

        // The next day the start-up counts it; a count raised twice in a day is refused.
        shop.Clock.Now = shop.Clock.Now.AddDays(1);
        // Today is read after the clock moved, so the text carries the new day number. Raising the
        // count from 3 to 4 without a new flag pays nothing and is accepted once for that day.
        Assert.Equal("OK|0|500", await shop.Post("capnhatquadiemdanh.php", ("noidung", $"0-1-1-0-0-0-0-4-{shop.Today}")));
        Assert.Equal("Vuilongthaotaclai", await shop.Post("capnhatquadiemdanh.php", ("noidung", $"0-1-1-0-0-0-0-5-{shop.Today}")));

        // Starts from six claimed days with the seventh reached, so only room in the bag can stop
        // the claim. The stored text has to stay as it was, or the prize would be lost instead of
        // waiting.
        await shop.Sql("UPDATE profile_players SET checkin = @c WHERE device = @d", ("c", $"1-1-1-1-1-1-0-7-{shop.Today}"), ("d", Device));
        await shop.FillBag(120);
        Assert.Equal("Tuidaday", await shop.Post("capnhatquadiemdanh.php", ("noidung", $"1-1-1-1-1-1-1-7-{shop.Today}")));
        Assert.Equal($"1-1-1-1-1-1-0-7-{shop.Today}", await shop.Text("checkin"));
    }

    /// <summary>
    /// The last field of video_free counts the free spins, and 4 leaves one before the limit of 5.
    /// After "OK" the reply gives gold, diamonds, the piece won, its item and quantity, the tickets
    /// left and the free spins used.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task Wheel_spins_count_free_turns_and_tickets_and_a_raised_ticket_count_is_refused(string kind)
    {
        await using var shop = await Shop.Start(kind);
        await shop.Wallet(1000, 0);
        await shop.Sql("UPDATE profile_players SET video_free = '0-0-0-0-0-4', counts_day = @day, spin_tickets = 3 WHERE device = @d", ("day", shop.Today), ("d", Device));
        shop.Draws.Push(0);   // piece 0: 20000 gold
        Assert.Equal("OK|21000|0|0|0|20000|3|5|0", await shop.Post("quayvongquay.php", ("Loai", "FREE")));
        Assert.Equal("0-0-0-0-0-5", await shop.Text("video_free"));
        Assert.Equal("hetluot", await shop.Post("quayvongquay.php", ("Loai", "FREE")));
        shop.Draws.Push(170_000);   // piece 1: 150 stones
        Assert.Equal("OK|21000|0|1|9999|150|2|5|0", await shop.Post("quayvongquay.php", ("Loai", "VE")));
        Assert.Equal(150, await shop.Count(9999));
        // The fifth counter went up once for the free spin and once for the ticket spin. The spin
        // refused for want of turns did not count.
        Assert.Equal("0-0-0-0-2-0-0-0", await shop.Text("legend_counters"));

        // Two tickets are left, so an upload of 3 is refused and the stored 2 stays. An upload
        // equal to the stored count is accepted.
        Assert.Equal("Vuilongthaotaclai", await shop.Post("capnhatsove.php", ("VeQuay", "3"), ("NoiDungData", "0-0-0-0-2-0-0-0")));
        Assert.Equal("2", await shop.Text("spin_tickets"));
        Assert.Equal("OK", await shop.Post("capnhatsove.php", ("VeQuay", "2"), ("NoiDungData", "0-0-0-0-2-0-0-0")));

        // No empty slot: no spin at all.
        await shop.FillBag(120);
        shop.Draws.Push(975_000);
        // The wheel spells this reply in lower case, unlike the chests' "Tuidaday", and the
        // comparison is case-sensitive.
        Assert.Equal("tuidaday", await shop.Post("quayvongquay.php", ("Loai", "VE")));
    }

    /// <summary>
    /// STT is a zero-based index, so Claim(3, ...) asks for day 4. A claim needs that day of the
    /// month to have come and the pass level to reach it. The clock starts on the 20th, so at first
    /// only the level decides.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task Pass_claims_need_the_day_and_the_level_and_are_granted_once(string kind)
    {
        await using var shop = await Shop.Start(kind);
        (string, string)[] Claim(int stt, string track) => [("STT", stt.ToString(CultureInfo.InvariantCulture)), ("TheLoai", track),
            ("VeFree", NewAccount.PassText), ("VeVip", NewAccount.PassText), ("VePremium", NewAccount.PassText)];
        Assert.Equal("Vuilongthaotaclai", await shop.Post("capnhatvethang.php", Claim(3, "FREE")));   // level 1 < day 4
        // 1000 experience makes level 5: index 4, day 5, is granted below and index 5, day 6, is
        // refused.
        await shop.Sql("UPDATE profile_players SET pass_experience = 1000 WHERE device = @d", ("d", Device));
        Assert.Equal("OK|0|0", await shop.Post("capnhatvethang.php", Claim(3, "FREE")));
        // Twenty-eight flags, each followed by a dash: the four written out and 24 more. The VIP
        // text checked next stays fresh, since a claim marks its own track only.
        Assert.Equal("0-0-0-1-" + string.Concat(Enumerable.Repeat("0-", 24)), await shop.Text("pass_free"));
        Assert.Equal(NewAccount.PassText, await shop.Text("pass_vip"));
        Assert.Equal(2, await shop.Count(9998));   // the free track's day 4: 2 star stones
        Assert.Equal("bandanhanphanthuongnay", await shop.Post("capnhatvethang.php", Claim(3, "FREE")));
        Assert.Equal("Vuilongthaotaclai", await shop.Post("capnhatvethang.php", Claim(5, "FREE")));   // level 5 < day 6
        Assert.Equal("OK|0|0", await shop.Post("capnhatvethang.php", Claim(4, "VIP")));
        shop.Clock.Now = new DateTimeOffset(2026, 12, 2, 5, 0, 0, TimeSpan.Zero);   // the 2nd of the month: day 3 is not open yet
        Assert.Equal("Vuilongthaotaclai", await shop.Post("capnhatvethang.php", Claim(2, "PREMIUM")));

        // A new month: the flags start again, in the download and for the claims.
        shop.Clock.Now = new DateTimeOffset(2027, 1, 10, 5, 0, 0, TimeSpan.Zero);
        Assert.Equal(NewAccount.PassText, (await shop.Post("getdata.php")).Split('|')[26]);
        Assert.Equal("OK|0|0", await shop.Post("capnhatvethang.php", Claim(3, "FREE")));
        // The VIP flag claimed in December is gone although January's claim was on the free track,
        // so a new month clears the stored flags of the other tracks too.
        Assert.Equal(NewAccount.PassText, await shop.Text("pass_vip"));
    }

    /// <summary>
    /// All three claims ask for the same day with the same 250 experience. The free one succeeds,
    /// so the level is high enough and the setting alone refuses the other two. The flag texts are
    /// posted empty, and the grant does not depend on them.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task The_paid_tracks_setting_locks_vip_and_premium(string kind)
    {
        await using var shop = await Shop.Start(kind, new() { [Vexgrove.Server.Shop.ShopModule.PaidTracks] = "0" });
        await shop.Sql("UPDATE profile_players SET pass_experience = 250 WHERE device = @d", ("d", Device));
        (string, string)[] Claim(string track) => [("STT", "1"), ("TheLoai", track), ("VeFree", ""), ("VeVip", ""), ("VePremium", "")];
        Assert.Equal("Vuilongthaotaclai", await shop.Post("capnhatvethang.php", Claim("VIP")));
        Assert.Equal("Vuilongthaotaclai", await shop.Post("capnhatvethang.php", Claim("PREMIUM")));
        Assert.Equal("OK|0|0", await shop.Post("capnhatvethang.php", Claim("FREE")));
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task Two_concurrent_claims_of_one_mail_give_its_items_once(string kind)
    {
        await using var shop = await Shop.Start(kind);
        // The subject contains "/" and "|", which separate fields in the mail list, and they are
        // missing from the listed subject. Item 424242 does not appear either, so the attachment
        // count is 2, not 3.
        await shop.Server.Database.Write(s => Vexgrove.Server.Mail.Mail.Send(s, 1, Device, "Gift/|", "Thanks", [(9999, 500), (1015, 1), (424242, 1)], 0));
        await shop.Server.Database.Write(s => Vexgrove.Server.Mail.Mail.Send(s, 1, "someone-else", "Not yours", "", [(9999, 1)], 0));
        var list = await shop.Post("gethomthu.php");
        Assert.Equal("1|1/Gift/Thanks/2.9999-500.1015-1", list);
        var replies = await Task.WhenAll(shop.Post("clicknhanthu.php", ("Maso", "1")), shop.Post("clicknhanthu.php", ("Maso", "1")));
        // Either request may win, so the replies are sorted first; in ordinal order a digit comes
        // before "E".
        Assert.Equal(["2.9999-500.1015-1", "Err"], replies.Order(StringComparer.Ordinal));
        Assert.Equal(500, await shop.Count(9999));
        Assert.Equal(1, await shop.Count(1015));
        Assert.Equal("0", await shop.Post("gethomthu.php"));
        Assert.Equal("Err", await shop.Post("clicknhanthu.php", ("Maso", "2")));   // another account's mail
    }

    /// <summary>
    /// The list after the refusal still shows the letter with its attachment, so it can be claimed
    /// once there is room. The empty part between the two slashes is the empty message text.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task A_mail_that_does_not_fit_the_bag_is_refused_and_kept(string kind)
    {
        await using var shop = await Shop.Start(kind);
        await shop.FillBag(120);
        await shop.Server.Database.Write(s => Vexgrove.Server.Mail.Mail.Send(s, 1, Device, "Gift", "", [(1015, 1)], 0));
        Assert.Equal("Err", await shop.Post("clicknhanthu.php", ("Maso", "1")));
        Assert.Equal("1|1/Gift//1.1015-1", await shop.Post("gethomthu.php"));
        Assert.Equal(0, await shop.Count(1015));
    }
}
