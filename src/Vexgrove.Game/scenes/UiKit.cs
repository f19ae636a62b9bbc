// Small builders the scene builders share on top of the UI toolkit's factory: localised labels,
// panels with a title, buttons with a localised caption, a progress bar, a modal frame.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Scenes;

public static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A label bound to a text entry: it follows language changes.</summary>
    public static Text Label(string name, Transform parent, string entry, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = UiFactory.Text(name, parent, "", size, alignment);
        t.color = color;
        t.raycastTarget = false;
        var bind = t.gameObject.AddComponent<LocalizeStringEvent>();
        bind.target = t;
        bind.StringReference = new LocalizedString(entry);
        return t;
    }

    /// <summary>A plain label with a fixed text.</summary>
    public static Text Plain(string name, Transform parent, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = UiFactory.Text(name, parent, text, size, alignment);
        t.color = color;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A button whose caption is a text entry.</summary>
    public static Button Button(string name, Transform parent, string entry, string sprite, Action? onClick, float size = UiStyle.SizeTitle)
    {
        var b = UiFactory.Button(name, parent, "", sprite, onClick);
        var caption = b.transform.Find("Text")!.gameObject.GetComponent<Text>()!;
        caption.fontSize = size;
        var bind = caption.gameObject.AddComponent<LocalizeStringEvent>();
        bind.target = caption;
        bind.StringReference = new LocalizedString(entry);
        return b;
    }

    public static RectTransform Place(this Component c, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = c.transform as RectTransform ?? c.gameObject.AddComponent<RectTransform>();
        rt.Place(anchor, Centre, position, size);
        return rt;
    }

    /// <summary>A full-screen dark scrim that swallows pointers, with a primary panel in its centre.</summary>
    public static (GameObject root, Image panel) Modal(string name, Transform parent, Vector2 size)
    {
        var scrim = UiFactory.Image(name, parent, null, new Color(0.03f, 0.04f, 0.07f, 0.72f));
        scrim.rectTransform.Stretch();
        var panel = UiFactory.Panel("Panel", scrim.transform);
        panel.Place(Centre, Vector2.Zero, size);
        return (scrim.gameObject, panel);
    }

    /// <summary>A bar that fills from the left: a track, a gold fill and a soft sheen; the slider is not draggable.</summary>
    public static Slider ProgressBar(string name, Transform parent, float maximum)
    {
        var track = UiFactory.Image(name, parent, "ui_slider_track");
        track.type = ImageType.Sliced;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.transition = Selectable.Transition.None;
        var area = UiFactory.Rect("Fill Area", track.transform);
        area.Stretch(6, 6, 6, 6);
        var fill = UiFactory.Image("Fill", area, "ui_slider_fill", UiStyle.Gold);
        fill.type = ImageType.Sliced;
        fill.raycastTarget = false;
        fill.rectTransform.Stretch();
        slider.fillRect = fill.rectTransform;
        slider.maxValue = maximum;
        slider.value = 0;
        return slider;
    }
}
