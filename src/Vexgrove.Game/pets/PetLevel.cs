namespace Vexgrove.Game.Pets;

/// <summary>
/// The level of the shared pet-experience pool: step k costs 10 + 50k and the level is 1 + the steps
/// the pool pays for in order (under 10 is level 1, 10..69 level 2, 70..179 level 3). The pool is
/// whole, so the walk is done in whole numbers; 999 is the top level, which a pool reaches at
/// 24,885,130 and fills at 24,935,040 (more is still level 999, with no further step to pay).
/// </summary>
public static class PetLevel
{
    public const int MaxLevel = 999;

    /// <summary>The pool that pays for every step of level 999: nothing is eaten past it.</summary>
    public const long Full = 24_935_040;

    public static int Level(long pool)
    {
        var e = pool;
        for (var k = 0; k < MaxLevel; k++)
        {
            e -= 10 + 50L * k;
            if (e < 0) return k + 1;
        }
        return MaxLevel;
    }

    /// <summary>What the next level costs at level <paramref name="level"/>.</summary>
    public static long Cost(int level) => 10 + 50L * (level - 1);

    /// <summary>The pool left after the steps its level counts: 0 .. cost − 1 (the cost itself once level 999 is full).</summary>
    public static long Progress(long pool)
    {
        var l = (long)Level(pool);
        return Math.Min(pool - (10 * (l - 1) + 25 * (l - 1) * (l - 2)), Cost((int)l));
    }

    /// <summary>The food a feed eats: what completes the level, or all that is held if less (never below 0).</summary>
    public static long Eats(long pool, long food) => Math.Max(0, Math.Min(food, Cost(Level(pool)) - Progress(pool)));
}
