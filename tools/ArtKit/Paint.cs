using SkiaSharp;

namespace Vexgrove.ArtKit;

/// <summary>Colour and shape helpers shared by every drawer, so the whole kit has one outline and shading rule.</summary>
static class Paint
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static SKColor Shade(SKColor c, float f)
    {
        // f < 0 darkens towards black, f > 0 lightens towards white, keeping the hue.
        if (f < 0)
        {
            var k = 1 + f;
            return new SKColor((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k), c.Alpha);
        }
        return new SKColor((byte)(c.Red + (255 - c.Red) * f), (byte)(c.Green + (255 - c.Green) * f),
            (byte)(c.Blue + (255 - c.Blue) * f), c.Alpha);
    }

    public static SKColor WithAlpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255, 0, 255));

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Hsv(float h, float s, float v) => SKColor.FromHsv(((h % 360) + 360) % 360, s * 100, v * 100);

    public static SKColor Desaturate(SKColor c, float amount)
    {
        var g = (byte)(c.Red * 0.3f + c.Green * 0.59f + c.Blue * 0.11f);
        return Mix(c, new SKColor(g, g, g, c.Alpha), amount);
    }

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float w) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// The character rule: a fill lit from the top, an outline darker than the fill.
    /// </summary>
    public static void Body(SKCanvas c, SKPath path, SKColor fill, float outline = 2f, float light = 0.28f, float dark = -0.25f)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            new[] { Shade(fill, light), fill, Shade(fill, dark) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, p);
        if (outline > 0)
        {
            using var s = Stroke(Shade(fill, -0.55f), outline);
            c.DrawPath(path, s);
        }
    }

    public static void BodyRadial(SKCanvas c, SKPath path, SKColor fill, float outline = 2f)
    {
        var b = path.Bounds;
        var centre = new SKPoint(b.MidX - b.Width * 0.18f, b.Top + b.Height * 0.3f);
        using var shader = SKShader.CreateRadialGradient(centre, Math.Max(b.Width, b.Height) * 0.8f,
            new[] { Shade(fill, 0.35f), fill, Shade(fill, -0.3f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, p);
        if (outline > 0)
        {
            using var s = Stroke(Shade(fill, -0.55f), outline);
            c.DrawPath(path, s);
        }
    }

    public static SKPath Circle(float x, float y, float r) { var p = new SKPath(); p.AddCircle(x, y, r); return p; }
    public static SKPath Oval(float x, float y, float rx, float ry) { var p = new SKPath(); p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry)); return p; }
    public static SKPath RRect(float x, float y, float w, float h, float r) { var p = new SKPath(); p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r); return p; }

    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>Soft additive-looking glow: light centre fading to transparent.</summary>
    public static void Glow(SKCanvas c, float x, float y, float r, SKColor col, float coreAlpha = 1f)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
            new[] { Shade(col, 0.75f).WithAlpha((byte)(255 * coreAlpha)), WithAlpha(col, 0.75f * coreAlpha), WithAlpha(col, 0.25f * coreAlpha), col.WithAlpha(0) },
            new[] { 0f, 0.25f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(x, y, r, p);
    }

    public static void Shadow(SKCanvas c, float x, float y, float rx, float ry, float alpha = 0.35f)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1,
            new[] { new SKColor(0, 0, 0, (byte)(alpha * 255)), new SKColor(0, 0, 0, (byte)(alpha * 180)), new SKColor(0, 0, 0, 0) },
            new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp, SKMatrix.CreateScale(rx, ry).PostConcat(SKMatrix.CreateTranslation(x, y)));
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), p);
    }

    public static void Eyes(SKCanvas c, float x, float y, float r, float gap, float look = 1f, SKColor? iris = null, bool angry = false)
    {
        // Eyes sit towards the facing side (+x) so a flip reads as a turn.
        foreach (var ex in new[] { x - gap / 2, x + gap / 2 })
        {
            using var w = Fill(SKColors.White);
            c.DrawOval(new SKRect(ex - r * 0.8f, y - r, ex + r * 0.8f, y + r), w);
            using var o = Stroke(new SKColor(20, 20, 30, 200), Math.Max(1f, r * 0.25f));
            c.DrawOval(new SKRect(ex - r * 0.8f, y - r, ex + r * 0.8f, y + r), o);
            using var pu = Fill(iris ?? new SKColor(25, 25, 35));
            c.DrawCircle(ex + r * 0.3f * look, y + r * 0.1f, r * 0.5f, pu);
            using var hl = Fill(SKColors.White);
            c.DrawCircle(ex + r * 0.3f * look - r * 0.2f, y - r * 0.2f, r * 0.18f, hl);
        }
        if (angry)
        {
            using var brow = Stroke(new SKColor(20, 15, 20), Math.Max(1.5f, r * 0.45f));
            c.DrawLine(x - gap / 2 - r, y - r * 1.4f, x - gap / 2 + r * 0.8f, y - r * 0.8f, brow);
            c.DrawLine(x + gap / 2 + r, y - r * 1.4f, x + gap / 2 - r * 0.8f, y - r * 0.8f, brow);
        }
    }

    /// <summary>Dark outline around whatever alpha a bitmap holds (for icons and glyphs).</summary>
    public static SKBitmap Outlined(SKBitmap src, SKColor outline, float radius)
    {
        var dst = new SKBitmap(src.Width, src.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var c = new SKCanvas(dst);
        c.Clear(SKColors.Transparent);
        using (var dil = SKImageFilter.CreateDilate(radius, radius))
        using (var tint = SKColorFilter.CreateBlendMode(outline, SKBlendMode.SrcIn))
        using (var p = new SKPaint { ImageFilter = dil, ColorFilter = tint, IsAntialias = true })
            c.DrawBitmap(src, 0, 0, p);
        c.DrawBitmap(src, 0, 0);
        return dst;
    }

    public static SKBitmap NewBitmap(int w, int h)
    {
        var b = new SKBitmap(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        b.Erase(SKColors.Transparent);
        return b;
    }
}
