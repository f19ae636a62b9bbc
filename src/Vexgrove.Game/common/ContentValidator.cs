// Checks that the content holds together as the game's code expects it: every hero's skills exist,
// every template index a wave script spawns has a record of the right behaviour, every item number
// is unique with a valid class and a full stat list, every map the menus list exists, and every text
// has the three languages with the same placeholders.
using System.Text.RegularExpressions;
using Vexgrove.Engine.Localization;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Monsters;

namespace Vexgrove.Game.Common;

internal static partial class ContentValidator
{
    /// <summary>
    /// Order matters: CheckText takes the first language that has a text as its reference for
    /// placeholders, so Vietnamese stays in front.
    /// </summary>
    public static readonly string[] Locales = [LocalizationSettings.Vietnamese, LocalizationSettings.English, LocalizationSettings.Indonesian];

    /// <summary>
    /// An exact number, whereas HeroSkillCount below is a minimum: ids 0..40 must exist and further
    /// skills may follow.
    /// </summary>
    public const int HeroCount = 30;
    public const int HeroSkillCount = 41;
    public const int StoryMapCount = 55;

    // Entries the wave scripts and the spawn primitives use, and the behaviour each must carry.
    public const int ZombleCount = 61, ZombleBossCount = 31, BossCount = 20, ChimCount = 2;
    /// <summary>
    /// These three lists hold positions in ZombleArray, not item or monster ids. ValidateMonsters
    /// expects a plain "Zombie" at every position that none of them names, so moving a record in
    /// the array means changing them too.
    /// </summary>
    public static readonly int[] Archers = [8, 12, 13, 14];
    public static readonly int[] Mages = [27, 28, 29, 46, 47, 48];
    public static readonly int[] Ninjas = [45];

    /// <summary>
    /// Faults are only collected in p, and its ThrowIfAny raises them. The order of the calls shows
    /// in the result: the first fault added becomes the main message and at most 30 more are listed
    /// after it, so faults in the texts come before those of later steps.
    /// </summary>
    public static void Validate(GameContent c, ContentProblems p)
    {
        ValidateTexts(c, p);
        ValidateItems(c, p);
        ValidateHeroes(c, p);
        ValidateSkills(c, p);
        ValidateMonsters(c, p);
        ValidateMaps(c, p);
        ValidateWaves(c, p);
        ValidateShop(c, p);
        ValidatePets(c, p);
    }

    /// <summary>
    /// A list longer than Species passes and its extra entries are checked like the rest. A shorter
    /// one is reported once, and the entries that do exist are still checked.
    /// </summary>
    private static void ValidatePets(GameContent c, ContentProblems p)
    {
        const string f = GameContent.PetsFileName;
        var list = c.Pets.DanhSachPet;
        if (list.Count < Pets.DanhSachToanBoPetCS.Species) p.Add(f, "DanhSachPet", $"species 0..3 are read by number, found {list.Count} entries");
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            var name = $"species {i}";
            CheckText(p, f, name + " Name_Pet", e.Name_Pet);
            CheckText(p, f, name + " Mota_KyNang", e.Mota_KyNang);
            if (string.IsNullOrEmpty(e.Anh_Pet) || string.IsNullOrEmpty(e.Anh_KyNang)) p.Add(f, name, "needs a picture and a skill icon");
            if (e.SatThuong_Toida <= 0f || e.Giap_Toida <= 0f || e.Mau_Toida <= 0f) p.Add(f, name, "the three maxima must be above 0");
        }
    }

    /// <summary>
    /// Works in three passes: each key is checked in all languages, then the entries that
    /// Textbosung refers to must exist in the table, then the texts that get filled must have
    /// exactly the holes their filler supplies.
    /// </summary>
    private static void ValidateTexts(GameContent c, ContentProblems p)
    {
        foreach (var key in c.TextKeys) CheckText(p, GameContent.TextsFile, key, new LocalizedString(key));
        foreach (var entry in c.Textbosung.AllEntries())
            if (!LocalizationSettings.StringDatabase.Contains(entry.TableEntryReference))
                p.Add(GameContent.TextsFile, entry.TableEntryReference, "text table entry missing");
        foreach (var (key, count) in Menu.Textbosung.FilledEntries)
        {
            // Only the Vietnamese text is compared with the filler, because CheckText holds the
            // other languages to the same placeholders as the Vietnamese one.
            var holes = Placeholders(LocalizationSettings.StringDatabase.Get(key, LocalizationSettings.Vietnamese));
            // A count of 2 expects the set 0 and 1, so a text with only {0} is reported, and so is
            // one with {0}, {1} and {2}. A count of 0 allows no hole at all.
            var expected = Enumerable.Range(0, count).ToHashSet();
            if (!holes.SetEquals(expected))
                p.Add(GameContent.TextsFile, key, $"its filler fills {{0}}..{{{count - 1}}}, the text has {string.Join(",", holes.Order().Select(h => "{" + h + "}"))}");
        }
    }

    /// <summary>
    /// Goes from the shape of the catalogue (stat kinds, equipment groups) to each single item, and
    /// ends with the item numbers that must be present whatever else the file holds.
    /// </summary>
    private static void ValidateItems(GameContent c, ContentProblems p)
    {
        const string f = GameContent.ItemsFileName;
        var items = c.Items;
        if (items.Parameters.Count != 15) p.Add(f, "parameters", $"15 stat kinds expected, found {items.Parameters.Count}");
        foreach (var par in items.Parameters) CheckText(p, f, $"parameter {par.Key} ParameterName", par.ParameterName);
        foreach (var group in items.ItemEquidArray)
            if (group.FULLListTrangbi.Count == 0) p.Add(f, "equipment", "every equipment group needs at least one item");
        foreach (var item in items.All)
        {
            var e = $"item {item.ID}";
            if (item.ID <= 0 || item.ID > 20000) p.Add(f, e, "item numbers run from 1 to 20000");
            if (item.MaxStackSize < 1) p.Add(f, e, "MaxStackSize must be at least 1");
            // Together with the check above this pins the stack size of a non-stacking item to
            // exactly 1, while a stacking item may have any size from 1 up.
            if (!item.IsStackable && item.MaxStackSize != 1) p.Add(f, e, "an item that does not stack has MaxStackSize 1");
            if (item is EdibleItemSO && ItemClasses.IsEquipment(item.Class)) p.Add(f, e, "a consumable carries an equipment class");
            if (string.IsNullOrEmpty(item.ItemImage)) p.Add(f, e, "no picture");
            CheckText(p, f, e + " Name", item.Name);
            CheckText(p, f, e + " Description", item.Description);
        }
        // The empty test has to come first, since it keeps the index 0 behind it from failing on
        // an empty list. Position matters here, not just presence: the stone further down the list
        // is still a fault.
        if (items.FoodItems.Count == 0 || items.FoodItems[0].ID != ItemNumbers.DaCuongHoa)
            p.Add(f, "food", "the first food entry must be the enhancement stone 9999 (the run drop and the bots' drop read entry 0)");
        foreach (var n in ItemNumbers.Materials.Append(ItemNumbers.DaTangSao).Append(ItemNumbers.ThaoMoc).Append(ItemNumbers.DaHextech).Append(ItemNumbers.ThucAnPet))
            if (items.Find(n) == null) p.Add(f, $"item {n}", "material missing");
        // Four species with one to five stars make 20 eggs, and each missing one is reported under
        // the number that ItemNumbers.Egg gives for it.
        for (var species = 0; species < 4; species++)
            for (var stars = 1; stars <= 5; stars++)
                if (items.Find(ItemNumbers.Egg(species, stars)) == null) p.Add(f, $"item {ItemNumbers.Egg(species, stars)}", "pet egg missing");
    }

    /// <summary>
    /// Looks up the shop's item numbers in the item catalogue. Find accepts any item, while
    /// FindEquipment is used where the prize has to be a piece of equipment.
    /// </summary>
    private static void ValidateShop(GameContent c, ContentProblems p)
    {
        const string f = GameContent.ShopFileName;
        var shop = c.Shop;
        var items = c.Items;
        if (shop.wheel.Count == 0) p.Add(f, "wheel", "the wheel needs pieces");
        for (var i = 0; i < shop.wheel.Count; i++)
        {
            var w = shop.wheel[i];
            if (!Shop.ShopFile.WheelLabels.Contains(w.Label, StringComparer.Ordinal)) p.Add(f, $"wheel {i}", $"label '{w.Label}' grants nothing (labels are compared exactly)");
            // Written as a negated comparison so that NaN is caught too: NaN >= 0 is false,
            // whereas a plain Chance < 0 would let it through. Infinity passes the comparison and
            // needs its own test.
            if (!(w.Chance >= 0f) || float.IsInfinity(w.Chance)) p.Add(f, $"wheel {i}", "a weight is a number of 0 or more");
            if (w.Amount < 0) p.Add(f, $"wheel {i}", "an amount is 0 or more");
            if (string.IsNullOrEmpty(w.Icon)) p.Add(f, $"wheel {i}", "no icon");
        }
        // Weights of 0 are allowed on single pieces, but not on all of them. An empty wheel fails
        // here as well and so gives two messages.
        if (!shop.wheel.Any(w => w.Chance > 0f)) p.Add(f, "wheel", "at least one piece needs a weight");
        // A label fails when it has no entry in wheelItems, or when its number is not equipment;
        // the lookup of n runs only after the label was found.
        foreach (var label in Shop.ShopFile.FixedItemLabels)
            if (!shop.wheelItems.TryGetValue(label, out var n) || items.FindEquipment(n) == null) p.Add(f, $"wheelItems {label}", "needs an equipment item of the catalogue");
        foreach (var (name, n) in new[] { ("itemDa", shop.itemDa), ("itemDaTangSao", shop.itemDaTangSao), ("itemThaoMoc", shop.itemThaoMoc), ("itemMatNa", shop.itemMatNa) })
            if (items.Find(n) == null) p.Add(f, name, $"item {n} is not in the catalogue");
        if (items.FindEquipment(shop.checkInAo) == null) p.Add(f, "checkInAo", "needs an equipment item of the catalogue");
        foreach (var (name, line) in new[] { ("passFree", shop.passFree), ("passVip", shop.passVip), ("passPremium", shop.passPremium) })
        {
            if (line.Count != 28) p.Add(f, name, $"28 rewards expected, found {line.Count}");
            for (var i = 0; i < line.Count; i++)
            {
                // A reward is written as item-quantity: "12-3" is three of item 12. Item 0 skips
                // the catalogue lookup, so "0-50" passes. A negative quantity such as "5--1"
                // splits into three parts and is refused for that.
                var parts = line[i].Split('-');
                if (parts.Length != 2 || !int.TryParse(parts[0], out var item) || !int.TryParse(parts[1], out var qty) || qty < 0
                    || (item != 0 && items.Find(item) == null))
                    p.Add(f, $"{name} {i}", $"'{line[i]}' is not an item of the catalogue and a quantity");
            }
        }
        // Every walk of the premium chests and of the wheel must end in a prize: with 17 items of
        // tier 6 or more the last one is always drawn (its chance has passed 99).
        for (var g = 0; g < items.ItemEquidArray.Count; g++)
        {
            // Counted for each equipment group on its own, so a surplus in one group does not make
            // up for a shortage in another. Taking items out of a group, or raising
            // PremiumMinTier, can bring it below 17.
            var eligible = items.ItemEquidArray[g].FULLListTrangbi.Count(i => Shop.ChestDraws.Tier(i.ID) >= Shop.ChestDraws.PremiumMinTier);
            if (eligible < 17) p.Add(GameContent.ItemsFileName, $"equipment group {g}", $"needs 17 items of tier 6 or more so every chest draw ends in a prize, has {eligible}");
        }
    }

    /// <summary>
    /// Joins each hero to the skill catalogue: the skills it names must exist, and CheckSkillSlots
    /// then makes sure each one sits in the slot its effect reads. Heroes are named by position in
    /// the messages.
    /// </summary>
    private static void ValidateHeroes(GameContent c, ContentProblems p)
    {
        const string f = GameContent.HeroesFileName;
        if (c.Heroes.ListHeroSO.Count != HeroCount) p.Add(f, "heroes", $"{HeroCount} heroes expected, found {c.Heroes.ListHeroSO.Count}");
        for (var i = 0; i < c.Heroes.ListHeroSO.Count; i++)
        {
            var hero = c.Heroes.ListHeroSO[i].ListHeroSO;
            var e = $"hero {i}";
            CheckText(p, f, e + " Name", hero.Name);
            foreach (var skill in hero.ChisoHero.Skills())
                if (c.Skills.Find(skill) == null) p.Add(f, e, $"skill {skill} is not in the skill catalogue");
            CheckSkillSlots(p, f, e, hero.ChisoHero, c);
            var s = hero.ChisoHero;
            if (s.Max_health <= 0 || s.Dame_basic <= 0 || s.Tocdodichuyen <= 0) p.Add(f, e, "health, damage and speed must be above 0");
            if (hero.Look.Palette.Count == 0) p.Add(f, e, "no look palette");
        }
    }

    /// <summary>
    /// Each skill's effect reads its damage factor from one slot of the caster hero; a skill in another
    /// slot would hit with another skill's factor (or 0). The heal and calm visuals hurt nothing.
    /// </summary>
    internal static void CheckSkillSlots(ContentProblems p, string f, string e, in Menu.HeroParameter s, GameContent? c = null)
    {
        // Slots are numbered from 1 in the data and in the messages, hence the slot - 1 when
        // reading this array.
        int[] skills = [s.Skill1, s.Skill2, s.Skill3, s.Skill4];
        for (int slot = 1; slot <= 4; slot++)
        {
            int id = skills[slot - 1];
            if (Skills.SkillTemplates.IsVisualOnly(id)) p.Add(f, e, $"Skill{slot} {id} only shows a visual");
            // A result of 0 ties the skill to no slot, so it may sit in any of the four. Otherwise
            // the numbers must agree: a skill that reads slot 3 but is placed as Skill1 is
            // reported as reading its factor from Skill3.
            int reads = Skills.SkillTemplates.FactorSlotOf(id, c);
            if (reads != 0 && reads != slot) p.Add(f, e, $"Skill{slot} {id} reads its factor from Skill{reads}");
        }
    }

    /// <summary>
    /// Covers three lists: the hero skills, which also carry a cast description, and then the
    /// offline skills and the cards, which share one record shape and so one loop.
    /// </summary>
    private static void ValidateSkills(GameContent c, ContentProblems p)
    {
        const string f = GameContent.SkillsFileName;
        for (var id = 0; id < HeroSkillCount; id++)
            if (c.Skills.Find(id) == null) p.Add(f, $"skill {id}", "hero skill missing (the caster has slots 0..40)");
        foreach (var s in c.Skills.FullSkillSO)
        {
            CheckText(p, f, $"skill {s.ID_Skill} Name_Skill", s.Name_Skill);
            CheckText(p, f, $"skill {s.ID_Skill} Description_Skill", s.Description_Skill);
            CheckCast(p, f, $"skill {s.ID_Skill}", s.Cast);
        }
        foreach (var (list, what) in new[] { (c.OfflineSkills, "offline skill"), (c.Cards, "card") })
            foreach (var info in list.FullSkillSO)
            {
                var s = info.ThuoctinhSKILL;
                var e = $"{what} {s.ID_Skill}";
                // One id leads to one index, so when two distinct entries share an id, at least
                // one of them stands at another position than the one returned and is reported.
                if (list.GetIndex(s.ID_Skill) != list.FullSkillSO.IndexOf(info)) p.Add(f, e, "id used twice");
                if (string.IsNullOrEmpty(info.VattheSkill)) p.Add(f, e, "no object template");
                CheckText(p, f, e + " Name_Skill", s.Name_Skill);
                CheckText(p, f, e + " Description_Skill", s.Description_Skill);
                CheckText(p, f, e + " Up_Skill", s.Up_Skill);
                CheckText(p, f, e + " Up_Max_Skill", s.Up_Max_Skill);
            }
        // Cards are looked up by id, not by position, so their order in the file is free and cards
        // beyond 4 are allowed. A negative index means the id was not found.
        for (var card = 0; card < 5; card++)
            if (c.Cards.GetIndex(card) < 0) p.Add(f, $"card {card}", "card missing (cards 0..4)");
    }

    // A slot's entry names a carrier, a look and a pattern the game has, clip calls inside its clip and
    // on-hit pieces of the known kinds.
    private static void CheckCast(ContentProblems p, string f, string e, Skills.SkillCast cast)
    {
        // An empty carrier name is accepted and means no lookup; any other name must be known to
        // SkillTemplates.
        if (cast.Carrier != "" && !Skills.SkillTemplates.IsCarrier(cast.Carrier)) p.Add(f, e, $"unknown carrier {cast.Carrier}");
        // The name must match a member of the Look enum with the same upper and lower case.
        if (!Enum.TryParse<Skills.SkillTemplates.Look>(cast.Look, out _)) p.Add(f, e, $"unknown look {cast.Look}");
        if (!Skills.SkillPatterns.IsType(cast.Pattern.Type))
            p.Add(f, e, $"unknown pattern {cast.Pattern.Type} (one of {string.Join(", ", Skills.SkillPatterns.Types)})");
        if (cast.Frames < 1 || cast.Fps <= 0f) p.Add(f, e, "the clip needs a frame and a rate above 0");
        // Both ends are included: a clip of 8 frames accepts calls at 0 to 8, and 9 is reported.
        foreach (var call in cast.Events)
            if (call.Frame < 0 || call.Frame > cast.Frames) p.Add(f, e, $"{call.Call} at frame {call.Frame} is outside the clip's {cast.Frames} frames");
        if (cast.HeroSlot is < 0 or > 4) p.Add(f, e, "HeroSlot is 0 to 4");
        foreach (var piece in cast.OnHit)
        {
            // The hero moment is looked at only when the kind is known, so an unknown piece gives
            // one message instead of two.
            if (!Skills.HitPiece.Kinds.Contains(piece.Kind)) p.Add(f, e, $"unknown on-hit piece {piece.Kind}");
            else if (!Skills.HitPiece.HeroMoments.Contains(piece.Hero)) p.Add(f, e, $"on-hit piece {piece.Kind}: Hero is one of {string.Join(", ", Skills.HitPiece.HeroMoments)}");
        }
    }

    /// <summary>
    /// Checks the sizes and records of the arrays first, then the kinds at fixed positions. The
    /// wave scripts spawn by index, so a valid record at the wrong position is a fault too.
    /// </summary>
    private static void ValidateMonsters(GameContent c, ContentProblems p)
    {
        const string f = GameContent.MonstersFileName;
        var m = c.Monsters;
        CheckArray(p, "ZombleArray", m.ZombleArray, ZombleCount);
        CheckArray(p, "ZombleBOSSArray", m.ZombleBOSSArray, ZombleBossCount);
        CheckArray(p, "BOSSArray", m.BOSSArray, BossCount);
        CheckArray(p, "ChimArray", m.ChimArray, ChimCount);
        for (var i = 0; i < m.ZombleArray.Count; i++)
        {
            // Index 12 must be a Zombie_Cung, 27 a Zombie_phapsu, 45 a Zombie_Ninja and 0 a plain
            // Zombie. The loop covers the whole array, so entries added at the end are expected to
            // be "Zombie" until their index is put in one of the lists.
            var expected = Archers.Contains(i) ? "Zombie_Cung" : Mages.Contains(i) ? "Zombie_phapsu" : Ninjas.Contains(i) ? "Zombie_Ninja" : "Zombie";
            if (m.ZombleArray[i].Kind != expected) p.Add(f, $"ZombleArray[{i}]", $"the wave scripts spawn it as {expected}, the record is {m.ZombleArray[i].Kind}");
        }
        // Guards the two indexes below. A shorter array needs no message here because CheckArray
        // has already reported it.
        if (m.ChimArray.Count > 1)
        {
            if (m.ChimArray[0].Kind != "ChimBayCS") p.Add(f, "ChimArray[0]", "entry 0 is the flock bird (ChimBayCS)");
            if (m.ChimArray[1].Kind != "CripBoomCS") p.Add(f, "ChimArray[1]", "entry 1 is the walking bomb (CripBoomCS)");
        }
        foreach (var i in new[] { 18, 19 })
            if (m.BOSSArray.Count > i && m.BOSSArray[i].Kind != "BoNaoSoi_CS") p.Add(f, $"BOSSArray[{i}]", "entries 18 and 19 are the wolf boss and the wolf it calls (BoNaoSoi_CS)");
        foreach (var (name, r) in m.Templates) CheckRecord(p, $"Templates.{name}", r);
        // Props go through CheckKind alone, so unlike monsters they need no scaling kind, health
        // or sprite.
        for (var i = 0; i < m.DaoCu.Count; i++) CheckKind(p, $"DaoCu[{i}]", m.DaoCu[i], spawned: true);
        // the online modes' arrays may hold kinds still to be built; nothing spawns from them yet
        foreach (var (name, list) in new[] { ("ThuThanhZombleArray", m.ThuThanhZombleArray), ("ThuThanhBOSSArray", m.ThuThanhBOSSArray), ("TruyNaBOSSArray", m.TruyNaBOSSArray) })
            for (var i = 0; i < list.Count; i++) CheckKind(p, $"{name}[{i}]", list[i], spawned: false);
        // Profiles are keyed by monster kind, so renaming a kind means renaming its profile as
        // well.
        foreach (var (kind, profile) in m.Profiles)
        {
            if (!MonsterKinds.IsBuilt(kind)) p.Add(f, $"Profiles.{kind}", $"no boss kind {kind} to fight with it");
            if (profile.Actions.Count == 0) p.Add(f, $"Profiles.{kind}", "the action table is empty");
            // Both bounds or neither: the test compares only whether they are set, not their
            // values.
            if (profile.DrawLow.HasValue != profile.DrawHigh.HasValue) p.Add(f, $"Profiles.{kind}", "DrawLow and DrawHigh go together");
        }
    }

    // A record the game spawns needs a builder for its kind; the online modes' records may name a kind not built yet.
    private static void CheckKind(ContentProblems p, string entry, MonsterRecord r, bool spawned)
    {
        // Problem gives null for a usable kind. With spawned false, a kind listed in NotBuilt is
        // let through, but a name that is not in that list, such as a misspelt one, is still
        // reported.
        if (MonsterKinds.Problem(r.Kind) is { } problem && (spawned || !MonsterKinds.NotBuilt.Contains(r.Kind)))
            p.Add(GameContent.MonstersFileName, entry, problem);
    }

    private static void CheckArray(ContentProblems p, string name, List<MonsterRecord> list, int count)
    {
        // The count is a minimum: 61 means that indexes 0..60 must exist. Entries beyond it are
        // allowed and get the same record check below.
        if (list.Count < count) p.Add(GameContent.MonstersFileName, name, $"the wave scripts use entries 0..{count - 1}, the array has {list.Count}");
        for (var i = 0; i < list.Count; i++) CheckRecord(p, $"{name}[{i}]", list[i]);
    }

    /// <summary>
    /// Compared with Info.Name_Quai, which is a different field from the Kind that CheckKind tests.
    /// The match is exact, including case.
    /// </summary>
    private static readonly HashSet<string> Kinds = ["Quai", "QuaiPro", "TieuQuy", "ThanChet", "BOSSPro"];

    /// <summary>
    /// Tests one record by itself, whatever array it comes from; rules about its position belong to
    /// ValidateMonsters. Each fault is added separately, so one record can give several messages.
    /// </summary>
    private static void CheckRecord(ContentProblems p, string entry, MonsterRecord r)
    {
        const string f = GameContent.MonstersFileName;
        if (!Kinds.Contains(r.Info.Name_Quai)) p.Add(f, entry, $"Name_Quai '{r.Info.Name_Quai}' is no scaling kind; the monster would never die");
        if (r.Info.Health <= 0) p.Add(f, entry, "Health must be above 0");
        if (string.IsNullOrEmpty(r.Sprite)) p.Add(f, entry, "no sprite");
        CheckKind(p, entry, r, spawned: true);
    }

    // Every story map has a script whose bands cover 0..Maxtime, and each call names an entry of the
    // array its primitive spawns from, of the kind that primitive's list expects.
    private static void ValidateWaves(GameContent c, ContentProblems p)
    {
        // Runs over the map numbers rather than over the scripts, so that a map without any script
        // is noticed.
        const string f = GameContent.WavesFileName;
        var m = c.Monsters;
        for (var map = 0; map < StoryMapCount; map++)
        {
            if (!c.Waves.TryGetValue(map, out var script))
            {
                p.Add(f, $"map {map}", "no wave script");
                continue;
            }
            // The script checks its own bands and hands back the faults; only the links to the
            // monster arrays are checked here, since the script alone cannot resolve them.
            foreach (var problem in script.Problems()) p.Add(f, $"map {map}", problem);
            foreach (var (_, index) in script.MiniBosses)
                if (index < 0 || index >= m.ZombleBOSSArray.Count) p.Add(f, $"map {map}", $"mini-boss {index} is not in ZombleBOSSArray");
            foreach (var row in script.Rows)
                foreach (var call in row.Calls)
                {
                    // Picks the array the call spawns from and the kinds allowed there. An empty
                    // kinds array accepts any kind, as for the bosses and for the functions that
                    // fall through to the props. A new SpawnFn lands in that last case until it
                    // gets its own line here.
                    var (list, kinds) = call.Fn switch
                    {
                        Director.SpawnFn.TaoLinh or Director.SpawnFn.TaoNhomV0 => (m.ZombleArray, new[] { "Zombie" }),
                        Director.SpawnFn.TaoLinhCung or Director.SpawnFn.TaoNhomCung => (m.ZombleArray, new[] { "Zombie_Cung" }),
                        Director.SpawnFn.TaoLinhPhapSu or Director.SpawnFn.TaoNhomPhapSu => (m.ZombleArray, new[] { "Zombie_phapsu" }),
                        Director.SpawnFn.TaoLinhNinja => (m.ZombleArray, new[] { "Zombie_Ninja" }),
                        Director.SpawnFn.TaoLinhBOSS => (m.ZombleBOSSArray, Array.Empty<string>()),
                        Director.SpawnFn.TaoLinhBOOM => (m.ChimArray, new[] { "CripBoomCS" }),
                        Director.SpawnFn.TaoDanChim => (m.ChimArray, new[] { "ChimBayCS" }),
                        _ => (m.DaoCu, Array.Empty<string>()),
                    };
                    // The three group functions carry the template index in their second argument,
                    // the others in the first. TaoNhomCung with B = 8 is checked as
                    // ZombleArray[8], which has to be a Zombie_Cung.
                    int i = call.Fn is Director.SpawnFn.TaoNhomV0 or Director.SpawnFn.TaoNhomCung or Director.SpawnFn.TaoNhomPhapSu ? call.B.Value : call.A.Value;
                    // The range test must stay ahead of the kind test, which reads list[i]. As the
                    // kinds are fixed by position, TaoLinh(8) is in range but still reported,
                    // because entry 8 is an archer.
                    if (i < 0 || i >= list.Count) p.Add(f, $"map {map} {row.From}..{row.Until}", $"{call.Fn}({i}): no such entry");
                    else if (kinds.Length > 0 && !kinds.Contains(list[i].Kind)) p.Add(f, $"map {map} {row.From}..{row.Until}", $"{call.Fn}({i}) spawns a {list[i].Kind}, its list expects {kinds[0]}");
                }
        }
        if (m.DaoCu.Count < 2) p.Add(GameContent.MonstersFileName, "DaoCu", "the director drops props 0 and 1");
        ValidateBossScripts(c, p);
    }

    // Every challenge map has its three groups of bosses and the solo chain ends with the wolf; every
    // index is a boss template, and the wolf's call-up (entry 19) is a wolf as well.
    private static void ValidateBossScripts(GameContent c, ContentProblems p)
    {
        const string f = GameContent.WavesFileName;
        var bosses = c.Monsters.BOSSArray;
        bool IsBoss(int i) => i >= 0 && i < bosses.Count;
        // Starts from the challenge maps in the menu list, so adding a map there calls for a boss
        // script under the same number.
        foreach (var map in c.ChallengeMaps.ListInfoMap.Select(x => x.LevelMap))
        {
            if (!c.Challenges.TryGetValue(map, out var script)) { p.Add(f, $"challenge {map}", "no boss groups"); continue; }
            if (script.Groups.Count != 3) p.Add(f, $"challenge {map}", $"{script.Groups.Count} groups, a challenge has 3");
            // The groups are flattened, as an index has to be valid whichever group it is in.
            foreach (var i in script.Groups.SelectMany(g => g))
                if (!IsBoss(i)) p.Add(f, $"challenge {map}", $"boss {i} is not in BOSSArray");
        }
        // A missing chain is a fault only when there are event maps; either way there is nothing
        // left to check.
        if (c.SoloChain is not { } chain)
        {
            if (c.EventMaps.ListInfoMap.Count > 0) p.Add(f, "solo", "no solo-boss chain");
            return;
        }
        // Leaving here also keeps the read of the last stage below from running on an empty list.
        if (chain.Stages.Count < 2) { p.Add(f, "solo", "the chain needs at least two stages"); return; }
        foreach (var s in chain.Stages)
            if (!IsBoss(s.Boss)) p.Add(f, $"solo {s.Flag}", $"boss {s.Boss} is not in BOSSArray");
        var wolf = chain.Stages[^1].Boss;
        // With 18 as the last stage, entries 18 and 19 must both be wolves. IsBoss comes first so
        // that the array is read only at valid indexes.
        foreach (var i in new[] { wolf, wolf + 1 })
            if (IsBoss(i) && bosses[i].Kind != "BoNaoSoi_CS") p.Add(f, "solo", $"BOSSArray {i} is a {bosses[i].Kind}, the chain's last stage and its call-up are wolves (BoNaoSoi_CS)");
    }

    /// <summary>
    /// Each list has a fixed run of numbers, and Range takes a start and a count: the story has
    /// 0..54, the challenges 300..311, the events just 400.
    /// </summary>
    private static void ValidateMaps(GameContent c, ContentProblems p)
    {
        const string f = GameContent.MapsFileName;
        CheckMaps(p, "story", c.StoryMaps.ListInfoMap, Enumerable.Range(0, StoryMapCount));
        CheckMaps(p, "challenge", c.ChallengeMaps.ListInfoMap, Enumerable.Range(300, 12));
        CheckMaps(p, "events", c.EventMaps.ListInfoMap, [400]);
        foreach (var map in c.StoryMaps.ListInfoMap.Concat(c.ChallengeMaps.ListInfoMap).Concat(c.EventMaps.ListInfoMap))
        {
            CheckText(p, f, $"map {map.LevelMap} NameMap", map.NameMap);
            CheckText(p, f, $"map {map.LevelMap} DescriptionMap", map.DescriptionMap);
        }
    }

    private static void CheckMaps(ContentProblems p, string list, List<Menu.InfoMapCS> maps, IEnumerable<int> numbers)
    {
        // Made into a list because it is both counted and read by index below.
        var expected = numbers.ToList();
        if (maps.Count != expected.Count) p.Add(GameContent.MapsFileName, list, $"{expected.Count} maps expected, found {maps.Count}");
        // Stops at the shorter of the two lists, as the difference in length was reported above.
        // The comparison is by position, so one gap shifts all that follows: a story list without
        // map 3 has 54 entries, and positions 3 to 53 are each reported.
        for (var i = 0; i < Math.Min(maps.Count, expected.Count); i++)
            if (maps[i].LevelMap != expected[i]) p.Add(GameContent.MapsFileName, $"{list}[{i}]", $"LevelMap {maps[i].LevelMap}, expected {expected[i]} (the list is in map order)");
    }

    /// <summary>All three languages present, not empty, and with the same placeholders as the Vietnamese text.</summary>
    public static void CheckText(ContentProblems p, string file, string entry, LocalizedString text)
    {
        var db = LocalizationSettings.StringDatabase;
        // An unknown key gives one message and stops, instead of one more for each language.
        if (text.IsEmpty || !db.Contains(text.TableEntryReference)) { p.Add(file, entry, $"text '{text.TableEntryReference}' not found"); return; }
        HashSet<int>? reference = null;
        foreach (var locale in Locales)
        {
            // A missing or blank language is reported and passed over, so the remaining ones are
            // still compared with each other.
            if (!db.TryGet(text.TableEntryReference, locale, out var t) || string.IsNullOrWhiteSpace(t)) { p.Add(file, entry, $"no {locale} text"); continue; }
            var holes = Placeholders(t);
            // Sets are compared, so a translation may change the order of the placeholders or
            // repeat one, but may not drop or add a number.
            if (reference == null) reference = holes;
            else if (!reference.SetEquals(holes)) p.Add(file, entry, $"{locale} text has placeholders {string.Join(",", holes.Order())}, vi-VN has {string.Join(",", reference.Order())}");
        }
    }

    /// <summary>
    /// Gives the distinct numbers: "{0} of {1}, {0}" yields 0 and 1. A text without placeholders
    /// yields an empty set, not null.
    /// </summary>
    public static HashSet<int> Placeholders(string text) =>
        [.. PlaceholderRegex().Matches(text).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>
    /// Takes the number and skips an alignment or format after it, so {0:N0} gives 0 and {1,5}
    /// gives 1. The lookbehind leaves out escaped braces such as {{0}}, and a named hole like
    /// {name} does not match, since digits are required.
    /// </summary>
    [GeneratedRegex(@"(?<!\{)\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex PlaceholderRegex();
}
