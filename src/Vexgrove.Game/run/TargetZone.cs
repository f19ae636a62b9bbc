// A trigger zone that moves with the hero and lists the monsters inside it, in order of entry (no
// duplicate test). A collider destroyed inside sends no exit and stays as a destroyed entry; readers
// skip or drop those.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Run;

public abstract class TargetZone : Behaviour
{
    public List<Collider2D> detectedObj = [];

    protected abstract bool Accepts(string tag);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Accepts(other.tag)) detectedObj.Add(other);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (Accepts(other.tag)) detectedObj.Remove(other);
    }
}
