// The object templates of the 41 hero skill slots, made from each slot's entry in content/skills.json
// ("Cast": the effect it carries, its look in art-kit frames of the skill family's hue, its trigger's
// radius, its clip's rate and the frames at which the clip calls the effect's hit-area switches and its
// removal, the pieces its hits apply), and of the objects no slot casts (the rows below). One builder
// makes every template from its row; the templates are registered by name, which a network spawn sends.
//
// Load rules, checked once per process when the first caster wakes: a member ended by its animation
// has a clip that calls XoaVatThe, a member whose animation switches its hit area has a clip that
// calls AttackBoom, and the objects that carry no effect yet end through HoiMau the same way.
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Content;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Common;
using Vexgrove.Game.Skills.Effects;

namespace Vexgrove.Game.Skills;

public static class SkillTemplates
{
    public const int SlotCount = 41;

    /// <summary>How a slot's object looks and moves: the clip's frames are built from the look.</summary>
    public enum Look { Whirl, Zone, Orb, Strike, Bolt, Ring, Shot, Aura }

    /// <summary>One slot's template: effect ("" = removal only), look, size and trigger radius, clip rate and length, events (frame, method).</summary>
    public sealed record Row(int Slot, string Effect, Look Look, float Size, float Radius, float Fps, int Frames, bool Loop, params (int frame, string call)[] Events)
    {
        /// <summary>The template's name for the rows that are not a slot's (else the slot's name).</summary>
        public string? Name { get; init; }
        /// <summary>The skill family whose hue it wears when it is not a slot's.</summary>
        public string? Family { get; init; }
        /// <summary>A hit box this far to the side of the centre instead of a centred circle (the faced strikes).</summary>
        public float OffsetX { get; init; }
        /// <summary>False for the objects that are never networked (cards, the bomb blast).</summary>
        public bool Networked { get; init; } = true;
        /// <summary>The slot's entry (null for the objects no slot casts).</summary>
        public SkillCast? Cast { get; init; }
    }

    private const string End = nameof(SkillEffect.XoaVatThe);

    private const string On = nameof(SkillEffect.AttackBoom);

    /// <summary>The rows of the 41 slots, from the skill entries of the shared content.</summary>
    public static Row[] Rows => [.. Enumerable.Range(0, SlotCount).Select(RowOf)];

    private static Row RowOf(int slot)
    {
        var c = GameContent.Shared.Skills.Find(slot)?.Cast ?? new SkillCast();
        var look = Enum.TryParse<Look>(c.Look, out var l) ? l : throw new ContentException(GameContent.SkillsFileName, $"skill {slot}", $"unknown look {c.Look}");
        return new Row(slot, c.Carrier, look, c.Size, c.Radius, c.Fps, c.Frames, c.Loop, [.. c.Events.Select(e => (e.Frame, e.Call))])
        {
            OffsetX = c.OffsetX,
            Cast = c,
        };
    }

    /// <summary>
    /// Templates that no slot names: the effects no caster places (the poison zone, the long slash, the
    /// bomb blast), and the cards' objects (card n's is <see cref="CardNames"/>[n]).
    /// </summary>
    public static readonly Row[] Extras =
    [
        new(-1, nameof(DocEchCS), Look.Zone, 3.6f, 1.6f, 8f, 4, true) { Name = nameof(DocEchCS), Family = "poison" },
        new(-1, nameof(NhatChemXaCS), Look.Bolt, 4.4f, 1.6f, 12f, 8, false, (7, nameof(SkillEffect.DeafectedKill))) { Name = nameof(NhatChemXaCS), Family = "shadow" },
        new(-1, nameof(BOOM), Look.Strike, 3.2f, 1.5f, 12f, 9, false, (1, nameof(BOOM.PlaySound)), (2, On), (5, nameof(SkillEffect.StopAttack)), (8, nameof(SkillEffect.DeafectedKill)))
            { Name = nameof(BOOM), Family = "fire", Networked = false },
        new(-1, nameof(GoiQuaCauThienThach), Look.Aura, 6f, 0.5f, 6f, 4, true) { Name = nameof(GoiQuaCauThienThach), Family = "fire", Networked = false },
        new(-1, nameof(ThaThienThachCS), Look.Strike, 2.2f, 1.0f, 12f, 9, false,
            (3, nameof(CardHit.MoColider)), (5, nameof(CardHit.KhoaColider)), (8, nameof(CardHit.Deafected))) { Name = nameof(ThaThienThachCS), Family = "fire", Networked = false },
        new(-1, nameof(GoiTheBaiLocXoay), Look.Whirl, 4.2f, 1.9f, 12f, 4, true) { Name = nameof(GoiTheBaiLocXoay), Family = "shadow", Networked = false },
        new(-1, nameof(MuiTenTheCS), Look.Shot, 1.0f, 0.45f, 12f, 4, true) { Name = nameof(MuiTenTheCS), Family = "shadow", Networked = false },
        new(-1, nameof(TiaLuaTheCS), Look.Bolt, 4.0f, 1.8f, 12f, 12, false,
            (1, nameof(CardHit.MoColider)), (4, nameof(CardHit.KhoaColider)), (5, nameof(CardHit.MoColider)), (8, nameof(CardHit.KhoaColider)), (11, nameof(CardHit.Deafected)))
            { Name = nameof(TiaLuaTheCS), Family = "fire", Networked = false },
        new(-1, nameof(okxoay), Look.Whirl, 3.0f, 1.3f, 12f, 4, true) { Name = "TheTruXoay", Family = "holy", Networked = false },
        new(-1, nameof(TheCauBongDemCS), Look.Orb, 3.4f, 1.5f, 10f, 14, false,
            (1, nameof(TheCauBongDemCS.PhatAmThanh)), (2, nameof(CardHit.MoColider)), (6, nameof(CardHit.KhoaColider)), (7, nameof(CardHit.MoColider)), (11, nameof(CardHit.KhoaColider)), (13, nameof(CardHit.Deafected)))
            { Name = nameof(TheCauBongDemCS), Family = "shadow", Networked = false },
        new(-1, nameof(DameDanCS), Look.Shot, 0.7f, 0.3f, 12f, 4, true, (0, nameof(DameDanCS.EnableRoate))) { Name = nameof(DameDanCS), Family = "lightning", Networked = false },
    ];

    /// <summary>The card caster's templates by card number: the shower, the whirlwind, the fire ray, the spinning pillar, the night ball.</summary>
    public static readonly string[] CardNames = [nameof(GoiQuaCauThienThach), nameof(GoiTheBaiLocXoay), nameof(TiaLuaTheCS), "TheTruXoay", nameof(TheCauBongDemCS)];

    /// <summary>The template name of each slot.</summary>
    public static string[] Names => _names ??= Rows.Select(r => $"Skill{r.Slot}_{(r.Effect == "" ? "Hieuung" : r.Effect)}").ToArray();

    private static string[]? _names;

    /// <summary>How many objects one cast of the slot places in all.</summary>
    public static int PatternCount(int slot) => SkillPatterns.Count(slot);

    /// <summary>The hero skill slot (1..4) whose skill each effect reads its factor (or lifetime) from; 0 for none.</summary>
    /// <param name="content">The content to read (the shared one when null; a load that checks itself passes its own).</param>
    public static int FactorSlotOf(int skillId, GameContent? content = null) =>
        skillId is >= 0 and < SlotCount ? (content ?? GameContent.Shared).Skills.Find(skillId)?.Cast.HeroSlot ?? 0 : 0;

    /// <summary>Skills that no hero should carry: they place a visual and hurt nothing.</summary>
    public static bool IsVisualOnly(int skillId) => skillId is 5 or 6;

    /// <summary>The physics layer of skill objects: they never meet each other or the heroes' aim zones.</summary>
    public const int EffectLayer = 9;

    /// <summary>The physics layer of the heroes' aim zones.</summary>
    public const int AimZoneLayer = 10;

    /// <summary>Skill objects pass through each other and through aim zones (the layer rules are reset with the world).</summary>
    public static void ApplyLayers()
    {
        LayerMask.SetLayerName(EffectLayer, "SkillEffect");
        LayerMask.SetLayerName(AimZoneLayer, "AimZone");
        Physics2D.IgnoreLayerCollision(EffectLayer, EffectLayer);
        Physics2D.IgnoreLayerCollision(EffectLayer, AimZoneLayer);
        Physics2D.IgnoreLayerCollision(AimZoneLayer, AimZoneLayer);
    }

    private static bool _registered;
    private static bool _validated;

    /// <summary>Registers the 41 templates (built on first use) and, once per process, checks them.</summary>
    public static void EnsureRegistered()
    {
        ApplyLayers();
        if (!_registered || !Templates.Contains(Names[0]))
        {
            var rows = Rows;
            for (int i = 0; i < rows.Length; i++)
            {
                var row = rows[i];
                var name = Names[i];
                Templates.RegisterFactory(name, () => Build(row, name));
            }
            foreach (var row in Extras) Templates.RegisterFactory(row.Name!, () => Build(row, row.Name!));
            _registered = true;
        }
        if (_validated) return;
        _validated = true;
        var problems = Validate();
        if (problems.Count > 0) throw new ContentException("skill templates", null, string.Join("; ", problems));
    }

    /// <summary>The rule breaks of the templates (none when they hold).</summary>
    public static List<string> Validate()
    {
        var problems = new List<string>();
        for (int i = 0; i < SlotCount; i++)
        {
            var t = Templates.Get(Names[i]);
            if (t is null) { problems.Add($"slot {i}: no template"); continue; }
            problems.AddRange(Check(t, i));
        }
        foreach (var row in Extras)
        {
            var t = Templates.Get(row.Name!);
            if (t is null) problems.Add($"{row.Name}: no template");
            else problems.AddRange(Check(t, -1));
        }
        return problems;
    }

    /// <summary>The rule breaks of one template.</summary>
    public static IEnumerable<string> Check(GameObject t, int slot)
    {
        var clip = t.GetComponent<Animator>()?.runtimeAnimatorController?.states.FirstOrDefault()?.clip;
        bool Calls(string method) => clip?.events.Any(e => e.functionName == method) ?? false;
        var effect = t.GetComponent<SkillEffect>();
        string what = slot >= 0 ? $"slot {slot}" : t.name;
        if (effect is not null)
        {
            var end = effect.EndEvent;
            bool endsByClip = effect.Ending == EffectEnding.Animation || (effect.Ending == EffectEnding.SoaOnRequest && end != "");
            if (endsByClip && !Calls(end)) yield return $"{what}: {effect.GetType().Name} ends by its animation, whose clip never calls {end}";
            var on = effect is CardHit ? nameof(CardHit.MoColider) : nameof(SkillEffect.AttackBoom);
            if (effect.Area == HitArea.Animation && !Calls(on)) yield return $"{what}: {effect.GetType().Name} is switched by its animation, whose clip never calls {on}";
        }
        else if (t.GetComponent<HoiMau>() is not null && !Calls(End)) yield return $"{what}: its clip never calls {End}";
        else if (t.GetComponent<HoiMau>() is null && t.GetComponent<GoiQuaCauThienThach>() is null && t.GetComponent<okxoay>() is null) yield return $"{what}: nothing removes it";
    }

    /// <summary>The art kit's hue of a skill family.</summary>
    public static string Hue(string family) => family switch
    {
        "fire" or "ice" or "poison" or "lightning" or "shadow" => family,
        "light" => "holy",
        "wind" => "ice",
        "earth" => "blood",
        "heal" => "poison",
        _ => "fire",
    };

    private static string[] Frames(Look look, string h, int count)
    {
        string[] cycle = look switch
        {
            Look.Whirl => [$"ring_{h}", $"slash_{h}", $"spark_{h}", $"slash_{h}"],
            Look.Zone => [$"glow_{h}", $"slash_{h}", $"glow_{h}", $"spark_{h}"],
            Look.Orb => [$"orb_{h}", $"orb_{h}", $"glow_{h}", $"spark_{h}"],
            Look.Strike => [$"glow_{h}", $"orb_{h}", $"spark_{h}", $"ring_{h}"],
            Look.Bolt => [$"spark_{h}", $"slash_{h}", $"glow_{h}", $"spark_{h}"],
            Look.Ring => [$"ring_{h}"],
            Look.Shot => [$"orb_{h}", $"spark_{h}"],
            _ => [$"glow_{h}", $"ring_{h}"],
        };
        var frames = new string[count];
        for (int i = 0; i < count; i++) frames[i] = cycle[i % cycle.Length];
        return frames;
    }

    /// <summary>The effect classes the rows name.</summary>
    private static readonly Dictionary<string, Type> EffectTypes = new[]
    {
        typeof(LucXoay), typeof(Damlaytuvuc), typeof(vachamquacaulua), typeof(diemxoayhutlai), typeof(vongluaquanhnguoi),
        typeof(luabay), typeof(Bunglua), typeof(Quacauxam), typeof(Vongtronvang), typeof(Luoidaotim), typeof(Setdanh),
        typeof(tialuado), typeof(Hutlai_mauvang), typeof(tiasangvang), typeof(Phitieuxoay), typeof(DongBangCS),
        typeof(ThoiLuaCS), typeof(TroichemxanhCS), typeof(VoAnhCuocCS), typeof(SongAmCS), typeof(TroiChanCS),
        typeof(DamLienTucCS), typeof(BoomHaiTacCS), typeof(NemNamDamCS), typeof(LocXoayVangCS), typeof(DaoXoayNhieuCaiCS),
        typeof(NemTroiChanCS), typeof(CSTangTocHieuUng), typeof(ThanhTayCS), typeof(DocEchCS), typeof(NhatChemXaCS),
        typeof(BOOM), typeof(GoiQuaCauThienThach), typeof(ThaThienThachCS), typeof(GoiTheBaiLocXoay), typeof(MuiTenTheCS),
        typeof(TiaLuaTheCS), typeof(okxoay), typeof(TheCauBongDemCS), typeof(DameDanCS),
    }.ToDictionary(t => t.Name);

    /// <summary>True for an effect class a slot's entry may name as its carrier.</summary>
    public static bool IsCarrier(string name) => EffectTypes.ContainsKey(name);

    /// <summary>What a template's effect is handed: the card records, the spawners' templates, the sounds.</summary>
    private static void Wire(GameObject go, Row row)
    {
        int card = Array.IndexOf(CardNames, row.Name);
        var record = card >= 0 ? GameContent.Shared.Cards.FullSkillSO.FirstOrDefault(c => c.ThuoctinhSKILL.ID_Skill == card)?.ThuoctinhSKILL : null;
        if (go.GetComponent<GoiQuaCauThienThach>() is { } shower)
        {
            shower.Offline_SkillSOz = record;
            shower.ThienThach = Templates.Require(nameof(ThaThienThachCS));
        }
        if (go.GetComponent<GoiTheBaiLocXoay>() is { } whirl) whirl.MuiTen = Templates.Require(nameof(MuiTenTheCS));
        if (go.GetComponent<CardHit>() is { } hit) hit.Offline_SkillSOz = record;
        if (go.GetComponent<LucXoay>() is { } l) l.NhacNen = Sound(go, "audio/Sfx/swing");
        if (go.GetComponent<GoiTheBaiLocXoay>() is { } w) w.NhacNen = Sound(go, "audio/Sfx/swing");
        if (go.GetComponent<TheCauBongDemCS>() is { } ball) ball._AudioSource = Sound(go, "audio/Sfx/shoot");
        if (go.GetComponent<BOOM>() is { } boom) boom.AudioSourcez = Sound(go, "audio/Sfx/explosion");
    }

    private static AudioSource Sound(GameObject go, string clip)
    {
        var a = go.AddComponent<AudioSource>();
        a.clip = AudioClip.Load(clip);
        a.playOnAwake = false;
        return a;
    }

    private static GameObject Build(Row row, string name)
    {
        var family = row.Family ?? GameContent.Shared.Skills.Find(row.Slot)?.Family ?? "fire";
        var h = Hue(family);
        var go = GameObject.CreateTemplate(name);
        go.layer = EffectLayer;
        var body = go.AddComponent<SpriteRenderer>();
        body.sortingLayerName = "Character";
        var frames = Frames(row.Look, h, row.Frames);
        body.sprite = frames[0];
        body.size = new Vector2(row.Size, row.Size);
        body.color = row.Look is Look.Zone or Look.Aura ? Color.white.WithAlpha(0.85f) : Color.white;
        body.sortingOrder = row.Look is Look.Zone or Look.Ring or Look.Aura ? -1 : 2;
        // A kinematic body: the casters move the objects by their transforms, and contacts need a moving side.
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.gravityScale = 0f;
        if (row.OffsetX != 0f)
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(row.Radius * 2.4f, row.Radius * 1.6f);
            box.offset = new Vector2(row.OffsetX, 0f);
        }
        else
        {
            var trigger = go.AddComponent<CircleCollider2D>();
            trigger.isTrigger = true;
            trigger.radius = row.Radius;
        }
        if (row.Networked)
        {
            go.AddComponent<NetworkView>();
            go.AddComponent<NetworkTransformView>();
        }

        var clip = new AnimationClip(name, row.Fps, row.Loop, frames);
        foreach (var (frame, call) in row.Events) clip.AddEvent(frame, call);
        var anim = go.AddComponent<Animator>();
        anim.spriteRenderer = body;
        anim.runtimeAnimatorController = new AnimatorController(name).State("Play", clip);

        if (row.Effect == "") go.AddComponent<HoiMau>();
        else if (EffectTypes.TryGetValue(row.Effect, out var type)) go.AddComponent(type);
        else throw new ContentException("skill templates", row.Name ?? $"slot {row.Slot}", $"unknown effect {row.Effect}");
        if (row.Cast is { } cast && go.GetComponent<SkillEffect>() is { } effect)
        {
            effect.HeroSlot = cast.HeroSlot;
            effect.Pieces = [.. cast.OnHit];
        }
        Wire(go, row);
        if (row.Cast?.Pattern.Type == "Faced" && go.GetComponent<SkillEffect>() is null) go.AddComponent<SkillFacing>();
        if (row.Look == Look.Whirl) go.AddComponent<Spin>().degreesPerSecond = -540f;
        if (row.Look is Look.Ring or Look.Whirl or Look.Zone)
        {
            // A soft glow under rings and zones shows the area they hurt: the trigger circle, no wider (every
            // pixel of a glow is paid for each frame, and rings and zones stack up in a fight).
            var glow = new GameObject("Glow", go.transform).AddComponent<SpriteRenderer>();
            glow.sprite = $"glow_{h}";
            glow.size = new Vector2(2f * row.Radius, 2f * row.Radius);
            glow.color = Color.white.WithAlpha(0.55f);
            glow.sortingOrder = -2;
            glow.sortingLayerName = "Character";
        }
        if (row.Look == Look.Ring) go.AddComponent<Spin>().degreesPerSecond = 120f;
        return go;
    }
}

/// <summary>Faces a skill object left or right: the casters' "SetHuong" for objects whose effect has no facing of its own.</summary>
public sealed class SkillFacing : Behaviour
{
    [NetworkCall]
    public void SetHuong(bool huong)
    {
        foreach (var r in GetComponentsInChildren<SpriteRenderer>()) r.flipX = huong;
    }
}

/// <summary>Turns the object at a steady rate (a whirlwind's look).</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond;

    protected override void Update() => transform.Rotate(0f, 0f, degreesPerSecond * Time.deltaTime);
}
