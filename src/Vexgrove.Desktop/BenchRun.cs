// `vexgrove --bench-run N [--map M] [--frames F]`: the run scene in the window with its HUD, map M's
// waves, and N plain monsters added round the hero at the start (the hero cannot die), frame rate
// uncapped. After the monsters are all out and 120 frames of warm-up, F frames (default 600) are
// timed; prints frames per second, the slowest frame and the process's peak working set, and writes
// {"ev":"bench_run",...} to the report.
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Scenes;
using EngineScreen = Vexgrove.Engine.Rendering.Screen;

namespace Vexgrove.Desktop;

internal static class BenchRun
{
    public static int Run(int monsters, int? map, int frames)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new OptionException("--bench-run needs a display (run under Xvfb: xvfb-run -a vexgrove --bench-run 500)");
        DevOptions.Invulnerable = true;
        TaoQuai.Level_Load = map ?? 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Window.ReferenceWidth, Window.ReferenceHeight, "Vexgrove bench");
        Raylib.SetTargetFPS(0);
        try
        {
            DesktopPlatform.Init();
            SceneManager.LoadNow(RunScene.Name);
            for (int i = 0; i < 180 && GameObject.FindWithTag("Player") == null; i++) Frame();
            // The map's own waves play; the crowd is topped up with plain monsters of its first kind.
            var director = GameObject.FindWithTag("Taoquai")?.GetComponent<TaoQuai>();
            for (int i = GameObject.FindGameObjectsWithTag("Zombie").Length; director != null && i < monsters; i++) director.TaoLinh(0);
            for (int i = 0; i < 120; i++) Frame();
            var timer = Stopwatch.StartNew();
            double worst = 0;
            for (int i = 0; i < frames; i++)
            {
                var t0 = timer.Elapsed.TotalMilliseconds;
                Frame();
                worst = Math.Max(worst, timer.Elapsed.TotalMilliseconds - t0);
            }
            double fps = frames / timer.Elapsed.TotalSeconds;
            var alive = GameObject.FindGameObjectsWithTag("Zombie").Length;
            using var self = Process.GetCurrentProcess();
            self.Refresh();
            double peakMb = self.PeakWorkingSet64 / (1024.0 * 1024.0);
            string F(double v, string f = "F0") => v.ToString(f, CultureInfo.InvariantCulture);
            Console.WriteLine($"bench-run map {TaoQuai.Level_Load}, {alive} monsters, {frames} frames: {F(fps)} fps, slowest frame {F(worst, "F1")} ms, peak working set {F(peakMb)} MiB");
            Report.Write("bench_run", ("monsters", alive), ("fps", Math.Round(fps)), ("worst_ms", Math.Round(worst, 1)), ("peak_mb", Math.Round(peakMb)));
            return 0;
        }
        finally
        {
            DesktopPlatform.Shutdown();
            Raylib.CloseWindow();
        }
    }

    private static void Frame()
    {
        EngineScreen.width = Raylib.GetScreenWidth();
        EngineScreen.height = Raylib.GetScreenHeight();
        DesktopPlatform.BeforeFrame();
        GameLoop.Step(Math.Max(Raylib.GetFrameTime(), 1f / 240f));
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(28, 34, 51, 255));
        DrawPasses.DrawWorld();
        DrawPasses.DrawScreen();
        Raylib.EndDrawing();
    }
}
