/*
 * Draws one monster frame from a look and a pose into a new transparent-margined bitmap. Draw
 * sizes the canvas, paints the ground marks, opens a layer that carries the pose's fade, fall, bob
 * and squash, and then hands over to one painter per family. The painters work in fixed design
 * coordinates, facing right, and read from the pose just what moves inside the figure, such as
 * feet, weapon or wings. Painting order is the only depth there is: a later shape covers an
 * earlier one. No state is kept between calls, and the caller receives the bitmap.
 */
using SkiaSharp;
using static Vexgrove.ArtKit.Paint;

namespace Vexgrove.ArtKit;

/// <summary>
/// The family picks the painter in Draw, and Bird also gets its own shadow and its own way of
/// falling. A new value needs a case in the switch there, or it is painted as a bird.
/// </summary>
enum Family { Chaser, Archer, Mage, Ninja, Bomb, Bird }

/// <summary>A monster look: family gives the silhouette, the palette and feature pick tell monsters of a family apart.</summary>
record MonsterLook(Family Family, SKColor Main, SKColor Accent, int Feature, float Scale = 1, bool Elite = false);

/// <summary>
/// Monsters are drawn in a 64-unit design space (ground line at y = 58) and scaled: 1 for the
/// ordinary ones, 1.6 for mini-bosses, so every creature keeps the same stroke weight relative to its size.
/// </summary>
static class Monsters
{
    public const int Base = 64;

    /// <summary>
    /// The transforms are set outermost first, so a point is squashed, then bobbed, then turned,
    /// then dropped. Moving one of these calls changes the pivot that the later ones work around.
    /// </summary>
    public static SKBitmap Draw(MonsterLook m, Pose p)
    {
        // The margin is in design units because Translate follows Scale. It is needed when a body
        // falls: at Fall 90 the chaser's left edge, x = 16, turns down to y = 58 and drops 12 more
        // to y = 70, past the 64-unit square but inside the margin.
        const int margin = 10;
        // Rounding up keeps the last partial pixel: 84 units give 84 pixels at scale 1, and 134.4
        // becomes 135 at scale 1.6.
        var size = (int)MathF.Ceiling((Base + 2 * margin) * m.Scale);
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        c.Scale(m.Scale);
        c.Translate(margin, margin);
        // The shadow and the elite ring are painted before the layer opens, so they stay on the
        // ground at full strength while the body bobs, falls or fades.
        if (m.Family != Family.Bird) Shadow(c, 32, 58, 15, 4.5f, 0.4f);
        else Shadow(c, 32, 59, 10, 3, 0.25f);
        if (m.Elite)
        {
            // Mini-bosses stand in a menacing ring so they read as a step up from the crowd.
            using var ring = Stroke(WithAlpha(Shade(m.Accent, 0.2f), 0.55f), 2.2f);
            c.DrawOval(new SKRect(13, 53, 51, 63), ring);
        }
        // Fading the whole layer at once keeps overlapping parts from showing through each other,
        // as they would if each shape were drawn half transparent. An Alpha of 0.5 gives 127.
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * p.Alpha)) };
        c.SaveLayer(layer);
        if (m.Family == Family.Bird)
        {
            // A shot bird drops and tips forward.
            c.Translate(0, p.Fall / 90f * 16);
            c.RotateDegrees(p.Fall * 0.5f, 32, 36);
        }
        else
        {
            // Others go over backwards: a negative angle turns anticlockwise on screen, so at Fall
            // 90 a figure facing right lies on its back, 12 units lower. The bird turns the other
            // way and only half as far, 45 degrees.
            c.Translate(0, p.Fall / 90f * 12);
            c.RotateDegrees(-p.Fall, 32, 42);
        }
        c.Translate(0, p.Bob);
        // The pivot is on the ground line, so the feet stay planted. A Squash of 0.1 makes the
        // body 1.15 times as wide and 0.85 times as tall, which brings a point at y = 24 down to
        // 29.1.
        c.Scale(1 + p.Squash * 1.5f, 1 - p.Squash * 1.5f, 32, 58);
        switch (m.Family)
        {
            case Family.Chaser: Chaser(c, m, p); break;
            case Family.Archer: Archer(c, m, p); break;
            case Family.Mage: Mage(c, m, p); break;
            case Family.Ninja: Ninja(c, m, p); break;
            case Family.Bomb: Bomb(c, m, p); break;
            default: Bird(c, m, p); break;
        }
        if (m.Elite) EliteMarks(c, m);
        // Closes the layer and blends it into the bitmap, so a painter that calls Save must match
        // it with its own Restore, or this call would close the wrong level.
        c.Restore();
        return bmp;
    }

    /// <summary>
    /// The feet move in opposite directions by three units per Step. With the default gap, Step 1
    /// puts them at x = 28 and 36, and Step -1 at 22 and 42. Painters call this first so that the
    /// body hides the tops.
    /// </summary>
    static void Feet(SKCanvas c, SKColor col, Pose p, float y = 53, float gap = 7)
    {
        var s = 3 * p.Step;
        using (var f1 = Oval(32 - gap + s, y + 2, 5, 3.5f)) Body(c, f1, Shade(col, -0.3f), 1.4f);
        using (var f2 = Oval(32 + gap - s, y + 2, 5, 3.5f)) Body(c, f2, Shade(col, -0.2f), 1.4f);
    }

    /// <summary>
    /// Crosses centred half a gap to either side of x; a gap of 0 puts both on the same spot, which
    /// gives the bird, seen from the side, a single eye.
    /// </summary>
    static void DeadEyes(SKCanvas c, float x, float y, float gap, float r)
    {
        using var s = Stroke(Hex("#1A1420"), 1.8f);
        foreach (var ex in new[] { x - gap / 2, x + gap / 2 })
        {
            c.DrawLine(ex - r, y - r, ex + r, y + r, s);
            c.DrawLine(ex + r, y - r, ex - r, y + r, s);
        }
    }

    static void Chaser(SKCanvas c, MonsterLook m, Pose p)
    {
        Feet(c, m.Main, p);
        // Wraps the feature into nine looks, so 10 draws the same as 1. Look 0 adds nothing, and 5
        // and 6 change only the face.
        var f = m.Feature % 9;
        if (f == 8) Glow(c, 32, 40, 26, WithAlpha(m.Accent, 0.6f), 0.5f);
        if (f == 1)
        {
            using var h1 = Poly(20, 30, 16, 14, 27, 25);
            Body(c, h1, Hex("#F2E6CC"), 1.4f);
            using var h2 = Poly(44, 30, 48, 14, 37, 25);
            Body(c, h2, Hex("#F2E6CC"), 1.4f);
        }
        else if (f == 2)
        {
            using var e1 = Poly(18, 32, 19, 14, 30, 26);
            Body(c, e1, m.Main, 1.6f);
            using var e2 = Poly(46, 32, 45, 14, 34, 26);
            Body(c, e2, m.Main, 1.6f);
        }
        else if (f == 3)
        {
            using var st = Stroke(Shade(m.Main, -0.5f), 1.6f);
            c.DrawLine(32, 26, 36, 14, st);
            using var bulb = Circle(36, 13, 3);
            BodyRadial(c, bulb, m.Accent, 1.2f);
        }
        else if (f == 4)
        {
            using var sp = Poly(18, 36, 20, 24, 25, 30, 28, 20, 32, 27, 36, 19, 40, 27, 44, 22, 46, 36);
            Body(c, sp, m.Accent, 1.4f);
        }
        // The body goes over the horns, ears, stalk and spikes above, hiding their bases. The
        // crown comes after it because it sits in front.
        using (var body = Oval(32, 40, 16, 15)) BodyRadial(c, body, m.Main, 2);
        using (var belly = Oval(33, 46, 9, 7)) Body(c, belly, Shade(m.Main, 0.35f), 0);
        if (f == 7)
        {
            using var cr = Poly(25, 27, 24, 20, 28.5f, 23.5f, 32, 18, 35.5f, 23.5f, 40, 20, 39, 27);
            Body(c, cr, Hex("#F5C542"), 1.1f, 0.5f, -0.2f);
        }
        // Leaving here skips the mouth and the living eyes, so looks 0, 5 and 6 are alike once
        // dead if their colours match.
        if (p.Dead) { DeadEyes(c, 36, 37, 9, 2.5f); return; }
        if (f == 6)
        {
            Eyes(c, 36, 36, 5.5f, 0, 1, m.Accent, false);
        }
        else Eyes(c, 36, 37, 3.6f, 10, 1, null, f is 1 or 4 or 5);
        if (f is 5 or 1)
        {
            using var mouth = Poly(30, 45, 44, 45, 42, 48, 32, 48);
            Body(c, mouth, Hex("#5A1620"), 1);
            using var fang = Fill(SKColors.White);
            c.DrawPath(Poly(32, 45, 34, 45, 33, 48), fang);
            c.DrawPath(Poly(40, 45, 42, 45, 41, 48), fang);
        }
        else
        {
            using var sm = Stroke(Shade(m.Main, -0.6f), 1.5f);
            using var mp = new SKPath();
            mp.MoveTo(33, 45); mp.QuadTo(37, 48, 41, 45);
            c.DrawPath(mp, sm);
        }
    }

    static void Archer(SKCanvas c, MonsterLook m, Pose p)
    {
        Feet(c, m.Main, p, 53, 5);
        using (var quiver = RRect(20, 26, 6, 18, 2)) Body(c, quiver, Hex("#7A5230"), 1.3f);
        using (var fl = Fill(Hex("#E8E1CF"))) { c.DrawRect(20.5f, 22, 1.6f, 5, fl); c.DrawRect(23.5f, 21, 1.6f, 6, fl); }
        using (var body = RRect(25, 30, 14, 25, 7)) Body(c, body, m.Main, 2);
        using (var head = Circle(32, 24, 9)) BodyRadial(c, head, Shade(m.Main, 0.15f), 2);
        using (var hood = new SKPath())
        {
            hood.MoveTo(22, 27); hood.QuadTo(22, 10, 33, 12); hood.QuadTo(42, 12, 42, 22); hood.LineTo(38, 20);
            hood.QuadTo(32, 17, 28, 24); hood.Close();
            Body(c, hood, Shade(m.Accent, -0.2f), 1.5f);
        }
        if (p.Dead) DeadEyes(c, 35, 24, 6, 1.8f);
        else Eyes(c, 35, 24, 2.4f, 6, 1, Hex("#7A1010"), true);
        // Bow on the facing side; the attack frames draw the string back.
        var pull = p.Swing < 0 ? 6 : p.Swing > 0 ? 0 : 2;
        using var bow = new SKPath();
        bow.MoveTo(44, 22); bow.QuadTo(54, 38, 44, 54);
        using (var bs = Stroke(Hex("#6B4423"), 2.8f)) c.DrawPath(bow, bs);
        using (var str = Stroke(Hex("#EDE7D9"), 0.9f))
        {
            c.DrawLine(44, 22, 44 - pull, 38, str);
            c.DrawLine(44 - pull, 38, 44, 54, str);
        }
        // The arrow is on the bow until release. Its tip stays put and only the tail follows the
        // pull.
        if (p.Swing <= 0)
        {
            using var ar = Stroke(Hex("#CFC6B0"), 1.4f);
            c.DrawLine(38 - pull, 38, 56, 38, ar);
            using var tip = Poly(56, 36, 60, 38, 56, 40);
            Body(c, tip, Hex("#B0B7C2"), 0.8f);
        }
        using (var hand = Circle(44, 38, 3)) Body(c, hand, Shade(m.Main, 0.2f), 1.2f);
    }

    static void Mage(SKCanvas c, MonsterLook m, Pose p)
    {
        Glow(c, 32, 40, 26, WithAlpha(m.Accent, 0.5f), 0.45f);
        using (var robe = new SKPath())
        {
            robe.MoveTo(25, 28); robe.LineTo(39, 28); robe.QuadTo(44, 44, 47, 57); robe.QuadTo(32, 61, 17, 57); robe.QuadTo(20, 44, 25, 28); robe.Close();
            Body(c, robe, m.Main, 2);
        }
        using (var trim = Stroke(m.Accent, 2)) c.DrawLine(32, 30, 32, 58, trim);
        using (var hood = new SKPath())
        {
            hood.MoveTo(21, 32); hood.QuadTo(20, 8, 34, 9); hood.QuadTo(46, 10, 44, 32); hood.Close();
            Body(c, hood, Shade(m.Main, -0.1f), 2);
        }
        using (var face = Oval(34, 24, 7, 7)) Body(c, face, Hex("#15101E"), 0);
        if (p.Dead) DeadEyes(c, 35, 24, 6, 1.6f);
        else
        {
            Glow(c, 32, 24, 4, m.Accent, 1); Glow(c, 38, 24, 4, m.Accent, 1);
        }
        // Swing lifts the staff's top, and the orb and glow use the same offset to stay attached:
        // at Swing 1 the top is at y = 17 and the orb at 14. The foot stays at y = 58, so the
        // staff stretches.
        using (var st = Stroke(Hex("#5C3B1E"), 2.4f)) c.DrawLine(47, 20 - p.Swing * 3, 47, 58, st);
        var glow = p.Swing > 0 ? 15f : 10f;
        Glow(c, 47, 17 - p.Swing * 3, glow, m.Accent, 1);
        using (var orb = Circle(47, 17 - p.Swing * 3, 3.6f)) BodyRadial(c, orb, Shade(m.Accent, 0.3f), 1);
        using (var hand = Circle(45, 36, 3)) Body(c, hand, Shade(m.Main, 0.25f), 1.2f);
    }

    static void Ninja(SKCanvas c, MonsterLook m, Pose p)
    {
        var dark = Mix(m.Main, Hex("#1A1A24"), 0.7f);
        Feet(c, dark, p, 53, 4.5f);
        // Scarf tails stream behind, more while running.
        using (var tail = new SKPath())
        {
            tail.MoveTo(26, 22); tail.QuadTo(14, 20 + p.Step * 3, 6, 26 + p.Step * 2); tail.QuadTo(15, 24, 26, 26); tail.Close();
            Body(c, tail, m.Accent, 1.2f);
        }
        // Painted before the body and head so that it appears slung across the back.
        using (var sword = Stroke(Hex("#B7C0CC"), 1.8f)) c.DrawLine(22, 46, 38, 26, sword);
        using (var body = RRect(26, 28, 12, 26, 6)) Body(c, body, dark, 1.8f);
        using (var head = Circle(32, 22, 8.5f)) BodyRadial(c, head, dark, 1.8f);
        using (var band = RRect(23, 15, 18, 3.5f, 1.7f)) Body(c, band, m.Accent, 1);
        using (var slit = RRect(29, 19.5f, 12, 5, 2.5f)) Body(c, slit, Hex("#E8D8C8"), 0.8f);
        if (p.Dead) DeadEyes(c, 35.5f, 22, 5, 1.3f);
        else
        {
            using var e = Fill(Hex("#C0182A"));
            c.DrawCircle(33.5f, 22, 1.4f, e); c.DrawCircle(38.5f, 22, 1.4f, e);
        }
        // Swing turns the blade up to 50 degrees per unit around the hand at (38, 40): negative
        // raises it, positive brings it down. The Save and Restore keep this turn away from the
        // elite gem.
        var a = p.Swing * 50;
        c.Save();
        c.RotateDegrees(a, 38, 40);
        using (var blade = Poly(38, 40, 40, 39, 52, 30, 50, 33)) Body(c, blade, Hex("#E1E7EF"), 1, 0.4f, -0.1f);
        using (var hand = Circle(38, 40, 2.8f)) Body(c, hand, dark, 1.2f);
        c.Restore();
    }

    static void Bomb(SKCanvas c, MonsterLook m, Pose p)
    {
        Feet(c, Hex("#2B2B33"), p, 53, 6);
        using (var fuse = new SKPath())
        {
            fuse.MoveTo(40, 24); fuse.QuadTo(46, 14, 44, 10 + p.Step);
            using var fs = Stroke(Hex("#A88B5A"), 2.2f);
            c.DrawPath(fuse, fs);
        }
        // The spark shares the fuse end's Step offset, one unit above it, so the two flicker
        // together.
        Glow(c, 44, 9 + p.Step, 8, Hex("#FFB347"), 1);
        using (var sp = Fill(Hex("#FFF6C8"))) c.DrawCircle(44, 9 + p.Step, 2, sp);
        using (var cap = RRect(35, 21, 9, 6, 2)) Body(c, cap, Hex("#6E6E78"), 1.3f);
        using (var body = Circle(32, 40, 16)) BodyRadial(c, body, Mix(m.Main, Hex("#2A2A34"), 0.75f), 2);
        using (var shine = Fill(WithAlpha(SKColors.White, 0.55f))) c.DrawOval(new SKRect(21, 30, 27, 35), shine);
        using (var band = Stroke(WithAlpha(m.Accent, 0.9f), 2.5f))
        {
            using var bp = new SKPath();
            // Angles run clockwise from the right, so 200 to 340 degrees passes over the top of
            // the body.
            bp.AddArc(new SKRect(16.5f, 24.5f, 47.5f, 55.5f), 200, 140);
            c.DrawPath(bp, band);
        }
        if (p.Dead) { DeadEyes(c, 36, 40, 9, 2.2f); return; }
        Eyes(c, 36, 40, 3.4f, 10, 1, Hex("#C01818"), true);
    }

    static void Bird(SKCanvas c, MonsterLook m, Pose p)
    {
        var wy = p.Wing; // 1 up, 0 level, -1 down
        // Builds a closed wing path which the caller must dispose. Lift moves the tip up or down
        // and reach sets how far back it goes: with reach 1 the tip is at (10, 9) for lift 1, (10,
        // 29) for 0 and (10, 49) for -1.
        SKPath Wing(float lift, float reach)
        {
            // Shoulder to tip along the leading edge, back along a scalloped trailing edge of feathers.
            var w = new SKPath();
            float sx = 30, sy = 31;
            var tx = sx - 20 * reach; var ty = sy - 20 * lift - 2;
            w.MoveTo(sx, sy);
            w.QuadTo(sx - 6, ty + 4 * lift - 6, tx, ty);
            // Three equal steps lead from the tip back to (32, 37) below the shoulder, each curve
            // sagging to form one feather.
            for (var i = 1; i <= 3; i++)
            {
                var k = i / 3f;
                var fx = tx + (sx + 2 - tx) * k; var fy = ty + (sy + 6 - ty) * k;
                w.QuadTo(fx - 4, fy + 5, fx, fy);
            }
            w.Close();
            return w;
        }
        // The far wing goes behind the body with less lift and reach, which gives depth; the near
        // one is painted after the head with the full values.
        using (var back = Wing(wy * 0.8f, 0.85f)) Body(c, back, Shade(m.Main, -0.25f), 1.4f);
        using (var tail = Poly(20, 34, 9, 30, 8, 35, 10, 40)) Body(c, tail, m.Accent, 1.3f);
        using (var body = Oval(31, 35, 13, 9)) BodyRadial(c, body, m.Main, 2);
        using (var belly = Oval(33, 39, 7.5f, 4)) Body(c, belly, Shade(m.Main, 0.45f), 0);
        using (var head = Circle(41, 30, 6.5f)) BodyRadial(c, head, m.Main, 1.6f);
        using (var crest = Poly(38, 25, 36, 19, 41, 23, 42, 18, 44, 24)) Body(c, crest, m.Accent, 1);
        using (var beak = Poly(46, 28, 53, 31, 46, 33)) Body(c, beak, Hex("#F5B041"), 1.1f);
        if (p.Dead) DeadEyes(c, 42, 29.5f, 0, 1.6f);
        else Eyes(c, 43, 29.5f, 2.2f, 0, 1, null, true);
        using (var front = Wing(wy, 1f)) Body(c, front, Shade(m.Main, 0.12f), 1.4f);
        using (var f1 = Stroke(Hex("#C98A2E"), 1.4f)) { c.DrawLine(30, 43, 29, 47, f1); c.DrawLine(34, 43, 34, 47, f1); }
    }

    /// <summary>
    /// Called while the layer is still open, so the gem lies over the finished figure and falls and
    /// fades with it.
    /// </summary>
    static void EliteMarks(SKCanvas c, MonsterLook m)
    {
        // A spiked collar and a gem on the brow mark the mini-bosses.
        using var gem = Poly(32, 16, 35, 20, 32, 24, 29, 20);
        Body(c, gem, Hex("#FF4F6E"), 1.1f, 0.5f, -0.2f);
    }
}
