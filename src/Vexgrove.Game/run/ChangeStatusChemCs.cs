// The swap button beside the attack button: on offline story maps it switches the basic attack
// between the gun (stored "LuaChonChem{0}" = 1, the default) and the blade (0), and dresses the HUD for
// the mode: the gun hides the skill buttons and shows the gun beside the hero. In rooms and on every
// map from 300 on the attack is always the blade and the swap frame is hidden.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;

namespace Vexgrove.Game.Run;

public sealed class ChangeStatusChemCs : Behaviour, IPointerDownHandler
{
    public const string Key = "LuaChonChem{0}";
    public const string GunIcon = "equip_gun";
    public const string MeleeIcon = "icon_sword";

    public GameObject? CaySung;
    public Image? AnhNutTanCong;
    public Image? AnhNutSwap;
    public GameObject? KhungAnhNutSwap;
    public List<GameObject> DanhSachNutSkill = [];
    public string AnhNutBanSung_Anh = GunIcon;
    public string AnhNutTanCong_Anh = MeleeIcon;

    /// <summary>The stored choice is the blade.</summary>
    public static bool TrangThaiChem() => PlayerPrefs.GetInt(ServerKeys.Key(Key), 1) == 0;

    /// <summary>The run attacks with the blade: in a room, on maps from 300 on, or by the stored choice.</summary>
    public static bool MeleeMode() => RunRoom.InRoom || TaoQuai.Level_Load >= 300 || TrangThaiChem();

    protected override void Start() => ReloadTrangThai();

    public void OnPointerDown(PointerEventData eventData) => ChuyenTrangThai();

    public void ChuyenTrangThai()
    {
        PlayerPrefs.SetInt(ServerKeys.Key(Key), PlayerPrefs.GetInt(ServerKeys.Key(Key), 1) != 0 ? 0 : 1);
        ReloadTrangThai();
    }

    public void ReloadTrangThai()
    {
        if (RunRoom.InRoom || TaoQuai.Level_Load >= 300)
        {
            Show(true);
            if (AnhNutTanCong is not null) AnhNutTanCong.sprite = AnhNutTanCong_Anh;
            KhungAnhNutSwap?.SetActive(false);
            CaySung?.SetActive(false);
        }
        else if (!TrangThaiChem())
        {
            Show(false);
            if (AnhNutTanCong is not null) AnhNutTanCong.sprite = AnhNutBanSung_Anh;
            if (AnhNutSwap is not null) AnhNutSwap.sprite = AnhNutTanCong_Anh;
            CaySung?.SetActive(true);
        }
        else
        {
            Show(true);
            if (AnhNutTanCong is not null) AnhNutTanCong.sprite = AnhNutTanCong_Anh;
            if (AnhNutSwap is not null) AnhNutSwap.sprite = AnhNutBanSung_Anh;
            CaySung?.SetActive(false);
        }
    }

    private void Show(bool on)
    {
        foreach (var b in DanhSachNutSkill) b?.SetActive(on);
    }
}
