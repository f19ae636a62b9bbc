using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Quests;

/// <summary>
/// The legendary progress counters: 22 values under "LuuTru_TruyenThuyet_{X}{S}", read from the store
/// at every access (nothing cached). The first eight are counts that grow by events and travel to the
/// server as one '-' string; the other fourteen mirror a value the game keeps elsewhere and are only
/// set. Every counter has a getter, a setter and an adder; two setters differ: the solo-boss order is
/// stored only when higher, and the breakthrough setter takes inner-power points and stores the level.
/// </summary>
public static class LuuTru_NhiemVuTruyenThuyetCS
{
    public const string UploadEndpoint = "capnhatluutrutruyenthuyet.php";

    /// <summary>The level every point total from <see cref="MaxedPoints"/> on gives: all 999 steps paid.</summary>
    public const int TopLevel = 999;

    /// <summary>The points that pay all 999 steps (the sum of 3i + 1 for i = 0..998).</summary>
    public const float MaxedPoints = 1_496_502f;

    /// <summary>The eight count counters, in their fixed order, read by the run's experience post and the counter upload.</summary>
    public static readonly IReadOnlyList<string> CountCounters =
    [
        "SoQuaiTieuDiet", "ThuTuSoloBoss", "SoLanMoRuongVuKhi", "SoLanMoRuongNhanVat", "SoLanQuayVQMM",
        "SoLanNhiemVuDaHoanThanh", "SoTinNhanSever", "SoLanTangSao",
    ];

    /// <summary>The counters kept as floats; every other one is an integer.</summary>
    public static readonly IReadOnlySet<string> FloatCounters = new HashSet<string> { "CapNhanVat", "CapDoDotPha", "LucChien" };

    // Count counters (rows 1..8).
    public static int Get_TruyenThuyet_SoQuaiTieuDiet() => GetInt("SoQuaiTieuDiet");
    public static void Set_TruyenThuyet_SoQuaiTieuDiet(int giatri) => SetInt("SoQuaiTieuDiet", giatri);
    public static void Up_TruyenThuyet_SoQuaiTieuDiet(int giatri) => Up("SoQuaiTieuDiet", giatri);

    public static int Get_TruyenThuyet_ThuTuSoloBoss() => GetInt("ThuTuSoloBoss");

    /// <summary>The solo-boss order reached: stored only when strictly higher than the stored one.</summary>
    public static void Set_TruyenThuyet_ThuTuSoloBoss(int giatri)
    {
        if (giatri > GetInt("ThuTuSoloBoss")) SetInt("ThuTuSoloBoss", giatri);
    }

    /// <summary>Adds to the solo-boss order without the higher-only test.</summary>
    public static void Up_TruyenThuyet_ThuTuSoloBoss(int giatri) => Up("ThuTuSoloBoss", giatri);

    public static int Get_TruyenThuyet_SoLanMoRuongVuKhi() => GetInt("SoLanMoRuongVuKhi");
    public static void Set_TruyenThuyet_SoLanMoRuongVuKhi(int giatri) => SetInt("SoLanMoRuongVuKhi", giatri);
    public static void Up_TruyenThuyet_SoLanMoRuongVuKhi(int giatri) => Up("SoLanMoRuongVuKhi", giatri);

    public static int Get_TruyenThuyet_SoLanMoRuongNhanVat() => GetInt("SoLanMoRuongNhanVat");
    public static void Set_TruyenThuyet_SoLanMoRuongNhanVat(int giatri) => SetInt("SoLanMoRuongNhanVat", giatri);
    public static void Up_TruyenThuyet_SoLanMoRuongNhanVat(int giatri) => Up("SoLanMoRuongNhanVat", giatri);

    public static int Get_TruyenThuyet_SoLanQuayVQMM() => GetInt("SoLanQuayVQMM");
    public static void Set_TruyenThuyet_SoLanQuayVQMM(int giatri) => SetInt("SoLanQuayVQMM", giatri);
    public static void Up_TruyenThuyet_SoLanQuayVQMM(int giatri) => Up("SoLanQuayVQMM", giatri);

    public static int Get_TruyenThuyet_SoLanNhiemVuDaHoanThanh() => GetInt("SoLanNhiemVuDaHoanThanh");
    public static void Set_TruyenThuyet_SoLanNhiemVuDaHoanThanh(int giatri) => SetInt("SoLanNhiemVuDaHoanThanh", giatri);

    /// <summary>The daily quest claim calls this with 1 for each daily reward claimed.</summary>
    public static void Up_TruyenThuyet_SoLanNhiemVuDaHoanThanh(int giatri) => Up("SoLanNhiemVuDaHoanThanh", giatri);

    public static int Get_TruyenThuyet_SoTinNhanSever() => GetInt("SoTinNhanSever");
    public static void Set_TruyenThuyet_SoTinNhanSever(int giatri) => SetInt("SoTinNhanSever", giatri);
    public static void Up_TruyenThuyet_SoTinNhanSever(int giatri) => Up("SoTinNhanSever", giatri);

    public static int Get_TruyenThuyet_SoLanTangSao() => GetInt("SoLanTangSao");
    public static void Set_TruyenThuyet_SoLanTangSao(int giatri) => SetInt("SoLanTangSao", giatri);
    public static void Up_TruyenThuyet_SoLanTangSao(int giatri) => Up("SoLanTangSao", giatri);

    // Mirror counters (rows 9..22).
    public static float Get_TruyenThuyet_CapNhanVat() => GetFloat("CapNhanVat");
    public static void Set_TruyenThuyet_CapNhanVat(float giatri) => SetFloat("CapNhanVat", giatri);
    public static void Up_TruyenThuyet_CapNhanVat(float giatri) => SetFloat("CapNhanVat", GetFloat("CapNhanVat") + giatri);

    public static int Get_TruyenThuyet_ManSinhTon() => GetInt("ManSinhTon");
    public static void Set_TruyenThuyet_ManSinhTon(int giatri) => SetInt("ManSinhTon", giatri);
    public static void Up_TruyenThuyet_ManSinhTon(int giatri) => Up("ManSinhTon", giatri);

    public static float Get_TruyenThuyet_CapDoDotPha() => GetFloat("CapDoDotPha");

    /// <summary>Takes inner-power points and stores the breakthrough level they reach (<see cref="LaythongtinLvDiemNoiLuc"/>).</summary>
    public static void Set_TruyenThuyet_CapDoDotPha(float diem) => SetFloat("CapDoDotPha", LaythongtinLvDiemNoiLuc(diem));

    /// <summary>Adds to the stored level itself, without conversion.</summary>
    public static void Up_TruyenThuyet_CapDoDotPha(float giatri) => SetFloat("CapDoDotPha", GetFloat("CapDoDotPha") + giatri);

    public static float Get_TruyenThuyet_LucChien() => GetFloat("LucChien");
    public static void Set_TruyenThuyet_LucChien(float giatri) => SetFloat("LucChien", giatri);
    public static void Up_TruyenThuyet_LucChien(float giatri) => SetFloat("LucChien", GetFloat("LucChien") + giatri);

    public static int Get_TruyenThuyet_CuongHoaVuKhi() => GetInt("CuongHoaVuKhi");
    public static void Set_TruyenThuyet_CuongHoaVuKhi(int giatri) => SetInt("CuongHoaVuKhi", giatri);
    public static void Up_TruyenThuyet_CuongHoaVuKhi(int giatri) => Up("CuongHoaVuKhi", giatri);

    public static int Get_TruyenThuyet_CuongHoaBuaHoMenh() => GetInt("CuongHoaBuaHoMenh");
    public static void Set_TruyenThuyet_CuongHoaBuaHoMenh(int giatri) => SetInt("CuongHoaBuaHoMenh", giatri);
    public static void Up_TruyenThuyet_CuongHoaBuaHoMenh(int giatri) => Up("CuongHoaBuaHoMenh", giatri);

    public static int Get_TruyenThuyet_CuongHoaNon() => GetInt("CuongHoaNon");
    public static void Set_TruyenThuyet_CuongHoaNon(int giatri) => SetInt("CuongHoaNon", giatri);
    public static void Up_TruyenThuyet_CuongHoaNon(int giatri) => Up("CuongHoaNon", giatri);

    /// <summary>The necklace slot (the enhancement records call it `daychuyen`).</summary>
    public static int Get_TruyenThuyet_CuongHoaVongTay() => GetInt("CuongHoaVongTay");
    public static void Set_TruyenThuyet_CuongHoaVongTay(int giatri) => SetInt("CuongHoaVongTay", giatri);
    public static void Up_TruyenThuyet_CuongHoaVongTay(int giatri) => Up("CuongHoaVongTay", giatri);

    public static int Get_TruyenThuyet_CuongHoaAo() => GetInt("CuongHoaAo");
    public static void Set_TruyenThuyet_CuongHoaAo(int giatri) => SetInt("CuongHoaAo", giatri);
    public static void Up_TruyenThuyet_CuongHoaAo(int giatri) => Up("CuongHoaAo", giatri);

    public static int Get_TruyenThuyet_CuongHoaBaoTay() => GetInt("CuongHoaBaoTay");
    public static void Set_TruyenThuyet_CuongHoaBaoTay(int giatri) => SetInt("CuongHoaBaoTay", giatri);
    public static void Up_TruyenThuyet_CuongHoaBaoTay(int giatri) => Up("CuongHoaBaoTay", giatri);

    public static int Get_TruyenThuyet_CuongHoaNhan() => GetInt("CuongHoaNhan");
    public static void Set_TruyenThuyet_CuongHoaNhan(int giatri) => SetInt("CuongHoaNhan", giatri);
    public static void Up_TruyenThuyet_CuongHoaNhan(int giatri) => Up("CuongHoaNhan", giatri);

    public static int Get_TruyenThuyet_CuongHoaGiay() => GetInt("CuongHoaGiay");
    public static void Set_TruyenThuyet_CuongHoaGiay(int giatri) => SetInt("CuongHoaGiay", giatri);
    public static void Up_TruyenThuyet_CuongHoaGiay(int giatri) => Up("CuongHoaGiay", giatri);

    /// <summary>The elixir levels of the eight slots in total (overwrites, does not add).</summary>
    public static int Get_TruyenThuyet_SoThanDuocDaTang() => GetInt("SoThanDuocDaTang");
    public static void Set_TruyenThuyet_SoThanDuocDaTang(int giatri) => SetInt("SoThanDuocDaTang", giatri);
    public static void Up_TruyenThuyet_SoThanDuocDaTang(int giatri) => Up("SoThanDuocDaTang", giatri);

    public static int Get_TruyenThuyet_TongSoSaoDangTrangBi() => GetInt("TongSoSaoDangTrangBi");
    public static void Set_TruyenThuyet_TongSoSaoDangTrangBi(int giatri) => SetInt("TongSoSaoDangTrangBi", giatri);
    public static void Up_TruyenThuyet_TongSoSaoDangTrangBi(int giatri) => Up("TongSoSaoDangTrangBi", giatri);

    /// <summary>
    /// The breakthrough level of a point total: step i costs 3i + 1 (float arithmetic); the level is
    /// the first step the points cannot pay. Points that pay all 999 steps (1,496,502 or more) give 999,
    /// the top level, rather than dropping back to 0.
    /// </summary>
    public static float LaythongtinLvDiemNoiLuc(float exphienco) => StatRules.InnerPowerLevel(exphienco) ?? TopLevel;

    /// <summary>The eight count counters as decimal integers joined by '-' ("0-0-0-0-0-0-0-0" on a fresh store).</summary>
    public static string GetListNhiemVuTruyenThuyet() => DashedNumbers.Join(CountCounters.Select(GetInt));

    /// <summary>Raises a count counter by <paramref name="giatri"/>.</summary>
    public static void Up(string counter, int giatri) => SetInt(counter, GetInt(counter) + giatri);

    /// <summary>
    /// The eight count counters from a record of 8 integers joined by '-', in <see cref="CountCounters"/>
    /// order (the solo-boss one only raised); later positions are ignored. The counters before a missing
    /// or non-integer position are stored, the rest keep their values, and the result is false.
    /// </summary>
    public static bool SetthongtinNhiemVuTruyenThuyetCS(string info)
    {
        var values = DashedNumbers.ReadPrefix(info, CountCounters.Count);
        for (var i = 0; i < values.Count; i++)
            if (CountCounters[i] == "ThuTuSoloBoss") Set_TruyenThuyet_ThuTuSoloBoss(values[i]);
            else SetInt(CountCounters[i], values[i]);
        return values.Count == CountCounters.Count;
    }

    /// <summary>
    /// Uploads the count counters ("capnhatluutrutruyenthuyet.php", `noidung`); the reply is not read and a
    /// failure is only logged (the next upload, ticket sync or experience post carries them).
    /// </summary>
    public static Coroutine Postdatacapnhatdatatruyenthuyet() => UploadRetry.Runner.StartCoroutine(Upload());

    /// <summary>The upload's form: the request header, then `noidung`.</summary>
    public static FormData UploadForm() => RequestHeader.Full().Add("noidung", GetListNhiemVuTruyenThuyet());

    private static IEnumerator Upload()
    {
        var post = FormPost.Send(UploadRetry.Runner, UploadEndpoint, UploadForm());
        yield return post;
        if (!post.success) Log.Warning(UploadEndpoint + ": " + post.error);
    }

    private static string Key(string counter) => ServerKeys.Key("LuuTru_TruyenThuyet_" + counter + "{0}");

    private static int GetInt(string counter) => PlayerPrefs.GetInt(Key(counter), 0);

    private static void SetInt(string counter, int value) => PlayerPrefs.SetInt(Key(counter), value);

    private static float GetFloat(string counter) => PlayerPrefs.GetFloat(Key(counter), 0f);

    private static void SetFloat(string counter, float value) => PlayerPrefs.SetFloat(Key(counter), value);
}
