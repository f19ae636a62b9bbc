namespace Vexgrove.Engine.UI;

/// <summary>The metrics every text is laid out with. The desktop installs the real font's at start.</summary>
public static class FontMetrics
{
    private static IFontMetrics _current = new FixedFontMetrics();

    public static IFontMetrics Current
    {
        get => _current;
        set { _current = value ?? new FixedFontMetrics(); Version++; }
    }

    /// <summary>Changes whenever the metrics are replaced, so cached layouts are redone.</summary>
    public static int Version { get; private set; }
}
