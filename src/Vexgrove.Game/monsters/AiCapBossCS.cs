using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The Egyptian boss: walks, dashes and lunges at the hero (0.6 s), and after a move may summon an orb
/// that streams runners across the hero's place for 8 s or drop a magic ring of 20 objects about itself;
/// the lunge's clip places a vortex that pulls the hero toward it. No touch damage.
/// </summary>
public class AiCapBossCS : BossThink
{
    /// <summary>The ring the boss throws (the bounty twin throws a ring of fire).</summary>
    protected virtual string RingTemplate => "VongPhepAiCap";

    protected internal override void TakeParts(BossParts p)
    {
        VongHut = p.Named("LocXoay");
        LuoiDao = p.Named(RingTemplate);
        QuaCauGoiLinh = p.Named("QuaCauGoiLinh");
    }

    public GameObject? VongHut;
    public GameObject? LuoiDao;
    public GameObject? QuaCauGoiLinh;

    protected override void OnArrive(string name)
    {
        anim?.SetInteger("Type", 0);
        switch (GameRandom.Range(0, 3))
        {
            case 1: anim?.SetTrigger("GoiLinh"); break;
            case 2: anim?.SetTrigger("NiemPhep"); break;
            default: Dangthaotac = false; break;
        }
    }

    /// <summary>The runners' damage base.</summary>
    protected virtual float SummonDamage => GetComponent<IDameable_Zombie>()?.DamageZombie ?? 0f;

    /// <summary>What a placed ring object is given (the offline boss gives nothing).</summary>
    protected virtual void OnRingObject(GameObject ring) { }

    private bool Mirrored => huonhdi?.flipX ?? false;

    public void RaSkillGoiLinh()
    {
        Said("runners");
        if (QuaCauGoiLinh == null || Player == null) return;
        var b = transform.position;
        var orb = Instantiate(QuaCauGoiLinh, new Vector3(b.X + (Mirrored ? 60f : -60f), b.Y, 0f), 0f);
        if (orb.GetComponent<GoiLinhAiCapCS>() is not { } o) return;
        o.Setvitri(Player.transform.position, SummonDamage);
        o.Banramuiten();
    }

    public void RaSkill() => StartCoroutine(VongPhepThuat());

    private IEnumerator VongPhepThuat()
    {
        Said("magic ring");
        var wait = new WaitForSeconds(0.1f);
        for (int i = 0; i < 20; i++)
        {
            if (i > 0) yield return wait;
            RaSkillOK();
        }
    }

    /// <summary>One ring object 1..49 units from the boss, 1..359 degrees clockwise.</summary>
    public void RaSkillOK()
    {
        int a = GameRandom.Range(1, 360), b = GameRandom.Range(1, 50);
        var p = transform.position;
        var at = Clockwise(new Vector3(p.X + b, p.Y, 0f), p with { Z = 0f }, a);
        if (LuoiDao != null) OnRingObject(Instantiate(LuoiDao, at, 0f));
    }

    public void RaSkillHut()
    {
        Said("vortex");
        var b = transform.position;
        if (VongHut != null) Instantiate(VongHut, new Vector3(b.X + (Mirrored ? 8f : -8f), b.Y, 0f), 0f);
    }

    public void xacdinhhuong() => FaceHero();

    public void Mokhoasuynghi() => Dangthaotac = false;

    public void Destroyz() => Destroy(gameObject);
}

/// <summary>
/// The bounty twin: the same boss, whose runners hit from 1.3 times and whose ring objects (fire-dart
/// emitters) from 0.8 times the bounty monster's damage. It writes "Type" 0 once right after it starts,
/// which lands after the pose of a first action drawn in that same start.
/// </summary>
public sealed class MoiAiCapBoss : AiCapBossCS
{
    protected override string RingTemplate => "VongLuaTruyNa";

    protected override void Start()
    {
        base.Start();
        anim?.SetInteger("Type", 0);
    }

    private float BountyDamage => GetComponent<DameAble_Zombie_Truyna_Bien>()?.DamageZombie ?? 0f;

    protected override float SummonDamage => 1.3f * BountyDamage;

    protected override void OnRingObject(GameObject ring)
    {
        if (ring.GetComponent<SkillVongCS>() is { } v) v.Dame = 0.8f * BountyDamage;
    }
}
