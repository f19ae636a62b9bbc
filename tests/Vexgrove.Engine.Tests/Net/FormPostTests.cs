/*
 * Runs form posts over real loopback sockets while a HeadlessHost steps the frames that deliver
 * their results to coroutines. A post starts in FormPost.Send, finishes on the network, and
 * resumes the waiting routine during a later Step; the request report and the in-flight counts
 * show what happened on the way. The report list and the server address are static, so they are
 * set for a test and cleared in Dispose. Further tests cover endpoint addresses and reachability.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;

namespace Vexgrove.Engine.Tests.Net;

public sealed class FormPostTests : IDisposable
{
    private readonly List<string> _report = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so every test captures into its own empty list.
    /// </summary>
    public FormPostTests()
    {
        Report.Captured = _report;
    }

    public void Dispose()
    {
        Report.Captured = null;
        ServerUrl.Base = null;
    }

    /// <summary>
    /// Mimics a game routine that posts, waits and starts itself again on failure.
    /// </summary>
    private sealed class Loader : Behaviour
    {
        /// <summary>
        /// Belongs to the component and not to the routine, so the count carries on through each
        /// restarted Postdata.
        /// </summary>
        public readonly RetryCounter Retries = new(RetryCounter.StartupChain);
        public int Resumed;

        public IEnumerator Postdata()
        {
            var post = FormPost.Send(this, "getdata.php", new FormData().Add("madinhdanh", "dev").AddSecret("idtaikhoan", "t0ken"), Retries);
            yield return post;
            Resumed++;
            // Failed is called only after an unsuccessful post, and it both counts the failure and
            // says whether another try is allowed. Once it returns false no new routine starts.
            if (!post.success && Retries.Failed())
                StartCoroutine(Postdata());
        }
    }

    /// <summary>
    /// Port 0 lets the system choose a free port. Stopping the listener leaves nothing listening
    /// there, so a connection is refused quickly and the test need not wait for a timeout.
    /// </summary>
    private static int ClosedPort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    private List<string> Requests() => _report.Where(l => l.StartsWith("{\"ev\":\"request\"")).ToList();

    [Fact]
    public void A_routine_with_limit_9_against_a_server_that_is_down_makes_10_posts_and_logs_10_failures()
    {
        var host = new HeadlessHost();
        ServerUrl.Base = $"http://127.0.0.1:{ClosedPort()}/";
        var loader = new GameObject("LoadingGame").AddComponent<Loader>();
        var err = Console.Error;
        var log = new StringWriter();
        var quiet = Log.Quiet;
        Console.SetError(log);
        // The warnings are counted below, so logging must be on whatever the setting was before.
        Log.Quiet = false;
        try
        {
            loader.StartCoroutine(loader.Postdata());
            // Waits for both conditions, as the tenth resume alone does not show that no post is
            // still pending.
            host.StepUntil(() => loader.Resumed == 10 && FormPost.PendingCount == 0, 600, "ten tries");
            // Extra frames give a wrong eleventh try time to appear.
            host.Step(30);
        }
        finally
        {
            Console.SetError(err);
            Log.Quiet = quiet;
        }

        var requests = Requests();
        Assert.Equal(10, requests.Count);
        for (var i = 0; i < 10; i++)
        {
            // Status 0 means that no HTTP reply arrived, and the try number runs from 1 to 10 in
            // the order of the posts.
            Assert.Contains("\"endpoint\":\"getdata.php\",\"outcome\":\"fail\",\"status\":0,\"try\":" + (i + 1) + ",", requests[i]);
            Assert.DoesNotContain("t0ken", requests[i]);
        }
        Assert.Equal(10, log.ToString().Split('\n').Count(l => l.StartsWith("warning: post getdata.php failed")));
        Assert.Equal(10, loader.Retries.Count);
        Assert.Equal(0, MainThread.InFlight);
    }

    [Fact]
    public void A_post_whose_object_is_destroyed_is_abandoned_and_its_routine_never_resumes()
    {
        // The silent server never answers: each frame would hold the clock for the whole network wait.
        var host = new HeadlessHost { NetworkWait = TimeSpan.FromMilliseconds(100) };
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var accepted = silent.AcceptTcpClientAsync();
        ServerUrl.Base = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/";
        var loader = new GameObject("LoadingGame").AddComponent<Loader>();
        loader.StartCoroutine(loader.Postdata());
        // Makes sure the transfer is really under way before its owner is destroyed. Otherwise the
        // test could pass without cancelling an open connection.
        Assert.True(accepted.Wait(TimeSpan.FromSeconds(10)), "the post never connected");
        // Keeps the accepted connection open without answering, so the post cannot end by itself
        // through a closed socket.
        using var held = accepted.Result;

        EngineObject.Destroy(loader.gameObject);
        host.Step();
        Assert.Equal(0, MainThread.InFlight); // cancelled at the end of the frame that destroyed its object
        var until = DateTime.UtcNow.AddSeconds(10);
        // The cancelled transfer ends on its own time, so this loop pairs short sleeps with steps
        // and gives up after ten seconds of real time. InFlight has already dropped to 0, while
        // PendingCount may lag behind.
        while (FormPost.PendingCount > 0 && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
            host.Step();
        }
        Assert.True(FormPost.PendingCount == 0, "the cancelled transfer did not end");
        host.Step(5);

        Assert.Equal(0, loader.Resumed);
        Assert.Equal(0, MainThread.InFlight);
        // The abandoned post is still reported exactly once, although its routine never resumed.
        Assert.Contains("\"abandoned\":true", Assert.Single(Requests()));
    }

    [Fact]
    public void Without_a_server_address_a_post_fails_on_the_main_thread_without_throwing()
    {
        var host = new HeadlessHost();
        ServerUrl.Base = null;
        var post = FormPost.Send(null, "Gettype.php", new FormData());
        // The failure is not delivered inside Send: the post still asks to be waited for, and
        // completes in a later frame like any other. No owner is needed.
        Assert.True(post.keepWaiting);
        host.StepUntil(() => post.isDone, 60, "the failure to arrive");
        Assert.False(post.success);
        Assert.NotEmpty(post.error);
    }

    /// <summary>
    /// One base lacks a final slash and the other has both a path and a slash; in both cases
    /// playroot is joined with a single slash.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080/playroot/Gettype.php")]
    [InlineData("https://game.example/base/", "https://game.example/base/playroot/Gettype.php")]
    public void Endpoints_are_under_playroot_of_the_base(string baseUrl, string url)
    {
        ServerUrl.Base = baseUrl;
        Assert.Equal(url, ServerUrl.For("Gettype.php"));
    }

    [Theory]
    [InlineData("ftp://x/")]
    [InlineData("playroot/")]
    public void A_server_address_must_be_http(string bad) => Assert.Throws<ArgumentException>(() => ServerUrl.Base = bad);

    [Fact]
    public void A_local_server_counts_as_reachable()
    {
        ServerUrl.Base = "http://127.0.0.1:1/";
        // Loopback counts as a local network, and nothing needs to listen on port 1 because the
        // address alone decides.
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Reachability.Current);
        Reachability.Override = NetworkReachability.NotReachable;
        try
        {
            Assert.Equal(NetworkReachability.NotReachable, Reachability.Current);
        }
        finally
        {
            Reachability.Override = null;
        }
    }
}
