namespace Vexgrove.Game.Inventory;

/// <summary>The <see cref="ItemSO.Class"/> words of equipment, one per worn slot.</summary>
public static class ItemClasses
{
    public const string VuKhi = "VuKhi";
    public const string Ao = "Ao";
    public const string daychuyen = "daychuyen";
    public const string non = "non";
    public const string baotay = "baotay";
    public const string giay = "giay";
    public const string nhan = "nhan";
    public const string buahomenh = "buahomenh";

    /// <summary>The eight classes in the order of the catalogue's equipment groups (ItemEquidArray 0..7).</summary>
    public static readonly IReadOnlyList<string> All = [VuKhi, Ao, daychuyen, non, baotay, giay, nhan, buahomenh];

    public static bool IsEquipment(string? cls) => cls != null && All.Contains(cls);
}
