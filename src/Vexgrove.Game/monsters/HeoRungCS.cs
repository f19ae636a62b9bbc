using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Monsters;

/// <summary>The boar a mage calls up: pushes harder than a plain monster and hurts by 0.3 of its damage on each touch.</summary>
public sealed class HeoRungCS : Chaser
{
    public bool chophepchem = true;

    protected override float Force => 0.3f;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var hero = HeroOf(collision.collider);
        hero?.OnHit(0.3f * Damage, collision.collider);
    }
}
