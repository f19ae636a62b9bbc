/*
 * Wears a piece by handing it to the character's IAgenWeapon component, with the bag slot it came
 * from or without one.
 */
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Inventory;

/// <summary>A piece of equipment; wearing it is its action.</summary>
public sealed class EquippableItemSO : ItemSO, IDestroyableItem, IItemAction
{
    public string actionSFX { get; set; } = "";

    public string ActionName => "Equip";

    public string HideName => "Trang bị";

    public bool PerformAction(GameObject character, List<ItemParameter>? itemState, int index, int LevelSao, int TrangThaiKhoa, int DiemTich)
    {
        var weapon = character.GetComponent<IAgenWeapon>();
        // Without that component nothing is worn, and false tells the caller so.
        if (weapon == null) return false;
        // Only a null state falls back to the definition's list; an empty one is passed on as it
        // is.
        weapon.SetWeapon(this, itemState ?? DefaultParametersList, index, LevelSao, TrangThaiKhoa, DiemTich);
        return true;
    }

    public bool PerformActionz(GameObject character, List<ItemParameter>? itemState, int LevelSao, int TrangThaiKhoa, int DiemTich)
    {
        var weapon = character.GetComponent<IAgenWeapon>();
        if (weapon == null) return false;
        weapon.SetWeaponz(this, itemState ?? DefaultParametersList, LevelSao, TrangThaiKhoa, DiemTich);
        return true;
    }
}
