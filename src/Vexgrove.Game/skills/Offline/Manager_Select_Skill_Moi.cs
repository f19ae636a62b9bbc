// The survival knives of offline runs: the first knife pickup of a run starts an endless cycle round
// the hero: after 0.5 s the stored count of knives is placed on a ring of radius 5.5, shown 9 s,
// cleared 3 s, placed again with the current count. Each knife faces the hero and turns clockwise
// (6 + 0.018 n degrees every 0.02 s for a ring of n). A knife that breaks off (its sixth hit, or a hit
// on a bounty monster) flies away for 3 s and the ring is rebuilt with one knife fewer until the next
// cycle. Nothing of it runs in a room.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Offline;

public sealed class Manager_Select_Skill_Moi : Behaviour
{
    public const string KnivesKey = SkillRotMoiCS.KnivesKey;
    public const string OnRingKey = "SoDaoXoayDangCo{0}";
    public const float Radius = 5.5f;
    public const float Shown = 9f;
    public const float Cycle = 12f;
    public const float Tick = 0.02f;

    public AudioSource? AmChemTrungQuai;
    public GameObject? Player;
    public string ConDao = OfflineSkillTemplates.Knife;
    public string ConDaoVangRa = OfflineSkillTemplates.FlyingKnife;
    public List<GameObject> DanhSachDao = [];
    public bool DaKichHoat;

    protected override void Awake()
    {
        OfflineSkillTemplates.EnsureRegistered();
        Dameable_Character.KichHoatDaoXoay = KichHoatDaoXoay;
    }

    protected override void Start()
    {
        if (!RunRoom.InRoom) PlayerPrefs.SetInt(ServerKeys.Key(KnivesKey), 2);
    }

    protected override void OnDestroy()
    {
        if (Dameable_Character.KichHoatDaoXoay == KichHoatDaoXoay) Dameable_Character.KichHoatDaoXoay = null;
    }

    public static int Stored(string key) => PlayerPrefs.GetInt(ServerKeys.Key(key), 2);

    public void KichHoatDaoXoay()
    {
        if (RunRoom.InRoom || DaKichHoat) return;
        DaKichHoat = true;
        StartCoroutine(Skill_daoxoayquanh());
    }

    private IEnumerator Skill_daoxoayquanh()
    {
        yield return new WaitForSeconds(0.5f);
        while (true)
        {
            DanhSachDao = [];
            int n = Stored(KnivesKey);
            PlayerPrefs.SetInt(ServerKeys.Key(OnRingKey), n);
            PlaceRing(n);
            yield return new WaitForSeconds(Shown);
            ClearRing();
            yield return new WaitForSeconds(Cycle - Shown);
        }
    }

    private void ClearRing()
    {
        foreach (var k in DanhSachDao) if (k) Destroy(k);
        DanhSachDao = [];
    }

    /// <summary>n knives 5.5 units out, (360 div n) degrees apart clockwise from the hero's right.</summary>
    public void PlaceRing(int n)
    {
        if (n <= 0 || !Player) return;
        var h = Player!.transform.position with { Z = 0f };
        for (int i = 0; i < n; i++)
        {
            var at = VectorMath.RotateAroundZ(new Vector3(h.X + Radius, h.Y, 0f), h, -(360 / n) * i);
            skill2condao(ConDao, new Vector2(at.X, at.Y), 1, n);
        }
        Report.Write("knife_ring", ("n", n));
    }

    public GameObject? skill2condao(string GameObSkill, Vector2 Diemcuoi, int chieuxoay, int Level_Skill)
    {
        if (Templates.Get(GameObSkill) is not { } t || !Player) return null;
        var knife = Instantiate(t, new Vector3(Diemcuoi, 0f), 0f, Player!.transform);
        if (knife.GetComponent<DaoXoayDameCS>() is { } hit)
        {
            hit.Level_Skill = 1;
            hit.Player = Player;
            hit.PlayerColider = Player.GetComponent<Engine.Physics.Collider2D>();
            hit.DaTrung += DaTrungVatThe;
            hit.VaChamThuong += PhatAmVaChamThuong;
        }
        StartCoroutine(IE_XoayFULLListDao(knife, chieuxoay, Level_Skill));
        DanhSachDao.Add(knife);
        return knife;
    }

    /// <summary>The orbit step of a ring of <paramref name="Level"/> knives, degrees per tick.</summary>
    public static float Step(int Level, int chieuxoay = 1) => (Level * 0.003f + chieuxoay) * 6f;

    public IEnumerator IE_XoayFULLListDao(GameObject GameObSkill, int chieuxoay, int Level)
    {
        float acc = 0f;
        while (GameObSkill && Player)
        {
            acc += Time.deltaTime;
            while (acc >= Tick && GameObSkill)
            {
                acc -= Tick;
                var p = Player!.transform.position;
                var k = GameObSkill.transform.position;
                var d = VectorMath.Angle(new Vector2(1f, 0f), new Vector2(p.X - k.X, p.Y - k.Y));
                GameObSkill.transform.rotationZ = k.Y > p.Y ? 360f - d : d + 360f;
                GameObSkill.transform.position = VectorMath.RotateAroundZ(k, p, -Step(Level, chieuxoay)) with { Z = k.Z };
            }
            yield return null;
        }
    }

    public void PhatAmVaChamThuong()
    {
        if (AmChemTrungQuai is null) return;
        AmChemTrungQuai.time = 0.1f;
        AmChemTrungQuai.Play();
    }

    public void DaTrungVatThe(Vector3 _ViTri)
    {
        PhatAmVaChamThuong();
        ClearRing();
        int n = Stored(OnRingKey) - 1;
        PlayerPrefs.SetInt(ServerKeys.Key(OnRingKey), n);
        PlaceRing(Stored(OnRingKey));
        if (Templates.Get(ConDaoVangRa) is not { } t || !Player) return;
        var fly = Instantiate(t, _ViTri with { Z = 0f }, 0f);
        var h = Player!.transform.position;
        var end = _ViTri + 10f * (_ViTri - h);
        StartCoroutine(Manager_Select_Skill.Move(fly, _ViTri with { Z = 0f }, end with { Z = 0f }, 5f));
        Destroy(fly, 3f);
    }
}
