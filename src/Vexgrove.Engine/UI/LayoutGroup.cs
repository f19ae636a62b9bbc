// Base of the layout groups: each layout pass a group places its active children (those without
// LayoutElement.ignoreLayout) inside its rectangle minus padding. Placed children are anchored to the
// group's top-left corner; their pivots are kept.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

public abstract class LayoutGroup : Behaviour
{
    public RectOffset padding { get; set; } = new();
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform rectTransform => UiUtil.RectOf(gameObject);

    internal abstract void SetLayout();

    internal abstract float PreferredSize(int axis);

    protected List<RectTransform> LayoutChildren()
    {
        var list = new List<RectTransform>();
        foreach (var c in transform.Children)
            if (c is RectTransform rt && c.gameObject.activeSelf && !LayoutUtility.IgnoresLayout(rt)) list.Add(rt);
        return list;
    }

    /// <summary>Places a child with its top-left corner at (x, y) measured from the group's top-left (y down), with the given size.</summary>
    protected void Place(RectTransform child, float x, float y, float w, float h, bool setW, bool setH)
    {
        var size = child.rect.size;
        if (setW) size.X = w;
        if (setH) size.Y = h;
        child.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        child.sizeDelta = size;
        var piv = child.pivot;
        child.anchoredPosition = new Vector2(x + size.X * piv.X, -(y + size.Y * (1 - piv.Y)));
    }

    protected static float AlignFactor(TextAnchor a, int axis)
    {
        int col = (int)a % 3, row = (int)a / 3;
        return axis == 0 ? col * 0.5f : row * 0.5f;
    }
}
