/*
 * Checks BacktoHome's leave dialog: the warning it opens with, what cancelling does, and which
 * controller a confirmation reaches. The constructor builds the dialog by hand on a HudFixture
 * canvas, and outcomes are written as strings to one shared list, _calls. The static stake hook
 * adds "stake" and the hero's name, while ModeLeaves, on the object tagged "UIManager", adds
 * "bounty" or "park". A test first sets the room or the map and calls Manager(), then confirms and
 * compares the joined list, which covers both what ran and in which order.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Tests.Run;

public sealed class LeaveDialogTests : IDisposable
{
    private readonly HudFixture _f = new();
    private readonly Textbosung _t = GameContent.Shared.Textbosung;
    private readonly BacktoHome _leave;
    private readonly List<string> _calls = [];

    /// <summary>
    /// xUnit builds a new instance for each test case, and the field initialisers run first, so the
    /// canvas of _f exists before the panel is parented to it.
    /// </summary>
    public LeaveDialogTests()
    {
        LocalizationSettings.SelectedLocale = LocalizationSettings.English;
        TaoQuai.Level_Load = 0;
        // The hook is static and captures this instance's _calls, so Dispose has to clear it or a
        // later test would write into this list.
        BacktoHome.Thaotachoantra = hero => _calls.Add("stake " + hero.name);
        _leave = new GameObject("BacktoHome").AddComponent<BacktoHome>();
        _leave._Textbosung = _t;
        _leave.Pannel = UiFactory.Rect("PannelThoat", _f.Canvas.transform).gameObject;
        _leave.Pannel.SetActive(false);
        // The text "as before" marks an untouched label: the row without a room type expects to
        // read it back.
        _leave.TextCanhBao = UiFactory.Text("TextCanhBao", _leave.Pannel.transform, "as before");
        _leave.Player = new GameObject("Hero") { tag = "Player" };
    }

    /// <summary>
    /// Map, time scale, locale and hook are static and outlive the instance, so they are put back
    /// here before the HUD fixture clears its own shared state.
    /// </summary>
    public void Dispose()
    {
        BacktoHome.Thaotachoantra = null;
        TaoQuai.Level_Load = 0;
        Time.timeScale = 1f;
        LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese;
        _f.Dispose();
    }

    /// <summary>
    /// The object tagged "UIManager" with stand-ins for the bounty and park controllers. It has no
    /// TaoPlayer: a hand-over to the run controller shows here as no call at all (the run scene's
    /// tests leave through the real one).
    /// </summary>
    private void Manager()
    {
        var m = new GameObject("UIManager") { tag = "UIManager" };
        m.AddComponent<ModeLeaves>().Calls = _calls;
    }

    // room: connected, in room, Type (null = none); the warning shown
    [Theory]
    [InlineData(false, false, null, "canhbaosinhton")]
    [InlineData(true, false, null, "canhbaosinhton")]
    [InlineData(true, true, "DauTruong", "canhbaodautruong")]
    [InlineData(true, true, "ThuThanh", "thoatdebatdautranmoi")]
    [InlineData(true, true, "CongVien", "thoatdebatdautranmoi")]
    [InlineData(true, true, null, null)]
    public void Opening_warns_by_the_mode_and_play_goes_on_behind(bool connected, bool inRoom, string? type, string? warning)
    {
        // A null type gives a room that lacks the "Type" property, not one that holds a null
        // value.
        RoomState.Current = type is null ? new FakeRoom(connected, inRoom) : new FakeRoom(connected, inRoom, ("Type", type));
        // Any value other than 1 would do: it makes the return to normal speed visible in the
        // assertion.
        Time.timeScale = 0.3f;

        _leave.Bamthoat();

        Assert.True(_leave.Pannel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(warning is null ? "as before" : new LocalizedString(warning).GetLocalizedString(), _leave.TextCanhBao!.text);
    }

    [Fact]
    public void Cancel_hides_the_dialog_and_leaves_nothing()
    {
        Manager();
        _leave.Bamthoat();
        Time.timeScale = 0.5f;
        _leave.huybo();
        Assert.False(_leave.Pannel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(_leave.dathoat);
        Assert.Empty(_calls);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(999, "bounty")]
    public void Offline_the_confirmation_hands_over_once_to_the_run_or_bounty_controller(int map, string expected)
    {
        Manager();
        TaoQuai.Level_Load = map;
        Time.timeScale = 0.2f;

        // Confirming twice checks the hand-over is made once: on map 999 a repeated one would join
        // to "bounty,bounty".
        _leave.BacktoHomes();
        _leave.BacktoHomes();

        Assert.Equal(expected, string.Join(",", _calls));
        Assert.Equal(1f, Time.timeScale);
        Assert.True(_leave.dathoat);
    }

    // ToDoi (null = absent), password, calls after the confirmation
    [Theory]
    [InlineData(false, false, "stake Hero")]
    [InlineData(true, false, "")]
    [InlineData(false, true, "")]
    [InlineData(null, false, "")]
    public void A_ranked_duel_settles_the_stake_before_the_room_is_left(bool? toDoi, bool password, string expected)
    {
        var props = new List<(string, object)> { ("Type", "DauTruong") };
        if (toDoi is { } t) props.Add(("ToDoi", t));
        if (password) props.Add(("PassPass", "1234"));
        RoomState.Current = new FakeRoom(true, true, [.. props]);
        Manager();

        _leave.BacktoHomes();

        Assert.Equal(expected, string.Join(",", _calls));
    }

    [Fact]
    public void Another_players_hero_never_settles_this_clients_stake()
    {
        // These are the same properties that settle the stake in the ranked duel test, so the
        // hero's ownership alone makes the difference.
        var room = new FakeRoom(true, true, ("Type", "DauTruong"), ("ToDoi", false));
        room.Others.Add(_leave.Player!);
        RoomState.Current = room;
        _leave.Player = null; // found by tag: the only hero is another player's
        Manager();

        _leave.BacktoHomes();

        Assert.Empty(_calls);
    }

    [Theory]
    [InlineData("CongVien", "park")]
    [InlineData("ThuThanh", "")]
    [InlineData("DauTruong", "")]
    public void In_a_room_the_park_has_its_own_leave(string type, string expected)
    {
        RoomState.Current = new FakeRoom(true, true, ("Type", type));
        Manager();
        _leave.BacktoHomes();
        Assert.Equal(expected, string.Join(",", _calls));
    }

    [Fact]
    public void Connected_without_a_room_type_or_without_a_manager_only_the_stake_and_time_scale_change()
    {
        RoomState.Current = new FakeRoom(true, true, ("ToDoi", false));
        Manager();
        Time.timeScale = 0.4f;
        _leave.BacktoHomes();
        Assert.Equal(["stake Hero"], _calls);
        Assert.Equal(1f, Time.timeScale);

        // A second dialog is needed because the first has already confirmed and would ignore
        // another press.
        var lone = new GameObject("Other").AddComponent<BacktoHome>();
        lone.Pannel = new GameObject("P");
        RoomState.Reset();
        // The step after this loop lets the removals take effect before the second dialog
        // confirms.
        foreach (var m in GameObject.FindGameObjectsWithTag("UIManager")) EngineObject.Destroy(m);
        _f.Host.Step();
        lone.BacktoHomes();
        Assert.Equal(["stake Hero"], _calls);
    }
}

/// <summary>Stand-ins for the mode controllers on the object tagged "UIManager": they record which leave ran.</summary>
public sealed class ModeLeaves : Behaviour, IBountyLeave, IParkLeave
{
    /// <summary>
    /// Manager() replaces this list with the test's own, so stake and leave calls land in one
    /// sequence.
    /// </summary>
    public List<string> Calls = [];

    void IBountyLeave.BackMenuFormOffline() => Calls.Add("bounty");

    void IParkLeave.BackMenuFormOnline() => Calls.Add("park");
}
