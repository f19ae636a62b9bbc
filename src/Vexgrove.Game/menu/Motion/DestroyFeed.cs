using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>Removes its object <see cref="DestroyTime"/> seconds after each time it is shown.</summary>
public sealed class DestroyFeed : Behaviour
{
    public float DestroyTime = 4f;

    protected override void OnEnable() => Destroy(gameObject, DestroyTime);
}
