namespace Vexgrove.Game.Skills.Effects;

// The bindings that land on a point (skills 31 and 28): their animation strikes and removes them; a hero
// hit is rooted or slowed 1 s (a remote copy's status before the hit, a bot-cast one after), a bot after
// the hit, monsters are only hurt. The root and the slow are their entries' on-hit pieces.

/// <summary>The rooting binding (skill 31): its hit area starts as the template has it (on).</summary>
public sealed class TroiChanCS : SkillEffect
{
}

/// <summary>The slowing binding (skill 28): off until its animation's AttackBoom.</summary>
public sealed class TroichemxanhCS : SkillEffect
{
    public override HitArea Area => HitArea.Animation;
}
