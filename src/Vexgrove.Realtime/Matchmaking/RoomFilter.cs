/*
 * Turns a filter text into a tree of condition nodes once, then runs that tree against the listed
 * properties of a room. Parse cuts the text into tokens, lets a recursive-descent parser build the
 * tree and keeps its root; Matches walks the tree from that root. Syntax errors surface during
 * Parse as RoomFilterException. Null stands for unknown all through evaluation: operands resolve
 * to it, comparisons pass it on and the logical nodes combine it. Nodes keep nothing between
 * evaluations, so one parsed filter can be tested against many rooms.
 */
using System.Globalization;
using System.Text;

namespace Vexgrove.Realtime.Matchmaking;

/// <summary>
/// The random-join filter of SQL lobbies, parsed and evaluated here over a room's listed properties:
/// it never reaches a database. Grammar (keywords case-insensitive):
/// <code>
///   expr    := and (OR and)*
///   and     := unary (AND unary)*
///   unary   := NOT unary | '(' expr ')' | test
///   test    := operand (('=' | '==' | '&lt;&gt;' | '!=' | '&lt;' | '&lt;=' | '&gt;' | '&gt;=') operand
///                      | [NOT] BETWEEN operand AND operand)
///   operand := column | number | 'quoted string' (a doubled quote stands for one quote)
/// </code>
/// Columns name listed keys (C0, C1, ...; not case-sensitive). Evaluation follows SQL's three-valued logic: a test on a
/// missing key, or between a number and a string, is unknown, and only a filter that is true matches.
/// Numbers compare as doubles whatever their stored kind; strings compare ordinally.
/// </summary>
public sealed class RoomFilter
{
    public const int MaxLength = 1000;
    /// <summary>
    /// Counts nested parentheses and NOTs together: 32 levels parse, the 33rd is refused. This
    /// bounds the parser's recursion; chains of AND or OR do not count, since they are read in a
    /// loop.
    /// </summary>
    private const int MaxDepth = 32;

    private readonly Node _root;

    private RoomFilter(Node root) => _root = root;

    /// <summary>
    /// Empty or blank text is refused too, because the parser then meets the end token where it
    /// needs an operand.
    /// </summary>
    public static RoomFilter Parse(string text)
    {
        if (text.Length > MaxLength) throw new RoomFilterException("filter too long");
        var parser = new Parser(Tokenize(text));
        var root = parser.ParseExpression(0);
        // ParseExpression stops at the first token it cannot use, so leftovers must be caught
        // here: "C0 = 1 C1 = 2" fails with "unexpected 'C1' at 7".
        parser.ExpectEnd();
        return new RoomFilter(root);
    }

    /// <summary>
    /// Comparing with true turns both false and unknown into no match.
    /// </summary>
    public bool Matches(IReadOnlyDictionary<string, object?> properties) => _root.Evaluate(properties) == true;

    private abstract class Node
    {
        public abstract bool? Evaluate(IReadOnlyDictionary<string, object?> p);
    }

    private sealed class Or(Node left, Node right) : Node
    {
        public override bool? Evaluate(IReadOnlyDictionary<string, object?> p)
        {
            var l = left.Evaluate(p);
            if (l == true) return true;
            // An unknown left side does not settle the result: unknown OR true is true, while
            // unknown OR false stays unknown.
            var r = right.Evaluate(p);
            if (r == true) return true;
            return l is null || r is null ? null : false;
        }
    }

    private sealed class And(Node left, Node right) : Node
    {
        public override bool? Evaluate(IReadOnlyDictionary<string, object?> p)
        {
            var l = left.Evaluate(p);
            if (l == false) return false;
            // Only false settles an AND early: unknown AND false is false, while unknown AND true
            // stays unknown.
            var r = right.Evaluate(p);
            if (r == false) return false;
            return l is null || r is null ? null : true;
        }
    }

    private sealed class Not(Node inner) : Node
    {
        /// <summary>
        /// The lifted ! keeps null as null, so NOT over a test on a missing key is still unknown
        /// and does not match.
        /// </summary>
        public override bool? Evaluate(IReadOnlyDictionary<string, object?> p) => !inner.Evaluate(p);
    }

    /// <summary>
    /// Expects op in the parser's normalized spelling, where "==" has become "=" and "!=" has
    /// become "&lt;&gt;".
    /// </summary>
    private sealed class Compare(Operand left, string op, Operand right) : Node
    {
        public override bool? Evaluate(IReadOnlyDictionary<string, object?> p)
        {
            var c = CompareValues(left.Resolve(p), right.Resolve(p));
            if (c is null) return null;
            return op switch
            {
                "=" => c == 0,
                "<>" => c != 0,
                "<" => c < 0,
                "<=" => c <= 0,
                ">" => c > 0,
                ">=" => c >= 0,
                _ => null,
            };
        }
    }

    private sealed class Between(Operand value, Operand low, Operand high, bool negated) : Node
    {
        public override bool? Evaluate(IReadOnlyDictionary<string, object?> p)
        {
            var v = value.Resolve(p);
            var a = CompareValues(v, low.Resolve(p));
            var b = CompareValues(v, high.Resolve(p));
            if (a is null || b is null) return null;
            // Both bounds are inclusive and are not swapped: 5 is inside BETWEEN 1 AND 5, but
            // nothing is inside BETWEEN 5 AND 1.
            var inside = a >= 0 && b <= 0;
            return negated ? !inside : inside;
        }
    }

    /// <summary>
    /// Holds either a column name or a literal; a null column marks a literal.
    /// </summary>
    private sealed class Operand(string? column, object? literal)
    {
        public object? Resolve(IReadOnlyDictionary<string, object?> p)
        {
            if (column is null) return literal;
            // The exact key wins over one that differs only in case, and spares the scan below. A
            // key present with a null value gives null, the same as a missing key.
            if (p.TryGetValue(column, out var v)) return v;
            // Column names are not case-sensitive, as in SQL.
            foreach (var (key, value) in p)
            {
                if (key.Equals(column, StringComparison.OrdinalIgnoreCase)) return value;
            }
            return null;
        }
    }

    /// <summary>Null when the two cannot be compared (missing, or number against string).</summary>
    private static int? CompareValues(object? a, object? b)
    {
        if (a is null || b is null) return null;
        // Only the sign of the result has meaning; callers compare it with zero. A string paired
        // with a number falls through, and AsNumber then gives null for the string.
        if (a is string sa && b is string sb) return string.CompareOrdinal(sa, sb);
        var da = AsNumber(a);
        var db = AsNumber(b);
        if (da is null || db is null) return null;
        return da.Value.CompareTo(db.Value);
    }

    /// <summary>
    /// Kinds not listed here, such as bool or decimal, give null, so a test on them is unknown.
    /// </summary>
    private static double? AsNumber(object v) => v switch
    {
        int i => i,
        long l => l,
        float f => f,
        double d => d,
        byte b => b,
        short s => s,
        _ => null,
    };

    private enum Kind { Word, Number, String, Symbol, End }

    private readonly record struct Token(Kind Kind, string Text, int Position);

    /// <summary>
    /// Positions are zero-based offsets into the text and serve the error messages. The closing End
    /// token lets the parser look ahead without checking the list's bounds.
    /// </summary>
    private static List<Token> Tokenize(string text)
    {
        var tokens = new List<Token>();
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (char.IsWhiteSpace(ch)) { i++; continue; }
            var start = i;
            if (char.IsAsciiLetter(ch) || ch == '_')
            {
                while (i < text.Length && (char.IsAsciiLetterOrDigit(text[i]) || text[i] == '_')) i++;
                tokens.Add(new Token(Kind.Word, text[start..i], start));
            }
            else if (char.IsAsciiDigit(ch) || (ch is '-' or '+' or '.' && i + 1 < text.Length && (char.IsAsciiDigit(text[i + 1]) || text[i + 1] == '.')))
            {
                i++;
                while (i < text.Length && (char.IsAsciiDigit(text[i]) || text[i] == '.')) i++;
                if (i < text.Length && text[i] is 'e' or 'E')
                {
                    i++;
                    if (i < text.Length && text[i] is '+' or '-') i++;
                    while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
                }
                tokens.Add(new Token(Kind.Number, text[start..i], start));
            }
            else if (ch == '\'')
            {
                var sb = new StringBuilder();
                i++;
                while (true)
                {
                    if (i >= text.Length) throw new RoomFilterException($"unterminated string at {start}");
                    if (text[i] == '\'')
                    {
                        // A doubled quote adds one quote and the string goes on, so 'it''s' yields
                        // it's; a single quote ends it.
                        if (i + 1 < text.Length && text[i + 1] == '\'') { sb.Append('\''); i += 2; continue; }
                        i++;
                        break;
                    }
                    sb.Append(text[i++]);
                }
                tokens.Add(new Token(Kind.String, sb.ToString(), start));
            }
            else
            {
                // Two-character operators are tried first, or "<=" would split into "<" and "=".
                var two = i + 1 < text.Length ? text.Substring(i, 2) : "";
                if (two is "<=" or ">=" or "<>" or "!=" or "==") { tokens.Add(new Token(Kind.Symbol, two, start)); i += 2; }
                else if (ch is '=' or '<' or '>' or '(' or ')') { tokens.Add(new Token(Kind.Symbol, ch.ToString(), start)); i++; }
                else throw new RoomFilterException($"unexpected '{ch}' at {start}");
            }
        }
        tokens.Add(new Token(Kind.End, "", text.Length));
        return tokens;
    }

    private sealed class Parser(List<Token> tokens)
    {
        private int _at;

        private Token Peek => tokens[_at];

        private bool IsKeyword(string word) => Peek.Kind == Kind.Word && Peek.Text.Equals(word, StringComparison.OrdinalIgnoreCase);

        /// <summary>
        /// May step past the End token, after which Peek would fail; callers that can consume End
        /// throw as soon as they see it.
        /// </summary>
        private Token Next() => tokens[_at++];

        public void ExpectEnd()
        {
            if (Peek.Kind != Kind.End) throw new RoomFilterException($"unexpected '{Peek.Text}' at {Peek.Position}");
        }

        /// <summary>
        /// Builds a left-leaning tree: "a OR b OR c" becomes Or(Or(a, b), c). AND binds tighter
        /// because each side is read by ParseAnd.
        /// </summary>
        public Node ParseExpression(int depth)
        {
            if (depth > MaxDepth) throw new RoomFilterException("filter nests too deep");
            var left = ParseAnd(depth);
            while (IsKeyword("OR"))
            {
                Next();
                left = new Or(left, ParseAnd(depth));
            }
            return left;
        }

        private Node ParseAnd(int depth)
        {
            var left = ParseUnary(depth);
            while (IsKeyword("AND"))
            {
                Next();
                left = new And(left, ParseUnary(depth));
            }
            return left;
        }

        private Node ParseUnary(int depth)
        {
            // Checked here as well because a run of NOTs recurses without passing through
            // ParseExpression.
            if (depth > MaxDepth) throw new RoomFilterException("filter nests too deep");
            if (IsKeyword("NOT"))
            {
                Next();
                // NOT takes just the next unary, so "NOT C0 = 1 AND C1 = 2" negates only the first
                // test.
                return new Not(ParseUnary(depth + 1));
            }
            if (Peek is { Kind: Kind.Symbol, Text: "(" })
            {
                Next();
                var inner = ParseExpression(depth + 1);
                if (Next() is not { Kind: Kind.Symbol, Text: ")" }) throw new RoomFilterException("missing ')'");
                return inner;
            }
            return ParseTest();
        }

        private Node ParseTest()
        {
            var left = ParseOperand();
            var negated = false;
            // This NOT follows an operand, as in "C0 NOT BETWEEN 1 AND 5"; a leading NOT was
            // already taken by ParseUnary.
            if (IsKeyword("NOT")) { Next(); negated = true; if (!IsKeyword("BETWEEN")) throw new RoomFilterException("NOT must be followed by BETWEEN here"); }
            if (IsKeyword("BETWEEN"))
            {
                Next();
                var low = ParseOperand();
                if (!IsKeyword("AND")) throw new RoomFilterException($"BETWEEN needs AND at {Peek.Position}");
                // The AND between the bounds is consumed here, so ParseAnd sees only a later one:
                // "C0 BETWEEN 1 AND 5 AND C1 = 2" is a range test joined to a comparison.
                Next();
                var high = ParseOperand();
                return new Between(left, low, high, negated);
            }
            var op = Next();
            if (op.Kind != Kind.Symbol || op.Text is "(" or ")") throw new RoomFilterException($"expected a comparison at {op.Position}");
            var normalized = op.Text switch { "==" => "=", "!=" => "<>", var t => t };
            return new Compare(left, normalized, ParseOperand());
        }

        private Operand ParseOperand()
        {
            var t = Next();
            switch (t.Kind)
            {
                case Kind.Number:
                    // The invariant culture keeps the dot as decimal separator on any host. The
                    // finite check refuses literals too large for a double, such as 1e999.
                    if (!double.TryParse(t.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || !double.IsFinite(d))
                        throw new RoomFilterException($"bad number '{t.Text}' at {t.Position}");
                    return new Operand(null, d);
                case Kind.String:
                    return new Operand(null, t.Text);
                case Kind.Word when !IsReserved(t.Text):
                    return new Operand(t.Text, null);
                default:
                    throw new RoomFilterException($"expected a column, number or string at {t.Position}");
            }
        }

        /// <summary>
        /// Keeps keywords from being read as columns, so "C0 = AND" is an error and a listed key
        /// with one of these names cannot be tested.
        /// </summary>
        private static bool IsReserved(string word) =>
            word.Equals("AND", StringComparison.OrdinalIgnoreCase) || word.Equals("OR", StringComparison.OrdinalIgnoreCase)
            || word.Equals("NOT", StringComparison.OrdinalIgnoreCase) || word.Equals("BETWEEN", StringComparison.OrdinalIgnoreCase);
    }
}
