// The bag page: the cells of the 120 slots in a scrolling grid, the description panel, the two action
// panels (item actions, lock), the enhancement level of each worn slot and the drag icon. It keeps no
// item data: it shows what the controller hands it and turns clicks, drags and drops into requests
// carrying slot numbers. Drag states: idle (dragged slot -1) -> dragging (a filled cell began a drag)
// -> idle (end of the drag). The event system delivers the drop before the end of the drag, so a drop
// on a cell raises the swap while the dragged slot is still known.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Forge;

namespace Vexgrove.Game.Inventory;

public sealed class UIInventoryPage : Behaviour
{
    /// <summary>The eight texts of the worn slots' enhancement levels.</summary>
    public sealed class TextCuongHoa
    {
        public Text? non, daychuyen, ao, vukhi, bua, baotay, nhan, giay;
    }

    public InventorycodeSO inventoryData = null!;
    public DataCuongHoa DataCuongHoa = null!;
    public TextCuongHoa FULLTextCuongHoa = new();
    /// <summary>Makes one cell under the grid container (the cell template).</summary>
    public Func<Transform, int, UIIventoryItem> itemPrefab = (parent, i) => UIIventoryItem.Create("Cell " + i, parent);
    public Transform contentPanel = null!;
    public UIInventoryDescription itemDescription = null!;
    public MouseFollower mousefollower = null!;
    public List<UIIventoryItem> listOfUIItems = [];
    public int currentlyDraggedItemIndex = -1;

    public event Action<int>? OnDescriptionRequested;
    public event Action<int>? OnItemActionRequested;
    public event Action<int>? OnStartDragging;
    public event Action<int, int>? OnSwapItems;

    public ItemActionPanel actionPanel = null!;
    public ItemActionPanel actionPanelKey = null!;

    /// <summary>The page's first state, once its parts are linked: hidden, no drag icon, no description.</summary>
    public void Created()
    {
        Hide();
        mousefollower.Toggle(false);
        itemDescription.ResetDescription();
        SetText();
    }

    public void InitializeInventoryUI(int inventorysize)
    {
        listOfUIItems = new List<UIIventoryItem>(inventorysize);
        for (var i = 0; i < inventorysize; i++)
        {
            var cell = itemPrefab(contentPanel, i);
            listOfUIItems.Add(cell);
            cell.OnItemClicked += HandleItemSelection;
            cell.OnItemBeginDrag += HandleBeginDrag;
            cell.OnItemDropedOn += HandleSwap;
            cell.OnItemEndDrag += HandleEndDrag;
            cell.OnRightMouseBtnClick += HandleShowItemActions;
        }
    }

    public void UpdateDate(int itemIndex, string itemImage, int itemQuanlity, int LevelSao, int Trangthaikhoa, int TichDiem)
    {
        if (itemIndex >= listOfUIItems.Count || listOfUIItems[itemIndex] is not { } cell || !cell) return;
        cell.SetData(itemImage, itemQuanlity, LevelSao, Trangthaikhoa, TichDiem);
        var item = inventoryData.GetItemAt(itemIndex).item;
        cell.SetColor(item?.ID ?? 0);
    }

    public void ResetAllitems()
    {
        foreach (var cell in listOfUIItems)
        {
            cell.ResetData();
            cell.IDeselect();
        }
    }

    public void UpdateDescription(int maso, int itemIndex, string itemImage, string name, string description)
    {
        itemDescription.SetDescription(maso, itemImage, name, description);
        DeselectAllItems();
        if (itemIndex >= 0 && itemIndex < listOfUIItems.Count) listOfUIItems[itemIndex].Select();
    }

    public void CreateDraggedItem(string sprite, int quantity, int LevelSao, int TrangThaiKhoa, int TichDiem)
    {
        mousefollower.Toggle(true);
        mousefollower.SetData(sprite, quantity, LevelSao, TrangThaiKhoa, TichDiem);
    }

    public void AddAction(string actionName, Action performAction) => actionPanel.AddButton(actionName, performAction);

    public void AddActionKey(string actionName, Action performAction) => actionPanelKey.AddButton(actionName, performAction);

    public void ShowItemAction(int itemIndex) => ShowItemActionZ();

    public void ShowItemActionZ()
    {
        actionPanel.Toggle(true);
        actionPanelKey.Toggle(true);
    }

    public bool IsShown => gameObject.activeSelf;

    public void Show()
    {
        gameObject.SetActive(true);
        SetText();
        ResetSelection();
    }

    public void Hide()
    {
        actionPanel.Toggle(false);
        actionPanelKey.Toggle(false);
        gameObject.SetActive(false);
        ResetDraggtedItem();
    }

    public void ResetSelection()
    {
        itemDescription.ResetDescription();
        DeselectAllItems();
    }

    public void DeselectAllItems()
    {
        foreach (var cell in listOfUIItems) cell.IDeselect();
        actionPanel.Toggle(false);
        actionPanelKey.Toggle(false);
    }

    public void ResetDraggtedItem()
    {
        mousefollower.Toggle(false);
        currentlyDraggedItemIndex = -1;
    }

    public MouseFollower GetMousefollower() => mousefollower;

    public void SetText()
    {
        var t = FULLTextCuongHoa;
        var d = DataCuongHoa;
        if (d == null) return;
        Write(t.non, d.Get_cuonghoa_non());
        Write(t.daychuyen, d.Get_cuonghoa_daychuyen());
        Write(t.ao, d.Get_cuonghoa_ao());
        Write(t.vukhi, d.Get_cuonghoa_vukhi());
        Write(t.bua, d.Get_cuonghoa_bua());
        Write(t.baotay, d.Get_cuonghoa_baotay());
        Write(t.nhan, d.Get_cuonghoa_nhan());
        Write(t.giay, d.Get_cuonghoa_giay());
    }

    private static void Write(Text? text, int level)
    {
        if (text != null) text.text = "+" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private int SlotOf(UIIventoryItem cell) => listOfUIItems.IndexOf(cell);

    private void HandleItemSelection(UIIventoryItem cell)
    {
        var i = SlotOf(cell);
        if (i >= 0) OnDescriptionRequested?.Invoke(i);
    }

    private void HandleShowItemActions(UIIventoryItem cell)
    {
        var i = SlotOf(cell);
        if (i >= 0) OnItemActionRequested?.Invoke(i);
    }

    private void HandleBeginDrag(UIIventoryItem cell)
    {
        var i = SlotOf(cell);
        if (i < 0) return;
        currentlyDraggedItemIndex = i;
        OnDescriptionRequested?.Invoke(i);
        OnStartDragging?.Invoke(i);
    }

    private void HandleSwap(UIIventoryItem cell)
    {
        var i = SlotOf(cell);
        if (i < 0 || currentlyDraggedItemIndex < 0) return;
        OnSwapItems?.Invoke(currentlyDraggedItemIndex, i);
        OnDescriptionRequested?.Invoke(i);
    }

    private void HandleEndDrag(UIIventoryItem cell)
    {
        if (SlotOf(cell) < 0) return;
        ResetDraggtedItem();
    }
}
