using System.Globalization;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using static Vexgrove.Game.Online.RoomKeys;

namespace Vexgrove.Game.Online;

/// <summary>
/// The rating searches' random-join filters over the listed columns C0 and C1. Int bounds are written
/// as decimal integers, float bounds as a float's shortest text, always with '.' whatever the language.
/// </summary>
public static class RoomFilters
{
    public const string Pattern = "C0 BETWEEN {0} AND {1} AND C1 = '{2}'";

    /// <summary>Ranked: v ± (t + w), w = trunc(p × v ÷ 100), with the player's rating and window.</summary>
    public static string Ranked(int tryNumber) =>
        IntWindow(PlayerPrefs.GetInt(ServerKeys.Key("DiemRank{0}"), 1000),
            PlayerPrefs.GetFloat(ServerKeys.Key("chenhlechphantramhang{0}"), 0f), tryNumber, RankOK);

    /// <summary>Skill: as ranked on the skill rating, with a window so wide it takes in every skill room.</summary>
    public static string Skill(int tryNumber) =>
        IntWindow(PlayerPrefs.GetInt(ServerKeys.Key("DiemRankKyNang{0}"), 1000), 1_000_000f, tryNumber, GapBotKyNangZ);

    /// <summary>Power: floats v ± (w + t), w = trunc(v × p ÷ 100), on the combat power.</summary>
    public static string Power(int tryNumber)
    {
        var v = PlayerPrefs.GetFloat(ServerKeys.Key("LucChien{0}"), 0f);
        var p = PlayerPrefs.GetFloat(ServerKeys.Key("chenhlechphantramlucchien{0}"), 0f);
        var w = MathF.Truncate(v * p / 100f);
        return Build(F(v - w - tryNumber), F(v + w + tryNumber), RankOK);
    }

    public static string Park() => Build(F(0f), F(100f), CongVienZ);

    public static bool Join(string lobby, string filter) =>
        RealtimeClient.JoinRandomRoom(null, 0, TypedLobby.Sql(lobby), filter);

    private static string IntWindow(int v, float p, int t, string c1)
    {
        var w = (int)MathF.Truncate(p * v / 100f);
        return Build(I(v - t - w), I(v + t + w), c1);
    }

    private static string Build(string low, string high, string c1) => string.Format(CultureInfo.InvariantCulture, Pattern, low, high, c1);

    private static string I(long v) => v.ToString(CultureInfo.InvariantCulture);

    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
