using System.Numerics;
using Raylib_cs;
using Vexgrove.Desktop.Art;
using Vexgrove.Engine.Rendering;
using RColor = Raylib_cs.Color;
using EngineScreen = Vexgrove.Engine.Rendering.Screen;

namespace Vexgrove.Desktop.Tests;

// Once the game asks for a render size (the settings' graphics level, applied with the menu) every frame
// is drawn into a texture and then into the window: the window must show the picture the direct path shows.
public class RenderSizeTests
{
    [Fact]
    public void A_frame_drawn_at_its_own_render_size_shows_see_through_sprites_as_the_direct_frame_does()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display: run scripts/test (it starts Xvfb)");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(256, 256, "render size");
        var before = SpriteAtlas.Current;
        try
        {
            using var atlas = AtlasTexture.Load(Path.Combine(AppContext.BaseDirectory, "content"));
            void Scene()
            {
                Raylib.ClearBackground(new RColor(28, 34, 51, 255));
                atlas.DrawSprite(atlas.Get("ground_grass_0"), new Raylib_cs.Rectangle(0, 0, 256, 256), 0, RColor.White);
                atlas.DrawSprite(atlas.Get("glow_shadow"), new Raylib_cs.Rectangle(10, 10, 180, 180), 0, new RColor(255, 255, 255, 200));
                atlas.DrawSprite(atlas.Get("ring_fire"), new Raylib_cs.Rectangle(70, 60, 160, 160), 20, RColor.White);
                Raylib.DrawCircleV(new Vector2(190, 190), 40, new RColor(20, 20, 30, 110));
                Raylib.DrawText("Lv 12", 10, 230, 20, new RColor(255, 255, 255, 200));
            }

            var direct = Frame(offscreen: false, Scene);
            RenderSize.Install();
            EngineScreen.SetResolution(256, 256, false);
            var scaled = Frame(offscreen: true, Scene);
            Assert.True(RenderSize.Offscreen);

            int differ = 0, worst = 0;
            for (int i = 0; i < direct.Length; i++)
            {
                int d = Math.Max(Math.Max(Math.Abs(direct[i].R - scaled[i].R), Math.Abs(direct[i].G - scaled[i].G)), Math.Abs(direct[i].B - scaled[i].B));
                if (d > 0) differ++;
                worst = Math.Max(worst, d);
            }
            Assert.True(direct.Select(c => c.R << 16 | c.G << 8 | c.B).Distinct().Count() > 300, "the scene hardly shows");
            Assert.True(worst <= 1, $"{differ} of {direct.Length} pixels differ, by up to {worst}");
        }
        finally
        {
            RenderSize.Shutdown();
            SpriteAtlas.Current = before;
            Raylib.CloseWindow();
        }
    }

    private static unsafe RColor[] Frame(bool offscreen, Action scene)
    {
        if (offscreen) RenderSize.BeginFrame();
        Raylib.BeginDrawing();
        if (offscreen) RenderSize.BeginDraw();
        scene();
        if (offscreen) RenderSize.EndDraw();
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        try
        {
            var colors = Raylib.LoadImageColors(img);
            var copy = new RColor[img.Width * img.Height];
            for (int i = 0; i < copy.Length; i++) copy[i] = colors[i];
            Raylib.UnloadImageColors(colors);
            return copy;
        }
        finally
        {
            Raylib.UnloadImage(img);
            Raylib.EndDrawing();
        }
    }
}
