using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The wolf: runs, dashes and (most often) leaps at the hero in 0.6 s, then claws (a slowing mark), bites
/// (a mark whose hit heals it by 20000) or, the main wolf only, howls: TrieuHoi(19, 1) asks the director
/// for one more wolf. No touch damage.
/// </summary>
public sealed class BoNaoSoi_CS : BossThink
{
    protected internal override void TakeParts(BossParts p)
    {
        VetCao = p.Named("VetCao");
        VetCan = p.Named("VetCan");
        DiemNhamThach = p.Named("DiemNhamThach");
        // two howls: the same cry, low and lower
        AmThanhHu1 = p.Howl(0.7f);
        AmThanhHu2 = p.Howl(0.55f);
    }

    public bool chinhchu = true;

    public event Action<int, int>? TrieuHoi;

    public GameObject? VetCao;
    public GameObject? VetCan;
    public GameObject? DiemNhamThach;
    public AudioSource? AmThanhHu1;
    public AudioSource? AmThanhHu2;

    /// <summary>The attack after a move, by b = R(0, 10): 0 none, odd below 9 bite, 9 howl (main wolf), else claw.</summary>
    public static string AttackAfter(int b, bool main) => b switch
    {
        0 => "",
        9 => main ? "Hu" : "Cao",
        _ => b % 2 == 1 ? "CanHoiMau" : "Cao",
    };

    protected override void OnArrive(string name)
    {
        anim?.SetInteger("Type", 0);
        var attack = AttackAfter(GameRandom.Range(0, 10), chinhchu);
        if (attack.Length == 0) Dangthaotac = false;
        else anim?.SetTrigger(attack);
    }

    private float ToHeroAngle()
    {
        var d = HeroNow - Me;
        return MathF.Atan2(d.Y, d.X) * VectorMath.Rad2Deg;
    }

    public void RaVetCao()
    {
        Said("claw");
        if (VetCao != null) Instantiate(VetCao, new Vector3(Me, 0f), ToHeroAngle() + 205f);
    }

    public void RaVetCan()
    {
        Said("bite");
        if (VetCan == null) return;
        var mark = Instantiate(VetCan, new Vector3(Me, 0f), ToHeroAngle() + 180f);
        if (mark.GetComponent<VetCanSoiCS>() is { } bite) bite.CanTrung += HoiMau;
    }

    /// <summary>A bite hit: +20000 health (never past the maximum); nothing once the wolf is gone.</summary>
    public void HoiMau()
    {
        if (this == null) return;
        GetComponent<IDameable_Zombie>()?.HoiMau(20000, GetComponent<Vexgrove.Engine.Physics.Collider2D>()!);
    }

    public void HuGoiDongMinh()
    {
        Said("howl");
        (GameRandom.Range(1, 3) == 1 ? AmThanhHu1 : AmThanhHu2)?.Play();
        TrieuHoi?.Invoke(19, 1);
    }

    public void RaSkillOK()
    {
        if (DiemNhamThach != null) Instantiate(DiemNhamThach, transform.position, 0f);
    }

    public void xacdinhhuong() => FaceHero();

    public void Mokhoasuynghi() => Dangthaotac = false;

    public void Destroyz() => Destroy(gameObject);
}
