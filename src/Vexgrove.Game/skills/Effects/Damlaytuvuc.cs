namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The abyss claw zone (skill 1): on and off every 0.1 s (a hit every 0.2 s), no push; it lives the
/// skill record's lifetime and its online-monster hits take the local hero's damage as base.
/// </summary>
public sealed class Damlaytuvuc : SkillEffect
{
    public override HitArea Area => HitArea.Blink;

    public override EffectEnding Ending => EffectEnding.OwnerTimed;

    public override bool LifetimeFromRecord => true;

    protected override bool OnlineBaseIsOwnerDame => false;
}
