using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The bomber: walks to points near the hero and drops a bomb 2 units below itself at every fifth of
/// each walk. When a bomb's blast ends the boss fires a volley of nine shots from it, one per frame,
/// at points 40 degrees apart on the circle about the hero through the point 60 left of the bomb.
/// Its touch hurts by its whole damage with a push of 40000.
/// </summary>
public sealed class BossBOOMCS : BossThink
{
    protected internal override void TakeParts(BossParts p)
    {
        MuiTen = p.Named("MUITEN");
        BongHoa = p.Bomb();
    }

    public GameObject? MuiTen;
    public GameObject? BongHoa;
    public float anglestialuavang;
    private float _bombClock;

    protected override void OnGlideFrame(float time)
    {
        _bombClock += time > 0f ? Time.deltaTime / time : float.PositiveInfinity;
        if (_bombClock <= 0.2f) return;
        _bombClock = 0f;
        if (BongHoa == null) return;
        var p = transform.position;
        var bomb = Instantiate(BongHoa, new Vector3(p.X, p.Y - 2f, 0f), 0f);
        if (bomb.GetComponent<NoHoaCS>() is { } b) b.Nohoa += hieuungnohoa;
    }

    protected override void OnArrive(string name)
    {
        _bombClock = 0f;
        xacdinhhuong();
        StartCoroutine(DungIm(1f));
    }

    public void xacdinhhuong()
    {
        if (Player == null || huonhdi is null) return;
        huonhdi.flipX = VectorMath.Normalized(Player.transform.position - transform.position).X <= 0f;
    }

    public void Mokhoadanh() => Dangthaotac = false;

    public void hieuungnohoa(Vector2 Point) => Attack(Point);

    public void Attack(Vector2 Point)
    {
        if (this == null || !isActiveAndEnabled) return;
        StartCoroutine(TaoskillTialuavang(MuiTen, Point, new Vector2(Point.X - 60f, Point.Y)));
    }

    public IEnumerator TaoskillTialuavang(GameObject? LuoiDaox, Vector2 DiemDau, Vector2 Diemcuoi)
    {
        Said("volley");
        anglestialuavang = GameRandom.Range(0, 360);
        for (int i = 0; i < 9; i++)
        {
            if (i > 0) yield return null;
            skillTialuavang(LuoiDaox, DiemDau, Diemcuoi);
        }
        anglestialuavang = GameRandom.Range(0, 360);
    }

    /// <summary>
    /// One shot from 1 below the bomb to the aim point (the point turned clockwise about the hero),
    /// turned along the line from the hero to the aim point (the world and the screen agree here: the
    /// camera looks straight down without turning).
    /// </summary>
    public void skillTialuavang(GameObject? LuoiDaoz, Vector2 DiemDau, Vector2 Diemcuoi)
    {
        if (Player == null) return;
        var h = Player.transform.position;
        var a = VectorMath.RotateAroundZ(new Vector3(Diemcuoi, 0f), h, -anglestialuavang);
        anglestialuavang += 40f;
        if (LuoiDaoz == null) return;
        var start = new Vector2(DiemDau.X, DiemDau.Y - 1f);
        var sA = new Vector2(a.X, a.Y);
        var sP = new Vector2(h.X, h.Y);
        float d = VectorMath.Angle(new Vector2(1f, 0f), sP - sA);
        var shot = Instantiate(LuoiDaoz, new Vector3(start, 0f), sA.Y > sP.Y ? 180f - d : d + 180f);
        shot.GetComponent<DameCung>()?.Dichuyen(shot, start, sA, 7f);
    }
}

/// <summary>A bomber's bomb: when its blast ends it tells the boss where it was (if the boss still listens), then it is gone.</summary>
public sealed class NoHoaCS : Behaviour
{
    public event Action<Vector2>? Nohoa;

    public void Ketthuchoatanh()
    {
        Nohoa?.Invoke(new Vector2(transform.position.X, transform.position.Y));
        Destroy(gameObject);
    }
}
