namespace Vexgrove.Game.Monsters;

/// <summary>
/// The base values of one monster kind. <see cref="Name_Quai"/> selects how they scale with the map
/// ("Quai", "QuaiPro", "TieuQuy", "ThanChet", "BOSSPro"; anything else does not scale).
/// </summary>
public sealed class Info_Quai
{
    public string Name_Quai = "Quai";
    public float Health;
    public float Damage;
    public float Crit;
    public float speed_zom;
    /// <summary>Experience handed to the kill reward; its size also picks the kind of reward.</summary>
    public int EXP;
}
