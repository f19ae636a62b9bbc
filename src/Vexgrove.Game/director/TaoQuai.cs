// The director of offline runs. It waits for the hero, starts the wave script of the map named by
// Level_Load and drives the one-second tick that every story map shares: the clock, the music switch at
// 99 s, the time bar, the clean-up of the tracked lists, the recall of stragglers, the roll for a prop,
// then the script's mini-bosses and band of spawn rows, and at the map's end time the boss. It tests the
// boss every 2 s and, once it is gone, runs the end sequence of a won run; the hero's death runs the
// lost one. A win books the story progress ("Level_Map{0}") and posts it; a post that fails is kept as
// pending and sent again once the server answers, as the bag upload is.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Monsters;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Director;

public sealed partial class TaoQuai : Behaviour, IWaveSpawner
{
    /// <summary>The map number of the coming or current run (0..54 story, 300..311 challenge, 400 event, 999 bounty).</summary>
    public static int Level_Load;

    /// <summary>The current run's clock in whole seconds (-1 before the first tick), for the report.</summary>
    public static int Clock { get; private set; } = -1;

    /// <summary>Raised when the end panel is up: (director, won).</summary>
    public static event Action<TaoQuai, bool>? RunEnded;

    /// <summary>The hero was found.</summary>
    public static event Action<TaoQuai, GameObject>? HeroFound;

    public Slider? _SliderTime;
    public UIData? uidata;
    public ListInfoMapCS? ListInfoMapCS;
    public ListInfoMapCS? EVentInfoMapCS;
    public Modes.ListInfoMapThachDauCS? _ListInfoMapThachDauCS;
    /// <summary>The stored story progress, read at a win.</summary>
    public int InfoThisLevel;
    public AudioSource? Nhacnengame;
    public GameObject? PanelEndGameCS;
    public GameObject? PanelEndGamePHU;

    public readonly List<GameObject> detectedObj = [];
    public readonly List<GameObject> detectedObj_cung = [];
    public readonly List<GameObject> detectedObj_phapsu = [];
    public readonly List<GameObject> detectedObj_chim = [];
    public readonly List<GameObject> detectedObj_ninja = [];

    public GameObject? Player;
    public Transform? Tamp_Round;
    public GameObject? BOSS;
    public List<GameObject> BOSS_SOLO = [];

    /// <summary>Seconds since the run started, in whole ticks; -1 before the first.</summary>
    public float TimeStart = -1f;

    /// <summary>True from the moment the map boss has been spawned.</summary>
    public bool EndMap;

    /// <summary>The running story script's end time.</summary>
    public int Maxtime;

    /// <summary>The progress post of a win; a failed one is resent while the game runs.</summary>
    public static readonly PendingUpload LevelUpload = new("capnhatlevelmap.php", "GuiLevelMap{0}", LevelForm);

    private bool _ending;

    protected override void Start()
    {
        if (LevelUpload.IsPending) UploadRetry.Watch(LevelUpload);
        Modes.ThachDauCS.WatchPending();
        KhoiDauTran();
        StartCoroutine(FinPlayer());
    }

    protected override void OnDestroy()
    {
        if (Clock == (int)TimeStart) Clock = -1;
    }

    /// <summary>Resets the run state, starts the first music track and shows the time bar.</summary>
    public void KhoiDauTran()
    {
        BOSS = null;
        TimeStart = -1f;
        Clock = -1;
        BOSS_SOLO = [];
        EndMap = false;
        Tamp_Round ??= new GameObject("Tamp_Round", transform).transform;
        StartCoroutine(LoadSound());
        _SliderTime?.gameObject.SetActive(true);
    }

    private IEnumerator LoadSound()
    {
        int n = GameRandom.Range(1, 4);
        Play(n == 1 ? "Audio10" : n == 2 ? "Audio11" : "Audio12", 0.5f, false);
        yield break;
    }

    private void Play(string clip, float volume, bool? loop)
    {
        if (Nhacnengame is null) return;
        Nhacnengame.Stop();
        Nhacnengame.clip = AudioClip.Load("audio/ResourcesAudio/" + clip);
        Nhacnengame.volume = Math.Min(volume, 1f);
        if (loop is { } l) Nhacnengame.loop = l;
        Nhacnengame.Play();
    }

    public void SetNhacDao() => Play("NhacKeTiep", 0.5f, false);

    public void setnhacBOSS() => Play("GapBot", 0.8f, null);

    public void setnhacKetThuc() => Play("KetThucTran", 4f, true);

    private IEnumerator FinPlayer()
    {
        var wait = new WaitForSeconds(0.02f);
        while (Player == null)
        {
            var found = GameObject.FindGameObjectsWithTag("Player");
            if (found.Length > 0) Player = found[^1];
            else yield return wait;
        }
        Player.GetComponent<HelthBOSS>()?.ToogPannel(false);
        HeroFound?.Invoke(this, Player);
        if (DevOptions.Boss is { } boss) OnlyBoss(boss);
        else KhoiChayMan(Level_Load);
    }

    // --boss N: one boss placed as the map boss is (the wolf as the solo chain's, so it howls), no waves.
    private void OnlyBoss(int index)
    {
        if (index == 18) TaoBossMaSo_SOI(18, 1);
        else
        {
            setnhacBOSS();
            BOSS = MakeBoss(index);
        }
    }

    /// <summary>Starts the wave script of map <paramref name="type"/>; a number without a script starts nothing.</summary>
    public void KhoiChayMan(int type)
    {
        var routine = TaoQuaiLVn(type);
        if (routine is not null) StartCoroutine(routine);
    }

    /// <summary>The routine of map <paramref name="map"/>'s script (story, challenge or the solo chain), not yet started; null for a map without one.</summary>
    public IEnumerator? TaoQuaiLVn(int map)
    {
        if (GameContent.Shared.Waves.GetValueOrDefault(map) is { } script) return StoryScript(script);
        if (GameContent.Shared.SoloChain is { } chain && chain.Map == map) return TaoQuaiLV400();
        return TaoQuaiLV300(map);
    }

    /// <summary>The bar's maximum and value; hidden once the clock reaches the end time.</summary>
    public void SetSliderTime(int time, float timenow)
    {
        if (_SliderTime is null) return;
        _SliderTime.maxValue = time;
        _SliderTime.value = timenow;
        if (timenow >= time) _SliderTime.gameObject.SetActive(false);
    }

    // The common tick of the story maps around the script's own rows.
    private IEnumerator StoryScript(WaveScript script)
    {
        Maxtime = script.Maxtime;
        var second = new WaitForSeconds(1f);
        while (!EndMap)
        {
            TimeStart += 1f;
            int clock = (int)TimeStart;
            Clock = clock;
            if (clock == 99) SetNhacDao();
            SetSliderTime(Maxtime, clock);
            ClearZom();
            Check();
            if (GameRandom.Range(0, 15) == 9) TaoListDaoCu();
            Report.Write("tick", ("clock", clock), ("alive", detectedObj.Count));
            if (script.Tick(clock, this))
            {
                foreach (var m in detectedObj) if (m != null) Destroy(m);
                TaoBoss();
                break;
            }
            yield return second;
        }
        yield return second;
        var test = new WaitForSeconds(2f);
        while (BOSS != null) yield return test;
        if (script.WinLog is { } line) Report.Write("log", ("message", line));
        StartCoroutine(HieuUngEndGame(true));
    }

    /// <summary>Removes the destroyed entries of the five tracked lists.</summary>
    public void ClearZom()
    {
        detectedObj.RemoveAll(Gone);
        detectedObj_cung.RemoveAll(Gone);
        detectedObj_chim.RemoveAll(Gone);
        detectedObj_phapsu.RemoveAll(Gone);
        detectedObj_ninja.RemoveAll(Gone);
    }

    private static readonly Predicate<GameObject> Gone = o => o == null;

    /// <summary>Brings back stragglers: farther than 27 once settled, or alive for 16 counts.</summary>
    public void Check()
    {
        if (Player == null) return;
        Recall(detectedObj);
        Recall(detectedObj_cung);
        Recall(detectedObj_phapsu);
        Recall(detectedObj_ninja);
    }

    private void Recall(List<GameObject> list)
    {
        var hero = Player!.transform.position;
        foreach (var m in list)
        {
            if (m == null || m.GetComponent<Chaser>() is not { } c) continue;
            float d = Vector3.Distance(hero, m.transform.position);
            if (!(d > 27f && c.dathaynhanvat) && c.thoigiantontai < 16) continue;
            c.thoigiantontai = 0;
            c.hamJoin();
            int a = GameRandom.Range(1, 360);
            int r = GameRandom.Range(25, 45);
            m.transform.position = Around(hero, r, a);
        }
    }

    /// <summary>(hero.x + r, hero.y, 0) turned clockwise about the hero by <paramref name="degrees"/>.</summary>
    public static Vector3 Around(Vector3 hero, float r, float degrees) =>
        VectorMath.RotateAroundZ(new Vector3(hero.X + r, hero.Y, 0f), hero, -degrees) with { Z = 0f };

    /// <summary>Stops the waves and removes every monster, boss and prop the director placed (the birds too).</summary>
    public void StopWaves()
    {
        StopAllCoroutines();
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i) is var child && child != Tamp_Round) Destroy(child.gameObject);
        foreach (var bird in detectedObj_chim) if (bird != null) Destroy(bird);
        detectedObj.Clear();
        detectedObj_cung.Clear();
        detectedObj_phapsu.Clear();
        detectedObj_chim.Clear();
        detectedObj_ninja.Clear();
    }

    /// <summary>The hero died: the loss end sequence.</summary>
    public void DiePlayer() => StartCoroutine(HieuUngEndGame(false));

    public IEnumerator HieuUngEndGame(bool Win)
    {
        if (_ending && Win) yield break;
        _ending = true;
        // A won run's bosses are gone: their bar, left at 0, would stand behind the victory panel.
        if (Win) Bar()?.ToogPannel(false);
        yield return new WaitForSeconds(0.1f);
        var pickup = Pickup();
        if (Win)
        {
            yield return new WaitForSeconds(3f);
            pickup?.SendMessageLocal("Mokhoahut");
            yield return new WaitForSeconds(3f);
            setnhacKetThuc();
            BookWin();
        }
        else
        {
            pickup?.SendMessageLocal("CapNhatSaoLuu");
            yield return new WaitForSeconds(1f);
        }
        while (Time.timeScale > 0.4f)
        {
            Time.timeScale = MathF.Max(0f, Time.timeScale - 0.02f);
            yield return new WaitForSeconds(0.02f);
        }
        Time.timeScale = 1f;
        PanelEndGameCS?.SetActive(true);
        var panel = PanelEndGameCS?.GetComponent<EndGameCS>();
        if (panel is not null)
        {
            panel.SetData();
            if (Win) panel.WinGame(); else panel.LoseGame();
        }
        PlayerPrefs.SetInt(ServerKeys.Key("VuaThuaCuoc{0}"), Win ? 0 : 1);
        if (panel is not null && MapInfo() is { } info) panel.SetNameMap(info.name, info.stage);
        Report.Write("end_panel", ("result", Win ? "win" : "loss"), ("map", Level_Load));
        RunEnded?.Invoke(this, Win);
        _ending = false;
        yield return AnimateItemPickup();
    }

    // The hero's pickup behaviour sits on its child at index 6 when the pickups are there.
    private Behaviour? Pickup()
    {
        var t = Player?.transform;
        if (t is null || t.childCount <= 6) return null;
        return t.GetChild(6).gameObject.GetComponents<Behaviour>().FirstOrDefault(b => b.GetType().Name == "PickupSystem");
    }

    /// <summary>Books a win: a story map's progress, a challenge map's won flag; each is posted.</summary>
    private void BookWin()
    {
        int n = Level_Load;
        if (n is >= 300 and < 400) Modes.ThachDauCS.GuiChienThang(n % 300);
        if (n >= 300) return;
        InfoThisLevel = PlayerPrefs.GetInt(ServerKeys.Key("Level_Map{0}"), 1);
        if (InfoThisLevel >= n + 2) return;
        InfoThisLevel = n + 2;
        PlayerPrefs.SetInt(ServerKeys.Key("Level_Map{0}"), InfoThisLevel);
        StartCoroutine(PostdatacapLevel(n + 2));
    }

    public IEnumerator PostdatacapLevel(int sovang)
    {
        Quests.LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_ManSinhTon(sovang);
        uidata?._PlayerokCS?.SetLevel_Map(sovang);
        var ticket = LevelUpload.Begin();
        yield return LevelUpload.Send(this, ticket, LevelForm(), sovang.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    // The stored progress, or the one a failed post left with its mark when a download has since
    // brought back the server's lower copy.
    private static FormData LevelForm()
    {
        int level = PlayerPrefs.GetInt(ServerKeys.Key("Level_Map{0}"), 1);
        if (int.TryParse(LevelUpload.Memo, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var pending))
            level = Math.Max(level, pending);
        return RequestHeader.Full().Add("levelhientai", level);
    }

    private (string name, int stage)? MapInfo()
    {
        var n = Level_Load;
        if (n >= 400)
            return EVentInfoMapCS is { ListInfoMap.Count: > 0 } e ? (e.ListInfoMap[0].NameMap.GetLocalizedString(), e.ListInfoMap[0].Canh) : null;
        if (n < 300)
            return ListInfoMapCS is { } s && n >= 0 && n < s.ListInfoMap.Count ? (s.ListInfoMap[n].NameMap.GetLocalizedString(), s.ListInfoMap[n].Canh) : null;
        var c = _ListInfoMapThachDauCS;
        return c is not null && n - 300 < c.ListInfoMap.Count ? (c.ListInfoMap[n - 300].NameMap.GetLocalizedString(), n % 4) : null;
    }

    // The second panel pops in; behind a lost run the scene is then held almost still.
    private IEnumerator AnimateItemPickup()
    {
        var t = PanelEndGamePHU?.transform;
        float elapsed = 0f;
        while (t is not null && elapsed < 0.3f)
        {
            elapsed += Time.deltaTime;
            float k = Math.Clamp(elapsed / 0.3f, 0f, 1f);
            t.localScale = new Vector3(k, k, 1f);
            yield return null;
        }
        yield return new WaitForSeconds(0.3f);
        var hero = Player?.GetComponent<IDameable_Player>();
        if (hero is not null && !hero.Targetable) Time.timeScale = 0.00001f;
    }
}
