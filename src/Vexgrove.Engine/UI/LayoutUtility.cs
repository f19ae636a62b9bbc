/*
 * Reads an element's minimum, preferred and flexible size, and whether it opts out of layout, from
 * the components on its object. An enabled LayoutElement is asked first, and a negative number
 * there counts as unset. Only the preferred size then looks further, to an enabled layout group
 * and after that to the graphics.
 */
using System.Numerics;

namespace Vexgrove.Engine.UI;

/// <summary>The sizes layout reads off an element (axis 0 = width, 1 = height).</summary>
public static class LayoutUtility
{
    public static float GetPreferredSize(RectTransform rt, int axis)
    {
        var le = rt.gameObject.GetComponent<LayoutElement>();
        if (le is not null && le.enabled)
        {
            float p = axis == 0 ? le.preferredWidth : le.preferredHeight;
            // The minimum is a floor here and in both fallbacks below: preferred 50 with minimum
            // 80 gives 80.
            if (p >= 0) return Math.Max(p, GetMinSize(rt, axis));
        }
        var group = rt.gameObject.GetComponent<LayoutGroup>();
        if (group is not null && group.enabled) return Math.Max(group.PreferredSize(axis), GetMinSize(rt, axis));
        // Several graphics share one rectangle, so the largest counts, not the sum. With none
        // enabled this stays 0 and the minimum decides.
        float best = 0;
        foreach (var g in rt.gameObject.GetComponents<Graphic>())
        {
            if (!g.enabled) continue;
            var s = g.PreferredSize;
            best = Math.Max(best, axis == 0 ? s.X : s.Y);
        }
        return Math.Max(best, GetMinSize(rt, axis));
    }

    public static float GetMinSize(RectTransform rt, int axis)
    {
        var le = rt.gameObject.GetComponent<LayoutElement>();
        if (le is not null && le.enabled)
        {
            float m = axis == 0 ? le.minWidth : le.minHeight;
            if (m >= 0) return m;
        }
        return 0;
    }

    public static float GetFlexibleSize(RectTransform rt, int axis)
    {
        var le = rt.gameObject.GetComponent<LayoutElement>();
        if (le is not null && le.enabled)
        {
            float f = axis == 0 ? le.flexibleWidth : le.flexibleHeight;
            if (f >= 0) return f;
        }
        return 0;
    }

    public static bool IgnoresLayout(RectTransform rt)
    {
        var le = rt.gameObject.GetComponent<LayoutElement>();
        return le is not null && le.enabled && le.ignoreLayout;
    }

    internal static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
