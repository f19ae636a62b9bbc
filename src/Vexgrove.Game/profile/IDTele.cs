using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Profile;

/// <summary>
/// The loading scene's id line: the account's public player id, as the menu and other players show it
/// ("ID " and the id). On a first start the id comes with the start-up's first reply; until then the
/// line stays empty (a piece of the device id would be a second, different "ID").
/// </summary>
public sealed class IDTele : Behaviour
{
    public Text? IDTel;

    private string? _shown;

    public static string Line(string playerId) => playerId.Length > 0 ? "ID " + playerId : "";

    protected override void Awake() => Show();

    protected override void LateUpdate() => Show();

    private void Show()
    {
        var line = Line(PlayerIdentity.PlayerId);
        if (IDTel == null || line == _shown) return;
        _shown = line;
        IDTel.text = line;
    }
}
