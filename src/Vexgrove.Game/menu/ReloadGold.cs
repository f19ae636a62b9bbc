using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Menu;

/// <summary>The gold balance label: refreshed each time it is shown and when its screen calls <see cref="Reload"/>.</summary>
public sealed class ReloadGold : Behaviour
{
    public Text TextGold = null!;
    public Gold_Ruby Gold_Ruby = null!;

    protected override void OnEnable() => Reload();

    public void Reload() => TextGold.text = Gold_Ruby.Vang().ToString(CultureInfo.InvariantCulture);
}
