/*
 * Checks how RichTextParser splits markup into styled spans and sprites, and which tags it leaves
 * as literal text. The two Describe methods turn the parsed spans into one short string, so each
 * case is a pair of markup and expected text. Tags that are unknown, unmatched or have a bad value
 * must stay visible, and only valid ones vanish.
 */
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Joins the spans with "|", so the cases also fix where one span ends and the next begins.
    /// </summary>
    private static string Describe(string markup) => string.Join("|", RichTextParser.Parse(markup).Select(Describe));

    /// <summary>
    /// Writes tags in a fixed order (bold, italic, colour, size), whatever their nesting:
    /// "&lt;i&gt;&lt;b&gt;bi&lt;/b&gt;&lt;/i&gt;" gives "b,i:bi".
    /// </summary>
    private static string Describe(RichSpan s)
    {
        // Returns before the styles are read, so a sprite inside a colour tag shows only its name.
        if (s.isSprite) return $"[{s.sprite}]";
        var tags = new List<string>();
        if (s.bold) tags.Add("b");
        if (s.italic) tags.Add("i");
        if (s.color is { } c) tags.Add(c.ToHex());
        // NaN marks a span without an absolute size; a scale of 1 likewise means that no relative
        // size was set.
        if (!float.IsNaN(s.sizeAbsolute)) tags.Add("s" + s.sizeAbsolute);
        if (s.sizeScale != 1) tags.Add("x" + s.sizeScale);
        return tags.Count == 0 ? s.text : $"{string.Join(",", tags)}:{s.text}";
    }

    // markup -> spans ("tags:text", [sprite])
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>bold</b> rest", "b:bold| rest")]
    [InlineData("<color=red>a<b>b</b></color>c", "#FF0000:a|b,#FF0000:b|c")]
    [InlineData("<color=#00C8C8>x</color>", "#00C8C8:x")]
    [InlineData("<color=green> (+0)</color>", "#5BD46B: (+0)")]
    [InlineData("<color=\"#FFFF00\">x</color>", "#FFFF00:x")]
    [InlineData("<size=40>big</size><size=50%>half</size>", "s40:big|x0.5:half")]
    [InlineData("<i><b>bi</b></i>", "b,i:bi")]
    [InlineData("Gain 5 <sprite name=\"Diamond\">!", "Gain 5 |[Diamond]|!")]
    [InlineData("<sprite name=Coin><sprite=\"star\">", "[Coin]|[star]")]
    [InlineData("<color=red><sprite name=\"explosion\">12</color>", "[explosion]|#FF0000:12")]
    [InlineData("line<br>two", "line\ntwo")]
    public void Well_formed_markup_is_parsed(string markup, string expected) => Assert.Equal(expected, Describe(markup));

    [Theory]
    [InlineData("<b>never closed", "<b>never closed")]
    [InlineData("closed</b> only", "closed</b> only")]
    [InlineData("<blink>x</blink>", "<blink>x</blink>")]
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x</color>")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("<<b>x</b>", "<|b:x")]
    [InlineData("<sprite name=\"\">", "<sprite name=\"\">")]
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>")]
    [InlineData("<b>one <i>two</b> three</i>", "b:one |b,i:two|i: three")]
    [InlineData("<script>alert(1)</script>", "<script>alert(1)</script>")]
    public void Malformed_or_unknown_tags_show_literally(string markup, string expected) => Assert.Equal(expected, Describe(markup));

    /// <summary>
    /// The sprite disappears but the space before it stays, which is why "5 !" has a gap. The
    /// unknown "&lt;x&gt;" is kept, since the player would see it.
    /// </summary>
    [Fact]
    public void Strip_tags_leaves_what_the_player_reads()
        => Assert.Equal("Gain 5 ! <x>", RichTextParser.StripTags("<b>Gain</b> <color=red>5</color> <sprite name=\"Diamond\">! <x>"));
}
