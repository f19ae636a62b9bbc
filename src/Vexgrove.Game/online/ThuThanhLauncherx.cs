/*
 * Publishes the latest awakened launcher through a static and supplies the base class with its
 * menu manager.
 */
namespace Vexgrove.Game.Online;

/// <summary>The defence lobby controller.</summary>
public partial class ThuThanhLauncherx : LobbyLauncher
{
    public static ThuThanhLauncherx? Instance;

    protected override void Awake() => Instance = this;

    protected override LobbyMenuManager? Menus => ThuThanhMenuManager.instance;
}
