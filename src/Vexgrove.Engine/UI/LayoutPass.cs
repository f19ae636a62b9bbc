// Once a frame after LateUpdate: every canvas tree, top down: anchoring is re-applied (the canvas may
// have been resized), content size fitters size their element, layout groups place their children,
// and selectables show their state.
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

internal static class LayoutPass
{
    public static void Run()
    {
        Canvas.UpdateAll();
        foreach (var c in Canvas.RootCanvases) Layout(c.transform);
    }

    public static void Layout(Transform t)
    {
        Fit(t);
        Arrange(t);
    }

    // Sizes bottom up, so a fitter sees its content's own fitted sizes.
    private static void Fit(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++) Fit(kids[i]);
        if (t is not RectTransform) return;
        var fitter = UiParts.Of(go).Fitter;
        if (fitter is not null && fitter.enabled) fitter.Apply();
    }

    // Positions top down, so a group places children inside its final rectangle.
    private static void Arrange(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        if (t is RectTransform rt)
        {
            rt.Sync();
            var parts = UiParts.Of(go);
            var group = parts.Layout;
            if (group is not null && group.enabled) group.SetLayout();
            var sel = parts.Selectable;
            if (sel is not null) sel.RefreshVisual();
        }
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++) Arrange(kids[i]);
    }
}
