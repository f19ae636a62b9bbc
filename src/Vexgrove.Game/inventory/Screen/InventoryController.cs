// The logic behind the bag screen. At its scene's start it builds the 120 cells, rebuilds the scene's
// bag from the start-up copy and keeps the cells in step with every change of the bag; it opens and
// closes the screen (an offline run is paused meanwhile), shows the selected item's description and
// actions, and equips, locks, opens eggs, moves items by drag and drop, sells, quick-sells, sorts and
// hands in golden hands. Every change but a drag-and-drop swap ends with the bag upload; the swap is
// stored on the device only.
//
// Equip, lock, both quick sales and the sort share one 1.5 s cooldown, counted in scaled frame time,
// or 0.02 a frame while the frame time is below 0.005 s (a paused run), so it always runs out.
//
// Each action acts on the slot and the copy of the slot taken when its panel was built, and only while
// the slot still holds that item: a sort or another change in between leaves a stale button harmless.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Inventory;

public sealed partial class InventoryController : Behaviour
{
    public const float Cooldown = 1.5f;
    public const float PausedScale = 0.00001f;

    public ItemSO ItemDaCuongHoa = null!;
    public ItemSO ItemMatNa = null!;
    public Textbosung Textbosung = null!;
    /// <summary>The instance of an offline run: the open bag pauses the run.</summary>
    public bool Offlines;
    /// <summary>The instances where consumables offer their actions (the menu's).</summary>
    public bool BenNgoai;
    public CapNhatThongSo? CapNhatThongSo;
    public CapNhatThongSo? CapNhatThongSoView;
    public UIData uidata = null!;
    public GameObject? Canvas1;
    public Move? moveing;
    public GameObject? UIIventoryCuongHoa;
    /// <summary>The hero preview, turned to the selected hero when the smithy opens.</summary>
    public Vexgrove.Game.Menu.AnimationImage? AnimationImage;
    public UIInventoryPage inventoryUI = null!;
    public InventorycodeSO Tamp_inventoryData = null!;
    public InventorycodeSO trangbi = null!;
    public InventorycodeSO Realtrangbi = null!;
    public Transform Feed = null!;
    public GameObject TextThongBao = null!;

    /// <summary>A pet egg was opened (stars, species).</summary>
    public event Action<int, int>? MoPet;

    public float demnguoc;
    public bool xoadoxanh = true, xoadotrang = true, sapxeptui = true, chophepkhoa = true, chophepkhoaTB = true;

    /// <summary>The bag screen of the current scene (the menu's or the run's), for the buttons and shortcuts that open it.</summary>
    public static InventoryController? Scene { get; private set; }

    /// <summary>True while a pet screen listens for opened eggs (no egg button until then).</summary>
    public bool HasEggListener => MoPet != null;

    protected override void Awake() => Scene = this;

    protected override void OnDestroy()
    {
        if (Scene == this) Scene = null;
        if (uidata != null && uidata.inventoryData != null) uidata.inventoryData.OnInventoryUpdated -= UpdateInventoryUI;
    }

    protected override void Start()
    {
        if (CapNhatThongSoView) CapNhatThongSoView!.CapnhatFULLtext();
        if (RoomState.IsOtherPlayersCopy(gameObject)) return;
        PrepareUI();
        PrepareInventoryData();
        // Esc closes the bag as the scene's other panels close (the scene's Esc watcher picks the top one).
        EscapeCloses.On(inventoryUI.gameObject, () => { if (inventoryUI.IsShown) OpenInventory(); });
    }

    private void PrepareUI()
    {
        inventoryUI.InitializeInventoryUI(uidata.inventoryData.Size);
        inventoryUI.OnDescriptionRequested += HandleDescriptionRequest;
        inventoryUI.OnItemActionRequested += HandleItemActionRequest;
        inventoryUI.OnStartDragging += HandleDragging;
        inventoryUI.OnSwapItems += HandleSwapItems;
    }

    /// <summary>
    /// Rebuilds the scene's bag and worn set from the start-up copies with the copy add (which merges a
    /// stack into an earlier one of the same number). The copies are read first, so a copy that is the
    /// scene's bag itself is rebuilt from its own contents.
    /// </summary>
    private void PrepareInventoryData()
    {
        var bag = uidata.inventoryData;
        var saved = new List<InventoryItem>(Tamp_inventoryData.inventoryItems);
        bag.Initialize();
        bag.OnInventoryUpdated -= UpdateInventoryUI;
        bag.OnInventoryUpdated += UpdateInventoryUI;
        for (var i = 0; i < saved.Count && i < bag.Size; i++)
            if (saved[i].item != null) bag.AddItem(saved[i], i);

        var worn = new List<InventoryItem>(trangbi.inventoryItems);
        Realtrangbi.Initialize();
        for (var i = 0; i < worn.Count && i < Realtrangbi.Size; i++)
            if (worn[i].item != null) Realtrangbi.AddItem(worn[i], i);
    }

    // While a sort swaps slots one pair at a time, the cells are redrawn once at its end, not per swap.
    private bool _holdRedraw;

    private void UpdateInventoryUI(Dictionary<int, InventoryItem> state)
    {
        if (_holdRedraw) return;
        inventoryUI.ResetAllitems();
        foreach (var (i, slot) in state)
            inventoryUI.UpdateDate(i, slot.item!.ItemImage, slot.quantity, slot.Level_sao, slot.TrangThaiKhoa, slot.DiemTich);
    }

    protected override void Update()
    {
        var step = Time.deltaTime < 0.005f ? 0.02f : Time.deltaTime;
        demnguoc -= step;
        var free = demnguoc <= 0f;
        xoadoxanh = xoadotrang = sapxeptui = chophepkhoa = chophepkhoaTB = free;

        if (InputState.GetKeyDown(KeyCode.B)) OpenInventory();
    }

    private void StartCooldown() => demnguoc = Cooldown;

    /// <summary>Opens the bag screen, or closes it when it is open.</summary>
    public void OpenInventory()
    {
        if (RoomState.IsOtherPlayersCopy(gameObject)) return;
        SoundClickGame.PlaySoundButton();
        if (!moveing) moveing = GameObject.FindWithTag("Player")?.GetComponent<Move>();
        var offline = Offlines && !RoomState.Current.IsConnected;
        if (inventoryUI.IsShown)
        {
            if (offline) Time.timeScale = 1f;
            if (Canvas1) Canvas1!.SetActive(true);
            inventoryUI.Hide();
            if (moveing) moveing!.ToggleMove(true);
            if (CapNhatThongSoView) CapNhatThongSoView!.CapnhatFULLtext();
            Report.Write("bag", ("action", "close"));
            return;
        }
        if (Canvas1) Canvas1!.SetActive(false);
        inventoryUI.Show();
        if (moveing) moveing!.ToggleMove(false);
        foreach (var (i, slot) in uidata.inventoryData.GetCurrentIventoryState())
            inventoryUI.UpdateDate(i, slot.item!.ItemImage, slot.quantity, slot.Level_sao, slot.TrangThaiKhoa, slot.DiemTich);
        if (CapNhatThongSo) CapNhatThongSo!.CapnhatFULLtext();
        if (offline) Time.timeScale = PausedScale;
        Report.Write("bag", ("action", "open"));
    }

    /// <summary>Opens or closes the smithy page; a scene without one has nothing to open.</summary>
    public void OpenTiemRen()
    {
        if (UIIventoryCuongHoa == null) return;
        SoundClickGame.PlaySoundButton();
        var open = !UIIventoryCuongHoa.activeSelf;
        if (Canvas1) Canvas1!.SetActive(!open);
        UIIventoryCuongHoa.SetActive(open);
        if (open && AnimationImage) AnimationImage!.SelectHeroes(uidata.RealInfoPlayer.Select_Heroes, false);
        if (open) { if (CapNhatThongSo) CapNhatThongSo!.CapnhatFULLtext(); }
        else if (CapNhatThongSoView) CapNhatThongSoView!.CapnhatFULLtext();
    }

    public void ThongBao(LocalizedString text) => ToastSpawner.ThongBao(TextThongBao, Feed, text);

    private DongCuThe Counts() => DongCuThe.Before(uidata.inventoryData);

    private void Upload(DongCuThe before) => BagUpload.SaoLuu(uidata, before.After(uidata.inventoryData));

    /// <summary>True while slot i still holds the item the panel was built for.</summary>
    private bool StillHolds(int i, in InventoryItem shown)
    {
        if (i < 0 || i >= uidata.inventoryData.Size) return false;
        var now = uidata.inventoryData.GetItemAt(i);
        return now.item != null && ReferenceEquals(now.item, shown.item) && now.Level_sao == shown.Level_sao
            && now.TrangThaiKhoa == shown.TrangThaiKhoa && now.DiemTich == shown.DiemTich && now.quantity == shown.quantity;
    }

    private static bool Online => Engine.Net.Reachability.Current != Engine.Net.NetworkReachability.NotReachable;

    private static void Log(string action, int slot, int item, string result) =>
        Report.Write("bag", ("action", action), ("slot", slot), ("item", item), ("result", result));

    private void HandleDragging(int i)
    {
        var slot = uidata.inventoryData.GetItemAt(i);
        if (slot.item == null) return;
        inventoryUI.CreateDraggedItem(slot.item.ItemImage, slot.quantity, slot.Level_sao, slot.TrangThaiKhoa, slot.DiemTich);
    }

    private void HandleSwapItems(int a, int b)
    {
        var bag = uidata.inventoryData;
        if (a < 0 || b < 0 || a >= bag.Size || b >= bag.Size) return;
        bag.SwapItems(a, b);
        BagUpload.SaoLuuOFF(uidata);
        Log("swap", b, bag.GetItemAt(b).item?.ID ?? 0, "ok");
    }
}
