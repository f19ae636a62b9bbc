using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The gunner: walks up to the hero and fires volleys of four shots 25 degrees apart, aimed three times
/// as far as the hero, the first 41 to 60 degrees off the aim line.
/// </summary>
public sealed class TaySungCS : BossThink
{
    protected internal override void TakeParts(BossParts p) => LuoiDao = p.Named("VienDan");

    /// <summary>The shot (an enemy projectile).</summary>
    public GameObject? LuoiDao;
    public float anglestialuavang;

    protected override void OnArrive(string name)
    {
        if (name == "BanLienHoan") StartCoroutine(BanLienHoan());
        else base.OnArrive(name);
    }

    private IEnumerator BanLienHoan()
    {
        if (Player != null && huonhdi is not null) huonhdi.flipX = !(Player.transform.position.X > transform.position.X);
        anim?.SetInteger("Type", 2);
        yield return new WaitForSeconds(1f);
        yield return DungIm();
    }

    /// <summary>Event of the attack clip: one volley at three times the hero's distance.</summary>
    public void Animation_banradan()
    {
        if (Player == null) return;
        var h = Player.transform.position;
        Banradan(LuoiDao, h + 2f * (h - transform.position));
    }

    public void Banradan(GameObject? LuoiDaox, Vector3 Diemcuoi)
    {
        Said("volley");
        anglestialuavang = GameRandom.Range(-60, -40);
        for (int i = 0; i < 4; i++) skillTialuavang(LuoiDaox, new Vector2(Diemcuoi.X, Diemcuoi.Y));
        anglestialuavang = GameRandom.Range(-60, -40);
    }

    /// <summary>One shot: the aim point turned clockwise by the angle about the boss, then the angle grows by 25.</summary>
    public void skillTialuavang(GameObject? LuoiDaoz, Vector2 Diemcuoi)
    {
        var b = transform.position;
        var end = VectorMath.RotateAroundZ(new Vector3(Diemcuoi, 0f), b, -anglestialuavang);
        anglestialuavang += 25f;
        if (LuoiDaoz == null) return;
        bool flipped = huonhdi?.flipX ?? false;
        var muzzle = new Vector2(b.X + (flipped ? -2f : 2f), b.Y + 2f);
        var shot = Instantiate(LuoiDaoz, new Vector3(muzzle, 0f), 0f);
        shot.GetComponent<DameCung>()?.Dichuyen(shot, muzzle, new Vector2(end.X, end.Y), 3f);
    }

    public void Destroyz() => Destroy(gameObject);
}
