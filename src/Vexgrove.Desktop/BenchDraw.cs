// `vexgrove --bench-draw N [--frames F]`: how fast a frame of N atlas sprites (40 px) draws, three ways
// in one window and one run: a bare Raylib loop of N textured quads from the atlas (the ceiling), the
// game's world pass (N SpriteRenderers under the camera), and the UI pass (N Images on a canvas); the
// frame loop (event system, layout) runs in all three. Uncapped frame rate, 720 x 1280 portrait, three
// rounds of F frames (default 150) each, best round kept. Prints one line and writes
// {"ev":"bench_draw",...} to the report.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vexgrove.Desktop.Art;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using EngineScreen = Vexgrove.Engine.Rendering.Screen;
using RRect = Raylib_cs.Rectangle;

namespace Vexgrove.Desktop;

internal static class BenchDraw
{
    public static int Run(int count, int frames)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new OptionException("--bench-draw needs a display (run under Xvfb: xvfb-run -a vexgrove --bench-draw 5000)");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Window.ReferenceWidth, Window.ReferenceHeight, "Vexgrove bench");
        Raylib.SetTargetFPS(0);
        try
        {
            DesktopPlatform.Init();
            var atlas = AtlasTexture.Current ?? throw new OptionException("--bench-draw needs the art atlas in content/art");
            var names = atlas.Atlas.Names.Where(n => n.StartsWith("monster_", StringComparison.Ordinal) && n.Contains("_idle_")).Take(64).ToArray();
            if (names.Length == 0) names = ["Coin"];
            var rng = new Random(7);
            const float px = 40;
            var places = Enumerable.Range(0, count).Select(_ => new Vector2(rng.Next(0, Window.ReferenceWidth), rng.Next(0, Window.ReferenceHeight))).ToArray();

            // one world holds both the sprites and the canvas; each way switches the other off
            GameLoop.Reset();
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            var camera = cam.AddComponent<Camera>();
            EngineScreen.width = Window.ReferenceWidth;
            EngineScreen.height = Window.ReferenceHeight;
            float ppu = camera.pixelsPerUnit;
            var sprites = new GameObject("Sprites");
            for (int i = 0; i < count; i++)
            {
                var go = new GameObject("s" + i, sprites.transform);
                var p = places[i];
                go.transform.position = new Vector3((p.X - Window.ReferenceWidth / 2f) / ppu, (p.Y - Window.ReferenceHeight / 2f) / ppu, 0);
                var sr = go.AddComponent<SpriteRenderer>();
                sr.sprite = names[i % names.Length];
                sr.size = new Vector2(px / ppu, px / ppu);
            }
            var canvas = UiFactory.Canvas("Bench");
            for (int i = 0; i < count; i++)
            {
                var img = UiFactory.Image("i", canvas.transform, names[i % names.Length]);
                img.rectTransform.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), places[i], new Vector2(px, px));
                img.raycastTarget = false;
            }

            void Bare()
            {
                for (int i = 0; i < count; i++)
                {
                    var s = atlas.Get(names[i % names.Length]);
                    var p = places[i];
                    Raylib.DrawTexturePro(atlas.Texture, new RRect(s.X, s.Y, s.Width, s.Height), new RRect(p.X, Window.ReferenceHeight - p.Y, px, px), new Vector2(px / 2, px / 2), 0, Raylib_cs.Color.White);
                }
            }

            // the machine's load changes while we measure: three rounds of the three ways, best of each
            double bare = 0, world = 0, ui = 0;
            for (int round = 0; round < 3; round++)
            {
                sprites.SetActive(false);
                canvas.gameObject.SetActive(false);
                bare = Math.Max(bare, Measure(frames, Bare));
                sprites.SetActive(true);
                world = Math.Max(world, Measure(frames, DrawPasses.DrawWorld));
                sprites.SetActive(false);
                canvas.gameObject.SetActive(true);
                ui = Math.Max(ui, Measure(frames, DrawPasses.DrawScreen));
            }

            string F(double v) => v.ToString("F0", CultureInfo.InvariantCulture);
            string Pct(double v) => (100 * v / bare).ToString("F0", CultureInfo.InvariantCulture);
            Console.WriteLine($"bench-draw {count} sprites of {px} px, best of 3 x {frames} frames: bare Raylib {F(bare)} fps; world pass {F(world)} fps ({Pct(world)} %); UI pass {F(ui)} fps ({Pct(ui)} %)");
            Report.Write("bench_draw", ("sprites", count), ("bare_fps", Math.Round(bare)), ("world_fps", Math.Round(world)), ("ui_fps", Math.Round(ui)));
            return 0;
        }
        finally
        {
            DesktopPlatform.Shutdown();
            Raylib.CloseWindow();
        }
    }

    private static double Measure(int frames, Action draw)
    {
        // a few frames to warm up (JIT, texture upload), then the timed ones
        for (int i = 0; i < 10 + frames; i++)
        {
            if (i == 10) Timer.Restart();
            EngineScreen.width = Raylib.GetScreenWidth();
            EngineScreen.height = Raylib.GetScreenHeight();
            GameLoop.Step(1f / 60f);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(28, 34, 51, 255));
            draw();
            Raylib.EndDrawing();
        }
        return frames / Timer.Elapsed.TotalSeconds;
    }

    private static readonly Stopwatch Timer = new();
}
