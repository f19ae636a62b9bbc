using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The pulling vortex (skill 3): on and off every 0.02 s (a hit every 0.04 s), the skill record's
/// lifetime; each hit pulls toward the centre by the pull strength times the step's length, fifty
/// times harder on players and bots. A target exactly at the centre is hurt but not pulled.
/// </summary>
#pragma warning disable CS8981 // the game's own name
public sealed class diemxoayhutlai : SkillEffect
{
    public diemxoayhutlai() => knockbackforce = 5000f;

    public override HitArea Area => HitArea.Blink;

    public override float BlinkSeconds => 0.02f;

    public override EffectEnding Ending => EffectEnding.OwnerTimed;

    public override bool LifetimeFromRecord => true;

    protected override Vector2? Knock(EffectTarget target, Collider2D touched)
    {
        var d = Direction(touched.transform.position, transform.position);
        float m = target is EffectTarget.Player or EffectTarget.Bot ? 50f : 1f;
        return d * (knockbackforce * Time.deltaTime * m);
    }
}
