using System.Net.WebSockets;
using System.Threading.Channels;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Transport;

/// <summary>
/// The client end of the room and chat WebSockets: frames go out in the order they were queued (one
/// writer), whole received frames are handed to <see cref="Received"/> on the socket's own thread, and
/// <see cref="Closed"/> runs once when the connection ends for whatever reason.
/// </summary>
public sealed class FrameSocket : IAsyncDisposable
{
    private readonly ClientWebSocket _socket;
    private readonly Channel<byte[]> _outgoing = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource _stop = new();
    private int _closed;

    private FrameSocket(ClientWebSocket socket) => _socket = socket;

    /// <summary>Runs on the receiving thread for every whole frame.</summary>
    public Action<byte[]>? Received { get; set; }

    /// <summary>Runs once when the connection ends; the text says why (null for a normal close).</summary>
    public Action<string?>? Closed { get; set; }

    /// <summary>The close code the service sent, once it closed the connection (see <see cref="CloseCodes"/>).</summary>
    public int? CloseCode { get; private set; }

    public static async Task<FrameSocket> Connect(Uri address, TimeSpan timeout, CancellationToken cancel = default)
    {
        var socket = new ClientWebSocket();
        socket.Options.KeepAliveInterval = TimeSpan.FromSeconds(15);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        try
        {
            await socket.ConnectAsync(address, limit.Token);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        return new FrameSocket(socket);
    }

    /// <summary>Starts the reader and writer; call after setting the handlers.</summary>
    public void Start()
    {
        _ = Task.Run(WriteLoop);
        _ = Task.Run(ReadLoop);
    }

    public void Send(byte[] frame) => _outgoing.Writer.TryWrite(frame);

    public async Task Close()
    {
        _outgoing.Writer.TryComplete();
        try
        {
            if (_socket.State == WebSocketState.Open)
            {
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", timeout.Token);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException) { }
        Finish(null);
    }

    public async ValueTask DisposeAsync()
    {
        await Close();
        _socket.Dispose();
    }

    private async Task WriteLoop()
    {
        try
        {
            await foreach (var frame in _outgoing.Reader.ReadAllAsync(_stop.Token))
            {
                await _socket.SendAsync(frame, WebSocketMessageType.Binary, true, _stop.Token);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
            Finish("send failed: " + e.Message);
        }
    }

    private async Task ReadLoop()
    {
        var buffer = new byte[16 * 1024];
        using var message = new MemoryStream();
        try
        {
            while (true)
            {
                var result = await _socket.ReceiveAsync(buffer, _stop.Token);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    CloseCode = (int?)_socket.CloseStatus;
                    await AnswerClose();
                    Finish(_socket.CloseStatus == WebSocketCloseStatus.NormalClosure ? null : $"closed by the service: {_socket.CloseStatusDescription}");
                    return;
                }
                message.Write(buffer, 0, result.Count);
                if (message.Length > WireFrame.MaxFrameBytes * 16) { Finish("frame too large"); return; }
                if (!result.EndOfMessage) continue;
                var frame = message.ToArray();
                message.SetLength(0);
                Received?.Invoke(frame);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
            Finish("connection lost: " + e.Message);
        }
    }

    // Completing the handshake lets the service end the session at once instead of waiting it out.
    private async Task AnswerClose()
    {
        try
        {
            if (_socket.State == WebSocketState.CloseReceived)
            {
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", timeout.Token);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException) { }
    }

    private void Finish(string? why)
    {
        if (Interlocked.Exchange(ref _closed, 1) != 0) return;
        _outgoing.Writer.TryComplete();
        _stop.Cancel();
        Closed?.Invoke(why);
    }
}
