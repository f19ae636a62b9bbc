// "SkillGallery": the hero on open ground among monsters that stand and walk, an online monster, a bot
// and another player's hero, with a list of every hero skill slot (0..40), every card (0..4) and the
// effects no caster places. Pressing an entry casts it at the group; a click on the field casts the
// chosen entry at the pointer. Each target shows its last hit; --cast casts a list in turn, and with
// --report every hit an effect deals is a "skill_hit" line.
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Online;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Skills.Effects;

namespace Vexgrove.Game.Skills.Gallery;

public static class SkillGallery
{
    public const string Name = "SkillGallery";

    /// <summary>Where a pressed entry lands: the middle of the targets.</summary>
    public static readonly Vector2 Centre = new(0f, 4f);

    /// <summary>The hero's place.</summary>
    public static readonly Vector2 HeroAt = new(0f, -2.5f);

    /// <summary>The effects that no slot or card places, shown by their templates.</summary>
    public static readonly string[] Loose = [nameof(DocEchCS), nameof(NhatChemXaCS), nameof(BOOM)];

    /// <summary>The entries of the list, in order: slots "0".."40", cards "c0".."c4", then the loose effects.</summary>
    public static readonly string[] Entries =
        [.. Enumerable.Range(0, SkillTemplates.SlotCount).Select(i => i.ToString(CultureInfo.InvariantCulture)),
         .. Enumerable.Range(0, SkillTemplates.CardNames.Length).Select(i => "c" + i.ToString(CultureInfo.InvariantCulture)),
         .. Loose];

    /// <summary>The entries of a --cast list; an unknown one is named in the error.</summary>
    public static string[] ParseCasts(string list)
    {
        var items = list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var i in items)
            if (!Entries.Contains(i)) throw new ArgumentException($"'{i}' is not a slot 0..{SkillTemplates.SlotCount - 1}, a card c0..c{SkillTemplates.CardNames.Length - 1} or one of {string.Join(", ", Loose)}");
        return items;
    }

    /// <summary>The entries --cast asked for (cast in turn once the scene is up).</summary>
    public static string[]? Casts { get; set; }

    public static void Build()
    {
        SkillTemplates.EnsureRegistered();
        // Every template built up front, so the first cast of each does not stall a frame.
        foreach (var n in SkillTemplates.Names.Concat(SkillTemplates.Extras.Select(r => r.Name!))) Templates.Get(n);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 0.8f, -10f);
        cam.AddComponent<Camera>().orthographicSize = HeroTemplate.CameraSize;

        var assets = PlayerAssets.Shared;
        var hub = new GameObject("UIData").AddComponent<UIData>().UseSharedAssets(assets);
        RunScene.EnsureStats(hub, assets);
        Ground();

        var hero = EngineObject.Instantiate(HeroTemplate.Shared, new Vector3(HeroAt, 0f), 0f);
        var d = hero.GetComponent<Dameable_Character>()!;
        d.UIdata = hub;
        hero.GetComponent<Move>()!.uidata = hub;
        // The gallery shows the skills alone: the basic attack stays sheathed.
        foreach (var child in new[] { "DirectionAttack", "DirectionNemDao" }) hero.transform.Find(child)?.gameObject.SetActive(false);
        if (hero.GetComponent<Hit>() is { } blade) blade.enabled = false;
        if (hero.transform.Find("PlayerCamera") is { } follow) follow.gameObject.SetActive(false);

        Targets();

        var ui = new GameObject("SkillGalleryUI");
        var numbers = UiFactory.Canvas("DamageNumbers", 10);
        var manager = ui.AddComponent<UIManager>();
        manager.gameCanvas = numbers;
        FloatingNumbers.Fill(manager);
        var driver = ui.AddComponent<SkillGalleryDriver>();
        driver.Hero = hero;
        driver.Hub = hub;
        driver.Queue = Casts is { } c ? new Queue<string>(c) : new Queue<string>();
        SkillGalleryPanel.Build(driver);
    }

    private static void Ground()
    {
        for (int x = -5; x <= 5; x++)
        for (int y = -5; y <= 5; y++)
        {
            var tile = new GameObject("Ground");
            tile.transform.position = new Vector3(x * 4f, y * 4f, 0f);
            var sr = tile.AddComponent<SpriteRenderer>();
            sr.sprite = "ground_grass_" + ((x * 7 + y * 3) & 1).ToString(CultureInfo.InvariantCulture);
            sr.size = new Vector2(4.02f, 4.02f);
            sr.sortingLayerName = "Background";
        }
        var rng = new Random(19);
        for (int i = 0; i < 40; i++)
        {
            var deco = new GameObject("Deco");
            deco.transform.position = new Vector3((float)(rng.NextDouble() * 40 - 20), (float)(rng.NextDouble() * 40 - 20), 0f);
            var sr = deco.AddComponent<SpriteRenderer>();
            sr.sprite = "deco_grass_" + rng.Next(0, 3).ToString(CultureInfo.InvariantCulture);
            sr.size = new Vector2(1.4f, 1.4f);
            sr.sortingLayerName = "Ground";
        }
    }

    private static void Targets()
    {
        // Standing monsters around the centre, two walkers through it, the online monster, the bot and the other player beside.
        var c = SkillGallery.Centre;
        var stand = new[] { new Vector2(-1.3f, 0.9f), new Vector2(1.3f, 0.9f), new Vector2(0f, -0.2f), new Vector2(-1.9f, -1.1f), new Vector2(1.9f, -1.1f) };
        for (int i = 0; i < stand.Length; i++) Target<GalleryMonster>("Zombie", c + stand[i], $"monster_{i}", "Monster", 0f, 1f);
        Target<GalleryMonster>("Zombie", c + new Vector2(0f, 2.6f), "monster_7", "Walker", 3.5f, 1f);
        Target<GalleryMonster>("Zombie", c + new Vector2(0f, -2.6f), "monster_9", "Walker", 3f, 1f);
        Target<GalleryMonster>("Zombie_online", c + new Vector2(3.6f, 1.4f), "monster_12", "Online", 0f, 1f);
        var bot = Target<GalleryBot>("Ao_Player", c + new Vector2(-3.6f, 1.4f), "hero_5", "Bot", 0f, 40f);
        bot.gameObject.AddComponent<DiChuyenAoPlayerCS>().MasoDocQuyen = 901;
        Target<GalleryPlayer>("Player", c + new Vector2(0f, 4.6f), "hero_11", "Player", 0f, 40f);
    }

    // Monsters weigh 1 (a knock of 1200 slides one about 5 units); bots and players 40 (72000: about 4 units).
    private static T Target<T>(string tag, Vector2 at, string sprite, string title, float patrol, float mass) where T : GalleryTarget, new()
    {
        var go = new GameObject(title) { tag = tag };
        go.transform.position = new Vector3(at, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.mass = mass;
        rb.linearDrag = mass > 1f ? 10f : 5f;
        go.AddComponent<CircleCollider2D>().radius = 0.4f;
        go.AddComponent<SortingGroup>().sortingLayerName = "Character";
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = new Vector2(1.3f, 1.3f);
        var label = new GameObject("Label", go.transform);
        label.transform.localPosition = new Vector3(0f, 1.05f, 0f);
        var text = label.AddComponent<TextRenderer>();
        text.fontSize = 0.32f;
        text.bold = true;
        text.outlineColor = Color.black;
        text.color = Color.FromHex("#F4F1E8");
        text.sortingOrder = 6;
        var t = go.AddComponent<T>();
        t.Label = text;
        t.Title = title;
        t.Patrol = patrol;
        return t;
    }
}

/// <summary>Casts the gallery's entries: pressed from the list, clicked on the field, or queued by --cast.</summary>
public sealed class SkillGalleryDriver : Behaviour
{
    /// <summary>Seconds between two queued casts (the longest effects are gone by then, the shower and the whirlwind excepted).</summary>
    public const float Gap = 2f;

    public GameObject? Hero;
    public UIData? Hub;
    public Queue<string> Queue = new();
    public string Selected = "0";
    /// <summary>Raised when the chosen entry changes (the panel's caption).</summary>
    public event Action<string>? Chose;

    private float _next = 0.5f;
    private float _clock;

    // Counts the game loop's resets: a new loop drops the old world without disabling its objects.
    private static int _loops;
    private static bool _hooked;
    private int _loop;

    protected override void OnEnable()
    {
        if (!_hooked)
        {
            _hooked = true;
            GameLoop.ResetHooks.Add(() => _loops++);
        }
        _loop = _loops;
        SkillEffect.Dealt += OnDealt;
        TaoKill.Spawned += OnSpawned;
    }

    protected override void OnDisable() => Unhook();

    private void Unhook()
    {
        SkillEffect.Dealt -= OnDealt;
        TaoKill.Spawned -= OnSpawned;
    }

    // A world replaced without unloading (a new game loop) leaves this driver behind: it lets go then.
    private bool Gone()
    {
        if (_loop == _loops && this && Hero) return false;
        Unhook();
        return true;
    }

    // Each cast behaves as a hero who carries that skill: the effect reads its factor and lifetime
    // from a catalogue in which the gallery hero holds the cast skill in the slot the effect reads.
    private HeroesListCodeSO? _asCast;

    private void OnSpawned(TaoKill caster, int slot, GameObject obj)
    {
        if (Gone() || _asCast is null || caster.gameObject != Hero) return;
        foreach (var e in obj.GetComponents<SkillEffect>()) e.HeroesListCodeSO = _asCast;
    }

    /// <summary>The shared catalogue with hero <paramref name="hero"/> carrying skill <paramref name="skill"/> in the slot its effect reads.</summary>
    public static HeroesListCodeSO CarryingSkill(HeroesListCodeSO shared, int hero, int skill)
    {
        var copy = new HeroesListCodeSO { ListHeroSO = [.. shared.ListHeroSO] };
        if (hero < 0 || hero >= copy.ListHeroSO.Count) return copy;
        var entry = copy.ListHeroSO[hero];
        var p = entry.ListHeroSO.ChisoHero;
        switch (SkillTemplates.FactorSlotOf(skill))
        {
            case 1: p.Skill1 = skill; break;
            case 2: p.Skill2 = skill; break;
            case 3: p.Skill3 = skill; break;
            case 4: p.Skill4 = skill; break;
        }
        copy.ListHeroSO[hero] = new HeroListFULL { ListHeroSO = new UseHeroSO { ChisoHero = p }, ListHeroLibrary = entry.ListHeroLibrary };
        return copy;
    }

    private void OnDealt(SkillEffect.HitReport h)
    {
        if (Gone() || !Report.Enabled || !h.Target) return;
        Report.Write("skill_hit", ("class", h.Effect.GetType().Name), ("tag", h.Target.tag), ("damage", h.Damage), ("crit", h.Crit), ("clock", Time.time));
    }

    protected override void Update()
    {
        _clock += Time.deltaTime;
        if (Queue.Count > 0 && _clock >= _next)
        {
            foreach (var t in FindObjectsOfType<GalleryTarget>()) t.Home();
            var entry = Queue.Dequeue();
            Selected = entry;
            Chose?.Invoke(entry);
            Cast(entry, SkillGallery.Centre);
            _next = _clock + Gap;
        }
        if (InputState.GetMouseButtonDown(0) && !(EventSystem.current?.IsPointerOverGameObject() ?? false) && Camera.main is { } cam)
        {
            var w = cam.ScreenToWorldPoint(new Vector3(InputState.mousePosition, 0f));
            Cast(Selected, new Vector2(w.X, w.Y));
        }
    }

    /// <summary>Chooses an entry and casts it at the group.</summary>
    public void Press(string entry)
    {
        Selected = entry;
        Chose?.Invoke(entry);
        Cast(entry, SkillGallery.Centre);
    }

    /// <summary>Casts one entry at a world point: a slot through the hero's caster, a card through the card caster, a loose effect by its template.</summary>
    public GameObject? Cast(string entry, Vector2 at)
    {
        if (Hero is null) return null;
        Report.Write("gallery_cast", ("entry", entry), ("x", at.X), ("y", at.Y), ("clock", Time.time));
        if (int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int slot))
        {
            var shared = Hub?.ListHeroes ?? PlayerAssets.Shared.ListHeroes;
            _asCast = CarryingSkill(shared, Hub?.RealInfoPlayer?.Select_Heroes ?? 0, slot);
            Hero.GetComponent<TaoKill>()?.Hamvongxoay(slot, at);
            return null;
        }
        if (entry.StartsWith('c') && int.TryParse(entry.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int card))
            return Hero.GetComponent<TaoKillTheBai>()?.Hamvongxoay(card, at);
        if (Templates.Get(entry) is not { } t) return null;
        var obj = EngineObject.Instantiate(t, new Vector3(at, 0f), 0f);
        var d = Hero.GetComponent<Dameable_Character>();
        foreach (var e in obj.GetComponents<SkillEffect>())
        {
            e.PlayerColider = d?.Physiccolider ?? Hero.GetComponent<Collider2D>();
            e.uidata = Hub;
        }
        return obj;
    }
}
