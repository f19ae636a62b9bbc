using Vexgrove.Engine.Core;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The fire ring (skills 4, 20 and 25): a hit every 0.2 s, the skill record's lifetime. Rings of 4 and
/// 20 follow the hero (4 one unit below it); the six free rings of 25 are flown out and back by the
/// caster, which breaks them up at the end (<see cref="PhaHuy"/>).
/// </summary>
#pragma warning disable CS8981 // the game\'s own name
public sealed class vongluaquanhnguoi : SkillEffect
{
    /// <summary>The skill id in the caster hero's slot 4.</summary>
    public int masoskill4;

    public override HitArea Area => HitArea.Blink;

    public override EffectEnding Ending => EffectEnding.OwnerTimed;

    public override bool LifetimeFromRecord => true;

    protected override void OnStarted() => masoskill4 = SkillOf(CasterHero(), 4);

    /// <summary>Breaks the ring up at once.</summary>
    public void PhaHuy()
    {
        if (this && !Removed) StartCoroutine(destroyVonglua(0f));
    }

    protected override void FixedUpdate()
    {
        var parent = transform.parent;
        if (RunRoom.InRoom)
        {
            if (Owned && masoskill4 != 25 && parent is not null) Follow(parent);
            if (!NhanVatAo) return;
        }
        if (masoskill4 == 25 || parent is null) return;
        Follow(parent);
    }

    private void Follow(Transform parent)
    {
        var p = parent.position;
        transform.position = new System.Numerics.Vector3(p.X, masoskill4 == 4 ? p.Y - 1f : p.Y, 0f);
    }
}
