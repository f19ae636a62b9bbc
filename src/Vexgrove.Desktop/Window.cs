// The real window: Raylib, portrait 720 x 1280 by default (resizable), 60 fps cap. Each frame steps
// the game by the real frame time, then draws the world passes inside the camera and the screen passes.
using Raylib_cs;
using Vexgrove.Engine.Core;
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
            if (o.Press is { } press) Vexgrove.Game.Common.DevPress.Start(press);
            SceneManager.LoadNow(scene);
            int frames = o.Frames ?? int.MaxValue;
            for (int i = 0; i < frames && !Raylib.WindowShouldClose() && !GameServices.QuitRequested; i++)
            {
                EngineScreen.width = Raylib.GetScreenWidth();
                EngineScreen.height = Raylib.GetScreenHeight();
                int fps = Vexgrove.Engine.Device.Application.targetFrameRate;
                if (fps != _appliedFps) { Raylib.SetTargetFPS(fps > 0 ? fps : 60); _appliedFps = fps; }
                DesktopPlatform.BeforeFrame();
                GameLoop.Step(Raylib.GetFrameTime());
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(28, 34, 51, 255));
                DrawPasses.DrawWorld();
                DrawPasses.DrawScreen();
                bool last = i == frames - 1;
                if (last && o.Screenshot is not null) SaveScreenshot(o.Screenshot);
                Raylib.EndDrawing();
            }
            return 0;
        }
        finally
        {
            DesktopPlatform.Shutdown();
            Raylib.CloseWindow();
        }
    }

    /// <summary>One more frame, saved as PNG (the benchmarks' --screenshot).</summary>
    internal static void SaveLastFrame(string path, Action frame)
    {
        frame();
        Raylib.BeginDrawing();
        DrawPasses.DrawWorld();
        DrawPasses.DrawScreen();
        SaveScreenshot(path);
        Raylib.EndDrawing();
    }

    private static void SaveScreenshot(string path)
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
