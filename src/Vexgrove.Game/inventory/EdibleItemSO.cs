/*
 * Runs a consumable's modifiers on the character in list order and reports success, even when the
 * list is empty.
 */
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Inventory;

/// <summary>A consumable or material. Eggs and the other consumables are handled by number in the bag screen.</summary>
public sealed class EdibleItemSO : ItemSO, IDestroyableItem, IItemAction
{
    public List<ModifierData> modifiersData { get; set; } = [];

    public string actionSFX { get; set; } = "";

    public string ActionName => "Consume";

    public string HideName => "Tiêu thụ";

    public bool PerformAction(GameObject character, List<ItemParameter>? itemState, int index, int LevelSao, int TrangThaiKhoa, int DiemTich)
    {
        foreach (var data in modifiersData) data.statModifier.AffectCharacter(character, data.value);
        return true;
    }

    /// <summary>
    /// The -1 stands for no bag slot; PerformAction reads neither the index nor the state, stars,
    /// lock or points, so both calls have the same effect.
    /// </summary>
    public bool PerformActionz(GameObject character, List<ItemParameter>? itemState, int LevelSao, int TrangThaiKhoa, int DiemTich)
        => PerformAction(character, itemState, -1, LevelSao, TrangThaiKhoa, DiemTich);
}
