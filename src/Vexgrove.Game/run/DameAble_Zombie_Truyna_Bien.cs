using System.Numerics;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Run;

/// <summary>A bounty monster; the hits, heal and boss bar mean what they mean on <see cref="IDameable_Zombie"/>.</summary>
public interface DameAble_Zombie_Truyna_Bien
{
    float Speed { set; get; }
    float MaxHealh_Zom { set; get; }
    float Health { set; get; }
    float DamageZombie { set; get; }
    bool Targetable { get; set; }

    /// <summary>The monster's invulnerable phase, in whole seconds.</summary>
    void BatTu(int Thoigian);

    /// <summary>The monster takes the name and derives its stats from the combat power.</summary>
    void SetData(float LucChien, string Name);

    void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit);

    void OnHit(float damage, Vector2 knock, Collider2D collision);

    void OnHit(float damage, Collider2D collision);

    void HoiMau(int somauhoi, Collider2D collision);

    void SetHealthBOSSz(HelthBOSS HelthBOSSx);
}
