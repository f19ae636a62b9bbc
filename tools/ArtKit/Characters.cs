/*
 * Defines the animation poses and paints the heroes that use them. A Pose holds the offsets for
 * one frame, and Bosses reads it too, so a number changed in Poses can move heroes and bosses
 * alike. Look turns a roster number into class and colours; Draw takes that look with a pose, sets
 * the canvas transforms and calls DrawFigure. That paints from back to front, calling
 * DrawHeadgear, DrawWeapon and, on the strike frame, DrawSlash, which rely on the canvas being
 * placed already.
 */
using SkiaSharp;
using static Vexgrove.ArtKit.Paint;

namespace Vexgrove.ArtKit;

/// <summary>Animation pose shared by every character drawer.</summary>
record struct Pose(string Anim, int Frame, float Bob = 0, float Step = 0, float Lean = 0, float Swing = 0,
    float Fall = 0, float Alpha = 1, bool Dead = false, float Squash = 0, float Wing = 0, bool Strike = false);

/// <summary>
/// Build poses through the constructor, as here, so that Alpha gets its default of 1. A
/// default(Pose) has Alpha 0, and a figure drawn with it would be fully transparent.
/// </summary>
static class Poses
{
    // Few frames each: the animator holds them ~0.1-0.2 s, enough to read as motion at phone size.
    public static readonly Pose[] Idle = { new("idle", 0), new("idle", 1, Bob: 1.2f, Squash: 0.04f) };
    /// <summary>
    /// Frames 0 and 2 are the strides, with the body 1.5 up, as a negative Bob lifts. Frames 1 and
    /// 3 differ in number alone and lower and squash the body between strides.
    /// </summary>
    public static readonly Pose[] Run =
    {
        new("run", 0, Bob: -1.5f, Step: 1, Lean: 6, Wing: 1),
        new("run", 1, Bob: 0.5f, Step: 0, Lean: 4, Squash: 0.05f, Wing: 0),
        new("run", 2, Bob: -1.5f, Step: -1, Lean: 6, Wing: -1),
        new("run", 3, Bob: 0.5f, Step: 0, Lean: 4, Squash: 0.05f, Wing: 0),
    };
    /// <summary>
    /// Wind-up, then hit. Swing turns a hero's weapon to -70 and then 70 degrees, and Strike adds
    /// the slash arc; Bosses does not read Strike and goes by Swing.
    /// </summary>
    public static readonly Pose[] Attack = { new("attack", 0, Swing: -1, Lean: -4, Wing: 1), new("attack", 1, Swing: 1, Lean: 8, Strike: true, Wing: -1) };
    /// <summary>
    /// Heroes take Fall as degrees and lie flat at 90, while bosses divide it by 90 for their
    /// slump. Bosses lose the crown from Fall 60 on, so moving a value across that mark changes the
    /// frame in which it vanishes.
    /// </summary>
    public static readonly Pose[] Die = { new("die", 0, Fall: 35, Dead: true, Alpha: 0.95f), new("die", 1, Fall: 90, Dead: true, Alpha: 0.6f, Squash: 0.1f) };
}

/// <summary>What a hero looks like: class decides silhouette and weapon, colours come from the roster number.</summary>
record HeroLook(int Index, int Class, SKColor Main, SKColor Trim, SKColor Hair, SKColor Skin, SKColor Metal);

static class Heroes
{
    public const int Count = 30;
    public const int Size = 80;
    // Drawn with a margin so the death frames (lying down) stay inside the picture; trimming drops it.
    const int Margin = 10;
    static readonly SKColor[] Skins = { Hex("#FFD7B5"), Hex("#F1C27D"), Hex("#E0AC69"), Hex("#C68642"), Hex("#FFE0C4"), Hex("#8D5524") };
    static readonly SKColor[] Hairs = { Hex("#3B2A1E"), Hex("#F5D76E"), Hex("#C0392B"), Hex("#ECF0F1"), Hex("#1B1B2F"), Hex("#8E44AD"), Hex("#E67E22"), Hex("#2E86C1") };

    /// <summary>
    /// n must not be negative: C# keeps the sign in %, so -1 would give hair index -4 and throw.
    /// The same n gives the same look each time.
    /// </summary>
    public static HeroLook Look(int n)
    {
        // 137.508 degrees is the golden angle, which spreads successive hues far apart: 1 gives
        // 147.5, 2 gives 285.0 and 3 wraps round to 62.5. The trim hue is not wrapped, so hero 5,
        // at 337.5, asks Hsv for 377.5.
        var hue = (n * 137.508f + 10) % 360;
        var main = Hsv(hue, 0.78f, 0.95f);
        var trim = Hsv(hue + 40, 0.55f, 1f);
        // Steps of 5 visit all eight hair colours before repeating, since 5 and 8 share no factor:
        // 0, 1 and 2 pick 1, 6 and 3. With six skins, n * 7 % 6 equals n % 6, so skin goes with
        // class. Changing a palette's length reshuffles existing heroes.
        return new HeroLook(n, n % 6, main, trim, Hairs[(n * 5 + 1) % Hairs.Length], Skins[(n * 7) % Skins.Length],
            n % 4 == 0 ? Hex("#E8C56B") : Hex("#D5DBE6"));
    }

    public static SKBitmap Draw(HeroLook h, Pose p)
    {
        var bmp = NewBitmap(Size + 2 * Margin, Size + 2 * Margin);
        using var c = new SKCanvas(bmp);
        c.Translate(Margin, Margin);
        Shadow(c, 40, 71, 17, 5, 0.4f);
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * p.Alpha)) };
        c.SaveLayer(layer);
        // Fall backwards about the waist and settle onto the shadow.
        c.Translate(p.Fall / 90f * 6, p.Fall / 90f * 22);
        // The minus turns the hero anticlockwise, onto the back, as faces look right. At Fall 90
        // the pivot has moved by (6, 22) to (46, 64), and the feet, 28 below it when standing, end
        // near (74, 64).
        c.RotateDegrees(-p.Fall, 40, 42);
        c.Translate(0, p.Bob);
        c.Scale(1 + p.Squash, 1 - p.Squash, 40, 70);
        DrawFigure(c, h, p);
        c.Restore();
        return bmp;
    }

    /// <summary>
    /// Cape and legs are painted before the lean is applied, so the hero leans from the hips over
    /// upright legs. Class is tested here as well as in the headgear and weapon switches, so a new
    /// class has to be checked in all three.
    /// </summary>
    static void DrawFigure(SKCanvas c, HeroLook h, Pose p)
    {
        var dark = Shade(h.Main, -0.45f);
        // Cape behind the body for the knightly and arcane classes.
        if (h.Class is 0 or 1 or 5)
        {
            // The hem shifts against the lean, more at the back than the front, so the cape
            // trails: Lean 6 moves its corners from x 54 and 26 to 49.2 and 18.8.
            using var cape = Poly(30, 40, 50, 40, 54 - p.Lean * 0.8f, 64, 26 - p.Lean * 1.2f, 66);
            Body(c, cape, Shade(h.Trim, -0.35f), 2);
        }
        // Legs: alternate with the step.
        var lx = 4 * p.Step;
        // Step 1 spreads the legs to x 28 and 45, and Step -1 brings them almost together at 36
        // and 37. The boots use the same lx to stay under them.
        using (var l1 = RRect(32 - lx, 56, 7, 14, 3)) Body(c, l1, Shade(h.Main, -0.55f), 1.5f);
        using (var l2 = RRect(41 + lx, 56, 7, 14, 3)) Body(c, l2, Shade(h.Main, -0.45f), 1.5f);
        using (var b1 = RRect(31 - lx, 66, 9, 5, 2)) Body(c, b1, Hex("#4A3426"), 1.2f);
        using (var b2 = RRect(40 + lx, 66, 9, 5, 2)) Body(c, b2, Hex("#4A3426"), 1.2f);

        c.Save();
        c.RotateDegrees(p.Lean, 40, 62);
        // Torso.
        using (var t = RRect(27, 38, 26, 22, 9)) Body(c, t, h.Main, 2);
        using (var belt = new SKPaint { Color = Shade(h.Main, -0.5f), IsAntialias = true })
            c.DrawRect(28, 51, 24, 3.5f, belt);
        using (var buckle = Fill(h.Metal)) c.DrawRect(38, 50.5f, 4, 4.5f, buckle);
        if (h.Class == 0 || h.Class == 5)
        {
            using var plate = RRect(31, 40, 18, 10, 4);
            Body(c, plate, h.Metal, 1.5f);
        }
        else
        {
            using var v = Stroke(h.Trim, 2.2f);
            c.DrawLine(40, 39, 40, 50, v);
        }
        // Back arm.
        using (var arm = Circle(29, 50, 4)) Body(c, arm, h.Skin, 1.5f);

        // Head.
        using (var head = Circle(40, 27, 14)) BodyRadial(c, head, h.Skin, 2);
        DrawHeadgear(c, h);
        if (p.Dead)
        {
            using var x = Stroke(Hex("#2A1A1A"), 2f);
            foreach (var ex in new[] { 42f, 50f })
            {
                c.DrawLine(ex - 2.5f, 25, ex + 2.5f, 30, x);
                c.DrawLine(ex + 2.5f, 25, ex - 2.5f, 30, x);
            }
        }
        else if (h.Class == 3)
        {
            // Masked face: eyes only, bright against the cloth.
            Eyes(c, 46, 27, 2.6f, 7, 1, Hex("#2B2B40"));
        }
        else
        {
            Eyes(c, 46, 28, 3f, 8, 1, Shade(h.Main, -0.3f));
            using var blush = Fill(new SKColor(255, 120, 120, 90));
            c.DrawOval(new SKRect(48, 33, 53, 36), blush);
        }
        c.Restore();

        // Weapon arm in front, rotating with the swing.
        c.Save();
        // Restore has undone the torso's lean, so it is applied again to keep the arm attached.
        // The swing then turns about (50, 48), close to the hand at (51, 49), so the hand hardly
        // moves while the weapon sweeps.
        c.RotateDegrees(p.Lean, 40, 62);
        var ang = p.Swing * 70;
        c.RotateDegrees(ang, 50, 48);
        DrawWeapon(c, h);
        using (var hand = Circle(51, 49, 4.2f)) Body(c, hand, h.Skin, 1.5f);
        c.Restore();
        // Comes after Restore, so the arc does not turn with the weapon.
        if (p.Strike) DrawSlash(c, h);
    }

    /// <summary>
    /// Shapes are fitted to the head circle, which spans x 26 to 54 and y 13 to 41, so they have to
    /// move with it. Look yields classes 0 to 5, of which 5 takes the default; 6 needs a HeroLook
    /// made directly.
    /// </summary>
    static void DrawHeadgear(SKCanvas c, HeroLook h)
    {
        switch (h.Class)
        {
            case 0: // knight helmet with plume
            {
                using var plume = new SKPath();
                plume.MoveTo(36, 14); plume.CubicTo(28, 2, 18, 8, 16, 18); plume.CubicTo(24, 12, 30, 14, 34, 18); plume.Close();
                Body(c, plume, h.Trim, 1.5f);
                using var helm = new SKPath();
                helm.AddArc(new SKRect(25, 12, 55, 42), 180, 180);
                helm.LineTo(55, 27); helm.LineTo(25, 27); helm.Close();
                Body(c, helm, h.Metal, 2);
                using var band = RRect(25, 24, 30, 4, 2);
                Body(c, band, Shade(h.Metal, -0.2f), 1.2f);
                break;
            }
            case 1: // wizard hat
            {
                using var brim = Oval(40, 18, 18, 4.5f);
                Body(c, brim, h.Main, 1.8f);
                using var cone = new SKPath();
                cone.MoveTo(28, 18); cone.QuadTo(38, 6, 30, -2 + 4); cone.QuadTo(46, 2, 52, 18); cone.Close();
                Body(c, cone, h.Main, 1.8f);
                using var st = Fill(Hex("#FFF3A8"));
                c.DrawCircle(42, 11, 2.2f, st);
                using var hair = Oval(29, 27, 4, 8);
                Body(c, hair, h.Hair, 1.5f);
                break;
            }
            case 2: // ranger hood
            {
                using var hood = new SKPath();
                hood.MoveTo(24, 32); hood.CubicTo(22, 10, 52, 6, 56, 24); hood.LineTo(52, 22); hood.CubicTo(46, 14, 32, 16, 32, 34); hood.Close();
                Body(c, hood, Shade(h.Main, -0.15f), 1.8f);
                using var fringe = new SKPath();
                fringe.MoveTo(34, 19); fringe.QuadTo(44, 14, 53, 22); fringe.QuadTo(44, 20, 36, 24); fringe.Close();
                Body(c, fringe, h.Hair, 1.2f);
                break;
            }
            case 3: // masked assassin
            {
                using var wrap = new SKPath();
                wrap.AddArc(new SKRect(26, 13, 54, 41), 160, 220);
                wrap.Close();
                Body(c, wrap, Shade(h.Main, -0.35f), 1.8f);
                using var mask = RRect(30, 30, 24, 9, 4);
                Body(c, mask, Shade(h.Main, -0.45f), 1.5f);
                using var band = RRect(26, 20, 29, 4, 2);
                Body(c, band, h.Trim, 1.2f);
                using var tail = new SKPath();
                tail.MoveTo(27, 21); tail.QuadTo(16, 18, 12, 26); tail.QuadTo(18, 22, 27, 24); tail.Close();
                Body(c, tail, h.Trim, 1.2f);
                break;
            }
            case 4: // gunner cap and goggles
            {
                using var hair = new SKPath();
                hair.AddArc(new SKRect(26, 13, 54, 41), 180, 180); hair.Close();
                Body(c, hair, h.Hair, 1.6f);
                using var cap = new SKPath();
                cap.AddArc(new SKRect(27, 11, 53, 33), 180, 180); cap.Close();
                Body(c, cap, h.Main, 1.8f);
                using var peak = new SKPath();
                peak.MoveTo(46, 21); peak.QuadTo(58, 20, 60, 24); peak.LineTo(46, 24); peak.Close();
                Body(c, peak, Shade(h.Main, -0.25f), 1.4f);
                using var gog = RRect(36, 16, 12, 5, 2.5f);
                Body(c, gog, Hex("#7FD8F0"), 1.2f);
                break;
            }
            case 6: // monk: shaved head, topknot and a headband
            {
                using var bun = Circle(40, 12, 5);
                Body(c, bun, h.Hair, 1.4f);
                using var band = RRect(26, 19, 28, 4, 2);
                Body(c, band, h.Trim, 1.2f);
                using var tail = new SKPath();
                tail.MoveTo(27, 20); tail.QuadTo(18, 22, 16, 30); tail.QuadTo(21, 24, 27, 23); tail.Close();
                Body(c, tail, h.Trim, 1.1f);
                break;
            }
            default: // berserker horned helm
            {
                using var hornL = new SKPath();
                hornL.MoveTo(29, 18); hornL.QuadTo(18, 14, 20, 2); hornL.QuadTo(24, 12, 33, 14); hornL.Close();
                Body(c, hornL, Hex("#F4EBD0"), 1.5f);
                using var hornR = new SKPath();
                hornR.MoveTo(51, 18); hornR.QuadTo(62, 14, 60, 2); hornR.QuadTo(56, 12, 47, 14); hornR.Close();
                Body(c, hornR, Hex("#F4EBD0"), 1.5f);
                using var helm = new SKPath();
                helm.AddArc(new SKRect(26, 12, 54, 40), 180, 180); helm.LineTo(54, 25); helm.LineTo(26, 25); helm.Close();
                Body(c, helm, h.Metal, 2);
                using var beard = new SKPath();
                // Two curves between the same end points form a crescent: controls at 48 and 38
                // put its edges at y 40.5 and 35.5 in the middle, leaving the skin above bare.
                beard.MoveTo(32, 33); beard.QuadTo(42, 48, 52, 33); beard.QuadTo(42, 38, 32, 33);
                Body(c, beard, h.Hair, 1.3f);
                break;
            }
        }
    }

    static void DrawWeapon(SKCanvas c, HeroLook h)
    {
        switch (h.Class)
        {
            case 0: // sword
            {
                using var blade = Poly(49, 47, 53, 47, 54, 18, 51, 12, 48, 18);
                Body(c, blade, Hex("#E6ECF5"), 1.5f, 0.4f, -0.1f);
                using var guard = RRect(44, 46, 14, 4, 2);
                Body(c, guard, h.Metal == Hex("#E8C56B") ? h.Metal : Hex("#E8C56B"), 1.3f);
                break;
            }
            case 1: // staff with orb
            {
                using var st = Stroke(Hex("#6B4423"), 3.2f);
                c.DrawLine(51, 62, 51, 18, st);
                Glow(c, 51, 15, 11, h.Trim, 0.9f);
                using var orb = Circle(51, 15, 5);
                BodyRadial(c, orb, Shade(h.Trim, 0.2f), 1.3f);
                break;
            }
            case 2: // bow
            {
                using var bow = new SKPath();
                // Bow and string share the ends (52, 26) and (52, 70). Their middle, y 48, is the
                // height of the arrow and of the swing pivot.
                bow.MoveTo(52, 26); bow.QuadTo(64, 48, 52, 70);
                using var bs = Stroke(Hex("#8B5A2B"), 3.5f);
                c.DrawPath(bow, bs);
                using var str = Stroke(Hex("#F4F1E8"), 1f);
                c.DrawLine(52, 26, 52, 70, str);
                using var arrow = Stroke(Hex("#D9D2C0"), 1.6f);
                c.DrawLine(44, 48, 66, 48, arrow);
                using var tip = Poly(66, 45.5f, 71, 48, 66, 50.5f);
                Body(c, tip, Hex("#C8CDD6"), 1);
                break;
            }
            case 3: // twin daggers
            {
                using var d = Poly(50, 46, 53, 46, 55, 30, 51.5f, 26, 49, 30);
                Body(c, d, Hex("#DDE4EE"), 1.3f, 0.4f, -0.1f);
                using var g = RRect(47, 45, 9, 3, 1.5f);
                Body(c, g, h.Trim, 1.1f);
                break;
            }
            case 4: // blaster
            {
                using var gun = RRect(48, 43, 20, 7, 3);
                Body(c, gun, Hex("#5D6D7E"), 1.5f);
                using var muzzle = RRect(64, 44.5f, 6, 4, 1.5f);
                Body(c, muzzle, h.Trim, 1.2f);
                using var grip = RRect(49, 47, 5, 9, 2);
                Body(c, grip, Hex("#3E2C23"), 1.2f);
                break;
            }
            case 6: // long staff held across
            {
                using var st = Stroke(Shade(h.Main, -0.55f), 5f);
                c.DrawLine(51, 66, 51, 14, st);
                using var st2 = Stroke(Hex("#B07A45"), 3f);
                c.DrawLine(51, 66, 51, 14, st2);
                using var cap1 = RRect(48.5f, 12, 5, 6, 2); Body(c, cap1, h.Trim, 1);
                using var cap2 = RRect(48.5f, 62, 5, 6, 2); Body(c, cap2, h.Trim, 1);
                break;
            }
            default: // axe
            {
                using var hd = Stroke(Hex("#6B4423"), 3.4f);
                c.DrawLine(51, 60, 51, 16, hd);
                using var axe = new SKPath();
                axe.MoveTo(51, 16); axe.QuadTo(68, 14, 66, 30); axe.QuadTo(60, 26, 51, 30); axe.Close();
                Body(c, axe, Hex("#DDE4EE"), 1.6f, 0.4f, -0.15f);
                break;
            }
        }
    }

    static void DrawSlash(SKCanvas c, HeroLook h)
    {
        using var arc = new SKPath();
        // The arc runs clockwise from near the top, past the right side, to 50 degrees below it.
        // It touches x 78, and half of the 9-wide glow takes it to 82.5, beyond the 80-unit grid
        // and into Draw's margin.
        arc.AddArc(new SKRect(30, 18, 78, 74), -70, 120);
        using var glow = Stroke(WithAlpha(Shade(h.Trim, 0.3f), 0.45f), 9);
        c.DrawPath(arc, glow);
        using var core = Stroke(WithAlpha(SKColors.White, 0.9f), 3);
        c.DrawPath(arc, core);
    }
}
