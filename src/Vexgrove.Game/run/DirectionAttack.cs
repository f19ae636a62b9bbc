namespace Vexgrove.Game.Run;

/// <summary>The swing zone: monsters in blade range, which start automatic swings.</summary>
public sealed class DirectionAttack : TargetZone
{
    protected override bool Accepts(string tag) => tag is "Zombie" or "Zombie_online" or "Zombie_TruyNa";
}
