using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The dasher: walks at the hero and, once nearer than 8, widens its trigger and dashes with a strong
/// push, walking again 4 s later. Anything of the hero entering its trigger takes five times its damage.
/// </summary>
public sealed class Zombie_Ninja : Chaser
{
    public CircleCollider2D? Collider2DGame;
    public bool Dangbancung;
    public bool CotheBan = true;

    protected override bool SearchAfterFirstFrame => false;
    protected override float SearchRetry => 0.02f;
    protected override float Period => 0.15f;
    protected override float Force => 0.225f;
    protected override float CounterPeriod => 1f;

    protected override void Step(Vector3 dir)
    {
        if (Dangbancung) return;
        PushToward(dir, Force);
        anim?.SetInteger("Move_zombie", 1);
        Face(dir.X);
        var d = Player!.transform.position - transform.position;
        if (new Vector2(d.X, d.Y).Length() >= 8f) return;
        if (Collider2DGame is not null) Collider2DGame.radius = 0.9f;
        Dangbancung = true;
        anim?.SetInteger("Move_zombie", 2);
        PushToward(dir, 15f);
        StartCoroutine(MokhoadanhCung());
    }

    private IEnumerator MokhoadanhCung()
    {
        yield return new WaitForSeconds(4f);
        Dangbancung = false;
        if (Collider2DGame is not null) Collider2DGame.radius = 0.3f;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var hero = HeroOf(other);
        hero?.OnHit(5f * Damage, other);
    }
}
