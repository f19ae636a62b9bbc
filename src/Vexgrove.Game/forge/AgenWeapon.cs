// The hero's equipment controller: eight worn slots, and the fifteen stat sums they give. Each worn
// item carries its own copy of its stat list; the slot it is worn in adds the slot's enhancement level
// and elixir count (DataCuongHoa) and the item adds its stars. After every change the sums are rebuilt
// from nothing, copied into UIData.InfoWeapon, and the stat panels refreshed, so no reader ever sees a
// partial sum.
//
// The bonuses are computed step by step in 32-bit floats (not as powers): enhancement +11 % per level
// above 1, stars +50 % per star, elixirs 20 x value x (1 - 4499 / (count + 4499)) rounded half to even.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Forge;

public sealed partial class AgenWeapon : Behaviour, IAgenWeapon
{
    /// <summary>The entries of an item's stat list that the sum reads.</summary>
    public const int ParametersRead = 15;

    /// <summary>
    /// One worn slot's view: the worn item (null when empty) and what goes back to the bag with it,
    /// and, on a screen that shows the slot, its frame, picture, empty-slot placeholder, click widget
    /// and star row.
    /// </summary>
    public struct ThongTinTrangBiPlayer
    {
        public Image? Khung;
        public EquippableItemSO? Trangbi;
        public Image? AnhChinh;
        public Image? AnhPhu;
        public UIVukhi? UITrangbi;
        public Text? SoSaoText;
        public int CapSao;
        public int TrangThaiKhoa;
        public int DiemTich;
    }

    /// <summary>Fixed block pushed into the hero at start in equal-stat skill rooms.</summary>
    public InfoPlayercodeSO _ChiSoKyNang = null!;
    public DataCuongHoa DataCuongHoa = null!;

    public ThongTinTrangBiPlayer Trangbi_Non;
    public ThongTinTrangBiPlayer Trangbi_DayChuyen;
    public ThongTinTrangBiPlayer Trangbi_Ao;
    public ThongTinTrangBiPlayer Trangbi_BaoTay;
    public ThongTinTrangBiPlayer Trangbi_Giay;
    public ThongTinTrangBiPlayer Trangbi_Weapon;
    public ThongTinTrangBiPlayer Trangbi_Nhan;
    public ThongTinTrangBiPlayer Trangbi_BuaHoMenh;

    public UIData uidata = null!;
    public CapNhatThongSo? CapNhatThongSo;
    /// <summary>The smithy's stat panel; only on the screen with the smithy.</summary>
    public CapNhatThongSo? CapNhatThongSoTiemRen;
    public GameObject? Player;

    // Each slot's copy of its worn item's stat list, taken when the item was put in.
    public List<ItemParameter> itemCurrenStateNon = [];
    public List<ItemParameter> itemCurrenStateDaychuyen = [];
    public List<ItemParameter> itemCurrenStateAo = [];
    public List<ItemParameter> itemCurrenStateBaotay = [];
    public List<ItemParameter> itemCurrenStateGiay = [];
    public List<ItemParameter> itemCurrenState = [];
    public List<ItemParameter> itemCurrenStateNhan = [];
    public List<ItemParameter> itemCurrenStateBuahomenh = [];

    public float Damage;
    public float Armor;
    public float Health;
    public float Mana;
    public float Speed;
    public float ManaSpeed;
    public float HealthSpeed;
    public float Crit;
    public float PhantramDamage;
    public float PhantramArmor;
    public float PhantramHealth;
    public float PhantramMana;
    public float PhantramSpeed;
    public float PhantramMana_Speed;
    public float PhantramHealth_Speed;

    /// <summary>
    /// True on the copy of another player's hero in a room: such a copy never re-applies, equips or
    /// recomputes (its owner's device does).
    /// </summary>
    public bool IsOtherPlayersCopy => RoomState.IsOtherPlayersCopy(gameObject);

    /// <summary>The view of worn index 0..7.</summary>
    public ref ThongTinTrangBiPlayer View(int wornIndex)
    {
        switch (wornIndex)
        {
            case WornSlot.Non: return ref Trangbi_Non;
            case WornSlot.DayChuyen: return ref Trangbi_DayChuyen;
            case WornSlot.Ao: return ref Trangbi_Ao;
            case WornSlot.BaoTay: return ref Trangbi_BaoTay;
            case WornSlot.Giay: return ref Trangbi_Giay;
            case WornSlot.Vukhi: return ref Trangbi_Weapon;
            case WornSlot.Nhan: return ref Trangbi_Nhan;
            case WornSlot.BuaHoMenh: return ref Trangbi_BuaHoMenh;
            default: throw new ArgumentOutOfRangeException(nameof(wornIndex), wornIndex, "worn index is 0..7");
        }
    }

    /// <summary>The stat-list copy of worn index 0..7.</summary>
    public List<ItemParameter> StateOf(int wornIndex) => wornIndex switch
    {
        WornSlot.Non => itemCurrenStateNon,
        WornSlot.DayChuyen => itemCurrenStateDaychuyen,
        WornSlot.Ao => itemCurrenStateAo,
        WornSlot.BaoTay => itemCurrenStateBaotay,
        WornSlot.Giay => itemCurrenStateGiay,
        WornSlot.Vukhi => itemCurrenState,
        WornSlot.Nhan => itemCurrenStateNhan,
        WornSlot.BuaHoMenh => itemCurrenStateBuahomenh,
        _ => throw new ArgumentOutOfRangeException(nameof(wornIndex), wornIndex, "worn index is 0..7"),
    };

    /// <summary>Replaces the stat-list copy of worn index 0..7 by a new copy of <paramref name="state"/>.</summary>
    public void SetStateOf(int wornIndex, List<ItemParameter> state)
    {
        var copy = new List<ItemParameter>(state);
        switch (wornIndex)
        {
            case WornSlot.Non: itemCurrenStateNon = copy; break;
            case WornSlot.DayChuyen: itemCurrenStateDaychuyen = copy; break;
            case WornSlot.Ao: itemCurrenStateAo = copy; break;
            case WornSlot.BaoTay: itemCurrenStateBaotay = copy; break;
            case WornSlot.Giay: itemCurrenStateGiay = copy; break;
            case WornSlot.Vukhi: itemCurrenState = copy; break;
            case WornSlot.Nhan: itemCurrenStateNhan = copy; break;
            case WornSlot.BuaHoMenh: itemCurrenStateBuahomenh = copy; break;
            default: throw new ArgumentOutOfRangeException(nameof(wornIndex), wornIndex, "worn index is 0..7");
        }
    }

    /// <summary>The stat sum over the items of the eight views.</summary>
    public void Laythongtintoanbotrangbi() =>
        Laythongtintoanbotrangbi(Trangbi_Non.Trangbi, Trangbi_DayChuyen.Trangbi, Trangbi_Ao.Trangbi, Trangbi_BaoTay.Trangbi,
            Trangbi_Giay.Trangbi, Trangbi_Weapon.Trangbi, Trangbi_Nhan.Trangbi, Trangbi_BuaHoMenh.Trangbi);

    /// <summary>
    /// Recomputes the fifteen sums from the eight worn items (worn order), each with its slot's stat
    /// copy, the slot's enhancement level and elixir count and the view's stars; copies them into
    /// <c>UIData.InfoWeapon</c> and refreshes the stat panels.
    /// </summary>
    public void Laythongtintoanbotrangbi(EquippableItemSO? non, EquippableItemSO? daychuyen, EquippableItemSO? ao,
        EquippableItemSO? baotay, EquippableItemSO? giay, EquippableItemSO? vukhi, EquippableItemSO? nhan, EquippableItemSO? buahomenh)
    {
        Damage = Armor = Health = Mana = Speed = ManaSpeed = HealthSpeed = Crit = 0f;
        PhantramDamage = PhantramArmor = PhantramHealth = PhantramMana = PhantramSpeed = PhantramMana_Speed = PhantramHealth_Speed = 0f;

        EquippableItemSO?[] items = [non, daychuyen, ao, baotay, giay, vukhi, nhan, buahomenh];
        for (var slot = 0; slot < WornSlot.Count; slot++)
        {
            var item = items[slot];
            if (item == null) continue;
            Laythongsotrangbi(item, StateOf(slot), DataCuongHoa.GetLevelByWornIndex(slot), View(slot).CapSao,
                DataCuongHoa.GetElixirsByWornIndex(slot));
        }

        CopySums(uidata.InfoWeapon);
        if (CapNhatThongSo) CapNhatThongSo!.CapnhatFULLtext();
        if (CapNhatThongSoTiemRen) CapNhatThongSoTiemRen!.CapnhatFULLtext();
    }

    /// <summary>Adds one item's contribution: for each of the first 15 entries with a known key, ((trunc(A) + v) + trunc(B)) + C.</summary>
    public void Laythongsotrangbi(ItemSO? item, List<ItemParameter> itemState, int Level, int LevelSao, int LevelThanDuoc)
    {
        if (item == null) return;
        var n = Math.Min(ParametersRead, itemState.Count);
        for (var i = 0; i < n; i++)
        {
            var entry = itemState[i];
            var key = entry.itemParameter?.Key;
            if (key == null || !IsStatKey(key)) continue;
            var v = entry.value;
            float a = tinhtoancuonghoa(v, Level);
            float b = tinhtoantangsao(v, LevelSao);
            float c = tinhtoantangthanduoc(v, LevelThanDuoc);
            float sum = MathF.Truncate(a) + v;
            sum = sum + MathF.Truncate(b);
            sum = sum + c;
            Add(key, sum);
        }
    }

    /// <summary>Enhancement bonus: +11 % compounded once per level above 1, minus the value.</summary>
    public float tinhtoancuonghoa(float value, int level) => CompoundedGain(value, 0.11f, level > 1 ? level - 1 : 0);

    /// <summary>Star bonus: +50 % compounded once per star, minus the value.</summary>
    public float tinhtoantangsao(float value, int stars) => CompoundedGain(value, 0.5f, stars);

    // One multiply-add per step in 32-bit floats: the stored stat sums depend on this exact rounding.
    private static float CompoundedGain(float value, float rate, int steps)
    {
        var x = value;
        for (var i = 0; i < steps; i++)
        {
            float gain = x * rate;
            x = x + gain;
        }
        return x - value;
    }

    /// <summary>Elixir bonus: 20 x value x (1 - 4499 / (count + 4499)), rounded; half of 20 x value at 4499 elixirs.</summary>
    public float tinhtoantangthanduoc(float value, float elixirs)
    {
        float y = value * 20f;
        float kept = 4499f / (elixirs + 4499f);
        float share = 1f - kept;
        y = y * share;
        return MathF.Round(y);
    }

    /// <summary>
    /// At start: re-apply the stored worn set, then sum, rebuild the hub's blocks from the selected
    /// hero and push them into the hero. A copy of another player's hero does none of it.
    /// </summary>
    protected override void Start()
    {
        if (IsOtherPlayersCopy) return;
        if (!ApplyOnStart)
        {
            ShowWornSet();
            SubscribeSlotViews();
            return;
        }
        capnhatthongtintrangbi();
        SubscribeSlotViews();
        Laythongtintoanbotrangbi();
        uidata.CapnhatInfoBasic();
        UpdateInfo(gameObject);
    }

    /// <summary>
    /// False where the scene's hero already has its stats when this starts (the run's bag screen): the
    /// views then only show the worn set, and the stats are recomputed at the first equip.
    /// </summary>
    public bool ApplyOnStart = true;

    /// <summary>Fills the views from the worn set without recomputing anything.</summary>
    private void ShowWornSet()
    {
        var worn = uidata.inventoryDataTrangbi.inventoryItems;
        for (var i = 0; i < WornSlot.Count && i < worn.Count; i++)
            if (worn[i].item is EquippableItemSO e && WornSlot.OfClass(e.Class) is var slot and >= 0)
                Fill(slot, e, worn[i].itemState, worn[i].Level_sao, worn[i].TrangThaiKhoa, worn[i].DiemTich);
    }

    /// <summary>The hero whose stats follow the worn items: <see cref="Player"/>, or this object when unset.</summary>
    private GameObject Hero => Player ? Player! : GameObject.FindWithTag("Player") ?? gameObject;

    /// <summary>
    /// Wears an item taken from bag slot <paramref name="index"/>: a piece already in its slot goes
    /// back into that same bag slot with its own stars, lock, points and stats; then the sums, the
    /// hero's stats and the worn set are rebuilt. An item of no known class fills no slot, but the
    /// rebuild still runs.
    /// </summary>
    public void SetWeapon(EquippableItemSO item, List<ItemParameter> itemState, int index, int LevelSao, int TrangThaiKhoa, int DiemTich)
    {
        if (IsOtherPlayersCopy) return;
        var slot = WornSlot.OfClass(item.Class);
        if (slot >= 0)
        {
            ref var view = ref View(slot);
            if (view.Trangbi is { } old)
                uidata.inventoryData.AddItem(old, 1, view.CapSao, new List<ItemParameter>(StateOf(slot)), index, view.TrangThaiKhoa, view.DiemTich);
            Fill(slot, item, itemState, LevelSao, TrangThaiKhoa, DiemTich);
        }
        Laythongtintoanbotrangbi();
        Hero.GetComponent<IDameable_Player>()?.CapnhattoanbochisovoiData();
        CheckStatus();
        capnhattamptrangbi();
    }

    /// <summary>Puts an item into its slot without touching the bag or the worn set (re-applying the stored worn set).</summary>
    public void SetWeaponz(EquippableItemSO item, List<ItemParameter> itemState, int LevelSao, int TrangThaiKhoa, int DiemTich)
    {
        if (IsOtherPlayersCopy) return;
        var slot = WornSlot.OfClass(item.Class);
        if (slot >= 0) Fill(slot, item, itemState, LevelSao, TrangThaiKhoa, DiemTich);
        Laythongtintoanbotrangbi();
        Hero.GetComponent<IDameable_Player>()?.CapnhattoanbochisovoiData();
        CheckStatus();
    }

    private void Fill(int slot, EquippableItemSO item, List<ItemParameter> itemState, int stars, int lockState, int points)
    {
        ref var view = ref View(slot);
        view.Trangbi = item;
        view.CapSao = stars;
        view.TrangThaiKhoa = lockState;
        view.DiemTich = points;
        SetStateOf(slot, itemState);
        ShowInView(ref view);
    }

    /// <summary>
    /// Rebuilds the worn set from the views: eight entries in worn order, empty where nothing is worn,
    /// each worn item with quantity 1, its stars, lock and points and the catalogue's stat list; then
    /// reports the total worn stars.
    /// </summary>
    public void capnhattamptrangbi()
    {
        var worn = uidata.inventoryDataTrangbi;
        worn.inventoryItems = new List<InventoryItem>(WornSlot.Count);
        for (var i = 0; i < WornSlot.Count; i++) worn.inventoryItems.Add(InventoryItem.GetEmptyItem());
        var stars = 0;
        for (var i = 0; i < WornSlot.Count; i++)
        {
            var view = View(i);
            stars += view.CapSao;
            capnhatthongtintamptrangbi(i, view.CapSao, view);
        }
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_TongSoSaoDangTrangBi(stars);
    }

    /// <summary>Puts the view's item (if any) into the worn set at <paramref name="wornIndex"/>.</summary>
    public void capnhatthongtintamptrangbi(int wornIndex, int stars, ThongTinTrangBiPlayer view)
    {
        if (view.Trangbi == null) return;
        var entry = InventoryItem.GetItem(view.Trangbi, 1, stars, view.TrangThaiKhoa, view.DiemTich);
        uidata.inventoryDataTrangbi.AddItem(entry, wornIndex);
    }

    /// <summary>Re-applies every item of the stored worn set to its slot, then reports the total worn stars.</summary>
    public void capnhatthongtintrangbi()
    {
        if (IsOtherPlayersCopy) return;
        var worn = uidata.inventoryDataTrangbi.inventoryItems;
        var stars = 0;
        for (var i = 0; i < WornSlot.Count && i < worn.Count; i++)
        {
            var entry = worn[i];
            if (entry.item is IItemAction action)
                action.PerformActionz(Hero, entry.itemState, entry.Level_sao, entry.TrangThaiKhoa, entry.DiemTich);
        }
        for (var i = 0; i < WornSlot.Count && i < worn.Count; i++)
            stars += worn[i].Level_sao;
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_TongSoSaoDangTrangBi(stars);
    }

    /// <summary>
    /// Pushes the effective stats into the hero's damageable; in an equal-stat skill room the fixed
    /// block then overwrites everything but experience and level.
    /// </summary>
    public void UpdateInfo(GameObject hero)
    {
        var d = hero.GetComponent<IDameable_Player>();
        if (d == null) return;
        var r = uidata.RealInfoPlayer;
        d.MaxHealth = r.HP_Player;
        d.Health = r.HP_Player;
        d.MaxMana = r.MP_Player;
        d.Mana = r.MP_Player;
        d.DamagePlayer = r.Damage_Player;
        d.Phongthu = r.Armor_Player;
        d.Tocdodichuyen = r.Speed_Player;
        d.Tilecrit = r.Crit_Player;
        d.Tocdohoimana = r.ManaSpeed_Player;
        d.Tocdohoimau = r.HealthSpeed_Player;
        d.Expuser = r.Exp_Player;
        d.Level_user = r.Level_Player;

        if (!RoomState.IsEqualStatRoom) return;
        var k = _ChiSoKyNang;
        d.MaxHealth = k.HP_Player;
        d.MaxMana = k.MP_Player;
        d.Health = k.Curren_HP_Player;
        d.Mana = k.Curren_MP_Player;
        d.DamagePlayer = k.Damage_Player;
        d.Phongthu = k.Armor_Player;
        d.Tocdodichuyen = k.Speed_Player;
        d.Tilecrit = k.Crit_Player;
        d.Tocdohoimana = k.ManaSpeed_Player;
        d.Tocdohoimau = k.HealthSpeed_Player;
    }

    /// <summary>The sums as a record (what the last sum copied into the hub).</summary>
    public void CopySums(WeaponPlayerInfo w)
    {
        w.Damage = Damage;
        w.Armor = Armor;
        w.Health = Health;
        w.Mana = Mana;
        w.Speed = Speed;
        w.ManaSpeed = ManaSpeed;
        w.HealthSpeed = HealthSpeed;
        w.Crit = Crit;
        w.PhantramDamage = PhantramDamage;
        w.PhantramArmor = PhantramArmor;
        w.PhantramHealth = PhantramHealth;
        w.PhantramMana = PhantramMana;
        w.PhantramSpeed = PhantramSpeed;
        w.PhantramMana_Speed = PhantramMana_Speed;
        w.PhantramHealth_Speed = PhantramHealth_Speed;
    }

    private static bool IsStatKey(string key) => key switch
    {
        "satthuong" or "phongthu" or "mau" or "mana" or "tocdodichuyen" or "manaspeed" or "tocdohoimau" or "crit"
            or "PhantramDamage" or "PhantramArmor" or "PhantramHealth" or "PhantramMana" or "PhantramSpeed"
            or "PhantramMana_Speed" or "PhantramHealth_Speed" => true,
        _ => false,
    };

    private void Add(string key, float amount)
    {
        switch (key)
        {
            case "satthuong": Damage = Damage + amount; break;
            case "phongthu": Armor = Armor + amount; break;
            case "mau": Health = Health + amount; break;
            case "mana": Mana = Mana + amount; break;
            case "tocdodichuyen": Speed = Speed + amount; break;
            case "manaspeed": ManaSpeed = ManaSpeed + amount; break;
            case "tocdohoimau": HealthSpeed = HealthSpeed + amount; break;
            case "crit": Crit = Crit + amount; break;
            case "PhantramDamage": PhantramDamage = PhantramDamage + amount; break;
            case "PhantramArmor": PhantramArmor = PhantramArmor + amount; break;
            case "PhantramHealth": PhantramHealth = PhantramHealth + amount; break;
            case "PhantramMana": PhantramMana = PhantramMana + amount; break;
            case "PhantramSpeed": PhantramSpeed = PhantramSpeed + amount; break;
            case "PhantramMana_Speed": PhantramMana_Speed = PhantramMana_Speed + amount; break;
            case "PhantramHealth_Speed": PhantramHealth_Speed = PhantramHealth_Speed + amount; break;
        }
    }
}
