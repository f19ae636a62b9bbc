using System.Globalization;

namespace Vexgrove.Engine.UI;

/// <summary>
/// Deterministic metrics without a font: every text element (a letter with its accents) is half the
/// font size wide (0.55 in bold), a space a quarter, and lines are 1.25 sizes apart.
/// </summary>
public sealed class FixedFontMetrics : IFontMetrics
{
    public float MeasureWidth(string text, float size, bool bold)
    {
        float w = 0;
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            var el = (string)e.Current;
            w += el == " " ? size * 0.25f : el == "\t" ? size : size * (bold ? 0.55f : 0.5f);
        }
        return w;
    }

    public float LineHeight(float size) => size * 1.25f;
}
