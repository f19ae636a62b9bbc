using System.Numerics;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Run;

/// <summary>
/// A monster as the hero's blade, the skills and the run director reach it. Every OnHit lowers health
/// by <c>damage</c>. The critical form raises <see cref="CharacterEvent.characterDamagedCrit"/> when
/// <c>Crit</c> is true and <see cref="CharacterEvent.characterDamaged"/> otherwise; the knock-back form
/// raises characterDamaged only for damage above 0; the plain form always raises it; each with the
/// object of <c>collision</c> and the damage. The two knock-back forms push the monster by <c>knock</c>.
/// </summary>
public interface IDameable_Zombie
{
    float Speed { set; get; }
    float MaxHealh_Zom { set; get; }
    float Health { set; get; }
    float DamageZombie { set; get; }
    float Tilecrit_Zombie { set; get; }
    bool Targetable { get; set; }

    void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit);

    void OnHit(float damage, Vector2 knock, Collider2D collision);

    void OnHit(float damage, Collider2D collision);

    /// <summary>Raises health by <paramref name="somauhoi"/> and raises <see cref="CharacterEvent.characterHealed"/>.</summary>
    void HoiMau(int somauhoi, Collider2D collision);

    /// <summary>Attaches the boss health bar that the monster updates from then on.</summary>
    void SetHealthBOSSz(HelthBOSS HelthBOSSx);
}
