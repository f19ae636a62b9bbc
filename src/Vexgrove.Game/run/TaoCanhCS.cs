using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Run;

/// <summary>Removes its object when the last frame of an effect animation calls it.</summary>
public sealed class TaoCanhCS : Behaviour
{
    public void DestroyS() => Destroy(gameObject);
}
