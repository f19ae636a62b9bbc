// The offline run's level-up skills. At the start of an offline run it draws the run's pool of five
// from the full list; the cards, the wheel and the chests grant through Grant (a new skill takes the
// first free slot at level 1 and starts its timed routine; a held one gains a level, never past 5).
// Each routine waits 0.5 s, then every cycle reads its slot's level, template and period and spawns
// that level's objects round the hero; all waits run on scaled time, so the choice panel's pause
// holds them. Skill 11's protection ring is created at its first pick and grows by 1.25 at each next.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Offline;

public sealed partial class Manager_Select_Skill : Behaviour
{
    public const int PoolSize = 5;
    public const float FirstWait = 0.5f;

    /// <summary>The run's manager (the panels and drops of the scene grant through it).</summary>
    public static Manager_Select_Skill? Current { get; private set; }

    public GameObject? Player;
    public Six_Skill_Offline Six_Skill_Offlinezz = GameContent.Shared.SkillSlots;
    public Offline_ListSkillSO Offline_ListSkillSOFULL = GameContent.Shared.OfflineSkills;
    /// <summary>The run's pool, drawn at the start of every offline run.</summary>
    public Offline_ListSkillSO Offline_ListSkillSO = new();
    public GameObject? VongBaoVe;
    public List<int> list = [];
    public float anglestialuado;

    /// <summary>Every object a routine placed (tests and the bench follow the routines through it).</summary>
    public static event Action<int, GameObject>? Spawned;

    public static void ClearSpawned() => Spawned = null;

    protected override void Awake()
    {
        Current = this;
        OfflineSkillTemplates.EnsureRegistered();
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    protected override void Start()
    {
        if (!RunRoom.InRoom) SetDataSixSkill_Off();
    }

    /// <summary>Draws the run's pool from the full list.</summary>
    public void SetDataSixSkill_Off()
    {
        list = [];
        var drawn = RandomDraw.GetRandomElements(Offline_ListSkillSOFULL.FullSkillSO, PoolSize, RandomDraw.PoolGuard, list);
        Offline_ListSkillSO.FullSkillSO.Clear();
        Offline_ListSkillSO.FullSkillSO = drawn;
    }

    private Vector3 HeroAt => Player ? Player!.transform.position with { Z = 0f } : Vector3.Zero;

    private Collider2D? HeroCollider => Player ? Player!.GetComponent<Collider2D>() : null;

    // ---- granting ----

    /// <summary>The level a pick of <paramref name="id"/> would reach: 1 when no slot holds it, else the last holding slot's level + 1.</summary>
    public int OfferedLevel(int id)
    {
        int level = 1;
        foreach (var s in Six_Skill_Offlinezz.Six_Skill_Offline_Classz)
            if (s.Offline_SkillSO is { } r && r.ID_Skill == id) level = s.Level_Skill + 1;
        return level;
    }

    /// <summary>
    /// One pick of skill <paramref name="id"/> from <paramref name="source"/> (the pool, or a chest's list):
    /// a held skill gains a level (never past 5), a new one takes the first free slot the list has an entry
    /// for and starts its routine; skill 7 brings a bandit at every effective pick, skill 11 creates or grows
    /// its ring. The game runs at full speed again in every case. Returns the slot's level, 0 when nothing changed.
    /// </summary>
    public int Grant(int id, Offline_ListSkillSO source, string how)
    {
        Time.timeScale = 1f;
        var slots = Six_Skill_Offlinezz.Six_Skill_Offline_Classz;
        bool held = slots.Any(s => s.Offline_SkillSO?.ID_Skill == id);
        int level = 0;
        if (held)
        {
            foreach (var s in slots)
                if (s.Offline_SkillSO?.ID_Skill == id && s.Level_Skill < OfflineSkillHit.MaxLevel) level = ++s.Level_Skill;
            if (level == 0) return 0;
        }
        else
        {
            int at = source.GetIndex(id);
            var free = slots.FirstOrDefault(s => s.IsEmpty);
            if (at < 0 || free is null) return 0;
            var entry = source.FullSkillSO[at];
            free.KKK(entry.ThuoctinhSKILL, 1, entry.VattheSkill);
            level = 1;
        }
        if (id == 7 && source.GetIndex(7) is var e7 and >= 0) TaoLinhBOSS(source.FullSkillSO[e7].VattheSkill);
        if (!held) TaoSkill_Select(id);
        if (id == 11) Skill_VongBaoVe(11);
        Report.Write("skill_pick", ("id", id), ("level", level), ("source", how));
        return level;
    }

    /// <summary>Places <paramref name="GiangHo"/> 18..27 units from the hero, 1..359 degrees clockwise from its right.</summary>
    public GameObject? TaoLinhBOSS(string GiangHo)
    {
        int a = GameRandom.Range(1, 360);
        int b = GameRandom.Range(18, 28);
        var h = HeroAt;
        var at = VectorMath.RotateAroundZ(new Vector3(h.X + b, h.Y, 0f), h, -a);
        return Spawn(7, GiangHo, at, 0f);
    }

    // ---- the ring of skill 11 ----

    public void Skill_VongBaoVe(int ID_Skill)
    {
        var slot = Six_Skill_Offlinezz.Six_Skill_Offline_Classz.FirstOrDefault(s => s.Offline_SkillSO?.ID_Skill == ID_Skill);
        if (slot is null) return;
        if (slot.Level_Skill == 1 || !VongBaoVe)
        {
            if (slot.Owner_Skill is null || !Player) return;
            VongBaoVe = Spawn(ID_Skill, slot.Owner_Skill, HeroAt, 0f, Player!.transform);
            if (VongBaoVe?.GetComponent<BaoVeCS>() is { } ring) ring.Level_Skill = 1;
            for (int l = 2; l <= slot.Level_Skill; l++) GrowRing(l);
            return;
        }
        GrowRing(slot.Level_Skill);
    }

    private void GrowRing(int level)
    {
        if (VongBaoVe?.GetComponent<BaoVeCS>() is not { } ring) return;
        if (level > 4) ring.SetImageRed();
        ring.TangKichCo();
        ring.Level_Skill = level;
    }

    // ---- placing ----

    /// <summary>A copy of a template with the hero handed to every skill object on it.</summary>
    public GameObject? Spawn(int id, string template, Vector3 at, float rotation, Transform? parent = null)
    {
        if (Templates.Get(template) is not { } t) return null;
        var o = Instantiate(t, at, rotation, parent);
        var collider = HeroCollider;
        foreach (var s in o.GetComponentsInChildren<OfflineSkillObject>())
        {
            s.Player = Player;
            s.PlayerColider = collider;
        }
        Spawned?.Invoke(id, o);
        return o;
    }

    /// <summary>The point <paramref name="r"/> units right of the hero turned clockwise by <paramref name="a"/> degrees.</summary>
    public Vector3 PointAt(float r, float a)
    {
        var h = HeroAt;
        return VectorMath.RotateAroundZ(new Vector3(h.X + r, h.Y, 0f), h, -a);
    }

    /// <summary>The z rotation that points an object's +x from the hero toward <paramref name="point"/>.</summary>
    public static float AimRotation(Vector3 hero, Vector3 point)
    {
        var toHero = new Vector2(hero.X - point.X, hero.Y - point.Y);
        float A = VectorMath.Angle(new Vector2(1f, 0f), toHero);
        return point.Y > hero.Y ? 180f - A : A + 180f;
    }

    /// <summary>The hero's position plus (20 u.x, 10 u.y), u inside the unit disc.</summary>
    public Vector3 EllipsePoint()
    {
        var u = GameRandom.insideUnitCircle;
        var h = HeroAt;
        return new Vector3(h.X + u.X * 20f, h.Y + u.Y * 10f, 0f);
    }

    public void Dichuyen(GameObject skill, Vector3 Diemdau, Vector3 Diemcuoi, float times) =>
        StartCoroutine(Move(skill, Diemdau with { Z = 0f }, Diemcuoi with { Z = 0f }, times));

    public static IEnumerator Move(GameObject skill, Vector3 beginPos, Vector3 endPos, float time)
    {
        float t = 0f;
        while (t < 1f)
        {
            if (!skill) yield break;
            skill.transform.position = VectorMath.Lerp(beginPos, endPos, t);
            yield return null;
            t += Time.deltaTime / time;
        }
    }
}
