namespace Vexgrove.Game.Forge;

/// <summary>
/// The fifteen sums of the worn equipment: eight flat sums that the hub adds to the hero's stats, then
/// seven percentage sums that nothing reads yet. Written only by the equipment sum.
/// </summary>
public sealed class WeaponPlayerInfo
{
    public float Damage;
    public float Armor;
    public float Health;
    public float Mana;
    public float Speed;
    public float ManaSpeed;
    public float HealthSpeed;
    public float Crit;
    public float PhantramDamage;
    public float PhantramArmor;
    public float PhantramHealth;
    public float PhantramMana;
    public float PhantramSpeed;
    public float PhantramMana_Speed;
    public float PhantramHealth_Speed;
}
