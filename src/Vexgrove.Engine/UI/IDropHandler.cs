namespace Vexgrove.Engine.UI;

/// <summary>Called when a drag ended over the object.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
