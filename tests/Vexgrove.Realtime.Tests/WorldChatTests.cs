/*
 * Runs chat peers against a live service and checks who receives a line, in what exact text, and
 * what refusal the sender gets. Profile rows are set straight in the database through Named,
 * mostly before the peer connects, and History reads the recorded lines back over HTTP. The
 * service comes from a collection fixture, so waits filter on a sender or a name to tell this
 * test's lines from others. A subscriber awaits ChatSubscribed before anything is sent that it
 * must see.
 */
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Tests;

/// <summary>The world channel: the server checks, records and signs each typed line; the news of an arrival is the server's.</summary>
[Collection(ServiceCollection.Name)]
public sealed class WorldChatTests(ServiceFixture service)
{
    private const string World = "channelAZ";

    /// <summary>
    /// An UPDATE on a missing row changes nothing and raises no error, so Ensure runs first in the
    /// same write. The pair last_seen and chat_announced decides the news on connecting: 100
    /// against 0 leads to the welcome line below.
    /// </summary>
    private async Task Named(TestAccount a, string name, long lastSeen, long announced = 0) =>
        await service.Server.Host.Db.Write(async s =>
        {
            await Server.Profile.PlayerRecords.Ensure(s, a.Server, a.Device, 0);
            await s.Execute("UPDATE profile_players SET name = @n, last_seen = @t, chat_announced = @c WHERE server = @s AND device = @d",
                ("n", name), ("t", lastSeen), ("c", announced), ("s", a.Server), ("d", a.Device));
        });

    /// <summary>
    /// Reads as a fresh account, so the result does not hang on the rights of the players under
    /// test. The reply is one string: entries are parted by '|', and name and text by '/'.
    /// </summary>
    private async Task<string> History()
    {
        using var http = new HttpClient();
        var reader = await service.NewAccount();
        var r = await http.PostAsync(service.Server.BaseUrl + "playroot/getmmm.php", new FormUrlEncodedContent(
            [new("madinhdanh", reader.Device), new("idtaikhoan", reader.Token), new("Sever", "1"), new("NgonNgu", "2")]));
        return await r.Content.ReadAsStringAsync();
    }

    [Fact]
    public async Task A_typed_line_goes_out_signed_by_the_server_once_per_ten_seconds_and_a_bad_one_is_refused()
    {
        var ann = await service.NewAccount();
        var bob = await service.NewAccount();
        await Named(ann, "Ann", 0);
        await using var a = await ChatPeer.Connect(service.ChatUri, ann);
        await using var b = await ChatPeer.Connect(service.ChatUri, bob);
        foreach (var p in new[] { a, b })
        {
            p.Send(new ChatSubscribe { Channels = [World] });
            await p.Next<ChatSubscribed>();
        }

        // 118 + 1 = 119 characters is accepted while 120 is refused below, which pins the limit.
        // The closing '!' would go missing if the line were cut.
        var text119 = new string('x', 118) + "!";
        a.Send(new ChatPublish { Channel = World, Message = text119 });
        var line = await b.Next<ChatLines>(l => l.Channel == World && l.Senders[0] == ann.PlayerId);
        Assert.Equal(["<color=yellow>(SV1)Ann</color>: " + text119], line.Messages);

        // A second line within 10 s, and lines the server refuses: nobody gets them.
        a.Send(new ChatPublish { Channel = World, Message = "again" });
        // The text itself is valid, so TooMuch rather than InvalidRequest shows that only the
        // timing was refused.
        Assert.Equal(ServiceError.TooMuch, (await a.Next<ChatFailed>()).Code);
        // One character too many, nothing at all, the two separators of the history reply, markup
        // like the server's own colour tag, and a control character. Bob sends them because Ann is
        // still inside her ten seconds.
        foreach (var bad in new[] { new string('x', 120), "", "a/b", "a|b", "<b>", "tab\there" })
        {
            b.Send(new ChatPublish { Channel = World, Message = bad });
            Assert.Equal(ServiceError.InvalidRequest, (await b.Next<ChatFailed>()).Code);
        }
        // Bob has no name yet: the start of his public id stands in, never his device id. (His refused
        // lines used up his burst of the chat rate; it refills at two lines a second.)
        await Task.Delay(1500);
        b.Send(new ChatPublish { Channel = World, Message = "hello" });
        var bobLine = await a.Next<ChatLines>(l => l.Channel == World && l.Senders[0] == bob.PlayerId);
        Assert.Equal(["<color=yellow>(SV1)" + bob.PlayerId[..6] + "</color>: hello"], bobLine.Messages);
        Assert.True(await a.Quiet<ChatLines>(), "a refused line went out");

        var history = (await History()).Split('|');
        Assert.Contains("(SV1)" + bob.PlayerId[..6] + "/hello", history);
        Assert.Contains("(SV1)Ann/" + text119, history);
        // IndexOf gives -1 for a missing entry, which would pass as "earlier"; the two Contains
        // checks above must come first.
        Assert.True(Array.IndexOf(history, "(SV1)" + bob.PlayerId[..6] + "/hello") < Array.IndexOf(history, "(SV1)Ann/" + text119), "the history is not newest first");
        // The device id goes with the token in each signed post, so it must not appear in text
        // that other players can read.
        Assert.DoesNotContain(ann.Device, string.Join("|", history), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_muted_account_publishes_nothing_and_the_verdict_says_so()
    {
        var muted = await service.NewAccount();
        await Named(muted, "Mute", 0);
        // The mute is written before connecting, so the test holds whether the flag is read on
        // connect or on publish.
        await service.Server.Host.Db.Write(s => s.Execute("UPDATE profile_players SET chat_banned = 1 WHERE device = @d", ("d", muted.Device)));
        await using var m = await ChatPeer.Connect(service.ChatUri, muted);
        m.Send(new ChatPublish { Channel = World, Message = "hi" });
        Assert.Equal(ServiceError.ChatBanned, (await m.Next<ChatFailed>()).Code);
        using var http = new HttpClient();
        // The same mute has to hold on the HTTP route, which answers with the word "Err" in the
        // body instead of a ChatFailed code.
        var r = await http.PostAsync(service.Server.BaseUrl + "playroot/bonghoa.php", new FormUrlEncodedContent(
            [new("madinhdanh", muted.Device), new("idtaikhoan", muted.Token), new("Sever", "1"), new("NgonNgu", "2"), new("noidung", "hi"), new("name", "(SV1)Mute")]));
        Assert.Equal("Err", await r.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task The_server_announces_a_new_player_once_then_a_login_after_each_sign_in()
    {
        var watcher = await service.NewAccount();
        await using var w = await ChatPeer.Connect(service.ChatUri, watcher);
        // The news goes out in two languages: the welcome is read in English from LogROOMEN, the
        // login in Vietnamese from LogROOM.
        w.Send(new ChatSubscribe { Channels = ["LogROOM", "LogROOMEN"] });
        await w.Next<ChatSubscribed>();
        var kim = await service.NewAccount();
        // Six random hex digits make the name unique, as the filters below find Kim's news by name
        // alone.
        var name = "Kim" + Guid.NewGuid().ToString("N")[..6];
        await Named(kim, name, lastSeen: 100);
        await using (var first = await ChatPeer.Connect(service.ChatUri, kim))
            Assert.Equal(["(SV1)Welcome new player " + name + "!"], (await w.Next<ChatLines>(l => l.Channel == "LogROOMEN" && l.Messages[0].Contains(name, StringComparison.Ordinal))).Messages);
        // Reconnecting without a new sign-in says nothing; after one, the login line.
        await using (var again = await ChatPeer.Connect(service.ChatUri, kim)) { }
        // Raising last_seen from 100 to 200 plays the part of a new sign-in; the connection that
        // follows then has something to announce.
        await service.Server.Host.Db.Write(s => s.Execute("UPDATE profile_players SET last_seen = 200 WHERE device = @d", ("d", kim.Device)));
        await using (var later = await ChatPeer.Connect(service.ChatUri, kim))
        {
            var vi = await w.Next<ChatLines>(l => l.Channel == "LogROOM" && l.Messages[0].Contains(name, StringComparison.Ordinal) && l.Messages[0].Contains("đăng nhập", StringComparison.Ordinal));
            Assert.Equal(["(SV1)" + name + " vừa đăng nhập trò chơi!"], vi.Messages);
        }
        var lines = await service.Server.Host.Db.Read(s => s.Scalar("SELECT chat_announced FROM profile_players WHERE device = @d", ("d", kim.Device)));
        // The column keeps the last_seen value that was announced, not a yes or no, so a later
        // connect can compare the two.
        Assert.Equal(200L, Convert.ToInt64(lines, System.Globalization.CultureInfo.InvariantCulture));

        // A client cannot publish on a news channel.
        w.Send(new ChatPublish { Channel = "LogROOM", Message = "fake news" });
        Assert.Equal(ServiceError.InvalidRequest, (await w.Next<ChatFailed>()).Code);
    }
}
