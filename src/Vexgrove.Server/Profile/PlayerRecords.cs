using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Profile;

/// <summary>
/// The table of player records (one row per account, made by the account's first tuning request)
/// and the operations of the start-up on it. Other subsystems that change a value of the record
/// (the gold sync, the run end, the forge ...) update its column inside their own transaction.
/// </summary>
public static class PlayerRecords
{
    public const string Table = "profile_players";

    public static readonly Migration Migration = new("profile-players-001",
        """
        CREATE TABLE profile_players (
            server BIGINT NOT NULL,
            device TEXT NOT NULL,
            name TEXT NOT NULL DEFAULT '',
            experience {real} NOT NULL DEFAULT 0,
            level {real} NOT NULL DEFAULT 1,
            hero BIGINT NOT NULL DEFAULT 0,
            hero_experience BIGINT NOT NULL DEFAULT 0,
            gold BIGINT NOT NULL DEFAULT 0,
            level_map BIGINT NOT NULL DEFAULT 0,
            gold_chest_at BIGINT NOT NULL DEFAULT 0,
            diamond_chest_at BIGINT NOT NULL DEFAULT 0,
            spin_tickets BIGINT NOT NULL DEFAULT 0,
            inner_power BIGINT NOT NULL DEFAULT 0,
            inner_points BIGINT NOT NULL DEFAULT 0,
            pass_free TEXT NOT NULL,
            pass_vip TEXT NOT NULL,
            pass_premium TEXT NOT NULL,
            pass_experience BIGINT NOT NULL DEFAULT 0,
            legend_list TEXT NOT NULL,
            legend_counters TEXT NOT NULL,
            pet BIGINT NOT NULL DEFAULT -1,
            pet_experience BIGINT NOT NULL DEFAULT 0,
            checkin TEXT NOT NULL,
            challenge TEXT NOT NULL,
            counts_day BIGINT NOT NULL DEFAULT 0,
            ads_today BIGINT NOT NULL DEFAULT 0,
            event_plays BIGINT NOT NULL DEFAULT 0,
            elixir_pickups BIGINT NOT NULL DEFAULT 0,
            material_pickups BIGINT NOT NULL DEFAULT 0,
            video_free TEXT NOT NULL,
            daily_quest TEXT NOT NULL,
            chat_banned BIGINT NOT NULL DEFAULT 0,
            rank_points BIGINT NOT NULL DEFAULT 1000,
            skill_rank_points BIGINT NOT NULL DEFAULT 1000,
            online_time BIGINT NOT NULL DEFAULT 0,
            linked BIGINT NOT NULL DEFAULT 0,
            dice_rolls BIGINT NOT NULL DEFAULT 0,
            force_download BIGINT NOT NULL DEFAULT 0,
            welcomed BIGINT NOT NULL DEFAULT 0,
            last_seen BIGINT NOT NULL DEFAULT 0,
            created_at BIGINT NOT NULL,
            PRIMARY KEY (server, device))
        """);

    /// <summary>
    /// Makes the account's record with the new-account values unless it exists; inside the caller's
    /// transaction. The level is the one no experience pays for, 0 (the column's default of 1 would
    /// stand above the experience, so the first level-up, at 350, would never come).
    /// </summary>
    public static Task Ensure(DbSession s, int server, string device, long now) => s.Execute(
        """
        INSERT INTO profile_players (server, device, level, pass_free, pass_vip, pass_premium, legend_list, legend_counters,
            checkin, challenge, video_free, daily_quest, level_map, last_seen, created_at)
        VALUES (@s, @d, 0, @pass, @pass, @pass, @ll, @lc, @ci, @ch, @vf, @dq, 1, @now, @now)
        ON CONFLICT (server, device) DO NOTHING
        """,
        ("s", server), ("d", device), ("pass", NewAccount.PassText), ("ll", NewAccount.LegendList), ("lc", NewAccount.LegendCounters),
        ("ci", NewAccount.CheckIn), ("ch", NewAccount.Challenge), ("vf", NewAccount.VideoFree), ("dq", NewAccount.DailyQuest), ("now", now));

    public static async Task<PlayerRecord?> Read(DbSession s, int server, string device)
    {
        var r = await s.Row("SELECT * FROM profile_players WHERE server = @s AND device = @d", ("s", server), ("d", device)).ConfigureAwait(false);
        if (r is null) return null;
        return new PlayerRecord
        {
            Name = r.Text("name"),
            Experience = (float)r.Double("experience"),
            Level = (float)r.Double("level"),
            Hero = r.Int("hero"),
            HeroExperience = r.Int("hero_experience"),
            Gold = r.Int("gold"),
            LevelMap = r.Int("level_map"),
            GoldChestAt = r.Long("gold_chest_at"),
            DiamondChestAt = r.Long("diamond_chest_at"),
            SpinTickets = r.Int("spin_tickets"),
            InnerPower = r.Int("inner_power"),
            InnerPoints = r.Int("inner_points"),
            PassFree = r.Text("pass_free"),
            PassVip = r.Text("pass_vip"),
            PassPremium = r.Text("pass_premium"),
            PassExperience = r.Int("pass_experience"),
            LegendList = r.Text("legend_list"),
            LegendCounters = r.Text("legend_counters"),
            Pet = r.Int("pet"),
            PetExperience = r.Int("pet_experience"),
            CheckIn = r.Text("checkin"),
            Challenge = r.Text("challenge"),
            CountsDay = r.Long("counts_day"),
            AdsToday = r.Int("ads_today"),
            EventPlays = r.Int("event_plays"),
            ElixirPickups = r.Int("elixir_pickups"),
            MaterialPickups = r.Int("material_pickups"),
            VideoFree = r.Text("video_free"),
            DailyQuest = r.Text("daily_quest"),
            ChatBanned = r.Int("chat_banned"),
            Rank = r.Int("rank_points"),
            SkillRank = r.Int("skill_rank_points"),
            OnlineTime = r.Long("online_time"),
            Linked = r.Int("linked"),
            DiceRolls = r.Int("dice_rolls"),
            ForceDownload = r.Int("force_download"),
            Welcomed = r.Long("welcomed") != 0,
            LastSeen = r.Long("last_seen"),
        };
    }

    /// <summary>The record as of <paramref name="day"/>: the daily values of an earlier day read as a fresh day's.</summary>
    public static PlayerRecord Today(PlayerRecord r, long day) => r.CountsDay == day ? r : r with
    {
        AdsToday = 0,
        EventPlays = 0,
        ElixirPickups = 0,
        MaterialPickups = 0,
        VideoFree = NewAccount.VideoFree,
        DailyQuest = NewAccount.DailyQuest,
    };

    public static Task Touch(DbSession s, int server, string device, long now) => s.Execute(
        "UPDATE profile_players SET last_seen = @t WHERE server = @s AND device = @d", ("t", now), ("s", server), ("d", device));

    /// <summary>Marks the record as downloaded: the next download no longer reports a new account, and a forced download is done.</summary>
    public static Task MarkDownloaded(DbSession s, int server, string device) => s.Execute(
        "UPDATE profile_players SET welcomed = 1, force_download = 0 WHERE server = @s AND device = @d", ("s", server), ("d", device));

    public static Task SetCheckIn(DbSession s, int server, string device, string text) => s.Execute(
        "UPDATE profile_players SET checkin = @c WHERE server = @s AND device = @d", ("c", text), ("s", server), ("d", device));
}
