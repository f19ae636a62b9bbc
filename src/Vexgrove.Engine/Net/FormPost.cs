// One form post to the game server, yielded by the routine that sent it:
//
//     var post = FormPost.Send(this, "getdata.php", form, _retries);
//     yield return post;                      // resumes on the main thread once the reply is in
//     if (!post.success) { if (_retries.Failed()) StartCoroutine(Postdata()); yield break; }
//     var record = ReplyRecord.Parse(post.text);
//
// The transfer runs in the background; its outcome is handed to the main thread (MainThread.Post)
// and the headless host holds the clock while it is in flight (MainThread.BeginWork/EndWork).
// success means a completed transfer with a 2xx status; anything else is a failure with error set
// (the transport's text, or "HTTP 404 Not Found"), and the failure is written to the log. When the
// owning object is destroyed first, the transfer is cancelled and its reply never handled.
// Every post writes one "request" line to the report: endpoint, outcome, status, try, the fields
// with secrets masked. No time-out is set beyond the HTTP client's default (100 s).
using System.Net.Http.Headers;
using System.Text;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Net;

public sealed class FormPost : CustomYieldInstruction
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AutomaticDecompression = System.Net.DecompressionMethods.All,
    });

    private static readonly List<FormPost> InFlight = new();
    private static bool _hooked;

    private readonly EngineObject? _owner;
    private readonly bool _hasOwner;
    private readonly FormData _form;
    private readonly CancellationTokenSource _cancel = new();
    private bool _countsAsWork;
    private int _workEpoch;
    private bool _dropped;
    private float _progress;

    private FormPost(EngineObject? owner, string endpoint, FormData form, int attempt)
    {
        _owner = owner;
        _hasOwner = owner is not null;
        _form = form;
        this.endpoint = endpoint;
        this.attempt = attempt;
    }

    public string endpoint { get; }

    /// <summary>The try number written to the report (1 unless a retry counter says otherwise).</summary>
    public int attempt { get; }

    /// <summary>True once the outcome has been delivered on the main thread.</summary>
    public bool isDone { get; private set; }

    public bool success { get; private set; }

    public string text { get; private set; } = "";

    public string error { get; private set; } = "";

    /// <summary>The HTTP status, 0 when no reply came.</summary>
    public long responseCode { get; private set; }

    /// <summary>
    /// The server answered and said no: 400 (a field it refuses) or 403 (the account check). An answer,
    /// not an outage: sending the same form again gets the same answer.
    /// </summary>
    public bool refused => isDone && !success && responseCode is 400 or 403;

    /// <summary>The fraction of the reply received, 0 to 1.</summary>
    public float downloadProgress => Volatile.Read(ref _progress);

    /// <summary>True when the owner was destroyed (or the world reset) before the reply was handled.</summary>
    public bool abandoned { get; private set; }

    public override bool keepWaiting => !isDone;

    /// <summary>Number of posts sent and not yet delivered.</summary>
    public static int PendingCount
    {
        get { lock (InFlight) return InFlight.Count; }
    }

    /// <summary>
    /// Starts the post; <paramref name="owner"/> is the object whose routine waits for it (its
    /// destruction abandons the post). With a retry counter the report gets its try number.
    /// </summary>
    public static FormPost Send(EngineObject? owner, string endpoint, FormData form, RetryCounter? retries = null)
    {
        EnsureHooks();
        var post = new FormPost(owner, endpoint, form, retries?.NextTry ?? 1);
        var ready = ServerUrl.Ready;
        var url = ready.IsCompleted ? ServerUrl.For(endpoint) : null;
        var body = form.Encode();
        lock (InFlight) InFlight.Add(post);
        post._countsAsWork = true;
        post._workEpoch = MainThread.BeginWork();
        _ = Task.Run(async () =>
        {
            if (!ready.IsCompleted)
            {
                await ready;
                url = ServerUrl.For(endpoint);
            }
            await post.Transfer(url, body);
        });
        return post;
    }

    /// <summary>Abandons the post: the transfer is cancelled and its reply is never handled.</summary>
    public void Abort()
    {
        abandoned = true;
        // Nothing waits for an abandoned post, so it stops holding the headless clock at once.
        lock (InFlight)
        {
            if (_countsAsWork)
            {
                _countsAsWork = false;
                MainThread.EndWork(_workEpoch);
            }
        }
        _cancel.Cancel();
    }

    private async Task Transfer(string? url, byte[] body)
    {
        Outcome outcome;
        try
        {
            outcome = url is null ? new Outcome(false, "", "no game server address is set", 0) : await Exchange(url, body);
        }
        catch (OperationCanceledException) when (_cancel.IsCancellationRequested)
        {
            outcome = new Outcome(false, "", "Request aborted", 0);
        }
        catch (HttpRequestException e)
        {
            outcome = new Outcome(false, "", e.Message, (long)(e.StatusCode ?? 0));
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or InvalidOperationException)
        {
            outcome = new Outcome(false, "", e.Message, 0);
        }
        MainThread.Post(() => Deliver(outcome));
        lock (InFlight)
        {
            if (_countsAsWork)
            {
                _countsAsWork = false;
                MainThread.EndWork(_workEpoch);
            }
        }
    }

    private async Task<Outcome> Exchange(string url, byte[] body)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
        using var reply = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
        var length = reply.Content.Headers.ContentLength;
        await using var stream = await reply.Content.ReadAsStreamAsync(_cancel.Token);
        using var received = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(buffer, _cancel.Token)) > 0)
        {
            received.Write(buffer, 0, n);
            if (length > 0)
                Volatile.Write(ref _progress, Math.Min(1f, (float)received.Length / length.Value));
        }
        Volatile.Write(ref _progress, 1f);
        var charset = reply.Content.Headers.ContentType?.CharSet;
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { }
        }
        var text = encoding.GetString(received.GetBuffer(), 0, (int)received.Length);
        var code = (long)reply.StatusCode;
        return reply.IsSuccessStatusCode
            ? new Outcome(true, text, "", code)
            : new Outcome(false, text, $"HTTP {code} {reply.ReasonPhrase}".TrimEnd(), code);
    }

    private void Deliver(Outcome outcome)
    {
        if (_dropped)
            return;
        lock (InFlight) InFlight.Remove(this);
        if (_hasOwner && _owner == null)
            abandoned = true;
        success = outcome.Success;
        text = outcome.Text;
        error = outcome.Error;
        responseCode = outcome.Status;
        Report.Write("request",
            ("endpoint", endpoint),
            ("outcome", success ? "ok" : "fail"),
            ("status", responseCode),
            ("try", attempt),
            ("fields", _form.Describe()),
            ("abandoned", abandoned));
        if (abandoned)
            return;
        if (!success)
            Log.Warning($"post {endpoint} failed (try {attempt}): {error}");
        isDone = true;
    }

    // Cancels posts whose owner was destroyed in this frame, so the next frame does not wait on them, and lets go
    // of every post when the world is reset (their replies belong to a world that is gone).
    private static void EnsureHooks()
    {
        if (_hooked)
            return;
        _hooked = true;
        GameLoop.EndOfFrameHooks.Add(() =>
        {
            List<FormPost>? orphans = null;
            lock (InFlight)
            {
                foreach (var p in InFlight)
                {
                    if (p._hasOwner && p._owner == null && !p._cancel.IsCancellationRequested)
                        (orphans ??= new()).Add(p);
                }
            }
            if (orphans is not null)
                foreach (var p in orphans)
                    p.Abort();
        });
        GameLoop.ResetHooks.Add(() =>
        {
            lock (InFlight)
            {
                foreach (var p in InFlight)
                {
                    p._countsAsWork = false; // the reset already cleared the in-flight count
                    p._dropped = true;
                    p.abandoned = true;
                    p._cancel.Cancel();
                }
                InFlight.Clear();
            }
        });
    }

    private readonly record struct Outcome(bool Success, string Text, string Error, long Status);
}
