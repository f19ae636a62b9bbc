/*
 * Checks how a sign-in copies the server's legendary record into the device's store, field 30 into
 * the stage values and field 31 into the counters. Both tests sign in once to create the player,
 * seed differing values, then sign in again and compare. The second one alters the reply on its
 * way through a ReplyCutter.
 */
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Game.Tests.Profile;

namespace Vexgrove.Game.Tests.QuestLines;

/// <summary>The sign-in's legendary fields (30: the stage values, 31: the counters) from the real server.</summary>
public sealed class LegendSignInTests : IAsyncLifetime
{
    // Every start downloads the player state (no restore from the device), so each sign-in reads fields 30 and 31.
    private readonly StartupServer _s = new(new Dictionary<string, string> { ["profile.allow_restore"] = "0" });
    /// <summary>
    /// Made only by the test that alters a reply, hence the null check on disposal.
    /// </summary>
    private ReplyCutter? _cutter;

    public Task InitializeAsync() => _s.InitializeAsync();

    public async Task DisposeAsync()
    {
        _cutter?.Dispose();
        await _s.DisposeAsync();
    }

    /// <summary>
    /// The server pads the 19 values to 22, so the 9 seeded in the last line becomes 0. For the
    /// solo boss the device's 4 beats the server's 2 and stays.
    /// </summary>
    [Fact]
    public async Task An_older_19_value_record_signs_in_with_the_last_three_lines_at_0_and_the_solo_boss_only_raised()
    {
        _s.StartOn(1);
        await _s.Sql("UPDATE profile_players SET level = 1, legend_list = @l, legend_counters = '5-2-3-4-6-1-0-9' WHERE device = @d",
            ("l", string.Join('-', Enumerable.Range(1, 19))), ("d", _s.Device));
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_ThuTuSoloBoss(4);
        NhiemVuTruyenThuyetCS.Set_TruyenThuyet_TongSoSaoDangTrangBi(9);

        _s.StartOn(1);

        Assert.Equal(string.Join('-', Enumerable.Range(1, 19)) + "-0-0-0", NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        Assert.Equal("5-4-3-4-6-1-0-9", LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        Assert.Equal(1f, LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_CapNhanVat());
    }

    [Fact]
    public void A_malformed_stage_field_stops_the_sign_in_there_and_leaves_the_counters_alone()
    {
        _s.StartOn(1);
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_SoTinNhanSever(7);
        _cutter = new ReplyCutter(_s.Server.BaseUrl);
        // Must be set before the launch, so that the start-up's requests pass through the cutter.
        ServerUrl.Base = _cutter.Url;
        _cutter.Once("getdata.php", 1, ReplyFate.Changed(body =>
        {
            var f = body.Split('|');
            f[30] = "3-3-x";
            f[31] = "9-9-9-9-9-9-9-9";
            return string.Join('|', f);
        }));
        var (host, loading, choice) = _s.Launch();
        StartupServer.Enter(choice, 1);
        host.StepUntil(() => loading.State == StartupState.Stalled, 1200, "the stalled start-up");
        Assert.Contains("field 30", loading.StallReason);
        // The two good values before "x" are stored and stay; there is no rollback.
        Assert.Equal("3-3-" + string.Join('-', Enumerable.Repeat("0", 20)), NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        Assert.Equal(7, LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_SoTinNhanSever());
        // Field 31 would have put 9 here, so 0 shows that it was not read after field 30 failed.
        Assert.Equal(0, PlayerPrefs.GetInt("LuuTru_TruyenThuyet_SoQuaiTieuDiet1"));
    }
}
