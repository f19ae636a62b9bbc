using System.Globalization;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Quests;

/// <summary>
/// The legendary lines' stage values: for each of the 22 lines, how much of its progress has been
/// rewarded, one integer under "TruyenThuyet_{X}{S}" (0 while absent), read from the store at every
/// access. A claim raises its line by the line's step; a claim of line 11 also sets lines 12..18 to
/// line 11's value (those have no row of their own). The server keeps the same 22 values as one
/// '-' string, which comes back at sign-in.
/// </summary>
public static class NhiemVuTruyenThuyetCS
{
    public const int Count = 22;

    /// <summary>The line that carries the seven other enhancement lines with it.</summary>
    public const int WeaponLine = 11;

    /// <summary>The lines' names in line-number order (the X of the key).</summary>
    public static readonly IReadOnlyList<string> Lines =
    [
        "CapNhanVat", "ManSinhTon", "SoQuaiTieuDiet", "ThuTuSoloBoss", "SoLanMoRuongVuKhi", "SoLanMoRuongNhanVat",
        "SoLanQuayVQMM", "SoLanNhiemVuDaHoanThanh", "SoTinNhanSever", "CapDoDotPha", "LucChien", "CuongHoaVuKhi",
        "CuongHoaBuaHoMenh", "CuongHoaNon", "CuongHoaVongTay", "CuongHoaAo", "CuongHoaBaoTay", "CuongHoaNhan",
        "CuongHoaGiay", "SoThanDuocDaTang", "SoLanTangSao", "TongSoSaoDangTrangBi",
    ];

    /// <summary>What one claim adds to each line's stage value, in line-number order.</summary>
    public static readonly IReadOnlyList<int> Steps =
        [1, 1, 10_000, 1, 100, 100, 50, 10, 100, 1, 500, 1, 1, 1, 1, 1, 1, 1, 1, 100, 50, 1];

    /// <summary>The lines with a row on the quest screen, in list order (12..18 follow line 11).</summary>
    public static readonly IReadOnlyList<int> RowLines = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 19, 20, 21];

    public static int Get(int line) => PlayerPrefs.GetInt(Key(line), 0);

    public static void Set(int line, int giatri) => PlayerPrefs.SetInt(Key(line), giatri);

    public static void Up(int line, int giatri) => Set(line, Get(line) + giatri);

    private static string Key(int line) => ServerKeys.Key("TruyenThuyet_" + Lines[line] + "{0}");

    public static int Get_TruyenThuyet_CapNhanVat() => Get(0);
    public static void Set_TruyenThuyet_CapNhanVat(int giatri) => Set(0, giatri);
    public static void Up_TruyenThuyet_CapNhanVat(int giatri) => Up(0, giatri);
    public static int Get_TruyenThuyet_ManSinhTon() => Get(1);
    public static void Set_TruyenThuyet_ManSinhTon(int giatri) => Set(1, giatri);
    public static void Up_TruyenThuyet_ManSinhTon(int giatri) => Up(1, giatri);
    public static int Get_TruyenThuyet_SoQuaiTieuDiet() => Get(2);
    public static void Set_TruyenThuyet_SoQuaiTieuDiet(int giatri) => Set(2, giatri);
    public static void Up_TruyenThuyet_SoQuaiTieuDiet(int giatri) => Up(2, giatri);
    public static int Get_TruyenThuyet_ThuTuSoloBoss() => Get(3);
    public static void Set_TruyenThuyet_ThuTuSoloBoss(int giatri) => Set(3, giatri);
    public static void Up_TruyenThuyet_ThuTuSoloBoss(int giatri) => Up(3, giatri);
    public static int Get_TruyenThuyet_SoLanMoRuongVuKhi() => Get(4);
    public static void Set_TruyenThuyet_SoLanMoRuongVuKhi(int giatri) => Set(4, giatri);
    public static void Up_TruyenThuyet_SoLanMoRuongVuKhi(int giatri) => Up(4, giatri);
    public static int Get_TruyenThuyet_SoLanMoRuongNhanVat() => Get(5);
    public static void Set_TruyenThuyet_SoLanMoRuongNhanVat(int giatri) => Set(5, giatri);
    public static void Up_TruyenThuyet_SoLanMoRuongNhanVat(int giatri) => Up(5, giatri);
    public static int Get_TruyenThuyet_SoLanQuayVQMM() => Get(6);
    public static void Set_TruyenThuyet_SoLanQuayVQMM(int giatri) => Set(6, giatri);
    public static void Up_TruyenThuyet_SoLanQuayVQMM(int giatri) => Up(6, giatri);
    public static int Get_TruyenThuyet_SoLanNhiemVuDaHoanThanh() => Get(7);
    public static void Set_TruyenThuyet_SoLanNhiemVuDaHoanThanh(int giatri) => Set(7, giatri);
    public static void Up_TruyenThuyet_SoLanNhiemVuDaHoanThanh(int giatri) => Up(7, giatri);
    public static int Get_TruyenThuyet_SoTinNhanSever() => Get(8);
    public static void Set_TruyenThuyet_SoTinNhanSever(int giatri) => Set(8, giatri);
    public static void Up_TruyenThuyet_SoTinNhanSever(int giatri) => Up(8, giatri);
    public static int Get_TruyenThuyet_CapDoDotPha() => Get(9);
    public static void Set_TruyenThuyet_CapDoDotPha(int giatri) => Set(9, giatri);
    public static void Up_TruyenThuyet_CapDoDotPha(int giatri) => Up(9, giatri);
    public static int Get_TruyenThuyet_LucChien() => Get(10);
    public static void Set_TruyenThuyet_LucChien(int giatri) => Set(10, giatri);
    public static void Up_TruyenThuyet_LucChien(int giatri) => Up(10, giatri);
    public static int Get_TruyenThuyet_CuongHoaVuKhi() => Get(11);
    public static void Set_TruyenThuyet_CuongHoaVuKhi(int giatri) => Set(11, giatri);
    public static void Up_TruyenThuyet_CuongHoaVuKhi(int giatri) => Up(11, giatri);
    public static int Get_TruyenThuyet_CuongHoaBuaHoMenh() => Get(12);
    public static void Set_TruyenThuyet_CuongHoaBuaHoMenh(int giatri) => Set(12, giatri);
    public static void Up_TruyenThuyet_CuongHoaBuaHoMenh(int giatri) => Up(12, giatri);
    public static int Get_TruyenThuyet_CuongHoaNon() => Get(13);
    public static void Set_TruyenThuyet_CuongHoaNon(int giatri) => Set(13, giatri);
    public static void Up_TruyenThuyet_CuongHoaNon(int giatri) => Up(13, giatri);
    public static int Get_TruyenThuyet_CuongHoaVongTay() => Get(14);
    public static void Set_TruyenThuyet_CuongHoaVongTay(int giatri) => Set(14, giatri);
    public static void Up_TruyenThuyet_CuongHoaVongTay(int giatri) => Up(14, giatri);
    public static int Get_TruyenThuyet_CuongHoaAo() => Get(15);
    public static void Set_TruyenThuyet_CuongHoaAo(int giatri) => Set(15, giatri);
    public static void Up_TruyenThuyet_CuongHoaAo(int giatri) => Up(15, giatri);
    public static int Get_TruyenThuyet_CuongHoaBaoTay() => Get(16);
    public static void Set_TruyenThuyet_CuongHoaBaoTay(int giatri) => Set(16, giatri);
    public static void Up_TruyenThuyet_CuongHoaBaoTay(int giatri) => Up(16, giatri);
    public static int Get_TruyenThuyet_CuongHoaNhan() => Get(17);
    public static void Set_TruyenThuyet_CuongHoaNhan(int giatri) => Set(17, giatri);
    public static void Up_TruyenThuyet_CuongHoaNhan(int giatri) => Up(17, giatri);
    public static int Get_TruyenThuyet_CuongHoaGiay() => Get(18);
    public static void Set_TruyenThuyet_CuongHoaGiay(int giatri) => Set(18, giatri);
    public static void Up_TruyenThuyet_CuongHoaGiay(int giatri) => Up(18, giatri);
    public static int Get_TruyenThuyet_SoThanDuocDaTang() => Get(19);
    public static void Set_TruyenThuyet_SoThanDuocDaTang(int giatri) => Set(19, giatri);
    public static void Up_TruyenThuyet_SoThanDuocDaTang(int giatri) => Up(19, giatri);
    public static int Get_TruyenThuyet_SoLanTangSao() => Get(20);
    public static void Set_TruyenThuyet_SoLanTangSao(int giatri) => Set(20, giatri);
    public static void Up_TruyenThuyet_SoLanTangSao(int giatri) => Up(20, giatri);
    public static int Get_TruyenThuyet_TongSoSaoDangTrangBi() => Get(21);
    public static void Set_TruyenThuyet_TongSoSaoDangTrangBi(int giatri) => Set(21, giatri);
    public static void Up_TruyenThuyet_TongSoSaoDangTrangBi(int giatri) => Up(21, giatri);

    /// <summary>The 22 stage values in line-number order joined by '-' (twenty-two 0s on a fresh store).</summary>
    public static string GetListNhiemVuTruyenThuyet() => DashedNumbers.Join(Enumerable.Range(0, Count).Select(Get));

    /// <summary>
    /// The stage values after a claim of <paramref name="line"/>: that line raised by its step, and for
    /// line 11 lines 12..18 set to its new value. Nothing is stored.
    /// </summary>
    public static int[] AfterClaim(IReadOnlyList<int> values, int line)
    {
        var next = values.ToArray();
        next[line] += Steps[line];
        if (line == WeaponLine)
            for (var i = WeaponLine + 1; i <= 18; i++) next[i] = next[WeaponLine];
        return next;
    }

    /// <summary>The stored values as an array, in line-number order.</summary>
    public static int[] Values() => Enumerable.Range(0, Count).Select(Get).ToArray();

    /// <summary>
    /// Restores the 22 stage values from the server's '-' string (blanks around a number allowed,
    /// positions past the 22nd ignored). The lines before a missing or non-integer position are stored,
    /// the rest keep their values, and the result is false.
    /// </summary>
    public static bool SetthongtinNhiemVuTruyenThuyetCS(string info)
    {
        var values = DashedNumbers.ReadPrefix(info, Count, NumberStyles.Integer);
        for (var i = 0; i < values.Count; i++) Set(i, values[i]);
        return values.Count == Count;
    }
}

/// <summary>One stage of a line: its target, the stones and inner power it pays, and whether the line is finished.</summary>
public readonly record struct GiaTriCanCoItemNhiemVu(int yeucau, int phanthuongdacuonghoa, int phanthuongnoiluc, int ketthuc);

/// <summary>
/// The stage table: from a line's stage value s, the next target T = s + step, the rewards (which
/// depend on T alone) and whether the line is finished. The server decides claims by the same table.
/// </summary>
public static class TienDo_NV_TruyenThuyetCS
{
    /// <summary>The stage of <paramref name="line"/> (a line with a row) at stage value <paramref name="s"/>.</summary>
    public static GiaTriCanCoItemNhiemVu Stage(int line, int s)
    {
        var t = s + NhiemVuTruyenThuyetCS.Steps[line];
        GiaTriCanCoItemNhiemVu G(int stones, int power, bool done = false) => new(t, stones, power, done ? 1 : 0);
        return line switch
        {
            0 => t < 50 ? G(1000, 10, t >= 150) : G(2000, 20, t >= 150),
            1 => G(1000, 10, t >= 56),
            2 => G(1000, 5, t >= 4_000_001),
            3 => G(10_000, 100, t >= 7),
            4 => G(500, 5),
            5 => G(1000, 10),
            6 => G(1000, 10),
            7 => G(2000, 20),
            8 => G(100, 1),
            9 => t < 10 ? G(1000, 10) : t <= 19 ? G(2000, 20) : G(3000, 30),
            10 => t < 2500 ? G(3000, 30) : t <= 4999 ? G(10_000, 100) : G(50_000, 200),
            11 => t <= 9 ? G(8000, 80) : t <= 14 ? G(16_000, 160) : t <= 19 ? G(40_000, 400) : t <= 24 ? G(400_000, 800) : G(1_600_000, 2000),
            19 => t <= 1999 ? G(10 * t, t / 10) : G(20_000, 200),
            20 => G(1000, 5),
            21 => t < 20 ? G(1000, 10, t >= 41) : G(2000, 20, t >= 41),
            _ => throw new ArgumentOutOfRangeException(nameof(line), line, "line without a row"),
        };
    }

    public static GiaTriCanCoItemNhiemVu Stage(int line) => Stage(line, NhiemVuTruyenThuyetCS.Get(line));

    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_CapDoSinhTon() => Stage(0);
    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_ManSinhTon() => Stage(1);
    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_SoQuaiTieuDiet() => Stage(2);
    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_ManSoLoBossDiDen() => Stage(3);
    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_SoLanMoRuongVuKhi() => Stage(4);
    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_SoLanMoRuongNhanVat() => Stage(5);
    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_SoLanQuayVongQuay() => Stage(6);
    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_SoNhiemVuHoanThanh() => Stage(7);
    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_SoTinNhanSever() => Stage(8);
    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_CapDotPha() => Stage(9);
    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_LucChien() => Stage(10);
    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_CapCuongHoaVuKhi() => Stage(11);
    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_SoThanDuocDaTang() => Stage(19);
    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_SoLanTangSao() => Stage(20);
    public static GiaTriCanCoItemNhiemVu SoLieuYeuCau_NhiemVu_TongSoSao() => Stage(21);

    /// <summary>The claim button's rule: the progress rounded to a tenth of a percent is 100.0, so from 99.95 % of the target on.</summary>
    public static bool Claimable(float done, float target) => DailyQuests.Ready(done, target);
}
