using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Accounts;

/// <summary>
/// Accounts per (device id, server number). Endpoints check a request with
/// <see cref="EndpointRequest.RequireAccount"/>; the start-up's tuning request creates the account
/// with <see cref="CreateOrGet"/>, the only place where a token leaves the server.
///
/// An account is "claimed" once a request has shown its token. Until then, asking again without the
/// token replaces the token: the device whose first reply was lost is not locked out, and the token
/// handed out before stops working. After that only the current token gets the account.
///
/// A reply whose loss would lose something (the first download of a new account) is marked as
/// awaiting with <see cref="Await"/>: what it changes on the server is done only once the device's
/// next request, to any other endpoint, shows that the reply arrived; then the registered
/// confirmations run (<see cref="Confirmations"/>). A repeat of the awaiting endpoint itself
/// confirms nothing, so a retried request gets the same answer.
/// </summary>
public sealed class AccountStore(Database db, TimeProvider clock)
{
    public const int MaxDeviceLength = 256;

    /// <summary>The database the accounts live in (the chat service records its lines there too).</summary>
    internal Database Database => db;

    private const string Columns = "server, device, player_id, created_at, token_hash, claimed, awaiting";

    /// <summary>What a confirmation does, by awaiting endpoint name; run inside the confirming write.</summary>
    public IReadOnlyDictionary<string, ReplyConfirmation> Confirmations { get; internal set; } =
        new Dictionary<string, ReplyConfirmation>();

    public async Task<Account?> Find(string device, int server)
    {
        if (!Valid(device, server))
            return null;
        var row = await db.Read(s => s.Row(
            $"SELECT {Columns} FROM accounts WHERE server = @s AND device = @d",
            ("s", server), ("d", device))).ConfigureAwait(false);
        return row is null ? null : ToAccount(row);
    }

    public async Task<Account?> FindByPlayerId(int server, string playerId)
    {
        var row = await db.Read(s => s.Row(
            $"SELECT {Columns} FROM accounts WHERE server = @s AND player_id = @p",
            ("s", server), ("p", playerId))).ConfigureAwait(false);
        return row is null ? null : ToAccount(row);
    }

    /// <summary>Whether the account's player record carries a chat ban (read by the chat service at each publish).</summary>
    public async Task<bool> ChatBanned(string device, int server)
    {
        var row = await db.Read(s => s.Row("SELECT chat_banned FROM profile_players WHERE server = @s AND device = @d",
            ("s", server), ("d", device))).ConfigureAwait(false);
        return row is not null && row.Long("chat_banned") != 0;
    }

    /// <summary>The account when <paramref name="token"/> is its current token; null for an unknown account or any other token.</summary>
    public async Task<Account?> Verify(string device, int server, string token)
    {
        if (!Valid(device, server) || token.Length == 0)
            return null;
        var row = await db.Read(s => s.Row(
            $"SELECT {Columns} FROM accounts WHERE server = @s AND device = @d",
            ("s", server), ("d", device))).ConfigureAwait(false);
        if (row is null || !AccountToken.Matches(token, row.Bytes("token_hash")))
            return null;
        if (row.Long("claimed") == 0)
        {
            await db.Write(s => s.Execute(
                "UPDATE accounts SET claimed = 1 WHERE server = @s AND device = @d AND token_hash = @h",
                ("s", server), ("d", device), ("h", row.Bytes("token_hash")))).ConfigureAwait(false);
        }
        return ToAccount(row);
    }

    /// <summary>
    /// The device's account on some server whose current token is <paramref name="token"/>, or null: for
    /// the requests that look at another server than the one the device plays on (the leaderboards).
    /// </summary>
    public async Task<Account?> VerifyAnyServer(string device, string token)
    {
        if (device.Length == 0 || device.Length > MaxDeviceLength || token.Length == 0)
            return null;
        var rows = await db.Read(s => s.Rows($"SELECT {Columns} FROM accounts WHERE device = @d ORDER BY server", ("d", device))).ConfigureAwait(false);
        var row = rows.FirstOrDefault(r => AccountToken.Matches(token, r.Bytes("token_hash")));
        return row is null ? null : ToAccount(row);
    }

    /// <summary>
    /// Makes the account of (device, server) if there is none and returns it with its token; for an
    /// existing account the token is returned only as <see cref="AccountGrant"/> describes.
    /// </summary>
    public Task<AccountGrant> CreateOrGet(string device, int server, string presentedToken)
    {
        if (!Valid(device, server))
            throw EndpointRefusal.BadRequest();
        return db.Write<AccountGrant>(async s =>
        {
            var (row, grant) = await CreateOrMatch(s, device, server, presentedToken).ConfigureAwait(false);
            if (grant is { } granted)
                return granted;
            var existing = ToAccount(row!);
            if (row!.Long("claimed") == 0)
            {
                var token = AccountToken.New();
                await s.Execute("UPDATE accounts SET token_hash = @h WHERE server = @s AND device = @d",
                    ("h", AccountToken.Hash(token)), ("s", server), ("d", device)).ConfigureAwait(false);
                return new AccountGrant(existing, token, Created: false);
            }
            return new AccountGrant(existing, null, Created: false);
        }, durable: true);
    }

    /// <summary>
    /// Inside one write: a device without an account gets a new one with a new token; an account whose
    /// current token is presented is claimed and granted. Otherwise no grant, and the account's row
    /// for the caller to decide on.
    /// </summary>
    private async Task<(DbRow? row, AccountGrant? grant)> CreateOrMatch(DbSession s, string device, int server, string presentedToken)
    {
        var row = await s.Row(
            $"SELECT {Columns} FROM accounts WHERE server = @s AND device = @d",
            ("s", server), ("d", device)).ConfigureAwait(false);
        if (row is null)
        {
            var token = AccountToken.New();
            var account = new Account(server, device, AccountToken.NewPlayerId(), clock.GetUtcNow().ToUnixTimeSeconds());
            await s.Execute(
                "INSERT INTO accounts (server, device, token_hash, player_id, claimed, created_at) VALUES (@s, @d, @h, @p, 0, @c)",
                ("s", server), ("d", device), ("h", AccountToken.Hash(token)), ("p", account.PlayerId), ("c", account.CreatedAt)).ConfigureAwait(false);
            return (null, new AccountGrant(account, token, Created: true));
        }
        if (!AccountToken.Matches(presentedToken, row.Bytes("token_hash")))
            return (row, null);
        if (row.Long("claimed") == 0)
        {
            await s.Execute("UPDATE accounts SET claimed = 1 WHERE server = @s AND device = @d",
                ("s", server), ("d", device)).ConfigureAwait(false);
        }
        return (row, new AccountGrant(ToAccount(row), presentedToken, Created: false));
    }

    /// <summary>Marks the account's reply from <paramref name="endpoint"/> as awaiting confirmation; inside the caller's write.</summary>
    public static Task Await(DbSession s, Account account, string endpoint) => s.Execute(
        "UPDATE accounts SET awaiting = @a WHERE server = @s AND device = @d",
        ("a", endpoint), ("s", account.Server), ("d", account.Device));

    /// <summary>
    /// Called for a verified request to <paramref name="endpoint"/>: when the account awaits the
    /// confirmation of another endpoint's reply, that reply arrived; its confirmation runs once.
    /// </summary>
    public async Task<Account> ConfirmIfAwaiting(Account account, string endpoint)
    {
        if (account.Awaiting.Length == 0 || account.Awaiting == endpoint)
            return account;
        var awaited = account.Awaiting;
        Confirmations.TryGetValue(awaited, out var confirmation);
        if (confirmation is not null && confirmation.NotBy.Contains(endpoint))
            return account;
        await db.Write(async s =>
        {
            var changed = await s.Execute(
                "UPDATE accounts SET awaiting = '' WHERE server = @s AND device = @d AND awaiting = @a",
                ("s", account.Server), ("d", account.Device), ("a", awaited)).ConfigureAwait(false);
            if (changed > 0 && confirmation is not null)
                await confirmation.Run(s, account).ConfigureAwait(false);
        }, durable: true).ConfigureAwait(false);
        return account with { Awaiting = "" };
    }

    private static bool Valid(string device, int server) =>
        server >= 1 && device.Length > 0 && device.Length <= MaxDeviceLength;

    private static Account ToAccount(DbRow row) =>
        new(row.Int("server"), row.Text("device"), row.Text("player_id"), row.Long("created_at")) { Awaiting = row.Text("awaiting") };
}
