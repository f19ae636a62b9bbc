using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The walking bomb: on touching the hero it starts its explosion; the explosion turns its box into a
/// trigger, and the hero inside takes its whole damage once, after which the bomb is gone.
/// </summary>
public sealed class CripBoomCS : Chaser
{
    public BoxCollider2D? BoxCollider2D;
    private bool _exploding;

    protected override bool SearchAfterFirstFrame => false;
    protected override float SearchRetry => 0.02f;
    protected override float Period => 0.1f;
    protected override float Force => 0.3f;
    protected override bool MirrorWhenRight => true;
    protected override float CounterPeriod => 0f;
    protected override bool Joins => false;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (_exploding || !collision.collider.CompareTag("Player")) return;
        _exploding = true;
        anim?.SetTrigger("BOOM");
        if (BoxCollider2D is not null) BoxCollider2D.enabled = false;
    }

    /// <summary>Event of the explosion: the box becomes the blast.</summary>
    public void Thietlap()
    {
        StopAllCoroutines();
        if (rb is not null) rb.velocity = System.Numerics.Vector2.Zero;
        if (BoxCollider2D is null) return;
        BoxCollider2D.isTrigger = true;
        BoxCollider2D.enabled = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var hero = HeroOf(other);
        if (hero is null) return;
        hero.OnHit(Damage, other);
        Destroy(gameObject);
    }

    /// <summary>Event at the end of the explosion.</summary>
    public void DestroyGame() => Destroy(gameObject);
}
