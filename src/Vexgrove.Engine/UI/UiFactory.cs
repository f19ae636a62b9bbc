// Shortcuts for building screens in code: each makes one object with a RectTransform under a parent
// (centred, 100 x 100 unless placed) and the usual parts of the widget. Place them afterwards with
// RectTransform.Place / Stretch.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

public static class UiFactory
{
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    public static RectTransform Rect(string name, Transform parent)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        return rt;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Rect(name, parent);
        rt.Place(anchor, new Vector2(0.5f, 0.5f), position, size);
        return rt;
    }

    public static Image Image(string name, Transform parent, string? sprite = null, Color? color = null)
    {
        var img = Rect(name, parent).gameObject.AddComponent<Image>();
        img.sprite = sprite;
        if (color is { } c) img.color = c;
        if (sprite is not null && (sprite.StartsWith("ui_", StringComparison.Ordinal) || sprite.StartsWith("bar_", StringComparison.Ordinal) || sprite.StartsWith("frame_", StringComparison.Ordinal)))
            img.type = ImageType.Sliced;
        return img;
    }

    public static Text Text(string name, Transform parent, string text, float size = UiStyle.SizeBody, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Rect(name, parent).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = alignment;
        return t;
    }

    /// <summary>A button: a sliced image with a centred label child named "Text".</summary>
    public static Button Button(string name, Transform parent, string label, string sprite = UiStyle.ButtonGold, Action? onClick = null)
    {
        var img = Image(name, parent, sprite);
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        var t = Text("Text", img.transform, label, UiStyle.SizeBody);
        t.rectTransform.Stretch(8, 4, 8, 4);
        t.fontStyle = FontStyle.Bold;
        t.raycastTarget = false;
        t.color = sprite == UiStyle.ButtonGold ? Color.FromHex("#2A1F0A") : UiStyle.TextColor;
        if (onClick is not null) b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>A panel: the raised or plain panel sprite, sliced.</summary>
    public static Image Panel(string name, Transform parent, bool raised = false)
        => Image(name, parent, raised ? UiStyle.PanelRaised : UiStyle.Panel);
}
