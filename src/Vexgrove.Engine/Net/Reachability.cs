// Internet reachability as the game asks for it before some requests. A desktop has no carrier
// network: it is reachable through its local network when any non-loopback interface is up. A game
// server on this machine (the embedded one) is always reachable, so a machine with only loopback
// still plays. Tests set Override.
using System.Net;
using System.Net.NetworkInformation;

namespace Vexgrove.Engine.Net;

public static class Reachability
{
    public static NetworkReachability? Override { get; set; }

    public static NetworkReachability Current
    {
        get
        {
            if (Override is { } forced)
                return forced;
            if (ServerIsLocal())
                return NetworkReachability.ReachableViaLocalAreaNetwork;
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
    }

    private static bool ServerIsLocal()
    {
        if (ServerUrl.Base is not { } b || !Uri.TryCreate(b, UriKind.Absolute, out var uri))
            return false;
        return uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip));
    }
}
