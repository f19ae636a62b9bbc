// The fields of one form post, in the order they are added, sent URL-encoded. Numbers are written in
// decimal with the invariant culture. Fields added with AddSecret (the account token) are sent like
// any other but never shown: the report sees "*" for them (or "" when they are empty).
using System.Globalization;
using System.Text;

namespace Vexgrove.Engine.Net;

public sealed class FormData
{
    private readonly List<(string Name, string Value, bool Secret)> _fields = new();

    public int Count => _fields.Count;

    public IReadOnlyList<(string Name, string Value)> Fields => _fields.Select(f => (f.Name, f.Value)).ToList();

    public FormData Add(string name, string value)
    {
        _fields.Add((name, value ?? "", false));
        return this;
    }

    public FormData Add(string name, int value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    public FormData Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    public FormData Add(string name, float value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    public FormData AddSecret(string name, string value)
    {
        _fields.Add((name, value ?? "", true));
        return this;
    }

    public string Value(string name) => _fields.First(f => f.Name == name).Value;

    public byte[] Encode()
    {
        var sb = new StringBuilder();
        foreach (var (name, value, _) in _fields)
        {
            if (sb.Length > 0)
                sb.Append('&');
            sb.Append(Uri.EscapeDataString(name)).Append('=').Append(Uri.EscapeDataString(value));
        }
        return Encoding.UTF8.GetBytes(sb.ToString());
    }

    /// <summary>The fields as the report shows them: name=value pairs joined by '&amp;', secrets masked.</summary>
    public string Describe()
    {
        var sb = new StringBuilder();
        foreach (var (name, value, secret) in _fields)
        {
            if (sb.Length > 0)
                sb.Append('&');
            sb.Append(name).Append('=').Append(secret ? (value.Length == 0 ? "" : "*") : value);
        }
        return sb.ToString();
    }
}
