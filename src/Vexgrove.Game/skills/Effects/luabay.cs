using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// One shot of the fire barrage (skill 7): lives 0.5 s or until its first hit on a monster, which it
/// deals and then goes from this client only. A hit on a bot counts too.
/// </summary>
#pragma warning disable CS8981 // the game\'s own name
public sealed class luabay : SkillEffect
{
    public luabay() => thoigiantontai = 0.5f;

    public override EffectEnding Ending => EffectEnding.Soa;

    // An online monster takes two hits from one contact, each with its own roll.
    protected override int OnlineHitsPerContact => 2;

    protected override void AfterHit(EffectTarget target, Collider2D touched)
    {
        if (target is EffectTarget.Bot) sovacham++;
        if (target is EffectTarget.Zombie or EffectTarget.TruyNa)
        {
            sovacham++;
            RemoveHere();
        }
    }
}
