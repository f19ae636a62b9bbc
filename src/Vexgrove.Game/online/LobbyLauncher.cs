using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;

namespace Vexgrove.Game.Online;

/// <summary>
/// What the three lobby controllers share: on reaching the service they start their entry
/// announcement, join the default lobby and switch scene sync on; on joining the lobby they open
/// "title" and set the display name again (so a guild change shows on the next entry).
/// </summary>
public abstract class LobbyLauncher : RealtimeBehaviour
{
    public GameObject? Feed;
    public GameObject? TextThongBao;
    public global::Vexgrove.Game.Menu.Textbosung? Textbosung;

    protected abstract LobbyMenuManager? Menus { get; }

    public override void OnConnectedToMaster()
    {
        StartAnnouncement();
        RealtimeClient.JoinLobby();
        RealtimeClient.AutomaticallySyncScene = true;
    }

    public override void OnJoinedLobby()
    {
        Menus?.OpenMenu("title");
        RealtimeClient.NickName = DisplayName.Current();
    }

    /// <summary>The lobby-entry news line and log post of each lobby.</summary>
    protected virtual void StartAnnouncement() { }

    public string GetNameBang() => DisplayName.GetNameBang();

    public string GetUsername() => DisplayName.GetUsername();

    public void ThongBao(string text) => LobbyToast.Show(TextThongBao, Feed?.transform, text);
}
