using System.Numerics;

namespace Vexgrove.Engine.UI;

/// <summary>
/// How world-space canvases meet the screen. The game's camera installs these (world units to screen
/// pixels, y up); until then world units are taken as screen pixels.
/// </summary>
public static class UiWorldCamera
{
    public static Func<Vector3, Vector2>? WorldToScreen { get; set; }
    public static Func<Vector2, Vector3>? ScreenToWorld { get; set; }

    public static Vector2 ToScreen(Vector3 world) => WorldToScreen?.Invoke(world) ?? new Vector2(world.X, world.Y);

    public static Vector3 ToWorld(Vector2 screen) => ScreenToWorld?.Invoke(screen) ?? new Vector3(screen.X, screen.Y, 0);
}
