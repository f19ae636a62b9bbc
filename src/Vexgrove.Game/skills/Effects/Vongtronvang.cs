namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The golden circle (skill 10): the common rules
/// only; the animation switches the hit area and removes the strike.
/// </summary>
public sealed class Vongtronvang : SkillEffect
{
    public override HitArea Area => HitArea.Animation;
}
