/*
 * Moves a chaser towards Target in each physics step and lands a timed hit on the hero within
 * Reach; taking damage is a separate path that ends in Health. The OnHit overloads report the
 * damage and go through Take to the Health setter, the one place where death is decided, so a
 * direct write of 0 to Health kills the same way. Target has to be set from outside, and MaxHealth
 * before Start runs, because Start fills the health from it.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Director;

/// <summary>
/// A test monster: walks straight at the hero and, in reach, hits it once a second with a small push.
/// It takes hits like a monster and dies as a generic one: the kill events with its experience value,
/// then it is gone.
/// </summary>
public sealed class DummyChaser : Behaviour, IDameable_Zombie
{
    public Transform? Target;
    public float Speed = 2.2f;
    public float Damage = 20f;
    public float Reach = 0.95f;
    public float HitEvery = 1f;
    public float Knock = 60f;
    public float MaxHealth = 5f;
    public int Experience = 1;
    private float _health = 5f;
    private bool _dead;
    private float _nextHit;
    private Rigidbody2D? _rb;
    private Engine.Rendering.SpriteRenderer? _body;

    float IDameable_Zombie.Speed { get => Speed; set => Speed = value; }
    public float MaxHealh_Zom { get => MaxHealth; set => MaxHealth = value; }
    public float DamageZombie { get => Damage; set => Damage = value; }
    public float Tilecrit_Zombie { get; set; }
    public bool Targetable { get; set; } = true;

    public float Health
    {
        get => _health;
        set
        {
            _health = MathF.Min(value, MaxHealth);
            if (_health > 0f || _dead) return;
            // Set before the events go out, so a handler that writes Health again cannot raise the
            // kill events a second time.
            _dead = true;
            CharacterEvent.Raisetaovienexp(gameObject, 0, Experience);
            CharacterEvent.Raiserottrangbi(gameObject, 0);
            Destroy(gameObject);
        }
    }

    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit)
    {
        if (Crit) CharacterEvent.RaisecharacterDamagedCrit(collision.gameObject, damage);
        else CharacterEvent.RaisecharacterDamaged(collision.gameObject, damage);
        Take(damage, knock);
    }

    public void OnHit(float damage, Vector2 knock, Collider2D collision)
    {
        // A hit of 0 damage raises no event here but can still push.
        if (damage > 0f) CharacterEvent.RaisecharacterDamaged(collision.gameObject, damage);
        Take(damage, knock);
    }

    public void OnHit(float damage, Collider2D collision)
    {
        CharacterEvent.RaisecharacterDamaged(collision.gameObject, damage);
        Take(damage, Vector2.Zero);
    }

    public void HoiMau(int somauhoi, Collider2D collision)
    {
        CharacterEvent.RaisecharacterHealed(collision.gameObject, somauhoi);
        // Goes through the setter, so healing stops at MaxHealth: 4 + 3 with a maximum of 5 gives
        // 5.
        Health += somauhoi;
    }

    public void SetHealthBOSSz(HelthBOSS HelthBOSSx) { }

    private void Take(float damage, Vector2 knock)
    {
        if (_dead) return;
        Health -= damage;
        // Only a survivor is pushed: at health 5, a hit of 3 leaves 2 and pushes, a hit of 5 kills
        // and does not. The lookup covers a hit that lands before Start has stored the body.
        if (!_dead && knock != Vector2.Zero) (_rb ?? GetComponent<Rigidbody2D>())?.AddForce(knock);
    }

    protected override void Start()
    {
        _health = MaxHealth;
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
        // Returns before _nextHit moves, so a hero that was untargetable is hit in the first step
        // in reach once it can be targeted again.
        if (hero is null || collider is null || !hero.Targetable) return;
        _nextHit = Time.time + HitEvery;
        hero.OnHit(Damage, len > 1e-4f ? d / len * Knock : Vector2.Zero, collider);
    }
}
