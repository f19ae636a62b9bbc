using System.Net.WebSockets;
using System.Threading.Channels;

namespace Vexgrove.Server.Realtime;

/// <summary>
/// A WebSocket with one writer loop (frames go out in queue order) and a reader that assembles whole
/// messages up to a size limit. A message over the limit, a text message or a queue a client does not
/// drain ends this connection only. The queue is bounded in bytes as well as frames: a client that
/// stops reading is cut off once its budget is waiting (close code 4002), and what it had queued goes
/// with it.
/// </summary>
internal sealed class SocketConnection(WebSocket socket, RealtimeOptions options)
{
    private long _queuedBytes;

    private readonly Channel<byte[]> _outgoing = Channel.CreateBounded<byte[]>(new BoundedChannelOptions(options.MaxQueuedFrames)
    {
        SingleReader = true, FullMode = BoundedChannelFullMode.Wait,
    });
    private readonly CancellationTokenSource _closing = new();

    public CancellationToken Closing => _closing.Token;

    public void Send(byte[] frame)
    {
        if (_closingPolitely) return; // the close frame is on its way; nothing more goes out
        if (Interlocked.Add(ref _queuedBytes, frame.Length) > options.MaxQueuedBytes || !_outgoing.Writer.TryWrite(frame))
        {
            Interlocked.Add(ref _queuedBytes, -frame.Length);
            Abort("client does not read its frames", (WebSocketCloseStatus)Vexgrove.Realtime.Wire.CloseCodes.TooFarBehind,
                Vexgrove.Realtime.Wire.CloseCodes.TooFarBehindReason);
        }
    }

    /// <summary>Bytes of frames waiting to go out.</summary>
    public long QueuedBytes => Interlocked.Read(ref _queuedBytes);

    /// <summary>The close status and reason an abort asked for, if it named one.</summary>
    public (WebSocketCloseStatus status, string reason)? AbortEnding { get; private set; }

    public void Abort(string why, WebSocketCloseStatus status, string reason)
    {
        AbortEnding ??= (status, reason);
        Abort(why);
    }

    private volatile bool _closingPolitely;

    /// <summary>
    /// Ends a client that still reads: what is queued goes out, then a close frame with the code and
    /// reason (so the client learns why); one that has not answered within a second is cut off.
    /// </summary>
    public void CloseWith(string why, WebSocketCloseStatus status, string reason)
    {
        AbortReason ??= why;
        AbortEnding ??= (status, reason);
        _closingPolitely = true;
        _outgoing.Writer.TryComplete();
        try
        {
            _closing.CancelAfter(TimeSpan.FromSeconds(1));
        }
        catch (ObjectDisposedException) { }
    }

    /// <summary>The abort reason when the server itself is stopping (the client is told so, nothing is logged).</summary>
    public const string ServerStopping = "server stopping";

    public string? AbortReason { get; private set; }

    public bool StoppedByServer => AbortReason == ServerStopping;

    public void Abort(string why)
    {
        AbortReason ??= why;
        _outgoing.Writer.TryComplete();
        _closing.Cancel();
    }

    /// <summary>
    /// The server is stopping: what is queued still goes out, then the close handshake ("server
    /// stopping"); a client that has not answered it within a second is cut off.
    /// </summary>
    public void StopByServer()
    {
        AbortReason ??= ServerStopping;
        _outgoing.Writer.TryComplete();
        try
        {
            _closing.CancelAfter(TimeSpan.FromSeconds(1));
        }
        catch (ObjectDisposedException) { }
    }

    public async Task RunWriter()
    {
        try
        {
            await foreach (var frame in _outgoing.Reader.ReadAllAsync(_closing.Token))
            {
                await socket.SendAsync(frame, WebSocketMessageType.Binary, true, _closing.Token);
                Interlocked.Add(ref _queuedBytes, -frame.Length);
            }
            // Cancelling a receive would tear the socket down without a close frame, so a stopping
            // server closes from here and lets the reader see the client's answer.
            if (StoppedByServer && socket.State == WebSocketState.Open)
                await socket.CloseOutputAsync(WebSocketCloseStatus.EndpointUnavailable, ServerStopping, _closing.Token);
            else if (_closingPolitely && AbortEnding is { } ending && socket.State == WebSocketState.Open)
                await socket.CloseOutputAsync(ending.status, ending.reason, _closing.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or ObjectDisposedException) { }
    }

    private readonly byte[] _buffer = new byte[8192]; // one reader at a time, so one buffer serves every frame

    /// <summary>The next whole binary message, or null when the socket closed or broke a rule.</summary>
    public async Task<(byte[]? frame, string? violation)> Receive()
    {
        var buffer = _buffer;
        using var assembled = new MemoryStream();
        while (true)
        {
            WebSocketReceiveResult result;
            try
            {
                result = await socket.ReceiveAsync(buffer, _closing.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or WebSocketException or ObjectDisposedException)
            {
                return (null, null);
            }
            if (result.MessageType == WebSocketMessageType.Close) return (null, null);
            if (result.MessageType != WebSocketMessageType.Binary) return (null, "text frames are not part of the protocol");
            if (assembled.Length + result.Count > options.MaxFrameBytes) return (null, "frame too large");
            assembled.Write(buffer, 0, result.Count);
            if (result.EndOfMessage) return (assembled.ToArray(), null);
        }
    }

    /// <summary>Sends what is queued (for a short while at most), then closes the socket.</summary>
    public async Task Close(Task writer, WebSocketCloseStatus status, string reason)
    {
        _outgoing.Writer.TryComplete();
        await Task.WhenAny(writer, Task.Delay(TimeSpan.FromSeconds(2)));
        _closing.Cancel();
        try
        {
            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            {
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                await socket.CloseOutputAsync(status, reason, timeout.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or ObjectDisposedException) { }
    }
}
