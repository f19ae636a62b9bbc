using System.Globalization;
using System.Text;

namespace Vexgrove.Server.Endpoints;

/// <summary>
/// The fields of one URL-encoded form post, in the order they were sent, with typed readers that
/// refuse the request (400 "BadRequest") instead of guessing: a missing field, a number field that
/// is not a decimal number, or a value outside the range the caller gives. When a name is sent
/// twice the first value counts.
/// </summary>
public sealed class FormFields
{
    private readonly List<KeyValuePair<string, string>> _fields;
    private readonly Dictionary<string, string> _first = new(StringComparer.Ordinal);

    private FormFields(List<KeyValuePair<string, string>> fields)
    {
        _fields = fields;
        foreach (var (k, v) in fields)
            _first.TryAdd(k, v);
    }

    public IReadOnlyList<KeyValuePair<string, string>> All => _fields;

    public bool Has(string name) => _first.ContainsKey(name);

    /// <summary>A required text field (may be empty).</summary>
    public string Text(string name) => _first.TryGetValue(name, out var v) ? v : throw EndpointRefusal.BadRequest();

    /// <summary>A text field, or the fallback when it is absent.</summary>
    public string TextOr(string name, string fallback) => _first.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>A required 32-bit decimal integer within [min, max].</summary>
    public int Int(string name, int min = int.MinValue, int max = int.MaxValue) => ParseInt(Text(name), min, max);

    /// <summary>Like <see cref="Int"/>, but the fallback when the field is absent (a present, bad value still refuses).</summary>
    public int IntOr(string name, int fallback, int min = int.MinValue, int max = int.MaxValue) =>
        _first.TryGetValue(name, out var v) ? ParseInt(v, min, max) : fallback;

    /// <summary>A required count: a 32-bit integer, 0 or more.</summary>
    public int Count(string name, int max = int.MaxValue) => Int(name, 0, max);

    /// <summary>A required 64-bit decimal integer within [min, max].</summary>
    public long Long(string name, long min = long.MinValue, long max = long.MaxValue)
    {
        var text = Text(name);
        if (!IsDecimal(text) || !long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) || v < min || v > max)
            throw EndpointRefusal.BadRequest();
        return v;
    }

    /// <summary>A required finite number with an optional fraction ('.' as the decimal point) within [min, max].</summary>
    public float Float(string name, float min = float.MinValue, float max = float.MaxValue)
    {
        var text = Text(name);
        if (text.Length == 0 || char.IsWhiteSpace(text[0]) || char.IsWhiteSpace(text[^1])
            || !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            || !float.IsFinite(v) || v < min || v > max)
            throw EndpointRefusal.BadRequest();
        return v;
    }

    public static FormFields Empty { get; } = new([]);

    /// <summary>
    /// Decodes an application/x-www-form-urlencoded body ('+' is a space, %XX escapes, UTF-8). A
    /// broken escape is kept as written rather than refused, as browsers and PHP do.
    /// </summary>
    public static FormFields Parse(ReadOnlySpan<byte> body)
    {
        var fields = new List<KeyValuePair<string, string>>();
        while (!body.IsEmpty)
        {
            var amp = body.IndexOf((byte)'&');
            var pair = amp < 0 ? body : body[..amp];
            body = amp < 0 ? default : body[(amp + 1)..];
            if (pair.IsEmpty)
                continue;
            var eq = pair.IndexOf((byte)'=');
            var name = Decode(eq < 0 ? pair : pair[..eq]);
            var value = eq < 0 ? "" : Decode(pair[(eq + 1)..]);
            fields.Add(new(name, value));
        }
        return new FormFields(fields);
    }

    public static FormFields Parse(string body) => Parse(Encoding.UTF8.GetBytes(body));

    private static int ParseInt(string text, int min, int max)
    {
        if (!IsDecimal(text) || !int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) || v < min || v > max)
            throw EndpointRefusal.BadRequest();
        return v;
    }

    // Decimal digits with at most a leading '-' or '+': no spaces, no exponent, no hex.
    private static bool IsDecimal(string text)
    {
        var start = text.Length > 0 && (text[0] == '-' || text[0] == '+') ? 1 : 0;
        if (start == text.Length)
            return false;
        for (var i = start; i < text.Length; i++)
        {
            if (text[i] < '0' || text[i] > '9')
                return false;
        }
        return true;
    }

    private static string Decode(ReadOnlySpan<byte> raw)
    {
        if (raw.IndexOfAny((byte)'%', (byte)'+') < 0)
            return Encoding.UTF8.GetString(raw);
        var buffer = raw.Length <= 512 ? stackalloc byte[raw.Length] : new byte[raw.Length];
        var n = 0;
        for (var i = 0; i < raw.Length; i++)
        {
            var b = raw[i];
            if (b == '+')
            {
                buffer[n++] = (byte)' ';
            }
            else if (b == '%' && i + 2 < raw.Length && Hex(raw[i + 1]) >= 0 && Hex(raw[i + 2]) >= 0)
            {
                buffer[n++] = (byte)(Hex(raw[i + 1]) * 16 + Hex(raw[i + 2]));
                i += 2;
            }
            else
            {
                buffer[n++] = b;
            }
        }
        return Encoding.UTF8.GetString(buffer[..n]);
    }

    private static int Hex(byte c) => c switch
    {
        >= (byte)'0' and <= (byte)'9' => c - '0',
        >= (byte)'a' and <= (byte)'f' => c - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => c - 'A' + 10,
        _ => -1,
    };
}
