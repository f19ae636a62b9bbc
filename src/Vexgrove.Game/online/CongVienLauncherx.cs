/*
 * Binds the shared lobby launcher to the park's menus.
 */
namespace Vexgrove.Game.Online;

/// <summary>The park lobby controller.</summary>
public partial class CongVienLauncherx : LobbyLauncher
{
    public static CongVienLauncherx? Instance;

    /// <summary>
    /// The last launcher to awake replaces any earlier one.
    /// </summary>
    protected override void Awake() => Instance = this;

    protected override LobbyMenuManager? Menus => CongVienMenuManagerCS.instance;
}
