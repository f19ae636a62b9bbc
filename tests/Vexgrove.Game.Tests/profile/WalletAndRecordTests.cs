/*
 * Checks the wallet, Gold_Ruby, and the player record, PlayerokCS, on an in-memory store that is
 * emptied before each test. The two classes read the same stored balances under keys that end in
 * the number of the chosen server. With no server chosen yet, that is server 1.
 */
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Tests.Profile;

public sealed class WalletAndRecordTests
{
    private readonly Gold_Ruby _w = new();

    public WalletAndRecordTests() => PlayerPrefs.UseMemory();

    [Fact]
    public void The_wallet_refuses_nothing_and_the_callers_check_first()
    {
        // The wallet starts empty, so spending one ticket gives -1. In the same way 3 - 5 leaves
        // -2 inner power while the full 5 points are still credited.
        Assert.Equal(-1, _w.TieuSaiVeQuay());
        _w.NhanThuongNoiLuc(3);
        _w.HoanDoiNoiLuc(5);
        Assert.Equal((-2, 5), (_w.NoiLuc(), _w.DiemNoiLuc()));
        _w.MoRuongKimCuong(40);
        Assert.Equal(-40, _w.Ruby());
    }

    [Fact]
    public void The_exchange_moves_fixed_amounts_and_the_record_agrees_with_the_new_balances()
    {
        _w.ThemKimCuong(12000);
        _w.DoiKimCuongVang();
        // The first exchange turns 1,000 rubies into 100,000 gold and the VIP one 10,000 rubies
        // into 1,000,000, so 12,000 rubies end at 1,000.
        Assert.Equal((100000, 11000), (_w.Vang(), _w.Ruby()));
        _w.DoiKimCuongVangVIP();
        Assert.Equal((1100000, 1000), (_w.Vang(), _w.Ruby()));
        var record = new PlayerokCS();
        Assert.Equal((1100000, 1000), (record.GetDBVang(), record.GetDBKimCuong()));
    }

    /// <summary>
    /// The smaller count is taken first and then multiplied: a tally of 90 against a stored 100
    /// pays 90 * 3 = 270 gold, and the rubies pay 9 * 3 = 27.
    /// </summary>
    [Theory]
    // tally, stored count, multiplier -> credited
    [InlineData(120, 120, 1, 120)]
    [InlineData(120, 120, 3, 360)]
    [InlineData(120, 100, 1, 100)]
    [InlineData(90, 100, 3, 270)]
    [InlineData(0, 0, 1, 0)]
    public void A_run_is_credited_once_with_the_smaller_of_its_two_counts(int tally, int stored, int multiplier, int credited)
    {
        _w.Gold_Tamp = tally;
        _w.ThemVangTrongTran(stored);
        _w.Ruby_Tamp = tally / 10;
        _w.ThemRubyTrongTran(stored / 10);
        if (multiplier == 3) _w.KetthuctranAds(); else _w.Ketthuctran();
        Assert.Equal((credited, credited / 10), (_w.Vang(), _w.Ruby()));
        Assert.Equal((0, 0, 0, 0), (_w.Gold_Tamp, _w.Ruby_Tamp, _w.Infosovangtrongtran(), _w.Infosorubytrongtran()));
        // Paying out clears both pairs of counters, so a second call finds zeros and credits
        // nothing.
        _w.Ketthuctran();
        Assert.Equal(credited, _w.Vang());
    }

    [Fact]
    public void Every_balance_follows_the_chosen_server()
    {
        _w.ThemVang(5);
        _w.TangSoLuongVongQuay(2);
        // The wallet looks up the chosen server at each access, so the same object switches
        // accounts as soon as this key changes.
        PlayerPrefs.SetInt("Sever", 2);
        Assert.Equal((0, 0), (_w.Vang(), _w.SoLuongVongQuay()));
        _w.ThemVang(7);
        Assert.Equal((5, 7), (PlayerPrefs.GetInt("Vang1"), PlayerPrefs.GetInt("Vang2")));
        Assert.Equal(2, PlayerPrefs.GetInt("SoLuongVongQuay1"));
    }

    [Fact]
    public void A_fresh_record_reads_its_defaults_and_the_pass_experience_has_its_own_key()
    {
        var r = new PlayerokCS();
        Assert.Equal((0, 0f, 0), (r.GetDBVang(), r.GetLevel_Player(), r.GetLevel_Map()));
        Assert.Equal(("0", "0", "0-0-0-0-0"), (r.GetNhanmoingay(), r.GetVideo_free(), r.GetNhiemvu_hangngay()));
        Assert.Equal(string.Join('-', Enumerable.Repeat("0", 28)), r.Get_Text_Thang_Vip());
        r.SetDBExpVeThang(33);
        Assert.Equal(33, PlayerPrefs.GetInt("ExpVeThang1"));
        Assert.False(PlayerPrefs.HasKey("DBExpVeThang1"));
    }

    [Fact]
    public void The_account_label_shows_the_public_id_and_xxxx_before_the_first_sign_in()
    {
        Assert.Equal("xxxx", GetIdToken.Get_IdToken());
        PlayerPrefs.SetString("idtoken1", "secret-token");
        // A stored token does not change the label, which takes its text from the public player
        // id.
        Assert.Equal("xxxx", GetIdToken.Get_IdToken());
        PlayerIdentity.SetPlayerId("AbCdEf0123456789");
        Assert.Equal("AbCdEf0123456789", GetIdToken.Get_IdToken());
    }
}
