namespace Vexgrove.Game.Inventory;

/// <summary>
/// Every item definition of the game, by number, with the fifteen stat kinds, the eight equipment
/// groups (lower tiers first: the drop walks favour earlier entries) and the other items in the
/// order of the run frame's food list (entry 0 is the enhancement stone).
/// </summary>
public sealed class ItemCatalogue
{
    private readonly Dictionary<int, ItemSO> _byNumber = [];
    private readonly Dictionary<string, ItemParameterSO> _parameterByKey = new(StringComparer.Ordinal);

    public ItemCatalogue(IReadOnlyList<ItemParameterSO> parameters, IReadOnlyList<FULLTrangbi> equipment, IReadOnlyList<ItemSO> foodItems)
    {
        Parameters = parameters;
        ItemEquidArray = equipment;
        FoodItems = foodItems;
        foreach (var p in parameters) _parameterByKey[p.Key] = p;
        foreach (var group in equipment)
            foreach (var item in group.FULLListTrangbi) _byNumber.TryAdd(item.ID, item);
        foreach (var item in foodItems) _byNumber.TryAdd(item.ID, item);
    }

    /// <summary>The fifteen stat kinds in list order: the eight flat keys, then the seven percentages.</summary>
    public IReadOnlyList<ItemParameterSO> Parameters { get; }

    /// <summary>The eight equipment groups, in <see cref="ItemClasses.All"/> order.</summary>
    public IReadOnlyList<FULLTrangbi> ItemEquidArray { get; }

    /// <summary>Every item that is not equipment, in food-list order.</summary>
    public IReadOnlyList<ItemSO> FoodItems { get; }

    public IEnumerable<ItemSO> All => _byNumber.Values;

    public int Count => _byNumber.Count;

    public ItemSO? Find(int number) => _byNumber.GetValueOrDefault(number);

    public EquippableItemSO? FindEquipment(int number) => Find(number) as EquippableItemSO;

    public ItemParameterSO? Parameter(string key) => _parameterByKey.GetValueOrDefault(key);

    /// <summary>The equipment group of a class word, or null for a word that names no worn slot.</summary>
    public FULLTrangbi? Group(string cls)
    {
        var i = -1;
        for (var k = 0; k < ItemClasses.All.Count; k++) if (ItemClasses.All[k] == cls) i = k;
        return i < 0 || i >= ItemEquidArray.Count ? null : ItemEquidArray[i];
    }

    /// <summary>A fresh copy of an item's default stat list (slots never share a list).</summary>
    public static List<ItemParameter> CopyParameters(ItemSO item) => [.. item.DefaultParametersList];
}
