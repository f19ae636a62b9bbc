// The red ray: the ray of skill 14 and the gun shot of the basic attack. Flown by its caster; the
// first monster it touches takes half the caster's damage times the factor, with a critical roll on
// the local hero's critical rate, and the ray ends there (bots are hit by the common rule and do not
// end it). It removes itself after its lifetime in any case. The damage number comes from the
// monster's own hit, once.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;
using Vexgrove.Game.Skills.Effects;

#pragma warning disable CS8981 // the effect keeps its name from the skill tables

namespace Vexgrove.Game.Skills;

public sealed class tialuado : SkillEffect
{
    public const string TemplateName = "tialuado";
    public const int SkillId = 14;

    /// <summary>The gun shot reads its factor from this skill record; -1: from the caster hero's slot 3.</summary>
    public int RecordId = -1;

    public tialuado() => thoigiantontai = 0.5f;

    public override int FactorSlot => RecordId >= 0 ? 0 : HeroSlot;

    public override EffectEnding Ending => EffectEnding.Soa;

    protected override bool LocalOnly => RecordId >= 0;

    protected override void OnStarted()
    {
        if (RecordId < 0) return;
        var record = (infoskill ?? GameContent.Shared.Skills).FullSkillSO.LastOrDefault(s => s.ID_Skill == RecordId);
        if (record is not null) hesodame = record.Skill_Dame;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The gun shot hurts monsters only.
        if (RecordId >= 0 && other && other.tag is not ("Zombie" or "Zombie_TruyNa")) return;
        base.OnTriggerEnter2D(other);
    }

    protected override (float damage, bool crit)? CriticalHit(EffectTarget target)
    {
        if (target == EffectTarget.Bot) return null;
        float v = MathF.Truncate(EffectRolls.Spread(LocalHeroDamage() * hesodame * 0.5f));
        bool crit = EffectRolls.Crit(CritRate());
        return (crit ? 2f * v : v, crit);
    }

    private float CritRate()
    {
        if (uidata is not null) return uidata.RealInfoPlayer?.Crit_Player ?? 0f;
        return PlayerColider ? PlayerColider!.GetComponent<IDameable_Player>()?.Tilecrit ?? 0f : 0f;
    }

    protected override void AfterHit(EffectTarget target, Collider2D touched)
    {
        if (target is not (EffectTarget.Zombie or EffectTarget.TruyNa)) return;
        sovacham++;
        RemoveHere();
    }

    /// <summary>The gun shot's template (the basic attack's).</summary>
    public static GameObject Template()
    {
        if (Templates.Get(TemplateName) is { } t) return t;
        var o = GameObject.CreateTemplate(TemplateName);
        o.AddComponent<SortingGroup>().sortingLayerName = "Character";
        var rb = o.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        var c = o.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = 0.35f;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = "proj_TiaLuaDo";
        sr.size = new Vector2(1.4f, 0.5f);
        o.AddComponent<tialuado>().RecordId = SkillId;
        Templates.Register(TemplateName, o);
        return o;
    }
}
