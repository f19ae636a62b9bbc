using System.Numerics;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

/// <summary>
/// How world-space canvases meet the screen: through the main camera (world units to screen pixels,
/// y up), unless a host installs its own conversion; without a camera world units are screen pixels.
/// </summary>
public static class UiWorldCamera
{
    public static Func<Vector3, Vector2>? WorldToScreen { get; set; }
    public static Func<Vector2, Vector3>? ScreenToWorld { get; set; }

    public static Vector2 ToScreen(Vector3 world)
    {
        if (WorldToScreen is { } f) return f(world);
        if (Camera.main is { } cam) { var s = cam.WorldToScreenPoint(world); return new Vector2(s.X, s.Y); }
        return new Vector2(world.X, world.Y);
    }

    public static Vector3 ToWorld(Vector2 screen)
    {
        if (ScreenToWorld is { } f) return f(screen);
        if (Camera.main is { } cam) { var w = cam.ScreenToWorldPoint(new Vector3(screen, 0)); return w with { Z = 0 }; }
        return new Vector3(screen.X, screen.Y, 0);
    }
}
