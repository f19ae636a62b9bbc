// A reply record: the body split at every '|', counted from 0, empty pieces included ("a||c" has
// three fields). Integer fields are 32-bit, number fields single-precision floats, both parsed with
// the invariant culture ('.' is the decimal point, no thousands separators); text fields stand as
// they are. A field that is missing or does not parse makes TryInt/TryFloat false: the caller ends
// its handling there, keeping what it stored before, as the game does with a malformed reply.
using System.Globalization;

namespace Vexgrove.Engine.Net;

public sealed class ReplyRecord
{
    private readonly string[] _fields;

    public ReplyRecord(string text, char separator = '|') => _fields = (text ?? "").Split(separator);

    public static ReplyRecord Parse(string text) => new(text);

    public int Count => _fields.Length;

    public string this[int index] => _fields[index];

    public bool Has(int index) => index >= 0 && index < _fields.Length;

    /// <summary>The field's text, or "" past the end.</summary>
    public string Text(int index) => Has(index) ? _fields[index] : "";

    public bool TryInt(int index, out int value)
    {
        value = 0;
        return Has(index) && ParseInt(_fields[index], out value);
    }

    public bool TryFloat(int index, out float value)
    {
        value = 0;
        return Has(index) && ParseFloat(_fields[index], out value);
    }

    /// <summary>The items of a list field ('-' between items unless another separator is given).</summary>
    public string[] Items(int index, char separator = '-') => Text(index).Split(separator);

    public static bool ParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool ParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
