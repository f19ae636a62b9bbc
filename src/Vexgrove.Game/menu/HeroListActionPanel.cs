using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The hero list's action buttons: each is made under the card it belongs to, at that card, and
/// lives until the menu removes the old buttons (before it adds new ones) or the strip is shown again.
/// </summary>
public sealed class HeroListActionPanel : Behaviour
{
    /// <summary>Makes one button under a card (a button with a text among its children).</summary>
    public Func<Transform, Button> ButtonTemplate = DefaultButton;
    public readonly List<Button> list = [];

    protected override void OnEnable() => RemoveOldButtons();

    public Button AddButton(string name, Action onClickAction, Transform Transformz)
    {
        var b = ButtonTemplate(Transformz);
        b.onClick.AddListener(onClickAction);
        if (b.gameObject.GetComponentInChildren<Text>() is { } label) label.text = name;
        list.Add(b);
        return b;
    }

    public void RemoveOldButtons()
    {
        foreach (var b in list)
            if (b != null)
            {
                b.gameObject.SetActive(false);
                Destroy(b.gameObject);
            }
        list.Clear();
    }

    public void Toggle(bool val)
    {
        if (val) RemoveOldButtons();
    }

    /// <summary>The buttons that still exist.</summary>
    public IEnumerable<Button> Buttons() => list.Where(b => b != null && b.gameObject.activeSelf);

    private static Button DefaultButton(Transform card)
    {
        var b = UiFactory.Button("HeroAction", card, "", UiStyle.ButtonGold);
        var rt = (RectTransform)b.transform;
        rt.anchorMin = new System.Numerics.Vector2(0.5f, 0f);
        rt.anchorMax = new System.Numerics.Vector2(0.5f, 0f);
        rt.pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new System.Numerics.Vector2(0, 14);
        rt.sizeDelta = new System.Numerics.Vector2(118, 50);
        if (b.gameObject.GetComponentInChildren<Text>() is { } label) label.fontSize = UiStyle.SizeSmall;
        return b;
    }
}
