namespace Vexgrove.Engine.UI;

/// <summary>Runs the layout of one subtree at once, for code that reads positions before the frame's layout pass.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root) => LayoutPass.Rebuild(root);

    public static void MarkLayoutForRebuild(RectTransform root) { }
}
