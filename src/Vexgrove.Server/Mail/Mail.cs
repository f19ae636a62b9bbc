using System.Globalization;
using Vexgrove.Game.Inventory;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Shop;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Mail;

/// <summary>
/// Server mail: notices and deliveries with attached items (what a grant could not fit into the bag,
/// auction goods, pet-sale food, gifts), sent by the server's own features through <see cref="Mail.Send"/>
/// inside their granting transaction, so a mail exists exactly when its grant does.
///
/// - "gethomthu.php": the account's unclaimed mails, "n|mail|mail...", a mail "Maso/title/text/attachments"
///   with the attachments "k.id-qty.id-qty".
/// - "clicknhanthu.php" (`Maso`): the claim. One transaction marks the mail claimed only when it is the
///   caller's, unclaimed, and every attachment fits into the server's copy of the bag, and adds them
///   there; the reply is the attachment text. Anything else answers "Err" and changes nothing.
/// </summary>
public sealed class MailModule : ServerModule
{
    public override IEnumerable<Migration> Migrations =>
    [
        new("mail-001",
            """
            CREATE TABLE mail_items (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                sent_at BIGINT NOT NULL,
                title TEXT NOT NULL,
                item BIGINT NOT NULL,
                quantity BIGINT NOT NULL,
                claimed BIGINT NOT NULL DEFAULT 0)
            """),
        new("mail-002",
            """
            CREATE TABLE mail_letters (
                id {id},
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                sent_at BIGINT NOT NULL,
                title TEXT NOT NULL,
                body TEXT NOT NULL,
                attachments TEXT NOT NULL,
                claimed BIGINT NOT NULL DEFAULT 0);
            CREATE INDEX mail_letters_account ON mail_letters (server, device, claimed);
            INSERT INTO mail_letters (server, device, sent_at, title, body, attachments, claimed)
                SELECT server, device, sent_at, title, '', '1.' || item || '-' || quantity, claimed FROM mail_items;
            DROP TABLE mail_items
            """),
    ];

    // After the bag's and the player records' tables.
    public override int Order => 150;

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("gethomthu.php", async req =>
        {
            var account = await req.RequireAccount();
            var rows = await req.Db.Read(s => s.Rows(
                "SELECT id, title, body, attachments FROM mail_letters WHERE server = @s AND device = @d AND claimed = 0 ORDER BY id",
                ("s", account.Server), ("d", account.Device)));
            var mails = rows.Select(r => string.Join('/', r.Long(0).ToString(CultureInfo.InvariantCulture), r.Text(1), r.Text(2), r.Text(3)));
            return string.Join('|', mails.Prepend(rows.Count.ToString(CultureInfo.InvariantCulture)));
        });

        endpoints.Add("clicknhanthu.php", async req =>
        {
            var account = await req.RequireAccount();
            var id = req.Form.Long("Maso", 0);
            var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
            var today = new Profile.ServerDay(req.Settings.Text(Profile.ProfileSettings.Zone, Profile.ProfileSettings.DefaultZone)).Number(req.Clock.GetUtcNow());
            var catalogue = InventoryModule.Catalogue();
            return await req.Db.Write(async s =>
            {
                var row = await s.Row("SELECT attachments FROM mail_letters WHERE id = @i AND server = @s AND device = @d AND claimed = 0",
                    ("i", id), ("s", account.Server), ("d", account.Device));
                if (row is null) return "Err";
                var text = row.Text(0);
                var items = Mail.Attachments(text, catalogue);
                var book = await ShopBook.Open(s, account.Server, account.Device, now, today, catalogue);
                var trial = new InventorycodeSO(book.Bag.Size) { inventoryItems = [.. book.Bag.inventoryItems] };
                if (items.Any(a => trial.AddItem(a.Item, a.Quantity, 0, 0, 0) != 0)) return "Err";
                // The device lists and adds a mail's items last first; the server's copy takes them in the
                // same order so the two bags agree slot for slot.
                foreach (var (item, qty) in Enumerable.Reverse(items)) book.Add(item, qty);
                // Only the unclaimed row is marked: a second claim running beside this one finds none.
                if (await s.Execute("UPDATE mail_letters SET claimed = 1 WHERE id = @i AND claimed = 0", ("i", id)) != 1) return "Err";
                book.Note("mail", id.ToString(CultureInfo.InvariantCulture));
                await book.Save(now);
                return text;
            }, durable: true);
        });
    }
}

public static class Mail
{
    /// <summary>
    /// Sends one mail. Titles and texts lose '/' and '|' (the list's separators); attachments are
    /// catalogue items with a positive quantity, others are left out.
    /// </summary>
    public static Task Send(DbSession s, int server, string device, string title, string text, IEnumerable<(int Item, int Quantity)> attachments, long now)
    {
        static string Clean(string t) => new(t.Where(c => c is not ('/' or '|' or '\n' or '\r')).ToArray());
        var catalogue = InventoryModule.Catalogue();
        var list = attachments.Where(a => a.Quantity > 0 && catalogue.Find(a.Item) is not null).ToList();
        var att = string.Join('.', list.Select(a => a.Item.ToString(CultureInfo.InvariantCulture) + "-" + a.Quantity.ToString(CultureInfo.InvariantCulture))
            .Prepend(list.Count.ToString(CultureInfo.InvariantCulture)));
        return s.Execute(
            "INSERT INTO mail_letters (server, device, sent_at, title, body, attachments) VALUES (@s, @d, @t, @title, @body, @a)",
            ("s", server), ("d", device), ("t", now), ("title", Clean(title)), ("body", Clean(text)), ("a", att));
    }

    /// <summary>One attachment of an item, the form the grants use.</summary>
    public static Task Send(DbSession s, int server, string device, string title, int item, int quantity, long now) =>
        Send(s, server, device, title, "", [(item, quantity)], now);

    /// <summary>The catalogue items of an attachment text ("k.id-qty..."); unknown ids are skipped.</summary>
    public static List<(ItemSO Item, int Quantity)> Attachments(string text, ItemCatalogue catalogue)
    {
        var list = new List<(ItemSO, int)>();
        var p = text.Split('.');
        if (!int.TryParse(p[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var k)) return list;
        for (var i = 1; i <= k && i < p.Length; i++)
        {
            var a = p[i].Split('-');
            if (a.Length == 2 && int.TryParse(a[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                && int.TryParse(a[1], NumberStyles.None, CultureInfo.InvariantCulture, out var qty) && catalogue.Find(id) is { } item)
                list.Add((item, qty));
        }
        return list;
    }
}
