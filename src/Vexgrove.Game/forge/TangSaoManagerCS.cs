// Star-up of a worn piece: each attempt spends a star stone and a spare (a 0-star copy, or the special
// stone from tier 23) and succeeds with a chance that falls with the stars; failures fill a pity bar
// that makes the attempt reaching 100 succeed. The server rolls and keeps stars and points in its
// copy; the device spends and applies exactly what the server answered ("True" or "False").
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
/// Runs one star-up attempt at a time on the piece in Masotrangbi, whose stars and points are
/// copied into SoSao and DiemTich when the screen opens. A press enters NhanNutTangSao, which
/// checks the lock, both stocks and the star limit and then asks the server; the bag and the worn
/// set stay as they are until the reply reaches Apply. Apply spends, changes the worn set, redraws
/// and uploads. BatPannelTangSao draws from the fields and the bag as they stand at the call, so it
/// has to follow the changes it should show. The panel class displays what it is handed and decides
/// nothing.
/// </summary>
public sealed class TangSaoManagerCS : Behaviour
{
    public const float LockSeconds = 0.5f;

    public GameObject? ItemHieuUng;
    public AgenWeapon _AgenWeapon = null!;
    public Textbosung Textbosung = null!;
    public ItemCatalogue _UIlistItem = null!;
    public ItemSO DaTangSao = null!;
    public ItemSO DaHextech = null!;
    public GameObject PannelTangSao = null!;
    public UIInfoPannelTangSaoCS _UIInfoPannelTangSaoCS = null!;
    public UIData uidata = null!;

    /// <summary>Raised on each success: item number, stars, this screen.</summary>
    public event Action<int, int, TangSaoManagerCS>? TangSaoThanhCong;

    /// <summary>Raised on each failed roll: item number, chance, this screen.</summary>
    public event Action<int, int, TangSaoManagerCS>? TangSaoThatBai;

    public int Masotrangbi;
    public int SoSao;
    /// <summary>
    /// The screen's copy of the piece's pity points; the bar is drawn from it, and after a failure
    /// it is what gets stored back on the worn piece.
    /// </summary>
    public int DiemTich;
    /// <summary>
    /// False while ChoDoi waits. ForgeClient.Busy is tested beside it because a reply can take
    /// longer than the half second.
    /// </summary>
    public bool chophep = true;

    public static readonly LocalizedString ToiDaSao = new("toidasao");

    /// <summary>Opens the screen on a worn piece (the equipment panel's star-up action).</summary>
    public void Open(int number, int stars, int points)
    {
        Masotrangbi = number;
        SoSao = stars;
        DiemTich = points;
        BatPannelTangSao();
    }

    public void SetMaso(int index) => Masotrangbi = index;

    public static int LayTiLe(int stars, int number) => ForgeRules.LayTiLe(stars, number);

    /// <summary>
    /// One sprite tag per star, so 3 gives three tags in a row; zero or a negative count gives an
    /// empty text.
    /// </summary>
    public static string sosaoinfo(int n) => n <= 0 ? "" : string.Concat(Enumerable.Repeat(" <sprite name=\"star\">", n));

    /// <summary>
    /// Counts in the bag, not in the worn set, and skips starred stacks, so a copy that already has
    /// stars is not offered as a spare. Locked stacks do count.
    /// </summary>
    public int sodatrangbiconlai(int number) => uidata.inventoryData.CountUnstarred(number);

    private int SpareNumber => ForgeRules.SpareOf(Masotrangbi);

    public void BatPannelTangSao()
    {
        PannelTangSao.SetActive(true);
        PannelTangSao.transform.SetAsLastSibling();
        var info = _UIInfoPannelTangSaoCS;
        info.LamMoi();
        var item = _UIlistItem.FindEquipment(Masotrangbi);
        // The last three digits decide the spare: 2022 gives 22 and shows the piece's own item,
        // 2023 gives 23 and shows the special stone. The amount beside the picture comes from
        // SpareNumber, so this test and ForgeRules.SpareOf must agree or the picture and the count
        // would describe different items.
        var high = Masotrangbi % 1000 >= 23;
        var spare = high ? DaHextech : item;
        info.SetData(DaTangSao.ItemImage, item?.ItemImage, spare?.ItemImage,
            DaTangSao.Name.GetLocalizedString(), sosaoinfo(SoSao), spare?.Name.GetLocalizedString() ?? "",
            sodatrangbiconlai(DaTangSao.ID).ToString(CultureInfo.InvariantCulture),
            sodatrangbiconlai(SpareNumber).ToString(CultureInfo.InvariantCulture),
            string.Format(CultureInfo.InvariantCulture, "{0}%", LayTiLe(SoSao, Masotrangbi)), DiemTich);
        info.SetTitle(item?.Name.GetLocalizedString() ?? "", Masotrangbi);
    }

    public void ExitPannel()
    {
        _UIInfoPannelTangSaoCS.LamMoi();
        PannelTangSao.SetActive(false);
    }

    /// <summary>The star-up button: one attempt, decided by the server.</summary>
    public void NhanNutTangSao()
    {
        if (!chophep || ForgeClient.Busy) { Notice(Textbosung.thulaisau1giay, "locked"); return; }
        // The coroutine runs up to its first yield at once, so the lock is already closed when the
        // next line executes. Started before the stock checks, it also holds back repeated presses
        // that end in a notice.
        StartCoroutine(ChoDoi());
        if (sodatrangbiconlai(DaTangSao.ID) < 1) { Notice(Textbosung.khongdudatangsao, "khongdudatangsao"); return; }
        if (sodatrangbiconlai(SpareNumber) < 1) { Notice(Textbosung.khongdutrangbitangsao, "khongdutrangbitangsao"); return; }
        if (SoSao >= ForgeRules.MaxStars) { Notice(ToiDaSao, "toidasao"); return; }
        // Chance and number are fixed at the press, because the fields can change while the
        // request is under way.
        var chance = LayTiLe(SoSao, Masotrangbi);
        var number = Masotrangbi;
        ForgeClient.Ask(this, ForgeClient.StarUpEndpoint, ForgeClient.StarUpForm(number, false), answer =>
        {
            // If there is no answer, or the screen has moved to another piece meanwhile, nothing
            // is spent or applied here; going on would put the result on the wrong piece.
            if (answer == null || number != Masotrangbi) { Notice(Textbosung.Vuilongthaotaclai, "refused"); return; }
            // The comparison is exact: any word other than "True" counts as a failed roll, which
            // still costs the stone and the spare.
            Apply(answer.Word == "True", chance);
        });
    }

    private void Apply(bool success, int chance)
    {
        // Must be taken before the first drop: the upload sends the material counts from both
        // sides of the change, and After completes the pair once the bag is final.
        var counts = DongCuThe.Before(uidata.inventoryData);
        // Counts attempts, not successes, so it runs ahead of the branch.
        LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoLanTangSao(1);
        LuuTru_NhiemVuTruyenThuyetCS.Postdatacapnhatdatatruyenthuyet();
        int keep;
        if (success)
        {
            DropTrangBi(DaTangSao.ID, 1);
            DropTrangBi(SpareNumber, 1);
            TamgSaoTrangBi(Masotrangbi);
            // TamgSaoTrangBi raises the stars in the worn set; this keeps the screen's own copy in
            // step, so the event and the redraw below get the new number.
            SoSao++;
            TangSaoThanhCong?.Invoke(Masotrangbi, SoSao, this);
            // Success handlers still see the old points. They are cleared before the redraw, which
            // takes the bar from this field.
            DiemTich = 0;
            BatPannelTangSao();
            ShopClient.Toast(Textbosung.tangsaothanhcong);
            SoundClickGame.PlaySoundThanhCong();
            _AgenWeapon.CapNhatZZ();
            ItemHieuUng?.SetActive(true);
            keep = 0;
        }
        else
        {
            // Handlers receive this screen and can write DiemTich, so the event comes before the
            // redraw and before keep is read: the points they leave are the ones drawn, stored and
            // reported.
            TangSaoThatBai?.Invoke(Masotrangbi, chance, this);
            DropTrangBi(DaTangSao.ID, 1);
            DropTrangBi(SpareNumber, 1);
            BatPannelTangSao();
            SoundClickGame.PlaySoundThatBai();
            ShopClient.Toast(Textbosung.tangsaothatbai);
            keep = DiemTich;
        }
        _UIInfoPannelTangSaoCS.ThayDoiTienDo(keep);
        // The points have to be in the worn set before SaoLuu, which turns bag and worn set into
        // strings at once; set later, they would miss this upload.
        TangDiemTrangBi(Masotrangbi, keep);
        SaoLuu(counts.After(uidata.inventoryData));
        Report.Write("forge", ("action", "starup"), ("item", Masotrangbi), ("result", success ? "True" : "False"), ("stars", SoSao), ("points", keep));
    }

    private void Notice(LocalizedString text, string result)
    {
        Report.Write("forge", ("action", "starup"), ("item", Masotrangbi), ("result", result));
        ShopClient.Toast(text);
    }

    public void DropTrangBi(int number, int n) => uidata.inventoryData.RemoveTrangBi(number, n);

    public void TamgSaoTrangBi(int number) => uidata.inventoryDataTrangbi.TangSaoTrangBi(number);

    public void TangDiemTrangBi(int number, int points) => uidata.inventoryDataTrangbi.SetDiemTrangBi(number, points);

    public void SaoLuu(DongCuThe counts) => BagUpload.SaoLuu(uidata, counts);

    /// <summary>The button lock: presses are taken at most every half second.</summary>
    public IEnumerator ChoDoi()
    {
        chophep = false;
        yield return new WaitForSecondsRealtime(LockSeconds);
        chophep = true;
    }
}

/// <summary>The star-up panel's texts, pictures and pity bar.</summary>
public sealed class UIInfoPannelTangSaoCS : Behaviour
{
    public Slider _Slider = null!;
    public Text Diem = null!;
    public Textbosung _Textbosung = null!;
    public Text TenDa = null!;
    public Text SoSao = null!;
    public Text TenTrangBi = null!;
    public Text SoLuongDa = null!;
    public Text SoLuongTrangBi = null!;
    public Text TiLeThanhCong = null!;
    public Image AnhDa = null!;
    public Image AnhTrangBiChinh = null!;
    public Image AnhTrangBiMoTa = null!;
    public Text? TenChinh;
    public Image? Khung;

    public void SetData(string? _AnhDa, string? _AnhTrangBiChinh, string? _AnhTrangBiMoTa, string _TenDa, string _SoSao, string _TenTrangBi,
        string _SoLuongDa, string _SoLuongTrangBi, string _TiLeThanhCong, int giatritichdiem)
    {
        Picture(AnhDa, _AnhDa);
        Picture(AnhTrangBiChinh, _AnhTrangBiChinh);
        Picture(AnhTrangBiMoTa, _AnhTrangBiMoTa);
        TenDa.text = _TenDa;
        SoSao.text = _SoSao;
        TenTrangBi.text = _TenTrangBi;
        SoLuongDa.text = _SoLuongDa;
        SoLuongTrangBi.text = _SoLuongTrangBi;
        TiLeThanhCong.text = _Textbosung.tilethanhcong.GetLocalizedString() + " " + _TiLeThanhCong;
        // Goes through the same method that Apply calls, so the bar and its label cannot differ
        // between a full redraw and a points update.
        ThayDoiTienDo(giatritichdiem);
    }

    public void SetTitle(string name, int number)
    {
        if (TenChinh != null) TenChinh.text = name;
        if (Khung != null) Khung.color = ItemSO.TierColor(number);
    }

    public void ThayDoiTienDo(int giatritichdiem)
    {
        // The range is set before the value so that points map straight to percent: 35 fills 35 of
        // 100 and reads "35%".
        _Slider.minValue = 0;
        _Slider.maxValue = 100;
        _Slider.value = giatritichdiem;
        Diem.text = giatritichdiem.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>
    /// Blanks pictures and texts so that nothing of the previous piece remains; the bar and the
    /// frame colour keep their last values until SetData and SetTitle run.
    /// </summary>
    public void LamMoi()
    {
        foreach (var i in new[] { AnhDa, AnhTrangBiChinh, AnhTrangBiMoTa }) Picture(i, null);
        foreach (var t in new[] { TenDa, SoSao, TenTrangBi, SoLuongDa, SoLuongTrangBi, TiLeThanhCong }) t.text = "";
        if (TenChinh != null) TenChinh.text = "";
    }

    private static void Picture(Image image, string? sprite)
    {
        image.sprite = sprite;
        // A null or empty sprite switches the image off, which is how a piece the catalogue cannot
        // find ends up with no picture.
        image.enabled = !string.IsNullOrEmpty(sprite);
    }
}
