namespace Vexgrove.Engine.Rendering;

/// <summary>The window's size in pixels (the headless host keeps the reference portrait size).</summary>
public static class Screen
{
    public static int width { get; set; } = 720;
    public static int height { get; set; } = 1280;
    public static int sleepTimeout { get; set; }
}
