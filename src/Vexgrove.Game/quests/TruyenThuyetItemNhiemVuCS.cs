using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Quests;

/// <summary>
/// One row of the legendary list: the next stage of one line, its progress bar and "done/target",
/// the stones and inner power it pays, and either the claim button (from 99.95 % of the target on)
/// or the go button. A claim asks the server first ("capnhatnhiemvutruyenthuyet.php" with the stage
/// values as they will be); only after its "OK" is the line advanced, the stones put into the bag and
/// the inner power set to the server's figure after the grant, and the panel told (<see cref="Click"/>),
/// which runs the syncs. Taking the server's figure rather than adding the reward to the device's own
/// keeps a device whose copy fell behind from posting a sync the server refuses and from showing less.
/// </summary>
public sealed class TruyenThuyetItemNhiemVuCS : Behaviour
{
    public const string ClaimEndpoint = "capnhatnhiemvutruyenthuyet.php";

    public RectTransform HinhA = null!, HinhB = null!;
    public GameObject PannelGoc = null!;
    public ManagerNhiemVuTruyenThuyetCS _ManagerNhiemVuTruyenThuyetCS = null!;
    public UIData uidata = null!;
    public Text NoiDungNhiemVu = null!, TienDoPhanTram = null!, SoVeNhanDuoc = null!, SoNoiLucNhanDuoc = null!;
    public Button NhanThuong = null!, DiDen = null!;
    public Slider ThanhTienDoNhiemVu = null!;
    public int PhanThuongDa, PhanThuongNoiLuc, LoaiNhiemVu;
    public float Target;
    public bool hoanthanhroi;
    public bool chophep = true;

    /// <summary>Raised at the end of a claim: 0, the new inner power, the inner-power points, the material counts, the two icons' positions.</summary>
    public event Action<int, int, int, DongCuThe, Vector2, Vector2>? Click;

    /// <summary>Raised when a claim is refused on the device: 1 for a full bag, 0 while the claim lock holds.</summary>
    public event Action<int>? VuiLongDoi;

    public void SetDataThuVien(ManagerNhiemVuTruyenThuyetCS panel, UIData hub, GameObject root)
    {
        _ManagerNhiemVuTruyenThuyetCS = panel;
        uidata = hub;
        PannelGoc = root;
    }

    protected override void Start()
    {
        NhanThuong.onClick.AddListener(ClaimPressed);
        DiDen.onClick.AddListener(GoPressed);
    }

    /// <summary>Shows a stage; a finished line (<paramref name="index_danhan"/> 1) has no row and is destroyed.</summary>
    public void SetInfo(int index_danhan, string thongtinnhienvu, float yeucau, float dadat, int phanthuong, int phanthuongnoiluc, int theloai)
    {
        if (index_danhan == 1)
        {
            ManagerNhiemVuTruyenThuyetCS.Gone(gameObject);
            return;
        }
        NoiDungNhiemVu.text = thongtinnhienvu;
        ThanhTienDoNhiemVu.maxValue = yeucau;
        ThanhTienDoNhiemVu.value = dadat;
        TienDoPhanTram.text = Number(dadat) + "/" + Number(yeucau);
        var claim = TienDo_NV_TruyenThuyetCS.Claimable(dadat, yeucau);
        NhanThuong.gameObject.SetActive(claim);
        DiDen.gameObject.SetActive(!claim);
        PhanThuongDa = phanthuong;
        SoVeNhanDuoc.text = ShopUi.N(phanthuong);
        PhanThuongNoiLuc = phanthuongnoiluc;
        SoNoiLucNhanDuoc.text = ShopUi.N(phanthuongnoiluc);
        LoaiNhiemVu = theloai;
        Target = yeucau;
    }

    /// <summary>A float as the row writes it: whole values without a decimal point.</summary>
    public static string Number(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The material counter: the quantity of item <paramref name="index"/> in the bag's slots without stars.</summary>
    public int sodatrangbiconlai(int index) => uidata.inventoryData.CountUnstarred(index);

    public void ClaimPressed()
    {
        if (!ShopClient.Online) return;
        if (uidata.inventoryData.IsInventoryFull())
        {
            VuiLongDoi?.Invoke(1);
            return;
        }
        SoundClickGame.PlaySoundTrangBi();
        if (!chophep || !_ManagerNhiemVuTruyenThuyetCS.chophep)
        {
            VuiLongDoi?.Invoke(0);
            return;
        }
        chophep = false;
        ShopHost.Run(this, Claim());
    }

    private IEnumerator Claim()
    {
        // Kills and the solo-boss order reach the server only through uploads: send them first (the claim waits for it).
        if (LoaiNhiemVu is 2 or 3) yield return LuuTru_NhiemVuTruyenThuyetCS.Postdatacapnhatdatatruyenthuyet();
        var next = NhiemVuTruyenThuyetCS.AfterClaim(NhiemVuTruyenThuyetCS.Values(), LoaiNhiemVu);
        var form = RequestHeader.Full().Add("noidung", DashedNumbers.Join(next));
        ShopClient.Answer? answer = null;
        yield return ShopClient.Ask(this, ClaimEndpoint, form, a => answer = a);
        var ok = answer is { Ok: true };
        Report.Write("quest", ("line", LoaiNhiemVu), ("target", Target), ("reward", string.Create(CultureInfo.InvariantCulture, $"stones={PhanThuongDa};inner={PhanThuongNoiLuc}")),
            ("result", ok ? "ok" : answer?.Word ?? "failed"));
        if (!ok)
        {
            ShopClient.Toast(ShopClient.Notice(answer?.Word ?? "Vuilongthaotaclai"));
            chophep = true;
            yield break;
        }
        Apply(answer!);
    }

    /// <summary>What the server's "OK" lets the device do: advance the line, add the stones, take the server's inner power, tell the panel.</summary>
    private void Apply(ShopClient.Answer answer)
    {
        NhiemVuTruyenThuyetCS.Up(LoaiNhiemVu, NhiemVuTruyenThuyetCS.Steps[LoaiNhiemVu]);
        if (LoaiNhiemVu == NhiemVuTruyenThuyetCS.WeaponLine)
        {
            var v = NhiemVuTruyenThuyetCS.Get_TruyenThuyet_CuongHoaVuKhi();
            NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaVongTay(v);
            NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaBuaHoMenh(v);
            NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaNon(v);
            NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaAo(v);
            NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaBaoTay(v);
            NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaNhan(v);
            NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaGiay(v);
        }
        var bag = uidata.inventoryData;
        var counts = DongCuThe.Before(bag);
        if (Iventory_controllerokCS.Shared.Catalogue.Find(ItemNumbers.DaCuongHoa) is { } stone)
            bag.AddItem(stone, PhanThuongDa, 0, 0, 0);
        counts = counts.After(bag);
        var wallet = uidata._Gold_Ruby;
        // "OK|inner power|points": the server's inner power after the grant (an answer without it: the reward added here).
        var power = wallet.NhanThuongNoiLuc(answer.Fields.Length > 1 ? answer.Int(1) - wallet.NoiLuc() : PhanThuongNoiLuc);
        var points = wallet.LaySoLuongDiemNoiLuc();
        uidata._PlayerokCS.SetDBNoiLuc(power);
        Click?.Invoke(0, power, points, counts, new Vector2(HinhA.position.X, HinhA.position.Y), new Vector2(HinhB.position.X, HinhB.position.Y));
        ManagerNhiemVuTruyenThuyetCS.Gone(gameObject);
    }

    /// <summary>The go button: closes the quest window and opens the screen where this line's progress is made.</summary>
    public void GoPressed()
    {
        if (!ShopClient.Online) return;
        _ManagerNhiemVuTruyenThuyetCS.CloseWindow();
        Go(LoaiNhiemVu);
        SoundClickGame.PlaySoundButton();
    }

    private static void Go(int line)
    {
        static T? Find<T>() where T : Behaviour => EngineObject.FindObjectOfType<T>(includeInactive: true);
        Action? open = line switch
        {
            0 or 1 or 2 => Find<MenuController>() is { } m ? m.OpenSelectMap : null,
            3 => Find<MenuController>() is { } m ? m.OpenSelectMapEVENT : null,
            4 or 5 => Find<ShopManager>() is { } s ? s.OpenShop : null,
            6 => Find<Spin>() is { } w ? w.Show : null,
            7 => ManagerNhiemVuTruyenThuyetCS.OpenDailyQuests,
            8 => () => { },
            9 => Find<ManagerDotPhaCS>() is { } b ? b.OpenPannel : null,
            10 or 11 => Find<InventoryController>() is { } f ? f.OpenTiemRen : null,
            _ => Find<InventoryController>() is { } i ? i.OpenInventory : null,
        };
        if (open is null) ShopClient.Toast(new("hoatdonghiendangdong"));
        else open();
    }
}
