/*
 * Runs the sell tab of the auction house: it fills a grid with the bag's sellable slots, takes a
 * price for the tapped one and posts the listing. A tap on a tile reaches NhanVaoItemDoTrongTui,
 * which binds the sell button to that item; the button runs PerformBanTrongTui, and
 * GuiKetNoiBanDauGia sends the request and acts on the reply. These steps share the tile list and
 * the bag behind uidata, and of them the reply step alone changes the bag. Build has to come
 * first, since it fills the fields the others use.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Social;

/// <summary>
/// The auction house's seller side: the bag's sellable items (tiers 16 to 22, no stars, not locked),
/// the typed price checked against the tier's range, and the listing. The server takes the unit
/// from its copy of the bag as it stores the listing; the device's bag gives it up only after the
/// server's "BanThanhCong".
/// </summary>
public sealed class ManagerDauGiaTuiDoCS : Behaviour
{
    public UIData uidata = null!;
    public ManagerDauGiaCS _ManagerDauGiaCS = null!;
    public RectTransform contentPanel = null!;
    public Text TenSanPham = null!;
    public InputField GiaBan = null!;
    public GameObject NutGuiBanDauGia = null!;
    public Button SellButton = null!;
    public GameObject ChuaCoDo = null!;
    /// <summary>
    /// Tiles now in the grid. Each rebuild starts a new list, so the tile numbering and the
    /// deselect loop never carry over tiles of an earlier fill.
    /// </summary>
    public List<UIIventoryItem> listOfUIItems = [];
    /// <summary>
    /// False during the wait after a sale attempt. The window's flag of the same name is a separate
    /// one, so switching tabs does not hold back a sale.
    /// </summary>
    public bool ChoPhep = true;

    /// <summary>Lowest and highest price by tier (item number mod 1000); (0, 0) for any other tier.</summary>
    public static (int Low, int High) Range(int item) => (item % 1000) switch
    {
        16 => (40, 60), 17 => (130, 170), 18 => (400, 500), 19 => (800, 1000), 20 => (1600, 2000), 21 => (3000, 4000), 22 => (6000, 8000),
        _ => (0, 0),
    };

    /// <summary>Whether a bag slot can be put up for sale: a tier 16 to 22 item without stars and without the lock.</summary>
    public static bool Sellable(InventoryItem slot) =>
        slot.item is { } item && item.ID % 1000 is >= 16 and <= 22 && slot.Level_sao == 0 && slot.TrangThaiKhoa == 0;

    /// <summary>
    /// Accepts ASCII digits alone, so a sign, a space or a decimal point fails. An empty string
    /// passes, because All holds when there are no characters, which is why the caller tests the
    /// length first.
    /// </summary>
    public static bool IsDigitsOnly(string str) => str.All(c => c is >= '0' and <= '9');

    /// <summary>
    /// Rebuilds the grid from the bag with one tile per sellable slot, not per item: two slots of
    /// the same ID give two tiles, and either one sells from the first slot that matches. It also
    /// empties the price field, so a caller that still needs the price must have copied it.
    /// </summary>
    public void KhoiTaoDanhSachDo()
    {
        GiaBan.text = "";
        TenSanPham.text = "";
        listOfUIItems = [];
        ManagerDauGiaCS.Clear(contentPanel);
        foreach (var slot in uidata.inventoryData.inventoryItems.Where(Sellable))
        {
            var tile = UIIventoryItem.Create("SellTile" + listOfUIItems.Count.ToString(CultureInfo.InvariantCulture), contentPanel);
            tile.SetIDSanPham(slot.item!.ID);
            tile.SetData(slot.item.ItemImage, 1, 0, 0, 0);
            tile.SetColor(slot.item.ID);
            tile.OnItemClicked += NhanVaoItemDoTrongTui;
            tile.OnRightMouseBtnClick += NhanVaoItemDoTrongTui;
            listOfUIItems.Add(tile);
        }
        ChuaCoDo.SetActive(listOfUIItems.Count == 0);
    }

    /// <summary>
    /// Empties the tab without reading the bag. For tiles to show, KhoiTaoDanhSachDo must be called
    /// after this, not before.
    /// </summary>
    public void KhoiTaoDanhSachDoKhongInterNet()
    {
        listOfUIItems = [];
        ManagerDauGiaCS.Clear(contentPanel);
        NutGuiBanDauGia.SetActive(false);
    }

    /// <summary>Units of the item that may be sold: unstarred and unlocked.</summary>
    public int SellableCount(int id) => uidata.inventoryData.inventoryItems.Where(s => Sellable(s) && s.item!.ID == id).Sum(s => s.quantity);

    public void NhanVaoItemDoTrongTui(UIIventoryItem tile)
    {
        SoundClickGame.PlaySoundTrangBi();
        foreach (var t in listOfUIItems) if (t) t.IDeselect();
        tile.Select();
        GiaBan.text = "";
        TenSanPham.text = "";
        // The bag may have changed since the tiles were made, so the units are counted again; at
        // zero the grid is rebuilt and the button is not bound to this item.
        if (SellableCount(tile.IDSanPham) <= 0) { KhoiTaoDanhSachDo(); return; }
        TenSanPham.text = Iventory_controllerokCS.Shared.Catalogue.FindEquipment(tile.IDSanPham)?.Name.GetLocalizedString() ?? "";
        var id = tile.IDSanPham;
        NutGuiBanDauGia.SetActive(true);
        // Listeners add up, so the earlier ones are dropped first; otherwise one press would also
        // try to sell the items tapped before.
        SellButton.onClick.RemoveAllListeners();
        SellButton.onClick.AddListener(() => PerformBanTrongTui(id, GiaBan));
    }

    /// <summary>
    /// Checks the price before it starts the wait, so a player whose price was refused can press
    /// again at once with the corrected one. Item 1018 is tier 18 with the range 400 to 500: 399 is
    /// refused and the field set to 400, 501 is refused and the field set to 500, and both ends
    /// pass.
    /// </summary>
    public void PerformBanTrongTui(int IDSanPham, InputField GiaTien)
    {
        SoundClickGame.PlaySoundTrangBi();
        // Kept in a local because KhoiTaoDanhSachDo empties the field. The server gets this text
        // unchanged, so "0450" is checked as 450 but sent with its zero.
        var text = GiaTien.text;
        if (text.Length == 0 || !IsDigitsOnly(text)) return;
        // Ten digits and more are above every range.
        var p = text.TrimStart('0').Length > 9 ? long.MaxValue : long.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
        // An item outside the priced tiers gets (0, 0), so a price above zero is refused as too
        // high.
        var (low, high) = Range(IDSanPham);
        if (p < low)
        {
            ShopClient.Toast(new LocalizedString("giabanthapnhat") { Arguments = [low] });
            GiaTien.text = low.ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (p > high)
        {
            ShopClient.Toast(new LocalizedString("giabancaonhat") { Arguments = [high] });
            GiaTien.text = high.ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (!ChoPhep) { ShopClient.Toast(new("doisau5giay")); return; }
        // The wait starts before the units are counted, so an attempt that ends in "banthatbai"
        // costs the same pause as one that is sent.
        ShopHost.Run(this, HangDoiNhanNut());
        listOfUIItems = [];
        ManagerDauGiaCS.Clear(contentPanel);
        NutGuiBanDauGia.SetActive(false);
        if (SellableCount(IDSanPham) <= 0)
        {
            ShopClient.Toast(new("banthatbai"));
            KhoiTaoDanhSachDo();
            return;
        }
        // The unit stays in the bag until the server confirms, so the rebuild on the next line
        // still shows it.
        ShopHost.Run(this, GuiKetNoiBanDauGia(IDSanPham, text));
        KhoiTaoDanhSachDo();
    }

    private IEnumerator HangDoiNhanNut()
    {
        ChoPhep = false;
        yield return new WaitForSeconds(ManagerDauGiaCS.LockSeconds);
        ChoPhep = true;
    }

    /// <summary>
    /// Posts the listing and settles the bag by the reply. A failed request ends after the report,
    /// with the bag untouched and no toast; a reply that does arrive, whether a success or a
    /// refusal, ends in a reload of the auction listings.
    /// </summary>
    private IEnumerator GuiKetNoiBanDauGia(int IDSanPham, string GiaTien)
    {
        var post = FormPost.Send(this, "guithongtindaugia.php", RequestHeader.Full().Add("IDSanPham", IDSanPham).Add("GiaTien", GiaTien));
        yield return post;
        var reply = post.success ? post.text.Trim() : "";
        Report.Write("auction", ("sell", IDSanPham), ("price", GiaTien), ("result", post.success ? reply : "failed"));
        if (!post.success) yield break;
        if (reply == "BanThanhCong")
        {
            // The server took the first unstarred, unlocked unit of its copy: the device's bag gives up the same one.
            var counts = DongCuThe.Before(uidata.inventoryData);
            // The counts are read before this call and the bag is passed to After once the unit is
            // gone; taking the unit earlier would hide the change from the upload.
            TakeOne(uidata.inventoryData, IDSanPham);
            BagUpload.SaoLuu(uidata, counts.After(uidata.inventoryData));
            ShopClient.Toast(new("daugiathanhcong"));
            KhoiTaoDanhSachDo();
        }
        else ShopClient.Toast(new(reply == AuctionGate.NotEligible ? AuctionGate.NotEligible : "daugiathatbai"));
        _ManagerDauGiaCS.ReloadDanhSachSanPhamDauGia();
    }

    /// <summary>Takes one unit of the item from the first bag slot that holds it without stars and unlocked.</summary>
    public static bool TakeOne(InventorycodeSO bag, int id)
    {
        // Returns at the first match, so one unit goes and later slots of the same item stay as
        // they are. A slot with a quantity below 1 is passed over, and false means that no slot
        // matched.
        for (var i = 0; i < bag.inventoryItems.Count; i++)
        {
            var s = bag.inventoryItems[i];
            if (!Sellable(s) || s.item!.ID != id || s.quantity < 1) continue;
            bag.RemoveItem(i, 1);
            return true;
        }
        return false;
    }

    /// <summary>The sell page: the sellable tiles, the chosen item's name, the price and the sell button; the own listings below.</summary>
    public static ManagerDauGiaTuiDoCS Build(GameObject host, RectTransform page, UIData hub, ManagerDauGiaCS buyer)
    {
        var m = host.AddComponent<ManagerDauGiaTuiDoCS>();
        m.uidata = hub;
        m._ManagerDauGiaCS = buyer;
        // Measured down from the page's top, the tiles end at 300, the sell bar runs from 308 to
        // 404, the title from 412 to 452, and the own listings start at 456. A change to one
        // height means moving what lies below it.
        var tilesArea = UiFactory.Rect("SellTiles", page);
        tilesArea.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(632, 300));
        var grid = ItemGrid.Build("SellGrid", tilesArea, 5, 110, 10);
        m.contentPanel = grid.Content;
        var empty = UiKit.Label("NoSellable", tilesArea, "caption.khongcodoban", UiStyle.SizeSmall, UiStyle.TextSecondary);
        empty.rectTransform.Stretch();
        empty.raycastTarget = false;
        empty.transform.SetAsFirstSibling();
        m.ChuaCoDo = empty.gameObject;

        var bar = UiFactory.Image("SellBar", page, UiStyle.PanelRaised, new Color(0.85f, 0.88f, 0.95f, 1f));
        bar.type = ImageType.Sliced;
        bar.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -356), new Vector2(632, 96));
        m.TenSanPham = UiKit.Plain("TenSanPham", bar.transform, "", UiStyle.SizeBody, UiStyle.Gold, TextAnchor.MiddleLeft);
        m.TenSanPham.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(220, 60));
        m.GiaBan = MenuPanels.Field(bar.transform, "GiaBan", "caption.giaban", 244, 16, 200, 64, 9);
        (m.NutGuiBanDauGia, m.SellButton) = SocialUi.ActionPanel("SellPanel", bar.rectTransform, "ban", UiStyle.ButtonGold, 456, 16, 0);
        m.NutGuiBanDauGia.SetActive(false);

        var ownTitle = UiKit.Label("OwnTitle", page, "caption.dangban", UiStyle.SizeBody, UiStyle.TextSecondary);
        ownTitle.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -432), new Vector2(600, 40));
        var ownArea = UiFactory.Rect("OwnArea", page);
        ownArea.Stretch(0, 110, 0, 456);
        // The own listings are drawn on this page but handed to the buyer's fields, so the buyer
        // must exist before this method is called.
        buyer.ContentDauGiaTuiDo = SocialUi.List("OwnListings", ownArea, 632);
        (buyer.VuilongDoi2, buyer.ChuaCoVatPham2) = SocialUi.Placeholders(ownArea, "caption.chuabanvatpham");
        buyer.VuilongDoi2.SetActive(false);
        (buyer.ItemActionPanelTrongTui, buyer.ActionButtonTrongTui) = SocialUi.ActionPanel("CancelPanel", page, "huy", UiStyle.ButtonRed, 0);
        return m;
    }
}
