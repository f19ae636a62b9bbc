// The game's one random source. Seed it (tests, benchmarks, --seed) and a run replays exactly.
using System.Numerics;

namespace Vexgrove.Engine.Core;

public static class GameRandom
{
    private static System.Random _rng = new(1);

    public static void InitState(int seed) => _rng = new System.Random(seed);

    /// <summary>An int in [min, max); max itself when max &lt;= min.</summary>
    public static int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : _rng.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive < minInclusive) (minInclusive, maxInclusive) = (maxInclusive, minInclusive);
        // 2^24 + 1 steps so both ends can come out.
        int k = _rng.Next(0, (1 << 24) + 1);
        return minInclusive + (maxInclusive - minInclusive) * (k / (float)(1 << 24));
    }

    public static float value => Range(0f, 1f);

    public static Vector2 insideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.PI * 2f);
            float r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }
}
