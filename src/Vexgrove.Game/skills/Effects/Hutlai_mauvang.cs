using System.Numerics;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The golden vortex (skill 15): its animation switches the hit area; until the blast is armed
/// (hamkichhoatno) every hit pulls toward the centre, heroes and bots 12 times, monsters once and
/// online monsters 0.1 times the family's knock (50000); once armed, hits deal 200 times and pull
/// nothing.
/// </summary>
public sealed class Hutlai_mauvang : SkillEffect
{
    public const float Blast = 200f;

    /// <summary>The blast is armed (never reset).</summary>
    public bool kichhoatno;

    public Hutlai_mauvang() => knockbackforce = 50000f;

    public override HitArea Area => HitArea.Animation;

    /// <summary>Animation event: arms the blast.</summary>
    public void hamkichhoatno() => kichhoatno = true;

    protected override Vector2? Knock(EffectTarget target, Collider2D touched)
    {
        if (kichhoatno) return Vector2.Zero;
        float m = target switch
        {
            EffectTarget.Player or EffectTarget.Bot => 12f,
            EffectTarget.ZombieOnline => 0.1f,
            _ => 1f,
        };
        return KnockOf(touched, pull: true, m);
    }

    protected override float Scale(EffectTarget target) => kichhoatno ? Blast : 1f;
}
