using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Inventory;

/// <summary>
/// The stored bag (120 slots) and worn set (8 slots) as 128 item strings in the preferences store,
/// under per-server keys: bag slot i is "O{i+1}{0}" ("O1{0}" .. "O120{0}"), the worn slots are
/// "TBNon{0}" .. "TBBuahomenh{0}" in worn order. The store is the state: every read goes to it and a
/// key never written reads "0|0|0|0|0". Keys are built by <see cref="ServerKeys"/>, which keeps servers
/// of 10 and above apart from the bag numbers (slot 1 of server 11 and slot 11 of server 1 differ).
/// </summary>
public sealed class Iventory_controllerokCS
{
    public const int BagSize = 120;
    public const int LeftCount = 40;
    public const int RightCount = 80;
    public const int WornCount = 8;

    /// <summary>Worn keys in worn order: hat, necklace, armour, gloves, shoes, weapon, ring, amulet.</summary>
    public static readonly IReadOnlyList<string> WornPatterns =
        ["TBNon{0}", "TBDaychuyen{0}", "TBAo{0}", "TBBaotay{0}", "TBGiay{0}", "TBVukhi{0}", "TBNhan{0}", "TBBuahomenh{0}"];

    private static readonly string[] BagPatterns = MakeBagPatterns();

    private ItemCatalogue? _catalogue;


    /// <summary>The one stored-slots object of the game (the hub's `_Iventory_controllerokCS`).</summary>
    public static Iventory_controllerokCS Shared { get; } = new();

    public List<string>? valuesLeft;
    public List<string>? valuesRight;
    public List<string>? valuesItem;

    public Iventory_controllerokCS() { }

    public Iventory_controllerokCS(ItemCatalogue catalogue) => _catalogue = catalogue;

    /// <summary>The catalogue that item numbers are looked up in (the game's own unless given; null goes back to it).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public ItemCatalogue Catalogue
    {
        get => _catalogue ?? GameContent.Shared.Items;
        set => _catalogue = value;
    }

    /// <summary>The key of bag slot <paramref name="slot"/> (0..119) for the chosen server.</summary>
    public static string BagKey(int slot) => ServerKeys.Key(BagPatterns[slot]);

    /// <summary>The key of worn slot <paramref name="slot"/> (0..7) for the chosen server.</summary>
    public static string WornKey(int slot) => ServerKeys.Key(WornPatterns[slot]);

    public List<string> Get40Left() => valuesLeft = ReadBag(0, LeftCount);

    public List<string> Get40Right() => valuesRight = ReadBag(LeftCount, RightCount);

    public List<string> Get8Item()
    {
        var list = new List<string>(WornCount);
        for (var i = 0; i < WornCount; i++) list.Add(PlayerPrefs.GetString(WornKey(i), ItemString.Empty));
        return valuesItem = list;
    }

    public void Set40Left(IReadOnlyList<string> values)
    {
        for (var i = 0; i < LeftCount; i++) PlayerPrefs.SetString(BagKey(i), values[i]);
    }

    public void Set40Right(IReadOnlyList<string> values)
    {
        for (var i = 0; i < RightCount; i++) PlayerPrefs.SetString(BagKey(LeftCount + i), values[i]);
    }

    public void SetTrangBi(IReadOnlyList<string> values)
    {
        for (var i = 0; i < WornCount; i++) PlayerPrefs.SetString(WornKey(i), values[i]);
    }

    /// <summary>The stored string of bag slot <paramref name="slot"/> (GetO1 .. GetO120 of slot numbers 0 .. 119).</summary>
    public string GetO(int slot) => PlayerPrefs.GetString(BagKey(slot), ItemString.Empty);

    /// <summary>Stores the string of bag slot <paramref name="slot"/> (SetO1 .. SetO120).</summary>
    public void SetO(int slot, string index) => PlayerPrefs.SetString(BagKey(slot), index);

    public string GetTBNon() => GetWorn(0);
    public string GetTBDaychuyen() => GetWorn(1);
    public string GetTBAo() => GetWorn(2);
    public string GetTBBaotay() => GetWorn(3);
    public string GetTBGiay() => GetWorn(4);
    public string GetTBVukhi() => GetWorn(5);
    public string GetTBNhan() => GetWorn(6);
    public string GetTBBuahomenh() => GetWorn(7);

    public void SetTBNon(string index) => SetWorn(0, index);
    public void SetTBDaychuyen(string index) => SetWorn(1, index);
    public void SetTBAo(string index) => SetWorn(2, index);
    public void SetTBBaotay(string index) => SetWorn(3, index);
    public void SetTBGiay(string index) => SetWorn(4, index);
    public void SetTBVukhi(string index) => SetWorn(5, index);
    public void SetTBNhan(string index) => SetWorn(6, index);
    public void SetTBBuahomenh(string index) => SetWorn(7, index);

    /// <summary>The 128 item strings of a bag and a worn set: bag 0..39, bag 40..119, worn 0..7.</summary>
    public static (List<string> Left, List<string> Right, List<string> Worn) Write(InventorycodeSO bag, InventorycodeSO worn)
    {
        var left = new List<string>(LeftCount);
        var right = new List<string>(RightCount);
        var items = new List<string>(WornCount);
        for (var i = 0; i < LeftCount; i++) left.Add(ItemString.Write(bag.inventoryItems[i]));
        for (var i = LeftCount; i < BagSize; i++) right.Add(ItemString.Write(bag.inventoryItems[i]));
        for (var i = 0; i < WornCount; i++) items.Add(ItemString.Write(worn.inventoryItems[i]));
        return (left, right, items);
    }

    /// <summary>Storing the slots: writes the 128 strings of the bag and the worn set under their keys.</summary>
    public void StoreSlots(InventorycodeSO bag, InventorycodeSO worn)
    {
        var (left, right, items) = Write(bag, worn);
        Set40Left(left);
        Set40Right(right);
        SetTrangBi(items);
    }

    /// <summary>
    /// Restoring the slots: gives the target bag 120 and the target worn set 8 slots read from the
    /// store. Nothing is written. When a stored string is malformed, the slots after it are not read
    /// and stay empty (the sizes still hold) and the result is false.
    /// </summary>
    public bool RestoreSlots(InventorycodeSO bag, InventorycodeSO worn)
    {
        var left = Get40Left();
        var right = Get40Right();
        var items = Get8Item();
        return Rebuild(Catalogue, left, items, right, bag, worn);
    }

    /// <summary>
    /// Rebuilds a bag from its first 40 strings and last 80 and a worn set from its 8, in the order
    /// bag left, worn, bag right (a malformed string stops the rest, which stays empty).
    /// </summary>
    public static bool Rebuild(ItemCatalogue catalogue, IReadOnlyList<string> left, IReadOnlyList<string> items, IReadOnlyList<string> right,
        InventorycodeSO bag, InventorycodeSO worn)
    {
        bag.Size = BagSize;
        worn.Size = WornCount;
        bag.inventoryItems = new List<InventoryItem>(BagSize);
        worn.inventoryItems = new List<InventoryItem>(WornCount);
        var ok = Append(catalogue, left, LeftCount, false, bag.inventoryItems)
            && Append(catalogue, items, WornCount, true, worn.inventoryItems)
            && Append(catalogue, right, RightCount, false, bag.inventoryItems);
        Pad(bag.inventoryItems, BagSize);
        Pad(worn.inventoryItems, WornCount);
        return ok;
    }

    private static bool Append(ItemCatalogue catalogue, IReadOnlyList<string> texts, int count, bool worn, List<InventoryItem> target)
    {
        for (var i = 0; i < count; i++)
        {
            if (i >= texts.Count || !ItemString.TryRead(texts[i], catalogue, worn, out var slot, out _)) return false;
            target.Add(slot);
        }
        return true;
    }

    private static void Pad(List<InventoryItem> list, int size)
    {
        while (list.Count < size) list.Add(InventoryItem.GetEmptyItem());
    }

    private static List<string> ReadBag(int first, int count)
    {
        var list = new List<string>(count);
        for (var i = 0; i < count; i++) list.Add(PlayerPrefs.GetString(BagKey(first + i), ItemString.Empty));
        return list;
    }

    private static string GetWorn(int slot) => PlayerPrefs.GetString(WornKey(slot), ItemString.Empty);

    private static void SetWorn(int slot, string value) => PlayerPrefs.SetString(WornKey(slot), value);

    private static string[] MakeBagPatterns()
    {
        var p = new string[BagSize];
        for (var i = 0; i < BagSize; i++) p[i] = "O" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "{0}";
        return p;
    }
}
