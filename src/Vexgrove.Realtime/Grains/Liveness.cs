namespace Vexgrove.Realtime.Grains;

/// <summary>
/// Finds connections that went away without saying so (a gateway process that died): a grain pings its
/// subscribers now and then and forgets those that do not answer in time.
/// </summary>
internal static class Liveness
{
    public static readonly TimeSpan Period = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The ping timer also keeps the grain active: rooms, lobbies and channels live only in memory, and an
    /// idle park room must not be collected while players stand in it.
    /// </summary>
    public static readonly GrainTimerCreationOptions TimerOptions = new(Period, Period) { KeepAlive = true };

    public static async Task<List<T>> FindDead<T>(IEnumerable<T> members, Func<T, ISessionObserver> observerOf)
    {
        var checks = members.Select(async m =>
        {
            try
            {
                return (m, alive: await observerOf(m).Ping().WaitAsync(Deadline));
            }
            catch (Exception)
            {
                return (m, alive: false);
            }
        }).ToList();
        var results = await Task.WhenAll(checks);
        return results.Where(r => !r.alive).Select(r => r.m).ToList();
    }
}
