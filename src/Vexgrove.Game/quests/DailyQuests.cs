using System.Globalization;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Quests;

/// <summary>
/// The five daily quests and their rules, shared by the quest window and the server that pays them:
/// the table (kind, text, the day's count, target, rewards, done flag), the percent shown on a row,
/// the quest-state text and the experience grant of a claim.
/// </summary>
public static class DailyQuests
{
    /// <summary>One daily quest. <see cref="Slot"/> is its place in the quest-state text; <see cref="CountWord"/> is null for the login quest (always 1).</summary>
    public sealed record Quest(int Kind, string Text, string? CountWord, int Target, int Tickets, int InnerPower, string FlagWord, int Slot);

    public const int TeamPlay = 1, Survival = 2, Login = 3, Chests = 4, Spins = 5;

    /// <summary>The quests in the order the window builds their rows.</summary>
    public static readonly IReadOnlyList<Quest> Table =
    [
        new(Login, "hangngaydangnhap", null, 1, 1, 20, "NhiemVuDangNhap", 2),
        new(TeamPlay, "hangngaytodoi", "ThoiGianThamGiaDauTruong", 1800, 20, 70, "NhiemVuDauTruong", 0),
        new(Survival, "sinhtonhangngay", "ThoiGianThamGiaSinhTon", 300, 2, 10, "NhiemVuSinhTon", 1),
        new(Chests, "moruonghangngay", "SoLuongRuongBacMo", 30, 5, 10, "NhiemVuMo10RuongBac", 3),
        new(Spins, "quayvonghangngay", "SoLuongVongQuay", 20, 5, 20, "NhiemVuQuay20Lan", 4),
    ];

    /// <summary>Flags in the quest-state text: team play, survival, log in, silver chests, wheel spins.</summary>
    public const int Slots = 5;

    /// <summary>What every claim adds to the monthly pass's experience and to the player's experience.</summary>
    public const int PassExperience = 100, Experience = 30000;

    /// <summary>The highest player level a claim leaves, and the experience it is held at past it.</summary>
    public const int MaxLevel = 150;
    public const float CapExperience = 9_600_000f;

    public static Quest OfKind(int kind) => Table.First(q => q.Kind == kind);

    public static Quest? OfSlot(int slot) => Table.FirstOrDefault(q => q.Slot == slot);

    /// <summary>The percent of a row in tenths: min(count / target × 100, 100), tenths rounded half to even.</summary>
    public static int PercentTenths(float count, float target)
    {
        var p = MathF.Min(count / target * 100f, 100f);
        return (int)MathF.Round(p * 10f, MidpointRounding.ToEven);
    }

    /// <summary>The percent text of a row in its shortest form: "49.9%", "50%", "100%".</summary>
    public static string PercentText(float count, float target)
    {
        var t = PercentTenths(count, target);
        var whole = (t / 10).ToString(CultureInfo.InvariantCulture);
        return (t % 10 == 0 ? whole : whole + "." + (t % 10).ToString(CultureInfo.InvariantCulture)) + "%";
    }

    /// <summary>Whether a row shows its claim button (100% once rounded).</summary>
    public static bool Ready(float count, float target) => PercentTenths(count, target) >= 1000;

    /// <summary>The five flags as the quest-state text, "1-0-1-0-0".</summary>
    public static string StateText(IReadOnlyList<int> flags) =>
        string.Join('-', flags.Take(Slots).Select(f => f.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The five flags of a quest-state text, or null unless it is five 0/1 values.</summary>
    public static int[]? ParseState(string? text)
    {
        var p = (text ?? "").Split('-');
        if (p.Length != Slots) return null;
        var v = new int[Slots];
        for (var i = 0; i < Slots; i++)
        {
            if (p[i] == "0") v[i] = 0;
            else if (p[i] == "1") v[i] = 1;
            else return null;
        }
        return v;
    }

    /// <summary>
    /// The player level of an experience (<see cref="StatRules.PlayerLevel"/>; level 150 needs
    /// 9,551,250 in all). Null when all steps are paid; the caller keeps its last level then.
    /// </summary>
    public static int? Level(float experience) => StatRules.PlayerLevel(experience);

    /// <summary>
    /// The experience grant of a claim: 30,000 more while the level stays within 150; a grant that
    /// would pass level 150 (or a player already past it) leaves the experience at the larger of what
    /// it was and 9,600,000, at level 150, so a claim never takes experience away.
    /// </summary>
    public static (float Experience, int Level) Grant(float experience)
    {
        var before = Level(experience);
        if (before is { } l && l <= MaxLevel)
        {
            var after = experience + Experience;
            if (Level(after) is { } l2 && l2 <= MaxLevel) return (after, l2);
        }
        return (MathF.Max(experience, CapExperience), MaxLevel);
    }
}
