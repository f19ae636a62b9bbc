using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Profile;

/// <summary>
/// The wallet: balances kept in the preferences store under per-server keys. Only the reads that the
/// stat model and the balance labels need live here so far; the start-up and the shop add the rest.
/// </summary>
public sealed class Gold_Ruby
{
    /// <summary>Gold balance, "Vang{0}".</summary>
    public int Vang() => PlayerPrefs.GetInt(ServerKeys.Key("Vang{0}"), 0);

    /// <summary>Diamond balance, "Ruby{0}".</summary>
    public int Ruby() => PlayerPrefs.GetInt(ServerKeys.Key("Ruby{0}"), 0);

    /// <summary>Inner power on hand, "NoiLuc{0}".</summary>
    public int NoiLuc() => PlayerPrefs.GetInt(ServerKeys.Key("NoiLuc{0}"), 0);

    /// <summary>Inner-power points already converted, "DiemNoiLuc{0}": the breakthrough level is computed from them.</summary>
    public int DiemNoiLuc() => PlayerPrefs.GetInt(ServerKeys.Key("DiemNoiLuc{0}"), 0);

    /// <summary>Adds to the gold balance; the caller syncs the new balance. Balances are not checked here.</summary>
    public void ThemVang(int sovang) => PlayerPrefs.SetInt(ServerKeys.Key("Vang{0}"), Vang() + sovang);

    /// <summary>Adds to the diamond balance; the caller uploads the new balance. Balances are not checked here.</summary>
    public void ThemKimCuong(int sokimcuong) => PlayerPrefs.SetInt(ServerKeys.Key("Ruby{0}"), Ruby() + sokimcuong);

    /// <summary>Gold gathered in the current run (in memory; the run's pickups add to it).</summary>
    public int Gold_Tamp;

    /// <summary>Diamonds gathered in the current run (in memory).</summary>
    public int Ruby_Tamp;

    /// <summary>Adds to the stored run gold "VangTrongTran{0}", the check copy of <see cref="Gold_Tamp"/>.</summary>
    public void ThemVangTrongTran(int sovang) => AddInt("VangTrongTran{0}", sovang);

    /// <summary>Adds to the stored run diamonds "ThemRubyTrongTran{0}".</summary>
    public void ThemRubyTrongTran(int sokimcuong) => AddInt("ThemRubyTrongTran{0}", sokimcuong);

    /// <summary>Clears both stored run counters (a run starts, or its loot was credited).</summary>
    public void KhoiDongBanDoSinhTon()
    {
        PlayerPrefs.SetInt(ServerKeys.Key("VangTrongTran{0}"), 0);
        PlayerPrefs.SetInt(ServerKeys.Key("ThemRubyTrongTran{0}"), 0);
    }

    /// <summary>Credits the run's loot once: the smaller of the in-memory and the stored tally of each currency.</summary>
    public void Ketthuctran() => Credit(1);

    /// <summary>Credits three times the run's loot.</summary>
    public void KetthuctranAds() => Credit(3);

    /// <summary>One more second of park play today, "ThoiGianThamGiaDauTruong{0}".</summary>
    public void TangThoiGianThamGiaDauTruong() => AddInt("ThoiGianThamGiaDauTruong", 1);

    /// <summary>One more second of offline run play today, "ThoiGianThamGiaSinhTon{0}".</summary>
    public void TangThoiGianThamGiaSinhTon() => AddInt("ThoiGianThamGiaSinhTon", 1);

    private void Credit(int times)
    {
        var gold = Math.Min(Gold_Tamp, PlayerPrefs.GetInt(ServerKeys.Key("VangTrongTran{0}"), 0));
        var diamonds = Math.Min(Ruby_Tamp, PlayerPrefs.GetInt(ServerKeys.Key("ThemRubyTrongTran{0}"), 0));
        PlayerPrefs.SetInt(ServerKeys.Key("Vang{0}"), Vang() + gold * times);
        PlayerPrefs.SetInt(ServerKeys.Key("Ruby{0}"), Ruby() + diamonds * times);
        KhoiDongBanDoSinhTon();
        Gold_Tamp = 0;
        Ruby_Tamp = 0;
    }

    private static void AddInt(string key, int amount)
    {
        var k = ServerKeys.Key(key);
        PlayerPrefs.SetInt(k, PlayerPrefs.GetInt(k, 0) + amount);
    }
}
