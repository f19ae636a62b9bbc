using System.Numerics;

namespace Vexgrove.Engine.UI;

/// <summary>
/// Sizes and nine-slice borders of the named sprites, as the art kit reports them (the desktop fills
/// this when it loads the atlas). Unknown sprites have no size: they stretch to their rectangle.
/// </summary>
public static class UiSprites
{
    public readonly record struct Info(Vector2 size, Vector4 border);

    private static readonly Dictionary<string, Info> ByName = new(StringComparer.Ordinal);

    /// <summary>border = (left, bottom, right, top) in sprite pixels.</summary>
    public static void Register(string name, Vector2 size, Vector4 border = default) => ByName[name] = new Info(size, border);

    public static bool TryGet(string? name, out Info info)
    {
        info = default;
        return name is not null && ByName.TryGetValue(name, out info);
    }

    public static bool Contains(string name) => ByName.ContainsKey(name);

    public static void Clear() => ByName.Clear();
}
