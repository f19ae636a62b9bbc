using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>An overlay that a click closes, giving time back its normal pace.</summary>
public sealed class UIadsPage : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        Time.timeScale = 1f;
        gameObject.SetActive(false);
    }
}
