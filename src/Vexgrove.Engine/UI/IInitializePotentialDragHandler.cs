namespace Vexgrove.Engine.UI;

/// <summary>Called when a press began on an object that may be dragged.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
