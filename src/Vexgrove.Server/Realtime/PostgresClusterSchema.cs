/*
 * Prepares a PostgreSQL database so that an Orleans silo can keep its cluster membership there.
 * Ensure, which AddRealtime runs before the silo starts, takes an advisory lock on one connection,
 * runs the statements of Tables in order, then stores each entry of Queries in orleansquery, where
 * Orleans looks them up by key. Two of those entries call the functions that Tables creates, so
 * tables, functions and query texts have to change together.
 */
using Npgsql;

namespace Vexgrove.Server.Realtime;

/// <summary>
/// The membership tables and stored queries that Orleans' ADO.NET clustering reads on PostgreSQL. The
/// package ships no scripts, so the server creates them at start: idempotently, under an advisory lock
/// so that servers starting together do not race, and with no outside input in any statement (the
/// queries Orleans runs later bind their values as parameters). Times are timestamptz: Orleans sends
/// UTC times, which Npgsql binds as timestamptz, and reads them back as UTC.
/// </summary>
internal static class PostgresClusterSchema
{
    /// <summary>
    /// Must be the same on servers that share a database: with different values they would take
    /// different locks and run the schema statements at the same time.
    /// </summary>
    private const long LockId = 0x7665_7867_726f_7665; // "vexgrove"

    /// <summary>
    /// No transaction is opened, so a failure part way leaves the earlier statements in place and
    /// the exception reaches the caller. A later run can repeat them because each tolerates its own
    /// earlier result.
    /// </summary>
    public static async Task Ensure(string connectionString, CancellationToken cancel = default)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync(cancel);
        // The lock belongs to the database session, so it is taken, held and released on this one
        // connection. A second server waits here until the first unlocks, then finds the tables
        // present. It sits before the try so that a failed attempt does not lead to an unlock.
        await Execute(connection, $"SELECT pg_advisory_lock({LockId})", cancel);
        try
        {
            foreach (var statement in Tables) await Execute(connection, statement, cancel);
            foreach (var (key, text) in Queries)
            {
                // The upsert lets the text in this program win over a row stored earlier under the
                // same key; keys that are not in Queries stay untouched.
                await using var command = new NpgsqlCommand(
                    "INSERT INTO orleansquery (querykey, querytext) VALUES (@key, @text) " +
                    "ON CONFLICT (querykey) DO UPDATE SET querytext = EXCLUDED.querytext", connection);
                command.Parameters.AddWithValue("key", key);
                command.Parameters.AddWithValue("text", text);
                await command.ExecuteNonQueryAsync(cancel);
            }
        }
        finally
        {
            // Ignores cancel: with the caller's token, a cancelled start would skip the unlock as
            // well and could leave other servers waiting.
            await Execute(connection, $"SELECT pg_advisory_unlock({LockId})", CancellationToken.None);
        }
    }

    /// <summary>
    /// Binds no parameters, so it suits only SQL built from this class's constants.
    /// </summary>
    private static async Task Execute(NpgsqlConnection connection, string sql, CancellationToken cancel)
    {
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync(cancel);
    }

    /// <summary>
    /// The version table comes first because the member table references it. IF NOT EXISTS leaves
    /// an existing table as it is, so a column edited here does not reach a database already set
    /// up. In both functions the version is an optimistic check: with 7 stored, a call passing 7
    /// makes it 8 and returns 1, and a second call passing 7 matches no row and returns 0. If the
    /// member already exists (insert) or is missing (update), raising P0001 undoes the version bump
    /// before 0 is returned.
    /// </summary>
    private static readonly string[] Tables =
    [
        """
        CREATE TABLE IF NOT EXISTS orleansquery (
            querykey varchar(64) NOT NULL PRIMARY KEY,
            querytext varchar(8000) NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS orleansmembershipversiontable (
            deploymentid varchar(150) NOT NULL PRIMARY KEY,
            timestamp timestamptz NOT NULL DEFAULT now(),
            version integer NOT NULL DEFAULT 0)
        """,
        """
        CREATE TABLE IF NOT EXISTS orleansmembershiptable (
            deploymentid varchar(150) NOT NULL REFERENCES orleansmembershipversiontable (deploymentid),
            address varchar(45) NOT NULL,
            port integer NOT NULL,
            generation integer NOT NULL,
            siloname varchar(150) NOT NULL,
            hostname varchar(150) NOT NULL,
            status integer NOT NULL,
            proxyport integer NULL,
            suspecttimes varchar(8000) NULL,
            starttime timestamptz NOT NULL,
            iamalivetime timestamptz NOT NULL,
            PRIMARY KEY (deploymentid, address, port, generation))
        """,
        // Inserting a silo and bumping the table version must succeed or fail together, and a lost race
        // on the version must answer 0 rather than raise: Orleans reads the count and tries again.
        """
        CREATE OR REPLACE FUNCTION vexgrove_insert_member(
            p_deployment varchar, p_address varchar, p_port integer, p_generation integer,
            p_silo varchar, p_host varchar, p_status integer, p_proxy integer,
            p_start timestamptz, p_alive timestamptz, p_version integer)
        RETURNS integer LANGUAGE plpgsql AS $$
        DECLARE n integer;
        BEGIN
            UPDATE orleansmembershipversiontable
               SET version = version + 1, timestamp = now()
             WHERE deploymentid = p_deployment AND version = p_version;
            GET DIAGNOSTICS n = ROW_COUNT;
            IF n = 0 THEN RETURN 0; END IF;
            BEGIN
                INSERT INTO orleansmembershiptable (deploymentid, address, port, generation, siloname, hostname,
                                                    status, proxyport, starttime, iamalivetime)
                VALUES (p_deployment, p_address, p_port, p_generation, p_silo, p_host, p_status, p_proxy, p_start, p_alive);
            EXCEPTION WHEN unique_violation THEN
                RAISE EXCEPTION 'vexgrove: member exists' USING ERRCODE = 'P0001';
            END;
            RETURN 1;
        EXCEPTION WHEN SQLSTATE 'P0001' THEN
            RETURN 0;
        END $$
        """,
        """
        CREATE OR REPLACE FUNCTION vexgrove_update_member(
            p_deployment varchar, p_address varchar, p_port integer, p_generation integer,
            p_status integer, p_suspects varchar, p_alive timestamptz, p_version integer)
        RETURNS integer LANGUAGE plpgsql AS $$
        DECLARE n integer;
        BEGIN
            UPDATE orleansmembershipversiontable
               SET version = version + 1, timestamp = now()
             WHERE deploymentid = p_deployment AND version = p_version;
            GET DIAGNOSTICS n = ROW_COUNT;
            IF n = 0 THEN RETURN 0; END IF;
            UPDATE orleansmembershiptable
               SET status = p_status, suspecttimes = p_suspects, iamalivetime = p_alive
             WHERE deploymentid = p_deployment AND address = p_address AND port = p_port AND generation = p_generation;
            GET DIAGNOSTICS n = ROW_COUNT;
            IF n = 0 THEN RAISE EXCEPTION 'vexgrove: no member' USING ERRCODE = 'P0001'; END IF;
            RETURN 1;
        EXCEPTION WHEN SQLSTATE 'P0001' THEN
            RETURN 0;
        END $$
        """,
    ];

    /// <summary>
    /// The deployment id and version come from the left side of the join, so a deployment without
    /// silos still yields one row: its version, with null in the m columns.
    /// </summary>
    private const string MemberColumns =
        "v.deploymentid, m.address, m.port, m.generation, m.siloname, m.hostname, m.status, m.proxyport, " +
        "m.suspecttimes, m.starttime, m.iamalivetime, v.version";

    /// <summary>
    /// Orleans looks up these keys and binds the @ names, so neither can be renamed here alone.
    /// InsertMembershipVersionKey answers 1 when it creates the row and 0 when the row exists.
    /// UpdateIAmAlivetimeKey leaves the version alone, so a heartbeat does not make a concurrent
    /// insert or update lose its check. The full delete clears members first because of the foreign
    /// key. CleanupDefunctSiloEntriesKey keeps rows with status 3, however old.
    /// </summary>
    private static readonly (string key, string text)[] Queries =
    [
        ("InsertMembershipVersionKey",
            "WITH ins AS (INSERT INTO orleansmembershipversiontable (deploymentid) VALUES (@DeploymentId) " +
            "ON CONFLICT (deploymentid) DO NOTHING RETURNING 1) SELECT count(*)::integer FROM ins"),
        ("InsertMembershipKey",
            "SELECT vexgrove_insert_member(@DeploymentId, @Address, @Port, @Generation, @SiloName, @HostName, " +
            "@Status, @ProxyPort, @StartTime, @IAmAliveTime, @Version)"),
        ("UpdateMembershipKey",
            "SELECT vexgrove_update_member(@DeploymentId, @Address, @Port, @Generation, @Status, @SuspectTimes, " +
            "@IAmAliveTime, @Version)"),
        ("UpdateIAmAlivetimeKey",
            "UPDATE orleansmembershiptable SET iamalivetime = @IAmAliveTime WHERE deploymentid = @DeploymentId " +
            "AND address = @Address AND port = @Port AND generation = @Generation"),
        ("MembershipReadRowKey",
            $"SELECT {MemberColumns} FROM orleansmembershipversiontable v LEFT JOIN orleansmembershiptable m " +
            "ON v.deploymentid = m.deploymentid AND m.address = @Address AND m.port = @Port AND m.generation = @Generation " +
            "WHERE v.deploymentid = @DeploymentId"),
        ("MembershipReadAllKey",
            $"SELECT {MemberColumns} FROM orleansmembershipversiontable v LEFT JOIN orleansmembershiptable m " +
            "ON v.deploymentid = m.deploymentid WHERE v.deploymentid = @DeploymentId"),
        ("DeleteMembershipTableEntriesKey",
            "DELETE FROM orleansmembershiptable WHERE deploymentid = @DeploymentId; " +
            "DELETE FROM orleansmembershipversiontable WHERE deploymentid = @DeploymentId"),
        ("GatewaysQueryKey",
            "SELECT address, proxyport, generation FROM orleansmembershiptable WHERE deploymentid = @DeploymentId " +
            "AND status = @Status AND proxyport > 0"),
        ("CleanupDefunctSiloEntriesKey",
            "DELETE FROM orleansmembershiptable WHERE deploymentid = @DeploymentId AND iamalivetime < @IAmAliveTime " +
            "AND status <> 3"),
        ("CleanupDefunctSiloEntryKey",
            "DELETE FROM orleansmembershiptable WHERE deploymentid = @DeploymentId AND address = @Address " +
            "AND port = @Port AND generation = @Generation"),
    ];
}
