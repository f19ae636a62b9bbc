/*
 * Drives the whole start-up chain, from the loading scene and the server choice to the menu,
 * against a running server, and checks what it leaves in PlayerPrefs, in the request report and on
 * the loading component. StartOn goes through to the menu, while Launch followed by Enter lets a
 * test step the host to a stall or a wait instead. Launch clears the report, so request counts
 * belong to the latest launch, but the store carries over from one launch to the next within a
 * test. That carried-over store is what a restoring start reads. Account keys end in the server
 * number, so Vang1 belongs to server 1.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Online;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Scenes;
using Vexgrove.Server.Profile;

namespace Vexgrove.Game.Tests.Profile;

public sealed class StartupChainTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees the accounts or
    /// stored keys of another.
    /// </summary>
    private readonly StartupServer _s = new();

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    /// <summary>
    /// A full download sends each of these once and a restoring start sends none, so the same list
    /// proves which of the two paths ran.
    /// </summary>
    private static readonly string[] DownloadSteps = ["getdata.php", "infoinventory.php", "getcuonghoa.php"];

    [Fact]
    public void A_fresh_device_signs_in_downloads_and_reaches_the_menu_with_a_new_account()
    {
        var dayBefore = new ServerDay(ProfileSettings.DefaultZone).Number(DateTimeOffset.UtcNow);
        var loading = _s.StartOn(1);

        Assert.Equal(1, PlayerPrefs.GetInt("Sever"));
        Assert.Equal(43, PlayerPrefs.GetString("idtoken1").Length);
        Assert.Equal(16, PlayerPrefs.GetString("PlayerId1").Length);
        Assert.Equal(1, PlayerPrefs.GetInt("ResetName1"));
        // The -1 defaults tell a stored 0 from a missing key: a balance that was never written
        // would read as -1 and fail.
        Assert.Equal((0, 0, 0, 0), (PlayerPrefs.GetInt("Vang1", -1), PlayerPrefs.GetInt("Ruby1", -1), PlayerPrefs.GetInt("DBVang1", -1), PlayerPrefs.GetInt("DBKimCuong1", -1)));
        Assert.Equal(0f, PlayerPrefs.GetFloat("Level_Player1", -1f));      // no experience yet: level 0, as a run shows it
        Assert.Equal(0, PlayerPrefs.GetInt("Hero_own1", -1));
        Assert.Equal(-1f, PlayerPrefs.GetFloat("Id_PetSelect1"));
        // The new-account settings of the player-state step.
        Assert.True(_s.NewAccount);
        Assert.Equal((-1, 1, 0, 60, 1), (PlayerPrefs.GetInt("Default_Map1"), PlayerPrefs.GetInt("Thongbaochaomung1"),
            PlayerPrefs.GetInt("AutoSelect1", -1), PlayerPrefs.GetInt("FPS1"), PlayerPrefs.GetInt("BatHienSatThuong1")));
        // An account without a name is called after its device, and its first name change is free.
        Assert.Equal(_s.Device[..6], PlayerPrefs.GetString("Username1"));
        Assert.True(PlayerPrefs.GetBool("MienPhiDoiTen1"));
        // The first login of the day is counted and the check-in record goes back to the server. The server's
        // day of the sign-in lies between the days read before and after it (they differ only across midnight).
        var today = PlayerPrefs.GetInt("Ngayresetquaonline1");
        Assert.InRange(today, dayBefore, new ServerDay(ProfileSettings.DefaultZone).Number(DateTimeOffset.UtcNow));
        Assert.Equal(1, PlayerPrefs.GetInt("Songayonline1"));
        // The last two of the nine fields repeat the values just checked, the login count 1 and
        // the day on which it was counted.
        Assert.Equal($"0-0-0-0-0-0-0-1-{today}", PlayerPrefs.GetString("Nhanmoingay1"));
        // The base stat block of hero 0 at player level 0 is in place (its 1,200 health not grown), health and mana full.
        var b = loading.thongtinPlayer;
        Assert.Equal(1200f, b.HP_Player);
        Assert.Equal((b.HP_Player, b.MP_Player), (b.Curren_HP_Player, b.Curren_MP_Player));
        Assert.Equal(4f, loading.giatri);

        foreach (var endpoint in new[] { "Gettype.php", "readram.php", "capnhatquadiemdanh.php" }.Concat(DownloadSteps))
            Assert.Single(_s.Requests(endpoint));
        // The report lines are matched as raw JSON text. Assert.All would pass on an empty list,
        // but the Single checks above have already shown that requests were made.
        Assert.All(_s.Report.Where(l => l.Contains("\"ev\":\"request\"")), l => Assert.Contains("\"outcome\":\"ok\"", l));
        Assert.Contains("{\"ev\":\"scene\",\"name\":\"MenuGame\",\"index\":1}", _s.Report);
        Assert.DoesNotContain(_s.Report, l => l.Contains(PlayerPrefs.GetString("idtoken1"), StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_start_on_the_same_server_restores_from_the_store_and_counts_no_second_login()
    {
        _s.StartOn(1);
        var before = StartupServer.KeysOf(1);

        var loading = _s.StartOn(1);
        Assert.True(loading.Restoring);
        // The first start already counted today's login, so the check-in is not sent again either.
        // The tuning request still goes out, because its reply decides between restoring and
        // downloading.
        foreach (var endpoint in DownloadSteps.Append("capnhatquadiemdanh.php")) Assert.Empty(_s.Requests(endpoint));
        Assert.Single(_s.Requests("Gettype.php"));
        Assert.Equal(1, PlayerPrefs.GetInt("Songayonline1"));
        Assert.Equal(before["Vang1"], StartupServer.KeysOf(1)["Vang1"]);
        Assert.Equal(4f, loading.giatri);
    }

    [Fact]
    public void Choosing_server_2_downloads_its_own_account_and_leaves_every_key_of_server_1_untouched()
    {
        _s.StartOn(1);
        // KeysOf copies the values into a new dictionary, so the start on server 2 cannot alter
        // this snapshot. The NotEmpty check keeps the later comparison from passing on two empty
        // sets.
        var server1 = StartupServer.KeysOf(1);
        Assert.NotEmpty(server1);

        var loading = _s.StartOn(2);
        Assert.False(loading.Restoring);
        Assert.Equal(server1, StartupServer.KeysOf(1));
        Assert.Equal(2, PlayerPrefs.GetInt("Sever"));
        Assert.NotEqual(PlayerPrefs.GetString("idtoken1"), PlayerPrefs.GetString("idtoken2"));
        Assert.Equal(1, PlayerPrefs.GetInt("ResetName2"));
    }

    [Fact]
    public void With_the_server_down_the_tuning_request_makes_20_tries_then_the_error_panel_offers_a_retry_that_works()
    {
        // The base address is static, so the working one is kept here and put back before the
        // retry.
        var live = ServerUrl.Base;
        ServerUrl.Base = StartupServer.DeadUrl();
        var (host, loading, choice) = _s.Launch();
        StartupServer.Enter(choice, 1);
        host.StepUntil(() => loading.State == StartupState.Stalled, 3000, "the stall after the tuning tries");
        Assert.Equal(20, _s.Requests("Gettype.php").Count);
        // The try numbers must run from 1 to 20 in order, which a count of 20 alone would not
        // show.
        Assert.Equal(Enumerable.Range(1, 20), _s.Requests("Gettype.php").Select(l => int.Parse(System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("try").ToString())));
        Assert.True(loading.ButtonErr!.activeInHierarchy);
        Assert.Empty(_s.Requests("getdata.php"));
        Assert.True(GameObject.Find("Feed")!.transform.childCount > 0, "a notice goes with the error panel");

        ServerUrl.Base = live;
        loading.ThuLai();
        Assert.False(loading.ButtonErr.activeSelf);
        host.StepUntil(() => SceneManager.GetActiveScene().name == MenuGameScene.Name, 3000, "the menu after the retry");
        // There was no new launch to clear the report, so the 20 failed tries still count and the
        // successful retry is number 21.
        Assert.Equal(21, _s.Requests("Gettype.php").Count);
    }

    [Fact]
    public async Task An_unreadable_bag_stalls_the_download_and_the_next_start_downloads_again_instead_of_restoring()
    {
        // The account exists with a bag the client cannot read: the chain stops after the player state.
        _s.StartOn(1);
        await _s.Sql("INSERT INTO inventory_bags (server, device, slots, counts, uploads, updated_at) VALUES (1, @d, 'garbage', '', 1, 0)", ("d", _s.Device));
        // Without the forced download the next launch would restore from the store, as a second
        // start on the same server does, and would never ask for the bag.
        await _s.Sql("UPDATE profile_players SET force_download = 1 WHERE device = @d", ("d", _s.Device));

        var (host, loading, choice) = _s.Launch();
        StartupServer.Enter(choice, 1);
        host.StepUntil(() => loading.State == StartupState.Stalled, 3000, "the stall on the bag");
        Assert.False(loading.Restoring);
        Assert.Single(_s.Requests("getdata.php"));
        // The first start left this flag at 1. The broken download leaves it at 0, and a 0 makes
        // the tuning step choose the download over the restore.
        Assert.Equal(0, PlayerPrefs.GetInt("ResetName1", -1));
        Assert.True(loading.ButtonErr!.activeInHierarchy);

        // The store is half new: a later start must not restore from it, even on the same server.
        (host, loading, choice) = _s.Launch();
        StartupServer.Enter(choice, 1);
        host.StepUntil(() => loading.State == StartupState.Stalled, 3000, "the second stall on the bag");
        Assert.False(loading.Restoring);
        // Launch cleared the report in between, so this single request is the second launch's own
        // and shows that it downloaded again.
        Assert.Single(_s.Requests("getdata.php"));

        await _s.Sql("DELETE FROM inventory_bags WHERE device = @d", ("d", _s.Device));
        // The retry carries on with the same loading object, without a new launch or a second
        // choice of server.
        loading.ThuLai();
        host.StepUntil(() => SceneManager.GetActiveScene().name == MenuGameScene.Name, 3000, "the menu after the retry");
        Assert.Equal(1, PlayerPrefs.GetInt("ResetName1"));
    }

    [Fact]
    public async Task A_short_check_in_record_is_stored_as_far_as_it_is_valid_and_the_chain_offers_its_retry()
    {
        _s.StartOn(1);
        await _s.Sql("UPDATE profile_players SET checkin = '1-1-x-1' WHERE device = @d", ("d", _s.Device));
        await _s.Sql("UPDATE profile_players SET force_download = 1 WHERE device = @d", ("d", _s.Device));
        // The account's record does not contain a 7, so finding it afterwards shows that the
        // unreadable third field left its key alone, while the two fields before it were stored.
        PlayerPrefs.SetInt("Danhanba1", 7);

        var (host, loading, choice) = _s.Launch();
        StartupServer.Enter(choice, 1);
        host.StepUntil(() => loading.State == StartupState.Stalled, 3000, "the stall on the check-in record");
        Assert.Contains("field 17", loading.StallReason);
        Assert.Equal((1, 1, 7), (PlayerPrefs.GetInt("Danhanmot1"), PlayerPrefs.GetInt("Danhanhai1"), PlayerPrefs.GetInt("Danhanba1")));
        // The bag is requested after the player state, so the absence of this request shows that
        // the chain stopped at the record and did not skip over it.
        Assert.Empty(_s.Requests("infoinventory.php"));
        Assert.True(loading.ButtonErr!.activeInHierarchy);
        Assert.Equal(0, PlayerPrefs.GetInt("ResetName1", -1));
    }

    /// <summary>
    /// The device prefix is known only at run time and cannot stand in an attribute, so null marks
    /// the case in which the test works it out itself.
    /// </summary>
    [Theory]
    [InlineData("Gandalf", "Gandalf", false)]
    [InlineData("", null, true)]
    public async Task The_stored_name_is_the_server_one_or_the_device_prefix_with_a_free_change(string serverName, string? expected, bool free)
    {
        _s.StartOn(1);
        await _s.Sql("UPDATE profile_players SET name = @n WHERE device = @d", ("n", serverName), ("d", _s.Device));
        // The name arrives with the tuning reply, which is requested on both paths, so the changed
        // name gets through without a forced download.
        _s.StartOn(1);
        Assert.Equal(expected ?? _s.Device[..6], PlayerPrefs.GetString("Username1"));
        Assert.Equal(free, PlayerPrefs.GetBool("MienPhiDoiTen1"));
    }

    [Fact]
    public void The_menu_waits_for_the_multiplayer_probe_even_when_every_download_is_done()
    {
        // The fixture raises this static flag before every test, so it has to be lowered here,
        // before the launch, for the chain to find the probe unfinished.
        ConnectCS.ngatketnoi = false;
        var (host, loading, choice) = _s.Launch();
        StartupServer.Enter(choice, 1);
        host.StepUntil(() => loading.State == StartupState.WaitingForMultiplayer, 3000, "the wait for the probe");
        // These are 120 further steps in which the chain has the chance to move on and must not.
        // Once the flag is up, the menu has just 60 steps to appear.
        host.Step(120);
        Assert.Equal(LoadingScene.Name, SceneManager.GetActiveScene().name);
        ConnectCS.ngatketnoi = true;
        host.StepUntil(() => SceneManager.GetActiveScene().name == MenuGameScene.Name, 60, "the menu once the probe is done");
    }

    [Fact]
    public void A_probe_that_never_finishes_stalls_with_the_retry_instead_of_freezing()
    {
        ConnectCS.ngatketnoi = false;
        var (host, loading, choice) = _s.Launch();
        StartupServer.Enter(choice, 1);
        // The patience is in seconds and the limit in steps, at 60 steps a second. The extra 600
        // leave room for the requests that come before the wait.
        host.StepUntil(() => loading.State == StartupState.Stalled, (int)(LoadingGame.MultiplayerPatience * 60) + 600, "the stall on the probe");
        Assert.Contains("multiplayer", loading.StallReason);
        Assert.True(loading.ButtonErr!.activeInHierarchy);
    }
}
