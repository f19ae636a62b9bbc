using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Quests;

/// <summary>
/// One daily quest row: its text, progress bar and percent, the two rewards, and either the claim
/// button (at 100%) or the go button. A claim asks the panel, which asks the server; the row's lock
/// <see cref="chophep"/> stops a second press while the first is on its way, and only a refused
/// claim opens it again.
/// </summary>
public sealed class ItemNhiemVuCS : Behaviour
{
    public int PhanThuongVe, PhanThuongNoiLuc, LoaiNhiemVu;
    public float YeuCau, DaDat;
    public bool chophep = true;

    public Text NoiDungNhiemVu = null!;
    public Slider ThanhTienDoNhiemVu = null!;
    public Text TienDoPhanTram = null!;
    public Text SoVeNhanDuoc = null!, SoNoiLucNhanDuoc = null!;
    public GameObject NhanThuong = null!, DiDen = null!;
    /// <summary>The row's ticket and inner-power icons, where the reward fly-in starts.</summary>
    public RectTransform HinhA = null!, HinhB = null!;
    /// <summary>The quest's picture at the row's left, when the row has one.</summary>
    public Image? HinhNhiemVu;

    /// <summary>The picture of each kind (1 team play .. 5 wheel).</summary>
    public static readonly string[] Pictures = ["icon_quest", "icon_friends", "icon_map", "icon_calendar", "icon_chest", "icon_wheel"];

    public ManagerNhiemVu Panel = null!;
    /// <summary>The panel object the go button hides before it opens another screen.</summary>
    public GameObject? PannelGoc;

    /// <summary>
    /// A claim granted by the server: 0, the new ticket count, the new inner power, the inner-power
    /// points, and the world positions of the two icons.
    /// </summary>
    public event Action<int, int, int, int, Vector3, Vector3>? Click;

    /// <summary>Sets the row up; a quest already claimed today removes its row.</summary>
    public void SetInfo(int index_danhan, string thongtinnhienvu, float yeucau, float dadat, int phanthuong, int phanthuongnoiluc, int theloai)
    {
        if (index_danhan == 1)
        {
            Destroy(gameObject);
            return;
        }
        name = "Quest" + theloai.ToString(CultureInfo.InvariantCulture);
        NhanThuong.name = "QuestClaim" + theloai.ToString(CultureInfo.InvariantCulture);
        DiDen.name = "QuestGo" + theloai.ToString(CultureInfo.InvariantCulture);
        if (HinhNhiemVu != null && theloai >= 0 && theloai < Pictures.Length) HinhNhiemVu.sprite = Pictures[theloai];
        NoiDungNhiemVu.text = thongtinnhienvu;
        ThanhTienDoNhiemVu.minValue = 0;
        ThanhTienDoNhiemVu.maxValue = yeucau;
        ThanhTienDoNhiemVu.value = MathF.Min(dadat, yeucau);
        TienDoPhanTram.text = DailyQuests.PercentText(dadat, yeucau);
        var ready = DailyQuests.Ready(dadat, yeucau);
        NhanThuong.SetActive(ready);
        DiDen.SetActive(!ready);
        YeuCau = yeucau;
        DaDat = dadat;
        PhanThuongVe = phanthuong;
        PhanThuongNoiLuc = phanthuongnoiluc;
        LoaiNhiemVu = theloai;
        SoVeNhanDuoc.text = phanthuong.ToString(CultureInfo.InvariantCulture);
        SoNoiLucNhanDuoc.text = phanthuongnoiluc.ToString(CultureInfo.InvariantCulture);
    }

    public void SetDataThuVien(ManagerNhiemVu panel, GameObject? pannelGoc)
    {
        Panel = panel;
        PannelGoc = pannelGoc;
    }

    /// <summary>The claim button.</summary>
    public void NhanThuongNhiemVu()
    {
        if (!ShopClient.Online || !chophep) return;
        SoundClickGame.PlaySoundTrangBi();
        chophep = false;
        Panel.Claim(this);
    }

    /// <summary>What the panel calls once the server granted the claim: the row reports and goes.</summary>
    public void Granted(int tickets, int innerPower, int points)
    {
        Click?.Invoke(0, tickets, innerPower, points, HinhA.position, HinhB.position);
        Destroy(gameObject);
    }

    /// <summary>The go button: hides the quest window and opens the screen where the quest's count grows.</summary>
    public void DiDenNhiemVu()
    {
        if (!ShopClient.Online) return;
        PannelGoc?.SetActive(false);
        Panel.Go(LoaiNhiemVu);
        SoundClickGame.PlaySoundButton();
    }

    /// <summary>The localised text of a quest's row.</summary>
    public static string TextOf(DailyQuests.Quest q) => new LocalizedString(q.Text).GetLocalizedString();
}
