using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Run;

/// <summary>The marker on small pickups (magnet, potion, bomb): the pickup circles remove them through it.</summary>
public sealed class NamChamCS : Behaviour
{
    public void Destroys() => Destroy(gameObject);
}
