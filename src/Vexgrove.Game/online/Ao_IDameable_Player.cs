using System.Numerics;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Online;

/// <summary>
/// A bot player that stands in for a missing opponent. <c>AoNhanVat</c> is true when another bot dealt
/// the hit: a bot killed that way drops no loot.
/// </summary>
public interface Ao_IDameable_Player
{
    float Health { set; get; }
    float DamagePlayer { set; get; }

    void OnHit(float damage, Collider2D collision, bool AoNhanVat);

    void OnHit(float damage, Vector2 knock, Collider2D collision, bool AoNhanVat);

    /// <summary>Forced move to a point over <paramref name="times"/> seconds.</summary>
    void BatDauDiChuyenMang(Vector2 Diemcuoi, float times);
}
