namespace Vexgrove.Game.Inventory;

/// <summary>
/// The equipment controller as an item sees it (the forge's AgenWeapon implements it). Kept as an
/// interface so that the catalogue does not depend on the forge.
/// </summary>
public interface IAgenWeapon
{
    /// <summary>Wears the item from bag slot <paramref name="index"/>; the replaced piece goes back into that slot.</summary>
    void SetWeapon(EquippableItemSO item, List<ItemParameter> itemState, int index, int LevelSao, int TrangThaiKhoa, int DiemTich);

    /// <summary>Wears the item without a bag slot (re-applying the stored worn set).</summary>
    void SetWeaponz(EquippableItemSO item, List<ItemParameter> itemState, int LevelSao, int TrangThaiKhoa, int DiemTich);
}
