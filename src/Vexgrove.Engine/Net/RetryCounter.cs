// The retry counter of a request routine that restarts itself: a field of the object that runs the
// routine, one per routine kind, starting at 0 and never reset. After a failed post the routine calls
// Failed(): it adds 1 and says whether the new count is still within the limit, in which case the
// routine starts a fresh run of itself at once. A routine with limit L thus makes at most L + 1 tries
// in its object's lifetime; once past the limit, a later run is tried once and not restarted.
namespace Vexgrove.Engine.Net;

public sealed class RetryCounter(int limit)
{
    /// <summary>The first request of the start-up: 20 tries.</summary>
    public const int StartupFirst = 19;

    /// <summary>The other requests of the start-up chain: 10 tries.</summary>
    public const int StartupChain = 9;

    /// <summary>Some menu requests: 5 tries.</summary>
    public const int Menu = 4;

    public int Limit { get; } = limit;

    public int Count { get; private set; }

    /// <summary>The number of the try the next post of the routine makes (1 for the first).</summary>
    public int NextTry => Count + 1;

    /// <summary>Counts a failed try; true when the routine should run again.</summary>
    public bool Failed() => ++Count <= Limit;
}
