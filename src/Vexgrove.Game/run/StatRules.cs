// The stat arithmetic of the whole game, in one place so that the hub, the stat panel, level-ups, the
// equipment sums and the heartbeats give the same numbers.
//
// Every step is a 32-bit float operation kept in a float local, in the order written: the growth loops
// compound many small products, and doing them in double (or with a double literal such as 0.01)
// lands on other whole numbers after rounding. "Round" is MathF.Round, halves to the even neighbour
// (50.5 gives 50), and its result stays a float.
namespace Vexgrove.Game.Run;

public static class StatRules
{
    /// <summary>Walks that pay this many steps give up and keep the last answer.</summary>
    public const int WalkSteps = 999;

    /// <summary>The armour constant of every damage reduction.</summary>
    public const float ArmourScale = 1800f;

    /// <summary>Equal-stat skill rooms carry this value in their room property "C1".</summary>
    public const string EqualStatRoomValue = "GapBotKyNang";

    /// <summary>
    /// Growth of one stat by the player's level: +1 % per level, compounded ceil(L) times (nothing for
    /// L at or below 0), then rounded.
    /// </summary>
    public static float GrowByLevel(float value, float level)
    {
        var x = value;
        if (level > 0f)
        {
            var n = (long)MathF.Ceiling(level);
            for (long i = 0; i < n; i++)
            {
                float gain = x * 0.01f;
                x = x + gain;
            }
        }
        return MathF.Round(x);
    }

    /// <summary>
    /// Hero level of an experience value: step i costs i; the first step that cannot be paid is the
    /// level. Null when all steps are paid (the caller keeps its last answer).
    /// </summary>
    public static int? HeroLevel(float experience)
    {
        var x = experience;
        for (var i = 0; i < WalkSteps; i++)
        {
            x = x - i;
            if (x < 0f) return i;
        }
        return null;
    }

    /// <summary>
    /// Player level of an experience value: step i costs 350 + 850 i; the first step that cannot be paid
    /// is the level. Null when all steps are paid (the caller keeps its last answer).
    /// </summary>
    public static int? PlayerLevel(float experience)
    {
        var x = experience;
        for (var i = 0; i < WalkSteps; i++)
        {
            x -= 350f + 850f * i;
            if (x < 0f) return i;
        }
        return null;
    }

    /// <summary>Inner-power (breakthrough) level of a point total: step i costs 3i + 1. Null when all steps are paid.</summary>
    public static int? InnerPowerLevel(float points)
    {
        var x = points;
        for (var i = 0; i < WalkSteps; i++)
        {
            x = x - (3 * i + 1);
            if (x < 0f) return i;
        }
        return null;
    }

    /// <summary>
    /// Progress within the current hero level in percent: the experience left before the first step
    /// that cannot be paid, over that step's cost, times 100, rounded. Null when all steps are paid.
    /// </summary>
    public static float? HeroLevelPercent(float experience)
    {
        var x = experience;
        for (var i = 0; i < WalkSteps; i++)
        {
            float left = x - i;
            if (left < 0f)
            {
                // Step 0 is always paid for experience that is not negative, so i >= 1 here.
                float share = x / i;
                float percent = share * 100f;
                return MathF.Round(percent);
            }
            x = left;
        }
        return null;
    }

    /// <summary>
    /// Hero-level bonus of one stat kind: for each hero level j = 1..level with j mod 6 at least the
    /// kind, 200 for kinds 4 and 5 (health, mana) and 4 for the others.
    /// Kinds: 0 damage, 1 armour, 2 health regeneration, 3 mana regeneration, 4 health, 5 mana.
    /// </summary>
    public static float HeroLevelBonus(int level, int kind, float value)
    {
        var step = kind == 4 || kind == 5 ? 200 : 4;
        var sum = 0;
        for (var j = 1; j <= level; j++)
            if (j % 6 >= kind) sum += step;
        return value + sum;
    }

    /// <summary>The whole-number gain of inner-power level <paramref name="level"/> on a base (2000, 500 or 300).</summary>
    public static int InnerPowerBonus(float baseValue, float level) => (int)(GrowByLevel(baseValue, level) - baseValue);

    /// <summary>The share of monster damage that armour removes, in whole percent.</summary>
    public static int ArmourReductionPercent(float armour)
    {
        float kept = ArmourScale / (armour + ArmourScale);
        float removed = 1f - kept;
        float percent = removed * 100f;
        return (int)MathF.Round(percent);
    }

    /// <summary>
    /// Combat power: (damage x K + armour + health/10 + mana/20 + health regen/3 + mana regen/5
    /// + speed x 4 + crit x 3) / 5, summed left to right, cut toward zero.
    /// </summary>
    public static float CombatPower(float damage, int k, float armour, float health, float mana,
        float healthRegen, float manaRegen, float speed, float crit)
    {
        float s = damage * k;
        s = s + armour;
        s = s + health / 10f;
        s = s + mana / 20f;
        s = s + healthRegen / 3f;
        s = s + manaRegen / 5f;
        s = s + speed * 4f;
        s = s + crit * 3f;
        float p = s / 5f;
        return MathF.Truncate(p);
    }

    /// <summary>Combat power of a stat block (its maxima, damage, armour, regenerations, speed and crit).</summary>
    public static float CombatPower(InfoPlayercodeSO b, int k) =>
        CombatPower(b.Damage_Player, k, b.Armor_Player, b.HP_Player, b.MP_Player, b.HealthSpeed_Player,
            b.ManaSpeed_Player, b.Speed_Player, b.Crit_Player);

    /// <summary>
    /// Aura tier of a combat power: 7 above 10000, 6 above 7000, 5 above 5000, 4 above 4000, 3 above
    /// 3000, 2 above 2000, 1 above 1000; 0 (no aura) at 1000 or less.
    /// </summary>
    public static int AuraTier(float power)
    {
        if (power > 10000f) return 7;
        if (power > 7000f) return 6;
        if (power > 5000f) return 5;
        if (power > 4000f) return 4;
        if (power > 3000f) return 3;
        if (power > 2000f) return 2;
        if (power > 1000f) return 1;
        return 0;
    }
}
