using System.Numerics;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Run;

/// <summary>
/// The hero as attackers, healers and readers reach it: looked up on the collider they touched.
/// <c>damage</c> is the attacker's raw damage; <c>knock</c> a force already scaled by the caller;
/// <c>collision</c> the collider that was hit, at whose object the damage number shows.
/// <c>Username</c>, <c>HeID</c> and <c>HeSever</c> name an attacking player (display name, public
/// player id, server number) for the kill credit; <c>xuyengiap</c> (armour piercing) is accepted and
/// changes nothing.
/// </summary>
public interface IDameable_Player
{
    string Nickname { set; get; }
    float Health { set; get; }
    float MaxHealth { get; set; }
    /// <summary>Health per regeneration tick.</summary>
    float Tocdohoimau { get; set; }
    float DamagePlayer { set; get; }
    /// <summary>Move speed.</summary>
    float Tocdodichuyen { set; get; }
    /// <summary>Critical-hit rate.</summary>
    float Tilecrit { set; get; }
    /// <summary>Armour.</summary>
    float Phongthu { set; get; }
    /// <summary>Can be hit and collides.</summary>
    bool Targetable { get; set; }
    float Mana { set; get; }
    float MaxMana { get; set; }
    /// <summary>Mana per regeneration tick.</summary>
    float Tocdohoimana { get; set; }
    float Expuser { get; set; }
    float Level_user { get; set; }
    /// <summary>The run's map experience.</summary>
    float Exp_MAP { get; set; }
    /// <summary>Hero number.</summary>
    int Ma_so_nhan_vat { get; set; }

    /// <summary>Hit by a monster, with knock-back and critical flag.</summary>
    void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit);

    /// <summary>Hit by another player, with knock-back and critical flag.</summary>
    void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit, string Username, bool xuyengiap, string HeID, int HeSever);

    /// <summary>Hit by a monster, with knock-back.</summary>
    void OnHit(float damage, Vector2 knock, Collider2D collision);

    /// <summary>Hit by another player, with knock-back.</summary>
    void OnHit(float damage, Vector2 knock, Collider2D collision, string Username, bool xuyengiap, string HeID, int HeSever);

    /// <summary>Hit by another player, no knock-back.</summary>
    void OnHit(float damage, Collider2D collision, string Username, bool xuyengiap, string HeID, int HeSever);

    /// <summary>Burn damage from another player.</summary>
    void OnHitThieuDot(float damage, Collider2D collision, string Username, string HeID, int HeSever);

    /// <summary>Forced move to a point over <paramref name="times"/> seconds.</summary>
    void BatDauDiChuyenMang(Vector2 Diemcuoi, float times);

    /// <summary>Revive.</summary>
    void HoiSinhPlayer();

    /// <summary>Health pickup: +20 % of maximum health.</summary>
    void GetHealthItem();

    /// <summary>Heal by an amount.</summary>
    void GetHealth(int val);

    /// <summary>The arena's drain report from the opponent.</summary>
    void HieuUngDotMau(string Username, string HeID, int HeSever, int TruMau, float SoDame);

    /// <summary>Hit by a monster or trap, no knock-back.</summary>
    void OnHit(float damage, Collider2D collision);

    /// <summary>Cast hero skill <paramref name="number"/>.</summary>
    void OnSkill(float mana, int number, int manatieuhao, Vector2 Diemcuoi);

    /// <summary>Cast pet skill <paramref name="number"/>.</summary>
    void OnSkillPET(float mana, int number, int manatieuhao, Vector2 Diemcuoi);

    /// <summary>Cast card skill <paramref name="number"/>.</summary>
    void OnSkillTheBai(float mana, int number, int manatieuhao, Vector2 Diemcuoi);

    /// <summary>Drains 3 % of the current mana and returns it.</summary>
    float TieuThuMana();

    /// <summary>Gain experience.</summary>
    void GetExp(float soexp, Collider2D collision);

    /// <summary>Re-applies the effective stat block and refreshes the bars.</summary>
    void CapnhattoanbochisovoiData();
}
