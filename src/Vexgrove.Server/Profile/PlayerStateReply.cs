using System.Globalization;

namespace Vexgrove.Server.Profile;

/// <summary>
/// The 34 fields of the "getdata.php" reply, in reply order. Field 12 is 1 for the first download
/// of an account (the client then writes its new-account settings), field 14 the token the request
/// presented. The diamond balance is the last one the account uploaded, if any.
/// </summary>
public static class PlayerStateReply
{
    public const int FieldCount = 34;

    public static string Build(PlayerRecord r, int diamonds, bool newAccount, string token)
    {
        string I(long v) => v.ToString(CultureInfo.InvariantCulture);
        string F(float v) => v.ToString(CultureInfo.InvariantCulture);
        var f = new string[FieldCount];
        Array.Fill(f, "0");
        f[2] = F(r.Experience);
        f[3] = F(r.Level);
        f[4] = I(r.Hero);
        f[5] = I(r.Gold);
        f[6] = I(diamonds);
        f[7] = I(Math.Max(1, r.LevelMap));   // a new account has map 1 open; a count below 1 would lock every map
        f[9] = I(r.GoldChestAt);
        f[10] = I(r.DiamondChestAt);
        f[12] = newAccount ? "1" : "0";
        f[14] = token;
        f[15] = I(r.AdsToday);
        f[17] = r.CheckIn;
        f[18] = r.VideoFree;
        f[19] = I(r.SpinTickets);
        f[20] = r.DailyQuest;
        f[21] = I(r.HeroExperience);
        f[24] = I(r.InnerPower);
        f[25] = I(r.InnerPoints);
        f[26] = r.PassFree;
        f[27] = r.PassVip;
        f[28] = r.PassPremium;
        f[29] = I(r.PassExperience);
        f[30] = Quests.LegendRecords.StageText(r.LegendList);
        f[31] = r.LegendCounters;
        f[32] = I(r.Pet);
        f[33] = I(r.PetExperience);
        return string.Join('|', f);
    }
}
