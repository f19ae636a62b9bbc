// An experience orb lying on the map: the first hero that touches it takes its experience, and the orb
// is gone. Where orbs are placed is up to the scene.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Director;

public sealed class tieuthuExp : Behaviour
{
    /// <summary>The orb's object, destroyed once taken (the object carrying this component when unset).</summary>
    public GameObject? VienExpxinso;
    /// <summary>The orb's experience.</summary>
    public int okexp;

    private bool _taken;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_taken || other.tag != "Player" || other.gameObject.GetComponent<IDameable_Player>() is not { } hero) return;
        _taken = true;
        hero.GetExp(okexp, other);
        Destroy(VienExpxinso ?? gameObject);
    }
}
