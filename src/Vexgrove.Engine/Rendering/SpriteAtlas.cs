using System.Text.Json;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Rendering;

/// <summary>
/// The art kit's manifest (content/art/atlas.json): sprite name -> rectangle in the one atlas
/// texture, plus aliases (animation frames and tile sets that share a picture). Loading needs no
/// graphics, so headless runs and tests resolve names exactly as the window does.
/// A name that is not in the atlas resolves to the magenta "missing" sprite and is logged once.
/// </summary>
public sealed class SpriteAtlas
{
    public const string MissingName = "missing";

    private readonly Dictionary<string, AtlasSprite> _sprites;
    private readonly Dictionary<string, string> _aliases;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>The atlas the running game draws with; set once at start by whoever loads it.</summary>
    public static SpriteAtlas? Current { get; set; }

    public string ImageFile { get; }
    public int Width { get; }
    public int Height { get; }
    public AtlasSprite Missing { get; }

    private SpriteAtlas(string image, int width, int height, Dictionary<string, AtlasSprite> sprites,
        Dictionary<string, string> aliases, string missingName)
    {
        ImageFile = image;
        Width = width;
        Height = height;
        _sprites = sprites;
        _aliases = aliases;
        Missing = sprites.TryGetValue(missingName, out var m) ? m : new AtlasSprite(MissingName, 0, 0, 0, 0, 0.5f, 0.5f);
    }

    public int Count => _sprites.Count;

    /// <summary>Every name that resolves: sprites and aliases.</summary>
    public IEnumerable<string> Names => _sprites.Keys.Concat(_aliases.Keys);

    public static SpriteAtlas Load(string manifestPath) => Parse(File.ReadAllText(manifestPath));

    public static SpriteAtlas Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var image = root.TryGetProperty("image", out var im) ? im.GetString() ?? "atlas.png" : "atlas.png";
        var width = root.GetProperty("width").GetInt32();
        var height = root.GetProperty("height").GetInt32();
        var missing = root.TryGetProperty("missing", out var mi) ? mi.GetString() ?? MissingName : MissingName;
        var sprites = new Dictionary<string, AtlasSprite>(StringComparer.Ordinal);
        foreach (var p in root.GetProperty("sprites").EnumerateObject())
        {
            var v = p.Value;
            int x = v.GetProperty("x").GetInt32(), y = v.GetProperty("y").GetInt32();
            int w = v.GetProperty("w").GetInt32(), h = v.GetProperty("h").GetInt32();
            if (x < 0 || y < 0 || w < 0 || h < 0 || x + w > width || y + h > height)
                throw new FormatException($"sprite '{p.Name}' lies outside the {width}x{height} atlas");
            var px = v.TryGetProperty("px", out var pxv) ? pxv.GetSingle() : 0.5f;
            var py = v.TryGetProperty("py", out var pyv) ? pyv.GetSingle() : 0.5f;
            int bl = 0, bt = 0, br = 0, bb = 0;
            if (v.TryGetProperty("border", out var b) && b.ValueKind == JsonValueKind.Array && b.GetArrayLength() == 4)
            {
                bl = b[0].GetInt32(); bt = b[1].GetInt32(); br = b[2].GetInt32(); bb = b[3].GetInt32();
            }
            sprites[p.Name] = new AtlasSprite(p.Name, x, y, w, h, px, py, bl, bt, br, bb);
        }
        var aliases = new Dictionary<string, string>(StringComparer.Ordinal);
        if (root.TryGetProperty("aliases", out var al))
            foreach (var p in al.EnumerateObject())
                aliases[p.Name] = p.Value.GetString() ?? "";
        return new SpriteAtlas(image, width, height, sprites, aliases, missing);
    }

    public bool Contains(string? name) => name != null && (_sprites.ContainsKey(name) || _aliases.ContainsKey(name));

    /// <summary>Looks a name up (following aliases) without logging.</summary>
    public bool TryGet(string? name, out AtlasSprite sprite)
    {
        sprite = Missing;
        if (name is null) return false;
        // Aliases may chain; the bound keeps a cycle in a hand-edited manifest from hanging a frame.
        for (var hops = 0; hops < 8; hops++)
        {
            if (_sprites.TryGetValue(name, out sprite)) return true;
            if (!_aliases.TryGetValue(name, out var next)) break;
            name = next;
        }
        sprite = Missing;
        return false;
    }

    /// <summary>The sprite of this name, or the magenta placeholder (logged the first time a name misses).</summary>
    public AtlasSprite Get(string? name)
    {
        if (TryGet(name, out var s)) return s;
        var key = name ?? "(null)";
        bool first;
        lock (_reported) first = _reported.Add(key);
        if (first) Log.Warning($"sprite '{key}' is not in the atlas; drawing the placeholder");
        return Missing;
    }

    /// <summary>Names that have missed so far (the art check lists them).</summary>
    public IReadOnlyCollection<string> MissedNames
    {
        get { lock (_reported) return _reported.ToArray(); }
    }
}
