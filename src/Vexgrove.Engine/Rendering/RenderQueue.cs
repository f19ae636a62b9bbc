// Builds the frame's draw list for a camera: every visible renderer whose box meets the view, converted
// to screen pixels and sorted (see Renderer). The desktop only walks the list; tests read it headless.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Rendering;

public sealed class RenderQueue
{
    internal readonly record struct SortKey(int Layer, int Order, float Y, long Group, int InnerLayer, int InnerOrder, long Sequence);

    private readonly List<(SortKey key, DrawItem item)> _items = new();
    private readonly List<DrawItem> _sorted = new();
    private Vector2 _center, _half;
    private float _ppu;
    private int _sw, _sh;

    public IReadOnlyList<DrawItem> Items => _sorted;
    public Camera? Camera { get; private set; }
    public float PixelsPerUnit => _ppu;

    private static readonly Comparison<(SortKey key, DrawItem item)> Order = (a, b) =>
    {
        var x = a.key;
        var y = b.key;
        int c = x.Layer.CompareTo(y.Layer);
        if (c != 0) return c;
        if ((c = x.Order.CompareTo(y.Order)) != 0) return c;
        if ((c = x.Y.CompareTo(y.Y)) != 0) return c;
        if ((c = x.Group.CompareTo(y.Group)) != 0) return c;
        if ((c = x.InnerLayer.CompareTo(y.InnerLayer)) != 0) return c;
        if ((c = x.InnerOrder.CompareTo(y.InnerOrder)) != 0) return c;
        return x.Sequence.CompareTo(y.Sequence);
    };

    /// <summary>Collects what the camera (the main camera by default) sees; empty without a camera.</summary>
    public IReadOnlyList<DrawItem> Build(Camera? camera = null)
    {
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        try { return BuildList(camera); }
        finally
        {
            FrameProfile.DrawListTicks += System.Diagnostics.Stopwatch.GetTimestamp() - t0;
            FrameProfile.DrawListBuilds++;
        }
    }

    private IReadOnlyList<DrawItem> BuildList(Camera? camera)
    {
        _items.Clear();
        _sorted.Clear();
        Camera = camera ?? Camera.main;
        if (Camera is null) return _sorted;
        _sw = Screen.width;
        _sh = Screen.height;
        _center = Camera.viewCenter;
        _half = Camera.halfExtents;
        _ppu = Camera.pixelsPerUnit;
        foreach (var r in RenderWorld.Current.Renderers)
        {
            var key = KeyOf(r);
            r.Emit(this, key);
        }
        _items.Sort(Order);
        foreach (var (_, item) in _items) _sorted.Add(item);
        return _sorted;
    }

    private static SortKey KeyOf(Renderer r)
    {
        int ownLayer = SortingLayer.GetLayerValueFromName(r.sortingLayerName);
        var group = r.gameObject.GetComponentInParent<SortingGroup>();
        if (group is not null)
        {
            var gp = group.transform.position;
            return new SortKey(SortingLayer.GetLayerValueFromName(group.sortingLayerName), group.sortingOrder,
                group.ySort ? -gp.Y : float.MinValue, group.GetInstanceID(), ownLayer, r.sortingOrder, r.Sequence);
        }
        var p = r.transform.position;
        return new SortKey(ownLayer, r.sortingOrder, r.ySort ? -p.Y : float.MinValue, 0, 0, 0, r.Sequence);
    }

    private Vector2 ToScreen(Vector2 w) => new((w.X - _center.X) * _ppu + _sw / 2f, _sh / 2f - (w.Y - _center.Y) * _ppu);

    private bool Visible(Vector2 center, float radius)
        => MathF.Abs(center.X - _center.X) <= _half.X + radius && MathF.Abs(center.Y - _center.Y) <= _half.Y + radius;

    internal void AddSprite(in SortKey key, string sprite, Vector2 at, Vector2 size, float rotation, Color color, bool flipX, bool flipY)
    {
        if (!Visible(at, MathF.Max(size.X, size.Y))) return;
        _items.Add((key, new DrawItem(DrawItemKind.Sprite, sprite, ToScreen(at), size * _ppu, -rotation, color, flipX, flipY,
            ShapeKind.Rectangle, 0f, null, null, 0f, TextAlignment.Center, Color.clear, false)));
    }

    internal void AddShape(in SortKey key, ShapeKind shape, Vector2 at, Vector2 size, float rotation, float thickness, Color color, Vector2[]? points)
    {
        Vector2[]? screenPoints = null;
        float reach = MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Y));
        if (points is not null)
        {
            screenPoints = new Vector2[points.Length];
            for (int i = 0; i < points.Length; i++)
            {
                screenPoints[i] = ToScreen(points[i]);
                reach = MathF.Max(reach, Vector2.Distance(points[i], at));
            }
        }
        if (!Visible(at, reach + thickness)) return;
        var sz = shape == ShapeKind.Line ? new Vector2(size.X, -size.Y) * _ppu : size * _ppu;
        _items.Add((key, new DrawItem(DrawItemKind.Shape, null, ToScreen(at), sz, -rotation, color, false, false,
            shape, thickness * _ppu, screenPoints, null, 0f, TextAlignment.Center, Color.clear, false)));
    }

    internal void AddText(in SortKey key, string text, Vector2 at, float fontSize, TextAlignment align, Color color, Color outline, bool bold)
    {
        if (!Visible(at, fontSize * text.Length)) return;
        _items.Add((key, new DrawItem(DrawItemKind.Text, null, ToScreen(at), Vector2.Zero, 0f, color, false, false,
            ShapeKind.Rectangle, 0f, null, text, fontSize * _ppu, align, outline, bold)));
    }
}
