namespace Vexgrove.Game.Modes;

/// <summary>The two flags of one challenge map: won (its slot 2k) and claimed (its slot 2k+1).</summary>
public readonly record struct ItemThachDau(int Easy, int Added)
{
    /// <summary>Won counts only when the stored value is exactly 1.</summary>
    public bool Won => Easy == 1;

    /// <summary>Claimed is any stored value other than 0.</summary>
    public bool Claimed => Added != 0;
}
