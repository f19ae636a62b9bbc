using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Quests;

/// <summary>
/// The legendary quest list's own record, as the player-state download sends it: 19 integers
/// (player level, story map, killed monsters, solo-boss order, weapon chests, hero chests, wheel
/// spins, completed quests, server chat messages, breakthrough level, combat power, then the
/// enhancement levels of weapon, amulet, hat, necklace, armour, gloves, ring, shoes), kept as one
/// text under "NhiemVuTruyenThuyet{0}" for the quest screen.
/// </summary>
public static class NhiemVuTruyenThuyetCS
{
    public const int Count = 19;
    public const string Key = "NhiemVuTruyenThuyet{0}";

    /// <summary>Stores the record; false (nothing stored) when a position is missing or not an integer.</summary>
    public static bool SetthongtinNhiemVuTruyenThuyetCS(string text)
    {
        if (!DashedNumbers.TryRead(text, Count, out var values)) return false;
        PlayerPrefs.SetString(ServerKeys.Key(Key), DashedNumbers.Join(values));
        return true;
    }
}
