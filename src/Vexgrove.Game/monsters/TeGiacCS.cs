using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The rhino: moves near the hero or charges straight through its position (as far beyond as it
/// started), then may gore ("Dam": a slash and fire) or, after a charge, butt ("Huc": a thrown fist and
/// a knock-back box of 200000). Its touch hurts by 0.2 of its damage with a push of 40000.
/// </summary>
public sealed class TeGiacCS : BossThink
{
    protected internal override void TakeParts(BossParts p)
    {
        Info_Quaiz = p.Info();
        NamDam = p.Named("NamDam");
        LuaPRO = p.Named("LuaPRO");
        NhatChem = p.Named("NhatChem");
        var k = p.Child<KnockTeGiacCS>("Knock", p.Radius + 1.2f);
        k.Info_Quai = p.Info();
        k._Collider2D = k.GetComponent<CircleCollider2D>();
        Knock = k;
    }

    public Info_Quai Info_Quaiz = new();
    public GameObject? NamDam;
    public GameObject? LuaPRO;
    public GameObject? NhatChem;
    public KnockTeGiacCS? Knock;

    protected override float SpeedFactor => Info_Quaiz.speed_zom > 0f ? Info_Quaiz.speed_zom : 1f;

    protected override void OnArrive(string name)
    {
        anim?.SetInteger("Type", 0);
        if (GameRandom.Range(0, 2) == 1)
        {
            Said("Dam");
            anim?.SetTrigger("Dam");
        }
        else if (name == "chase")
        {
            Said("Huc");
            anim?.SetTrigger("Huc");
        }
        else Dangthaotac = false;
    }

    public void xacdinhhuong()
    {
        if (Player == null || huonhdi is null) return;
        huonhdi.flipX = VectorMath.Normalized(Player.transform.position - transform.position).X > 0f;
    }

    public void Mokhoadanh() => Dangthaotac = false;

    public void TaoLuaPro()
    {
        if (LuaPRO != null) Instantiate(LuaPRO, transform.position, 0f);
    }

    public void RaNhatChem()
    {
        if (NhatChem != null) Instantiate(NhatChem, new Vector3(transform.position.X, transform.position.Y, 0f), AimAngle());
    }

    public void Racungten()
    {
        if (NamDam != null) Instantiate(NamDam, new Vector3(transform.position.X, transform.position.Y, 0f), AimAngle() + 180f);
    }

    public void MokhoaKnock() => Knock?.Mokhoa();

    public void KhoalaiKnock() => Knock?.Khoalai();

    /// <summary>The direction angle of Q - B, Q = H + 1.5 (H - B), measured with the arc cosine the steering reads it with.</summary>
    public float AimAngle()
    {
        if (Player == null) return 0f;
        var b = new Vector2(transform.position.X, transform.position.Y);
        var h = new Vector2(Player.transform.position.X, Player.transform.position.Y);
        var q = h + 1.5f * (h - b);
        float a = VectorMath.Angle(new Vector2(1f, 0f), b - q);
        return q.Y > b.Y ? 180f - a : a + 180f;
    }
}

/// <summary>The rhino's knock-back box: while open, a hero entering takes a quarter of the asset's damage (unscaled) and a push of 200000.</summary>
public sealed class KnockTeGiacCS : Behaviour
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

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || other.gameObject.GetComponent<IDameable_Player>() is not { } hero) return;
        var k = VectorMath.Normalized(other.transform.position - transform.position);
        damage = (int)(0.25f * Info_Quai.Damage);
        hero.OnHit(damage, new Vector2(k.X, k.Y) * 200000f, other);
    }
}
