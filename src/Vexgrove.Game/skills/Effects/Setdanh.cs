namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The lightning strike (skills 12, 13 and 17, and the dash): removed by its animation, its factor
/// capped at 2 against monsters, bots and remote owners' hits on heroes (the cap stays once made).
/// A bot's strike on a hero uses the factor as it stands; online monsters too.
/// </summary>
public sealed class Setdanh : SkillEffect
{
    public const float Cap = 2f;

    protected override float FactorFor(EffectTarget target, bool botCast, bool remoteOwner)
    {
        switch (target)
        {
            case EffectTarget.Player when botCast:
            case EffectTarget.ZombieOnline:
                return hesodame;
            case EffectTarget.Player:
                FindFactor(CasterHero());
                break;
        }
        if (hesodame > Cap) hesodame = Cap;
        return hesodame;
    }
}
