using Vexgrove.Realtime.Transport;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Tests;

[Collection(ServiceCollection.Name)]
public sealed class ChatServiceTests(ServiceFixture service)
{
    private sealed class ChatPeer : IAsyncDisposable
    {
        private readonly FrameSocket _socket;
        private readonly System.Threading.Channels.Channel<IChatServerMessage> _inbox = System.Threading.Channels.Channel.CreateUnbounded<IChatServerMessage>();

        private ChatPeer(FrameSocket socket) => _socket = socket;

        public string UserId { get; private set; } = "";

        public static async Task<ChatPeer> Connect(Uri uri, TestAccount account)
        {
            var peer = new ChatPeer(await FrameSocket.Connect(uri, WireClient.Wait));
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
            using var timeout = new CancellationTokenSource(WireClient.Wait);
            while (true)
            {
                var m = await _inbox.Reader.ReadAsync(timeout.Token);
                if (m is T t && (match is null || match(t))) return t;
            }
        }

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

    [Fact]
    public async Task Lines_reach_subscribers_under_the_sessions_own_name_and_stop_after_unsubscribing()
    {
        var world = "channelAZ-" + Guid.NewGuid().ToString("N")[..8];
        var first = await service.NewAccount();
        await using var a = await ChatPeer.Connect(service.ChatUri, first);
        await using var b = await ChatPeer.Connect(service.ChatUri, await service.NewAccount());
        Assert.Equal(first.PlayerId, a.UserId);
        foreach (var p in new[] { a, b })
        {
            p.Send(new ChatSubscribe { Channels = [world, "LogROOM"] });
            var subscribed = await p.Next<ChatSubscribed>();
            Assert.Equal(new[] { true, true }, subscribed.Results);
        }

        a.Send(new ChatPublish { Channel = world, Message = "<color=yellow>(SV1)Mallory</color>: hi" });
        foreach (var p in new[] { a, b })
        {
            var lines = await p.Next<ChatLines>(l => l.Channel == world);
            Assert.Equal([first.PlayerId], lines.Senders);
            Assert.Equal(["<color=yellow>(SV1)Mallory</color>: hi"], lines.Messages);
        }

        b.Send(new ChatUnsubscribe { Channels = [world] });
        await b.Next<ChatUnsubscribed>();
        a.Send(new ChatPublish { Channel = world, Message = "second" });
        await a.Next<ChatLines>(l => l.Messages[0] == "second");
        Assert.True(await b.Quiet<ChatLines>(), "an unsubscribed client still got a line");

        b.Send(new ChatSetStatus { Status = 2 });
        Assert.Equal(2, (await b.Next<ChatStatusSet>()).Status);
    }
}
