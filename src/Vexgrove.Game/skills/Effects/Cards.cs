// The skill cards' effects: the meteor shower, the whirlwind of flying cards, the fire ray and the
// night ball, and the bandit's bullet. They are local objects (never networked, no bot variant) and
// hurt only offline monsters ("Zombie"): a roll on the casting hero's damage times the card record's
// factor, read at every hit.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>A card effect: the casting hero's object and the card's record.</summary>
public interface ICardEffect
{
    void SetPlayer(GameObject obj);
}

/// <summary>A hit object of a card: hurts the monsters entering its collider; animation events switch it and end it.</summary>
public abstract class CardHit : SkillEffect, ICardEffect
{
    /// <summary>The card's record: its Skill_Dame is the factor.</summary>
    public Offline_SkillSO? Offline_SkillSOz;
    /// <summary>The casting hero's object; without one the hits are not applied.</summary>
    public GameObject? Player;

    public override int FactorSlot => 0;

    protected override bool LocalOnly => true;

    public override string EndEvent => nameof(Deafected);

    public void SetPlayer(GameObject obj) => Player = obj;

    /// <summary>Animation event: the hit collider on.</summary>
    public void MoColider() => AttackBoom();

    /// <summary>Animation event: the hit collider off.</summary>
    public void KhoaColider() => StopAttack();

    /// <summary>Animation event: removes the object.</summary>
    public void Deafected() => Remove();

    /// <summary>The casting hero's damage, or null without a hero.</summary>
    protected float? HeroDamage()
    {
        if (!Player) return null;
        var d = Player!.GetComponent<Dameable_Character>();
        var c = d?.Physiccolider ?? Player.GetComponent<Collider2D>();
        var hero = c ? c!.GetComponent<IDameable_Player>() : Player.GetComponent<IDameable_Player>();
        return hero?.DamagePlayer;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Removed || !other || other.tag != "Zombie") return;
        if (other.GetComponent<IDameable_Zombie>() is not { } z || HeroDamage() is not { } h) return;
        hesodame = Offline_SkillSOz?.Skill_Dame ?? 0f;
        float d = Roll(h * hesodame);
        z.OnHit(d, other);
        Tell(other, d, false, null);
    }

    /// <summary>Flies in a straight line from the first point to the second in <paramref name="times"/> seconds, then goes.</summary>
    public void Dichuyen(float Diemdau_x, float Diemdau_y, float Diemcuoi_x, float Diemcuoi_y, float times) =>
        StartCoroutine(Move(new Vector3(Diemdau_x, Diemdau_y, 0f), new Vector3(Diemcuoi_x, Diemcuoi_y, 0f), times));

    private IEnumerator Move(Vector3 begin, Vector3 end, float times)
    {
        float t = 0f;
        while (t < 1f)
        {
            transform.position = begin + (end - begin) * Math.Clamp(t, 0f, 1f);
            yield return null;
            t += Time.deltaTime / times;
        }
        transform.position = end;
        Remove();
    }
}

/// <summary>One meteor of the shower: its animation opens the collider as it lands and removes it.</summary>
public sealed class ThaThienThachCS : CardHit
{
    public override HitArea Area => HitArea.Animation;
}

/// <summary>One flying card of the whirlwind: its collider is on; it flies 40 out and goes on arrival.</summary>
public sealed class MuiTenTheCS : CardHit
{
    public override EffectEnding Ending => EffectEnding.SoaOnRequest;

    public override string EndEvent => "";
}

/// <summary>The night ball (card 4): its animation switches the collider, plays the sound and removes it.</summary>
public sealed class TheCauBongDemCS : CardHit
{
    public AudioSource? _AudioSource;

    public override HitArea Area => HitArea.Animation;

    /// <summary>Animation event: the ball's sound.</summary>
    public void PhatAmThanh() => _AudioSource?.Play();
}

/// <summary>The fire ray (card 2): its animation switches the collider and removes it, at the latest after 12 s.</summary>
public sealed class TiaLuaTheCS : CardHit
{
    public const float MaxLife = 12f;

    public override HitArea Area => HitArea.Animation;

    protected override void OnStarted() => StartCoroutine(Expire());

    private IEnumerator Expire()
    {
        yield return new WaitForSeconds(MaxLife);
        Remove();
    }
}

/// <summary>
/// The whirlwind of flying cards (card 1): for 12 s it sends a card every 0.05 s from its centre to a
/// point 40 away in a random direction; monsters touching the whirlwind itself are pulled toward its
/// centre and lose no health.
/// </summary>
public sealed class GoiTheBaiLocXoay : CardHit
{
    public const float Life = 12f;
    public const float Every = 0.05f;
    public const float Distance = 40f;
    public const float FlightSeconds = 1.2f;
    public const float Pull = 30000f;

    /// <summary>The flying card's template.</summary>
    public GameObject? MuiTen;

    public override EffectEnding Ending => EffectEnding.SoaOnRequest;

    public override string EndEvent => "";

    /// <summary>Raised for every card sent (tests and the bench count them).</summary>
    public static event Action<GoiTheBaiLocXoay, GameObject>? Sent;

    protected override void OnStarted()
    {
        StartCoroutine(BanraMuiTen());
        StartCoroutine(Expire());
    }

    private IEnumerator Expire()
    {
        yield return new WaitForSeconds(Life);
        Remove();
    }

    /// <summary>Animation event: one more sending routine.</summary>
    public void Banramuiten() => StartCoroutine(BanraMuiTen());

    public IEnumerator BanraMuiTen()
    {
        var wait = new WaitForSeconds(Every);
        while (this && !Removed)
        {
            Racungten();
            yield return wait;
        }
    }

    public void Racungten()
    {
        var p = transform.position;
        skillMuiTen(p.X + Distance, p.Y);
    }

    /// <summary>Sends one card from the centre toward (px, py) turned about the centre by a random whole angle.</summary>
    public void skillMuiTen(float Diemcuoi_x, float Diemcuoi_y)
    {
        if (MuiTen is null) return;
        var c = transform.position;
        var marker = TaoKill.Turned(new Vector2(Diemcuoi_x, Diemcuoi_y), new Vector2(c.X, c.Y), GameRandom.Range(0, 360));
        var card = EngineObject.Instantiate(MuiTen, c, 0f);
        float angle = MathF.Atan2(marker.Y - c.Y, marker.X - c.X) * 180f / MathF.PI;
        card.transform.rotationZ = angle - 90f;
        if (card.GetComponent<MuiTenTheCS>() is { } m)
        {
            m.Offline_SkillSOz ??= Offline_SkillSOz;
            if (Player) m.SetPlayer(Player!);
            m.Dichuyen(c.X, c.Y, marker.X, marker.Y, FlightSeconds);
        }
        Sent?.Invoke(this, card);
    }

    /// <summary>Animation events: the whirlwind's own collider.</summary>
    public void BatColider() => AttackBoom();

    public void TatColider() => StopAttack();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Removed || !other || other.tag != "Zombie") return;
        var knock = Direction(other.transform.position, transform.position) * (Pull * Time.deltaTime);
        if (other.GetComponent<IDameable_Zombie>() is not { } z) return;
        z.OnHit(0f, knock, other);
        Tell(other, 0f, false, knock);
    }
}

/// <summary>
/// The meteor shower (card 0): for 12 s a meteor every 0.08 s at a random point within 15 of the drop
/// point; meteors already made live on after the shower is gone.
/// </summary>
public sealed class GoiQuaCauThienThach : Behaviour, ICardEffect
{
    public const float Life = 12f;
    public const float Every = 0.08f;
    public const float Radius = 15f;

    /// <summary>The meteor's template.</summary>
    public GameObject? ThienThach;
    public GameObject? Player;
    public Offline_SkillSO? Offline_SkillSOz;
    private bool _gone;

    /// <summary>Raised for every meteor made (tests and the bench count them).</summary>
    public static event Action<GoiQuaCauThienThach, GameObject>? Made;

    public void SetPlayer(GameObject obj) => Player = obj;

    protected override void Start()
    {
        StartCoroutine(BanraMuiTen());
        StartCoroutine(Expire());
    }

    private IEnumerator Expire()
    {
        yield return new WaitForSeconds(Life);
        _gone = true;
        Destroy(gameObject);
    }

    /// <summary>Animation event: one more spawning routine.</summary>
    public void Banramuiten() => StartCoroutine(BanraMuiTen());

    public IEnumerator BanraMuiTen()
    {
        var wait = new WaitForSeconds(Every);
        while (this && !_gone)
        {
            Racungten();
            yield return wait;
        }
    }

    public void Racungten()
    {
        if (ThienThach is null) return;
        var p = transform.position;
        var o = GameRandom.insideUnitCircle * Radius;
        var meteor = EngineObject.Instantiate(ThienThach, new Vector3(p.X + o.X, p.Y + o.Y, p.Z), 0f);
        if (meteor.GetComponent<ThaThienThachCS>() is { } m)
        {
            m.Offline_SkillSOz ??= Offline_SkillSOz;
            if (Player) m.SetPlayer(Player!);
        }
        Made?.Invoke(this, meteor);
    }
}

/// <summary>
/// The bandit's bullet: flown by the bandit with a scatter of up to 2, it hits the first offline
/// monster for a tenth of the hero's damage, rolled, and goes; otherwise it goes after its flight.
/// </summary>
public sealed class DameDanCS : SkillEffect
{
    /// <summary>Current spin step in degrees.</summary>
    public float rotate;

    public override int FactorSlot => 0;

    protected override bool LocalOnly => true;

    public override EffectEnding Ending => EffectEnding.SoaOnRequest;

    public override string EndEvent => "";

    public void Dichuyen(GameObject skill, float Diemdau_x, float Diemdau_y, float Diemcuoi_x, float Diemcuoi_y, float times)
    {
        thoigiantontai = times;
        DeafectedKill();
        StartCoroutine(Move(skill, new Vector3(Diemdau_x, Diemdau_y, 0f), new Vector3(Diemcuoi_x, Diemcuoi_y, 0f), times));
    }

    private static IEnumerator Move(GameObject skill, Vector3 begin, Vector3 end, float times)
    {
        var s = GameRandom.insideUnitCircle * 2f;
        var o = new Vector3(s.X, s.Y, 0f);
        var d = end - begin;
        skill.transform.rotationZ = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 180f;
        float t = 0f;
        while (t < 1f)
        {
            if (!skill) yield break;
            skill.transform.position = begin + (end + o - begin) * Math.Clamp(t, 0f, 1f);
            yield return null;
            t += Time.deltaTime / times;
        }
    }

    /// <summary>Animation event: starts the spin that speeds up.</summary>
    public void EnableRoate() => StartCoroutine(Roate());

    private IEnumerator Roate()
    {
        var wait = new WaitForSeconds(0.04f);
        while (this)
        {
            rotate += 2f;
            transform.Rotate(0f, 0f, -rotate);
            yield return wait;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Removed || !other || other.tag != "Zombie") return;
        if (other.GetComponent<IDameable_Zombie>() is not { } z) return;
        float d = Roll(LocalHeroDamage() * 0.1f);
        z.OnHit(d, other);
        Tell(other, d, false, null);
        RemoveHere();
    }
}
