/*
 * Turns the pointer callbacks of the object it sits on into text lines in one shared list, so a
 * test can compare the whole sequence of events, across several objects, with a list of strings.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.UI;

/// <summary>Records every pointer event it gets as "name:event".</summary>
internal sealed class EventLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IDropHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Static, so it outlives a fixture: a test must clear it before it reads a sequence, or lines
    /// from earlier tests stay in.
    /// </summary>
    public static readonly List<string> Lines = new();

    /// <summary>
    /// The left button adds no suffix, as in "A:click"; another button is appended, as in
    /// "A:click:Right".
    /// </summary>
    private void Add(string what, PointerEventData e)
        => Lines.Add(e.button == PointerEventData.InputButton.Left ? $"{name}:{what}" : $"{name}:{what}:{e.button}");

    public void OnPointerDown(PointerEventData e) => Add("down", e);
    public void OnPointerUp(PointerEventData e) => Add("up", e);
    public void OnPointerClick(PointerEventData e) => Add("click", e);
    public void OnBeginDrag(PointerEventData e) => Add("begin", e);
    public void OnDrag(PointerEventData e) => Add("drag", e);
    public void OnEndDrag(PointerEventData e) => Add("end", e);
    public void OnDrop(PointerEventData e) => Add("drop", e);
    public void OnPointerEnter(PointerEventData e) => Add("enter", e);
    public void OnPointerExit(PointerEventData e) => Add("exit", e);
}
