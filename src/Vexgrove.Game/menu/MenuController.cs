// The menu scene's controller: restores the settings, applies the language (a new account's first
// language comes from the device and its first run starts by itself after 5 s), plays the menu
// music, posts the stats heartbeat every 60 s (real time) and starts runs of the default map once the
// energy manager has charged for them. Panels opened from the hub register here: Esc closes the top
// one (through the scene's Esc key) and Enter plays only while none is open.
using System.Collections;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Menu;

public sealed partial class MenuController : Behaviour
{
    public const string RunScene = "SampleScene";
    public const float FirstRunDelay = 5f;
    public const float HeartbeatSeconds = 60f;

    public ManagerNangLuongCS _ManagerNangLuongCS = null!;
    public SelectMapCS? SelectMapCS;
    public ListInfoMapCS ListInfoMapCS = new();
    public UIData uidata = null!;
    public GameObject? PannelRemoadKhungPlayGame;
    public GameObject? SelectMap;
    public GameObject? CanvasSetting;
    public GameObject? SelectMapEVENT;
    public AnimationImage? AnimationImage;
    public AudioSource? NhacNen;
    public Transform? Feed;
    public GameObject? TextThongBao;
    public Textbosung Textbosung = new();
    public DataSetting DataSetting = DataSetting.Shared;
    public AudioMixer _audionen = AudioMixer.Music;
    public AudioMixer _audioskill = AudioMixer.Effects;

    /// <summary>The frame rate last passed to <see cref="setFPS"/>.</summary>
    public static int FPS = 60;

    /// <summary>The last reply of the stats heartbeat.</summary>
    public static string vote = "";

    /// <summary>The pet level's paid steps, last computed.</summary>
    public float lvcuoicung;

    private readonly List<(GameObject panel, Action close)> _panels = [];

    private readonly List<GameObject> _blockers = [];

    /// <summary>True while a registered panel, a screen over the menu or the bag is shown (it takes the keys).</summary>
    public bool AnyPanelOpen =>
        _panels.Any(p => p.panel != null && p.panel.activeInHierarchy)
        || _blockers.Any(b => b != null && b.activeInHierarchy)
        || (Inventory.InventoryController.Scene is { } bag && bag.inventoryUI != null && bag.inventoryUI.gameObject.activeInHierarchy)
        || EscapeKey.TopOpen() is not null;

    protected override void Awake() => Screen.sleepTimeout = -1;

    protected override void Start()
    {
        Time.timeScale = 1f;
        _ManagerNangLuongCS.BatDauTranTieuNangLuong += PerformPlayMenu;
        Khoidonggame();
        if (LoadingGame.taikhoanmoi) ShowSlectNgonNgu();
        else StartCoroutine(SetLocale(KhoiDauNgonNguVaAmThanhCS.CurrentLanguage()));
        StartCoroutine(Vonglapcapnhat());
        StartCoroutine(Music());
        StartHeroes();
    }

    protected override void OnDestroy()
    {
        if (_ManagerNangLuongCS != null) _ManagerNangLuongCS.BatDauTranTieuNangLuong -= PerformPlayMenu;
    }

    protected override void Update()
    {
        if (InputState.GetKeyDown(KeyCode.Return) && !AnyPanelOpen) PlayMenu();
    }

    /// <summary>Makes Esc close <paramref name="panel"/> with <paramref name="close"/> while it is the top panel shown.</summary>
    public void RegisterPanel(GameObject panel, Action close)
    {
        _panels.Add((panel, close));
        EscapeCloses.On(panel, close);
    }

    /// <summary>Puts the screens over the menu and then its panels on top of everything built before them.</summary>
    public void RaisePanels()
    {
        foreach (var b in _blockers) b.transform.SetAsLastSibling();
        foreach (var (panel, _) in _panels) panel.transform.SetAsLastSibling();
    }

    /// <summary>A screen over the menu with keys of its own: while it is shown Enter does not play.</summary>
    public void RegisterBlocker(GameObject screen) => _blockers.Add(screen);

    // ---- settings and language ----

    public void Khoidonggame()
    {
        DataSetting.SizeVolume = PlayerPrefs.GetFloat(ServerKeys.Key("SizeVolume{0}"), 0f);
        DataSetting.SizeVolumeSkill = PlayerPrefs.GetFloat(ServerKeys.Key("SizeVolumeSkill{0}"), 0f);
        DataSetting.FPS = PlayerPrefs.GetInt(ServerKeys.Key("FPS{0}"), 0);
        _audionen.SetFloat(AudioMixer.VolumeParameter, DataSetting.SizeVolume);
        _audioskill.SetFloat(AudioMixer.VolumeParameter, DataSetting.SizeVolumeSkill);
        setFPS(DataSetting.FPS);
    }

    public void setFPS(int index)
    {
        PlayerPrefs.SetInt(ServerKeys.Key("FPS{0}"), index);
        FPS = index;
    }

    public static int LanguageFor(SystemLanguage language) => KhoiDauNgonNguVaAmThanhCS.LanguageFor(language);

    public void ShowSlectNgonNgu() => SlectNgonNgu(LanguageFor(Application.systemLanguage));

    public void SlectNgonNgu(int index)
    {
        StartCoroutine(FirstRun());
        StartCoroutine(SetLocale(index));
    }

    private IEnumerator FirstRun()
    {
        yield return new WaitForSeconds(FirstRunDelay);
        SelectMapCS?.PerformPlay(0);
    }

    public IEnumerator SetLocale(int localeID)
    {
        yield return new WaitUntil(() => LocalizationSettings.InitializationDone);
        LocalizationSettings.SelectIndex(localeID);
        PlayerPrefs.SetInt(ServerKeys.Key(RequestHeader.LanguageKey), localeID);
        LoadingGame.taikhoanmoi = false;
    }

    // ---- panels ----

    public void EnableSetting()
    {
        SoundClickGame.PlaySoundButton();
        CanvasSetting?.SetActive(true);
    }

    public void OpenSelectMap()
    {
        SoundClickGame.PlaySoundButton();
        SelectMap?.SetActive(true);
        PannelRemoadKhungPlayGame?.SetActive(false);
    }

    public void CloseSelectMap()
    {
        SoundClickGame.PlaySoundButton();
        SelectMap?.SetActive(false);
        PannelRemoadKhungPlayGame?.SetActive(true);
        RefreshPreview();
    }

    /// <summary>The event maps: open once more than 5 story maps are unlocked, else the toast.</summary>
    public void OpenSelectMapEVENT()
    {
        if (!SelectMapCSEVENT.Open())
        {
            ThongBao(Textbosung.vuotquasinhtonbangsoloboss);
            return;
        }
        SoundClickGame.PlaySoundButton();
        SelectMapEVENT?.SetActive(true);
    }

    public void CloseSelectMapEVENT()
    {
        SoundClickGame.PlaySoundButton();
        SelectMapEVENT?.SetActive(false);
        RefreshPreview();
    }

    public void RefreshPreview() => AnimationImage?.SelectHeroes(uidata.RealInfoPlayer.Select_Heroes, false);

    // ---- play ----

    /// <summary>The play button and Enter: asks the energy manager for a start of the default map.</summary>
    public void PlayMenu()
    {
        SoundClickGame.PlaySoundPlayGame();
        _ManagerNangLuongCS.BatDauTranSinhTon(-1);
    }

    /// <summary>Runs once the energy for a start without a map number is taken.</summary>
    public void PerformPlayMenu()
    {
        var m = Get_data_level_map();
        TaoQuai.Level_Load = m - 1;
        Report.Write("menu_play", ("map", m - 1));
        if (Application.internetReachability != NetworkReachability.NotReachable) SceneManager.LoadSceneAsync(RunScene);
        else ThongBao(Textbosung.Chuaketnoiinternet);
    }

    /// <summary>The 1-based map the play entry starts: the default, or the highest unlocked, capped by the list.</summary>
    public int Get_data_level_map() => DefaultMap(ListInfoMapCS.ListInfoMap.Count);

    /// <summary>The unlocked map count; a stored count below 1 reads as 1, so the first map is always open.</summary>
    public static int LevelMap() => Math.Max(1, PlayerPrefs.GetInt(ServerKeys.Key("Level_Map{0}"), 1));

    public static int DefaultMap(int mapCount)
    {
        var l = LevelMap();
        var d = PlayerPrefs.GetInt(ServerKeys.Key("Default_Map{0}"), l);
        if (d < 1) d = l;
        return Math.Max(1, Math.Min(d, mapCount));
    }

    // ---- heartbeat and music ----

    private IEnumerator Vonglapcapnhat()
    {
        yield return new WaitForEndOfFrame();
        var wait = new WaitForSecondsRealtime(HeartbeatSeconds);
        while (true)
        {
            StartCoroutine(PostdataOnline());
            yield return wait;
        }
    }

    private IEnumerator PostdataOnline()
    {
        var post = FormPost.Send(this, Move.HeartbeatEndpoint, Move.HeartbeatForm(uidata, null, LaythongtinLvPet));
        yield return post;
        if (!post.success)
        {
            Log.Warning("heartbeat: " + post.error);
            yield break;
        }
        if (post.text == "Err")
        {
            Application.Quit();
            yield break;
        }
        vote = post.text;
        if (post.text.Length > 0) PlayerPrefs.SetString(ServerKeys.Key("Pronte{0}"), post.text);
    }

    /// <summary>The pet level of a pet-experience pool (the shared pet level rule).</summary>
    public float LaythongtinLvPet(float exphienco) => Vexgrove.Game.Pets.PetLevel.Level((long)exphienco);

    private IEnumerator Music()
    {
        if (NhacNen == null) yield break;
        NhacNen.Stop();
        yield return new WaitForSecondsRealtime(0.5f);
        var pick = GameRandom.Range(1, 4);
        NhacNen.clip = AudioClip.Load(pick == 1 ? "ResourcesAudio/NhacNen5" : "ResourcesAudio/NhacNen6");
        NhacNen.loop = true;
        NhacNen.Play();
    }

    public void ThongBao(LocalizedString text)
    {
        Report.Write("toast", ("text", text.TableEntryReference));
        if (TextThongBao != null && Feed != null) ToastSpawner.ThongBao(TextThongBao, Feed, text);
    }
}
