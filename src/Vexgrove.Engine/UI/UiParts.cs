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
