using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Menu;

/// <summary>The shop's two balance labels, each written only when set, whenever the panel is shown.</summary>
public sealed class ReloadCoin : Behaviour
{
    public Gold_Ruby Gold_Ruby = null!;
    public Text? TextVangShop;
    public Text? TextKimCuongShop;

    protected override void OnEnable()
    {
        if (TextVangShop != null) TextVangShop.text = Gold_Ruby.Vang().ToString(CultureInfo.InvariantCulture);
        if (TextKimCuongShop != null) TextKimCuongShop.text = Gold_Ruby.Ruby().ToString(CultureInfo.InvariantCulture);
    }
}
