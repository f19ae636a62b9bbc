using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

/// <summary>Sizes its own element to its content's preferred (or minimum) size on the chosen axes, each layout pass.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode horizontalFit { get; set; }
    public FitMode verticalFit { get; set; }

    internal void Apply()
    {
        var rt = UiUtil.RectOf(gameObject);
        if (horizontalFit != FitMode.Unconstrained)
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, horizontalFit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, 0) : LayoutUtility.GetPreferredSize(rt, 0));
        if (verticalFit != FitMode.Unconstrained)
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, verticalFit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, 1) : LayoutUtility.GetPreferredSize(rt, 1));
    }
}
