using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Menu;

/// <summary>The diamond balance label: refreshed each time it is shown and when its screen calls <see cref="Reload"/>.</summary>
public sealed class ReloadRuby : Behaviour
{
    public Text TextRuby = null!;
    public Gold_Ruby Gold_Ruby = null!;

    protected override void OnEnable() => Reload();

    public void Reload() => TextRuby.text = Gold_Ruby.Ruby().ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows a given text instead of the stored balance.</summary>
    public void SetText(string SoDu) => TextRuby.text = SoDu;
}
