namespace Vexgrove.Engine.UI;

/// <summary>Called when the object became the selected one (focus).</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEventData? eventData);
}
