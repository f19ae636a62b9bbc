using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>The creature's stopping points (at least eleven; the eleventh is where it starts).</summary>
public sealed class ListPointCappaCS : Behaviour
{
    public List<GameObject> ListPoint = [];
}
