using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Online;

/// <summary>The park lobby's menu manager (its second entry point).</summary>
public partial class CongVienMenuManagerCS : LobbyMenuManager
{
    public static CongVienMenuManagerCS? instance;

    protected override void Awake() => instance = this;

    public override void QuitMenu()
    {
        SoundClickGame.PlaySoundButton();
        base.QuitMenu();
    }
}
