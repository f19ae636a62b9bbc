namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The fireball (skill 2): always on, one hit per entry, removed by its animation. Its hit on a hero
/// for a remote owner takes the factor from the owner's current hero.
/// </summary>
#pragma warning disable CS8981 // the game\'s own name
public sealed class vachamquacaulua : SkillEffect
{
    protected override float FactorFor(EffectTarget target, bool botCast, bool remoteOwner)
    {
        if (target == EffectTarget.Player && remoteOwner) FindFactor(CasterHero());
        return hesodame;
    }
}
