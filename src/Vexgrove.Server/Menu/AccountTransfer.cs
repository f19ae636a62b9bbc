using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Menu;

/// <summary>
/// Moving an account to another device. The old device asks "machuyenthietbi.php" for a one-time
/// code (10 characters, 15 minutes; only its hash is kept); the new device, signed in to its own
/// account, sends it as `idtaikhoannhap` to "doithietbi.php":
/// - "MayChu" once the device tried 5 times in the last 10 minutes;
/// - "Err" for an unknown or expired code, "Trung" for the device's own code;
/// - "Offline" while the old device beat within the last 2 minutes (it is playing);
/// - else "Complete": every row of the moved account goes to the new device (the new device's own
///   rows are set aside under another device name first), the account's token is rotated, and the
///   new token is handed once to this device's next tuning request that comes without a token.
/// </summary>
public static partial class AccountTransfer
{
    public const int CodeLength = 10;
    public const int CodeSeconds = 15 * 60;
    public const int TriesAllowed = 5;
    public const int TryWindowSeconds = 10 * 60;
    public const int OnlineSeconds = 2 * 60;

    /// <summary>Letters and digits that read unambiguously.</summary>
    public const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static readonly Migration Migration = new("menu-transfer-001",
        """
        CREATE TABLE menu_transfer_codes (
            server BIGINT NOT NULL,
            device TEXT NOT NULL,
            code_hash TEXT NOT NULL,
            expires_at BIGINT NOT NULL,
            PRIMARY KEY (server, device));
        CREATE TABLE menu_transfer_tries (
            server BIGINT NOT NULL,
            by_device TEXT NOT NULL,
            tried_at BIGINT NOT NULL);
        CREATE TABLE menu_token_handover (
            server BIGINT NOT NULL,
            device TEXT NOT NULL,
            PRIMARY KEY (server, device))
        """);

    public static void Map(EndpointRegistry endpoints)
    {
        endpoints.Add("machuyenthietbi.php", NewCode);
        endpoints.Add("doithietbi.php", Move);
    }

    private static string Hash(string code) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(code)));

    private static async Task<string> NewCode(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var code = RandomNumberGenerator.GetString(Alphabet, CodeLength);
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        await req.Db.Write(s => s.Execute(
            """
            INSERT INTO menu_transfer_codes (server, device, code_hash, expires_at) VALUES (@s, @d, @h, @e)
            ON CONFLICT (server, device) DO UPDATE SET code_hash = excluded.code_hash, expires_at = excluded.expires_at
            """,
            ("s", account.Server), ("d", account.Device), ("h", Hash(code)), ("e", now + CodeSeconds)), durable: true);
        return code;
    }

    private static async Task<string> Move(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var code = req.Form.Text("idtaikhoannhap").Trim().ToUpperInvariant();
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        var tables = await DeviceTables(req.Db);
        return await req.Db.Write(async s =>
        {
            var tries = Convert.ToInt64(await s.Scalar(
                "SELECT COUNT(*) FROM menu_transfer_tries WHERE server = @s AND by_device = @d AND tried_at > @since",
                ("s", account.Server), ("d", account.Device), ("since", now - TryWindowSeconds)), CultureInfo.InvariantCulture);
            if (tries >= TriesAllowed) return "MayChu";
            await s.Execute("INSERT INTO menu_transfer_tries (server, by_device, tried_at) VALUES (@s, @d, @t)",
                ("s", account.Server), ("d", account.Device), ("t", now));
            if (code.Length != CodeLength) return "Err";
            var owner = await s.Scalar(
                "SELECT device FROM menu_transfer_codes WHERE server = @s AND code_hash = @h AND expires_at > @now",
                ("s", account.Server), ("h", Hash(code)), ("now", now));
            if (owner is not string old) return "Err";
            if (old == account.Device) return "Trung";
            var beat = await s.Scalar("SELECT updated_at FROM run_online WHERE server = @s AND device = @d", ("s", account.Server), ("d", old));
            if (beat is not null && Convert.ToInt64(beat, CultureInfo.InvariantCulture) > now - OnlineSeconds) return "Offline";

            var aside = "moved-" + now.ToString(CultureInfo.InvariantCulture) + "-" + account.Device;
            foreach (var table in tables)
            {
                if (table is "menu_transfer_tries") continue;
                await s.Execute($"UPDATE {table} SET device = @aside WHERE server = @s AND device = @d", ("aside", aside), ("s", account.Server), ("d", account.Device));
                await s.Execute($"UPDATE {table} SET device = @d WHERE server = @s AND device = @old", ("d", account.Device), ("s", account.Server), ("old", old));
            }
            await s.Execute("DELETE FROM menu_transfer_codes WHERE server = @s AND device = @d", ("s", account.Server), ("d", account.Device));
            // The moved account's old token stops working; the new one waits for this device's next start.
            await s.Execute("UPDATE accounts SET token_hash = @h, claimed = 1 WHERE server = @s AND device = @d",
                ("h", AccountToken.Hash(AccountToken.New())), ("s", account.Server), ("d", account.Device));
            await s.Execute(
                "INSERT INTO menu_token_handover (server, device) VALUES (@s, @d) ON CONFLICT (server, device) DO NOTHING",
                ("s", account.Server), ("d", account.Device));
            return "Complete";
        }, durable: true);
    }

    /// <summary>
    /// For a tuning request without a token: when an account just moved to this device, a fresh
    /// token for it (stored hashed), handed out this once; else null.
    /// </summary>
    public static Task<string?> TakeHandover(Database db, int server, string device) => db.Write<string?>(async s =>
    {
        var taken = await s.Execute("DELETE FROM menu_token_handover WHERE server = @s AND device = @d", ("s", server), ("d", device));
        if (taken == 0) return null;
        var token = AccountToken.New();
        await s.Execute("UPDATE accounts SET token_hash = @h WHERE server = @s AND device = @d",
            ("h", AccountToken.Hash(token)), ("s", server), ("d", device));
        return token;
    }, durable: true);

    /// <summary>The tables that hold rows per (server, device), from the database's own catalogue.</summary>
    private static async Task<List<string>> DeviceTables(Database db)
    {
        var tables = new List<string>();
        foreach (var t in await db.TableNames())
        {
            if (!Identifier().IsMatch(t)) continue;
            var columns = await db.ColumnNames(t);
            if (columns.Contains("server") && columns.Contains("device")) tables.Add(t);
        }
        return tables;
    }

    [GeneratedRegex("^[a-z_][a-z0-9_]*$")]
    private static partial Regex Identifier();
}
