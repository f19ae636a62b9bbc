namespace Vexgrove.Server.Profile;

/// <summary>
/// What a new account starts with on the server: level 0 with no experience, hero 0, no currency,
/// the first map, no pet (-1), every daily, check-in, pass and quest text all zeros in the length
/// its reader expects, rank points 1000.
/// </summary>
public static class NewAccount
{
    public static readonly string CheckIn = Zeros(9);
    public static readonly string VideoFree = Zeros(6);
    public static readonly string DailyQuest = Zeros(5);
    public static readonly string PassText = Zeros(28);
    public static readonly string LegendList = Zeros(22);
    public static readonly string LegendCounters = Zeros(8);
    public static readonly string Challenge = Zeros(40);

    public static string Zeros(int count) => string.Join('-', Enumerable.Repeat("0", count));
}
