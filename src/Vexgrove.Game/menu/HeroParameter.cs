namespace Vexgrove.Game.Menu;

/// <summary>A hero's base stats and the numbers of its four skills.</summary>
public struct HeroParameter
{
    public float Max_health;
    public float Max_mana;
    public float Dame_basic;
    public float Tocdohoimau;
    public float Tocdomana;
    public float Tocdodichuyen;
    public float Tilecrit;
    public float Phongthu;
    public int Skill1;
    public int Skill2;
    public int Skill3;
    public int Skill4;

    public readonly int[] Skills() => [Skill1, Skill2, Skill3, Skill4];
}
