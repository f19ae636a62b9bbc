namespace Vexgrove.Game.Online;

/// <summary>The arena lobby controller (rooms, lists and searches live in its other parts).</summary>
public partial class Launcherx : LobbyLauncher
{
    public static Launcherx? Instance;

    protected override void Awake() => Instance = this;

    protected override LobbyMenuManager? Menus => MenuManager.instance;
}
