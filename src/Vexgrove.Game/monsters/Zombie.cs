using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The plain monster: walks at the hero, hurts it by a tenth of its damage on each touch and then
/// swings (the attack animation opens and closes its melee box and re-arms the swing).
/// </summary>
public sealed class Zombie : Chaser
{
    public Hit_zombie? hamvitrichem;
    /// <summary>Armed: the next touch starts a swing.</summary>
    public bool chophepchem = true;
    /// <summary>Leaves the field 90 s after it started.</summary>
    public bool Bienmat = true;

    protected override float Lifetime => Bienmat ? 90f : 0f;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var hero = HeroOf(collision.collider);
        if (hero is null) return;
        hero.OnHit(0.1f * Damage, collision.collider);
        if (!chophepchem) return;
        chophepchem = false;
        anim?.SetTrigger("Attack_zombie");
    }

    public void attack_zombie() => hamvitrichem?.AttackRight();

    public void ketthuctancong_zombie() => hamvitrichem?.StopAttack();

    public void EnableChem()
    {
        chophepchem = true;
        anim?.SetInteger("Move_zombie", 1);
    }
}
