/*
 * Handles the posts that spend or grant gold, diamonds, items, heroes, spins and pass rewards. A
 * handler first checks the account and reads the form, then passes a function to Decide, which
 * opens a ShopBook in one transaction, runs the function on it and saves the book if the reply
 * starts with "OK". The function tests every refusal first, changes the book in memory, and writes
 * single columns through the same session. News lines travel back in the Outcome: they are logged
 * inside the transaction and published once it has ended. Tickets works without a book and runs
 * its own transaction, and the two inline endpoints only check the account and answer.
 */
using System.Globalization;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Shop;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Shop;

/// <summary>
/// The shop, the free rewards, the check-in, the lucky wheel and the monthly pass, decided here:
/// every draw, price, prize and time is the server's; the game posts what the player pressed, shows
/// the answer and then sends its usual syncs (which now agree with the server's copies).
///
/// Each decision is one durable transaction over the server's copies (<see cref="ShopBook"/>) with a
/// ledger row. A refusal answers one word, the notice the game shows, and changes nothing:
/// "Khongduvang", "Khongdukimcuong", "Tuidaday"/"tuidaday", "Vuilongthaotaclai", "hetluot", "hetve",
/// "bandanhanphanthuongnay". A grant answers "OK|gold|diamonds|..." with the new balances.
///
/// - "moruong.php" (`Loai` a chest operation, `BanDoXanh`, `BanDoTim`): "OK|gold|diamonds|prizes",
///   prizes the item numbers joined by '.' or "H" and the hero's roster number.
/// - "doivang.php" (`Loai` 1 or 2): diamonds for gold.
/// - "quayvongquay.php" (`Loai` FREE or VE): "OK|gold|diamonds|piece|item|amount|tickets|free|compensated".
/// - "capnhatvideofree.php" (`noidung`): a claim of the next free reward tier, one step past the record.
/// - "capnhatquadiemdanh.php" (`noidung`): a check-in day claimed, or the start-up's count of days online.
/// - "capnhatvethang.php" (`STT`, `TheLoai`): a pass reward.
/// - "capnhatsove.php" (`VeQuay`, `NoiDungData`): the ticket count, never above the server's; the counters are never lowered.
/// - "capnhatDataVersion.php", "capnhathero.php": answered, but the free times and the roster stay the server's.
/// </summary>
public sealed class ShopModule : ServerModule
{
    /// <summary>Server setting: 0 locks the VIP and premium tracks of the pass; 1 (default) opens them to everyone.</summary>
    public const string PaidTracks = "pass.paid_tracks";

    /// <summary>
    /// The pass_month column starts at 0, which the pass code reads as "no month recorded yet":
    /// existing pass flags then count as current instead of being reset. ShopBook.Save fills
    /// shop_ledger with one row per Note.
    /// </summary>
    public override IEnumerable<Migration> Migrations =>
    [
        new("shop-001",
            """
            CREATE TABLE shop_ledger (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                at BIGINT NOT NULL,
                op TEXT NOT NULL,
                detail TEXT NOT NULL,
                gold BIGINT NOT NULL,
                diamonds BIGINT NOT NULL);
            CREATE INDEX shop_ledger_account ON shop_ledger (server, device, at);
            CREATE TABLE shop_heroes (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                roster TEXT NOT NULL,
                PRIMARY KEY (server, device));
            CREATE TABLE shop_news (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                at BIGINT NOT NULL,
                line_vi TEXT NOT NULL,
                line_en TEXT NOT NULL,
                line_id TEXT NOT NULL);
            ALTER TABLE profile_players ADD COLUMN pass_month BIGINT NOT NULL DEFAULT 0
            """),
    ];

    // After the player, bag, gold and diamond tables.
    public override int Order => 200;

    /// <summary>
    /// The names are matched to handlers here; the two inline ones write nothing, so a post to them
    /// cannot move the chest times or the roster that Chest maintains.
    /// </summary>
    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("moruong.php", Chest);
        endpoints.Add("doivang.php", Exchange);
        endpoints.Add("quayvongquay.php", Wheel);
        endpoints.Add("capnhatvideofree.php", FreeTier);
        endpoints.Add("capnhatquadiemdanh.php", CheckIn);
        endpoints.Add("capnhatvethang.php", Pass);
        endpoints.Add("capnhatsove.php", Tickets);
        // The two posted times are read and their values dropped. The free chest times change in
        // Chest, through SetColumn.
        endpoints.Add("capnhatDataVersion.php", async req =>
        {
            await req.RequireAccount();
            req.Form.Long("timevang");
            req.Form.Long("timeruby");
            return "OK";
        });
        // The posted roster is not read at all; heroes are won through ShopBook.WinHero.
        endpoints.Add("capnhathero.php", async req =>
        {
            await req.RequireAccount();
            return "OK";
        });
    }

    /// <summary>
    /// Reply is both the answer to the game and the signal to Decide: the prefix "OK" means save,
    /// anything else means refused.
    /// </summary>
    private sealed record Outcome(string Reply, IReadOnlyList<ShopNews.Line> News)
    {
        /// <summary>
        /// The word must not begin with "OK", or Decide would save the book for a refusal.
        /// </summary>
        public static Outcome Refuse(string word) => new(word, []);
    }

    private static ItemCatalogue Catalogue => InventoryModule.Catalogue();

    private static ShopFile Content => GameContent.Shared.Shop;

    /// <summary>
    /// Whole seconds since the Unix epoch, the same unit as the stored free chest times, so they
    /// can be compared and added directly.
    /// </summary>
    private static long Now(EndpointRequest req) => req.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// The zone setting decides when the server's day number and the pass month turn over, so
    /// changing it moves the daily resets, the check-in day and the pass dates together.
    /// </summary>
    private static ServerDay Calendar(EndpointRequest req) => new(req.Settings.Text(ProfileSettings.Zone, ProfileSettings.DefaultZone));

    /// <summary>
    /// For server 3 and the name Lan this gives "(SV3)Lan"; a record with an empty name shows the
    /// player id instead.
    /// </summary>
    private static string PlayerName(ShopBook b, Account a) => "(SV" + a.Server.ToString(CultureInfo.InvariantCulture) + ")" + (b.Record.Name.Length > 0 ? b.Record.Name : a.PlayerId);

    /// <summary>Runs one decision in one durable transaction, then publishes its news.</summary>
    private static async Task<string> Decide(EndpointRequest req, Account account, Func<ShopBook, Account, long, long, Task<Outcome>> work)
    {
        // Read once and handed to the handler, Save and the news log, so that the rows of one
        // decision carry the same time.
        var now = Now(req);
        var today = Calendar(req).Number(req.Clock.GetUtcNow());
        var outcome = await req.Db.Write(async s =>
        {
            var book = await ShopBook.Open(s, account.Server, account.Device, now, today, Catalogue);
            var o = await work(book, account, now, today);
            // A refusal skips Save, so changes made to the book in memory are dropped. Statements
            // already run through the session are not undone by this branch, so a handler has to
            // settle every refusal before its first SetColumn, SaveDaily or other direct write.
            if (o.Reply.StartsWith("OK", StringComparison.Ordinal))
            {
                await book.Save(now);
                foreach (var n in o.News) await ShopNews.Log(s, account.Server, account.Device, now, n);
            }
            return o;
        }, durable: true);
        // Runs after the write has returned, so a transaction that throws publishes nothing. A
        // refusal carries an empty list.
        await ShopNews.Publish(req.Http.RequestServices, outcome.News);
        return outcome.Reply;
    }

    /// <summary>
    /// An unknown operation is rejected before a transaction starts. Inside it, the order is time
    /// or price check, draw, room check, placing, payment and then the column writes, so each
    /// refusal comes before anything has been paid or stored.
    /// </summary>
    private static async Task<string> Chest(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var offer = ShopTables.Chest(req.Form.Text("Loai")) ?? throw EndpointRefusal.BadRequest();
        var blue = req.Form.IntOr("BanDoXanh", 0, 0, 1) == 1;
        var purple = req.Form.IntOr("BanDoTim", 0, 0, 1) == 1;
        return await Decide(req, account, async (book, account, now, today) =>
        {
            var news = new List<ShopNews.Line>();
            if (offer.Free)
            {
                // The stored value is the time the last free opening set as its end of waiting.
                // Equality still refuses: with 1000 stored, a post at 1000 is turned away and one
                // at 1001 goes through.
                var at = offer.Kind == ChestKind.Hero ? book.Record.DiamondChestAt : book.Record.GoldChestAt;
                if (at >= now) return Outcome.Refuse("Vuilongthaotaclai");
            }
            else if (offer.PaidInGold ? book.Gold < offer.Price : book.Diamonds < offer.Price)
            {
                return Outcome.Refuse(offer.PaidInGold ? "Khongduvang" : "Khongdukimcuong");
            }
            var groups = Catalogue.ItemEquidArray;
            var stone = Catalogue.Find(Content.itemDa)!;
            string prizes;
            if (offer.Kind == ChestKind.Hero)
            {
                var h = ChestDraws.Hero(GameContent.Shared.Heroes.ListHeroSO.Count, req.Draws);
                // One draw picks the hero and the loop grants that same hero once per draw. With
                // three draws an unowned hero becomes "1|0" and then gains two levels.
                for (var i = 0; i < offer.Draws; i++) book.WinHero(h);
                prizes = "H" + ShopBook.I(h);
            }
            else if (offer.Draws == 1)
            {
                var prize = ChestDraws.Equipment(groups, offer.Kind == ChestKind.Premium, req.Draws);
                if (prize is null) return Outcome.Refuse("Tuidaday");
                // Stones replace the equipment rather than coming with it. If this gives 3, the
                // bag receives 3 stones and no equipment, yet the reply and the ledger still carry
                // the number of the drawn equipment.
                var stones = offer.Kind == ChestKind.Premium ? ChestDraws.PremiumStones(ChestDraws.Tier(prize.ID), blue, purple) : 0;
                var (what, qty) = stones > 0 ? (stone, stones) : ((ItemSO)prize, 1);
                // Room is checked before anything is placed: a prize that does not fit whole is refused whole.
                if (!book.Fits(what, qty)) return Outcome.Refuse("Tuidaday");
                book.Add(what, qty);
                if (stones == 0 && ChestDraws.Announced(prize.ID)) news.Add(ShopNews.Chest(PlayerName(book, account), prize));
                prizes = ShopBook.I(prize.ID);
            }
            else
            {
                // The result is used in the opposite sense to IsInventoryFull in Wheel: here true
                // lets the opening go on and false refuses it as a full bag. Keep the negation
                // when touching this line.
                if (!book.Bag.IsInventoryFull_soluong(offer.Draws)) return Outcome.Refuse("Tuidaday");
                var list = new List<string>();
                for (var i = 0; i < offer.Draws; i++)
                {
                    var prize = ChestDraws.Equipment(groups, premium: true, req.Draws);
                    // A draw without a prize adds no number to the list, so the reply can name
                    // fewer prizes than the offer has draws.
                    if (prize is null) continue;
                    var stones = ChestDraws.CardStones(ChestDraws.Tier(prize.ID), blue, purple);
                    book.Add(stones > 0 ? stone : prize, stones > 0 ? stones : 1);
                    if (ChestDraws.Announced(prize.ID)) news.Add(ShopNews.Chest(PlayerName(book, account), prize));
                    list.Add(ShopBook.I(prize.ID));
                }
                prizes = string.Join('.', list);
            }
            // Free offers pass through here too, so the Price in their table entry is what they
            // cost.
            if (offer.PaidInGold) book.Gold -= offer.Price;
            else book.Diamonds -= offer.Price;
            // Stores the end of the next wait, which the check at the top compares with the
            // current time. It is written directly through the session, which is why it stands
            // after the last refusal.
            if (offer.Free)
                await book.SetColumn(offer.Kind == ChestKind.Hero ? "diamond_chest_at" : "gold_chest_at", now + ShopTables.FreeChestSeconds);
            // The first noted operation also names the account ledger entries that Save books for
            // gold, diamonds and items.
            book.Note(offer.Operation, prizes);
            // Equipment chests (single, fifteen and the free timed one) count for the daily chest quest.
            if (offer.Kind != ChestKind.Hero) await Vexgrove.Server.Quests.QuestDays.AddChests(book.Session, account.Server, account.Device, today, offer.Draws);
            return new Outcome("OK|" + book.Balances + "|" + prizes, news);
        });
    }

    /// <summary>
    /// A Loai without a deal in the table is a bad request, while too few diamonds is a normal
    /// refusal. Nothing here needs awaiting, so the function returns finished tasks.
    /// </summary>
    private static async Task<string> Exchange(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var deal = ShopTables.Exchange(req.Form.Int("Loai")) ?? throw EndpointRefusal.BadRequest();
        return await Decide(req, account, (book, _, _, _) =>
        {
            if (book.Diamonds < deal.Diamonds) return Task.FromResult(Outcome.Refuse("Khongdukimcuong"));
            // Both sides change in memory only; Save writes them together and books the two
            // differences in the account ledger.
            book.Diamonds -= deal.Diamonds;
            book.Gold += deal.Gold;
            book.Note("doivang", ShopBook.I(deal.Diamonds));
            return Task.FromResult(new Outcome("OK|" + book.Balances, []));
        });
    }

    private static async Task<string> Wheel(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var free = req.Form.Text("Loai") switch
        {
            "FREE" => true,
            "VE" => false,
            _ => throw EndpointRefusal.BadRequest(),
        };
        return await Decide(req, account, async (book, account, now, today) =>
        {
            // Tested before the draw and for every spin, even one that would land on gold or
            // diamonds, so a full bag costs neither a free spin nor a ticket.
            if (book.Bag.IsInventoryFull()) return Outcome.Refuse("tuidaday");
            var flags = DailyFlags.Parse(book.Record.VideoFree);
            if (free && flags.Spins >= ShopTables.FreeSpinsPerDay) return Outcome.Refuse("hetluot");
            if (!free && book.Tickets < 1) return Outcome.Refuse("hetve");
            var pieces = Content.wheel;
            // The position in the wheel list is sent to the game as the piece, so the order of
            // that list is part of the reply and not just a detail of the content.
            var index = ChestDraws.WheelPiece(pieces.Select(p => p.Chance).ToList(), req.Draws);
            var piece = pieces[index];
            var news = new List<ShopNews.Line>();
            var item = 0;
            var compensated = 0;
            var c = Catalogue;
            ItemSO? Material(int n) => c.Find(n);
            // One piece of equipment; a bag that refuses it pays 5 diamonds instead. Returns whether it went in.
            bool Equip(ItemSO? prize)
            {
                // Set before the bag is tried, so the reply and the ledger name the drawn
                // equipment even when diamonds were paid in its place. With no prize found it
                // stays 0.
                if (prize is not null) item = prize.ID;
                if (prize is not null && book.Add(prize, 1) == 0) return true;
                compensated = 1;
                book.Diamonds += ShopTables.WheelFullBagDiamonds;
                return false;
            }
            // A label added to the wheel content needs a case here; without one the spin is still
            // used up and nothing is granted. Materials, gold and diamonds use the piece's Amount,
            // while the equipment cases place one item whatever Amount says.
            switch (piece.Label)
            {
                case "thaomoc": item = Content.itemThaoMoc; book.Add(Material(item)!, piece.Amount); break;
                case "datangsao": item = Content.itemDaTangSao; book.Add(Material(item)!, piece.Amount); break;
                case "matna": item = Content.itemMatNa; book.Add(Material(item)!, piece.Amount); break;
                case "dach": item = Content.itemDa; book.Add(Material(item)!, piece.Amount); break;
                case "vang": book.Gold += piece.Amount; break;
                case "ruby": book.Diamonds += piece.Amount; break;
                case "vukhi" or "ao" or "non" or "baotay" or "nhan":
                    Equip(c.FindEquipment(Content.wheelItems[piece.Label]));
                    break;
                case "giay":
                    // The boots are announced when they go into the bag (a free spin announced them whatever the bag did).
                    var boots = c.FindEquipment(Content.wheelItems["giay"]);
                    if (Equip(boots) && boots is not null) news.Add(ShopNews.Wheel(PlayerName(book, account), boots));
                    break;
                case "random":
                    var drawn = ChestDraws.WheelEquipment(c.ItemEquidArray, req.Draws);
                    if (Equip(drawn) && drawn is not null && ChestDraws.Announced(drawn.ID)) news.Add(ShopNews.Wheel(PlayerName(book, account), drawn));
                    break;
            }
            if (free)
            {
                // The new count is put into the local flags as well, because the reply reads Spins
                // from them. SaveDaily also stamps the day and rewrites the other daily counters,
                // so they stay consistent when the stored day was older.
                flags = flags with { Spins = flags.Spins + 1 };
                await book.SaveDaily(today, flags.Text, book.Record.AdsToday + 1);
            }
            else
            {
                book.Tickets -= 1;
            }
            await book.SetColumn("legend_counters", Quests.LegendRecords.Raise(book.Record.LegendCounters, 4, 1));
            await Vexgrove.Server.Quests.QuestDays.AddSpin(book.Session, account.Server, account.Device, today);
            book.Note(free ? "spin-free" : "spin-ticket", piece.Label + ":" + ShopBook.I(item));
            // Tickets and free spins are the figures after this spin. With 400 gold, 20 diamonds,
            // 2 tickets and no free spin used, a free spin landing on index 3, a "vang" piece of
            // 100, answers "OK|500|20|3|0|100|2|1|0".
            return new Outcome(string.Join('|', "OK", book.Balances, ShopBook.I(index), ShopBook.I(item), ShopBook.I(piece.Amount),
                ShopBook.I(book.Tickets), ShopBook.I(flags.Spins), ShopBook.I(compensated)), news);
        });
    }

    private static async Task<string> FreeTier(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        // Malformed input is rejected here, whereas an unreadable stored record is read below as a
        // fresh day with nothing claimed.
        var sent = DailyFlags.TryParse(req.Form.Text("noidung")) ?? throw EndpointRefusal.BadRequest();
        return await Decide(req, account, async (book, account, now, today) =>
        {
            var stored = DailyFlags.Parse(book.Record.VideoFree);
            // The wheel's re-post of the same tiers: nothing to claim, the server's spin count stands.
            if (sent.Tiers.SequenceEqual(stored.Tiers)) return new Outcome("OK|" + book.Balances, []);
            var next = ShopTables.NextTier(stored.Tiers);
            // Only the next tier in order can be claimed. If the next one is 3, the post must show
            // 1-1-1-0-0; both 1-1-0-1-0 and 1-1-1-1-0 are refused. A next tier above 5 means none
            // is left today.
            if (next > 5 || !sent.Tiers.SequenceEqual(DailyFlags.Prefix(next))) return Outcome.Refuse("Vuilongthaotaclai");
            var (gold, diamonds, stones) = ShopTables.Tiers[next - 1];
            book.Gold += gold;
            book.Diamonds += diamonds;
            await GrantStones(book, account, stones, now, "free reward");
            // Built from the stored record, so the spin count in the post is ignored and the one
            // kept by Wheel survives.
            var after = stored with { Tiers = DailyFlags.Prefix(next) };
            await book.SaveDaily(today, after.Text, book.Record.AdsToday + 1);
            book.Note("tier", ShopBook.I(next));
            return new Outcome("OK|" + book.Balances, []);
        });
    }

    /// <summary>Stones into the bag copy; what finds no room waits in a server mail.</summary>
    private static async Task GrantStones(ShopBook book, Account account, int stones, long now, string title)
    {
        // Returning early matters beyond saving work: ShopBook.Add marks the bag as changed even
        // for a quantity of 0, which would make Save rewrite it.
        if (stones <= 0) return;
        // Add returns what found no room. With 30 stones and space for 20, the 10 left over go
        // into a mail sent through the same session, so a full bag does not block the reward.
        var left = book.Add(Catalogue.Find(Content.itemDa)!, stones);
        if (left > 0) await Vexgrove.Server.Mail.Mail.Send(book.Session, account.Server, account.Device, title, Content.itemDa, left, now);
    }

    /// <summary>
    /// The text holds nine numbers: entries 0 to 6 are the claimed flags of the seven days, entry 7
    /// is the count of days online and entry 8 the server day last counted. One post may either
    /// raise the count or claim one day, and the handler tells the two apart by what differs from
    /// the stored text.
    /// </summary>
    private static async Task<string> CheckIn(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var text = req.Form.Text("noidung");
        if (!ProfileModule.IsIntegerList(text, 9)) throw EndpointRefusal.BadRequest();
        var sent = text.Split('-').Select(p => long.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return await Decide(req, account, async (book, account, now, today) =>
        {
            // An unreadable stored entry becomes 0, and a stored text of the wrong length becomes
            // nine zeros, so the comparisons below can index all nine places.
            var stored = book.Record.CheckIn.Split('-').Select(p => long.TryParse(p, CultureInfo.InvariantCulture, out var v) ? v : 0).ToArray();
            if (stored.Length != 9) stored = new long[9];
            // With no flag changed, the post can only be the daily count. Stored count 2 on day
            // 100 and a post of 3 with day 101 is accepted if today is 101; repeating it fails,
            // because day 101 is then already stored.
            var sameDays = Enumerable.Range(0, 7).All(i => sent[i] == stored[i]);
            // The start-up's count of days online: one more, on a server day not counted yet.
            if (sameDays && sent[7] == stored[7] + 1 && sent[8] == today && stored[8] != today)
            {
                await book.SetColumn("checkin", text);
                book.Note("checkin-day", ShopBook.I(sent[7]));
                return new Outcome("OK|" + book.Balances, []);
            }
            var changed = Enumerable.Range(0, 7).Where(i => sent[i] != stored[i]).ToList();
            // A claim may change exactly one day flag and must leave the count and the counted day
            // alone.
            if (changed.Count != 1 || sent[7] != stored[7] || sent[8] != stored[8]) return Outcome.Refuse("Vuilongthaotaclai");
            var day = changed[0] + 1;
            // The flag must go from 0 to 1, and the stored count must have reached that day: with
            // 2 days online, day 3 is refused. Days that are reached may be claimed in any order.
            if (sent[day - 1] != 1 || stored[day - 1] != 0 || stored[7] < day) return Outcome.Refuse("Vuilongthaotaclai");
            var (stones, diamonds, equipment) = ShopTables.CheckInDays[day - 1];
            if (equipment)
            {
                var ao = Catalogue.Find(Content.checkInAo)!;
                // A full bag keeps the day claimable: nothing is marked until the item fits.
                if (!book.Fits(ao, 1)) return Outcome.Refuse("Tuidaday");
                book.Add(ao, 1);
            }
            book.Diamonds += diamonds;
            // Comes after the equipment is placed, so the stones cannot take the slot that Fits
            // has just confirmed.
            await GrantStones(book, account, stones, now, "check-in");
            // The posted text can be stored as it came, since all nine numbers have been compared
            // with the stored ones and just one flag differs.
            await book.SetColumn("checkin", text);
            book.Note("checkin", ShopBook.I(day));
            return new Outcome("OK|" + book.Balances, []);
        });
    }

    /// <summary>
    /// The tier counts from 0 in the post. The month, the claimed flag, the date, the pass level,
    /// the reward and the bag room are all checked before the item is added.
    /// </summary>
    private static async Task<string> Pass(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var tier = req.Form.Int("STT", 0, ShopTables.PassDays - 1);
        var track = req.Form.Text("TheLoai");
        // The position in PassTracks also selects the flag text, the setting and the default
        // reward line, so all of these lists must keep the same order, with the free track at 0.
        var t = ShopTables.PassTracks.ToList().IndexOf(track);
        if (t < 0) throw EndpointRefusal.BadRequest();
        return await Decide(req, account, async (book, _, now, _) =>
        {
            var clock = req.Clock.GetUtcNow();
            var calendar = Calendar(req);
            var month = PassMonth(calendar, clock);
            var record = book.Record;
            var stale = await PassIsStale(book, month);
            string[] texts = stale ? [NewAccount.PassText, NewAccount.PassText, NewAccount.PassText] : [record.PassFree, record.PassVip, record.PassPremium];
            if (t > 0 && req.Settings.Int(PaidTracks, 1) == 0) return Outcome.Refuse("Vuilongthaotaclai");
            var flags = PassFlags(texts[t]);
            if (flags[tier] == 1) return Outcome.Refuse("bandanhanphanthuongnay");
            // Tier 4 is the reward of day 5: it needs the fifth of the month or later and a pass
            // level of at least 5. Earlier tiers stay claimable for the rest of the month.
            var date = tier + 1;
            if (calendar.DayOfMonth(clock) < date || ShopTables.PassLevel(record.PassExperience) < date) return Outcome.Refuse("Vuilongthaotaclai");
            var (itemNo, qty) = PassReward(req.Settings, t, tier);
            var item = Catalogue.Find(itemNo);
            if (item is null || qty <= 0) return Outcome.Refuse("Vuilongthaotaclai");
            if (!book.Fits(item, qty)) return Outcome.Refuse("Tuidaday");
            book.Add(item, qty);
            flags[tier] = 1;
            texts[t] = string.Concat(flags.Select(f => ShopBook.I(f) + "-"));
            // All three texts are written although one changed. In a new month the other two
            // columns still hold last month's flags, and stamping pass_month alone would make
            // those read as current.
            await book.SetColumn("pass_free", texts[0]);
            await book.SetColumn("pass_vip", texts[1]);
            await book.SetColumn("pass_premium", texts[2]);
            await book.SetColumn("pass_month", month);
            book.Note("pass", track + ":" + ShopBook.I(tier));
            return new Outcome("OK|" + book.Balances, []);
        });
    }

    /// <summary>The pass runs by calendar month of the server's zone: a record of an earlier month reads as fresh.</summary>
    public static long PassMonth(ServerDay calendar, DateTimeOffset now)
    {
        var local = calendar.Local(now);
        // Consecutive months give consecutive numbers across a year's end: December of year 1 is
        // 24 and January of year 2 is 25. The result is never 0, which leaves 0 free to mean that
        // no month is recorded.
        return local.Year * 12L + local.Month;
    }

    /// <summary>The record with fresh pass flags when its last claim was in an earlier month.</summary>
    public static PlayerRecord PassOfThisMonth(PlayerRecord r, object? storedMonth, ServerDay calendar, DateTimeOffset now)
    {
        var m = storedMonth is null ? 0 : Convert.ToInt64(storedMonth, CultureInfo.InvariantCulture);
        // Changes only the returned copy; the stored flags are replaced at the next claim. The
        // month rule is the same as in PassIsStale, and the two must agree or the flags shown
        // would differ from those Pass enforces.
        return m == 0 || m == PassMonth(calendar, now) ? r : r with { PassFree = NewAccount.PassText, PassVip = NewAccount.PassText, PassPremium = NewAccount.PassText };
    }

    /// <summary>
    /// Reads the month through the book's own session, inside the claim's transaction. A missing
    /// value or 0 is not stale, so flags saved without a month are kept.
    /// </summary>
    private static async Task<bool> PassIsStale(ShopBook book, long month)
    {
        var stored = await book.Session.Scalar("SELECT pass_month FROM profile_players WHERE server = @s AND device = @d",
            ("s", book.ServerNumber), ("d", book.Device));
        var m = stored is null ? 0 : Convert.ToInt64(stored, CultureInfo.InvariantCulture);
        return m != 0 && m != month;
    }

    /// <summary>28 claimed flags of a pass text (with or without the trailing '-'); missing entries read 0.</summary>
    public static int[] PassFlags(string text)
    {
        var flags = new int[ShopTables.PassDays];
        var parts = text.Split('-');
        // "1-0-1-" splits into four parts, the last one empty, and gives 1, 0, 1 followed by
        // zeros. Anything other than "1" reads as unclaimed, and parts beyond the array are
        // ignored.
        for (var i = 0; i < flags.Length && i < parts.Length; i++) flags[i] = parts[i] == "1" ? 1 : 0;
        return flags;
    }

    /// <summary>The reward of a pass tier from its track's line (setting, or the content's default).</summary>
    public static (int Item, int Quantity) PassReward(ServerSettings settings, int track, int tier)
    {
        var line = ProfileSettings.Line(settings, ProfileSettings.PassSettings[track], ProfileSettings.DefaultPassLines[track]);
        // Tiers are joined by '+' and each is "item-quantity". From "12-3+40-1", tier 1 gives item
        // 40, quantity 1, and tier 2 gives (0, 0), which Pass refuses because the quantity is not
        // positive.
        var entries = line.Split('+');
        if (tier >= entries.Length) return (0, 0);
        var p = entries[tier].Split('-');
        // NumberStyles.None accepts digits only, so an entry with a sign or a space also ends as
        // (0, 0).
        return p.Length == 2 && int.TryParse(p[0], NumberStyles.None, CultureInfo.InvariantCulture, out var item)
            && int.TryParse(p[1], NumberStyles.None, CultureInfo.InvariantCulture, out var qty) ? (item, qty) : (0, 0);
    }

    /// <summary>
    /// Lets the game lower its ticket count but not raise it. No book is opened, so this sync
    /// leaves no shop_ledger row.
    /// </summary>
    private static async Task<string> Tickets(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var tickets = req.Form.Count("VeQuay");
        var counters = req.Form.Text("NoiDungData");
        if (!ProfileModule.IsIntegerList(counters, 8)) throw EndpointRefusal.BadRequest();
        return await req.Db.Write(async s =>
        {
            var stored = await s.Scalar("SELECT spin_tickets FROM profile_players WHERE server = @s AND device = @d",
                ("s", account.Server), ("d", account.Device));
            // A missing player row counts as 0 tickets, so only a post of 0 passes the next check.
            var have = stored is null ? 0 : Convert.ToInt32(stored, CultureInfo.InvariantCulture);
            // With 3 stored, a post of 2 or 3 is written and 4 is refused. The refusal returns
            // before the counters are stored, so they are skipped as well.
            if (tickets > have) return "Vuilongthaotaclai";
            await s.Execute("UPDATE profile_players SET spin_tickets = @v WHERE server = @s AND device = @d",
                ("v", tickets), ("s", account.Server), ("d", account.Device));
            await Quests.LegendRecords.StoreCounters(s, account.Server, account.Device, counters);
            return "OK";
        }, durable: true);
    }
}
