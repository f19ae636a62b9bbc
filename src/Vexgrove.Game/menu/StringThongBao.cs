using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The text of a toast: bound to one localised string, shown in the current language and refreshed
/// when the language changes while the toast is up.
/// </summary>
public sealed class StringThongBao : Behaviour
{
    /// <summary>The binding that writes the string into the toast's text (taken from the same object when unset).</summary>
    public LocalizeStringEvent? nameLocalizeString;

    protected override void Awake() => Binding();

    /// <summary>Shows <paramref name="Text"/> in the toast.</summary>
    public void Batdau(LocalizedString Text) => Binding().StringReference = Text;

    private LocalizeStringEvent Binding() =>
        nameLocalizeString ??= GetComponent<LocalizeStringEvent>() ?? gameObject.AddComponent<LocalizeStringEvent>();
}
