// The damage rule of every offline skill object: the hero's damage times the skill's factor, spread
// uniformly down to 60 %, times the level factor (level div 5 + 5: 5 for levels 1..4, 6 for 5..9,
// 7 for 10), truncated toward zero.
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Skills.Offline;

public static class OfflineSkillHit
{
    /// <summary>The highest level a run skill reaches.</summary>
    public const int MaxLevel = 5;

    public static int LevelFactor(int level) => level / 5 + 5;

    /// <summary>Steps 1 to 3 of the rule: the spread damage before the level factor.</summary>
    public static float Spread(float damagePlayer, float skillDame)
    {
        float x = damagePlayer * skillDame;
        return GameRandom.Range(x + x * -0.4f, x);
    }

    /// <summary>The hit with the level factor of <paramref name="level"/>.</summary>
    public static int Damage(float damagePlayer, float skillDame, int level) =>
        (int)MathF.Truncate(Spread(damagePlayer, skillDame) * LevelFactor(level));

    /// <summary>The hit with a factor of its own (the ring multiplies by level + 5).</summary>
    public static int DamageWithFactor(float damagePlayer, float skillDame, float factor) =>
        (int)MathF.Truncate(Spread(damagePlayer, skillDame) * factor);
}
