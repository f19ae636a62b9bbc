// `vexgrove --bench-run N [--map M] [--frames F]`: the run scene in the window with its HUD, map M's
// waves, and N plain monsters added round the hero at the start (the hero cannot die), frame rate
// uncapped. After the monsters are all out and 120 frames of warm-up, F frames (default 600) are
// timed; prints frames per second, the slowest frame and the process's peak working set, and writes
// {"ev":"bench_run",...} to the report. With --bench-attack the same frames are first timed with the
// basic attack, the kill rewards and the hero's pickup circles switched off, then on again, so the
// two figures come from one run.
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
    public static int Run(int monsters, int? map, int frames, string? screenshot = null, bool attack = false)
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
            if (attack)
            {
                AttackLive(false);
                for (int i = 0; i < 60; i++) Frame();
                var off = Stopwatch.StartNew();
                for (int i = 0; i < frames; i++) Frame();
                double offFps = frames / off.Elapsed.TotalSeconds;
                AttackLive(true);
                for (int i = 0; i < 60; i++) Frame();
                var on = Stopwatch.StartNew();
                for (int i = 0; i < frames; i++) Frame();
                double onFps = frames / on.Elapsed.TotalSeconds;
                string G(double v) => v.ToString("F0", CultureInfo.InvariantCulture);
                Console.WriteLine($"bench-run attack: without {G(offFps)} fps, with attack, gems and fly-ins {G(onFps)} fps ({(onFps / offFps).ToString("F2", CultureInfo.InvariantCulture)} of it)");
                Report.Write("bench_attack", ("off_fps", Math.Round(offFps)), ("on_fps", Math.Round(onFps)));
            }
            FrameProfile.Clear();
            _updateTicks = _drawTicks = 0;
            var timer = Stopwatch.StartNew();
            double worst = 0;
            for (int i = 0; i < frames; i++)
            {
                var t0 = timer.Elapsed.TotalMilliseconds;
                Frame();
                worst = Math.Max(worst, timer.Elapsed.TotalMilliseconds - t0);
            }
            double fps = frames / timer.Elapsed.TotalSeconds;
            if (screenshot is not null) Frame(screenshot);
            double update = FrameProfile.Ms(_updateTicks) / frames;
            double physicsStep = FrameProfile.PhysicsSteps > 0 ? FrameProfile.Ms(FrameProfile.PhysicsTicks) / FrameProfile.PhysicsSteps : 0;
            double physicsFrame = FrameProfile.Ms(FrameProfile.PhysicsTicks) / frames;
            double drawList = FrameProfile.Ms(FrameProfile.DrawListTicks) / frames;
            double raster = FrameProfile.Ms(_drawTicks) / frames - drawList;
            var alive = GameObject.FindGameObjectsWithTag("Zombie").Length;
            using var self = Process.GetCurrentProcess();
            self.Refresh();
            double peakMb = self.PeakWorkingSet64 / (1024.0 * 1024.0);
            string F(double v, string f = "F0") => v.ToString(f, CultureInfo.InvariantCulture);
            Console.WriteLine($"bench-run map {TaoQuai.Level_Load}, {alive} monsters, {frames} frames: {F(fps)} fps, slowest frame {F(worst, "F1")} ms, peak working set {F(peakMb)} MiB");
            Console.WriteLine($"  per frame: update {F(update, "F2")} ms (physics {F(physicsFrame, "F2")} ms, {F(physicsStep, "F2")} ms a step), draw list {F(drawList, "F2")} ms ({Vexgrove.Desktop.Rendering.WorldDraw.LastItemCount} items), rasteriser {F(raster, "F2")} ms");
            Report.Write("bench_run", ("monsters", alive), ("fps", Math.Round(fps)), ("worst_ms", Math.Round(worst, 1)), ("peak_mb", Math.Round(peakMb)),
                ("update_ms", Math.Round(update, 2)), ("physics_step_ms", Math.Round(physicsStep, 2)), ("draw_list_ms", Math.Round(drawList, 2)), ("raster_ms", Math.Round(raster, 2)));
            return 0;
        }
        finally
        {
            DesktopPlatform.Shutdown();
            Raylib.CloseWindow();
        }
    }

    // The basic attack, the kill rewards and the hero's attack and pickup circles, on or off.
    private static void AttackLive(bool on)
    {
        foreach (var b in EngineObject.FindObjectsOfType<Vexgrove.Game.Run.BuffSpeedCS>()) b.enabled = on;
        foreach (var b in EngineObject.FindObjectsOfType<TaoExp>()) b.enabled = on;
        var hero = GameObject.FindWithTag("Player");
        if (hero is null) return;
        foreach (var name in new[] { "DirectionAttack", "DirectionNemDao", "PickupEXP", "PickUP" })
            hero.transform.Find(name)?.gameObject.SetActive(on);
    }

    private static long _updateTicks, _drawTicks;

    private static void Frame(string? screenshot = null)
    {
        EngineScreen.width = Raylib.GetScreenWidth();
        EngineScreen.height = Raylib.GetScreenHeight();
        DesktopPlatform.BeforeFrame();
        long t0 = Stopwatch.GetTimestamp();
        GameLoop.Step(Math.Max(Raylib.GetFrameTime(), 1f / 240f));
        long t1 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(28, 34, 51, 255));
        DrawPasses.DrawWorld();
        DrawPasses.DrawScreen();
        if (screenshot is not null) Window.SaveScreenshot(screenshot);
        Raylib.EndDrawing();
        _updateTicks += t1 - t0;
        _drawTicks += Stopwatch.GetTimestamp() - t1;
    }
}
