using System.Globalization;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Modes;

/// <summary>
/// The challenge maps' record and the event maps' daily count, both behind the account token.
///
/// - "capnhatlevelthachdau.php" (`NgonNgu` optional, `Chuoi`, `Chienthang`, `Masoman` 0..19): the
///   server keeps its own 40 flags per account (the player record's challenge text, which the
///   tuning reply carries in field 12). Only the named map's pair can change, whatever `Chuoi` says:
///   a win ("True") sets slot 2k (a win stays the device's statement); a claim ("False") needs slot 2k
///   set and 2k+1 clear, sets 2k+1 and books the map's chest in the same durable transaction ("OK");
///   a claimed chest answers "Trung"; a claim before a win is refused (409).
/// - "countplaynew.php": event plays per server day (the day of `profile.zone`), at most
///   `modes.event_plays_per_day` (3). "0" books the play in the same transaction; "1" means none are
///   left. A repeat within 60 s of a booking gets the same "0" without booking again, so the
///   picker's blind resends after a lost reply cannot spend two plays.
/// </summary>
public sealed class ChallengeModule : ServerModule
{
    public const int Slots = 40;
    public const int Maps = 20;
    public const string EventPlaysPerDay = "modes.event_plays_per_day";
    public const int DefaultEventPlays = 3;
    public const int RepeatSeconds = 60;

    /// <summary>The chest of challenge map k: item number and quantity (stones 9999, masks 9991).</summary>
    public static readonly IReadOnlyList<(int Item, int Quantity)> Chests =
    [
        (9999, 30000), (9999, 100000), (9999, 250000), (9991, 200), (9999, 400000), (9999, 650000), (9999, 800000),
        (9991, 300), (9991, 800), (9991, 1500), (9991, 2000), (9991, 2500),
    ];

    public override IEnumerable<Migration> Migrations =>
    [
        new("modes-001",
            """
            CREATE TABLE modes_challenge_claims (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                map BIGINT NOT NULL,
                item BIGINT NOT NULL,
                quantity BIGINT NOT NULL,
                claimed_at BIGINT NOT NULL,
                PRIMARY KEY (server, device, map));
            CREATE TABLE modes_event_plays (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                day BIGINT NOT NULL,
                plays BIGINT NOT NULL,
                booked_at BIGINT NOT NULL,
                PRIMARY KEY (server, device))
            """),
    ];

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("capnhatlevelthachdau.php", Record);
        endpoints.Add("countplaynew.php", CountPlay);
    }

    /// <summary>The 40 flags of a stored text; a malformed text reads as all clear.</summary>
    public static int[] Flags(string text)
    {
        var flags = new int[Slots];
        var parts = text.Split('-');
        for (var i = 0; i < Slots && i < parts.Length; i++)
            flags[i] = int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;
        return flags;
    }

    private static async Task<string> Record(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var map = req.Form.Int("Masoman", 0, Maps - 1);
        var win = req.Form.Text("Chienthang") switch
        {
            "True" => true,
            "False" => false,
            _ => throw EndpointRefusal.BadRequest(),
        };
        var sent = req.Form.Text("Chuoi").Split('-');
        if (sent.Length < Slots || sent.Take(Slots).Any(p => !int.TryParse(p, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)))
            throw EndpointRefusal.BadRequest();
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        var reply = await req.Db.Write(async s =>
        {
            await PlayerRecords.Ensure(s, account.Server, account.Device, now);
            var text = await s.Scalar("SELECT challenge FROM profile_players WHERE server = @s AND device = @d", ("s", account.Server), ("d", account.Device));
            var flags = Flags(text as string ?? "");
            if (win)
            {
                flags[2 * map] = 1;
            }
            else
            {
                if (flags[2 * map] != 1) return null;
                if (flags[2 * map + 1] != 0) return "Trung";
                flags[2 * map + 1] = 1;
                var (item, quantity) = map < Chests.Count ? Chests[map] : (0, 0);
                await s.Execute(
                    "INSERT INTO modes_challenge_claims (server, device, map, item, quantity, claimed_at) VALUES (@s, @d, @m, @i, @q, @t)",
                    ("s", account.Server), ("d", account.Device), ("m", (long)map), ("i", (long)item), ("q", (long)quantity), ("t", now));
            }
            await s.Execute("UPDATE profile_players SET challenge = @c WHERE server = @s AND device = @d",
                ("c", string.Join('-', flags.Select(f => f.ToString(CultureInfo.InvariantCulture)))), ("s", account.Server), ("d", account.Device));
            return "OK";
        }, durable: true);
        return reply ?? throw new EndpointRefusal(System.Net.HttpStatusCode.Conflict, "NotWon");
    }

    private static async Task<string> CountPlay(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var now = req.Clock.GetUtcNow();
        var unix = now.ToUnixTimeSeconds();
        var day = new ServerDay(req.Settings.Text(ProfileSettings.Zone, ProfileSettings.DefaultZone)).Number(now);
        var limit = Math.Max(0, req.Settings.Int(EventPlaysPerDay, DefaultEventPlays));
        return await req.Db.Write(async s =>
        {
            var row = await s.Row("SELECT day, plays, booked_at FROM modes_event_plays WHERE server = @s AND device = @d",
                ("s", account.Server), ("d", account.Device));
            long plays = 0, booked = long.MinValue / 2;
            if (row is not null && row.Long("day") == day)
            {
                plays = row.Long("plays");
                booked = row.Long("booked_at");
            }
            if (plays > 0 && unix - booked < RepeatSeconds) return "0";
            if (plays >= limit) return "1";
            await s.Execute(
                """
                INSERT INTO modes_event_plays (server, device, day, plays, booked_at) VALUES (@s, @d, @day, @p, @t)
                ON CONFLICT (server, device) DO UPDATE SET day = excluded.day, plays = excluded.plays, booked_at = excluded.booked_at
                """,
                ("s", account.Server), ("d", account.Device), ("day", (long)day), ("p", plays + 1), ("t", unix));
            return "0";
        }, durable: true);
    }
}
