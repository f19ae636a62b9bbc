namespace Vexgrove.Engine.UI;

/// <summary>Called when the pointer left the object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
