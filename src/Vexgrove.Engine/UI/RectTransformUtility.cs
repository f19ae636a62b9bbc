using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

/// <summary>Conversions between screen pixels (y up) and UI element space.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point of an element's own space under a screen point. The camera argument is accepted for
    /// callers that pass one and ignored: overlay canvases need none and world-space canvases use the
    /// world camera. False only when the element is degenerate (zero scale).
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, object? cam, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        var s = rect.lossyScale;
        if (s.X == 0 || s.Y == 0) return false;
        var world = IsWorld(rect) ? UiWorldCamera.ToWorld(screenPoint) : new Vector3(screenPoint, 0);
        var l = rect.InverseTransformPoint(world);
        localPoint = new Vector2(l.X, l.Y);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, object? cam, out Vector3 worldPoint)
    {
        worldPoint = IsWorld(rect) ? UiWorldCamera.ToWorld(screenPoint) : new Vector3(screenPoint, 0);
        return rect.lossyScale.X != 0 && rect.lossyScale.Y != 0;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, object? cam = null)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var l) && rect.rect.Contains(l);

    public static Vector2 WorldToScreenPoint(object? cam, Vector3 worldPoint) => new(worldPoint.X, worldPoint.Y);

    private static bool IsWorld(Transform t)
    {
        var c = t.gameObject.GetComponentInParent<Canvas>();
        return c is not null && c.rootCanvas.renderMode == RenderMode.WorldSpace;
    }
}
