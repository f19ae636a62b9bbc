/*
 * Creates the table behind AccountStore, whose primary key allows one account per device on each
 * server; it adds no endpoints.
 */
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Accounts;

/// <summary>The accounts table; the endpoints that create accounts belong to the start-up (Profile/).</summary>
public sealed class AccountsModule : ServerModule
{
    /// <summary>
    /// Sorts ahead of the default 100, so those modules' migrations can rely on accounts existing.
    /// </summary>
    public override int Order => 0;

    /// <summary>
    /// The default on awaiting is needed: existing rows must get a non-null value, and
    /// AccountStore's INSERT omits that column.
    /// </summary>
    public override IEnumerable<Migration> Migrations =>
    [
        new("accounts-001",
            """
            CREATE TABLE accounts (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                token_hash {bytes} NOT NULL,
                player_id TEXT NOT NULL,
                claimed BIGINT NOT NULL DEFAULT 0,
                created_at BIGINT NOT NULL,
                PRIMARY KEY (server, device));
            CREATE UNIQUE INDEX accounts_player_id ON accounts (player_id)
            """),
        new("accounts-002", "ALTER TABLE accounts ADD COLUMN awaiting TEXT NOT NULL DEFAULT ''"),
    ];

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
    }
}
