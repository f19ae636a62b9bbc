using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// The UI kit's tab row: one button per page, the chosen one gold and the others slate; choosing a
/// tab shows its page and hides the others, then tells the listener.
/// </summary>
public sealed class Tabs : Behaviour
{
    public readonly List<Button> Buttons = [];
    public readonly List<GameObject?> Pages = [];
    public event Action<int>? Selected;
    public int Current { get; private set; } = -1;

    /// <summary>A row of tabs with localised captions, each showing its page (or none).</summary>
    public static Tabs Build(string name, Transform parent, params (string Entry, GameObject? Page)[] tabs)
    {
        var row = UiFactory.Rect(name, parent);
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 8;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        var t = row.gameObject.AddComponent<Tabs>();
        for (var i = 0; i < tabs.Length; i++)
        {
            var index = i;
            t.Buttons.Add(UiKit.Button("Tab" + i, row, tabs[i].Entry, UiStyle.ButtonSlate, () => t.Select(index), UiStyle.SizeBody));
            t.Pages.Add(tabs[i].Page);
        }
        if (tabs.Length > 0) t.Select(0);
        return t;
    }

    public void Select(int index)
    {
        Current = index;
        for (var i = 0; i < Buttons.Count; i++)
        {
            var chosen = i == index;
            ((Image)Buttons[i].targetGraphic!).sprite = chosen ? UiStyle.ButtonGold : UiStyle.ButtonSlate;
            var caption = Buttons[i].transform.Find("Text")!.gameObject.GetComponent<Text>()!;
            caption.color = chosen ? Vexgrove.Engine.Rendering.Color.FromHex("#2A1F0A") : UiStyle.TextColor;
            Pages[i]?.SetActive(chosen);
        }
        Selected?.Invoke(index);
    }
}
