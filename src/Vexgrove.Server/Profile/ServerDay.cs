namespace Vexgrove.Server.Profile;

/// <summary>
/// The server's calendar: a day number that counts local days of the server's time zone (day 0 is
/// 1 January 1970 there), so it advances at the zone's midnight, and the day of the month. The
/// daily resets of every device of the server follow it. An unknown zone name falls back to UTC+7.
/// </summary>
public sealed class ServerDay
{
    private readonly TimeZoneInfo _zone;

    public ServerDay(string zoneName) => _zone = Find(zoneName);

    public int Number(DateTimeOffset now) => Local(now).DayNumber - DateOnly.FromDateTime(DateTime.UnixEpoch).DayNumber;

    public int DayOfMonth(DateTimeOffset now) => Local(now).Day;

    /// <summary>The wall-clock time of the zone at <paramref name="now"/>.</summary>
    public DateTime Clock(DateTimeOffset now) => TimeZoneInfo.ConvertTime(now, _zone).DateTime;

    /// <summary>The local date of the server's zone.</summary>
    public DateOnly Local(DateTimeOffset now) => DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(now, _zone).DateTime);

    private static TimeZoneInfo Find(string name)
    {
        try
        {
            return TimeZoneInfo.FindSystemTimeZoneById(name);
        }
        catch (Exception e) when (e is TimeZoneNotFoundException or InvalidTimeZoneException)
        {
            return TimeZoneInfo.CreateCustomTimeZone("UTC+07", TimeSpan.FromHours(7), "UTC+07", "UTC+07");
        }
    }
}
