/*
 * Pins how numbers turn into text and back: floats keep at most seven significant digits, and the
 * machine's culture plays no part.
 */
using Vexgrove.Engine.Localization;

namespace Vexgrove.Engine.Tests.Localization;

public class NumberTextTests
{
    /// <summary>
    /// Rounding to seven digits turns 0.38000041 into 0.3800004 and hides the error in 0.1f + 0.2f.
    /// 1234567 still fits, but 12345678 has eight digits and switches to exponent form. Negative
    /// zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(4f, "4")]
    [InlineData(4.9f, "4.9")]
    [InlineData(2292.5f, "2292.5")]
    [InlineData(0.38000041f, "0.3800004")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-3.5f, "-3.5")]
    [InlineData(-0f, "0")]
    [InlineData(1234567f, "1234567")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(0.1f + 0.2f, "0.3")]
    public void Floats_print_with_at_most_seven_significant_digits(float value, string text)
        => Assert.Equal(text, NumberText.Format(value));

    [Fact]
    public void Formatting_and_parsing_ignore_the_machine_culture()
    {
        var old = System.Globalization.CultureInfo.CurrentCulture;
        // Vietnamese writes a decimal comma, so any culture-dependent formatting or parsing would
        // break the values below.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("vi-VN");
        try
        {
            Assert.Equal("2292.5", NumberText.Format(2292.5f));
            Assert.Equal(12.75f, NumberText.ParseFloat("12.75"));
            Assert.True(NumberText.TryParseFloat(" 3.5 ", out var v));
            Assert.Equal(3.5f, v);
            Assert.False(NumberText.TryParseFloat("12,75x", out _));
            Assert.Equal(-42, NumberText.ParseInt("-42"));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = old; }
    }
}
