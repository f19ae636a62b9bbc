/*
 * Counts how often the network interfaces are listed, since Reachability is meant to be read every
 * frame. The result is kept until Refresh, and a server on this machine needs no listing at all.
 */
using Vexgrove.Engine.Net;

namespace Vexgrove.Engine.Tests.Net;

public class ReachabilityTests
{
    [Fact]
    public void Reading_every_frame_lists_the_interfaces_once_until_a_refresh()
    {
        var old = ServerUrl.Base;
        ServerUrl.Base = "http://203.0.113.7/";   // not this machine: the interfaces decide
        try
        {
            // Drops any result kept from an earlier test, so the next read makes a fresh listing
            // and the baseline is taken after it.
            Reachability.Refresh();
            var first = Reachability.Current;
            var listed = Reachability.Listings;
            for (var i = 0; i < 600; i++)
                Assert.Equal(first, Reachability.Current);
            Assert.Equal(listed, Reachability.Listings);

            Reachability.Refresh();
            _ = Reachability.Current;
            // Refresh only marks the result as stale for this purpose: together with the read that
            // follows it, it adds exactly one listing.
            Assert.Equal(listed + 1, Reachability.Listings);
        }
        finally
        {
            ServerUrl.Base = old;
        }
    }

    [Fact]
    public void A_server_on_this_machine_is_reachable_without_listing_anything()
    {
        var old = ServerUrl.Base;
        try
        {
            ServerUrl.Base = "http://127.0.0.1:5000/";
            // The counter is static and may already be above zero, so the test compares it with
            // this starting value.
            var listed = Reachability.Listings;
            Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Reachability.Current);
            Assert.Equal(listed, Reachability.Listings);
        }
        finally
        {
            ServerUrl.Base = old;
        }
    }
}
