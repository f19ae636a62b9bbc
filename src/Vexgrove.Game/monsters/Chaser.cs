// The walk shared by the ordinary monsters: find the hero, then push the body toward it on a fixed
// period (not every frame, so a crowd costs little), count the monster's lifetime and keep its
// "settled" flag, which the run director reads to bring stragglers back. Each kind fixes its numbers
// (search, period, force, facing, counter, lifetime) and adds what it does on contact.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

public abstract class Chaser : Behaviour
{
    public float moveSpeed = 500f;
    public SpriteRenderer? huonhdi;
    public Animator? anim;
    public Rigidbody2D? rb;
    public GameObject? Player;
    /// <summary>Settled: false for 9 s after each join, then true (the director's straggler test reads it).</summary>
    public bool dathaynhanvat;
    /// <summary>Lifetime counter: 1 at the start, one more each counter period.</summary>
    public int thoigiantontai;

    protected IDameable_Zombie? Self;
    private bool _chasing;

    /// <summary>Look for the hero only after the first frame (else at once).</summary>
    protected virtual bool SearchAfterFirstFrame => true;
    protected virtual float SearchRetry => 0.2f;
    protected virtual float Period => 0.2f;
    protected virtual float Force => 0.25f;
    /// <summary>Mirrored when the hero is to the right (else when it is not).</summary>
    protected virtual bool MirrorWhenRight => false;
    /// <summary>Seconds per lifetime count; 0 for none.</summary>
    protected virtual float CounterPeriod => 8f;
    protected virtual bool Joins => true;
    /// <summary>Seconds until the monster leaves by itself; 0 for never.</summary>
    protected virtual float Lifetime => 90f;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        anim ??= GetComponent<Animator>();
        huonhdi ??= GetComponentInChildren<SpriteRenderer>();
        Self = GetComponent<IDameable_Zombie>();
        StartCoroutine(FinPlayer());
        if (CounterPeriod > 0f) StartCoroutine(voidthoigiantontai());
        if (Joins) StartCoroutine(Join());
        if (Lifetime > 0f) Destroy(gameObject, Lifetime);
    }

    private IEnumerator FinPlayer()
    {
        if (SearchAfterFirstFrame) yield return null;
        var wait = new WaitForSeconds(SearchRetry);
        while (Player == null)
        {
            var found = GameObject.FindGameObjectsWithTag("Player");
            if (found.Length > 0)
            {
                Player = found[^1];
                if (!_chasing)
                {
                    _chasing = true;
                    StartCoroutine(MovingZombie());
                }
                break;
            }
            yield return wait;
        }
    }

    private IEnumerator voidthoigiantontai()
    {
        var wait = new WaitForSeconds(CounterPeriod);
        while (true)
        {
            thoigiantontai += 1;
            yield return wait;
        }
    }

    private IEnumerator Join()
    {
        dathaynhanvat = false;
        yield return new WaitForSeconds(9f);
        dathaynhanvat = true;
    }

    /// <summary>Starts another join (the director calls it when it moves the monster back).</summary>
    public void hamJoin()
    {
        if (isActiveAndEnabled) StartCoroutine(Join());
        else dathaynhanvat = false;
    }

    private IEnumerator MovingZombie()
    {
        var wait = new WaitForSeconds(Period);
        while (true)
        {
            if (Player != null) Step(DirectionToHero());
            yield return wait;
        }
    }

    /// <summary>The unit vector to the hero in 3D (zero when on top of it).</summary>
    protected Vector3 DirectionToHero() => Player == null ? Vector3.Zero : VectorMath.Normalized(Player.transform.position - transform.position);

    /// <summary>One chase step: the push and the facing; kinds with more to do override it.</summary>
    protected virtual void Step(Vector3 dir)
    {
        PushToward(dir, Force);
        Face(dir.X);
    }

    protected void PushToward(Vector3 dir, float factor)
    {
        float speed = Self?.Speed ?? 1f;
        rb?.AddForce(new Vector2(dir.X, dir.Y) * moveSpeed * factor * speed);
    }

    protected void Face(float dx)
    {
        if (huonhdi is not null) huonhdi.flipX = MirrorWhenRight ? dx > 0f : dx <= 0f;
    }

    /// <summary>The hero's damage interface behind a collider tagged "Player", or null.</summary>
    protected static IDameable_Player? HeroOf(Collider2D c) =>
        c.CompareTag("Player") ? c.gameObject.GetComponent<IDameable_Player>() : null;

    protected float Damage => Self?.DamageZombie ?? 0f;
}
