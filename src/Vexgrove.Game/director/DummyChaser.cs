using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Director;

/// <summary>A test monster: walks straight at the hero and, in reach, hits it once a second with a small push.</summary>
public sealed class DummyChaser : Behaviour
{
    public Transform? Target;
    public float Speed = 2.2f;
    public float Damage = 20f;
    public float Reach = 0.95f;
    public float HitEvery = 1f;
    public float Knock = 60f;
    private float _nextHit;
    private Rigidbody2D? _rb;
    private Engine.Rendering.SpriteRenderer? _body;

    protected override void Start()
    {
        _rb = GetComponent<Rigidbody2D>();
        _body = GetComponentInChildren<Engine.Rendering.SpriteRenderer>();
    }

    protected override void FixedUpdate()
    {
        if (Target == null || _rb is null) return;
        var p = transform.position;
        var t = Target.position;
        var d = new Vector2(t.X - p.X, t.Y - p.Y);
        float len = d.Length();
        if (len > 1e-4f) _rb.velocity = d / len * Speed;
        if (_body is not null && d.X != 0f) _body.flipX = d.X < 0f;
        if (len > Reach || Time.time < _nextHit) return;
        var hero = Target.gameObject.GetComponent<IDameable_Player>();
        var collider = Target.gameObject.GetComponent<Collider2D>();
        if (hero is null || collider is null || !hero.Targetable) return;
        _nextHit = Time.time + HitEvery;
        hero.OnHit(Damage, len > 1e-4f ? d / len * Knock : Vector2.Zero, collider);
    }
}
