/*
 * Supplies the layer, order and height that RenderQueue sorts by ahead of a renderer's own values.
 * Creating, cloning or removing a group raises Transform.HierarchyVersion, which makes renderers
 * look up their cached group again.
 */
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Rendering;

/// <summary>Sorts every renderer under this object as one unit (a character made of several sprites).</summary>
public sealed class SortingGroup : Component
{
    private string _layerName = SortingLayer.DefaultName;
    private int _layerValue = -1, _layerVersion = -1;

    public SortingGroup() => Transform.HierarchyVersion++;

    public string sortingLayerName
    {
        get => _layerName;
        // Version -1 makes the next LayerValue read resolve the new name.
        set { _layerName = value; _layerVersion = -1; }
    }

    public int sortingOrder { get; set; }
    public bool ySort { get; set; } = true;

    internal int LayerValue => SortingLayer.Cached(_layerName, ref _layerValue, ref _layerVersion);

    internal override void OnCloned() { Transform.HierarchyVersion++; _layerVersion = -1; }

    internal override void OnRemoved() => Transform.HierarchyVersion++;
}
