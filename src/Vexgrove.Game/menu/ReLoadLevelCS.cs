using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Menu;

/// <summary>The player level label ("Lv.12"), refreshed each time it is shown.</summary>
public sealed class ReLoadLevelCS : Behaviour
{
    public Text TextLevel = null!;
    public PlayerokCS _PlayerokCS = null!;

    protected override void OnEnable() => TextLevel.text = "Lv." + NumberText.Format(_PlayerokCS.GetLevel_Player());
}
