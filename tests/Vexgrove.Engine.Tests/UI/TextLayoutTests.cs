using System.Numerics;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.UI;

// FixedFontMetrics: a letter is half the size wide, a space a quarter, lines 1.25 sizes apart.
public class TextLayoutTests
{
    private static Text Label(UiFixture f, string text, float w, float h, float size = 20)
    {
        var t = UiFactory.Text("T", f.Root, text, size, TextAnchor.UpperLeft);
        t.rectTransform.sizeDelta = new Vector2(w, h);
        return t;
    }

    [Fact]
    public void Words_wrap_at_spaces_and_long_words_break()
    {
        var f = new UiFixture();
        // "aaaa" = 40 wide, a space 5: two words fit in 90, not three
        var t = Label(f, "aaaa bbbb cccc", 90, 200);
        // Joins the runs of each line again, so the test does not depend on how a line is cut into
        // runs. The space at the break belongs to neither line.
        var lines = t.layout.runs.GroupBy(r => r.line).Select(g => string.Concat(g.Select(r => r.text))).ToList();
        Assert.Equal(["aaaa bbbb", "cccc"], lines);
        t.text = "abcdefghij";
        // Only four letters of 10 fit in 45, and there is no space to break at, so the word is cut
        // after every fourth letter.
        t.rectTransform.sizeDelta = new Vector2(45, 200);
        lines = t.layout.runs.GroupBy(r => r.line).Select(g => string.Concat(g.Select(r => r.text))).ToList();
        Assert.Equal(["abcd", "efgh", "ij"], lines);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 30, 37.5f)]
    [InlineData(TextAnchor.LowerRight, 60, 75)]
    public void Alignment_places_the_block(TextAnchor a, float x, float y)
    {
        var f = new UiFixture();
        var t = Label(f, "abcd", 100, 100);   // 40 wide, 25 high
        t.alignment = a;
        var run = Assert.Single(t.layout.runs);
        Assert.Equal(x, run.x, 3);
        // A run's y lies half the spare line height, 2.5, below the top of its line; taking that
        // off gives the top of the block. Centred, that is (100 - 25) / 2 = 37.5.
        Assert.Equal(y, run.y - (25 - 20) / 2f, 3);
    }

    [Fact]
    public void Line_breaks_and_inline_sprites_take_their_place()
    {
        var f = new UiFixture();
        var t = Label(f, "ab\n<sprite name=\"Coin\"> 5", 300, 300);
        var runs = t.layout.runs;
        Assert.Equal(2, t.layout.lineCount);
        var sprite = runs.Single(r => r.sprite == "Coin");
        Assert.Equal(1, sprite.line);
        Assert.Equal(0, sprite.x);
        // A sprite is as high as the font size, not as the line of 25.
        Assert.Equal(20, sprite.height);
        var five = runs.Single(r => r.text.Contains('5'));
        Assert.True(five.x > sprite.x + sprite.width - 0.01f, "the number follows the icon");
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        var f = new UiFixture();
        var t = Label(f, "abcdefghij", 100, 100, 40);
        // Without wrapping, the word must fit on one line, so the width of 100 decides the size.
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 8;
        t.resizeTextMaxSize = 40;
        Assert.Equal(20, t.layout.fontSize);   // 10 letters * 20 / 2 = 100
        t.text = "abcde";
        // Five letters at size 40 are exactly 100 wide, so a size that just fills the box still
        // counts as fitting.
        Assert.Equal(40, t.layout.fontSize);
    }

    [Fact]
    public void Unmatched_tags_still_render_as_text()
    {
        var f = new UiFixture();
        var t = Label(f, "<b>Không đủ vàng", 1000, 100);
        Assert.Equal("<b>Không đủ vàng", string.Concat(t.layout.runs.Select(r => r.text)));
    }

    [Fact]
    public void Preferred_size_is_the_unwrapped_width_and_the_wrapped_height()
    {
        var f = new UiFixture();
        var t = Label(f, "aaaa bbbb cccc", 90, 10);
        // Unwrapped, three words of 40 and two spaces of 5 make 130. Wrapped at 90 they take two
        // lines of 25, so 50; the box's own height of 10 plays no part.
        Assert.Equal(new Vector2(130, 50), t.PreferredSize);
    }
}
