using System.Numerics;

namespace Vexgrove.Engine.Input;

/// <summary>A finger (or the mouse, finger 0) in screen pixels, y upwards; deltaPosition is its move
/// since the previous frame.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase, Vector2 startPosition);
