namespace Vexgrove.Engine.UI;

/// <summary>Called when a press began on the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
