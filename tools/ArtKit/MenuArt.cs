using SkiaSharp;
using static Vexgrove.ArtKit.Paint;

namespace Vexgrove.ArtKit;

/// <summary>
/// Menu pictures beyond the interface kit: the prize chest closed and open, the five town buildings,
/// the alert badge, the town's wandering creature (idle and walking, looking left) and the prize
/// wheel's rim and piece segment. The segment (which also makes the turning disc, tinted dark) is
/// round and lit evenly from the centre, so it looks the same at any turn.
/// </summary>
sealed partial class Kit
{
    public static readonly string[] TownBuildings = { "town_shop", "town_smithy", "town_bounties", "town_arena", "town_expedition" };
    public const int CappaFrames = 4;

    void BuildMenuArt()
    {
        Add("chest_closed", MenuArt.Chest(false), "menu", trim: false);
        Add("chest_open", MenuArt.Chest(true), "menu", trim: false);
        Add(TownBuildings[0], Building(MenuArt.Shop, "coins"), "menu");
        Add(TownBuildings[1], Building(MenuArt.Smithy, "anvil"), "menu");
        Add(TownBuildings[2], Building(MenuArt.Bounties, "scroll-quill"), "menu");
        Add(TownBuildings[3], Building(MenuArt.Arena, "crossed-swords"), "menu");
        Add(TownBuildings[4], Building(MenuArt.Expedition, "treasure-map"), "menu");
        Add("badge_alert", MenuArt.AlertBadge(), "ui");
        for (var f = 0; f < CappaFrames; f++)
        {
            Add($"cappa_idle_{f}", MenuArt.Cappa(false, f), "menu", 0.5f, 0.8f, trim: false);
            Add($"cappa_walk_{f}", MenuArt.Cappa(true, f), "menu", 0.5f, 0.8f, trim: false);
        }
        Add("wheel_rim", MenuArt.WheelRim(), "menu", trim: false);
        Add("wheel_piece", MenuArt.WheelSegment(), "menu", trim: false);
    }

    /// <summary>A building drawn in its 112-unit design space at 1.6 times the size, with its sign glyph.</summary>
    SKBitmap Building(Action<SKCanvas> draw, string signIcon)
    {
        const float S = 1.6f;
        var b = NewBitmap((int)(112 * S), (int)(112 * S));
        using var c = new SKCanvas(b);
        c.Scale(S);
        draw(c);
        // The hanging sign: a gold-rimmed board under the eaves with the building's glyph.
        using (var chain = Stroke(Hex("#3A2A1E"), 1.4f)) { c.DrawLine(48, 46, 48, 52, chain); c.DrawLine(64, 46, 64, 52, chain); }
        using (var board = RRect(40, 51, 32, 24, 5)) Body(c, board, Hex("#2B3350"), 1.6f, 0.2f, -0.25f);
        using (var trim = Stroke(Hex("#E8C56B"), 1.4f)) c.DrawRoundRect(new SKRect(41.5f, 52.5f, 70.5f, 73.5f), 4, 4, trim);
        var icon = _icons.Has(signIcon) ? signIcon : "swap-bag";
        using var g = _icons.Render(icon, (int)(18 * S), Hex("#F5D77E"), 1.2f, Hex("#3A2A10"));
        c.Save();
        c.Scale(1f / S);
        c.DrawBitmap(g, (56 * S) - g.Width / 2f, (63 * S) - g.Height / 2f);
        c.Restore();
        return b;
    }
}

static class MenuArt
{
    static readonly SKColor Gold = Hex("#E8C56B"), Wood = Hex("#A8653A"), WoodDark = Hex("#6E3F22"), Ink = Hex("#2A1C14");

    // ---- chest ----

    /// <summary>The prize chest in a 128 x 112 design space (lid and light above), drawn at 1.4 times the size.</summary>
    public static SKBitmap Chest(bool open)
    {
        const float S = 1.4f;
        var b = NewBitmap((int)(128 * S), (int)(120 * S));
        using var c = new SKCanvas(b);
        c.Scale(S);
        c.Translate(0, 8);
        Shadow(c, 64, 104, 54, 8, 0.45f);
        if (open)
        {
            // Light pours out of the open chest; the lid stands up behind it, showing its inside.
            Glow(c, 64, 44, 62, Hex("#FFD86B"), 0.85f);
            using (var rays = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 50), new SKPoint(0, -8), new[] { WithAlpha(Hex("#FFF3C4"), 0.75f), Hex("#FFF3C4").WithAlpha(0) }, SKShaderTileMode.Clamp) })
            {
                c.DrawPath(Poly(40, 50, 28, -8, 46, -8, 54, 50), rays);
                c.DrawPath(Poly(58, 50, 56, -10, 72, -10, 70, 50), rays);
                c.DrawPath(Poly(74, 50, 84, -8, 100, -8, 88, 50), rays);
            }
            using (var lid = Poly(20, 48, 14, 12, 114, 12, 108, 48)) Body(c, lid, Hex("#5A3420"), 2, 0.15f, -0.2f);
            using (var inner = Poly(26, 44, 22, 18, 106, 18, 102, 44)) Body(c, inner, Hex("#3E2416"), 0, 0.1f, -0.1f);
            foreach (var x in new[] { 30f, 98f })
                using (var band = Poly(x - 5, 48, x - 7, 12, x + 7, 12, x + 5, 48)) Body(c, band, Gold, 1.5f, 0.35f, -0.3f);
            using (var rim = RRect(12, 8, 104, 7, 3)) Body(c, rim, Gold, 1.5f, 0.4f, -0.3f);
        }
        // The box: planks, gold bands at both ends, studs on the corners.
        using (var box = RRect(14, 52, 100, 50, 8)) Body(c, box, Wood, 2.2f, 0.22f, -0.3f);
        using (var plank = Stroke(WithAlpha(WoodDark, 0.8f), 1.6f)) { c.DrawLine(18, 70, 110, 70, plank); c.DrawLine(18, 86, 110, 86, plank); }
        foreach (var x in new[] { 24f, 94f })
            using (var band = RRect(x, 52, 10, 50, 2)) Body(c, band, Gold, 1.5f, 0.35f, -0.3f);
        if (open)
        {
            // The opening with treasure heaped in it.
            using (var hole = Oval(64, 53, 47, 8)) Body(c, hole, Hex("#2A170E"), 1.5f, 0, 0);
            foreach (var (x, y, r) in new[] { (44f, 50f, 7f), (58f, 47f, 8f), (74f, 48f, 7.5f), (86f, 51f, 6f), (66f, 52f, 6.5f), (50f, 53f, 5.5f) })
            {
                using var coin = Circle(x, y, r);
                BodyRadial(c, coin, Hex("#F5C542"), 1.4f);
                using var mark = Stroke(WithAlpha(Hex("#B8860B"), 0.9f), 1.1f);
                c.DrawCircle(x, y, r * 0.55f, mark);
            }
            using (var gem = Poly(62, 36, 68, 42, 62, 50, 56, 42)) Body(c, gem, Hex("#FF6FB5"), 1.4f, 0.5f, -0.2f);
            Glow(c, 64, 46, 30, Hex("#FFF3C4"), 0.55f);
        }
        else
        {
            // The domed lid with its bands, and the lock over the seam.
            using (var lid = new SKPath())
            {
                lid.MoveTo(12, 56); lid.LineTo(12, 36); lid.CubicTo(12, 16, 116, 16, 116, 36); lid.LineTo(116, 56); lid.Close();
                Body(c, lid, Shade(Wood, 0.08f), 2.2f, 0.3f, -0.2f);
            }
            using (var plank = Stroke(WithAlpha(WoodDark, 0.7f), 1.4f)) c.DrawLine(16, 38, 112, 38, plank);
            foreach (var x in new[] { 24f, 94f })
            {
                using var band = new SKPath();
                band.MoveTo(x, 56); band.LineTo(x, 26); band.QuadTo(x + 5, 22, x + 10, 23); band.LineTo(x + 10, 56); band.Close();
                Body(c, band, Gold, 1.5f, 0.35f, -0.3f);
            }
            using (var seam = RRect(10, 50, 108, 8, 3)) Body(c, seam, Gold, 1.5f, 0.4f, -0.3f);
            using (var plate = RRect(53, 44, 22, 26, 5)) Body(c, plate, Gold, 1.8f, 0.45f, -0.3f);
            using (var hole = Fill(Ink)) { c.DrawCircle(64, 54, 3.2f, hole); c.DrawPath(Poly(62, 55, 66, 55, 67.5f, 63, 60.5f, 63), hole); }
        }
        using var stud = Fill(Shade(Gold, 0.3f));
        foreach (var (x, y) in new[] { (19f, 97f), (109f, 97f), (29f, 60f), (99f, 60f) }) c.DrawCircle(x, y, 2.2f, stud);
        return b;
    }

    // ---- town buildings (112-unit design space, ground line near y = 100) ----

    static void Ground(SKCanvas c, float rx = 48) => Shadow(c, 56, 100, rx, 9, 0.4f);

    static void Windows(SKCanvas c, params (float x, float y)[] at)
    {
        foreach (var (x, y) in at)
        {
            using (var w = RRect(x, y, 12, 12, 2.5f)) Body(c, w, Hex("#FFD978"), 1.5f, 0.35f, -0.1f);
            using var bar = Stroke(WithAlpha(Ink, 0.7f), 1.2f);
            c.DrawLine(x + 6, y + 1, x + 6, y + 11, bar);
            c.DrawLine(x + 1, y + 6, x + 11, y + 6, bar);
        }
    }

    static void Door(SKCanvas c, float x, float y, float w, float h, SKColor col)
    {
        using var d = new SKPath();
        d.MoveTo(x, y + h); d.LineTo(x, y + w / 2); d.ArcTo(new SKRect(x, y, x + w, y + w), 180, 180, false); d.LineTo(x + w, y + h); d.Close();
        Body(c, d, col, 1.8f, 0.15f, -0.3f);
        using var knob = Fill(Gold);
        c.DrawCircle(x + w * 0.75f, y + h * 0.62f, 1.5f, knob);
    }

    public static void Shop(SKCanvas c)
    {
        Ground(c);
        using (var wall = RRect(16, 44, 80, 56, 4)) Body(c, wall, Hex("#F2E6CC"), 2, 0.1f, -0.22f);
        using (var roof = Poly(8, 46, 24, 14, 88, 14, 104, 46)) Body(c, roof, Hex("#C2313A"), 2, 0.25f, -0.25f);
        using (var ridge = RRect(22, 10, 68, 7, 3)) Body(c, ridge, Hex("#8E2028"), 1.5f);
        // The striped awning over the counter, scalloped at its edge.
        using (var awn = new SKPath())
        {
            awn.MoveTo(14, 76); awn.LineTo(20, 64); awn.LineTo(92, 64); awn.LineTo(98, 76);
            for (var i = 6; i >= 0; i--) awn.ArcTo(new SKRect(14 + i * 12, 71, 26 + i * 12, 81), 0, 180, false);
            awn.Close();
            Body(c, awn, Hex("#F4F1E8"), 1.8f, 0.1f, -0.15f);
            c.Save(); c.ClipPath(awn);
            using var red = Fill(Hex("#E0424B"));
            for (var i = 0; i < 7; i += 2) c.DrawRect(14 + i * 12, 60, 12, 24, red);
            c.Restore();
            using var o = Stroke(Shade(Hex("#C2313A"), -0.5f), 1.6f); c.DrawPath(awn, o);
        }
        using (var counter = RRect(20, 84, 72, 14, 3)) Body(c, counter, Wood, 1.8f);
        foreach (var (x, col) in new[] { (32f, "#FF6FB5"), (48f, "#5BD46B"), (64f, "#3DA5FF"), (80f, "#F5C542") })
            using (var ware = Circle(x, 83, 4.5f)) BodyRadial(c, ware, Hex(col), 1.2f);
        Windows(c, (22, 28), (78, 28));
    }

    public static void Smithy(SKCanvas c)
    {
        Ground(c, 50);
        // Chimney with a glowing top and a wisp of smoke.
        using (var ch = RRect(78, 6, 14, 34, 2)) Body(c, ch, Hex("#6E6A72"), 1.8f);
        Glow(c, 85, 8, 10, Hex("#FF8A2A"), 0.8f);
        using (var smoke = Fill(WithAlpha(Hex("#C9D3DE"), 0.55f))) { c.DrawCircle(90, 0, 5, smoke); c.DrawCircle(98, -2, 3.5f, smoke); }
        using (var wall = RRect(12, 42, 88, 58, 4)) Body(c, wall, Hex("#8A8F9E"), 2, 0.15f, -0.28f);
        // Stone courses.
        using (var mortar = Stroke(WithAlpha(Hex("#4A4E5A"), 0.8f), 1.1f))
            for (var row = 0; row < 4; row++)
            {
                var y = 54 + row * 12f;
                c.DrawLine(14, y, 98, y, mortar);
                for (var x = 18f + (row % 2) * 10; x < 96; x += 20) c.DrawLine(x, y, x, y + 12, mortar);
            }
        using (var roof = Poly(4, 44, 20, 18, 92, 18, 108, 44)) Body(c, roof, Hex("#4A5578"), 2, 0.25f, -0.25f);
        // The open forge with its fire.
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(38, 100); mouth.LineTo(38, 74); mouth.ArcTo(new SKRect(38, 62, 74, 86), 180, 180, false); mouth.LineTo(74, 100); mouth.Close();
            Body(c, mouth, Hex("#2A1A14"), 2, 0, 0);
            c.Save(); c.ClipPath(mouth); Glow(c, 56, 96, 24, Hex("#FF7A2A"), 1f); c.Restore();
        }
        using (var anvil = Poly(44, 92, 68, 92, 64, 96, 60, 96, 60, 99, 52, 99, 52, 96, 48, 96)) Body(c, anvil, Hex("#3A3F4E"), 1.2f, 0.4f, -0.2f);
        Windows(c, (18, 60), (82, 60));
    }

    public static void Bounties(SKCanvas c)
    {
        Ground(c);
        using (var wall = RRect(14, 42, 84, 58, 4)) Body(c, wall, Hex("#B58A5E"), 2, 0.15f, -0.25f);
        using (var plank = Stroke(WithAlpha(WoodDark, 0.7f), 1.2f))
            for (var x = 24f; x < 98; x += 10) c.DrawLine(x, 44, x, 98, plank);
        using (var roof = Poly(6, 44, 28, 12, 84, 12, 106, 44)) Body(c, roof, Hex("#3F8F4E"), 2, 0.25f, -0.25f);
        using (var shingle = Stroke(WithAlpha(Hex("#24562E"), 0.7f), 1.2f)) { c.DrawLine(18, 28, 94, 28, shingle); c.DrawLine(12, 37, 100, 37, shingle); }
        Door(c, 46, 72, 20, 28, WoodDark);
        // The notice board beside the door with pinned bounties.
        using (var post = Stroke(WoodDark, 3)) { c.DrawLine(80, 100, 80, 80, post); c.DrawLine(100, 100, 100, 80, post); }
        using (var board = RRect(74, 72, 32, 20, 3)) Body(c, board, Wood, 1.6f);
        foreach (var (x, y, rot) in new[] { (78f, 75f, -6f), (89f, 74f, 4f), (96f, 77f, -3f) })
        {
            c.Save(); c.RotateDegrees(rot, x + 4, y + 6);
            using (var paper = RRect(x, y, 8, 12, 1)) Body(c, paper, Hex("#F2E6CC"), 1);
            using (var pin = Fill(Hex("#E0424B"))) c.DrawCircle(x + 4, y + 1.5f, 1.3f, pin);
            c.Restore();
        }
        Windows(c, (20, 58));
    }

    public static void Arena(SKCanvas c)
    {
        Ground(c, 52);
        var stone = Hex("#D9C08C");
        // Flags on the towers.
        foreach (var x in new[] { 18f, 94f })
        {
            using (var pole = Stroke(Hex("#5A4632"), 1.8f)) c.DrawLine(x, 40, x, 10, pole);
            using (var flag = Poly(x, 10, x + (x < 56 ? -12 : 12), 15, x, 20)) Body(c, flag, Hex("#D6414A"), 1.2f);
        }
        // The round wall: a back rim, the front wall with arches, two towers.
        using (var back = Oval(56, 50, 46, 12)) Body(c, back, Shade(stone, -0.3f), 2);
        using (var wall = new SKPath())
        {
            wall.MoveTo(10, 50); wall.ArcTo(new SKRect(10, 38, 102, 62), 180, -180, false); wall.LineTo(102, 86);
            wall.ArcTo(new SKRect(10, 72, 102, 100), 0, 180, false); wall.Close();
            Body(c, wall, stone, 2, 0.2f, -0.28f);
            c.Save(); c.ClipPath(wall);
            foreach (var x in new[] { 22f, 38f, 56f, 74f, 90f })
            {
                var y = 70 + MathF.Abs(x - 56) * -0.12f + 6;
                using var arch = new SKPath();
                arch.MoveTo(x - 5, y + 16); arch.LineTo(x - 5, y + 5); arch.ArcTo(new SKRect(x - 5, y, x + 5, y + 10), 180, 180, false); arch.LineTo(x + 5, y + 16); arch.Close();
                using var dark = Fill(Hex("#5A4632")); c.DrawPath(arch, dark);
            }
            using var band = Stroke(WithAlpha(Shade(stone, -0.45f), 0.8f), 1.4f);
            c.DrawArc(new SKRect(10, 52, 102, 76), 0, 180, false, band);
            c.Restore();
        }
        foreach (var x in new[] { 12f, 88f })
        {
            using (var tower = RRect(x, 38, 12, 54, 2)) Body(c, tower, Shade(stone, 0.05f), 1.8f, 0.25f, -0.25f);
            using (var cap = Poly(x - 2, 40, x + 6, 30, x + 14, 40)) Body(c, cap, Hex("#C2313A"), 1.5f);
        }
    }

    public static void Expedition(SKCanvas c)
    {
        Ground(c, 50);
        var canvas = Hex("#C9A56B");
        // A big camp tent with a striped flap, a banner pole and supply crates.
        using (var pole = Stroke(Hex("#5A4632"), 2)) c.DrawLine(56, 22, 56, 4, pole);
        using (var banner = Poly(56, 4, 74, 8, 56, 13)) Body(c, banner, Hex("#3D7BEA"), 1.2f);
        using (var tent = Poly(56, 20, 100, 98, 12, 98)) Body(c, tent, canvas, 2.2f, 0.25f, -0.3f);
        using (var side = Poly(56, 20, 100, 98, 84, 98)) Body(c, side, Shade(canvas, -0.2f), 1.5f, 0.1f, -0.2f);
        using (var stripe = Stroke(WithAlpha(Hex("#8E5A2A"), 0.75f), 3)) { c.DrawLine(44, 42, 68, 42, stripe); c.DrawLine(34, 60, 78, 60, stripe); }
        using (var flap = Poly(56, 52, 70, 98, 42, 98)) Body(c, flap, Hex("#3A2A1E"), 1.8f, 0, 0);
        using (var open = Poly(56, 58, 66, 98, 56, 98)) Body(c, open, Shade(canvas, 0.1f), 1.2f);
        foreach (var (x, y, s) in new[] { (6f, 84f, 14f), (96f, 86f, 12f) })
        {
            using var crate = RRect(x, y, s, s, 1.5f);
            Body(c, crate, Wood, 1.5f);
            using var x1 = Stroke(WithAlpha(WoodDark, 0.8f), 1.1f);
            c.DrawLine(x + 2, y + 2, x + s - 2, y + s - 2, x1);
        }
    }

    // ---- badge ----

    /// <summary>The alert badge: a red dot with a white exclamation mark and a light ring, so it reads on any button.</summary>
    public static SKBitmap AlertBadge()
    {
        var b = NewBitmap(40, 40);
        using var c = new SKCanvas(b);
        using (var sh = Fill(new SKColor(0, 0, 0, 90))) c.DrawCircle(20, 21.5f, 17, sh);
        using (var ring = Fill(Hex("#F4F1E8"))) c.DrawCircle(20, 20, 17, ring);
        using (var dot = Circle(20, 20, 14.5f)) Body(c, dot, Hex("#E0424B"), 1.5f, 0.3f, -0.25f);
        using (var hl = Fill(WithAlpha(SKColors.White, 0.35f))) c.DrawOval(new SKRect(11, 9, 21, 15), hl);
        using (var mark = Fill(SKColors.White))
        {
            c.DrawRoundRect(new SKRect(17.4f, 9.5f, 22.6f, 23.5f), 2.6f, 2.6f, mark);
            c.DrawCircle(20, 28.5f, 2.8f, mark);
        }
        return b;
    }

    // ---- the wandering creature ----

    /// <summary>
    /// The town's little river creature in the 64-unit design space (ground at y = 58): a green body
    /// with a shell on its back, a water dish on its head and a yellow beak, looking left. Idle frames
    /// breathe and blink on the last; walking frames swing the legs and bob.
    /// </summary>
    public static SKBitmap Cappa(bool walking, int f)
    {
        const float S = 1.1f;
        const int M = 5;
        var size = (int)((64 + 2 * M) * S);
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        c.Scale(S);
        c.Translate(M, M);
        var skin = Hex("#5BBF6A");
        var shell = Hex("#9A6232");
        var phase = f * MathF.PI / 2;
        float bob = walking ? -MathF.Abs(MathF.Sin(phase)) * 3f : MathF.Sin(phase) * 0.8f;
        float breathe = walking ? 0 : (f % 2 == 1 ? 0.03f : 0f);
        float swing = walking ? MathF.Cos(phase) * 9f : 0f;
        Shadow(c, 32, 58, 15 - (walking ? MathF.Abs(MathF.Sin(phase)) : 0), 4.2f, 0.35f);
        // Drawn facing right, then mirrored so it looks left (its walk turns it by the sign of its scale).
        c.Scale(-1, 1, 32, 0);
        // Legs, far then near.
        using (var far = RRect(24 - swing * 0.6f, 48 + bob * 0.3f, 8, 10, 3.5f)) Body(c, far, Shade(skin, -0.25f), 1.6f);
        using (var tail = Poly(16, 42 + bob, 9, 47 + bob, 17, 48 + bob)) Body(c, tail, Shade(skin, -0.1f), 1.4f);
        c.Save();
        c.Translate(0, bob);
        c.Scale(1 + breathe, 1 - breathe, 32, 56);
        // Shell on the back, then the body.
        using (var sh = Oval(24, 38, 12, 14)) Body(c, sh, shell, 2, 0.25f, -0.3f);
        using (var plates = Stroke(WithAlpha(Shade(shell, -0.5f), 0.8f), 1.2f))
        {
            c.DrawLine(14, 34, 30, 30, plates); c.DrawLine(13, 42, 31, 40, plates); c.DrawLine(22, 26, 22, 50, plates);
        }
        using (var body = Oval(34, 42, 12, 13)) BodyRadial(c, body, skin, 2);
        using (var belly = Oval(38, 45, 6.5f, 8)) Body(c, belly, Hex("#E8E3A0"), 1.2f, 0.2f, -0.1f);
        // Arm swinging opposite the near leg.
        using (var arm = Oval(40 - swing * 0.4f, 42, 3.5f, 6)) Body(c, arm, Shade(skin, -0.08f), 1.4f);
        // Head with the dish and its tuft of hair, the beak and the eyes.
        using (var head = Circle(38, 24, 11)) BodyRadial(c, head, skin, 2);
        using (var hair = Fill(Hex("#2F6B3A")))
            for (var i = 0; i < 7; i++)
            {
                var a = MathF.PI * (1.05f + i * 0.15f);
                c.DrawCircle(38 + MathF.Cos(a) * 8.5f, 16 + MathF.Sin(a) * 2.2f, 2.4f, hair);
            }
        using (var dish = Oval(38, 15, 7.5f, 2.6f)) Body(c, dish, Hex("#D8EEF0"), 1.4f, 0.4f, -0.1f);
        using (var water = Fill(WithAlpha(Hex("#4FA8FF"), 0.8f))) c.DrawOval(new SKRect(33, 13.8f, 43, 16.2f), water);
        using (var beak = Poly(46, 24, 54, 26.5f, 46, 30)) Body(c, beak, Hex("#F2C14B"), 1.4f, 0.3f, -0.2f);
        if (!walking && f == CappaBlink)
        {
            using var lid = Stroke(Hex("#1E3A24"), 1.6f);
            c.DrawLine(36, 22, 40, 22, lid); c.DrawLine(42.5f, 22, 46, 22, lid);
        }
        else Eyes(c, 41, 21.5f, 2.8f, 6.5f);
        using (var cheek = Fill(WithAlpha(Hex("#FF8FA3"), 0.5f))) c.DrawCircle(44, 28, 2, cheek);
        c.Restore();
        using (var near = RRect(36 + swing * 0.6f, 48 + bob * 0.3f, 8, 10, 3.5f)) Body(c, near, skin, 1.6f);
        return b;
    }

    const int CappaBlink = 3;

    // ---- the prize wheel ----

    // The rim keeps its lamps sharp at a larger size; the segment is a smooth gradient.
    const int RimSize = 240, DiscSize = 160;

    /// <summary>The gold rim with its ring of lamps (the disc covers its middle).</summary>
    public static SKBitmap WheelRim()
    {
        const int WheelSize = RimSize;
        var b = NewBitmap(WheelSize, WheelSize);
        using var c = new SKCanvas(b);
        float h = WheelSize / 2f;
        using (var sh = Fill(new SKColor(0, 0, 0, 90))) c.DrawCircle(h, h + 4, h - 4, sh);
        using (var ring = Circle(h, h, h - 4)) BodyRadial(c, ring, Hex("#D9A93E"), 3);
        using (var inner = Fill(Hex("#151A28"))) c.DrawCircle(h, h, h * 0.86f, inner);
        using (var edge = Stroke(Shade(Gold, 0.35f), 2.5f)) c.DrawCircle(h, h, h * 0.87f, edge);
        using (var outer = Stroke(Shade(Hex("#D9A93E"), -0.5f), 2f)) c.DrawCircle(h, h, h * 0.955f, outer);
        const int lamps = 24;
        for (var i = 0; i < lamps; i++)
        {
            var a = i * MathF.PI * 2 / lamps;
            float x = h + MathF.Cos(a) * h * 0.915f, y = h + MathF.Sin(a) * h * 0.915f;
            var lit = i % 2 == 0 ? Hex("#FFF3C4") : Hex("#FFB84A");
            Glow(c, x, y, h * 0.06f, lit, 0.8f);
            using var lamp = Circle(x, y, h * 0.032f);
            BodyRadial(c, lamp, lit, 1.2f);
        }
        return b;
    }

    /// <summary>
    /// The segment a wheel piece is cut from (the game fills it radially by one piece's share and
    /// tints it): light grey, brighter towards the rim, with a pale band along the edge.
    /// </summary>
    public static SKBitmap WheelSegment()
    {
        const int WheelSize = DiscSize;
        var b = NewBitmap(WheelSize, WheelSize);
        using var c = new SKCanvas(b);
        float h = WheelSize / 2f;
        using (var f = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(h, h), h, new[] { new SKColor(170, 170, 178), new SKColor(215, 215, 222), new SKColor(245, 245, 250), SKColors.White }, new[] { 0f, 0.55f, 0.9f, 1f }, SKShaderTileMode.Clamp) })
            c.DrawCircle(h, h, h - 1, f);
        using (var band = Stroke(new SKColor(255, 255, 255, 255), 4)) c.DrawCircle(h, h, h - 4, band);
        using (var edge = Stroke(new SKColor(120, 120, 130, 255), 1.5f)) c.DrawCircle(h, h, h - 1.5f, edge);
        return b;
    }
}
