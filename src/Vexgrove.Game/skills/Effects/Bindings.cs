using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// A binding that lands on a point (skills 31 and 28): its animation strikes and removes it; a hero it
/// hits is rooted or slowed 1 s (a remote copy's status before the hit, a bot-cast one after), a bot
/// after the hit; monsters are only hurt.
/// </summary>
public abstract class Binding : SkillEffect
{
    public const float Seconds = 1f;

    public override int FactorSlot => 1;

    /// <summary>Roots (true) or slows (false).</summary>
    protected abstract bool Roots { get; }

    protected override void BeforeHit(EffectTarget target, Collider2D touched)
    {
        if (target == EffectTarget.Player && !NhanVatAo) OnHero(touched);
    }

    protected override void AfterHit(EffectTarget target, Collider2D touched)
    {
        if (target == EffectTarget.Player && NhanVatAo) OnHero(touched);
        else if (target == EffectTarget.Bot && BotMove(touched) is { } bot)
        {
            if (Roots) bot.Khoadichuyen(Seconds);
            else bot.LamCham(Seconds);
        }
    }

    private void OnHero(Collider2D touched)
    {
        if (HeroMove(touched) is not { } move) return;
        if (Roots) move.Khoadichuyen(Seconds);
        else move.LamCham(Seconds);
    }
}

/// <summary>The rooting binding (skill 31): its hit area starts as the template has it (on).</summary>
public sealed class TroiChanCS : Binding
{
    protected override bool Roots => true;
}

/// <summary>The slowing binding (skill 28): off until its animation's AttackBoom.</summary>
public sealed class TroichemxanhCS : Binding
{
    public override HitArea Area => HitArea.Animation;

    protected override bool Roots => false;
}
