namespace Vexgrove.Engine.UI;

/// <summary>Text measuring for layout. The desktop measures with the real font; tests and the headless game use FixedFontMetrics.</summary>
public interface IFontMetrics
{
    /// <summary>Advance width of a run of text at a font size.</summary>
    float MeasureWidth(string text, float size, bool bold);

    /// <summary>Distance between two baselines at a font size.</summary>
    float LineHeight(float size);
}
