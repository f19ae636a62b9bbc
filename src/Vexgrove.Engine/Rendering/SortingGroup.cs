using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Rendering;

/// <summary>Sorts every renderer under this object as one unit (a character made of several sprites).</summary>
public sealed class SortingGroup : Component
{
    public string sortingLayerName { get; set; } = SortingLayer.DefaultName;
    public int sortingOrder { get; set; }
    public bool ySort { get; set; } = true;
}
