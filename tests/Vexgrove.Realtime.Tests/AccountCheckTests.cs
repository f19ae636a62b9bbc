/*
 * Checks how the realtime and chat gateways treat the account proof inside a hello. ProofFor turns
 * a Claim into a proof that must fail, HelloOn sends one raw hello and waits for the close, and
 * the theory holds both gateways to the same close code and reason. The facts use full clients
 * instead, to check that the user id comes from the verified account, that a nick name cannot
 * stand in for it, and that tokens stay out of received frames. The service is shared through the
 * collection fixture, so the tests make fresh accounts and room names.
 */
using System.Text;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Tests;

/// <summary>
/// The gateway lets a connection in only under an account of the game server it runs in, and every
/// other player knows it by that account's public player id, never by its token or a name it chose.
/// </summary>
[Collection(ServiceCollection.Name)]
public sealed class AccountCheckTests(ServiceFixture service)
{
    /// <summary>
    /// Except for NoAccount, each value spoils a single field of a proof that is otherwise the
    /// caller's own, so a refusal can be traced to that field.
    /// </summary>
    public enum Claim { FlippedToken, AnotherAccountsToken, AnotherServer, UnknownDevice, PublicIdAsDevice, EmptyToken, NoAccount }

    private async Task<AccountProof> ProofFor(Claim claim)
    {
        var mine = await service.NewAccount();
        var other = await service.NewAccount();
        // Changes only the last character and keeps the length: a token ending in 'A' ends in 'B'
        // instead, and one with another ending gets 'A', so the result is sure to differ.
        var flipped = mine.Token[..^1] + (mine.Token[^1] == 'A' ? 'B' : 'A');
        // NoAccount falls to the discard arm, which sends a proof whose fields keep their
        // defaults.
        return claim switch
        {
            Claim.FlippedToken => new() { Device = mine.Device, Server = 1, Token = flipped },
            Claim.AnotherAccountsToken => new() { Device = mine.Device, Server = 1, Token = other.Token },
            Claim.AnotherServer => new() { Device = mine.Device, Server = 2, Token = mine.Token },
            Claim.UnknownDevice => new() { Device = "nobody-" + Guid.NewGuid().ToString("N"), Server = 1, Token = mine.Token },
            Claim.PublicIdAsDevice => new() { Device = mine.PlayerId, Server = 1, Token = mine.Token },
            Claim.EmptyToken => new() { Device = mine.Device, Server = 1, Token = "" },
            _ => new(),
        };
    }

    /// <summary>
    /// Only fit for a hello that ends in a close: if the server keeps the session open, WaitAsync
    /// throws a TimeoutException after WireClient.Wait. The last result is true if even one frame
    /// arrived before the close.
    /// </summary>
    private static async Task<(int? code, string? why, bool welcomed)> HelloOn(Uri uri, byte[] hello)
    {
        // Open takes no account, so the hello under test is the one the caller encoded.
        await using var client = await WireClient.Open(uri);
        client.SendRaw(hello);
        var why = await client.Closed.WaitAsync(WireClient.Wait);
        return (client.CloseCode, why, client.RawFrames.Count > 0);
    }

    [Theory]
    [InlineData(Claim.FlippedToken)]
    [InlineData(Claim.AnotherAccountsToken)]
    [InlineData(Claim.AnotherServer)]
    [InlineData(Claim.UnknownDevice)]
    [InlineData(Claim.PublicIdAsDevice)]
    [InlineData(Claim.EmptyToken)]
    [InlineData(Claim.NoAccount)]
    public async Task A_hello_that_proves_no_account_is_refused_on_both_gateways(Claim claim)
    {
        var proof = await ProofFor(claim);
        var rooms = await HelloOn(service.RealtimeUri, WireFrame.Encode<IClientMessage>(new Hello { NickName = "x", Account = proof }));
        var chat = await HelloOn(service.ChatUri, WireFrame.Encode<IChatClientMessage>(new ChatHello { AppId = "vexgrove", Account = proof }));
        // Both results go through the same asserts, so the gateways cannot drift apart in how they
        // refuse.
        foreach (var (code, why, welcomed) in new[] { rooms, chat })
        {
            Assert.Equal(CloseCodes.AccountRefused, code);
            Assert.Contains(CloseCodes.AccountRefusedReason, why);
            Assert.False(welcomed, "a refused hello got an answer");
        }
    }

    [Fact]
    public async Task Players_know_each_other_by_public_id_and_no_frame_to_anyone_carries_a_token()
    {
        var (alice, bob) = (await service.NewAccount(), await service.NewAccount());
        var lobby = ServiceFixture.RoomName("ids");
        // The watcher joins the lobby before the room is created, so its frames include the room
        // list that announces the room.
        await using var watcher = await service.Player();
        watcher.Send(new JoinLobby { Lobby = lobby });
        await watcher.Next<JoinedLobby>();
        await using var a = await WireClient.Connect(service.RealtimeUri, alice, "Alice");
        await using var b = await WireClient.Connect(service.RealtimeUri, bob, "Bob");
        Assert.Equal((alice.PlayerId, bob.PlayerId), (a.UserId, b.UserId));

        var name = ServiceFixture.RoomName("ids");
        await a.Create(name, props: new PropertyTable { ["Type"] = "DauTruong" }, listed: ["Type"], lobby: lobby);
        var joined = await b.Join(name);
        // Alice created the room and so holds actor number 1; Bob reads her id from his join
        // reply, and she reads his from PlayerEntered.
        Assert.Equal(alice.PlayerId, joined.Players.Single(p => p.ActorNumber == 1).UserId);
        Assert.Equal(bob.PlayerId, (await a.Next<PlayerEntered>()).Player.UserId);
        await watcher.Next<RoomList>(l => l.Rooms.Any(r => r.Name == name));
        await a.Sync();
        await b.Sync();

        // The same account connecting again is the same player to everyone.
        await using var again = await WireClient.Connect(service.RealtimeUri, alice);
        Assert.Equal(alice.PlayerId, again.UserId);

        foreach (var token in new[] { alice.Token, bob.Token })
        {
            // The token is searched as raw UTF-8 bytes in the whole frame, which finds it in a
            // plain string field without decoding the message. An empty token would match at index
            // 0, so the check depends on real tokens.
            var bytes = Encoding.UTF8.GetBytes(token);
            foreach (var client in new[] { a, b, watcher, again })
                Assert.DoesNotContain(client.RawFrames, f => f.AsSpan().IndexOf(bytes) >= 0);
        }
    }

    [Fact]
    public async Task A_client_cannot_take_another_accounts_public_id()
    {
        var victim = await service.NewAccount();
        var mallory = await service.NewAccount();
        await using var host = await service.Player("Host");
        var name = ServiceFixture.RoomName("taken");
        await host.Create(name);

        // Its own account with the victim's id as nick name: still its own id.
        await using var m = await WireClient.Connect(service.RealtimeUri, mallory, victim.PlayerId);
        Assert.Equal(mallory.PlayerId, m.UserId);
        await m.Join(name);
        var entered = await host.Next<PlayerEntered>();
        // The victim's id does reach the other players, but only as a nick name; UserId stays that
        // of the account that connected.
        Assert.Equal((mallory.PlayerId, victim.PlayerId), (entered.Player.UserId, entered.Player.NickName));

        // The victim's device with its own token proves nothing; a second Hello ends the session.
        var forged = await HelloOn(service.RealtimeUri, WireFrame.Encode<IClientMessage>(new Hello
        {
            Account = new AccountProof { Device = victim.Device, Server = 1, Token = mallory.Token },
        }));
        Assert.Equal(CloseCodes.AccountRefused, forged.code);
        // This proof is the victim's genuine one, so the close that follows comes from a second
        // Hello in a running session and not from bad credentials.
        m.Send(new Hello { Account = victim.Proof });
        await m.Closed.WaitAsync(WireClient.Wait);
        // The host created the room as actor 1, so the second player to enter is actor 2.
        Assert.Equal(2, (await host.Next<PlayerLeft>()).ActorNumber);
    }

    [Fact]
    public async Task The_password_exemption_lets_in_only_the_verified_holder_of_the_id()
    {
        var listed = await service.NewAccount();
        await using var host = await service.Player("Admin");
        var name = ServiceFixture.RoomName("uutien");
        // The exempt id is also published as a listed property, so knowing it must not be enough
        // to get in.
        host.Send(new CreateRoom
        {
            RoomName = name, MaxPlayers = 4, Password = "matkhau", PasswordExemptUserIds = [listed.PlayerId],
            CustomProperties = new PropertyTable { ["UuTien"] = listed.PlayerId }, ListedKeys = ["UuTien"],
        });
        Assert.True((await host.Next<JoinedRoom>()).HasPassword);

        // Connects with a valid account of its own and carries the listed id only as its nick
        // name, so the room still asks for the password.
        await using var pretender = await WireClient.Connect(service.RealtimeUri, await service.NewAccount(), listed.PlayerId);
        Assert.Equal(ServiceError.WrongPassword, (await pretender.JoinRefused(name)).Code);

        await using var holder = await WireClient.Connect(service.RealtimeUri, listed);
        // Joins without a password. Getting actor 2, right after the host's 1, also shows that the
        // refused join used up no number.
        Assert.Equal(2, (await holder.Join(name)).LocalActor);
        Assert.Equal(listed.PlayerId, (await host.Next<PlayerEntered>()).Player.UserId);
    }
}
