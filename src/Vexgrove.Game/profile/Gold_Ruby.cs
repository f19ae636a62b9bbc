// The wallet: every balance, the offline time and the daily counters and task flags live in the
// preferences store under per-server keys, read and written at each call; only the two tallies of
// the running run are kept in memory. The wallet never talks to the server and refuses nothing: a
// subtraction may store a negative balance, so every caller checks a balance before it spends.
// Sums wrap around in 32-bit arithmetic (unchecked), as no caller guards the range.
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Profile;

public sealed class Gold_Ruby
{
    /// <summary>Gold picked up in the running run, as the pickup code counts it.</summary>
    public int Gold_Tamp;

    /// <summary>Diamonds picked up in the running run.</summary>
    public int Ruby_Tamp;

    private static int Get(string word) => PlayerPrefs.GetInt(ServerKeys.Key(word), 0);

    private static void Set(string word, int value) => PlayerPrefs.SetInt(ServerKeys.Key(word), value);

    private static int Add(string word, int n)
    {
        var v = unchecked(Get(word) + n);
        Set(word, v);
        return Get(word);
    }

    // Balances.
    public int Vang() => Get("Vang");

    public int Ruby() => Get("Ruby");

    public void ThemVang(int sovang) => Add("Vang", sovang);

    public void ThemKimCuong(int sokimcuong) => Add("Ruby", sokimcuong);

    public void MoRuongVang(int sovangtieuhao) => Add("Vang", unchecked(-sovangtieuhao));

    public void MoRuongKimCuong(int sokimcuongtieuhao) => Add("Ruby", unchecked(-sokimcuongtieuhao));

    /// <summary>1000 diamonds for 100000 gold; the record then agrees with the new balances.</summary>
    public void DoiKimCuongVang() => Exchange(100000, 1000);

    /// <summary>10000 diamonds for 1000000 gold.</summary>
    public void DoiKimCuongVangVIP() => Exchange(1000000, 10000);

    private void Exchange(int gold, int diamonds)
    {
        Add("Vang", gold);
        Add("Ruby", -diamonds);
        Set("DBVang", Vang());
        Set("DBKimCuong", Ruby());
    }

    public int VeQuay() => Get("VeQuay");

    public int TieuSaiVeQuay() => Add("VeQuay", -1);

    public int NhanThuongVeQuay(int soluong) => Add("VeQuay", soluong);

    public int NoiLuc() => Get("NoiLuc");

    public int NhanThuongNoiLuc(int soluong) => Add("NoiLuc", soluong);

    public int DiemNoiLuc() => Get("DiemNoiLuc");

    public int LaySoLuongDiemNoiLuc() => Get("DiemNoiLuc");

    public void HoanDoiNoiLuc(int soluong)
    {
        Add("NoiLuc", unchecked(-soluong));
        Add("DiemNoiLuc", soluong);
    }

    // The loot of the running run.
    public void ThemVangTrongTran(int sovang) => Add("VangTrongTran", sovang);

    public void ThemRubyTrongTran(int sokimcuong) => Add("ThemRubyTrongTran", sokimcuong);

    public int Infosovangtrongtran() => Get("VangTrongTran");

    public int Infosorubytrongtran() => Get("ThemRubyTrongTran");

    public void KhoiDongBanDoSinhTon()
    {
        Set("VangTrongTran", 0);
        Set("ThemRubyTrongTran", 0);
    }

    /// <summary>Credits the run's loot once: the smaller of the tally and the stored count, so loot that reached only one of them is not paid.</summary>
    public void Ketthuctran() => Credit(1);

    /// <summary>Credits the run's loot three times over (the run end's triple reward).</summary>
    public void KetthuctranAds() => Credit(3);

    private void Credit(int multiplier)
    {
        Add("Vang", unchecked(multiplier * Math.Min(Gold_Tamp, Infosovangtrongtran())));
        Gold_Tamp = 0;
        Add("Ruby", unchecked(multiplier * Math.Min(Ruby_Tamp, Infosorubytrongtran())));
        KhoiDongBanDoSinhTon();
        Ruby_Tamp = 0;
    }

    // Offline time in minutes, as the server last gave it.
    public int GetTimeOffline() => Get("TimeOffTimeOff");

    public void SetTimeOffline(int index) => Set("TimeOffTimeOff", index);

    // Daily counters.
    public int ThoiGianThamGiaDauTruong() => Get("ThoiGianThamGiaDauTruong");

    public void TangThoiGianThamGiaDauTruong() => Add("ThoiGianThamGiaDauTruong", 1);

    public int ThoiGianThamGiaSinhTon() => Get("ThoiGianThamGiaSinhTon");

    public void TangThoiGianThamGiaSinhTon() => Add("ThoiGianThamGiaSinhTon", 1);

    public int SoLuongRuongBacMo() => Get("SoLuongRuongBacMo");

    public void TangSoLuongRuongBacMo(int index) => Add("SoLuongRuongBacMo", index);

    public int SoLuongVongQuay() => Get("SoLuongVongQuay");

    public void TangSoLuongVongQuay(int index) => Add("SoLuongVongQuay", index);

    // Daily task flags: 1 once the task's reward was claimed today.
    public int NhiemVuDangNhap() => Get("NhiemVuDangNhap");

    public void HoanThanhNhiemVuDangNhap() => Set("NhiemVuDangNhap", 1);

    public int NhiemVuDauTruong() => Get("NhiemVuDauTruong");

    public void HoanThanhNhiemVuDauTruong() => Set("NhiemVuDauTruong", 1);

    public int NhiemVuSinhTon() => Get("NhiemVuSinhTon");

    public void HoanThanhNhiemVuSinhTon() => Set("NhiemVuSinhTon", 1);

    public int NhiemVuMo10RuongBac() => Get("NhiemVuMo10RuongBac");

    public void HoanThanhNhiemVuMo10RuongBac() => Set("NhiemVuMo10RuongBac", 1);

    public int NhiemVuQuay20Lan() => Get("NhiemVuQuay20Lan");

    public void HoanThanhNhiemVuQuay20Lan() => Set("NhiemVuQuay20Lan", 1);
}
