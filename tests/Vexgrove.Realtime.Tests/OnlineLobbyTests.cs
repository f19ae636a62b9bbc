/*
 * Runs the game's lobby code in a headless host against the service of the collection fixture.
 * Game objects advance only while the host is stepped, so tests trigger an action, call Until for
 * its visible result and then check the client's state. PlayerPrefs, RealtimeSettings and
 * RealtimeClient are static and shared: the constructor sets them up and Dispose disconnects.
 * Where a second player is needed, a wire client from the fixture plays it and is read with
 * blocking calls.
 */
using System.Runtime.CompilerServices;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Online;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Tests;

/// <summary>The lobby entry and the room protocol of the game, headless against the real service.</summary>
[Collection(ServiceCollection.Name)]
public sealed class OnlineLobbyTests : IDisposable
{
    private readonly ServiceFixture _service;
    private readonly HeadlessHost _host = new(seed: 3, rethrowErrors: false);

    /// <summary>
    /// The order matters: preferences move to memory before the token is written, and the server
    /// and the account reader are set before a test connects.
    /// </summary>
    public OnlineLobbyTests(ServiceFixture service)
    {
        _service = service;
        PlayerPrefs.UseMemory();
        RealtimeSettings.UseServer(service.Server.BaseUrl);
        // The game's own way: the account stored by the start-up, read by the reader the game installs as its assembly loads.
        RuntimeHelpers.RunModuleConstructor(typeof(ConnectCS).Module.ModuleHandle);
        RealtimeSettings.UseStoredAccount();
        // A constructor cannot await, so it blocks until the account exists.
        _account = service.DeviceAccount().Result;
        PlayerPrefs.SetString("idtoken1", _account.Token);
    }

    /// <summary>
    /// The account whose token the constructor stores under "idtoken1"; tests compare its player id
    /// with the one the client reports.
    /// </summary>
    private readonly TestAccount _account;

    /// <summary>
    /// The client is static, so a connection left open would carry over into the next test.
    /// </summary>
    public void Dispose() => RealtimeClient.Disconnect();

    /// <summary>
    /// Keeps the host stepping while it waits, since the awaited change comes from game code; the
    /// text names the condition that was awaited.
    /// </summary>
    private void Until(Func<bool> condition, string what) => WireClient.StepUntil(_host, condition, what);

    [Fact]
    public void ConnectCS_raises_its_flag_once_the_service_was_reached_and_left()
    {
        // The flag is static and may still be set by an earlier test.
        ConnectCS.ngatketnoi = false;
        new GameObject("probe").AddComponent<ConnectCS>();
        // One step starts the probe, but the service cannot have been reached and left yet, so the
        // flag must still be down.
        _host.Step();
        Assert.False(ConnectCS.ngatketnoi);
        Until(() => ConnectCS.ngatketnoi, "the probe's flag");
        _host.Step();
        Assert.False(RealtimeClient.IsConnected, "the probe leaves the service again");
    }

    /// <summary>
    /// Collects the causes in the order they come, so a test can count repeated refusals.
    /// </summary>
    private sealed class Causes : RealtimeBehaviour
    {
        public readonly List<DisconnectCause> Seen = new();
        public override void OnDisconnected(DisconnectCause cause) => Seen.Add(cause);
    }

    [Fact]
    public void On_a_first_start_the_probe_is_refused_until_the_start_up_has_stored_the_token()
    {
        // Takes away the token the constructor stored, which leaves the client with no valid
        // proof.
        PlayerPrefs.DeleteKey("idtoken1");
        ConnectCS.ngatketnoi = false;
        var causes = new GameObject("causes").AddComponent<Causes>();
        new GameObject("probe").AddComponent<ConnectCS>();
        // Two refusals show that the probe tries again by itself after the first.
        Until(() => causes.Seen.Count >= 2, "two refused probes");
        Assert.All(causes.Seen, c => Assert.Equal(DisconnectCause.InvalidAuthentication, c));
        Assert.False(ConnectCS.ngatketnoi);

        // No new probe is added: the one already running must pick up the token on a later try.
        PlayerPrefs.SetString("idtoken1", _account.Token);
        Until(() => ConnectCS.ngatketnoi, "the probe's flag once the token is stored");
        Assert.Equal(_account.PlayerId, RealtimeClient.UserId);
    }

    /// <summary>
    /// An empty guild leaves the bare name; otherwise guild and name are joined with " | ".
    /// </summary>
    [Theory]
    [InlineData("", "Tuan", "Tuan")]
    [InlineData("Rong Lua", "Tuan", "Rong Lua | Tuan")]
    public void The_display_name_puts_the_guild_first(string guild, string name, string expected)
    {
        PlayerPrefs.SetString("NameBang1", guild);
        PlayerPrefs.SetString("Username1", name);
        Assert.Equal(expected, DisplayName.Current());
    }

    /// <summary>
    /// Relies on the in-memory preferences holding no name; the expected text is the first six
    /// characters of the device id.
    /// </summary>
    [Fact]
    public void Without_a_stored_name_the_display_name_is_the_start_of_the_device_id() =>
        Assert.Equal(Vexgrove.Engine.Device.SystemInfo.deviceUniqueIdentifier[..6], DisplayName.Current());

    [Fact]
    public void Panels_switch_by_exact_name_and_an_unknown_name_closes_them_all()
    {
        var manager = new GameObject("menus").AddComponent<MenuManager>();
        Menu Panel(string n) { var m = new GameObject(n).AddComponent<Menu>(); m.menuName = n; return m; }
        // Two panels share the name "room" on purpose, to pin down which of them ends up open.
        var (title, loading, room, twin) = (Panel("title"), Panel("loading"), Panel("room"), Panel("room"));
        manager.menus = [title, loading, room, twin];
        manager.OpenMenu("loading");
        Assert.Equal([false, true, false, false], manager.menus.Select(m => m.open));
        manager.OpenMenu("room");
        // The later of the two wins, and the earlier one is closed with its object switched off.
        Assert.Equal([false, false, false, true], manager.menus.Select(m => m.open));
        Assert.False(room.gameObject.activeSelf);
        // Names are compared with case, so "Title" matches nothing, yet the open panel is still
        // closed.
        manager.OpenMenu("Title");
        Assert.All(manager.menus, m => Assert.False(m.open));
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 15 is still refused and 16 is the first level
    /// let in.
    /// </summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void The_defence_lobby_opens_past_map_15(int level, bool enters)
    {
        PlayerPrefs.SetInt("Level_Map1", level);
        var manager = new GameObject("defence").AddComponent<ThuThanhMenuManager>();
        manager.MenuBattle = new GameObject("battle");
        // Switched off first, so that only EnableBattle can make the check below true.
        manager.MenuBattle.SetActive(false);
        manager.EnableBattle();
        Assert.Equal(enters, manager.MenuBattle.activeSelf);
        // Connecting may still be under way right after the call, so work in flight counts as
        // entering; for a refused level neither may be seen.
        Assert.Equal(enters, RealtimeClient.IsConnected || MainThread.InFlight > 0);
    }

    [Fact]
    public void Entering_a_lobby_joins_the_default_lobby_under_the_display_name_with_scene_sync_on()
    {
        PlayerPrefs.SetString("NameBang1", "Rong");
        PlayerPrefs.SetString("Username1", "Tuan");
        var menus = new GameObject("menus").AddComponent<MenuManager>();
        var title = new GameObject("title").AddComponent<Menu>();
        title.menuName = "title";
        menus.menus = [title];
        new GameObject("launcher").AddComponent<Launcherx>();
        menus.EnableBattle();
        // The title panel opens only once the lobby is joined, so the client's state is read after
        // that.
        Until(() => title.open, "the title panel");
        Assert.True(RealtimeClient.InLobby);
        Assert.True(RealtimeClient.AutomaticallySyncScene);
        Assert.Equal("Rong | Tuan", RealtimeClient.NickName);
    }

    [Theory]
    [InlineData(LobbyKind.Arena)]
    [InlineData(LobbyKind.Defence)]
    [InlineData(LobbyKind.Park)]
    public void A_drawn_lobby_shell_enters_shows_title_and_quits(LobbyKind kind)
    {
        // Level 40 lies above the defence lobby's limit of 15, so the same steps work for the
        // three kinds.
        PlayerPrefs.SetInt("Level_Map1", 40);
        var canvas = Vexgrove.Engine.UI.UiFactory.Canvas("Canvas");
        var screen = LobbyScreens.Build(canvas.transform, kind);
        Assert.False(screen.MenuBattle.activeSelf);
        screen.Menus.EnableBattle();
        Assert.True(screen.MenuBattle.activeSelf);
        // The loading panel shows at once, before the host is stepped, and gives way to the title
        // when the lobby is joined.
        Assert.True(screen.Menus.menus.Single(m => m.menuName == "loading").open);
        Until(() => screen.Menus.menus.Single(m => m.menuName == "title").open, "the title panel");
        Assert.True(RealtimeClient.InLobby);
        Assert.Equal(1, screen.Menus.menus.Count(m => m.open));
        screen.Menus.QuitMenu();
        Assert.False(screen.MenuBattle.activeSelf);
        // No step lies between, so QuitMenu has to close the screen and leave the service within
        // the call.
        Assert.False(RealtimeClient.IsConnected);
    }

    [Theory]
    [InlineData(LobbyKind.Arena, "back")]
    [InlineData(LobbyKind.Park, "esc")]
    public void A_lobby_is_a_screen_above_the_menu_says_its_list_is_empty_and_goes_back(LobbyKind kind, string how)
    {
        var canvas = Vexgrove.Engine.UI.UiFactory.Canvas("Canvas");
        var screen = LobbyScreens.Build(canvas.transform, kind);
        // The menu's entry buttons are made after the lobby shells, as the menu scene does.
        bool menuPressed = false;
        var entry = Vexgrove.Engine.UI.UiFactory.Button("Entry", canvas.transform, "Arena", onClick: () => menuPressed = true);
        // Placed in the middle of the canvas, where the open lobby has to cover it.
        entry.rectTransform.Place(new(0.5f, 0.5f), new(0.5f, 0.5f), System.Numerics.Vector2.Zero, new(200, 84));
        var esc = Vexgrove.Game.Common.EscapeKey.Install(null);
        _host.Step(2);
        screen.Menus.EnableBattle();
        Until(() => screen.Menus.menus.Single(m => m.menuName == "title").open, "the title panel");
        _host.Step(2);

        // A covered button counts as not on screen, which is how this tells that the lobby lies
        // above the menu.
        Assert.False(Vexgrove.Game.Common.DevPress.FindOnScreen("Entry").HasValue, "the menu's button shows through the lobby");
        Assert.True(screen.MenuBattle.transform.Find("title")!.Find("NoRooms")!.gameObject.activeInHierarchy, "no line says the list is empty");
        // A bare object under the list's content is enough to count as a row, so no real room is
        // needed.
        var row = new GameObject("Row", screen.RoomListContent);
        _host.Step();
        Assert.False(screen.MenuBattle.transform.Find("title")!.Find("NoRooms")!.gameObject.activeSelf, "the empty line stays over a listed room");
        EngineObject.Destroy(row);

        // The back button is pressed through the pointer and needs steps to take effect, while Esc
        // is called directly; both must lead to the same state.
        if (how == "back")
        {
            var presser = Vexgrove.Game.Common.DevPress.Start(["Back"]);
            Until(() => presser.Remaining.Count == 0, "the back press");
            _host.Step(3);
        }
        else
        {
            esc.Press();
        }
        _host.Step();
        Assert.False(screen.MenuBattle.activeSelf, "the lobby is still open");
        Assert.False(RealtimeClient.IsConnected);
        // Going back only closes the screen: no scene was loaded, so the active scene's name is
        // still empty.
        Assert.Equal("", SceneManager.GetActiveScene().name);
        // The press on the lobby must not have reached the menu button lying beneath it.
        Assert.False(menuPressed);
        Assert.True(Vexgrove.Game.Common.DevPress.FindOnScreen("Entry").HasValue, "the menu is back");
    }

    [Fact]
    public void A_refused_lobby_entry_says_why_with_the_lobby_closed()
    {
        // Level 3 is below the limit, so EnableBattle refuses the entry.
        PlayerPrefs.SetInt("Level_Map1", 3);
        var canvas = Vexgrove.Engine.UI.UiFactory.Canvas("Canvas");
        var screen = LobbyScreens.Build(canvas.transform, LobbyKind.Defence);
        _host.Step();
        screen.Menus.EnableBattle();
        _host.Step(2);
        Assert.False(screen.MenuBattle.activeSelf);
        // Single also checks that the refusal puts up exactly one notice.
        var toast = screen.Feed.GetComponentsInChildren<Vexgrove.Engine.UI.Text>().Single();
        // Looks at the whole parent chain, because a notice placed inside the closed lobby would
        // be active itself and still not be seen.
        Assert.True(toast.gameObject.activeInHierarchy, "the notice is drawn under the closed lobby");
        Assert.Equal(new Vexgrove.Game.Menu.Textbosung().vuotquamansinhton.GetLocalizedString(), toast.text);
    }

    [Fact]
    public void Random_room_names_use_only_the_first_40_characters()
    {
        // A fixed seed makes the 300 names, 2400 characters in all, the same on each run.
        GameRandom.InitState(11);
        var names = Enumerable.Range(0, 300).Select(_ => RoomNames.RandomStringGenerator()).ToList();
        Assert.All(names, n => Assert.Equal(8, n.Length));
        // The letters a to z and A to N make 26 + 14 = 40 characters, so digits and O to Z must
        // not turn up.
        Assert.DoesNotContain(names.SelectMany(n => n), c => char.IsDigit(c) || c is >= 'O' and <= 'Z');
    }

    [Fact]
    public void Search_filters_widen_with_the_try_and_use_invariant_numbers()
    {
        PlayerPrefs.SetInt("DiemRank1", 1200);
        PlayerPrefs.SetFloat("chenhlechphantramhang1", 10f);
        PlayerPrefs.SetFloat("LucChien1", 2500.5f);
        // 10 percent of 1200 is 120, and the third try adds 3: 1200 - 123 = 1077 and 1200 + 123 =
        // 1323.
        Assert.Equal("C0 BETWEEN 1077 AND 1323 AND C1 = 'RankOK'", RoomFilters.Ranked(3));
        // The range is centred on 1000 and reaches 10,000,001 to each side, so in practice the
        // score hardly limits the search.
        Assert.Equal("C0 BETWEEN -9999001 AND 10001001 AND C1 = 'GapBotKyNangZ'", RoomFilters.Skill(1));
        // Here the try alone sets the width: 2500.5 minus and plus 2. The decimal point must stay
        // a point whatever the culture, or the filter would not parse.
        Assert.Equal("C0 BETWEEN 2498.5 AND 2502.5 AND C1 = 'RankOK'", RoomFilters.Power(2));
        Assert.Equal("C0 BETWEEN 0 AND 100 AND C1 = 'CongVienZ'", RoomFilters.Park());
    }

    [Fact]
    public void Recipes_carry_their_properties_and_a_password_stays_with_the_service()
    {
        var solo = RoomRecipes.SoloAgainstBots();
        Assert.Equal((1, 6, "RankOK"), (solo.Options.MaxPlayers, solo.Options.CustomRoomProperties["Map"], solo.Lobby.Name));
        Assert.Equal(9, solo.Options.CustomRoomPropertiesForLobby.Length);

        var locked = RoomRecipes.ArenaManual("Phong", "matkhau", lienSever: false, isAdministrator: true, priorityList: "pid-7,pid-9");
        Assert.Equal("matkhau", locked.Options.Password);
        // The password travels in its own option and must not also sit among the properties, which
        // other clients can read.
        Assert.DoesNotContain(locked.Options.CustomRoomProperties.Values, v => v as string == "matkhau");
        Assert.Equal(["PassPass", "UuTien", "Type", "SeverNow", "LienSever", "ToDoi"], locked.Options.CustomRoomPropertiesForLobby);
        // The comma-separated priority list becomes the ids that may enter without the password.
        Assert.Equal(["pid-7", "pid-9"], locked.Options.PasswordExemptUserIds);

        var emptyPriority = RoomRecipes.ArenaManual("Phong", "mk", false, isAdministrator: true, priorityList: "");
        Assert.Equal("", emptyPriority.Options.CustomRoomProperties["UuTien"]);
        // An empty password becomes null, which leaves the room without one.
        Assert.Null(RoomRecipes.ArenaManual("Phong", "", true, true, "x").Options.Password);
    }

    [Fact]
    public void After_the_search_end_rewrite_no_ranked_search_finds_the_room()
    {
        PlayerPrefs.SetInt("DiemRank1", 1000);
        RealtimeClient.AutomaticallySyncScene = true;
        RealtimeClient.ConnectUsingSettings();
        Until(() => RealtimeClient.IsConnectedAndReady, "connected");
        Assert.Equal(_account.PlayerId, RealtimeClient.UserId);
        // Only the lobby is replaced, by one with a fresh name, so rooms of other tests cannot
        // answer the searches below.
        var recipe = RoomRecipes.RankedSearch() with { Lobby = TypedLobby.Sql(ServiceFixture.RoomName("RankOK")) };
        recipe.Create();
        Until(() => RealtimeClient.InRoom, "own search room");

        using var opponent = _service.Player().Result;
        opponent.Send(new JoinRandomRoom { Lobby = recipe.Lobby.Name, LobbyType = LobbyType.SqlLobby, Filter = RoomFilters.Ranked(1) });
        Assert.Equal(recipe.Name, opponent.Next<JoinedRoom>().Result.RoomName);
        Until(() => RealtimeClient.PlayerList.Length == 2, "the opponent came");

        // Registered before SearchEnd, because that call makes the master load this scene.
        SceneManager.Register("Battle", 3, () => new GameObject("arena"));
        Assert.True(MasterRewrites.SearchEnd(skillSearch: false, opponentCame: true));
        // Skips change messages that carry no property values.
        var change = opponent.Next<RoomPropertiesChanged>(c => c.Properties is not null).Result;
        // The ranked filter asks for C1 = 'RankOK', so the new value alone takes the room out of
        // those searches.
        Assert.Equal(("GapBotSucManh", "falseOK"), (change.Properties!["C1"], change.Properties["NeedBot"]));
        Assert.Equal("Battle", opponent.Next<SceneLoaded>().Result.Scene);
        Until(() => SceneManager.GetActiveScene().name == "Battle", "the master loaded the match");

        using var late = _service.Player().Result;
        // The fifth try searches a wider range than the first, which did find this room, so a
        // score out of range cannot explain the missing match.
        late.Send(new JoinRandomRoom { Lobby = recipe.Lobby.Name, LobbyType = LobbyType.SqlLobby, Filter = RoomFilters.Ranked(5) });
        Assert.Equal(ServiceError.NoMatchFound, late.Next<OperationFailed>().Result.Code);
    }

    [Fact]
    public void A_started_defence_room_lists_its_close_state_and_no_password_keys()
    {
        var lobbyName = "";
        using var watcher = _service.Player().Result;
        watcher.Send(new JoinLobby { Lobby = lobbyName });
        // Waits until the watcher is in the lobby, so that it is there when the room is announced.
        watcher.Next<JoinedLobby>().Wait();
        RealtimeClient.ConnectUsingSettings();
        Until(() => RealtimeClient.IsConnectedAndReady, "connected");
        var recipe = RoomRecipes.Defence(ServiceFixture.RoomName("def"), "pw", isAdministrator: false, priorityList: "");
        recipe.Create();
        Until(() => RealtimeClient.InRoom, "defence room");
        var open = watcher.Next<RoomList>(l => l.Rooms.Any(r => r.Name == recipe.Name)).Result.Rooms.Single(r => r.Name == recipe.Name);
        // The listed PassPass shows only "*": lobby clients learn that there is a password but not
        // what it is.
        Assert.Equal(("*", "Open", true), (open.Properties!["PassPass"], open.Properties["TrangThai"], open.HasPassword));

        // The scene must be known before DefenceStart, which begins the match.
        SceneManager.Register("ThuThanh", 4, () => new GameObject("tower"));
        Assert.True(MasterRewrites.DefenceStart());
        // The rewrite is two changes (values, then listed keys); the lobby ends with the closed row, password keys unlisted.
        var closed = watcher.Next<RoomList>(l => l.Rooms.Any(r => r.Name == recipe.Name && r.Properties?.ContainsKey("PassPass") == false))
            .Result.Rooms.Single();
        // Sorted, so that the check does not depend on the order of keys in the table; PassPass is
        // among those no longer listed.
        Assert.Equal(["MucDo", "SeverNow", "TrangThai", "Type"], closed.Properties!.Keys.Order());
        Assert.Equal("Close", closed.Properties["TrangThai"]);
        Assert.True(closed.HasPassword, "the room keeps its password");
    }
}
