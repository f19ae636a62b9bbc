namespace Vexgrove.Engine.Rendering;

/// <summary>Sorting layers, back to front. Unknown names sort with "Default".</summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";
    private static string[] _layers = { "Background", "Ground", "Shadow", DefaultName, "Character", "Effect", "Foreground", "WorldUI" };
    private static Dictionary<string, int> _index = Build(_layers);

    private static Dictionary<string, int> Build(string[] l)
    {
        var d = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < l.Length; i++) d[l[i]] = i;
        return d;
    }

    public static IReadOnlyList<string> layers => _layers;

    /// <summary>Replaces the layer list (back to front); "Default" is added if missing.</summary>
    public static void SetLayers(params string[] backToFront)
    {
        var l = backToFront.Contains(DefaultName) ? backToFront : backToFront.Prepend(DefaultName).ToArray();
        _layers = l.ToArray();
        _index = Build(_layers);
        _version++;
    }

    private static int _version;

    /// <summary>The layer's value through a cache the caller keeps (renderers look it up once, not every frame).</summary>
    internal static int Cached(string? name, ref int value, ref int version)
    {
        if (version != _version) { value = GetLayerValueFromName(name); version = _version; }
        return value;
    }

    public static int GetLayerValueFromName(string? name)
        => name is not null && _index.TryGetValue(name, out int v) ? v : _index[DefaultName];
}
