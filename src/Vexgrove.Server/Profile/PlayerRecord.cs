/*
 * Holds an immutable snapshot of one profile_players row. PlayerRecords.Read fills it, and
 * PlayerRecords.Today returns a copy with the daily values reset when the day differs. Changing a
 * copy stores nothing; each stored change is its own UPDATE.
 */
namespace Vexgrove.Server.Profile;

/// <summary>
/// The server's copy of one account's player record, as the start-up downloads it. Daily values
/// (<see cref="AdsToday"/> .. <see cref="DailyQuest"/>) belong to the day <see cref="CountsDay"/>;
/// on another day they read as their fresh-day values (see <see cref="PlayerRecords.Today"/>).
/// </summary>
public sealed record PlayerRecord
{
    public string Name { get; init; } = "";
    public float Experience { get; init; }
    public float Level { get; init; }
    public int Hero { get; init; }
    public int HeroExperience { get; init; }
    public int Gold { get; init; }
    /// <summary>
    /// PlayerRecords.Read leaves this at 0, since profile_players has no such column; the balance
    /// is in profile_diamonds.
    /// </summary>
    public int Diamonds { get; init; }
    public int LevelMap { get; init; }
    public long GoldChestAt { get; init; }
    public long DiamondChestAt { get; init; }
    public int SpinTickets { get; init; }
    public int InnerPower { get; init; }
    public int InnerPoints { get; init; }
    public string PassFree { get; init; } = NewAccount.PassText;
    public string PassVip { get; init; } = NewAccount.PassText;
    public string PassPremium { get; init; } = NewAccount.PassText;
    public int PassExperience { get; init; }
    public string LegendList { get; init; } = NewAccount.LegendList;
    public string LegendCounters { get; init; } = NewAccount.LegendCounters;
    /// <summary>
    /// The pets_owned id of the deployed pet; selling that pet sets it back to -1.
    /// </summary>
    public int Pet { get; init; } = -1;
    public int PetExperience { get; init; }
    public string CheckIn { get; init; } = NewAccount.CheckIn;
    /// <summary>
    /// Flags joined by '-': map k has its win in slot 2k and its claim in 2k+1, so map 3 uses slots
    /// 6 and 7.
    /// </summary>
    public string Challenge { get; init; } = NewAccount.Challenge;
    public long CountsDay { get; init; }
    public int AdsToday { get; init; }
    /// <summary>
    /// ChallengeModule counts its plays in modes_event_plays, not here.
    /// </summary>
    public int EventPlays { get; init; }
    public int ElixirPickups { get; init; }
    public int MaterialPickups { get; init; }
    public string VideoFree { get; init; } = NewAccount.VideoFree;
    public string DailyQuest { get; init; } = NewAccount.DailyQuest;
    public int ChatBanned { get; init; }
    public int Rank { get; init; } = 1000;
    public int SkillRank { get; init; } = 1000;
    public long OnlineTime { get; init; }
    public int Linked { get; init; }
    public int DiceRolls { get; init; }
    public int ForceDownload { get; init; }
    public bool Welcomed { get; init; }
    public long LastSeen { get; init; }
}
