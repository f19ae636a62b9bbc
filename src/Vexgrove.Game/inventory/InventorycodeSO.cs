namespace Vexgrove.Game.Inventory;

/// <summary>
/// A fixed-size inventory: the bag (120 slots), the worn set (8 slots, in the order hat, necklace,
/// armour, gloves, shoes, weapon, ring, amulet) and the start-up and run copies of them. After
/// <see cref="Initialize"/> the list holds exactly <see cref="Size"/> slots and no operation adds or
/// removes entries; slot numbers are 0 to Size - 1.
///
/// Every operation that changes slots raises <see cref="OnInventoryUpdated"/> once it is done, with the
/// map of filled slots; <see cref="AddItemSlot"/>, <see cref="AddItemToFirstFreeSlot"/> and
/// <see cref="Initialize"/> leave that to their callers. Adds return the units that found no room.
///
/// Unlike the first version of the load add, units that do not fit into the slot they were meant for
/// (a stored stack above the stack size, or a slot already taken) go on into the lowest free slots
/// instead of being dropped; only a full inventory leaves units over.
/// </summary>
public sealed class InventorycodeSO
{
    public List<InventoryItem> inventoryItems = [];

    public int Size { get; set; } = 10;

    public event Action<Dictionary<int, InventoryItem>>? OnInventoryUpdated;

    public InventorycodeSO() { }

    public InventorycodeSO(int size)
    {
        Size = size;
        Initialize();
    }

    public void Initialize()
    {
        inventoryItems = new List<InventoryItem>(Size);
        for (var i = 0; i < Size; i++) inventoryItems.Add(InventoryItem.GetEmptyItem());
    }

    public InventoryItem GetItemAt(int itemIndex) => inventoryItems[itemIndex];

    public bool IsInventoryFull() => EmptySlots() == 0;

    /// <summary>True when more than <paramref name="index"/> slots are empty.</summary>
    public bool IsInventoryFull_soluong(int index) => EmptySlots() > index;

    public int EmptySlots()
    {
        var n = 0;
        foreach (var slot in inventoryItems) if (slot.IsEmpty) n++;
        return n;
    }

    /// <summary>Free-slot add: every grant of items goes through here.</summary>
    public int AddItem(ItemSO item, int quantity, int LevelSao, int TrangThaiKhoaZ, int TichDiem)
    {
        quantity = InventoryItem.NotNegative(quantity);
        if (!item.IsStackable)
        {
            while (quantity >= 1 && !IsInventoryFull())
                quantity -= AddItemToFirstFreeSlot(item, 1, LevelSao, TrangThaiKhoaZ, null, TichDiem);
        }
        var left = AddStackableItem(item, quantity, LevelSao, TrangThaiKhoaZ, TichDiem);
        InformAboutChange();
        return left;
    }

    /// <summary>Slot-bound add: the equipment controller returns a replaced piece into the slot the new one came from.</summary>
    public int AddItem(ItemSO item, int quantity, int LevelSao, List<ItemParameter>? itemState, int index, int TrangThaiKhoa, int TichDiem)
    {
        quantity = InventoryItem.NotNegative(quantity);
        if (!item.IsStackable) quantity = PlaceSingles(item, quantity, LevelSao, itemState, index, TrangThaiKhoa, TichDiem);
        var left = AddStackableItem(item, quantity, LevelSao, TrangThaiKhoa, TichDiem);
        InformAboutChange();
        return left;
    }

    /// <summary>Copy add of a whole slot value into slot <paramref name="vitri"/>; the slot gets the definition's stat list.</summary>
    public int AddItem(InventoryItem item, int vitri)
    {
        if (item.item is null) return 0;
        return AddItembandau(item.item, item.quantity, item.Level_sao, vitri, item.TrangThaiKhoa, item.DiemTich);
    }

    /// <summary>Load add into slot <paramref name="vitri"/>; returns the units left when the inventory is full.</summary>
    public int AddItembandau(ItemSO item, int quantity, int LevelSao, int vitri, int TrangThaiKhoa, int TichDiem)
    {
        quantity = InventoryItem.NotNegative(quantity);
        if (!item.IsStackable) quantity = PlaceSingles(item, quantity, LevelSao, null, vitri, TrangThaiKhoa, TichDiem);
        var left = AddStackableItembandau(item, quantity, LevelSao, vitri, TrangThaiKhoa, TichDiem);
        InformAboutChange();
        return left;
    }

    /// <summary>Writes a new value into slot <paramref name="vitri"/> only when it is empty; returns <paramref name="quantity"/> when written, 0 when taken.</summary>
    public int AddItemSlot(ItemSO item, int quantity, int LevelSao, List<ItemParameter>? itemState, int vitri, int TrangThaiKhoaZ, int TichDiem)
    {
        if (!inventoryItems[vitri].IsEmpty) return 0;
        inventoryItems[vitri] = InventoryItem.Make(item, quantity, LevelSao, itemState ?? item.DefaultParametersList, TrangThaiKhoaZ, TichDiem);
        return quantity;
    }

    /// <summary>Writes a new value into the lowest-numbered empty slot; returns <paramref name="quantity"/>, or 0 when none is empty.</summary>
    public int AddItemToFirstFreeSlot(ItemSO item, int quantity, int LevelSao, int TrangThai, List<ItemParameter>? itemState, int TichDiem)
    {
        var i = FirstEmpty();
        if (i < 0) return 0;
        inventoryItems[i] = InventoryItem.Make(item, quantity, LevelSao, itemState ?? item.DefaultParametersList, TrangThai, TichDiem);
        return quantity;
    }

    public void RemoveItem(int itemIndex, int amount)
    {
        var slot = inventoryItems[itemIndex];
        if (slot.IsEmpty) return;
        var rest = slot.quantity - InventoryItem.NotNegative(amount);
        inventoryItems[itemIndex] = rest <= 0 ? InventoryItem.GetEmptyItem() : slot.ChangeQuantity(rest);
        InformAboutChange();
    }

    /// <summary>Removes enhancement stones from the lowest slots up, whatever their stars or lock.</summary>
    public void RemoveDaCuongHoa(int amount) => RemoveByNumber(ItemNumbers.DaCuongHoa, amount, unstarredOnly: false);

    /// <summary>Removes units of item number <paramref name="Index"/> from unstarred slots, lowest first.</summary>
    public void RemoveTrangBi(int Index, int amount) => RemoveByNumber(Index, amount, unstarredOnly: true);

    public void ThayDoiTrangThaiOKhoa(int itemIndex, bool TrangThai)
    {
        var slot = inventoryItems[itemIndex];
        if (slot.IsEmpty) return;
        inventoryItems[itemIndex] = TrangThai ? slot.BatOKhoa() : slot.TatOKhoa();
        InformAboutChange();
    }

    public void TangSaoTrangBi(int index)
    {
        var i = FirstOfNumber(index);
        if (i < 0) return;
        inventoryItems[i] = inventoryItems[i].ChangeLevel(inventoryItems[i].Level_sao + 1);
        InformAboutChange();
    }

    public void SetDiemTrangBi(int index, int giatri)
    {
        var i = FirstOfNumber(index);
        if (i < 0) return;
        inventoryItems[i] = inventoryItems[i].ChangeDiemTich(giatri);
        InformAboutChange();
    }

    public void SwapItems(int itemIndex_1, int itemIndex_2)
    {
        (inventoryItems[itemIndex_1], inventoryItems[itemIndex_2]) = (inventoryItems[itemIndex_2], inventoryItems[itemIndex_1]);
        InformAboutChange();
    }

    public Dictionary<int, InventoryItem> GetCurrentIventoryState()
    {
        var map = new Dictionary<int, InventoryItem>();
        for (var i = 0; i < inventoryItems.Count; i++)
            if (!inventoryItems[i].IsEmpty) map[i] = inventoryItems[i];
        return map;
    }

    public void InformAboutChange()
    {
        var listeners = OnInventoryUpdated;
        listeners?.Invoke(GetCurrentIventoryState());
    }

    /// <summary>Sum of the quantities of the unstarred slots holding item number <paramref name="number"/> (locked ones count).</summary>
    public int CountUnstarred(int number)
    {
        var n = 0;
        foreach (var slot in inventoryItems)
            if (slot.item is { } it && it.ID == number && slot.Level_sao == 0) n += slot.quantity;
        return n;
    }

    // Stacking step: top up every stack of the same number (whatever its stars, lock or points), then
    // open new stacks in the lowest free slots with the stars, lock and points of the call.
    private int AddStackableItem(ItemSO item, int quantity, int LevelSao, int TrangThaiKhoa, int TichDiem)
    {
        if (TopUp(item, ref quantity)) return 0;
        while (quantity >= 1 && !IsInventoryFull())
        {
            var n = Math.Min(Math.Max(item.MaxStackSize, 1), quantity);
            quantity -= AddItemToFirstFreeSlot(item, n, LevelSao, TrangThaiKhoa, null, TichDiem);
        }
        return quantity;
    }

    private int AddStackableItembandau(ItemSO item, int quantity, int LevelSao, int vitri, int TrangThaiKhoa, int TichDiem)
    {
        if (TopUp(item, ref quantity)) return 0;
        while (quantity >= 1 && !IsInventoryFull())
        {
            var n = Math.Min(Math.Max(item.MaxStackSize, 1), quantity);
            var placed = AddItemSlot(item, n, LevelSao, null, vitri, TrangThaiKhoa, TichDiem);
            if (placed == 0) placed = AddItemToFirstFreeSlot(item, n, LevelSao, TrangThaiKhoa, null, TichDiem);
            quantity -= placed;
        }
        return quantity;
    }

    // True when a stack took everything (the change event has then been raised). A stack holding more
    // than its stack size is cut down to it and its excess joins the units being added.
    private bool TopUp(ItemSO item, ref int quantity)
    {
        for (var i = 0; i < inventoryItems.Count; i++)
        {
            var slot = inventoryItems[i];
            if (slot.item is not { } def || def.ID != item.ID) continue;
            var room = def.MaxStackSize - slot.quantity;
            if (quantity <= room)
            {
                inventoryItems[i] = slot.ChangeQuantity(slot.quantity + quantity);
                InformAboutChange();
                return true;
            }
            inventoryItems[i] = slot.ChangeQuantity(def.MaxStackSize);
            quantity -= room;
        }
        return false;
    }

    // Non-stackable units go one by one into slot `index` while it is free; the rest is left for the
    // stacking step.
    private int PlaceSingles(ItemSO item, int quantity, int LevelSao, List<ItemParameter>? itemState, int index, int TrangThaiKhoa, int TichDiem)
    {
        while (quantity >= 1 && !IsInventoryFull())
        {
            var placed = AddItemSlot(item, 1, LevelSao, itemState, index, TrangThaiKhoa, TichDiem);
            if (placed == 0) break;
            quantity -= placed;
        }
        return quantity;
    }

    private void RemoveByNumber(int number, int amount, bool unstarredOnly)
    {
        amount = InventoryItem.NotNegative(amount);
        var changed = false;
        while (true)
        {
            var i = -1;
            for (var k = 0; k < inventoryItems.Count; k++)
            {
                var s = inventoryItems[k];
                if (s.item is { } it && it.ID == number && (!unstarredOnly || s.Level_sao == 0)) { i = k; break; }
            }
            if (i < 0) break;
            var slot = inventoryItems[i];
            changed = true;
            if (slot.quantity <= amount)
            {
                inventoryItems[i] = InventoryItem.GetEmptyItem();
                amount -= slot.quantity;
                if (amount > 0) continue;
            }
            else
            {
                inventoryItems[i] = slot.ChangeQuantity(slot.quantity - amount);
            }
            break;
        }
        if (changed) InformAboutChange();
    }

    private int FirstEmpty()
    {
        for (var i = 0; i < inventoryItems.Count; i++) if (inventoryItems[i].IsEmpty) return i;
        return -1;
    }

    private int FirstOfNumber(int number)
    {
        for (var i = 0; i < inventoryItems.Count; i++)
            if (inventoryItems[i].item is { } it && it.ID == number) return i;
        return -1;
    }
}
