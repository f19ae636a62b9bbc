using System.Collections.Concurrent;
using System.Net;
using System.Runtime.CompilerServices;

namespace Vexgrove.Server.Accounts;

/// <summary>
/// New accounts per address and minute ("profile.new_accounts_per_minute", default 120), so one host
/// cannot make thousands of accounts a second. Kept per account store (one per running server).
/// </summary>
internal sealed class NewAccountLimiter
{
    public const int DefaultPerMinute = 120;

    private static readonly ConditionalWeakTable<AccountStore, NewAccountLimiter> Stores = new();
    private readonly ConcurrentDictionary<IPAddress, (long minute, int count)> _counts = new();

    public static NewAccountLimiter For(AccountStore store) => Stores.GetValue(store, _ => new NewAccountLimiter());

    /// <summary>Counts one new account for the address; false when its minute is already full.</summary>
    public bool TryTake(IPAddress address, int perMinute, DateTimeOffset now)
    {
        long minute = now.ToUnixTimeSeconds() / 60;
        while (true)
        {
            var found = _counts.TryGetValue(address, out var c);
            var next = !found || c.minute != minute ? (minute, 1) : (minute, c.count + 1);
            if (next.Item2 > perMinute) return false;
            if (found ? _counts.TryUpdate(address, next, c) : _counts.TryAdd(address, next))
            {
                if (_counts.Count > 10_000) Prune(minute);
                return true;
            }
        }
    }

    private void Prune(long minute)
    {
        foreach (var (a, c) in _counts)
            if (c.minute != minute) _counts.TryRemove(new KeyValuePair<IPAddress, (long, int)>(a, c));
    }
}
