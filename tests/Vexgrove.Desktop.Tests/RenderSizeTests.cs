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
    // A render size half the window's width is drawn one to one between black bars; the window's own
    // size is drawn straight into the window.
    [Theory]
    [InlineData(128, true)]
    [InlineData(256, false)]
    public void A_frame_drawn_at_its_own_render_size_shows_see_through_sprites_as_the_direct_frame_does(int width, bool offscreen) =>
        TestWindow.Run(() => DrawBothWays(width, offscreen));

    private static void DrawBothWays(int width, bool offscreen)
    {
        var before = SpriteAtlas.Current;
        var screen = (EngineScreen.width, EngineScreen.height, EngineScreen.fullScreen, EngineScreen.currentResolution);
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

            var direct = Frame(renderSize: false, Scene);
            RenderSize.Install();
            EngineScreen.SetResolution(width, 256, false);
            var shown = Frame(renderSize: true, Scene);
            Assert.Equal(offscreen, RenderSize.Offscreen);
            Assert.Equal((width, 256), (EngineScreen.width, EngineScreen.height));

            // The picture's pixel x sits at x + bar in the window; the bars are black.
            int bar = (256 - width) / 2, differ = 0, worst = 0, lit = 0;
            for (int y = 0; y < 256; y++)
                for (int x = 0; x < 256; x++)
                {
                    var s = shown[y * 256 + x];
                    if (x < bar || x >= bar + width) { if (s.R + s.G + s.B > 0) lit++; continue; }
                    var d0 = direct[y * 256 + x - bar];
                    int d = Math.Max(Math.Max(Math.Abs(d0.R - s.R), Math.Abs(d0.G - s.G)), Math.Abs(d0.B - s.B));
                    if (d > 0) differ++;
                    worst = Math.Max(worst, d);
                }
            Assert.True(direct.Select(c => c.R << 16 | c.G << 8 | c.B).Distinct().Count() > 300, "the scene hardly shows");
            Assert.Equal(0, lit);
            Assert.True(worst <= 1, $"{differ} of {256 * width} pixels differ, by up to {worst}");
        }
        finally
        {
            RenderSize.Shutdown();
            SpriteAtlas.Current = before;
            (EngineScreen.width, EngineScreen.height, EngineScreen.fullScreen, EngineScreen.currentResolution) = screen;
        }
    }

    private static RColor[] Frame(bool renderSize, Action scene)
    {
        if (renderSize) RenderSize.BeginFrame();
        Raylib.BeginDrawing();
        if (renderSize) RenderSize.BeginDraw();
        scene();
        if (renderSize) RenderSize.EndDraw();
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        try
        {
            return TestWindow.Pixels(img);
        }
        finally
        {
            Raylib.UnloadImage(img);
            Raylib.EndDrawing();
        }
    }
}
