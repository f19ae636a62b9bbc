// The game's preferences store, reached from anywhere: typed get/set with a default per call,
// HasKey, DeleteKey, DeleteAll. Until the desktop (or a test) opens a store, an in-memory one serves.
// Every set is already durable when it returns (see SqlitePrefsBackend); Save exists for callers that
// expect it and does nothing.
namespace Vexgrove.Engine.Storage;

public static class PlayerPrefs
{
    public const string FileName = "prefs.db";

    private static PrefsStore _store = PrefsStore.InMemory();

    public static PrefsStore Store
    {
        get => _store;
        set
        {
            var old = Interlocked.Exchange(ref _store, value ?? throw new ArgumentNullException(nameof(value)));
            if (!ReferenceEquals(old, value))
                old.Dispose();
        }
    }

    /// <summary>Opens the store file of the data folder (or the given file) and makes it the game's store.</summary>
    public static void OpenFile(string? file = null) => Store = PrefsStore.OpenFile(file ?? DataFolder.File(FileName));

    /// <summary>A fresh, empty in-memory store (tests).</summary>
    public static void UseMemory() => Store = PrefsStore.InMemory();

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => _store.GetBool(key, defaultValue);

    public static void SetInt(string key, int value) => _store.SetInt(key, value);

    public static void SetFloat(string key, float value) => _store.SetFloat(key, value);

    public static void SetString(string key, string value) => _store.SetString(key, value);

    public static void SetBool(string key, bool value) => _store.SetBool(key, value);

    public static bool HasKey(string key) => _store.HasKey(key);

    public static void DeleteKey(string key) => _store.DeleteKey(key);

    public static void DeleteAll() => _store.DeleteAll();

    public static void Save()
    {
    }
}
