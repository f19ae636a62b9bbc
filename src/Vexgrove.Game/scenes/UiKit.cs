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
        Bind(t, new LocalizedString(entry));
        return t;
    }

    /// <summary>Binds <paramref name="t"/> to <paramref name="text"/>: it shows it in the chosen language and follows a switch.</summary>
    public static void Bind(Text t, LocalizedString text)
    {
        var bind = t.gameObject.AddComponent<LocalizeStringEvent>();
        bind.target = t;
        bind.StringReference = text;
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
        Bind(caption, new LocalizedString(entry));
        return b;
    }

    /// <summary>The art kit's alert badge: a red dot with a white exclamation mark and a light ring.</summary>
    public const string AlertBadgeSprite = "badge_alert";

    /// <summary>
    /// An alert badge on <paramref name="host"/> (hidden), its centre at <paramref name="offset"/> from
    /// the host's top-right corner unless another anchor is given; it takes no pointer.
    /// </summary>
    public static Image AlertBadge(string name, Transform host, Vector2 offset, float size = 30, Vector2? anchor = null)
    {
        var dot = UiFactory.Image(name, host, AlertBadgeSprite);
        dot.raycastTarget = false;
        dot.preserveAspect = true;
        dot.rectTransform.Place(anchor ?? new Vector2(1f, 1f), Centre, offset, new Vector2(size, size));
        dot.gameObject.SetActive(false);
        return dot;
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

    /// <summary>
    /// A modal with a title plate over its top edge and a round close button in its top-right corner
    /// (named <paramref name="closeName"/>, running <paramref name="close"/>).
    /// </summary>
    public static (GameObject root, Image panel) TitledModal(string name, Transform parent, Vector2 size, string title, string closeName, Action close)
    {
        var (scrim, panel) = Modal(name, parent, size);
        var header = UiFactory.Image("Header", panel.transform, UiStyle.Header);
        header.rectTransform.Place(Top, Centre, new Vector2(0, -6), new Vector2(Math.Min(size.X - 120, 440), 72));
        var t = Label("Title", header.transform, title, UiStyle.SizeTitle, UiStyle.Gold);
        t.fontStyle = FontStyle.Bold;
        t.outlineWidth = 2;
        t.rectTransform.Stretch();
        var x = UiFactory.Button(closeName, panel.transform, "", UiStyle.ButtonRed, close);
        x.transform.Find("Text")!.gameObject.SetActive(false);
        ((RectTransform)x.transform).Place(new Vector2(1, 1), Centre, new Vector2(-34, -34), new Vector2(64, 64));
        var icon = UiFactory.Image("Icon", x.transform, "icon_close");
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        icon.rectTransform.Stretch(14, 14, 14, 14);
        return (scrim, panel);
    }

    /// <summary>
    /// A vertical fade from <paramref name="color"/> at the screen's top (or bottom) edge to nothing,
    /// <paramref name="height"/> tall. The art kit has no gradient sprite, so it is a column of bands side
    /// by side, each drawn once with the depth of colour it stands for: the look of a stack of see-through
    /// layers without painting the screen's area once per layer.
    /// </summary>
    public static RectTransform Fade(string name, Transform parent, bool top, float height, Color color, int layers = 24)
    {
        var rt = UiFactory.Rect(name, parent);
        rt.SetAnchors(top ? new Vector2(0, 1) : Vector2.Zero, top ? Vector2.One : new Vector2(1, 0));
        rt.pivot = top ? new Vector2(0.5f, 1) : new Vector2(0.5f, 0);
        rt.sizeDelta = new Vector2(0, height);
        rt.anchoredPosition = Vector2.Zero;
        var step = 1f - MathF.Pow(1f - color.a, 1f / layers);
        for (var i = 0; i < layers; i++)
        {
            // Band i (0 at the edge) lies under layers - i of the stacked layers it stands for.
            var alpha = 1f - MathF.Pow(1f - step, layers - i);
            var img = UiFactory.Image("Layer", rt, null, color with { a = alpha });
            img.raycastTarget = false;
            var l = img.rectTransform;
            l.SetAnchors(top ? new Vector2(0, 1) : Vector2.Zero, top ? Vector2.One : new Vector2(1, 0));
            l.pivot = rt.pivot;
            l.sizeDelta = new Vector2(0, height / layers);
            l.anchoredPosition = new Vector2(0, (top ? -1 : 1) * height * i / layers);
        }
        return rt;
    }

    /// <summary>A draggable slider: the track, its fill and a handle; the caller places the track.</summary>
    public static Slider Slider(string name, Transform parent)
    {
        var track = UiFactory.Image(name, parent, UiStyle.SliderTrack);
        var s = track.gameObject.AddComponent<Slider>();
        s.targetGraphic = track;
        s.transition = Selectable.Transition.None;
        s.pressOffset = 0;
        var fillArea = UiFactory.Rect("Fill Area", track.transform);
        fillArea.Stretch();
        var fill = UiFactory.Image("Fill", fillArea, UiStyle.SliderFill);
        fill.rectTransform.Stretch();
        fill.raycastTarget = false;
        s.fillRect = fill.rectTransform;
        var handleArea = UiFactory.Rect("Handle Area", track.transform);
        handleArea.Stretch(12, 0, 12, 0);
        var handle = UiFactory.Image("Handle", handleArea, UiStyle.SliderHandle);
        handle.type = ImageType.Simple;
        handle.rectTransform.sizeDelta = new Vector2(34, 14);
        handle.raycastTarget = false;
        s.handleRect = handle.rectTransform;
        return s;
    }

    /// <summary>A bar that fills from the left: a track, a gold fill and a soft sheen; the slider is not draggable.</summary>
    public static Slider ProgressBar(string name, Transform parent, float maximum)
    {
        // Not a control: nothing on it takes a pointer, so it cannot be dragged (and is not drawn as disabled).
        var track = UiFactory.Image(name, parent, "ui_slider_track");
        track.type = ImageType.Sliced;
        track.raycastTarget = false;
        var slider = track.gameObject.AddComponent<Slider>();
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
