using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

/// <summary>One pointer's (finger's or mouse button's) state as the handlers see it. Positions are screen pixels, y up.</summary>
public sealed class PointerEventData
{
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    public int pointerId { get; internal set; }
    public InputButton button { get; internal set; }
    public Vector2 position { get; internal set; }
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public Vector2 scrollDelta { get; internal set; }
    public float clickTime { get; internal set; }
    public int clickCount { get; internal set; }
    public bool dragging { get; internal set; }
    public bool eligibleForClick { get; internal set; }
    /// <summary>A handler of the potential drag may turn this off to get drag events at once (sliders).</summary>
    public bool useDragThreshold { get; set; } = true;
    public bool used { get; private set; }

    /// <summary>The object that took the press (the pointer-up and click go to it).</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>What was hit when pressed, before looking for handlers.</summary>
    public GameObject? rawPointerPress { get; internal set; }
    public GameObject? pointerDrag { get; internal set; }
    /// <summary>The top-most object under the pointer now.</summary>
    public GameObject? pointerEnter { get; internal set; }
    public GameObject? pointerCurrentRaycast { get; internal set; }
    public GameObject? pointerPressRaycast { get; internal set; }
    internal readonly List<GameObject> hovered = new();

    public bool IsPointerMoving() => delta.LengthSquared() > 0;

    public void Use() => used = true;

    internal void Reset() => used = false;
}
