// Showing a toast: a copy of the toast template under the screen's feed, at the screen centre
// (integer halves of the screen size, in pixels), which then drifts up and goes by itself. Every
// screen controller that shows notices keeps its own template and feed and calls this from its
// ThongBao method; nothing keeps a reference, so several toasts may be up at once.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Menu;

public static class ToastSpawner
{
    /// <summary>A toast showing a localised entry (it follows language changes).</summary>
    public static GameObject ThongBao(GameObject TextThongBao, Transform Feed, LocalizedString Text)
    {
        var toast = Spawn(TextThongBao, Feed);
        toast.GetComponent<StringThongBao>()?.Batdau(Text);
        return toast;
    }

    /// <summary>A toast showing a ready text (the lobbies' form).</summary>
    public static GameObject ThongBao(GameObject TextThongBao, Transform Feed, string Text)
    {
        var toast = Spawn(TextThongBao, Feed);
        var label = toast.GetComponent<Text>();
        if (label != null) label.text = Text;
        return toast;
    }

    private static GameObject Spawn(GameObject template, Transform feed)
    {
        var centre = new Vector3(Screen.width / 2, Screen.height / 2, 0f);
        // A panel raised after the feed was placed would cover the notice: the feed goes back on top.
        feed.SetAsLastSibling();
        return EngineObject.Instantiate(template, centre, 0f, feed);
    }
}
