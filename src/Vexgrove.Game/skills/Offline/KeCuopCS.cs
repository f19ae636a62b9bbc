// Skill 7's bandit: roams within 10 units of the hero at 6 units a second and, after each move, fires
// a volley for 2 or 3 s: to the right within 45 degrees for a 2 s volley, to the left (135..254
// degrees clockwise from the right) for a 3 s one; its shooting clip fires the bullets. After its
// record's lifetime its death clip plays and removes it.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Skills.Offline;

public sealed class KeCuopCS : OfflineSkillObject
{
    public const float Speed = 6f;

    /// <summary>Template name of the bullet.</summary>
    public string DanAK = nameof(Effects.DameDanCS);
    public SpriteRenderer? huonhdi;
    public Animator? anim;
    public bool Dangthaotac;
    public Vector3 Vitrichuan;
    private bool _thinking;

    protected override void Start()
    {
        anim ??= GetComponent<Animator>();
        huonhdi ??= GetComponent<SpriteRenderer>();
        StartCoroutine(FindPlayer());
        Invoke(nameof(Chet), Offline_SkillSOz?.Thoi_gian_ton_tai ?? 20f);
    }

    private IEnumerator FindPlayer()
    {
        while (true)
        {
            if (Player && !_thinking) break;
            var all = GameObject.FindGameObjectsWithTag("Player");
            if (all.Length > 0) { Player = all[0]; break; }
            yield return new WaitForSeconds(0.1f);
        }
        PlayerColider ??= Player!.GetComponent<Collider2D>();
        _thinking = true;
        StartCoroutine(SuyNghiNhanVat());
    }

    private IEnumerator SuyNghiNhanVat()
    {
        var wait = new WaitForSeconds(1f);
        while (true)
        {
            if (!Dangthaotac && Player)
            {
                Dangthaotac = true;
                var u = GameRandom.insideUnitCircle;
                var h = Player!.transform.position;
                var to = new Vector3(h.X + u.X * 10f, h.Y + u.Y * 10f, h.Z);
                var from = transform.position;
                StartCoroutine(Move(from, to, Vector3.Distance(from, to) / Speed));
            }
            yield return wait;
        }
    }

    private IEnumerator Move(Vector3 beginPos, Vector3 endPos, float time)
    {
        anim?.SetInteger("Type", 0);
        var d = endPos - beginPos;
        var dir = d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        float t = 0f;
        while (t < 1f && this)
        {
            if (huonhdi is not null) huonhdi.flipX = !(dir.X > 0f);
            transform.position = VectorMath.Lerp(beginPos, endPos, t);
            yield return null;
            t += Time.deltaTime / Math.Max(time, 0.0001f);
        }
        StartCoroutine(BanLienHoan());
    }

    private IEnumerator BanLienHoan()
    {
        anim?.SetInteger("Type", 1);
        int seconds = GameRandom.Range(2, 4);
        int a = AimAngle(seconds);
        var p = transform.position;
        Vitrichuan = VectorMath.RotateAroundZ(new Vector3(p.X + 30f, p.Y, 0f), new Vector3(p.X, p.Y, 0f), -a);
        yield return new WaitForSeconds(seconds);
        Dangthaotac = false;
    }

    /// <summary>The volley's angle, clockwise from the right: -45..44 for an even length, 135..254 for an odd one.</summary>
    public static int AimAngle(int seconds) => seconds % 2 == 0 ? GameRandom.Range(-45, 45) : GameRandom.Range(135, 255);

    /// <summary>Clip event: one bullet from the muzzle to the aim point.</summary>
    public void radanAK()
    {
        var p = transform.position;
        var dir = VectorMath.Normalized(new Vector2(Vitrichuan.X - p.X, Vitrichuan.Y - p.Y));
        if (huonhdi is not null) huonhdi.flipX = !(dir.X > 0f);
        var muzzle = new Vector3(dir.X > 0f ? p.X + 1.1f : p.X - 1.1f, p.Y + 0.65f, 0f);
        xacdinhvitriban(DanAK, muzzle, Vitrichuan);
    }

    public void xacdinhvitriban(string DanAKz, Vector3 DiemDau, Vector3 Diemcuoi)
    {
        if (Templates.Get(DanAKz) is not { } t) return;
        var b = Instantiate(t, DiemDau, 0f);
        if (b.GetComponent<Effects.DameDanCS>() is not { } dan) return;
        dan.PlayerColider = PlayerColider;
        dan.Dichuyen(b, DiemDau.X, DiemDau.Y, Diemcuoi.X, Diemcuoi.Y, 1f);
    }

    /// <summary>Clip event: the move and volley are over.</summary>
    public void EnableChem() => Dangthaotac = false;

    private void Chet()
    {
        StopAllCoroutines();
        if (anim is not null && anim.HasParameter("Die")) anim.SetBool("Die", true);
        else Destroyz();
    }

    /// <summary>Death clip event: the bandit leaves.</summary>
    public void Destroyz() => Destroy(gameObject);
}
