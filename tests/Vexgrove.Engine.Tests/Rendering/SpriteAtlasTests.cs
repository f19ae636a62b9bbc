/*
 * Checks sprite lookup in SpriteAtlas on two sources: a small JSON text held here, which covers
 * the parsing rules, and the atlas in the content folder, which must hold the names the game asks
 * for. The tests on the content share one atlas through Shipped, loaded at its first use. Most of
 * them build names from a prefix, a number and a frame and ask Contains for each, putting the
 * missing name in the failure message.
 */
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.Tests.Rendering;

public class SpriteAtlasTests
{
    /// <summary>
    /// Climbs from the folder of the test binaries to the one holding Vexgrove.slnx, so neither the
    /// working directory nor the depth of the build output matters. If the root is passed without
    /// finding it, d is null and the assertion fails.
    /// </summary>
    private static string ContentDir()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Vexgrove.slnx"))) d = d.Parent;
        Assert.NotNull(d);
        return Path.Combine(d!.FullName, "content");
    }

    /// <summary>
    /// Loading waits for the first use of Value, so the parsing tests run without the content
    /// folder. Lazy also keeps an exception thrown by the load, so a broken atlas fails each test
    /// that uses it in the same way.
    /// </summary>
    private static readonly Lazy<SpriteAtlas> Shipped = new(() => SpriteAtlas.Load(Path.Combine(ContentDir(), "art", "atlas.json")));

    /// <summary>
    /// Small enough to check by hand: a chain of two aliases, a pair of aliases pointing at each
    /// other, one sprite with a border, and the placeholder named by the top-level "missing" field.
    /// </summary>
    private const string Small = """
        {"image": "atlas.png", "width": 64, "height": 64, "missing": "missing",
         "sprites": {
           "missing": {"x": 0, "y": 0, "w": 8, "h": 8, "px": 0.5, "py": 0.5},
           "hero_0_idle_0": {"x": 8, "y": 0, "w": 20, "h": 30, "px": 0.5, "py": 0.75},
           "ui_panel": {"x": 0, "y": 32, "w": 32, "h": 32, "px": 0.5, "py": 0.5, "border": [10, 11, 12, 13]}
         },
         "aliases": {"hero_0": "hero_0_idle_0", "hero_0_run_2": "hero_0", "loop_a": "loop_b", "loop_b": "loop_a"}}
        """;

    [Fact]
    public void Names_resolve_through_aliases_and_keep_pivot_and_border()
    {
        var a = SpriteAtlas.Parse(Small);
        // The sprite comes back under its own name, not under the alias that was asked for.
        Assert.Equal(new AtlasSprite("hero_0_idle_0", 8, 0, 20, 30, 0.5f, 0.75f), a.Get("hero_0"));
        Assert.Equal("hero_0_idle_0", a.Get("hero_0_run_2").Name);   // alias of an alias
        var panel = a.Get("ui_panel");
        Assert.True(panel.HasBorder);
        // Four different numbers, so two swapped sides would show. The array in the JSON runs
        // left, top, right, bottom.
        Assert.Equal((10, 11, 12, 13), (panel.BorderLeft, panel.BorderTop, panel.BorderRight, panel.BorderBottom));
        Assert.False(a.Get("hero_0").HasBorder);
    }

    [Theory]
    [InlineData("no_such_sprite")]
    [InlineData("loop_a")]            // an alias cycle ends at the placeholder instead of hanging
    [InlineData(null)]
    public void Unknown_names_give_the_placeholder_and_are_recorded_once(string? name)
    {
        var a = SpriteAtlas.Parse(Small);
        // TryGet reports the failure while Get falls back to the placeholder. The three lookups of
        // one name, null included, must leave a single entry in MissedNames.
        Assert.False(a.TryGet(name, out _));
        Assert.Equal("missing", a.Get(name).Name);
        Assert.Equal("missing", a.Get(name).Name);
        Assert.Single(a.MissedNames);
    }

    [Fact]
    public void A_rectangle_outside_the_texture_is_refused()
    {
        // Moves the hero to x = 50, so that its right edge is 50 + 20 = 70 in a texture 64 wide.
        // The searched text must match Small exactly; otherwise Replace changes nothing, Parse
        // succeeds and the test fails.
        var bad = Small.Replace("\"x\": 8, \"y\": 0, \"w\": 20", "\"x\": 50, \"y\": 0, \"w\": 20");
        Assert.Throws<FormatException>(() => SpriteAtlas.Parse(bad));
    }

    [Fact]
    public void Shipped_atlas_has_the_placeholder_and_its_image()
    {
        var a = Shipped.Value;
        Assert.True(a.Contains("missing"));
        Assert.True(File.Exists(Path.Combine(ContentDir(), "art", a.ImageFile)));
        Assert.True(a.Width <= 4096 && a.Height <= 4096);
    }

    // Inline sprites of the game's texts, tier frames, loot and the map tile sets.
    [Theory]
    [InlineData("Diamond", "Coin", "star", "minus", "app", "video", "lock", "unlock", "stone", "Matna")]
    [InlineData("Mana", "Health", "ticket", "powerstrong", "ThanDuocST", "ThanDuocHP", "ThanDuocGiap", "ThanDuocCaoCap", "Soup", "NoiLuc")]
    [InlineData("slash", "giotmana", "explosion", "top1", "top2", "top3", "dongho", "dead", "XuDauGia", "BanTayVang")]
    [InlineData("frame_tier_0", "frame_tier_1", "frame_tier_2", "frame_tier_3", "gem_green", "gem_blue", "gem_purple", "coin", "diamond_pink", "light_ring")]
    [InlineData("GridMap1", "GridMap4", "GridMap11", "shadow", "proj_enemy", "joystick_base", "joystick_knob", "icon_close", "icon_back", "ui_panel")]
    public void Shipped_atlas_has_the_named_sprites(params string[] names)
    {
        foreach (var n in names) Assert.True(Shipped.Value.Contains(n), $"'{n}' missing from the atlas");
    }

    /// <summary>
    /// Numbers run from 0 to count - 1, so the first row covers hero_0 to hero_29. With ten frames
    /// each, that row alone makes 300 lookups.
    /// </summary>
    [Theory]
    [InlineData("hero_", 30)]
    [InlineData("monster_", 49)]
    [InlineData("miniboss_", 31)]
    [InlineData("boss_", 20)]
    public void Every_character_has_every_frame_name(string prefix, int count)
    {
        for (var i = 0; i < count; i++)
            foreach (var f in Frames)
                Assert.True(Shipped.Value.Contains($"{prefix}{i}_{f}"), $"{prefix}{i}_{f}");
    }

    /// <summary>
    /// Shared by the test above and by the one that finds characters from the atlas itself. A frame
    /// added here is at once required of each character in both.
    /// </summary>
    private static readonly string[] Frames = { "idle_0", "idle_1", "run_0", "run_1", "run_2", "run_3", "attack_0", "attack_1", "die_0", "die_1" };

    /// <summary>
    /// Companions do not share one frame set: the frog rests and jumps, the dragons fly, and the
    /// qilin has no attack frames listed. That is why each row spells out its own.
    /// </summary>
    [Theory]
    [InlineData("pet_frog", "idle_0,idle_1,rest_0,rest_1,jump_0,jump_1,jump_2,attack_0,attack_1")]
    [InlineData("pet_dog", "idle_0,idle_1,walk_0,walk_1,run_0,run_1,run_2,run_3,attack_0,attack_1")]
    [InlineData("pet_qilin", "idle_0,idle_1,walk_0,walk_1,run_0,run_1,run_2,run_3")]
    [InlineData("pet_dragon_0", "idle_0,idle_1,fly_0,fly_1,fly_2,fly_3,attack_0,attack_1")]
    [InlineData("pet_dragon_5", "idle_0,idle_1,fly_0,fly_1,fly_2,fly_3,attack_0,attack_1")]
    [InlineData("cappa", "idle_0,idle_1,idle_2,idle_3,walk_0,walk_1,walk_2,walk_3")]
    public void Every_companion_has_the_frames_its_animations_play(string name, string frames)
    {
        foreach (var f in frames.Split(','))
            Assert.True(Shipped.Value.Contains($"{name}_{f}"), $"{name}_{f}");
    }

    /// <summary>
    /// Works from the atlas instead of fixed counts: "hero_7_idle_0" with its ending cut off gives
    /// "hero_7", which must then exist both bare and with each frame. A character added beyond the
    /// counts above is therefore checked too.
    /// </summary>
    [Fact]
    public void A_character_with_any_frame_has_them_all_and_its_bare_name()
    {
        // Companions and the town's creature have frame sets of their own (see the test before).
        var bases = Shipped.Value.Names.Where(n => n.EndsWith("_idle_0", StringComparison.Ordinal) && !n.StartsWith("pet_", StringComparison.Ordinal)
                && !n.StartsWith("cappa_", StringComparison.Ordinal))
            .Select(n => n[..^"_idle_0".Length]).ToList();
        // Without this, an empty list would skip the loop and the test would pass having checked
        // nothing.
        Assert.NotEmpty(bases);
        foreach (var b in bases)
        {
            Assert.True(Shipped.Value.Contains(b), b);
            foreach (var f in Frames) Assert.True(Shipped.Value.Contains($"{b}_{f}"), $"{b}_{f}");
        }
    }

    [Fact]
    public void Panels_and_buttons_stretch_by_nine_slice()
    {
        foreach (var n in new[] { "ui_panel", "ui_surface", "ui_button_gold", "ui_button_gold_pressed", "ui_button_slate", "ui_button_red", "ui_input", "frame_tier_2", "bar_health" })
        {
            var s = Shipped.Value.Get(n);
            Assert.True(s.HasBorder, n);
            // Opposite borders must leave a middle part to stretch. In the small atlas, ui_panel
            // would pass with 10 + 12 = 22 and 11 + 13 = 24, both under 32.
            Assert.True(s.BorderLeft + s.BorderRight < s.Width && s.BorderTop + s.BorderBottom < s.Height, n);
        }
    }

    [Fact]
    public void Every_name_the_content_references_is_in_the_atlas()
    {
        var list = Path.Combine(ContentDir(), "sprites.txt");
        // With no sprites.txt there is nothing to compare, and the test ends here.
        if (!File.Exists(list)) return;
        // One name per line; blank lines and lines starting with # are skipped. The failure
        // message shows at most 20 of the missing names.
        var missing = File.ReadLines(list).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Where(n => !Shipped.Value.Contains(n)).ToList();
        Assert.True(missing.Count == 0, "not in the atlas: " + string.Join(", ", missing.Take(20)));
    }
}
