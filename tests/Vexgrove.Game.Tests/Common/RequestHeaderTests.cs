/*
 * Checks which fields RequestHeader puts into a post, and how FormPost reports the outcome, by
 * sending real posts to a loopback server. InitializeAsync gives the static settings (preferences,
 * server address, captured report) a fresh state before each test, and DisposeAsync clears them
 * again. A test stores the preferences it needs and then calls Exchange, which drives a Poster
 * coroutine on a headless host until the finished post can be inspected.
 */
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Server.Hosting;

namespace Vexgrove.Game.Tests.Common;

public sealed class RequestHeaderTests : IAsyncLifetime
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vexgrove-header-").FullName;
    private readonly List<string> _report = new();
    private EmbeddedGameServer? _server;

    public async Task InitializeAsync()
    {
        DataFolder.Path = Path.Combine(_dir, "device");
        PlayerPrefs.UseMemory();
        // EchoModule supplies t_echo.php, whose reply is the received fields joined by "|" in
        // order, so comparing the reply text checks names, values and order together.
        _server = await EmbeddedGameServer.StartAsync(Path.Combine(_dir, "server"), extraModules: [new EchoModule()], consoleLog: false);
        ServerUrl.Base = _server.BaseUrl;
        Report.Captured = _report;
    }

    public async Task DisposeAsync()
    {
        // These settings are static and would leak into the next test. The folder goes last
        // because the server keeps its data in a subfolder of it.
        Report.Captured = null;
        ServerUrl.Base = null;
        PlayerPrefs.UseMemory();
        if (_server is not null)
            await _server.DisposeAsync();
        Directory.Delete(_dir, recursive: true);
    }

    private sealed class Poster : Behaviour
    {
        public FormPost? Post;

        public IEnumerator Send(string endpoint, FormData form)
        {
            var post = FormPost.Send(this, endpoint, form);
            yield return post;
            // Assigned only after the yield resumes, so a non-null Post tells Exchange that the
            // exchange has ended, whether it succeeded or failed.
            Post = post;
        }
    }

    private FormPost Exchange(string endpoint, FormData form)
    {
        var host = new HeadlessHost();
        var poster = new GameObject("poster").AddComponent<Poster>();
        poster.StartCoroutine(poster.Send(endpoint, form));
        host.StepUntil(() => poster.Post is not null, 600, "the reply of " + endpoint);
        return poster.Post!;
    }

    [Fact]
    public void With_nothing_stored_the_full_header_sends_an_empty_token_server_1_and_language_2()
    {
        var post = Exchange("t_echo.php", RequestHeader.Full().Add("extra", "x"));
        Assert.True(post.success, post.error);
        Assert.Equal($"madinhdanh={SystemInfo.deviceUniqueIdentifier}|idtaikhoan=|Sever=1|NgonNgu=2|extra=x", post.text);
        Assert.Equal(200, post.responseCode);
        Assert.Equal(1f, post.downloadProgress);
    }

    [Fact]
    public void The_header_variants_carry_the_stored_values_of_the_current_server()
    {
        PlayerPrefs.SetInt("Sever", 12);
        PlayerPrefs.SetString("idtoken_12", "tok12");
        PlayerPrefs.SetInt("Ngonngu_12", 0);
        PlayerPrefs.SetString("idtoken1", "tok1");
        var device = SystemInfo.deviceUniqueIdentifier;

        Assert.Equal($"madinhdanh={device}|idtaikhoan=tok12|Sever=12|NgonNgu=0", Exchange("t_echo.php", RequestHeader.Full()).text);
        Assert.Equal($"madinhdanh={device}|idtaikhoan=tok12|Sever=12", Exchange("t_echo.php", RequestHeader.WithoutLanguage()).text);
        Assert.Equal($"madinhdanh={device}", Exchange("t_echo.php", RequestHeader.DeviceOnly()).text);
        // The explicit server argument wins over the stored 12: both the token (idtoken1) and the
        // Sever field switch to server 1.
        Assert.Equal($"madinhdanh={device}|idtaikhoan=tok1|Sever=1", Exchange("t_echo.php", RequestHeader.WithoutLanguage(server: 1)).text);
    }

    [Fact]
    public void The_report_shows_each_post_without_the_token()
    {
        PlayerPrefs.SetString("idtoken1", "s3cr3t-token");
        Exchange("t_echo.php", RequestHeader.Full());
        // Single also fails on a second request line, so one exchange must leave exactly one. The
        // token's value appears there as "*".
        var line = Assert.Single(_report, l => l.StartsWith("{\"ev\":\"request\""));
        Assert.StartsWith("{\"ev\":\"request\",\"endpoint\":\"t_echo.php\",\"outcome\":\"ok\",\"status\":200,\"try\":1,", line);
        Assert.Contains("idtaikhoan=*", line);
        Assert.DoesNotContain("s3cr3t", line);
    }

    [Fact]
    public void An_error_status_is_a_failure_with_the_status_and_the_reply_word()
    {
        var quiet = Log.Quiet;
        Log.Quiet = true;
        try
        {
            // No token is stored here, so RequireAccount refuses the post. The reply body stays
            // readable in text even though success is false.
            var refused = Exchange("t_denied.php", RequestHeader.Full());
            Assert.False(refused.success);
            Assert.Equal(403, refused.responseCode);
            Assert.Equal("Denied", refused.text);
            Assert.Equal("HTTP 403 Forbidden", refused.error);
            var missing = Exchange("nothere.php", RequestHeader.Full());
            Assert.False(missing.success);
            Assert.Equal(404, missing.responseCode);
        }
        finally
        {
            // Log.Quiet is static, so it is put back even when an assertion above throws.
            Log.Quiet = quiet;
        }
    }
}
