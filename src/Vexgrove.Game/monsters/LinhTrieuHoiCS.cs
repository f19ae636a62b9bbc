using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Monsters;

/// <summary>A summoned soldier: a plain monster that pushes harder, hurts by 0.3 of its damage on touch and faces the other way.</summary>
public sealed class LinhTrieuHoiCS : Chaser
{
    public Hit_zombie? hamvitrichem;
    public bool chophepchem = true;

    protected override float Force => 0.3f;
    protected override bool MirrorWhenRight => true;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var hero = HeroOf(collision.collider);
        if (hero is null) return;
        hero.OnHit(0.3f * Damage, collision.collider);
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
