/*
 * Checks how a server reply is cut at each "|" into numbered text fields, and how those fields are
 * read as text, numbers or lists. Positions carry the meaning, so empty pieces must be kept, and a
 * field that is missing or malformed gives a plain result instead of an exception.
 */
using Vexgrove.Engine.Net;

namespace Vexgrove.Engine.Tests.Net;

public class ReplyRecordTests
{
    [Fact]
    public void Empty_pieces_count_and_later_fields_keep_their_numbers()
    {
        var r = ReplyRecord.Parse("a||c");
        Assert.Equal(3, r.Count);
        Assert.Equal(["a", "", "c"], new[] { r[0], r[1], r[2] });
        Assert.Equal(1, ReplyRecord.Parse("").Count);
        // Three separators always make four pieces, even with nothing between them.
        Assert.Equal(4, ReplyRecord.Parse("|||").Count);
        // Index 7 lies past the three fields and gives empty text rather than throwing.
        Assert.Equal("", r.Text(7));
    }

    // field text -> parses as int?, value; parses as float?, value
    [Theory]
    [InlineData("42", true, 42, true, 42f)]
    [InlineData("-7", true, -7, true, -7f)]
    [InlineData("1.5", false, 0, true, 1.5f)]
    [InlineData("1,5", false, 0, false, 0f)]
    [InlineData("2147483648", false, 0, true, 2147483648f)]
    [InlineData("", false, 0, false, 0f)]
    [InlineData("abc", false, 0, false, 0f)]
    [InlineData("0.0001", false, 0, true, 0.0001f)]
    public void Numbers_parse_with_the_invariant_culture(string field, bool isInt, int i, bool isFloat, float f)
    {
        // The tested field is number 1, after a filler, so index 2 is the first one that does not
        // exist.
        var r = ReplyRecord.Parse("x|" + field);
        Assert.Equal(isInt, r.TryInt(1, out var iv));
        // The out value is 0 when parsing fails. 2147483648 is one above the largest int, so it
        // fails as an int but still parses as a float.
        Assert.Equal(i, iv);
        Assert.Equal(isFloat, r.TryFloat(1, out var fv));
        Assert.Equal(f, fv);
        Assert.False(r.TryInt(2, out _));
    }

    [Fact]
    public void Numbers_ignore_the_current_culture()
    {
        var old = System.Globalization.CultureInfo.CurrentCulture;
        // With a decimal comma in force, "1.25" would be misread if the current culture were used.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("vi-VN");
        try
        {
            Assert.True(ReplyRecord.Parse("1.25").TryFloat(0, out var f));
            Assert.Equal(1.25f, f);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = old;
        }
    }

    [Fact]
    public void A_list_field_splits_into_items()
    {
        var r = ReplyRecord.Parse("1-2--4|a.b");
        // Items are split at "-" unless another separator is given, and the gap in "2--4" stays as
        // an empty item so that later ones keep their positions.
        Assert.Equal(["1", "2", "", "4"], r.Items(0));
        Assert.Equal(["a", "b"], r.Items(1, '.'));
    }
}
