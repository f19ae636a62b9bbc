using System.Globalization;
using Vexgrove.Game.Quests;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Shop;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Quests;

/// <summary>
/// The daily quests, paid by the server.
///
/// - "capnhatnhiemvu.php" (`noidung` the five done flags "team-survival-login-chests-wheel",
///   `exphientai` the device's reckoning, not read): a claim. Exactly one flag must be 1 that is 0 in
///   today's stored flags (a flag sent as 0 that is stored as 1 stays 1), and that quest must be met by the server's own day
///   counts (<see cref="QuestDays"/>): log in always; team play and survival by the seconds its run
///   heartbeats showed today (1,800 and 300); silver chests and wheel spins by what it sold and spun
///   today (30 and 20). One durable transaction then adds the quest's spin tickets and inner power,
///   100 pass experience and 30,000 experience (never past level 150, never lowering it), raises the
///   legendary count of completed quests, stores the flags and writes a ledger row. It answers
///   "OK|tickets|inner power|points|experience|level|pass experience|flags"; a refusal is one word
///   ("bandanhanphanthuongnay" for a quest claimed already, else "Vuilongthaotaclai") and changes nothing.
/// </summary>
public sealed class DailyQuestModule : ServerModule
{
    public const string Endpoint = "capnhatnhiemvu.php";

    /// <summary>The ledger word of a granted daily claim (the legendary line of completed quests counts these).</summary>
    public const string LedgerOp = LegendRecords.DailyQuestOp;

    /// <summary>Field 6 of the legendary count counters: completed quests.</summary>
    public const int CompletedQuestsCounter = 5;

    public override int Order => 210;

    public override IEnumerable<Migration> Migrations => [QuestDays.Migration];

    public override void MapEndpoints(EndpointRegistry endpoints) => endpoints.Add(Endpoint, Claim);

    private static string I(long v) => v.ToString(CultureInfo.InvariantCulture);

    private static async Task<string> Claim(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var sent = DailyQuests.ParseState(req.Form.Text("noidung")) ?? throw EndpointRefusal.BadRequest();
        req.Form.Float("exphientai", 0f);
        var clock = req.Clock.GetUtcNow();
        var now = clock.ToUnixTimeSeconds();
        var calendar = new ServerDay(req.Settings.Text(ProfileSettings.Zone, ProfileSettings.DefaultZone));
        var today = calendar.Number(clock);
        return await req.Db.Write(async s =>
        {
            await PlayerRecords.Ensure(s, account.Server, account.Device, now);
            var r = await PlayerRecords.Read(s, account.Server, account.Device) ?? throw new InvalidOperationException("player record missing after insert");
            var day = PlayerRecords.Today(r, today);
            var stored = DailyQuests.ParseState(day.DailyQuest) ?? new int[DailyQuests.Slots];
            // The quest claimed is the one flag the device raised; a flag it lowered stays as stored.
            var raised = Enumerable.Range(0, DailyQuests.Slots).Where(i => sent[i] == 1 && stored[i] == 0).ToList();
            if (raised.Count == 0) return "bandanhanphanthuongnay";
            if (raised.Count != 1) return "Vuilongthaotaclai";
            var quest = DailyQuests.OfSlot(raised[0])!;
            var counts = await QuestDays.Read(s, account.Server, account.Device, today);
            if (counts.Of(quest.Kind) < quest.Target) return "Vuilongthaotaclai";

            var tickets = r.SpinTickets + quest.Tickets;
            var inner = r.InnerPower + quest.InnerPower;
            var pass = r.PassExperience + DailyQuests.PassExperience;
            var (experience, level) = DailyQuests.Grant(r.Experience);
            var counters = LegendRecords.Raise(r.LegendCounters, CompletedQuestsCounter, 1);
            stored[raised[0]] = 1;
            var flags = DailyQuests.StateText(stored);
            await s.Execute(
                """
                UPDATE profile_players SET spin_tickets = @t, inner_power = @p, pass_experience = @pe, experience = @e, level = @l,
                    legend_counters = @c, counts_day = @day, ads_today = @ads, event_plays = @ep, elixir_pickups = @el,
                    material_pickups = @mp, video_free = @vf, daily_quest = @dq
                WHERE server = @s AND device = @d
                """,
                ("t", tickets), ("p", inner), ("pe", pass), ("e", (double)experience), ("l", (double)level), ("c", counters),
                ("day", today), ("ads", day.AdsToday), ("ep", day.EventPlays), ("el", day.ElixirPickups), ("mp", day.MaterialPickups),
                ("vf", day.VideoFree), ("dq", flags), ("s", account.Server), ("d", account.Device));
            await s.Execute("INSERT INTO shop_ledger (server, device, at, op, detail, gold, diamonds) VALUES (@s, @d, @t, @o, @x, @g, 0)",
                ("s", account.Server), ("d", account.Device), ("t", now), ("o", LedgerOp),
                ("x", string.Create(CultureInfo.InvariantCulture, $"{quest.Kind};tickets={tickets};inner={inner};exp={experience}")), ("g", r.Gold));
            return string.Join('|', "OK", I(tickets), I(inner), I(r.InnerPoints),
                experience.ToString(CultureInfo.InvariantCulture), I(level), I(pass), flags);
        }, durable: true);
    }
}

/// <summary>
/// The server's own daily counts of one account for the daily quests, per server day: seconds of
/// team play (park rooms) and of survival (runs outside rooms) from the run heartbeats it received,
/// silver chests it sold and wheel spins it drew. A count of an earlier day reads as 0.
/// </summary>
public static class QuestDays
{
    public static readonly Migration Migration = new("quests-001",
        """
        CREATE TABLE quest_days (
            server BIGINT NOT NULL,
            device TEXT NOT NULL,
            day BIGINT NOT NULL,
            team_seconds BIGINT NOT NULL DEFAULT 0,
            survival_seconds BIGINT NOT NULL DEFAULT 0,
            chests BIGINT NOT NULL DEFAULT 0,
            spins BIGINT NOT NULL DEFAULT 0,
            beat_at BIGINT NOT NULL DEFAULT 0,
            beat_mode BIGINT NOT NULL DEFAULT 0,
            PRIMARY KEY (server, device))
        """);

    /// <summary>What a heartbeat says the player is doing: the menu, a run outside rooms, a park room, another room.</summary>
    public const int Menu = 0, Run = 1, Park = 2, OtherRoom = 3;

    /// <summary>The most one heartbeat interval can count, in seconds (the game beats once a minute).</summary>
    public const long MaxInterval = 60;

    public sealed record Counts(long TeamSeconds, long SurvivalSeconds, long Chests, long Spins)
    {
        public long Of(int kind) => kind switch
        {
            DailyQuests.TeamPlay => TeamSeconds,
            DailyQuests.Survival => SurvivalSeconds,
            DailyQuests.Chests => Chests,
            DailyQuests.Spins => Spins,
            _ => 1,
        };
    }

    public static async Task<Counts> Read(DbSession s, int server, string device, long today)
    {
        var r = await s.Row("SELECT * FROM quest_days WHERE server = @s AND device = @d", ("s", server), ("d", device));
        if (r is null || r.Long("day") != today) return new Counts(0, 0, 0, 0);
        return new Counts(r.Long("team_seconds"), r.Long("survival_seconds"), r.Long("chests"), r.Long("spins"));
    }

    /// <summary>Makes the row hold today's counts: a row of an earlier day starts again from 0 (the last beat is kept).</summary>
    private static Task Today(DbSession s, int server, string device, long today) => s.Execute(
        """
        INSERT INTO quest_days (server, device, day) VALUES (@s, @d, @day)
        ON CONFLICT (server, device) DO UPDATE SET day = excluded.day,
            team_seconds = CASE WHEN quest_days.day = excluded.day THEN quest_days.team_seconds ELSE 0 END,
            survival_seconds = CASE WHEN quest_days.day = excluded.day THEN quest_days.survival_seconds ELSE 0 END,
            chests = CASE WHEN quest_days.day = excluded.day THEN quest_days.chests ELSE 0 END,
            spins = CASE WHEN quest_days.day = excluded.day THEN quest_days.spins ELSE 0 END
        """, ("s", server), ("d", device), ("day", today));

    /// <summary>Silver (equipment) chests sold today; inside the sale's transaction.</summary>
    public static async Task AddChests(DbSession s, int server, string device, long today, int n)
    {
        await Today(s, server, device, today);
        await s.Execute("UPDATE quest_days SET chests = chests + @n WHERE server = @s AND device = @d", ("n", n), ("s", server), ("d", device));
    }

    /// <summary>A wheel spin drawn today; inside the spin's transaction.</summary>
    public static async Task AddSpin(DbSession s, int server, string device, long today)
    {
        await Today(s, server, device, today);
        await s.Execute("UPDATE quest_days SET spins = spins + 1 WHERE server = @s AND device = @d", ("s", server), ("d", device));
    }

    /// <summary>
    /// A heartbeat: the time since the previous one (at most a minute, and none of it before today's
    /// midnight) counts as team play when both beats came from a park room, as survival when both came
    /// from a run outside rooms. <paramref name="mode"/> null is the run's end: it closes the interval
    /// as the previous beat's mode and the player is back in the menu.
    /// </summary>
    public static async Task Beat(DbSession s, int server, string device, long now, long today, long secondsToday, int? mode)
    {
        var last = await s.Row("SELECT beat_at, beat_mode FROM quest_days WHERE server = @s AND device = @d", ("s", server), ("d", device));
        await Today(s, server, device, today);
        var before = last is null ? Menu : (int)last.Long("beat_mode");
        var at = last?.Long("beat_at") ?? 0;
        var current = mode ?? before;
        var elapsed = at == 0 ? 0 : Math.Clamp(now - at, 0, Math.Min(MaxInterval, secondsToday));
        var column = before == current ? current switch { Run => "survival_seconds", Park => "team_seconds", _ => null } : null;
        if (column is not null && elapsed > 0)
            // The column is one of the two names above, never a request's text.
            await s.Execute("UPDATE quest_days SET " + column + " = " + column + " + @n WHERE server = @s AND device = @d",
                ("n", elapsed), ("s", server), ("d", device));
        await s.Execute("UPDATE quest_days SET beat_at = @t, beat_mode = @m WHERE server = @s AND device = @d",
            ("t", now), ("m", mode ?? Menu), ("s", server), ("d", device));
    }
}
