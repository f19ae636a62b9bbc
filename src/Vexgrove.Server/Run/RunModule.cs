using System.Globalization;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Quests;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Run;

/// <summary>
/// What a run reports to the server.
///
/// - "capnhatsovang.php": the gold balance after a change (`vanghientai`, 0 or more). Every
///   subsystem that changes the gold sends this same request; the last balance is kept.
/// - "capnhatexp.php": at the end of a run, the player's experience (`exphientai`, 0 or more), the
///   hero's position (`vitrix`, `vitriy`), the level (`Leveluser`, 0 to 150) and the eight
///   legendary-quest counters (`NoiDungData`, whole numbers joined by '-').
///   A counter is never lowered by an upload (each position keeps the greater value).
///   Gold, experience, level and counters go into the player record that "getdata.php" answers
///   from, so each is stored once and a download brings back what was uploaded; the position is
///   kept beside it in run_positions.
/// - "capnhatlevelmap.php": a won story map's progress (`levelhientai`, the number of unlocked maps,
///   1 to 56). The highest value posted is kept; a lower one changes nothing, a malformed or
///   out-of-range one is refused. New accounts start at 1.
/// - "capnhatonline.php": the stats heartbeat of every run, once a minute: name, stats, worn items,
///   enhancement levels and combat power, kept for the features that show other players. Each beat
///   adds the seconds since the previous one (at most 60) to the record's play time, which the
///   auction house's gate reads. `CheDo` (optional: 0 menu, 1 run, 2 park room, 3 another room) lets
///   the same seconds count for the daily team-play and survival quests; the run's end ("capnhatexp.php")
///   closes the run's last interval.
///
/// Every form is checked whole before anything is written; a refused one changes nothing. The
/// replies are "OK"; the game reads none of them except the heartbeat's, where only "Err" matters
/// (it closes the game), and the server never sends it for a well-formed heartbeat.
/// </summary>
public sealed class RunModule : ServerModule
{
    public const int MaxLevel = 150;
    public const int QuestCounters = 8;
    public const int MaxNameLength = 15;

    /// <summary>The most play time one heartbeat can add, in seconds (the game beats once a minute).</summary>
    public const long HeartbeatSeconds = 60;
    /// <summary>Winning the last story map (54) unlocks up to 56.</summary>
    public const int MaxLevelMap = 56;

    /// <summary>The heartbeat's enhancement fields, in the order the game sends them.</summary>
    public static readonly IReadOnlyList<string> EnhancementFields =
    [
        "CuongHoaNon", "CuongHoaDayChuyen", "CuongHoaAo", "CuongHoaVuKhi", "CuongHoaBua", "CuongHoaBaoTay", "CuongHoaNhan", "CuongHoaGiay",
    ];

    /// <summary>The heartbeat's stat fields (all floats, 0 or more), in the order the game sends them.</summary>
    public static readonly IReadOnlyList<string> StatFields =
    [
        "HP_Player", "MP_Player", "Damage_Player", "Speed_Player", "HealthSpeed_Player", "Armor_Player", "Crit_Player", "ManaSpeed_Player",
    ];

    public override IEnumerable<Migration> Migrations =>
    [
        new("run-001",
            """
            CREATE TABLE run_gold (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                gold BIGINT NOT NULL,
                updated_at BIGINT NOT NULL,
                PRIMARY KEY (server, device));
            CREATE TABLE run_experience (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                experience DOUBLE PRECISION NOT NULL,
                level DOUBLE PRECISION NOT NULL,
                pos_x DOUBLE PRECISION NOT NULL,
                pos_y DOUBLE PRECISION NOT NULL,
                quest_counters TEXT NOT NULL,
                updated_at BIGINT NOT NULL,
                PRIMARY KEY (server, device));
            CREATE TABLE run_online (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                name TEXT NOT NULL,
                hero BIGINT NOT NULL,
                stats TEXT NOT NULL,
                version BIGINT NOT NULL,
                pet DOUBLE PRECISION NOT NULL,
                pet_level BIGINT NOT NULL,
                worn TEXT NOT NULL,
                enhancement TEXT NOT NULL,
                power BIGINT NOT NULL,
                beats BIGINT NOT NULL,
                updated_at BIGINT NOT NULL,
                PRIMARY KEY (server, device))
            """),
        // Gold, experience, level and quest counters move into the player record (one value per fact).
        new("run-002",
            """
            UPDATE profile_players SET gold = (SELECT g.gold FROM run_gold g WHERE g.server = profile_players.server AND g.device = profile_players.device)
                WHERE EXISTS (SELECT 1 FROM run_gold g WHERE g.server = profile_players.server AND g.device = profile_players.device);
            UPDATE profile_players SET
                experience = (SELECT e.experience FROM run_experience e WHERE e.server = profile_players.server AND e.device = profile_players.device),
                level = (SELECT e.level FROM run_experience e WHERE e.server = profile_players.server AND e.device = profile_players.device),
                legend_counters = (SELECT e.quest_counters FROM run_experience e WHERE e.server = profile_players.server AND e.device = profile_players.device)
                WHERE EXISTS (SELECT 1 FROM run_experience e WHERE e.server = profile_players.server AND e.device = profile_players.device);
            CREATE TABLE run_positions (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                pos_x DOUBLE PRECISION NOT NULL,
                pos_y DOUBLE PRECISION NOT NULL,
                updated_at BIGINT NOT NULL,
                PRIMARY KEY (server, device));
            INSERT INTO run_positions (server, device, pos_x, pos_y, updated_at) SELECT server, device, pos_x, pos_y, updated_at FROM run_experience;
            DROP TABLE run_gold;
            DROP TABLE run_experience
            """),
        // Accounts start with the first story map unlocked.
        new("run-003", "UPDATE profile_players SET level_map = 1 WHERE level_map < 1"),
        // The heartbeat's stats in columns of their own, indexed per server for the leaderboards.
        new("run-004",
            """
            ALTER TABLE run_online ADD COLUMN stat_1 {real} NOT NULL DEFAULT 0;
            ALTER TABLE run_online ADD COLUMN stat_2 {real} NOT NULL DEFAULT 0;
            ALTER TABLE run_online ADD COLUMN stat_3 {real} NOT NULL DEFAULT 0;
            ALTER TABLE run_online ADD COLUMN stat_4 {real} NOT NULL DEFAULT 0;
            ALTER TABLE run_online ADD COLUMN stat_5 {real} NOT NULL DEFAULT 0;
            ALTER TABLE run_online ADD COLUMN stat_6 {real} NOT NULL DEFAULT 0;
            ALTER TABLE run_online ADD COLUMN stat_7 {real} NOT NULL DEFAULT 0;
            ALTER TABLE run_online ADD COLUMN stat_8 {real} NOT NULL DEFAULT 0;
            CREATE INDEX run_online_stat_1 ON run_online (server, stat_1);
            CREATE INDEX run_online_stat_2 ON run_online (server, stat_2);
            CREATE INDEX run_online_stat_3 ON run_online (server, stat_3);
            CREATE INDEX run_online_stat_4 ON run_online (server, stat_4);
            CREATE INDEX run_online_stat_5 ON run_online (server, stat_5);
            CREATE INDEX run_online_stat_6 ON run_online (server, stat_6);
            CREATE INDEX run_online_stat_7 ON run_online (server, stat_7);
            CREATE INDEX run_online_stat_8 ON run_online (server, stat_8);
            CREATE INDEX run_online_power ON run_online (server, power);
            CREATE INDEX profile_players_rank ON profile_players (server, rank_points);
            CREATE INDEX profile_players_skill_rank ON profile_players (server, skill_rank_points)
            """),
    ];

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("capnhatsovang.php", async req =>
        {
            var account = await req.RequireAccount();
            var gold = req.Form.Count("vanghientai");
            var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
            await req.Db.Write(async s =>
            {
                await PlayerRecords.Ensure(s, account.Server, account.Device, now);
                await s.Execute("UPDATE profile_players SET gold = @g WHERE server = @s AND device = @d",
                    ("g", gold), ("s", account.Server), ("d", account.Device));
            }, durable: true);
            return "OK";
        });

        endpoints.Add("capnhatlevelmap.php", async req =>
        {
            var account = await req.RequireAccount();
            var level = req.Form.Int("levelhientai", 1, MaxLevelMap);
            var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
            await req.Db.Write(async s =>
            {
                await PlayerRecords.Ensure(s, account.Server, account.Device, now);
                await s.Execute("UPDATE profile_players SET level_map = @l WHERE server = @s AND device = @d AND level_map < @l",
                    ("l", level), ("s", account.Server), ("d", account.Device));
            }, durable: true);
            return "OK";
        });

        endpoints.Add("capnhatexp.php", async req =>
        {
            var account = await req.RequireAccount();
            var f = req.Form;
            var experience = f.Float("exphientai", 0f);
            var x = f.Float("vitrix");
            var y = f.Float("vitriy");
            var level = f.Float("Leveluser", 0f, MaxLevel);
            var counters = QuestCounterText(f.Text("NoiDungData"));
            var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
            var (today, secondsToday) = Day(req);
            await req.Db.Write(async s =>
            {
                // The run's end closes the last heartbeat interval of the run, and the run's income at its real duration.
                await QuestDays.Beat(s, account.Server, account.Device, now, today, secondsToday, null);
                await Ledger.AccountLedger.Open(s, account.Server, account.Device, now).CloseRun();
                await PlayerRecords.Ensure(s, account.Server, account.Device, now);
                await s.Execute(
                    "UPDATE profile_players SET experience = @e, level = @l WHERE server = @s AND device = @d",
                    ("e", (double)experience), ("l", (double)level), ("s", account.Server), ("d", account.Device));
                await Quests.LegendRecords.StoreCounters(s, account.Server, account.Device, counters);
                await s.Execute(
                    """
                    INSERT INTO run_positions (server, device, pos_x, pos_y, updated_at) VALUES (@s, @d, @x, @y, @t)
                    ON CONFLICT (server, device) DO UPDATE SET pos_x = excluded.pos_x, pos_y = excluded.pos_y, updated_at = excluded.updated_at
                    """,
                    ("s", account.Server), ("d", account.Device), ("x", (double)x), ("y", (double)y), ("t", now));
            }, durable: true);
            return "OK";
        });

        endpoints.Add("capnhatonline.php", async req =>
        {
            var account = await req.RequireAccount();
            var f = req.Form;
            var name = f.Text("Name");
            if (name.Length > MaxNameLength) throw EndpointRefusal.BadRequest();
            var hero = f.Int("Select_Heroes", 0, 9999);
            var values = StatFields.Select(n => f.Float(n, 0f)).ToArray();
            var stats = string.Join("|", values.Select(v => v.ToString("R", CultureInfo.InvariantCulture)));
            var version = f.Int("Version", 0);
            var pet = f.Float("Pet", -1f, 9999f);   // -1: no pet deployed (after a rest or a sale)
            var petLevel = f.Int("LevelPet", 1, 1000);
            var catalogue = InventoryModule.Catalogue();
            var worn = string.Join("-", Enumerable.Range(0, 8).Select(i =>
                BagSlotText.Check(f.Text("DanhMuc" + i.ToString(CultureInfo.InvariantCulture)), catalogue, worn: true)));
            var enhancement = string.Join("-", EnhancementFields.Select(n => EnhancementText(f.Text(n))));
            var power = f.Long("LucChien", 0);
            var mode = f.IntOr("CheDo", QuestDays.Menu, QuestDays.Menu, QuestDays.OtherRoom);
            var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
            var (today, secondsToday) = Day(req);
            await req.Db.Write(async s =>
            {
                await QuestDays.Beat(s, account.Server, account.Device, now, today, secondsToday, mode);
                // Play time, counted by the server: the time since the previous heartbeat, at most one beat's worth.
                await s.Execute(
                    """
                    UPDATE profile_players SET online_time = online_time + COALESCE((
                        SELECT CASE WHEN @t - o.updated_at > @max THEN @max WHEN @t - o.updated_at < 0 THEN 0 ELSE @t - o.updated_at END
                        FROM run_online o WHERE o.server = @s AND o.device = @d), 0)
                    WHERE server = @s AND device = @d
                    """,
                    ("t", now), ("max", HeartbeatSeconds), ("s", account.Server), ("d", account.Device));
                await s.Execute(
                """
                INSERT INTO run_online (server, device, name, hero, stats, version, pet, pet_level, worn, enhancement, power, beats, updated_at,
                    stat_1, stat_2, stat_3, stat_4, stat_5, stat_6, stat_7, stat_8)
                VALUES (@s, @d, @n, @h, @st, @v, @p, @pl, @w, @e, @pw, 1, @t, @s1, @s2, @s3, @s4, @s5, @s6, @s7, @s8)
                ON CONFLICT (server, device) DO UPDATE SET name = excluded.name, hero = excluded.hero, stats = excluded.stats,
                    version = excluded.version, pet = excluded.pet, pet_level = excluded.pet_level, worn = excluded.worn,
                    enhancement = excluded.enhancement, power = excluded.power, beats = run_online.beats + 1, updated_at = excluded.updated_at,
                    stat_1 = excluded.stat_1, stat_2 = excluded.stat_2, stat_3 = excluded.stat_3, stat_4 = excluded.stat_4,
                    stat_5 = excluded.stat_5, stat_6 = excluded.stat_6, stat_7 = excluded.stat_7, stat_8 = excluded.stat_8
                """,
                ("s", account.Server), ("d", account.Device), ("n", name), ("h", hero), ("st", stats), ("v", version),
                ("p", (double)pet), ("pl", petLevel), ("w", worn), ("e", enhancement), ("pw", power), ("t", now),
                ("s1", (double)values[0]), ("s2", (double)values[1]), ("s3", (double)values[2]), ("s4", (double)values[3]),
                ("s5", (double)values[4]), ("s6", (double)values[5]), ("s7", (double)values[6]), ("s8", (double)values[7]));
            });
            return "OK";
        });
    }

    /// <summary>The server day of the request and the seconds since that day's midnight in the server's zone.</summary>
    private static (long Today, long SecondsToday) Day(EndpointRequest req)
    {
        var calendar = new ServerDay(req.Settings.Text(ProfileSettings.Zone, ProfileSettings.DefaultZone));
        var clock = req.Clock.GetUtcNow();
        return (calendar.Number(clock), (long)calendar.Clock(clock).TimeOfDay.TotalSeconds);
    }

    /// <summary>Eight counters of plain digits joined by '-', or a refusal.</summary>
    public static string QuestCounterText(string text)
    {
        var parts = text.Split('-');
        if (parts.Length != QuestCounters) throw EndpointRefusal.BadRequest();
        foreach (var p in parts)
            if (!Digits(p)) throw EndpointRefusal.BadRequest();
        return text;
    }

    /// <summary>"level|elixir", both plain whole numbers, or a refusal.</summary>
    public static string EnhancementText(string text)
    {
        var parts = text.Split('|');
        if (parts.Length != 2 || !Digits(parts[0]) || !Digits(parts[1])) throw EndpointRefusal.BadRequest();
        return text;
    }

    private static bool Digits(string s) =>
        s.Length is > 0 and <= 10 && s.All(c => c is >= '0' and <= '9')
        && long.Parse(s, NumberStyles.None, CultureInfo.InvariantCulture) <= int.MaxValue;
}
