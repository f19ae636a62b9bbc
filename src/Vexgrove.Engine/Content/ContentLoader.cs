// Reads the game's data files from the content folder. The folder is "content" next to the
// executable (every runnable project copies it to its output); VEXGROVE_CONTENT or Root overrides it
// (tests point it at a fixture folder). Files are read whole and parsed with source-generated JSON
// metadata, so loading needs no reflection. Every failure is a ContentException naming the file and
// the JSON path (with line) or the entry at fault.
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vexgrove.Engine.Content;

public static class ContentLoader
{
    private static string? _root;

    /// <summary>The content folder; set to null to go back to the default.</summary>
    public static string Root
    {
        get
        {
            if (_root != null) return _root;
            var env = Environment.GetEnvironmentVariable("VEXGROVE_CONTENT");
            return string.IsNullOrEmpty(env) ? Path.Combine(AppContext.BaseDirectory, "content") : env;
        }
        set => _root = value;
    }

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    public static bool Exists(string relativePath) => File.Exists(PathOf(relativePath));

    public static T Load<T>(string relativePath, JsonTypeInfo<T> typeInfo)
    {
        var bytes = ReadBytes(relativePath);
        try
        {
            return JsonSerializer.Deserialize(bytes, typeInfo)
                ?? throw new ContentException(relativePath, null, "the file holds null");
        }
        catch (JsonException ex)
        {
            var where = ex.Path is { Length: > 0 } p ? p : "$";
            var line = ex.LineNumber is { } ln ? $" (line {ln + 1})" : "";
            throw new ContentException(relativePath, where + line, FirstSentence(ex.Message), ex);
        }
    }

    public static string ReadText(string relativePath) => System.Text.Encoding.UTF8.GetString(ReadBytes(relativePath));

    public static string[] ReadLines(string relativePath) =>
        ReadText(relativePath).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static byte[] ReadBytes(string relativePath)
    {
        var path = PathOf(relativePath);
        try { return File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(relativePath, null, $"cannot read {path}: {ex.Message}", ex);
        }
    }

    // System.Text.Json appends its own path and position sentence; the exception already names them.
    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
