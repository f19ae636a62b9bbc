namespace Vexgrove.Game.Online;

/// <summary>The arena lobby's menu manager; the menu's battle building and shortcuts call <see cref="LobbyMenuManager.EnableBattle"/>.</summary>
public partial class MenuManager : LobbyMenuManager
{
    public static MenuManager? instance;

    protected override void Awake() => instance = this;
}
