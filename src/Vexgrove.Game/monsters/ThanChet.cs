using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The death god: after each move it fires a ray of nine shots, 0.2 s apart and 40 degrees apart, at
/// points on the circle about the hero through the point 60 units left of the boss.
/// </summary>
public sealed class ThanChet : BossThink
{
    protected internal override void TakeParts(BossParts p) => LuoiDao = p.Named("QuaCauLua");

    public GameObject? LuoiDao;
    public float anglestialuavang;

    protected override void OnArrive(string name)
    {
        anim?.SetBool("Run", false);
        var b = transform.position;
        StartCoroutine(TaoskillTialuavang(LuoiDao, new Vector2(b.X - 60f, b.Y)));
    }

    public IEnumerator TaoskillTialuavang(GameObject? LuoiDaox, Vector2 Diemcuoi)
    {
        Said("ray");
        anglestialuavang = GameRandom.Range(0, 360);
        var wait = new WaitForSeconds(0.2f);
        for (int i = 0; i < 9; i++)
        {
            skillTialuavang(LuoiDaox, Diemcuoi);
            yield return wait;
        }
        EnableChem();
        anglestialuavang = GameRandom.Range(0, 360);
    }

    /// <summary>One shot of the ray, from the boss to the point turned about the hero.</summary>
    public void skillTialuavang(GameObject? LuoiDaoz, Vector2 Diemcuoi)
    {
        if (Player == null) return;
        var h = Player.transform.position;
        var end = VectorMath.RotateAroundZ(new Vector3(Diemcuoi, 0f), h, -anglestialuavang);
        anglestialuavang += 40f;
        if (LuoiDaoz == null) return;
        var toHero = new Vector2(h.X - end.X, h.Y - end.Y);
        float rot = MathF.Atan2(toHero.Y, toHero.X) * VectorMath.Rad2Deg;
        var shot = Instantiate(LuoiDaoz, new Vector3(h.X, h.Y - 1f, 0f), rot);
        var b = transform.position;
        shot.GetComponent<DameCung>()?.Dichuyen(shot, new Vector2(b.X, b.Y), new Vector2(end.X, end.Y), 4f);
    }

    public override void EnableChem()
    {
        anim?.SetBool("Run", true);
        Dangthaotac = false;
    }

    public void Destroyz() => Destroy(gameObject);
}
