using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Inventory;

/// <summary>
/// A panel of action buttons. Screens show it first (which removes the old buttons) and add the
/// buttons after, so it always holds the buttons of the latest request; hiding keeps them until the
/// next show. The buttons stack in a layout group on the panel.
/// </summary>
public sealed class ItemActionPanel : Behaviour
{
    /// <summary>Makes one button under the panel (the template: a button with a rich-text label among its children).</summary>
    public Func<Transform, Button> buttonPrefab = DefaultButton;

    public void AddButton(string name, Action onClickAction)
    {
        var button = buttonPrefab(transform);
        button.onClick.AddListener(onClickAction);
        var label = button.gameObject.GetComponentInChildren<Text>();
        if (label != null) label.text = name;
        button.transform.localScale = new Vector3(0.9f, 0.9f, 0.9f);
    }

    public void Toggle(bool val)
    {
        if (val)
            for (var i = transform.childCount - 1; i >= 0; i--)
            {
                var child = transform.GetChild(i).gameObject;
                child.SetActive(false);
                Destroy(child);
            }
        gameObject.SetActive(val);
    }

    /// <summary>The buttons now on the panel (the ones not being destroyed), in order.</summary>
    public IEnumerable<Button> Buttons()
    {
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (child && child.activeSelf && child.GetComponent<Button>() is { } b) yield return b;
        }
    }

    private static Button DefaultButton(Transform parent)
    {
        var b = UiFactory.Button("Action", parent, "", UiStyle.ButtonGold);
        var layout = b.gameObject.AddComponent<LayoutElement>();
        layout.preferredHeight = 76;
        layout.minHeight = 76;
        return b;
    }
}
