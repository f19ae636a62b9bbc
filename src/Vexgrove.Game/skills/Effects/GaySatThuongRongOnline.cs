using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Realtime;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The damage of the pet dragon's fire breath: the breath reports what it touches and this applies
/// the family's room rules at a third of the base: heroes (only a remote owner's breath, not in the
/// defence room, not between guild mates under free rules), offline monsters (offline or the owner's
/// breath, on the dragon owner's damage) and online monsters (the owner's breath only, on the owner's damage).
/// </summary>
public sealed class GaySatThuongRongOnline : SkillEffect
{
    public const float Factor = 0.33f;

    public override int FactorSlot => 0;

    protected override void OnStarted() => hesodame = Factor;

    // The breath calls the hits itself; its own contacts do nothing.
    protected override void OnTriggerEnter2D(Collider2D other) { }

    public void GaySatThuongPlayer(Collider2D collision)
    {
        hesodame = Factor;
        if (collision.tag == "Player") HitPlayer(collision);
    }

    public void GaySatThuongZombie(Collider2D collision, Collider2D PlayerColider)
    {
        if (!(Local || Owned)) return;
        this.PlayerColider = PlayerColider;
        HitMonster(collision, EffectTarget.Zombie);
    }

    /// <summary>An online monster: hit by the owner's breath only (every copy hitting it would multiply the damage by the players in the room).</summary>
    public void GaySatThuongZombieOnline(Collider2D collision)
    {
        if (Local || Owned) HitOnline(collision);
    }

    /// <summary>Asks for removal: offline at once, in a room only the owner asks everyone.</summary>
    public void PhaHuy()
    {
        if (Local) DeafectedKill();
        else if (Owned) networkView?.RPC(nameof(DeafectedKill), RpcTarget.AllBuffered);
    }
}
