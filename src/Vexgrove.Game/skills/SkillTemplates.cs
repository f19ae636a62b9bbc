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
    public sealed record Row(int Slot, string Effect, Look Look, float Size, float Radius, float Fps, int Frames, bool Loop, params (int frame, string call)[] Events);

    private static (int, string)[] Switch(params int[] f) =>
        f.Select((frame, i) => (frame, i % 2 == 0 ? nameof(SkillEffect.AttackBoom) : nameof(SkillEffect.StopAttack))).ToArray();

    private static (int, string)[] With(this (int, string)[] events, int frame, string call) => [.. events, (frame, call)];

    private const string End = nameof(SkillEffect.XoaVatThe);

    private static Row Strike(int slot, string effect) => new(slot, effect, Look.Strike, 2.6f, 1.1f, 12f, 9, false,
        effect == "" ? [(8, End)] : Switch(2, 5).With(8, End));

    // A flown object without its effect yet: a shot that ends when its flight does.
    private static Row Shot(int slot, float flight) =>
        new(slot, "", Look.Shot, 1.1f, 0.45f, 20f, (int)MathF.Ceiling(flight * 20f) + 1, false, ((int)MathF.Ceiling(flight * 20f), End));

    public static readonly Row[] Rows =
    [
        new(0, nameof(LucXoay), Look.Whirl, 3.4f, 1.5f, 12f, 13, false, Switch(1, 4, 5, 8, 9, 11).With(12, End)),
        new(1, nameof(Damlaytuvuc), Look.Zone, 3.6f, 1.6f, 8f, 4, true),
        new(2, nameof(vachamquacaulua), Look.Orb, 1.8f, 0.8f, 12f, 9, false, (8, End)),
        Strike(3, ""),
        new(4, nameof(vongluaquanhnguoi), Look.Ring, 3.6f, 1.6f, 8f, 4, true),
        new(5, "", Look.Aura, 2.4f, 0.6f, 10f, 8, false, (7, End)),
        new(6, "", Look.Aura, 2.4f, 0.6f, 10f, 8, false, (7, End)),
        new(7, nameof(luabay), Look.Shot, 1.1f, 0.45f, 12f, 4, true),
        Strike(8, ""),
        Strike(9, nameof(Quacauxam)),
        Strike(10, nameof(Vongtronvang)),
        Shot(11, 0.5f),
        new(12, nameof(Setdanh), Look.Bolt, 2.4f, 1.0f, 14f, 8, false, (7, End)),
        new(13, nameof(Setdanh), Look.Bolt, 2.8f, 1.2f, 14f, 8, false, (7, End)),
        Shot(14, 0.5f),
        Strike(15, ""),
        Strike(16, nameof(Quacauxam)),
        new(17, nameof(Setdanh), Look.Bolt, 2.4f, 1.0f, 14f, 8, false, (7, End)),
        Strike(18, nameof(Quacauxam)),
        Strike(19, ""),
        new(20, nameof(vongluaquanhnguoi), Look.Ring, 3.6f, 1.6f, 8f, 4, true),
        Shot(21, 0.6f),
        Strike(22, nameof(Quacauxam)),
        Strike(23, nameof(Quacauxam)),
        Shot(24, 0.65f),
        new(25, nameof(vongluaquanhnguoi), Look.Ring, 1.8f, 0.8f, 8f, 4, true),
        Strike(26, ""),
        Shot(27, 0.9f),
        Strike(28, ""),
        Strike(29, ""),
        Shot(30, 0.6f),
        Strike(31, ""),
        Strike(32, ""),
        Strike(33, nameof(Quacauxam)),
        Strike(34, ""),
        Shot(35, 0.6f),
        Shot(36, 1.07f),
        Shot(37, 0.7f),
        Shot(38, 1f),
        new(39, "", Look.Aura, 2.4f, 0.6f, 10f, 8, false, (7, End)),
        new(40, "", Look.Aura, 2.6f, 0.6f, 10f, 20, false, (19, End)),
    ];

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
        return problems;
    }

    /// <summary>The rule breaks of one template.</summary>
    public static IEnumerable<string> Check(GameObject t, int slot)
    {
        var clip = t.GetComponent<Animator>()?.runtimeAnimatorController?.states.FirstOrDefault()?.clip;
        bool Calls(string method) => clip?.events.Any(e => e.functionName == method) ?? false;
        var effect = t.GetComponent<SkillEffect>();
        if (effect is not null)
        {
            if (effect.Ending == EffectEnding.Animation && !Calls(End)) yield return $"slot {slot}: {effect.GetType().Name} ends by its animation, whose clip never calls {End}";
            if (effect.Area == HitArea.Animation && !Calls(nameof(SkillEffect.AttackBoom))) yield return $"slot {slot}: {effect.GetType().Name} is switched by its animation, whose clip never calls AttackBoom";
        }
        else if (t.GetComponent<HoiMau>() is not null && !Calls(End)) yield return $"slot {slot}: its clip never calls {End}";
        else if (t.GetComponent<HoiMau>() is null) yield return $"slot {slot}: nothing removes it";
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

    private static GameObject Build(Row row, string name)
    {
        var family = GameContent.Shared.Skills.Find(row.Slot)?.Family ?? "fire";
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
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.isTrigger = true;
        trigger.radius = row.Radius;
        go.AddComponent<NetworkView>();
        go.AddComponent<NetworkTransformView>();

        var clip = new AnimationClip(name, row.Fps, row.Loop, frames);
        foreach (var (frame, call) in row.Events) clip.AddEvent(frame, call);
        var anim = go.AddComponent<Animator>();
        anim.spriteRenderer = body;
        anim.runtimeAnimatorController = new AnimatorController(name).State("Play", clip);

        switch (row.Effect)
        {
            case nameof(LucXoay): go.AddComponent<LucXoay>(); break;
            case nameof(Damlaytuvuc): go.AddComponent<Damlaytuvuc>(); break;
            case nameof(vachamquacaulua): go.AddComponent<vachamquacaulua>(); break;
            case nameof(vongluaquanhnguoi): go.AddComponent<vongluaquanhnguoi>(); break;
            case nameof(luabay): go.AddComponent<luabay>(); break;
            case nameof(Setdanh): go.AddComponent<Setdanh>(); break;
            case nameof(Quacauxam): go.AddComponent<Quacauxam>(); break;
            case nameof(Vongtronvang): go.AddComponent<Vongtronvang>(); break;
            case "": go.AddComponent<HoiMau>(); break;
            default: throw new ContentException("skill templates", $"slot {row.Slot}", $"unknown effect {row.Effect}");
        }
        if (row.Slot is 29 or 32) go.AddComponent<SkillFacing>();
        if (row.Look == Look.Whirl) go.AddComponent<Spin>().degreesPerSecond = -540f;
        if (row.Look is Look.Ring or Look.Whirl or Look.Zone)
        {
            // A soft glow under rings and zones shows the area they hurt.
            var glow = new GameObject("Glow", go.transform).AddComponent<SpriteRenderer>();
            glow.sprite = $"glow_{h}";
            glow.size = new Vector2(row.Size * 1.1f, row.Size * 1.1f);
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
