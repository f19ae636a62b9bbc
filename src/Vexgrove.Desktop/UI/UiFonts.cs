// The interface font (Noto Sans, regular and bold) at a few pixel sizes, each loaded on first use with
// every code point the game's texts use (read from the string tables) plus Latin, Vietnamese and
// common punctuation, so no glyph of a shipped text falls back to '?'. A text that shows a letter the
// loaded set lacks (a typed one, a table loaded later) adds it, and the fonts are rebuilt (at most
// once a second). Layout measures with one size so it does not depend on the window's scale.
using System.Numerics;
using System.Text;
using Raylib_cs;
using Vexgrove.Engine.Content;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.UI;

namespace Vexgrove.Desktop.UI;

internal static class UiFonts
{
    private static readonly int[] Buckets = [18, 26, 36, 52, 76, 110];
    private const int MeasureBucket = 52;
    private static readonly Dictionary<(int size, bool bold), Font> Loaded = new();
    private static readonly HashSet<int> CodePoints = new();
    private static readonly HashSet<int> Wanted = new();
    private static int _tableCount = -1;
    private static float _lastRebuild = -10f;
    private static bool _missingFile;

    public static readonly IFontMetrics Metrics = new RaylibMetrics();

    public static Font Get(float pixelSize, bool bold)
    {
        CheckStale();
        int b = Buckets[^1];
        foreach (var s in Buckets)
            if (s >= pixelSize * 0.95f) { b = s; break; }
        return Load(b, bold);
    }

    /// <summary>Notes the letters of a text so a later rebuild includes them.</summary>
    public static void Want(string text)
    {
        foreach (var r in text.EnumerateRunes())
            if (r.Value >= 32 && !CodePoints.Contains(r.Value)) Wanted.Add(r.Value);
    }

    private static void CheckStale()
    {
        int count = LocalizationSettings.StringDatabase.Count;
        bool tables = count != _tableCount && _tableCount >= 0;
        bool wanted = Wanted.Count > 0 && Time.realtimeSinceStartup - _lastRebuild > 1f;
        if (!tables && !wanted) return;
        _lastRebuild = Time.realtimeSinceStartup;
        foreach (var f in Loaded.Values) Raylib.UnloadFont(f);
        Loaded.Clear();
        CodePoints.Clear();
    }

    private static Font Load(int size, bool bold)
    {
        if (Loaded.TryGetValue((size, bold), out var f)) return f;
        if (CodePoints.Count == 0) BuildCodePoints();
        var path = Path.Combine(ContentLoader.Root, "fonts", bold ? "NotoSans-Bold.ttf" : "NotoSans-Regular.ttf");
        if (!File.Exists(path))
        {
            if (!_missingFile) Log.Error($"font missing: {path}; drawing with the built-in font");
            _missingFile = true;
            f = Raylib.GetFontDefault();
        }
        else
        {
            var cps = CodePoints.Order().ToArray();
            f = Raylib.LoadFontEx(path, size, cps, cps.Length);
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        }
        Loaded[(size, bold)] = f;
        return f;
    }

    private static void BuildCodePoints()
    {
        void Range(int a, int b) { for (int i = a; i <= b; i++) CodePoints.Add(i); }
        Range(32, 126);
        Range(0xA0, 0x24F);      // Latin-1 and Latin Extended A/B (Ơ ơ Ư ư)
        Range(0x300, 0x323);     // combining accents
        Range(0x1EA0, 0x1EF9);   // Vietnamese letters with tone marks
        Range(0x2010, 0x2027);   // dashes, quotes, bullet, ellipsis
        Range(0x2030, 0x203A);
        Range(0x20A0, 0x20BF);   // currency signs
        Range(0x2190, 0x2193);   // arrows
        CodePoints.Add(0x2122);
        foreach (var cp in LocalizationSettings.StringDatabase.CodePoints())
            if (cp >= 32) CodePoints.Add(cp);
        foreach (var cp in Wanted) CodePoints.Add(cp);
        Wanted.Clear();
        _tableCount = LocalizationSettings.StringDatabase.Count;
    }

    public static void UnloadAll()
    {
        foreach (var f in Loaded.Values) Raylib.UnloadFont(f);
        Loaded.Clear();
    }

    private sealed class RaylibMetrics : IFontMetrics
    {
        public float MeasureWidth(string text, float size, bool bold)
        {
            if (text.Length == 0) return 0;
            var font = Get(MeasureBucket, bold);
            return Raylib.MeasureTextEx(font, text, size, 0).X;
        }

        public float LineHeight(float size) => size * 1.25f;
    }
}
