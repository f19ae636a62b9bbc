using System.Globalization;

namespace Vexgrove.Server.Hosting;

/// <summary>
/// Named settings of the server (`--set name=value` on the command line, or
/// <see cref="ServerOptions.Settings"/>): what a subsystem lets its operator choose, each read with
/// the default that holds when it is not set.
/// </summary>
public sealed class ServerSettings
{
    private readonly Dictionary<string, string> _values;

    public ServerSettings(IReadOnlyDictionary<string, string>? values = null) =>
        _values = new Dictionary<string, string>(values ?? new Dictionary<string, string>(), StringComparer.Ordinal);

    public string Text(string name, string fallback) => _values.TryGetValue(name, out var v) ? v : fallback;

    public int Int(string name, int fallback) =>
        _values.TryGetValue(name, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    public float Float(string name, float fallback) =>
        _values.TryGetValue(name, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : fallback;
}
