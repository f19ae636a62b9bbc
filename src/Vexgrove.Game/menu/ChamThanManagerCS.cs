using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The menu's exclamation badges, checked every 3 s while the menu lives: breakthrough (the points on
/// hand pay the next step), lucky wheel (free spins left today), the daily free reward (not taken
/// yet), the bag per worn slot (an elixir and its material, or a star stone and a star-less copy of
/// the worn item) and the forge per slot (gold and stones for the next enhancement). A badge whose
/// screen is not in this menu is left unset.
/// </summary>
public sealed class ChamThanManagerCS : Behaviour
{
    public const float Period = 3f;

    /// <summary>The badge objects; slots in worn order (helmet, necklace, armour, gloves, boots, weapon, ring, amulet).</summary>
    public sealed class TongAnhChamThan
    {
        public GameObject?[] HanhTrangSlots = new GameObject?[8];
        public GameObject? DotPhaBenTrong, DotPha, HanhTrang, CuongHoa, AdMoiNgay, Spin, SpinButton;
        public GameObject?[] CuongHoaSlots = new GameObject?[8];
    }

    /// <summary>The material of each worn slot's elixir: 9997 helmet and armour, 9995 weapon, 9996 amulet, 9994 the others.</summary>
    public static readonly int[] SlotMaterial =
        [ItemNumbers.ThanDuocPT, ItemNumbers.ThanDuocCC, ItemNumbers.ThanDuocPT, ItemNumbers.ThanDuocCC,
         ItemNumbers.ThanDuocCC, ItemNumbers.ThanDuocST, ItemNumbers.ThanDuocCC, ItemNumbers.ThanDuocHP];

    public TongAnhChamThan _TongAnhChamThan = new();
    public Gold_Ruby _Gold_Ruby = null!;
    public UIData uidata = null!;
    public DataCuongHoa DataCuongHoa = null!;
    public float lvcuoicung_dotpha;

    protected override void Start() => StartCoroutine(Loop());

    private IEnumerator Loop()
    {
        yield return new WaitForEndOfFrame();
        var wait = new WaitForSecondsRealtime(Period);
        while (true)
        {
            Check();
            yield return wait;
        }
    }

    public static int LayThongTinGiaTriYeuCau(int Level_hientai) => ForgeRules.BreakthroughCost(Level_hientai);

    /// <summary>The inner-power level of a score; the last one computed when every step is paid.</summary>
    public float LaythongtinLvDiemNoiLuc(float exphienco)
    {
        if (StatRules.InnerPowerLevel(exphienco) is { } l) lvcuoicung_dotpha = l;
        return lvcuoicung_dotpha;
    }

    /// <summary>One check of every badge.</summary>
    public void Check()
    {
        var b = _TongAnhChamThan;
        var level = (int)LaythongtinLvDiemNoiLuc(_Gold_Ruby.DiemNoiLuc());
        var breakthrough = _Gold_Ruby.NoiLuc() >= LayThongTinGiaTriYeuCau(level);
        Set(b.DotPha, breakthrough);
        Set(b.DotPhaBenTrong, breakthrough);
        var wheel = Spin.Get_SoXem() < ShopTables.FreeSpinsPerDay;
        Set(b.Spin, wheel);
        Set(b.SpinButton, wheel);
        Set(b.AdMoiNgay, PlayerPrefs.GetInt(ServerKeys.Key("bien5{0}"), 0) != 1);
        var bag = BagSlots(uidata.inventoryData, uidata.inventoryDataTrangbi);
        for (var s = 0; s < 8; s++) Set(b.HanhTrangSlots[s], bag[s]);
        Set(b.HanhTrang, bag.Any(x => x));
        var forge = ForgeSlots(_Gold_Ruby.Vang(), uidata.inventoryData.CountUnstarred(ItemNumbers.DaCuongHoa), DataCuongHoa);
        for (var s = 0; s < 8; s++) Set(b.CuongHoaSlots[s], forge[s]);
        Set(b.CuongHoa, forge.Any(x => x));
    }

    private static void Set(GameObject? badge, bool on)
    {
        if (badge != null && badge.activeSelf != on) badge.SetActive(on);
    }

    /// <summary>The bag badges by worn slot.</summary>
    public static bool[] BagSlots(InventorycodeSO bag, InventorycodeSO worn)
    {
        var result = new bool[8];
        var elixir = bag.CountUnstarred(ItemNumbers.ThaoMoc) > 0;
        var starStone = bag.CountUnstarred(ItemNumbers.DaTangSao) > 0;
        for (var s = 0; s < 8; s++)
        {
            var a = elixir && bag.CountUnstarred(SlotMaterial[s]) > 0;
            var item = s < worn.inventoryItems.Count ? worn.inventoryItems[s] : default;
            var b = starStone && !item.IsEmpty && bag.CountUnstarred(item.item!.ID) > 0;
            result[s] = a || b;
        }
        return result;
    }

    /// <summary>The forge badges by worn slot: gold and stones for the slot's next enhancement.</summary>
    public static bool[] ForgeSlots(int gold, int stones, DataCuongHoa levels)
    {
        var result = new bool[8];
        for (var s = 0; s < 8; s++)
        {
            var l = levels.GetLevelByWornIndex(s);
            result[s] = gold >= ForgeRules.vangyeucaucuonghoa(l) && stones >= ForgeRules.dacuonghoayeucaucuonghoa(l);
        }
        return result;
    }
}
