// Walks canvases the way they are drawn: root canvases in order, each tree depth first, a parent before
// its children, children in sibling order (so a child appended last draws on top). A subtree keeps the
// items it gave last time and gives them again when what it inherits (alpha, greying, clip, offset,
// canvas) is the same and nothing it draws with changed since (see Transform.UiDrawChanged); a subtree
// with a mask or a pressed offset in it depends on where things stand and is walked every time. Hit tests walk the
// same order backwards: the first graphic hit is the top-most one, and a subtree without a raycast
// target is not visited.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

public static class UiTree
{
    /// <summary>Every visible graphic of every root canvas, in drawing order.</summary>
    public static void CollectDrawItems(List<UiDrawItem> into)
    {
        into.Clear();
        foreach (var c in Canvas.RootCanvases) Collect(c, c.transform, 1f, 0f, null, Vector2.Zero, c.renderMode == RenderMode.WorldSpace, into);
    }

    public static List<UiDrawItem> CollectDrawItems()
    {
        var list = new List<UiDrawItem>();
        CollectDrawItems(list);
        return list;
    }

    // Returns whether the subtree's items depend on positions (a mask's clip, a pressed offset).
    private static bool Collect(Canvas canvas, Transform t, float alpha, float grey, Rect? clip, Vector2 offset, bool world, List<UiDrawItem> into)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return false;
        var kept = t.UiDrawCache;
        if (t.UiDrawKept && kept!.Matches(canvas, alpha, grey, clip, offset, world))
        {
            into.AddRange(kept.Items);
            return false;
        }
        int start = into.Count;
        bool placed = CollectOwn(canvas, t, go, alpha, grey, clip, offset, world, into);
        var children = t.Children;
        if (children.Count == 0) return placed;
        if (placed)
        {
            t.UiDrawKept = false;
            return true;
        }
        kept ??= t.UiDrawCache = new UiDrawCache();
        kept.Keep(canvas, alpha, grey, clip, offset, world, into, start);
        t.UiDrawKept = true;
        return false;
    }

    private static bool CollectOwn(Canvas canvas, Transform t, GameObject go, float alpha, float grey, Rect? clip, Vector2 offset, bool world, List<UiDrawItem> into)
    {
        var parts = UiParts.Of(go);
        var group = parts.Group;
        if (group is not null && group.enabled) alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
        if (alpha <= 0.001f) return false;
        var rt = t as RectTransform;
        if (rt is not null)
        {
            alpha *= rt.visualAlpha;
            grey = Math.Max(grey, rt.visualGrey);
        }
        if (alpha <= 0.001f) return false;
        bool placed = false;
        if (rt is not null && rt.visualOffset != Vector2.Zero)
        {
            var pose = t.WorldPose();
            var w0 = pose.TransformPoint(Vector3.Zero);
            var w1 = pose.TransformPoint(new Vector3(rt.visualOffset, 0));
            offset += new Vector2(w1.X - w0.X, w1.Y - w0.Y);
            placed = true;
        }
        var mask = parts.Mask;
        bool maskOn = mask is not null && mask.enabled;
        var graphic = parts.Graphic;
        if (graphic is not null && graphic.enabled && (!maskOn || mask!.showMaskGraphic))
            into.Add(new UiDrawItem(graphic, alpha, clip, offset, world, canvas, grey));
        var rm = parts.RectMask;
        if ((rm is not null && rm.enabled) || maskOn)
        {
            var r = ScreenBounds(UiUtil.RectOf(go), world, offset);
            clip = clip is { } c ? c.Intersect(r) : r;
            placed = true;
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) placed |= Collect(canvas, children[i], alpha, grey, clip, offset, world, into);
        return placed;
    }

    /// <summary>The screen-space bounding box of an element (pixels, y up).</summary>
    public static Rect ScreenBounds(RectTransform rt, bool world, Vector2 offset = default)
    {
        var r = rt.rect;
        Span<Vector3> local = [new(r.xMin, r.yMin, 0), new(r.xMin, r.yMax, 0), new(r.xMax, r.yMax, 0), new(r.xMax, r.yMin, 0)];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        var pose = rt.WorldPose();
        foreach (var l in local)
        {
            var w = pose.TransformPoint(l) + new Vector3(offset, 0);
            var s = world ? UiWorldCamera.ToScreen(w) : new Vector2(w.X, w.Y);
            x0 = MathF.Min(x0, s.X); y0 = MathF.Min(y0, s.Y);
            x1 = MathF.Max(x1, s.X); y1 = MathF.Max(y1, s.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The top-most raycast target under a screen point, or null.</summary>
    public static GameObject? Raycast(Vector2 screen)
    {
        var roots = Canvas.RootCanvases;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var c = roots[i];
            bool world = c.renderMode == RenderMode.WorldSpace;
            var wp = world ? UiWorldCamera.ToWorld(screen) : new Vector3(screen, 0);
            var hit = Hit(c.transform, c.transform.WorldPose(), wp, true);
            if (hit is not null) return hit;
        }
        return null;
    }

    // `pose` is t's own, carried down from the parents (the same numbers as t.InverseTransformPoint).
    private static GameObject? Hit(Transform t, in Transform.Pose pose, Vector3 worldPoint, bool blocks)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return null;
        // Nothing below can be hit: no graphic in it is a raycast target.
        if ((UiParts.Subtree(t) & UiParts.HasTarget) == 0) return null;
        var parts = UiParts.Of(go);
        var group = parts.Group;
        if (group is not null && group.enabled) blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
        var rt = t as RectTransform;
        Vector2 local = default;
        bool haveLocal = false;
        var rm = parts.RectMask;
        var mask = parts.Mask;
        if (rt is not null && ((rm is not null && rm.enabled) || (mask is not null && mask.enabled)))
        {
            var l3 = pose.InverseTransformPoint(worldPoint);
            local = new Vector2(l3.X, l3.Y);
            haveLocal = true;
            if (!rt.rect.Contains(local)) return null;
        }
        var children = t.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.gameObject.activeInHierarchy || (UiParts.Subtree(child) & UiParts.HasTarget) == 0) continue;
            var h = Hit(child, pose.Child(child), worldPoint, blocks);
            if (h is not null) return h;
        }
        if (!blocks || rt is null) return null;
        var g = parts.Graphic;
        if (g is null || !g.raycastTarget || !g.isActiveAndEnabled) return null;
        if (!haveLocal)
        {
            var l3 = pose.InverseTransformPoint(worldPoint);
            local = new Vector2(l3.X, l3.Y);
        }
        return g.IsHit(local) ? go : null;
    }
}
