using System.Collections.Concurrent;
using System.Net;

namespace Vexgrove.Server.Realtime;

/// <summary>
/// How many room and chat connections are open, in all and per address. A connection is admitted only
/// under both caps, and under the process's open-file limit less a reserve for the database, the
/// HTTP endpoints and the silo, so a flood is refused at the door instead of taking the process down.
/// </summary>
internal sealed class ConnectionLimits
{
    private const int DescriptorReserve = 512;

    private readonly ConcurrentDictionary<IPAddress, int> _byAddress = new();
    private readonly int _max, _perAddress;
    private int _open;

    public ConnectionLimits(RealtimeOptions options)
    {
        _perAddress = options.MaxConnectionsPerAddress;
        _max = options.MaxConnections;
        if (DescriptorLimit() is { } fds) _max = Math.Max(16, Math.Min(_max, fds - DescriptorReserve));
    }

    public int Open => Volatile.Read(ref _open);

    public int Max => _max;

    /// <summary>True and counted when the connection may open; pair with <see cref="Release"/>.</summary>
    public bool TryAdmit(IPAddress address)
    {
        if (Interlocked.Increment(ref _open) > _max)
        {
            Interlocked.Decrement(ref _open);
            return false;
        }
        var mine = _byAddress.AddOrUpdate(address, 1, (_, n) => n + 1);
        if (mine > _perAddress)
        {
            Release(address);
            return false;
        }
        return true;
    }

    public void Release(IPAddress address)
    {
        Interlocked.Decrement(ref _open);
        while (true)
        {
            if (!_byAddress.TryGetValue(address, out var n)) return;
            if (n <= 1 ? _byAddress.TryRemove(new KeyValuePair<IPAddress, int>(address, n)) : _byAddress.TryUpdate(address, n - 1, n)) return;
        }
    }

    /// <summary>The soft open-file limit of this process (Linux), or null where it cannot be read.</summary>
    private static int? DescriptorLimit()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/limits"))
            {
                if (!line.StartsWith("Max open files", StringComparison.Ordinal)) continue;
                var parts = line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return parts.Length > 0 && int.TryParse(parts[0], out var soft) ? soft : null;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }
}
