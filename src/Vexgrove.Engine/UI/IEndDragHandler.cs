namespace Vexgrove.Engine.UI;

/// <summary>Called when the drag ended (sent to the object where it began, after the drop).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
