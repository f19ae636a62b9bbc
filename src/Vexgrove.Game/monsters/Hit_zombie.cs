using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// A melee box on a monster's child, opened and closed by the swing's animation events. The hero
/// entering it takes 60 % to 100 % of the monster's damage (truncated), and the box closes at once,
/// so one swing hurts at most once. The bosses' boxes use a spread of 60 % to 100 % as well.
/// </summary>
public sealed class Hit_zombie : Behaviour
{
    public float damage = 10f;
    public float knockbackforce = 300f;
    public bool vacham;
    public Collider2D? phamvichem;
    /// <summary>The monster whose damage the box deals.</summary>
    public GameObject? Character;
    /// <summary>The hit also pushes the hero away from the monster by knockbackforce (the slime's slam).</summary>
    public bool Knocks;

    protected override void Start()
    {
        phamvichem ??= GetComponent<Collider2D>();
        if (phamvichem is not null) phamvichem.enabled = false;
    }

    public void AttackRight()
    {
        phamvichem ??= GetComponent<Collider2D>();
        if (phamvichem is not null) phamvichem.enabled = true;
    }

    public void StopAttack()
    {
        if (phamvichem is not null) phamvichem.enabled = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || phamvichem is not { enabled: true }) return;
        vacham = true;
        var hero = other.gameObject.GetComponent<IDameable_Player>();
        var self = Character?.GetComponent<IDameable_Zombie>();
        if (hero is null || self is null) return;
        float d = self.DamageZombie;
        damage = d;
        float x = GameRandom.Range(0.6f * d, d);
        if (Knocks && Character != null)
        {
            var k = VectorMath.Normalized(other.transform.position - Character.transform.position);
            hero.OnHit((int)x, new System.Numerics.Vector2(k.X, k.Y) * knockbackforce, other);
        }
        else hero.OnHit((int)x, other);
        StopAttack();
    }
}
