using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Menu;

/// <summary>
/// One building of the lobby town: pressed it grows a little; a tap opens it, and so does a drag
/// released over the building it started on; a drag released elsewhere opens nothing.
/// </summary>
public sealed class NhanVaoNhaCS : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IEndDragHandler, IDropHandler, IDragHandler, IPointerClickHandler
{
    public const float Pressed = 1.85f, Rest = 1.8f;

    public int MasoNha;
    public RectTransform _HinhAnh = null!;
    public event Action<int>? Click;
    public bool Drag;

    private void Scale(float s) => _HinhAnh.localScale = new Vector3(s, s, 0);

    public void OnPointerDown(PointerEventData eventData) => Scale(Pressed);

    public void OnPointerUp(PointerEventData eventData)
    {
        Scale(Rest);
        if (!Drag) Click?.Invoke(MasoNha);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        Drag = true;
        Scale(Pressed);
    }

    public void OnDrop(PointerEventData eventData)
    {
        if (Drag)
        {
            Drag = false;
            Click?.Invoke(MasoNha);
        }
        Scale(Rest);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        Drag = false;
        Scale(Rest);
    }

    public void OnDrag(PointerEventData eventData) { }

    public void OnPointerClick(PointerEventData eventData) { }
}
