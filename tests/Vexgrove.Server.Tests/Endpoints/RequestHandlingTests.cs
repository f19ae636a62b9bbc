/*
 * Checks what the server does with requests before and around an endpoint: number parsing, broken
 * forms, the body limit, faults, and exact routes. Small t_ endpoints serve as targets, and each
 * test starts its own server. Post builds a form from pairs, Send takes ready content so that odd
 * bytes go out as written, and Client is used where the verb, headers or full path matter.
 * Refusals are checked by reply and, where data could change, by counting harness_rows.
 */
using System.Net;
using System.Text;

namespace Vexgrove.Server.Tests.Endpoints;

public class RequestHandlingTests
{
    // body of a t_numbers.php post (count 0..1000, delta -50..50, f 0..1) -> expected status and reply
    public static TheoryData<string, HttpStatusCode, string> Numbers => new()
    {
        { "count=7&delta=-3&f=0.25", HttpStatusCode.OK, "7|-3|0.25" },
        { "count=0&delta=50&f=1", HttpStatusCode.OK, "0|50|1" },
        { "delta=1&f=0.5", HttpStatusCode.BadRequest, "BadRequest" },               // missing
        { "count=&delta=1&f=0.5", HttpStatusCode.BadRequest, "BadRequest" },        // empty number
        { "count=-1&delta=1&f=0.5", HttpStatusCode.BadRequest, "BadRequest" },      // negative count
        { "count=1001&delta=1&f=0.5", HttpStatusCode.BadRequest, "BadRequest" },    // above its range
        { "count=4294967296&delta=1&f=0.5", HttpStatusCode.BadRequest, "BadRequest" }, // more than 32 bits
        { "count=12abc&delta=1&f=0.5", HttpStatusCode.BadRequest, "BadRequest" },   // not a number
        { "count=%201&delta=1&f=0.5", HttpStatusCode.BadRequest, "BadRequest" },    // padded
        { "count=1e2&delta=1&f=0.5", HttpStatusCode.BadRequest, "BadRequest" },
        { "count=1&delta=1&f=NaN", HttpStatusCode.BadRequest, "BadRequest" },
        { "count=1&delta=1&f=0,5", HttpStatusCode.BadRequest, "BadRequest" },       // comma is no decimal point
        { "count=1&delta=-51&f=0.5", HttpStatusCode.BadRequest, "BadRequest" },
        { "count=1&count=900&delta=1&f=0.5", HttpStatusCode.OK, "1|1|0.5" },        // first value counts
    };

    /// <summary>
    /// The accepted rows echo the parsed values as count|delta|f. Some refused rows would pass a
    /// looser parser: 4294967296 is 2^32 and would wrap to 0, and 1e2 would read as 100, both
    /// inside 0..1000.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public async Task Number_fields_are_checked_before_the_endpoint_acts(string body, HttpStatusCode status, string reply)
    {
        await using var t = await TestServer.Start("sqlite");
        Assert.Equal((status, reply), await t.Send("t_numbers.php", new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded")));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task Malformed_forms_are_refused_and_the_server_keeps_serving(string kind)
    {
        await using var t = await TestServer.Start(kind);
        // A real token is needed so that the signed bodies below fail on one field only.
        var token = await t.SignIn("device-ffffffffffff", 1);
        // The signed bodies each carry one bad value: a negative add, server 0, and an add of
        // 99999999999, which does not fit in 32 bits. The others are broken as forms, lack a token
        // value, or are empty.
        byte[][] bodies =
        [
            "%%%&&==&=&"u8.ToArray(),
            "madinhdanh=%ZZ%&Sever=%"u8.ToArray(),
            "madinhdanh=device-ffffffffffff&Sever=1&idtaikhoan"u8.ToArray(),
            [0xff, 0xfe, 0x00, 0x26, 0x3d, 0xc3, 0x28],
            Encoding.UTF8.GetBytes("madinhdanh=device-ffffffffffff&idtaikhoan=" + token + "&Sever=1&add=-5"),
            Encoding.UTF8.GetBytes("madinhdanh=device-ffffffffffff&idtaikhoan=" + token + "&Sever=0&add=5"),
            Encoding.UTF8.GetBytes("madinhdanh=device-ffffffffffff&idtaikhoan=" + token + "&Sever=1&add=99999999999"),
            [],
        ];
        foreach (var body in bodies)
        {
            var content = new ByteArrayContent(body);
            // ByteArrayContent sets no content type itself; without this line the body would not
            // be announced as a form.
            content.Headers.ContentType = new("application/x-www-form-urlencoded");
            var (status, reply) = await t.Send("t_add.php", content);
            // Either status will do, since the bodies fail at different checks. Latin1 maps each
            // byte to one character, so the message can show bodies that are not valid UTF-8.
            Assert.True(status is HttpStatusCode.BadRequest or HttpStatusCode.Forbidden, $"{Encoding.Latin1.GetString(body)} -> {status} {reply}");
            Assert.NotEqual("Err", reply);
        }
        // A status alone would not reveal a row written before the refusal, so the table is
        // counted as well.
        Assert.Equal(0L, Convert.ToInt64(await t.Database.Read(s => s.Scalar("SELECT count(*) FROM harness_rows"))));

        // Same server and same token as the bad posts: the refusals must have left both usable.
        var ok = await t.Post("t_add.php", ("madinhdanh", "device-ffffffffffff"), ("idtaikhoan", token), ("Sever", "1"), ("add", "5"));
        Assert.Equal((HttpStatusCode.OK, "5"), ok);
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_body_over_one_megabyte_is_refused_and_changes_nothing(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn("device-gggggggggggg", 1);
        // All fields are valid, and the filler goes into an extra one, so size is the only reason
        // to refuse.
        var head = $"madinhdanh=device-gggggggggggg&idtaikhoan={token}&Sever=1&add=5&note=";
        var big = head + new string('x', 2 * 1024 * 1024);

        // StringContent knows its length, so the request declares it and the server can see the
        // excess before reading.
        var sized = new StringContent(big, Encoding.UTF8, "application/x-www-form-urlencoded");
        Assert.Equal((HttpStatusCode.BadRequest, "BadRequest"), await t.Send("t_add.php", sized));

        // The same without a declared length (chunked).
        var chunked = new StreamContent(new MemoryStream(Encoding.UTF8.GetBytes(big)));
        chunked.Headers.ContentType = new("application/x-www-form-urlencoded");
        var request = new HttpRequestMessage(HttpMethod.Post, "playroot/t_add.php") { Content = chunked };
        // StreamContent could work out the length of a MemoryStream; this flag sends chunks
        // without Content-Length instead, so the excess shows only while the body is being read.
        request.Headers.TransferEncodingChunked = true;
        using (var reply = await t.Client.SendAsync(request))
            Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);

        Assert.Equal(0L, Convert.ToInt64(await t.Database.Read(s => s.Scalar("SELECT count(*) FROM harness_rows"))));

        // Just under the limit is served.
        var fits = head + new string('x', 1024 * 1024 - head.Length - 100);
        Assert.Equal((HttpStatusCode.OK, "5"), await t.Send("t_add.php", new StringContent(fits, Encoding.UTF8, "application/x-www-form-urlencoded")));
    }

    [Theory]
    [MemberData(nameof(TestServer.Kinds), MemberType = typeof(TestServer))]
    public async Task A_fault_answers_500_with_a_word_and_rolls_back(string kind)
    {
        await using var t = await TestServer.Start(kind);
        var token = await t.SignIn("device-hhhhhhhhhhhh", 1);
        // The request is signed correctly, so it gets past the account check and the failure comes
        // from the endpoint.
        var (status, body) = await t.Post("t_fault.php", ("madinhdanh", "device-hhhhhhhhhhhh"), ("idtaikhoan", token), ("Sever", "1"));
        // The client sees one fixed word, with no exception text.
        Assert.Equal((HttpStatusCode.InternalServerError, "Fault"), (status, body));
        Assert.Equal(0L, Convert.ToInt64(await t.Database.Read(s => s.Scalar("SELECT count(*) FROM harness_rows"))));
    }

    [Fact]
    public async Task Routes_are_exact_and_replies_are_plain_text()
    {
        await using var t = await TestServer.Start("sqlite");
        // The exact name answers OK without any fields, so the 404s below come from the spelling
        // alone: letter case, then a missing extension.
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("t_plain.php"));
        Assert.Equal((HttpStatusCode.NotFound, "NotFound"), await t.Post("T_plain.php"));
        Assert.Equal((HttpStatusCode.NotFound, "NotFound"), await t.Post("t_plain.PHP"));
        Assert.Equal((HttpStatusCode.NotFound, "NotFound"), await t.Post("t_plain"));
        // The prefix is matched by case as well; Client is used because the path has to be written
        // out in full.
        using (var reply = await t.Client.PostAsync("PLAYROOT/t_plain.php", new StringContent("")))
            Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
        // 405 and not 404: the route is found, only the verb is wrong.
        using (var reply = await t.Client.GetAsync("playroot/t_plain.php"))
            Assert.Equal(HttpStatusCode.MethodNotAllowed, reply.StatusCode);
        using (var reply = await t.Client.PostAsync("playroot/t_plain.php", new StringContent("")))
            Assert.Equal("text/plain; charset=utf-8", reply.Content.Headers.ContentType?.ToString());
        // The same endpoint accepted a form with no fields above, so the multipart type is what
        // gets refused here.
        var multipart = new MultipartFormDataContent { { new StringContent("1"), "count" } };
        Assert.Equal((HttpStatusCode.BadRequest, "BadRequest"), await t.Send("t_plain.php", multipart));
    }
}
