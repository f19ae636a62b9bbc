using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The freezing zone (skill 26): a hit every 0.2 s for the skill record's lifetime; each hit slows a
/// hero (before the hit) or a bot (after it) for 0.2 s, so standing in it keeps one slowed.
/// </summary>
public sealed class DongBangCS : SkillEffect
{
    public const float Slow = 0.2f;

    public override int FactorSlot => 2;

    public override HitArea Area => HitArea.Blink;

    public override EffectEnding Ending => EffectEnding.OwnerTimed;

    public override bool LifetimeFromRecord => true;

    protected override void BeforeHit(EffectTarget target, Collider2D touched)
    {
        if (target == EffectTarget.Player) HeroMove(touched)?.LamCham(Slow);
    }

    protected override void AfterHit(EffectTarget target, Collider2D touched)
    {
        if (target == EffectTarget.Bot) BotMove(touched)?.LamCham(Slow);
    }
}
