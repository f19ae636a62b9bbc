using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Run;

/// <summary>Removes its object when the last frame of a death animation calls it.</summary>
public sealed class DestroyAnimationDie : Behaviour
{
    public void DestroyGameOB() => Destroy(gameObject);
}
