// The components the UI's per-frame walks (drawing, hit tests, layout) ask every element for, looked up
// once and kept until the element's components change. A walk over a few hundred elements otherwise
// spends most of its time in GetComponent's type tests.
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

internal sealed class UiParts
{
    private int _version = -1;
    public CanvasGroup? Group;
    public Mask? Mask;
    public Graphic? Graphic;
    public RectMask2D? RectMask;
    public ContentSizeFitter? Fitter;
    public LayoutGroup? Layout;
    public Selectable? Selectable;

    // What a subtree holds, active or not (Transform.UiSubtreeFlags): the walks leave out a subtree with
    // nothing for them. Kept until a component, a parent or a raycast target changes in it.
    public const int Known = 1, HasFitter = 2, HasTarget = 4, HasArranged = 8;

    /// <summary>The subtree facts of an element: a content size fitter, a graphic that is a raycast
    /// target, a layout group or selectable somewhere in it (itself included).</summary>
    public static int Subtree(Transform t)
    {
        var f = t.UiSubtreeFlags;
        if (f != 0) return f;
        f = Known;
        var p = Of(t.gameObject);
        if (p.Fitter is not null) f |= HasFitter;
        if (p.Graphic is { raycastTarget: true }) f |= HasTarget;
        if (p.Layout is not null || p.Selectable is not null) f |= HasArranged;
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++) f |= Subtree(kids[i]);
        t.UiSubtreeFlags = f;
        return f;
    }

    /// <summary>The element's parts, each the first live component of its kind (as GetComponent finds it).</summary>
    public static UiParts Of(GameObject go)
    {
        var p = go.UiPartsCache ??= new UiParts();
        if (p._version != go.ComponentsVersion) p.Refresh(go);
        return p;
    }

    private void Refresh(GameObject go)
    {
        Group = null; Mask = null; Graphic = null; RectMask = null; Fitter = null; Layout = null; Selectable = null;
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Graphic g: Graphic ??= g; break;
                case CanvasGroup cg: Group ??= cg; break;
                case Mask m: Mask ??= m; break;
                case RectMask2D rm: RectMask ??= rm; break;
                case ContentSizeFitter f: Fitter ??= f; break;
                case LayoutGroup l: Layout ??= l; break;
            }
            // A selectable is not any of the above, but keep the lookup independent of that.
            if (c is Selectable s) Selectable ??= s;
        }
        _version = go.ComponentsVersion;
    }
}
