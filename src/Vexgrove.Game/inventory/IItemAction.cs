using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Inventory;

/// <summary>What the bag screen does with an item; it chooses its buttons by <see cref="ActionName"/>.</summary>
public interface IItemAction
{
    /// <summary>"Equip" for equipment, "Consume" for consumables.</summary>
    string ActionName { get; }

    /// <summary>The action's Vietnamese label.</summary>
    string HideName { get; }

    /// <summary>Sound clip name of the action.</summary>
    string actionSFX { get; set; }

    bool PerformAction(GameObject character, List<ItemParameter>? itemState, int index, int LevelSao, int TrangThaiKhoa, int DiemTich);

    bool PerformActionz(GameObject character, List<ItemParameter>? itemState, int LevelSao, int TrangThaiKhoa, int DiemTich);
}
