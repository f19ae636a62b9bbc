// The spawn primitives of the director: monsters, archers, mages and ninjas at a spawn point round the
// hero, rings that place their members one by one while the plain-monster count is under a cap, flocks
// of birds sweeping across the hero, props, mini-bosses and bosses. Every call writes one "spawn" line to
// the report (a ring: the members it will place), every mini-boss and boss a "boss" line.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;
using Vexgrove.Game.Monsters;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Director;

public sealed partial class TaoQuai
{
    public int AliveCount => detectedObj.Count;

    public void Spawn(SpawnFn fn, int a, int b, int c, bool flag)
    {
        switch (fn)
        {
            case SpawnFn.TaoLinh: TaoLinh(a); break;
            case SpawnFn.TaoLinhCung: TaoLinhCung(a); break;
            case SpawnFn.TaoLinhPhapSu: TaoLinhPhapSu(a); break;
            case SpawnFn.TaoLinhNinja: TaoLinhNinja(a); break;
            case SpawnFn.TaoLinhBOSS: TaoLinhBOSS(a); break;
            case SpawnFn.TaoLinhBOOM: TaoLinhBOOM(a); break;
            case SpawnFn.TaoDaoCu: TaoDaoCu(a); break;
            case SpawnFn.TaoDanChim: TaoDanChim(a); break;
            case SpawnFn.TaoNhomV0: TaoNhomV0(a, b, c); break;
            case SpawnFn.TaoNhomPhapSu: TaoNhomPhapSu(a, b, c, flag); break;
            case SpawnFn.TaoNhomCung: TaoNhomCung(a, b, c, flag); break;
        }
    }

    /// <summary>Moves the marker to a spawn point: a whole angle 1..359 and a whole distance 18..27 from the hero, clockwise.</summary>
    public Vector3 SpawnPoint()
    {
        int a = GameRandom.Range(1, 360);
        int r = GameRandom.Range(18, 28);
        return PlaceMarker(r, a);
    }

    private Vector3 PlaceMarker(float r, float a)
    {
        var hero = Player != null ? Player.transform.position : Vector3.Zero;
        var p = Around(hero, r, a);
        if (Tamp_Round is not null) Tamp_Round.position = p;
        return p;
    }

    private GameObject? Make(string array, int index, Vector3 at, List<GameObject>? list, bool underDirector = true)
    {
        var template = MonsterTemplates.Get(array, index);
        if (template is null)
        {
            Log.WarningOnce($"template:{array}:{index}", $"{array} has no entry {index}");
            return null;
        }
        var m = Instantiate(template, at, 0f, underDirector ? transform : null);
        list?.Add(m);
        return m;
    }

    private static void Line(string fn, int index, int count) =>
        Report.Write("spawn", ("clock", Clock), ("fn", fn), ("index", index), ("count", count));

    public void TaoLinh(int index)
    {
        Line(nameof(TaoLinh), index, Make("ZombleArray", index, SpawnPoint(), detectedObj) is null ? 0 : 1);
    }

    public void TaoLinhCung(int index)
    {
        Line(nameof(TaoLinhCung), index, Make("ZombleArray", index, SpawnPoint(), detectedObj_cung) is null ? 0 : 1);
    }

    public void TaoLinhPhapSu(int index)
    {
        Line(nameof(TaoLinhPhapSu), index, Make("ZombleArray", index, SpawnPoint(), detectedObj_phapsu) is null ? 0 : 1);
    }

    public void TaoLinhNinja(int index)
    {
        int n = 0;
        for (int i = 0; i < 2; i++)
            if (Make("ZombleArray", index, SpawnPoint(), detectedObj_ninja) is not null) n++;
        Line(nameof(TaoLinhNinja), index, n);
    }

    public void TaoLinhBOSS(int index)
    {
        var m = Make("ZombleBOSSArray", index, SpawnPoint(), null);
        Line(nameof(TaoLinhBOSS), index, m is null ? 0 : 1);
        Report.Write("boss", ("clock", Clock), ("index", index), ("kind", "mini"));
    }

    public void TaoLinhBOOM(int index)
    {
        Line(nameof(TaoLinhBOOM), index, Make("ChimArray", index, SpawnPoint(), null) is null ? 0 : 1);
    }

    public void TaoDaoCu(int index)
    {
        Line(nameof(TaoDaoCu), index, Make("DaoCu", index, SpawnPoint(), null) is null ? 0 : 1);
    }

    /// <summary>A prop, and one time in six a second one.</summary>
    public void TaoListDaoCu()
    {
        TaoDaoCu(0);
        if (GameRandom.Range(0, 6) == 1) TaoDaoCu(1);
    }

    /// <summary>A flock of 20 birds 30 away, flying parallel across the hero and half as far again beyond.</summary>
    public void TaoDanChim(int index)
    {
        int a = GameRandom.Range(1, 360);
        PlaceMarker(30f, a);
        int n = 0;
        for (int i = 0; i < 20; i++)
        {
            int x = GameRandom.Range(-5, 5);
            int y = GameRandom.Range(-5, 5);
            if (RaDanChim(index, Tamp_Round!, x, y)) n++;
        }
        Line(nameof(TaoDanChim), index, n);
    }

    /// <summary>One bird of the flock, at the marker + (x, y), flying at 15 a second past its aim point.</summary>
    public bool RaDanChim(int Index, Transform Tamp_Roundz, float x, float y)
    {
        var s = new Vector3(Tamp_Roundz.position.X + x, Tamp_Roundz.position.Y + y, 0f);
        var bird = Make("ChimArray", Index, s, detectedObj_chim, underDirector: false);
        if (bird is null) return false;
        var hero = Player != null ? Player.transform.position : Vector3.Zero;
        var p = new Vector2(hero.X + x, hero.Y + y);
        var s2 = new Vector2(s.X, s.Y);
        var e = p + 1.5f * (p - s2);
        bird.GetComponent<ChimBayCS>()?.Dichuyen(bird, s2, e, Vector2.Distance(e, s2) / 15f);
        return true;
    }

    /// <summary>A ring of min(24 x sovonglap, 60) plain monsters.</summary>
    public void TaoNhomV0(int sovonglap, int masoquai, int maxZom)
    {
        int members = Math.Max(0, Math.Min(24 * sovonglap, 60));
        Line(nameof(TaoNhomV0), masoquai, members);
        StartCoroutine(Taovongtronhangloat(members, masoquai, maxZom));
    }

    /// <summary>A ring of min(12 x sovonglap, 30) mages.</summary>
    public void TaoNhomPhapSu(int sovonglap, int masoquai, int maxZom, bool hangloat)
    {
        int members = Math.Max(0, Math.Min(12 * sovonglap, 30));
        Line(nameof(TaoNhomPhapSu), masoquai, members);
        StartCoroutine(TaovongtronhangloatCung(members, masoquai, maxZom, hangloat, false));
    }

    /// <summary>A ring of min(12 x sovonglap, 30) archers.</summary>
    public void TaoNhomCung(int sovonglap, int masoquai, int maxZom, bool hangloat)
    {
        int members = Math.Max(0, Math.Min(12 * sovonglap, 30));
        Line(nameof(TaoNhomCung), masoquai, members);
        StartCoroutine(TaovongtronhangloatCung(members, masoquai, maxZom, hangloat, true));
    }

    /// <summary>
    /// The radius and angle of a ring member: after taking one off the members still to place, an even
    /// rest puts it on the doubled radius (so members alternate, inner first, the last one outer).
    /// </summary>
    public static (int r, int a) RingPlace(int restAfter, int r, int a) => restAfter % 2 == 0 ? (2 * r, 2 * a) : (r, a);

    public IEnumerator Taovongtronhangloat(int thanhviennhom, int masoquai, int maxZom)
    {
        var wait = new WaitForSeconds(0.04f);
        while (thanhviennhom > 0)
        {
            if (detectedObj.Count < maxZom)
            {
                thanhviennhom -= 1;
                int a = GameRandom.Range(1, 360);
                int r = GameRandom.Range(18, 28);
                var (rr, aa) = RingPlace(thanhviennhom, r, a);
                Make("ZombleArray", masoquai, PlaceMarker(rr, aa), detectedObj);
            }
            yield return wait;
        }
    }

    public IEnumerator TaovongtronhangloatCung(int thanhviennhom, int masoquai, int maxZom, bool hangloat, bool cung)
    {
        var wait = new WaitForSeconds(hangloat ? 0.02f : 0.04f);
        while (thanhviennhom > 0)
        {
            if (detectedObj.Count < maxZom)
            {
                thanhviennhom -= 1;
                int a = GameRandom.Range(1, 360);
                int r = GameRandom.Range(25, 35);
                var (rr, aa) = RingPlace(thanhviennhom, r, a);
                Make("ZombleArray", masoquai, PlaceMarker(rr, aa), cung ? detectedObj_cung : detectedObj_phapsu);
            }
            yield return wait;
        }
    }

    /// <summary>The boss index of each story map; map 400 has 14 and every other number 0.</summary>
    public static readonly int[] MapBosses =
    [
        0, 1, 0, 2, 1, 3, 4, 3, 5, 7,
        2, 6, 4, 3, 6, 5, 7, 9, 4, 3,
        6, 8, 5, 4, 3, 7, 9, 8, 4, 3,
        8, 7, 4, 9, 8, 5, 4, 7, 2, 9,
        11, 12, 13, 11, 13, 12, 8, 6, 5, 11,
        3, 6, 6, 13, 8,
    ];

    public static int Get_masoboss() => Level_Load switch
    {
        >= 0 and < 55 => MapBosses[Level_Load],
        400 => 14,
        _ => 0,
    };

    private HelthBOSS? Bar() => Player != null ? Player.GetComponent<HelthBOSS>() : null;

    // Creates a boss at a spawn point, binds the hero's boss bar to it (before it starts) and shows the bar.
    private GameObject? MakeBoss(int index)
    {
        var template = MonsterTemplates.Get("BOSSArray", index);
        if (template is null)
        {
            Log.WarningOnce($"template:BOSSArray:{index}", $"BOSSArray has no entry {index}");
            return null;
        }
        var boss = Instantiate(template, SpawnPoint(), 0f, transform);
        if (DevOptions.AutoKill is { } seconds) boss.AddComponent<AutoKill>().Seconds = seconds;
        if (Bar() is { } bar)
        {
            boss.GetComponent<IDameable_Zombie>()?.SetHealthBOSSz(bar);
            bar.ToogPannel(true);
        }
        Report.Write("boss", ("clock", Clock), ("index", index), ("kind", "boss"));
        return boss;
    }

    /// <summary>The map boss: the boss music, the boss at a spawn point with the bar, and the end of the waves.</summary>
    public void TaoBoss()
    {
        int index = Get_masoboss();
        setnhacBOSS();
        BOSS = MakeBoss(index);
        EndMap = true;
    }

    /// <summary>A challenge boss: also counted as a plain monster, so the challenge ends when that list is empty.</summary>
    public void TaoBossThuThach(int maso)
    {
        BOSS = MakeBoss(maso);
        if (BOSS != null) detectedObj.Add(BOSS);
    }

    /// <summary>The solo chain: a new list of soluong bosses from BOSSArray[index] on.</summary>
    public void TaoBossMaSo(int index, int soluong)
    {
        BOSS_SOLO = [];
        Nhacnengame?.Stop();
        for (int i = 0; i < soluong; i++)
            if (MakeBoss(index + i) is { } b) BOSS_SOLO.Add(b);
    }

    /// <summary>The wolf boss of the chain: each wolf's howl calls up one more.</summary>
    public void TaoBossMaSo_SOI(int index, int soluong)
    {
        BOSS_SOLO = [];
        Nhacnengame?.Stop();
        Wolves(index, soluong, true);
    }

    /// <summary>A wolf called up by a howl (it does not howl itself).</summary>
    public void TaoBossMaSo_SOI_Phu(int index, int soluong) => Wolves(index, soluong, false);

    private void Wolves(int index, int soluong, bool first)
    {
        for (int i = 0; i < soluong; i++)
        {
            if (MakeBoss(index + i) is not { } b) continue;
            if (b.GetComponent<BoNaoSoi_CS>() is { } wolf)
            {
                wolf.TrieuHoi += TaoBossMaSo_SOI_Phu;
                wolf.chinhchu = first;
            }
            BOSS_SOLO.Add(b);
        }
    }
}
