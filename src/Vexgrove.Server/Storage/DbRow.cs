/*
 * Holds one result row as two parallel arrays, column names and values, which
 * DbSession.Materialise fills with NULL already turned into null. The accessors that take a name
 * look up its position through IndexOf and hand over to the ones that take an index, so the
 * conversion and null rules live only in the latter.
 */
using System.Globalization;

namespace Vexgrove.Server.Storage;

/// <summary>
/// One materialised result row. The accessors convert, so the same code reads SQLite (every integer
/// is 64-bit) and PostgreSQL (BIGINT, INTEGER, ...) alike; a NULL reads as the type's default.
/// </summary>
public sealed class DbRow
{
    private readonly string[] _names;
    private readonly object?[] _values;

    internal DbRow(string[] names, object?[] values)
    {
        _names = names;
        _values = values;
    }

    public int FieldCount => _values.Length;

    public object? this[int index] => _values[index];

    public object? this[string name] => _values[IndexOf(name)];

    public bool IsNull(int index) => _values[index] is null;

    public long Long(int index) => _values[index] is { } v ? Convert.ToInt64(v, CultureInfo.InvariantCulture) : 0;

    public long Long(string name) => Long(IndexOf(name));

    /// <summary>
    /// The checked cast throws OverflowException instead of wrapping: a stored 3000000000 reads
    /// through Long but fails here.
    /// </summary>
    public int Int(int index) => checked((int)Long(index));

    public int Int(string name) => Int(IndexOf(name));

    public double Double(int index) => _values[index] is { } v ? Convert.ToDouble(v, CultureInfo.InvariantCulture) : 0;

    public double Double(string name) => Double(IndexOf(name));

    public string Text(int index) => _values[index] switch
    {
        null => "",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        var v => v.ToString() ?? "",
    };

    public string Text(string name) => Text(IndexOf(name));

    /// <summary>
    /// Nothing is converted here: a value that is not a byte array reads as empty, just as NULL
    /// does.
    /// </summary>
    public byte[] Bytes(int index) => _values[index] as byte[] ?? [];

    public byte[] Bytes(string name) => Bytes(IndexOf(name));

    /// <summary>
    /// Scans from the left and ignores case, so of two columns with the same name the first is
    /// read; an unknown name throws.
    /// </summary>
    private int IndexOf(string name)
    {
        for (var i = 0; i < _names.Length; i++)
        {
            if (string.Equals(_names[i], name, StringComparison.OrdinalIgnoreCase))
                return i;
        }
        throw new KeyNotFoundException("no column " + name);
    }
}
