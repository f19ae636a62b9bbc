using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Run;

/// <summary>
/// One stat block of the player: the base block (hero values raised by hero level and grown by player
/// level) and the effective block (base plus equipment, inner power and pet) are both of this type.
/// Shared by every scene for the life of the process; only start-up rebuilds it from storage.
/// </summary>
public sealed class InfoPlayercodeSO
{
    public float HP_Player;
    public float MP_Player;
    public float Curren_HP_Player;
    public float Curren_MP_Player;
    public float Damage_Player;
    public float Armor_Player;
    public float Speed_Player;
    public float Crit_Player;
    public float ManaSpeed_Player;
    public float HealthSpeed_Player;
    public float X_Player;
    public float Y_Player;
    public float Exp_Player;
    public float Level_Player;
    public float Skill1;
    public float Skill2;
    public float Skill3;
    public float Skill4;
    public int Select_Heroes;

    /// <summary>Stores every argument in its field; the position fields are left as they are.</summary>
    public void SetInfo(float _HP_Player, float _MP_Player, float _Curren_HP_Player, float _Curren_MP_Player,
        float _Damage_Player, float _Armor_Player, float _Speed_Player, float _Crit_Player,
        float _ManaSpeed_Player, float _HealthSpeed_Player, int _Select_Heroes, float _Exp_Player,
        float _Level_Player, float _Skill1, float _Skill2, float _Skill3, float _Skill4)
    {
        HP_Player = _HP_Player;
        MP_Player = _MP_Player;
        Curren_HP_Player = _Curren_HP_Player;
        Curren_MP_Player = _Curren_MP_Player;
        Damage_Player = _Damage_Player;
        Armor_Player = _Armor_Player;
        Speed_Player = _Speed_Player;
        Crit_Player = _Crit_Player;
        ManaSpeed_Player = _ManaSpeed_Player;
        HealthSpeed_Player = _HealthSpeed_Player;
        Select_Heroes = _Select_Heroes;
        Exp_Player = _Exp_Player;
        Level_Player = _Level_Player;
        Skill1 = _Skill1;
        Skill2 = _Skill2;
        Skill3 = _Skill3;
        Skill4 = _Skill4;
    }

    /// <summary>
    /// Takes the live values of the player's damageable on <paramref name="player"/>; skills, position
    /// fields and the hero index stay. An object without a damageable changes nothing.
    /// </summary>
    public void UpdateInfo(GameObject player)
    {
        var d = player.GetComponent<IDameable_Player>();
        if (d == null) return;
        HP_Player = d.MaxHealth;
        MP_Player = d.MaxMana;
        Curren_HP_Player = d.Health;
        Curren_MP_Player = d.Mana;
        Damage_Player = d.DamagePlayer;
        Armor_Player = d.Phongthu;
        Speed_Player = d.Tocdodichuyen;
        Crit_Player = d.Tilecrit;
        ManaSpeed_Player = d.Tocdohoimana;
        HealthSpeed_Player = d.Tocdohoimau;
        Exp_Player = d.Expuser;
        Level_Player = d.Level_user;
    }

    /// <summary>Copies every field of <paramref name="other"/> into this block.</summary>
    public void CopyFrom(InfoPlayercodeSO other)
    {
        HP_Player = other.HP_Player;
        MP_Player = other.MP_Player;
        Curren_HP_Player = other.Curren_HP_Player;
        Curren_MP_Player = other.Curren_MP_Player;
        Damage_Player = other.Damage_Player;
        Armor_Player = other.Armor_Player;
        Speed_Player = other.Speed_Player;
        Crit_Player = other.Crit_Player;
        ManaSpeed_Player = other.ManaSpeed_Player;
        HealthSpeed_Player = other.HealthSpeed_Player;
        X_Player = other.X_Player;
        Y_Player = other.Y_Player;
        Exp_Player = other.Exp_Player;
        Level_Player = other.Level_Player;
        Skill1 = other.Skill1;
        Skill2 = other.Skill2;
        Skill3 = other.Skill3;
        Skill4 = other.Skill4;
        Select_Heroes = other.Select_Heroes;
    }
}
