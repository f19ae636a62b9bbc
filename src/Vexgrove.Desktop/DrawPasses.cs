namespace Vexgrove.Desktop;

/// <summary>What the window draws each frame, in order: world passes (inside the camera), then screen passes (UI).</summary>
public static class DrawPasses
{
    private static readonly List<(int order, Action draw)> World = new();
    private static readonly List<(int order, Action draw)> ScreenPasses = new();

    public static void AddWorld(int order, Action draw) { World.Add((order, draw)); World.Sort((a, b) => a.order.CompareTo(b.order)); }
    public static void AddScreen(int order, Action draw) { ScreenPasses.Add((order, draw)); ScreenPasses.Sort((a, b) => a.order.CompareTo(b.order)); }

    internal static void DrawWorld() { foreach (var p in World) p.draw(); }
    internal static void DrawScreen() { foreach (var p in ScreenPasses) p.draw(); }
}
