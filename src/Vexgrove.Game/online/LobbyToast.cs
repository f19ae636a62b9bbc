using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Online;

/// <summary>The lobby screens' toasts, through the menu's toast kit: nothing happens without a template or feed.</summary>
public static class LobbyToast
{
    public static GameObject? Show(GameObject? template, Transform? feed, string text) =>
        template is null || feed is null ? null : ToastSpawner.ThongBao(template, feed, text);

    public static GameObject? Show(GameObject? template, Transform? feed, LocalizedString text) =>
        template is null || feed is null ? null : ToastSpawner.ThongBao(template, feed, text);
}
