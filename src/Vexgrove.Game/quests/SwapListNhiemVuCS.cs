using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Quests;

/// <summary>
/// The quest window's two tabs: the daily list and the legendary list. The chosen tab's image takes
/// the selected sprite at scale 0.9, the other the normal sprite at scale 1; the window opens on the
/// daily list. Each tab carries a red dot.
/// </summary>
public sealed class SwapListNhiemVuCS : Behaviour
{
    public GameObject PannelHangNgay = null!, PannelTruyenThuyet = null!;
    public Image ButtonHangNgay = null!, ButtonTruyenThuyet = null!;
    public string ImageButtonChon = null!, ImageButtonThuong = null!;
    public GameObject RedHangNgay = null!, RedTruyenThuyet = null!;

    /// <summary>Which list shows: true for the daily one.</summary>
    public bool DailyShown => PannelHangNgay.activeSelf;

    private bool _chosen;

    // The window starts hidden: a tab chosen before its first showing stands.
    protected override void Start()
    {
        if (!_chosen) Show(daily: true);
    }

    public void ClickXemNVHangNgay()
    {
        Show(daily: true);
        SoundClickGame.PlaySoundTrangBi();
    }

    /// <summary>Raised whenever the legendary list is shown (its panel rebuilds its rows then).</summary>
    public event Action? LegendaryShown;

    public void ClickXemNVTruyenThuyet()
    {
        Show(daily: false);
        LegendaryShown?.Invoke();
        SoundClickGame.PlaySoundTrangBi();
    }

    private void Show(bool daily)
    {
        _chosen = true;
        PannelHangNgay.SetActive(daily);
        PannelTruyenThuyet.SetActive(!daily);
        (daily ? ButtonHangNgay : ButtonTruyenThuyet).sprite = ImageButtonChon;
        (daily ? ButtonHangNgay : ButtonTruyenThuyet).transform.localScale = new Vector3(0.9f, 0.9f, 1f);
        (daily ? ButtonTruyenThuyet : ButtonHangNgay).sprite = ImageButtonThuong;
        (daily ? ButtonTruyenThuyet : ButtonHangNgay).transform.localScale = Vector3.One;
        Caption(ButtonHangNgay, daily);
        Caption(ButtonTruyenThuyet, !daily);
    }

    // Dark ink on the gold of the chosen tab, light on the slate of the other.
    private static void Caption(Image tab, bool chosen)
    {
        if (tab.transform.Find("Text")?.gameObject.GetComponent<Text>() is { } t)
            t.color = chosen ? Vexgrove.Engine.Rendering.Color.FromHex("#2A1F0A") : UiStyle.TextColor;
    }

    public void TatRedHangNgayVaTruyenThuyet()
    {
        RedHangNgay.SetActive(false);
        RedTruyenThuyet.SetActive(false);
    }

    public void BatRedHangNgay() => RedHangNgay.SetActive(true);

    public void BatRedTruyenThuyet() => RedTruyenThuyet.SetActive(true);
}
