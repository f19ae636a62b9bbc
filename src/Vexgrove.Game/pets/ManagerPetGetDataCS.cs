// The owned-pet screen: the cards of the server's list, the detail panel of the pet tapped, and its
// actions. The server holds the pets, the deployed pet, the pool and the food; the device shows the
// list, writes the deployed-pet record the rest of the game reads, and applies what the server
// accepted (a feed's food leaves the bag only after the server took it from its copy).
using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Pets;

public sealed class ManagerPetGetDataCS : Behaviour
{
    public const string ListEndpoint = "PET/loadsopethienco.php";
    public const string DeployEndpoint = "PET/capnhatpetdangchon.php";
    public const string FeedEndpoint = "capnhatexppet.php";
    public const string SaleEndpoint = "PET/banpet.php";
    public const float LockSeconds = 2f;
    public const string Food = "<sprite name=\"Soup\">";

    public List<UIInventoryPet> listOfUIPet = [];
    public RectTransform contentPanel = null!;
    /// <summary>Makes one card under the given parent (the card template).</summary>
    public Func<Transform, UIInventoryPet> _UIInventoryPet = null!;
    public bool DoiMotChut;
    public int DemOK = 4;

    /// <summary>The detail panel (its group of texts and buttons).</summary>
    public GameObject ThongSoPet = null!;
    public Text SatThuongSauCung = null!, GiapSauCung = null!, MauSauCung = null!;
    public Text SatThuongCuaPet = null!, GiapCuaPet = null!, MauCuaPet = null!;
    public Text SatThuongToiDa = null!, GiapToiDa = null!, MauToiDa = null!;
    public Text MotaKyNang = null!, TenPet = null!, SoSaoPet = null!;
    public Image AnhLogoSkill = null!;
    public Text TextTheLoai = null!, TextSoSao = null!, TextRaTran = null!, TextLevel = null!, TextThucAn = null!, TextTienDo = null!;
    public Slider ThanhTienDo = null!;
    public GameObject ButtonChoAn = null!, HinhPet = null!, NutDau = null!;
    /// <summary>The animated pet: its picture follows the look value <see cref="Chon"/>.</summary>
    public Image AnimPet = null!;
    /// <summary>The look shown: -1 none, 0 frog, 1 dog, 2..7 the dragon by level, 8 qilin.</summary>
    public int Chon = -1;
    public Button ButtonRaTran = null!, ButtonChoPetAn = null!, ButtonBanPet = null!;
    public GameObject PannelHoiXacNhan = null!;
    public Text TextXacNhanBanPetVaPhanThuong = null!;
    public Button ButtonXacNhanBanPet = null!;
    /// <summary>The stats, skill and level of the chosen pet (hidden until one is chosen).</summary>
    public GameObject? BangChiSo;
    /// <summary>Shown while the list holds no pet.</summary>
    public GameObject? ChuaCoPet;
    /// <summary>Shown while no card is chosen.</summary>
    public GameObject? ChonPet;

    public DanhSachToanBoPetCS _DanhSachToanBoPetCS = null!;
    public Textbosung _Textbosung = null!;
    public UIData uidata = null!;
    public HomThuManagerCS? _HomThuManagerCS;
    public PlayerokCS _PlayerokCS = new();

    private DataPetUse Record => uidata._DataPetUse;
    private bool _feeding;

    protected override void Start()
    {
        DoiMotChut = false;
        TaoBanDau();
        GuiDataMoPetMoi();
    }

    private static string I(long v) => v.ToString(CultureInfo.InvariantCulture);

    private int Level => PetLevel.Level(_PlayerokCS.GetEXPPet());

    private int FoodHeld => uidata.inventoryData.CountUnstarred(ItemNumbers.ThucAnPet);

    /// <summary>The detail panel blank: texts empty, the sell and feed buttons, slider, pet and deploy button hidden.</summary>
    public void TaoBanDau()
    {
        foreach (var t in new[] { SatThuongSauCung, GiapSauCung, MauSauCung, SatThuongCuaPet, GiapCuaPet, MauCuaPet, SatThuongToiDa, GiapToiDa, MauToiDa,
                     MotaKyNang, TenPet, SoSaoPet, TextLevel, TextTheLoai, TextSoSao, TextThucAn, TextTienDo })
            t.text = "";
        AnhLogoSkill.enabled = false;
        ButtonBanPet.gameObject.SetActive(false);
        ButtonChoAn.SetActive(false);
        ThanhTienDo.gameObject.SetActive(false);
        HinhPet.SetActive(false);
        NutDau.SetActive(false);
        BangChiSo?.SetActive(false);
        ChonPet?.SetActive(listOfUIPet.Count > 0);
    }

    // ---- the list ----

    public void GuiDataMoPetMoi() => StartCoroutine(LoadList());

    private IEnumerator LoadList()
    {
        Reload();
        var post = FormPost.Send(this, ListEndpoint, RequestHeader.Full());
        yield return post;
        if (!post.success)
        {
            if (DemOK > 0)
            {
                DemOK--;
                GuiDataMoPetMoi();
            }
            yield break;
        }
        var pets = OwnedPet.ParseList(post.text, out var complete);
        var matched = false;
        foreach (var pet in pets)
        {
            var card = _UIInventoryPet(contentPanel);
            card.transform.localScale = System.Numerics.Vector3.One;
            card.transform.SetAsLastSibling();
            card.SetData(pet);
            card.OnItemClicked += NhanVaoPetCuThe;
            listOfUIPet.Add(card);
            if ((float)pet.ID == Record.GetId_PetSelect())
            {
                card.Select(true);
                DeployRecord(pet);
                matched = true;
            }
        }
        ChuaCoPet?.SetActive(listOfUIPet.Count == 0);
        ChonPet?.SetActive(listOfUIPet.Count > 0 && !ThongSoPetShown);
        // A broken reply stops where it broke: the cards so far stay, the record and the flag as they were.
        if (!complete) yield break;
        if (!matched)
        {
            Record.Clear();
            RefreshStats();
        }
        SapXep();
        ManagerPetCS.CoThayDoi = false;
        Report.Write("pet", ("action", "list"), ("count", listOfUIPet.Count), ("deployed", (int)Record.GetId_PetSelect()));
    }

    private bool ThongSoPetShown => HinhPet.activeSelf;

    /// <summary>The deployed card first; the others keep their order.</summary>
    public void SapXep()
    {
        var id = Record.GetId_PetSelect();
        foreach (var card in Enumerable.Range(0, contentPanel.childCount).Select(i => contentPanel.GetChild(i).GetComponent<UIInventoryPet>()).ToList())
            if (card != null && (float)card.LayID() == id) card.transform.SetAsFirstSibling();
    }

    public void Reload()
    {
        foreach (var c in listOfUIPet) if (c) Destroy(c.gameObject);
        listOfUIPet.Clear();
    }

    public void Show()
    {
        ThongSoPet.SetActive(true);
        ResetSelection();
    }

    public void Hide() => ThongSoPet.SetActive(false);

    public void ResetSelection()
    {
        foreach (var c in listOfUIPet) c.IDeselect();
    }

    private UIInventoryPet? CardOf(float id) => listOfUIPet.FirstOrDefault(c => (float)c.LayID() == id);

    // ---- the detail panel ----

    public void NhanVaoPetCuThe(UIInventoryPet _UIPet, Transform _Transform, int IDData)
    {
        SoundClickGame.PlaySoundButton();
        Show();
        if (!listOfUIPet.Contains(_UIPet)) return;
        CardOf(Record.GetId_PetSelect())?.Select(true);
        _UIPet.Select(false);
        var pet = _UIPet.Data;
        Bind(ButtonBanPet, () => HoiXacNhanBanPet(pet.ID, _UIPet));
        ButtonBanPet.gameObject.SetActive(true);
        ChonPet?.SetActive(false);

        HinhPet.SetActive(true);
        BangChiSo?.SetActive(true);
        NutDau.SetActive(true);
        ThanhTienDo.gameObject.SetActive(true);
        ReloadAnimaton(pet.MaSoPet);
        TextSoSao.text = PetRoll.Stars(pet.SoSao);
        TextTheLoai.text = PetRoll.GetHeTheoDiem(pet.GiaTri);
        ShowFood();
        SatThuongCuaPet.text = I(pet.SatThuong);
        GiapCuaPet.text = I(pet.Giap);
        MauCuaPet.text = I(pet.Mau);
        var entry = _DanhSachToanBoPetCS.Get(pet.MaSoPet);
        if (entry != null)
        {
            SatThuongToiDa.text = I((long)MathF.Truncate(PetRoll.Maximum(entry.SatThuong_Toida, pet.SoSao)));
            GiapToiDa.text = I((long)MathF.Truncate(PetRoll.Maximum(entry.Giap_Toida, pet.SoSao)));
            MauToiDa.text = I((long)MathF.Truncate(PetRoll.Maximum(entry.Mau_Toida, pet.SoSao)));
        }
        if ((float)pet.ID == Record.GetId_PetSelect()) ShowDeployed(_UIPet);
        else ShowResting(_UIPet);
        MotaKyNang.text = entry?.Mota_KyNang.GetLocalizedString() ?? "";
        TenPet.text = entry?.Name_Pet.GetLocalizedString() ?? "";
        SoSaoPet.text = PetRoll.Stars(pet.SoSao);
        AnhLogoSkill.sprite = PetSprites.Skill(pet.MaSoPet);
        AnhLogoSkill.enabled = entry != null;
    }

    private static void Bind(Button b, Action a)
    {
        b.onClick.RemoveAllListeners();
        b.onClick.AddListener(() => a());
    }

    private void ShowFood() => TextThucAn.text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", FoodHeld, Food);

    /// <summary>The deployed form: rest button, feed button, the level and its progress, the stats times the level.</summary>
    private void ShowDeployed(UIInventoryPet card)
    {
        var pet = card.Data;
        var pool = _PlayerokCS.GetEXPPet();
        var level = PetLevel.Level(pool);
        TextRaTran.text = _Textbosung.nghi.GetLocalizedString();
        ButtonChoAn.SetActive(true);
        Bind(ButtonChoPetAn, () => ChoPetAn(pet.ID, card));
        TextTienDo.text = LayThongTinTienDoPet(level, pool, true);
        Bind(ButtonRaTran, () => NghiTranPet(pet.ID, card));
        SatThuongSauCung.text = I((long)level * pet.SatThuong);
        GiapSauCung.text = I((long)level * pet.Giap);
        MauSauCung.text = I((long)level * pet.Mau);
    }

    /// <summary>The resting form: deploy button, no feed, level 0, the pet's own stats.</summary>
    private void ShowResting(UIInventoryPet card)
    {
        var pet = card.Data;
        TextRaTran.text = _Textbosung.dau.GetLocalizedString();
        ButtonChoAn.SetActive(false);
        LayThongTinTienDoPet(Level, _PlayerokCS.GetEXPPet(), false);
        TextTienDo.text = "";
        Bind(ButtonRaTran, () => RaTranPet(pet.ID, card));
        SatThuongSauCung.text = I(pet.SatThuong);
        GiapSauCung.text = I(pet.Giap);
        MauSauCung.text = I(pet.Mau);
    }

    /// <summary>The level texts: "Lv. L" and the slider at 100 R / C when deployed, "Lv. 0" and 0 otherwise; returns the progress text.</summary>
    public string LayThongTinTienDoPet(int Level_hientai, long pool, bool DangMang)
    {
        var cost = PetLevel.Cost(Level_hientai);
        var progress = PetLevel.Progress(pool);
        ThanhTienDo.maxValue = 100;
        if (DangMang)
        {
            TextLevel.text = "Lv. " + I(Level_hientai);
            ThanhTienDo.value = Math.Min(100, 100 * progress / cost);
        }
        else
        {
            TextLevel.text = "Lv. 0";
            ThanhTienDo.value = 0;
        }
        return string.Format(CultureInfo.InvariantCulture, "   {0}/{1} {2}", progress, cost, Food);
    }

    // ---- deploy, rest, feed, sale ----

    private bool Locked()
    {
        if (!DoiMotChut) return false;
        ShopClient.Toast(_Textbosung.doisau5giay);
        return true;
    }

    public void RaTranPet(int ID, UIInventoryPet _UIPet)
    {
        SoundClickGame.PlaySoundButton();
        if (Locked()) return;
        StartCoroutine(BatDauDoi());
        ShowDeployed(_UIPet);
        DeployRecord(_UIPet.Data);
        Show();
        CardOf(Record.GetId_PetSelect())?.Select(true);
        Tell(ID);
        Report.Write("pet", ("action", "deploy"), ("id", ID), ("species", _UIPet.LayMaSoPet()), ("level", Level),
            ("damage", Record.GetPet_SatThuong()), ("armour", Record.GetPet_Giap()), ("health", Record.GetPet_Mau()));
    }

    public void NghiTranPet(int ID, UIInventoryPet _UIPet)
    {
        SoundClickGame.PlaySoundButton();
        if (Locked()) return;
        StartCoroutine(BatDauDoi());
        ShowResting(_UIPet);
        Record.Clear();
        RefreshStats();
        Show();
        Tell(-1);
        Report.Write("pet", ("action", "rest"), ("id", ID));
    }

    /// <summary>Feeds the deployed pet what completes its level (or all the food held); the server takes the food first.</summary>
    public void ChoPetAn(int ID, UIInventoryPet _UIPet)
    {
        SoundClickGame.PlaySoundButton();
        if (Locked() || _feeding) return;
        var pool = _PlayerokCS.GetEXPPet();
        var food = FoodHeld;
        if (food < 1)
        {
            ShopClient.Toast(_Textbosung.khongdutrangbitangsao);
            return;
        }
        var n = (int)PetLevel.Eats(pool, food);
        if (n < 1) return;
        _feeding = true;
        var form = RequestHeader.Full().Add("Exp_pet", (long)pool + n);
        StartCoroutine(ShopClient.Ask(this, FeedEndpoint, form, a =>
        {
            _feeding = false;
            if (!a.Ok || a.Fields.Length < 2 || !long.TryParse(a.Fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var taken))
            {
                Report.Write("pet", ("action", "feed"), ("result", a.Word), ("id", ID));
                ShopClient.Toast(_Textbosung.Vuilongthaotaclai);
                return;
            }
            var counts = DongCuThe.Before(uidata.inventoryData);
            uidata.inventoryData.RemoveTrangBi(ItemNumbers.ThucAnPet, n);
            BagUpload.SaoLuu(uidata, counts.After(uidata.inventoryData));
            _PlayerokCS.SetEXPPet((int)taken);
            ShowFood();
            if (listOfUIPet.Contains(_UIPet)) RaTranPet(ID, _UIPet);
            ReloadAnimaton(_UIPet.LayMaSoPet());
            Report.Write("pet", ("action", "feed"), ("result", "ok"), ("id", ID), ("eaten", n), ("pool", taken), ("level", PetLevel.Level(taken)));
        }));
    }

    public void HoiXacNhanBanPet(int ID, UIInventoryPet _UIPet)
    {
        SoundClickGame.PlaySoundButton();
        PannelHoiXacNhan.SetActive(true);
        PannelHoiXacNhan.transform.SetAsLastSibling();
        var food = PetRoll.SaleFood(_UIPet.LayMaSoPet(), _UIPet.LaySoSao());
        var name = _DanhSachToanBoPetCS.Get(_UIPet.LayMaSoPet())?.Name_Pet.GetLocalizedString() ?? "";
        TextXacNhanBanPetVaPhanThuong.text = _Textbosung.LayTextXacNhanBanPet(name, _UIPet.LaySoSao(), food);
        Bind(ButtonXacNhanBanPet, () => BanPet(ID, _UIPet, food));
    }

    /// <summary>
    /// The sale: the server deletes the pet and mails its food; only on its "ThanhCong" does the card
    /// go (and the record lose the pet if it was deployed), so a refused or lost sale leaves the pet as
    /// it was.
    /// </summary>
    public void BanPet(int ID, UIInventoryPet _UIPet, int SoThucAn)
    {
        SoundClickGame.PlaySoundButton();
        PannelHoiXacNhan.SetActive(false);
        if (Locked() || _selling) return;
        _selling = true;
        var form = RequestHeader.Full().Add("IDPet", ID).Add("ThucAnThuDuoc", SoThucAn);
        StartCoroutine(ShopClient.Ask(this, SaleEndpoint, form, a =>
        {
            _selling = false;
            var sold = a.Word == "ThanhCong";
            Report.Write("pet", ("action", "sale"), ("result", sold ? "ok" : a.Word), ("id", ID), ("food", SoThucAn));
            if (!sold)
            {
                ShopClient.Toast(_Textbosung.banpetthatbai);
                return;
            }
            Sold(ID);
            ShopClient.Toast(_Textbosung.banpetthanhcong);
            _HomThuManagerCS?.ReloadLaiHomThu();
        }));
    }

    private bool _selling;

    private void Sold(int ID)
    {
        if (Record.GetId_PetSelect() == (float)ID)
        {
            // The sold pet was deployed: no pet any more, here and for the server's other readers.
            Record.Clear();
            RefreshStats();
            Tell(-1);
        }
        foreach (var c in listOfUIPet.Where(c => c.LayID() == ID).ToList())
        {
            listOfUIPet.Remove(c);
            Destroy(c.gameObject);
        }
        ManagerPetCS.CoThayDoi = true;
        TaoBanDau();
        ChuaCoPet?.SetActive(listOfUIPet.Count == 0);
    }

    public IEnumerator BatDauDoi()
    {
        DoiMotChut = true;
        yield return new WaitForSecondsRealtime(LockSeconds);
        DoiMotChut = false;
    }

    /// <summary>The deployed state for a pet at the pool's current level, then the hero's stats follow.</summary>
    private void DeployRecord(OwnedPet pet)
    {
        Record.Deploy(pet.ID, pet.MaSoPet, Level, pet.SatThuong, pet.Giap, pet.Mau);
        RefreshStats();
    }

    private void RefreshStats()
    {
        uidata.Capnhatdulieu();
        foreach (var view in FindObjectsOfType<CapNhatThongSo>(includeInactive: true)) view.CapnhatFULLtext();
    }

    private void Tell(int id) => FormPost.Send(this, DeployEndpoint, RequestHeader.Full().Add("PetDangChon", id));

    /// <summary>The pet's look: frog 0, dog 1, qilin 8, the dragon 2..7 by level (one look per ten levels), at 1.3 scale.</summary>
    public void ReloadAnimaton(int MaSo)
    {
        Chon = Look(MaSo, Level);
        AnimPet.sprite = MaSo == DanhSachToanBoPetCS.Dragon ? PetSprites.Look(MaSo, Chon - 2) : PetSprites.Portrait(MaSo);
        var scale = MaSo == DanhSachToanBoPetCS.Dragon ? 1.3f : 1f;
        AnimPet.transform.localScale = new System.Numerics.Vector3(scale, scale, 1f);
        AnimPet.enabled = Chon >= 0;
    }

    /// <summary>The look value of a species at a level (-1 for a species without one).</summary>
    public static int Look(int species, int level) => species switch
    {
        DanhSachToanBoPetCS.Frog => 0,
        DanhSachToanBoPetCS.Dog => 1,
        DanhSachToanBoPetCS.Qilin => 8,
        DanhSachToanBoPetCS.Dragon => 2 + Math.Min(level / 10, 5),
        _ => -1,
    };
}
