// The object templates of the 41 hero skill slots, as data: for each slot the effect it carries, its
// look (art-kit frames in the skill family's hue), its trigger's radius, its clip's rate and the frames
// at which the clip calls the effect's hit-area switches and its removal. One builder makes every
// template from its row; the templates are registered by name, which a network spawn sends.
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
    }

    private static (int, string)[] Switch(params int[] f) =>
        f.Select((frame, i) => (frame, i % 2 == 0 ? nameof(SkillEffect.AttackBoom) : nameof(SkillEffect.StopAttack))).ToArray();

    private static (int, string)[] With(this (int, string)[] events, int frame, string call) => [.. events, (frame, call)];

    private const string End = nameof(SkillEffect.XoaVatThe);

    private static Row Strike(int slot, string effect) => new(slot, effect, Look.Strike, 2.6f, 1.1f, 12f, 9, false,
        effect == "" ? [(8, End)] : Switch(2, 5).With(8, End));

    // A flown object that lives its flight (its own timer ends it); the clip loops.
    private static Row Shot(int slot, string effect, float size = 1.1f, float radius = 0.45f, params (int, string)[] events) =>
        new(slot, effect, Look.Shot, size, radius, 12f, 4, true, events);

    private const string On = nameof(SkillEffect.AttackBoom);

    public static readonly Row[] Rows =
    [
        new(0, nameof(LucXoay), Look.Whirl, 3.4f, 1.5f, 12f, 13, false, Switch(1, 4, 5, 8, 9, 11).With(12, End)),
        new(1, nameof(Damlaytuvuc), Look.Zone, 3.6f, 1.6f, 8f, 4, true),
        new(2, nameof(vachamquacaulua), Look.Orb, 1.8f, 0.8f, 12f, 9, false, (8, End)),
        new(3, nameof(diemxoayhutlai), Look.Whirl, 3.6f, 1.6f, 12f, 4, true),
        new(4, nameof(vongluaquanhnguoi), Look.Ring, 3.6f, 1.6f, 8f, 4, true),
        new(5, "", Look.Aura, 2.4f, 0.6f, 10f, 8, false, (7, End)),
        new(6, "", Look.Aura, 2.4f, 0.6f, 10f, 8, false, (7, End)),
        new(7, nameof(luabay), Look.Shot, 1.1f, 0.45f, 12f, 4, true),
        // The burning zones burn for about 1.6 s: open at once, closed and gone at the end.
        new(8, nameof(Bunglua), Look.Zone, 3.4f, 1.5f, 10f, 17, false, (1, On), (15, nameof(SkillEffect.StopAttack)), (16, End)),
        Strike(9, nameof(Quacauxam)),
        Strike(10, nameof(Vongtronvang)),
        Shot(11, nameof(Luoidaotim), 1.3f, 0.5f),
        new(12, nameof(Setdanh), Look.Bolt, 2.4f, 1.0f, 14f, 8, false, (7, End)),
        new(13, nameof(Setdanh), Look.Bolt, 2.8f, 1.2f, 14f, 8, false, (7, End)),
        Shot(14, nameof(tialuado), 1.2f, 0.4f),
        // The golden vortex pulls for a second, arms its blast, closes and opens again so what is inside takes it, and goes.
        new(15, nameof(Hutlai_mauvang), Look.Whirl, 3.8f, 1.7f, 10f, 16, false,
            (1, On), (10, nameof(Hutlai_mauvang.hamkichhoatno)), (11, nameof(SkillEffect.StopAttack)), (12, On), (14, nameof(SkillEffect.StopAttack)), (15, End)),
        Strike(16, nameof(Quacauxam)),
        new(17, nameof(Setdanh), Look.Bolt, 2.4f, 1.0f, 14f, 8, false, (7, End)),
        Strike(18, nameof(Quacauxam)),
        new(19, nameof(Bunglua), Look.Zone, 3.4f, 1.5f, 10f, 17, false, (1, On), (15, nameof(SkillEffect.StopAttack)), (16, End)),
        new(20, nameof(vongluaquanhnguoi), Look.Ring, 3.6f, 1.6f, 8f, 4, true),
        Shot(21, nameof(tiasangvang), 1.2f, 0.45f, (1, On)),
        Strike(22, nameof(Quacauxam)),
        Strike(23, nameof(Quacauxam)),
        Shot(24, nameof(Phitieuxoay), 1.2f, 0.5f),
        new(25, nameof(vongluaquanhnguoi), Look.Ring, 1.8f, 0.8f, 8f, 4, true),
        new(26, nameof(DongBangCS), Look.Zone, 3.6f, 1.6f, 8f, 4, true),
        Shot(27, nameof(ThoiLuaCS), 1.4f, 0.6f, (1, On)),
        Strike(28, nameof(TroichemxanhCS)),
        new(29, nameof(VoAnhCuocCS), Look.Strike, 2.6f, 1.0f, 12f, 9, false, [.. Switch(2, 6), (8, End)]) { OffsetX = 1.2f },
        Shot(30, nameof(SongAmCS), 1.6f, 0.7f),
        Strike(31, nameof(TroiChanCS)),
        new(32, nameof(DamLienTucCS), Look.Bolt, 2.6f, 1.0f, 12f, 9, false, (8, End)) { OffsetX = 1.5f },
        Strike(33, nameof(Quacauxam)),
        new(34, nameof(BoomHaiTacCS), Look.Strike, 2.8f, 1.3f, 10f, 14, false,
            (2, On), (3, nameof(SkillEffect.StopAttack)), (5, nameof(SkillEffect.KhoiDong)), (13, End)),
        Shot(35, nameof(NemNamDamCS), 1.3f, 0.55f),
        new(36, nameof(LocXoayVangCS), Look.Whirl, 2.6f, 1.1f, 12f, 4, true),
        Shot(37, nameof(DaoXoayNhieuCaiCS), 1.2f, 0.5f, (0, On), (3, nameof(SkillEffect.KhoaHieuUng))),
        Shot(38, nameof(NemTroiChanCS), 1.3f, 0.55f),
        new(39, nameof(CSTangTocHieuUng), Look.Aura, 2.4f, 0.6f, 10f, 8, false, (7, nameof(CSTangTocHieuUng.XoaHieuUng))),
        new(40, nameof(ThanhTayCS), Look.Aura, 2.6f, 0.6f, 10f, 4, true),
    ];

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
    public static readonly string[] Names = Rows.Select(r => $"Skill{r.Slot}_{(r.Effect == "" ? "Hieuung" : r.Effect)}").ToArray();

    /// <summary>How many objects one cast of the slot places in all.</summary>
    public static int PatternCount(int slot) => slot switch
    {
        7 => 11, 11 => 10, 14 => 5, 21 => 18, 22 => 9, 23 => 7, 24 => 4, 25 => 6, 27 => 9, 37 => 5,
        _ => slot is >= 0 and < SlotCount ? 1 : 0,
    };

    /// <summary>The hero skill slot (1..4) whose skill each effect reads its factor from; 0 for none.</summary>
    public static int FactorSlotOf(int skillId) => skillId switch
    {
        0 or 2 or 9 or 10 or 12 or 13 or 16 or 17 or 18 or 22 or 23 or 28 or 31 or 33 => 1,
        1 or 3 or 8 or 15 or 19 or 26 or 34 => 2,
        7 or 11 or 14 or 24 or 30 or 35 or 36 or 38 => 3,
        4 or 20 or 21 or 25 or 27 or 29 or 32 or 37 or 40 => 4,
        _ => 0,
    };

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
            for (int i = 0; i < Rows.Length; i++)
            {
                var row = Rows[i];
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
        if (Rows.Length != SlotCount) problems.Add($"{SlotCount} slots expected, found {Rows.Length}");
        for (int i = 0; i < Rows.Length; i++)
        {
            if (Rows[i].Slot != i) problems.Add($"row {i} is for slot {Rows[i].Slot}");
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
        Wire(go, row);
        if (row.Slot is 29 or 32 && go.GetComponent<SkillEffect>() is null) go.AddComponent<SkillFacing>();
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
