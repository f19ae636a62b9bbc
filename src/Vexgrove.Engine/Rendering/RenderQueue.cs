// Builds the frame's draw list for a camera: every visible renderer whose box meets the view, converted
// to screen pixels and sorted (see Renderer). The desktop only walks the list; tests read it headless.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Rendering;

public sealed class RenderQueue
{
    internal readonly record struct SortKey(int Layer, int Order, float Y, long Group, int InnerLayer, int InnerOrder, long Sequence);

    // Items are emitted in renderer order (creation), so an item's index in the frame breaks every tie:
    // one packed 128-bit key per item, sorted with the indexes beside it, gives the documented order
    // without a comparison delegate and without moving the items themselves.
    private DrawItem[] _emitted = new DrawItem[256];
    private UInt128[] _keys = new UInt128[256];
    private int[] _index = new int[256];
    private int _count;
    private readonly List<DrawItem> _sorted = new();
    private Vector2 _center, _half;
    private float _ppu;
    private int _sw, _sh;

    public IReadOnlyList<DrawItem> Items => _sorted;
    public Camera? Camera { get; private set; }
    public float PixelsPerUnit => _ppu;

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
        _count = 0;
        _sorted.Clear();
        Camera = camera ?? Camera.main;
        if (Camera is null) return _sorted;
        _sw = Screen.width;
        _sh = Screen.height;
        _center = Camera.viewCenter;
        _half = Camera.halfExtents;
        _ppu = Camera.pixelsPerUnit;
        var renderers = RenderWorld.Current.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            r.Emit(this, KeyOf(r));
        }
        for (int i = 0; i < _count; i++) _index[i] = i;
        Array.Sort(_keys, _index, 0, _count);
        // Grown by halves at least: a list sized to each new largest frame would be copied again
        // every few frames while a crowd streams into view.
        if (_sorted.Capacity < _count) _sorted.Capacity = Math.Max(_count, _sorted.Capacity + _sorted.Capacity / 2);
        for (int i = 0; i < _count; i++) _sorted.Add(_emitted[_index[i]]);
        return _sorted;
    }

    private static SortKey KeyOf(Renderer r)
    {
        int ownLayer = r.LayerValue;
        var group = r.Group;
        if (group is not null)
        {
            var gp = group.transform.position;
            return new SortKey(group.LayerValue, group.sortingOrder,
                group.ySort ? -gp.Y : float.MinValue, group.GetInstanceID(), ownLayer, r.sortingOrder, r.Sequence);
        }
        var p = r.transform.position;
        return new SortKey(ownLayer, r.sortingOrder, r.ySort ? -p.Y : float.MinValue, 0, 0, 0, r.Sequence);
    }

    // High word: layer (8 bits) | order (24 bits, offset) | height (32 bits, float made sortable).
    // Low word: group (24 bits) | inner layer (8) | inner order (12, offset) | index in the frame (20).
    // Orders are clamped to their fields (+-8 million outside a group, +-2048 inside one).
    internal static UInt128 Pack(in SortKey k, int index)
    {
        ulong hi = ((ulong)(uint)Math.Clamp(k.Layer, 0, 255) << 56)
                 | ((ulong)(uint)(Math.Clamp(k.Order, -(1 << 23), (1 << 23) - 1) + (1 << 23)) << 32)
                 | SortableFloat(k.Y);
        ulong lo = ((ulong)((uint)k.Group & 0xFFFFFF) << 40)
                 | ((ulong)(uint)Math.Clamp(k.InnerLayer, 0, 255) << 32)
                 | ((ulong)(uint)(Math.Clamp(k.InnerOrder, -2048, 2047) + 2048) << 20)
                 | (uint)index;
        return new UInt128(hi, lo);
    }

    private static uint SortableFloat(float f)
    {
        if (f == 0f) f = 0f; // -0 sorts with +0
        uint b = BitConverter.SingleToUInt32Bits(f);
        return (b & 0x80000000u) != 0 ? ~b : b | 0x80000000u;
    }

    private void Push(in SortKey key, in DrawItem item)
    {
        if (_count == _emitted.Length)
        {
            Array.Resize(ref _emitted, _count * 2);
            Array.Resize(ref _keys, _count * 2);
            Array.Resize(ref _index, _count * 2);
        }
        if (_count >= 1 << 20) return; // a million items a frame: the rest are not drawn
        _keys[_count] = Pack(key, _count);
        _emitted[_count++] = item;
    }

    private Vector2 ToScreen(Vector2 w) => new((w.X - _center.X) * _ppu + _sw / 2f, _sh / 2f - (w.Y - _center.Y) * _ppu);

    private bool Visible(Vector2 center, float radius)
        => MathF.Abs(center.X - _center.X) <= _half.X + radius && MathF.Abs(center.Y - _center.Y) <= _half.Y + radius;

    internal void AddSprite(in SortKey key, string sprite, Vector2 at, Vector2 size, float rotation, Color color, bool flipX, bool flipY)
    {
        if (!Visible(at, MathF.Max(size.X, size.Y))) return;
        Push(key, new DrawItem(DrawItemKind.Sprite, sprite, ToScreen(at), size * _ppu, -rotation, color, flipX, flipY,
            ShapeKind.Rectangle, 0f, null, null, 0f, TextAlignment.Center, Color.clear, false));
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
        Push(key, new DrawItem(DrawItemKind.Shape, null, ToScreen(at), sz, -rotation, color, false, false,
            shape, thickness * _ppu, screenPoints, null, 0f, TextAlignment.Center, Color.clear, false));
    }

    internal void AddText(in SortKey key, string text, Vector2 at, float fontSize, TextAlignment align, Color color, Color outline, bool bold)
    {
        if (!Visible(at, fontSize * text.Length)) return;
        Push(key, new DrawItem(DrawItemKind.Text, null, ToScreen(at), Vector2.Zero, 0f, color, false, false,
            ShapeKind.Rectangle, 0f, null, text, fontSize * _ppu, align, outline, bold));
    }
}
