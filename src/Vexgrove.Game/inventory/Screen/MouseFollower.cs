/*
 * Places the icon every frame by mapping the pointer into the canvas rectangle and back to world
 * space; the bag page toggles it on and fills it when a filled cell's drag starts, and hides it
 * when the drag ends.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Inventory;

/// <summary>The icon of a dragged item: a cell of its own that follows the pointer while shown.</summary>
public sealed class MouseFollower : Behaviour
{
    public Canvas canvas = null!;
    public UIIventoryItem item = null!;

    protected override void Awake() => item = gameObject.GetComponentInChildren<UIIventoryItem>()!;

    public void Toggle(bool val) => gameObject.SetActive(val);

    public void SetData(string sprite, int quantity, int LevelSao, int TrangThaiKhoa, int TichDiem) =>
        item.SetData(sprite, quantity, LevelSao, TrangThaiKhoa, TichDiem);

    protected override void Update()
    {
        var area = canvas.rectTransform;
        // The first touch wins over the mouse.
        var pointer = InputState.touchCount > 0 ? InputState.GetTouch(0).position : InputState.mousePosition;
        // If the pointer cannot be mapped, the icon keeps its last position.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, pointer, null, out var local)) return;
        transform.position = area.TransformPoint(new Vector3(local.X, local.Y, 0));
    }
}
