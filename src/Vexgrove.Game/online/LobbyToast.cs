using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Online;

/// <summary>
/// The lobby screens' toast: a copy of the toast template at the screen centre (whole-number halves),
/// unrotated, under the feed. How it fades and goes is the template's own business.
/// </summary>
public static class LobbyToast
{
    public static GameObject? Show(GameObject? template, Transform? feed, string text)
    {
        if (template is null) return null;
        var position = new Vector3(Screen.width / 2, Screen.height / 2, 0);
        var copy = EngineObject.Instantiate(template, position, 0f, feed);
        if (copy.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.text = text;
        return copy;
    }

    public static GameObject? Show(GameObject? template, Transform? feed, LocalizedString text) =>
        Show(template, feed, text.GetLocalizedString());
}
