namespace Vexgrove.Game.Online;

/// <summary>The park lobby's menu manager (its second entry point).</summary>
public partial class CongVienMenuManagerCS : LobbyMenuManager
{
    public static CongVienMenuManagerCS? instance;

    /// <summary>Played before leaving; the menu's button-sound component hooks in here.</summary>
    public static Action? ButtonClickSound;

    protected override void Awake() => instance = this;

    public override void QuitMenu()
    {
        ButtonClickSound?.Invoke();
        base.QuitMenu();
    }
}
