/*
 * Turns content entries into sprites for characters, shots, items, skills, map thumbnails, stat
 * icons and tutorial pictures. BuildAll calls the public builders when content is available, and
 * they register through Add, Alias and AddCharacter of the same class. ContentArt supplies the
 * entries and picks looks, icons and colours, while the private helpers here compose the bitmaps.
 * Has tests let an earlier sprite win for shots, items, skills, maps and stat icons, so call order
 * decides whose picture a shared name gets. BuildTutorial has to follow the characters and skills
 * because it reads finished sprites back through Bmp.
 */
using SkiaSharp;
using static Vexgrove.ArtKit.Paint;

namespace Vexgrove.ArtKit;

/// <summary>The catalogue-driven part of the kit: one picture per entry of the game's catalogues.</summary>
sealed partial class Kit
{
    /// <summary>
    /// One alias lookup is enough because Alias stores flattened targets. First throws if the
    /// sprite does not exist. The bitmap still belongs to its Sprite, so callers must not dispose
    /// it.
    /// </summary>
    public SKBitmap Bmp(string name)
    {
        if (Aliases.TryGetValue(name, out var t)) name = t;
        return Sprites.First(s => s.Name == name).Bitmap;
    }

    public void BuildCharactersFromContent(ContentArt ca)
    {
        // Heroes get full detail. BuildTutorial later asks for hero_0_idle_0, hero_0_run_0 and
        // hero_0_attack_1, so the entries must include a hero whose Sprite is hero_0.
        foreach (var (id, look) in ca.Heroes())
        {
            var h = ContentArt.HeroLookOf(id, look);
            AddCharacter(look.Sprite, p => Heroes.Draw(h, p), "hero");
        }
        var mons = ca.Monsters();
        // One counter runs on through the three arrays and skips absent ones: after four entries
        // in the first array, the next starts at 4. Inserting an entry therefore changes the index
        // passed for those behind it.
        var i = 0;
        foreach (var key in new[] { "ZombleArray", "ThuThanhZombleArray", "ChimArray" })
            if (mons.TryGetValue(key, out var list))
                foreach (var l in list)
                {
                    var m = ContentArt.MonsterLookOf(l, i++);
                    AddCharacter(l.Sprite, p => Monsters.Draw(m, p), "monster", detail: 1);
                }
        if (mons.TryGetValue("ZombleBOSSArray", out var minis))
            foreach (var l in minis)
            {
                var b = ContentArt.BossLookOf(l);
                AddCharacter(l.Sprite, p => Bosses.Draw(b, p, 1.6f, crown: false), "miniboss", detail: 0);
            }
        foreach (var key in new[] { "BOSSArray", "ThuThanhBOSSArray", "TruyNaBOSSArray" })
            if (mons.TryGetValue(key, out var list))
                foreach (var l in list)
                {
                    // an entry wearing a mini-boss's art has it drawn already
                    if (l.Sprite.StartsWith("miniboss_", StringComparison.Ordinal)) continue;
                    var b = ContentArt.BossLookOf(l);
                    var mini = l.Mark != "crown";
                    // Holds the drawing scale to 1.6..2.5: a Size of 1 is drawn at 1.6 and a Size
                    // of 3 at 2.5. The crown depends on Mark alone, not on the size.
                    var scale = Math.Clamp(l.Size, 1.6f, 2.5f);
                    AddCharacter(l.Sprite, p => Bosses.Draw(b, p, scale, crown: !mini), "boss", detail: 0);
                }
        if (mons.TryGetValue("Templates", out var shots))
            foreach (var l in shots) AddShot(l);
    }

    void AddShot(ContentArt.Look l)
    {
        var name = l.Sprite;
        // spell objects drawn with the effect sprites (orb_fire, ring_holy, ...) or with another
        // template's picture need none of their own
        if (!name.StartsWith("proj_", StringComparison.Ordinal) || Has(name)) return;
        // Cuts off the five characters of proj_, so proj_HeoRung becomes HeoRung. Three keys are
        // creatures that get animation frames and return early; the rest become a single bitmap.
        var key = name[5..];
        switch (key)
        {
            case "HeoRung":
            {
                var b = new BossLook(name, BossKind.Boar, Hex("#8B5A3C"), Hex("#F4EBD0"), Hex("#FF3D7F"));
                AddCharacter(name, p => Bosses.Draw(b, p, 1.0f, crown: false), "shot", detail: 0);
                return;
            }
            case "LinhTrieuHoi":
            case "DiChuyenLinhAiCap":
            {
                var b = new BossLook(name, key == "LinhTrieuHoi" ? BossKind.Skeleton : BossKind.Pharaoh, Hex("#E9E3D0"), Hex("#5A4E3C"), Hex("#FF3D7F"));
                AddCharacter(name, p => Bosses.Draw(b, p, 1.0f, crown: false), "shot", detail: 0);
                return;
            }
        }
        // Keys not listed here are treated as ground hazards: TiaSet goes to EnemyZone, which
        // finds its glyph in ZoneGlyphs.
        SKBitmap bmp = key switch
        {
            "Cungten" => World.EnemyArrow(),
            "MUITEN" => Scaled(World.EnemyArrow(), 1.6f),
            "VienDan" => World.EnemyBall(22),
            "QuaCauLua" => World.EnemyFireball(44),
            "DanNhen" => EnemyGlyphBall("spider-web", 40),
            "LuoiDao" => EnemyGlyphBall("shuriken", 44, ring: false),
            "TiaLuaDo" => World.EnemyBeam(192, 30),
            "DiemNhamThach" => World.LavaPool(128),
            _ => EnemyZone(key),
        };
        Add(name, bmp, "shot");
    }

    /// <summary>
    /// Takes over the source: b is disposed once drawn, so pass a bitmap nobody else holds. Sizes
    /// are cut to whole pixels; a width of 33 at 1.6 becomes 52.
    /// </summary>
    static SKBitmap Scaled(SKBitmap b, float k)
    {
        var d = NewBitmap((int)(b.Width * k), (int)(b.Height * k));
        using var c = new SKCanvas(d);
        using var im = SKImage.FromBitmap(b);
        c.DrawImage(im, new SKRect(0, 0, d.Width, d.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        b.Dispose();
        return d;
    }

    static readonly SKColor EnemyHot = Hex("#FF2D8A"), EnemyCore = Hex("#3A0820");

    /// <summary>
    /// Layers a glow, an optional dark disc and the glyph. The ring flag switches a filled disc of
    /// half the radius, not an outline. At size 40 the glow radius is 19, the disc radius 10 and
    /// the glyph 32 pixels.
    /// </summary>
    SKBitmap EnemyGlyphBall(string icon, int size, bool ring = true)
    {
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var h = size / 2f;
        Glow(c, h, h, h - 1, WithAlpha(EnemyHot, 0.8f), 0.7f);
        if (ring) { using var f = Fill(EnemyCore); c.DrawCircle(h, h, h * 0.5f, f); }
        using var g = _icons.Render(icon, (int)(size * 0.8f), Hex("#FF5AA0"), 1.5f, EnemyCore);
        c.DrawBitmap(g, (size - g.Width) / 2f, (size - g.Height) / 2f);
        return b;
    }

    /// <summary>
    /// Keys are shot names without proj_, and case counts. A key that is absent, or whose icon the
    /// set lacks, ends up with spiky-explosion in EnemyZone.
    /// </summary>
    static readonly Dictionary<string, string> ZoneGlyphs = new()
    {
        ["KhoaChan"] = "manacles", ["TiaSet"] = "lightning-branches", ["SkillSetTim"] = "lightning-helix", ["SetLamCham"] = "lightning-frequency",
        ["SetBigBoss"] = "focused-lightning", ["LuaPRO"] = "fire", ["NamDam"] = "fist", ["NhatChem"] = "saber-slash", ["VetCao"] = "claw-slashes",
        ["VetCan"] = "fangs", ["BongTuyet"] = "snowflake-1", ["NoHoa"] = "explosion-rays", ["SKILLBOSSTAYTO"] = "earth-crack",
    };

    /// <summary>A boss hazard on the ground: a red-magenta warning ring with the attack's glyph.</summary>
    SKBitmap EnemyZone(string key)
    {
        // With size 128 the centre is 64, and the warning ring of radius 61 and width 3 reaches
        // 62.5, so the bitmap edge does not cut it. The fill's alpha rises from 30 in the middle
        // to 120 at the rim, which keeps the ground visible under the hazard.
        const int size = 128;
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var h = size / 2f;
        using (var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(h, h), h - 2, new[] { EnemyHot.WithAlpha(30), EnemyHot.WithAlpha(70), EnemyHot.WithAlpha(120) }, new[] { 0f, 0.8f, 1f }, SKShaderTileMode.Clamp) })
            c.DrawCircle(h, h, h - 2, fill);
        using (var ring = Stroke(WithAlpha(EnemyHot, 0.95f), 3)) c.DrawCircle(h, h, h - 3, ring);
        using (var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = WithAlpha(Hex("#FFB3D4"), 0.8f), PathEffect = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0) })
            c.DrawCircle(h, h, h - 10, dash);
        var icon = ZoneGlyphs.TryGetValue(key, out var g) && _icons.Has(g) ? g : "spiky-explosion";
        using var glyph = _icons.Render(icon, 76, Hex("#FF4F9A"), 2f, EnemyCore);
        c.DrawBitmap(glyph, (size - glyph.Width) / 2f, (size - glyph.Height) / 2f);
        return b;
    }

    public void BuildItemsFromContent(ContentArt ca)
    {
        foreach (var it in ca.Items())
        {
            // An earlier picture wins, be it an IconTable name or a sprite shared by two items.
            if (Has(it.Sprite)) continue;
            var (icon, tint, rank) = ContentArt.ItemArt(it, _icons);
            // The glow goes down first so that the glyph lies on top. Its alpha is 0.35 + 0.108 =
            // 0.458 at rank 9 and 0.566 at rank 18, where a spark joins it at the upper right.
            var bmp = NewBitmap(64, 64);
            using (var c = new SKCanvas(bmp))
            {
                // Rarer materials shine: a soft glow behind the glyph, stronger with the rank.
                if (rank >= 9) Glow(c, 32, 34, 30, WithAlpha(tint, 0.35f + rank * 0.012f), 0.6f);
                using var g = _icons.Render(icon, 60, tint, 2.5f);
                c.DrawBitmap(g, 2, 2);
                if (rank >= 18)
                {
                    using var sp = World.Spark(Shade(tint, 0.5f), 18);
                    c.DrawBitmap(sp, 42, 4);
                }
            }
            Add(it.Sprite, bmp, "items");
        }
    }

    public void BuildSkillsFromContent(ContentArt ca)
    {
        foreach (var s in ca.Skills())
        {
            if (Has(s.Sprite)) continue;
            var (icon, col) = ContentArt.SkillArt(s, _icons);
            Add(s.Sprite, SkillCard(icon, col), "skills");
        }
    }

    /// <summary>Skill art: the glyph on a rounded square lit in the skill family's colour.</summary>
    SKBitmap SkillCard(string icon, SKColor col, int size = 72)
    {
        // At the default 72 the gradient centre is (36, 28.8), above the middle, so the card looks
        // lit from above, and the glyph is 56 pixels. The white line from 16 to 56 covers just the
        // straight part of the top edge, since the square runs from 2 to 70 with corners of radius
        // 14.
        var b = NewBitmap(size, size);
        using var c = new SKCanvas(b);
        var r = new SKRect(2, 2, size - 2, size - 2);
        using (var bg = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(size / 2f, size * 0.4f), size * 0.75f, new[] { Mix(col, Hex("#1C2233"), 0.45f), Mix(col, Hex("#0E1220"), 0.82f) }, SKShaderTileMode.Clamp) })
            c.DrawRoundRect(r, 14, 14, bg);
        using (var o = Stroke(Shade(col, -0.1f), 2.5f)) c.DrawRoundRect(new SKRect(2.5f, 2.5f, size - 2.5f, size - 2.5f), 13, 13, o);
        using (var hl = Stroke(WithAlpha(SKColors.White, 0.3f), 1.5f)) c.DrawLine(16, 6, size - 16, 6, hl);
        using var g = _icons.Render(icon, (int)(size * 0.78f), Shade(col, 0.25f), 2f, Shade(col, -0.8f));
        c.DrawBitmap(g, (size - g.Width) / 2f, (size - g.Height) / 2f);
        return b;
    }

    public void BuildMapsFromContent(ContentArt ca)
    {
        var maps = ca.Maps();
        // One thumbnail serves the maps of a terrain through the aliases below. Trimming is off so
        // the pictures keep their 200 by 120 size.
        foreach (var terrain in maps.Select(m => m.terrain).Distinct())
        {
            var g = World.Grounds.FirstOrDefault(x => x.Name == terrain) ?? World.Grounds[0];
            Add($"map_thumb_{g.Name}", MapThumb(g), "maps", trim: false);
        }
        foreach (var (sprite, terrain, _) in maps)
        {
            // Keep this fallback the same as in the first loop, or the alias would name a
            // thumbnail that was not drawn.
            var g = World.Grounds.FirstOrDefault(x => x.Name == terrain) ?? World.Grounds[0];
            if (!Has(sprite)) Alias(sprite, $"map_thumb_{g.Name}");
        }
        // Ground tile sets are loaded by number; the number of a range of story maps names the terrain of those maps.
        var firstMapOf = new Dictionary<int, int> { [1] = 15, [2] = 5, [3] = 10, [4] = 0, [5] = 20, [6] = 25, [7] = 30, [8] = 35, [9] = 40, [10] = 45, [11] = 50 };
        foreach (var (n, mapIndex) in firstMapOf)
        {
            // With no map at that index, FirstOrDefault gives a default tuple whose terrain is
            // null, and the ground is taken by number instead, starting over when n exceeds the
            // count. GridMap2 uses the terrain of map 5 or, without that map and with two or more
            // grounds, the second ground.
            var t = maps.FirstOrDefault(m => m.index == mapIndex).terrain ?? World.Grounds[(n - 1) % World.Grounds.Length].Name;
            Alias($"GridMap{n}", $"ground_{t}_0");
        }
    }

    SKBitmap MapThumb(World.GroundFamily g)
    {
        const int w = 200, h = 120;
        var b = NewBitmap(w, h);
        using var c = new SKCanvas(b);
        using var clip = RRect(1, 1, w - 2, h - 2, 12);
        c.Save();
        c.ClipPath(clip, antialias: true);
        using (var tile = World.GroundTile(g, 0))
        using (var im = SKImage.FromBitmap(tile))
        {
            // The 128-pixel square is enlarged evenly to 200 by 200 and placed from y -40 to 160,
            // so the thumbnail shows the middle 120 rows and loses 40 above and below.
            c.DrawImage(im, new SKRect(0, 0, 128, 128), new SKRect(0, -40, 200, 160), new SKSamplingOptions(SKFilterMode.Linear));
        }
        var spots = new[] { (30f, 40f, 0), (150f, 30f, 1), (100f, 85f, 2), (170f, 95f, 0), (55f, 100f, 1) };
        foreach (var (x, y, k) in spots)
        {
            using var d = World.Decoration(g, k);
            c.DrawBitmap(d, x - 24, y - 40);
        }
        // A light pool in the middle and a vignette frame the scene like a level card.
        using (var light = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), w * 0.6f, new[] { new SKColor(255, 240, 200, 40), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 120) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp) })
            c.DrawRect(0, 0, w, h, light);
        // Lifts the rounded clip so that it does not cut the frame stroke; the vignette above
        // still needed it.
        c.Restore();
        using var o = Stroke(WithAlpha(SKColors.Black, 0.5f), 2);
        c.DrawRoundRect(new SKRect(1, 1, w - 1, h - 1), 12, 12, o);
        return b;
    }

    public void BuildStatIcons()
    {
        // Here mana and BuildRichText's Mana differ by case and are separate sprites. The Has test
        // below lets a name that content already uses keep its picture.
        var stats = new (string name, string icon, string col)[]
        {
            ("satthuong", "broadsword", "#FF7A3D"), ("phongthu", "checked-shield", "#4FA8FF"), ("mau", "heart-plus", "#E0424B"),
            ("mana", "water-drop", "#3D7BEA"), ("tocdodichuyen", "sprint", "#7FE0F2"), ("manaspeed", "bolt-drop", "#6FA8FF"),
            ("tocdohoimau", "heart-bottle", "#5BD46B"), ("crit", "bullseye", "#FFD166"),
        };
        foreach (var (name, icon, col) in stats)
            if (!Has(name)) Add(name, _icons.Render(icon, 48, Hex(col), 2.2f), "richtext");
    }

    /// <summary>The three tutorial pictures, composed from the kit's own sprites.</summary>
    public void BuildTutorial()
    {
        const int w = 320, h = 200;
        for (var k = 1; k <= 3; k++)
        {
            var b = NewBitmap(w, h);
            using (var c = new SKCanvas(b))
            {
                using var clip = RRect(0, 0, w, h, 14);
                c.ClipPath(clip, antialias: true);
                using (var tile = World.GroundTile(World.Grounds[0], k % 2))
                using (var im = SKImage.FromBitmap(tile))
                    for (var x = 0; x < w; x += 160) for (var y = 0; y < h; y += 160)
                        c.DrawImage(im, new SKRect(x, y, x + 160, y + 160), new SKSamplingOptions(SKFilterMode.Linear));
                // Centres a registered sprite on (x, y) at scale s. Bmp throws for an unknown
                // name, which is why the monster and skill sprites are tested before use.
                void Put(string name, float x, float y, float s = 1f)
                {
                    var bm = Bmp(name);
                    using var im = SKImage.FromBitmap(bm);
                    c.DrawImage(im, new SKRect(x - bm.Width * s / 2, y - bm.Height * s / 2, x + bm.Width * s / 2, y + bm.Height * s / 2), new SKSamplingOptions(SKFilterMode.Linear));
                }
                switch (k)
                {
                    case 1: // steer with the joystick
                        Put("light_ring", 200, 118, 0.7f);
                        Put("hero_0_run_0", 200, 95, 1.1f);
                        Put("joystick_base", 70, 130, 0.5f);
                        // The knob sits 22 right and 8 up from the base, roughly the direction of
                        // the gold arrow, which runs 40 right and 16 up.
                        Put("joystick_knob", 92, 122, 0.5f);
                        using (var arrow = Stroke(WithAlpha(Ui.Gold, 0.9f), 5)) { c.DrawLine(120, 120, 160, 104, arrow); c.DrawLine(160, 104, 150, 96, arrow); c.DrawLine(160, 104, 148, 112, arrow); }
                        break;
                    case 2: // fight: basic attack and skills
                        Put("light_ring", 110, 130, 0.7f);
                        Put("hero_0_attack_1", 110, 105, 1.1f);
                        Put(Sprites.Any(s => s.Name == "monster_1_idle_0") ? "monster_1_idle_0" : "missing", 180, 100, 1.1f);
                        Put("ui_chip_round", 270, 150, 1f); Put(Has("skill_2") ? "skill_2" : "icon_sword", 270, 150, 0.7f);
                        Put("ui_chip_round", 250, 70, 0.8f); Put(Has("skill_12") ? "skill_12" : "icon_sword", 250, 70, 0.55f);
                        break;
                    default: // pick up gems, level up
                        Put("light_ring", 160, 125, 0.7f);
                        Put("hero_0_idle_0", 160, 100, 1.1f);
                        var gems = new[] { "gem_green", "gem_blue", "gem_purple", "gem_green", "coin", "diamond_pink" };
                        // Spreads the six pictures 60 degrees apart on an ellipse around (160,
                        // 100): number 0 lands at (245, 100) and number 3 at (75, 100).
                        for (var i = 0; i < gems.Length; i++) { var a = i * MathF.Tau / gems.Length; Put(gems[i], 160 + MathF.Cos(a) * 85, 100 + MathF.Sin(a) * 55, 1.2f); }
                        using (var bg = Fill(Hex("#151A28"))) c.DrawRoundRect(new SKRect(20, 180, 300, 192), 6, 6, bg);
                        using (var fg = Fill(Ui.Exp)) c.DrawRoundRect(new SKRect(20, 180, 210, 192), 6, 6, fg);
                        break;
                }
            }
            Add($"Huongdan/Huongdan{k}", b, "tutorial", trim: false);
        }
    }
}
