// Energy: the server keeps the count; the menu shows it, polls it every 300 s and asks the server to
// charge before a run or a sweep starts. The device never lowers the count by itself and refuses
// locally only below 50. The first paid start of a menu visit lets later starts of the same visit
// pass without a new charge; every sweep is charged. The loops wait in real time, so a paused game
// clock (the tutorial's time scale) cannot stop them.
using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Menu;

public sealed class ManagerNangLuongCS : Behaviour
{
    public const string Key = "SoNangLuong{0}";
    public const int Cost = 50;
    public const int Cap = 720;
    public const float PollSeconds = 300f;
    public const string ReadEndpoint = "Laysonangluong.php";
    public const string ChargeEndpoint = "BatDauTieuNangLuong.php";

    public GameObject? PannelHieuUng;
    public GameObject? PannelHieuUng1;
    public ThongBaoTongCS? _ThongBaoTongCS;
    public Textbosung _Textbosung = new();
    public Text? TextNangLuong;
    public Text? TextMoTa;

    public event Action? BatDauTranTieuNangLuong;
    public event Action<int>? BatDauBanCuThe;
    public event Action<int>? HoanThanhCanQuet;

    /// <summary>Energy was already charged for a start during this menu visit.</summary>
    public bool DaTruNangLuong;

    public static int Stored => PlayerPrefs.GetInt(ServerKeys.Key(Key), 0);

    protected override void Awake()
    {
        DaTruNangLuong = false;
        StartCoroutine(VongLapGetNangLuong());
    }

    private IEnumerator VongLapGetNangLuong()
    {
        var wait = new WaitForSecondsRealtime(PollSeconds);
        while (true)
        {
            StartCoroutine(LayNangLuong());
            yield return wait;
        }
    }

    private IEnumerator LayNangLuong()
    {
        var post = FormPost.Send(this, ReadEndpoint, RequestHeader.Full());
        yield return post;
        if (!post.success)
        {
            Log.Warning("energy: " + post.error);
            yield break;
        }
        if (int.TryParse(post.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) SetSoNangLuong(n, true);
    }

    /// <summary>Stores and shows a count; <paramref name="BanDau"/> is the plain read (no effect).</summary>
    public void SetSoNangLuong(int n, bool BanDau)
    {
        PlayerPrefs.SetInt(ServerKeys.Key(Key), n);
        if (!BanDau && PannelHieuUng != null) StartCoroutine(BatTroLai(PannelHieuUng));
        ShowLabels(n);
        Report.Write("energy", ("count", n));
    }

    /// <summary>A count another screen received from the server.</summary>
    public void SetNangLuongBenNgoai(int SoNangLuong)
    {
        PlayerPrefs.SetInt(ServerKeys.Key(Key), SoNangLuong);
        if (PannelHieuUng1 != null) StartCoroutine(BatTroLai(PannelHieuUng1));
        ShowLabels(SoNangLuong);
        Report.Write("energy", ("count", SoNangLuong));
    }

    private void ShowLabels(int n)
    {
        if (TextNangLuong != null) TextNangLuong.text = n.ToString(CultureInfo.InvariantCulture);
        if (TextMoTa != null) TextMoTa.text = (n >= Cap ? _Textbosung.toida : _Textbosung.nhan5moi5phut).GetLocalizedString();
    }

    /// <summary>The line under the count for <paramref name="n"/>.</summary>
    public string MoTa(int n) => (n >= Cap ? _Textbosung.toida : _Textbosung.nhan5moi5phut).TableEntryReference;

    private static IEnumerator BatTroLai(GameObject effect)
    {
        effect.SetActive(true);
        yield return new WaitForSecondsRealtime(2f);
        if (effect != null) effect.SetActive(false);
    }

    /// <summary>A start from the menu: <paramref name="Man"/> is the map, negative for "the default map".</summary>
    public void BatDauTranSinhTon(int Man)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            Notice(_Textbosung.Chuaketnoiinternet);
            return;
        }
        if (DaTruNangLuong)
        {
            RaiseStart(Man);
            return;
        }
        if (Stored < Cost)
        {
            Report.Write("energy", ("count", Stored), ("refused", true));
            Notice(_Textbosung.khongdunangluong);
            return;
        }
        StartCoroutine(TieuNangLuong(Man, sweep: false));
    }

    /// <summary>A sweep of map <paramref name="Man"/>: always charged.</summary>
    public void GoiCanQuet(int Man)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            Notice(_Textbosung.Chuaketnoiinternet);
            return;
        }
        if (Stored < Cost)
        {
            Report.Write("energy", ("count", Stored), ("refused", true));
            Notice(_Textbosung.khongdunangluong);
            return;
        }
        StartCoroutine(TieuNangLuong(Man, sweep: true));
    }

    private IEnumerator TieuNangLuong(int Man, bool sweep)
    {
        var post = FormPost.Send(this, ChargeEndpoint, RequestHeader.Full());
        yield return post;
        if (!post.success)
        {
            Log.Warning("energy charge: " + post.error);
            yield break;
        }
        var parts = post.text.Split('|');
        if (parts.Length < 2 || parts[1] != "OK") yield break;
        if (!sweep) DaTruNangLuong = true;
        if (int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) SetSoNangLuong(n, false);
        if (sweep) HoanThanhCanQuet?.Invoke(Man);
        else RaiseStart(Man);
    }

    private void RaiseStart(int Man)
    {
        if (Man < 0) BatDauTranTieuNangLuong?.Invoke();
        else BatDauBanCuThe?.Invoke(Man);
    }

    private void Notice(Engine.Localization.LocalizedString text)
    {
        Report.Write("toast", ("text", text.TableEntryReference));
        _ThongBaoTongCS?.ThongBao(text);
    }
}
