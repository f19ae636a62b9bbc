// A draining zone: while the hero this client controls stands in it, every full second of contact
// costs 50 health. The contact time belongs to the zone and adds up over several visits.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Run;

public sealed class TruHoiMauCS : Behaviour
{
    public float elapsed;
    public float delay = 1f;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || RunRoom.IsRemoteCopy(other)) return;
        elapsed += Time.fixedDeltaTime;
        if (elapsed < delay) return;
        other.gameObject.GetComponent<IDameable_Player>()?.GetHealth(-50);
        elapsed = 0f;
    }
}
