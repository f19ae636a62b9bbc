/*
 * Draws one scene twice into offscreen textures, first with raylib's default state and then
 * between WorldDraw.Begin and WorldDraw.End, and compares the two pictures pixel by pixel. The
 * drawing runs on the shared test window's thread, because the GL context belongs to it. The atlas
 * and the shader are loaded once and serve both renders, so a difference can only come from the
 * way of drawing.
 */
using System.Numerics;
using Raylib_cs;
using Vexgrove.Desktop.Art;
using Vexgrove.Desktop.Rendering;
using Vexgrove.Engine.Rendering;
using RColor = Raylib_cs.Color;

namespace Vexgrove.Desktop.Tests;

// The world pass draws with a leaner shader than the default one and premultiplied blending (cheaper per
// pixel on a software rasteriser); the picture must be the one the default shader and straight alpha give.
public class WorldShaderTests
{
    [Fact]
    public void The_world_shader_paints_sprites_shapes_and_text_as_the_default_shader_does() => TestWindow.Run(DrawBothWays);

    private static void DrawBothWays()
    {
        // The current atlas is static state. It is put back in the outer finally, after the atlas
        // loaded here has been disposed, so other tests do not meet a disposed one.
        var before = SpriteAtlas.Current;
        try
        {
            using var atlas = AtlasTexture.Load(Path.Combine(AppContext.BaseDirectory, "content"));
            Assert.True(WorldDraw.LoadShader(out var shader), "the world shader did not compile");
            try
            {
                // Both renders call this same function. The order of the calls matters: the
                // see-through shapes blend with what is already under them.
                void Scene()
                {
                    // Effects over the ground and a monster: tinted, see-through, turned, mirrored, scaled up.
                    atlas.DrawSprite(atlas.Get("ground_grass_0"), new Raylib_cs.Rectangle(0, 0, 256, 256), 0, RColor.White);
                    atlas.DrawSprite(atlas.Get("monster_0_run_0"), new Raylib_cs.Rectangle(20, 30, 90, 90), 0, RColor.White, flipX: true);
                    atlas.DrawSprite(atlas.Get("glow_fire"), new Raylib_cs.Rectangle(40, 40, 170, 170), 0, new RColor(255, 255, 255, 160));
                    atlas.DrawSprite(atlas.Get("ring_ice"), new Raylib_cs.Rectangle(60, 50, 150, 150), 33, new RColor(200, 230, 255, 220));
                    atlas.DrawSprite(atlas.Get("slash_shadow"), new Raylib_cs.Rectangle(120, 110, 60, 115), -70, RColor.White, flipY: true);
                    atlas.DrawSprite(atlas.Get("spark_lightning"), new Raylib_cs.Rectangle(150, 20, 80, 80), 12, new RColor(255, 240, 200, 255));
                    Raylib.DrawCircleV(new Vector2(200, 200), 30, new RColor(40, 200, 90, 120));
                    Raylib.DrawRing(new Vector2(60, 200), 20, 34, 0, 360, 48, new RColor(250, 60, 60, 200));
                    Raylib.DrawText("Lv 12", 10, 230, 20, new RColor(255, 255, 255, 230));
                    // What the UI pass draws with it too: nine-slice panels, rounded boxes, turned text, a caret, a radial fill.
                    atlas.DrawNineSlice("ui_panel", new Raylib_cs.Rectangle(130, 150, 110, 60), new RColor(255, 255, 255, 200));
                    Raylib.DrawRectangleRounded(new Raylib_cs.Rectangle(8, 120, 70, 30), 0.5f, 8, new RColor(30, 60, 120, 180));
                    Raylib.DrawTextPro(Raylib.GetFontDefault(), "5.5", new Vector2(150, 160), Vector2.Zero, 15, 20, 0, new RColor(255, 220, 90, 255));
                    Raylib.DrawLineEx(new Vector2(100, 10), new Vector2(100, 40), 2, RColor.White);
                    var tex = atlas.Texture;
                    var icon = atlas.Get("ui_button_gold");
                    Rlgl.SetTexture(tex.Id);
                    Rlgl.Begin(DrawMode.Quads);
                    Rlgl.Color4ub(255, 255, 255, 170);
                    // Maps u and v from 0 to 1 within the icon to texture coordinates of the whole
                    // atlas, so 0.5, 0.5 is the icon's centre. The texture coordinate must come
                    // before the vertex that takes it.
                    void V(float x, float y, float u, float v) { Rlgl.TexCoord2f((icon.X + icon.Width * u) / tex.Width, (icon.Y + icon.Height * v) / tex.Height); Rlgl.Vertex2f(x, y); }
                    // Quads mode needs four vertices, so the last corner is given twice: the
                    // quad's second triangle has no area and one triangle is drawn, from the
                    // icon's centre to its right edge.
                    V(200, 60, 0.5f, 0.5f); V(240, 100, 1, 1); V(240, 60, 1, 0); V(240, 60, 1, 0);
                    Rlgl.End();
                    Rlgl.SetTexture(0);
                }
                var plain = Render(Scene);
                var lean = Render(() =>
                {
                    // Begin and End sit inside the texture mode that Render opens, so the
                    // background is cleared before the world shader takes over.
                    WorldDraw.Begin(shader);
                    Scene();
                    WorldDraw.End();
                });
                int differ = 0, worst = 0;
                for (int i = 0; i < plain.Length; i++)
                {
                    // The distance between two pixels is their largest channel difference: (100,
                    // 50, 20) against (101, 48, 20) gives 2, which still passes. Alpha is not
                    // compared.
                    int d = Math.Max(Math.Max(Math.Abs(plain[i].R - lean[i].R), Math.Abs(plain[i].G - lean[i].G)), Math.Abs(plain[i].B - lean[i].B));
                    if (d > 0) differ++;
                    worst = Math.Max(worst, d);
                }
                // Two equally empty pictures would agree perfectly, so the scene must first prove
                // that it was drawn.
                int distinct = plain.Select(c => c.R << 16 | c.G << 8 | c.B).Distinct().Count();
                Assert.True(distinct > 500, $"the scene hardly shows ({distinct} colours)");
                // Premultiplying rounds the colour once more before the blend: a step or two of 255 here and there.
                Assert.True(worst <= 2, $"{differ} of {plain.Length} pixels differ, by up to {worst}");
            }
            finally { Raylib.UnloadShader(shader); }
        }
        finally
        {
            SpriteAtlas.Current = before;
        }
    }

    /// <summary>
    /// The image is read back only after EndTextureMode, which flushes raylib's pending batch into
    /// the texture. The rows may come out upside down, which does not matter as both pictures are
    /// read the same way. Pixels copies the colours before the image is unloaded.
    /// </summary>
    private static RColor[] Render(Action draw)
    {
        var rt = Raylib.LoadRenderTexture(256, 256);
        try
        {
            Raylib.BeginTextureMode(rt);
            Raylib.ClearBackground(new RColor(28, 34, 51, 255));
            draw();
            Raylib.EndTextureMode();
            var img = Raylib.LoadImageFromTexture(rt.Texture);
            try { return TestWindow.Pixels(img); }
            finally { Raylib.UnloadImage(img); }
        }
        finally { Raylib.UnloadRenderTexture(rt); }
    }
}
