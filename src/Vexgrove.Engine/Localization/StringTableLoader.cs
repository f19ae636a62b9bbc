// Fills the string database from JSON. Two layouts are read:
//   by key:    { "Khongduvang": { "vi-VN": "Không đủ vàng", "en": "Not enough gold", "id-ID": "..." }, ... }
//   by locale: { "locale": "en", "entries": { "Khongduvang": "Not enough gold", ... } }
// Later files overwrite earlier entries of the same key and locale.
using System.Text.Json;

namespace Vexgrove.Engine.Localization;

public static class StringTableLoader
{
    public static int LoadJson(string json, StringDatabase? into = null)
    {
        var db = into ?? LocalizationSettings.StringDatabase;
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("a string table is a JSON object");
        int n = 0;
        if (root.TryGetProperty("locale", out var loc) && loc.ValueKind == JsonValueKind.String && root.TryGetProperty("entries", out var entries))
        {
            var locale = loc.GetString()!;
            foreach (var e in entries.EnumerateObject())
            {
                if (e.Value.ValueKind != JsonValueKind.String) throw new FormatException($"entry '{e.Name}' must be a string");
                db.Set(e.Name, locale, e.Value.GetString()!);
                n++;
            }
            return n;
        }
        foreach (var entry in root.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"entry '{entry.Name}' must map locales to texts");
            foreach (var t in entry.Value.EnumerateObject())
            {
                if (t.Value.ValueKind != JsonValueKind.String) throw new FormatException($"entry '{entry.Name}', locale '{t.Name}' must be a string");
                db.Set(entry.Name, t.Name, t.Value.GetString()!);
            }
            n++;
        }
        return n;
    }

    public static int LoadFile(string path, StringDatabase? into = null) => LoadJson(File.ReadAllText(path), into);
}
