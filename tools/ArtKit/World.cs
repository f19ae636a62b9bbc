/*
 * Draws what appears in the game world as bitmaps: pickups, glows and effects, shots of both
 * sides, and the ground with its decorations. The methods keep no state between calls; each bitmap
 * is new and belongs to the caller, and its layers go down from back to front. Star supplies the
 * outline for Coin, StarIcon and Spark, and Bag draws a small Gem on itself. GroundTile and
 * Decoration both take a GroundFamily, whose texts pick the special patterns and shapes. Both
 * arrows are drawn pointing right, along +x.
 */
using SkiaSharp;
using static Vexgrove.ArtKit.Paint;

namespace Vexgrove.ArtKit;

/// <summary>Loot, shadows, effect glows, projectiles and ground tiles.</summary>
static class World
{
    public static readonly (string name, SKColor col)[] Hues =
    {
        ("fire", Hex("#FF8A2A")), ("ice", Hex("#4FE3FF")), ("poison", Hex("#7CE04A")), ("lightning", Hex("#FFF3A0")),
        ("shadow", Hex("#A05BFF")), ("holy", Hex("#FFE9A8")), ("blood", Hex("#D7263D")),
    };

    public static readonly SKColor[] TierColours = { Hex("#919191"), Hex("#00C8C8"), Hex("#FFFF00"), Hex("#FF0000") };

    /// <summary>
    /// Drawn on a grid of 28 units that the canvas scale maps to size, so Bag's request for 14
    /// halves everything, line widths included.
    /// </summary>
    public static SKBitmap Gem(SKColor col, int size = 28)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var s = size / 28f;
        c.Scale(s);
        Glow(c, 14, 14, 14, WithAlpha(col, 0.45f), 0.5f);
        // Faceted diamond: a crown and a pavilion, each facet its own shade.
        var top = new[] { (7f, 10f), (10.5f, 5f), (17.5f, 5f), (21f, 10f) };
        using (var crown = Poly(7, 10, 10.5f, 5, 17.5f, 5, 21, 10)) { using var f = Fill(Shade(col, 0.45f)); c.DrawPath(crown, f); }
        // The three lower facets meet at (14, 24) and share their upper corners at x = 12 and x =
        // 16, so they join without a gap. Their tones, middling on the left, light in the centre
        // and dark on the right, suggest light from the left.
        using (var l = Poly(7, 10, 14, 24, 12, 10)) { using var f = Fill(Shade(col, -0.05f)); c.DrawPath(l, f); }
        using (var m = Poly(12, 10, 14, 24, 16, 10)) { using var f = Fill(Shade(col, 0.2f)); c.DrawPath(m, f); }
        using (var r = Poly(16, 10, 14, 24, 21, 10)) { using var f = Fill(Shade(col, -0.3f)); c.DrawPath(r, f); }
        using (var tf = Poly(10.5f, 5, 12, 10, 14, 5)) { using var f = Fill(Shade(col, 0.7f)); c.DrawPath(tf, f); }
        using (var outline = Poly(7, 10, 10.5f, 5, 17.5f, 5, 21, 10, 14, 24)) { using var o = Stroke(Shade(col, -0.6f), 1.3f); c.DrawPath(outline, o); }
        using (var sp = Fill(WithAlpha(SKColors.White, 0.95f))) c.DrawCircle(11, 7.5f, 1.2f, sp);
        return b;
    }

    public static SKBitmap Coin(int size = 28, SKColor? tint = null, string mark = "star")
    {
        var col = tint ?? Hex("#F5C542");
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        c.Scale(size / 28f);
        // The rim circle is centred 1.5 units lower than the face, so it ends at y = 26.5 against
        // 24.5 and shows as a 2-unit thickness along the bottom.
        using (var edge = Circle(14, 15, 11.5f)) Body(c, edge, Shade(col, -0.3f), 1.4f);
        using (var face = Circle(14, 13.5f, 11)) BodyRadial(c, face, col, 1.4f);
        using (var inner = Stroke(Shade(col, -0.25f), 1.2f)) c.DrawCircle(14, 13.5f, 7.5f, inner);
        if (mark == "star")
            using (var st = Star(14, 13.5f, 5, 2.2f, 5)) Body(c, st, Shade(col, 0.35f), 0.9f);
        using (var hl = Stroke(WithAlpha(SKColors.White, 0.7f), 1.3f)) c.DrawArc(new SKRect(5.5f, 5, 22.5f, 22), 200, 60, false, hl);
        return b;
    }

    /// <summary>
    /// Builds a closed outline whose corners alternate between the outer radius r and the inner
    /// radius ri, two per point. The caller has to dispose the path.
    /// </summary>
    public static SKPath Star(float x, float y, float r, float ri, int points)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            // y grows downwards, so -PI / 2 is straight up, and each step turns by PI / points.
            // Coin's star (centre 14, 13.5, radii 5 and 2.2, 5 points) starts at (14, 8.5) and
            // goes on 36 degrees later to about (15.3, 11.7).
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var rr = i % 2 == 0 ? r : ri;
            var px = x + MathF.Cos(a) * rr; var py = y + MathF.Sin(a) * rr;
            if (i == 0) p.MoveTo(px, py); else p.LineTo(px, py);
        }
        p.Close();
        return p;
    }

    public static SKBitmap StarIcon(int size, SKColor col)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        c.Scale(size / 48f);
        // Centred at 25.5 rather than 24 because a five-pointed star reaches further up than down:
        // 20 units to the top point but 20 * cos 36° = 16.2 to the feet. It spans 5.5 to 41.7,
        // close to even margins in 48.
        using var st = Star(24, 25.5f, 20, 9, 5);
        Body(c, st, col, 2.4f, 0.45f, -0.2f);
        using var hl = Fill(WithAlpha(SKColors.White, 0.55f));
        c.DrawOval(new SKRect(17, 14, 23, 20), hl);
        return b;
    }

    public static SKBitmap Bag(SKColor tier, int size = 44)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        c.Scale(size / 44f);
        Shadow(c, 22, 40, 13, 3.5f, 0.35f);
        Glow(c, 22, 26, 22, WithAlpha(tier, 0.5f), 0.55f);
        var cloth = Mix(Hex("#A9825A"), tier, 0.35f);
        using (var sack = new SKPath())
        {
            sack.MoveTo(16, 14); sack.QuadTo(6, 24, 8, 33); sack.QuadTo(10, 41, 22, 41); sack.QuadTo(34, 41, 36, 33); sack.QuadTo(38, 24, 28, 14); sack.Close();
            BodyRadial(c, sack, cloth, 2);
        }
        using (var neck = Poly(15, 8, 29, 8, 27, 14, 17, 14)) Body(c, neck, Shade(cloth, -0.1f), 1.6f);
        using (var tie = RRect(14, 12, 16, 4, 2)) Body(c, tie, tier, 1.4f);
        // The 14-unit gem covers x 15 to 29, centred on 22 like the bag. It is a finished bitmap,
        // so at a size other than 44 the canvas scale resamples it instead of redrawing it.
        using (var gem = Gem(tier, 14)) c.DrawBitmap(gem, 15, 23);
        return b;
    }

    public static SKBitmap GlowSprite(SKColor col, int size = 96)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        Glow(c, size / 2f, size / 2f, size / 2f - 1, col);
        return b;
    }

    public static SKBitmap Orb(SKColor col, int size = 32)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var h = size / 2f;
        Glow(c, h, h, h - 1, WithAlpha(col, 0.9f), 0.8f);
        using var core = Fill(Shade(col, 0.8f));
        c.DrawCircle(h, h, size * 0.16f, core);
        return b;
    }

    public static SKBitmap Ring(SKColor col, int size = 128)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var h = size / 2f;
        // Colours and positions must pair up one to one. The middle stays clear up to 0.55 of the
        // radius, the band peaks at 0.86 and is gone at 1; for size 128 that is a hole of about 35
        // px, a peak at 54 and the end at 63.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(h, h), h - 1,
            new[] { col.WithAlpha(0), col.WithAlpha(0), WithAlpha(col, 0.35f), WithAlpha(Shade(col, 0.6f), 0.95f), WithAlpha(col, 0.4f), col.WithAlpha(0) },
            new[] { 0f, 0.55f, 0.75f, 0.86f, 0.93f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(h, h, h - 1, p);
        return b;
    }

    public static SKBitmap Spark(SKColor col, int size = 48)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var h = size / 2f;
        Glow(c, h, h, h * 0.7f, WithAlpha(col, 0.8f), 0.7f);
        using var st = Star(h, h, h - 1, h * 0.16f, 4);
        using var f = Fill(WithAlpha(Shade(col, 0.7f), 0.95f));
        c.DrawPath(st, f);
        return b;
    }

    public static SKBitmap Slash(SKColor col, int w = 96, int h = 96)
    {
        var b = NewBitmap(w, h);
        using var c = new SKCanvas(b);
        using var arc = new SKPath();
        // The arc sweeps from -80 to +80 degrees, the right-hand side, so the cut bulges towards
        // +x. The inset of 8 px leaves room for half of the widest stroke, 7 px, with 1 px to
        // spare.
        arc.AddArc(new SKRect(8, 8, w - 8, h - 8), -80, 160);
        using var g = Stroke(WithAlpha(col, 0.35f), 14); c.DrawPath(arc, g);
        using var m = Stroke(WithAlpha(Shade(col, 0.4f), 0.8f), 7); c.DrawPath(arc, m);
        using var core = Stroke(WithAlpha(SKColors.White, 0.95f), 2.5f); c.DrawPath(arc, core);
        return b;
    }

    /// <summary>Enemy shots: red-magenta with a dark core, never the hero's colours.</summary>
    public static SKBitmap EnemyBall(int size = 26)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var h = size / 2f;
        Glow(c, h, h, h - 1, Hex("#FF2D8A"), 0.9f);
        // The discs shrink from back to front, 0.55 h then 0.32 h, so the pink shows as a ring
        // round the dark core; painted the other way round, the core would vanish.
        using var ring = Fill(Hex("#FF3D7F")); c.DrawCircle(h, h, h * 0.55f, ring);
        using var core = Fill(Hex("#3A0820")); c.DrawCircle(h, h, h * 0.32f, core);
        return b;
    }

    public static SKBitmap EnemyFireball(int size)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var h = size / 2f;
        Glow(c, h, h, h - 1, Hex("#FF3D6E"), 0.9f);
        using var flame = Fill(Hex("#FF6A4A"));
        c.DrawCircle(h, h, h * 0.5f, flame);
        using var core = Fill(Hex("#3A0820")); c.DrawCircle(h, h, h * 0.28f, core);
        return b;
    }

    public static SKBitmap EnemyBeam(int w, int h)
    {
        var b = NewBitmap(w, h);
        using var c = new SKCanvas(b);
        using var glow = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { Hex("#FF2D8A").WithAlpha(0), Hex("#FF2D8A").WithAlpha(200), Hex("#FF2D8A").WithAlpha(0) }, SKShaderTileMode.Clamp) };
        c.DrawRoundRect(new SKRect(0, 0, w, h), h / 2f, h / 2f, glow);
        // The bright strip takes the middle fifth of the height, 8 to 12 for h = 20. The fixed
        // insets of 4 and 8 px need a beam longer than 16.
        using var core = Fill(Hex("#FFB3D4")); c.DrawRoundRect(new SKRect(4, h * 0.4f, w - 4, h * 0.6f), 3, 3, core);
        using var dark = Stroke(Hex("#3A0820"), 1.5f); c.DrawLine(8, h / 2f, w - 8, h / 2f, dark);
        return b;
    }

    public static SKBitmap LavaPool(int size)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var h = size / 2f;
        using var pool = new SKPath();
        for (var i = 0; i <= 16; i++)
        {
            // The sine of i * 2.3 varies the radius between 0.66 h and 0.9 h without a random
            // source, so a given size has the same outline on each run.
            var a = i * MathF.Tau / 16; var r = h * (0.78f + 0.12f * MathF.Sin(i * 2.3f));
            var x = h + MathF.Cos(a) * r; var y = h + MathF.Sin(a) * r;
            if (i == 0) pool.MoveTo(x, y); else pool.LineTo(x, y);
        }
        pool.Close();
        // The crust is stroked before the fill, which then covers its inner half; 2.5 of the 5 px
        // remain visible outside.
        using var crust = Stroke(Hex("#2A0A12"), 5); c.DrawPath(pool, crust);
        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(h, h), h, new[] { Hex("#FFD05A"), Hex("#FF5A2A"), Hex("#B0154A") }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp) };
        c.DrawPath(pool, fill);
        using var bub = Fill(WithAlpha(Hex("#FFF2B0"), 0.8f)); c.DrawCircle(h - 14, h - 8, 4, bub); c.DrawCircle(h + 16, h + 10, 3, bub);
        return b;
    }

    public static SKBitmap EnemyArrow()
    {
        var b = NewBitmap(40, 14);
        using var c = new SKCanvas(b);
        // Clear at the tail and full colour at x = 34, so the streak trails behind the tip. The
        // tip goes on last and hides the front ends of both trail and shaft.
        using var trail = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 7), new SKPoint(34, 7), new[] { Hex("#FF2D8A").WithAlpha(0), Hex("#FF2D8A") }, SKShaderTileMode.Clamp) };
        c.DrawRoundRect(new SKRect(0, 4, 34, 10), 3, 3, trail);
        using var shaft = Stroke(Hex("#3A0820"), 2.2f); c.DrawLine(8, 7, 32, 7, shaft);
        using var tip = Poly(30, 2, 40, 7, 30, 12); Body(c, tip, Hex("#FF3D7F"), 1.2f);
        return b;
    }

    public static SKBitmap HeroArrow()
    {
        var b = NewBitmap(40, 12);
        using var c = new SKCanvas(b);
        using var shaft = Stroke(Hex("#E8D9B0"), 2); c.DrawLine(4, 6, 32, 6, shaft);
        using var fl = Poly(2, 2, 9, 6, 2, 10); Body(c, fl, Hex("#F4F1E8"), 1);
        using var tip = Poly(30, 2, 40, 6, 30, 10); Body(c, tip, Hex("#D5DBE6"), 1.2f);
        return b;
    }

    public static SKBitmap Bullet(SKColor col)
    {
        var b = NewBitmap(28, 14);
        using var c = new SKCanvas(b);
        Glow(c, 18, 7, 10, WithAlpha(col, 0.8f), 0.8f);
        using var body = RRect(6, 4, 18, 6, 3); Body(c, body, Shade(col, 0.4f), 1);
        return b;
    }

    public static SKBitmap LightRing(int size = 160)
    {
        var b = NewBitmap(size, size / 2);
        using var c = new SKCanvas(b);
        var rx = size / 2f - 1; var ry = size / 4f - 1;
        // The gradient is defined on a unit circle at the origin, then stretched to rx by ry and
        // only then moved to the centre; moving first would scale the offset too. For size 160 the
        // point (1, 0) becomes (79, 0) and then (159, 40), the right end of the oval drawn below.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1,
            new[] { new SKColor(255, 240, 200, 130), new SKColor(255, 230, 170, 90), new SKColor(255, 220, 150, 40), new SKColor(255, 220, 150, 0) },
            new[] { 0f, 0.45f, 0.8f, 1f }, SKShaderTileMode.Clamp, SKMatrix.CreateScale(rx, ry).PostConcat(SKMatrix.CreateTranslation(size / 2f, size / 4f)));
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawOval(new SKRect(1, 1, size - 1, size / 2f - 1), p);
        using var edge = Stroke(new SKColor(255, 235, 180, 90), 2);
        c.DrawOval(new SKRect(size * 0.12f, size * 0.06f, size * 0.88f, size * 0.44f), edge);
        return b;
    }

    public static SKBitmap ShadowSprite()
    {
        var b = NewBitmap(64, 24);
        using var c = new SKCanvas(b);
        Shadow(c, 32, 12, 31, 11, 0.5f);
        return b;
    }

    // ---------------------------------------------------------------- ground

    public record GroundFamily(string Name, SKColor Base, SKColor Alt, SKColor Speck, string Deco);

    /// <summary>
    /// Name, Deco and position all carry meaning. GroundTile tests Name for its special patterns,
    /// Decoration switches on Deco and draws a plain rock for a value it does not know, and the
    /// index seeds the tile's random layout. Inserting an entry in the middle therefore redraws the
    /// ground of those after it; add new families at the end.
    /// </summary>
    public static readonly GroundFamily[] Grounds =
    {
        new("grass", Hex("#4E7A3A"), Hex("#5A8A43"), Hex("#6E9E50"), "flower"),
        new("desert", Hex("#C9A86A"), Hex("#D3B578"), Hex("#B8955A"), "cactus"),
        new("snow", Hex("#DCE6EE"), Hex("#E8EFF5"), Hex("#C4D2DE"), "icerock"),
        new("cave", Hex("#4A4550"), Hex("#554F5C"), Hex("#3D3944"), "crystal"),
        new("lava", Hex("#3B2A26"), Hex("#46312B"), Hex("#FF6A2A"), "ember"),
        new("swamp", Hex("#3F5238"), Hex("#4A5E3F"), Hex("#5E7A3A"), "reed"),
        new("ruins", Hex("#7A7468"), Hex("#857F72"), Hex("#6A655B"), "pillar"),
        new("forest", Hex("#3B5E33"), Hex("#44693A"), Hex("#2F4A29"), "mushroom"),
        new("graveyard", Hex("#4C5247"), Hex("#565C50"), Hex("#3E433A"), "grave"),
        new("citadel", Hex("#6B6F7A"), Hex("#757985"), Hex("#5A5E68"), "pillar"),
        new("void", Hex("#2E2A4A"), Hex("#37325A"), Hex("#8E7BFF"), "crystal"),
        new("arena", Hex("#B89A6A"), Hex("#C4A676"), Hex("#A48658"), "shell"),
    };

    public static SKBitmap GroundTile(GroundFamily g, int variant, int size = 128)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        c.Clear(g.Base);
        // A fixed seed gives the same layout for the same family and variant. Families are 17
        // apart, so variants have to stay below 17: grass with variant 17 would get 1017, the seed
        // of desert with variant 0. The numbers are drawn in sequence, so an extra NextDouble call
        // shifts everything that follows it.
        var rnd = new Random(1000 + Array.IndexOf(Grounds, g) * 17 + variant);
        // Soft patches, drawn with wrap-around so tiles repeat without seams.
        void Wrapped(Action<float, float> draw, float x, float y, float r)
        {
            for (var dx = -1; dx <= 1; dx++)
                for (var dy = -1; dy <= 1; dy++)
                {
                    var px = x + dx * size; var py = y + dy * size;
                    // Skips copies that do not touch the tile. With x = 2, r = 4 and size = 128
                    // the copy at 130 is kept, since its edge at 126 is inside, and the one at
                    // -126 is dropped. The calls below keep a margin, so in practice one copy of
                    // each shape is visible.
                    if (px + r < 0 || px - r > size || py + r < 0 || py - r > size) continue;
                    draw(px, py);
                }
        }
        // Patches stay clear of the edges, so any variant meets any other without a seam.
        for (var i = 0; i < 7; i++)
        {
            var r = 12 + (float)rnd.NextDouble() * 18;
            // Keeps the whole circle inside the tile: at size 128 a radius of 12 allows 12 to 116
            // and one of 30 allows 30 to 98. A size under 60 could turn the range negative.
            var x = r + (float)rnd.NextDouble() * (size - 2 * r); var y = r + (float)rnd.NextDouble() * (size - 2 * r);
            var col = i % 2 == 0 ? g.Alt : Shade(g.Base, -0.06f);
            Wrapped((px, py) =>
            {
                using var sh = SKShader.CreateRadialGradient(new SKPoint(px, py), r, new[] { WithAlpha(col, 0.8f), col.WithAlpha(0) }, SKShaderTileMode.Clamp);
                using var p = new SKPaint { Shader = sh, IsAntialias = true };
                c.DrawCircle(px, py, r, p);
            }, x, y, r);
        }
        var specks = g.Name is "lava" or "void" ? 5 : 26;
        for (var i = 0; i < specks; i++)
        {
            // The 5 px margin exceeds the reach of 4 passed to Wrapped, and the blades of grass,
            // up to 3.5 px tall, stay within that reach, so no speck crosses an edge.
            var x = 5 + (float)rnd.NextDouble() * (size - 10); var y = 5 + (float)rnd.NextDouble() * (size - 10);
            var r = 0.8f + (float)rnd.NextDouble() * 1.6f;
            var glowing = g.Name is "lava" or "void";
            Wrapped((px, py) =>
            {
                if (g.Name is "grass" or "forest" or "swamp")
                {
                    using var s = Stroke(WithAlpha(g.Speck, 0.7f), 1.1f);
                    c.DrawLine(px, py, px - 1.5f, py - 3.5f, s); c.DrawLine(px + 1.5f, py, px + 2.5f, py - 3, s);
                }
                else if (glowing) { using var s = Fill(WithAlpha(g.Speck, 0.55f)); c.DrawCircle(px, py, r, s); }
                else { using var s = Fill(WithAlpha(g.Speck, 0.6f)); c.DrawCircle(px, py, r, s); }
            }, x, y, 4);
        }
        if (g.Name == "lava")
        {
            // Thin glowing cracks, few enough that projectiles stay readable.
            using var glow = Stroke(WithAlpha(Hex("#FF5A1F"), 0.35f), 3.5f);
            using var core = Stroke(WithAlpha(Hex("#FFB02E"), 0.6f), 1.2f);
            var x = (float)rnd.NextDouble() * size; var y = (float)rnd.NextDouble() * size;
            using var path = new SKPath(); path.MoveTo(x, y);
            // x and y wander freely, by -8 to 22 and -12 to 12 a step, and only the drawn point is
            // clamped. At x = 120 a step of 22 gives 142 but draws 122, and the next step goes on
            // from 142, so a crack that leaves the tile runs along its border.
            for (var i = 0; i < 4; i++) { x += (float)rnd.NextDouble() * 30 - 8; y += (float)rnd.NextDouble() * 24 - 12; path.LineTo(Math.Clamp(x, 6, size - 6), Math.Clamp(y, 6, size - 6)); }
            c.DrawPath(path, glow); c.DrawPath(path, core);
        }
        if (g.Name is "ruins" or "citadel")
        {
            using var line = Stroke(WithAlpha(Shade(g.Base, -0.25f), 0.5f), 1.2f);
            var half = size / 2f;
            c.DrawLine(0, half, size, half, line);
            // Each half of the tile gets one upright joint, and the two are staggered: for size
            // 128 at 38.4 above and 89.6 below with variant 0, at 83.2 and 32 with any other
            // variant.
            c.DrawLine(half * (variant == 0 ? 0.6f : 1.3f), 0, half * (variant == 0 ? 0.6f : 1.3f), half, line);
            c.DrawLine(half * (variant == 0 ? 1.4f : 0.5f), half, half * (variant == 0 ? 1.4f : 0.5f), size, line);
        }
        return b;
    }

    public static SKBitmap Decoration(GroundFamily g, int k)
    {
        var b = NewBitmap(48, 48);
        using var c = new SKCanvas(b);
        var rnd = new Random(77 + k * 13 + Array.IndexOf(Grounds, g));
        Shadow(c, 24, 42, 12, 3.5f, 0.3f);
        // k = 2 gives the rock whatever the family. Otherwise Deco decides, and k only matters as
        // zero or not, for the colour of one flower and of the mushroom cap.
        var kind = k == 2 ? "rock" : g.Deco;
        switch (kind)
        {
            case "flower":
                using (var st = Stroke(Hex("#3E6B2C"), 1.6f)) { c.DrawLine(20, 42, 18, 30, st); c.DrawLine(28, 42, 30, 28, st); }
                foreach (var (x, y, col) in new[] { (18f, 28f, Hex("#F4D35E")), (30f, 26f, k == 0 ? Hex("#EE6C8A") : Hex("#9AD1F5")) })
                {
                    using var pt = Fill(col);
                    for (var i = 0; i < 5; i++) { var a = i * MathF.Tau / 5; c.DrawCircle(x + MathF.Cos(a) * 3, y + MathF.Sin(a) * 3, 2.4f, pt); }
                    using var ctr = Fill(Hex("#FFF6D5")); c.DrawCircle(x, y, 1.8f, ctr);
                }
                break;
            case "cactus":
            {
                using var body = RRect(19, 14, 10, 29, 5); Body(c, body, Hex("#5E9A4A"), 1.5f);
                using var arm = RRect(10, 22, 7, 12, 3.5f); Body(c, arm, Hex("#5E9A4A"), 1.4f);
                using var arm2 = RRect(31, 18, 7, 12, 3.5f); Body(c, arm2, Hex("#5E9A4A"), 1.4f);
                break;
            }
            case "icerock":
            {
                using var ice = Poly(12, 42, 16, 24, 22, 16, 28, 26, 34, 20, 38, 42); Body(c, ice, Hex("#BFE6F7"), 1.5f, 0.5f, -0.1f);
                break;
            }
            case "crystal":
            {
                var col = g.Name == "void" ? Hex("#A58CFF") : Hex("#7FD8F0");
                Glow(c, 24, 30, 16, WithAlpha(col, 0.5f), 0.5f);
                using var c1 = Poly(18, 42, 16, 26, 20, 16, 24, 26, 22, 42); Body(c, c1, col, 1.3f, 0.5f, -0.2f);
                using var c2 = Poly(24, 42, 26, 22, 31, 14, 34, 24, 30, 42); Body(c, c2, Shade(col, 0.1f), 1.3f, 0.5f, -0.2f);
                break;
            }
            case "ember":
            {
                using var rock = Poly(10, 42, 14, 30, 24, 26, 34, 30, 38, 42); Body(c, rock, Hex("#2A1F1C"), 1.5f);
                Glow(c, 24, 36, 10, Hex("#FF6A2A"), 0.8f);
                break;
            }
            case "reed":
            {
                using var st = Stroke(Hex("#6E8B3D"), 2);
                c.DrawLine(18, 42, 16, 18, st); c.DrawLine(24, 42, 25, 12, st); c.DrawLine(30, 42, 33, 20, st);
                using var top = Fill(Hex("#7A5230"));
                c.DrawRoundRect(new SKRect(23, 10, 27, 20), 2, 2, top);
                break;
            }
            case "pillar":
            {
                using var col = RRect(17, 16, 14, 26, 2); Body(c, col, Hex("#A39C8C"), 1.5f);
                using var cap = RRect(14, 12, 20, 6, 2); Body(c, cap, Hex("#B2AB9B"), 1.4f);
                using var crack = Stroke(Hex("#6A655B"), 1); c.DrawLine(22, 20, 26, 30, crack);
                break;
            }
            case "mushroom":
            {
                using var stem = RRect(20, 28, 8, 14, 3); Body(c, stem, Hex("#F2E6CC"), 1.3f);
                // 180 degrees plus a sweep of 180 is the upper half of the oval; Close adds the
                // flat underside at y = 28, where the stem begins.
                using var cap = new SKPath(); cap.AddArc(new SKRect(10, 16, 38, 40), 180, 180); cap.Close();
                Body(c, cap, k == 0 ? Hex("#D9534F") : Hex("#9B6BFF"), 1.5f);
                using var dots = Fill(WithAlpha(SKColors.White, 0.85f)); c.DrawCircle(18, 23, 2, dots); c.DrawCircle(28, 21, 1.6f, dots);
                break;
            }
            case "shell":
            {
                using var sh = new SKPath(); sh.MoveTo(14, 40); sh.QuadTo(24, 14, 34, 40); sh.Close(); Body(c, sh, Hex("#F6C6B0"), 1.4f);
                using var l = Stroke(Hex("#D99A80"), 1); c.DrawLine(24, 22, 24, 40, l); c.DrawLine(24, 22, 18, 40, l); c.DrawLine(24, 22, 30, 40, l);
                break;
            }
            case "grave":
            {
                // The control point at y = 8 is not reached: the curve's crest is at 0.25 * 22 +
                // 0.5 * 8 + 0.25 * 22 = 15.
                using var st = new SKPath(); st.MoveTo(14, 42); st.LineTo(14, 22); st.QuadTo(24, 8, 34, 22); st.LineTo(34, 42); st.Close();
                Body(c, st, Hex("#8A9086"), 1.5f);
                using var cr = Stroke(Hex("#5E635B"), 1.8f); c.DrawLine(24, 20, 24, 32, cr); c.DrawLine(20, 24, 28, 24, cr);
                break;
            }
            default:
            {
                // Half family base, half grey, so the same rock shape blends into whichever ground
                // it lies on.
                var tone = Mix(g.Base, Hex("#8A8478"), 0.5f);
                using var rock = new SKPath();
                rock.MoveTo(10, 42); rock.QuadTo(10, 28, 20, 26); rock.QuadTo(30, 20, 36, 30); rock.QuadTo(40, 36, 38, 42); rock.Close();
                Body(c, rock, tone, 1.5f);
                break;
            }
        }
        return b;
    }
}
