/*
 * Works out the size a row or column of children asks for and places the children inside the
 * group's rectangle. PreferredSize answers per axis: a sum along MainAxis, the largest child
 * across it. SetLayout measures the children along the main axis, hands out the free space, then
 * walks them once in order to place each. Both measure through ChildSize, so the size reported and
 * the starting sizes laid out agree.
 */
using System.Numerics;

namespace Vexgrove.Engine.UI;

/// <summary>
/// Lines children up along one axis. With childControlWidth/Height the group sets the children's
/// sizes (preferred size, plus a share of free space by flexible size, or all the cross space when
/// force-expanded); without, children keep their own sizes and the block is aligned by childAlignment.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }
    public bool childControlWidth { get; set; }
    public bool childControlHeight { get; set; }
    public bool childForceExpandWidth { get; set; }
    public bool childForceExpandHeight { get; set; }
    public bool reverseArrangement { get; set; }

    protected abstract int MainAxis { get; }

    private bool Control(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    private bool Expand(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    /// <summary>
    /// A child that is not controlled is measured by its current rectangle, so its own size still
    /// counts in the sums.
    /// </summary>
    private float ChildSize(RectTransform c, int axis)
        => Control(axis) ? LayoutUtility.GetPreferredSize(c, axis) : LayoutUtility.Get(c.rect.size, axis);

    internal override float PreferredSize(int axis)
    {
        var kids = LayoutChildren();
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        if (axis == MainAxis)
        {
            float sum = 0;
            foreach (var k in kids) sum += ChildSize(k, axis);
            // There is one gap fewer than children, and Max keeps an empty group from subtracting
            // a gap. Children of 30 and 50 with spacing 10 and padding 10 give 10 + 80 + 10 = 100.
            return pad + sum + spacing * Math.Max(0, kids.Count - 1);
        }
        float max = 0;
        foreach (var k in kids) max = Math.Max(max, ChildSize(k, axis));
        return pad + max;
    }

    internal override void SetLayout()
    {
        var kids = LayoutChildren();
        if (reverseArrangement) kids.Reverse();
        var r = rectTransform.rect;
        int main = MainAxis, cross = 1 - main;
        float availMain = (main == 0 ? r.width - padding.horizontal : r.height - padding.vertical);
        float availCross = (cross == 0 ? r.width - padding.horizontal : r.height - padding.vertical);
        int n = kids.Count;
        if (n == 0) return;
        var sizes = new float[n];
        var flex = new float[n];
        float sum = 0, sumFlex = 0;
        for (int i = 0; i < n; i++)
        {
            sizes[i] = ChildSize(kids[i], main);
            // Force-expand raises a weight to at least 1, so rigid children share too. An
            // uncontrolled axis gets weight 0 because its children must not be resized.
            flex[i] = Control(main) ? Math.Max(LayoutUtility.GetFlexibleSize(kids[i], main), Expand(main) ? 1f : 0f) : 0f;
            sum += sizes[i];
            sumFlex += flex[i];
        }
        // When this is zero or negative, no branch below applies: sizes stay as measured and the
        // line starts at 0.
        float free = availMain - sum - spacing * (n - 1);
        float start = 0, slotExtra = 0;
        if (free > 0 && sumFlex > 0)
        {
            // Free space of 90 with weights 1 and 2 adds 30 and 60.
            for (int i = 0; i < n; i++) sizes[i] += free * flex[i] / sumFlex;
        }
        else if (free > 0 && !Control(main) && Expand(main))
        {
            // Children keep their size, but each gets an equally widened slot. With 60 free and
            // three children the slots gain 20 each, and the half added to mainPos centres each
            // child, the first one 10 in.
            slotExtra = free / n;
        }
        else if (free > 0)
        {
            start = free * AlignFactor(childAlignment, main);
        }
        float pos = start;
        float alignCross = AlignFactor(childAlignment, cross);
        for (int i = 0; i < n; i++)
        {
            var k = kids[i];
            float cs;
            if (Control(cross))
                cs = Expand(cross) || LayoutUtility.GetFlexibleSize(k, cross) > 0 ? availCross : LayoutUtility.GetPreferredSize(k, cross);
            else cs = LayoutUtility.Get(k.rect.size, cross);
            float crossPos = (availCross - cs) * alignCross;
            float mainPos = pos + slotExtra * 0.5f;
            if (main == 0) Place(k, padding.left + mainPos, padding.top + crossPos, sizes[i], cs, Control(0), Control(1));
            else Place(k, padding.left + crossPos, padding.top + mainPos, cs, sizes[i], Control(0), Control(1));
            pos += sizes[i] + slotExtra + spacing;
        }
    }
}
