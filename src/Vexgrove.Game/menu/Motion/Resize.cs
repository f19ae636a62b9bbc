using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>Keeps the scrollbar handle on its own object at its smallest.</summary>
public sealed class Resize : Behaviour
{
    public float size;

    protected override void Update() => size = 0f;
}
