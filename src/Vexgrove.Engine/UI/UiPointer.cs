using System.Numerics;

namespace Vexgrove.Engine.UI;

/// <summary>One pointer as the input source reports it: the mouse (id -1) or a finger (id 0, 1, ...). Screen pixels, y up.</summary>
public readonly record struct UiPointer(int id, Vector2 position, bool left, bool right = false, bool middle = false);
