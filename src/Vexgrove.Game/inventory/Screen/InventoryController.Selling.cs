using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Inventory;

// Selling one piece, the two quick sales, the sort, the golden-hand conversion and the exchange log.
// Stones and masks are granted through InventoryGrant; the server learns of sales only through the
// bag upload that follows them.
public sealed partial class InventoryController
{
    public const string ConversionEndpoint = "chuyendoicoin.php";
    public const string LogEndpoint = "taologdoi.php";

    /// <summary>Sells the slot's item for the price its panel showed.</summary>
    public void DropItem(int itemIndex, int quantity, int soluong, int somatna, InventoryItem shown)
    {
        if (!Online)
        {
            ThongBao(Textbosung.Chuaketnoiinternet);
            return;
        }
        if (!StillHolds(itemIndex, shown)) return;
        var item = shown.item!;
        if (ItemSO.Tier(item.ID) > 22)
            Taologdoi(2, 0, 0, string.Format(CultureInfo.InvariantCulture, "Bán {0} {1} Sao Lấy {2} Mặt Nạ",
                item.Name.GetLocalizedString(), shown.Level_sao, somatna));
        SoundClickGame.PlaySoundTrangBi();
        var before = Counts();
        var bag = uidata.inventoryData;
        bag.RemoveItem(itemIndex, quantity);
        if (soluong > 0) InventoryGrant.AddItem(bag, ItemDaCuongHoa, soluong, 0, 0, 0);
        if (somatna > 0) InventoryGrant.AddItem(bag, ItemMatNa, somatna, 0, 0, 0);
        inventoryUI.ResetSelection();
        Upload(before);
        Log("sell", itemIndex, item.ID, "ok");
    }

    /// <summary>Sells every free, unstarred item of tier 10 or less.</summary>
    public void Xoadonhanh()
    {
        if (xoadotrang) QuickSale(blue: false);
    }

    /// <summary>Sells every free, unstarred item of tier 15 or less.</summary>
    public void XoadonhanhXanh()
    {
        if (xoadoxanh) QuickSale(blue: true);
    }

    private void QuickSale(bool blue)
    {
        SoundClickGame.PlaySoundTrangBi();
        StartCooldown();
        var before = Counts();
        var bag = uidata.inventoryData;
        var total = 0;
        for (var i = 0; i < bag.Size; i++)
        {
            var slot = bag.GetItemAt(i);
            if (slot.item == null || slot.Level_sao != 0 || slot.TrangThaiKhoa != 0) continue;
            var g = SalePrices.QuickSale(ItemSO.Tier(slot.item.ID), blue);
            if (g == 0) continue;
            bag.RemoveItem(i, g);
            total += g;
        }
        if (total > 0) InventoryGrant.AddItem(bag, ItemDaCuongHoa, total, 0, 0, 0);
        inventoryUI.ResetSelection();
        Upload(before);
        Log(blue ? "quick_sale_blue" : "quick_sale_white", -1, 0, total.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Orders the bag by tier, larger first (a selection sort of swaps; equal tiers keep no order).</summary>
    public void SapXepTui()
    {
        if (!sapxeptui) return;
        SoundClickGame.PlaySoundTrangBi();
        StartCooldown();
        var before = Counts();
        var bag = uidata.inventoryData;
        _holdRedraw = true;
        try { Sort(bag); }
        finally { _holdRedraw = false; }
        bag.InformAboutChange();
        inventoryUI.ResetSelection();
        Upload(before);
        Log("sort", -1, 0, "ok");
    }

    private static void Sort(InventorycodeSO bag)
    {
        for (var i = 0; i < bag.Size; i++)
        {
            var best = i;
            var bar = bag.GetItemAt(i).item is { } first ? ItemSO.Tier(first.ID) : 0;
            for (var j = i; j < bag.Size; j++)
                if (bag.GetItemAt(j).item is { } other && ItemSO.Tier(other.ID) > bar)
                {
                    best = j;
                    bar = ItemSO.Tier(other.ID);
                }
            if (best != i) bag.SwapItems(i, best);
        }
    }

    /// <summary>
    /// Hands in the slot's golden hands. The stack leaves the bag at once; the bag is uploaded only
    /// once the server has taken the units ("OK"); a refusal or a failed post puts the stack back.
    /// </summary>
    public void ChuyenDoiCoin(int itemIndex, int quantity, InventoryItem shown)
    {
        if (!Online)
        {
            ThongBao(Textbosung.Chuaketnoiinternet);
            return;
        }
        if (!StillHolds(itemIndex, shown)) return;
        SoundClickGame.PlaySoundTrangBi();
        var before = Counts();
        uidata.inventoryData.RemoveItem(itemIndex, quantity);
        inventoryUI.ResetSelection();
        StartCoroutine(GuidulieuChuyenDoiCoin(quantity, itemIndex, shown, before));
    }

    public IEnumerator GuidulieuChuyenDoiCoin(int SoLuong, int itemIndex, InventoryItem shown, DongCuThe before)
    {
        var form = RequestHeader.Full().Add("SoLuong", SoLuong);
        var post = FormPost.Send(this, ConversionEndpoint, form);
        yield return post;
        var bag = uidata.inventoryData;
        if (post.success && post.text == "OK")
        {
            Upload(before);
            ThongBao(Textbosung.thanhcongchuyendoi);
            Log("convert", itemIndex, shown.item!.ID, "ok");
            yield break;
        }
        // back into its own slot, or into the first free one when something took the slot meanwhile
        if (bag.AddItemSlot(shown.item!, SoLuong, shown.Level_sao, shown.itemState, itemIndex, shown.TrangThaiKhoa, shown.DiemTich) == 0)
            InventoryGrant.AddItem(bag, shown.item!, SoLuong, shown.Level_sao, shown.TrangThaiKhoa, shown.DiemTich);
        else bag.InformAboutChange();
        BagUpload.SaoLuuOFF(uidata);
        ThongBao(Textbosung.Vuilongthaotaclai);
        Log("convert", itemIndex, shown.item!.ID, "refused");
    }

    /// <summary>
    /// Starts one line of the exchange log. It waits for the connection (testing every second) and
    /// posts once; it runs on the upload runner, so a line still waiting survives leaving the scene.
    /// </summary>
    public static void Taologdoi(int Type_doi, int After_balance, int Now_balance, string NoiDung) =>
        UploadRetry.Run(PostLog(Type_doi, After_balance, Now_balance, NoiDung));

    private static IEnumerator PostLog(int type, int after, int now, string text)
    {
        while (Reachability.Current == NetworkReachability.NotReachable)
            yield return new WaitForSecondsRealtime(1f);
        var form = RequestHeader.Full().Add("After_balance", after).Add("Now_balance", now).Add("NoiDung", text).Add("Type_doi", type);
        yield return FormPost.Send(UploadRetry.Runner, LogEndpoint, form);
    }
}
