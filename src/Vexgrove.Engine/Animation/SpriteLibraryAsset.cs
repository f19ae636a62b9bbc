// A skin: maps the frame keys of clips ("category/label") to sprite names. Keys without an entry become
// prefix + key, so a skin drawn by the art kit as "hero3_run_0"... needs only its prefix.
namespace Vexgrove.Engine.Animation;

public sealed class SpriteLibraryAsset
{
    private readonly Dictionary<string, string> _entries = new(StringComparer.Ordinal);

    public string name { get; set; } = "";
    public string prefix { get; set; } = "";

    public SpriteLibraryAsset() { }

    public SpriteLibraryAsset(string name, string prefix = "")
    {
        this.name = name;
        this.prefix = prefix;
    }

    public SpriteLibraryAsset Add(string category, string label, string sprite)
    {
        _entries[category + "/" + label] = sprite;
        return this;
    }

    public string? GetSprite(string category, string label) => Resolve(category + "/" + label);

    public string Resolve(string key) => _entries.TryGetValue(key, out var s) ? s : prefix + key;

    public IEnumerable<string> categoryLabels => _entries.Keys;
}
