/*
 * Turns presses on a category tree and on listing rows into auction requests, and the replies into
 * rows. Picking a kind runs NhanVaoNutDauGia and then GetThongTinDanhSachSanPham, whose reply Rows
 * turns into ItemVatPhamDauGiaCS objects; pressing one makes Offer bind the action button to that
 * listing, and the button calls PerformMua or PerformHuyTrongTui. Picking, buying and cancelling
 * share the ChoPhep lock. The buy side and the player's own side keep separate contents, lists,
 * panels and placeholders. Build fills in the buy side only, so the own-side fields and
 * SoDongXuConLai must be assigned before the methods that use them run.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Social;

/// <summary>
/// The auction house's buyer side: a category tree (eight groups, one per equipment class, each
/// with its tier 16 to 22 kinds), the listings of one kind, buying one, and the player's own
/// listings with their cancel button. The server settles every trade: the price leaves the bag
/// only after its "MuaThanhCong", the goods come by mail.
/// </summary>
public sealed class ManagerDauGiaCS : Behaviour
{
    /// <summary>
    /// The currency is an ordinary bag item: the balance is the count of this item, and paying
    /// removes that many of it.
    /// </summary>
    public const int Coin = ItemNumbers.DongXu;
    public const float LockSeconds = 1.5f;

    public UIData uidata = null!;
    /// <summary>
    /// May be null; the mailbox refresh is then skipped and the trade goes on as usual.
    /// </summary>
    public HomThuManagerCS? _HomThuManagerCS;
    public Text SoDongXuConLai = null!;
    public DanhSachItemHoanChinh _DanhSachItemHoanChinh = new();
    public RectTransform roomListContent = null!, ContentDauGiaTuiDo = null!;
    public GameObject ItemActionPanel = null!, ItemActionPanelTrongTui = null!;
    public Button ActionButton = null!, ActionButtonTrongTui = null!;
    public GameObject VuilongDoi = null!, VuilongDoi2 = null!, ChuaCoVatPham1 = null!, ChuaCoVatPham2 = null!;

    /// <summary>The buy list's line when the picked kind has no listing.</summary>
    public const string NoListingsEntry = "caption.chuacosanpham";
    /// <summary>
    /// Index of the open group, or -1 when all are closed; -1 equals no index in NutBamVao, so it
    /// hides every kind.
    /// </summary>
    public int IDCu = -1;
    /// <summary>
    /// Within this class HangDoiNhanNut sets it and Lock reads it.
    /// </summary>
    public bool ChoPhep = true;
    /// <summary>
    /// The rows now on screen on each side. They are walked to move the highlight, and replaced by
    /// a fresh list when new rows are loaded.
    /// </summary>
    public List<ItemVatPhamDauGiaCS> DanhSachItemHienCo = [], DanhSachItemHienCoBenTuiDo = [];
    /// <summary>
    /// Collects the kind plates of all groups, so one pass also clears a highlight inside a group
    /// that has since been closed.
    /// </summary>
    private readonly List<Image> _kindImages = [];

    public static readonly Color Unchosen = new(1, 1, 1, 100f / 255f);
    public static readonly Color Chosen = new(0, 200f / 255f, 1, 100f / 255f);

    /// <summary>
    /// With group 2 open, pressing 2 turns the index into -1 and closes it, while pressing 5 closes
    /// 2 and opens 5. No request is sent, so the lock is not taken.
    /// </summary>
    public void MoKhoaDanhMuc(int MaID)
    {
        SoundClickGame.PlaySoundTrangBi();
        ItemActionPanel.SetActive(false);
        if (MaID == IDCu) MaID = -1;
        IDCu = MaID;
        _DanhSachItemHoanChinh.NutBamVao(MaID);
    }

    public void NhanVaoNutDauGia(int MaID, Image button)
    {
        SoundClickGame.PlaySoundTrangBi();
        // Asked before anything changes, so a refused press leaves the current listings and
        // highlight as they are.
        if (!Lock()) return;
        ItemActionPanel.SetActive(false);
        Clear(roomListContent);
        foreach (var i in _kindImages) i.color = Unchosen;
        button.color = Chosen;
        ShopHost.Run(this, GetThongTinDanhSachSanPham(MaID));
    }

    /// <summary>The action lock shared by the category buttons, buying and cancelling: false (and the toast) while it is closed.</summary>
    private bool Lock()
    {
        // A refused press starts no new wait: after an accepted press at 0 s, one at 1 s gets the
        // toast and one at 2 s passes.
        if (!ChoPhep) { ShopClient.Toast(new("doisau5giay")); return false; }
        ShopHost.Run(this, HangDoiNhanNut());
        return true;
    }

    /// <summary>
    /// Timed from the accepted press, not from the server's reply, so the lock can open again while
    /// a slow request is still under way.
    /// </summary>
    private IEnumerator HangDoiNhanNut()
    {
        ChoPhep = false;
        yield return new WaitForSeconds(LockSeconds);
        ChoPhep = true;
    }

    private IEnumerator GetThongTinDanhSachSanPham(int item)
    {
        VuilongDoi.SetActive(true);
        ChuaCoVatPham1.SetActive(false);
        var post = FormPost.Send(this, "loadinfodaugia.php", RequestHeader.Full().Add("MaSoTrangBi", item));
        yield return post;
        if (!post.success) yield break;
        VuilongDoi.SetActive(false);
        // Cleared a second time because the lock may have reopened during the wait and another
        // reply may have filled the list; without this, the rows of two replies would stack up.
        Clear(roomListContent);
        DanhSachItemHienCo = [];
        // Once a kind is picked, an empty list says nobody sells it (no longer "pick a kind").
        ChuaCoVatPham1.GetComponent<LocalizeStringEvent>()?.SetEntry(new LocalizedString(NoListingsEntry));
        Rows(post.text, roomListContent, false, DanhSachItemHienCo, ChuaCoVatPham1);
        Report.Write("auction", ("list", item), ("rows", DanhSachItemHienCo.Count));
    }

    /// <summary>
    /// The rows of a listings reply "N|id,item,price,name|...": an empty record counts but shows
    /// nothing; a malformed one ends the reading (the rows before it stay).
    /// </summary>
    public void Rows(string reply, RectTransform parent, bool own, List<ItemVatPhamDauGiaCS> list, GameObject placeholder)
    {
        var f = reply.Split('|');
        // A leading sign is accepted here, so a negative count is read and shows the placeholder
        // like 0; an unreadable count leaves placeholder and list untouched.
        if (!int.TryParse(f[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return;
        // Follows the announced count, not the number of rows that are built below.
        placeholder.SetActive(n <= 0);
        foreach (var (id, item, price, seller) in Listings(f, n))
        {
            // An item the catalogue does not know still gets a row, with no picture and an empty
            // name but with its id, price and seller.
            var found = Iventory_controllerokCS.Shared.Catalogue.FindEquipment(item);
            var row = ItemVatPhamDauGiaCS.Create(parent, list.Count, own);
            row.SetData(id, found?.ItemImage, item, found?.Name.GetLocalizedString() ?? "", price, seller, own);
            // The subscription must agree with the own flag given to SetData, since that flag
            // decides which of the two events a click raises.
            if (own) row.Danhan_vao_item_trongtuido += NhanVaoItemDauGiaCuTheTrongTui;
            else row.Danhan_vao_item_trongdanhsach += NhanVaoItemDauGiaCuThe;
            list.Add(row);
        }
    }

    /// <summary>The listing records 1..N of a split reply, up to the first malformed one.</summary>
    public static IEnumerable<(int id, int item, int price, string seller)> Listings(string[] f, int n)
    {
        // Example: "3|12,7016,50,shopA||15,7020,x,shopB" yields listing 12, skips the empty record
        // and stops at the price "x". Records are parsed only as the caller asks for them, so the
        // rows before the bad one already exist by then.
        for (var r = 1; r <= n; r++)
        {
            if (r >= f.Length) yield break;
            if (f[r].Length == 0) continue;
            var p = f[r].Split(',');
            // Digits alone are accepted, so id, item and price cannot be negative, and a number
            // above 2,147,483,647 also counts as malformed. Fields after the fourth are ignored.
            if (p.Length < 4
                || !int.TryParse(p[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                || !int.TryParse(p[1], NumberStyles.None, CultureInfo.InvariantCulture, out var item)
                || !int.TryParse(p[2], NumberStyles.None, CultureInfo.InvariantCulture, out var price)) yield break;
            yield return (id, item, price, p[3]);
        }
    }

    /// <summary>
    /// Repaints every row so the former choice loses its highlight. The action keeps this listing's
    /// id, price and name, so the button buys what was pressed last.
    /// </summary>
    public void NhanVaoItemDauGiaCuThe(int IDThu, int GiaTien, string TenSanPham, ItemVatPhamDauGiaCS row)
    {
        SoundClickGame.PlaySoundTrangBi();
        foreach (var r in DanhSachItemHienCo) r.SetColorKhungGoc(r == row);
        Offer(ItemActionPanel, ActionButton, () => PerformMua(IDThu, GiaTien, TenSanPham));
    }

    /// <summary>
    /// Own-side twin of NhanVaoItemDauGiaCuThe: it walks the other list and binds the other button,
    /// to cancelling instead of buying.
    /// </summary>
    public void NhanVaoItemDauGiaCuTheTrongTui(int IDThu, int GiaTien, string TenSanPham, ItemVatPhamDauGiaCS row)
    {
        SoundClickGame.PlaySoundTrangBi();
        foreach (var r in DanhSachItemHienCoBenTuiDo) r.SetColorKhungGoc(r == row);
        Offer(ItemActionPanelTrongTui, ActionButtonTrongTui, () => PerformHuyTrongTui(IDThu, GiaTien, TenSanPham));
    }

    private static void Offer(GameObject panel, Button button, Action action)
    {
        panel.SetActive(true);
        // Without this the actions would pile up: after choosing listing 12 and then 15, the
        // button would run 12's action first, and that would take the lock.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    /// <summary>
    /// Takes an item ID and counts in the bag at each call, so no stored balance can fall behind.
    /// </summary>
    public int sodatrangbiconlai(int index) => BagUpload.sodatrangbiconlai(uidata.inventoryData, index);

    public void PerformMua(int IDThu, int GiaTien, string TenSanPham)
    {
        SoundClickGame.PlaySoundTrangBi();
        // The lock is taken before the coins are counted, so an attempt with too few coins also
        // starts the wait.
        if (!Lock()) return;
        ItemActionPanel.SetActive(false);
        // Holding exactly the price is enough: 50 coins buy at 50, 49 get the toast. This spares a
        // request; the server makes its own check and may still answer "KhongDuXu".
        if (sodatrangbiconlai(Coin) < GiaTien)
        {
            ShopClient.Toast(new("khongduxudaugia"));
            Report.Write("auction", ("buy", IDThu), ("price", GiaTien), ("result", "KhongDuXu"));
            return;
        }
        // The rows go before the reply arrives, so no listing can be pressed during the purchase.
        // None of the replies loads them again; picking a kind does.
        Clear(roomListContent);
        DanhSachItemHienCo = [];
        ShopHost.Run(this, GuiKetNoiNutMuaDauGia(IDThu, GiaTien, TenSanPham));
    }

    /// <summary>
    /// Coins leave the bag under "MuaThanhCong" alone; a failed request or another reply leaves the
    /// bag as it was.
    /// </summary>
    private IEnumerator GuiKetNoiNutMuaDauGia(int IDThu, int GiaTien, string TenSanPham)
    {
        var post = FormPost.Send(this, "guiketnoinutmuadaugia.php", RequestHeader.Full().Add("IDThu", IDThu).Add("GiaTien", GiaTien).Add("TenSanPham", TenSanPham));
        yield return post;
        var reply = post.success ? post.text.Trim() : "";
        // Comes before the early exit, so failed requests are recorded too.
        Report.Write("auction", ("buy", IDThu), ("price", GiaTien), ("result", post.success ? reply : "failed"));
        if (!post.success) yield break;
        switch (reply)
        {
            case "MuaThanhCong":
                // The server has taken the coins from its copy of the bag: the device's bag follows, then both agree.
                var counts = DongCuThe.Before(uidata.inventoryData);
                // Has to stay between Before and After: the first sees the bag with the coins, the
                // second without them, and SaoLuu is handed the result.
                uidata.inventoryData.RemoveTrangBi(Coin, GiaTien);
                // The coin label does not update itself, so it is rewritten once the coins are
                // gone.
                ReloadLaiSoDongXu();
                BagUpload.SaoLuu(uidata, counts.After(uidata.inventoryData));
                ShopClient.Toast(new("muathanhcongdaugia"));
                // The bought goods arrive by mail, so the mailbox is loaded again to show them.
                _HomThuManagerCS?.ReloadLaiHomThu();
                break;
            // Both replies mean the listing can no longer be bought; no coins are removed.
            case "DaHuy" or "DaHoanThanh":
                ShopClient.Toast(new("muathatbaidaugia"));
                _HomThuManagerCS?.ReloadLaiHomThu();
                break;
            case "KhongDuXu":
                ShopClient.Toast(new("khongduxudaugia"));
                break;
            // The same constant serves as the reply to match and as the key of the toast's text.
            case AuctionGate.NotEligible:
                ShopClient.Toast(new(AuctionGate.NotEligible));
                break;
        }
    }

    /// <summary>
    /// Does not ask for the lock, so the reload that follows a cancellation is not refused when it
    /// falls within the lock time of that press.
    /// </summary>
    public void ReloadDanhSachSanPhamDauGia()
    {
        Clear(ContentDauGiaTuiDo);
        ShopHost.Run(this, GetThongTinDanhSachSanPhamTrongTuiDo());
    }

    private IEnumerator GetThongTinDanhSachSanPhamTrongTuiDo()
    {
        VuilongDoi2.SetActive(true);
        ChuaCoVatPham2.SetActive(false);
        var post = FormPost.Send(this, "loadinfodaugiatuido.php", RequestHeader.Full());
        yield return post;
        if (!post.success) yield break;
        VuilongDoi2.SetActive(false);
        // Repeated after the wait for the same reason as on the buy side: an overlapping reload
        // may have added rows meanwhile.
        Clear(ContentDauGiaTuiDo);
        DanhSachItemHienCoBenTuiDo = [];
        // Passing true makes the rows raise the own-side event, which leads to cancelling.
        Rows(post.text, ContentDauGiaTuiDo, true, DanhSachItemHienCoBenTuiDo, ChuaCoVatPham2);
    }

    public void PerformHuyTrongTui(int IDThu, int GiaTien, string TenSanPham)
    {
        SoundClickGame.PlaySoundTrangBi();
        if (!Lock()) return;
        // Emptied before the request, so the listing being cancelled cannot be pressed again; the
        // reply's handler loads the list anew.
        Clear(ContentDauGiaTuiDo);
        DanhSachItemHienCoBenTuiDo = [];
        ItemActionPanelTrongTui.SetActive(false);
        ShopHost.Run(this, GuiKetNoiNutHuyDauGia(IDThu, GiaTien, TenSanPham));
    }

    private IEnumerator GuiKetNoiNutHuyDauGia(int IDThu, int GiaTien, string TenSanPham)
    {
        var post = FormPost.Send(this, "huydaugia.php", RequestHeader.Full().Add("IDThu", IDThu).Add("GiaTien", GiaTien).Add("TenSanPham", TenSanPham));
        yield return post;
        if (!post.success) yield break;
        var reply = post.text.Trim();
        Report.Write("auction", ("cancel", IDThu), ("result", reply));
        // Any other completed reply is toasted as a failure. The reload below runs in both cases,
        // since PerformHuyTrongTui has emptied the list.
        if (reply == "HuyThanhCong")
        {
            ShopClient.Toast(new("huythanhcong"));
            _HomThuManagerCS?.ReloadLaiHomThu();
        }
        else ShopClient.Toast(new("huythatbai"));
        ReloadDanhSachSanPhamDauGia();
    }

    /// <summary>
    /// Shows the count at the moment of the call, so it must be called again whenever the coins in
    /// the bag change.
    /// </summary>
    public void ReloadLaiSoDongXu() =>
        SoDongXuConLai.text = "<sprite name=\"XuDauGia\"> " + sodatrangbiconlai(Coin).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Sends no request. Both panels are hidden along with the rows, because their buttons stay
    /// bound to the listing chosen last.
    /// </summary>
    public void ReloadDanhSachSanPhamDauGiaKhongInterNet()
    {
        Clear(roomListContent);
        Clear(ContentDauGiaTuiDo);
        ItemActionPanel.SetActive(false);
        ItemActionPanelTrongTui.SetActive(false);
    }

    /// <summary>
    /// Goes from the last child to the first, so that removing one cannot shift those still to be
    /// visited. ManagerBangHoiCS uses it for its rows as well.
    /// </summary>
    public static void Clear(Transform parent)
    {
        for (var i = parent.childCount - 1; i >= 0; i--) Destroy(parent.GetChild(i).gameObject);
    }

    /// <summary>The buy page: the category tree on the left, the listings and the buy button on the right.</summary>
    public static ManagerDauGiaCS Build(GameObject host, RectTransform page, UIData hub)
    {
        var m = host.AddComponent<ManagerDauGiaCS>();
        m.uidata = hub;
        var tree = UiFactory.Image("Categories", page, UiStyle.White, new Color(0.05f, 0.06f, 0.1f, 0.55f));
        tree.cornerRadius = 12;
        tree.rectTransform.Stretch(0, 0, 440, 0);
        var treeContent = SocialUi.Scrolled(tree, 196);
        var catalogue = Iventory_controllerokCS.Shared.Catalogue;
        // Pairs catalogue group g with equipment class g by position, so both lists must keep the
        // same order; the loop ends with the shorter one.
        for (var g = 0; g < catalogue.ItemEquidArray.Count && g < ItemClasses.All.Count; g++)
        {
            // A copy for the handler below: a for loop has one variable for all its rounds, so
            // capturing g itself would make every header pass the loop's final value.
            var group = g;
            var header = UiKit.Button("AuctionGroup" + g, treeContent, "TextBoVuKhi." + GroupWord(ItemClasses.All[g]), UiStyle.ButtonSlate, () => m.MoKhoaDanhMuc(group), UiStyle.SizeSmall);
            header.gameObject.AddComponent<LayoutElement>().preferredHeight = 56;
            var buttons = new DanhSachItemTrongNut();
            // The last three digits of the ID are the tier: an ID ending in 018 is listed, one
            // ending in 023 is not.
            foreach (var item in catalogue.ItemEquidArray[g].FULLListTrangbi.Where(i => i.ID % 1000 is >= 16 and <= 22))
            {
                var kind = UIItemDauTruongCS.Create(treeContent, item);
                kind.Danhan_vao_item_dautruong += m.NhanVaoNutDauGia;
                m._kindImages.Add(kind.Image);
                buttons.DanhSach.Add(kind.gameObject);
            }
            // Added even when no kind passed the filter, so that a group's position here stays
            // equal to the number its header passes to MoKhoaDanhMuc.
            m._DanhSachItemHoanChinh.ToanBo.Add(buttons);
        }
        // Starts with every group closed, in step with the initial IDCu of -1.
        m._DanhSachItemHoanChinh.NutBamVao(-1);

        var list = UiFactory.Rect("ListingsArea", page);
        list.Stretch(212, 110, 0, 0);
        m.roomListContent = SocialUi.List("Listings", list, 420);
        (m.VuilongDoi, m.ChuaCoVatPham1) = SocialUi.Placeholders(list, "caption.chonloai");
        // Before any choice the waiting sign is hidden and the placeholder asks for a kind;
        // GetThongTinDanhSachSanPham later changes the placeholder's text.
        m.VuilongDoi.SetActive(false);
        m.ChuaCoVatPham1.SetActive(true);
        (m.ItemActionPanel, m.ActionButton) = SocialUi.ActionPanel("BuyPanel", page, "mua", UiStyle.ButtonGold, 212);
        return m;
    }

    /// <summary>The slot word of an equipment class (the labels the bag uses).</summary>
    public static string GroupWord(string cls) => cls switch
    {
        ItemClasses.VuKhi => "VuKhi", ItemClasses.Ao => "Ao", ItemClasses.daychuyen => "DayChuyen", ItemClasses.non => "Non",
        ItemClasses.baotay => "BaoTay", ItemClasses.giay => "Giay", ItemClasses.nhan => "Nhan", _ => "BuaHoMenh",
    };
}

/// <summary>The category tree: one list of kind buttons per group, the open group's shown.</summary>
public sealed class DanhSachItemHoanChinh
{
    public List<DanhSachItemTrongNut> ToanBo = [];

    /// <summary>
    /// Sets every group on each call, so at most one is open afterwards and an index outside the
    /// list closes all. Headers are not in these lists and stay visible.
    /// </summary>
    public void NutBamVao(int MaID)
    {
        for (var i = 0; i < ToanBo.Count; i++) HienThiVatThe(i == MaID, ToanBo[i]);
    }

    public static void HienThiVatThe(bool BatHoacTat, DanhSachItemTrongNut _DanhSachItemTrongNut)
    {
        foreach (var b in _DanhSachItemTrongNut.DanhSach) b.SetActive(BatHoacTat);
    }
}

/// <summary>
/// The kind buttons of one group, without its header; ManagerDauGiaCS.Build fills it.
/// </summary>
public sealed class DanhSachItemTrongNut
{
    public List<GameObject> DanhSach = [];
}

/// <summary>A category button of one equipment kind: its picture and name; a click names the kind.</summary>
public sealed class UIItemDauTruongCS : Behaviour, IPointerClickHandler
{
    public ItemSO VatThe = null!;
    public Text TenNut = null!;
    public Image Image = null!;
    /// <summary>
    /// Hands over the plate together with the item ID, so the manager can tint the pressed button
    /// without searching for it.
    /// </summary>
    public event Action<int, Image>? Danhan_vao_item_dautruong;

    public static UIItemDauTruongCS Create(Transform parent, ItemSO item)
    {
        var bg = UiFactory.Image("AuctionKind" + item.ID.ToString(CultureInfo.InvariantCulture), parent, UiStyle.White, ManagerDauGiaCS.Unchosen);
        bg.cornerRadius = 8;
        bg.gameObject.AddComponent<LayoutElement>().preferredHeight = 56;
        var k = bg.gameObject.AddComponent<UIItemDauTruongCS>();
        k.VatThe = item;
        // The plate is also the picture that NhanVaoNutDauGia tints, hence its start in Unchosen.
        k.Image = bg;
        var frame = UiFactory.Image("Frame", bg.transform, UiStyle.Slot, ItemSO.TierColor(item.ID));
        // Frame, icon and text let the pointer through, so the click reaches the plate, where the
        // handler sits.
        frame.raycastTarget = false;
        frame.rectTransform.Place(new Vector2(0f, 0.5f), UiKit.Centre, new Vector2(30, 0), new Vector2(48, 48));
        var pic = UiFactory.Image("Icon", frame.transform, item.ItemImage);
        pic.preserveAspect = true;
        pic.raycastTarget = false;
        pic.rectTransform.Stretch(6, 6, 6, 6);
        k.TenNut = UiKit.Plain("TenNut", bg.transform, item.Name.GetLocalizedString(), UiStyle.SizeSmall - 4, UiStyle.TextColor, TextAnchor.MiddleLeft);
        k.TenNut.raycastTarget = false;
        k.TenNut.rectTransform.Stretch(60, 0, 4, 0);
        return k;
    }

    public void OnPointerClick(PointerEventData eventData) => Danhan_vao_item_dautruong?.Invoke(VatThe.ID, Image);
}

/// <summary>One listing: the item's picture on its tier colour, its name, price and seller; a click selects it.</summary>
public sealed class ItemVatPhamDauGiaCS : Behaviour, IPointerClickHandler
{
    /// <summary>
    /// KhungGoc is the sheet over the whole row that shows the selection, Khung the slot in the
    /// tier colour, and Anh the item's picture inside it.
    /// </summary>
    public Image KhungGoc = null!, Khung = null!, Anh = null!;
    public Text TenSanPham = null!, Gia = null!, TenNguoiBan = null!;
    public int IDThu, GiaTien;
    /// <summary>
    /// The plain name that is sent along with a purchase or cancellation, kept apart from the label
    /// that displays it.
    /// </summary>
    public string TenSanPhamReal = "";
    public bool Bentuido;
    public event Action<int, int, string, ItemVatPhamDauGiaCS>? Danhan_vao_item_trongdanhsach, Danhan_vao_item_trongtuido;

    /// <summary>
    /// Builds the row with empty labels; SetData must follow before a click can name a listing.
    /// </summary>
    public static ItemVatPhamDauGiaCS Create(Transform parent, int index, bool own)
    {
        var bg = SocialUi.Row((own ? "OwnListing" : "Listing") + index.ToString(CultureInfo.InvariantCulture), parent, index, 84, 420);
        var r = bg.gameObject.AddComponent<ItemVatPhamDauGiaCS>();
        r.KhungGoc = UiFactory.Image("KhungGoc", bg.transform, UiStyle.White, new Color(1, 1, 1, 50f / 255f));
        r.KhungGoc.raycastTarget = false;
        r.KhungGoc.rectTransform.Stretch();
        r.Khung = UiFactory.Image("Khung", bg.transform, UiStyle.Slot);
        r.Khung.raycastTarget = false;
        r.Khung.rectTransform.Place(new Vector2(0f, 0.5f), UiKit.Centre, new Vector2(46, 0), new Vector2(72, 72));
        r.Anh = UiFactory.Image("Anh", r.Khung.transform, null);
        r.Anh.preserveAspect = true;
        r.Anh.raycastTarget = false;
        r.Anh.rectTransform.Stretch(8, 8, 8, 8);
        // The labels share one anchor at the left edge, and y of 18 or -18 picks the upper or
        // lower line. On the lower line the seller takes 92 to 262 and the price 262 to 402,
        // within the row's width of 420.
        Text T(string name, float x, float y, float w, float size, Color c, TextAnchor a)
        {
            var t = UiKit.Plain(name, bg.transform, "", size, c, a);
            t.raycastTarget = false;
            t.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, y), new Vector2(w, 36));
            return t;
        }
        r.TenSanPham = T("TenSanPham", 92, 18, 300, UiStyle.SizeSmall, UiStyle.TextColor, TextAnchor.MiddleLeft);
        r.TenNguoiBan = T("TenNguoiBan", 92, -18, 170, UiStyle.SizeSmall - 2, UiStyle.TextSecondary, TextAnchor.MiddleLeft);
        r.Gia = T("Gia", 262, -18, 140, UiStyle.SizeSmall, UiStyle.Gold, TextAnchor.MiddleRight);
        return r;
    }

    /// <summary>
    /// _IDThu identifies the listing and is sent to the server, while IDSanpham identifies the item
    /// and only chooses the tier colour here.
    /// </summary>
    public void SetData(int _IDThu, string? HinhAnh, int IDSanpham, string _TenSanPham, int _Gia, string _TenNguoiBan, bool _Bentuido)
    {
        IDThu = _IDThu;
        GiaTien = _Gia;
        Anh.sprite = HinhAnh;
        SetColor(IDSanpham, Khung);
        TenSanPham.text = _TenSanPham;
        TenSanPhamReal = _TenSanPham;
        Gia.text = _Gia.ToString(CultureInfo.InvariantCulture) + "  <sprite name=\"XuDauGia\">";
        TenNguoiBan.text = _TenNguoiBan;
        Bentuido = _Bentuido;
        // A new row starts unselected, whatever was highlighted before the reload.
        SetColorKhungGoc(false);
    }

    public static void SetColor(int maso, Image ColorBG) => ColorBG.color = ItemSO.TierColor(maso);

    /// <summary>
    /// Selected rows get a black sheet, the others a white one, both at 50/255 or about 20 percent
    /// opacity, so the contents stay readable.
    /// </summary>
    public void SetColorKhungGoc(bool LuaChon) => KhungGoc.color = LuaChon ? new Color(0, 0, 0, 50f / 255f) : new Color(1, 1, 1, 50f / 255f);

    /// <summary>
    /// Raises one of the two events, by the flag from SetData; Rows has subscribed to that same
    /// one, so a click on an own listing leads to cancelling and not to buying.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (Bentuido) Danhan_vao_item_trongtuido?.Invoke(IDThu, GiaTien, TenSanPhamReal, this);
        else Danhan_vao_item_trongdanhsach?.Invoke(IDThu, GiaTien, TenSanPhamReal, this);
    }
}
