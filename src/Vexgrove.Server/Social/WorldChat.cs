using System.Globalization;
using System.Text;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Menu;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Social;

/// <summary>
/// The world chat's rules and record. A client publishes only the typed text on the world channel;
/// the chat service checks it here (the account not muted, 1 to 119 characters, none of the refused
/// characters, one line per 10 s), records it and publishes it with the account's own server and
/// name in front: "&lt;color=yellow&gt;(SV{n}){name}&lt;/color&gt;: " + text. The news channels carry the
/// server's lines only, among them the login or welcome line of an account's first chat connection
/// after it signed in.
///
/// - "bonghoa.php": the verdict on the account: "Err" when it is muted, else "OK" (the line itself
///   was recorded by the chat service).
/// - "getmmm.php": the server's last 30 lines, newest first: "N|(SV{n}){name}/text|...".
/// </summary>
public sealed class WorldChat : ServerModule
{
    public const string Channel = "channelAZ";
    public const int MaxLength = 119;
    public const int CooldownSeconds = 10;
    public const int HistoryLines = 30;

    public override IEnumerable<Migration> Migrations =>
    [
        new("social-chat-001",
            """
            CREATE TABLE social_chat (
                id {id},
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                at BIGINT NOT NULL,
                sender TEXT NOT NULL,
                text TEXT NOT NULL);
            CREATE INDEX social_chat_server ON social_chat (server, id);
            CREATE INDEX social_chat_account ON social_chat (server, device, at);
            ALTER TABLE profile_players ADD COLUMN chat_announced BIGINT NOT NULL DEFAULT 0
            """),
    ];

    // After the player records' table.
    public override int Order => 160;

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("bonghoa.php", async req =>
        {
            var account = await req.RequireAccount();
            return await req.Accounts.ChatBanned(account.Device, account.Server) ? "Err" : "OK";
        });
        endpoints.Add("getmmm.php", async req =>
        {
            var account = await req.RequireAccount();
            var rows = await req.Db.Read(s => s.Rows(
                $"SELECT sender, text FROM social_chat WHERE server = @s ORDER BY id DESC LIMIT {HistoryLines}", ("s", account.Server)));
            var b = new StringBuilder(rows.Count.ToString(CultureInfo.InvariantCulture));
            foreach (var r in rows) b.Append('|').Append(r.Text("sender")).Append('/').Append(r.Text("text"));
            return b.ToString();
        });
    }

    /// <summary>Whether a typed line may go out: 1 to 119 characters, no refused or control character.</summary>
    public static bool Allowed(string text) =>
        text.Length is >= 1 and <= MaxLength
        && text.IndexOfAny(MenuModule.RefusedNameCharacters.ToCharArray()) < 0
        && !text.Any(char.IsControl);

    /// <summary>"(SV{n}){name}": the account's server and the name other players see (never the device id).</summary>
    public static async Task<string> Sender(DbSession s, int server, string device, string playerId)
    {
        var name = AuctionModule.CleanName(await s.Scalar("SELECT name FROM profile_players WHERE server = @s AND device = @d", ("s", server), ("d", device)) as string ?? "");
        if (name.Length == 0) name = playerId[..Math.Min(6, playerId.Length)];
        return "(SV" + server.ToString(CultureInfo.InvariantCulture) + ")" + name;
    }

    /// <summary>
    /// Records a line of the account and returns what the world channel shows, or null when the
    /// account's previous line is less than 10 s old.
    /// </summary>
    public static Task<string?> Record(Database db, int server, string device, string playerId, string text, long now) => db.Write<string?>(async s =>
    {
        var last = await s.Scalar("SELECT MAX(at) FROM social_chat WHERE server = @s AND device = @d", ("s", server), ("d", device));
        if (last is not null && last is not DBNull && now - Convert.ToInt64(last, CultureInfo.InvariantCulture) < CooldownSeconds) return null;
        var sender = await Sender(s, server, device, playerId);
        await s.Execute("INSERT INTO social_chat (server, device, at, sender, text) VALUES (@s, @d, @t, @n, @x)",
            ("s", server), ("d", device), ("t", now), ("n", sender), ("x", text));
        return "<color=yellow>" + sender + "</color>: " + text;
    });

    /// <summary>
    /// The news lines of an account's chat connection: the welcome line at its first one, the login
    /// line at the first one after each later sign-in, none otherwise (Vietnamese, English, Indonesian).
    /// </summary>
    public static Task<(string Vi, string En, string Id)?> Announcement(Database db, int server, string device, string playerId) => db.Write<(string, string, string)?>(async s =>
    {
        var r = await s.Row("SELECT last_seen, chat_announced FROM profile_players WHERE server = @s AND device = @d", ("s", server), ("d", device));
        if (r is null) return null;
        var (seen, announced) = (r.Long("last_seen"), r.Long("chat_announced"));
        if (announced != 0 && announced >= seen) return null;
        await s.Execute("UPDATE profile_players SET chat_announced = @t WHERE server = @s AND device = @d",
            ("t", Math.Max(seen, 1)), ("s", server), ("d", device));
        var sender = await Sender(s, server, device, playerId);
        var (tag, name) = (sender[..(sender.IndexOf(')') + 1)], sender[(sender.IndexOf(')') + 1)..]);
        return announced == 0
            ? (tag + "Chào mừng người chơi mới " + name + "!", tag + "Welcome new player " + name + "!", tag + "Selamat datang pemain baru " + name + "!")
            : (tag + name + " vừa đăng nhập trò chơi!", tag + name + " just logged into the game!", tag + name + " baru saja masuk ke dalam permainan!");
    }, durable: false);
}
