namespace Vexgrove.Engine.Net;

/// <summary>Whether the device has a connection, and of which kind.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
