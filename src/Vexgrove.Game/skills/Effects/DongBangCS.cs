namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The freezing zone (skill 26): a hit every 0.2 s for the skill record's lifetime; each hit slows a
/// hero (before the hit) or a bot (after it) for 0.2 s, so standing in it keeps one slowed (its entry's on-hit piece).
/// </summary>
public sealed class DongBangCS : SkillEffect
{
    public override HitArea Area => HitArea.Blink;

    public override EffectEnding Ending => EffectEnding.OwnerTimed;

    public override bool LifetimeFromRecord => true;
}
