// The bosses' strikes and ground hit zones: one base that ignores everything but the hero, switches its
// collider by animation events and deals its damage; each member says how the damage is reckoned and
// what the hit does besides (move the hero, root or slow it, end the strike).
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Director;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

public abstract class BossHitZone : Behaviour
{
    /// <summary>Its template's data: Damage is the base of the hit.</summary>
    public Info_Quai Info_Quai = new();
    /// <summary>The base damage of the latest hit.</summary>
    public float damage = 10f;
    public Collider2D? Khung;

    /// <summary>The collider is off until the clip switches it on (false: on from the start).</summary>
    protected virtual bool StartsClosed => true;

    protected override void Start()
    {
        Khung ??= GetComponent<Collider2D>();
        if (StartsClosed && Khung is not null) Khung.enabled = false;
    }

    public void EnableSet()
    {
        Khung ??= GetComponent<Collider2D>();
        if (Khung is not null) Khung.enabled = true;
    }

    public void EnableSetFalse()
    {
        if (Khung is not null) Khung.enabled = false;
    }

    public void Destroyz() => Destroy(gameObject);

    public void Destroysz() => Destroy(gameObject);

    /// <summary>The damage dealt: trunc(R(0.8 d, d)) with d = trunc(Damage); stores the base in damage.</summary>
    protected virtual float Damage()
    {
        float d = (int)Info_Quai.Damage;
        damage = d;
        return (int)GameRandom.Range(d - 0.2f * d, d);
    }

    protected virtual void Before(Collider2D hero) { }

    protected virtual void After(Collider2D hero) { }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || other.gameObject.GetComponent<IDameable_Player>() is not { } hero) return;
        Before(other);
        hero.OnHit(Damage(), other);
        After(other);
    }
}

/// <summary>The lightning-area strike: moves the struck hero onto ViTri (the boss), then hurts; gone after 3 s.</summary>
public sealed class SetLamChamCS : BossHitZone
{
    public GameObject? ViTri;

    protected override void Start()
    {
        base.Start();
        Destroy(gameObject, 3f);
    }

    protected override void Before(Collider2D hero)
    {
        if (ViTri != null) hero.transform.position = ViTri.transform.position;
    }
}

/// <summary>The snowflake strike: roots the hero for 0.75 s after each hit.</summary>
public sealed class BongTuyetCS : BossHitZone
{
    protected override void After(Collider2D hero) => hero.gameObject.GetComponent<Move>()?.Khoadichuyen(0.75f);
}

/// <summary>The purple lightning strike: gone after its first hit.</summary>
public sealed class SkillSetTim : BossHitZone
{
    protected override void After(Collider2D hero) => Destroy(gameObject);
}

/// <summary>A lightning strike on the ground: slows the hero for 0.75 s; stays on until removed.</summary>
public sealed class SetTimCS : BossHitZone
{
    protected override void After(Collider2D hero) => hero.gameObject.GetComponent<Move>()?.LamCham(0.75f);
}

/// <summary>A ring of lightning about a point (the spinning cross's arms, the Egyptian boss's magic ring).</summary>
public sealed class BaoQuanhTiaDienCS : BossHitZone;

/// <summary>The eagle strike.</summary>
public sealed class DaiBangCS : BossHitZone;

/// <summary>A lava ball: always open, trunc(0.25 Damage) without spread, stays until its clip removes it.</summary>
public sealed class SkillNhamThachSoiCS : BossHitZone
{
    protected override bool StartsClosed => false;

    protected override float Damage() => damage = (int)(0.25f * Info_Quai.Damage);
}

/// <summary>The big boss's storm strike: map-scaled, spread 0.8..1, gone after its hit.</summary>
public sealed class SetBigBossCS : BossHitZone
{
    /// <summary>The strike's base at map <paramref name="level"/> for data damage <paramref name="d"/> (single precision).</summary>
    public static float StrikeBase(float d, int level)
    {
        if (level <= 299)
        {
            float f = level * 0.15f;
            f += 1f;
            return 0.5f * (int)(f * d);
        }
        float g = (level % 300) * 0.31f;
        g *= 9f;
        g += 1f;
        return (int)(g * d);
    }

    protected override float Damage()
    {
        float b = StrikeBase(Info_Quai.Damage, TaoQuai.Level_Load);
        damage = b;
        return (int)GameRandom.Range(0.8f * b, b);
    }

    protected override void After(Collider2D hero) => Destroy(gameObject);
}

/// <summary>The small fire dart: the damage its creator set, else trunc(Damage); no spread, stays on.</summary>
public sealed class SkillLuaMINI : BossHitZone
{
    public bool DaSet;

    protected override bool StartsClosed => false;

    public void SetDame(float _Damage)
    {
        damage = _Damage;
        DaSet = true;
    }

    protected override float Damage() => DaSet ? damage : damage = (int)Info_Quai.Damage;
}

/// <summary>
/// A wolf's claw or bite mark: off until its clip opens it, trunc(0.25 D) without spread, then off again
/// (one hit per opening). The claw slows the hero for 0.5 s; the bite tells its wolf, which heals.
/// </summary>
public sealed class VetCaoSoiCS : BossHitZone
{
    protected override float Damage() => damage = (int)(0.25f * Info_Quai.Damage);

    protected override void After(Collider2D hero)
    {
        hero.gameObject.GetComponent<Move>()?.LamCham(0.5f);
        EnableSetFalse();
    }

    public void Mokhoa() => EnableSet();

    public void Khoalai() => EnableSetFalse();
}

public sealed class VetCanSoiCS : BossHitZone
{
    public event Action? CanTrung;

    protected override float Damage() => damage = (int)(0.25f * Info_Quai.Damage);

    protected override void After(Collider2D hero)
    {
        CanTrung?.Invoke();
        EnableSetFalse();
    }

    public void Mokhoa() => EnableSet();

    public void Khoalai() => EnableSetFalse();
}

/// <summary>
/// The Egyptian boss's runner: runs level through the hero's old x to the mirror point beyond it in
/// 2.2 d / 25 s and is gone; the hero it runs into takes trunc(R(1.2 Dame, 2 Dame)).
/// </summary>
public sealed class DiChuyenLinhAiCapCS : BossHitZone
{
    public Vector3 ViTri;
    public float Dame;
    public SpriteRenderer? huonhdi;

    protected override bool StartsClosed => false;

    public void Setvitri(Vector3 Toado, float sodame)
    {
        ViTri = Toado;
        Dame = sodame;
    }

    public void Dichuyen() => StartCoroutine(Run());

    private System.Collections.IEnumerator Run()
    {
        var s = transform.position;
        var e = new Vector3(2f * ViTri.X - s.X, s.Y, 0f);
        float time = 2.2f * Vector3.Distance(s, e) / 25f;
        if (huonhdi is not null) huonhdi.flipX = VectorMath.Normalized(e - s).X > 0f;
        float t = 0f;
        while (t < 1f)
        {
            transform.position = VectorMath.Lerp(s, e, t);
            yield return null;
            t += time > 0f ? Time.deltaTime / time : 1f;
        }
        Destroy(gameObject);
    }

    protected override float Damage()
    {
        damage = 2f * Dame;
        return (int)GameRandom.Range(0.6f * 2f * Dame, 2f * Dame);
    }
}
