namespace Vexgrove.Game.Monsters;

/// <summary>The archer: shoots an arrow past the hero; hurts by its whole damage on touch.</summary>
public sealed class Zombie_Cung : RangedChaser
{
    public Unlock_attack? xetvacham;

    protected override float ContactFactor => 1f;

    public override void Racungten()
    {
        if (Cungten != null) Shoot(Cungten, 180f);
    }
}
