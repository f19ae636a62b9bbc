// The objects the bosses' spells leave on the field: the pull ring, the orbs that rain strikes about
// themselves while they fly or stand, the emitters and the lava spawner, the spinning cross, and the
// Egyptian boss's summon orb, fire-dart ring and vortex. None of them thinks; each lives by its timer
// or its clip, independent of the boss that made it.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

/// <summary>The pull ring: once its clip opens it, a hero entering it is moved onto ViTri (the boss). No damage.</summary>
public sealed class MaThuatCS : Behaviour
{
    public Collider2D? Khung;
    public GameObject? ViTri;

    protected override void Start()
    {
        Khung ??= GetComponent<Collider2D>();
        if (Khung is not null) Khung.enabled = false;
    }

    public void MoKhoa()
    {
        Khung ??= GetComponent<Collider2D>();
        if (Khung is not null) Khung.enabled = true;
    }

    public void Destroyz() => Destroy(gameObject);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || ViTri == null) return;
        other.transform.position = ViTri.transform.position;
    }
}

/// <summary>
/// The orb family: while it exists it drops its strike at a random point within Radius of itself, every
/// Every seconds, or one per 1/60 s of game time (Every 0), catching up, so a flight drops as many at
/// any frame rate. Orbs fly by Dichuyen and vanish at its end; the zone stands for its Life.
/// </summary>
public abstract class BossOrb : Behaviour
{
    public const float Tick = 1f / 60f;

    public float rotate;
    /// <summary>The strike template dropped about the orb.</summary>
    public GameObject? VatTheBang;

    protected abstract float Radius { get; }
    protected abstract float Every { get; }
    /// <summary>Seconds after which a standing orb removes itself (0: its flight ends it).</summary>
    protected virtual float Life => 0f;
    /// <summary>The spin's step wait.</summary>
    protected virtual float SpinStep => 0.04f;

    protected override void Start()
    {
        if (Life > 0f) Destroy(gameObject, Life);
        StartCoroutine(Skill_Repeat());
    }

    private IEnumerator Skill_Repeat()
    {
        if (Every > 0f)
        {
            var wait = new WaitForSeconds(Every);
            while (true)
            {
                Drop();
                yield return wait;
            }
        }
        // one at once, then one for every 1/60 s of game time since, however the frames fall
        float born = Time.time;
        int dropped = 0;
        while (true)
        {
            for (float age = Time.time - born; dropped * Tick <= age + 1e-4f; dropped++) Drop();
            yield return null;
        }
    }

    private void Drop()
    {
        if (VatTheBang == null) return;
        var p = transform.position;
        var at = new Vector3(new Vector2(p.X, p.Y) + GameRandom.insideUnitCircle * Radius, 0f);
        OnDropped(Instantiate(VatTheBang, at, 0f));
    }

    protected virtual void OnDropped(GameObject strike) { }

    public void Dichuyen(GameObject skill, Vector2 Diemdau, Vector2 Diemcuoi, float times)
    {
        DestoysCung(times);
        StartCoroutine(Fly(Diemdau, Diemcuoi, times));
    }

    public void DestoysCung(float time) => Destroy(gameObject, time);

    private IEnumerator Fly(Vector2 from, Vector2 to, float times)
    {
        float t = 0f;
        while (t < 1f)
        {
            transform.position = new Vector3(VectorMath.Lerp(from, to, t), 0f);
            yield return null;
            t += times > 0f ? Time.deltaTime / times : 1f;
        }
    }

    public void EnableRoate() => StartCoroutine(Roate());

    private IEnumerator Roate()
    {
        var wait = new WaitForSeconds(SpinStep);
        while (true)
        {
            rotate += 2f;
            transform.Rotate(0f, 0f, -rotate);
            yield return wait;
        }
    }
}

/// <summary>The brain's and the boars' lightning orb: purple strikes within 8, one per 1/60 s.</summary>
public sealed class QuaCauNULLCS : BossOrb
{
    protected override float Radius => 8f;
    protected override float Every => 0f;
}

/// <summary>The sorcerer's orb: ice strikes within 8, every 0.05 s.</summary>
public sealed class QuaCauPhapSuCS : BossOrb
{
    protected override float Radius => 8f;
    protected override float Every => 0.05f;
}

/// <summary>The sorcerer's slowing lightning area: strikes within 20 every 0.1 s for 3 s, each pulling the hero to ViTri.</summary>
public sealed class VungSetLamChamCS : BossOrb
{
    public GameObject? ViTri;

    protected override float Radius => 20f;
    protected override float Every => 0.1f;
    protected override float Life => 3f;

    protected override void OnDropped(GameObject strike)
    {
        if (strike.GetComponent<SetLamChamCS>() is { } s) s.ViTri = ViTri;
    }
}

/// <summary>The sorcerer's lightning orb: strikes within 14, one per 1/60 s, for its 2 s flight.</summary>
public sealed class QuacausetlamchamCS : BossOrb
{
    protected override float Radius => 14f;
    protected override float Every => 0f;
    protected override float SpinStep => 0.02f;
}

/// <summary>The lava spawner: one ball on itself, four at 7 (0..270), 0.5 s later eight at 15 (45..360), then gone.</summary>
public sealed class TaoRaNhamThachCS : Behaviour
{
    public GameObject? VienNhamThach;
    public float goctungvatthe;

    protected override void Start() => StartCoroutine(BanraMuiTen());

    public void Banramuiten() => StartCoroutine(BanraMuiTen());

    private IEnumerator BanraMuiTen()
    {
        Skillthanhamthach(0, 0);
        yield return new WaitForSeconds(0.5f);
        goctungvatthe = 0f;
        for (int i = 0; i < 4; i++) Skillthanhamthach(7, 90);
        yield return new WaitForSeconds(0.5f);
        goctungvatthe = 45f;
        for (int i = 0; i < 8; i++) Skillthanhamthach(15, 45);
        Destroy(gameObject);
    }

    /// <summary>A ball giatri to the right of the spawner turned clockwise by the running angle, which then grows by giatrithem.</summary>
    public void Skillthanhamthach(int giatri, int giatrithem)
    {
        var c = transform.position;
        var at = VectorMath.RotateAroundZ(new Vector3(c.X + giatri, c.Y, 0f), new Vector3(c.X, c.Y, 0f), -goctungvatthe);
        goctungvatthe += giatrithem;
        if (VienNhamThach != null) Instantiate(VienNhamThach, at, 0f);
    }
}

/// <summary>The fire emitter: for 3 s, once the hero is found, a dart every 0.05 s at 1..19 units, 1..359 degrees.</summary>
public sealed class LuaProCS : Behaviour
{
    public GameObject? MUITEN;
    public GameObject? Player;

    protected override void Start()
    {
        Destroy(gameObject, 3f);
        StartCoroutine(FindPlayer());
    }

    private IEnumerator FindPlayer()
    {
        var wait = new WaitForSeconds(0.05f);
        while ((Player = GameObject.FindGameObjectWithTag("Player")) == null) yield return wait;
        while (true)
        {
            Racungten();
            yield return wait;
        }
    }

    public void Racungten()
    {
        int a = GameRandom.Range(1, 360), b = GameRandom.Range(1, 20);
        var c = transform.position;
        var at = VectorMath.RotateAroundZ(new Vector3(c.X + b, c.Y, 0f), new Vector3(c.X, c.Y, 0f), -a);
        if (MUITEN != null) Instantiate(MUITEN, at, 0f);
    }
}

/// <summary>The strike emitter: for 3 s, a strike every 0.03 s within 20 of itself.</summary>
public sealed class DiadiemtancongCS : Behaviour
{
    public GameObject? VatTheBang;
    public float rotate;

    protected override void Start()
    {
        Destroy(gameObject, 3f);
        StartCoroutine(Skill_Repeat());
    }

    private IEnumerator Skill_Repeat()
    {
        var wait = new WaitForSeconds(0.03f);
        while (true)
        {
            var p = transform.position;
            if (VatTheBang != null) Instantiate(VatTheBang, new Vector3(new Vector2(p.X, p.Y) + GameRandom.insideUnitCircle * 20f, 0f), 0f);
            yield return wait;
        }
    }

    public void EnableRoate() => StartCoroutine(Roate());

    private IEnumerator Roate()
    {
        var wait = new WaitForSeconds(0.04f);
        while (true)
        {
            rotate += 2f;
            transform.Rotate(0f, 0f, -rotate);
            yield return wait;
        }
    }

    public void DestoysCung(float time) => Destroy(gameObject, time);
}

/// <summary>The spinning cross: four arms a quarter turn apart, turning 5 degrees every 0.02 s, gone with them after 6 s.</summary>
public sealed class TruXoayTiaDienCS : Behaviour
{
    public GameObject? VatTheTruDien;
    public float rotate = 5f;

    protected override void Start()
    {
        if (VatTheTruDien != null)
            for (int i = 0; i < 4; i++)
            {
                var arm = Instantiate(VatTheTruDien, transform.position, 0f, transform);
                arm.transform.localRotationZ = 90f * i;
            }
        StartCoroutine(Roate());
        Destroy(gameObject, 6f);
    }

    public void EnableRoate() => StartCoroutine(Roate());

    private IEnumerator Roate()
    {
        var wait = new WaitForSeconds(0.02f);
        while (true)
        {
            transform.Rotate(0f, 0f, -rotate);
            yield return wait;
        }
    }

    public void DestoysCung(float time) => Destroy(gameObject, time);
}

/// <summary>The Egyptian boss's summon orb: for 8 s a runner every 0.05 s, 60 either side of it, across the hero's old place.</summary>
public sealed class GoiLinhAiCapCS : Behaviour
{
    public List<GameObject> Linh = [];
    public Vector3 ViTri;
    public float Dame;

    protected override void Start() => Destroy(gameObject, 8f);

    public void Setvitri(Vector3 Toado, float sodame)
    {
        ViTri = Toado;
        Dame = sodame;
    }

    public void Banramuiten() => StartCoroutine(BanraMuiTen());

    private IEnumerator BanraMuiTen()
    {
        var wait = new WaitForSeconds(0.05f);
        while (true)
        {
            Racungten();
            yield return wait;
        }
    }

    private void Racungten()
    {
        int r = GameRandom.Range(-60, 60);
        if (Linh.Count == 0) return;
        var template = Linh[GameRandom.Range(0, Linh.Count)];
        var p = transform.position;
        var runner = Instantiate(template, new Vector3(p.X, p.Y + r, 0f), 0f);
        if (runner.GetComponent<DiChuyenLinhAiCapCS>() is not { } run) return;
        run.Setvitri(ViTri, Dame);
        run.Dichuyen();
    }
}

/// <summary>The bounty twin's ring object: for 5 s a fire dart every 0.05 s within 1..7 of it, dealing Dame.</summary>
public sealed class SkillVongCS : Behaviour
{
    public GameObject? MUITEN;
    public float Dame;

    protected override void Start() => Destroy(gameObject, 5f);

    public void SetData(float damge) => Dame = damge;

    public void Banramuiten() => StartCoroutine(BanraMuiTen());

    private IEnumerator BanraMuiTen()
    {
        var wait = new WaitForSeconds(0.05f);
        while (true)
        {
            int a = GameRandom.Range(1, 360), b = GameRandom.Range(1, 8);
            var c = transform.position;
            var at = VectorMath.RotateAroundZ(new Vector3(c.X + b, c.Y, 0f), new Vector3(c.X, c.Y, 0f), -a);
            if (MUITEN != null) Instantiate(MUITEN, at, 0f).GetComponent<SkillLuaMINI>()?.SetDame(Dame);
            yield return wait;
        }
    }
}

/// <summary>The Egyptian boss's vortex: each pull its clip calls drags a hero closer than 25 toward it (1 damage, push 5000); gone after 4 s.</summary>
public sealed class LocXoayCS : Behaviour
{
    public GameObject? Player;

    protected override void Start()
    {
        Destroy(gameObject, 4f);
        StartCoroutine(FindPlayer());
    }

    private IEnumerator FindPlayer()
    {
        var wait = new WaitForSeconds(0.1f);
        while (Player == null)
        {
            foreach (var p in GameObject.FindGameObjectsWithTag("Player"))
            {
                if (p != null) Player = p;
                yield return null;
            }
            if (Player == null) yield return wait;
        }
    }

    public void HutMucTieu()
    {
        if (Player == null || Player.GetComponent<IDameable_Player>() is not { } hero) return;
        var d = Player.transform.position - transform.position;
        if (new Vector2(d.X, d.Y).Length() >= 25f) return;
        var u = VectorMath.Normalized(d);
        hero.OnHit(1f, new Vector2(u.X, u.Y) * -5000f, Player.GetComponent<Collider2D>()!);
    }
}
