// The start-up chain of the loading scene. The enter button hands the chosen server to ClickSever;
// the chain then asks the server for its tuning values (20 tries), and either downloads the player
// state, the bag and worn set and the enhancement levels (10 tries each) or, when the server allows
// it and this device completed a download of the same server before, restores them from the store.
// A progress bar rises by 4 in all. Once the last step is done and the multiplayer client has
// finished its start-up probe (ConnectCS), "MenuGame" is loaded. A server that asks for a newer
// client stops the chain at the update panel.
//
// Unlike the first version of the game:
// - "ResetName{0}", the mark that allows a later restore, is cleared when a download begins and set
//   only once every download step has succeeded; a restore that finds the store unreadable clears it,
//   so an interrupted download can never be restored from a half-filled store;
// - a stall (all tries spent, a reply the chain cannot read, the multiplayer probe not finishing)
//   shows the error panel with a notice, and its retry button runs the chain again;
// - a refusal (400, 403: the server cannot verify this device's account) is an answer, not an
//   outage: it is not retried; the error panel says so, and its server button goes back to the
//   server list so the player can choose another server;
// - the device keeps its account tokens in a file of its own (AccountTokens): a server without a
//   stored token gets it back from there before the chain starts, so a reset or unreadable store
//   does not lock the device out of its account.
//
// The steps live in the partial files: tuning (LoadingGame.Tuning.cs), player state
// (LoadingGame.PlayerState.cs) and the daily records (LoadingGame.Daily.cs).
using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Online;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Profile;

public sealed partial class LoadingGame : Behaviour
{
    public const string TuningEndpoint = "Gettype.php";
    public const string PlayerStateEndpoint = "getdata.php";
    public const string CheckInEndpoint = "capnhatquadiemdanh.php";
    public const string DeviceReportEndpoint = "readram.php";
    public const string LoginErrorEndpoint = "loidangnhap.php";

    /// <summary>The client's own version: a server asking for more shows the update panel.</summary>
    public const float ClientVersion = GameInfo.ClientVersion;

    /// <summary>What the whole chain adds to the progress bar.</summary>
    public const float ProgressMaximum = 4f;

    public const int MenuSceneIndex = 1;
    public const float MultiplayerPoll = 0.02f;

    /// <summary>Seconds (unscaled) the chain waits for the multiplayer probe before it offers the retry.</summary>
    public const float MultiplayerPatience = 20f;

    public const string ResetNameKey = "ResetName{0}";

    /// <summary>Set by the player-state step for an account made by this sign-in; the menu opens the language choice for it.</summary>
    public static bool taikhoanmoi;

    // The mark belongs to one sign-in: a fresh world starts without it.
    static LoadingGame() => GameLoop.ResetHooks.Add(() => taikhoanmoi = false);

    /// <summary>Belongs to the advert set-up of the menu; the chain never touches it.</summary>
    public static bool LoadAd;

    // Scene references, set by the scene builder.
    public Slider? LoadingBar;
    public GameObject? ButtonErr;
    public GameObject? PannelUpdate;
    public Transform? Feed;
    public GameObject? TextThongBao;
    public Textbosung Textbosung = null!;
    public UIData uidata = null!;
    public InfoPlayercodeSO thongtinPlayer = null!;
    public UIlistItem uilistitem = null!;
    public HeroesListCodeSO ListHeroes = null!;
    public CapHeroesSO _CapHeroesSO = null!;
    public InventorycodeSO Tamp_inventoryData = null!;
    public InventorycodeSO Tamp_trangbi = null!;
    public Gold_Ruby Gold_Ruby = null!;
    public SetTiLeBanDauCS? _SetTiLeBanDauCS;
    public ManagerChonSeverCS? _ManagerChonSeverCS;
    /// <summary>The error panel's message; the chain sets its entry to what went wrong.</summary>
    public LocalizeStringEvent? MessageErr;

    public const string MessageLoadFailed = "caption.loitai";
    public const string MessageUnreachable = "caption.khongketnoi";
    public const string MessageRefused = "caption.khongxacthuc";

    /// <summary>The progress shown by the bar.</summary>
    public float giatri;

    /// <summary>Retry counters: one per request kind, never reset in the life of the scene.</summary>
    public readonly RetryCounter dem = new(RetryCounter.StartupFirst);
    public readonly RetryCounter demzzomz = new(RetryCounter.StartupChain);
    public readonly RetryCounter diemdanh = new(RetryCounter.StartupChain);

    /// <summary>The last hero level computed from hero experience.</summary>
    public float lvcuoicung;

    private int _server = 1;
    private bool _hople;
    private bool _updatePanelShown;

    public StartupState State { get; private set; } = StartupState.Choosing;

    /// <summary>Why the chain stalled (for the log and the error panel); "" otherwise.</summary>
    public string StallReason { get; private set; } = "";

    /// <summary>True when the chain stalled because the server refused this device's account.</summary>
    public bool Refused { get; private set; }

    /// <summary>Raised on every change of <see cref="State"/>.</summary>
    public event Action<StartupState>? StateChanged;

    /// <summary>The bag and enhancement steps of the running chain.</summary>
    public InventoryDownload? Download { get; private set; }

    /// <summary>The menu load once started.</summary>
    public AsyncOperation? MenuLoad { get; private set; }

    /// <summary>The path the last tuning reply chose: true restore, false download, null not chosen yet.</summary>
    public bool? Restoring { get; private set; }

    // Before anything signs in (the multiplayer probe starts with the scene too).
    protected override void Awake() => AccountTokens.RestoreAll();

    /// <summary>The enter button: the chain's entry with the chosen server.</summary>
    public void ClickSever(int s)
    {
        var previous = PlayerPrefs.GetInt(ServerKeys.Sever, -1);
        if (LoadingBar != null) LoadingBar.gameObject.SetActive(true);
        if (ButtonErr != null) ButtonErr.SetActive(false);
        PlayerPrefs.SetInt(ServerKeys.Sever, s);
        AccountTokens.Restore(s);
        _server = s;
        _hople = s == previous;
        Report.Write("startup", ("server", s), ("same_server", _hople));
        StartCoroutine(LOADOK(_hople, s));
        PlayerPrefs.SetInt(ServerKeys.Key("VuaDangNhapVao{0}"), 0);
        PlayerPrefs.SetInt(ServerKeys.Key("LuotXemADSKhaiThac{0}"), 0);
        if (_SetTiLeBanDauCS != null) _SetTiLeBanDauCS.SetBatDauDoHoa();
    }

    /// <summary>The retry button of the error panel: the chain again, from the tuning request, for the same server.</summary>
    public void ThuLai()
    {
        if (State != StartupState.Stalled) return;
        if (ButtonErr != null) ButtonErr.SetActive(false);
        StallReason = "";
        Refused = false;
        AccountTokens.Restore(_server);
        giatri = 0;
        ShowProgress();
        if (!ConnectCS.ngatketnoi && FindObjectOfType<ConnectCS>() is null)
            new GameObject("ConnectCS").AddComponent<ConnectCS>();
        StartCoroutine(LOADOK(_hople, _server));
    }

    /// <summary>The error panel's server button: back to the server choice, with the list open.</summary>
    public void DoiMayChu()
    {
        if (State != StartupState.Stalled) return;
        if (ButtonErr != null) ButtonErr.SetActive(false);
        if (LoadingBar != null) LoadingBar.gameObject.SetActive(false);
        StallReason = "";
        Refused = false;
        giatri = 0;
        ShowProgress();
        SetState(StartupState.Choosing);
        if (!ConnectCS.ngatketnoi && FindObjectOfType<ConnectCS>() is null)
            new GameObject("ConnectCS").AddComponent<ConnectCS>();
        if (_ManagerChonSeverCS != null) _ManagerChonSeverCS.MoKhungChonSever();
    }

    private IEnumerator LOADOK(bool hople, int s)
    {
        SetState(StartupState.Preparing);
        Restoring = null;
        yield return new WaitForEndOfFrame();
        QualitySettings.SetQualityLevel(0);
        yield return GetTypedata(hople, s);
        if (State != StartupState.Tuning) yield break;
        if (Restoring == true)
        {
            SetState(StartupState.Restoring);
            yield return RestorePath();
        }
        else
        {
            SetState(StartupState.Downloading);
            yield return DownloadPath();
        }
        if (State is StartupState.Downloading or StartupState.Restoring) yield return FinishChain();
    }

    private IEnumerator DownloadPath()
    {
        // Until every step below has succeeded, the store holds a mix of old and new values.
        PlayerPrefs.SetInt(ServerKeys.Key(ResetNameKey), 0);
        yield return Postdata();
        if (State != StartupState.Downloading) yield break;
        yield return Download!.Postdatainventory();
        if (Download.Outcome != InventoryDownload.Result.Completed)
        {
            if (Download.Refused) Refuse(Download.StallReason);
            else Stall(Download.StallReason);
            yield break;
        }
        PlayerPrefs.SetInt(ServerKeys.Key(ResetNameKey), 1);
    }

    private IEnumerator RestorePath()
    {
        yield return PostdataOffline();
        if (State != StartupState.Restoring) yield break;
        yield return Download!.PostdatainventoryOffline();
        if (Download.Outcome != InventoryDownload.Result.Completed)
        {
            PlayerPrefs.SetInt(ServerKeys.Key(ResetNameKey), 0);
            Stall(Download.StallReason);
        }
    }

    private InventoryDownload NewDownload()
    {
        var d = new InventoryDownload(this, Tamp_inventoryData, Tamp_trangbi, store: uidata._Iventory_controllerokCS, mirror: uidata._Cuong_HoaokCS);
        d.ProgressAdded += AddProgress;
        return d;
    }

    private IEnumerator FinishChain()
    {
        SetState(StartupState.WaitingForMultiplayer);
        FindObjectOfType<ConnectCS>()?.ProbeNow(); // the token is stored by now
        var since = Time.realtimeSinceStartup;
        while (!ConnectCS.ngatketnoi)
        {
            if (Time.realtimeSinceStartup - since > MultiplayerPatience)
            {
                Stall("the multiplayer service did not answer its start-up check");
                yield break;
            }
            yield return new WaitForSeconds(MultiplayerPoll);
        }
        SetState(StartupState.LoadingMenu);
        // Who came in, by the public id only, and with how full a bag (start-up checks compare these).
        var bag = Tamp_inventoryData is null ? 0 : Tamp_inventoryData.inventoryItems.Count(i => !i.IsEmpty);
        Report.Write("signed_in", ("server", _server), ("player", PlayerIdentity.PlayerId), ("restored", Restoring == true),
            ("new_account", taikhoanmoi), ("bag_slots", bag));
        MenuLoad = SceneManager.LoadSceneAsync(MenuSceneIndex);
    }

    /// <summary>
    /// The device report: system language code and memory; the reply is not used. It goes out once the
    /// tuning reply is in, rather than beside the request, with the token that reply carried, so that a
    /// first start (also one that stops at the update panel, where the token is not stored) already
    /// has the token the server checks.
    /// </summary>
    private IEnumerator ReadRam(string token)
    {
        var soram = string.Create(CultureInfo.InvariantCulture, $"{(int)Application.systemLanguage} -- {SystemInfo.systemMemorySize}");
        var form = RequestHeader.Full(_server, token).Add("soram", soram);
        var post = FormPost.Send(this, DeviceReportEndpoint, form);
        yield return post;
    }

    /// <summary>Starts the login-error report (bound to the error panel's report button).</summary>
    public void xacdinhloidangnhap() => StartCoroutine(loidangnhap());

    private IEnumerator loidangnhap()
    {
        while (Reachability.Current == NetworkReachability.NotReachable)
            yield return new WaitForSeconds(1f);
        var post = FormPost.Send(this, LoginErrorEndpoint, RequestHeader.Full());
        yield return post;
        if (post.success && post.text == "OK") Application.Quit();
    }

    /// <summary>A toast at the screen centre under <see cref="Feed"/>.</summary>
    public void ThongBao(LocalizedString Text)
    {
        if (TextThongBao != null && Feed != null) ToastSpawner.ThongBao(TextThongBao, Feed, Text);
    }

    private void AddProgress(float amount)
    {
        giatri += amount;
        ShowProgress();
    }

    private void ShowProgress()
    {
        if (LoadingBar != null) LoadingBar.value = giatri;
    }

    private void ShowUpdatePanel()
    {
        SetState(StartupState.UpdateRequired);
        if (PannelUpdate == null) return;
        PannelUpdate.SetActive(true);
        if (!_updatePanelShown)
        {
            _updatePanelShown = true;
            PannelUpdate.GetComponent<ShowLoadUpdateCS>()?.Show();
        }
    }

    private void Stall(string why, string message = MessageLoadFailed)
    {
        StallReason = why;
        Log.Warning("start-up stalled: " + why);
        Report.Write("startup_stalled", ("reason", why), ("refused", Refused));
        if (MessageErr != null) MessageErr.SetEntry(new LocalizedString(message));
        SetState(StartupState.Stalled);
        if (ButtonErr != null) ButtonErr.SetActive(true);
        if (message == MessageRefused) ThongBao(new LocalizedString(MessageRefused));
        else if (Textbosung is not null) ThongBao(Textbosung.Vuilongthaotaclai);
    }

    /// <summary>The server answered that it cannot verify this device's account: no retry, the notice and the server list.</summary>
    private void Refuse(string why)
    {
        Refused = true;
        Stall(why, MessageRefused);
    }

    private void SetState(StartupState s)
    {
        if (State == s) return;
        State = s;
        StateChanged?.Invoke(s);
    }
}
