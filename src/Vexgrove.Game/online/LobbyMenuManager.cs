using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Realtime;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Online;

/// <summary>
/// What the three lobbies' menu managers share: one panel open at a time by name, the lobby's toast,
/// entering (reachability, then the "loading" panel and the connection) and leaving.
/// </summary>
public abstract class LobbyMenuManager : Behaviour
{
    public Menu[] menus = [];
    public GameObject? MenuBattle;
    public GameObject? Feed;
    public GameObject? TextThongBao;
    public Textbosung? Textbosung;
    public Gold_Ruby? _Gold_Ruby;

    /// <summary>Shows the panel of that name (exact, case-sensitive) and closes every other open one.</summary>
    public void OpenMenu(string menuName)
    {
        foreach (var menu in menus)
        {
            if (menu.menuName == menuName)
            {
                CloseAll();
                menu.Open();
            }
            else if (menu.open)
            {
                menu.Close();
            }
        }
    }

    public void OpenMenu(Menu menu)
    {
        CloseAll();
        menu.Open();
    }

    public void OpenMenuZ(Menu menu) => OpenMenu(menu);

    public void CloseMenu(Menu menu) => menu.Close();

    public void ThongBao(LocalizedString text) => LobbyToast.Show(TextThongBao, Feed?.transform, text);

    /// <summary>Leaves the room (as inactive), disconnects and hides the lobby.</summary>
    public virtual void QuitMenu()
    {
        RealtimeClient.LeaveRoom();
        RealtimeClient.Disconnect();
        MenuBattle?.SetActive(false);
    }

    /// <summary>Leaves the room, disconnects, then loads the offline run scene.</summary>
    public void Back()
    {
        RealtimeClient.LeaveRoom();
        RealtimeClient.Disconnect();
        RealtimeClient.LoadLevel("SampleScene");
    }

    /// <summary>Entering: the reachability check (and the lobby's own gate), then "loading" and the connection.</summary>
    public virtual void EnableBattle()
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            ThongBao(Texts.Chuaketnoiinternet);
            return;
        }
        if (!MayEnter()) return;
        Enter();
    }

    /// <summary>A lobby's extra condition before connecting (the defence level gate).</summary>
    protected virtual bool MayEnter() => true;

    protected void Enter()
    {
        // A lobby is a screen of its own: drawn above (and taking the pointer from) whatever the menu holds.
        MenuBattle?.transform.SetAsLastSibling();
        MenuBattle?.SetActive(true);
        OpenMenu("loading");
        RealtimeClient.ConnectUsingSettings();
    }

    protected Textbosung Texts => Textbosung ??= new Textbosung();

    private void CloseAll()
    {
        foreach (var m in menus)
        {
            if (m.open) m.Close();
        }
    }
}
