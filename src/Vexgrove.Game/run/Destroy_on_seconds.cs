using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Run;

/// <summary>Removes its object six seconds after it starts (left-over effects).</summary>
public sealed class Destroy_on_seconds : Behaviour
{
    public const float Lifetime = 6f;

    protected override void Start() => Destroy(gameObject, Lifetime);
}
