/*
 * Takes two chat peers through subscribing, publishing, unsubscribing and setting a status, in
 * that order, and checks that a line is credited to the account that sent it whatever name its
 * text shows.
 */
using Vexgrove.Realtime.Transport;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Tests;

[Collection(ServiceCollection.Name)]
public sealed class ChatServiceTests(ServiceFixture service)
{
    [Fact]
    public async Task Lines_reach_subscribers_under_the_sessions_own_name_and_stop_after_unsubscribing()
    {
        // A random channel name keeps lines of other tests out of the counts.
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

        // The text claims another name; it must arrive unchanged while Senders still holds the
        // account's id.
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
        // Once the sender has its own second line, the service has handled the publish, and only
        // then does the other peer's silence mean something.
        await a.Next<ChatLines>(l => l.Messages[0] == "second");
        Assert.True(await b.Quiet<ChatLines>(), "an unsubscribed client still got a line");

        b.Send(new ChatSetStatus { Status = 2 });
        Assert.Equal(2, (await b.Next<ChatStatusSet>()).Status);
    }
}
