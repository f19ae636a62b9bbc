// The localisation table: entry key -> text per locale. Filled by the content loader; read on the
// main thread. A missing locale falls back to Vietnamese, then English; a key missing everywhere reads
// "[key]" and is logged once, so a gap in the data shows on screen and never breaks one.
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Localization;

public sealed class StringDatabase
{
    private readonly Dictionary<string, Dictionary<string, string>> _entries = new(StringComparer.Ordinal);

    public int Count => _entries.Count;

    public IEnumerable<string> Keys => _entries.Keys;

    public void Set(string key, string locale, string text)
    {
        if (!_entries.TryGetValue(key, out var byLocale))
            _entries[key] = byLocale = new Dictionary<string, string>(StringComparer.Ordinal);
        byLocale[locale] = text;
    }

    public void Set(string key, IReadOnlyDictionary<string, string> texts)
    {
        foreach (var (locale, text) in texts) Set(key, locale, text);
    }

    public bool Contains(string key) => _entries.ContainsKey(key);

    public bool TryGet(string key, string locale, out string text)
    {
        text = "";
        if (!_entries.TryGetValue(key, out var byLocale)) return false;
        if (byLocale.TryGetValue(locale, out var t)) { text = t; return true; }
        return false;
    }

    /// <summary>The texts of one entry (empty when the key is unknown).</summary>
    public IReadOnlyDictionary<string, string> GetAll(string key) =>
        _entries.TryGetValue(key, out var byLocale) ? byLocale : new Dictionary<string, string>();

    public string Get(string key, string locale)
    {
        if (TryGet(key, locale, out var text)) return text;
        if (_entries.TryGetValue(key, out var byLocale))
        {
            Log.WarningOnce($"loc:{key}:{locale}", $"text '{key}' has no {locale} version");
            if (TryGet(key, LocalizationSettings.Vietnamese, out text)) return text;
            if (TryGet(key, LocalizationSettings.English, out text)) return text;
            foreach (var t in byLocale.Values) return t;
        }
        Log.WarningOnce($"loc:{key}", $"no text for key '{key}'");
        return "[" + key + "]";
    }

    /// <summary>Every code point used by any text (the fonts load these glyphs).</summary>
    public IEnumerable<int> CodePoints()
    {
        var set = new HashSet<int>();
        foreach (var byLocale in _entries.Values)
            foreach (var t in byLocale.Values)
                foreach (var r in t.EnumerateRunes()) set.Add(r.Value);
        return set;
    }

    public void Clear() => _entries.Clear();

    /// <summary>Removes every entry whose key matches.</summary>
    public void RemoveAll(Predicate<string> match)
    {
        foreach (var key in _entries.Keys.Where(k => match(k)).ToList()) _entries.Remove(key);
    }

    /// <summary>A copy of every entry, to put back with <see cref="Restore"/> when a reload fails half-way.</summary>
    public Dictionary<string, Dictionary<string, string>> Snapshot()
    {
        var copy = new Dictionary<string, Dictionary<string, string>>(_entries.Count, StringComparer.Ordinal);
        foreach (var (key, byLocale) in _entries) copy[key] = new Dictionary<string, string>(byLocale, StringComparer.Ordinal);
        return copy;
    }

    public void Restore(Dictionary<string, Dictionary<string, string>> snapshot)
    {
        _entries.Clear();
        foreach (var (key, byLocale) in snapshot) _entries[key] = byLocale;
    }
}
