using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The giant: strolls about or charges through the hero to as far beyond; its standing clip fires a ring
/// of nine bullets, one a frame, toward points 40 degrees apart on the circle about the hero through
/// the point 60 left of it, each flying 7 s. Its touch hurts by its whole damage with a push of 40000.
/// </summary>
public sealed class KhongLoCS : BossThink
{
    protected internal override void TakeParts(BossParts p) => VienDan = p.Named("VienDan");

    public GameObject? VienDan;
    public float anglestialuavang;

    /// <summary>Event of the standing clip: the ring of nine.</summary>
    public void Attack()
    {
        var b = Me;
        StartCoroutine(TaoskillTialuavang(new Vector2(b.X - 60f, b.Y)));
    }

    public IEnumerator TaoskillTialuavang(Vector2 q0)
    {
        Said("ring");
        return OneAFrame(9, 40f, a => skillTialuavang(q0, a), a => anglestialuavang = a);
    }

    /// <summary>One ring bullet toward q0 turned clockwise about the hero by <paramref name="angle"/>, 7 s.</summary>
    public void skillTialuavang(Vector2 q0, float angle)
    {
        if (Player == null) return;
        var h = HeroNow;
        var q = Clockwise(new Vector3(q0, 0f), new Vector3(h, 0f), angle);
        var target = new Vector2(q.X, q.Y);
        Shoot(VienDan, Me, target, 7f, ScreenAngle(target, h));
    }

    public void Destroyz() => Destroy(gameObject);
}

/// <summary>
/// The blade boss: charges to a little beyond the hero, then its attack clip throws one blade at 20 a
/// second to 2.5 times as far as a point near the hero. Its touch hurts by its whole damage, push 40000.
/// </summary>
public sealed class BossMaoGaCS : BossThink
{
    protected internal override void TakeParts(BossParts p) => LuoiDao = p.Named("LuoiDao");

    public GameObject? LuoiDao;

    protected override void OnArrive(string name)
    {
        anim?.SetInteger("Type", 0);
        anim?.SetTrigger("Attack");
    }

    public void Racungten()
    {
        Said("blade");
        var b = Me;
        var p = HeroNow + GameRandom.insideUnitCircle * 5f;
        var t = p + 1.5f * (p - b);
        var d = t - b;
        Shoot(LuoiDao, b, t, d.Length() / 20f, MathF.Atan2(d.Y, d.X) * VectorMath.Rad2Deg);
    }

    public void xacdinhhuong() => FaceHero(unlessRight: true);

    public void Mokhoadanh() => Dangthaotac = false;
}
