// Lays rich text out in a rectangle: words wrap at spaces (a word wider than the line breaks between
// letters), '\n' and <br> break lines, each line is aligned on its own, the block is aligned
// vertically. Inline sprites are square, one font size high, and wrap like words. Best fit picks the
// largest whole font size in [min, max] at which the text fits the rectangle.
using System.Globalization;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

/// <summary>
/// Turns spans into positioned runs, with x to the right and y down from the rectangle's top left
/// corner. Build settles the font size, trying several under best fit, and BuildAt does the work
/// for one size: Atoms cuts the spans into measured pieces, a loop gathers them into lines, surplus
/// lines are dropped, and EmitLine writes each aligned line as runs. Each call fills a new
/// TextLayout, so trial layouts do not disturb one another.
/// </summary>
public sealed class TextLayout
{
    public readonly record struct Settings(
        float fontSize,
        bool bold,
        bool italic,
        TextAnchor alignment,
        float width,
        float height,
        bool wrap,
        bool truncate,
        float lineSpacing,
        bool bestFit,
        int bestFitMin,
        int bestFitMax);

    public List<TextRun> runs { get; } = new();
    /// <summary>The font size used (differs from the setting under best fit).</summary>
    public float fontSize { get; private set; }
    /// <summary>Widest line and total height.</summary>
    public float textWidth { get; private set; }
    public float textHeight { get; private set; }
    public int lineCount { get; private set; }

    private enum AtomKind { Word, Space, Newline, Sprite }

    /// <summary>
    /// The smallest unit the line breaker places. It never crosses a span, so it has one style and
    /// one size.
    /// </summary>
    private struct Atom
    {
        public AtomKind kind;
        public string text;
        public RichSpan span;
        public float width, size, lineHeight;
    }

    public static TextLayout Build(IReadOnlyList<RichSpan> spans, Settings s, IFontMetrics metrics)
    {
        if (!s.bestFit) return BuildAt(spans, s, s.fontSize, metrics);
        // Binary search: a size that fits raises lo and one that does not lowers hi, so best ends
        // as the largest that passed. From 10 to 40 it tries 25 first, then 32 or 17. This relies
        // on larger text never fitting where smaller text fails.
        int lo = Math.Max(1, Math.Min(s.bestFitMin, s.bestFitMax)), hi = Math.Max(lo, s.bestFitMax);
        TextLayout? best = null;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            // Truncation is off for the trials; otherwise cut lines would make a size that is too
            // large seem to fit.
            var l = BuildAt(spans, s with { truncate = false }, mid, metrics);
            // With wrapping, lines keep to the width by breaking words, so a broken word is the
            // sign of too large a size. Without it, the widest line decides.
            bool fits = l.textHeight <= s.height + 0.01f && (s.wrap ? !l.hasBrokenWords : l.textWidth <= s.width + 0.01f);
            if (fits) { best = l; lo = mid + 1; }
            else hi = mid - 1;
        }
        return best is not null ? (s.truncate ? BuildAt(spans, s, best.fontSize, metrics) : best)
            : BuildAt(spans, s, Math.Max(1, Math.Min(s.bestFitMin, s.bestFitMax)), metrics);
    }

    private bool hasBrokenWords;

    private static TextLayout BuildAt(IReadOnlyList<RichSpan> spans, Settings s, float baseSize, IFontMetrics m)
    {
        var layout = new TextLayout { fontSize = baseSize };
        var atoms = Atoms(spans, s, baseSize, m);
        var lines = new List<List<(Atom atom, float x)>>();
        var lineHeights = new List<float>();
        var lineWidths = new List<float>();
        var line = new List<(Atom atom, float x)>();
        float x = 0;
        // Without wrapping no line reaches the limit, so only newlines end one. A negative width
        // counts as 0.
        float maxW = s.wrap ? Math.Max(0, s.width) : float.MaxValue;
        float emptyHeight = m.LineHeight(baseSize);

        bool softBreak = false;

        // Closes the current line and resets line and x for the next. Trailing spaces go first,
        // including the one before a wrapped word, so centred and right-aligned lines are placed
        // by their visible text. A line left empty takes the height of the base font size.
        void EndLine(bool soft = false)
        {
            softBreak = soft;
            while (line.Count > 0 && line[^1].atom.kind == AtomKind.Space) line.RemoveAt(line.Count - 1);
            float h = 0, w = 0;
            foreach (var (a, ax) in line) { h = Math.Max(h, a.lineHeight); w = Math.Max(w, ax + a.width); }
            lines.Add(line);
            lineHeights.Add((h > 0 ? h : emptyHeight) * (s.lineSpacing <= 0 ? 1 : s.lineSpacing));
            lineWidths.Add(w);
            line = new List<(Atom, float)>();
            x = 0;
        }

        foreach (var a in atoms)
        {
            switch (a.kind)
            {
                case AtomKind.Newline:
                    EndLine();
                    break;
                case AtomKind.Space:
                    // Spaces that open the text or follow a newline are kept and indent the line.
                    // A space never starts a new line itself, however far it reaches.
                    if (line.Count == 0 && softBreak) break;
                    line.Add((a, x));
                    x += a.width;
                    break;
                default:
                    // With a limit of 100 and x at 80, a word 30 wide ends the line and starts the
                    // next at 0. HasContent prevents a blank line when only indentation comes
                    // before the word; the 0.01 absorbs rounding errors.
                    if (x + a.width > maxW + 0.01f && HasContent(line)) EndLine(true);
                    if (a.kind == AtomKind.Word && a.width > maxW + 0.01f)
                    {
                        layout.hasBrokenWords = true;
                        foreach (var piece in BreakWord(a, maxW, m, s.bold))
                        {
                            if (x + piece.width > maxW + 0.01f && HasContent(line)) EndLine(true);
                            line.Add((piece, x));
                            x += piece.width;
                        }
                        break;
                    }
                    line.Add((a, x));
                    x += a.width;
                    break;
            }
        }
        // Empty text still yields one line, so it has a height, and a closing newline adds an
        // empty last line: "a\n" has two.
        if (line.Count > 0 || lines.Count == 0 || atoms.Count > 0 && atoms[^1].kind == AtomKind.Newline) EndLine();

        // vertical truncation keeps the first line
        if (s.truncate)
        {
            float acc = 0;
            int keep = 0;
            for (int i = 0; i < lines.Count; i++)
            {
                if (i > 0 && acc + lineHeights[i] > s.height + 0.01f) break;
                acc += lineHeights[i];
                keep++;
            }
            if (keep < lines.Count)
            {
                lines.RemoveRange(keep, lines.Count - keep);
                lineHeights.RemoveRange(keep, lineHeights.Count - keep);
                lineWidths.RemoveRange(keep, lineWidths.Count - keep);
            }
        }

        float total = 0;
        foreach (var h in lineHeights) total += h;
        // Relies on TextAnchor numbering left, centre, right within upper, middle, lower: 5 gives
        // column 2 and row 1, right-aligned in the middle.
        int col = (int)s.alignment % 3, row = (int)s.alignment / 3;
        // A block taller than the rectangle gets a negative start: 140 in 100, centred, begins at
        // -20 and overhangs both ends equally.
        float y = row == 0 ? 0 : row == 1 ? (s.height - total) * 0.5f : s.height - total;
        float widest = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            float lw = lineWidths[li];
            widest = Math.Max(widest, lw);
            float ox = col == 0 ? 0 : col == 1 ? (s.width - lw) * 0.5f : s.width - lw;
            float lh = lineHeights[li];
            EmitLine(layout, lines[li], ox, y, lh, li, s, baseSize);
            y += lh;
        }
        layout.textWidth = widest;
        layout.textHeight = total;
        layout.lineCount = lines.Count;
        return layout;
    }

    private static bool HasContent(List<(Atom atom, float x)> line)
    {
        foreach (var (a, _) in line)
            if (a.kind != AtomKind.Space) return true;
        return false;
    }

    // Consecutive words and spaces of one style become one run.
    private static void EmitLine(TextLayout layout, List<(Atom atom, float x)> line, float ox, float top, float lineHeight, int index, Settings s, float baseSize)
    {
        int i = 0;
        while (i < line.Count)
        {
            var (a, ax) = line[i];
            if (a.kind == AtomKind.Sprite)
            {
                float sz = a.size;
                layout.runs.Add(new TextRun("", a.span.sprite, ox + ax, top + (lineHeight - sz) * 0.5f, a.width, sz, sz, false, false, ColorOf(a.span), index, a.span.color is not null));
                i++;
                continue;
            }
            int j = i + 1;
            var text = new System.Text.StringBuilder(a.text);
            float w = a.width;
            // A change of style or size, or a sprite, ends the run. The width reaches from the
            // first atom's left edge to the last one's right edge, so spaces between words count.
            while (j < line.Count && line[j].atom.kind is AtomKind.Word or AtomKind.Space && line[j].atom.span.SameStyle(a.span) && line[j].atom.size == a.size)
            {
                text.Append(line[j].atom.text);
                w = line[j].x + line[j].atom.width - ax;
                j++;
            }
            float h = a.size;
            // The two halves add up to (lineHeight - h) / 2, so text of each size is centred in
            // the line: size 24 in a line of 30 starts 3 below its top. The last argument tells a
            // span's own colour from the white that ColorOf falls back to.
            layout.runs.Add(new TextRun(text.ToString(), null, ox + ax, top + (lineHeight - a.lineHeight) * 0.5f + (a.lineHeight - h) * 0.5f, w, h, a.size,
                a.span.bold || s.bold, a.span.italic || s.italic, ColorOf(a.span), index, a.span.color is not null));
            i = j;
        }
    }

    private static Color ColorOf(RichSpan span) => span.color ?? Color.white;

    private static List<Atom> Atoms(IReadOnlyList<RichSpan> spans, Settings s, float baseSize, IFontMetrics m)
    {
        var list = new List<Atom>();
        foreach (var span in spans)
        {
            float size = Math.Max(1f, span.SizeFor(baseSize));
            bool bold = span.bold || s.bold;
            float lh = m.LineHeight(size);
            if (span.isSprite)
            {
                // Takes 5% more width than its size, so a sprite of size 20 advances the line by
                // 21.
                list.Add(new Atom { kind = AtomKind.Sprite, span = span, text = "", width = size * 1.05f, size = size, lineHeight = lh });
                continue;
            }
            var t = span.text;
            int i = 0;
            while (i < t.Length)
            {
                char c = t[i];
                // Skipped, so "\r\n" counts as one line break.
                if (c == '\r') { i++; continue; }
                if (c == '\n')
                {
                    list.Add(new Atom { kind = AtomKind.Newline, span = span, text = "", size = size, lineHeight = lh });
                    i++;
                    continue;
                }
                bool space = c == ' ' || c == '\t';
                int j = i + 1;
                while (j < t.Length && t[j] != '\n' && t[j] != '\r' && ((t[j] == ' ' || t[j] == '\t') == space)) j++;
                var piece = t[i..j];
                list.Add(new Atom
                {
                    kind = space ? AtomKind.Space : AtomKind.Word,
                    span = span,
                    text = piece,
                    width = m.MeasureWidth(piece, size, bold),
                    size = size,
                    lineHeight = lh,
                });
                i = j;
            }
        }
        return list;
    }

    private static IEnumerable<Atom> BreakWord(Atom a, float maxW, IFontMetrics m, bool baseBold)
    {
        bool bold = a.span.bold || baseBold;
        // Goes by text elements, not chars, so a surrogate pair or a letter with combining marks
        // is not cut apart.
        var e = StringInfo.GetTextElementEnumerator(a.text);
        var sb = new System.Text.StringBuilder();
        float w = 0;
        while (e.MoveNext())
        {
            var el = (string)e.Current;
            var candidate = sb + el;
            float cw = m.MeasureWidth(candidate, a.size, bold);
            // With letters 10 wide and a limit of 35, "abcdefgh" becomes "abc", "def", "gh". The
            // length test lets a piece take its first element even if that alone is too wide;
            // without it an empty piece would be returned.
            if (cw > maxW + 0.01f && sb.Length > 0)
            {
                yield return a with { text = sb.ToString(), width = w };
                sb.Clear();
                sb.Append(el);
                w = m.MeasureWidth(el, a.size, bold);
            }
            else
            {
                sb.Append(el);
                w = cw;
            }
        }
        if (sb.Length > 0) yield return a with { text = sb.ToString(), width = w };
    }
}
