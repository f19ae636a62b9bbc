namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The speed-up visual (skill 39): hurts nothing (the caster gives the speed-up); its animation's
/// XoaHieuUng removes it on the next frame.
/// </summary>
public sealed class CSTangTocHieuUng : SkillEffect
{
    public CSTangTocHieuUng() => thoigiantontai = 0f;

    public override bool Hurts => false;

    public override EffectEnding Ending => EffectEnding.SoaOnRequest;

    public override string EndEvent => nameof(XoaHieuUng);

    /// <summary>Animation event: asks for removal.</summary>
    public void XoaHieuUng() => XoaVatThe();
}
