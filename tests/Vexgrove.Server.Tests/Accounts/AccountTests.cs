/*
 * Checks how accounts are opened and guarded, by posting to t_signin.php and t_whoami.php on a
 * server started for each test. The fields madinhdanh, idtaikhoan and Sever carry device, token
 * and server number. Sign-in answers "New|" or "Old|" with a token, or "Taken"; t_whoami.php gives
 * the player id or refuses, and its success also counts as the first use of a token. Theories
 * repeat for each kind in TestServer.Kinds.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Vexgrove.Server.Tests.Accounts;

public class AccountTests
{
    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_token_is_32_random_bytes_handed_out_once_and_stored_only_as_its_hash(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn("device-aaaaaaaaaaaa", 1);

        // 32 bytes fill 44 base64 characters, the last one a '=' pad; without the pad 43 remain.
        Assert.Equal(43, token.Length);
        // FromBase64String takes neither the URL alphabet nor a missing pad, so both are put back
        // before decoding.
        Assert.Equal(32, Convert.FromBase64String(token.Replace('-', '+').Replace('_', '/') + "=").Length);

        // The device re-presents its token: the same token comes back, nothing new is made.
        var again = await t.Post("t_signin.php", ("madinhdanh", "device-aaaaaaaaaaaa"), ("idtaikhoan", token), ("Sever", "1"));
        Assert.Equal((HttpStatusCode.OK, "Old|" + token), again);

        var rows = await t.Database.Read(s => s.Rows("SELECT * FROM accounts"));
        var row = Assert.Single(rows);
        // The hash covers the UTF-8 bytes of the 43-character text, not the 32 bytes it decodes
        // to.
        Assert.Equal(SHA256.HashData(Encoding.UTF8.GetBytes(token)), row.Bytes("token_hash"));
        // Goes through all columns, so a column added later that held the plain token would fail
        // here too.
        for (var i = 0; i < row.FieldCount; i++)
            Assert.DoesNotContain(token, row.Text(i));
        Assert.Matches("^[A-Za-z0-9]{16}$", row.Text("player_id"));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Only_the_current_token_of_that_device_and_server_opens_the_account(string kind)
    {
        await using var t = await TestServer.Start(kind);
        // One device holds a separate account, with its own token, on each server.
        var one = await t.SignIn("device-bbbbbbbbbbbb", 1);
        var two = await t.SignIn("device-bbbbbbbbbbbb", 2);
        var other = await t.SignIn("device-cccccccccccc", 1);

        // The right combination is tried first, so the refusals below cannot come from an endpoint
        // that refuses everybody.
        var playerId = (await t.Post("t_whoami.php", ("madinhdanh", "device-bbbbbbbbbbbb"), ("idtaikhoan", one), ("Sever", "1"))).Body;
        Assert.Matches("^[A-Za-z0-9]{16}$", playerId);

        // (device, server, token) -> refused?
        (string Device, string Server, string Token)[] refused =
        [
            ("device-bbbbbbbbbbbb", "2", one),        // server 1's token on server 2
            ("device-bbbbbbbbbbbb", "1", two),        // server 2's token on server 1
            ("device-bbbbbbbbbbbb", "1", other),      // another device's token
            ("device-cccccccccccc", "3", other),      // a server where the device has no account
            ("device-unknown00000", "1", one),        // an unknown device
            ("device-bbbbbbbbbbbb", "1", ""),         // no token
            ("device-bbbbbbbbbbbb", "1", one[..^1] + (one[^1] == 'A' ? 'B' : 'A')),
        ];
        // The last row keeps the token's length and changes only its final character: 'A' becomes
        // 'B', anything else becomes 'A', so it differs whatever was drawn.
        foreach (var (device, server, token) in refused)
        {
            var (status, body) = await t.Post("t_whoami.php", ("madinhdanh", device), ("idtaikhoan", token), ("Sever", server));
            // Each case gets the same status and word, so the reply does not tell which part was
            // wrong.
            Assert.True(status == HttpStatusCode.Forbidden && body == "Denied", $"{device} on {server}: {status} {body}");
        }
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task An_unused_account_gets_a_fresh_token_but_a_used_one_stays_with_its_holder(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var lost = await t.SignIn("device-dddddddddddd", 1);

        // The first reply never reached the device: it asks again without a token.
        var retry = await t.Post("t_signin.php", ("madinhdanh", "device-dddddddddddd"), ("idtaikhoan", ""), ("Sever", "1"));
        Assert.StartsWith("Old|", retry.Body);
        var fresh = retry.Body["Old|".Length..];
        // Only the hash is stored, so the server cannot repeat the lost token and has to make a
        // new one, which voids the first.
        Assert.NotEqual(lost, fresh);
        Assert.Equal(HttpStatusCode.Forbidden, (await t.Post("t_whoami.php", ("madinhdanh", "device-dddddddddddd"), ("idtaikhoan", lost), ("Sever", "1"))).Status);

        // Once the token has been used, asking without it gets nothing.
        Assert.Equal(HttpStatusCode.OK, (await t.Post("t_whoami.php", ("madinhdanh", "device-dddddddddddd"), ("idtaikhoan", fresh), ("Sever", "1"))).Status);
        Assert.Equal((HttpStatusCode.OK, "Taken"), await t.Post("t_signin.php", ("madinhdanh", "device-dddddddddddd"), ("idtaikhoan", ""), ("Sever", "1")));
        Assert.Equal((HttpStatusCode.OK, "Taken"), await t.Post("t_signin.php", ("madinhdanh", "device-dddddddddddd"), ("idtaikhoan", lost), ("Sever", "1")));
        // The two "Taken" replies must not have replaced the holder's token.
        Assert.Equal(HttpStatusCode.OK, (await t.Post("t_whoami.php", ("madinhdanh", "device-dddddddddddd"), ("idtaikhoan", fresh), ("Sever", "1"))).Status);
    }

    [Fact]
    public async Task Parallel_first_requests_of_one_device_make_one_account()
    {
        await using var t = await TestServer.Start("sqlite");
        // Sixteen posts without a token race to create the same account. Just one may answer
        // "New|"; what the other fifteen say is not checked.
        var replies = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ =>
            t.Post("t_signin.php", ("madinhdanh", "device-eeeeeeeeeeee"), ("idtaikhoan", ""), ("Sever", "4"))));
        Assert.Single(replies, r => r.Body.StartsWith("New|"));
        // A null scalar turns into -1, so it fails as a wrong count.
        Assert.Equal(1L, await t.Database.Read(s => s.Scalar("SELECT count(*) FROM accounts")) is { } n ? Convert.ToInt64(n) : -1);
    }
}
