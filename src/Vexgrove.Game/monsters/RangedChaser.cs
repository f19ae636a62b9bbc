// The archer's and the mage's walk and shot cycle: they walk like the other monsters (period 0.15 s)
// and, once the hero is nearer than 15 in the plane, start their shot animation. Its events stand the
// monster still (Batdauban), release the shot (Racungten) and end the shot (EnableChem), after which the
// next shot is locked for 2 s.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Monsters;

public abstract class RangedChaser : Chaser
{
    public const float Range = 15f;

    /// <summary>The arrow (archer) or the bolt of spell 1 (mage).</summary>
    public GameObject? Cungten;
    public bool Dangbancung;
    public bool CotheBan = true;

    protected override bool SearchAfterFirstFrame => false;
    protected override float SearchRetry => 0.02f;
    protected override float Period => 0.15f;
    protected override float Force => 0.225f;
    protected override float CounterPeriod => 1f;

    /// <summary>The share of its damage the monster deals by touch.</summary>
    protected abstract float ContactFactor { get; }

    protected override void Step(Vector3 dir)
    {
        if (!Dangbancung)
        {
            PushToward(dir, Force);
            anim?.SetInteger("Move_zombie", 1);
            Face(dir.X);
        }
        var d = Player!.transform.position - transform.position;
        if (!CotheBan || new Vector2(d.X, d.Y).Length() >= Range) return;
        CotheBan = false;
        anim?.SetTrigger("Attack_zombie");
    }

    public void Batdauban()
    {
        Dangbancung = true;
        CotheBan = false;
    }

    public abstract void Racungten();

    public void EnableChem()
    {
        Dangbancung = false;
        StartCoroutine(MokhoadanhCung());
    }

    private IEnumerator MokhoadanhCung()
    {
        yield return new WaitForSeconds(2f);
        CotheBan = true;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var hero = HeroOf(collision.collider);
        hero?.OnHit(ContactFactor * Damage, collision.collider);
    }

    /// <summary>
    /// Creates <paramref name="template"/> at the monster and flies it past the hero to twice the
    /// distance at 10 units a second, turned along its flight (<paramref name="turn"/> 180 for an
    /// arrow, 90 for the mage's bolt).
    /// </summary>
    protected DameCung? Shoot(GameObject template, float turn)
    {
        if (Player == null) return null;
        var s = new Vector2(transform.position.X, transform.position.Y);
        var h = new Vector2(Player.transform.position.X, Player.transform.position.Y);
        var e = h + (h - s);
        float c = VectorMath.Angle(new Vector2(10000f - s.X, 0f), s - e);
        float rot = turn == 180f ? (e.Y > s.Y ? 180f - c : 180f + c) : (e.Y > s.Y ? 90f - c : c + 90f);
        var shot = Instantiate(template, new Vector3(s, 0f), rot);
        var dc = shot.GetComponent<DameCung>();
        dc?.Dichuyen(shot, s, e, Vector2.Distance(s, e) / 10f);
        return dc;
    }
}
