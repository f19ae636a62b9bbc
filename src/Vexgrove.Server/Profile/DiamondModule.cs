using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Profile;

/// <summary>
/// "capnhatsokimcuong.php": the diamond balance upload. The game sends its whole balance after every
/// change (`kimcuonghientai`, 0 or more); the server keeps the last one per account in one durable
/// transaction and answers "Complete". The player-state download reads it back through
/// <see cref="DiamondBalances"/>.
/// </summary>
public sealed class DiamondModule : ServerModule
{
    public override IEnumerable<Migration> Migrations =>
    [
        new("profile-diamonds-001",
            """
            CREATE TABLE profile_diamonds (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                diamonds BIGINT NOT NULL,
                updated_at BIGINT NOT NULL,
                PRIMARY KEY (server, device))
            """),
    ];

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("capnhatsokimcuong.php", async req =>
        {
            var account = await req.RequireAccount();
            var balance = req.Form.Count("kimcuonghientai");
            var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
            await req.Db.Write(s => DiamondBalances.Store(s, account.Server, account.Device, balance, now), durable: true);
            return "Complete";
        });
    }
}
