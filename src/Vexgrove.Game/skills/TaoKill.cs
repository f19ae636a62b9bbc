// The hero's skill caster: a cast of slot N at point P becomes the slot's pattern of skill objects
// (its entry's Pattern, laid out by SkillPatterns): single objects at the point, rings on the hero,
// volleys, fans and full circles of shots flying from the hero's feet, boomerangs, bomb lines and
// rings of stars. Offline the objects are local; in a room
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

    /// <summary>The heading accumulator of each slot's pattern, shared by the slot's casts.</summary>
    private readonly Dictionary<int, float> _angles = [];

    /// <summary>Where the heading accumulator of slot <paramref name="slot"/>'s pattern stands.</summary>
    public float Angle(int slot) => _angles.GetValueOrDefault(slot, SkillPatterns.Of(slot).Start);

    // The accumulators by their own names, each the one of the slot whose pattern turns it.
    public float angles { get => Angle(11); set => _angles[11] = value; }
    public float anglestialuado { get => Angle(14); set => _angles[14] = value; }
    public float anglestialuavang { get => Angle(21); set => _angles[21] = value; }
    public float goctung8chumsao { get => Angle(22); set => _angles[22] = value; }
    public float skillnemphitieugoc { get => Angle(24); set => _angles[24] = value; }
    public float anglesCauVong { get => Angle(25); set => _angles[25] = value; }
    public float anglesphunlua { get => Angle(27); set => _angles[27] = value; }
    public float anglesdaoxoaylientuc { get => Angle(37); set => _angles[37] = value; }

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

    private void Dispatch(int slot, Vector2 p) => SkillPatterns.Cast(this, slot, p);

    /// <summary>Offline always; in a room only on the client that owns the caster.</summary>
    internal bool MovementHere => !RunRoom.InRoom || (networkView?.IsMine ?? true);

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

    // ---- facing of the faced strikes ----

    internal void Facing(GameObject? obj, bool mirrored)
    {
        if (obj is null) return;
        bool value;
        if (!RunRoom.InRoom || (networkView?.IsMine ?? true))
        {
            bool flip = Avatar.GetComponent<Move>()?.huonhdinhanvat?.flipX ?? false;
            value = mirrored ? !flip : flip;
        }
        else
        {
            bool left = networkView?.Owner?.CustomProperties.TryGetValue("Left", out var l) == true && l is true;
            value = mirrored ? !left : left;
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

    // ---- what the patterns use ----

    internal GameObject AvatarObject => Avatar;

    internal Vector2 AvatarAt => new(A.X, A.Y);

    internal Vector2 FeetAt => Feet;

    internal float Accumulated(int slot, float start) => _angles.TryGetValue(slot, out var a) ? a : start;

    internal void Accumulate(int slot, float value) => _angles[slot] = value;

    /// <summary>A flown object: placed at the feet, turned toward the target by k (null: not turned), flown there in time seconds.</summary>
    internal GameObject? Fly(int slot, Vector2 target, float time, float? k, bool child = false)
    {
        var f = Feet;
        var obj = Spawn(slot, f, child);
        if (obj is null) return null;
        if (k is { } offset) Turn(obj, target, offset);
        Dichuyen(obj, f, target, time);
        return obj;
    }
}

/// <summary>The sonic wave's hand-over from the caster: the avatar and, in a room, where it stood.</summary>
public interface ISongAm
{
    void Bind(GameObject player, Vector2? viTriKeo);
}
