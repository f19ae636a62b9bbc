/*
 * Drives the server choice of the loading scene against a test server, by calling the panel's
 * methods or through the ChooseServer option. Launch opens the scene, but the enter button and the
 * rows appear only after replies and further steps, so each test waits for them before it reads or
 * presses anything.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Tests.Profile;

public sealed class ServerChoiceTests : IAsyncLifetime
{
    private readonly StartupServer _s = new();

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    [Fact]
    public void The_panel_preselects_the_last_server_and_lists_the_servers_the_game_server_counts()
    {
        var (host, _, choice) = _s.Launch();
        // The preselected server comes with this reply, so the choice is not read before the
        // button shows.
        host.StepUntil(() => choice.ButtonVaoGame!.activeInHierarchy, 300, "the lobby after the last-server reply");
        Assert.Equal(1, choice.giatriseverhientai);
        Assert.EndsWith(" 1", choice.NameSeverDangChon!.text);

        choice.MoKhungChonSever();
        Assert.False(choice.ButtonVaoGame!.activeInHierarchy);
        host.StepUntil(() => choice.ListShown, 300, "the rows");
        var rows = choice.Content!.GetComponentsInChildren<ItemSeverCS>();
        Assert.Equal([1, 2, 3], rows.Select(r => r.ID));
        // Each row's text must match the name built from the shared text table for its own id.
        Assert.Equal(rows.Select(r => ManagerChonSeverCS.ServerName(GameContent.Shared.Textbosung, r.ID)), rows.Select(r => r.NameSever!.text));

        // Closing keeps the choice; a row chooses its server.
        choice.ExitKhungSV();
        Assert.Equal(1, choice.giatriseverhientai);
        choice.MoKhungChonSever();
        host.StepUntil(() => choice.ListShown, 300, "the rows again");
        // Rows count from 0, so index 2 is server 3. The press also closes the list and brings the
        // enter button back.
        choice.Content.GetComponentsInChildren<ItemSeverCS>()[2].OnPointerDown(new PointerEventData());
        Assert.Equal(3, choice.giatriseverhientai);
        Assert.False(choice.KhungChonSever!.activeSelf);
        Assert.True(choice.ButtonVaoGame.activeInHierarchy);
    }

    [Fact]
    public void Choose_server_presses_the_controls_through_the_event_system_and_the_server_remembers_the_choice()
    {
        // Set before Launch, so that the option is in place when the scene starts.
        DevOptions.ChooseServer = 2;
        var (host, loading, _) = _s.Launch();
        host.StepUntil(() => SceneManager.GetActiveScene().name == MenuGameScene.Name, 3000, $"the menu (chain {loading.State})");
        Assert.Equal(2, PlayerPrefs.GetInt("Sever"));
        // The choice is sent to the server once; the second launch below, with the option off,
        // shows it was kept.
        Assert.Single(_s.Requests("luuserver_last.php"));

        // The next launch preselects server 2.
        DevOptions.ChooseServer = null;
        var (host2, _, choice) = _s.Launch();
        host2.StepUntil(() => choice.ButtonVaoGame!.activeInHierarchy, 300, "the lobby");
        Assert.Equal(2, choice.giatriseverhientai);
    }

    [Fact]
    public void Choose_server_names_a_missing_server_as_an_error()
    {
        // The server lists only 1 to 3, so 9 can't be matched.
        DevOptions.ChooseServer = 9;
        var (host, loading, _) = _s.Launch();
        host.StepUntil(() => Log.Errors.Any(e => e.Contains("no server 9")), 600, "the error");
        // The chain stays at the choice and doesn't enter some other server instead.
        Assert.Equal(StartupState.Choosing, loading.State);
        // The option's failure ends the program with exit code 2.
        Assert.Equal(2, DevOptions.ExitCode);
        Assert.True(Vexgrove.Engine.Device.Application.isQuitRequested);
        // The exit code and the quit request are static and would otherwise carry over into later
        // tests.
        DevOptions.ExitCode = null;
        Vexgrove.Engine.Device.Application.ResetQuit();
    }
}
