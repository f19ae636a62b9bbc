using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Menu;

/// <summary>A close area: a click hides the panel, then tells the subscribers (reward shows close themselves on it).</summary>
public sealed class Click_Exit : Behaviour, IPointerClickHandler
{
    public GameObject PannalThis = null!;
    public UiEvent Click = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        PannalThis.SetActive(false);
        Click.Invoke();
    }
}
