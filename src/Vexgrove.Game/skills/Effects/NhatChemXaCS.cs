using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The long slash: armour-piercing on heroes; on monsters, bounty monsters and bots a hit that can be
/// critical by the local hero's critical rate c: a = base x factor x 0.2 + 10 x the flat bonus,
/// raised by a x c / 400, rolled from 0.6 a to a and doubled when critical. The damage number comes
/// from the target's own hit (one number per hit). DeafectedKill (its animation) removes it 1.2 s
/// later. No hero skill casts it: it is a template of its own (the gallery shows it).
/// </summary>
public sealed class NhatChemXaCS : SkillEffect
{
    /// <summary>A flat bonus set on the template.</summary>
    public float solieuthem;

    public NhatChemXaCS() => thoigiantontai = 1.2f;

    public override int FactorSlot => 3;

    public override EffectEnding Ending => EffectEnding.SoaOnRequest;

    public override string EndEvent => nameof(DeafectedKill);

    protected override bool PiercesArmour => true;

    protected override (float damage, bool crit)? CriticalHit(EffectTarget target)
    {
        float c = uidata?.RealInfoPlayer?.Crit_Player ?? 0f;
        float a = LocalHeroDamage() * hesodame * 0.2f + solieuthem * 10f;
        a += a * c / 400f;
        float n = MathF.Truncate(GameRandom.Range(a + a * -0.4f, a));
        bool crit = c >= GameRandom.Range(1, 99);
        return (crit ? 2f * n : n, crit);
    }
}
