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

    /// <summary>Raises a count counter by <paramref name="giatri"/> (`Up_TruyenThuyet_{X}`).</summary>
    public static void Up(string counter, int giatri) => SetInt(counter, GetInt(counter) + giatri);

    /// <summary>The solo-boss chain's stage reached, "LuuTru_TruyenThuyet_ThuTuSoloBoss{0}": stored only when higher than the stored one.</summary>
    public static void Set_TruyenThuyet_ThuTuSoloBoss(int giatri)
    {
        if (giatri > GetInt("ThuTuSoloBoss")) SetInt("ThuTuSoloBoss", giatri);
    }

    public static void Up_TruyenThuyet_SoLanMoRuongVuKhi(int giatri) => Up("SoLanMoRuongVuKhi", giatri);

    public static void Up_TruyenThuyet_SoLanMoRuongNhanVat(int giatri) => Up("SoLanMoRuongNhanVat", giatri);

    public static void Up_TruyenThuyet_SoLanTangSao(int giatri) => Up("SoLanTangSao", giatri);

    public static void Up_TruyenThuyet_SoLanQuayVQMM(int giatri) => Up("SoLanQuayVQMM", giatri);
    /// <summary>Adds to the monsters killed, "LuuTru_TruyenThuyet_SoQuaiTieuDiet{0}".</summary>
    public static void Up_TruyenThuyet_SoQuaiTieuDiet(int giatri) => SetInt("SoQuaiTieuDiet", GetInt("SoQuaiTieuDiet") + giatri);

    /// <summary>The player level, "LuuTru_TruyenThuyet_CapNhanVat{0}".</summary>
    public static void Set_TruyenThuyet_CapNhanVat(float giatri) =>
        PlayerPrefs.SetFloat(ServerKeys.Key("LuuTru_TruyenThuyet_CapNhanVat{0}"), giatri);

    /// <summary>The highest story map reached, "LuuTru_TruyenThuyet_ManSinhTon{0}".</summary>
    public static void Set_TruyenThuyet_ManSinhTon(int giatri) => SetInt("ManSinhTon", giatri);

    /// <summary>
    /// The breakthrough level derived from inner-power points, "LuuTru_TruyenThuyet_CapDoDotPha{0}"
    /// (a float): step i costs 3i + 1; the level is the first step that cannot be paid, 0 past step 998.
    /// </summary>
    public static void Set_TruyenThuyet_CapDoDotPha(float diem)
    {
        float level = 0;
        var x = diem;
        for (var i = 0; i < 999; i++)
        {
            x -= 3 * i + 1;
            if (x < 0f) { level = i; break; }
        }
        PlayerPrefs.SetFloat(ServerKeys.Key("LuuTru_TruyenThuyet_CapDoDotPha{0}"), level);
    }

    /// <summary>
    /// The eight count counters from a record of 8 integers joined by '-', in <see cref="CountCounters"/>
    /// order; the counters before a missing or non-integer position are stored, and the result is false.
    /// </summary>
    public static bool SetthongtinNhiemVuTruyenThuyetCS(string text)
    {
        var values = DashedNumbers.ReadPrefix(text, CountCounters.Count);
        for (var i = 0; i < values.Count; i++)
            if (CountCounters[i] == "ThuTuSoloBoss") Set_TruyenThuyet_ThuTuSoloBoss(values[i]);
            else SetInt(CountCounters[i], values[i]);
        return values.Count == CountCounters.Count;
    }

    private static int GetInt(string counter) =>
        PlayerPrefs.GetInt(ServerKeys.Key("LuuTru_TruyenThuyet_" + counter + "{0}"), 0);

    private static void SetInt(string counter, int value) =>
        PlayerPrefs.SetInt(ServerKeys.Key("LuuTru_TruyenThuyet_" + counter + "{0}"), value);
}
