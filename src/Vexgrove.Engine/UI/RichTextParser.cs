// Rich-text markup: <b>, <i>, <color=name|#RGB|#RRGGBB|#RRGGBBAA> (quotes optional), <size=N|N%|+N|-N>,
// <sprite name="X"> / <sprite name=X> / <sprite="X"> (an inline icon), <br> (line break).
// A tag only takes effect when it is known, its value is valid and (for the paired ones) it has its
// partner; anything else, including a '<' that never closes, stays in the text literally, so a typo
// shows on screen instead of swallowing words. Tags may be nested; a crossed closing tag closes the
// nearest open tag of its kind.
using System.Globalization;
using System.Text;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

/// <summary>
/// Parsing runs in three steps over one token list: Tokenize cuts the text into tokens, Match flags
/// the paired tags that have a partner, and Build turns the tokens into styled spans. Each call
/// makes its own lists; the colour table is the only shared state and is only read.
/// </summary>
public static class RichTextParser
{
    private enum Kind { Text, Open, Close, Sprite, Break }

    private sealed class Token
    {
        public Kind kind;
        public string tag = "";   // b, i, color, size
        /// <summary>
        /// Kept for tags as well as text, because Build prints it when a paired tag turns out to
        /// have no partner.
        /// </summary>
        public string raw = "";   // literal form
        public string value = "";
        public Color color;
        /// <summary>
        /// A size tag sets one of these three and leaves the others at their defaults; Style tells
        /// the forms apart by those defaults.
        /// </summary>
        public float sizeAbs = float.NaN, sizeScale = 1f, sizeAdd;
        /// <summary>
        /// Set by Match on both partners of a pair. It means nothing for text, sprites and breaks.
        /// </summary>
        public bool matched;
    }

    // The web's colour names, but "green" and "gold" are the palette's: every panel is dark slate, and
    // the web's green (#008000) is too dark to read on it.
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.FromHex("#00FFFF"), ["black"] = Color.FromHex("#000000"), ["blue"] = Color.FromHex("#0000FF"),
        ["brown"] = Color.FromHex("#A52A2A"), ["cyan"] = Color.FromHex("#00FFFF"), ["darkblue"] = Color.FromHex("#0000A0"),
        ["fuchsia"] = Color.FromHex("#FF00FF"), ["green"] = Color.FromHex("#5BD46B"), ["grey"] = Color.FromHex("#808080"),
        ["gray"] = Color.FromHex("#808080"), ["lightblue"] = Color.FromHex("#ADD8E6"), ["lime"] = Color.FromHex("#00FF00"),
        ["magenta"] = Color.FromHex("#FF00FF"), ["maroon"] = Color.FromHex("#800000"), ["navy"] = Color.FromHex("#000080"),
        ["olive"] = Color.FromHex("#808000"), ["orange"] = Color.FromHex("#FFA500"), ["purple"] = Color.FromHex("#800080"),
        ["red"] = Color.FromHex("#FF0000"), ["silver"] = Color.FromHex("#C0C0C0"), ["teal"] = Color.FromHex("#008080"),
        ["white"] = Color.FromHex("#FFFFFF"), ["yellow"] = Color.FromHex("#FFFF00"), ["pink"] = Color.FromHex("#FFC0CB"),
        ["gold"] = Color.FromHex("#E8C56B"),
    };

    /// <summary>The spans of a text; adjacent text of the same style is merged.</summary>
    public static List<RichSpan> Parse(string? text)
    {
        var result = new List<RichSpan>();
        if (string.IsNullOrEmpty(text)) return result;
        var tokens = Tokenize(text);
        // Has to come before Build: with no flags set, every paired tag would be printed as text.
        Match(tokens);
        Build(tokens, result);
        return result;
    }

    /// <summary>The text without its effective tags (what a reader sees, sprites as nothing).</summary>
    public static string StripTags(string? text)
    {
        // Goes through the full parse, so a <br> becomes a newline and tags without effect stay in
        // the result.
        var sb = new StringBuilder();
        foreach (var s in Parse(text))
            if (!s.isSprite) sb.Append(s.text);
        return sb.ToString();
    }

    private static List<Token> Tokenize(string s)
    {
        var list = new List<Token>();
        var sb = new StringBuilder();
        int i = 0;
        while (i < s.Length)
        {
            char ch = s[i];
            if (ch == '<')
            {
                int end = s.IndexOf('>', i + 1);
                int nextOpen = s.IndexOf('<', i + 1);
                // Another '<' before the '>' makes this one literal. In "a < b <b>x</b>" the first
                // '<' sits at 2, the next at 6 and the '>' at 8, so the first is kept as text and
                // the real tag is still found.
                if (end > 0 && (nextOpen < 0 || nextOpen > end))
                {
                    var raw = s.Substring(i, end - i + 1);
                    var tok = ParseTag(s.Substring(i + 1, end - i - 1), raw);
                    if (tok is not null)
                    {
                        // The text collected so far goes in first, so that tokens keep the order
                        // of the source.
                        Flush(sb, list);
                        list.Add(tok);
                        i = end + 1;
                        continue;
                    }
                }
            }
            // A rejected tag also ends up here: its '<' is added as a plain character and the scan
            // moves on by one, so the rest of it follows as text.
            sb.Append(ch);
            i++;
        }
        Flush(sb, list);
        return list;
    }

    private static void Flush(StringBuilder sb, List<Token> list)
    {
        if (sb.Length == 0) return;
        list.Add(new Token { kind = Kind.Text, raw = sb.ToString() });
        sb.Clear();
    }

    /// <summary>
    /// Returns null for anything that is not a valid tag, which makes Tokenize keep it literally.
    /// Tag names are compared in lower case, but values are cut from the trimmed original so that
    /// sprite names keep their case.
    /// </summary>
    private static Token? ParseTag(string body, string raw)
    {
        var b = body.Trim();
        if (b.Length == 0) return null;
        string lower = b.ToLowerInvariant();
        switch (lower)
        {
            case "b": case "i": return new Token { kind = Kind.Open, tag = lower, raw = raw };
            case "/b": case "/i": case "/color": case "/size": return new Token { kind = Kind.Close, tag = lower[1..], raw = raw };
            case "br": case "br/": case "br /": return new Token { kind = Kind.Break, raw = raw };
        }
        if (lower.StartsWith("color=", StringComparison.Ordinal))
        {
            var v = Unquote(b[6..]);
            if (!TryColor(v, out var c)) return null;
            return new Token { kind = Kind.Open, tag = "color", raw = raw, color = c };
        }
        if (lower.StartsWith("size=", StringComparison.Ordinal))
        {
            var v = Unquote(b[5..]);
            var t = new Token { kind = Kind.Open, tag = "size", raw = raw };
            // The percent form is tried first, so "+50%" means a scale of 0.5 and not an addition.
            // "150%" gives 1.5, "-4" makes the text 4 smaller, and a plain number must lie between
            // 0 and 1000, both excluded. "-50%" fits no form and stays as text.
            if (v.EndsWith('%') && float.TryParse(v[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var pct) && pct > 0)
                t.sizeScale = pct / 100f;
            else if ((v.StartsWith('+') || v.StartsWith('-')) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d))
                t.sizeAdd = d;
            else if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var abs) && abs > 0 && abs < 1000)
                t.sizeAbs = abs;
            else return null;
            return t;
        }
        if (lower.StartsWith("sprite", StringComparison.Ordinal))
        {
            // What follows the word must start with '=' or white space. For something like
            // "sprites" neither branch runs, the name stays null and the tag is refused.
            var rest = b[6..];
            string? name = null;
            if (rest.StartsWith('='))
            {
                name = Unquote(rest[1..].Trim());
            }
            else if (rest.Length > 0 && char.IsWhiteSpace(rest[0]))
            {
                // Attributes other than name are ignored, and if name is repeated the last one
                // wins.
                foreach (var (k, v) in Attributes(rest))
                    if (k.Equals("name", StringComparison.OrdinalIgnoreCase)) name = v;
            }
            if (string.IsNullOrWhiteSpace(name)) return null;
            return new Token { kind = Kind.Sprite, raw = raw, value = name };
        }
        return null;
    }

    // key=value pairs; values may be quoted with " or ' and then hold spaces.
    private static IEnumerable<(string key, string value)> Attributes(string s)
    {
        int i = 0;
        while (i < s.Length)
        {
            while (i < s.Length && char.IsWhiteSpace(s[i])) i++;
            int k0 = i;
            while (i < s.Length && s[i] != '=' && !char.IsWhiteSpace(s[i])) i++;
            var key = s[k0..i];
            // A key without '=' is reported with an empty value. So in "name = X" the space ends
            // the key, name comes out empty and the sprite tag is refused. The key is empty here
            // only at the end of the string, so the loop still ends.
            if (i >= s.Length || s[i] != '=') { if (key.Length > 0) yield return (key, ""); continue; }
            i++;
            string value;
            if (i < s.Length && (s[i] == '"' || s[i] == '\''))
            {
                char q = s[i++];
                int v0 = i;
                while (i < s.Length && s[i] != q) i++;
                value = s[v0..Math.Min(i, s.Length)];
                // Steps over the closing quote; if it is missing, the value has run to the end of
                // the string.
                if (i < s.Length) i++;
            }
            else
            {
                int v0 = i;
                while (i < s.Length && !char.IsWhiteSpace(s[i])) i++;
                value = s[v0..i];
            }
            yield return (key, value);
        }
    }

    private static string Unquote(string v)
    {
        v = v.Trim();
        // Only a matching pair is removed. The length check keeps a lone quote character from
        // counting as both its own start and end.
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) return v[1..^1];
        return v;
    }

    private static bool TryColor(string v, out Color c)
    {
        c = Color.white;
        if (v.StartsWith('#'))
        {
            // The lengths include the '#'. Short forms double each digit: #F80 becomes #FF8800 and
            // #F80C becomes #FF8800CC.
            if (v.Length == 4 || v.Length == 5)
            {
                var sb = new StringBuilder("#");
                foreach (var ch in v[1..]) sb.Append(ch).Append(ch);
                v = sb.ToString();
            }
            return Color.TryParseHex(v, out c);
        }
        return Named.TryGetValue(v, out c);
    }

    private static void Match(List<Token> tokens)
    {
        var open = new List<Token>();
        foreach (var t in tokens)
        {
            if (t.kind == Kind.Open) open.Add(t);
            else if (t.kind == Kind.Close)
            {
                // Searches from the innermost open tag outwards and skips other kinds, so in
                // "<b><i>x</b></i>" both pairs match although they cross.
                for (int k = open.Count - 1; k >= 0; k--)
                {
                    if (open[k].tag != t.tag) continue;
                    open[k].matched = true;
                    t.matched = true;
                    // Once paired, an open tag can't serve a second closing tag, which then stays
                    // unmatched and is shown literally.
                    open.RemoveAt(k);
                    break;
                }
            }
        }
    }

    private static void Build(List<Token> tokens, List<RichSpan> result)
    {
        // The matched tags open at this point, outermost first; Style relies on that order.
        var active = new List<Token>();
        foreach (var t in tokens)
        {
            switch (t.kind)
            {
                case Kind.Open when t.matched:
                    active.Add(t);
                    break;
                case Kind.Close when t.matched:
                    for (int k = active.Count - 1; k >= 0; k--)
                        if (active[k].tag == t.tag) { active.RemoveAt(k); break; }
                    break;
                case Kind.Sprite:
                    Add(result, Style(active, "", t.value));
                    break;
                case Kind.Break:
                    Add(result, Style(active, "\n", null));
                    break;
                // Takes plain text and also the opening and closing tags that failed the guards
                // above, which appear in their literal form.
                default:
                    Add(result, Style(active, t.raw, null));
                    break;
            }
        }
    }

    private static RichSpan Style(List<Token> active, string text, string? sprite)
    {
        Color? color = null;
        bool bold = false, italic = false;
        float abs = float.NaN, scale = 1f, add = 0f;
        // Runs from outer to inner, so the innermost colour wins, while relative sizes build on
        // each other.
        foreach (var a in active)
        {
            switch (a.tag)
            {
                case "b": bold = true; break;
                case "i": italic = true; break;
                case "color": color = a.color; break;
                case "size":
                    // An absolute size discards the outer size rules. A scale also multiplies what
                    // was added before it: with base 20, +4 and then 150% gives 20 * 1.5 + 6 = 36,
                    // while 150% and then +4 gives 34.
                    if (!float.IsNaN(a.sizeAbs)) { abs = a.sizeAbs; scale = 1f; add = 0f; }
                    else if (a.sizeScale != 1f) { scale *= a.sizeScale; add *= a.sizeScale; }
                    else add += a.sizeAdd;
                    break;
            }
        }
        return new RichSpan(text, sprite, color, bold, italic, abs, scale, add);
    }

    private static void Add(List<RichSpan> result, RichSpan s)
    {
        // Sprites carry empty text too, so they must be exempt from this check.
        if (!s.isSprite && s.text.Length == 0) return;
        // Joins pieces the tokenizer split without a style change: "a</b>c" makes three tokens but
        // one span. A sprite is never merged and keeps the text on its two sides apart.
        if (!s.isSprite && result.Count > 0 && !result[^1].isSprite && result[^1].SameStyle(s))
        {
            result[^1] = result[^1] with { text = result[^1].text + s.text };
            return;
        }
        result.Add(s);
    }
}
