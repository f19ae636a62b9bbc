using System.Threading.Channels;
using Vexgrove.Realtime.Transport;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Tests;

/// <summary>A player speaking the wire protocol directly, for tests of the service itself.</summary>
public sealed class WireClient : IAsyncDisposable, IDisposable
{
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);

    private readonly FrameSocket _socket;
    private readonly Channel<IServerMessage> _inbox = Channel.CreateUnbounded<IServerMessage>();
    private readonly TaskCompletionSource<string?> _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private WireClient(FrameSocket socket) => _socket = socket;

    public Task<string?> Closed => _closed.Task;

    public static async Task<WireClient> Connect(Uri uri, string userId, string nick = "")
    {
        var socket = await FrameSocket.Connect(uri, Wait);
        var client = new WireClient(socket);
        socket.Received = frame =>
        {
            if (WireFrame.TryDecode<IServerMessage>(frame, out var m, out _)) client._inbox.Writer.TryWrite(m!);
        };
        socket.Closed = why => client._closed.TrySetResult(why);
        socket.Start();
        client.Send(new Hello { UserId = userId, NickName = nick, AppVersion = "1" });
        await client.Next<Welcome>();
        return client;
    }

    public void Send(IClientMessage message) => _socket.Send(WireFrame.Encode(message));

    public void SendRaw(byte[] frame) => _socket.Send(frame);

    /// <summary>The next message of type T (skipping others) that matches, within a bounded wait.</summary>
    public async Task<T> Next<T>(Func<T, bool>? match = null, TimeSpan? within = null) where T : class, IServerMessage
    {
        using var timeout = new CancellationTokenSource(within ?? Wait);
        try
        {
            while (true)
            {
                var m = await _inbox.Reader.ReadAsync(timeout.Token);
                if (m is T t && (match is null || match(t))) return t;
            }
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"no {typeof(T).Name} within {(within ?? Wait).TotalSeconds} s");
        }
    }

    /// <summary>Collects what arrives within a short quiet period (to show something did not come).</summary>
    public async Task<List<IServerMessage>> Drain(TimeSpan? quiet = null)
    {
        var got = new List<IServerMessage>();
        while (true)
        {
            using var timeout = new CancellationTokenSource(quiet ?? TimeSpan.FromMilliseconds(300));
            try
            {
                got.Add(await _inbox.Reader.ReadAsync(timeout.Token));
            }
            catch (OperationCanceledException)
            {
                return got;
            }
        }
    }

    /// <summary>Waits until the room has handled everything this client sent before (an echo of a marker event).</summary>
    public async Task Sync()
    {
        var marker = Guid.NewGuid().ToString("N");
        Send(new RaiseEvent { Code = 199, Data = marker, Receivers = ReceiverGroup.All });
        await Next<EventRaised>(e => e.Code == 199 && e.Data as string == marker);
    }

    public async Task<JoinedRoom> Create(string room, int max = 4, PropertyTable? props = null, string[]? listed = null,
        string lobby = "", LobbyType type = LobbyType.Default, string? password = null, PropertyTable? player = null)
    {
        Send(new CreateRoom
        {
            RoomName = room, MaxPlayers = max, CustomProperties = props, ListedKeys = listed, Lobby = lobby,
            LobbyType = type, Password = password, PlayerProperties = player,
        });
        return await Next<JoinedRoom>();
    }

    public async Task<JoinedRoom> Join(string room, string? password = null, PropertyTable? player = null)
    {
        Send(new JoinRoom { RoomName = room, Password = password, PlayerProperties = player });
        return await Next<JoinedRoom>();
    }

    public async Task<OperationFailed> JoinRefused(string room, string? password = null)
    {
        Send(new JoinRoom { RoomName = room, Password = password });
        return await Next<OperationFailed>();
    }

    public async ValueTask DisposeAsync() => await _socket.DisposeAsync();

    public void Dispose() => DisposeAsync().AsTask().Wait();
}
