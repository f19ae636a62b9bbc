// The real window: Raylib, portrait 720 x 1280 by default (resizable), 60 fps cap. Each frame steps
// the game by the real frame time, then draws the world passes inside the camera and the screen passes.
using Raylib_cs;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using EngineScreen = Vexgrove.Engine.Rendering.Screen;

namespace Vexgrove.Desktop;

public static class Window
{
    public const int ReferenceWidth = 720, ReferenceHeight = 1280;
    private static int _appliedFps = int.MinValue;

    public static int Run(LaunchOptions o, string scene)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new OptionException("no display to open a window on; use --headless, or run under Xvfb (xvfb-run -a vexgrove ...)");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(ReferenceWidth, ReferenceHeight, "Vexgrove");
        if (!Raylib.IsWindowReady())
            throw new OptionException("the window could not be opened; use --headless, or run under Xvfb");
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            DesktopPlatform.Init();
            RenderSize.Install();
            if (o.Press is { } press) Vexgrove.Game.Common.DevPress.Start(press);
            // The picture tutorial is for a player at the window, not for a start driven by the command line.
            Vexgrove.Game.Menu.Showhuongdan.Enabled = o.Press is null && o.ChooseServer is null && o.Frames is null;
            SceneManager.LoadNow(scene);
            int frames = o.Frames ?? int.MaxValue;
            DateTime? closing = null;
            for (int i = 0; i < frames; i++)
            {
                // Closing the window (or quitting from the game) lets the posts in flight be answered
                // first, so what the player just did reaches the server; the wait is bounded.
                if (closing is null && (Raylib.WindowShouldClose() || GameServices.QuitRequested))
                    closing = DateTime.UtcNow + Program.QuitGrace;
                if (closing is { } until && (MainThread.InFlight == 0 || DateTime.UtcNow >= until)) break;
                RenderSize.BeginFrame();
                DesktopPlatform.BeforeFrame();
                int fps = FrameRate(); // after the input is read: it counts as activity
                if (fps != _appliedFps) { Raylib.SetTargetFPS(fps); _appliedFps = fps; }
                GameLoop.Step(Raylib.GetFrameTime());
                if (GameLoop.SceneBuiltThisStep && i < frames - 1)
                {
                    // A scene built at the end of this step has not run its start-up yet: drawing it would
                    // flash panels before they hide and a HUD before it is laid out. Input is still read.
                    Raylib.PollInputEvents();
                    continue;
                }
                Raylib.BeginDrawing();
                RenderSize.BeginDraw();
                Raylib.ClearBackground(new Color(28, 34, 51, 255));
                DrawPasses.DrawWorld();
                DrawPasses.DrawScreen();
                RenderSize.EndDraw();
                bool last = i == frames - 1;
                if (last && o.Screenshot is not null) SaveScreenshot(o.Screenshot);
                Raylib.EndDrawing();
                if (i == 0) ReportFirstFrame();
            }
            return 0;
        }
        finally
        {
            RenderSize.Shutdown();
            DesktopPlatform.Shutdown();
            Raylib.CloseWindow();
        }
    }

    private static readonly System.Diagnostics.Stopwatch SinceInput = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>The game's rate, or the idle rate once nobody has touched a menu screen for a while (the
    /// window then sleeps between frames instead of redrawing the same picture 60 times a second).</summary>
    private static int FrameRate()
    {
        var mouse = InputState.mousePosition;
        if (InputState.anyKey || InputState.touchCount > 0 || InputState.GetMouseButton(0) || InputState.GetMouseButton(1) ||
            mouse != _lastMouse || InputState.mouseScrollDelta != System.Numerics.Vector2.Zero || InputState.inputString.Length > 0 ||
            Raylib.IsWindowResized() || Raylib.IsWindowFocused() != _focused)
            SinceInput.Restart();
        _lastMouse = mouse;
        _focused = Raylib.IsWindowFocused();
        int target = Vexgrove.Engine.Device.Application.targetFrameRate;
        int full = target > 0 ? target : 60;
        int idle = Vexgrove.Engine.Device.Application.idleFrameRate;
        bool idling = idle > 0 && idle < full && Vexgrove.Engine.Device.Application.idleAllowed &&
                      SinceInput.Elapsed.TotalSeconds >= Vexgrove.Engine.Device.Application.idleAfterSeconds;
        return idling ? idle : full;
    }

    private static System.Numerics.Vector2 _lastMouse;
    private static bool _focused;

    /// <summary>How long the player waited for a picture: process start to the first frame shown.</summary>
    private static void ReportFirstFrame()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        var ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
        Report.Write("first_frame", ("ms", Math.Round(ms)));
    }

    internal static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(img, full)) Log.Error($"screenshot could not be written to {full}");
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }
}
