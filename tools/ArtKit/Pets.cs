using SkiaSharp;
using static Vexgrove.ArtKit.Paint;

namespace Vexgrove.ArtKit;

/// <summary>
/// The pet companions, drawn in the monsters' 64-unit design space (ground at y = 58) with the kit's
/// outline and shading rule: the frog, the fire hound, the qilin and the dragon in six looks (greener to
/// golder and bigger as the pet level climbs), the hound's fire ray and the dragon's breath. The frog,
/// hound and qilin look left (the game mirrors them towards the owner), the dragon looks right.
/// Frames are `{name}_{state}_{n}`; portraits `pet_{species}` and `pet_2_{look}` are the idle pose, larger.
/// </summary>
static class Pets
{
    /// <summary>The dragon's colours by look: body, belly, wing membrane, horns.</summary>
    static readonly (SKColor body, SKColor belly, SKColor wing, SKColor horn)[] DragonPalettes =
    {
        (Hex("#4FAF5C"), Hex("#D9E8A0"), Hex("#7CCB7A"), Hex("#F2E6CC")),
        (Hex("#3D7BEA"), Hex("#BFE3F5"), Hex("#6FA8F0"), Hex("#E8F0FF")),
        (Hex("#8E4FD8"), Hex("#E3C8F5"), Hex("#B07CF0"), Hex("#F5D76E")),
        (Hex("#D8463A"), Hex("#F7C98A"), Hex("#F07A52"), Hex("#FFE08A")),
        (Hex("#2E2A3A"), Hex("#E8C56B"), Hex("#5A3F7A"), Hex("#E8C56B")),
        (Hex("#F4F1E8"), Hex("#FFE08A"), Hex("#F5C542"), Hex("#F5C542")),
    };

    public const int Looks = 6;

    /// <summary>States and their frame counts per species (the animations in the game use exactly these).</summary>
    public static readonly (string name, (string state, int frames)[] states)[] Roster =
    {
        ("pet_frog", new[] { ("idle", 2), ("rest", 2), ("jump", 3), ("attack", 2) }),
        ("pet_dog", new[] { ("idle", 2), ("walk", 2), ("run", 4), ("attack", 2) }),
        ("pet_qilin", new[] { ("idle", 2), ("walk", 2), ("run", 4) }),
    };

    public static readonly (string state, int frames)[] DragonStates = { ("idle", 2), ("fly", 4), ("attack", 2) };

    const int Margin = 12, Design = 64;

    /// <summary>One frame: species 0 frog, 1 dog, 2 dragon (look), 3 qilin.</summary>
    public static SKBitmap Draw(int species, string state, int frame, int look = 0, float scale = 1f)
    {
        float s = scale * (species == 2 ? 1.25f + 0.06f * look : 1f);
        var size = (int)MathF.Ceiling((Design + 2 * Margin) * s);
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        c.Scale(s);
        c.Translate(Margin, Margin);
        if (species != 2) Shadow(c, 32, 58, 16, 4.5f, 0.35f);
        // Drawn facing right; the walkers are mirrored to look left.
        if (species != 2) c.Scale(-1, 1, 32, 0);
        switch (species)
        {
            case 0: Frog(c, state, frame); break;
            case 1: Dog(c, state, frame); break;
            case 2: Dragon(c, state, frame, look); break;
            default: Qilin(c, state, frame); break;
        }
        return bmp;
    }

    // ---- frog ----

    static void Frog(SKCanvas c, string state, int f)
    {
        // A venom frog: cobalt with dark spots and a yellow belly, so it never passes for a green slime.
        var green = Hex("#2F7FE0");
        var belly = Hex("#FFD84A");
        float lift = state == "jump" ? f switch { 0 => 0, 1 => -12, _ => -4 } : state == "idle" && f == 1 ? 0.8f : 0;
        float squash = state == "jump" && f == 0 ? 0.18f : state == "rest" ? 0.12f : state == "jump" && f == 1 ? -0.12f : 0;
        c.Save();
        c.Translate(0, lift);
        c.Scale(1 + squash, 1 - squash, 32, 58);
        // Back legs, folded or stretched.
        bool stretched = state == "jump" && f == 1;
        using (var leg = stretched ? Poly(18, 46, 6, 60, 12, 62, 24, 52) : Oval(20, 52, 9, 6)) Body(c, leg, Shade(green, -0.15f), 1.6f);
        using (var leg2 = stretched ? Poly(42, 46, 36, 62, 42, 62, 46, 52) : Oval(44, 52, 9, 6)) Body(c, leg2, Shade(green, -0.15f), 1.6f);
        using (var body = Oval(32, 44, 17, 13)) BodyRadial(c, body, green, 2);
        using (var b = Oval(35, 49, 10, 6)) Body(c, b, belly, 0);
        // Spots along the back.
        using (var spot = Fill(Shade(green, -0.3f)))
        {
            c.DrawCircle(24, 38, 2.2f, spot);
            c.DrawCircle(30, 35, 1.8f, spot);
        }
        // Eye bumps on top, the eyes looking ahead.
        using (var e1 = Circle(30, 31, 6)) BodyRadial(c, e1, green, 1.6f);
        using (var e2 = Circle(41, 32, 6)) BodyRadial(c, e2, green, 1.6f);
        if (state == "rest")
        {
            using var shut = Stroke(Hex("#1A2A18"), 1.6f);
            c.DrawLine(27, 31, 33, 31, shut);
            c.DrawLine(38, 32, 44, 32, shut);
        }
        else
        {
            Eyes(c, 35.5f, 31, 3.4f, 11, 1);
        }
        // The mouth, open with the tongue lashing forward on the attack.
        if (state == "attack")
        {
            using var mouth = Poly(40, 42, 50, 40, 50, 46, 40, 45);
            Body(c, mouth, Hex("#7A1E2C"), 1.2f);
            if (f == 1)
            {
                using var tongue = Stroke(Hex("#FF6F91"), 3.2f);
                c.DrawLine(48, 43, 62, 40, tongue);
                using var tip = Circle(62, 40, 3.2f);
                BodyRadial(c, tip, Hex("#FF6F91"), 1);
                Glow(c, 62, 40, 7, Hex("#8BE36B"), 0.5f);
            }
        }
        else
        {
            using var smile = Stroke(Shade(green, -0.6f), 1.4f);
            using var p = new SKPath();
            p.MoveTo(37, 42); p.QuadTo(43, 45, 48, 41);
            c.DrawPath(p, smile);
        }
        // Front feet.
        using (var ff = Oval(38, 56, 5, 2.6f)) Body(c, ff, Shade(green, -0.1f), 1.2f);
        using (var ff2 = Oval(28, 56.5f, 5, 2.6f)) Body(c, ff2, Shade(green, -0.2f), 1.2f);
        c.Restore();
    }

    // ---- hound ----

    static void Quadruped(SKCanvas c, string state, int f, SKColor main, SKColor light, SKColor dark, Action<SKCanvas, float> head, Action<SKCanvas, float> tail, float bodyLen = 15)
    {
        float bob = state switch { "run" => f % 2 == 0 ? -2.5f : 0.5f, "idle" => f == 1 ? 0.8f : 0, "walk" => f == 1 ? -0.8f : 0, _ => 0 };
        float stride = state switch { "run" => f switch { 0 => 7, 1 => 2, 2 => -7, _ => -2 }, "walk" => f == 0 ? 4 : -4, _ => 0 };
        float lean = state == "attack" ? 3 : state == "run" ? -2 : 0;
        c.Save();
        c.Translate(0, bob);
        // Far legs first, darker.
        Leg(c, 22 - stride * 0.6f, 44, dark);
        Leg(c, 40 + stride * 0.6f, 44, dark);
        tail(c, f);
        using (var body = Oval(31, 42, bodyLen, 9)) BodyRadial(c, body, main, 2);
        using (var belly = Oval(32, 47, bodyLen * 0.65f, 3.5f)) Body(c, belly, light, 0);
        Leg(c, 24 + stride, 45, main);
        Leg(c, 42 - stride, 45, main);
        c.Save();
        c.RotateDegrees(lean, 44, 38);
        head(c, f);
        c.Restore();
        c.Restore();

        static void Leg(SKCanvas c, float x, float top, SKColor col)
        {
            using var leg = RRect(x - 2.6f, top, 5.2f, 58 - top, 2.4f);
            Body(c, leg, col, 1.4f);
            using var paw = Oval(x + 0.8f, 57.5f, 3.6f, 1.8f);
            Body(c, paw, Shade(col, -0.2f), 1.1f);
        }
    }

    static void Dog(SKCanvas c, string state, int f)
    {
        var main = Hex("#E0703A");
        var light = Hex("#FFD9A8");
        var dark = Shade(main, -0.3f);
        Quadruped(c, state, f, main, light, dark,
            (k, frame) =>
            {
                // The head ahead of the body, snout to the right, ears up.
                using (var ear = Poly(42, 26, 44, 16, 49, 25)) Body(k, ear, Shade(main, -0.2f), 1.4f);
                using (var headShape = Circle(48, 31, 8.5f)) BodyRadial(k, headShape, main, 2);
                bool open = state == "attack";
                using (var snout = Oval(56, open ? 31 : 33, 5.5f, 3.6f)) Body(k, snout, light, 1.4f);
                using (var nose = Circle(60.5f, open ? 30 : 32, 1.8f)) Body(k, nose, Hex("#2A1A14"), 0);
                if (open)
                {
                    using var jaw = Poly(50, 35, 61, 36, 56, 39);
                    Body(k, jaw, Hex("#7A1E2C"), 1.2f);
                    if (frame == 1) Glow(k, 62, 35, 9, Hex("#FF9A3D"), 0.9f);
                }
                Eyes(k, 50, 29, 2.6f, 0, 1, null, open);
                // A flame mane over the neck.
                using var mane = Poly(38, 30, 41, 22, 44, 28, 46, 20, 48, 27, 45, 35);
                Body(k, mane, Hex("#FFB23D"), 1.2f, 0.45f);
            },
            (k, frame) =>
            {
                // A flame for a tail, flickering between frames.
                float sway = frame % 2 == 0 ? 0 : 3;
                using var t = Poly(17, 38, 6 - sway, 26, 10, 34, 4 + sway, 30, 14, 44);
                Body(k, t, Hex("#FF9A3D"), 1.3f, 0.5f);
                Glow(k, 9, 31, 7, Hex("#FFB23D"), 0.45f);
            });
    }

    static void Qilin(SKCanvas c, string state, int f)
    {
        var main = Hex("#3FB5A0");
        var light = Hex("#F2E6B8");
        var gold = Hex("#F5C542");
        var dark = Shade(main, -0.3f);
        Glow(c, 32, 40, 26, WithAlpha(gold, 0.35f), 0.35f);
        Quadruped(c, state, f, main, light, dark,
            (k, frame) =>
            {
                // Golden mane, a long face, one antler-like horn.
                using (var mane = Poly(36, 40, 38, 22, 42, 28, 45, 18, 47, 27, 50, 22, 49, 36)) Body(k, mane, gold, 1.3f, 0.4f);
                using (var horn = Poly(47, 22, 50, 8, 52, 12, 51, 22)) Body(k, horn, Hex("#FFF3C4"), 1.2f);
                using (var headShape = Oval(51, 29, 8, 6.5f)) BodyRadial(k, headShape, main, 2);
                using (var snout = Oval(58, 31, 4.6f, 3.4f)) Body(k, snout, light, 1.3f);
                using (var whisker = Stroke(gold, 1.2f))
                {
                    k.DrawLine(59, 33, 64, 37, whisker);
                    k.DrawLine(57, 33, 60, 39, whisker);
                }
                Eyes(k, 52, 27, 2.4f, 0, 1);
            },
            (k, frame) =>
            {
                float sway = frame % 2 == 0 ? 0 : 2.5f;
                using var t = Poly(17, 40, 5, 32 - sway, 8, 38, 2, 40 + sway, 14, 46);
                Body(k, t, gold, 1.3f, 0.45f);
            }, bodyLen: 16);
        // Scales along the back.
        using var sc = Stroke(WithAlpha(Shade(main, 0.5f), 0.8f), 1.1f);
        float bob = state == "run" ? (f % 2 == 0 ? -2.5f : 0.5f) : 0;
        for (int i = 0; i < 4; i++) c.DrawArc(new SKRect(20 + i * 5, 36 + bob, 25 + i * 5, 41 + bob), 200, 140, false, sc);
    }

    // ---- dragon ----

    static void Dragon(SKCanvas c, string state, int f, int look)
    {
        var (body, belly, wing, horn) = DragonPalettes[Math.Clamp(look, 0, Looks - 1)];
        // Hovering: a shadow on the ground well below, and the body bobbing in the air.
        Shadow(c, 30, 60, 14, 3.5f, 0.28f);
        float bob = state == "fly" ? (f % 2 == 0 ? -2 : 1) : state == "idle" ? (f == 1 ? 1.5f : 0) : 0;
        float flap = state switch { "fly" => f switch { 0 => -1, 1 => 0, 2 => 1, _ => 0 }, "idle" => f == 0 ? -0.5f : 0.5f, _ => -0.8f };
        if (look >= 4) Glow(c, 30, 34, 30, WithAlpha(look == 5 ? Hex("#FFE08A") : Hex("#B07CF0"), 0.5f), 0.45f);
        c.Save();
        c.Translate(0, bob - 6);
        // Far wing.
        WingShape(c, 26, 30, flap, Shade(wing, -0.25f), Shade(body, -0.3f));
        // Tail curling back.
        using (var tail = new SKPath())
        {
            tail.MoveTo(20, 44); tail.CubicTo(8, 50, 2, 40, 6, 32); tail.LineTo(9, 35); tail.CubicTo(8, 42, 14, 44, 22, 40); tail.Close();
            Body(c, tail, body, 1.6f);
        }
        using (var tip = Poly(6, 32, 1, 26, 10, 30)) Body(c, tip, horn, 1.2f);
        using (var torso = Oval(30, 40, 13, 10)) BodyRadial(c, torso, body, 2);
        using (var b = Oval(32, 45, 8, 4.5f)) Body(c, b, belly, 0);
        // Legs tucked under.
        using (var l1 = Oval(24, 50, 3.5f, 4)) Body(c, l1, Shade(body, -0.15f), 1.3f);
        using (var l2 = Oval(36, 50, 3.5f, 4)) Body(c, l2, Shade(body, -0.15f), 1.3f);
        // Neck and head ahead, to the right.
        using (var neck = Poly(36, 36, 44, 24, 50, 26, 42, 42)) Body(c, neck, body, 1.6f);
        bool breathing = state == "attack";
        float hx = 50, hy = breathing && f == 0 ? 20 : 23;
        using (var h1 = Poly(hx - 3, hy - 6, hx - 6, hy - 14, hx + 1, hy - 7)) Body(c, h1, horn, 1.2f);
        using (var h2 = Poly(hx + 1, hy - 6, hx + 1, hy - 15, hx + 5, hy - 6)) Body(c, h2, horn, 1.2f);
        using (var head = Oval(hx, hy, 7.5f, 6)) BodyRadial(c, head, body, 2);
        using (var snout = Oval(hx + 7, hy + 2, 5, 3.4f)) Body(c, snout, Shade(body, 0.15f), 1.4f);
        if (breathing && f == 1)
        {
            using var jaw = Poly(hx + 3, hy + 4, hx + 12, hy + 7, hx + 5, hy + 8);
            Body(c, jaw, Hex("#7A1E2C"), 1.2f);
            Glow(c, hx + 13, hy + 4, 10, Hex("#FF9A3D"), 0.95f);
        }
        Eyes(c, hx + 1, hy - 1, 2.4f, 0, 1, look >= 4 ? Hex("#F5C542") : null, breathing);
        // Spines along the back.
        using (var sp = Poly(22, 32, 25, 26, 28, 31, 31, 25, 34, 30, 37, 24, 38, 31)) Body(c, sp, horn, 1.1f);
        // Near wing over the body.
        WingShape(c, 32, 30, flap, wing, Shade(body, -0.1f));
        c.Restore();
    }

    static void WingShape(SKCanvas c, float x, float y, float flap, SKColor membrane, SKColor bone)
    {
        // A bat wing spread back from the shoulder: flap -1 raised high, +1 swept down. Two finger
        // bones carry a scalloped membrane.
        var tip = new SKPoint(x - 15, y - 17 + flap * 15);
        var outer = new SKPoint(x - 25, tip.Y + 11 + flap * 2);
        var mid = new SKPoint(x - 14, y + 1);
        using var w = new SKPath();
        w.MoveTo(x + 1, y - 2);
        w.LineTo(tip);
        w.QuadTo(x - 23, tip.Y + 3, outer.X, outer.Y);
        w.QuadTo(x - 18, outer.Y - 1 + (y - outer.Y) * 0.3f, mid.X, mid.Y);
        w.QuadTo(x - 8, y - 3, x - 6, y + 4);
        w.QuadTo(x - 3, y, x + 1, y + 4);
        w.Close();
        Body(c, w, membrane, 1.4f, 0.3f);
        using var s = Stroke(bone, 1.8f);
        c.DrawLine(x + 1, y - 2, tip.X, tip.Y, s);
        using var s2 = Stroke(bone, 1.2f);
        c.DrawLine(tip.X, tip.Y, outer.X, outer.Y, s2);
        c.DrawLine(tip.X, tip.Y, mid.X, mid.Y, s2);
        using var claw = Fill(Shade(bone, -0.3f));
        c.DrawCircle(tip.X, tip.Y, 1.6f, claw);
    }

    // ---- fire ----

    /// <summary>The hound's ray: a long beam, white-hot core in an orange sheath, from the mouth (left) outwards.</summary>
    public static SKBitmap Ray(int frame)
    {
        const int w = 224, h = 36;
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        float thick = frame == 0 ? 1f : 0.8f;
        using (var outer = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
            new[] { Hex("#FF9A3D").WithAlpha(240), Hex("#FF6A2A").WithAlpha(200), Hex("#E8452A").WithAlpha(0) }, new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp) })
            c.DrawRoundRect(new SKRect(2, h / 2f - 13 * thick, w - 2, h / 2f + 13 * thick), 13, 13, outer);
        using (var core = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
            new[] { SKColors.White, Hex("#FFE08A"), Hex("#FFB23D").WithAlpha(0) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp) })
            c.DrawRoundRect(new SKRect(4, h / 2f - 5 * thick, w - 20, h / 2f + 5 * thick), 5, 5, core);
        // Sparks along the beam, shifted between the frames.
        using var spark = Fill(Hex("#FFF3C4").WithAlpha(220));
        for (int i = 0; i < 7; i++)
        {
            float x = 20 + i * 28 + frame * 12;
            float y = h / 2f + ((i + frame) % 2 == 0 ? -9 : 9);
            c.DrawCircle(x, y, 2.2f, spark);
        }
        return bmp;
    }

    /// <summary>The dragon's breath: a widening cone of fire from the mouth (left) to the right.</summary>
    public static SKBitmap Breath(int frame)
    {
        const int w = 208, h = 96;
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        float grow = frame == 0 ? 0.55f : 1f;
        float reach = (w - 14) * grow;
        using (var cone = new SKPath())
        {
            cone.MoveTo(0, h / 2f - 6);
            cone.QuadTo(reach * 0.5f, h / 2f - 30 - frame * 3, reach, h / 2f - 38 * grow);
            cone.QuadTo(reach + 10, h / 2f, reach, h / 2f + 38 * grow);
            cone.QuadTo(reach * 0.5f, h / 2f + 30 + frame * 3, 0, h / 2f + 6);
            cone.Close();
            using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(reach, 0),
                new[] { SKColors.White, Hex("#FFE08A"), Hex("#FF9A3D"), Hex("#E8452A").WithAlpha(110), Hex("#E8452A").WithAlpha(0) }, new[] { 0f, 0.2f, 0.55f, 0.88f, 1f }, SKShaderTileMode.Clamp) };
            c.DrawPath(cone, fill);
        }
        // Flame tongues and embers that move between frames.
        var rnd = new Random(17 + frame);
        for (int i = 0; i < 9; i++)
        {
            float x = (float)(0.25 + 0.7 * rnd.NextDouble()) * reach;
            float spread = 30 * grow * x / Math.Max(reach, 1);
            float y = h / 2f + (float)(rnd.NextDouble() * 2 - 1) * spread;
            Glow(c, x, y, 10 + 6 * (float)rnd.NextDouble(), Hex("#FFB23D"), 0.55f);
        }
        using var ember = Fill(Hex("#FFF3C4"));
        for (int i = 0; i < 6; i++) c.DrawCircle((float)rnd.NextDouble() * reach, h / 2f + (float)(rnd.NextDouble() * 2 - 1) * 28 * grow, 1.8f, ember);
        return bmp;
    }
}

sealed partial class Kit
{
    /// <summary>Every pet frame, the ray and the breath, the portraits and the pet skills' icons.</summary>
    void BuildPets()
    {
        foreach (var (name, states) in Pets.Roster)
        {
            int species = name switch { "pet_frog" => 0, "pet_dog" => 1, _ => 3 };
            foreach (var (state, n) in states)
                for (int f = 0; f < n; f++) Add($"{name}_{state}_{f}", Pets.Draw(species, state, f), "pets");
            Add($"pet_{species}", Pets.Draw(species, "idle", 0, scale: 2f), "pets");
        }
        for (int look = 0; look < Pets.Looks; look++)
        {
            foreach (var (state, n) in Pets.DragonStates)
                for (int f = 0; f < n; f++) Add($"pet_dragon_{look}_{state}_{f}", Pets.Draw(2, state, f, look), "pets");
            Add($"pet_2_{look}", Pets.Draw(2, "idle", 0, look, scale: 1.6f), "pets");
        }
        Alias("pet_2", "pet_2_0");
        for (int f = 0; f < 2; f++) Add($"pet_ray_{f}", Pets.Ray(f), "fx");
        for (int f = 0; f < 4; f++) Add($"pet_breath_{f}", Pets.Breath(f), "fx");
        Add("petskill_0", SkillCard("poison-cloud", Hex("#5BD46B")), "skills");
        Add("petskill_1", SkillCard("fire-ray", Hex("#FF8A3D")), "skills");
        Add("petskill_2", SkillCard("fire-breath", Hex("#E8452A")), "skills");
        Add("petskill_3", SkillCard("healing", Hex("#F5C542")), "skills");
    }
}
