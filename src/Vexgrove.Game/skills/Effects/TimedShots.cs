// The flown shots that live exactly their flight: the caster moves them from the hero to a point and
// each removes itself after its lifetime (SOA). Most follow the common rules only; the members here
// give their slot, their lifetime and what they do besides.
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>The golden rays (skill 21): off until the animation's AttackBoom, 0.6 s.</summary>
#pragma warning disable CS8981 // the game's own names
public sealed class tiasangvang : SkillEffect
{
    public tiasangvang() => thoigiantontai = 0.6f;

    public override HitArea Area => HitArea.Animation;

    public override EffectEnding Ending => EffectEnding.Soa;
}
#pragma warning restore CS8981

/// <summary>The throwing star (skill 24): 0.65 s, the common rules.</summary>
public sealed class Phitieuxoay : SkillEffect
{
    public Phitieuxoay() => thoigiantontai = 0.65f;

    public override EffectEnding Ending => EffectEnding.Soa;
}

/// <summary>The purple blade (skill 11): 0.5 s, the common rules.</summary>
public sealed class Luoidaotim : SkillEffect
{
    public Luoidaotim() => thoigiantontai = 0.5f;

    public override EffectEnding Ending => EffectEnding.Soa;
}

/// <summary>
/// The fire jet (skill 27): off until AttackBoom, 0.9 s; it pushes heroes and bots with 120 times and
/// monsters with 2 times the family's knock (72000 and 1200 with its 30000), and ends at its third
/// hit on an offline or bounty monster, on this client only.
/// </summary>
public sealed class ThoiLuaCS : SkillEffect
{
    public ThoiLuaCS()
    {
        knockbackforce = 30000f;
        thoigiantontai = 0.9f;
    }

    public override HitArea Area => HitArea.Animation;

    public override EffectEnding Ending => EffectEnding.Soa;

    protected override void AfterHit(EffectTarget target, Collider2D touched)
    {
        if (target is not (EffectTarget.Zombie or EffectTarget.TruyNa)) return;
        if (++sovacham >= 3) RemoveHere();
    }
}

/// <summary>
/// The golden whirlwind (skill 36): flown 1.07 s; its hit area pulses every 0.04 s (off first, a hit
/// about every 0.08 s) and every hit pulls toward its centre, players and bots 60 times, monsters 2
/// times the family's knock (19999).
/// </summary>
public sealed class LocXoayVangCS : SkillEffect
{
    public LocXoayVangCS()
    {
        knockbackforce = 19999f;
        thoigiantontai = 1.07f;
    }

    public override HitArea Area => HitArea.BlinkOffFirst;

    public override float BlinkSeconds => 0.04f;

    public override EffectEnding Ending => EffectEnding.Soa;

    protected override bool CountsHits => true;
}

/// <summary>The thrown fist (skill 35): flown 0.6 s, pushes heroes and bots 120 times, monsters 2 times the family's knock (59999).</summary>
public sealed class NemNamDamCS : SkillEffect
{
    public NemNamDamCS()
    {
        knockbackforce = 59999f;
        thoigiantontai = 0.6f;
    }

    public override EffectEnding Ending => EffectEnding.Soa;

    protected override bool CountsHits => true;
}

/// <summary>The binding throw (skill 38): flown 1 s; heroes and bots it hits are rooted 0.5 s after the hit (its entry's on-hit piece), monsters only hurt.</summary>
public sealed class NemTroiChanCS : SkillEffect
{
    public NemTroiChanCS() => thoigiantontai = 1f;

    public override EffectEnding Ending => EffectEnding.Soa;
}
