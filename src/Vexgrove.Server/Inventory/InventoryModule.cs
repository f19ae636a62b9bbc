using System.Globalization;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Inventory;

/// <summary>
/// The player's bag, worn set and enhancement levels on the server.
///
/// - "infoinventory.php": the last bag upload of the account as the download reads it (128 item
///   strings joined by '-'); an account that never uploaded answers 128 empty slots.
/// - "capnhattrangbi.php": the bag upload (header, 18 material counts, `vitrio0`..`vitrio119`,
///   `vitrio0_item`..`vitrio7_item`). The whole form is checked before anything is written, then the
///   copy is replaced in one transaction; a refused upload changes nothing. An item number may not
///   hold more stars or points than the copy or the forge's grants give it (the forge decides them). The counts are kept with
///   the copy as sent (never negative) for the features that will audit material use. Elixirs and the
///   exchange material above the copy count as room pickups and are held to their daily limits
///   (<see cref="Run.PickupLimits"/>).
/// - "getcuonghoa.php": the 16 enhancement and elixir levels (hat, necklace, armour, weapon, amulet,
///   shoes, ring, gloves; levels first, then elixirs) joined by '|'; levels 1 and elixirs 0 until the
///   forge stores others with <see cref="EnhancementLevels.Store"/>.
/// </summary>
public sealed class InventoryModule : ServerModule
{
    public static readonly IReadOnlyList<string> CountFields =
    [
        "number_after_da", "number_after_cc", "number_after_tc", "number_after_pt", "number_after_hp", "number_after_nnl", "number_after_matna",
        "number_now_da", "number_now_cc", "number_now_tc", "number_now_pt", "number_now_hp", "number_now_nnl", "number_now_matna",
        "number_after_dongxu", "number_after_bantay", "number_now_dongxu", "number_now_bantay",
    ];

    private static readonly string[] BagFields = Enumerable.Range(0, 120).Select(i => "vitrio" + i.ToString(CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] WornFields = Enumerable.Range(0, 8).Select(i => "vitrio" + i.ToString(CultureInfo.InvariantCulture) + "_item").ToArray();

    public override IEnumerable<Migration> Migrations =>
    [
        new("inventory-001",
            """
            CREATE TABLE inventory_bags (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                slots TEXT NOT NULL,
                counts TEXT NOT NULL,
                uploads BIGINT NOT NULL,
                updated_at BIGINT NOT NULL,
                PRIMARY KEY (server, device));
            CREATE TABLE inventory_enhancement (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                levels TEXT NOT NULL,
                updated_at BIGINT NOT NULL,
                PRIMARY KEY (server, device))
            """),
    ];

    /// <summary>The catalogue uploads are checked against (the game's own content).</summary>
    public static Func<ItemCatalogue> Catalogue { get; set; } = GameCatalogue;

    /// <summary>The game's own catalogue.</summary>
    public static ItemCatalogue GameCatalogue() => GameContent.Shared.Items;

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        // Loaded now, so a server without its content folder fails at start rather than at every upload.
        _ = Catalogue();
        endpoints.Add("infoinventory.php", async req =>
        {
            var account = await req.RequireAccount();
            return await StoredBag.Download(req.Db, account.Server, account.Device);
        });

        endpoints.Add("capnhattrangbi.php", async req =>
        {
            var account = await req.RequireAccount();
            var (slots, counts) = ReadUpload(req.Form, Catalogue());
            var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
            var today = Run.PickupModule.Today(req);
            var upload = StoredBag.Parse(slots) ?? throw EndpointRefusal.BadRequest();
            await req.Db.Write(async s =>
            {
                var copy = await StoredBag.Read(s, account.Server, account.Device);
                await Run.PickupLimits.Cap(s, account.Server, account.Device, today, upload, copy);
                await Forge.ForgeModule.CheckUpload(s, account.Server, account.Device, upload, copy);
                await upload.SaveUpload(s, account.Server, account.Device, counts, now);
            }, durable: true);
            return "OK";
        });

        endpoints.Add("getcuonghoa.php", async req =>
        {
            var account = await req.RequireAccount();
            return await EnhancementLevels.Read(req.Db, account.Server, account.Device);
        });
    }

    /// <summary>Checks a whole bag upload: the stored copy and the counts as text, or a 400 refusal.</summary>
    public static (string Slots, string Counts) ReadUpload(FormFields form, ItemCatalogue catalogue)
    {
        var counts = new string[CountFields.Count];
        for (var i = 0; i < counts.Length; i++)
            counts[i] = form.Count(CountFields[i]).ToString(CultureInfo.InvariantCulture);
        return (ReadSlots(form, catalogue), string.Join('|', counts));
    }

    /// <summary>Checks the 120 bag slots and the 8 worn slots of a form: the stored copy, or a 400 refusal.</summary>
    public static string ReadSlots(FormFields form, ItemCatalogue catalogue)
    {
        var bag = new string[BagFields.Length];
        for (var i = 0; i < bag.Length; i++) bag[i] = BagSlotText.Check(form.Text(BagFields[i]), catalogue, worn: false);
        var worn = new string[WornFields.Length];
        for (var i = 0; i < worn.Length; i++) worn[i] = BagSlotText.Check(form.Text(WornFields[i]), catalogue, worn: true);
        return StoredBag.Join(bag, worn);
    }
}
