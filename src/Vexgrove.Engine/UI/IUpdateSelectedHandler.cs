namespace Vexgrove.Engine.UI;

/// <summary>Called when once a frame while selected (keyboard input).</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(PointerEventData? eventData);
}
