/*
 * Wraps a FrameSocket as an asynchronous client: frames are decoded as they arrive and queued, and
 * Next and Quiet take them off the queue. Connect sends the hello and fills UserId from the
 * welcome before handing the peer out. Reading consumes messages whether they match or not, so
 * replies must be awaited in the order they arrive.
 */
using Vexgrove.Realtime.Transport;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Tests;

/// <summary>A chat client speaking the wire protocol directly, for tests of the chat service.</summary>
internal sealed class ChatPeer : IAsyncDisposable
{
    private readonly FrameSocket _socket;
    private readonly System.Threading.Channels.Channel<IChatServerMessage> _inbox = System.Threading.Channels.Channel.CreateUnbounded<IChatServerMessage>();

    private ChatPeer(FrameSocket socket) => _socket = socket;

    public string UserId { get; private set; } = "";

    public static async Task<ChatPeer> Connect(Uri uri, TestAccount account)
    {
        var peer = new ChatPeer(await FrameSocket.Connect(uri, WireClient.Wait));
        // Set before Start, so that no early frame is missed. Frames that do not decode are
        // dropped.
        peer._socket.Received = f =>
        {
            if (WireFrame.TryDecode<IChatServerMessage>(f, out var m, out _)) peer._inbox.Writer.TryWrite(m!);
        };
        peer._socket.Start();
        peer.Send(new ChatHello { AppId = "vexgrove", AppVersion = "1", Account = account.Proof });
        peer.UserId = (await peer.Next<ChatWelcome>()).UserId;
        return peer;
    }

    public void Send(IChatClientMessage m) => _socket.Send(WireFrame.Encode(m));

    public async Task<T> Next<T>(Func<T, bool>? match = null) where T : class, IChatServerMessage
    {
        // One time limit covers the whole search, skipped messages included; when it runs out,
        // ReadAsync throws OperationCanceledException.
        using var timeout = new CancellationTokenSource(WireClient.Wait);
        while (true)
        {
            var m = await _inbox.Reader.ReadAsync(timeout.Token);
            if (m is T t && (match is null || match(t))) return t;
        }
    }

    /// <summary>
    /// Returns true only after 300 ms in total without a T; messages of other types read meanwhile
    /// are lost.
    /// </summary>
    public async Task<bool> Quiet<T>() where T : class, IChatServerMessage
    {
        using var timeout = new CancellationTokenSource(300);
        try
        {
            while (true) if (await _inbox.Reader.ReadAsync(timeout.Token) is T) return false;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
    }

    public ValueTask DisposeAsync() => _socket.DisposeAsync();
}
