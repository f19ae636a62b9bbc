namespace Vexgrove.Engine.Rendering;

/// <summary>
/// The window's size in pixels (the headless host keeps the reference portrait size). SetResolution
/// asks for a new window size: the desktop listens to ResolutionRequested and resizes; headless the
/// size simply changes.
/// </summary>
public static class Screen
{
    public static int width { get; set; } = 720;
    public static int height { get; set; } = 1280;
    public static int sleepTimeout { get; set; }
    public static bool fullScreen { get; set; }

    /// <summary>The display's own size (the desktop fills it in).</summary>
    public static Resolution currentResolution { get; set; } = new(720, 1280, 60);

    /// <summary>(width, height, fullscreen) asked by the game.</summary>
    public static event Action<int, int, bool>? ResolutionRequested;

    public static void SetResolution(int width, int height, bool fullscreen)
    {
        if (width <= 0 || height <= 0) return;
        Screen.width = width;
        Screen.height = height;
        fullScreen = fullscreen;
        ResolutionRequested?.Invoke(width, height, fullscreen);
    }
}
