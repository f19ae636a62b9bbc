using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The cleanse aura (skill 40): rides on its caster and hurts nothing; it lives the lifetime of the
/// caster hero's slot-4 skill record (2 s without one), whatever the cleanse's own 2 s clock says.
/// </summary>
public sealed class ThanhTayCS : SkillEffect
{
    /// <summary>The skill id in the caster hero's slot 4.</summary>
    public int masoskill4;

    public ThanhTayCS() => thoigiantontai = 2f;

    public override int FactorSlot => 0;

    public override int LifetimeSlot => 4;

    public override bool LifetimeFromRecord => true;

    public override bool Hurts => false;

    public override EffectEnding Ending => EffectEnding.OwnerTimed;

    protected override void OnStarted() => masoskill4 = SkillOf(CasterHero(), 4);

    protected override void FixedUpdate()
    {
        if (!(Local || Owned) || transform.parent is not { } parent) return;
        var p = parent.position;
        transform.position = new System.Numerics.Vector3(p.X, p.Y, 0f);
    }
}
