// The smithy half of the equipment controller: a smithy tile shows the worn piece of its slot with its
// stats at this level and the next, and the cost; the enhance button raises the slot's level by one
// for stones and gold. The server prices and takes the cost from its own copies first; only after its
// yes does the device spend, raise, store and upload.
using System.Globalization;
using System.Text;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Forge;

public sealed partial class AgenWeapon
{
    /// <summary>The smithy page; unset where the scene has none.</summary>
    public UIIventoryCuongHoa? capnhatthongtintiemren;

    /// <summary>The smithy's gold label.</summary>
    public Text? TextVang;

    /// <summary>The worn index of a smithy tile name ("Vukhi", "Ao", "non", ...; exact), or -1.</summary>
    public static int SmithySlot(string name)
    {
        for (var i = 0; i < WidgetNames.Count; i++) if (WidgetNames[i] == name) return i;
        return -1;
    }

    public int vangyeucaucuonghoa(int level) => ForgeRules.vangyeucaucuonghoa(level);

    public int dacuonghoayeucaucuonghoa(int level) => ForgeRules.dacuonghoayeucaucuonghoa(level);

    /// <summary>Enhancement stones in the bag, whatever their stars.</summary>
    public int sodacuonghoaconlai()
    {
        var n = 0;
        foreach (var slot in uidata.inventoryData.inventoryItems)
            if (slot.item is { } it && it.ID == ItemNumbers.DaCuongHoa) n += slot.quantity;
        return n;
    }

    public int sodatrangbiconlai(int id) => uidata.inventoryData.CountUnstarred(id);

    public int socoinhientai() => uidata._Gold_Ruby.Vang();

    /// <summary>A smithy tile was clicked: the slot's piece, its stats now and at the next level, the cost and the enhance button.</summary>
    public void xacnhandanhanvaotiemren(string name)
    {
        var page = capnhatthongtintiemren;
        if (page == null) return;
        page.ResetSelection();
        var slot = SmithySlot(name);
        if (slot < 0) return;
        var view = View(slot);
        if (view.Trangbi is not { } item) return;
        var level = DataCuongHoa.GetLevelByWornIndex(slot);
        var left = PrepareDescriptionWeaponTiemRen(StateOf(slot), level);
        var right = PrepareDescriptionWeaponTiemRen(StateOf(slot), level + 1);
        var cost = CostText(sodacuonghoaconlai(), dacuonghoayeucaucuonghoa(level), socoinhientai(), vangyeucaucuonghoa(level));
        var title = item.Name.GetLocalizedString() + string.Format(CultureInfo.InvariantCulture, " +{0}", level);
        page.UpdateDescription(item.ID, -1, item.ItemImage, title, left, right, cost);
        page.AddAction(Textbosung.cuonghoa.GetLocalizedString(), () => ButtonCuongHoa(name, DataCuongHoa.GetLevelByWornIndex(slot)), "EnhanceButton");
    }

    public static string CostText(int stones, int stoneCost, int gold, int goldCost) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}  <sprite name=\"stone\"> {2}/{3}   <sprite name=\"Coin\">", stones, stoneCost, gold, goldCost);

    /// <summary>The positive stats with their enhancement bonus at <paramref name="level"/> (orange).</summary>
    public string PrepareDescriptionWeaponTiemRen(List<ItemParameter> parameters, int level)
    {
        SoundClickGame.PlaySoundButtonItem();
        var sb = new StringBuilder();
        foreach (var p in parameters)
        {
            var v = p.value;
            if (v <= 0f) continue;
            sb.Append(' ').Append(p.itemParameter?.Icoin)
              .Append(string.Format(CultureInfo.InvariantCulture, "+{0}", v))
              .Append(string.Format(CultureInfo.InvariantCulture, "<color=orange> (+{0})</color>", (int)tinhtoancuonghoa(v, level)))
              .Append(' ').Append(p.itemParameter?.ParameterName.GetLocalizedString()).Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>
    /// The enhance button: stones first, then gold, checked on the device; then the server is asked for
    /// level + 1 and, on its yes, the device spends exactly what the server took and raises the level.
    /// </summary>
    public void ButtonCuongHoa(string name, int level)
    {
        var slot = SmithySlot(name);
        if (slot < 0) return;
        // One question at a time: a press while the last one waits for its answer only asks to wait.
        if (ForgeClient.Busy) { Refuse(name, Textbosung.thulaisau1giay); return; }
        var stoneCost = ForgeRules.StoneCost(level);
        var goldCost = ForgeRules.GoldCost(level);
        if (sodacuonghoaconlai() < stoneCost) { Refuse(name, Textbosung.khongdudacuonghoa); return; }
        if (socoinhientai() < goldCost) { Refuse(name, Textbosung.khongduvang); return; }
        var store = DataCuongHoa.StoreSlotOfWornIndex(slot);
        var form = ForgeClient.LevelForm(DataCuongHoa, store, level + 1, DataCuongHoa.GetElixirs(store), withLanguage: true);
        ForgeClient.Ask(this, ForgeClient.LevelEndpoint, form, answer =>
        {
            if (answer == null || DataCuongHoa.GetLevel(store) != level) { Refuse(name, Textbosung.Vuilongthaotaclai); return; }
            Enhanced(name, slot, store, (int)stoneCost, (int)goldCost);
        });
    }

    private void Refuse(string name, LocalizedString notice)
    {
        Report.Write("forge", ("action", "enhance"), ("slot", name), ("result", notice.TableEntryReference));
        ShopClient.Toast(notice);
    }

    private void Enhanced(string name, int slot, int store, int stoneCost, int goldCost)
    {
        var gold = DataCuongHoa.Up_trutienvang(goldCost);
        if (TextVang != null) TextVang.text = gold.ToString(CultureInfo.InvariantCulture);
        Vexgrove.Game.Profile.GoldSync.PostdatacapnhatVang(gold);
        var counts = DongCuThe.Before(uidata.inventoryData);
        DropDa(stoneCost);
        var level = DataCuongHoa.RaiseLevel(store);
        xacnhandanhanvaotiemren(name);
        BagUpload.SaoLuu(uidata, counts.After(uidata.inventoryData));
        Laythongtintoanbotrangbi();
        uidata.Capnhatdulieu();
        Hero.GetComponent<IDameable_Player>()?.CapnhattoanbochisovoiData();
        if (CapNhatThongSoTiemRen) CapNhatThongSoTiemRen!.CapnhatFULLtext();
        WriteMirror(uidata._Cuong_HoaokCS, DataCuongHoa);
        Report.Write("forge", ("action", "enhance"), ("slot", name), ("result", "ok"), ("level", level));
        ShopClient.Toast(Textbosung.cuonghoathanhcong);
        SoundClickGame.PlaySoundRen();
        capnhatthongtintiemren?.SetText();
    }

    /// <summary>The sixteen numbers into the mirror, and the eight levels to the legendary counters (store order).</summary>
    public static void WriteMirror(Cuong_HoaokCS mirror, DataCuongHoa levels)
    {
        for (var s = 0; s < 8; s++)
        {
            mirror.SetLevel(s, levels.GetLevel(s));
            mirror.SetElixirs(s, levels.GetElixirs(s));
        }
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaNon(levels.GetLevel(0));
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaVongTay(levels.GetLevel(1));
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaAo(levels.GetLevel(2));
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaVuKhi(levels.GetLevel(3));
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaBuaHoMenh(levels.GetLevel(4));
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaGiay(levels.GetLevel(5));
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaNhan(levels.GetLevel(6));
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaBaoTay(levels.GetLevel(7));
    }

    /// <summary>Removes <paramref name="n"/> enhancement stones (any stars, lowest slots first) and clears the smithy's selection.</summary>
    public void DropDa(int n)
    {
        uidata.inventoryData.RemoveDaCuongHoa(n);
        capnhatthongtintiemren?.ResetSelection();
    }
}
