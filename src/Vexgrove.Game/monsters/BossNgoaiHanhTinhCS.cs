using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The alien: glides near the hero, then its attack clip fires a fan of three bullets 15 degrees apart
/// toward three times the hero's distance and sprays a ring of eighteen, one a frame, 20 degrees apart.
/// Its touch hurts by its whole damage with a push of 40000.
/// </summary>
public sealed class BossNgoaiHanhTinhCS : BossThink
{
    protected internal override void TakeParts(BossParts p) => LuoiDao = p.Named("VienDan");

    public GameObject? LuoiDao;
    public float anglestialuavang;
    public float anglestialuavangafter = -15f;

    protected override void OnArrive(string name)
    {
        anim?.SetInteger("Type", 0);
        anim?.SetTrigger("Attack");
    }

    /// <summary>Event: the ring of eighteen about the boss through the point 60 left of it.</summary>
    public void Racungten1()
    {
        var b = Me;
        StartCoroutine(TaoskillTialuavang(new Vector2(b.X - 60f, b.Y)));
    }

    public IEnumerator TaoskillTialuavang(Vector2 q0)
    {
        Said("ring");
        return OneAFrame(18, 20f, a => skillTialuavang(q0, a), a => anglestialuavang = a);
    }

    /// <summary>One ring bullet toward q0 turned clockwise about the boss by <paramref name="angle"/>, from the muzzle, 7 s.</summary>
    public void skillTialuavang(Vector2 q0, float angle)
    {
        var q3 = Clockwise(new Vector3(q0, 0f), transform.position with { Z = 0f }, angle);
        var q = new Vector2(q3.X, q3.Y);
        var b = Me;
        bool flipped = huonhdi?.flipX ?? false;
        var from = new Vector2(b.X + (flipped ? 3.7f : -3.7f), b.Y + 4.2f);
        Shoot(LuoiDao, from, q, 7f, ScreenAngle(q, HeroNow));
    }

    /// <summary>Event: the fan of three.</summary>
    public void Racungten2() => Animation_banradan();

    public void Animation_banradan()
    {
        if (Player == null) return;
        var h = HeroNow;
        Banradan(h + 2f * (h - Me));
    }

    public void Banradan(Vector2 z)
    {
        Said("fan");
        anglestialuavangafter = -15f;
        for (int i = 0; i < 3; i++) skillTialuavangafter(z);
        anglestialuavangafter = -15f;
    }

    public void skillTialuavangafter(Vector2 z)
    {
        var b = Me;
        var q = Clockwise(new Vector3(z, 0f), new Vector3(b, 0f), anglestialuavangafter);
        anglestialuavangafter += 15f;
        bool flipped = huonhdi?.flipX ?? false;
        Shoot(LuoiDao, new Vector2(b.X + (flipped ? -1.8f : 1.8f), b.Y + 0.65f), new Vector2(q.X, q.Y), 2.5f);
    }

    public void xacdinhhuong() => FaceHero();

    public void Mokhoadanh() => Dangthaotac = false;
}

/// <summary>
/// The spider: decides at once, creeps about or toward the hero, and after every move stands 4 s in its
/// shooting pose, whose clip fires webs at points near the hero; each web splits on landing into two
/// bullets at right angles. Its touch hurts lightly, without a push.
/// </summary>
public sealed class BossNhenCS : BossThink
{
    protected internal override void TakeParts(BossParts p) => LuoiDao = p.Named("DanNhen");

    public GameObject? LuoiDao;
    public float anglestialuavangz;

    protected override void OnArrive(string name) => StartCoroutine(BanLienHoan());

    private IEnumerator BanLienHoan()
    {
        FaceHero();
        anim?.SetInteger("Type", 2);
        yield return new WaitForSeconds(4f);
        Dangthaotac = false;
    }

    /// <summary>Event of the shooting pose: one web.</summary>
    public void Animation_banradan()
    {
        if (Player == null) return;
        Banradan(HeroNow + GameRandom.insideUnitCircle * 10f);
    }

    public void Banradan(Vector2 z)
    {
        Said("web");
        var b = Me;
        bool flipped = huonhdi?.flipX ?? false;
        Shoot(LuoiDao, new Vector2(b.X + (flipped ? 1f : -1f), b.Y), z, 1f);
        StartCoroutine(TaoskillTialuavang(z, z + new Vector2(20f, 0f)));
    }

    public IEnumerator TaoskillTialuavang(Vector2 z, Vector2 q0)
    {
        yield return new WaitForSeconds(1f);
        Said("web split");
        anglestialuavangz = GameRandom.Range(0, 360);
        skillTialuavanglucsau(z, q0);
        yield return null;
        skillTialuavanglucsau(z, q0);
        anglestialuavangz = GameRandom.Range(0, 360);
    }

    public void skillTialuavanglucsau(Vector2 z, Vector2 q0)
    {
        var q = Clockwise(new Vector3(q0, 0f), new Vector3(z, 0f), anglestialuavangz);
        anglestialuavangz += 90f;
        Shoot(LuoiDao, z, new Vector2(q.X, q.Y), 3f);
    }

    public override void EnableChem()
    {
        anim?.SetInteger("Type", 1);
        Dangthaotac = false;
    }

    public void Destroyz() => Destroy(gameObject);
}
