using System.Numerics;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// A strike whose hit box sits to one side of its centre and that the caster turns left or right:
/// the sprite <see cref="huonhdi"/> mirrors on a true facing and the box's x offset takes the sign the
/// member gives (the stabs put it on the left for true, the shadow kick on the right).
/// </summary>
public abstract class FacedStrike : SkillEffect
{
    public SpriteRenderer? huonhdi;

    /// <summary>The sign of the hit box's x offset for a true facing.</summary>
    protected abstract float SignWhenTrue { get; }

    public override void SetHuong(bool huong)
    {
        huonhdi ??= GetComponent<SpriteRenderer>();
        if (huonhdi is not null) huonhdi.flipX = huong;
        phamvichem ??= GetComponent<Collider2D>();
        if (phamvichem is null) return;
        var o = phamvichem.offset;
        float x = MathF.Abs(o.X) * (huong ? SignWhenTrue : -SignWhenTrue);
        phamvichem.offset = new Vector2(x, o.Y);
    }
}

/// <summary>
/// The rapid stabs (skill 32): off, then on and off every 0.04 s (a hit every 0.08 s, the first
/// 0.04 s after the start), armour-piercing on heroes, removed by the animation.
/// </summary>
public sealed class DamLienTucCS : FacedStrike
{
    public override HitArea Area => HitArea.BlinkOffFirst;

    public override float BlinkSeconds => 0.04f;

    protected override bool PiercesArmour => true;

    protected override float SignWhenTrue => -1f;
}

/// <summary>
/// The pirate bomb (skill 34): its animation switches the hit area until it calls KhoiDong, which
/// starts the 0.04 s switching of the stabs; armour-piercing on heroes, removed by the animation.
/// </summary>
public sealed class BoomHaiTacCS : FacedStrike
{
    public override HitArea Area => HitArea.Animation;

    public override float BlinkSeconds => 0.04f;

    protected override bool PiercesArmour => true;

    protected override float SignWhenTrue => -1f;

    public override void KhoiDong() => StartBlink(false);
}

/// <summary>
/// The shadow kick (skill 29): a hard push (99999), its hit box switched by the animation; a copy of
/// another player's kick that has hit players 8 times closes its box at each further player hit.
/// </summary>
public sealed class VoAnhCuocCS : FacedStrike
{
    /// <summary>Hits on players dealt by this copy of another player's kick.</summary>
    public int dem;

    public VoAnhCuocCS() => knockbackforce = 99999f;

    public override HitArea Area => HitArea.Animation;

    protected override float SignWhenTrue => 1f;

    protected override void OnStarted() => dem = 0;

    protected override void AfterHit(EffectTarget target, Collider2D touched)
    {
        if (target != EffectTarget.Player || NhanVatAo) return;
        dem++;
        if (dem >= 8) StopAttack();
    }
}
