using System.Globalization;
using System.Net;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Pets;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Shop;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Pets;

/// <summary>
/// Owned pets on the server, which hatches, feeds and pays for them (the device only shows the answers
/// and then uploads its bag, which by then matches the copy here).
///
/// - "PET/motrungpet.php" (`MaSoPet`, `SoSao`; the rolled fields the device may send are not taken):
///   takes one such egg from the bag copy, rolls the pet by the shared hatching rule from the server's
///   draws, stores it; "OK|" + its record "ID/MaSoPet/GiaTri/SoSao/SatThuong/Mau/Giap". Without the egg
///   409 "Refused".
/// - "PET/loadsopethienco.php": "N|record|record…", the caller's pets in the order they hatched.
/// - "PET/capnhatpetdangchon.php" (`PetDangChon`): the deployed pet, one of the caller's or -1; "OK".
/// - "capnhatexppet.php" (`Exp_pet`): the shared pet-experience pool becomes `Exp_pet` only as the
///   pool + n, with n at least 1, within the pet food (9960) of the bag copy and within what the
///   current level still costs; n food leave the copy. "OK|pool"; anything else refused.
/// - "PET/banpet.php" (`IDPet`; the device's `ThucAnThuDuoc` is not taken): deletes the caller's pet,
///   undeploys it if it was deployed, and mails the food the sale table gives its species and stars.
///   "ThanhCong"; a pet that is not the caller's (or already sold) is refused.
/// All in durable transactions with a ledger row.
/// </summary>
public sealed class PetModule : ServerModule
{
    public const string SaleMailTitle = "Thú cưng";

    public override int Order => 140;

    public override IEnumerable<Migration> Migrations =>
    [
        new("pets-owned-001",
            """
            CREATE TABLE pets_owned (
                id {id},
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                species BIGINT NOT NULL,
                score BIGINT NOT NULL,
                stars BIGINT NOT NULL,
                damage BIGINT NOT NULL,
                health BIGINT NOT NULL,
                armour BIGINT NOT NULL,
                hatched_at BIGINT NOT NULL);
            CREATE INDEX pets_owned_account ON pets_owned (server, device)
            """),
    ];

    private static ItemCatalogue Catalogue => InventoryModule.Catalogue();

    private static DanhSachToanBoPetCS Species => GameContent.Shared.Pets;

    private static long Now(EndpointRequest req) => req.Clock.GetUtcNow().ToUnixTimeSeconds();

    private static string I(long v) => v.ToString(CultureInfo.InvariantCulture);

    public static EndpointRefusal Refused() => new(HttpStatusCode.Conflict, "Refused");

    /// <summary>A stored pet as the list sends it: id, species, score, stars, damage, health, armour.</summary>
    private static string Record(DbRow r) => string.Join('/', I(r.Long("id")), I(r.Long("species")), I(r.Long("score")), I(r.Long("stars")),
        I(r.Long("damage")), I(r.Long("health")), I(r.Long("armour")));

    private const string Columns = "id, species, score, stars, damage, health, armour";

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        _ = Species;

        endpoints.Add("PET/motrungpet.php", async req =>
        {
            var account = await req.RequireAccount();
            var species = req.Form.Int("MaSoPet", 0, DanhSachToanBoPetCS.Species - 1);
            var stars = req.Form.Int("SoSao", 1, 5);
            var entry = Species.Get(species) ?? throw Refused();
            var egg = ItemNumbers.Egg(species, stars);
            var now = Now(req);
            return await req.Db.Write(async s =>
            {
                var book = await ShopBook.Open(s, account.Server, account.Device, now, 0, Catalogue);
                if (book.Bag.CountUnstarred(egg) < 1) throw Refused();
                book.Bag.RemoveTrangBi(egg, 1);
                book.BagChanged();
                var pet = PetRoll.Roll(entry, species, stars, req.Draws);
                var id = Convert.ToInt64(await s.Scalar(
                    """
                    INSERT INTO pets_owned (server, device, species, score, stars, damage, health, armour, hatched_at)
                    VALUES (@s, @d, @p, @g, @st, @dm, @h, @a, @t) RETURNING id
                    """, ("s", account.Server), ("d", account.Device), ("p", pet.MaSoPet), ("g", pet.DiemPet), ("st", pet.SoSao),
                    ("dm", pet.SatThuong), ("h", pet.Mau), ("a", pet.Giap), ("t", now)), CultureInfo.InvariantCulture);
                book.Note("pet.egg", $"egg={egg};id={id};score={pet.DiemPet};damage={pet.SatThuong};armour={pet.Giap};health={pet.Mau}");
                await book.Save(now);
                return "OK|" + string.Join('/', I(id), I(pet.MaSoPet), I(pet.DiemPet), I(pet.SoSao), I(pet.SatThuong), I(pet.Mau), I(pet.Giap));
            }, durable: true);
        });

        endpoints.Add("PET/loadsopethienco.php", async req =>
        {
            var account = await req.RequireAccount();
            var rows = await req.Db.Read(s => s.Rows($"SELECT {Columns} FROM pets_owned WHERE server = @s AND device = @d ORDER BY id",
                ("s", account.Server), ("d", account.Device)));
            return string.Join('|', rows.Select(Record).Prepend(I(rows.Count)));
        });

        endpoints.Add("PET/capnhatpetdangchon.php", async req =>
        {
            var account = await req.RequireAccount();
            var chosen = req.Form.Long("PetDangChon", -1, long.MaxValue);
            var now = Now(req);
            return await req.Db.Write(async s =>
            {
                await PlayerRecords.Ensure(s, account.Server, account.Device, now);
                if (chosen != -1 && await Owned(s, account.Server, account.Device, chosen) is null) throw Refused();
                await s.Execute("UPDATE profile_players SET pet = @p WHERE server = @s AND device = @d",
                    ("p", chosen), ("s", account.Server), ("d", account.Device));
                return "OK";
            }, durable: true);
        });

        endpoints.Add("capnhatexppet.php", async req =>
        {
            var account = await req.RequireAccount();
            var asked = req.Form.Long("Exp_pet", 0, PetLevel.Full);
            var now = Now(req);
            return await req.Db.Write(async s =>
            {
                var book = await ShopBook.Open(s, account.Server, account.Device, now, 0, Catalogue);
                long pool = book.Record.PetExperience;
                var n = asked - pool;
                var food = book.Bag.CountUnstarred(ItemNumbers.ThucAnPet);
                if (n < 1 || n > PetLevel.Eats(pool, food)) throw Refused();
                book.Bag.RemoveTrangBi(ItemNumbers.ThucAnPet, (int)n);
                book.BagChanged();
                await s.Execute("UPDATE profile_players SET pet_experience = @e WHERE server = @s AND device = @d",
                    ("e", asked), ("s", account.Server), ("d", account.Device));
                book.Note("pet.feed", $"food={n};pool={asked}");
                await book.Save(now);
                return "OK|" + I(asked);
            }, durable: true);
        });

        endpoints.Add("PET/banpet.php", async req =>
        {
            var account = await req.RequireAccount();
            var id = req.Form.Long("IDPet", 0, long.MaxValue);
            var now = Now(req);
            return await req.Db.Write(async s =>
            {
                var pet = await Owned(s, account.Server, account.Device, id) ?? throw Refused();
                var deleted = await s.Execute("DELETE FROM pets_owned WHERE id = @i AND server = @s AND device = @d",
                    ("i", id), ("s", account.Server), ("d", account.Device));
                if (deleted != 1) throw Refused();
                await s.Execute("UPDATE profile_players SET pet = -1 WHERE server = @s AND device = @d AND pet = @i",
                    ("s", account.Server), ("d", account.Device), ("i", id));
                var food = PetRoll.SaleFood(pet.Int("species"), pet.Int("stars"));
                if (food > 0) await Mail.Mail.Send(s, account.Server, account.Device, SaleMailTitle, ItemNumbers.ThucAnPet, food, now);
                await s.Execute("INSERT INTO shop_ledger (server, device, at, op, detail, gold, diamonds) VALUES (@s, @d, @t, 'pet.sale', @x, 0, 0)",
                    ("s", account.Server), ("d", account.Device), ("t", now), ("x", $"id={id};species={pet.Long("species")};stars={pet.Long("stars")};food={food}"));
                return "ThanhCong";
            }, durable: true);
        });
    }

    private static Task<DbRow?> Owned(DbSession s, int server, string device, long id) =>
        s.Row($"SELECT {Columns} FROM pets_owned WHERE id = @i AND server = @s AND device = @d", ("i", id), ("s", server), ("d", device));
}
