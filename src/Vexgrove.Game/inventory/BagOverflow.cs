using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Inventory;

/// <summary>
/// Items the player was given while the bag was really full. The first version of the grants dropped
/// them; here they wait under the per-server key "TuiDoThua{0}" (item strings joined by '-', in the
/// order they came) until the bag has room again, and the mailbox can later take them over.
///
/// <see cref="TakeBack"/> moves what fits into the bag (the bag upload does it before it stores the
/// bag); the shortened list is written by <see cref="Commit"/> only after the bag itself has been
/// stored, so a crash between the two can duplicate a unit but never lose one.
/// </summary>
public static class BagOverflow
{
    public const string KeyPattern = "TuiDoThua{0}";

    private static List<string>? _uncommitted;

    /// <summary>The waiting item strings of the current server.</summary>
    public static IReadOnlyList<string> Entries => Read();

    public static bool IsEmpty => Entries.Count == 0;

    /// <summary>Keeps <paramref name="quantity"/> units that found no room.</summary>
    public static void Keep(ItemSO item, int quantity, int stars, int locked, int points)
    {
        if (quantity <= 0) return;
        var list = Read();
        list.Add(ItemString.Write(InventoryItem.GetItem(item, quantity, stars, locked, points)));
        Write(list);
    }

    /// <summary>
    /// Moves the waiting units that fit into <paramref name="bag"/> (free-slot adds, in the order they
    /// came). Returns true when anything moved; then call <see cref="Commit"/> once the bag is stored.
    /// Entries whose number the catalogue no longer holds stay where they are.
    /// </summary>
    public static bool TakeBack(InventorycodeSO bag, ItemCatalogue catalogue)
    {
        var list = Read();
        if (list.Count == 0 || bag.IsInventoryFull()) return false;
        var rest = new List<string>(list.Count);
        var moved = false;
        foreach (var text in list)
        {
            if (!ItemString.TryRead(text, catalogue, worn: false, out var slot, out _) || slot.item is null || bag.IsInventoryFull())
            {
                rest.Add(text);
                continue;
            }
            var left = bag.AddItem(slot.item, slot.quantity, slot.Level_sao, slot.TrangThaiKhoa, slot.DiemTich);
            moved |= left < slot.quantity;
            if (left > 0) rest.Add(ItemString.Write(slot.ChangeQuantity(left)));
        }
        if (!moved) return false;
        _uncommitted = rest;
        return true;
    }

    /// <summary>Writes the list left by the last <see cref="TakeBack"/>.</summary>
    public static void Commit()
    {
        if (_uncommitted is null) return;
        Write(_uncommitted);
        _uncommitted = null;
    }

    private static List<string> Read()
    {
        var text = PlayerPrefs.GetString(ServerKeys.Key(KeyPattern), "");
        return text.Length == 0 ? [] : [.. text.Split('-')];
    }

    private static void Write(List<string> list)
    {
        var key = ServerKeys.Key(KeyPattern);
        if (list.Count == 0) PlayerPrefs.DeleteKey(key);
        else PlayerPrefs.SetString(key, string.Join('-', list));
    }
}
