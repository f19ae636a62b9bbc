using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The poison zone: one per cent of the base a hit, every 0.2 s for 5 s; it blocks a hero's
/// regeneration for 10 s and slows bots for 0.2 s. Its offline-monster hits come only from the
/// owner's copy, so a remote player's zone never hurts this client's "Zombie" monsters. No hero
/// skill casts it: it is a template of its own (the gallery shows it).
/// </summary>
public sealed class DocEchCS : SkillEffect
{
    public DocEchCS()
    {
        hesodame = 0.01f;
        thoigiantontai = 5f;
    }

    public override int FactorSlot => 0;

    public override HitArea Area => HitArea.Blink;

    public override EffectEnding Ending => EffectEnding.OwnerTimed;

    protected override bool HitsZombie => Local || Owned;

    protected override void BeforeHit(EffectTarget target, Collider2D touched)
    {
        if (target == EffectTarget.Player) HeroMove(touched)?.ChanHoiMau(10f);
    }

    protected override void AfterHit(EffectTarget target, Collider2D touched)
    {
        if (target == EffectTarget.Bot) BotMove(touched)?.LamCham(0.2f);
    }
}
