using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Run;

/// <summary>One blade's hit box: hands what it touches to the hero's blade.</summary>
public sealed class LuoiDao : Behaviour
{
    public Hit? Blade;

    protected override void OnTriggerEnter2D(Collider2D other) => Blade?.Contact(other);
}
