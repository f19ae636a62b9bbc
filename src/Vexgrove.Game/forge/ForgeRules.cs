// The forge's numbers, shared by the device (which checks before it asks) and the game server (which
// decides): enhancement costs, star-up chances and the pity rule, the elixir each slot takes, and the
// breakthrough step. Costs are computed in 64 bits: past level 100 (stones) and 316 (gold) they no
// longer fit the 32-bit balances, so such a level can never be paid and is refused as "not enough".
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Forge;

public static class ForgeRules
{
    /// <summary>Stars an item can have; an item at the top takes no more attempts.</summary>
    public const int MaxStars = 5;

    /// <summary>The highest breakthrough level the step walk reaches.</summary>
    public const int TopBreakthroughLevel = 998;

    /// <summary>Gold an enhancement costs at level <paramref name="level"/>: L x trunc(float(L x L) x 1.35 x 50) + 100; 100 at level 0 or below.</summary>
    public static long GoldCost(long level)
    {
        if (level <= 0) return 100;
        float f = (float)(level * level) * 1.35f;
        f = f * 50f;
        var t = (long)f;
        if (t != 0 && level > (long.MaxValue - 100) / t) return long.MaxValue;
        return level * t + 100;
    }

    /// <summary>Stones an enhancement costs at level <paramref name="level"/>: 2, grown step by step (x2.35, x2.25, x2.15, then +10 %).</summary>
    public static long StoneCost(long level)
    {
        long r = 2;
        for (long i = 0; i < level; i++)
        {
            var f = i == 0 ? 0f : i <= 3 ? 1.35f : i <= 9 ? 1.25f : i <= 17 ? 1.15f : 0.1f;
            r += (long)(f * (float)r);
            // Far past any balance: the exact figure no longer matters.
            if (r > int.MaxValue) return r;
        }
        return r;
    }

    /// <summary>The 32-bit gold cost the screens show (clamped: a cost past the range can never be paid).</summary>
    public static int vangyeucaucuonghoa(int level) => (int)Math.Min(GoldCost(level), int.MaxValue);

    /// <summary>The 32-bit stone cost the screens show (clamped like the gold).</summary>
    public static int dacuonghoayeucaucuonghoa(int level) => (int)Math.Min(StoneCost(level), int.MaxValue);

    /// <summary>
    /// Star-up chance in percent for an item with <paramref name="stars"/> stars: 100, 25, 10, 3, 1 by
    /// stars; tiers 16..22 a fifth (at least 1), 23..24 double, 25 and up four times; 0 at 5 stars or more.
    /// </summary>
    public static int LayTiLe(int stars, int number)
    {
        if (stars >= MaxStars || stars < 0) return 0;
        int[] bases = [100, 25, 10, 3, 1];
        var b = bases[stars];
        var t = number % 1000;
        if (t is >= 16 and <= 22) return b > 4 ? b / 5 : 1;
        if (t >= 25) return b * 4;
        if (t is 23 or 24) return b * 2;
        return b;
    }

    /// <summary>The spare a star-up spends with its star stone: a 0-star copy, or from tier 23 the special stone.</summary>
    public static int SpareOf(int number) => number % 1000 >= 23 ? ItemNumbers.DaHextech : number;

    /// <summary>
    /// One star-up attempt: the roll (1..99) succeeds at or below the chance; a failure adds the chance
    /// to the points and succeeds instead once they reach 100. Returns the outcome and the points kept.
    /// </summary>
    public static (bool success, int points) Attempt(int roll, int chance, int points)
    {
        if (roll <= chance) return (true, 0);
        var sum = points + chance;
        return sum >= 100 ? (true, 0) : (false, sum);
    }

    /// <summary>The elixir item a slot takes, by its elixir word ("VuKhi", "Ao", "Non", "DayChuyen", ...).</summary>
    public static int ElixirOf(string word) => word switch
    {
        "VuKhi" => ItemNumbers.ThanDuocST,
        "Ao" or "Non" => ItemNumbers.ThanDuocPT,
        "BuaHoMenh" or "Bua" => ItemNumbers.ThanDuocHP,
        _ => ItemNumbers.ThanDuocCC,
    };

    /// <summary>The elixir item of store slot 0..7 (helmet, necklace, armour, weapon, amulet, boots, ring, gloves).</summary>
    public static int ElixirOfStoreSlot(int storeSlot) => ElixirOf(Cuong_HoaokCS.SlotWords[storeSlot]);

    /// <summary>The breakthrough level of <paramref name="points"/>; past the last step, <paramref name="last"/>.</summary>
    public static int BreakthroughLevel(float points, int last) => StatRules.InnerPowerLevel(points) ?? last;

    /// <summary>Inner power the next breakthrough level costs at level <paramref name="level"/>: 1 + 3L.</summary>
    public static int BreakthroughCost(int level) => 1 + 3 * level;
}
