using System.Globalization;
using System.Net;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Pets;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Shop;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Pets;

/// <summary>
/// The dice board on the server, which draws and keeps the board and the token's position, rolls, pays
/// and counts (the device only shows the answers).
///
/// - "PET/loadtextxuxxac.php": "position/board"; an account without a valid board (or with a position
///   outside 0..31) gets a new one at position 0, stored.
/// - "PET/lacxucxac.php": takes one unstarred die (9986) from the bag copy, lands on one of the next six
///   cells by their landing weights, puts the cell's prize into the bag copy (what does not fit goes by
///   mail), starts a new board after cell 31, counts the roll and mails the milestone chest at 10, 30 ...
///   190; all in one durable transaction with a ledger row. Answers
///   "OK|face|cell|item|quantity|mailed|total|position|board"; without a die 409 "Refused".
/// - "PET/demquayxucxac.php": the roll total, without counting.
/// - "PET/muaxucxac.php": one die for 100,000 diamonds into the bag copy, refused without the diamonds or
///   room; answers "OK|gold|diamonds".
/// - "PET/capnhattextvavitri.php": the device's copy of board and position is not taken; answers "OK".
/// </summary>
public sealed class DiceModule : ServerModule
{
    public const string MailTitle = "Xúc xắc";

    public override int Order => 130;

    public override IEnumerable<Migration> Migrations =>
    [
        new("pets-dice-001",
            """
            CREATE TABLE pets_dice (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                board TEXT NOT NULL,
                position BIGINT NOT NULL,
                PRIMARY KEY (server, device))
            """),
    ];

    private static ItemCatalogue Catalogue => InventoryModule.Catalogue();

    private static long Now(EndpointRequest req) => req.Clock.GetUtcNow().ToUnixTimeSeconds();

    private static string I(long v) => v.ToString(CultureInfo.InvariantCulture);

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("PET/loadtextxuxxac.php", async req =>
        {
            var account = await req.RequireAccount();
            return await req.Db.Write(async s =>
            {
                var (board, position) = await Board(s, account.Server, account.Device, req);
                return I(position) + "/" + board;
            }, durable: true);
        });

        endpoints.Add("PET/capnhattextvavitri.php", async req =>
        {
            await req.RequireAccount();
            return "OK";
        });

        endpoints.Add("PET/demquayxucxac.php", async req =>
        {
            var account = await req.RequireAccount();
            var rolls = await req.Db.Read(s => s.Scalar("SELECT dice_rolls FROM profile_players WHERE server = @s AND device = @d",
                ("s", account.Server), ("d", account.Device)));
            return I(rolls is null ? 0 : Convert.ToInt64(rolls, CultureInfo.InvariantCulture));
        });

        endpoints.Add("PET/lacxucxac.php", async req =>
        {
            var account = await req.RequireAccount();
            var now = Now(req);
            return await req.Db.Write(async s =>
            {
                var book = await ShopBook.Open(s, account.Server, account.Device, now, 0, Catalogue);
                if (book.Bag.CountUnstarred(DiceBoard.Die) < 1) throw Refused();
                book.Bag.RemoveTrangBi(DiceBoard.Die, 1);
                book.BagChanged();
                var (text, position) = await Board(s, account.Server, account.Device, req);
                var board = DiceBoard.Parse(text)!;
                var target = DiceBoard.Target(board, position, req.Draws);
                var face = target - position;
                var prize = DiceBoard.Rewards[board[target]];
                var item = Catalogue.Find(prize.Item)!;
                var mailed = book.Add(item, prize.Quantity);
                if (mailed > 0) await Mail.Mail.Send(s, account.Server, account.Device, MailTitle, prize.Item, mailed, now);
                if (target >= DiceBoard.Last)
                {
                    text = DiceBoard.Draw(req.Draws);
                    position = 0;
                }
                else
                {
                    position = target;
                }
                await Store(s, account.Server, account.Device, text, position);
                var total = Convert.ToInt64(await s.Scalar("SELECT dice_rolls FROM profile_players WHERE server = @s AND device = @d",
                    ("s", account.Server), ("d", account.Device)), CultureInfo.InvariantCulture) + 1;
                await s.Execute("UPDATE profile_players SET dice_rolls = @n WHERE server = @s AND device = @d",
                    ("n", total), ("s", account.Server), ("d", account.Device));
                var milestone = DiceBoard.MilestoneAt((int)Math.Min(total, int.MaxValue));
                if (milestone >= 0)
                {
                    var (chestItem, chestQuantity) = DiceBoard.MilestoneItems[milestone];
                    await Mail.Mail.Send(s, account.Server, account.Device, MailTitle, chestItem, chestQuantity, now);
                }
                book.Note("dice.roll", $"face={face};cell={target};item={prize.Item};quantity={prize.Quantity};mailed={mailed};total={total}");
                await book.Save(now);
                return string.Join('|', "OK", I(face), I(target), I(prize.Item), I(prize.Quantity), I(mailed), I(total), I(position), text);
            }, durable: true);
        });

        endpoints.Add("PET/muaxucxac.php", async req =>
        {
            var account = await req.RequireAccount();
            var now = Now(req);
            return await req.Db.Write(async s =>
            {
                var book = await ShopBook.Open(s, account.Server, account.Device, now, 0, Catalogue);
                var die = Catalogue.Find(DiceBoard.Die)!;
                if (book.Diamonds < DiceBoard.DiePrice || !book.Fits(die, 1)) throw Refused();
                book.Diamonds -= DiceBoard.DiePrice;
                book.Add(die, 1);
                book.Note("dice.buy", "die=1");
                await book.Save(now);
                return "OK|" + book.Balances;
            }, durable: true);
        });
    }

    public static EndpointRefusal Refused() => new(HttpStatusCode.Conflict, "Refused");

    /// <summary>The account's board and position; a missing or broken one (position outside 0..31, short board) is drawn anew at 0.</summary>
    private static async Task<(string board, int position)> Board(DbSession s, int server, string device, EndpointRequest req)
    {
        await PlayerRecords.Ensure(s, server, device, Now(req));
        var row = await s.Row("SELECT board, position FROM pets_dice WHERE server = @s AND device = @d", ("s", server), ("d", device));
        if (row is not null)
        {
            var text = row.Text("board");
            var position = row.Long("position");
            if (DiceBoard.Parse(text) is not null && position is >= 0 and < DiceBoard.Last) return (text, (int)position);
        }
        var fresh = DiceBoard.Draw(req.Draws);
        await Store(s, server, device, fresh, 0);
        return (fresh, 0);
    }

    private static Task Store(DbSession s, int server, string device, string board, int position) => s.Execute(
        """
        INSERT INTO pets_dice (server, device, board, position) VALUES (@s, @d, @b, @p)
        ON CONFLICT (server, device) DO UPDATE SET board = excluded.board, position = excluded.position
        """, ("s", server), ("d", device), ("b", board), ("p", position));
}
