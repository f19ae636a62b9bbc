// The red ray: the gun shot of the basic attack and the ray of skill 14. Flown by its caster; the
// first monster it touches takes half the caster's damage times the skill factor, with a critical
// roll, and the ray ends there. It removes itself after its lifetime in any case.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;

#pragma warning disable CS8981 // the effect keeps its name from the skill tables

namespace Vexgrove.Game.Skills;

public sealed class tialuado : Behaviour
{
    public const string TemplateName = "tialuado";
    public const int SkillId = 14;

    /// <summary>The caster's hero collider: damage and crit come from its hero.</summary>
    public Collider2D? PlayerColider;
    public float hesodame = 1f;
    public float Lifetime = 0.5f;
    private bool _done;

    protected override void Start()
    {
        var record = GameContent.Shared.Skills.FullSkillSO.FirstOrDefault(s => s.ID_Skill == SkillId);
        if (record is not null) hesodame = record.Skill_Dame;
        Destroy(gameObject, Lifetime);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_done || other.tag is not ("Zombie" or "Zombie_TruyNa")) return;
        var target = other.gameObject.GetComponent<IDameable_Zombie>();
        var hero = PlayerColider != null ? PlayerColider.gameObject.GetComponent<IDameable_Player>() : null;
        if (target is null || hero is null) return;
        var v = MathF.Truncate(EffectRolls.Spread(hero.DamagePlayer * hesodame * 0.5f));
        bool crit = EffectRolls.Crit(hero.Tilecrit);
        var damage = crit ? 2f * v : v;
        if (crit) CharacterEvent.RaisecharacterDamagedCrit(other.gameObject, damage);
        else CharacterEvent.RaisecharacterDamaged(other.gameObject, damage);
        target.OnHit(damage, Vector2.Zero, other, crit);
        _done = true;
        Destroy(gameObject);
    }

    public static GameObject Template()
    {
        if (Templates.Get(TemplateName) is { } t) return t;
        var o = GameObject.CreateTemplate(TemplateName);
        o.AddComponent<SortingGroup>().sortingLayerName = "Character";
        var rb = o.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        var c = o.AddComponent<CircleCollider2D>();
        c.radius = 0.35f;
        c.isTrigger = true;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = "proj_TiaLuaDo";
        sr.size = new Vector2(1.4f, 0.5f);
        o.AddComponent<tialuado>();
        Templates.Register(TemplateName, o);
        return o;
    }
}
