/*
 * Turns catalogue JSON into the parameters that drawing code needs. The instance methods each open
 * one file from the content directory and copy its entries into plain records or tuples. The
 * static methods then map those records to hero, monster and boss looks, or to an icon name and
 * colour for items and skills. Mapping needs no file access, and values the tables don't recognise
 * fall back to a default rather than failing. The icon mappers ask an Icons instance which names
 * exist before settling on most choices.
 */
using System.Text.Json;
using SkiaSharp;
using static Vexgrove.ArtKit.Paint;

namespace Vexgrove.ArtKit;

/// <summary>
/// Reads the game's catalogues (content/*.json) so every hero, monster, boss, item, skill and map
/// gets a picture that matches its catalogue entry: the "Look" of a creature (silhouette, palette,
/// size, mark), the class and material of an item, the family of a skill, the terrain of a map.
/// </summary>
sealed class ContentArt
{
    readonly string _dir;
    public ContentArt(string contentDir) { _dir = contentDir; }

    /// <summary>
    /// Tests the creature files only; Items, Skills and Maps open files of their own, and reading
    /// throws if one is absent.
    /// </summary>
    public bool Available => File.Exists(Path.Combine(_dir, "monsters.json")) && File.Exists(Path.Combine(_dir, "heroes.json"));

    /// <summary>
    /// The caller must dispose the document, and its elements can't be read afterwards. The readers
    /// therefore build complete lists before returning, never lazy queries.
    /// </summary>
    JsonDocument Doc(string file) => JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, file)));

    /// <summary>
    /// Palette slots have fixed roles in the mappers: 0 is the main colour, 1 tints hero metal or a
    /// demon's accent, 2 is hero trim or monster accent. It may hold fewer colours, so each use
    /// checks the length first.
    /// </summary>
    public record Look(string Sprite, string Kind, string Title, string Silhouette, SKColor[] Palette, float Size, string Mark);

    static Look ReadLook(JsonElement e, string spriteProp = "Sprite")
    {
        // Look, Palette, Silhouette and the sprite property must be present, or GetProperty
        // throws. Kind, Title and Mark default to an empty string and Size to 1. A null silhouette
        // becomes "round", which no mapper lists, so it takes each mapper's default case.
        var l = e.GetProperty("Look");
        var pal = l.GetProperty("Palette").EnumerateArray().Select(x => Hex(x.GetString()!)).ToArray();
        return new Look(e.GetProperty(spriteProp).GetString()!, e.TryGetProperty("Kind", out var k) ? k.GetString() ?? "" : "",
            e.TryGetProperty("Title", out var t) ? t.GetString() ?? "" : "",
            l.GetProperty("Silhouette").GetString() ?? "round", pal, l.TryGetProperty("Size", out var s) ? s.GetSingle() : 1,
            l.TryGetProperty("Mark", out var m) ? m.GetString() ?? "" : "");
    }

    public List<(int id, Look look)> Heroes()
    {
        using var d = Doc("heroes.json");
        // Heroes keep their picture name under "ItemImage", not "Sprite". ToList has to run here,
        // while the document is still open.
        return d.RootElement.GetProperty("heroes").EnumerateArray().Select(e => (e.GetProperty("ID").GetInt32(), ReadLook(e, "ItemImage"))).ToList();
    }

    public Dictionary<string, List<Look>> Monsters()
    {
        using var d = Doc("monsters.json");
        var r = new Dictionary<string, List<Look>>();
        foreach (var p in d.RootElement.EnumerateObject())
        {
            // A group may be an array or an object of named entries; for an object the inner names
            // are dropped and only the values kept. Other value kinds add no group.
            if (p.Value.ValueKind == JsonValueKind.Array) r[p.Name] = p.Value.EnumerateArray().Select(e => ReadLook(e)).ToList();
            else if (p.Value.ValueKind == JsonValueKind.Object) r[p.Name] = p.Value.EnumerateObject().Select(e => ReadLook(e.Value)).ToList();
        }
        return r;
    }

    public record Item(int Id, string Class, string NameEn, string Sprite);

    public List<Item> Items()
    {
        using var d = Doc("items.json");
        var list = new List<Item>();
        // Either group may be absent, but an entry that is present needs ID, Class, Name.en and
        // ItemImage.
        foreach (var group in new[] { "equipment", "food" })
            if (d.RootElement.TryGetProperty(group, out var arr))
                foreach (var e in arr.EnumerateArray())
                    list.Add(new Item(e.GetProperty("ID").GetInt32(), e.GetProperty("Class").GetString() ?? "", e.GetProperty("Name").GetProperty("en").GetString() ?? "", e.GetProperty("ItemImage").GetString()!));
        return list;
    }

    public record Skill(string Sprite, string NameEn, string Family);

    public List<Skill> Skills()
    {
        using var d = Doc("skills.json");
        var list = new List<Skill>();
        foreach (var e in d.RootElement.GetProperty("skills").EnumerateArray())
            list.Add(new Skill(e.GetProperty("ItemImage").GetString()!, e.GetProperty("Name_Skill").GetProperty("en").GetString() ?? "", e.TryGetProperty("Family", out var f) ? f.GetString() ?? "" : ""));
        // These two groups nest the skill's data one level deeper, and have no Family read from
        // them. Cards are given the family "card"; offline skills get an empty one, which makes
        // SkillArt colour them by name.
        foreach (var group in new[] { "offline", "cards" })
            if (d.RootElement.TryGetProperty(group, out var arr))
                foreach (var w in arr.EnumerateArray())
                {
                    var e = w.GetProperty("ThuoctinhSKILL");
                    list.Add(new Skill(e.GetProperty("ItemImage").GetString()!, e.GetProperty("Name_Skill").GetProperty("en").GetString() ?? "", group == "cards" ? "card" : ""));
                }
        return list;
    }

    public List<(string sprite, string terrain, int index)> Maps()
    {
        using var d = Doc("maps.json");
        var list = new List<(string, string, int)>();
        foreach (var p in d.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Array) continue;
            var i = 0;
            foreach (var e in p.Value.EnumerateArray())
            {
                // Only map records carry a picture; other lists of the file (challenge settings) are skipped.
                if (!e.TryGetProperty("HinhAnhMap", out var picture)) continue;
                var terrain = e.TryGetProperty("Terrain", out var t) ? t.GetString() : null;
                // Only the "story" list is numbered, from 0 and counting just the entries with a
                // picture: if its second entry has none, the third gets index 1. Maps of other
                // lists get -1. A missing terrain reads as grass.
                list.Add((picture.GetString()!, terrain ?? "grass", p.Name == "story" ? i++ : -1));
            }
        }
        return list;
    }

    // ------------------------------------------------------------------ mapping looks to drawers

    public static HeroLook HeroLookOf(int n, Look l)
    {
        // An unlisted silhouette picks a class from the hero number, so hero 8 gets class 2. The
        // remainder stays below 6, which means class 6 comes only from "monk".
        var cls = l.Silhouette switch { "knight" => 0, "mage" => 1, "archer" => 2, "ninja" => 3, "gunner" => 4, "beast" => 5, "monk" => 6, _ => n % 6 };
        // The full name is needed because Heroes alone would mean this class's own method. The
        // look fetched here fills in for palette slots that are missing and supplies whatever the
        // final "with" doesn't replace.
        var b = Vexgrove.ArtKit.Heroes.Look(n);
        var main = l.Palette.Length > 0 ? l.Palette[0] : b.Main;
        var trim = l.Palette.Length > 2 ? l.Palette[2] : b.Trim;
        // A very dark main colour would sink into the ground: lift it so the hero stays the brightest thing on screen.
        if (main.Red + main.Green + main.Blue < 200) main = Mix(main, trim, 0.35f);
        // The pattern reads as (class 0 or 5) and a second palette colour present. Other classes
        // keep the base metal.
        var metal = cls is 0 or 5 && l.Palette.Length > 1 ? Mix(Hex("#D5DBE6"), l.Palette[1], 0.25f) : b.Metal;
        return b with { Class = cls, Main = main, Trim = trim, Metal = metal };
    }

    public static MonsterLook MonsterLookOf(Look l, int index)
    {
        // Creatures with any other silhouette, "round" included, become chasers.
        var fam = l.Silhouette switch
        {
            "slim_bow" or "archer" => Family.Archer, "robed" or "mage" => Family.Mage, "ninja" => Family.Ninja,
            "bomb" => Family.Bomb, "bird" => Family.Bird, _ => Family.Chaser,
        };
        // A known mark fixes the feature. Otherwise the index cycles through the four numbers no
        // mark uses, so neighbours differ: index 6 gives 6 % 4 = 2, hence feature 3.
        var feature = l.Mark switch
        {
            "horns" => 1, "spikes" => 4, "eye" => 6, "crown_small" => 7, "glow" => 8,
            _ => new[] { 0, 2, 3, 5 }[index % 4],
        };
        var main = l.Palette.Length > 0 ? l.Palette[0] : Hex("#5BD46B");
        // Accent: the palette's third colour when it is not just the shared red, else a hue turned away from the body.
        var accent = l.Palette.Length > 2 && l.Palette[2] != Hex("#E0424B") ? l.Palette[2] : Shift(main, 150, 0.25f);
        // Size is held to 0.6 to 1.4, so a catalogue value of 2 draws at 1.4.
        return new MonsterLook(fam, main, accent, feature, Math.Clamp(l.Size, 0.6f, 1.4f));
    }

    static SKColor Shift(SKColor c, float degrees, float lighten)
    {
        // Hue wraps round the circle: 300 + 150 gives 90. Saturation and value, both on a 0 to 100
        // scale, are raised to at least 55 and 80 so that a grey or dark body still yields a vivid
        // accent.
        c.ToHsv(out var h, out var s, out var v);
        return Shade(SKColor.FromHsv((h + degrees) % 360, Math.Max(s, 55), Math.Max(v, 80)), lighten);
    }

    /// <summary>
    /// Keys are matched exactly, including case, against the catalogue's silhouette. A boss whose
    /// silhouette is not listed here is drawn as a demon.
    /// </summary>
    static readonly Dictionary<string, BossKind> Kinds = new()
    {
        ["demon"] = BossKind.Demon, ["slime"] = BossKind.Slime, ["boar"] = BossKind.Boar, ["gunner"] = BossKind.Gunner,
        ["rhino"] = BossKind.Rhino, ["blade"] = BossKind.Blade, ["hand"] = BossKind.Hand, ["giant"] = BossKind.Giant,
        ["bomber"] = BossKind.Bomber, ["sorcerer"] = BossKind.Sorcerer, ["brain"] = BossKind.Brain, ["alien"] = BossKind.Alien,
        ["spider"] = BossKind.Spider, ["pharaoh"] = BossKind.Pharaoh, ["wolf"] = BossKind.Wolf, ["reaper"] = BossKind.Reaper,
        ["skeleton"] = BossKind.Skeleton, ["tree"] = BossKind.Tree, ["bandit"] = BossKind.Bandit,
    };

    public static BossLook BossLookOf(Look l)
    {
        var kind = Kinds.TryGetValue(l.Silhouette, out var k) ? k : BossKind.Demon;
        // The template supplies colours the catalogue lacks. If no boss of this kind exists the
        // first one serves, so Bosses.All must not be empty.
        var template = Bosses.All.FirstOrDefault(b => b.Kind == kind) ?? Bosses.All[0];
        var main = l.Palette.Length > 0 ? l.Palette[0] : template.Main;
        var accent = template.Accent;
        // Demons alone take their accent from the palette, and that includes bosses that became
        // demons through an unlisted silhouette. Other kinds keep the template's accent whatever
        // their palette holds.
        if (kind is BossKind.Demon && l.Palette.Length > 1) accent = l.Palette[1];
        var aura = Shade(main, 0.25f);
        // A glow shaded from a very dark body would barely show. For example, #302040 sums to 48 +
        // 32 + 64 = 144, under 200, so it gets the fixed violet instead.
        if (main.Red + main.Green + main.Blue < 200) aura = Hex("#8E6BFF");
        return new BossLook(l.Sprite, kind, main, accent, aura);
    }

    // ------------------------------------------------------------------ items

    static readonly (string word, string col)[] Materials =
    {
        ("Wooden", "#B07A45"), ("Stone", "#A39C8C"), ("Copper", "#D08A4E"), ("Iron", "#9AA3B8"), ("Steel", "#C9D3DE"),
        ("Silver", "#E3E8EF"), ("Sapphire", "#4F7FE8"), ("Amber", "#F2A93B"), ("Crystal", "#9FEAF5"), ("Golden", "#F5C542"),
        ("Platinum", "#DCE8F2"), ("Agate", "#E0805A"), ("Jade", "#5BD49A"), ("Ruby", "#E8404F"), ("Emerald", "#3DCB6B"),
        ("Diamond", "#BFF4FF"), ("Dragonscale", "#3FBF9F"), ("Phoenix", "#FF7A2F"), ("Dark Iron", "#5C6478"), ("Meteorite", "#9A7FB8"),
        ("Nebula", "#C77DFF"), ("Chaos", "#D6304A"), ("Mythic", "#FF5AD2"), ("Primordial", "#2FD0C0"), ("Undying", "#B8F58C"),
        ("Celestial", "#8CD8FF"), ("Eternal", "#FFE9A8"),
    };

    /// <summary>
    /// Keys must equal the catalogue's Class values. Each set runs from low to high material tier,
    /// and its first icon also stands in when a later one is missing from the icon set.
    /// </summary>
    public static readonly Dictionary<string, string[]> ClassIcons = new()
    {
        ["VuKhi"] = new[] { "broadsword", "relic-blade", "winged-sword" },
        ["Ao"] = new[] { "leather-armor", "chest-armor", "breastplate" },
        ["daychuyen"] = new[] { "necklace", "gem-necklace", "emerald-necklace" },
        ["non"] = new[] { "crested-helmet", "visored-helm", "barbute" },
        ["baotay"] = new[] { "gauntlet", "mailed-fist", "gauntlet" },
        ["giay"] = new[] { "boots", "leg-armor", "boots" },
        ["nhan"] = new[] { "ring", "diamond-ring", "big-diamond-ring" },
        ["buahomenh"] = new[] { "gem-pendant", "tribal-pendant", "gem-pendant" },
    };

    /// <summary>
    /// Items whose class is in ClassIcons are drawn by class and material; all others are
    /// recognised by words in their English name. The meaning of rank differs too: material
    /// position for the former, leading digit for the latter.
    /// </summary>
    public static (string icon, SKColor tint, int rank) ItemArt(Item it, Icons icons)
    {
        // The position in Materials is the rank, so reordering or inserting entries changes the
        // ranks and icons of existing items. With no material prefix the index is -1, which
        // becomes rank 0 and a neutral pale colour.
        var mi = Array.FindIndex(Materials, m => it.NameEn.StartsWith(m.word, StringComparison.Ordinal));
        var rank = Math.Max(0, mi);
        var col = mi >= 0 ? Hex(Materials[mi].col) : Hex("#E8EEF8");
        if (ClassIcons.TryGetValue(it.Class, out var set))
        {
            // Nine materials share a tier: "Iron" is 3 and gives icon 0, "Golden" is 9 and gives
            // 1, "Dark Iron" is 18 and gives 2. Min keeps the index inside the set if materials
            // are added.
            var icon = set[Math.Min(set.Length - 1, rank / 9)];
            return (icons.Has(icon) ? icon : set[0], col, rank);
        }
        // The first matching arm wins, so order matters: a name such as "Dog Food" stops at "Food"
        // and gets the meat icon, never reaching "Dog". Matching is case-sensitive, and "Die" must
        // be the whole name.
        var food = it.NameEn switch
        {
            var n when n.Contains("Enhancement") => ("rune-stone", "#5FD3E8"),
            var n when n.Contains("Star Stone") => ("star-formation", "#F5C542"),
            var n when n.Contains("Guard") => ("standing-potion", "#4FA8FF"),
            var n when n.Contains("Life") => ("health-potion", "#5BD46B"),
            var n when n.Contains("Fury") => ("round-potion", "#FF5A4A"),
            var n when n.Contains("Grand") => ("magic-potion", "#F5C542"),
            var n when n.Contains("Herb") => ("herbs-bundle", "#7CE04A"),
            var n when n.Contains("Rare") => ("crystal-growth", "#B48CFF"),
            var n when n.Contains("Mask") => ("carnival-mask", "#C77DFF"),
            var n when n.Contains("Hextech") => ("crystal-cluster", "#4FE3FF"),
            var n when n.Contains("Coin") => ("crown-coin", "#C9A0FF"),
            var n when n.Contains("Hand") => ("hand", "#F5C542"),
            var n when n.Contains("Food") => ("meat", "#E0805A"),
            "Die" => ("dice-six-faces-five", "#E8EEF8"),
            var n when n.Contains("Qilin") => ("dragon-head", "#F5C542"),
            var n when n.Contains("Dragon") => ("dinosaur-egg", "#E0424B"),
            var n when n.Contains("Dog") => ("sitting-dog", "#C58B4E"),
            var n when n.Contains("Frog") => ("frog", "#5BD46B"),
            _ => ("swap-bag", "#E8EEF8"),
        };
        // If the icon is missing only the picture falls back to the bag; the tint stays. A name
        // that starts with a digit from 1 to 9 gets rank 0 to 8, so "3..." gives 2, and a name
        // without a leading digit gives 0.
        return (icons.Has(food.Item1) ? food.Item1 : "swap-bag", Hex(food.Item2), it.NameEn.Length > 0 && char.IsDigit(it.NameEn[0]) ? it.NameEn[0] - '1' : 0);
    }

    // ------------------------------------------------------------------ skills

    public static readonly Dictionary<string, (string col, string icon)> Families = new()
    {
        ["fire"] = ("#FF7A2F", "fire-spell-cast"), ["wind"] = ("#7FE0C8", "whirlwind"), ["light"] = ("#FFE27A", "sunbeams"),
        ["shadow"] = ("#A05BFF", "magic-swirl"), ["lightning"] = ("#FFF07A", "lightning-branches"), ["earth"] = ("#C58B4E", "earth-crack"),
        ["ice"] = ("#4FE3FF", "ice-spell-cast"), ["poison"] = ("#7CE04A", "poison-cloud"), ["heal"] = ("#5BD46B", "healing"),
        ["card"] = ("#F5C542", "card-random"), [""] = ("#E8C56B", "sparkles"),
    };

    /// <summary>
    /// Earlier entries take precedence when a name contains several words. "Venom Burst" would
    /// match "Burst" first and show fire-bomb; only if that icon were missing would the search go
    /// on to "Venom".
    /// </summary>
    static readonly (string word, string icon)[] SkillWords =
    {
        ("Whirlwind", "whirlwind"), ("Claw", "claw-slashes"), ("Fireball", "fire-ray"), ("Vortex", "vortex"), ("Ring of Fire", "fire-ring"),
        ("Recovery", "healing"), ("Calm", "meditation"), ("Barrage", "fire-spell-cast"), ("Burst", "fire-bomb"), ("Thunder Orb", "orb-wand"),
        ("Golden Circle", "circle-sparks"), ("Blades", "spinning-blades"), ("Lightning Strike", "lightning-branches"), ("Judgement", "focused-lightning"),
        ("Rays", "sun-radiations"), ("Maelstrom", "vortex"), ("Frost Orb", "ice-spell-cast"), ("Violet Lightning", "lightning-helix"),
        ("Venom", "poison-bottle"), ("Volcano", "volcano"), ("Armour", "fire-shield"), ("Radiance", "sunbeams"), ("Star Rain", "falling-star"),
        ("Bombs", "unlit-bomb"), ("Darts", "thrown-daggers"), ("Arcs", "fire-dash"), ("Freeze", "frozen-orb"), ("Breath", "fire-breath"),
        ("Jade Bind", "vine-whip"), ("Kick", "high-kick"), ("Sonic", "sound-waves"), ("Root", "root-tip"), ("Rapid Fists", "punch-blast"),
        ("Void", "black-hole-bolas"), ("Pirate Bomb", "unlit-bomb"), ("Iron Fist", "fist"), ("Cyclone", "tornado"), ("Blade Storm", "sword-spin"),
        ("Net", "fishing-net"), ("Haste", "sprint"), ("Cleanse", "aura"), ("Circle Slash", "sword-spin"), ("Sword Aura", "winged-sword"),
        ("Fire Volley", "fire-ray"), ("Guardian Knives", "thrown-daggers"), ("Energy Field", "electrical-resistance"), ("Golden Orbs", "orbit"),
        ("Bandit", "bandit"), ("Boomerang", "boomerang"), ("Lightning Carrier", "lightning-trio"), ("Summon", "skeleton"), ("Guard Ring", "ring"),
        ("Quake", "quake-stomp"), ("Meteor", "meteor-impact"), ("Card Storm", "card-random"), ("Flame Ray", "fire-ray"), ("Pillar", "stone-tower"),
        ("Night Orb", "orb-wand"),
    };

    public static (string icon, SKColor col) SkillArt(Skill s, Icons icons)
    {
        // An unknown family borrows the entry with the empty key, which must therefore stay in
        // Families. It also keeps that entry's colour, because the colouring by name below runs
        // only when the family itself is empty.
        var fam = Families.TryGetValue(s.Family, out var f) ? f : Families[""];
        // With no match this is a default tuple whose icon is null, and that null is what sends
        // the next line to the family icon, then to "sparkles".
        var word = SkillWords.FirstOrDefault(w => s.NameEn.Contains(w.word, StringComparison.Ordinal) && icons.Has(w.icon));
        var icon = word.icon ?? (icons.Has(fam.icon) ? fam.icon : "sparkles");
        var col = Hex(fam.col);
        // Here too the first match decides: a name with both "Lightning" and "Golden" takes the
        // lightning colour. The icon chosen above is not affected.
        if (s.Family == "")
        {
            // Offline skills have no family: colour by what they are.
            col = s.NameEn switch
            {
                var n when n.Contains("Fire") => Hex("#FF7A2F"), var n when n.Contains("Lightning") => Hex("#FFF07A"),
                var n when n.Contains("Golden") => Hex("#F5C542"), var n when n.Contains("Energy") => Hex("#4FE3FF"),
                var n when n.Contains("Quake") => Hex("#C58B4E"), var n when n.Contains("Summon") || n.Contains("Bandit") => Hex("#B48CFF"),
                _ => Hex("#DDE6F5"),
            };
        }
        return (icon, col);
    }
}
