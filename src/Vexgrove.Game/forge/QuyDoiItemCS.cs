// The item exchange: the exchange material (9992) buys diamonds or three offers at fixed rates, masks
// (9991) or merchant coins (9988) buy limited items, and a limited item plus 49999 diamonds turns into
// 1499 masks. Exchanges move items and diamonds only through the bag upload and the diamond upload;
// each one writes a line to the exchange log, its audit. Starred stacks are never counted or paid.
using System.Collections;
using System.Globalization;
using System.Text;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Forge;

/// <summary>One count label: the paying units held against the units its offer needs.</summary>
public struct SoLieuText
{
    public Text textconlai;
    public int yeucau;
}

public sealed class QuyDoiItemCS : Behaviour
{
    public const float LockSeconds = 0.5f;
    public const int MaskPrice = 1499;
    public const int DiamondsForMasks = 49999;
    public const string DiamondLogText = "Đổi Ruby Bằng Nguồn Nguyên Liệu";

    /// <summary>The offers: 0..2 bought with the material, the limited items from 3 on (button value k is entry k + 3).</summary>
    public static readonly IReadOnlyList<int> Offers =
    [
        ItemNumbers.DaCuongHoa, ItemNumbers.DaTangSao, ItemNumbers.ThaoMoc,
        // k 0..7: the top tier of each class, no copy needed
        1027, 2027, 3027, 4027, 5027, 6027, 7027, 8027,
        // k 8..31: tiers 26, 25 and 24 of each class, for owners of a copy
        1026, 2026, 3026, 4026, 5026, 6026, 7026, 8026,
        1025, 2025, 3025, 4025, 5025, 6025, 7025, 8025,
        1024, 2024, 3024, 4024, 5024, 6024, 7024, 8024,
        // k 32..35: the special star stone (no copy needed), golden hands, star and enhancement stones
        ItemNumbers.DaHextech, ItemNumbers.BanTay, ItemNumbers.DaTangSao, ItemNumbers.DaCuongHoa,
    ];

    /// <summary>What each material button pays (units of the material) and gains (diamonds, or units of an offer).</summary>
    public static readonly IReadOnlyList<(int pay, int gain, int offer)> MaterialButtons =
    [
        (5, 500, -1), (5, 500, 0), (3, 10, 1), (3, 10, 2), (50, 5000, -1), (50, 5000, 0), (30, 100, 1),
    ];

    public Text? TextVangShop, TextKimCuongShop, TextVang, TextKimCuong;
    public Textbosung _Textbosung = null!;
    public GameObject PannelNoiDung = null!;
    public Text NoiDung = null!;
    public List<SoLieuText> _SoLieuText = [];
    public List<SoLieuText> _SoLieuTextMatNa = [];
    public List<SoLieuText> _SoLieuTextDongXu = [];
    public Setphanthuong Setphanthuong = null!;
    public Gold_Ruby _Gold_Ruby = null!;
    public Textbosung Textbosung = null!;
    public ItemCatalogue _UIlistItemOK = null!;
    public List<ItemSO?> _UIlistItem = [];
    public ItemSO Item = null!;
    public ItemSO ItemVV = null!;
    public ItemSO ItemDongXu = null!;
    public ItemSO? DaHextech;
    public GameObject PannelQuyDoi = null!;
    public UIData uidata = null!;
    public bool chophep = true;

    public static readonly Color Short = new(1f, 0f, 0f, 1f);
    public static readonly Color Enough = new(1f, 1f, 1f, 1f);

    public int sodatrangbiconlai(int id) => uidata.inventoryData.CountUnstarred(id);

    public int sodatrangbiconlaiNhieuSao(int id)
    {
        var n = 0;
        foreach (var slot in uidata.inventoryData.inventoryItems)
            if (slot.item is { } it && it.ID == id) n += slot.quantity;
        return n;
    }

    public void BatPannelTangSao()
    {
        PannelQuyDoi.SetActive(true);
        PannelQuyDoi.transform.SetAsLastSibling();
        ReloadNguonNL();
        ReloadMatNa();
        SoundClickGame.PlaySoundButton();
    }

    public void ExitPannel()
    {
        PannelQuyDoi.SetActive(false);
        SoundClickGame.PlaySoundButton();
    }

    public void ReloadNguonNL() => Fill(_SoLieuText, Item);

    public void ReloadMatNa()
    {
        Fill(_SoLieuTextMatNa, ItemVV);
        Fill(_SoLieuTextDongXu, ItemDongXu);
    }

    private void Fill(List<SoLieuText> labels, ItemSO paying)
    {
        var held = sodatrangbiconlai(paying.ID);
        foreach (var l in labels)
        {
            if (l.textconlai == null) continue;
            l.textconlai.text = string.Create(CultureInfo.InvariantCulture, $"{held}/{l.yeucau}");
            l.textconlai.color = held < l.yeucau ? Short : Enough;
        }
    }

    private ItemSO? Offer(int n) => n >= 0 && n < _UIlistItem.Count ? _UIlistItem[n] : null;

    /// <summary>A material button, 1..7.</summary>
    public void XuLyNut(int giatri)
    {
        SoundClickGame.PlaySoundTrangBi();
        if (giatri is < 1 or > 7) { ReloadNguonNL(); return; }
        var (pay, gain, offer) = MaterialButtons[giatri - 1];
        if (offer < 0) DoiKimCuong(pay, gain);
        else if (Offer(offer) is { } item) NhanNutTangSao(pay, gain, item, Item);
        ReloadNguonNL();
    }

    private void DoiKimCuong(int cost, int gain)
    {
        if (!chophep) { Notice(Textbosung.thulaisau1giay, "diamonds", "locked"); return; }
        StartCoroutine(ChoDoi());
        var held = sodatrangbiconlai(Item.ID);
        if (held < cost) { Notice(Textbosung.khongdutrangbitangsao, "diamonds", "khongdutrangbitangsao"); return; }
        var counts = DongCuThe.Before(uidata.inventoryData);
        DropTrangBi(Item.ID, cost);
        Taologdoi(1, held, sodatrangbiconlai(Item.ID), DiamondLogText);
        _Gold_Ruby.ThemKimCuong(gain);
        SaoLuu(counts.After(uidata.inventoryData));
        DiamondUpload.Postdatacapkimcuong(_Gold_Ruby.Ruby());
        EditGold_Ruby();
        SoundClickGame.PlaySoundCOIN();
        Report.Write("forge", ("action", "exchange"), ("item", "diamonds"), ("result", "ok"), ("gain", gain));
    }

    /// <summary>Pays <paramref name="yeucau"/> free units of <paramref name="Vatthehiente"/> for <paramref name="thanhqua"/> units of <paramref name="Vatthe"/>.</summary>
    public void NhanNutTangSao(int yeucau, int thanhqua, ItemSO Vatthe, ItemSO Vatthehiente) => Exchange(yeucau, thanhqua, Vatthe, Vatthehiente, 1, diamonds: 0);

    public void NhanNutQuyDoiDoHiem(int yeucau, ItemSO Vatthe, ItemSO Vatthehiente)
    {
        SoundClickGame.PlaySoundTrangBi();
        Exchange(yeucau, 1, Vatthe, Vatthehiente, 2, diamonds: 0);
    }

    public void NhanNutQuyDoiLayMatNa(int yeucau, ItemSO Vatthe, ItemSO Vatthehiente)
    {
        SoundClickGame.PlaySoundTrangBi();
        Exchange(yeucau, MaskPrice, Vatthe, Vatthehiente, 2, diamonds: DiamondsForMasks);
    }

    private void Exchange(int pay, int gain, ItemSO gained, ItemSO paying, int kind, int diamonds)
    {
        var what = gained.ID.ToString(CultureInfo.InvariantCulture);
        if (uidata.inventoryData.IsInventoryFull()) { Notice(Textbosung.tuidaday, what, "tuidaday"); return; }
        if (!chophep) { Notice(Textbosung.thulaisau1giay, what, "locked"); return; }
        StartCoroutine(ChoDoi());
        var held = sodatrangbiconlai(paying.ID);
        if (held < pay) { Notice(Textbosung.khongdutrangbitangsao, what, "khongdutrangbitangsao"); return; }
        if (diamonds > 0 && _Gold_Ruby.Ruby() < diamonds) { Notice(Textbosung.Khongdukimcuong, what, "Khongdukimcuong"); return; }
        if (diamonds > 0)
        {
            _Gold_Ruby.MoRuongKimCuong(diamonds);
            DiamondUpload.Postdatacapkimcuong(_Gold_Ruby.Ruby());
            EditGold_Ruby();
        }
        var counts = DongCuThe.Before(uidata.inventoryData);
        DropTrangBi(paying.ID, pay);
        Taologdoi(kind, held, sodatrangbiconlai(paying.ID), "Đổi " + gained.Name.GetLocalizedString() + " Bằng " + paying.Name.GetLocalizedString());
        InventoryGrant.AddItem(uidata.inventoryData, gained, gain, 0, 0, 0);
        SaoLuu(counts.After(uidata.inventoryData));
        Setphanthuong.gameObject.SetActive(true);
        Setphanthuong.transform.SetAsLastSibling();
        Setphanthuong.Setdata(gained.ItemImage, gain, true, gained.ID);
        Report.Write("forge", ("action", "exchange"), ("item", what), ("result", "ok"), ("gain", gain), ("paid", pay), ("with", paying.ID));
    }

    /// <summary>Limited item k for 1499 masks; from k 8 on (but 32) only for an owner of a copy.</summary>
    public void XuLyNutGioiHan(int giatri)
    {
        SoundClickGame.PlaySoundTrangBi();
        if (Offer(giatri + 3) is not { } offer) { ReloadMatNa(); return; }
        if (giatri >= 8 && giatri != 32 && sodatrangbiconlaiNhieuSao(offer.ID) < 1)
        {
            Notice(Textbosung.dieukientrangbi, offer.ID.ToString(CultureInfo.InvariantCulture), "dieukientrangbi");
            return;
        }
        NhanNutQuyDoiDoHiem(MaskPrice, offer, ItemVV);
        ReloadMatNa();
    }

    /// <summary>Limited item k for one merchant coin.</summary>
    public void XuLyNutGioiHanBangDongXu(int giatri)
    {
        SoundClickGame.PlaySoundTrangBi();
        if (Offer(giatri + 3) is { } offer) NhanNutQuyDoiDoHiem(1, offer, ItemDongXu);
        ReloadMatNa();
    }

    /// <summary>One limited item k and 49999 diamonds for 1499 masks.</summary>
    public void XuLyNutGioiHanLayMatNa(int giatri)
    {
        SoundClickGame.PlaySoundTrangBi();
        if (Offer(giatri + 3) is { } offer) NhanNutQuyDoiLayMatNa(1, ItemVV, offer);
        ReloadMatNa();
    }

    public void XemTrangBi(ItemSO VatThe)
    {
        PannelNoiDung.SetActive(true);
        PannelNoiDung.transform.SetAsLastSibling();
        NoiDung.text = PrepareDescription(VatThe.ID);
    }

    public void XemTrangBiShowHuongDan(ItemSO VatThe)
    {
        PannelNoiDung.SetActive(true);
        PannelNoiDung.transform.SetAsLastSibling();
        NoiDung.text = "Bạn cần đang sở hữu " + VatThe.Name.GetLocalizedString() + " để đủ kiều kiện trao đổi";
    }

    /// <summary>Name, separators, description and the positive stats; items up to 7999 end with the limited-item line.</summary>
    public string PrepareDescription(int maso)
    {
        var item = _UIlistItemOK.Find(maso);
        SoundClickGame.PlaySoundButtonItem();
        var sb = new StringBuilder();
        const string separator = " <sprite name=\"minus\"> <sprite name=\"minus\"> <sprite name=\"minus\"> <sprite name=\"minus\"> <sprite name=\"minus\">";
        if (item != null)
        {
            sb.Append(item.Name.GetLocalizedString()).Append('\n');
            sb.Append(separator).Append('\n');
            sb.Append(" <sprite name=\"app\">").Append(item.Description.GetLocalizedString()).Append('\n');
            sb.Append(separator).Append('\n');
            foreach (var p in item.DefaultParametersList)
            {
                if (p.value <= 0f) continue;
                sb.Append(' ').Append(p.itemParameter?.Icoin).Append(string.Format(CultureInfo.InvariantCulture, "+{0}", p.value))
                  .Append(' ').Append(p.itemParameter?.ParameterName.GetLocalizedString()).Append('\n');
            }
        }
        if (maso <= 7999) sb.Append("<color=orange>").Append(_Textbosung.hanggioihan.GetLocalizedString()).Append("</color>");
        return sb.ToString();
    }

    public void DropTrangBi(int maso, int quantity) => uidata.inventoryData.RemoveTrangBi(maso, quantity);

    public void EditGold_Ruby()
    {
        var gold = _Gold_Ruby.Vang().ToString(CultureInfo.InvariantCulture);
        var diamonds = _Gold_Ruby.Ruby().ToString(CultureInfo.InvariantCulture);
        if (TextVang != null) TextVang.text = gold;
        if (TextVangShop != null) TextVangShop.text = gold;
        if (TextKimCuong != null) TextKimCuong.text = diamonds;
        if (TextKimCuongShop != null) TextKimCuongShop.text = diamonds;
    }

    public void SaoLuu(DongCuThe counts) => BagUpload.SaoLuu(uidata, counts);

    public static void Taologdoi(int Type_doi, int After_balance, int Now_balance, string NoiDung) =>
        InventoryController.Taologdoi(Type_doi, After_balance, Now_balance, NoiDung);

    private static void Notice(LocalizedString text, string item, string result)
    {
        Report.Write("forge", ("action", "exchange"), ("item", item), ("result", result));
        ShopClient.Toast(text);
    }

    /// <summary>The press gate: closed for half a second after each press that reaches the count.</summary>
    public IEnumerator ChoDoi()
    {
        chophep = false;
        yield return new WaitForSecondsRealtime(LockSeconds);
        chophep = true;
    }
}

/// <summary>An item tile that shows the item's description when clicked.</summary>
public sealed class ShowThongTinCS : Behaviour, IPointerClickHandler
{
    public QuyDoiItemCS _QuyDoiItemCS = null!;
    public ItemSO VatThe = null!;

    public void OnPointerClick(PointerEventData eventData) => _QuyDoiItemCS.XemTrangBi(VatThe);
}

/// <summary>A hint tile that says which item the exchange asks to own.</summary>
public sealed class ShowGoiYCS : Behaviour, IPointerClickHandler
{
    public QuyDoiItemCS _QuyDoiItemCS = null!;
    public ItemSO VatThe = null!;

    public void OnPointerClick(PointerEventData eventData) => _QuyDoiItemCS.XemTrangBiShowHuongDan(VatThe);
}
