using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Menu;

/// <summary>A close area that hides its panel with the button sound.</summary>
public sealed class Click_Exit_NullCS : Behaviour, IPointerClickHandler
{
    public GameObject PannalThis = null!;

    public void OnPointerClick(PointerEventData eventData)
    {
        PannalThis.SetActive(false);
        SoundClickGame.PlaySoundButton();
    }
}
