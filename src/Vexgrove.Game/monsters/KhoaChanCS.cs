/*
 * Keeps a trigger collider disabled from Start until Mokhoa enables it; Khoalai disables it again,
 * and Destroysz removes the whole object.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

/// <summary>The mage's root trap: while open, the hero stepping in is rooted for 0.5 s (no damage).</summary>
public sealed class KhoaChanCS : Behaviour
{
    public float damage = 10f;
    public Info_Quai Info_Quai = new();
    public Collider2D? _Collider2D;

    protected override void Start()
    {
        _Collider2D ??= GetComponent<Collider2D>();
        // Closes the trap at Start, so a Mokhoa call made before Start is undone here.
        if (_Collider2D is not null) _Collider2D.enabled = false;
    }

    public void Mokhoa()
    {
        _Collider2D ??= GetComponent<Collider2D>();
        if (_Collider2D is not null) _Collider2D.enabled = true;
    }

    public void Khoalai()
    {
        if (_Collider2D is not null) _Collider2D.enabled = false;
    }

    public void Destroysz() => Destroy(gameObject);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        // The trap stays open after a hit, so a hero who leaves and re-enters is rooted again; a
        // tagged object without Move is ignored.
        other.gameObject.GetComponent<Move>()?.Khoadichuyen(0.5f);
    }
}
