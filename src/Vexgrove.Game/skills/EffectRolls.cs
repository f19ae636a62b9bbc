namespace Vexgrove.Game.Skills;

/// <summary>The damage and critical rolls the hero's effects share.</summary>
public static class EffectRolls
{
    /// <summary>A real number drawn uniformly from 0.6 x to x, both ends included.</summary>
    public static float Spread(float x) => Engine.Core.GameRandom.Range(x + x * -0.4f, x);

    /// <summary>A whole number 1..98: the hit is critical when the crit rate is at least the roll.</summary>
    public static bool Crit(float rate) => rate >= Engine.Core.GameRandom.Range(1, 99);
}
