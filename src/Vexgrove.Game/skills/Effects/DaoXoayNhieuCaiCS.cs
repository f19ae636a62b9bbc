namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// One of the five flying blades of skill 37: its animation opens (AttackBoom) and closes
/// (KhoaHieuUng) the hit area; it is gone 2 s after it starts, on every client's clock.
/// </summary>
public sealed class DaoXoayNhieuCaiCS : SkillEffect
{
    public DaoXoayNhieuCaiCS() => thoigiantontai = 2f;

    public override HitArea Area => HitArea.Animation;

    public override EffectEnding Ending => EffectEnding.Soa;
}
