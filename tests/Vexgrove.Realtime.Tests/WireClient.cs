using System.Diagnostics;
using System.Threading.Channels;
using Vexgrove.Engine.Core;
using Vexgrove.Realtime.Transport;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Tests;

/// <summary>A player speaking the wire protocol directly, for tests of the service itself.</summary>
public sealed class WireClient : IAsyncDisposable, IDisposable
{
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);   // generous: the first grain activations run under a loaded machine

    private readonly FrameSocket _socket;
    private readonly Channel<IServerMessage> _inbox = Channel.CreateUnbounded<IServerMessage>();
    private readonly TaskCompletionSource<string?> _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private WireClient(FrameSocket socket) => _socket = socket;

    /// <summary>Steps the game's frames until the condition holds, for at most <see cref="Wait"/> of real time (sockets are real).</summary>
    public static void StepUntil(HeadlessHost host, Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Wait) throw new TimeoutException("not reached: " + what);
            host.Step();
            if (!condition()) Thread.Sleep(1);
        }
    }

    public Task<string?> Closed => _closed.Task;

    /// <summary>The close code the service ended the connection with (after <see cref="Closed"/>).</summary>
    public int? CloseCode => _socket.CloseCode;

    /// <summary>The public player id the service welcomed this client under.</summary>
    public string UserId { get; private set; } = "";

    /// <summary>Every frame received, undecoded (to show what never reached this client).</summary>
    public List<byte[]> RawFrames { get; } = new();

    public static async Task<WireClient> Connect(Uri uri, TestAccount account, string nick = "")
    {
        var client = await Open(uri);
        client.Send(new Hello { Account = account.Proof, NickName = nick, AppVersion = "1" });
        client.UserId = (await client.Next<Welcome>()).UserId;
        return client;
    }

    /// <summary>A connection that has sent nothing yet.</summary>
    public static async Task<WireClient> Open(Uri uri)
    {
        var socket = await FrameSocket.Connect(uri, Wait);
        var client = new WireClient(socket);
        socket.Received = frame =>
        {
            lock (client.RawFrames) client.RawFrames.Add(frame);
            if (WireFrame.TryDecode<IServerMessage>(frame, out var m, out _)) client._inbox.Writer.TryWrite(m!);
        };
        socket.Closed = why => client._closed.TrySetResult(why);
        socket.Start();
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
