// The dice board panel: 32 reward cells as a track, a token, the die, the roll and buy buttons, the
// roll total with its ten milestone chests. The server draws the board, rolls, pays and counts; the
// device spends the die, shows the face, walks the token and puts the prize into its bag as the
// server answered, then uploads the bag (which then matches the server's copy).
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Pets;

/// <summary>One cell of the track (or a milestone chest): its item, quantity and landing weight; a click reports the item.</summary>
public sealed class ItemPhanTuongCS : Behaviour, IPointerClickHandler
{
    public Image HinhAnh = null!;
    public ItemSO? VatPham;
    public Text TextSoLuong = null!;
    public int TileTrung;
    public int SoLuong;
    public GameObject? DaNhan;

    public event Action<int>? Danhanvaovukhi;

    public void SetData(ItemSO item, int quantity, int weight)
    {
        VatPham = item;
        HinhAnh.sprite = item.ItemImage;
        HinhAnh.enabled = true;
        TextSoLuong.text = quantity.ToString(CultureInfo.InvariantCulture);
        TileTrung = weight;
        SoLuong = quantity;
    }

    public void DaNhanOK() => DaNhan?.SetActive(true);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (VatPham != null) Danhanvaovukhi?.Invoke(VatPham.ID);
    }
}

/// <summary>The token: stands on a cell, walks cell by cell (half a second each), then says so.</summary>
public sealed class NhanVatXucXacCS : Behaviour
{
    public const float StepSeconds = 0.5f;

    /// <summary>1 while walking, 0 at rest (the animator's "DiChuyen").</summary>
    public int DiChuyen;

    public event Action? HoanThanhVong;

    public void SetViTri(RectTransform cell) => ((RectTransform)transform).anchoredPosition = cell.anchoredPosition + Lift;

    private static readonly Vector2 Lift = new(0, 30);

    public void DiChuyenNhanVat(List<RectTransform> cells) => StartCoroutine(Walk(cells));

    private IEnumerator Walk(List<RectTransform> cells)
    {
        DiChuyen = 1;
        var rt = (RectTransform)transform;
        for (var i = 1; i < cells.Count; i++)
        {
            var from = cells[i - 1].anchoredPosition + Lift;
            var to = cells[i].anchoredPosition + Lift;
            rt.localScale = cells[i - 1].anchoredPosition.X > cells[i].anchoredPosition.X ? new Vector3(-1, 1, 1) : Vector3.One;
            for (float t = 0; t < 1f; t += Time.deltaTime / StepSeconds)
            {
                rt.anchoredPosition = Vector2.Lerp(from, to, Math.Clamp(t, 0f, 1f));
                yield return null;
            }
            rt.anchoredPosition = to;
        }
        HoanThanhVong?.Invoke();
        DiChuyen = 0;
    }
}

/// <summary>The die's relay: the face animation's end calls the board's handler of that face.</summary>
public sealed class AnimationXucXacCS : Behaviour
{
    public ManagerXucXacCS _ManagerXucXacCS = null!;
    public Text Face = null!;

    public void PhatAmXucXac() => SoundClickGame.PlaySoundButtonItem();

    /// <summary>Spins the shown face for 0.6 s, lands on <paramref name="face"/>, then hands it on.</summary>
    public void Play(int face) => StartCoroutine(Spin(face));

    private IEnumerator Spin(int face)
    {
        PhatAmXucXac();
        var shown = 1;
        for (float t = 0; t < 0.6f; t += 0.08f)
        {
            shown = shown % 6 + 1;
            Face.text = shown.ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSeconds(0.08f);
        }
        Face.text = face.ToString(CultureInfo.InvariantCulture);
        switch (face)
        {
            case 1: AnimationXucXac1(); break;
            case 2: AnimationXucXac2(); break;
            case 3: AnimationXucXac3(); break;
            case 4: AnimationXucXac4(); break;
            case 5: AnimationXucXac5(); break;
            default: AnimationXucXac6(); break;
        }
    }

    public void AnimationXucXac1() => _ManagerXucXacCS.AnimationXucXac(1);
    public void AnimationXucXac2() => _ManagerXucXacCS.AnimationXucXac(2);
    public void AnimationXucXac3() => _ManagerXucXacCS.AnimationXucXac(3);
    public void AnimationXucXac4() => _ManagerXucXacCS.AnimationXucXac(4);
    public void AnimationXucXac5() => _ManagerXucXacCS.AnimationXucXac(5);
    public void AnimationXucXac6() => _ManagerXucXacCS.AnimationXucXac(6);
}

public sealed class ManagerXucXacCS : Behaviour
{
    public const string LoadEndpoint = "PET/loadtextxuxxac.php";
    public const string RollEndpoint = "PET/lacxucxac.php";
    public const string CountEndpoint = "PET/demquayxucxac.php";
    public const string BuyEndpoint = "PET/muaxucxac.php";
    public const float BuyLockSeconds = 1.5f;

    public List<ItemPhanTuongCS> _List_ItemPhanTuongCS = [];
    public List<ItemPhanTuongCS> _List_10TraiTrung = [];
    public ItemSO XucXac = null!;
    public bool ChoPhepBam = true;
    public bool KetThuc;
    public bool dathaotacmua = true;
    /// <summary>The face at rest, 0..5 (the animator's "MacDinh").</summary>
    public int MacDinh;
    public Button ButtonXucXac = null!;
    public GameObject ButtonExit = null!;
    public Text TextXucXacConLai = null!;
    public Text SoLuotText = null!;
    public Slider ThanhTienDo = null!;
    public GameObject PannelShow = null!;
    public Text NoiDung = null!;
    public Setphanthuong Thuong = null!;
    public NhanVatXucXacCS _NhanVatXucXacCS = null!;
    public AnimationXucXacCS Die = null!;
    public Textbosung _Textbosung = null!;
    public UIData uidata = null!;
    public ItemCatalogue _UIlistItem = null!;
    public Gold_Ruby _Gold_Ruby = null!;

    private bool _started;
    private Roll? _roll;

    /// <summary>The server's answer to one roll, applied as the token arrives.</summary>
    private sealed record Roll(int Face, int Cell, int Item, int Quantity, int Mailed, int Total, int Position, string Board);

    public string ChuoiHienTai() => PlayerPrefs.GetString(ServerKeys.Key("ChuoiXucXac{0}"), "");

    public void SetChuoiHienTai(string text) => PlayerPrefs.SetString(ServerKeys.Key("ChuoiXucXac{0}"), text);

    public int ViTriHienTai() => PlayerPrefs.GetInt(ServerKeys.Key("ViTriHienTai{0}"), -1);

    public void SetViTriHienTai(int value) => PlayerPrefs.SetInt(ServerKeys.Key("ViTriHienTai{0}"), value);

    public int LayTongLuotQuay() => PlayerPrefs.GetInt(ServerKeys.Key("TongLuotQuay{0}"), 0);

    public void SetTongLuotQuay(int value) => PlayerPrefs.SetInt(ServerKeys.Key("TongLuotQuay{0}"), value);

    private int Dice => uidata.inventoryData.CountUnstarred(XucXac.ID);

    public void Show()
    {
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        if (!_started)
        {
            _started = true;
            foreach (var c in _List_ItemPhanTuongCS) c.Danhanvaovukhi += Showthongtin;
            foreach (var c in _List_10TraiTrung) c.Danhanvaovukhi += Showthongtin;
            _NhanVatXucXacCS.HoanThanhVong += KetThucChuKy;
        }
        // Every opening writes the total again, so it reads in the language chosen since.
        BatDaNhan(LayTongLuotQuay());
        StartCoroutine(LoadInFoTextXucXac());
    }

    protected override void Update()
    {
        // The dice count follows the bag.
        if (TextXucXacConLai != null) TextXucXacConLai.text = "x" + Dice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The board fetch: the server's position and board; a broken answer asks again a second later.</summary>
    public IEnumerator LoadInFoTextXucXac()
    {
        ButtonXucXac.gameObject.SetActive(false);
        while (Reachability.Current == NetworkReachability.NotReachable) yield return new WaitForSecondsRealtime(1f);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var post = FormPost.Send(this, LoadEndpoint, RequestHeader.Full());
            yield return post;
            if (!post.success) yield break;
            var parts = post.text.Split('/');
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var position)
                && position is >= 0 and < DiceBoard.Last && DiceBoard.Parse(parts[1]) is not null)
            {
                SetViTriHienTai(position);
                SetChuoiHienTai(parts[1]);
                SetDataTheoChuoi(parts[1]);
                _NhanVatXucXacCS.SetViTri((RectTransform)_List_ItemPhanTuongCS[position].transform);
                ButtonXucXac.gameObject.SetActive(true);
                yield break;
            }
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    /// <summary>Fills the 32 cells from a board text (a valid one; the server sends nothing else).</summary>
    public void SetDataTheoChuoi(string text)
    {
        if (DiceBoard.Parse(text) is not { } board) return;
        for (var i = 0; i < DiceBoard.Cells; i++)
        {
            var (item, quantity, weight, _) = DiceBoard.Rewards[board[i]];
            if (_UIlistItem.Find(item) is { } so) _List_ItemPhanTuongCS[i].SetData(so, quantity, weight);
        }
    }

    /// <summary>The roll button: the server spends a die, rolls and pays; the device then shows it.</summary>
    public void BamXucXacBanDau()
    {
        if (Reachability.Current == NetworkReachability.NotReachable) { ShopClient.Toast(_Textbosung.Chuaketnoiinternet); return; }
        if (Dice < 1 || !ChoPhepBam) return;
        ChoPhepBam = false;
        ButtonExit.SetActive(false);
        ShopHost.Run(this, ShopClient.Ask(this, RollEndpoint, RequestHeader.Full(), a =>
        {
            if (!a.Ok || a.Fields.Length < 9)
            {
                ChoPhepBam = true;
                ButtonExit.SetActive(true);
                Report.Write("dice", ("action", "roll"), ("result", a.Word));
                ShopClient.Toast(_Textbosung.Vuilongthaotaclai);
                return;
            }
            _roll = new Roll(a.Int(1), a.Int(2), a.Int(3), a.Int(4), a.Int(5), a.Int(6), a.Int(7), a.Fields[8]);
            var counts = DongCuThe.Before(uidata.inventoryData);
            uidata.inventoryData.RemoveTrangBi(XucXac.ID, 1);
            BagUpload.SaoLuu(uidata, counts.After(uidata.inventoryData));
            KetThuc = _roll.Cell >= DiceBoard.Last;
            Report.Write("dice", ("action", "roll"), ("result", "ok"), ("face", _roll.Face), ("cell", _roll.Cell), ("item", _roll.Item),
                ("quantity", _roll.Quantity), ("total", _roll.Total));
            Die.Play(_roll.Face);
            PhatThuong(_roll.Total);
            BatDaNhan(_roll.Total);
            SetTongLuotQuay(_roll.Total);
        }));
    }

    /// <summary>The end of face <paramref name="face"/>'s animation.</summary>
    public void AnimationXucXac(int face)
    {
        BamXucXac(face);
        MacDinh = face - 1;
    }

    /// <summary>Walks the token from the stored position on by <paramref name="KetQua"/> cells.</summary>
    public void BamXucXac(int KetQua)
    {
        var p = Math.Clamp(ViTriHienTai(), 0, DiceBoard.Last);
        var cells = new List<RectTransform>();
        for (var i = p; i <= Math.Min(DiceBoard.Last, p + KetQua); i++) cells.Add((RectTransform)_List_ItemPhanTuongCS[i].transform);
        SetViTriHienTai(Math.Min(DiceBoard.Last, p + KetQua));
        _NhanVatXucXacCS.DiChuyenNhanVat(cells);
    }

    /// <summary>The token arrived: the prize the server put into its copy goes into the bag, and a finished board starts anew.</summary>
    public void KetThucChuKy()
    {
        SoundClickGame.PlaySoundButton();
        ChoPhepBam = true;
        ButtonExit.SetActive(true);
        if (_roll is not { } roll) return;
        _roll = null;
        var counts = DongCuThe.Before(uidata.inventoryData);
        var kept = roll.Quantity - roll.Mailed;
        if (_UIlistItem.Find(roll.Item) is { } item)
        {
            if (kept > 0) InventoryGrant.AddItem(uidata.inventoryData, item, kept, 0, 0, 0);
            Thuong.gameObject.SetActive(true);
            Thuong.transform.SetAsLastSibling();
            Thuong.Setdata(item.ItemImage, roll.Quantity, true, item.ID);
        }
        if (KetThuc)
        {
            KetThuc = false;
            SetChuoiHienTai(roll.Board);
            SetDataTheoChuoi(roll.Board);
        }
        SetViTriHienTai(roll.Position);
        _NhanVatXucXacCS.SetViTri((RectTransform)_List_ItemPhanTuongCS[roll.Position].transform);
        BagUpload.SaoLuu(uidata, counts.After(uidata.inventoryData));
        Report.Write("dice", ("action", "arrive"), ("cell", roll.Cell), ("position", roll.Position), ("item", roll.Item), ("kept", kept));
    }

    /// <summary>The total on its text and bar, and the marks of the chests it has reached.</summary>
    public void BatDaNhan(int SoLuot)
    {
        SoLuotText.text = string.Format(CultureInfo.InvariantCulture, new Vexgrove.Engine.Localization.LocalizedString("caption.tongluot").GetLocalizedString(), SoLuot);
        ThanhTienDo.value = SoLuot;
        var marks = DiceBoard.Marks(SoLuot);
        for (var k = 0; k < marks && k < _List_10TraiTrung.Count; k++) _List_10TraiTrung[k].DaNhanOK();
    }

    /// <summary>The milestone notice, only for a total that is exactly a milestone.</summary>
    public void PhatThuong(int SoLuot)
    {
        if (DiceBoard.MilestoneAt(SoLuot) < 0) return;
        Report.Write("dice", ("action", "milestone"), ("total", SoLuot));
        ShopClient.Toast(_Textbosung.nhanthuongmocxucxac);
    }

    /// <summary>The buy button: one die for 100,000 diamonds, decided by the server.</summary>
    public void DungKimCuongMuaXucXac()
    {
        SoundClickGame.PlaySoundButton();
        if (Reachability.Current == NetworkReachability.NotReachable) { ShopClient.Toast(_Textbosung.Chuaketnoiinternet); return; }
        if (!dathaotacmua) { ShopClient.Toast(_Textbosung.doisau5giay); return; }
        if (_Gold_Ruby.Ruby() < DiceBoard.DiePrice) { Buy("Khongdukimcuong"); ShopClient.Toast(_Textbosung.Khongdukimcuong); return; }
        StartCoroutine(Load5giay());
        ShopHost.Run(this, ShopClient.Ask(this, BuyEndpoint, RequestHeader.Full(), a =>
        {
            if (!a.Ok) { Buy("refused"); ShopClient.Toast(_Textbosung.Vuilongthaotaclai); return; }
            SoundClickGame.PlaySoundCOIN();
            ShopClient.TakeBalances(_Gold_Ruby, a);
            var counts = DongCuThe.Before(uidata.inventoryData);
            InventoryGrant.AddItem(uidata.inventoryData, XucXac, 1, 0, 0, 0);
            Thuong.gameObject.SetActive(true);
            Thuong.transform.SetAsLastSibling();
            Thuong.Setdata(XucXac.ItemImage, 1, true, XucXac.ID);
            ShopClient.Syncs(uidata, counts);
            Buy("ok");
        }));
    }

    private void Buy(string result) => Report.Write("dice", ("action", "buy"), ("result", result), ("diamonds", _Gold_Ruby.Ruby()));

    public IEnumerator Load5giay()
    {
        dathaotacmua = false;
        yield return new WaitForSecondsRealtime(BuyLockSeconds);
        dathaotacmua = true;
    }

    public void Showthongtin(int maso)
    {
        SoundClickGame.PlaySoundButton();
        PannelShow.SetActive(true);
        PannelShow.transform.SetAsLastSibling();
        NoiDung.text = PrepareDescriptionWeapon(maso);
    }

    /// <summary>Name, separators, description, stats (tiers 0..29), and where such an item comes from.</summary>
    public string PrepareDescriptionWeapon(int maso)
    {
        var item = _UIlistItem.Find(maso);
        var sb = new StringBuilder();
        const string separator = " <sprite name=\"minus\"> <sprite name=\"minus\"> <sprite name=\"minus\"> <sprite name=\"minus\"> <sprite name=\"minus\">";
        sb.Append(item?.Name.GetLocalizedString()).Append('\n').Append(separator).Append('\n');
        sb.Append(" <sprite name=\"app\">").Append(item?.Description.GetLocalizedString()).Append('\n').Append(separator);
        var tier = (maso - 1) % 1000;
        if (item is EquippableItemSO && tier is >= 0 and <= 29)
            foreach (var p in item.DefaultParametersList)
                if (p.value > 0f)
                    sb.Append('\n').Append(' ').Append(p.itemParameter?.Icoin).Append(string.Format(CultureInfo.InvariantCulture, "+{0}", p.value))
                      .Append(' ').Append(p.itemParameter?.ParameterName.GetLocalizedString());
        var t = _Textbosung;
        var sources = tier switch
        {
            >= 0 and <= 17 => new[] { t.nhanthuongmoruong, t.nhanthuongtaivongquay, t.nhanthuongman8, t.nhanthuongsoloboss },
            >= 18 and <= 20 => [t.nhanthuongmoruong, t.nhanthuongtaivongquay, t.nhanthuongman9, t.nhanthuongsoloboss],
            21 => [t.nhanthuongtaivongquay, t.nhanthuongsoloboss],
            >= 22 and <= 29 => [t.hanggioihan],
            _ => [],
        };
        sb.Append('\n').Append(separator);
        foreach (var s in sources) sb.Append('\n').Append("<color=orange>").Append(s.GetLocalizedString()).Append("</color>");
        return sb.ToString();
    }
}
