namespace Vexgrove.Game.Run;

/// <summary>
/// The fixed stats of equal-stat skill rooms: every player fights with these, whatever the heroes,
/// levels and equipment, so a match is decided by skill use. Mana regeneration is not part of it (it
/// keeps following the player's own equipment and inner power).
/// </summary>
public static class EqualStatBlock
{
    public static InfoPlayercodeSO Create() => new()
    {
        HP_Player = 6000f,
        Curren_HP_Player = 6000f,
        MP_Player = 1500f,
        Curren_MP_Player = 1500f,
        Damage_Player = 150f,
        Armor_Player = 400f,
        Speed_Player = 5f,
        Crit_Player = 10f,
        HealthSpeed_Player = 40f,
        ManaSpeed_Player = 30f,
        X_Player = 1f,
        Y_Player = 1f,
    };
}
