// Once a frame after LateUpdate: every canvas tree, top down: anchoring is re-applied (the canvas may
// have been resized), content size fitters size their element, layout groups place their children,
// and selectables show their state. A subtree with no fitter is not visited for fitting; a subtree laid
// out whole at the current layout epoch (no anchor, size, pivot or parent changed anywhere since, and
// nothing in it shown or hidden) with no layout group or selectable in it is not visited again, as
// anchoring it would change nothing.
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
        Arrange(t, force: false);
    }

    /// <summary>Lays a subtree out now, whatever was laid out before.</summary>
    public static void Rebuild(Transform t)
    {
        Fit(t);
        Arrange(t, force: true);
    }

    // Sizes bottom up, so a fitter sees its content's own fitted sizes.
    private static void Fit(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        if ((UiParts.Subtree(t) & UiParts.HasFitter) == 0) return;
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++) Fit(kids[i]);
        if (t is not RectTransform) return;
        var fitter = UiParts.Of(go).Fitter;
        if (fitter is not null && fitter.enabled) fitter.Apply();
    }

    // Positions top down, so a group places children inside its final rectangle.
    private static void Arrange(Transform t, bool force)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        int epoch = Transform.LayoutEpoch;
        if (!force && t.ArrangedEpoch == epoch && (UiParts.Subtree(t) & UiParts.HasArranged) == 0) return;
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
        for (int i = 0; i < kids.Count; i++) Arrange(kids[i], force);
        // Laid out whole as of the epoch it started at: a change made on the way (a group placing its
        // children) leaves the stamp behind the epoch, so the next frame looks again.
        t.ArrangedEpoch = epoch;
    }
}
