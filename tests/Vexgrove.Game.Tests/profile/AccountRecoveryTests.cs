/*
 * Plays whole start-ups against a test server and checks that the device ends on the account row
 * it already owns. A test first damages one thing (the preferences, the token file or a server
 * reply), then starts the game, either in one go with StartOn or step by step with Launch and
 * Enter. Afterwards it compares PlayerPrefs with the server's database and with the request lines
 * in the report. Preference keys end in the server number, so "PlayerId1" belongs to server 1.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Server.Inventory;

namespace Vexgrove.Game.Tests.Profile;

/// <summary>
/// A device that still holds its device id gets back into its own account, whatever it lost on the
/// way: its preferences, a first reply, the token of a start that met the update panel.
/// </summary>
public sealed class AccountRecoveryTests : IAsyncLifetime
{
    private readonly StartupServer _s = new();
    /// <summary>
    /// Stays null in tests that talk to the server directly, which is why the clean-up allows for
    /// null.
    /// </summary>
    private ReplyCutter? _cutter;

    public Task InitializeAsync() => _s.InitializeAsync();

    /// <summary>
    /// The cutter goes first because it stands in front of the server and uses its address.
    /// </summary>
    public async Task DisposeAsync()
    {
        _cutter?.Dispose();
        await _s.DisposeAsync();
    }

    /// <summary>
    /// Needs the server's address, so it can only be called after InitializeAsync. It also moves
    /// ServerUrl.Base, so a test must call it before the start whose replies it wants to change.
    /// </summary>
    private ReplyCutter Cutter()
    {
        _cutter ??= new ReplyCutter(_s.Server.BaseUrl);
        ServerUrl.Base = _cutter.Url;
        return _cutter;
    }

    /// <summary>
    /// Asks the database rather than the client, which gives the tests an independent value to
    /// compare the stored id with. The query is fixed to server 1.
    /// </summary>
    private async Task<string> ServerPlayerId() =>
        (string)(await _s.Server.Host.Db.Read(s => s.Scalar("SELECT player_id FROM accounts WHERE server = 1 AND device = @d", ("d", _s.Device))))!;

    /// <summary>Gives the account a bag on the server: five of material 9999 in slot 0.</summary>
    private Task SeedBag()
    {
        // Of each entry's five fields the first is the item id and the second the quantity, as
        // AssertSeededBag reads them back: "9999|5|0|0|0" becomes (9999, 5).
        var bag = Enumerable.Repeat("0|0|0|0|0", 120).ToArray();
        bag[0] = "9999|5|0|0|0";
        return _s.Sql(
            "INSERT INTO inventory_bags (server, device, slots, counts, uploads, updated_at) VALUES (1, @d, @b, '', 1, 0)",
            ("d", _s.Device), ("b", StoredBag.Join(bag, Enumerable.Repeat("0|0|0|0|0", 8).ToArray())));
    }

    /// <summary>
    /// The bag was written only into the server's table, so finding it in the client shows that the
    /// download came from this very account. A slot without an item counts as id 0 and fails the
    /// comparison.
    /// </summary>
    private static void AssertSeededBag()
    {
        var slot = EngineObject.FindObjectOfType<UIData>()!.inventoryData.GetItemAt(0);
        Assert.Equal((9999, 5), (slot.item?.ID ?? 0, slot.quantity));
    }

    /// <summary>
    /// A start can recover after a refused request and still look right at the end, so the report
    /// is searched for request lines with status 403 or 400.
    /// </summary>
    private void AssertNoRefusal() =>
        Assert.DoesNotContain(_s.Report, l => l.Contains("\"ev\":\"request\"") && (l.Contains("\"status\":403") || l.Contains("\"status\":400")));

    [Fact]
    public async Task Deleted_preferences_get_the_token_back_from_the_device_file_and_the_same_account()
    {
        _s.StartOn(1);
        var playerId = PlayerPrefs.GetString("PlayerId1");
        await SeedBag();

        // Empties the preferences but leaves the token file alone; that file is what the second
        // start has to recover from.
        PlayerPrefs.UseMemory();
        _s.StartOn(1);

        Assert.Equal(playerId, PlayerPrefs.GetString("PlayerId1"));
        Assert.Equal(await ServerPlayerId(), playerId);
        AssertSeededBag();
        AssertNoRefusal();
        Assert.False(_s.NewAccount, "an old account is not welcomed again");
    }

    [Fact]
    public async Task An_unreadable_preferences_file_starts_afresh_and_the_device_signs_in_as_itself()
    {
        var file = DataFolder.File(PlayerPrefs.FileName);
        PlayerPrefs.OpenFile(file);
        _s.StartOn(1);
        var playerId = PlayerPrefs.GetString("PlayerId1");
        await SeedBag();

        // Moves the preferences off the file before it is deleted from and overwritten below.
        PlayerPrefs.UseMemory();
        // These are SQLite's side files. Left in place, they could still hold rows written by the
        // first start.
        foreach (var extra in new[] { "-wal", "-shm" }) File.Delete(file + extra);
        // 4096 bytes of 'x' carry no SQLite header, so the file can't be read as a database.
        File.WriteAllBytes(file, System.Text.Encoding.ASCII.GetBytes(new string('x', 4096)));
        PlayerPrefs.OpenFile(file);
        // Opening the damaged file gives an empty store instead of an exception, so the sign-in
        // below can't be using a token from the preferences.
        Assert.Equal("", PlayerPrefs.GetString("idtoken1"));

        _s.StartOn(1);
        Assert.Equal(playerId, PlayerPrefs.GetString("PlayerId1"));
        AssertSeededBag();
        AssertNoRefusal();
    }

    [Fact]
    public async Task A_first_tuning_reply_cut_short_is_followed_by_a_try_that_gets_a_fresh_token()
    {
        Cutter().Once("Gettype.php", 1, ReplyFate.Lost);

        _s.StartOn(1);

        var tries = _s.Requests("Gettype.php");
        // The log keeps the order of the tries: the first failed for want of a reply, the second
        // succeeded.
        Assert.Equal(2, tries.Count);
        Assert.Contains("\"outcome\":\"fail\"", tries[0]);
        Assert.Contains("\"outcome\":\"ok\"", tries[1]);
        Assert.Equal(await ServerPlayerId(), PlayerPrefs.GetString("PlayerId1"));
        // Counts the whole table without a device filter, so a second account made by the repeated
        // request would show up as 2.
        Assert.Equal(1L, Convert.ToInt64(await _s.Server.Host.Db.Read(s => s.Scalar("SELECT count(*) FROM accounts"))));
        AssertNoRefusal();
        Assert.True(_s.NewAccount);
    }

    [Fact]
    public async Task A_first_start_that_met_the_update_panel_signs_in_with_the_kept_token_next_time()
    {
        // Replaces only field 6 of the '|'-separated reply and joins the rest unchanged. With
        // 99999 there the client stops at UpdateRequired.
        Cutter().Once("Gettype.php", 1, ReplyFate.Changed(body =>
        {
            var f = body.Split('|');
            f[6] = "99999";
            return string.Join('|', f);
        }));
        var (host, loading, choice) = _s.Launch();
        StartupServer.Enter(choice, 1);
        // Waits for the device report as well as the state, because the report's status is checked
        // below.
        host.StepUntil(() => loading.State == StartupState.UpdateRequired && _s.Requests("readram.php").Count == 1, 600, "the update panel and the device report");
        // The halted start left no token in the preferences, so the next start has to get it from
        // elsewhere.
        Assert.Equal("", PlayerPrefs.GetString("idtoken1"));
        Assert.Contains("\"status\":200", _s.Requests("readram.php")[0]);
        var playerId = await ServerPlayerId();

        // The next start (a newer client, here the same one with the server no longer asking).
        _s.StartOn(1);
        Assert.Equal(playerId, PlayerPrefs.GetString("PlayerId1"));
        AssertNoRefusal();
    }

    [Fact]
    public async Task A_lost_first_download_reply_still_gives_the_new_account_its_set_up()
    {
        Cutter().Once("getdata.php", 1, ReplyFate.Lost);

        _s.StartOn(1);

        Assert.Equal(2, _s.Requests("getdata.php").Count);
        Assert.True(_s.NewAccount, "the repeated download still reports a new account");
        // AutoSelect1 is expected to be 0, so it is read with a default of -1; otherwise a missing
        // key would pass as a stored 0. The two volumes below do the same with -1f.
        Assert.Equal((-1, 1, 0, 60, 1), (PlayerPrefs.GetInt("Default_Map1"), PlayerPrefs.GetInt("Thongbaochaomung1"),
            PlayerPrefs.GetInt("AutoSelect1", -1), PlayerPrefs.GetInt("FPS1"), PlayerPrefs.GetInt("BatHienSatThuong1")));
        Assert.Equal((0f, 0f), (PlayerPrefs.GetFloat("SizeVolume1", -1f), PlayerPrefs.GetFloat("SizeVolumeSkill1", -1f)));
        Assert.Equal(await ServerPlayerId(), PlayerPrefs.GetString("PlayerId1"));
        // The rest of the chain showed the server that the reply arrived: the next download is an old account's.
        Assert.Equal(1L, Convert.ToInt64(await _s.Server.Host.Db.Read(s => s.Scalar("SELECT welcomed FROM profile_players WHERE device = @d", ("d", _s.Device)))));
    }

    [Fact]
    public async Task A_refused_account_is_not_retried_says_so_and_the_player_can_choose_another_server()
    {
        _s.StartOn(1);
        // The device lost both its preferences and its token file: server 1 keeps the account from it.
        PlayerPrefs.UseMemory();
        // Without this the token file would bring the account back, as it does when only the
        // preferences are deleted.
        AccountTokens.Forget(1);

        var (host, loading, choice) = _s.Launch();
        StartupServer.Enter(choice, 1);
        host.StepUntil(() => loading.State == StartupState.Stalled, 600, "the refusal");
        // Gives an unwanted retry five more steps to appear before the requests are counted.
        host.Step(5);
        Assert.True(loading.Refused);
        Assert.Single(_s.Requests("Gettype.php"));
        Assert.Contains("\"status\":403", _s.Requests("Gettype.php")[0]);
        Assert.True(loading.ButtonErr!.activeInHierarchy);
        Assert.Equal(LoadingGame.MessageRefused, loading.MessageErr!.StringReference!.TableEntryReference);

        // The report button works without an account.
        loading.xacdinhloidangnhap();
        // Also waits for the form queue to empty, so that the post has ended before its status is
        // read.
        host.StepUntil(() => _s.Requests("loidangnhap.php").Count == 1 && FormPost.PendingCount == 0, 600, "the login-error report");
        Assert.Contains("\"status\":200", _s.Requests("loidangnhap.php")[0]);
        Assert.Equal(LoadingScene.Name, SceneManager.GetActiveScene().name);

        // The server list is one press away, and another server takes the player in.
        GameObject.Find("DoiMayChu")!.GetComponent<Vexgrove.Engine.UI.Button>()!.onClick.Invoke();
        host.StepUntil(() => choice.ListShown, 600, "the server list");
        Assert.Equal(StartupState.Choosing, loading.State);
        Assert.False(loading.ButtonErr.activeSelf);
        // The refusal concerned the account on server 1 only; the device has not signed in to
        // server 2 before.
        StartupServer.Enter(choice, 2);
        host.StepUntil(() => SceneManager.GetActiveScene().name == MenuGameScene.Name, 3000, $"MenuGame on server 2 ({loading.State}: {loading.StallReason})");
        Assert.Equal(2, PlayerPrefs.GetInt("Sever"));
    }

    [Fact]
    public void With_the_server_down_the_card_says_it_cannot_be_reached_and_its_retry_brings_the_choice()
    {
        // Kept so that the same test can bring the server back after the dead address.
        var live = ServerUrl.Base;
        ServerUrl.Base = GameServerFixture.DeadUrl();
        var (host, _, choice) = _s.Launch();
        host.StepUntil(() => choice.Unreachable, 600, "the unreachable notice");
        // The notice comes only after ten failed requests, and until then no enter button may
        // show.
        Assert.Equal(10, _s.Requests("kiemtraseverchoiganday.php").Count);
        Assert.False(choice.ButtonVaoGame!.activeSelf);

        // The address must be live again before the press, since the press starts the new
        // requests.
        ServerUrl.Base = live;
        GameObject.Find("ThuLaiKetNoi")!.GetComponent<Vexgrove.Engine.UI.Button>()!.onClick.Invoke();
        host.StepUntil(() => choice.ButtonVaoGame.activeSelf, 600, "the server choice after the retry");
        Assert.False(choice.Unreachable);
        StartupServer.Enter(choice, 1);
        host.StepUntil(() => SceneManager.GetActiveScene().name == MenuGameScene.Name, 3000, "the menu");
    }
}
