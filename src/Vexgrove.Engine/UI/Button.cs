/*
 * Passes a click through two filters, the pointer button and then the current state, before
 * invoking onClick.
 */
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

/// <summary>Raises onClick on a primary click while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    private void Press()
    {
        // State is read at each click, so a disabled button ignores it.
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }
}
