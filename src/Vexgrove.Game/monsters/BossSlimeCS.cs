using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The slime: scatters blood pellets round the hero every 3.5 s, runs to the oldest and bites it to heal
/// 500, or wanders, or slams (a push of 150000). The hero denies a heal by walking over a pellet. At
/// most 12 pellets lie about (the oldest goes first); they go with the slime.
/// </summary>
public sealed class BossSlimeCS : BossThink
{
    protected internal override void TakeParts(BossParts p)
    {
        VienMau = p.Pellet();
        p.Hit.Knocks = true;
        p.Hit.knockbackforce = 150000f;
        var can = p.Child<Can_Slime>("Bite", p.Radius + 0.6f);
        can.Character = p.Root;
        can.phamvichem = can.GetComponent<CircleCollider2D>();
        hamcan = can;
    }

    public const int MostPellets = 12;

    public GameObject? VienMau;
    public readonly List<GameObject> List_VienMau = [];
    /// <summary>The bite box that eats pellets.</summary>
    public Can_Slime? hamcan;

    protected override void OnHeroFound() => StartCoroutine(TaoVienMau());

    private IEnumerator TaoVienMau()
    {
        var wait = new WaitForSeconds(3.5f);
        while (true)
        {
            if (Player != null && VienMau != null)
            {
                CheckVienMau();
                while (List_VienMau.Count >= MostPellets)
                {
                    Destroy(List_VienMau[0]);
                    List_VienMau.RemoveAt(0);
                }
                var r = GameRandom.insideUnitCircle;
                var p = Player.transform.position;
                List_VienMau.Add(Instantiate(VienMau, new Vector3(p.X + 15f * r.X, p.Y + 15f * r.Y, p.Z), 0f));
            }
            yield return wait;
        }
    }

    /// <summary>Drops the eaten and trodden pellets; true when one remains.</summary>
    public bool CheckVienMau()
    {
        List_VienMau.RemoveAll(v => v == null);
        return List_VienMau.Count > 0;
    }

    public void Xoa() => CheckVienMau();

    protected override IEnumerator Special(string name)
    {
        if (name == "slam")
        {
            anim?.SetTrigger("Attack");
            yield break;
        }
        var u = GameRandom.insideUnitCircle * 20f;
        var b = transform.position;
        if (CheckVienMau())
        {
            var v = List_VienMau[0].transform.position;
            yield return Glide(new Vector3(v.X, v.Y - 2f, 0f), 30f, 2f, true, "bite");
        }
        else yield return Glide(b + new Vector3(u, 0f), 30f, 2f, false, "");
    }

    protected override void OnArrive(string name)
    {
        Said("bite");
        anim?.SetTrigger("Can");
    }

    public void batdaucan() => hamcan?.AttackRight();

    public void kethuccan() => hamcan?.StopAttack();

    /// <summary>Puts the boss on the hero's current position.</summary>
    public void Batdaudichchuyen()
    {
        if (Player != null) transform.position = Player.transform.position;
    }

    public override void EnableChem()
    {
        anim?.SetInteger("Type", 0);
        Dangthaotac = false;
    }

    protected override void OnDestroy()
    {
        foreach (var v in List_VienMau) if (v != null) Destroy(v);
        List_VienMau.Clear();
    }
}

/// <summary>The slime's bite box: eats one pellet a bite and heals the slime by 500.</summary>
public sealed class Can_Slime : Behaviour
{
    public bool vacham;
    public Collider2D? phamvichem;
    public GameObject? Character;

    protected override void Start()
    {
        phamvichem ??= GetComponent<Collider2D>();
        if (phamvichem is not null) phamvichem.enabled = false;
    }

    public void AttackRight()
    {
        phamvichem ??= GetComponent<Collider2D>();
        if (phamvichem is not null) phamvichem.enabled = true;
    }

    public void StopAttack()
    {
        if (phamvichem is not null) phamvichem.enabled = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("HoiMau_Slime") || phamvichem is not { enabled: true }) return;
        vacham = true;
        Destroy(other.gameObject);
        var self = Character?.GetComponent<IDameable_Zombie>();
        var c = Character?.GetComponent<Collider2D>();
        if (self is not null && c is not null) self.HoiMau(500, c);
        StopAttack();
    }
}

/// <summary>A blood pellet: the hero walking over it destroys it (and gains nothing).</summary>
public sealed class CucMauCS : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player")) Destroy(gameObject);
    }
}
