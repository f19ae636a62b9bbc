// The hero's skill caster: a cast of slot N at point P becomes the slot's pattern of skill objects:
// single objects at the point, rings on the hero, volleys, fans and full circles of shots flying from
// the hero's feet, boomerangs, bomb lines and rings of stars. Offline the objects are local; in a room
// each is network-spawned by its template name, so every player sees it, and the flights run on the
// casting client only (the templates carry a transform view). What an object does when it touches
// something is its effect's business (Effects/SkillEffect).
//
// Angles: a flight's heading is the screen angle from the hero to its target (0..360, counter-
// clockwise, right = 360); a pattern's targets are its base point turned clockwise about a pivot by
// the pattern's accumulator, which every cast of the same pattern shares.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Realtime;
using Vexgrove.Realtime.Wire;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Run;
using Vexgrove.Game.Skills.Effects;

namespace Vexgrove.Game.Skills;

public class TaoKill : RealtimeBehaviour
{
    /// <summary>The hero avatar (its health, controller and sprite).</summary>
    public GameObject? Player;
    /// <summary>Object template names by slot, 0..40.</summary>
    public string[] SkillArray = SkillTemplates.Names;

    public float skillnemphitieugoc = 90f;
    public float goctung8chumsao;
    public float anglesCauVong;
    public float anglestialuavang;
    public float anglesdaoxoaylientuc;
    public float anglesphunlua;
    public float anglestialuado = -20f;
    public float angles;

    private GameObject Avatar => Player ? Player! : gameObject;

    protected override void Awake() => SkillTemplates.EnsureRegistered();

    private Vector3 A => Avatar.transform.position;

    private Vector2 Feet => new(A.X, A.Y - 1f);

    // ---- entry points ----

    /// <summary>Casts the hero's skill of slot <paramref name="vitriskill"/> at a world point.</summary>
    public void Hamvongxoay(int vitriskill, Vector2 Diemcuoi)
    {
        if (!Alive) return;
        Report.Write("cast", ("slot", vitriskill), ("x", Diemcuoi.X), ("y", Diemcuoi.Y), ("objects", SkillTemplates.PatternCount(vitriskill)), ("pet", false), ("clock", Time.time));
        Dispatch(vitriskill, Diemcuoi);
    }

    /// <summary>
    /// The room's "Hamvongxoay": the owner's cast already spawned its objects for the whole room, so
    /// a call that arrives here never casts again (it would make a second copy of each object), and a
    /// call from a player who does not own this hero is refused outright.
    /// </summary>
    [NetworkCall]
    public void Hamvongxoay(int vitriskill, Vector2 Diemcuoi, NetworkMessageInfo info)
    {
        var view = networkView;
        if (view is null || info.SenderActor != view.OwnerActorNr) return;
        if (info.SenderActor == RealtimeClient.LocalActorNumber && view.IsMine) Hamvongxoay(vitriskill, Diemcuoi);
    }

    /// <summary>The pet's cast: one object of the slot at the point, no pattern.</summary>
    public void HamvongxoayPET(int vitriskill, Vector2 Diemcuoi)
    {
        if (!Alive) return;
        Report.Write("cast", ("slot", vitriskill), ("x", Diemcuoi.X), ("y", Diemcuoi.Y), ("objects", 1), ("pet", true));
        if (Spawn(vitriskill, Diemcuoi) is { } cast) cast.AddComponent<Pets.PetSkillObject>();
    }

    /// <summary>In a room only: one network-spawned object of the slot at the point.</summary>
    public void Hamvongxoays(int vitriskill, Vector2 Diemcuoi)
    {
        if (!Alive || !RunRoom.InRoom) return;
        Spawn(vitriskill, Diemcuoi);
    }

    private bool Alive => Avatar.GetComponent<IDameable_Player>() is { } hero && hero.Health > 0f;

    private void Dispatch(int slot, Vector2 p)
    {
        switch (slot)
        {
            case 4: Spawn(slot, Feet, child: true); break;
            case 7: StartCoroutine(Taoskill(slot, p)); break;
            case 11: StartCoroutine(TaoskillLuoidaotim(slot, p)); break;
            case 14: StartCoroutine(TaoskillTialuado(slot, p)); break;
            case 20: Spawn(slot, new Vector2(A.X, A.Y), child: true); break;
            case 21: StartCoroutine(TaoskillTialuavang(slot, new Vector2(p.X + 10f, p.Y))); break;
            case 22: Spawn(slot, p); StartCoroutine(Taoskilltung8chumsao(slot, p)); break;
            case 23: Spawn(slot, p); StartCoroutine(Taoskillbomnay(slot, p)); break;
            case 24: StartCoroutine(Taoskillnemphitieu(slot, p)); break;
            case 25: StartCoroutine(TaoskillCauVong(slot, new Vector2(p.X + 30f, p.Y))); break;
            case 27: StartCoroutine(TaoskillPhunLua(slot, new Vector2(p.X + 8f, p.Y))); break;
            case 29: Facing(Spawn(slot, p), 29); break;
            case 30: StartCoroutine(TaoskillSongAm(slot, p)); break;
            case 32: Facing(Spawn(slot, p), 32); break;
            case 35: StartCoroutine(TaoskillNamDam(slot, p)); break;
            case 36: StartCoroutine(TaoskillLocXoayVang(slot, p)); break;
            case 37: StartCoroutine(TaoskillDaoXoayLienTuc(slot, new Vector2(p.X + 10f, p.Y))); break;
            case 38: StartCoroutine(TaoskillNemKhoaChan(slot, p)); break;
            case 39:
                Spawn(slot, new Vector2(A.X, A.Y));
                if (MovementHere) Avatar.GetComponent<Move>()?.TangToc(1.5f);
                break;
            case 40:
                Spawn(slot, new Vector2(A.X, A.Y), child: true);
                if (MovementHere) Avatar.GetComponent<Move>()?.ThanhTay(2f);
                break;
            default: Spawn(slot, p); break;
        }
    }

    /// <summary>Offline always; in a room only on the client that owns the caster.</summary>
    private bool MovementHere => !RunRoom.InRoom || (networkView?.IsMine ?? true);

    // ---- spawning ----

    /// <summary>Raised for every object a cast places (tests and the report count them).</summary>
    public static event Action<TaoKill, int, GameObject>? Spawned;

    /// <summary>An object of the slot at the point: network-spawned in a room, local offline; null for a slot without a template.</summary>
    public GameObject? Spawn(int slot, Vector2 at, bool child = false)
    {
        if (slot < 0 || slot >= SkillArray.Length) return null;
        var name = SkillArray[slot];
        var pos = new Vector3(at, 0f);
        GameObject? obj;
        if (RunRoom.InRoom) obj = RealtimeClient.Instantiate(name, pos, 0f);
        else obj = Templates.Get(name) is { } template ? EngineObject.Instantiate(template, pos, 0f) : null;
        if (obj is null) return null;
        if (child) obj.transform.SetParent(Avatar.transform, true);
        Hand(obj);
        Spawned?.Invoke(this, slot, obj);
        return obj;
    }

    /// <summary>The effect learns whose it is: the caster's collider and hub (before its start step).</summary>
    private void Hand(GameObject obj)
    {
        var d = Avatar.GetComponent<Dameable_Character>();
        foreach (var e in obj.GetComponents<SkillEffect>())
        {
            e.PlayerColider ??= d?.Physiccolider ?? Avatar.GetComponent<Collider2D>();
            e.uidata ??= d?.UIdata;
        }
    }

    // ---- facing of 29 and 32 ----

    private void Facing(GameObject? obj, int slot)
    {
        if (obj is null) return;
        bool value;
        if (!RunRoom.InRoom || (networkView?.IsMine ?? true))
        {
            bool flip = Avatar.GetComponent<Move>()?.huonhdinhanvat?.flipX ?? false;
            value = slot == 29 ? !flip : flip;
        }
        else
        {
            bool left = networkView?.Owner?.CustomProperties.TryGetValue("Left", out var l) == true && l is true;
            value = slot == 29 ? !left : left;
        }
        if (!RunRoom.InRoom)
        {
            foreach (var e in obj.GetComponents<SkillEffect>()) e.SetHuong(value);
            obj.GetComponent<SkillFacing>()?.SetHuong(value);
        }
        else obj.GetComponent<NetworkView>()?.RPC("SetHuong", RpcTarget.AllBuffered, value);
    }

    // ---- angles ----

    /// <summary>The screen heading (degrees, 0..360 counter-clockwise, right = 360) from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float Heading(Vector3 from, Vector3 to)
    {
        var cam = Camera.main;
        var s = cam is not null ? cam.WorldToScreenPoint(from) : from;
        var t = cam is not null ? cam.WorldToScreenPoint(to) : to;
        return HeadingOnScreen(new Vector2(s.X, s.Y), new Vector2(t.X, t.Y));
    }

    public static float HeadingOnScreen(Vector2 s, Vector2 t)
    {
        var u = new Vector2(10000f - s.X, 0f);
        var v = new Vector2(s.X - t.X, s.Y - t.Y);
        float m = MathF.Sqrt(u.LengthSquared() * v.LengthSquared());
        float a = m < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector2.Dot(u, v) / m, -1f, 1f)) * 57.29578f;
        return t.Y > s.Y ? 180f - a : a + 180f;
    }

    /// <summary><paramref name="point"/> turned clockwise about <paramref name="pivot"/> by <paramref name="degrees"/> (on the screen).</summary>
    public static Vector2 Turned(Vector2 point, Vector2 pivot, float degrees)
    {
        var r = VectorMath.RotateAroundZ(new Vector3(point, 0f), new Vector3(pivot, 0f), -degrees);
        return new Vector2(r.X, r.Y);
    }

    private void Turn(GameObject obj, Vector2 target, float k) =>
        obj.transform.rotationZ = Heading(A, new Vector3(target, 0f)) + k;

    // ---- flights ----

    public void Dichuyen(GameObject skill, Vector2 Diemdau, Vector2 Diemcuoi, float times) =>
        StartCoroutine(Move(skill, new Vector3(Diemdau, 0f), new Vector3(Diemcuoi, 0f), times));

    public void DichuyenLapLai(GameObject skill, Vector2 Diemdau, Vector2 Diemcuoi, float times) =>
        StartCoroutine(MoveVongLai(skill, new Vector3(Diemdau, 0f), new Vector3(Diemcuoi, 0f), times));

    /// <summary>Straight flight; never set exactly on the end point; ends at once when the object is gone.</summary>
    public static IEnumerator Move(GameObject skill, Vector3 beginPos, Vector3 endPos, float time)
    {
        float t = 0f;
        while (t < 1f)
        {
            if (!skill) yield break;
            skill.transform.position = beginPos + (endPos - beginPos) * Math.Clamp(t, 0f, 1f);
            yield return null;
            t += Time.deltaTime / time;
        }
    }

    /// <summary>Out-and-back flight: the midpoint of begin and end at t = 0.5, back at begin at the end, then the ring breaks up.</summary>
    public static IEnumerator MoveVongLai(GameObject skill, Vector3 beginPos, Vector3 endPos, float time)
    {
        float t = 0f;
        while (t < 1f)
        {
            if (!skill) yield break;
            skill.transform.position = QuadraticLerp(beginPos, endPos, beginPos, t);
            yield return null;
            t += Time.deltaTime / time;
        }
        if (skill) skill.GetComponent<vongluaquanhnguoi>()?.PhaHuy();
    }

    public static Vector3 QuadraticLerp(Vector3 a, Vector3 b, Vector3 c, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var p = a + (b - a) * t;
        var q = b + (c - b) * t;
        return p + (q - p) * t;
    }

    // ---- one-object steps ----

    private GameObject? Fly(int slot, Vector2 target, float time, float? k, bool child = false)
    {
        var f = Feet;
        var obj = Spawn(slot, f, child);
        if (obj is null) return null;
        if (k is { } offset) Turn(obj, target, offset);
        Dichuyen(obj, f, target, time);
        return obj;
    }

    public void Skillcuoi(int slot, Vector2 p) => Fly(slot, p, 0.5f, 0f);

    public void SkillcuoiSongAm(int slot, Vector2 p)
    {
        var obj = Fly(slot, p, 0.6f, -180f, child: true);
        obj?.GetComponent<ISongAm>()?.Bind(Avatar, RunRoom.InRoom ? new Vector2(A.X, A.Y) : null);
    }

    public void SkillcuoiNamDam(int slot, Vector2 p) => Fly(slot, p, 0.6f, 0f, child: true);

    public void SkillcuoiLocXoayVang(int slot, Vector2 p) => Fly(slot, p, 1.07f, null, child: true);

    public void Skillnemkhoachan(int slot, Vector2 p) => Fly(slot, p, 1f, -180f, child: true);

    public void skillnemphitieu(int slot, Vector2 p) => Fly(slot, p, 0.65f, null);

    public void skillphitieulucsau(int slot, Vector2 centre, Vector2 second)
    {
        var target = Turned(second, centre, skillnemphitieugoc);
        skillnemphitieugoc += 120f;
        var obj = Spawn(slot, centre);
        if (obj is not null) Dichuyen(obj, centre, target, 0.65f);
    }

    public void killbomnay(int slot, Vector2 at) => Spawn(slot, at);

    public void skilltung8chumsao(int slot, Vector2 p)
    {
        var at = Turned(new Vector2(p.X + 3f, p.Y), p, goctung8chumsao);
        goctung8chumsao += 45f;
        Spawn(slot, at);
    }

    public void skillCauVong(int slot, Vector2 b)
    {
        var target = Turned(b, new Vector2(A.X, A.Y), anglesCauVong);
        anglesCauVong += 60f;
        var f = Feet;
        var obj = Spawn(slot, f);
        if (obj is not null) DichuyenLapLai(obj, f, target, 2f);
    }

    public void skillTialuavang(int slot, Vector2 b)
    {
        var target = Turned(b, new Vector2(A.X, A.Y), anglestialuavang);
        anglestialuavang += 20f;
        Fly(slot, target, 0.6f, 0f);
    }

    public void skillPhunLua(int slot, Vector2 b)
    {
        var target = Turned(b, new Vector2(A.X, A.Y), anglesphunlua);
        anglesphunlua += 40f;
        Fly(slot, target, 0.9f, 0f);
    }

    public void skillTialuado(int slot, Vector2 p)
    {
        var target = Turned(p, new Vector2(A.X, A.Y), anglestialuado);
        anglestialuado += 10f;
        Fly(slot, target, 0.5f, 0f);
    }

    public void skillLuoidaotim(int slot, Vector2 p)
    {
        var target = Turned(p, new Vector2(A.X, A.Y), angles);
        angles += 45f;
        Fly(slot, target, 0.5f, -90f);
    }

    public void skilldaoxoaylientuc(int slot, Vector2 b)
    {
        var target = Turned(b, new Vector2(A.X, A.Y), anglesdaoxoaylientuc);
        anglesdaoxoaylientuc += 72f;
        var f = Feet;
        float time = 0.05f * Vector3.Distance(new Vector3(f, 0f), new Vector3(target, 0f));
        Fly(slot, target, time, 0f);
    }

    // ---- pattern routines ----

    public IEnumerator Taoskill(int slot, Vector2 p)
    {
        var wait = new WaitForSeconds(0.15f);
        for (int i = 0; i < 11; i++)
        {
            Skillcuoi(slot, p);
            yield return wait;
        }
    }

    public IEnumerator TaoskillLuoidaotim(int slot, Vector2 p)
    {
        angles = 0f;
        var wait = new WaitForSeconds(0.15f);
        for (int i = 0; i < 10; i++)
        {
            skillLuoidaotim(slot, p);
            yield return wait;
        }
        angles = 0f;
    }

    public IEnumerator TaoskillTialuado(int slot, Vector2 p)
    {
        anglestialuado = -20f;
        for (int i = 0; i < 5; i++) skillTialuado(slot, p);
        anglestialuado = -20f;
        yield return null;
    }

    public IEnumerator TaoskillTialuavang(int slot, Vector2 b)
    {
        anglestialuavang = 0f;
        for (int i = 0; i < 18; i++) skillTialuavang(slot, b);
        anglestialuavang = 0f;
        yield return null;
    }

    public IEnumerator Taoskilltung8chumsao(int slot, Vector2 p)
    {
        yield return new WaitForSeconds(0.45f);
        goctung8chumsao = 0f;
        for (int i = 0; i < 8; i++) skilltung8chumsao(slot, p);
        goctung8chumsao = 0f;
    }

    public IEnumerator Taoskillbomnay(int slot, Vector2 p)
    {
        var d = (p - new Vector2(A.X, A.Y)) * 1_000_000f;
        if (d.LengthSquared() > 7.29f) d = Vector2.Normalize(d) * 2.7f;
        var wait = new WaitForSeconds(0.2f);
        yield return wait;
        for (int k = 1; k <= 6; k++)
        {
            killbomnay(slot, p + k * d);
            if (k < 6) yield return wait;
        }
    }

    public IEnumerator Taoskillnemphitieu(int slot, Vector2 p)
    {
        skillnemphitieu(slot, p);
        yield return new WaitForSeconds(0.65f);
        skillnemphitieugoc = 90f;
        for (int i = 0; i < 3; i++) skillphitieulucsau(slot, p, new Vector2(p.X + 10f, p.Y));
        skillnemphitieugoc = 90f;
    }

    public IEnumerator TaoskillCauVong(int slot, Vector2 b)
    {
        anglesCauVong = 0f;
        for (int i = 0; i < 6; i++) skillCauVong(slot, b);
        anglesCauVong = 0f;
        yield return null;
    }

    public IEnumerator TaoskillPhunLua(int slot, Vector2 b)
    {
        anglesphunlua = 0f;
        for (int i = 0; i < 9; i++) skillPhunLua(slot, b);
        anglesphunlua = 0f;
        yield return null;
    }

    public IEnumerator TaoskillDaoXoayLienTuc(int slot, Vector2 b)
    {
        anglesdaoxoaylientuc = 0f;
        var wait = new WaitForSeconds(0.05f);
        for (int i = 0; i < 5; i++)
        {
            int r = GameRandom.Range(1, 8);
            skilldaoxoaylientuc(slot, new Vector2(b.X - r, b.Y));
            yield return wait;
        }
        anglesdaoxoaylientuc = 0f;
        yield return null;
    }

    public IEnumerator TaoskillSongAm(int slot, Vector2 p)
    {
        SkillcuoiSongAm(slot, p);
        yield return null;
    }

    public IEnumerator TaoskillNamDam(int slot, Vector2 p)
    {
        SkillcuoiNamDam(slot, p);
        yield return null;
    }

    public IEnumerator TaoskillLocXoayVang(int slot, Vector2 p)
    {
        SkillcuoiLocXoayVang(slot, p);
        yield return null;
    }

    public IEnumerator TaoskillNemKhoaChan(int slot, Vector2 p)
    {
        Skillnemkhoachan(slot, p);
        yield return null;
    }
}

/// <summary>The sonic wave's hand-over from the caster: the avatar and, in a room, where it stood.</summary>
public interface ISongAm
{
    void Bind(GameObject player, Vector2? viTriKeo);
}
