// A label. With supportRichText (the default) its text is markup (see RichTextParser); the layout is
// redone only when something it depends on changes. An outline (outlineWidth > 0) draws the glyphs
// ringed in outlineColor, for numbers that must read over the world (HUD, damage numbers).
using System.Numerics;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

/// <summary>
/// Holds the label's settings and derives spans, layout and preferred size from them only when they
/// are read. Setters just store; each getter compares its cache with the current settings and
/// rebuilds on a difference, so no setter has to mark anything as outdated. Spans feed both
/// measurements, and TextLayout does the placing. Colour, outline and shadow take no part in the
/// comparison, so changing them keeps the layout.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private TextLayout? _layout;
    private LayoutKey _layoutKey;
    private List<RichSpan>? _spans;
    private LayoutKey _preferredKey;
    private Vector2? _preferred;
    private string? _spansFor;
    private bool _spansRich;

    /// <summary>
    /// Compared by value, field by field. A new setting that affects the layout must be added here
    /// too, or the getters will go on returning an outdated result.
    /// </summary>
    private readonly record struct LayoutKey(string text, bool rich, float size, FontStyle style, TextAnchor align, float w, float h,
        HorizontalWrapMode hw, VerticalWrapMode vw, float spacing, bool fit, int min, int max, int metrics);

    public Text()
    {
        color = Color.FromHex("#F4F1E8");
    }

    public string text
    {
        get => _text;
        // Null becomes an empty string, so the code below can use _text without a null check.
        set => _text = value ?? "";
    }

    public float fontSize { get; set; } = 24;
    public FontStyle fontStyle { get; set; } = FontStyle.Normal;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public bool supportRichText { get; set; } = true;
    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Overflow;
    public float lineSpacing { get; set; } = 1f;
    public bool resizeTextForBestFit { get; set; }
    public int resizeTextMinSize { get; set; } = 10;
    public int resizeTextMaxSize { get; set; } = 40;
    public Color outlineColor { get; set; } = new(0.06f, 0.07f, 0.1f, 1f);
    /// <summary>Outline thickness in own units; 0 draws none.</summary>
    public float outlineWidth { get; set; }
    /// <summary>Drop shadow offset in own units (x right, y down); zero draws none.</summary>
    public Vector2 shadowOffset { get; set; }
    public Color shadowColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>The spans of the current text.</summary>
    public IReadOnlyList<RichSpan> spans
    {
        get
        {
            // Strings cannot change, so the same reference means the same text and no characters
            // need comparing. An equal text in a new string object is parsed again at most once.
            if (_spans is null || !ReferenceEquals(_spansFor, _text) || _spansRich != supportRichText)
            {
                // Without markup an empty text gives no spans at all, rather than one empty span.
                _spans = supportRichText ? RichTextParser.Parse(_text) : (_text.Length == 0 ? new List<RichSpan>() : [RichSpan.Plain(_text)]);
                _spansFor = _text;
                _spansRich = supportRichText;
            }
            return _spans;
        }
    }

    /// <summary>The layout in the current rectangle (cached).</summary>
    public TextLayout layout
    {
        get
        {
            var r = rectTransform.rect;
            // FontMetrics.Version is part of the key, so a change of version rebuilds the layout
            // although no property of the label changed.
            var key = new LayoutKey(_text, supportRichText, fontSize, fontStyle, alignment, r.width, r.height, horizontalOverflow, verticalOverflow,
                lineSpacing, resizeTextForBestFit, resizeTextMinSize, resizeTextMaxSize, FontMetrics.Version);
            if (_layout is null || key != _layoutKey)
            {
                _layout = TextLayout.Build(spans, Settings(r.width, r.height, horizontalOverflow == HorizontalWrapMode.Wrap, resizeTextForBestFit), FontMetrics.Current);
                _layoutKey = key;
            }
            return _layout;
        }
    }

    /// <summary>Width without wrapping and height when wrapped at the current width, at the set font size.</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            var r = rectTransform.rect;
            // Best fit is entered as off with limits 0: both measurements below are made at
            // fontSize, so its settings cannot alter them and should not cause new ones.
            var key = new LayoutKey(_text, supportRichText, fontSize, fontStyle, alignment, r.width, 0, horizontalOverflow, verticalOverflow,
                lineSpacing, false, 0, 0, FontMetrics.Version);
            if (_preferred is { } cached && key == _preferredKey) return cached;
            var m = FontMetrics.Current;
            var wide = TextLayout.Build(spans, Settings(r.width, r.height, false, false) with { alignment = TextAnchor.UpperLeft }, m);
            // Without wrapping both measurements would be the same, so the first serves twice.
            // Alignment is fixed to UpperLeft, as it moves runs but changes neither width nor
            // height.
            var wrapped = horizontalOverflow == HorizontalWrapMode.Wrap
                ? TextLayout.Build(spans, Settings(r.width, r.height, true, false) with { alignment = TextAnchor.UpperLeft }, m)
                : wide;
            _preferredKey = key;
            // Rounded up so that a rectangle given this size is not a fraction too narrow, which
            // would wrap the last word: 83.2 becomes 84.
            _preferred = new Vector2(MathF.Ceiling(wide.textWidth), MathF.Ceiling(wrapped.textHeight));
            return _preferred.Value;
        }
    }

    public float preferredWidth => PreferredSize.X;
    public float preferredHeight => PreferredSize.Y;

    private TextLayout.Settings Settings(float w, float h, bool wrap, bool fit) => new(
        fontSize, fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic, fontStyle is FontStyle.Italic or FontStyle.BoldAndItalic,
        alignment, w, h, wrap, verticalOverflow == VerticalWrapMode.Truncate, lineSpacing, fit, resizeTextMinSize, resizeTextMaxSize);

    internal override void OnCloned()
    {
        // The clone builds its own results at the first read. The two keys may stay as they are,
        // because each getter tests its cache for null before trusting the key.
        base.OnCloned();
        _layout = null;
        _preferred = null;
        _spans = null;
        _spansFor = null;
    }
}
