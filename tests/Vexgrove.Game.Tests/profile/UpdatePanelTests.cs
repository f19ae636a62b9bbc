/*
 * Starts the client against a server that demands a newer version and checks that the chain ends
 * at the update panel after the tuning request. The early stop shows in the store as well: what
 * comes before the version check is written, the token and what follows are not.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Profile;
using Vexgrove.Server.Profile;

namespace Vexgrove.Game.Tests.Profile;

public sealed class UpdatePanelTests : IAsyncLifetime
{
    /// <summary>
    /// The tuning step accepts 99006 and refuses 99006.5, so this is a minimum just above the
    /// client's own version.
    /// </summary>
    private readonly StartupServer _s = new(new Dictionary<string, string> { [ProfileSettings.MinClientVersion] = "99006.5" });

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    [Fact]
    public void A_server_asking_for_client_99006_5_stops_at_the_update_panel_before_the_token_is_stored()
    {
        // The chain stops before it stores a player id, so the panel can show only one that is
        // already there.
        PlayerPrefs.SetString("PlayerId1", "OldPlayerId00001");
        var (host, loading, choice) = _s.Launch();
        StartupServer.Enter(choice, 1);
        host.StepUntil(() => loading.State == StartupState.UpdateRequired, 600, "the update panel");
        // The extra steps show that the panel is where the chain ends, not a state it passes
        // through.
        host.Step(120);

        Assert.Equal(StartupState.UpdateRequired, loading.State);
        Assert.True(loading.PannelUpdate!.activeInHierarchy);
        Assert.False(loading.ButtonErr!.activeInHierarchy);
        Assert.Empty(_s.Requests("getdata.php"));
        Assert.Single(_s.Requests("Gettype.php"));
        // Field 7 comes before the version; the token and everything after it do not.
        Assert.True(PlayerPrefs.HasKey("CamCam1"));
        Assert.False(PlayerPrefs.HasKey("idtoken1"));
        Assert.False(PlayerPrefs.HasKey("Giatrixacthuc1"));

        // The panel shows the player id of the last start-up, never a token, and copies it.
        var panel = loading.PannelUpdate.GetComponent<ShowLoadUpdateCS>()!;
        Assert.Equal("OldPlayerId00001", panel.Ma_account!.text);
        panel.CopyClip();
        Assert.Equal("OldPlayerId00001", Clipboard.text);
    }
}
