using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Inventory;

/// <summary>
/// Gives items to the player: the free-slot add, and what finds no room in a really full bag waits in
/// <see cref="BagOverflow"/> instead of being lost, with the bag-full notice. Every grant of the game
/// (rewards, pickups, shops, mail, quests ...) should come through here; the bag upload that follows
/// is the caller's, as for any change of the bag.
/// </summary>
public static class InventoryGrant
{
    /// <summary>
    /// Shows the bag-full notice, once per grant that had to keep units back. Unset, the scene's notice
    /// box (<see cref="ThongBaoTongCS"/>) shows `Textbosung.tuidaday` as a toast.
    /// </summary>
    public static Action? BagFullNotice { get; set; }

    /// <summary>Adds the units and returns how many had to wait in the overflow list (0 when all fit).</summary>
    public static int AddItem(InventorycodeSO bag, ItemSO item, int quantity, int LevelSao, int TrangThaiKhoa, int TichDiem)
    {
        var left = bag.AddItem(item, quantity, LevelSao, TrangThaiKhoa, TichDiem);
        if (left <= 0) return 0;
        BagOverflow.Keep(item, left, LevelSao, TrangThaiKhoa, TichDiem);
        (BagFullNotice ?? ShowInNoticeBox)();
        return left;
    }

    private static void ShowInNoticeBox()
    {
        var box = EngineObject.FindObjectOfType<ThongBaoTongCS>();
        if (box == null) return;
        box.ThongBao((box._Textbosung ?? GameContent.Shared.Textbosung).tuidaday);
    }
}
