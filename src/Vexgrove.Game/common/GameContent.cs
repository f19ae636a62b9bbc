// The game's catalogues and texts, loaded once from the content folder and shared by every scene
// (the data assets of the game are single shared objects). Load order: texts first, so that a record
// may name a text entry by key; then every catalogue; then the validation, which refuses the whole
// content with the first fault (file and entry named) rather than let a scene meet a gap later.
using Vexgrove.Engine.Content;
using Vexgrove.Engine.Localization;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Monsters;
using Vexgrove.Game.Skills;

namespace Vexgrove.Game.Common;

public sealed class GameContent
{
    public const string TextsFile = "texts.json";
    public const string ItemsFileName = "items.json";
    public const string HeroesFileName = "heroes.json";
    public const string SkillsFileName = "skills.json";
    public const string MonstersFileName = "monsters.json";
    public const string WavesFileName = "waves.json";
    public const string MapsFileName = "maps.json";
    public const string SpritesFileName = "sprites.txt";
    public const string ShopFileName = "shop.json";
    public const string PetsFileName = "pets.json";

    private static GameContent? _shared;

    private GameContent() { }

    /// <summary>The content of the process, loaded on first use.</summary>
    public static GameContent Shared => _shared ??= Load();

    /// <summary>Loads (or returns the already loaded) shared content.</summary>
    public static GameContent Load() => _shared ??= LoadFresh();

    /// <summary>Forgets the shared content so that the next use loads again (tests with another content root).</summary>
    public static void ResetShared() => _shared = null;

    /// <summary>Reads and validates the content folder now, without touching the shared instance.</summary>
    public static GameContent LoadFresh()
    {
        // The string database is the process's one table. A load adds to it (inline texts get fresh
        // keys, so records of a content loaded earlier keep resolving) and a load that fails puts
        // back the texts that were in use.
        var db = LocalizationSettings.StringDatabase;
        var before = db.Snapshot();
        try
        {
            return Read(db);
        }
        catch
        {
            db.Restore(before);
            throw;
        }
    }

    private static GameContent Read(StringDatabase db)
    {
        var c = new GameContent();

        var texts = ContentLoader.Load(TextsFile, ContentJsonContext.Default.DictionaryStringDictionaryStringString);
        // The named texts are replaced as a whole (a text dropped from the file must not survive
        // from an earlier load); inline texts of earlier loads stay for the records that use them.
        db.RemoveAll(k => !k.StartsWith(LocalizedStringJsonConverter.InlinePrefix, StringComparison.Ordinal));
        foreach (var (key, byLocale) in texts) db.Set(key, byLocale);
        c.TextKeys = [.. texts.Keys];
        c.Textbosung = new Textbosung();

        var problems = new ContentProblems();
        c.Items = BuildItems(ContentLoader.Load(ItemsFileName, ContentJsonContext.Default.ItemsFile), problems);

        var heroes = ContentLoader.Load(HeroesFileName, ContentJsonContext.Default.HeroesFile);
        for (var i = 0; i < heroes.heroes.Count; i++)
        {
            var library = "hero_" + i;
            c.Heroes.ListHeroSO.Add(new HeroListFULL { ListHeroSO = heroes.heroes[i], ListHeroLibrary = library });
            c.HeroSprites.SpriteHeroes.Add(library);
        }
        for (var i = 0; i < heroes.levels.Count; i++) c.HeroLevels.DanhSachLHeroes.SetData(i, heroes.levels[i]);

        var skills = ContentLoader.Load(SkillsFileName, ContentJsonContext.Default.SkillsFile);
        c.Skills.FullSkillSO = skills.skills;
        c.OfflineSkills.FullSkillSO = skills.offline;
        c.Cards.FullSkillSO = skills.cards;
        c.SkillSlots.Initialize();
        c.ChestSkillSlots.Initialize();

        c.Monsters = ContentLoader.Load(MonstersFileName, ContentJsonContext.Default.MonsterCatalogue);

        var waves = ContentLoader.Load(WavesFileName, ContentJsonContext.Default.WaveFile);
        foreach (var ch in waves.challenges) c.Challenges[ch.map] = Director.ChallengeScript.From(ch);
        if (waves.solo is { } solo) c.SoloChain = Director.SoloChain.From(solo);
        foreach (var m in waves.maps)
        {
            try
            {
                c.Waves[m.map] = Director.WaveScript.From(m);
            }
            catch (FormatException e)
            {
                problems.Add(WavesFileName, $"map {m.map}", e.Message);
            }
        }

        var maps = ContentLoader.Load(MapsFileName, ContentJsonContext.Default.MapsFile);
        c.StoryMaps.ListInfoMap = maps.story;
        c.ChallengeMaps.ListInfoMap = maps.challenge;
        c.EventMaps.ListInfoMap = maps.events;
        foreach (var r in maps.challenge_rewards)
            c.ChallengeInfo.ListInfoMap.Add(new Modes.InfoMapThachDauCS
            {
                NameMap = r.LevelMap >= 0 && r.LevelMap < maps.challenge.Count ? maps.challenge[r.LevelMap].NameMap : new(""),
                PhanThuong = r.PhanThuong,
                LevelMap = r.LevelMap,
                HinhAnhPhanThuong = r.HinhAnhPhanThuong,
            });

        c.Shop = ContentLoader.Load(ShopFileName, ContentJsonContext.Default.ShopFile);
        c.Pets = ContentLoader.Load(PetsFileName, ContentJsonContext.Default.DanhSachToanBoPetCS);

        c.Sprites = ContentLoader.Exists(SpritesFileName) ? ContentLoader.ReadLines(SpritesFileName) : [];

        ContentValidator.Validate(c, problems);
        problems.ThrowIfAny();
        return c;
    }

    public ItemCatalogue Items { get; private set; } = null!;

    /// <summary>The wave scripts of the story maps, by map number.</summary>
    public Dictionary<int, Director.WaveScript> Waves { get; } = [];

    /// <summary>The boss groups of the challenge maps, by map number (300..311).</summary>
    public Dictionary<int, Director.ChallengeScript> Challenges { get; } = [];

    /// <summary>The solo-boss chain (map 400).</summary>
    public Director.SoloChain? SoloChain { get; private set; }

    /// <summary>The hero catalogue: entry i is hero i.</summary>
    public HeroesListCodeSO Heroes { get; } = new();

    /// <summary>The heroes' sprite sets by hero number.</summary>
    public SpriiteLibraryCS HeroSprites { get; } = new();

    /// <summary>The hero level table; written by the hero list and the start-up.</summary>
    public CapHeroesSO HeroLevels { get; } = new();

    /// <summary>Active hero skills (ids 0..40).</summary>
    public ListSkillSO Skills { get; } = new();

    /// <summary>The full list of offline run skills (never changed).</summary>
    public Offline_ListSkillSO OfflineSkills { get; } = new();

    /// <summary>The skill cards, card numbers 0..4.</summary>
    public Offline_ListSkillSO Cards { get; } = new();

    /// <summary>The run's skill slots (the run frame initialises them at the start of every run).</summary>
    public Six_Skill_Offline SkillSlots { get; } = new();

    /// <summary>The second slot asset, written only by the skill chests.</summary>
    public Six_Skill_Offline ChestSkillSlots { get; } = new();

    public MonsterCatalogue Monsters { get; private set; } = new();

    /// <summary>Story maps 0..54, in map order.</summary>
    public ListInfoMapCS StoryMaps { get; } = new();

    /// <summary>Challenge maps 300..311.</summary>
    public ListInfoMapCS ChallengeMaps { get; } = new();

    /// <summary>The challenge maps' info entries (name, reward shown, picture); entry k is challenge map k.</summary>
    public Modes.ListInfoMapThachDauCS ChallengeInfo { get; } = new();

    /// <summary>Event maps (the solo-boss map 400).</summary>
    public ListInfoMapCS EventMaps { get; } = new();

    /// <summary>The wheel's pieces and prizes, the check-in's day-7 item and the pass's default rewards.</summary>
    public Shop.ShopFile Shop { get; private set; } = new();

    /// <summary>The pet catalogue: entry i is species i.</summary>
    public Pets.DanhSachToanBoPetCS Pets { get; private set; } = new();

    public Textbosung Textbosung { get; private set; } = null!;

    /// <summary>Every key of the text file (Textbosung entries and the other named texts).</summary>
    public IReadOnlyList<string> TextKeys { get; private set; } = [];

    /// <summary>Every sprite name the content refers to.</summary>
    public IReadOnlyList<string> Sprites { get; private set; } = [];

    /// <summary>A text of the text file by key (captions, panel titles, notices outside the table).</summary>
    public LocalizedString Text(string key) => new(key);

    private static ItemCatalogue BuildItems(ItemsFile file, ContentProblems problems)
    {
        var groups = new List<FULLTrangbi>();
        foreach (var _ in ItemClasses.All) groups.Add(new FULLTrangbi());
        var seen = new HashSet<int>();
        foreach (var r in file.equipment)
        {
            if (!seen.Add(r.ID)) problems.Add(ItemsFileName, $"item {r.ID}", "item number used twice");
            var g = IndexOfClass(r.Class);
            if (g < 0) { problems.Add(ItemsFileName, $"item {r.ID}", $"equipment class '{r.Class}' is none of the eight worn slots"); continue; }
            if (r.p == null || r.p.Count != file.parameters.Count)
                problems.Add(ItemsFileName, $"item {r.ID}", $"equipment needs {file.parameters.Count} stat values, has {r.p?.Count ?? 0}");
            var item = new EquippableItemSO { actionSFX = r.actionSFX };
            Fill(item, r, file.parameters);
            groups[g].FULLListTrangbi.Add(item);
        }
        // Lower tiers first: the drop and chest walks favour the earlier entries of a group.
        foreach (var g in groups) g.FULLListTrangbi.Sort((a, b) => a.ID % 1000 != b.ID % 1000 ? (a.ID % 1000).CompareTo(b.ID % 1000) : a.ID.CompareTo(b.ID));
        var food = new List<ItemSO>();
        foreach (var r in file.food)
        {
            if (!seen.Add(r.ID)) problems.Add(ItemsFileName, $"item {r.ID}", "item number used twice");
            var item = new EdibleItemSO { actionSFX = r.actionSFX };
            Fill(item, r, file.parameters);
            food.Add(item);
        }
        return new ItemCatalogue(file.parameters, groups, food);
    }

    private static int IndexOfClass(string cls)
    {
        for (var i = 0; i < ItemClasses.All.Count; i++) if (ItemClasses.All[i] == cls) return i;
        return -1;
    }

    private static void Fill(ItemSO item, ItemRecord r, List<ItemParameterSO> parameters)
    {
        item.ID = r.ID;
        item.IsStackable = r.IsStackable;
        item.MaxStackSize = r.MaxStackSize;
        item.Class = r.Class;
        item.Name = r.Name ?? new LocalizedString("");
        item.Description = r.Description ?? new LocalizedString("");
        item.ItemImage = r.ItemImage;
        if (r.p != null)
            for (var i = 0; i < r.p.Count && i < parameters.Count; i++)
                item.DefaultParametersList.Add(new ItemParameter(parameters[i], r.p[i]));
    }
}
