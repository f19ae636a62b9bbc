/*
 * Draws the interface sprites in code, one static method per kind, and returns each as a new
 * bitmap that the caller owns. A method typically paints from back to front on a temporary canvas,
 * so reordering its calls changes what covers what. The palette fields and the VGrad helper are
 * shared, but no call changes any state, so the methods can run in any order. Apart from Medal,
 * which scales its canvas, insets and stroke widths are plain pixels and do not grow with the size
 * argument.
 */
using SkiaSharp;
using static Vexgrove.ArtKit.Paint;

namespace Vexgrove.ArtKit;

/// <summary>The interface kit: panels, buttons, controls, frames, bars and chips (nine-slice where they stretch).</summary>
static class Ui
{
    public static readonly SKColor Slate = Hex("#1C2233"), Raised = Hex("#2B3350"), Gold = Hex("#E8C56B"), Text = Hex("#F4F1E8"), Secondary = Hex("#9AA3B8");
    public static readonly SKColor Health = Hex("#E0424B"), Mana = Hex("#3D7BEA"), Exp = Hex("#5BD46B"), Energy = Hex("#F2A93B");

    /// <summary>
    /// Both gradient points have x = 0, so the colour depends on y alone and runs exactly from the
    /// rectangle's top edge to its bottom. Stretching the sprite sideways therefore leaves the
    /// shading as it is.
    /// </summary>
    static void VGrad(SKCanvas c, SKRect r, float radius, SKColor top, SKColor bottom)
    {
        using var sh = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), new[] { top, bottom }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = sh, IsAntialias = true };
        c.DrawRoundRect(r, radius, radius, p);
    }

    /// <summary>
    /// Inset and radius add up to 13 for every outline here (1 + 12, 1.5 + 11.5, 2 + 11, 4 + 9), so
    /// the corners share one centre and the lines stay parallel round the bend. A nine-slice margin
    /// must be at least 13 px to keep the curve out of the stretched part.
    /// </summary>
    public static SKBitmap Panel(bool goldBorder, SKColor fill, int size = 64)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var r = new SKRect(1, 1, size - 1, size - 1);
        // A faint drop shadow line below, the body with a top-to-bottom gradient, a soft top highlight.
        VGrad(c, r, 12, Shade(fill, 0.1f), Shade(fill, -0.18f));
        using (var hl = Stroke(WithAlpha(SKColors.White, 0.07f), 2)) c.DrawRoundRect(new SKRect(4, 4, size - 4, size - 4), 9, 9, hl);
        if (goldBorder)
        {
            using var s = Stroke(Gold, 2); c.DrawRoundRect(new SKRect(2, 2, size - 2, size - 2), 11, 11, s);
            using var inner = Stroke(WithAlpha(Shade(Gold, -0.5f), 0.6f), 1); c.DrawRoundRect(new SKRect(4, 4, size - 4, size - 4), 9, 9, inner);
        }
        else
        {
            using var s = Stroke(Shade(fill, 0.22f), 1.5f); c.DrawRoundRect(new SKRect(1.5f, 1.5f, size - 1.5f, size - 1.5f), 11.5f, 11.5f, s);
        }
        return b;
    }

    public static SKBitmap Header(int w = 64, int h = 48)
    {
        var b = NewBitmap(w, h);
        using var c = new SKCanvas(b);
        VGrad(c, new SKRect(1, 1, w - 1, h - 1), 12, Shade(Gold, 0.15f), Shade(Gold, -0.35f));
        using var s = Stroke(Shade(Gold, -0.6f), 1.5f); c.DrawRoundRect(new SKRect(1, 1, w - 1, h - 1), 12, 12, s);
        using var hl = Stroke(WithAlpha(SKColors.White, 0.45f), 1.5f); c.DrawLine(12, 4, w - 12, 4, hl);
        return b;
    }

    /// <summary>A pill button: face over a darker bottom edge; pressed sits 2 px lower on a thinner edge.</summary>
    public static SKBitmap Button(SKColor face, bool pressed, bool disabled = false, int w = 96, int h = 64)
    {
        // Replacing face up front makes the edge, gradient and outline shades below all start from
        // the greyed, half-transparent colour.
        if (disabled) face = WithAlpha(Desaturate(face, 1f), 0.5f);
        var b = NewBitmap(w, h);
        using var c = new SKCanvas(b);
        const float edge = 5, rad = 16;
        var drop = pressed ? 2f : 0f;
        using (var sh = new SKPaint { Color = new SKColor(0, 0, 0, disabled ? (byte)30 : (byte)70), IsAntialias = true })
            c.DrawRoundRect(new SKRect(2, 4, w - 2, h - 1), rad, rad, sh);
        var bottom = Shade(face, -0.45f);
        using (var e = Fill(bottom)) c.DrawRoundRect(new SKRect(2, 2 + drop, w - 2, h - 3), rad, rad, e);
        // For h = 64 the raised face runs from 2 to 56 above a 5 px edge, and the pressed one from
        // 4 to 58 above a 3 px edge. The face keeps its 54 px height and the base keeps its bottom
        // at 61, so pressing only moves the face down.
        var faceRect = new SKRect(2, 2 + drop, w - 2, h - 3 - (pressed ? edge - 2 : edge));
        VGrad(c, faceRect, rad, Shade(face, pressed ? 0.05f : 0.25f), Shade(face, -0.12f));
        using (var gloss = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, faceRect.Top), new SKPoint(0, faceRect.MidY), new[] { WithAlpha(SKColors.White, disabled ? 0.1f : 0.35f), SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp) })
            c.DrawRoundRect(new SKRect(faceRect.Left + 5, faceRect.Top + 3, faceRect.Right - 5, faceRect.MidY), rad - 5, rad - 5, gloss);
        using (var o = Stroke(Shade(face, -0.6f), 1.5f)) c.DrawRoundRect(new SKRect(2, 2 + drop, w - 2, h - 3), rad, rad, o);
        return b;
    }

    public static SKBitmap Toggle(bool on)
    {
        var b = NewBitmap(80, 44);
        using var c = new SKCanvas(b);
        var track = on ? Exp : Hex("#3A4260");
        using (var t = RRect(2, 6, 76, 32, 16)) { Body(c, t, track, 1.5f, 0.05f, 0.1f); }
        using (var inner = Stroke(WithAlpha(SKColors.Black, 0.25f), 2)) c.DrawRoundRect(new SKRect(4, 8, 76, 36), 14, 14, inner);
        // The two centres lie 16 px either side of the middle at x = 40. With radius 15 the knob
        // spans 41 to 71 when on and 9 to 39 when off.
        var kx = on ? 56f : 24f;
        using (var sh = Fill(new SKColor(0, 0, 0, 70))) c.DrawCircle(kx, 24, 16, sh);
        using (var k = Circle(kx, 22, 15)) BodyRadial(c, k, Hex("#F4F1E8"), 1.5f);
        return b;
    }

    public static SKBitmap Checkbox(bool on)
    {
        var b = NewBitmap(44, 44);
        using var c = new SKCanvas(b);
        using (var box = RRect(3, 3, 38, 38, 9)) Body(c, box, on ? Gold : Raised, 2, 0.2f, -0.2f);
        if (on)
        {
            using var ck = new SKPath(); ck.MoveTo(12, 22); ck.LineTo(19, 30); ck.LineTo(33, 13);
            // The same path is stroked twice: the dark 6 px line under the white 3.5 px one leaves
            // a rim of 1.25 px on each side, which keeps the tick readable on the gold box.
            using var s1 = Stroke(Shade(Gold, -0.7f), 6); c.DrawPath(ck, s1);
            using var s2 = Stroke(SKColors.White, 3.5f); c.DrawPath(ck, s2);
        }
        return b;
    }

    /// <summary>
    /// Draws either part of a bar: with inset the empty groove, without it the raised coloured
    /// fill. The radius h / 2 - 1 is half the body's height of h - 2, which makes the ends full
    /// half circles; for h = 20 they take up the outer 10 px at each side, and a nine-slice must
    /// leave those unstretched.
    /// </summary>
    public static SKBitmap Track(SKColor col, int w = 48, int h = 20, bool inset = true)
    {
        var b = NewBitmap(w, h);
        using var c = new SKCanvas(b);
        var r = new SKRect(1, 1, w - 1, h - 1);
        if (inset)
        {
            using var f = Fill(Shade(col, -0.2f)); c.DrawRoundRect(r, h / 2f - 1, h / 2f - 1, f);
            using var top = Stroke(new SKColor(0, 0, 0, 110), 2); c.DrawRoundRect(new SKRect(2, 2, w - 2, h - 1), h / 2f - 2, h / 2f - 2, top);
        }
        else
        {
            VGrad(c, r, h / 2f - 1, Shade(col, 0.3f), Shade(col, -0.2f));
            using var hl = Stroke(WithAlpha(SKColors.White, 0.45f), 1.5f); c.DrawLine(h / 2f, 4, w - h / 2f, 4, hl);
            using var o = Stroke(Shade(col, -0.55f), 1); c.DrawRoundRect(r, h / 2f - 1, h / 2f - 1, o);
        }
        return b;
    }

    public static SKBitmap Handle(int size = 40)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var h = size / 2f;
        using (var sh = Fill(new SKColor(0, 0, 0, 80))) c.DrawCircle(h, h + 2, h - 3, sh);
        using (var k = Circle(h, h, h - 4)) BodyRadial(c, k, Gold, 2);
        using (var dot = Fill(Shade(Gold, -0.35f))) c.DrawCircle(h, h, h * 0.28f, dot);
        return b;
    }

    public static SKBitmap Input(int w = 64, int h = 56)
    {
        var b = NewBitmap(w, h);
        using var c = new SKCanvas(b);
        using (var f = Fill(Hex("#131826"))) c.DrawRoundRect(new SKRect(1, 1, w - 1, h - 1), 10, 10, f);
        using (var inner = Stroke(new SKColor(0, 0, 0, 120), 3)) c.DrawRoundRect(new SKRect(3, 4, w - 3, h - 2), 8, 8, inner);
        using (var o = Stroke(Hex("#4A5478"), 1.5f)) c.DrawRoundRect(new SKRect(1.5f, 1.5f, w - 1.5f, h - 1.5f), 10, 10, o);
        return b;
    }

    /// <summary>Item frame in a tier colour with a 2 px inner bevel (light top-left, dark bottom-right).</summary>
    public static SKBitmap Frame(SKColor tier, int size = 96)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var r = new SKRect(1, 1, size - 1, size - 1);
        // Slate interior lit from below in the tier colour: the item reads first, the tier second.
        VGrad(c, r, 12, Mix(Raised, tier, 0.1f), Mix(Slate, tier, 0.22f));
        // The light is centred at 85 % of the height and reaches 0.6 of the size: for 96 px that
        // is y = 81.6 with a radius of 57.6, so it has faded out by y = 24. The outer stop is the
        // tier colour at zero alpha, which keeps the hue constant along the fade.
        using (var glow = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(size / 2f, size * 0.85f), size * 0.6f, new[] { WithAlpha(tier, 0.35f), tier.WithAlpha(0) }, SKShaderTileMode.Clamp) })
            c.DrawRoundRect(r, 12, 12, glow);
        // The lines are laid edge to edge: the dark one covers 0 to 1 px, the tier border 1 to 4
        // and the bevel 4 to 6. Widening one means moving the others.
        using (var o = Stroke(tier, 3)) c.DrawRoundRect(new SKRect(2.5f, 2.5f, size - 2.5f, size - 2.5f), 11, 11, o);
        using (var dark = Stroke(Shade(tier, -0.6f), 1)) c.DrawRoundRect(new SKRect(0.5f, 0.5f, size - 0.5f, size - 0.5f), 12.5f, 12.5f, dark);
        // Bevel: 2 px light along the top and left inside the border, 2 px dark along the bottom and right.
        using var light = Stroke(WithAlpha(Shade(tier, 0.6f), 0.85f), 2);
        using var shade = Stroke(WithAlpha(Shade(tier, -0.55f), 0.85f), 2);
        var i = 5f;
        // The light path runs up the left side, round the corner and along the top. It stops 16 px
        // short of the far sides, as the dark path does, so the two stay apart in the other
        // corners.
        using (var tl = new SKPath()) { tl.MoveTo(i, size - 16); tl.LineTo(i, 14); tl.QuadTo(i, i, 14, i); tl.LineTo(size - 16, i); c.DrawPath(tl, light); }
        using (var br = new SKPath()) { br.MoveTo(size - i, 16); br.LineTo(size - i, size - 14); br.QuadTo(size - i, size - i, size - 14, size - i); br.LineTo(16, size - i); c.DrawPath(br, shade); }
        return b;
    }

    public static SKBitmap Slot(int size = 96)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        using (var f = Fill(WithAlpha(Hex("#131826"), 0.9f))) c.DrawRoundRect(new SKRect(1, 1, size - 1, size - 1), 12, 12, f);
        using (var o = Stroke(Hex("#3A4466"), 2)) c.DrawRoundRect(new SKRect(2, 2, size - 2, size - 2), 11, 11, o);
        using (var inner = Stroke(new SKColor(0, 0, 0, 100), 2)) c.DrawRoundRect(new SKRect(5, 6, size - 5, size - 4), 8, 8, inner);
        return b;
    }

    public static SKBitmap JoystickBase(int size = 220)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var h = size / 2f;
        using (var f = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(h, h), h - 2, new[] { new SKColor(20, 26, 40, 60), new SKColor(20, 26, 40, 130) }, SKShaderTileMode.Clamp) })
            c.DrawCircle(h, h, h - 2, f);
        using (var o = Stroke(new SKColor(255, 255, 255, 110), 3)) c.DrawCircle(h, h, h - 3, o);
        // This ring repeats the Gold colour as raw numbers (232, 197, 107), so a change to Gold
        // has to be made here too.
        using (var o2 = Stroke(new SKColor(232, 197, 107, 90), 2)) c.DrawCircle(h, h, h * 0.62f, o2);
        using var arrow = Fill(new SKColor(255, 255, 255, 140));
        for (var i = 0; i < 4; i++)
        {
            // One arrow is drawn pointing up and turned about the centre by 0, 90, 180 and 270
            // degrees. Restore drops the turn, so each pass starts upright and the angles do not
            // add up.
            c.Save(); c.RotateDegrees(i * 90, h, h);
            c.DrawPath(Poly(h - 9, 16, h, 6, h + 9, 16), arrow);
            c.Restore();
        }
        return b;
    }

    public static SKBitmap JoystickKnob(int size = 96)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var h = size / 2f;
        using (var sh = Fill(new SKColor(0, 0, 0, 70))) c.DrawCircle(h, h + 3, h - 4, sh);
        using (var k = Circle(h, h, h - 5)) BodyRadial(c, k, Hex("#D8DEEA"), 2);
        using (var ring = Stroke(WithAlpha(Gold, 0.9f), 3)) c.DrawCircle(h, h, h * 0.55f, ring);
        return b;
    }

    public static SKBitmap Chip(SKColor col, bool round, int size = 64)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        using var path = round ? Circle(size / 2f, size / 2f, size / 2f - 2) : RRect(2, 2, size - 4, size - 4, 14);
        Body(c, path, col, 2, 0.25f, -0.25f);
        using var hl = Stroke(WithAlpha(SKColors.White, 0.25f), 2);
        // Angles run clockwise from three o'clock, so 200 plus a sweep of 100 lights the rim from
        // the left, over the top, to 300. The square chip gets a straight line instead.
        if (round) c.DrawArc(new SKRect(6, 6, size - 6, size - 6), 200, 100, false, hl);
        else c.DrawLine(14, 6, size - 14, 6, hl);
        return b;
    }

    public static SKBitmap Scrollbar(bool handle)
    {
        var b = NewBitmap(16, 48);
        using var c = new SKCanvas(b);
        if (handle) { using var p = RRect(2, 2, 12, 44, 6); Body(c, p, Secondary, 1.2f, 0.2f, -0.2f); }
        else { using var f = Fill(new SKColor(10, 14, 24, 150)); c.DrawRoundRect(new SKRect(3, 1, 13, 47), 5, 5, f); }
        return b;
    }

    public static SKBitmap Badge()
    {
        var b = NewBitmap(28, 28);
        using var c = new SKCanvas(b);
        using var p = Circle(14, 14, 11); Body(c, p, Health, 2, 0.3f, -0.2f);
        using var hl = Fill(WithAlpha(SKColors.White, 0.5f)); c.DrawOval(new SKRect(8, 7, 14, 11), hl);
        return b;
    }

    public static SKBitmap Solid(SKColor col, int size = 8)
    {
        var b = NewBitmap(size, size);
        b.Erase(col);
        return b;
    }

    public static SKBitmap Missing()
    {
        var b = NewBitmap(32, 32);
        using var c = new SKCanvas(b);
        using var m = Fill(Hex("#FF00FF")); using var k = Fill(Hex("#220022"));
        for (var y = 0; y < 4; y++) for (var x = 0; x < 4; x++) c.DrawRect(x * 8, y * 8, 8, 8, (x + y) % 2 == 0 ? m : k);
        return b;
    }

    public static SKBitmap Minus(int size = 48)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        // A separator dash: the texts chain several to draw a rule under a title.
        using var sh = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(size, 0), new[] { Gold.WithAlpha(60), Gold, Gold.WithAlpha(60) }, SKShaderTileMode.Clamp) };
        c.DrawRoundRect(new SKRect(1, size / 2f - 2.5f, size - 1, size / 2f + 2.5f), 2.5f, 2.5f, sh);
        return b;
    }

    public static SKBitmap Bullet(int size = 48)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var h = size / 2f;
        // The offsets are pixels from the centre, 13 up and down and 11 sideways, so size changes
        // only the room around the diamond and must stay above 26 plus the outline.
        using var d = Poly(h, h - 13, h + 11, h, h, h + 13, h - 11, h);
        Body(c, d, Gold, 2.2f, 0.45f, -0.25f);
        using var inner = Poly(h, h - 6, h + 5, h, h, h + 6, h - 5, h);
        using var f = Fill(Hex("#FFF3C4")); c.DrawPath(inner, f);
        return b;
    }

    public static SKBitmap Medal(int place, SKTypeface font, int size = 48)
    {
        // Any place other than 1 or 2 gets the third colour, while the number itself is still
        // printed as given.
        var col = place switch { 1 => Hex("#F5C542"), 2 => Hex("#C9D3DE"), _ => Hex("#D08A4E") };
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        c.Scale(size / 48f);
        using (var r1 = Poly(14, 2, 22, 2, 26, 18, 18, 20)) Body(c, r1, Hex("#3D7BEA"), 1.2f);
        using (var r2 = Poly(34, 2, 26, 2, 22, 18, 30, 20)) Body(c, r2, Hex("#E0424B"), 1.2f);
        using (var disc = Circle(24, 30, 15)) BodyRadial(c, disc, col, 2);
        using (var inner = Stroke(Shade(col, -0.3f), 1.5f)) c.DrawCircle(24, 30, 11, inner);
        using var tf = new SKFont(font, 17);
        using var tp = Fill(Shade(col, -0.65f));
        // y is the baseline, not the middle of the text: 36 puts it 6 units below the disc's
        // centre at 30, about half the height of a digit at font size 17.
        c.DrawText(place.ToString(), 24, 36, SKTextAlign.Center, tf, tp);
        return b;
    }
}
