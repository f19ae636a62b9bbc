/*
 * Puts the auction house behind two stored values and switches its window between buying and
 * selling. BatTatDauGiaCS hides its own object when the switch is off, while OPenPannel tests the
 * online time before it shows the window. The window holds no listings itself: a tab tap shows one
 * page, resets both managers and then asks them for what that tab needs. Build makes the buyer
 * manager first and passes it to the seller manager, and both sit on the window's root object.
 */
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Social;

/// <summary>The auction house's two gates, as the server's start-up values stored them.</summary>
public static class AuctionGate
{
    /// <summary>
    /// Used both as the toast's text key and as the reply that the sell request is compared with,
    /// so a change here must match the server's answer and the text table.
    /// </summary>
    public const string NotEligible = "taikhoanchuadudieukien";
    /// <summary>
    /// The stored time has to be above this, not equal to it: 99,999 is refused and 100,000 passes.
    /// </summary>
    public const int RequiredOnlineTime = 99_999;

    /// <summary>
    /// A value that was never stored reads as 0, which counts as switched off.
    /// </summary>
    public static bool SwitchedOn => PlayerPrefs.GetInt(ServerKeys.Key("BatDauGia{0}"), 0) != 0;

    public static bool OnlineLongEnough => PlayerPrefs.GetInt(ServerKeys.Key("ThoiGianOnlineThat{0}"), 0) > RequiredOnlineTime;
}

/// <summary>Hides the auction house's entry while the server has it switched off ("BatDauGia{0}" 0).</summary>
public sealed class BatTatDauGiaCS : Behaviour
{
    /// <summary>
    /// The switch is read here only, so a value stored later does not bring the object back by
    /// itself.
    /// </summary>
    protected override void Start()
    {
        if (!AuctionGate.SwitchedOn) gameObject.SetActive(false);
    }
}

/// <summary>The auction window: the buy tab and the sell tab, behind the online-time gate.</summary>
public sealed class ManagerSwapInfoMuaBanDauGiaCS : Behaviour
{
    public ManagerDauGiaCS _ManagerDauGiaCS = null!;
    public ManagerDauGiaTuiDoCS _ManagerDauGiaTuiDoCS = null!;
    public GameObject PannelTong = null!, PannelMua = null!, PannelBan = null!;
    public Button TabMua = null!, TabBan = null!;
    /// <summary>
    /// False during the wait after a tap on the sell tab. BamButtonMua does not test it, so the
    /// player can go back to buying at any moment.
    /// </summary>
    public bool ChoPhep = true;

    public void OPenPannel()
    {
        SoundClickGame.PlaySoundTrangBi();
        if (!AuctionGate.OnlineLongEnough)
        {
            ShopClient.Toast(new(AuctionGate.NotEligible));
            Report.Write("auction", ("open", "refused"));
            return;
        }
        ShopUi.Show(PannelTong);
        ShowTab(buy: true);
        _ManagerDauGiaCS.ReloadDanhSachSanPhamDauGiaKhongInterNet();
        _ManagerDauGiaTuiDoCS.KhoiTaoDanhSachDoKhongInterNet();
        _ManagerDauGiaCS.ReloadLaiSoDongXu();
    }

    public void BamButtonMua()
    {
        SoundClickGame.PlaySoundTrangBi();
        ShowTab(buy: true);
        _ManagerDauGiaCS.ReloadDanhSachSanPhamDauGiaKhongInterNet();
        _ManagerDauGiaTuiDoCS.KhoiTaoDanhSachDoKhongInterNet();
        _ManagerDauGiaCS.ReloadLaiSoDongXu();
    }

    public void BamButtonBan()
    {
        SoundClickGame.PlaySoundTrangBi();
        // Tested before anything changes, so a refused tap leaves the current page and its
        // contents as they are.
        if (!ChoPhep) { ShopClient.Toast(new("doisau5giay")); return; }
        ShopHost.Run(this, HangDoiNhanNut());
        ShowTab(buy: false);
        _ManagerDauGiaCS.ReloadDanhSachSanPhamDauGiaKhongInterNet();
        // This clears the tiles and hides the sell button, so it has to precede KhoiTaoDanhSachDo;
        // the other way round, the tiles just made would be wiped.
        _ManagerDauGiaTuiDoCS.KhoiTaoDanhSachDoKhongInterNet();
        _ManagerDauGiaTuiDoCS.KhoiTaoDanhSachDo();
        _ManagerDauGiaCS.ReloadDanhSachSanPhamDauGia();
        _ManagerDauGiaCS.ReloadLaiSoDongXu();
    }

    /// <summary>
    /// Sets both pages and both tab marks from one flag, so one page is active and the other is
    /// not.
    /// </summary>
    private void ShowTab(bool buy)
    {
        PannelMua.SetActive(buy);
        PannelBan.SetActive(!buy);
        SocialUi.MarkTab(TabMua, buy);
        SocialUi.MarkTab(TabBan, !buy);
    }

    private IEnumerator HangDoiNhanNut()
    {
        ChoPhep = false;
        yield return new WaitForSeconds(ManagerDauGiaCS.LockSeconds);
        ChoPhep = true;
    }

    public static ManagerSwapInfoMuaBanDauGiaCS Build(Transform parent, UIData hub, HomThuManagerCS? mail)
    {
        var (root, body) = ShopUi.Window("AuctionPanel", parent, "caption.daugia", new Vector2(680, 1200));
        var w = root.AddComponent<ManagerSwapInfoMuaBanDauGiaCS>();
        w.PannelTong = root;
        var coins = UiKit.Plain("SoDongXuConLai", body, "", UiStyle.SizeTitle, UiStyle.Gold, TextAnchor.MiddleLeft);
        coins.fontStyle = FontStyle.Bold;
        coins.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(8, -30), new Vector2(220, 50));
        w.TabMua = UiKit.Button("AuctionBuyTab", body, "mua", UiStyle.ButtonGold, w.BamButtonMua, UiStyle.SizeBody);
        ((RectTransform)w.TabMua.transform).Place(new Vector2(1f, 1f), new Vector2(-290, -30), new Vector2(160, 56));
        w.TabBan = UiKit.Button("AuctionSellTab", body, "ban", UiStyle.ButtonSlate, w.BamButtonBan, UiStyle.SizeBody);
        ((RectTransform)w.TabBan.transform).Place(new Vector2(1f, 1f), new Vector2(-110, -30), new Vector2(160, 56));
        var buy = UiFactory.Rect("PannelMua", body);
        // The top 74 units stay free for the coin text and the two tabs.
        buy.Stretch(0, 0, 0, 74);
        var sell = UiFactory.Rect("PannelBan", body);
        sell.Stretch(0, 0, 0, 74);
        (w.PannelMua, w.PannelBan) = (buy.gameObject, sell.gameObject);
        // The order is fixed: the seller's Build takes this manager and fills its own-listing
        // fields, and ShowTab needs both pages and both tab buttons to be set.
        w._ManagerDauGiaCS = ManagerDauGiaCS.Build(root, buy, hub);
        w._ManagerDauGiaCS.SoDongXuConLai = coins;
        w._ManagerDauGiaCS._HomThuManagerCS = mail;
        w._ManagerDauGiaTuiDoCS = ManagerDauGiaTuiDoCS.Build(root, sell, hub, w._ManagerDauGiaCS);
        w.ShowTab(buy: true);
        return w;
    }
}
