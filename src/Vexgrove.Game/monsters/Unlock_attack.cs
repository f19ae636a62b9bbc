using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Monsters;

/// <summary>A trigger zone round a monster: the hero entering it starts the monster's attack once, and the zone closes for good.</summary>
public sealed class Unlock_attack : Behaviour
{
    public bool vacham;
    public Collider2D? phamvichem;
    public Animator? anim;

    protected override void Start() => phamvichem ??= GetComponent<Collider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || anim is null) return;
        anim.SetTrigger("Attack_zombie");
        if (phamvichem is not null) phamvichem.enabled = false;
    }
}
