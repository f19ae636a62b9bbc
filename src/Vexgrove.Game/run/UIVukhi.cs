using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Run;

/// <summary>A clickable equipment-slot picture: a click names the slot to whoever listens (equipment and spin screens).</summary>
public sealed class UIVukhi : Behaviour, IPointerClickHandler
{
    public event Action<string>? Danhanvaovukhi;
    public string tenvatthe = "";

    public void OnPointerClick(PointerEventData eventData) => Danhanvaovukhi?.Invoke(tenvatthe);
}
