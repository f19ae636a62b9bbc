// Layers are numbers 0..31 on game objects; names are the game's to define. A mask has bit n set for
// layer n; -1 (Physics2D.AllLayers) means every layer.
namespace Vexgrove.Engine.Physics;

public static class LayerMask
{
    private static readonly string[] Names = new string[32];

    static LayerMask()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), $"layer {layer} is not in 0..31");
        Names[layer] = name;
    }

    /// <summary>The layer's number, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? Names[layer] ?? "" : "";

    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
