using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Quests;

/// <summary>
/// The legendary-quest progress counters, kept under per-server keys. Only the counters that the
/// stat panel and the equipment report live here so far; the quests add the rest.
/// </summary>
public static class LuuTru_NhiemVuTruyenThuyetCS
{
    /// <summary>The latest combat power, "LuuTru_TruyenThuyet_LucChien{0}" (replaces the previous value).</summary>
    public static void Set_TruyenThuyet_LucChien(float value) =>
        PlayerPrefs.SetFloat(ServerKeys.Key("LuuTru_TruyenThuyet_LucChien{0}"), value);

    /// <summary>The total stars of the worn items, "LuuTru_TruyenThuyet_TongSoSaoDangTrangBi{0}".</summary>
    public static void Set_TruyenThuyet_TongSoSaoDangTrangBi(int total) =>
        PlayerPrefs.SetInt(ServerKeys.Key("LuuTru_TruyenThuyet_TongSoSaoDangTrangBi{0}"), total);
}
