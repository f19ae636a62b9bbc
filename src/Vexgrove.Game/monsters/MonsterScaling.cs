// How a monster kind's base values grow with the map number L. Every step is a 32-bit float operation
// in the order written, and "trunc" converts toward zero to a 32-bit integer, so the results match the
// game's numbers to the last digit (map 305 little demon: 564 health, not 565).
namespace Vexgrove.Game.Monsters;

public static class MonsterScaling
{
    /// <summary>The kinds whose values scale; any other kind name is refused by the content check.</summary>
    public static readonly IReadOnlySet<string> Kinds = new HashSet<string> { "Quai", "QuaiPro", "TieuQuy", "ThanChet", "BOSSPro" };

    /// <summary>True for the kinds that fight as bosses (boss bar fill, death animation).</summary>
    public static bool IsBossKind(string kind) => kind is "TieuQuy" or "ThanChet" or "BOSSPro";

    /// <summary>The ordinary monster's level factor.</summary>
    public static float LevelFactor(int level) => level switch
    {
        >= 50 => 34f,
        >= 30 => 32f,
        >= 25 => 28f,
        >= 20 => 21f,
        >= 15 => 15f,
        >= 10 => 8f,
        >= 5 => 5f,
        >= 3 => 4f,
        2 => 3f,
        _ => 2f,
    };

    /// <summary>(maximum health, damage) of a kind at map <paramref name="level"/>; (0, 0) for an unknown kind.</summary>
    public static (float health, float damage) Scale(string kind, float health, float damage, int level)
    {
        int m = level % 300;
        switch (kind)
        {
            case "Quai":
            {
                float a = LevelFactor(level);
                float h = a * health;
                h *= 4f;
                return (h, a * damage);
            }
            case "QuaiPro":
            {
                float h = 5.1f * health;
                return (2f * h, 5.1f * damage);
            }
            case "TieuQuy" or "ThanChet" when level < 300:
            {
                float fh = m * 0.31f;
                fh *= 2f;
                fh += 1f;
                float fd = m * 0.25f;
                fd *= 2f;
                fd += 1f;
                return ((int)(fh * health), 3f * (int)(fd * damage));
            }
            case "TieuQuy" or "ThanChet":
            {
                float fh = m * 0.31f;
                fh *= 3f;
                fh += 1f;
                float fd = m * 0.25f;
                fd *= 12f;
                fd += 1f;
                return ((int)(fh * health), (int)(fd * damage));
            }
            case "BOSSPro":
                return ((int)health, (int)damage);
            default:
                return (0f, 0f);
        }
    }

    /// <summary>The base damage of an enemy projectile of kind <paramref name="kind"/> (before its spread).</summary>
    public static float ProjectileDamage(string kind, float damage, int level)
    {
        if (kind is not ("TieuQuy" or "ThanChet")) return damage;
        if (level < 300)
        {
            float f = level * 0.25f;
            f += 1f;
            float t = (int)(f * damage);
            t *= 0.5f;
            return t * 4f;
        }
        int factor = 12 * (level % 300) + 1;
        float d = (int)(damage * factor);
        return d * 0.5f;
    }

    /// <summary>The damage of a monster-side hit area (no spread).</summary>
    public static float AreaDamage(float damage, int level)
    {
        if (level < 300)
        {
            float f = level * 0.15f;
            f += 1f;
            float d = (int)(f * damage);
            return d;
        }
        float g = (level % 300) * 0.15f;
        g *= 12f;
        g += 1f;
        float e = (int)(g * damage);
        return e * 0.5f;
    }
}
