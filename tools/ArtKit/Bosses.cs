/*
 * Paints one animation frame of a map boss into a new bitmap. Draw sets up a 64-unit grid, puts
 * aura and shadow on the ground, then opens a layer in which the Pose tilts, squashes and fades
 * what follows. Inside it Figure paints the body chosen by BossKind and returns the height at
 * which Crown is to sit, so the body has to come before the crown. Legs and Dead serve Figure, and
 * shapes and colours go through the Paint functions. The canvas and its transform stack are the
 * state these methods share, so a turn made for one part must be restored before the next.
 */
using SkiaSharp;
using static Vexgrove.ArtKit.Paint;

namespace Vexgrove.ArtKit;

/// <summary>
/// Picks the silhouette in Figure, while BossLook supplies the colours. Giant, Gunner, Blade, Demon
/// and Bandit have no case of their own in the outer switch and land in its default. A value added
/// here without a case therefore compiles and comes out as a humanoid with the bandit's mask and
/// knife.
/// </summary>
enum BossKind { Tree, Slime, Wolf, Skeleton, Spider, Brain, Rhino, Boar, Alien, Sorcerer, Pharaoh, Reaper, Giant, Gunner, Hand, Bomber, Blade, Demon, Bandit }

/// <summary>
/// Kind selects the shape and the colours tint it, though their use differs by figure: Accent is a
/// wolf's chest and snout but a skeleton's rib lines. Aura is more than the pool on the ground,
/// since the brain, alien and sorcerer also light parts of themselves with it.
/// </summary>
record BossLook(string Key, BossKind Kind, SKColor Main, SKColor Accent, SKColor Aura);

/// <summary>
/// Map bosses: 2.5 x a monster, their own palette, an aura under them and a crown, so the
/// final threat of a map is never mistaken for the crowd.
/// </summary>
static class Bosses
{
    public const float Scale = 2.5f;

    /// <summary>
    /// Rows may share a Kind and differ in palette alone, like slime and swamp or giant and ice. A
    /// recolour needs just a new row; a new shape also needs an enum value and a case in Figure.
    /// </summary>
    public static readonly BossLook[] All =
    {
        new("slime", BossKind.Slime, Hex("#5BD46B"), Hex("#B8F5A0"), Hex("#7CFF6B")),
        new("wolf", BossKind.Wolf, Hex("#7D8AA6"), Hex("#D9DEE8"), Hex("#6FA8FF")),
        new("skeleton", BossKind.Skeleton, Hex("#E9E3D0"), Hex("#5A4E3C"), Hex("#B06CFF")),
        new("goldskeleton", BossKind.Skeleton, Hex("#F2C94C"), Hex("#7A5A12"), Hex("#FFD54F")),
        new("spider", BossKind.Spider, Hex("#6B3FA0"), Hex("#E84DD5"), Hex("#C45BFF")),
        new("brain", BossKind.Brain, Hex("#F28BB0"), Hex("#B23A6A"), Hex("#FF6FB5")),
        new("rhino", BossKind.Rhino, Hex("#8E8A86"), Hex("#E8E0D0"), Hex("#FF8A50")),
        new("boar", BossKind.Boar, Hex("#8B5A3C"), Hex("#F4EBD0"), Hex("#FF6A3D")),
        new("boarfire", BossKind.Boar, Hex("#B8432F"), Hex("#FFE3A3"), Hex("#FF9F1C")),
        new("alien", BossKind.Alien, Hex("#7FD36A"), Hex("#2A3A2A"), Hex("#48FFB0")),
        new("sorcerer", BossKind.Sorcerer, Hex("#5B3FA8"), Hex("#FFD166"), Hex("#9B6BFF")),
        new("egyptian", BossKind.Pharaoh, Hex("#E6D3A3"), Hex("#2F6FD6"), Hex("#FFD166")),
        new("deathgod", BossKind.Reaper, Hex("#2C2A3A"), Hex("#9FE8FF"), Hex("#6A5BFF")),
        new("giant", BossKind.Giant, Hex("#C98B5E"), Hex("#6B8E3A"), Hex("#FFB347")),
        new("gunner", BossKind.Gunner, Hex("#4F6D8F"), Hex("#F2A93B"), Hex("#FF7043")),
        new("bighand", BossKind.Hand, Hex("#9C6ADE"), Hex("#FFD166"), Hex("#B388FF")),
        new("bomber", BossKind.Bomber, Hex("#34343E"), Hex("#FF5A36"), Hex("#FF8C42")),
        new("blade", BossKind.Blade, Hex("#3D7BEA"), Hex("#DDE6F5"), Hex("#6EC6FF")),
        new("bigboss", BossKind.Demon, Hex("#C0392B"), Hex("#2B0F14"), Hex("#FF3D3D")),
        new("bounty", BossKind.Bandit, Hex("#6E4B3A"), Hex("#E0424B"), Hex("#FF5E5E")),
        new("bountymini", BossKind.Bandit, Hex("#3E5A6E"), Hex("#F2A93B"), Hex("#FFB74D")),
        new("ice", BossKind.Giant, Hex("#8FD3F4"), Hex("#E8F8FF"), Hex("#7FF0FF")),
        new("lava", BossKind.Demon, Hex("#FF7A2F"), Hex("#3A1A0A"), Hex("#FFB02E")),
        new("swamp", BossKind.Slime, Hex("#6E8B3D"), Hex("#D4E157"), Hex("#A5D64C")),
    };

    /// <summary>
    /// Returns a fresh bitmap that the caller owns and should dispose. The order of the canvas
    /// calls matters: Skia applies the latest transform to the points first, so a figure is
    /// squashed, then bobbed, then slumped, and at last placed and scaled.
    /// </summary>
    public static SKBitmap Draw(BossLook b, Pose p, float scale = Scale, bool crown = true)
    {
        // Room in figure units around the 64-unit grid. The tree needs it: Figure returns 2.5 and
        // the crown's points rise 9 above that, to -6.5, which would be cut off without the
        // margin.
        const int margin = 8;
        var size = (int)MathF.Ceiling((64 + 2 * margin) * scale);
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        c.Scale(scale);
        c.Translate(margin, margin);
        // Aura: a soft pool of the boss's own colour, pulsing with the idle frame; mini-bosses get a smaller one.
        var auraR = crown ? 24f : 17f;
        // Frame % 2 takes a crowned boss's radius through 24, 26, 24, 26. Aura and shadow are
        // painted before the layer opens, so they neither fade nor tilt when the boss dies.
        Glow(c, 32, 54, auraR + (p.Frame % 2) * 2, WithAlpha(b.Aura, crown ? 0.55f : 0.45f), crown ? 0.6f : 0.5f);
        Shadow(c, 32, 58, 19, 5, 0.45f);
        // The alpha is applied once, when the finished layer is laid on the bitmap. Fading the
        // parts one by one would let hidden ones show through where they overlap. Alpha has to
        // stay within 0 to 1 for the byte cast; 0.6 gives 153.
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * p.Alpha)) };
        c.SaveLayer(layer);
        // Bosses do not topple: they slump, tilt and sink, which reads better at their size.
        var slump = p.Fall / 90f;
        // Fall runs from 0 to 90, so slump runs from 0 to 1. At 1 the body sinks 4, turns 18
        // degrees to the left, and is 1.15 times as wide and 0.7 times as high. The pivot (32, 58)
        // is the shadow's centre, which keeps the feet on it.
        c.Translate(0, slump * 4);
        c.RotateDegrees(-slump * 18, 32, 58);
        c.Scale(1 + slump * 0.15f, 1 - slump * 0.3f, 32, 58);
        c.Translate(0, p.Bob);
        c.Scale(1 + p.Squash, 1 - p.Squash, 32, 58);
        var crownY = Figure(c, b, p);
        // Of the two death frames in Poses, the first, at Fall 35, still wears the crown and the
        // second, at 90, has lost it. Painting it inside the layer makes it tilt and fade with the
        // body.
        if (crown && (!p.Dead || p.Fall < 60)) Crown(c, 32, crownY);
        c.Restore();
        return bmp;
    }

    /// <summary>
    /// x is the middle of the crown and y its base line; the points reach up to y - 9 and out to 8
    /// on both sides. Figure's return values are chosen for this anchor, so a new crown shape here
    /// may need new values there.
    /// </summary>
    static void Crown(SKCanvas c, float x, float y)
    {
        using var cr = Poly(x - 7, y, x - 8, y - 7, x - 4, y - 3.5f, x, y - 9, x + 4, y - 3.5f, x + 8, y - 7, x + 7, y);
        Body(c, cr, Hex("#F5C542"), 1.1f, 0.5f, -0.2f);
        using var j = Fill(Hex("#E0424B"));
        c.DrawCircle(x, y - 3, 1.3f, j);
        using var j2 = Fill(Hex("#3D7BEA"));
        c.DrawCircle(x - 4.5f, y - 2, 0.9f, j2); c.DrawCircle(x + 4.5f, y - 2, 0.9f, j2);
    }

    /// <summary>
    /// Crossed-out eyes, painted in place of living ones when the pose is dead. x is the midpoint:
    /// 33 with gap 8 puts the crosses at 29 and 37. A gap of 0, used for heads in profile, puts
    /// both on one spot so they read as one eye. Mind the argument order: gap comes before size
    /// here, while the neighbouring Eyes calls pass the size first.
    /// </summary>
    static void Dead(SKCanvas c, float x, float y, float gap, float r)
    {
        using var s = Stroke(Hex("#1A1420"), 1.4f);
        foreach (var ex in new[] { x - gap / 2, x + gap / 2 })
        {
            c.DrawLine(ex - r, y - r, ex + r, y + r, s);
            c.DrawLine(ex + r, y - r, ex - r, y + r, s);
        }
    }

    /// <summary>
    /// Both legs end on the ground line at y 58 whatever top is, because their height is 58 - top.
    /// Figures call this first, so that the body painted afterwards hides the upper ends.
    /// </summary>
    static void Legs(SKCanvas c, SKColor col, Pose p, float gap = 8, float w = 6, float top = 48)
    {
        var s = 2 * p.Step;
        using (var l1 = RRect(32 - gap - w / 2 + s, top, w, 58 - top, w / 2)) Body(c, l1, Shade(col, -0.35f), 1.2f);
        using (var l2 = RRect(32 + gap - w / 2 - s, top, w, 58 - top, w / 2)) Body(c, l2, Shade(col, -0.25f), 1.2f);
    }

    /// <summary>Draws the boss body and returns the y of the crown's base.</summary>
    static float Figure(SKCanvas c, BossLook b, Pose p)
    {
        // With the frames in Poses this is -1 in the wind-up, 1 on the strike and 0 otherwise.
        // Weapons multiply it by an angle or a distance, and a test for atk > 0 singles out the
        // strike.
        var atk = p.Swing;
        // Each case paints from back to front, so moving a line changes what covers what. Braces
        // give a case its own scope, which lets names like body and head repeat and disposes paths
        // and paints on the way out. The returned height has to suit a crown centred on x 32, even
        // where the head sits further right.
        switch (b.Kind)
        {
            case BossKind.Tree:
            {
                using var root = Stroke(Hex("#5A3A22"), 3);
                c.DrawLine(26, 52, 18 - p.Step * 2, 58, root); c.DrawLine(38, 52, 46 + p.Step * 2, 58, root);
                using var trunk = new SKPath();
                trunk.MoveTo(22, 56); trunk.QuadTo(24, 36, 22, 26); trunk.LineTo(42, 26); trunk.QuadTo(40, 36, 42, 56); trunk.Close();
                Body(c, trunk, Hex("#7A5230"), 1.6f);
                using var bark = Stroke(Hex("#5A3A22"), 1);
                c.DrawLine(27, 50, 28, 34, bark); c.DrawLine(37, 52, 36, 38, bark);
                // Branch and leaves swing as one about (42, 32), where the branch leaves the
                // trunk. Without the Restore after them the treetop would swing too.
                c.Save(); c.RotateDegrees(atk * 30, 42, 32);
                using var arm = Stroke(Hex("#6B4423"), 3); c.DrawLine(42, 32, 54, 24, arm);
                using var leafR = Circle(55, 22, 5); BodyRadial(c, leafR, b.Main, 1.2f);
                c.Restore();
                using var crownL = new SKPath();
                crownL.AddCircle(32, 18, 13); crownL.AddCircle(21, 23, 8); crownL.AddCircle(43, 23, 8); crownL.AddCircle(32, 9, 8);
                // Simplify merges the four overlapping circles into one outline, so no circle's
                // edge runs through the foliage. It can return null, and then the unmerged path is
                // painted.
                using var leaves = crownL.Simplify() ?? crownL;
                BodyRadial(c, leaves, b.Main, 1.6f);
                using var fruit = Fill(b.Accent); c.DrawCircle(24, 16, 1.8f, fruit); c.DrawCircle(40, 12, 1.8f, fruit); c.DrawCircle(36, 22, 1.6f, fruit);
                if (p.Dead) Dead(c, 33, 38, 8, 1.8f);
                else { using var hole = Fill(Hex("#2A1A0E")); c.DrawOval(new SKRect(27, 35, 31, 40), hole); c.DrawOval(new SKRect(35, 35, 39, 40), hole); Glow(c, 29, 37.5f, 2.5f, Hex("#FFE27A"), 1); Glow(c, 37, 37.5f, 2.5f, Hex("#FFE27A"), 1); }
                using var mouth = Stroke(Hex("#2A1A0E"), 1.4f); c.DrawArc(new SKRect(28, 41, 38, 48), 20, 140, false, mouth);
                return 2.5f;
            }
            case BossKind.Slime:
            {
                using var body = new SKPath();
                // The outline passes through (32, 20) at the top and returns along the ground in
                // four sagging curves. That top is why the case returns 20.5, half a unit inside
                // the body.
                body.MoveTo(10, 56); body.QuadTo(8, 22, 32, 20); body.QuadTo(56, 22, 54, 56);
                body.QuadTo(48, 60, 44, 56); body.QuadTo(38, 61, 32, 57); body.QuadTo(24, 61, 18, 56); body.QuadTo(14, 60, 10, 56); body.Close();
                BodyRadial(c, body, WithAlpha(b.Main, 0.95f), 1.6f);
                using var hl = Fill(WithAlpha(SKColors.White, 0.5f));
                c.DrawOval(new SKRect(16, 27, 24, 33), hl);
                using var blob = Fill(WithAlpha(b.Accent, 0.6f));
                c.DrawCircle(26, 46, 2.5f, blob); c.DrawCircle(44, 42, 1.8f, blob);
                if (p.Dead) Dead(c, 36, 36, 11, 2.4f); else Eyes(c, 36, 36, 3.8f, 11, 1, null, true);
                using var m = new SKPath(); m.MoveTo(30, 45); m.QuadTo(37, 50 + atk * 2, 44, 45);
                using var ms = Stroke(Shade(b.Main, -0.6f), 1.4f); c.DrawPath(m, ms);
                return 20.5f;
            }
            case BossKind.Wolf:
            {
                Legs(c, b.Main, p, 10, 6, 46);
                using var tail = new SKPath(); tail.MoveTo(16, 44); tail.QuadTo(4, 40, 6, 28); tail.QuadTo(12, 38, 20, 40); tail.Close();
                Body(c, tail, b.Main, 1.3f);
                using var body = Oval(30, 44, 17, 10); BodyRadial(c, body, b.Main, 1.6f);
                using var chest = Oval(38, 46, 7, 6); Body(c, chest, b.Accent, 0);
                using var e1 = Poly(30, 22, 30, 8, 37, 18); Body(c, e1, b.Main, 1.3f);
                using var e2 = Poly(40, 20, 45, 7, 47, 20); Body(c, e2, b.Main, 1.3f);
                using var head = Oval(39, 28, 11, 9); BodyRadial(c, head, b.Main, 1.6f);
                // Snout tip and nose both add atk * 2 and must change together: the tip lies at x
                // 54 in the wind-up and at 58 on the strike.
                using var snout = new SKPath(); snout.MoveTo(44, 26); snout.LineTo(56 + atk * 2, 30); snout.LineTo(46, 35); snout.Close();
                Body(c, snout, b.Accent, 1.2f);
                using var nose = Fill(Hex("#1A1A22")); c.DrawCircle(55 + atk * 2, 30, 1.6f, nose);
                using var fang = Fill(SKColors.White); c.DrawPath(Poly(48, 33.5f, 50, 33.5f, 49, 37), fang);
                if (p.Dead) Dead(c, 43, 25, 0, 1.8f); else Eyes(c, 43, 25, 2.3f, 0, 1, Hex("#E0B020"), true);
                return 17;
            }
            case BossKind.Skeleton:
            {
                Legs(c, b.Main, p, 6, 4, 46);
                using var ribs = RRect(24, 32, 16, 16, 5); Body(c, ribs, Shade(b.Main, -0.1f), 1.4f);
                using var rs = Stroke(b.Accent, 1.2f);
                for (var i = 0; i < 3; i++) c.DrawLine(26, 36 + i * 4, 38, 36 + i * 4, rs);
                using var bone = Stroke(b.Main, 3);
                c.Save(); c.RotateDegrees(atk * 50, 42, 36);
                c.DrawLine(42, 36, 52, 24, bone);
                using var club = Circle(52, 23, 3.5f); Body(c, club, b.Main, 1.2f);
                c.Restore();
                using var skull = new SKPath(); skull.AddCircle(32, 22, 11);
                BodyRadial(c, skull, b.Main, 1.6f);
                using var jaw = RRect(26, 28, 13, 6, 3); Body(c, jaw, Shade(b.Main, -0.05f), 1.2f);
                using var holes = Fill(Hex("#1C1420"));
                if (p.Dead) Dead(c, 33, 21, 8, 2.2f);
                else { c.DrawOval(new SKRect(26, 18, 32, 25), holes); c.DrawOval(new SKRect(34, 18, 40, 25), holes); Glow(c, 29, 21.5f, 3, Hex("#FF4060"), 1); Glow(c, 37, 21.5f, 3, Hex("#FF4060"), 1); }
                using var teeth = Stroke(Hex("#2A2024"), 0.8f);
                for (var i = 0; i < 4; i++) c.DrawLine(28 + i * 3, 29, 28 + i * 3, 33, teeth);
                return 11.5f;
            }
            case BossKind.Spider:
            {
                using var leg = Stroke(Shade(b.Main, -0.4f), 2.4f);
                for (var i = 0; i < 4; i++)
                {
                    // The sign alternates by leg: on Step 1 it is 2 for legs 0 and 2, and -2 for 1
                    // and 3. The right side subtracts it, so facing legs move oppositely as well.
                    // It shifts the curve's control point, the knee, while the feet stay put, on
                    // the left from (6, 46) to (3, 55).
                    var lift = (i % 2 == 0 ? 1 : -1) * p.Step * 2;
                    using var l = new SKPath(); l.MoveTo(26, 40); l.QuadTo(14 - i * 2, 28 + i * 5 + lift, 6 - i, 46 + i * 3);
                    c.DrawPath(l, leg);
                    using var r = new SKPath(); r.MoveTo(38, 40); r.QuadTo(50 + i * 2, 28 + i * 5 - lift, 58 + i, 46 + i * 3);
                    c.DrawPath(r, leg);
                }
                using var abd = Oval(30, 42, 15, 12); BodyRadial(c, abd, b.Main, 1.6f);
                using var mark = Poly(30, 36, 34, 42, 30, 48, 26, 42); Body(c, mark, b.Accent, 0.8f);
                using var head = Oval(38, 30, 9, 8); BodyRadial(c, head, Shade(b.Main, 0.1f), 1.5f);
                if (p.Dead) Dead(c, 40, 29, 6, 1.6f);
                else
                {
                    using var e = Fill(Hex("#FF3355"));
                    foreach (var (ex, ey, er) in new[] { (37f, 28f, 1.8f), (42f, 28f, 1.8f), (35f, 31.5f, 1.1f), (44f, 31.5f, 1.1f) }) c.DrawCircle(ex, ey, er, e);
                }
                using var f = Stroke(Hex("#EDE3D0"), 1.6f);
                c.DrawLine(36, 36, 35, 39 + atk, f); c.DrawLine(41, 36, 42, 39 + atk, f);
                return 22.5f;
            }
            case BossKind.Brain:
            {
                using var ten = Stroke(b.Accent, 2.6f);
                for (var i = 0; i < 4; i++)
                {
                    using var t = new SKPath(); var x0 = 22 + i * 7;
                    // Tentacles start at y 42, where the brain painted later covers their roots,
                    // and their tips stay at y 57. Just the bend moves, by 3 per Step, with
                    // neighbours swaying in opposite directions.
                    t.MoveTo(x0, 42); t.QuadTo(x0 - 4 + p.Step * 3 * (i % 2 == 0 ? 1 : -1), 50, x0 + 1, 57);
                    c.DrawPath(t, ten);
                }
                using var br = new SKPath();
                br.MoveTo(12, 36); br.QuadTo(10, 16, 24, 15); br.QuadTo(32, 8, 40, 14); br.QuadTo(54, 14, 53, 30); br.QuadTo(56, 42, 44, 44); br.LineTo(18, 44); br.QuadTo(10, 43, 12, 36); br.Close();
                BodyRadial(c, br, b.Main, 1.6f);
                using var fold = Stroke(Shade(b.Main, -0.3f), 1.2f);
                using var f1 = new SKPath(); f1.MoveTo(32, 13); f1.QuadTo(29, 22, 33, 28); f1.QuadTo(30, 34, 32, 42); c.DrawPath(f1, fold);
                using var f2 = new SKPath(); f2.MoveTo(18, 24); f2.QuadTo(24, 22, 26, 28); c.DrawPath(f2, fold);
                using var f3 = new SKPath(); f3.MoveTo(40, 20); f3.QuadTo(46, 24, 44, 30); c.DrawPath(f3, fold);
                if (p.Dead) Dead(c, 38, 33, 8, 2); else { Eyes(c, 38, 33, 3.2f, 9, 1, Hex("#8A1040"), true); }
                if (atk > 0) Glow(c, 32, 10, 10, b.Aura, 1);
                return 11;
            }
            case BossKind.Rhino:
            case BossKind.Boar:
            {
                // One body serves both animals; the branch further down adds horns and a back
                // line, or snout, tusk and mane. The returned 26 is the upper edge of the shared
                // head, 36 - 10, so moving that head affects the crown's fit for both.
                Legs(c, b.Main, p, 11, 7, 46);
                using var body = Oval(28, 40, 20, 13); BodyRadial(c, body, b.Main, 1.6f);
                using var head = Oval(44, 36, 11, 10); BodyRadial(c, head, Shade(b.Main, 0.05f), 1.6f);
                using var ear = Poly(38, 28, 36, 20, 43, 26); Body(c, ear, b.Main, 1.2f);
                if (b.Kind == BossKind.Rhino)
                {
                    using var horn = Poly(50, 32, 58 + atk * 3, 16, 55, 34); Body(c, horn, b.Accent, 1.2f);
                    using var horn2 = Poly(46, 29, 49, 22, 50, 30); Body(c, horn2, b.Accent, 1);
                    using var plate = Stroke(Shade(b.Main, -0.3f), 1.2f); c.DrawArc(new SKRect(14, 30, 34, 50), 200, 120, false, plate);
                }
                else
                {
                    using var snout = Oval(53, 39, 5, 4.5f); Body(c, snout, Shade(b.Main, 0.3f), 1.2f);
                    using var n = Fill(Hex("#3A1E12")); c.DrawCircle(52, 38.5f, 1, n); c.DrawCircle(55, 38.5f, 1, n);
                    using var tusk = new SKPath(); tusk.MoveTo(48, 43); tusk.QuadTo(52, 48, 57 + atk * 2, 42); tusk.QuadTo(52, 45, 50, 42); tusk.Close();
                    Body(c, tusk, b.Accent, 1);
                    using var mane = Poly(16, 30, 20, 24, 24, 29, 28, 23, 32, 28, 36, 23, 38, 29);
                    Body(c, mane, Shade(b.Main, -0.35f), 1);
                }
                if (p.Dead) Dead(c, 46, 33, 0, 1.8f); else Eyes(c, 46, 33, 2.4f, 0, 1, Hex("#C01818"), true);
                return 26;
            }
            case BossKind.Alien:
            {
                Legs(c, b.Main, p, 5, 4, 46);
                using var body = RRect(25, 34, 14, 15, 6); Body(c, body, Shade(b.Main, -0.15f), 1.4f);
                using var ant = Stroke(Shade(b.Main, -0.4f), 1.3f);
                c.DrawLine(28, 12, 24, 3, ant); c.DrawLine(37, 12, 41, 3, ant);
                Glow(c, 24, 3, 4, b.Aura, 1); Glow(c, 41, 3, 4, b.Aura, 1);
                using var head = new SKPath(); head.MoveTo(16, 20); head.QuadTo(16, 6, 32, 6); head.QuadTo(50, 6, 48, 22); head.QuadTo(44, 34, 33, 36); head.QuadTo(20, 34, 16, 20); head.Close();
                BodyRadial(c, head, b.Main, 1.6f);
                if (p.Dead) Dead(c, 34, 22, 12, 2.4f);
                else
                {
                    using var e = Fill(Hex("#0E1612"));
                    c.Save(); c.RotateDegrees(20, 28, 22); c.DrawOval(new SKRect(23, 18, 31, 26), e); c.Restore();
                    c.Save(); c.RotateDegrees(-20, 40, 22); c.DrawOval(new SKRect(36, 18, 44, 26), e); c.Restore();
                    using var hl = Fill(WithAlpha(SKColors.White, 0.8f)); c.DrawCircle(26, 20, 1.2f, hl); c.DrawCircle(39, 20, 1.2f, hl);
                }
                // Gun and muzzle light share the atk * 2 rise: 40.5 is the gun's middle, 38 plus
                // half of 5, so a change to one needs the other. The light's radius doubles from 4
                // to 8 on the strike.
                using var gun = RRect(38, 38 - atk * 2, 14, 5, 2); Body(c, gun, Hex("#B0BEC5"), 1.1f);
                Glow(c, 53, 40.5f - atk * 2, atk > 0 ? 8 : 4, b.Aura, 1);
                return 6.5f;
            }
            case BossKind.Sorcerer:
            case BossKind.Reaper:
            case BossKind.Pharaoh:
            {
                using var robe = new SKPath();
                robe.MoveTo(24, 24); robe.LineTo(40, 24); robe.QuadTo(48, 42, 52, 58); robe.QuadTo(32, 62, 12, 58); robe.QuadTo(16, 42, 24, 24); robe.Close();
                Body(c, robe, b.Kind == BossKind.Pharaoh ? Hex("#EDE3C6") : b.Main, 1.6f);
                if (b.Kind == BossKind.Pharaoh)
                {
                    using var wr = Stroke(Hex("#C9BC98"), 1);
                    for (var i = 0; i < 6; i++) c.DrawLine(16 + i, 30 + i * 5, 48 - i * 0.3f, 28 + i * 5 + 2, wr);
                    using var belt = RRect(20, 40, 24, 4, 2); Body(c, belt, b.Accent, 1);
                }
                else
                {
                    using var trim = Stroke(b.Accent, 1.6f); c.DrawLine(32, 26, 32, 59, trim);
                }
                // Weapon: staff, scythe or crook on the facing side.
                c.Save(); c.RotateDegrees(atk * 25, 48, 50);
                // The pivot (48, 50) is low on the shaft, so 25 degrees carry the top, 42 units
                // above it, about 18 sideways. The blade, ankh or orb has to be painted before
                // Restore to go along.
                using var staff = Stroke(Hex("#4A3220"), 2.2f); c.DrawLine(48, 8, 48, 58, staff);
                if (b.Kind == BossKind.Reaper)
                {
                    using var blade = new SKPath(); blade.MoveTo(48, 8); blade.QuadTo(30, 2, 20, 14); blade.QuadTo(32, 8, 48, 13); blade.Close();
                    Body(c, blade, Hex("#CFD8E3"), 1.2f, 0.5f, -0.1f);
                }
                else if (b.Kind == BossKind.Pharaoh)
                {
                    using var ankh = Stroke(Hex("#F5C542"), 2); c.DrawCircle(48, 6, 3, ankh); c.DrawLine(44, 10, 52, 10, ankh);
                }
                else { Glow(c, 48, 7, 9, b.Aura, 1); using var orb = Circle(48, 7, 3.5f); BodyRadial(c, orb, Shade(b.Aura, 0.3f), 1); }
                c.Restore();
                // Set by both headwear branches and returned as the crown's base. The nemes peaks
                // at y 10, halfway between its corners at 14 and its control point at 6, so 9
                // rests just above it; the hood peaks at 5 and takes 5.5.
                float top;
                if (b.Kind == BossKind.Pharaoh)
                {
                    using var nemes = new SKPath(); nemes.MoveTo(20, 34); nemes.LineTo(22, 14); nemes.QuadTo(32, 6, 42, 14); nemes.LineTo(44, 34); nemes.LineTo(38, 30); nemes.LineTo(26, 30); nemes.Close();
                    Body(c, nemes, Hex("#F5C542"), 1.4f);
                    using var st = Stroke(b.Accent, 1.8f);
                    foreach (var x in new[] { 23f, 27, 37, 41 }) c.DrawLine(x, 16, x, 32, st);
                    using var face = Oval(32, 22, 7, 8); BodyRadial(c, face, Hex("#C8A27A"), 1.2f);
                    if (p.Dead) Dead(c, 34, 21, 6, 1.5f); else Eyes(c, 34, 21, 2, 6, 1, Hex("#1A3D8F"), true);
                    top = 9;
                }
                else
                {
                    using var hood = new SKPath(); hood.MoveTo(19, 30); hood.QuadTo(18, 4, 32, 5); hood.QuadTo(46, 6, 45, 30); hood.Close();
                    Body(c, hood, Shade(b.Main, -0.1f), 1.6f);
                    using var face = Oval(33, 21, 8, 8); Body(c, face, Hex("#0C0A14"), 0);
                    if (p.Dead) Dead(c, 33, 21, 6, 1.5f);
                    else { Glow(c, 30, 21, 4, b.Accent, 1); Glow(c, 36, 21, 4, b.Accent, 1); }
                    top = 5.5f;
                }
                return top;
            }
            case BossKind.Hand:
            {
                using var arm = RRect(24, 40, 16, 18, 5); Body(c, arm, Shade(b.Main, -0.2f), 1.4f);
                // Palm, fingers, thumb, ring and eyes carry the same atk * 3, so the hand lifts as
                // one while the arm stays. On the strike the palm's lower edge is at 22 - 3 + 22 =
                // 41 and still covers the arm's top at 40; a lift of more than 4 would open a gap.
                using var palm = RRect(17, 22 - atk * 3, 30, 22, 9); BodyRadial(c, palm, b.Main, 1.6f);
                for (var i = 0; i < 4; i++)
                {
                    using var fg = RRect(18 + i * 7.2f, 8 - atk * 3 + (i == 0 || i == 3 ? 4 : 0), 6.4f, 18, 3.2f);
                    BodyRadial(c, fg, b.Main, 1.3f);
                }
                using var th = RRect(42, 26 - atk * 3, 12, 6, 3); BodyRadial(c, th, b.Main, 1.3f);
                using var ring = RRect(32, 30 - atk * 3, 7, 3, 1.5f); Body(c, ring, b.Accent, 1);
                if (p.Dead) Dead(c, 32, 34 - atk * 3, 10, 2); else Eyes(c, 32, 34 - atk * 3, 4, 0, 1, Hex("#5A0E7A"), true);
                return 7;
            }
            case BossKind.Bomber:
            {
                Legs(c, b.Main, p, 9, 6, 48);
                using var fuse = new SKPath(); fuse.MoveTo(40, 16); fuse.QuadTo(48, 6, 50, 2);
                using var fs = Stroke(Hex("#A88B5A"), 2.2f); c.DrawPath(fuse, fs);
                Glow(c, 50, 2, 7, Hex("#FFB347"), 1);
                using var body = Circle(32, 34, 20); BodyRadial(c, body, b.Main, 1.8f);
                // The rectangle is the bounds of the body circle, 32 and 34 plus or minus 20, so
                // the band follows the rim. Skia's angles run clockwise from the right, which puts
                // 200 to 340 over the top.
                using var band = Stroke(b.Accent, 3); c.DrawArc(new SKRect(12, 14, 52, 54), 200, 140, false, band);
                using var shine = Fill(WithAlpha(SKColors.White, 0.45f)); c.DrawOval(new SKRect(18, 22, 26, 28), shine);
                if (p.Dead) Dead(c, 36, 34, 12, 2.5f); else Eyes(c, 36, 34, 4, 12, 1, Hex("#D01818"), true);
                using var bomb = Circle(50, 44 - atk * 6, 5); BodyRadial(c, bomb, Hex("#2B2B33"), 1.2f);
                return 14;
            }
            default: // humanoids: giant, gunner, blade, demon, bandit
            {
                Legs(c, b.Main, p, 7, 7, 46);
                // Widens torso and belt evenly about x 32: the torso goes from x 20 and width 24
                // to x 16 and width 32.
                var bulk = b.Kind is BossKind.Giant or BossKind.Demon ? 4f : 0f;
                if (b.Kind == BossKind.Demon)
                {
                    // Painted before the torso, which covers its root. Wing matters to no other
                    // figure here: 1 lifts the curve's control point from y 14 to 11, and -1 drops
                    // it to 17.
                    using var wing = new SKPath(); wing.MoveTo(24, 28); wing.QuadTo(6, 14 - p.Wing * 3, 2, 32); wing.QuadTo(12, 28, 20, 40); wing.Close();
                    Body(c, wing, b.Accent, 1.3f);
                }
                using var torso = RRect(20 - bulk, 26, 24 + bulk * 2, 24, 9); BodyRadial(c, torso, b.Main, 1.6f);
                using var belt = RRect(20 - bulk, 42, 24 + bulk * 2, 4, 2); Body(c, belt, Shade(b.Main, -0.5f), 1);
                using var head = Circle(32, 19, 9); BodyRadial(c, head, b.Kind == BossKind.Demon ? Shade(b.Main, 0.1f) : Hex("#D9A37A"), 1.5f);
                switch (b.Kind)
                {
                    case BossKind.Giant:
                    {
                        using var hair = Poly(23, 16, 26, 8, 31, 11, 35, 7, 39, 12, 42, 15, 36, 13, 28, 14);
                        Body(c, hair, b.Accent, 1);
                        c.Save(); c.RotateDegrees(atk * 60, 46, 34);
                        using var club = new SKPath(); club.MoveTo(44, 36); club.LineTo(48, 36); club.LineTo(56, 12); club.QuadTo(52, 6, 48, 12); club.Close();
                        Body(c, club, Hex("#8B5A2B"), 1.2f);
                        c.Restore();
                        break;
                    }
                    case BossKind.Gunner:
                    {
                        using var hat = RRect(22, 8, 20, 6, 2); Body(c, hat, Shade(b.Main, -0.3f), 1.2f);
                        using var brim = RRect(18, 13, 28, 3, 1.5f); Body(c, brim, Shade(b.Main, -0.4f), 1);
                        using var gun = RRect(36, 32 - atk * 2, 24, 8, 3); Body(c, gun, Hex("#5D6D7E"), 1.3f);
                        using var drum = Circle(42, 40 - atk * 2, 4); Body(c, drum, b.Accent, 1);
                        if (atk > 0) Glow(c, 62, 36, 7, Hex("#FFD166"), 1);
                        break;
                    }
                    case BossKind.Blade:
                    {
                        using var helm = new SKPath(); helm.AddArc(new SKRect(22, 9, 42, 29), 180, 180); helm.Close();
                        Body(c, helm, b.Accent, 1.3f);
                        // One loop draws both blades: side mirrors the x offsets about 32 and the
                        // direction of the turn. The turn outwards is 30 degrees at rest, 0 in the
                        // wind-up and 60 on the strike, about (20, 36) and (44, 36).
                        foreach (var side in new[] { -1f, 1f })
                        {
                            c.Save(); c.RotateDegrees(side * (30 + atk * 30), 32 + side * 12, 36);
                            using var bl = Poly(32 + side * 12, 36, 32 + side * 14, 36, 32 + side * 16, 6, 32 + side * 12, 10);
                            Body(c, bl, b.Accent, 1.1f, 0.45f, -0.1f);
                            c.Restore();
                        }
                        break;
                    }
                    case BossKind.Demon:
                    {
                        using var h1 = new SKPath(); h1.MoveTo(25, 14); h1.QuadTo(16, 10, 18, 0); h1.QuadTo(22, 8, 29, 11); h1.Close(); Body(c, h1, Hex("#F4EBD0"), 1);
                        using var h2 = new SKPath(); h2.MoveTo(39, 14); h2.QuadTo(48, 10, 46, 0); h2.QuadTo(42, 8, 35, 11); h2.Close(); Body(c, h2, Hex("#F4EBD0"), 1);
                        Glow(c, 50, 30 - atk * 4, 8 + atk * 3, Hex("#FF7A2F"), 1);
                        break;
                    }
                    default:
                    {
                        using var mask = RRect(23, 19, 18, 7, 3); Body(c, mask, b.Accent, 1.1f);
                        using var hat = new SKPath(); hat.AddArc(new SKRect(21, 6, 43, 24), 180, 180); hat.Close(); Body(c, hat, Shade(b.Main, -0.3f), 1.2f);
                        c.Save(); c.RotateDegrees(atk * 50, 44, 34);
                        using var knife = Poly(44, 34, 46, 34, 56, 20, 53, 20); Body(c, knife, Hex("#DDE4EE"), 1, 0.4f, -0.1f);
                        c.Restore();
                        break;
                    }
                }
                if (p.Dead) Dead(c, 35, 19, 6, 1.6f);
                else Eyes(c, 35, 19, 2.2f, 6, 1, b.Kind == BossKind.Demon ? Hex("#FFD000") : Hex("#2A1A1A"), true);
                // Painted last to cover the grip. It does not turn with the weapon, which works
                // because the pivots of club (46, 34) and knife (44, 34) lie about 2.2 from its
                // centre, within the radius of 3.4.
                using var hand = Circle(45, 36, 3.4f); Body(c, hand, Hex("#D9A37A"), 1);
                // Half a unit below the top of the head circle, 19 - 9, and the same for all
                // humanoids, whatever hat, hair or horns they wear.
                return 9.5f;
            }
        }
    }
}
