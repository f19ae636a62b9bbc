// Per-server preference access for the stat, roster and forge code: a pattern "Word{0}" (or a bare
// word, which gets the number appended) is turned into the chosen server's key at every access.
// Kept in memory until the game's preferences store lands; then it forwards to that store.
using System.Globalization;

namespace Vexgrove.Game.Common;

internal static class StatPrefs
{
    private static readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    public static int Server => Values.TryGetValue("Sever", out var v) && v is int i ? i : 1;

    public static void SetServer(int server) => Values["Sever"] = server;

    public static void Clear() => Values.Clear();

    public static string Key(string patternOrWord)
    {
        var number = Server.ToString(CultureInfo.InvariantCulture);
        var suffix = Server >= 10 ? "_" + number : number;
        return patternOrWord.Contains("{0}", StringComparison.Ordinal)
            ? patternOrWord.Replace("{0}", suffix, StringComparison.Ordinal)
            : patternOrWord + suffix;
    }

    public static bool HasKey(string pattern) => Values.ContainsKey(Key(pattern));

    public static int GetInt(string pattern, int defaultValue = 0) =>
        Values.TryGetValue(Key(pattern), out var v) && v is int i ? i : defaultValue;

    public static float GetFloat(string pattern, float defaultValue = 0f) =>
        Values.TryGetValue(Key(pattern), out var v) && v is float f ? f : defaultValue;

    public static string GetString(string pattern, string defaultValue = "") =>
        Values.TryGetValue(Key(pattern), out var v) && v is string s ? s : defaultValue;

    public static void SetInt(string pattern, int value) => Values[Key(pattern)] = value;

    public static void SetFloat(string pattern, float value) => Values[Key(pattern)] = value;

    public static void SetString(string pattern, string value) => Values[Key(pattern)] = value;
}
