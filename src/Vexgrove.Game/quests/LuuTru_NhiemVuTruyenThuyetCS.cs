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

    /// <summary>The eight count counters, in their fixed order, read by the run's experience post and the counter upload.</summary>
    public static readonly IReadOnlyList<string> CountCounters =
    [
        "SoQuaiTieuDiet", "ThuTuSoloBoss", "SoLanMoRuongVuKhi", "SoLanMoRuongNhanVat", "SoLanQuayVQMM",
        "SoLanNhiemVuDaHoanThanh", "SoTinNhanSever", "SoLanTangSao",
    ];

    /// <summary>The eight count counters as decimal integers joined by '-' ("0-0-0-0-0-0-0-0" on a fresh store).</summary>
    public static string GetListNhiemVuTruyenThuyet() =>
        string.Join("-", CountCounters.Select(c => GetInt(c).ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>The player level, "LuuTru_TruyenThuyet_CapNhanVat{0}".</summary>
    public static void Set_TruyenThuyet_CapNhanVat(float giatri) =>
        PlayerPrefs.SetFloat(ServerKeys.Key("LuuTru_TruyenThuyet_CapNhanVat{0}"), giatri);

    private static int GetInt(string counter) =>
        PlayerPrefs.GetInt(ServerKeys.Key("LuuTru_TruyenThuyet_" + counter + "{0}"), 0);

    private static void SetInt(string counter, int value) =>
        PlayerPrefs.SetInt(ServerKeys.Key("LuuTru_TruyenThuyet_" + counter + "{0}"), value);
}
