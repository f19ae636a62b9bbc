namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The orb strikes (skills 9, 16, 18, 22, 23 and 33): the common rules
/// only; the animation switches the hit area and removes the strike.
/// </summary>
public sealed class Quacauxam : SkillEffect
{
    public override HitArea Area => HitArea.Animation;
}
