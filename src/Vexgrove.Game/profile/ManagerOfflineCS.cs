// The offline earnings panel: the time away the server counted at sign-in, the gold, diamonds and
// stones it earned at the per-minute rates scaled by the story progress, and the hourly rates. The x1
// claim posts the shown amounts once (a 10 s lock); the server recomputes them and grants or answers
// "MayChu". A grant shows the diamond and stone tiles (which credit and upload them) and credits the
// gold shown. The x3 claim belongs to the advert stand-in and stays hidden until it exists.
using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Profile;

public sealed class ManagerOfflineCS : Behaviour
{
    public const string Endpoint = "nhanthuongoffline.php";

    public Text? TextNhanBa;
    public GameObject Pannel = null!;
    public ReloadGold? _ReloadGold;
    public ReloadRuby? _ReloadRuby;
    public Gold_Ruby _Gold_Ruby = new();
    public Text Tocdovang = null!, Tocdoruby = null!, Tocdodach = null!;
    public Text thoigian_text = null!;
    public Text sovang = null!, soruby = null!, soda = null!;
    public GameObject? CanvasThuong;
    public GameObject? CanvasExit;
    public Transform? CanvasShow;
    public SetItem_info? Template;
    public ItemSO? dacuonghoa;
    public Textbosung Textbosung = new();
    public Transform? Feed;
    public GameObject? TextThongBao;
    public int vangmoiphut;
    public int rubymoiphut = 1;
    public int damoiphut = 6;
    public bool nhan;
    public bool danhanroi;

    private int _gold, _diamonds, _stones;

    protected override void Start()
    {
        Show();
        Pannel.SetActive(false);
    }

    /// <summary>Computes and shows the amounts, rates and time away.</summary>
    public void Show()
    {
        var t = _Gold_Ruby.GetTimeOffline();
        _gold = laygiatri(t, vangmoiphut);
        _diamonds = laygiatri(t, rubymoiphut);
        _stones = laygiatri(t, damoiphut);
        sovang.text = I(_gold);
        soruby.text = I(_diamonds);
        soda.text = I(_stones);
        Tocdovang.text = I(laygiatri(60, vangmoiphut)) + "/H";
        Tocdoruby.text = I(laygiatri(60, rubymoiphut)) + "/H";
        Tocdodach.text = I(laygiatri(60, damoiphut)) + "/H";
        thoigian_text.text = Duration(t);
    }

    /// <summary>"h:m" of the minutes away; the hours do not wrap.</summary>
    public static string Duration(int minutes) => I(minutes / 60) + ":" + I(minutes % 60);

    /// <summary>The earnings of <paramref name="time"/> minutes at <paramref name="tieuchi"/> a minute: × min(L + 10, 65) / 65.</summary>
    public static int laygiatri(int time, int tieuchi)
    {
        var level = PlayerPrefs.GetInt(ServerKeys.Key("Level_Map{0}"), 0);
        var f = (float)(level + 10);
        if (f > 65f) f = 65f;
        f /= 65f;
        var p = (float)unchecked(time * tieuchi);
        return (int)(f * p);
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    public void OpenPan()
    {
        SoundClickGame.PlaySoundButton();
        Pannel.SetActive(true);
    }

    public void ExitPan()
    {
        SoundClickGame.PlaySoundButton();
        Pannel.SetActive(false);
        _ReloadGold?.Reload();
        _ReloadRuby?.Reload();
    }

    /// <summary>The x1 claim: the amounts shown, once per lock.</summary>
    public void NhanHeSoMot()
    {
        SoundClickGame.PlaySoundButton();
        if (nhan) return;
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            ThongBao(Textbosung.Chuaketnoiinternet);
            return;
        }
        StartCoroutine(restore());
        StartCoroutine(PostdataOffline(_gold, _diamonds, _stones));
    }

    /// <summary>The x3 claim waits for the advert stand-in; it does nothing until then.</summary>
    public void NhanHeSoBa() { }

    private IEnumerator restore()
    {
        nhan = true;
        for (var i = 0; i < 10; i++) yield return new WaitForSecondsRealtime(1f);
        nhan = false;
    }

    public IEnumerator PostdataOffline(int sovangz, int sorubyz, int sodaz)
    {
        var form = RequestHeader.Full().Add("sovang", sovangz).Add("sokimcuong", sorubyz).Add("soruby", sodaz);
        var post = FormPost.Send(this, Endpoint, form);
        yield return post;
        if (!post.success)
        {
            Log.Warning("offline claim: " + post.error);
            yield break;
        }
        if (post.text == "Err")
        {
            Application.Quit();
            yield break;
        }
        if (post.text == "MayChu")
        {
            nhan = false;
            ThongBao(Textbosung.Vuilongthaotaclai);
            yield break;
        }
        sovang.text = "0";
        soruby.text = "0";
        soda.text = "0";
        thoigian_text.text = "0:0";
        _Gold_Ruby.SetTimeOffline(0);
        CanvasThuong?.SetActive(true);
        if (danhanroi) yield break;
        danhanroi = true;
        _gold = _diamonds = _stones = 0;
        if (sovangz > 0)
        {
            _Gold_Ruby.ThemVang(sovangz);
            GoldSync.PostdatacapnhatVang(_Gold_Ruby.Vang());
        }
        StartCoroutine(hieuung(sovangz, sorubyz, sodaz));
    }

    public IEnumerator hieuung(int vang, int ruby, int da)
    {
        SoundClickGame.PlaySoundNhanThuong();
        CanvasExit?.SetActive(false);
        if (CanvasShow != null)
            for (var i = CanvasShow.childCount - 1; i >= 0; i--) Destroy(CanvasShow.GetChild(i).gameObject);
        if (Template != null && CanvasShow != null)
            Instantiate(Template.gameObject, CanvasShow).GetComponent<SetItem_info>()!.Getdata_ruby(ruby);
        yield return new WaitForSecondsRealtime(0.2f);
        if (Template != null && CanvasShow != null && dacuonghoa != null)
            Instantiate(Template.gameObject, CanvasShow).GetComponent<SetItem_info>()!.Getdata_DaCuongHoa(dacuonghoa, da, 2);
        yield return new WaitForSecondsRealtime(0.2f);
        CanvasExit?.SetActive(true);
    }

    public void ThongBao(LocalizedString text)
    {
        Report.Write("toast", ("text", text.TableEntryReference));
        if (TextThongBao != null && Feed != null) ToastSpawner.ThongBao(TextThongBao, Feed, text);
    }
}
