// The --report log: JSON lines, one event per line, "ev" first. Never give it a secret.
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vexgrove.Engine.Core;

/// <summary>
/// Writes events as JSON lines to a file, to an in-memory list, or to both. Write does nothing
/// while neither target is set; otherwise it builds the whole line first and takes Gate only to
/// hand it over, so lines from several threads do not mix. Open and Close swap the writer under the
/// same lock.
/// </summary>
public static class Report
{
    private static StreamWriter? _writer;
    private static readonly object Gate = new();

    /// <summary>Lines also kept in memory when set (tests read them).</summary>
    public static List<string>? Captured { get; set; }

    public static bool Enabled => _writer is not null || Captured is not null;

    public static void Open(string path)
    {
        lock (Gate)
        {
            _writer?.Dispose();
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Replaces an existing file, lets other processes read it while it is open, writes no
            // byte order mark, and flushes after each write so finished lines do not sit in the
            // writer's buffer.
            _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        }
    }

    public static void Close()
    {
        lock (Gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    public static void Write(string ev, params (string key, object? value)[] fields)
    {
        if (!Enabled) return;
        var sb = new StringBuilder(64);
        sb.Append("{\"ev\":").Append(JsonSerializer.Serialize(ev));
        foreach (var (k, v) in fields)
        {
            sb.Append(',').Append(JsonSerializer.Serialize(k)).Append(':');
            AppendValue(sb, v);
        }
        sb.Append('}');
        var line = sb.ToString();
        lock (Gate)
        {
            _writer?.WriteLine(line);
            Captured?.Add(line);
        }
    }

    private static void AppendValue(StringBuilder sb, object? v)
    {
        switch (v)
        {
            case null: sb.Append("null"); break;
            case bool b: sb.Append(b ? "true" : "false"); break;
            case int or long or short or byte or uint or ulong: sb.Append(Convert.ToString(v, CultureInfo.InvariantCulture)); break;
            // JSON has no NaN or infinity, so those become null. The invariant culture keeps the
            // decimal point a point on every system.
            case float f: sb.Append(float.IsFinite(f) ? f.ToString("R", CultureInfo.InvariantCulture) : "null"); break;
            case double d: sb.Append(double.IsFinite(d) ? d.ToString("R", CultureInfo.InvariantCulture) : "null"); break;
            case int[] a: sb.Append('[').Append(string.Join(',', a)).Append(']'); break;
            // Strings land here too; any other type is written as its text, quoted and escaped.
            default: sb.Append(JsonSerializer.Serialize(Convert.ToString(v, CultureInfo.InvariantCulture))); break;
        }
    }
}
