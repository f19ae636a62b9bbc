using System.Numerics;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The whirlwind (skill 0): its animation switches the hit area and removes it; it pushes what it
/// hits away from <see cref="SkillEffect.player"/>, players and bots 45 times harder than monsters.
/// </summary>
public sealed class LucXoay : SkillEffect
{
    public LucXoay() => knockbackforce = 15000f;

    public override HitArea Area => HitArea.Animation;

    protected override Vector2? Knock(EffectTarget target, Collider2D touched)
    {
        var origin = NhanVatAo && target == EffectTarget.Player ? transform.position : (player ?? transform).position;
        var d = Direction(origin, touched.transform.position);
        float m = target is EffectTarget.Player or EffectTarget.Bot ? 45f : 1f;
        return d * (knockbackforce * m);
    }
}
