/*
 * Draws a set of sprites and registers them under unique names, with aliases for names that share
 * a picture. BuildAll runs the group builders in turn; bitmaps from helpers such as World, Ui and
 * Icons go to Add or Alias, which fill the shared Sprites, Aliases and _names. Characters pass
 * through AddCharacter, which turns one pose-drawing function into a full set of frame names. With
 * available content the roster, items, skills and maps come from it; otherwise built-in looks are
 * used. BindContentNames belongs after BuildAll, since it gives a picture to names that are still
 * unknown.
 */
using SkiaSharp;
using static Vexgrove.ArtKit.Paint;

namespace Vexgrove.ArtKit;

/// <summary>The catalogue: which sprite names exist and what draws each.</summary>
sealed partial class Kit
{
    public List<Sprite> Sprites { get; } = new();
    /// <summary>
    /// Maps a name to the sprite that holds its picture. Alias resolves the target before storing
    /// it, so one lookup is enough as long as a target that is itself an alias was registered
    /// first.
    /// </summary>
    public Dictionary<string, string> Aliases { get; } = new(StringComparer.Ordinal);
    /// <summary>
    /// Ordinal comparison makes case significant, and the catalogue relies on it: the loot sprite
    /// coin and the text icon Coin are two entries.
    /// </summary>
    readonly HashSet<string> _names = new(StringComparer.Ordinal);
    readonly Icons _icons;
    readonly SKTypeface _font;

    readonly ContentArt? _content;

    public Kit(Icons icons, SKTypeface font, ContentArt? content = null) { _icons = icons; _font = font; _content = content; }

    /// <summary>
    /// True for aliases as well as sprites. AddShot depends on this, because the bare name of a
    /// character exists only as an alias.
    /// </summary>
    public bool Has(string name) => _names.Contains(name) || Aliases.ContainsKey(name);

    /// <summary>
    /// Registers one bitmap and keeps it in the sprite, so the caller must not dispose it
    /// afterwards. A name that is already a sprite stops the build instead of replacing the
    /// picture.
    /// </summary>
    public void Add(string name, SKBitmap bmp, string group, float px = 0.5f, float py = 0.5f, int[]? border = null, bool trim = true, bool wrap = false)
    {
        if (!_names.Add(name)) throw new InvalidOperationException($"duplicate sprite '{name}'");
        // Trim survives only without a border and without wrap. Nine-slice borders are pixel
        // offsets into the full bitmap and a wrapped tile needs its edges to repeat, so ui_panel
        // and the ground tiles get Trim = false although the parameter defaults to true.
        Sprites.Add(new Sprite { Name = name, Bitmap = bmp, PivotX = px, PivotY = py, Border = border, Trim = trim && border == null && !wrap, Wrap = wrap, Group = group });
    }

    /// <summary>
    /// Gives a picture a second name without drawing it again. The target is not checked here, so
    /// an alias may be registered before its sprite.
    /// </summary>
    public void Alias(string name, string target)
    {
        if (_names.Contains(name)) throw new InvalidOperationException($"alias '{name}' shadows a sprite");
        // Flattens chains: if B already points to A, aliasing C to B stores A for C. A second call
        // with the same name overwrites the first.
        Aliases[name] = Aliases.TryGetValue(target, out var t) ? t : target;
    }

    // Monster templates of the wave scripts: which index is which family.
    public static Family FamilyOf(int index) => index switch
    {
        8 or 12 or 13 or 14 => Family.Archer,
        27 or 28 or 29 or 46 or 47 or 48 => Family.Mage,
        45 => Family.Ninja,
        _ => Family.Chaser,
    };

    public const int MonsterCount = 49, MiniBossCount = 31;

    static readonly string[] Anims = { "idle", "run", "attack", "die" };

    /// <summary>
    /// Every character answers to the same frame names: idle_0..1, run_0..3, attack_0..1, die_0..1.
    /// Big characters draw fewer distinct frames (the rest are aliases) so the atlas stays one texture.
    /// </summary>
    void AddCharacter(string baseName, Func<Pose, SKBitmap> draw, string group, int detail = 2)
    {
        // detail 2: all ten frames; 1: two run frames, one attack, one death; 0: idle pair, one attack, one death, run = idle.
        foreach (var p in Poses.Idle) Add($"{baseName}_idle_{p.Frame}", draw(p), group);
        // The number of bitmaps per character is ten at detail 2, six at detail 1 (two idle, two
        // run, attack_1, die_1) and four at detail 0, while the set of names stays the same.
        foreach (var p in Poses.Run)
        {
            // Frame modulo 2 folds the four run frames onto the idle pair: run_2 shows idle_0 and
            // run_3 shows idle_1.
            if (detail == 0) { Alias($"{baseName}_run_{p.Frame}", $"{baseName}_idle_{p.Frame % 2}"); continue; }
            if (detail == 1 && p.Frame >= 2) { Alias($"{baseName}_run_{p.Frame}", $"{baseName}_run_{p.Frame - 2}"); continue; }
            Add($"{baseName}_run_{p.Frame}", draw(p), group);
        }
        Add($"{baseName}_attack_1", draw(Poses.Attack[1]), group);
        if (detail == 2) Add($"{baseName}_attack_0", draw(Poses.Attack[0]), group);
        else Alias($"{baseName}_attack_0", $"{baseName}_idle_0");
        Add($"{baseName}_die_1", draw(Poses.Die[1]), group);
        if (detail == 2) Add($"{baseName}_die_0", draw(Poses.Die[0]), group);
        else Alias($"{baseName}_die_0", $"{baseName}_die_1");
        // The bare name resolves to the first idle frame, so a character can be shown without
        // knowing its frames.
        Alias(baseName, $"{baseName}_idle_0");
    }

    /// <summary>
    /// Derives a repeatable look from the index alone. Monster 0 gets hue 100, monster 1 gets 147
    /// and monster 6 wraps from 382 to 22. 47 shares no factor with 360, so the 49 templates get 49
    /// different hues.
    /// </summary>
    public static MonsterLook MonsterLookOf(int i)
    {
        var fam = FamilyOf(i);
        // Hue steps through the roster so neighbouring templates differ; monsters stay a notch less
        // saturated than heroes so the hero remains the brightest thing on screen.
        var hue = (i * 47 + 100) % 360;
        var main = Hsv(hue, 0.55f, 0.82f);
        var accent = Hsv(hue + 160, 0.7f, 0.95f);
        return new MonsterLook(fam, main, accent, i);
    }

    /// <summary>
    /// The family cycles with i % 5, and chasers come up twice in five. Mini-boss 3 is a mage with
    /// hue 3 * 71 + 20 = 233 and accent 413, which is not wrapped here; its fourth value is 3 * 3 +
    /// 1 = 10, where MonsterLookOf passes the plain index.
    /// </summary>
    public static MonsterLook MiniBossLookOf(int i)
    {
        var baseFam = (i % 5) switch { 0 => Family.Chaser, 1 => Family.Archer, 2 => Family.Chaser, 3 => Family.Mage, _ => Family.Ninja };
        var hue = (i * 71 + 20) % 360;
        return new MonsterLook(baseFam, Hsv(hue, 0.72f, 0.78f), Hsv(hue + 180, 0.85f, 1f), i * 3 + 1, 1.6f, true);
    }

    /// <summary>
    /// Call it once per Kit: a second run would throw on the name missing. Groups that need no
    /// content come first, so an item or skill that uses one of their names keeps the existing
    /// picture. BuildTutorial stays last in its branch because it composes finished sprites.
    /// </summary>
    public void BuildAll()
    {
        Add("missing", Ui.Missing(), "ui");
        BuildWorld();
        BuildUi();
        BuildRichText();
        BuildIcons();
        BuildPets();
        BuildMenuArt();
        if (_content is { Available: true } ca)
        {
            BuildCharactersFromContent(ca);
            BuildItemsFromContent(ca);
            BuildSkillsFromContent(ca);
            BuildMapsFromContent(ca);
            BuildStatIcons();
            BuildTutorial();
            return;
        }
        BuildBuiltInCharacters();
    }

    /// <summary>Without the catalogues: a stand-in roster under the same naming rules.</summary>
    void BuildBuiltInCharacters()
    {
        for (var n = 0; n < Heroes.Count; n++)
        {
            var look = Heroes.Look(n);
            AddCharacter($"hero_{n}", p => Heroes.Draw(look, p), "hero");
        }
        for (var i = 0; i < MonsterCount; i++)
        {
            var look = MonsterLookOf(i);
            AddCharacter($"monster_{i}", p => Monsters.Draw(look, p), "monster");
        }
        for (var k = 0; k < 3; k++)
        {
            var hue = k * 120 + 20;
            var bird = new MonsterLook(Family.Bird, Hsv(hue, 0.5f, 0.85f), Hsv(hue + 40, 0.7f, 0.95f), k);
            AddCharacter($"bird_{k}", p => Monsters.Draw(bird, p), "monster");
            var bomb = new MonsterLook(Family.Bomb, Hsv(hue + 200, 0.6f, 0.8f), Hsv(hue + 10, 0.85f, 1f), k);
            AddCharacter($"bomb_{k}", p => Monsters.Draw(bomb, p), "monster");
        }
        for (var i = 0; i < MiniBossCount; i++)
        {
            var look = MiniBossLookOf(i);
            AddCharacter($"miniboss_{i}", p => Monsters.Draw(look, p), "miniboss", detail: 1);
        }
        foreach (var b in Bosses.All)
            AddCharacter($"boss_{b.Key}", p => Bosses.Draw(b, p), "boss", detail: 0);
        // Ground sets count from 1, the array from 0: GridMap1 points to tile 0 of the first
        // ground. The second limit stops at GridMap11; with fewer grounds the higher numbers get
        // no alias.
        for (var gi = 0; gi < World.Grounds.Length && gi < 11; gi++) Alias($"GridMap{gi + 1}", $"ground_{World.Grounds[gi].Name}_0");
    }

    void BuildWorld()
    {
        Add("light_ring", World.LightRing(), "world");
        Add("shadow", World.ShadowSprite(), "world");
        Add("gem_green", World.Gem(Hex("#5BD46B")), "loot");
        Add("gem_blue", World.Gem(Hex("#3DA5FF")), "loot");
        Add("gem_purple", World.Gem(Hex("#B05BFF")), "loot");
        Add("coin", World.Coin(), "loot");
        Add("diamond_pink", World.Gem(Hex("#FF6FB5"), 32), "loot");
        for (var t = 0; t < 4; t++) Add($"bag_tier_{t}", World.Bag(World.TierColours[t]), "loot");
        Add("red_envelope", RedEnvelope(), "loot");
        // Each hue yields five effect sprites with its name as suffix. Hues must not contain
        // white, because glow_white is added separately below and Add would throw on the repeat.
        foreach (var (name, col) in World.Hues)
        {
            Add($"glow_{name}", World.GlowSprite(col), "fx");
            Add($"orb_{name}", World.Orb(col), "fx");
            Add($"ring_{name}", World.Ring(col), "fx");
            Add($"spark_{name}", World.Spark(col), "fx");
            Add($"slash_{name}", World.Slash(col), "fx");
        }
        Add("proj_enemy", World.EnemyBall(), "fx");
        Add("proj_enemy_big", World.EnemyBall(44), "fx");
        Add("proj_enemy_arrow", World.EnemyArrow(), "fx");
        Add("proj_arrow", World.HeroArrow(), "fx");
        Add("proj_bullet", World.Bullet(Hex("#FFD166")), "fx");
        Add("glow_white", World.GlowSprite(SKColors.White), "fx");
        for (var gi = 0; gi < World.Grounds.Length; gi++)
        {
            var g = World.Grounds[gi];
            // Variant 0 is the one the GridMap aliases point to. wrap also turns trimming off in
            // Add, while the decorations below may be trimmed and get a pivot at 0.85 instead of
            // the centre.
            for (var v = 0; v < 2; v++) Add($"ground_{g.Name}_{v}", World.GroundTile(g, v), "ground", wrap: true);
            for (var k = 0; k < 3; k++) Add($"deco_{g.Name}_{k}", World.Decoration(g, k), "ground", 0.5f, 0.85f);
        }
    }

    /// <summary>
    /// Painted back to front: body, flap, seal. The flap's lower curve runs from y 8 past a control
    /// point at 24 back to 8, so it reaches 0.25 * 8 + 0.5 * 24 + 0.25 * 8 = 16 in the middle. The
    /// seal at (18, 18) with radius 5.5 spans 12.5 to 23.5 and covers that tip.
    /// </summary>
    static SKBitmap RedEnvelope()
    {
        var b = NewBitmap(36, 44);
        using var c = new SKCanvas(b);
        using (var body = RRect(3, 3, 30, 38, 5)) Body(c, body, Hex("#E0424B"), 2);
        using (var flap = new SKPath()) { flap.MoveTo(3, 8); flap.QuadTo(18, 24, 33, 8); flap.LineTo(33, 6); flap.QuadTo(18, 4, 3, 6); flap.Close(); Body(c, flap, Hex("#C2313A"), 1.5f); }
        using (var seal = Circle(18, 18, 5.5f)) BodyRadial(c, seal, Hex("#F5C542"), 1.3f);
        return b;
    }

    /// <summary>
    /// The border numbers belong to the size and corners that the Ui call beside them paints, so a
    /// change to one means checking the other. Normal and pressed buttons carry the same border,
    /// which keeps the stretched area in place when they are swapped.
    /// </summary>
    void BuildUi()
    {
        // Nine-slice borders are in pixels of the sprite; the centre stretches.
        Add("ui_panel", Ui.Panel(true, Ui.Slate), "ui", border: new[] { 20, 20, 20, 20 });
        Add("ui_panel_plain", Ui.Panel(false, Ui.Slate), "ui", border: new[] { 20, 20, 20, 20 });
        Add("ui_surface", Ui.Panel(false, Ui.Raised), "ui", border: new[] { 20, 20, 20, 20 });
        Add("ui_header", Ui.Header(), "ui", border: new[] { 18, 18, 18, 18 });
        Add("ui_scrim", Ui.Solid(new SKColor(6, 8, 14, 170)), "ui", border: new[] { 2, 2, 2, 2 });
        Add("ui_white", Ui.Solid(SKColors.White), "ui", border: new[] { 2, 2, 2, 2 });
        var faces = new (string n, SKColor c)[] { ("gold", Hex("#E8B84B")), ("slate", Hex("#4A5578")), ("red", Hex("#D6414A")), ("green", Hex("#4DB85E")), ("blue", Hex("#3D7BEA")) };
        foreach (var (n, col) in faces)
        {
            Add($"ui_button_{n}", Ui.Button(col, false), "ui", border: new[] { 22, 20, 22, 24 });
            Add($"ui_button_{n}_pressed", Ui.Button(col, true), "ui", border: new[] { 22, 20, 22, 24 });
        }
        Add("ui_button_disabled", Ui.Button(Hex("#8A8F9E"), false, true), "ui", border: new[] { 22, 20, 22, 24 });
        Add("ui_toggle_off", Ui.Toggle(false), "ui");
        Add("ui_toggle_on", Ui.Toggle(true), "ui");
        Add("ui_checkbox", Ui.Checkbox(false), "ui");
        Add("ui_checkbox_on", Ui.Checkbox(true), "ui");
        Add("ui_slider_track", Ui.Track(Hex("#2A3148")), "ui", border: new[] { 10, 9, 10, 9 });
        Add("ui_slider_fill", Ui.Track(Ui.Gold, inset: false), "ui", border: new[] { 10, 9, 10, 9 });
        Add("ui_slider_handle", Ui.Handle(), "ui");
        Add("ui_input", Ui.Input(), "ui", border: new[] { 14, 14, 14, 14 });
        Add("ui_scrollbar_track", Ui.Scrollbar(false), "ui", border: new[] { 7, 7, 7, 7 });
        Add("ui_scrollbar_handle", Ui.Scrollbar(true), "ui", border: new[] { 7, 7, 7, 7 });
        Add("ui_slot", Ui.Slot(), "ui", border: new[] { 18, 18, 18, 18 });
        for (var t = 0; t < 4; t++) Add($"frame_tier_{t}", Ui.Frame(World.TierColours[t]), "ui", border: new[] { 18, 18, 18, 18 });
        Add("joystick_base", Ui.JoystickBase(), "ui");
        Add("joystick_knob", Ui.JoystickKnob(), "ui");
        Add("bar_bg", Ui.Track(Hex("#151A28"), 48, 20), "ui", border: new[] { 10, 9, 10, 9 });
        Add("bar_health", Ui.Track(Ui.Health, 48, 20, false), "ui", border: new[] { 10, 9, 10, 9 });
        Add("bar_mana", Ui.Track(Ui.Mana, 48, 20, false), "ui", border: new[] { 10, 9, 10, 9 });
        Add("bar_exp", Ui.Track(Ui.Exp, 48, 20, false), "ui", border: new[] { 10, 9, 10, 9 });
        Add("bar_energy", Ui.Track(Ui.Energy, 48, 20, false), "ui", border: new[] { 10, 9, 10, 9 });
        Add("bar_boss", Ui.Track(Hex("#B0245A"), 48, 20, false), "ui", border: new[] { 10, 9, 10, 9 });
        Add("ui_chip_round", Ui.Chip(Ui.Raised, true), "ui");
        Add("ui_chip_square", Ui.Chip(Ui.Raised, false), "ui");
        Add("ui_chip_gold", Ui.Chip(Hex("#C99A3A"), true), "ui");
        Add("ui_badge", Ui.Badge(), "ui");
        Add("ui_dropdown_arrow", GlyphOnly("triangle-target", 32, Ui.Text), "ui");
        // Close and back buttons: white glyph on a round chip.
        Add("icon_close", OnChip("cancel", Hex("#D6414A"), true), "ui");
        // This name and icon_close must stay out of IconTable, since BuildIcons would register
        // them a second time.
        Add("icon_back", OnChip("return-arrow", Hex("#4A5578"), true), "ui");
    }

    /// <summary>
    /// An unknown icon name is swapped for a dice glyph before Render is called. OnChip makes no
    /// such test and expects a name the icon set has.
    /// </summary>
    SKBitmap GlyphOnly(string icon, int size, SKColor tint, float outline = 2f)
    {
        if (!_icons.Has(icon)) icon = "perspective-dice-six-faces-random";
        return _icons.Render(icon, size, tint, outline);
    }

    /// <summary>A white glyph on a coloured chip, the look of every tappable icon.</summary>
    SKBitmap OnChip(string icon, SKColor chip, bool round, int size = 64, SKColor? glyph = null)
    {
        // Paints on the chip bitmap itself and returns it. At size 64 the glyph is requested at 42
        // pixels (42.24 cut to an int); centring uses the size Render really returned, and the
        // extra -1 lifts the glyph one pixel.
        var b = Ui.Chip(chip, round, size);
        using var g = _icons.Render(icon, (int)(size * 0.66f), glyph ?? Hex("#FFFFFF"), 1.5f, Shade(chip, -0.6f));
        using var c = new SKCanvas(b);
        c.DrawBitmap(g, (size - g.Width) / 2f, (size - g.Height) / 2f - 1);
        return b;
    }

    void BuildRichText()
    {
        // Inline icons sized for a text line; names are the ones the texts use.
        const int S = 48;
        Add("Diamond", World.Gem(Hex("#FF6FB5"), S), "richtext");
        Add("Coin", World.Coin(S), "richtext");
        Add("XuDauGia", World.Coin(S, Hex("#C9A0FF")), "richtext");
        Add("star", World.StarIcon(S, Hex("#F5C542")), "richtext");
        Add("minus", Ui.Minus(S), "richtext");
        Add("app", Ui.Bullet(S), "richtext");
        for (var i = 1; i <= 3; i++) Add($"top{i}", Ui.Medal(i, _font, S), "richtext");
        var glyphs = new (string name, string icon, string col)[]
        {
            ("video", "video-camera", "#FF5A5F"), ("lock", "padlock", "#E8C56B"), ("unlock", "padlock-open", "#9BE06B"),
            ("stone", "rune-stone", "#5FD3E8"), ("Matna", "carnival-mask", "#C77DFF"), ("Mana", "water-drop", "#3D7BEA"),
            ("Health", "heart-plus", "#E0424B"), ("ticket", "ticket", "#F2A93B"), ("powerstrong", "biceps", "#FF7A3D"),
            ("ThanDuocST", "round-potion", "#FF5A4A"), ("ThanDuocHP", "health-potion", "#5BD46B"), ("ThanDuocGiap", "standing-potion", "#4FA8FF"),
            ("ThanDuocCaoCap", "magic-potion", "#F5C542"), ("Soup", "hot-meal", "#F2A93B"), ("NoiLuc", "yin-yang", "#B48CFF"),
            ("slash", "crossed-swords", "#FF5A5F"), ("giotmana", "drop", "#4FA8FF"), ("explosion", "bright-explosion", "#FF8A2A"),
            ("dongho", "alarm-clock", "#E8EEF8"), ("dead", "skull-crossed-bones", "#E8E3D0"), ("BanTayVang", "hand", "#F5C542"),
        };
        foreach (var (name, icon, col) in glyphs) Add(name, _icons.Render(icon, S, Hex(col), 2.2f), "richtext");
    }

    /// <summary>Equipment, materials and menu icons; content names are bound to these below.</summary>
    public static readonly (string name, string icon, string col)[] IconTable =
    {
        ("equip_weapon", "broadsword", "#DDE4EE"), ("equip_armor", "chest-armor", "#C9D3DE"), ("equip_hat", "visored-helm", "#C9D3DE"),
        ("equip_necklace", "gem-necklace", "#F5C542"), ("equip_gloves", "gauntlet", "#C9D3DE"), ("equip_shoes", "boots", "#B58A5E"),
        ("equip_ring", "diamond-ring", "#F5C542"), ("equip_amulet", "gem-pendant", "#7FD8F0"),
        ("equip_bow", "pocket-bow", "#C58B4E"), ("equip_staff", "wizard-staff", "#B48CFF"), ("equip_axe", "battle-axe", "#DDE4EE"),
        ("equip_dagger", "plain-dagger", "#DDE4EE"), ("equip_gun", "blunderbuss", "#9AA3B8"), ("equip_spear", "spear-head", "#DDE4EE"),
        ("equip_shield", "checked-shield", "#C9D3DE"),
        ("mat_stone", "rune-stone", "#5FD3E8"), ("mat_ore", "ore", "#A0A8B8"), ("mat_crystal", "crystal-growth", "#B48CFF"),
        ("mat_scroll", "scroll-unfurled", "#F2E6CC"), ("mat_feather", "feather", "#E8EEF8"), ("mat_bone", "crossed-bones", "#E8E3D0"),
        ("mat_essence", "sparkles", "#FFE9A8"), ("mat_potion", "round-potion", "#FF6FB5"), ("mat_egg", "dinosaur-egg", "#F2E6CC"),
        ("mat_key", "key", "#F5C542"), ("mat_book", "spell-book", "#B48CFF"), ("mat_hammer", "claw-hammer", "#C9D3DE"),
        ("icon_settings", "cog", "#E8EEF8"), ("icon_bag", "knapsack", "#E8C56B"), ("icon_shop", "shop", "#F2A93B"),
        ("icon_quest", "scroll-quill", "#F2E6CC"), ("icon_mail", "envelope", "#E8EEF8"), ("icon_chat", "chat-bubble", "#E8EEF8"),
        ("icon_pet", "paw", "#F2A93B"), ("icon_dice", "dice-six-faces-five", "#E8EEF8"), ("icon_forge", "anvil", "#C9D3DE"),
        ("icon_hero", "swordman", "#E8C56B"), ("icon_map", "treasure-map", "#F2E6CC"), ("icon_rank", "podium-winner", "#F5C542"),
        ("icon_guild", "guarded-tower", "#9AA3B8"), ("icon_auction", "gavel", "#C58B4E"), ("icon_wheel", "cartwheel", "#F2A93B"),
        ("icon_gift", "present", "#FF6FB5"), ("icon_calendar", "calendar", "#E8EEF8"), ("icon_pass", "star-medal", "#F5C542"),
        ("icon_energy", "lightning-helix", "#F2A93B"), ("icon_play", "play-button", "#FFFFFF"), ("icon_sound_on", "speaker", "#E8EEF8"),
        ("icon_sound_off", "speaker-off", "#9AA3B8"), ("icon_music", "musical-notes", "#E8EEF8"), ("icon_info", "info", "#E8EEF8"),
        ("icon_plus", "health-normal", "#5BD46B"), ("icon_check", "check-mark", "#5BD46B"), ("icon_arrow", "fast-forward-button", "#E8EEF8"),
        ("icon_chest", "open-treasure-chest", "#E8C56B"), ("icon_chest_locked", "locked-chest", "#C58B4E"), ("icon_trophy", "trophy-cup", "#F5C542"),
        ("icon_sword", "crossed-swords", "#E8EEF8"), ("icon_skull", "death-skull", "#E8E3D0"), ("icon_hourglass", "hourglass", "#F2E6CC"),
        ("icon_ad", "video-camera", "#FF5A5F"), ("icon_friends", "meeple-group", "#E8EEF8"), ("icon_language", "world", "#7FD8F0"),
        ("icon_exchange", "trade", "#E8C56B"), ("icon_star", "star-formation", "#F5C542"), ("icon_magnet", "magnet", "#E0424B"),
        ("icon_heart", "heart-plus", "#E0424B"), ("icon_shield", "checked-shield", "#7FD8F0"), ("icon_boot", "boots", "#B58A5E"),
        ("icon_crit", "bullseye", "#FF5A5F"), ("icon_speed", "sprint", "#7FD8F0"), ("icon_regen", "heart-bottle", "#5BD46B"),
        ("icon_revive", "angel-wings", "#FFE9A8"), ("icon_home", "house", "#E8EEF8"), ("icon_tutorial", "open-book", "#F2E6CC"),
        ("icon_search", "magnifying-glass", "#E8EEF8"), ("icon_elixir", "magic-potion", "#F5C542"), ("icon_breakthrough", "upgrade", "#FF7A3D"),
        // Skill icons by element: the skill catalogue names pick one by family.
        ("element_fire", "fire-spell-cast", "#FF8A2A"), ("element_ice", "ice-spell-cast", "#4FE3FF"), ("element_poison", "poison-cloud", "#7CE04A"),
        ("element_lightning", "lightning-branches", "#FFF3A0"), ("element_shadow", "magic-swirl", "#A05BFF"), ("element_holy", "sun-radiations", "#FFE9A8"),
        ("element_blood", "bleeding-wound", "#D7263D"), ("element_blade", "spinning-blades", "#DDE4EE"), ("element_meteor", "meteor-impact", "#FF7A3D"),
        ("element_arrow", "arrow-cluster", "#C58B4E"), ("element_shield", "energy-shield", "#7FD8F0"), ("element_summon", "summoning", "#B48CFF"),
        ("element_dash", "sprint", "#7FD8F0"), ("element_bomb", "unlit-bomb", "#E0424B"), ("element_card", "card-random", "#F5C542"),
        ("element_vortex", "vortex", "#A05BFF"), ("element_knives", "thrown-daggers", "#DDE4EE"), ("element_heal", "healing", "#5BD46B"),
        ("element_wolf", "wolf-head", "#9AA3B8"), ("element_bird", "eagle-emblem", "#F2A93B"),
    };

    /// <summary>
    /// The name's prefix decides the group, where icon_ goes to icons and equip_, mat_ and element_
    /// go to items, and also the substitute for a missing glyph. New table rows need a unique name,
    /// since Add throws on repeats.
    /// </summary>
    void BuildIcons()
    {
        foreach (var (name, icon, col) in IconTable)
        {
            var ic = _icons.Has(icon) ? icon : Fallback(name);
            Add(name, _icons.Render(ic, 64, Hex(col), 2.5f), name.StartsWith("icon_", StringComparison.Ordinal) ? "icons" : "items");
        }
    }

    static string Fallback(string name) => name.StartsWith("element_", StringComparison.Ordinal) ? "sparkles" : "swap-bag";

    /// <summary>
    /// Gives every name the content references a sprite: exact names first, then names that follow
    /// the conventions, then a keyword match into the icon set. Returns the names that fell back.
    /// </summary>
    public List<string> BindContentNames(IEnumerable<string> lines)
    {
        // Run this after BuildAll. A name bound here first would already be taken when a builder
        // adds it, and that Add would throw.
        var fell = new List<string>();
        foreach (var raw in lines)
        {
            var name = raw.Trim();
            // Skips blank lines, lines starting with # and names that a sprite or alias already
            // serves. Since Add registers each new name, a name listed twice is bound at its first
            // line and skipped at the second.
            if (name.Length == 0 || name.StartsWith('#') || Has(name)) continue;
            var icon = KeywordIcon(name);
            if (icon != null)
            {
                Add(name, _icons.Render(icon, 64, TintFor(name), 2.5f), "items");
                continue;
            }
            // Only names without a keyword match are reported; the bag picture says nothing about
            // them.
            fell.Add(name);
            Add(name, _icons.Render("swap-bag", 64, TintFor(name), 2.5f), "items");
        }
        return fell;
    }

    /// <summary>
    /// Tries the words in the order of the name, and the first word with a hit wins. Null means no
    /// word matched and sends the caller to the bag picture.
    /// </summary>
    string? KeywordIcon(string name)
    {
        // Lowercases, splits at anything but a-z and drops pieces under three letters:
        // Fire_Sword02 gives fire and sword. A change of case does not split, so FireSword stays
        // one word.
        var words = System.Text.RegularExpressions.Regex.Split(name.ToLowerInvariant(), "[^a-z]+").Where(w => w.Length > 2).ToArray();
        foreach (var w in words)
        {
            if (_icons.Has(w)) return w;
            // Compares whole hyphen-separated parts, so arm does not hit chest-armor. The shortest
            // name wins and ordinal order settles ties, so the order of Names has no influence:
            // among round-potion, magic-potion and health-potion, the word potion picks
            // magic-potion, as long as round-potion but earlier in the alphabet.
            var hit = _icons.Names.Where(n => n.Split('-').Contains(w)).OrderBy(n => n.Length).ThenBy(n => n, StringComparer.Ordinal).FirstOrDefault();
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Hashes the name to a hue, so a name keeps its tint from run to run, which string.GetHashCode
    /// does not promise. For ab the hash is 97 * 31 + 98 = 3105, and 3105 % 360 gives hue 225. Long
    /// names overflow the uint, which wraps by default and still gives a stable value.
    /// </summary>
    static SKColor TintFor(string name)
    {
        var h = 0u;
        foreach (var ch in name) h = h * 31 + ch;
        return Hsv(h % 360, 0.45f, 0.95f);
    }
}
