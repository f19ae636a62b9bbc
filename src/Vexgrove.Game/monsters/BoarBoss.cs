// The three boars share one body: idle, or a walk to a point near the hero that ends in an attack
// ("Attack"), whose clip faces the hero (xacdinhhuong), releases the boar's own attack (Racungten) and
// frees it (Mokhoadanh). Their touch hurts and pushes (40000). The knife boar drops a blade on the hero,
// the fire boar throws two orbs past it, the fist boar punches along the line to it.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Director;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

public abstract class BoarBoss : BossThink
{
    public GameObject? LuoiDao;

    protected override void OnArrive(string name)
    {
        anim?.SetInteger("Type", 0);
        anim?.SetTrigger("Attack");
    }

    public void xacdinhhuong()
    {
        if (Player == null || huonhdi is null) return;
        huonhdi.flipX = VectorMath.Normalized(Player.transform.position - transform.position).X > 0f;
    }

    public void Mokhoadanh() => Dangthaotac = false;

    /// <summary>Event of the attack clip: the boar's own attack.</summary>
    public abstract void Racungten();
}

/// <summary>The knife boar: a blade at the hero's feet.</summary>
public sealed class HeoDaoCS : BoarBoss
{
    // the blade is a hit area (its own class does nothing)
    protected internal override void TakeParts(BossParts p) => LuoiDao = p.Named("NhatChem");

    public override void Racungten()
    {
        Said("blade");
        if (Player != null && LuoiDao != null) Instantiate(LuoiDao, Player.transform.position, 0f);
    }
}

/// <summary>The fire boar: two orbs thrown through points near the hero, 2.5 times as far, at 18 a second.</summary>
public sealed class HeoLuaCS : BoarBoss
{
    // the orbs are enemy projectiles
    protected internal override void TakeParts(BossParts p) => LuoiDao = p.Named("QuaCauNULL");

    public override void Racungten()
    {
        Said("orbs");
        RaTiaSet();
        RaTiaSet();
    }

    public void RaTiaSet()
    {
        if (Player == null || LuoiDao == null) return;
        var s = new Vector2(transform.position.X, transform.position.Y);
        var c = GameRandom.insideUnitCircle;
        var t = new Vector2(Player.transform.position.X, Player.transform.position.Y) + 10f * c;
        var e = t + 1.5f * (t - s);
        Shoot(LuoiDao, s, e, Vector2.Distance(e, s) / 18f);
    }
}

/// <summary>The fist boar: a fist at its side, turned along the line to the hero.</summary>
public sealed class HeoNamDamCS : BoarBoss
{
    // the fist carries its knock box
    protected internal override void TakeParts(BossParts p) => LuoiDao = p.Fist();

    public override void Racungten()
    {
        Said("fist");
        if (Player == null || LuoiDao == null) return;
        var s = new Vector2(transform.position.X, transform.position.Y);
        var p = new Vector2(Player.transform.position.X, Player.transform.position.Y);
        var e = p + 1.5f * (p - s);
        float f = VectorMath.Angle(new Vector2(1f, 0f), s - e);
        Instantiate(LuoiDao, new Vector3(s, 0f), e.Y > s.Y ? 360f - f : f + 360f);
    }
}

/// <summary>The fist's hit box: while open, a hero entering takes the map-scaled fist damage (no spread) and a push of 200000.</summary>
public sealed class TrigerEnterKnockCS : Behaviour
{
    public float damage = 10f;
    public Info_Quai Info_Quai = new();
    public Collider2D? _Collider2D;

    protected override void Start()
    {
        _Collider2D ??= GetComponent<Collider2D>();
        if (_Collider2D is not null) _Collider2D.enabled = false;
    }

    public void Mokhoa()
    {
        _Collider2D ??= GetComponent<Collider2D>();
        if (_Collider2D is not null) _Collider2D.enabled = true;
    }

    public void Khoalai()
    {
        if (_Collider2D is not null) _Collider2D.enabled = false;
    }

    public void Destroysz() => Destroy(gameObject);

    /// <summary>2 x trunc((L x 0.31 + 1) x D) below map 300, trunc(((L mod 300) x 0.31 x 12 + 1) x D) from 300.</summary>
    public static float FistDamage(float d, int level)
    {
        if (level <= 299)
        {
            float f = level * 0.31f;
            f += 1f;
            return 2f * (int)(f * d);
        }
        float g = (level % 300) * 0.31f;
        g *= 12f;
        g += 1f;
        return (int)(g * d);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || other.gameObject.GetComponent<IDameable_Player>() is not { } hero) return;
        damage = FistDamage(Info_Quai.Damage, TaoQuai.Level_Load);
        var k = VectorMath.Normalized(other.transform.position - transform.position);
        hero.OnHit(damage, new Vector2(k.X, k.Y) * 200000f, other);
    }
}
