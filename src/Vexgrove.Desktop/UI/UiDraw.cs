// Draws every canvas after the world: graphics in the engine's drawing order (UiTree), images from the
// art kit's atlas (nine-slice panels and buttons, horizontal/vertical/radial fills, preserve aspect),
// rich text with inline sprites, outlines and shadows, the caret of the focused text field, and masks
// as scissor rectangles. Positions come through each element's transform, so scaled, rotated and
// world-space canvases draw where the pointer hits them.
using System.Numerics;
using Raylib_cs;
using Vexgrove.Desktop.Art;
using Vexgrove.Engine.Content;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using EColor = Vexgrove.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;
using RRect = Raylib_cs.Rectangle;
using UiImage = Vexgrove.Engine.UI.Image;
using UiText = Vexgrove.Engine.UI.Text;

namespace Vexgrove.Desktop.UI;

/// <summary>
/// Paints the UI as one pass over a flat, ordered list. Register hooks Draw in after the world;
/// each Draw refills the shared item list from UiTree and walks it, switching the scissor whenever
/// an item's mask differs from the last. DrawImage and DrawText both ask Frame for the element's
/// placement in pixels and Tint for its final colour, then choose a Raylib call by image type or
/// text run. Items later in the list cover earlier ones, so the walk must keep its order. The list
/// is static, so Draw must not be entered again while it is walking.
/// </summary>
public static class UiDraw
{
    private static readonly List<UiDrawItem> Items = new();
    /// <summary>
    /// _atlasTried is set before the load, so a failed load is logged once and not tried again on
    /// every frame.
    /// </summary>
    private static bool _registered, _atlasTried;

    /// <summary>Puts the UI pass after the world and the real font's metrics under text layout.</summary>
    public static void Register()
    {
        if (_registered) return;
        _registered = true;
        DrawPasses.AddScreen(0, Draw);
        FontMetrics.Current = UiFonts.Metrics;
        DesktopPlatform.OnShutdown(UiFonts.UnloadAll);
    }

    /// <summary>Draws all canvases (the window calls it after the world pass).</summary>
    public static void Draw()
    {
        EnsureAtlas();
        UiTree.CollectDrawItems(Items);
        Rect? clip = null;
        // The height of the game's own render size, used below to turn the engine's upward y into
        // Raylib's downward y.
        int h = Vexgrove.Engine.Rendering.Screen.height;
        // Every image and text run has one colour, as in the world: the world pass's leaner shader paints
        // the same picture for less work a pixel.
        bool lean = Vexgrove.Desktop.Rendering.WorldDraw.TryBegin();
        foreach (var item in Items)
        {
            // Neighbouring items with the same mask share one scissor. Raylib's scissors do not
            // nest, so the old one is ended before the next begins.
            if (item.clip != clip)
            {
                if (clip is not null) Raylib.EndScissorMode();
                clip = item.clip;
                if (clip is { } c)
                {
                    // The mask's top edge is its yMax: with h 720 and yMax 700 the scissor starts
                    // at y 20. A negative size is clamped to 0.
                    int x0 = (int)MathF.Floor(c.xMin), y0 = (int)MathF.Floor(h - c.yMax);
                    Raylib.BeginScissorMode(x0, y0, Math.Max(0, (int)MathF.Ceiling(c.width)), Math.Max(0, (int)MathF.Ceiling(c.height)));
                }
            }
            if (item.graphic is UiImage img) DrawImage(img, item, h);
            else if (item.graphic is UiText text) DrawText(text, item, h);
        }
        if (clip is not null) Raylib.EndScissorMode();
        if (lean) Vexgrove.Desktop.Rendering.WorldDraw.End();
    }

    private static void EnsureAtlas()
    {
        // The atlas is shared with the world pass, so it is often loaded already and nothing is
        // left to do.
        if (AtlasTexture.Current is not null || _atlasTried) return;
        _atlasTried = true;
        try { AtlasTexture.Load(ContentLoader.Root); }
        catch (Exception e) when (e is IOException or FormatException or InvalidOperationException or System.Text.Json.JsonException)
        {
            Log.Error($"the art atlas could not be loaded: {e.Message}; UI images draw as plain shapes");
        }
    }

    // ---- placement: own space -> window pixels (y down) ----

    private readonly record struct Xf(Vector2 o, Vector2 ex, Vector2 ey)
    {
        /// <summary>
        /// o is where the local origin lands on screen, and ex and ey are the screen steps for one
        /// local unit right and up. P(3, 2) is therefore o + 3 ex + 2 ey, which carries scale and
        /// rotation with it.
        /// </summary>
        public Vector2 P(float x, float y) => o + ex * x + ey * y;
        public float ScaleX => ex.Length();
        public float ScaleY => ey.Length();
        /// <summary>Clockwise degrees on screen.</summary>
        public float Rotation => MathF.Atan2(ex.Y, ex.X) * 180f / MathF.PI;
    }

    /// <summary>
    /// Finds the placement by sending the local origin and the two unit points through the
    /// transform and subtracting. An element scaled by 2 without rotation gives ex (2, 0) and ey
    /// (0, -2), the minus coming from the flipped y.
    /// </summary>
    private static Xf Frame(RectTransform rt, in UiDrawItem item, int screenH)
    {
        var off = new Vector3(item.offset, 0);
        bool world = item.worldSpace;
        Vector2 S(Vector3 w)
        {
            // On a world-space canvas the offset is added before the camera projection, so it is
            // in world units; elsewhere it is in screen units.
            var s = world ? UiWorldCamera.ToScreen(w + off) : new Vector2(w.X + off.X, w.Y + off.Y);
            return new Vector2(s.X, screenH - s.Y);
        }
        var p0 = S(rt.TransformPoint(Vector3.Zero));
        var px = S(rt.TransformPoint(Vector3.UnitX));
        var py = S(rt.TransformPoint(Vector3.UnitY));
        return new Xf(p0, px - p0, py - p0);
    }

    private static RColor Tint(EColor c, in UiDrawItem item)
    {
        // Grey is applied to the colour first; then the item's alpha multiplies the colour's own,
        // so 0.5 on 0.5 leaves 0.25.
        if (item.grey > 0) c = UiStyle.Desaturate(c, item.grey);
        return AtlasTexture.ToRaylib(c with { a = c.a * item.alpha });
    }

    // ---- images ----

    private static void DrawImage(UiImage img, in UiDrawItem item, int screenH)
    {
        var rt = img.rectTransform;
        var r = img.DrawRect();
        if (r.width <= 0 || r.height <= 0) return;
        var xf = Frame(rt, item, screenH);
        var tint = Tint(img.drawColor, item);
        if (tint.A == 0) return;
        // Local y points up, so the top left corner is xMin with yMax. The rectangles below start
        // at this corner and turn about it, which is why their origin is zero.
        var tl = xf.P(r.xMin, r.yMax);
        float w = r.width * xf.ScaleX, h = r.height * xf.ScaleY;
        float rot = xf.Rotation;
        // The rounded, nine-slice and tiled calls take no angle, so a rotated image falls through
        // to a plain rectangle or a stretched sprite.
        bool upright = MathF.Abs(rot) < 0.01f;
        var atlas = AtlasTexture.Current;

        if (img.sprite is null || atlas is null)
        {
            if (img.type == ImageType.Filled) { DrawFill(img, r, xf, tint, null); return; }
            if (img.cornerRadius > 0 && upright)
            {
                float rad = img.cornerRadius * xf.ScaleX;
                // Raylib wants the radius as a share of half the shorter side: radius 10 on a 100
                // by 40 box gives 20 / 40 = 0.5. The clamp stops a large radius at fully round
                // ends.
                Raylib.DrawRectangleRounded(new RRect(tl.X, tl.Y, w, h), Math.Clamp(2 * rad / Math.Min(w, h), 0f, 1f), 8, tint);
            }
            else Raylib.DrawRectanglePro(new RRect(tl.X, tl.Y, w, h), Vector2.Zero, rot, tint);
            return;
        }

        var s = atlas.Get(img.sprite);
        if (img.type == ImageType.Filled) { DrawFill(img, r, xf, tint, s); return; }
        if (img.type == ImageType.Sliced && s.HasBorder && upright)
        {
            atlas.DrawNineSlice(img.sprite, new RRect(tl.X, tl.Y, w, h), tint, xf.ScaleX * img.pixelsPerUnitMultiplier);
            return;
        }
        if (img.type == ImageType.Tiled && upright && s.Width > 0 && s.Height > 0)
        {
            DrawTiled(atlas, s, tl, w, h, xf.ScaleX * img.pixelsPerUnitMultiplier, tint);
            return;
        }
        // The fallback for simple images, and for sliced or tiled ones that failed their
        // conditions above: the whole sprite is stretched over the box.
        Raylib.DrawTexturePro(atlas.Texture, new RRect(s.X, s.Y, s.Width, s.Height), new RRect(tl.X, tl.Y, w, h), Vector2.Zero, rot, tint);
    }

    private static void DrawTiled(AtlasTexture atlas, in AtlasSprite s, Vector2 tl, float w, float h, float scale, RColor tint)
    {
        float tw = s.Width * scale, th = s.Height * scale;
        for (float y = 0; y < h; y += th)
            for (float x = 0; x < w; x += tw)
            {
                // The last tile in a row or column is cut, not squeezed, by shrinking source and
                // target alike. Tiles 32 wide across 80 come out 32, 32 and 16, the last showing
                // the left half of the sprite.
                float cw = Math.Min(tw, w - x), ch = Math.Min(th, h - y);
                var src = new RRect(s.X, s.Y, s.Width * cw / tw, s.Height * ch / th);
                Raylib.DrawTexturePro(atlas.Texture, src, new RRect(tl.X + x, tl.Y + y, cw, ch), Vector2.Zero, 0, tint);
            }
    }

    private static void DrawFill(UiImage img, Rect r, in Xf xf, RColor tint, AtlasSprite? sprite)
    {
        // The points are fractions of the rectangle, from 0 to 1 with y up; an empty polygon means
        // nothing is filled.
        var poly = img.FillPolygon();
        if (poly.Count == 0) return;
        var atlas = AtlasTexture.Current;
        if (img.fillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            // Points 0 and 2 are taken as the lower left and upper right corners of the filled
            // part. A bar half full from the left has (0, 0) and (0.5, 1), so sub is half as wide
            // as r.
            float n0x = poly[0].X, n0y = poly[0].Y, n1x = poly[2].X, n1y = poly[2].Y;
            var sub = new Rect(r.xMin + r.width * n0x, r.yMin + r.height * n0y, r.width * (n1x - n0x), r.height * (n1y - n0y));
            var tl = xf.P(sub.xMin, sub.yMax);
            float w = sub.width * xf.ScaleX, h = sub.height * xf.ScaleY;
            if (w <= 0 || h <= 0) return;
            if (sprite is not { } s || atlas is null)
            {
                Raylib.DrawRectanglePro(new RRect(tl.X, tl.Y, w, h), Vector2.Zero, xf.Rotation, tint);
                return;
            }
            // a bar with rounded ends keeps its ends: the nine-slice is drawn into the filled part
            if (s.HasBorder && MathF.Abs(xf.Rotation) < 0.01f)
            {
                atlas.DrawNineSlice(s.Name, new RRect(tl.X, tl.Y, w, h), tint, xf.ScaleX * img.pixelsPerUnitMultiplier);
                return;
            }
            // The source is cut by the same fractions, so filling uncovers the picture instead of
            // stretching it. Atlas y points down, hence 1 - n1y: a quarter filled from the bottom
            // starts three quarters down the sprite.
            var src = new RRect(s.X + s.Width * n0x, s.Y + s.Height * (1 - n1y), s.Width * (n1x - n0x), s.Height * (n1y - n0y));
            Raylib.DrawTexturePro(atlas.Texture, src, new RRect(tl.X, tl.Y, w, h), Vector2.Zero, xf.Rotation, tint);
            return;
        }
        // radial: a triangle fan from the polygon's first point
        var frame = xf;
        // Uses the copy in frame because a C# local function cannot capture an in parameter.
        Vector2 Pt(Vector2 n) => frame.P(r.xMin + r.width * n.X, r.yMin + r.height * n.Y);
        if (sprite is { } sp && atlas is not null && sp.Width > 0)
        {
            var tex = atlas.Texture;
            float tw = tex.Width, th = tex.Height;
            Vector2 Uv(Vector2 n) => new((sp.X + sp.Width * n.X) / tw, (sp.Y + sp.Height * (1 - n.Y)) / th);
            // quads with a repeated corner, as the texture is dropped when the batch changes to triangles
            Rlgl.SetTexture(tex.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
            // Each step joins point 0 to two neighbouring points, so a polygon of 5 points gives 3
            // triangles.
            for (int i = 1; i + 1 < poly.Count; i++)
            {
                // window y points down, so the fan's winding flips: emit counter-clockwise on screen
                Emit(Pt(poly[0]), Uv(poly[0]));
                Emit(Pt(poly[i + 1]), Uv(poly[i + 1]));
                Emit(Pt(poly[i]), Uv(poly[i]));
                Emit(Pt(poly[i]), Uv(poly[i]));
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        else
        {
            for (int i = 1; i + 1 < poly.Count; i++)
            {
                Vector2 a = Pt(poly[0]), b = Pt(poly[i]), c = Pt(poly[i + 1]);
                // Drawn in both windings, since Raylib culls the clockwise one; whichever way the
                // polygon runs, one of the two shows.
                Raylib.DrawTriangle(a, c, b, tint);
                Raylib.DrawTriangle(a, b, c, tint);
            }
        }
    }

    private static void Emit(Vector2 p, Vector2 uv)
    {
        // The coordinate must be set before the vertex, which takes whatever is current when it is
        // issued.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    // ---- text ----

    private static void DrawText(UiText text, in UiDrawItem item, int screenH)
    {
        var layout = text.layout;
        var r = text.rectTransform.rect;
        var xf = Frame(text.rectTransform, item, screenH);
        float scale = xf.ScaleY;
        float rot = xf.Rotation;
        var tintMul = text.tint;
        var atlas = AtlasTexture.Current;
        foreach (var run in layout.runs)
        {
            // Runs are laid out from the rectangle's top left with y downwards, so run.y is taken
            // off yMax before the transform.
            var pos = xf.P(r.xMin + run.x, r.yMax - run.y);
            if (run.sprite is not null)
            {
                // Without an atlas the icon is left out, but its place in the layout stays and the
                // remaining runs are still drawn.
                if (atlas is null) continue;
                var s = atlas.Get(run.sprite);
                float bh = run.height * scale, bw = run.width * scale;
                float ih = bh, iw = ih * s.Aspect;
                // The icon takes the run's height unless that makes it wider than 1.3 times the
                // run. With a 20 by 20 run and aspect 2, 40 is too wide, so it becomes 26 by 13
                // and is centred.
                if (iw > bw * 1.3f) { iw = bw * 1.3f; ih = iw / Math.Max(0.01f, s.Aspect); }
                var centre = pos + new Vector2(bw / 2, bh / 2);
                // White keeps the icon's own colours; from the run it takes just the alpha, so
                // icons fade along with coloured text.
                var icon = Tint(EColor.white with { a = run.ColorIn(text.color).a } * tintMul, item);
                Raylib.DrawTexturePro(atlas.Texture, new RRect(s.X, s.Y, s.Width, s.Height),
                    new RRect(centre.X, centre.Y, iw, ih), new Vector2(iw / 2, ih / 2), rot, icon);
                continue;
            }
            if (run.text.Length == 0) continue;
            float px = run.size * scale;
            // The font is asked for at the size on screen, after scaling, not at the layout size.
            var font = UiFonts.Get(px, run.bold);
            UiFonts.Want(run.text);
            var runColor = run.ColorIn(text.color);
            var color = Tint(runColor * tintMul, item);
            if (text.shadowOffset != Vector2.Zero)
            {
                // The run's alpha multiplies the shadow's, as it does the outline's below, so
                // neither stays behind when the text fades out.
                var sc = Tint(text.shadowColor with { a = text.shadowColor.a * runColor.a } * tintMul, item);
                Raylib.DrawTextPro(font, run.text, pos + text.shadowOffset * scale, Vector2.Zero, rot, px, 0, sc);
            }
            if (text.outlineWidth > 0)
            {
                var oc = Tint(text.outlineColor with { a = text.outlineColor.a * runColor.a } * tintMul, item);
                float o = Math.Max(1f, text.outlineWidth * scale);
                // The outline is eight copies of the text, 45 degrees apart, at distance o; k = 2
                // puts one straight below. They come after the shadow and before the text, which
                // must end up on top.
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4;
                    Raylib.DrawTextPro(font, run.text, pos + new Vector2(MathF.Cos(a), MathF.Sin(a)) * o, Vector2.Zero, rot, px, 0, oc);
                }
            }
            Raylib.DrawTextPro(font, run.text, pos, Vector2.Zero, rot, px, 0, color);
        }
        DrawCaret(text, item, xf);
    }

    private static void DrawCaret(UiText text, in UiDrawItem item, in Xf xf)
    {
        var field = text.gameObject.GetComponentInParent<InputField>();
        // This runs for each text drawn, so a field's other labels, such as a placeholder, are
        // told apart by comparing with its textComponent.
        if (field is null || !ReferenceEquals(field.textComponent, text) || !field.caretVisible) return;
        var (bottom, height) = field.CaretLocal();
        var a = xf.P(bottom.X, bottom.Y);
        // Both ends go through the transform, so the caret leans and scales with its field, and
        // its width is kept to at least one pixel.
        var b = xf.P(bottom.X, bottom.Y + height);
        Raylib.DrawLineEx(a, b, Math.Max(1f, field.caretWidth * xf.ScaleX), Tint(field.caretColor, item));
    }
}
