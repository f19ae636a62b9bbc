// The preferences store: a map from key to a typed value (int, float, string, bool), all of it held
// in memory and every change written through to the backend at once. A set that changes nothing
// writes nothing. A key is read with the type it was written with; reading it as another type
// returns the caller's default and logs a warning once per key. Safe to call from any thread,
// though the game calls it from the main thread only.
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Storage;

public sealed class PrefsStore : IDisposable
{
    private readonly IPrefsBackend _backend;
    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public PrefsStore(IPrefsBackend backend)
    {
        _backend = backend;
        foreach (var (k, v) in backend.LoadAll())
            _values[k] = v;
    }

    public static PrefsStore InMemory() => new(new MemoryPrefsBackend());

    public static PrefsStore OpenFile(string file) => new(new SqlitePrefsBackend(file));

    public IPrefsBackend Backend => _backend;

    public int Count
    {
        get { lock (_gate) return _values.Count; }
    }

    public IReadOnlyList<string> Keys
    {
        get { lock (_gate) return _values.Keys.ToList(); }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefType.Int, out var v) ? (int)v.Number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefType.Float, out var v) ? (float)v.Real : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefType.String, out var v) ? v.Text ?? "" : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        TryGet(key, PrefType.Bool, out var v) ? v.Number != 0 : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    public void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    public void SetBool(string key, bool value) => Set(key, PrefValue.Of(value));

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    /// <summary>The type the key was written with, or null when it is absent.</summary>
    public PrefType? TypeOf(string key)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) ? v.Type : null;
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (_values.Remove(key))
                _backend.Delete(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            _backend.DeleteAll();
        }
    }

    public void Dispose() => _backend.Dispose();

    private bool TryGet(string key, PrefType type, out PrefValue value)
    {
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out value))
                return false;
        }
        if (value.Type == type)
            return true;
        Log.WarningOnce("prefs-type:" + key, $"preferences key \"{key}\" holds a {value.Type}, read as {type}: the default is used");
        return false;
    }

    private void Set(string key, PrefValue value)
    {
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && Same(old, value))
                return;
            // Backend first: if the write fails, the cache does not claim a value that is not stored.
            _backend.Put(key, value);
            _values[key] = value;
        }
    }

    // Floats compare by bits, so NaN is stored once and -0 differs from 0.
    private static bool Same(PrefValue a, PrefValue b) =>
        a.Type == b.Type && a.Number == b.Number
        && BitConverter.DoubleToInt64Bits(a.Real) == BitConverter.DoubleToInt64Bits(b.Real)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal);
}
