// Elixirs for a worn slot: each step takes one herb and one elixir of the slot's kind and raises the
// slot's elixir count by one; "all" takes as many steps as both stocks allow. The server takes the
// herbs and elixirs from its copy and stores the count first; the device then spends and raises.
using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Forge;

/// <summary>
/// Raises the elixir count of one worn slot, with the slot word in TheLoai choosing the elixir
/// item, the count sprite and the store slot through Kind. Both buttons lead to Press, which works
/// out the number of steps, sends the resulting count to the server and leaves the device's stocks
/// alone until the reply. Apply then spends, raises the count, uploads the bag and redraws the
/// panel from the new values. The count belongs to the slot in DataCuongHoa, not to the piece, so
/// Masotrangbi matters just for the title and picture.
/// </summary>
public sealed class ThanDuocManagerCS : Behaviour
{
    public const float LockSeconds = 1.5f;

    public GameObject? ItemHieuUng;
    public AgenWeapon _AgenWeapon = null!;
    public DataCuongHoa DataCuongHoa = null!;
    public Textbosung Textbosung = null!;
    public ItemCatalogue _UIlistItem = null!;
    public ItemSO ThaoMoc = null!;
    /// <summary>
    /// Four elixirs serve eight slots: ThanDuocPT covers two of them and ThanDuocCC four, so those
    /// slots draw on the same stock.
    /// </summary>
    public ItemSO ThanDuocST = null!, ThanDuocPT = null!, ThanDuocHP = null!, ThanDuocCC = null!;
    public GameObject PannelThanDuoc = null!;
    public UIInfoPannelThanDuocoCS _UIInfoPannelThanDuocoCS = null!;
    public UIData uidata = null!;

    public int Masotrangbi;
    /// <summary>
    /// Matched exactly and case-sensitively by Kind; a word it does not know gives store slot -1,
    /// which the callers treat as nothing to do.
    /// </summary>
    public string TheLoai = "";
    public bool chophep = true;

    /// <summary>Opens the screen on a worn piece (the equipment panel's elixir action).</summary>
    public void Open(int number, string kind)
    {
        Masotrangbi = number;
        TheLoai = kind;
        BatPannelThanDuoc();
    }

    public void SetMaso(int index) => Masotrangbi = index;

    public int sodatrangbiconlai(int id) => uidata.inventoryData.CountUnstarred(id);

    /// <summary>The slot word's elixir item, count sprite and store slot.</summary>
    private (ItemSO elixir, string sprite, int store) Kind(string word) => word switch
    {
        "VuKhi" => (ThanDuocST, "ThanDuocST", 3),
        "Ao" => (ThanDuocPT, "ThanDuocGiap", 2),
        "Non" => (ThanDuocPT, "ThanDuocGiap", 0),
        "DayChuyen" => (ThanDuocCC, "ThanDuocCaoCap", 1),
        "BaoTay" => (ThanDuocCC, "ThanDuocCaoCap", 7),
        "Giay" => (ThanDuocCC, "ThanDuocCaoCap", 5),
        "Nhan" => (ThanDuocCC, "ThanDuocCaoCap", 6),
        "BuaHoMenh" => (ThanDuocHP, "ThanDuocHP", 4),
        _ => (ThanDuocCC, "ThanDuocCaoCap", -1),
    };

    public void BatPannelThanDuoc()
    {
        PannelThanDuoc.SetActive(true);
        PannelThanDuoc.transform.SetAsLastSibling();
        var info = _UIInfoPannelThanDuocoCS;
        // Clears the texts and hides the action panel before the slot check, so an unknown word
        // leaves an empty panel without buttons instead of the previous slot's data.
        info.LamMoi();
        var item = _UIlistItem.FindEquipment(Masotrangbi);
        var (elixir, sprite, store) = Kind(TheLoai);
        if (store < 0) return;
        // Number and sprite tag share one text: a count of 12 on "VuKhi" reads 12 followed by the
        // ThanDuocST sprite.
        var count = string.Format(CultureInfo.InvariantCulture, "{0} <sprite name=\"" + sprite + "\">", DataCuongHoa.GetElixirs(store));
        info.SetData(ThaoMoc.ItemImage, item?.ItemImage, elixir.ItemImage, ThaoMoc.Name.GetLocalizedString(), count,
            elixir.Name.GetLocalizedString(), sodatrangbiconlai(ThaoMoc.ID).ToString(CultureInfo.InvariantCulture),
            sodatrangbiconlai(elixir.ID).ToString(CultureInfo.InvariantCulture));
        info.SetTitle(item?.Name.GetLocalizedString() ?? "", Masotrangbi);
        info.AddActionToogle();
        // The buttons capture this copy, so a press acts on the slot the panel was drawn for even
        // if TheLoai has changed since.
        var word = TheLoai;
        info.AddAction(Textbosung.boiduong.GetLocalizedString(), () => NhanNutThanDuoc(word), "ElixirOne");
        info.AddAction(Textbosung.boiduongtatca.GetLocalizedString(), () => NhanNutThanDuocToanBo(word), "ElixirAll");
    }

    public void ExitPannel()
    {
        _UIInfoPannelThanDuocoCS.LamMoi();
        PannelThanDuoc.SetActive(false);
    }

    public void NhanNutThanDuoc(string Theloai) => Press(Theloai, all: false);

    public void NhanNutThanDuocToanBo(string Theloai) => Press(Theloai, all: true);

    private void Press(string word, bool all)
    {
        if (!chophep || ForgeClient.Busy) { Notice(Textbosung.thulaisau1giay, word, all, "locked"); return; }
        // Closes the lock before the stocks are read, so a press that finds too little also has to
        // wait out the full time.
        StartCoroutine(ChoDoi());
        var (elixir, _, store) = Kind(word);
        if (store < 0) return;
        var herbs = sodatrangbiconlai(ThaoMoc.ID);
        var elixirs = sodatrangbiconlai(elixir.ID);
        // With 7 herbs and 4 elixirs, "all" gives 4 and a single press 1. If either stock is empty
        // both give 0 and the press ends in the notice below.
        var n = all ? Math.Min(herbs, elixirs) : (herbs >= 1 && elixirs >= 1 ? 1 : 0);
        if (n < 1) { Notice(Textbosung.khongdutrangbitangsao, word, all, "khongdutrangbitangsao"); return; }
        // The form carries the target count, not the increase: 12 elixirs and 4 steps send 16. The
        // slot's level is sent along unchanged. This starting value is kept to check the reply
        // against.
        var before = DataCuongHoa.GetElixirs(store);
        // The elixir screen's level upload carries no language field.
        var form = ForgeClient.LevelForm(DataCuongHoa, store, DataCuongHoa.GetLevel(store), before + n, withLanguage: false);
        ForgeClient.Ask(this, ForgeClient.LevelEndpoint, form, answer =>
        {
            // If the slot's count moved while waiting, the target that was sent no longer equals
            // the current count plus n, so nothing is spent or raised on the device. A missing
            // answer ends the same way.
            if (answer == null || DataCuongHoa.GetElixirs(store) != before) { Notice(Textbosung.Vuilongthaotaclai, word, all, "refused"); return; }
            Apply(word, elixir, store, n, all);
        });
    }

    private void Apply(string word, ItemSO elixir, int store, int n, bool all)
    {
        // The counts have to be read before the two removals, since the upload reports the
        // materials before and after the change.
        var counts = DongCuThe.Before(uidata.inventoryData);
        uidata.inventoryData.RemoveTrangBi(ThaoMoc.ID, n);
        uidata.inventoryData.RemoveTrangBi(elixir.ID, n);
        DataCuongHoa.AddElixirs(store, n);
        BagUpload.SaoLuu(uidata, counts.After(uidata.inventoryData));
        // Comes after AddElixirs so that the mirror receives the raised count.
        AgenWeapon.WriteMirror(uidata._Cuong_HoaokCS, DataCuongHoa);
        if (!all)
        {
            var total = 0;
            // The quest value is set to the sum over all eight store slots, not increased by one.
            // Steps taken with "all" skip this block, but they are in the total the next time a
            // single step succeeds.
            for (var s = 0; s < 8; s++) total += DataCuongHoa.GetElixirs(s);
            LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_SoThanDuocDaTang(total);
        }
        // Stocks and count are read afresh here, so the redraw has to follow both the spending and
        // the raise.
        BatPannelThanDuoc();
        ShopClient.Toast(Textbosung.boiduongthanhcong);
        SoundClickGame.PlaySoundThanhCong();
        _AgenWeapon.CapNhatZZ();
        uidata.Capnhatdulieu();
        if (!all) ItemHieuUng?.SetActive(true);
        Report.Write("forge", ("action", all ? "elixir_all" : "elixir"), ("slot", word), ("result", "ok"), ("n", n), ("count", DataCuongHoa.GetElixirs(store)));
    }

    /// <summary>
    /// Reports and shows a refused press; it changes no stock, count or lock.
    /// </summary>
    private static void Notice(LocalizedString text, string word, bool all, string result)
    {
        Report.Write("forge", ("action", all ? "elixir_all" : "elixir"), ("slot", word), ("result", result));
        ShopClient.Toast(text);
    }

    /// <summary>The press lock: one press each 1.5 s, whether or not it then succeeds.</summary>
    public IEnumerator ChoDoi()
    {
        // Runs inside the StartCoroutine call itself, so a second press in the same frame is
        // already refused.
        chophep = false;
        yield return new WaitForSecondsRealtime(LockSeconds);
        chophep = true;
    }
}

/// <summary>The elixir panel's pictures, texts and the action panel with its two buttons.</summary>
public sealed class UIInfoPannelThanDuocoCS : Behaviour
{
    public Image AnhDa = null!;
    public Image AnhTrangBiChinh = null!;
    public Image AnhTrangBiMoTa = null!;
    public Text TenDa = null!;
    public Text SoSao = null!;
    public Text TenTrangBi = null!;
    public Text SoLuongDa = null!;
    public Text SoLuongTrangBi = null!;
    public ItemActionPanel actionPanel = null!;
    public Text? TenChinh;
    public Image? Khung;

    public void LamMoi()
    {
        foreach (var i in new[] { AnhDa, AnhTrangBiChinh, AnhTrangBiMoTa }) { i.sprite = null; i.enabled = false; }
        foreach (var t in new[] { TenDa, SoSao, TenTrangBi, SoLuongDa, SoLuongTrangBi }) t.text = "";
        if (TenChinh != null) TenChinh.text = "";
        // The buttons go out of sight with the data they act on; BatPannelThanDuoc shows them
        // again once a valid slot has been filled in.
        actionPanel.Toggle(false);
    }

    /// <summary>
    /// A null picture hides its image, so a worn piece missing from the catalogue leaves a gap
    /// while the herb and elixir still show.
    /// </summary>
    public void SetData(string? herb, string? worn, string? elixir, string herbName, string count, string elixirName, string herbs, string elixirs)
    {
        (AnhDa.sprite, AnhDa.enabled) = (herb, herb != null);
        (AnhTrangBiChinh.sprite, AnhTrangBiChinh.enabled) = (worn, worn != null);
        (AnhTrangBiMoTa.sprite, AnhTrangBiMoTa.enabled) = (elixir, elixir != null);
        TenDa.text = herbName;
        SoSao.text = count;
        TenTrangBi.text = elixirName;
        SoLuongDa.text = herbs;
        SoLuongTrangBi.text = elixirs;
    }

    public void SetTitle(string name, int number)
    {
        if (TenChinh != null) TenChinh.text = name;
        // The frame is tinted by the piece's number, not by the elixir or the count.
        if (Khung != null) Khung.color = ItemSO.TierColor(number);
    }

    public void AddActionToogle() => actionPanel.Toggle(true);

    public void AddAction(string actionName, Action action, string objectName = "Action")
    {
        actionPanel.AddButton(actionName, action);
        // Names the last child, so this relies on AddButton appending its button at the end;
        // placed elsewhere, another object would get the name.
        actionPanel.transform.GetChild(actionPanel.transform.childCount - 1).gameObject.name = objectName;
    }
}
