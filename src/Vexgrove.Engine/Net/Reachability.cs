// Internet reachability as the game asks for it before some requests. A desktop has no carrier
// network: it is reachable through its local network when any non-loopback interface is up. A game
// server on this machine (the embedded one) is always reachable, so a machine with only loopback
// still plays. Tests set Override. Listing the interfaces costs about half a millisecond, and the game
// reads this every frame in places, so the answer is kept and asked again when the system reports an
// address change, or after a second at the latest.
using System.Net;
using System.Net.NetworkInformation;

namespace Vexgrove.Engine.Net;

public static class Reachability
{
    public const double RefreshSeconds = 1.0;

    private static readonly object Gate = new();
    private static NetworkReachability _interfaces;
    private static long _checkedAt = long.MinValue;
    private static bool _watching;
    private static string? _localBase;
    private static bool _local;

    public static NetworkReachability? Override { get; set; }

    /// <summary>How many times the interfaces were listed (the cache's test and benchmark).</summary>
    public static int Listings { get; private set; }

    public static NetworkReachability Current
    {
        get
        {
            if (Override is { } forced)
                return forced;
            lock (Gate)
            {
                if (ServerIsLocal())
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
                Watch();
                var now = System.Diagnostics.Stopwatch.GetTimestamp();
                if (_checkedAt == long.MinValue || System.Diagnostics.Stopwatch.GetElapsedTime(_checkedAt, now).TotalSeconds >= RefreshSeconds)
                {
                    _interfaces = ListInterfaces();
                    _checkedAt = now;
                }
                return _interfaces;
            }
        }
    }

    /// <summary>Forgets the kept answer: the next read lists the interfaces again.</summary>
    public static void Refresh()
    {
        lock (Gate) _checkedAt = long.MinValue;
    }

    private static NetworkReachability ListInterfaces()
    {
        Listings++;
        try
        {
            var up = NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            return up ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }

    private static void Watch()
    {
        if (_watching) return;
        _watching = true;
        try
        {
            NetworkChange.NetworkAddressChanged += (_, _) => Refresh();
            NetworkChange.NetworkAvailabilityChanged += (_, _) => Refresh();
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            // No change events here: the once-a-second refresh still holds.
        }
    }

    private static bool ServerIsLocal()
    {
        var b = ServerUrl.Base;
        if (ReferenceEquals(b, _localBase)) return _local;
        var local = b is not null && Uri.TryCreate(b, UriKind.Absolute, out var uri)
            && (uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip)));
        _local = local;
        _localBase = b;
        return local;
    }
}
