using System.Globalization;
using System.Text;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Inventory;

// Description, action panels, equip, lock and eggs.
public sealed partial class InventoryController
{
    private void HandleDescriptionRequest(int i)
    {
        var slot = uidata.inventoryData.GetItemAt(i);
        if (slot.item == null)
        {
            inventoryUI.ResetSelection();
            return;
        }
        var item = slot.item;
        var description = PrepareDescription(slot, slot.Level_sao);
        inventoryUI.UpdateDescription(item.ID, i, item.ItemImage, PrepareName(item.Name.GetLocalizedString(), slot.Level_sao), description);
        HandleItemActionRequest(i);
    }

    /// <summary>The description text: the item's description, a separator, then one line per positive stat with its star bonus.</summary>
    public string PrepareDescription(InventoryItem inventoryItem, int stars)
    {
        SoundClickGame.PlaySoundButtonItem();
        var sb = new StringBuilder();
        sb.Append(" <sprite name=\"app\">").Append(inventoryItem.item!.Description.GetLocalizedString()).Append('\n');
        sb.Append(" <sprite name=\"minus\"> <sprite name=\"minus\"> <sprite name=\"minus\"> <sprite name=\"minus\"> <sprite name=\"minus\">").Append('\n');
        foreach (var p in inventoryItem.itemState)
        {
            if (p.value <= 0f) continue;
            sb.Append(' ').Append(p.itemParameter?.Icoin).Append('+').Append(p.value.ToString(CultureInfo.InvariantCulture))
              .Append("<color=yellow> (+").Append(StarBonus(p.value, stars).ToString(CultureInfo.InvariantCulture)).Append(")</color>")
              .Append(' ').Append(p.itemParameter?.ParameterName.GetLocalizedString()).Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>The star bonus of a value: +50 % compounded once per star in single precision, less the value, cut to a whole number.</summary>
    public static int StarBonus(float v, int stars)
    {
        var w = v;
        for (var s = 0; s < stars; s++) w = w + w * 0.5f;
        return (int)(w - v);
    }

    /// <summary>The name line, then the star row.</summary>
    public string PrepareName(string name, int stars) => name + "\n" + sosao(stars);

    public string sosao(int n) => UIIventoryItem.sosao(n);

    private void HandleItemActionRequest(int i)
    {
        var slot = uidata.inventoryData.GetItemAt(i);
        if (slot.item is not IItemAction action) return;
        inventoryUI.ShowItemAction(i);
        var t = Textbosung;
        if (action.ActionName == "Equip")
        {
            inventoryUI.AddAction(t.trangbivao.GetLocalizedString(), () => PerformAction(slot, i));
            if (slot.TrangThaiKhoa == 0)
            {
                var sale = SalePrices.Single(slot.item.ID, slot.Level_sao, t);
                inventoryUI.AddAction(sale.Label, () => DropItem(i, slot.quantity, sale.Stones, sale.Masks, slot));
            }
            var locked = slot.TrangThaiKhoa;
            inventoryUI.AddActionKey(locked == 1 ? "<sprite name=\"lock\">" : "<sprite name=\"unlock\">", () => ThayDoiTrangThaiKhoa(i, locked, slot));
        }
        else if (action.ActionName == "Consume" && BenNgoai)
        {
            var id = slot.item.ID;
            if (id == ItemNumbers.BanTay && PlayerPrefs.GetInt(ServerKeys.Key("DaLienKet{0}"), 0) == 1)
                inventoryUI.AddAction(t.chuyendo.GetLocalizedString(), () => ChuyenDoiCoin(i, slot.quantity, slot));
            if (IsEgg(id) && HasEggListener)
                inventoryUI.AddAction(t.motrung.GetLocalizedString(), () => MoTrungPet(i, slot.quantity, id, slot));
        }
    }

    /// <summary>Pet eggs: 9951..9985 with a last digit of 1..5.</summary>
    public static bool IsEgg(int id) => id is >= 9951 and <= 9985 && id % 10 is >= 1 and <= 5;

    /// <summary>The species of an egg: 3 for 9951..9955, 2 for 9961..9965, 1 for 9971..9975, 0 for 9981..9985; -1 otherwise.</summary>
    public static int EggSpecies(int id) => !IsEgg(id) ? -1 : (id / 10) switch { 995 => 3, 996 => 2, 997 => 1, 998 => 0, _ => -1 };

    /// <summary>
    /// Wears the piece of slot i. The piece leaves the bag only when something will wear it (a known
    /// class and an equipment controller on this object), so a piece is never lost on the way.
    /// </summary>
    public void PerformAction(InventoryItem shown, int i)
    {
        if (!chophepkhoaTB || !StillHolds(i, shown)) return;
        var before = Counts();
        StartCooldown();
        SoundClickGame.PlaySoundTrangBi();
        var slot = uidata.inventoryData.GetItemAt(i);
        if (slot.item is not IItemAction action) return;
        if (slot.item is EquippableItemSO e && (WornSlot.OfClass(e.Class) < 0 || gameObject.GetComponent<IAgenWeapon>() == null))
        {
            Log("equip", i, slot.item.ID, "refused");
            return;
        }
        if (slot.item is IDestroyableItem)
        {
            uidata.inventoryData.RemoveItem(i, 1);
            if (action.ActionName == "Equip") inventoryUI.ResetSelection();
        }
        action.PerformAction(gameObject, slot.itemState, i, slot.Level_sao, slot.TrangThaiKhoa, slot.DiemTich);
        if (uidata.inventoryData.GetItemAt(i).item == null) inventoryUI.ResetSelection();
        Upload(before);
        Log("equip", i, slot.item.ID, "ok");
    }

    /// <summary>Locks a free item or frees a locked one.</summary>
    public void ThayDoiTrangThaiKhoa(int i, int current, InventoryItem shown)
    {
        if (!chophepkhoa || !StillHolds(i, shown)) return;
        StartCooldown();
        SoundClickGame.PlaySoundTrangBi();
        var before = Counts();
        uidata.inventoryData.ThayDoiTrangThaiOKhoa(i, current == 0);
        inventoryUI.ResetSelection();
        Upload(before);
        Log(current == 0 ? "lock" : "unlock", i, shown.item!.ID, "ok");
    }

    /// <summary>
    /// Opens one egg of the slot: one MoPet per press. The egg stays in the bag until the server has
    /// hatched it from its own copy; the pet screen then drops it and uploads the bag.
    /// </summary>
    public void MoTrungPet(int i, int quantity, int ID, InventoryItem shown)
    {
        if (!Online)
        {
            ThongBao(Textbosung.Chuaketnoiinternet);
            return;
        }
        if (!StillHolds(i, shown)) return;
        SoundClickGame.PlaySoundTrangBi();
        var species = EggSpecies(ID);
        if (species >= 0) MoPet?.Invoke(ID % 10, species);
        inventoryUI.ResetSelection();
        Log("egg", i, ID, "ok");
    }
}
