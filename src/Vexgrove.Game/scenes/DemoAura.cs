using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Scenes;

/// <summary>The hero's aura in the demo: lights the monsters inside it, counted by Enter and Exit.</summary>
public sealed class DemoAura : Behaviour
{
    public int Inside { get; private set; }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Zombie")) return;
        Inside++;
        other.GetComponent<DemoWanderer>()?.SetGlow(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag("Zombie")) return;
        Inside--;
        other.GetComponent<DemoWanderer>()?.SetGlow(false);
    }
}
