using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The mage: casts the spell its template names (1 a spinning bolt, 2 a fire ray at the hero, 3 a
/// boar at its side, 4 a root trap under the hero; anything else nothing); hurts by half its damage on touch.
/// </summary>
public sealed class Zombie_phapsu : RangedChaser
{
    public int TheloaiPhapSu = 1;
    public GameObject? HeoRung;
    public GameObject? TiaLuaDo;
    public GameObject? KhoaChan;

    protected override float ContactFactor => 0.5f;

    public override void Racungten()
    {
        var s = new Vector2(transform.position.X, transform.position.Y);
        switch (TheloaiPhapSu)
        {
            case 1 when Cungten != null:
                Shoot(Cungten, 90f)?.StartRoate();
                break;
            case 2 when TiaLuaDo != null && Player != null:
            {
                var h = Player.transform.position;
                var target = new Vector2(h.X, h.Y) + GameRandom.insideUnitCircle * 5f;
                var ray = Instantiate(TiaLuaDo, new Vector3(s, 0f), 0f);
                ray.GetComponent<DameCung>()?.DichuyenZZ(ray, s, target, Vector2.Distance(s, target) / 40f);
                break;
            }
            case 3 when HeoRung != null:
            {
                var at = transform.position + new Vector3(GameRandom.insideUnitCircle * 2f, 0f);
                Instantiate(HeoRung, at, 0f);
                break;
            }
            case 4 when KhoaChan != null && Player != null:
                Instantiate(KhoaChan, Player.transform.position, 0f);
                break;
        }
    }
}
