// Something drawn in the world. A renderer is drawn while it is enabled and its object is active, in
// sorting order: sorting layer (SortingLayer order), then sortingOrder, then - for ySort renderers - higher
// y behind lower y, then creation. Renderers under a SortingGroup are sorted as one unit by the group's
// values and, inside it, by their own.
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Rendering;

public abstract class Renderer : Component
{
    private bool _enabled = true;
    internal bool Registered;
    internal long Sequence;

    public bool enabled
    {
        get => _enabled;
        set { if (_enabled == value) return; _enabled = value; Refresh(); }
    }

    public Color color { get; set; } = Color.white;

    /// <summary>The colour's alpha, on its own (fades).</summary>
    public float alpha
    {
        get => color.a;
        set => color = color with { a = Math.Clamp(value, 0f, 1f) };
    }

    private string _layerName = SortingLayer.DefaultName;
    private int _layerValue = -1, _layerVersion = -1;
    private SortingGroup? _group;
    private int _groupVersion = -1;

    public string sortingLayerName
    {
        get => _layerName;
        set { _layerName = value; _layerVersion = -1; }
    }

    internal int LayerValue => SortingLayer.Cached(_layerName, ref _layerValue, ref _layerVersion);

    /// <summary>The sorting group above this renderer, looked up again only after the hierarchy changed.</summary>
    internal SortingGroup? Group
    {
        get
        {
            if (_groupVersion != Transform.HierarchyVersion)
            {
                _group = gameObject.GetComponentInParent<SortingGroup>();
                _groupVersion = Transform.HierarchyVersion;
            }
            return _group;
        }
    }
    public int sortingOrder { get; set; }

    /// <summary>Sort by height on screen inside the same layer and order (characters).</summary>
    public bool ySort { get; set; }

    public bool isVisible => _enabled && Owner is { activeInHierarchy: true } && !IsDestroyed;

    internal void Refresh()
    {
        bool want = isVisible;
        if (want && !Registered) RenderWorld.Current.Add(this);
        else if (!want && Registered) RenderWorld.Current.Remove(this);
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active) Refresh();
        else if (Registered) RenderWorld.Current.Remove(this);
    }

    internal override void OnRemoved()
    {
        if (Registered) RenderWorld.Current.Remove(this);
    }

    internal override void OnCloned()
    {
        Registered = false;
        _groupVersion = -1;
        _layerVersion = -1;
    }

    /// <summary>Adds this renderer's draw items (world space) to the builder.</summary>
    internal abstract void Emit(RenderQueue queue, in RenderQueue.SortKey key);
}
