using System.Globalization;
using Vexgrove.Server.Hosting;

namespace Vexgrove.Server.Profile;

/// <summary>
/// The 41 fields of the "Gettype.php" reply, in reply order. Field 4 is the account's token, which
/// only the account's own device ever receives; field 5 (which the game does not store as a tuning
/// value) carries the account's public player id, the name under which other players see it.
/// </summary>
public static class TuningReply
{
    public const int FieldCount = 41;

    public static string Build(PlayerRecord r, ServerSettings settings, ServerDay calendar, DateTimeOffset now,
        string token, string playerId, int minutesAway)
    {
        string I(long v) => v.ToString(CultureInfo.InvariantCulture);
        string S(string name) => I(ProfileSettings.Int(settings, name));
        var f = new string[FieldCount];
        Array.Fill(f, "0");
        f[0] = settings.Int(ProfileSettings.AllowRestore, 1) != 0 ? "1" : "0";
        f[1] = I(calendar.Number(now));
        f[2] = I(r.EventPlays);
        f[3] = I(minutesAway);
        f[4] = token;
        f[5] = playerId;
        f[6] = ProfileSettings.MinVersion(settings);
        f[7] = I(r.ChatBanned);
        f[8] = I(r.ElixirPickups);
        f[9] = S("profile.death_drop_factor");
        f[11] = I(r.MaterialPickups);
        f[12] = r.Challenge;
        for (var t = 0; t < 3; t++) f[15 + t] = ProfileSettings.Line(settings, ProfileSettings.PassSettings[t], ProfileSettings.DefaultPassLines[t]);
        f[18] = I(calendar.DayOfMonth(now));
        f[21] = S("profile.rank_window");
        f[22] = S("profile.power_window");
        f[23] = S("profile.bot_factor_ranked");
        f[24] = S("profile.bot_factor");
        f[25] = S("profile.share");
        f[26] = r.Name;
        f[27] = I(r.Rank);
        f[30] = I(r.OnlineTime);
        f[31] = S("profile.auction");
        f[33] = S("profile.bleed");
        f[34] = S("profile.bleed_amount");
        f[35] = S("profile.damage_weight");
        f[36] = I(r.Linked);
        f[37] = r.ForceDownload != 0 ? "1" : "0";
        f[38] = S("profile.golden_hand");
        f[39] = I(r.DiceRolls);
        f[40] = I(r.SkillRank);
        return string.Join('|', f);
    }
}
