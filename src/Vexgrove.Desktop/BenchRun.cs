// `vexgrove --bench-run N [--map M] [--frames F]`: the run scene in the window with its HUD, map M's
// waves, and N plain monsters added round the hero at the start (the hero cannot die), frame rate
// uncapped. After the monsters are all out and 120 frames of warm-up, F frames (default 600) are
// timed; prints frames per second, the slowest frame and the process's peak working set, and writes
// {"ev":"bench_run",...} to the report. With --bench-effects K the same F frames are then timed again
// while the hero's caster keeps K skill objects alive (rings, zones, whirlwinds, orbs and strikes
// among the crowd), and the rate with them is printed beside the rate without them.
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
    /// <summary>The skill slots the effects phase casts in turn, as a fight mixes them: mostly shots, rays and strikes, some zones and rings.</summary>
    private static readonly int[] EffectSlots = [7, 14, 2, 7, 12, 22, 7, 24, 9, 0, 7, 14, 2, 7, 23, 1, 7, 11, 4, 25];

    public static int Run(int monsters, int? map, int frames, int effects = 0, string? screenshot = null)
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
            var (fps, worst) = Timed(frames, null);
            var alive = GameObject.FindGameObjectsWithTag("Zombie").Length;
            if (effects > 0)
            {
                var live = new List<GameObject>();
                var keep = KeepEffects(live, effects);
                for (int i = 0; i < 120; i++) { keep(); Frame(); }
                var (withFps, withWorst) = Timed(frames, keep);
                string P(double v) => v.ToString("F0", CultureInfo.InvariantCulture);
                Console.WriteLine($"bench-run effects: {live.Count(o => o)} live skill objects: {P(withFps)} fps (slowest frame {withWorst.ToString("F1", CultureInfo.InvariantCulture)} ms) against {P(fps)} fps without: {P(100 * withFps / fps)} %");
                Report.Write("bench_run_effects", ("effects", live.Count(o => o)), ("fps", Math.Round(withFps)), ("fps_without", Math.Round(fps)), ("ratio", Math.Round(withFps / fps, 3)));
            }
            if (screenshot is not null) Window.SaveLastFrame(screenshot, Frame);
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

    private static (double fps, double worst) Timed(int frames, Action? before)
    {
        var timer = Stopwatch.StartNew();
        double worst = 0;
        for (int i = 0; i < frames; i++)
        {
            var t0 = timer.Elapsed.TotalMilliseconds;
            before?.Invoke();
            Frame();
            worst = Math.Max(worst, timer.Elapsed.TotalMilliseconds - t0);
        }
        return (frames / timer.Elapsed.TotalSeconds, worst);
    }

    // Tops the live skill objects up to `count`, each placed by the hero's caster at a monster of the crowd.
    private static Action KeepEffects(List<GameObject> live, int count)
    {
        int next = 0;
        return () =>
        {
            var hero = GameObject.FindWithTag("Player");
            var caster = hero?.GetComponent<Vexgrove.Game.Skills.TaoKill>();
            if (caster is null) return;
            live.RemoveAll(o => !o);
            var crowd = GameObject.FindGameObjectsWithTag("Zombie");
            var h = hero!.transform.position;
            for (int guard = 0; live.Count < count && guard < count; guard++)
            {
                var at = crowd.Length > 0 ? crowd[next % crowd.Length].transform.position : h;
                int slot = EffectSlots[next++ % EffectSlots.Length];
                var obj = caster.Spawn(slot, new System.Numerics.Vector2(at.X, at.Y), child: slot is 4 or 20);
                if (obj is null) break;
                live.Add(obj);
            }
        };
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
