/*
 * Creates the three tables that AccountLedger and RunIncome read and write through the caller's
 * DbSession: a journal of grants, the current allowance per holding, and one run per account.
 */
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Ledger;

/// <summary>The tables of <see cref="AccountLedger"/> and <see cref="RunIncome"/>; no endpoints of its own.</summary>
public sealed class LedgerModule : ServerModule
{
    /// <summary>
    /// Lower than MailModule's 150, which is set so that its tables come after those of other
    /// modules.
    /// </summary>
    public override int Order => 10;

    /// <summary>
    /// The primary keys are the conflict targets of the upserts in Save, so changing one breaks
    /// those writes. A closed_at of 0 means the run is open. before_grants holds value@time pairs,
    /// such as 500@1000,700@1060, and taken holds pairs such as gold=300,items=4.
    /// </summary>
    public override IEnumerable<Migration> Migrations =>
    [
        new("ledger-001",
            """
            CREATE TABLE ledger_entries (
                id {id},
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                kind TEXT NOT NULL,
                holding TEXT NOT NULL,
                amount BIGINT NOT NULL,
                applied BIGINT NOT NULL,
                at BIGINT NOT NULL);
            CREATE INDEX ledger_entries_account ON ledger_entries (server, device);
            CREATE TABLE ledger_holdings (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                holding TEXT NOT NULL,
                allowed BIGINT NOT NULL,
                before_grants TEXT NOT NULL,
                updated_at BIGINT NOT NULL,
                PRIMARY KEY (server, device, holding));
            CREATE TABLE ledger_runs (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                kind TEXT NOT NULL,
                map BIGINT NOT NULL,
                opened_at BIGINT NOT NULL,
                closed_at BIGINT NOT NULL,
                taken TEXT NOT NULL,
                PRIMARY KEY (server, device))
            """),
    ];

    public override void MapEndpoints(EndpointRegistry endpoints) { }
}
