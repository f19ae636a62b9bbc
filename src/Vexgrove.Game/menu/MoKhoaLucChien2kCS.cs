using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Menu;

/// <summary>The caption of the 2000-power lock, written whenever it is shown.</summary>
public sealed class MoKhoaLucChien2kCS : Behaviour
{
    public Text NoiDung = null!;
    /// <summary>The lock message; placeholder 0 is the power needed.</summary>
    public LocalizedString LockMessage = new("caption.mokhoalucchien");

    protected override void OnEnable()
    {
        LockMessage.Arguments = [2000];
        NoiDung.text = LockMessage.GetLocalizedString();
    }
}
