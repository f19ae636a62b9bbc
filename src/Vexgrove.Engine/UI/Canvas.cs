// The root of a UI tree. A screen-space canvas covers the window: its rectangle is the window size
// divided by the scale factor, where the scale factor interpolates (in log space) between
// width / reference width and height / reference height by matchWidthOrHeight (0 = width, 1 = height).
// Its transform is placed so that world coordinates below it are screen pixels (origin bottom-left,
// y up). A world-space canvas keeps the transform its owner gives it; its units are world units.
// Root canvases draw in sortingOrder, then creation order; a nested canvas draws in hierarchy order.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> Enabled = new();
    private static long _nextOrder;
    internal long CreationOrder = ++_nextOrder;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    public Vector2 referenceResolution { get; set; } = new(720, 1280);
    public float matchWidthOrHeight { get; set; } = 0.5f;
    public int sortingOrder { get; set; }
    /// <summary>World units per canvas unit for a world-space canvas's children (its transform scale applies on top).</summary>
    public float referencePixelsPerUnit { get; set; } = 100f;

    public float scaleFactor { get; private set; } = 1f;

    public RectTransform rectTransform => UiUtil.RectOf(gameObject);

    public bool isRootCanvas => transform.parent is null || transform.parent.gameObject.GetComponentInParent<Canvas>() is null;

    public Canvas rootCanvas
    {
        get
        {
            Canvas c = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } pc) c = pc;
            return c;
        }
    }

    /// <summary>The enabled root canvases in drawing order.</summary>
    public static IReadOnlyList<Canvas> RootCanvases
    {
        get
        {
            var list = new List<Canvas>();
            foreach (var c in Enabled)
                if (c && c.isActiveAndEnabled && c.isRootCanvas) list.Add(c);
            list.Sort((a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.CreationOrder.CompareTo(b.CreationOrder));
            return list;
        }
    }

    protected override void Awake()
    {
        UiSystem.Install();
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
        UpdateScale();
    }

    protected override void OnEnable()
    {
        if (!Enabled.Contains(this)) Enabled.Add(this);
        UpdateScale();
    }

    protected override void OnDisable() => Enabled.Remove(this);

    protected override void OnDestroy() => Enabled.Remove(this);

    /// <summary>Fits a screen-space root canvas to the current window size.</summary>
    public void UpdateScale()
    {
        if (renderMode == RenderMode.WorldSpace || !isRootCanvas) return;
        float w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        var rr = referenceResolution;
        float lw = MathF.Log2(w / Math.Max(1f, rr.X)), lh = MathF.Log2(h / Math.Max(1f, rr.Y));
        float m = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        scaleFactor = MathF.Pow(2f, lw + (lh - lw) * m);
        var rt = rectTransform;
        rt.localRotationZ = 0;
        rt.localScale = new Vector3(scaleFactor, scaleFactor, 1f);
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(w / scaleFactor, h / scaleFactor);
        rt.localPosition = new Vector3(w * 0.5f, h * 0.5f, 0f);
    }

    internal static void UpdateAll()
    {
        foreach (var c in Enabled.ToArray())
            if (c && c.isActiveAndEnabled) c.UpdateScale();
    }

    internal static void ResetAll() => Enabled.Clear();
}
