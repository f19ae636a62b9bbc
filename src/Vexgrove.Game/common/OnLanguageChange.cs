// Calls an action whenever the player switches language while its object is active: for labels whose
// text is made in code from several table entries (a status line that picks one of two texts).
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;

namespace Vexgrove.Game.Common;

public sealed class OnLanguageChange : Behaviour
{
    public Action? Refresh;

    public static OnLanguageChange Watch(GameObject go, Action refresh)
    {
        var w = go.AddComponent<OnLanguageChange>();
        w.Refresh = refresh;
        return w;
    }

    protected override void OnEnable() => LocalizationSettings.SelectedLocaleChanged += Changed;

    protected override void OnDisable() => LocalizationSettings.SelectedLocaleChanged -= Changed;

    private void Changed(string _) => Refresh?.Invoke();
}
