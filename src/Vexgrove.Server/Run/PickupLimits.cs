using Vexgrove.Game.Inventory;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Run;

/// <summary>
/// The daily limits of room pickups, held at the bag upload.
///
/// Every grant the server decides (shop, pass, mail, dice, forge, exchanges) is written into its copy
/// of the bag before the device hears of it, and no screen of the game adds an elixir (9994..9997) or
/// the exchange material (9992) to the bag on its own: apart from a server grant the device's full bag
/// kept waiting, the only way they come in on the device is a pickup in a multiplayer room. So what an
/// upload holds of them above the server's copy is what the device picked up since its last upload.
/// The server keeps, per account and server day, how many of each kind it has taken that way, and
/// takes at most <see cref="PickupModule.ElixirLimit"/> elixirs and
/// <see cref="PickupModule.MaterialLimit"/> materials a day. Masks are not held here: selling,
/// exchanges, gift codes and challenge chests add them on the device.
///
/// What goes past the limit is capped, not refused: the upload is stored with those units taken out
/// (from the last stacks of the item) and everything else as sent. A refusal would leave the server
/// with the older bag, and since every later upload carries the same units, the device could never
/// store its bag again. The first upload of an account is its baseline, as for the forge's figures.
/// </summary>
public static class PickupLimits
{
    /// <summary>The elixirs counted against the elixir limit.</summary>
    public static readonly IReadOnlyList<int> Elixirs = [ItemNumbers.ThanDuocCC, ItemNumbers.ThanDuocST, ItemNumbers.ThanDuocHP, ItemNumbers.ThanDuocPT];

    /// <summary>The materials counted against the material limit.</summary>
    public static readonly IReadOnlyList<int> Materials = [ItemNumbers.NguyenLieu];

    public static Migration Table => new("pickup-002",
        """
        CREATE TABLE pickup_uploads (
            server BIGINT NOT NULL,
            device TEXT NOT NULL,
            day BIGINT NOT NULL,
            elixirs BIGINT NOT NULL,
            materials BIGINT NOT NULL,
            PRIMARY KEY (server, device))
        """);

    /// <summary>
    /// Takes out of <paramref name="upload"/> what goes past today's limits above the stored
    /// <paramref name="copy"/>, and records what was taken in. Inside the upload's transaction.
    /// </summary>
    public static async Task Cap(DbSession s, int server, string device, long day, StoredBag upload, StoredBag? copy)
    {
        if (copy is null) return;
        var row = await s.Row("SELECT day, elixirs, materials FROM pickup_uploads WHERE server = @s AND device = @d", ("s", server), ("d", device));
        long elixirs = 0, materials = 0;
        if (row is not null && row.Long("day") == day) (elixirs, materials) = (row.Long("elixirs"), row.Long("materials"));

        var takenElixirs = Take(upload, copy, Elixirs, PickupModule.ElixirLimit - elixirs);
        var takenMaterials = Take(upload, copy, Materials, PickupModule.MaterialLimit - materials);
        if (takenElixirs > 0 || takenMaterials > 0 || row is null || row.Long("day") != day)
            await s.Execute(
                """
                INSERT INTO pickup_uploads (server, device, day, elixirs, materials) VALUES (@s, @d, @day, @e, @m)
                ON CONFLICT (server, device) DO UPDATE SET day = excluded.day, elixirs = excluded.elixirs, materials = excluded.materials
                """,
                ("s", server), ("d", device), ("day", day), ("e", elixirs + takenElixirs), ("m", materials + takenMaterials));
    }

    // Takes in at most `room` units of the kind's items above the copy; the rest is taken out of the
    // upload, last stacks first. Returns the units taken in.
    private static long Take(StoredBag upload, StoredBag stored, IReadOnlyList<int> kind, long room)
    {
        room = Math.Max(0, room);
        long taken = 0;
        foreach (var number in kind)
        {
            var added = Math.Max(0, upload.Count(number) - stored.Count(number));
            var keep = Math.Min(added, room - taken);
            taken += keep;
            if (added > keep) upload.Take(number, added - keep, unstarredOnly: false, fromEnd: true);
        }
        return taken;
    }
}
