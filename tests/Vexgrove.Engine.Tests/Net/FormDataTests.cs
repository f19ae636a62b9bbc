/*
 * Checks the form body sent to the server, its masked form for reports, and the counter that
 * limits retries.
 */
using System.Text;
using Vexgrove.Engine.Net;

namespace Vexgrove.Engine.Tests.Net;

public class FormDataTests
{
    [Fact]
    public void Fields_go_out_in_order_url_encoded_with_invariant_numbers()
    {
        var old = System.Globalization.CultureInfo.CurrentCulture;
        // German uses a decimal comma, so 0.5 would go out as "0,5" if the number were formatted
        // with the current culture.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var form = new FormData().Add("b", "x y&z=1|ă").Add("a", 12).Add("f", 0.5f).AddSecret("idtaikhoan", "tok+/=");
            // A space becomes %20 and not a plus sign, and ă becomes its two UTF-8 bytes, %C4%83.
            // The secret is sent in full here; only Describe masks it.
            Assert.Equal("b=x%20y%26z%3D1%7C%C4%83&a=12&f=0.5&idtaikhoan=tok%2B%2F%3D", Encoding.UTF8.GetString(form.Encode()));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = old;
        }
    }

    [Fact]
    public void The_report_form_masks_secrets_but_shows_that_an_empty_one_was_sent()
    {
        Assert.Equal("madinhdanh=d&idtaikhoan=*&Sever=1", new FormData().Add("madinhdanh", "d").AddSecret("idtaikhoan", "secret").Add("Sever", 1).Describe());
        Assert.Equal("idtaikhoan=", new FormData().AddSecret("idtaikhoan", "").Describe());
    }

    // limit -> tries a routine makes in its object's lifetime
    [Theory]
    [InlineData(RetryCounter.StartupFirst, 20)]
    [InlineData(RetryCounter.StartupChain, 10)]
    [InlineData(RetryCounter.Menu, 5)]
    public void A_counter_allows_its_limit_plus_one_tries_and_never_resets(int limit, int tries)
    {
        var c = new RetryCounter(limit);
        // The first try needs no failure before it, so counting starts at 1.
        var made = 1;
        while (c.Failed())
            made++;
        Assert.Equal(tries, made);
        // The loop's last call to Failed returns false but still counts. With 5 tries there are 5
        // failures, so NextTry is 6.
        Assert.Equal(tries + 1, c.NextTry);
        Assert.False(c.Failed());
    }
}
