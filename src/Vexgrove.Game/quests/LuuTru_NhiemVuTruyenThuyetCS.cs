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

    /// <summary>The enhancement level of the hat, "LuuTru_TruyenThuyet_CuongHoaNon{0}".</summary>
    public static void Set_TruyenThuyet_CuongHoaNon(int giatri) => SetInt("CuongHoaNon", giatri);

    /// <summary>The enhancement level of the necklace, "LuuTru_TruyenThuyet_CuongHoaVongTay{0}".</summary>
    public static void Set_TruyenThuyet_CuongHoaVongTay(int giatri) => SetInt("CuongHoaVongTay", giatri);

    public static void Set_TruyenThuyet_CuongHoaAo(int giatri) => SetInt("CuongHoaAo", giatri);

    public static void Set_TruyenThuyet_CuongHoaVuKhi(int giatri) => SetInt("CuongHoaVuKhi", giatri);

    public static void Set_TruyenThuyet_CuongHoaBuaHoMenh(int giatri) => SetInt("CuongHoaBuaHoMenh", giatri);

    public static void Set_TruyenThuyet_CuongHoaGiay(int giatri) => SetInt("CuongHoaGiay", giatri);

    public static void Set_TruyenThuyet_CuongHoaNhan(int giatri) => SetInt("CuongHoaNhan", giatri);

    public static void Set_TruyenThuyet_CuongHoaBaoTay(int giatri) => SetInt("CuongHoaBaoTay", giatri);

    /// <summary>The elixir levels in total, "LuuTru_TruyenThuyet_SoThanDuocDaTang{0}" (overwrites, does not add).</summary>
    public static void Set_TruyenThuyet_SoThanDuocDaTang(int giatri) => SetInt("SoThanDuocDaTang", giatri);

    private static void SetInt(string counter, int value) =>
        PlayerPrefs.SetInt(ServerKeys.Key("LuuTru_TruyenThuyet_" + counter + "{0}"), value);
}
