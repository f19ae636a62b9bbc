using System.Net;

namespace Vexgrove.Game.Tests.Common;

/// <summary>
/// A proxy between the game and its server on a loopback port. Every post goes through to the
/// server, which handles it; then <see cref="Rule"/> (endpoint name, the how-many-th post to it, 1
/// for the first) decides what the game gets: the reply, no reply at all (the connection is cut
/// once part of the reply is out, as a dropped mobile link does), or a rewritten reply body.
/// </summary>
public sealed class ReplyCutter : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly HttpClient _client;
    private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);
    private readonly Task _loop;

    public ReplyCutter(string serverBase)
    {
        _client = new HttpClient { BaseAddress = new Uri(serverBase), Timeout = TimeSpan.FromSeconds(20) };
        var url = GameServerFixture.DeadUrl();
        _listener.Prefixes.Add(url);
        _listener.Start();
        Url = url;
        _loop = Task.Run(Serve);
    }

    public string Url { get; }

    /// <summary>What the game gets for the n-th post (1 for the first) to an endpoint.</summary>
    public Func<string, int, ReplyFate> Rule { get; set; } = (_, _) => ReplyFate.Pass;

    /// <summary>The n-th post to <paramref name="endpoint"/> gets <paramref name="fate"/>; every other one its reply.</summary>
    public void Once(string endpoint, int n, ReplyFate fate) =>
        Rule = (e, i) => e == endpoint && i == n ? fate : ReplyFate.Pass;

    /// <summary>How many posts to <paramref name="endpoint"/> came through so far.</summary>
    public int Count(string endpoint)
    {
        lock (_counts) return _counts.GetValueOrDefault(endpoint);
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(() => Handle(ctx));
        }
    }

    private async Task Handle(HttpListenerContext ctx)
    {
        try
        {
            var path = ctx.Request.Url!.AbsolutePath.TrimStart('/');
            var endpoint = path.StartsWith("playroot/", StringComparison.Ordinal) ? path["playroot/".Length..] : path;
            int n;
            lock (_counts) n = _counts[endpoint] = _counts.GetValueOrDefault(endpoint) + 1;
            using var body = new MemoryStream();
            await ctx.Request.InputStream.CopyToAsync(body);
            using var content = new ByteArrayContent(body.ToArray());
            content.Headers.TryAddWithoutValidation("Content-Type", ctx.Request.ContentType ?? "application/x-www-form-urlencoded");
            using var reply = await _client.PostAsync(path, content);
            var text = await reply.Content.ReadAsStringAsync();
            var fate = Rule(endpoint, n);
            if (fate.Drop)
            {
                // Headers and half the body, then the line drops.
                var half = System.Text.Encoding.UTF8.GetBytes(text[..(text.Length / 2)]);
                ctx.Response.StatusCode = (int)reply.StatusCode;
                ctx.Response.ContentLength64 = System.Text.Encoding.UTF8.GetByteCount(text) + 1;
                await ctx.Response.OutputStream.WriteAsync(half);
                await ctx.Response.OutputStream.FlushAsync();
                ctx.Response.Abort();
                return;
            }
            if (fate.Rewrite is { } change) text = change(text);
            var bytes = System.Text.Encoding.UTF8.GetBytes(text);
            ctx.Response.StatusCode = (int)reply.StatusCode;
            ctx.Response.ContentType = "text/plain; charset=utf-8";
            ctx.Response.ContentLength64 = bytes.Length;
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or HttpRequestException or ObjectDisposedException)
        {
            try { ctx.Response.Abort(); } catch (ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        _client.Dispose();
        try { _loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
    }
}

/// <summary>What a <see cref="ReplyCutter"/> does with one reply.</summary>
public readonly record struct ReplyFate(bool Drop, Func<string, string>? Rewrite)
{
    public static readonly ReplyFate Pass = new(false, null);

    /// <summary>The reply is cut off half way: the game sees a failed transfer, the server did the work.</summary>
    public static readonly ReplyFate Lost = new(true, null);

    public static ReplyFate Changed(Func<string, string> rewrite) => new(false, rewrite);
}

/// <summary>Tests whose game reaches <typeparamref name="TServer"/> through a <see cref="ReplyCutter"/> made for each test.</summary>
public abstract class BehindReplyCutter<TServer>(TServer server) : IAsyncLifetime where TServer : GameServerFixture
{
    protected TServer Fixture { get; } = server;

    protected ReplyCutter Cutter { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        await Fixture.InitializeAsync();
        Cutter = new ReplyCutter(Fixture.Server.BaseUrl);
        Vexgrove.Engine.Net.ServerUrl.Base = Cutter.Url;
    }

    public async Task DisposeAsync()
    {
        Cutter.Dispose();
        await Fixture.DisposeAsync();
    }
}
