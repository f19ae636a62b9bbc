using System.Globalization;
using System.Text;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Menu;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Social;

/// <summary>
/// Guilds of a server: the list and the founding. Membership is the player's own choice kept on the
/// device; the server only knows the guilds.
///
/// - "loadbanghoi.php": "N|id-name|...", oldest first (ids count from 1).
/// - "taobang.php" (`TenBang`): a name of 1 to 15 UTF-16 units without the refused characters or a
///   control character, not taken on this server in any letter case; it costs 100,000 diamonds of the
///   server's copy of the founder's balance, taken in the same transaction. "OK", "TenBiTrung" (name
///   taken), "KhongDuKimCuong" (too few diamonds); a name that breaks the rules is refused (400).
/// </summary>
public sealed class GuildModule : ServerModule
{
    public const int Price = 100_000;

    public override IEnumerable<Migration> Migrations =>
    [
        new("social-guilds-001",
            """
            CREATE TABLE social_guilds (
                id {id},
                server BIGINT NOT NULL,
                name TEXT NOT NULL,
                name_key TEXT NOT NULL,
                founder TEXT NOT NULL,
                created_at BIGINT NOT NULL);
            CREATE UNIQUE INDEX social_guilds_name ON social_guilds (server, name_key)
            """),
    ];

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("loadbanghoi.php", List);
        endpoints.Add("taobang.php", Create);
    }

    private static async Task<string> List(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var rows = await req.Db.Read(s => s.Rows("SELECT id, name FROM social_guilds WHERE server = @s ORDER BY id", ("s", account.Server)));
        var b = new StringBuilder(rows.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var r in rows) b.Append('|').Append(r.Long("id").ToString(CultureInfo.InvariantCulture)).Append('-').Append(r.Text("name"));
        return b.ToString();
    }

    private static async Task<string> Create(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var name = req.Form.Text("TenBang");
        if (!MenuModule.NameAllowed(name)) throw EndpointRefusal.BadRequest();
        var key = name.ToUpperInvariant();
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        return await req.Db.Write(async s =>
        {
            if (await s.Scalar("SELECT id FROM social_guilds WHERE server = @s AND name_key = @k", ("s", account.Server), ("k", key)) is not null)
                return "TenBiTrung";
            var v = await s.Scalar("SELECT diamonds FROM profile_diamonds WHERE server = @s AND device = @d", ("s", account.Server), ("d", account.Device));
            var diamonds = v is null ? 0 : Convert.ToInt32(v, CultureInfo.InvariantCulture);
            if (diamonds < Price) return "KhongDuKimCuong";
            await DiamondBalances.Store(s, account.Server, account.Device, diamonds - Price, now);
            await s.Execute("INSERT INTO social_guilds (server, name, name_key, founder, created_at) VALUES (@s, @n, @k, @d, @t)",
                ("s", account.Server), ("n", name), ("k", key), ("d", account.Device), ("t", now));
            return "OK";
        }, durable: true);
    }
}
