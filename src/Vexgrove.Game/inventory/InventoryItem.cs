namespace Vexgrove.Game.Inventory;

/// <summary>
/// The value of one bag or worn slot. A slot is empty exactly when <see cref="item"/> is null.
/// Values are never changed in place: every change returns a new value with its own copy of the stat
/// list, so two slots never share one list.
///
/// Quantity, stars and points are clamped to 0 or more and the lock flag to 0 or 1 wherever a value is
/// made: the item string joins these numbers with '|' and the bag download joins item strings with
/// '-', so a negative number would split one slot into two.
/// </summary>
public struct InventoryItem
{
    public int quantity;
    public ItemSO? item;
    public int Level_sao;
    public List<ItemParameter> itemState;
    public int TrangThaiKhoa;
    public int DiemTich;

    public readonly bool IsEmpty => item is null;

    public static InventoryItem GetEmptyItem() => new()
    {
        quantity = 0,
        item = null,
        Level_sao = 0,
        itemState = [],
        TrangThaiKhoa = 0,
        DiemTich = 0,
    };

    /// <summary>A slot of the given definition and numbers with an empty stat list (not the definition's).</summary>
    public static InventoryItem GetItem(ItemSO? items, int quantitys, int level, int trangthaikhoa, int TichDiem) =>
        Make(items, quantitys, level, [], trangthaikhoa, TichDiem);

    /// <summary>A slot with a copy of <paramref name="state"/> as its stat list.</summary>
    internal static InventoryItem Make(ItemSO? item, int quantity, int stars, IEnumerable<ItemParameter>? state, int locked, int points) => new()
    {
        quantity = NotNegative(quantity),
        item = item,
        Level_sao = NotNegative(stars),
        itemState = state is null ? [] : [.. state],
        TrangThaiKhoa = LockFlag(locked),
        DiemTich = NotNegative(points),
    };

    public readonly InventoryItem ChangeQuantity(int newQuantity) => Make(item, newQuantity, Level_sao, itemState, TrangThaiKhoa, DiemTich);

    public readonly InventoryItem ChangeLevel(int Level) => Make(item, quantity, Level, itemState, TrangThaiKhoa, DiemTich);

    public readonly InventoryItem ChangeDiemTich(int TichDiem) => Make(item, quantity, Level_sao, itemState, TrangThaiKhoa, TichDiem);

    public readonly InventoryItem BatOKhoa() => Make(item, quantity, Level_sao, itemState, 1, DiemTich);

    public readonly InventoryItem TatOKhoa() => Make(item, quantity, Level_sao, itemState, 0, DiemTich);

    internal static int NotNegative(int value) => value < 0 ? 0 : value;

    internal static int LockFlag(int value) => value <= 0 ? 0 : 1;

    public override readonly string ToString() => item is null ? "empty" : $"{item.ID} x{quantity} *{Level_sao} lock {TrangThaiKhoa} pts {DiemTich}";
}
